/*
 * EndView creates one of these from its own transform in Awake, then writes the award texts,
 * outfit pictures and needle position through these fields.
 */
using Engine;
using Engine.UI;
using Game.MiniFramework.Ui;

namespace Game.meta;

/// <summary>The marked children of the win screen.</summary>
public sealed class EndViewNode(Transform root) : Node(root)
{
    public Transform backBtn = null!;
    /// <summary>
    /// The claim button; EndView switches its raycastTarget and its Animator off once the
    /// multiplied award is paid.
    /// </summary>
    public Image sure_Image = null!;

    [NodePath("@sure_Image/sure/@randomGoldText")]
    public Text randomGoldText = null!;

    [NodePath("@sure_Image/sure/@sure_mask")]
    public Transform sure_mask = null!;

    public Transform yuehuiAixin = null!;

    [NodePath("award/award/con/@awardZhen")]
    public Transform awardZhen = null!;

    [NodePath("goldBg/@gold_Text")]
    public Text gold_Text = null!;

    public Transform noThanks = null!;

    [NodePath("Skin/@skinBg_Image")]
    public Image skinBg_Image = null!;

    [NodePath("Skin/@skin_Image")]
    public Image skin_Image = null!;

    [NodePath("Skin/pro/@proText")]
    public Text proText = null!;

    public Transform ef_money = null!;
}
