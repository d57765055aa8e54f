/*
 * Holds the kiss screen's children for SecretlyKissView, which tests clickArea, proImage and
 * proText before using them; the two progress nodes sit under star, hence their explicit paths.
 */
using Engine;
using Engine.UI;
using Game.MiniFramework.Ui;

namespace Game.minigames.SecretlyKiss;

/// <summary>The marked children of the kiss screen.</summary>
public sealed class SecretlyKissViewNode(Transform root) : Node(root)
{
    public Transform clickArea = null!;
    public Text levelText = null!;

    [NodePath("star/@proImage")]
    public Image proImage = null!;

    [NodePath("star/@proText")]
    public Text proText = null!;

    public Transform clickHand = null!;
    public Transform moveHand = null!;
    public Transform upHand = null!;
    public Transform kissEff = null!;
}
