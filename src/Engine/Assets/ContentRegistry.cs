using System.Reflection;

namespace Engine;

/// <summary>Marks a static factory that builds the content at an address or resource path.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ContentAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

/// <summary>
/// Content by path: factories registered by address build an asset once, on first load; later loads
/// get the same asset. Game object templates are built as templates (no scene, no hooks).
/// </summary>
public sealed class ContentRegistry
{
    readonly Dictionary<string, Func<object?>> factories = new(StringComparer.Ordinal);
    readonly Dictionary<string, object?> built = new(StringComparer.Ordinal);

    public IEnumerable<string> Paths => factories.Keys;

    public void Register(string path, Func<object?> factory) => factories[path] = factory;

    /// <summary>The [Content] factories of each assembly scanned so far: a scan reads every method, so it runs once a process.</summary>
    static readonly Dictionary<Assembly, (string Path, MethodInfo Method)[]> scanned = [];

    /// <summary>Registers every [Content] static method of an assembly.</summary>
    public void RegisterAssembly(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        foreach (var (path, method) in Factories(assembly))
        {
            Register(path, () => method.Invoke(null, null));
        }
    }

    static (string Path, MethodInfo Method)[] Factories(Assembly assembly)
    {
        lock (scanned)
        {
            if (!scanned.TryGetValue(assembly, out var found))
            {
                found = Scan(assembly);
                scanned[assembly] = found;
            }
            return found;
        }
    }

    static (string Path, MethodInfo Method)[] Scan(Assembly assembly)
    {
        var found = new List<(string, MethodInfo)>();
        foreach (var type in assembly.GetTypes())
        {
            // Closures and state machines the compiler made (named with '<') declare no factories.
            if (type.Name.Contains('<', StringComparison.Ordinal))
            {
                continue;
            }
            foreach (var m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Asking whether the attribute is there builds no attribute objects: most methods have none.
                if (!m.IsDefined(typeof(ContentAttribute), false))
                {
                    continue;
                }
                foreach (var attr in m.GetCustomAttributes<ContentAttribute>())
                {
                    if (m.GetParameters().Length != 0 || m.ReturnType == typeof(void))
                    {
                        throw new InvalidOperationException($"Content factory {type.Name}.{m.Name} must take nothing and return the asset");
                    }
                    found.Add((attr.Path, m));
                }
            }
        }
        return [.. found];
    }

    public bool Has(string path) => factories.ContainsKey(path);

    /// <summary>The asset at a path, built on first use; null when none is registered.</summary>
    public object? Get(string path)
    {
        if (built.TryGetValue(path, out var asset))
        {
            if (asset is EngineObject { IsDestroyed: true })
            {
                built.Remove(path);
            }
            else
            {
                return asset;
            }
        }
        if (!factories.TryGetValue(path, out var factory))
        {
            return null;
        }
        try
        {
            asset = World.Current.Lifecycle.BuildTemplate(factory);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            Debug.LogError($"Building content \"{path}\" failed: {ex.InnerException}");
            asset = null;
        }
        if (asset is EngineObject eo && string.IsNullOrEmpty(eo.name))
        {
            eo.name = System.IO.Path.GetFileName(path);
        }
        built[path] = asset;
        return asset;
    }

    public void Unload(string path) => built.Remove(path);

    public void UnloadAll() => built.Clear();
}

/// <summary>Loads content by resource path.</summary>
public static class Resources
{
    static ContentRegistry Registry => World.Current.Systems.Get<ContentRegistry>();

    public static T? Load<T>(string path) where T : class
    {
        var asset = Registry.Get(path);
        if (asset is null)
        {
            Debug.LogWarning($"Resources.Load: nothing at \"{path}\"");
            return null;
        }
        if (asset is T t)
        {
            return t;
        }
        if (typeof(Component).IsAssignableFrom(typeof(T)) && asset is GameObject go)
        {
            return go.GetComponent<T>();
        }
        Debug.LogWarning($"Resources.Load: \"{path}\" is a {asset.GetType().Name}, not a {typeof(T).Name}");
        return null;
    }

    public static object? Load(string path) => Load<object>(path);

    public static ResourceRequest LoadAsync<T>(string path) where T : class
    {
        var request = new ResourceRequest();
        var asset = Load<T>(path);
        World.Current.Scheduler.Delay(0, () => request.Finish(asset), true, null);
        return request;
    }

    public static void UnloadAsset(EngineObject asset)
    {
    }

    public static AsyncOperation UnloadUnusedAssets()
    {
        var op = new ResourceRequest();
        op.Finish(null);
        return op;
    }
}

public sealed class ResourceRequest : AsyncOperation
{
    public object? asset { get; private set; }

    internal void Finish(object? value)
    {
        asset = value;
        Complete();
    }
}
