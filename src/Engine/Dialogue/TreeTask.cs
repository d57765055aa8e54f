using System.Collections;

namespace Engine.Dialogue;

/// <summary>
/// Common ground (named apart from System.Threading.Tasks.Task) of action and condition tasks: the agent they act on, the tree's blackboard, the
/// parameters bound to it and a label for tree listings.
/// </summary>
public abstract class TreeTask : ICopiedOnInstantiate
{
    [NonSerialized]
    Component? agentField;

    [NonSerialized]
    Blackboard? blackboardField;

    [NonSerialized]
    DialogueTree? ownerField;

    [NonSerialized]
    bool initialised;

    /// <summary>
    /// Acts on this object (or a blackboard variable holding one, such as "girl") in place of the
    /// node's actor; its component of <see cref="agentType"/> becomes the agent.
    /// </summary>
    public BBParameter<EngineObject>? overrideAgent;

    /// <summary>The component acted on while the task runs: of <see cref="agentType"/> when that is set.</summary>
    public Component? agent => agentField;

    public Blackboard? blackboard => blackboardField;

    /// <summary>The tree running the task, when one does.</summary>
    public DialogueTree? ownerSystem => ownerField;

    /// <summary>The component type the task needs on its agent; null for any.</summary>
    public virtual Type? agentType => null;

    /// <summary>"Self" for the node's actor, else the override (a "$variable" name or the object).</summary>
    public string agentInfo => overrideAgent is { } o && (o.useBlackboard || !o.isNull)
        ? o.useBlackboard ? o.ToString() : ((EngineObject)o.objectValue!).name
        : "Self";

    /// <summary>The task's label in tree listings.</summary>
    public string summaryInfo => info;

    protected virtual string info => GetType().Name;

    /// <summary>Runs once, before the first use; a returned text is an error that fails the task.</summary>
    protected virtual string? OnInit() => null;

    /// <summary>Runs a routine on the tree's controller (or on the agent when that is a MonoBehaviour).</summary>
    protected Coroutine? StartCoroutine(IEnumerator routine) =>
        (ownerField?.owner ?? agentField as MonoBehaviour ?? throw new InvalidOperationException("No object to run the routine on"))
        .StartCoroutine(routine);

    /// <summary>Resolves the agent, binds the parameters and initialises once; false (logged) when the task cannot run.</summary>
    internal bool Set(Component? nodeAgent, Blackboard? bb, DialogueTree? owner)
    {
        blackboardField = bb;
        ownerField = owner;
        BBParameter.BindFields(this, bb);
        object? target = overrideAgent is { } o && (o.useBlackboard || !o.isNull) ? o.objectValue : nodeAgent;
        agentField = Resolve(target);
        if (agentType is { } type && agentField is null)
        {
            Debug.LogError($"{GetType().Name}: no {type.Name} agent on '{(target as EngineObject)?.name ?? "nothing"}'");
            return false;
        }
        if (!initialised)
        {
            if (OnInit() is { } error)
            {
                Debug.LogError($"{GetType().Name}: {error}");
                return false;
            }
            initialised = true;
        }
        return true;
    }

    /// <summary>Forgets what a copy brought over from a running original.</summary>
    internal virtual void ClearRuntime()
    {
        agentField = null;
        blackboardField = null;
        ownerField = null;
        initialised = false;
    }

    Component? Resolve(object? target)
    {
        if (target is EngineObject { IsDestroyed: true })
        {
            return null;
        }
        if (agentType is null)
        {
            return target switch
            {
                Component c => c,
                GameObject go => go.transform,
                _ => null,
            };
        }
        return ValueConvert.TryConvert(target, agentType, out var r) ? r as Component : null;
    }

    public override string ToString() => summaryInfo;
}
