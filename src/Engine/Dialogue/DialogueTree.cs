namespace Engine.Dialogue;

/// <summary>
/// A graph of <see cref="DTNode"/>s built in code, run one node at a time from <see cref="primeNode"/>.
/// Entering a node executes it at once; a running node is updated once a frame (from the frame after it
/// was entered) in the Animate phase, before animators. One tree belongs to one controller: Instantiate
/// gives each copy its own tree.
/// </summary>
public sealed class DialogueTree : ICopiedOnInstantiate
{
    List<DTNode> nodes = [];
    List<ActorParameter> actors = [];
    DTNode? primeNodeField;
    int nextId;

    [NonSerialized]
    DTNode? current;

    [NonSerialized]
    DTNode? pending;

    [NonSerialized]
    bool stepping;

    [NonSerialized]
    int moves;

    [NonSerialized]
    int enteredFrame;

    [NonSerialized]
    bool running;

    [NonSerialized]
    bool paused;

    [NonSerialized]
    Action<bool>? callback;

    [NonSerialized]
    Component? agentField;

    [NonSerialized]
    Blackboard? blackboardField;

    [NonSerialized]
    DialogueTreeController? ownerField;

    [NonSerialized]
    float elapsed;

    public string name { get; set; } = "DialogueTree";

    public IReadOnlyList<DTNode> allNodes => nodes;

    public IReadOnlyList<ActorParameter> actorParameters => actors;

    /// <summary>The start node; the first node added unless set.</summary>
    public DTNode? primeNode
    {
        get => primeNodeField;
        set
        {
            if (value is not null && value.DLGTree != this)
            {
                throw new ArgumentException($"{value} is not a node of this tree", nameof(value));
            }
            primeNodeField = value;
        }
    }

    public bool isRunning => running;

    public bool isPaused => paused;

    public DTNode? currentNode => current;

    /// <summary>Who started the dialogue: the controller unless another was given.</summary>
    public Component? agent => agentField;

    public Blackboard? blackboard => blackboardField;

    public DialogueTreeController? owner => ownerField;

    /// <summary>Game seconds since the dialogue started.</summary>
    public float elapsedTime => elapsed;

    /// <summary>Raised when a node is entered, before it executes.</summary>
    [field: NonSerialized]
    public event Action<DTNode>? onNodeEntered;

    /// <summary>Adds a node, with an id (a generated one when none is given).</summary>
    public T AddNode<T>(T node, string? id = null)
        where T : DTNode
    {
        ArgumentNullException.ThrowIfNull(node);
        if (node.DLGTree is not null)
        {
            throw new InvalidOperationException($"{node} already belongs to a tree");
        }
        id ??= (nextId++).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (GetNodeWithID(id) is not null)
        {
            throw new ArgumentException($"A node with id '{id}' exists already", nameof(id));
        }
        node.ID = id;
        node.DLGTree = this;
        nodes.Add(node);
        primeNodeField ??= node;
        return node;
    }

    public DTNode? GetNodeWithID(string id) => nodes.Find(n => n.ID == id);

    /// <summary>Adds <paramref name="to"/> as the next output of <paramref name="from"/>.</summary>
    public DialogueTree Connect(DTNode from, DTNode to)
    {
        if (from.DLGTree != this || to.DLGTree != this)
        {
            throw new ArgumentException("Both nodes must belong to this tree");
        }
        if (from.maxOutConnections >= 0 && from.Outputs.Count >= from.maxOutConnections)
        {
            throw new InvalidOperationException($"{from} takes at most {from.maxOutConnections} outputs");
        }
        from.Outputs.Add(to);
        return this;
    }

    /// <summary>Names an actor for the nodes whose <see cref="DTNode.actorName"/> is <paramref name="name"/>.</summary>
    public void SetActorReference(string name, EngineObject? actor)
    {
        if (actors.Find(a => a.name == name) is { } found)
        {
            found.actor = actor;
        }
        else
        {
            actors.Add(new ActorParameter(name, actor));
        }
    }

    public EngineObject? GetActorReference(string name) => actors.Find(a => a.name == name)?.actor;

    /// <summary>The named actor as a component (an object's transform), or the instigator for an empty, unknown or missing one.</summary>
    public Component? ResolveActor(string actorName)
    {
        if (string.IsNullOrEmpty(actorName) || actorName == DTNode.InstigatorName)
        {
            return agentField;
        }
        return GetActorReference(actorName) switch
        {
            Component { IsDestroyed: false } c => c,
            GameObject { IsDestroyed: false } go => go.transform,
            _ => agentField,
        };
    }

    /// <summary>
    /// Starts from the prime node. A running tree is left alone (a warning); a paused one resumes.
    /// The callback hears once whether the dialogue finished with success.
    /// </summary>
    public void StartGraph(Component? agent, Blackboard blackboard, Action<bool>? callback, DialogueTreeController? owner = null)
    {
        if (running)
        {
            if (paused)
            {
                Resume();
            }
            else
            {
                Debug.LogWarning($"Dialogue '{name}' is already running");
            }
            return;
        }
        if (primeNodeField is null)
        {
            Debug.LogWarning($"Dialogue '{name}' has no start node");
            callback?.Invoke(false);
            return;
        }
        agentField = agent;
        blackboardField = blackboard;
        ownerField = owner;
        this.callback = callback;
        running = true;
        paused = false;
        elapsed = 0f;
        current = null;
        foreach (var n in nodes)
        {
            n.Reset();
        }
        DialogueSystem.Current.Add(this);
        EnterNode(primeNodeField);
    }

    /// <summary>Goes on from the current node at its output <paramref name="index"/>; no such output ends the dialogue with success.</summary>
    public void Continue(int index = 0)
    {
        if (!running || current is null)
        {
            return;
        }
        var outs = current.Outputs;
        if (index < 0 || index >= outs.Count)
        {
            Stop(true);
            return;
        }
        EnterNode(outs[index]);
    }

    /// <summary>Makes <paramref name="node"/> current and executes it (after the node now executing, if any, returns).</summary>
    public void EnterNode(DTNode node)
    {
        if (!running)
        {
            return;
        }
        pending = node;
        moves++;
        if (stepping)
        {
            return;
        }
        stepping = true;
        try
        {
            while (running && pending is { } next)
            {
                pending = null;
                if (current is { } left && left != next)
                {
                    left.Reset();
                }
                current = next;
                enteredFrame = Time.frameCount;
                var mark = moves;
                onNodeEntered?.Invoke(next);
                Status s;
                try
                {
                    s = next.Execute(agentField, blackboardField);
                }
                catch (Exception ex)
                {
                    Debug.LogException(ex);
                    Stop(false);
                    break;
                }
                if (running && moves == mark)
                {
                    Settle(next, s);
                }
            }
        }
        finally
        {
            stepping = false;
        }
    }

    /// <summary>Stops the dialogue; the running node's task gets its stop call and nothing goes on.</summary>
    public void Stop(bool success = true)
    {
        if (!running)
        {
            return;
        }
        running = false;
        paused = false;
        pending = null;
        foreach (var n in nodes)
        {
            n.Reset();
        }
        current = null;
        DialogueSystem.Current.Remove(this);
        var cb = callback;
        callback = null;
        cb?.Invoke(success);
    }

    public void Pause()
    {
        if (running && !paused)
        {
            paused = true;
            current?.Pause();
        }
    }

    internal void Resume()
    {
        if (running && paused)
        {
            paused = false;
            current?.Resume();
        }
    }

    /// <summary>A node that ran over frames is done: success goes on at output 0, anything else stops the dialogue.</summary>
    internal void NodeFinished(DTNode node, Status s)
    {
        if (running && node == current && pending is null)
        {
            Settle(node, s);
        }
    }

    internal void Tick(float dt)
    {
        if (!running || paused)
        {
            return;
        }
        elapsed += dt;
        if (current is { status: Status.Running } node && enteredFrame != Time.frameCount)
        {
            node.Update(dt);
        }
    }

    internal void ClearRuntime()
    {
        current = pending = null;
        stepping = running = paused = false;
        callback = null;
        agentField = null;
        blackboardField = null;
        ownerField = null;
        onNodeEntered = null;
        foreach (var n in nodes)
        {
            n.ClearRuntime();
        }
    }

    void Settle(DTNode node, Status s)
    {
        switch (s)
        {
            case Status.Running:
                break;
            case Status.Success:
                Continue(0);
                break;
            default:
                Stop(false);
                break;
        }
    }
}
