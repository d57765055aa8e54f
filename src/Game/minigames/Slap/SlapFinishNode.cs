/*
 * Closes a dialogue branch by calling Finish on the running Slap level; it allows no outgoing
 * connection and succeeds even without a live level.
 */
using Engine;
using Engine.Dialogue;
using Game.levels;

namespace Game.minigames.Slap;

/// <summary>Ends the level with the win screen.</summary>
public sealed class SlapFinishNode : LevelNode
{
    public override int maxOutConnections => 0;

    protected override Status OnPlay(Component? agent, Blackboard? blackboard)
    {
        if (Slap.Instance is { } level && level)
        {
            level.Finish();
        }
        return Status.Success;
    }
}
