/*
 * Opens the view's two-button panel and stays Running until a press brings 0 or 1 to OnSelect,
 * which continues at that output.
 */
using Engine;
using Engine.Dialogue;
using Game.levels;

namespace Game.minigames.TruthDare;

/// <summary>Asks truth or dare and waits: output 0 for truth, 1 for dare.</summary>
public sealed class TruthDareModeNode : LevelNode
{
    public override int maxOutConnections => 2;

    public override bool requireActorSelection => true;

    protected override Status OnPlay(Component? agent, Blackboard? blackboard)
    {
        // Without a live screen no press could arrive, so fail rather than wait.
        if (TruthDareView.Instance is not { } view || !view)
        {
            return Status.Failure;
        }
        view.CreatMode(OnSelect);
        return Status.Running;
    }

    public void OnSelect(int index) => GoOn(index);
}
