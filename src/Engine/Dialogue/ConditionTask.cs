namespace Engine.Dialogue;

/// <summary>A task that answers a question about its agent or the blackboard.</summary>
public abstract class ConditionTask : TreeTask
{
    /// <summary>Flips the answer.</summary>
    public bool invert;

    /// <summary>Checks the condition; false when the task cannot run (no agent of its type).</summary>
    public bool CheckCondition(Component? agent, Blackboard? blackboard) => Check(agent, blackboard, null);

    internal bool Check(Component? agent, Blackboard? bb, DialogueTree? owner) =>
        Set(agent, bb, owner) && OnCheck() != invert;

    protected abstract bool OnCheck();
}
