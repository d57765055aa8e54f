using Engine;
using Engine.Dialogue;
using Game.levels;

namespace Game.minigames.TruthDare;

/// <summary>Ends the level with the win screen; the dialogue has nowhere to go on.</summary>
public sealed class TruthDareFinishNode : LevelNode
{
    public bool win;

    public override int maxOutConnections => 0;

    protected override Status OnPlay(Component? agent, Blackboard? blackboard)
    {
        if (TruthDare.Instance is { } level && level)
        {
            level.Finish();
        }
        return Status.Success;
    }
}
