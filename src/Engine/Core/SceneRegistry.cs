/*
 * Keeps the list of declared scenes and swaps the active scene for a requested one. A request only
 * stores a pending operation; TickPending raises its progress, and ApplyPendingLoad carries it out
 * at the end of a frame once progress reaches 0.9 and activation is allowed. LoadNow does the swap
 * itself: it destroys the old roots, builds the new scene and raises the events. Objects under the
 * persistent scene are left alone by that swap, yet the searches here cover both scenes.
 */
namespace Engine;

/// <summary>The scenes a game declares, the loaded scene, the persistent scene and pending loads.</summary>
public sealed class SceneRegistry
{
    readonly World world;
    /// <summary>
    /// A scene's position in this list is its build index, so the order of registration matters.
    /// </summary>
    readonly List<(string Name, Action<Scene> Build)> registered = [];
    SceneLoadOperation? pending;

    internal SceneRegistry(World world)
    {
        this.world = world;
        // Index -1 marks a scene that was never registered; LoadNow raises no unload event for it.
        ActiveSceneData = new SceneData("Untitled", -1);
        Persistent = new SceneData("DontDestroyOnLoad", -1);
    }

    internal event Action<Scene, LoadSceneMode>? SceneLoaded;

    internal event Action<Scene>? SceneUnloaded;

    public SceneData ActiveSceneData { get; private set; }

    public SceneData Persistent { get; }

    public double LevelLoadTime { get; private set; }

    public int RegisteredCount => registered.Count;

    /// <summary>Declares the next build index: a name and the code that fills the scene.</summary>
    public int Register(string name, Action<Scene> build)
    {
        registered.Add((name, build));
        return registered.Count - 1;
    }

    /// <summary>
    /// The first of several equal names wins; an unknown name gives -1, which RequestLoad rejects.
    /// </summary>
    public int IndexOf(string name) => registered.FindIndex(r => r.Name == name);

    internal void MoveToPersistent(GameObject root)
    {
        if (root.sceneData == Persistent || root.isAsset)
        {
            return;
        }
        root.sceneData?.roots.Remove(root);
        root.sceneData = Persistent;
        Persistent.roots.Add(root);
    }

    internal AsyncOperation RequestLoad(int index, string? name, bool async = true)
    {
        if (name is not null)
        {
            index = IndexOf(name);
        }
        var op = new SceneLoadOperation(index);
        if (index < 0 || index >= registered.Count)
        {
            Debug.LogError($"Scene '{name ?? index.ToString(System.Globalization.CultureInfo.InvariantCulture)}' couldn't be loaded because it has not been added to the build settings");
            // A failed request completes at once, so code waiting on it goes on, and a load
            // already pending stays in place.
            op.Fail();
            return op;
        }
        if (pending is not null && !pending.isDone)
        {
            // The newest request wins; the one it replaces completes when this one does.
            var replaced = pending;
            // Replaced requests form a chain: after requests A, B and C, completing C completes B,
            // which completes A.
            op.AddCompleted(_ => replaced.Complete());
        }
        if (!async)
        {
            op.progress = 0.9f; // a plain load happens at the end of this frame
        }
        pending = op;
        return op;
    }

    /// <summary>Called once a frame before updates: a pending async load reports its progress.</summary>
    internal void TickPending()
    {
        if (pending is { isDone: false } p)
        {
            // A request made during updates goes from 0 to 0.45 at that frame's end, to 0.9 at the
            // next tick, and loads at the end of that second frame.
            p.progress = Math.Min(0.9f, p.progress + 0.45f);
        }
    }

    /// <summary>At the end of a frame: a requested load replaces the active scene.</summary>
    internal void ApplyPendingLoad()
    {
        var op = pending;
        if (op is null || op.isDone || !op.allowSceneActivation || op.progress < 0.9f)
        {
            if (op is not null && op.progress < 0.9f)
            {
                op.progress = Math.Min(0.9f, op.progress + 0.45f);
            }
            return;
        }
        // Cleared before the load, so a request made by the build code or an event handler is kept
        // for a later frame.
        pending = null;
        LoadNow(op.Index);
        op.Complete();
    }

    /// <summary>Replaces the active scene at once (used at boot and by the end-of-frame load).</summary>
    public void LoadNow(int index)
    {
        var old = ActiveSceneData;
        // Walks a copy, as roots may leave the list while they are destroyed.
        foreach (var root in old.roots.ToArray())
        {
            world.Lifecycle.DestroyNow(root);
        }
        old.IsLoaded = false;
        if (old.BuildIndex >= 0)
        {
            SceneUnloaded?.Invoke(new Scene(old));
        }
        var (name, build) = registered[index];
        var data = new SceneData(name, index);
        // Set before the build runs, so code called from it already sees the new scene as active.
        ActiveSceneData = data;
        LevelLoadTime = world.Clock.GameTime;
        try
        {
            build(new Scene(data));
        }
        catch (Exception ex)
        {
            Debug.LogException(ex);
        }
        // Raised even if the build threw; the scene stays active with whatever was built by then.
        SceneLoaded?.Invoke(new Scene(data), LoadSceneMode.Single);
    }

    public IEnumerable<GameObject> AllRoots()
    {
        foreach (var r in ActiveSceneData.roots.ToArray())
        {
            yield return r;
        }
        foreach (var r in Persistent.roots.ToArray())
        {
            yield return r;
        }
    }

    public IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        var stack = new Stack<GameObject>();
        // Pushed in reverse, so the stack hands out the roots, and below them the children, in
        // sibling order.
        foreach (var root in AllRoots().Reverse())
        {
            stack.Push(root);
        }
        while (stack.Count > 0)
        {
            var go = stack.Pop();
            // Skipping an object skips everything under it too, since its children are never
            // pushed.
            if (go.IsDestroyed || (!includeInactive && !go.activeInHierarchyField))
            {
                continue;
            }
            yield return go;
            var ch = go.transformField.children;
            for (int i = ch.Count - 1; i >= 0; i--)
            {
                stack.Push(ch[i].gameObject);
            }
        }
    }

    internal T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (var go in AllObjects(includeInactive))
        {
            foreach (var c in go.components)
            {
                if (c is T t && !c.IsDestroyed && (includeInactive || c.IsEnabledFlag))
                {
                    return t;
                }
            }
        }
        return null;
    }

    internal List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var go in AllObjects(includeInactive))
        {
            foreach (var c in go.components)
            {
                if (c is T t && !c.IsDestroyed && (includeInactive || c.IsEnabledFlag))
                {
                    list.Add(t);
                }
            }
        }
        return list;
    }
}

internal sealed class SceneLoadOperation(int index) : AsyncOperation
{
    public int Index { get; } = index;

    public bool Failed { get; private set; }

    public void Fail()
    {
        Failed = true;
        Complete();
    }
}
