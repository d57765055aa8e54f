namespace Engine;

/// <summary>When in the frame an engine system runs.</summary>
public enum FramePhase
{
    /// <summary>Pointer records go through the event system.</summary>
    Input,

    /// <summary>Each fixed physics step.</summary>
    Fixed,

    /// <summary>Tweens, timers and animators, after routines.</summary>
    Animate,

    /// <summary>After LateUpdate: UI layout.</summary>
    Layout,

    /// <summary>Building the draw list.</summary>
    Render,

    /// <summary>After destructions and scene loads, at the very end of the frame.</summary>
    EndOfFrame,
}

/// <summary>An engine service that takes part in the frame (input, physics, tweens, layout, drawing).</summary>
public interface IEngineSystem
{
    void Run(FramePhase phase);
}

/// <summary>A system that wants to hear about components coming and going.</summary>
public interface IComponentObserver
{
    void OnComponentEnabled(Component c);

    void OnComponentDisabled(Component c);

    void OnComponentDestroyed(Component c);
}

/// <summary>The systems of one world, by phase.</summary>
public sealed class SystemRegistry
{
    static readonly Dictionary<Type, Func<object>> fallbacks = [];
    static readonly Lock fallbackGate = new();

    readonly List<(FramePhase Phase, int Order, int Seq, IEngineSystem System)> systems = [];
    (FramePhase Phase, int Order, int Seq, IEngineSystem System)[] snapshot = [];
    readonly List<IComponentObserver> observers = [];
    readonly Dictionary<Type, object> services = [];

    public void Add(IEngineSystem system, FramePhase phase, int order = 0)
    {
        // Stable by insertion within one phase and order; a system added while a phase runs
        // joins from the next run, since runs walk a snapshot.
        systems.Add((phase, order, systems.Count, system));
        systems.Sort(static (a, b) => a.Phase != b.Phase ? a.Phase.CompareTo(b.Phase)
            : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq));
        snapshot = [.. systems];
        if (system is IComponentObserver o && !observers.Contains(o))
        {
            observers.Add(o);
        }
    }

    public void AddObserver(IComponentObserver o)
    {
        if (!observers.Contains(o))
        {
            observers.Add(o);
        }
    }

    /// <summary>A world-wide service by type, made on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        if (!services.TryGetValue(typeof(T), out var s))
        {
            s = new T();
            services[typeof(T)] = s;
            if (s is IComponentObserver o)
            {
                AddObserver(o);
            }
        }
        return (T)s;
    }

    public T? Find<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>
    /// Registers the service a world makes on first use of <see cref="Resolve"/> when none is installed: how the core
    /// asks for a service whose usual kind lives in a folder above it. The folder calls it once, before the first world.
    /// </summary>
    internal static void RegisterFallback<T>(Func<T> make) where T : class
    {
        lock (fallbackGate)
        {
            fallbacks[typeof(T)] = make;
        }
    }

    /// <summary>The installed service of a type, else its registered fallback, made and installed now.</summary>
    public T Resolve<T>() where T : class
    {
        if (Find<T>() is { } installed)
        {
            return installed;
        }
        Func<object>? make;
        lock (fallbackGate)
        {
            make = fallbacks.GetValueOrDefault(typeof(T));
        }
        var made = (T)(make ?? throw new InvalidOperationException($"No {typeof(T).Name} is installed and none is registered to stand in."))();
        Set(made);
        return made;
    }

    /// <summary>The services that take part in something the world owns, such as <see cref="IHeldWhilePaused"/>.</summary>
    internal IEnumerable<T> ServicesOf<T>() => services.Values.OfType<T>();

    public void Set<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        if (service is IComponentObserver o)
        {
            AddObserver(o);
        }
    }

    internal void Run(FramePhase phase)
    {
        var list = snapshot;
        for (int i = 0; i < list.Length; i++)
        {
            var s = list[i];
            if (s.Phase != phase)
            {
                continue;
            }
            try
            {
                s.System.Run(phase);
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
    }

    internal void NotifyEnabled(Component c)
    {
        for (int i = 0; i < observers.Count; i++)
        {
            observers[i].OnComponentEnabled(c);
        }
    }

    internal void NotifyDisabled(Component c)
    {
        for (int i = 0; i < observers.Count; i++)
        {
            observers[i].OnComponentDisabled(c);
        }
    }

    internal void NotifyDestroyed(Component c)
    {
        for (int i = 0; i < observers.Count; i++)
        {
            observers[i].OnComponentDestroyed(c);
        }
    }

    internal static void NotifyAssetDestroyed(EngineObject obj)
    {
    }
}
