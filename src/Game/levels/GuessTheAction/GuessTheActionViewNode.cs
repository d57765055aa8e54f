using Engine;
using Engine.UI;
using Game.MiniFramework.Ui;

namespace Game.levels.GuessTheAction;

/// <summary>The marked children of the charade screen: the day, the talk marks and the answer grid.</summary>
public sealed class GuessTheActionViewNode(Transform root) : Node(root)
{
    public Text levelText = null!;
    public Transform Answer2 = null!;
    public Transform Answer = null!;
    public Transform con = null!;
}
