namespace Engine.Dialogue;

/// <summary>Checks a condition task on the node's actor: output 0 when it holds, output 1 when not.</summary>
public class ConditionNode : DTNode
{
    public ConditionTask? condition;

    public ConditionNode()
    {
    }

    public ConditionNode(ConditionTask condition) => this.condition = condition;

    public override int maxOutConnections => 2;

    public override bool requireActorSelection => true;

    protected override Status OnExecute(Component? agent, Blackboard? blackboard)
    {
        var holds = condition?.Check(finalActor, blackboard, DLGTree) ?? true;
        DLGTree.Continue(holds ? 0 : 1);
        return Status.Success;
    }

    internal override void ClearRuntime()
    {
        base.ClearRuntime();
        condition?.ClearRuntime();
    }
}
