/*
 * Holds the Shake screen's child references in fields that start null despite their non-nullable
 * types, so read them only after they are filled.
 */
using Engine;
using Engine.UI;
using Game.MiniFramework.Ui;

namespace Game.minigames.Shake;

/// <summary>The marked children of the Shake screen.</summary>
public sealed class ShakeMainViewNode(Transform root) : Node(root)
{
    public Text levelText = null!;
    public Transform Guid = null!;
    public Transform AISpeakPoint = null!;
    public Transform GiveButton = null!;
    public Slider slider = null!;

    [NodePath("@slider/@sliderImage")]
    public Image sliderImage = null!;
}
