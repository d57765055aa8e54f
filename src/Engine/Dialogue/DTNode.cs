namespace Engine.Dialogue;

/// <summary>
/// A node of a <see cref="DialogueTree"/>. Executing it returns <see cref="Status.Running"/> (it goes on
/// later and calls <see cref="DialogueTree.Continue"/> itself), <see cref="Status.Success"/> (the tree goes
/// on at output 0 unless the node already continued; with no output there the dialogue ends) or
/// <see cref="Status.Failure"/> (the dialogue stops, failed).
/// </summary>
public abstract class DTNode : ICopiedOnInstantiate
{
    /// <summary>The actor name meaning whoever started the dialogue.</summary>
    public const string InstigatorName = "INSTIGATOR";

    List<DTNode> outputs = [];

    [NonSerialized]
    Status statusField = Status.Resting;

    protected DTNode() => name = GetType().Name;

    public string ID { get; internal set; } = "";

    public string name { get; set; }

    /// <summary>The actor the node speaks for or acts on, by name; empty for the instigator.</summary>
    public string actorName { get; set; } = "";

    public DialogueTree DLGTree { get; internal set; } = null!;

    public Status status
    {
        get => statusField;
        protected set => statusField = value;
    }

    /// <summary>How many outputs the node may have; -1 for no limit.</summary>
    public virtual int maxOutConnections => 1;

    /// <summary>Whether the node acts for an actor chosen by <see cref="actorName"/>.</summary>
    public virtual bool requireActorSelection => false;

    public IReadOnlyList<DTNode> outConnections => outputs;

    /// <summary>The actor by <see cref="actorName"/>, or the instigator.</summary>
    public Component? finalActor => DLGTree?.ResolveActor(actorName);

    public Blackboard? graphBlackboard => DLGTree?.blackboard;

    protected abstract Status OnExecute(Component? agent, Blackboard? blackboard);

    /// <summary>Each frame while the node is current and running (not in the frame it was entered).</summary>
    protected virtual void OnUpdate(float deltaTime)
    {
    }

    /// <summary>When the node is left or the dialogue stops while the node runs.</summary>
    protected virtual void OnReset()
    {
    }

    protected virtual void OnPause()
    {
    }

    protected virtual void OnResume()
    {
    }

    internal List<DTNode> Outputs => outputs;

    internal Status Execute(Component? agent, Blackboard? bb)
    {
        BBParameter.BindFields(this, bb);
        statusField = Status.Running;
        statusField = OnExecute(agent, bb);
        return statusField;
    }

    internal void Update(float dt) => OnUpdate(dt);

    internal void Reset()
    {
        if (statusField == Status.Running)
        {
            OnReset();
        }
        statusField = Status.Resting;
    }

    internal void Pause() => OnPause();

    internal void Resume() => OnResume();

    /// <summary>Forgets what a copy brought over from a running original.</summary>
    internal virtual void ClearRuntime() => statusField = Status.Resting;

    public override string ToString() => string.IsNullOrEmpty(ID) ? name : $"{name} ({ID})";
}
