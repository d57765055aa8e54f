/*
 * Ties the home menu's children to typed fields through the path on each field. HomeView builds
 * one in Awake from its own transform and reads the fields straight away to attach clicks, so a
 * child renamed or moved in the template needs its path changed here too.
 */
using Engine;
using Engine.UI;
using Game.MiniFramework.Ui;

namespace Game.meta;

/// <summary>The marked children of the home menu, all under "con".</summary>
public sealed class HomeViewNode(Transform root) : Node(root)
{
    [NodePath("con/@setting")]
    public Transform setting = null!;

    [NodePath("con/@begin")]
    public Transform begin = null!;

    /// <summary>
    /// Sits beneath the start button, so hiding that button hides the day as well.
    /// </summary>
    [NodePath("con/@begin/@dayText")]
    public Text dayText = null!;

    [NodePath("con/@levelBtn")]
    public Transform levelBtn = null!;

    [NodePath("con/@skinBtn")]
    public Transform skinBtn = null!;

    [NodePath("con/@furnitureBtn")]
    public Transform furnitureBtn = null!;

    [NodePath("con/@crossRectTransform")]
    public RectTransform crossRectTransform = null!;

    [NodePath("con/@oppo")]
    public Transform oppo = null!;

    [NodePath("con/@Age")]
    public Transform Age = null!;

    [NodePath("con/@free")]
    public Transform free = null!;

    [NodePath("con/@FloatIconRectTransform")]
    public RectTransform FloatIconRectTransform = null!;

    [NodePath("con/@calendar")]
    public Transform calendar = null!;
}
