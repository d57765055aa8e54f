using Engine;
using Engine.Dialogue;
using Game.levels;

namespace Game.minigames.TruthDare;

/// <summary>Sets the number the win screen opens with, and goes on.</summary>
public sealed class QxLevelEndNode : LevelNode
{
    public int v3;

    protected override Status OnPlay(Component? agent, Blackboard? blackboard)
    {
        if (TruthDare.Instance is { } level && level)
        {
            level.qx_levelend_v3 = v3;
        }
        return Status.Success;
    }
}
