namespace Engine.Dialogue;

/// <summary>A condition task whose agent is the actor's component of type <typeparamref name="T"/>.</summary>
public abstract class ConditionTask<T> : ConditionTask
    where T : class
{
    public override Type agentType => typeof(T);

    /// <summary>The agent as a <typeparamref name="T"/>; null before the task first runs.</summary>
    public new T agent => (base.agent as T)!;
}
