namespace Engine.Dialogue;

/// <summary>Ends the dialogue, with success unless <see cref="finishState"/> says failure.</summary>
public class FinishNode : DTNode
{
    public Status finishState = Status.Success;

    public override int maxOutConnections => 0;

    protected override Status OnExecute(Component? agent, Blackboard? blackboard)
    {
        DLGTree.Stop(finishState == Status.Success);
        return finishState;
    }
}
