using Engine;
using Engine.UI;
using Game.MiniFramework.Ui;

namespace Game.meta;

/// <summary>The marked children of the bonus panel.</summary>
public sealed class BounsViewNode(Transform root) : Node(root)
{
    public Transform shine = null!;
    public Transform Sure = null!;
    public Transform noThanks = null!;
    public Text valueText = null!;
}
