namespace Engine;

[Flags]
public enum HideFlags
{
    None = 0,
    HideInHierarchy = 1,
    HideInInspector = 2,
    DontSave = 4,
    NotEditable = 8,
    HideAndDontSave = 13,
}

/// <summary>
/// Base of everything the world owns. Destruction is deferred to the end of the frame; a destroyed
/// object stays a readable reference with <see cref="IsDestroyed"/> true.
/// </summary>
public abstract class EngineObject
{
    static int nextInstanceId;

    int instanceId = Interlocked.Increment(ref nextInstanceId);

    string objectName = "";

    public virtual string name
    {
        get => objectName;
        set => objectName = value ?? "";
    }

    public HideFlags hideFlags { get; set; }

    /// <summary>True once the object was destroyed (at the end of the frame of the request, or at once).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>A unique id for the life of the process; never reused.</summary>
    public int GetInstanceID() => instanceId;

    /// <summary>Alive and not destroyed, the usual "is this still there" test.</summary>
    public static implicit operator bool(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Logs and returns true when a call reaches an object that is gone.</summary>
    protected internal bool GuardDestroyed(string operation)
    {
        if (IsDestroyed)
        {
            Debug.LogWarning($"{operation} called on destroyed object \"{name}\"");
            return true;
        }
        return false;
    }

    internal object ShallowClone() => MemberwiseClone();

    internal void AssignNewId() => instanceId = Interlocked.Increment(ref nextInstanceId);

    /// <summary>Ids of all objects made so far; ids grow and never repeat.</summary>
    internal static int LastInstanceId => Volatile.Read(ref nextInstanceId);

    public static void Destroy(EngineObject? obj, float t = 0f)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }
        var world = World.Current;
        if (t > 0f)
        {
            world.Scheduler.Delay(t, () => Destroy(obj), false, null);
            return;
        }
        world.Lifecycle.QueueDestroy(obj);
    }

    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }
        World.Current.Lifecycle.DestroyNow(obj);
    }

    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go is null || go.IsDestroyed)
        {
            return;
        }
        var root = go.transform.root.gameObject;
        World.Current.Scenes.MoveToPersistent(root);
    }

    public static T Instantiate<T>(T original) where T : EngineObject =>
        Cloner.Instantiate(original, null, false, null);

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false)
        where T : EngineObject =>
        Cloner.Instantiate(original, parent, worldPositionStays, null);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject =>
        Cloner.Instantiate(original, parent, false, (position, rotation));

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        World.Current.Scenes.FindFirst<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        [.. World.Current.Scenes.FindAll<T>(includeInactive)];

    public static T? FindFirstObjectByType<T>() where T : class => FindObjectOfType<T>();
}
