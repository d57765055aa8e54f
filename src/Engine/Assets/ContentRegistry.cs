using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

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

    /// <summary>
    /// The [Content] factories of an assembly, in declaration order. The attribute table of its metadata names
    /// the methods that carry one, so only they are resolved: no other type of the assembly is loaded for it.
    /// </summary>
    static unsafe (string Path, MethodInfo Method)[] Scan(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out var blob, out var length))
        {
            Debug.LogError($"The assembly {assembly.GetName().Name} has no metadata to read: its content factories are not registered.");
            return [];
        }
        var reader = new MetadataReader(blob, length);
        var found = new List<(string, MethodInfo)>();
        var seen = new HashSet<MethodDefinitionHandle>();
        foreach (var handle in reader.CustomAttributes)
        {
            var attribute = reader.GetCustomAttribute(handle);
            if (attribute.Parent.Kind != HandleKind.MethodDefinition || !IsContentAttribute(reader, attribute.Constructor))
            {
                continue;
            }
            var definition = (MethodDefinitionHandle)attribute.Parent;
            if (!seen.Add(definition))
            {
                continue;
            }
            // Closures and state machines the compiler made (named with '<') declare no factories.
            var declaring = reader.GetTypeDefinition(reader.GetMethodDefinition(definition).GetDeclaringType());
            if (reader.GetString(declaring.Name).Contains('<', StringComparison.Ordinal)
                || assembly.ManifestModule.ResolveMethod(MetadataTokens.GetToken(definition)) is not MethodInfo { IsStatic: true } m)
            {
                continue;
            }
            Add(found, m);
        }
        return [.. found];
    }

    static bool IsContentAttribute(MetadataReader reader, EntityHandle constructor)
    {
        StringHandle name, space;
        switch (constructor.Kind)
        {
            case HandleKind.MemberReference when reader.GetMemberReference((MemberReferenceHandle)constructor).Parent is { Kind: HandleKind.TypeReference } parent:
                var reference = reader.GetTypeReference((TypeReferenceHandle)parent);
                (name, space) = (reference.Name, reference.Namespace);
                break;
            case HandleKind.MethodDefinition:
                var definition = reader.GetTypeDefinition(reader.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType());
                (name, space) = (definition.Name, definition.Namespace);
                break;
            default:
                return false;
        }
        return reader.StringComparer.Equals(name, nameof(ContentAttribute)) && reader.StringComparer.Equals(space, typeof(ContentAttribute).Namespace!);
    }

    static void Add(List<(string, MethodInfo)> found, MethodInfo m)
    {
        foreach (var attr in m.GetCustomAttributes<ContentAttribute>())
        {
            if (m.GetParameters().Length != 0 || m.ReturnType == typeof(void))
            {
                throw new InvalidOperationException($"Content factory {m.DeclaringType?.Name}.{m.Name} must take nothing and return the asset");
            }
            found.Add((attr.Path, m));
        }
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
