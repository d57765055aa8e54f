using Engine;
using Engine.UI;
using Game.MiniFramework.Ui;

namespace Game.levels.CuttSugar;

/// <summary>The marked children of the candy screen: the crack bar and its fill.</summary>
public sealed class CuttSugarViewNode(Transform root) : Node(root)
{
    public Slider slider = null!;

    [NodePath("@slider/@sliderImage")]
    public Image sliderImage = null!;
}
