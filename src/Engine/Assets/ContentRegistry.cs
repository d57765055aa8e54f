using System.Buffers.Binary;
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

    /// <summary>
    /// The [Content] factories of an assembly, in declaration order. The attribute table of its metadata names
    /// the methods that carry an attribute, so only they and the attributes' constructors are resolved: no other
    /// type of the assembly is loaded for it.
    /// </summary>
    static unsafe (string Path, MethodInfo Method)[] Scan(Assembly assembly)
    {
        if (!System.Reflection.Metadata.AssemblyExtensions.TryGetRawMetadata(assembly, out var blob, out var length) || MethodAttributes(new ReadOnlySpan<byte>(blob, length)) is not { } rows)
        {
            Debug.LogError($"The assembly {assembly.GetName().Name} has no metadata to read: its content factories are not registered.");
            return [];
        }
        var module = assembly.ManifestModule;
        var found = new List<(string, MethodInfo)>();
        var seen = new HashSet<int>();
        var isContent = new Dictionary<int, bool>();
        foreach (var (method, constructor) in rows)
        {
            if (seen.Contains(method))
            {
                continue;
            }
            if (!isContent.TryGetValue(constructor, out var content))
            {
                content = DeclaringTypeOf(module, constructor) == typeof(ContentAttribute);
                isContent[constructor] = content;
            }
            if (!content)
            {
                continue;
            }
            seen.Add(method);
            // Closures and state machines the compiler made (named with '<') declare no factories.
            if (module.ResolveMethod(method) is MethodInfo { IsStatic: true } m && m.DeclaringType?.Name.Contains('<', StringComparison.Ordinal) != true)
            {
                Add(found, m);
            }
        }
        return [.. found];
    }

    static Type? DeclaringTypeOf(Module module, int constructor)
    {
        try
        {
            return module.ResolveMethod(constructor)?.DeclaringType;
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or FileNotFoundException or MissingMethodException)
        {
            return null; // an attribute from an assembly not at hand is not ours
        }
    }

    /// <summary>
    /// The rows of the metadata's custom attribute table whose parent is a method: the method's token and the
    /// attribute constructor's (a method definition or a member reference), in table order; null when the
    /// metadata is not laid out as compilers write it (a compressed table stream).
    /// </summary>
    internal static List<(int Method, int Constructor)>? MethodAttributes(ReadOnlySpan<byte> md)
    {
        const int MethodDefTable = 0x06, MemberRefTable = 0x0A, CustomAttributeTable = 0x0C;
        if (md.Length < 16 || BinaryPrimitives.ReadUInt32LittleEndian(md) != 0x424A5342)
        {
            return null;
        }
        // The root: version string, then the stream headers (offset, size, name padded to four bytes).
        var at = 16 + BinaryPrimitives.ReadInt32LittleEndian(md[12..]);
        var streams = BinaryPrimitives.ReadUInt16LittleEndian(md[(at + 2)..]);
        at += 4;
        ReadOnlySpan<byte> tables = default;
        for (var i = 0; i < streams; i++)
        {
            var offset = BinaryPrimitives.ReadInt32LittleEndian(md[at..]);
            var size = BinaryPrimitives.ReadInt32LittleEndian(md[(at + 4)..]);
            var name = md[(at + 8)..];
            var nameLength = name.IndexOf((byte)0);
            if (name[..nameLength].SequenceEqual("#~"u8))
            {
                tables = md.Slice(offset, size);
            }
            at += 8 + ((nameLength + 4) & ~3);
        }
        if (tables.Length < 24)
        {
            return null;
        }
        var heapSizes = tables[6];
        var valid = BinaryPrimitives.ReadUInt64LittleEndian(tables[8..]);
        var rows = new int[64];
        at = 24;
        for (var t = 0; t < 64; t++)
        {
            if ((valid & (1UL << t)) != 0)
            {
                rows[t] = BinaryPrimitives.ReadInt32LittleEndian(tables[at..]);
                at += 4;
            }
        }
        var str = (heapSizes & 1) != 0 ? 4 : 2;
        var guid = (heapSizes & 2) != 0 ? 4 : 2;
        var blob = (heapSizes & 4) != 0 ? 4 : 2;
        int Index(int table) => rows[table] < 0x10000 ? 2 : 4;
        int Coded(int tagBits, params ReadOnlySpan<int> of)
        {
            var most = 0;
            foreach (var t in of)
            {
                most = Math.Max(most, rows[t]);
            }
            return most < (1 << (16 - tagBits)) ? 2 : 4;
        }
        var resolutionScope = Coded(2, 0x00, 0x1A, 0x23, 0x01);
        var typeDefOrRef = Coded(2, 0x02, 0x01, 0x1B);
        var memberRefParent = Coded(3, 0x02, 0x01, 0x1A, 0x06, 0x1B);
        var hasConstant = Coded(2, 0x04, 0x08, 0x17);
        var hasCustomAttribute = Coded(5, 0x06, 0x04, 0x01, 0x02, 0x08, 0x09, 0x0A, 0x00, 0x0E, 0x17, 0x14, 0x11, 0x1A, 0x1B, 0x20, 0x23, 0x26, 0x27, 0x28, 0x2A, 0x2C, 0x2B);
        var attributeType = Coded(3, MethodDefTable, MemberRefTable);
        // Row sizes of the tables before the attribute table, in table order.
        ReadOnlySpan<int> before =
        [
            2 + str + (3 * guid),                                    // Module
            resolutionScope + (2 * str),                             // TypeRef
            4 + (2 * str) + typeDefOrRef + Index(0x04) + Index(0x06), // TypeDef
            Index(0x04),                                             // FieldPtr
            2 + str + blob,                                          // Field
            Index(0x06),                                             // MethodPtr
            4 + 2 + 2 + str + blob + Index(0x08),                    // MethodDef
            Index(0x08),                                             // ParamPtr
            2 + 2 + str,                                             // Param
            Index(0x02) + typeDefOrRef,                              // InterfaceImpl
            memberRefParent + str + blob,                            // MemberRef
            2 + hasConstant + blob,                                  // Constant
        ];
        for (var t = 0; t < CustomAttributeTable; t++)
        {
            at += rows[t] * before[t];
        }
        var rowSize = hasCustomAttribute + attributeType + blob;
        if (at + ((long)rows[CustomAttributeTable] * rowSize) > tables.Length)
        {
            return null;
        }
        static int Read(ReadOnlySpan<byte> b, int size) => size == 2 ? BinaryPrimitives.ReadUInt16LittleEndian(b) : BinaryPrimitives.ReadInt32LittleEndian(b);
        var found = new List<(int, int)>();
        for (var r = 0; r < rows[CustomAttributeTable]; r++, at += rowSize)
        {
            var parent = Read(tables[at..], hasCustomAttribute);
            if ((parent & 0x1F) != 0)
            {
                continue; // not a method definition
            }
            var type = Read(tables[(at + hasCustomAttribute)..], attributeType);
            var table = (type & 7) switch { 2 => MethodDefTable, 3 => MemberRefTable, _ => -1 };
            if (table >= 0)
            {
                found.Add(((MethodDefTable << 24) | (parent >> 5), (table << 24) | (type >> 3)));
            }
        }
        return found;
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
