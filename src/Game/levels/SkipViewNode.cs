using Engine;
using Game.MiniFramework.Ui;

namespace Game.minigames;

/// <summary>The skip screen's one marked child: the skip button.</summary>
public sealed class SkipViewNode(Transform root) : Node(root)
{
    public Transform Skip = null!;
}
