namespace Engine.Dialogue;

/// <summary>An action task whose agent is the actor's component of type <typeparamref name="T"/>.</summary>
public abstract class ActionTask<T> : ActionTask
    where T : class
{
    public override Type agentType => typeof(T);

    /// <summary>The agent as a <typeparamref name="T"/>; null before the task first runs.</summary>
    public new T agent => (base.agent as T)!;
}
