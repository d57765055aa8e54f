/*
 * Gathers the types of the engine and game assemblies by reflection, picks their writable static
 * fields, and for each one plants a different value, calls World.Create and looks whether the
 * planted value is still there. ProbedTypes and MutableStatics choose the fields, Other makes the
 * value to plant, Same compares, and NameOf gives the key that ties a result to the ProcessWide
 * list. The list is checked both ways: a field that keeps its value must be in it, and a listed
 * name must exist and must keep its value. Probing writes to live statics of the test process, so
 * a field's start value is put back before the next field is touched.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;
using Game.Boot;

namespace Game.Tests;

/// <summary>
/// Every mutable static field of the engine and the game either goes back to its start when a new world is
/// made (a reset registered with the world, or the world's own start) or is listed here as process-wide on
/// purpose, with the reason. A field is probed by setting it to a value its reset would not give, making a
/// new world and reading it back.
/// </summary>
public sealed class StaticStateTests
{
    /// <summary>Fields kept for the whole process on purpose, by "Namespace.Type.field", with the reason.</summary>
    static readonly Dictionary<string, string> ProcessWide = new(StringComparer.Ordinal)
    {
        ["Engine.Application.identifier"] = "the host's facts about the build, set once at start-up",
        ["Engine.Application.productName"] = "the host's facts about the build, set once at start-up",
        ["Engine.Application.version"] = "the host's facts about the build, set once at start-up",
        ["Engine.Application.internetReachability"] = "the device's network state as the host reports it",
        ["Engine.Screen.fullScreen"] = "the window's state, the host's to set",
        ["Engine.Debug.ConsoleLevel"] = "where the process's log goes, chosen by the entry point",
        ["Engine.Debug.EchoToConsole"] = "where the process's log goes, chosen by the entry point",
        ["Engine.EngineObject.nextInstanceId"] = "ids stay unique over the process, so an old world's id never matches a new object",
        ["Engine.HierarchyChanges.count"] = "a change counter that caches compare against; it only ever rises",
        ["Engine.HierarchyChanges.layoutOnly"] = "a change counter that caches compare against; it only ever rises",
        ["Engine.Transform.changes"] = "a change counter that the world-matrix cache compares against; it only ever rises",
        ["Engine.Fonts.FontLocator.index"] = "the system's font files, found once",
        ["Engine.Fonts.FontService.system"] = "the system's fonts, loaded once",
        ["Engine.Fonts.TextLayouter.advanceScratch"] = "scratch list, cleared at each use",
        ["Engine.Fonts.TextLayouter.lineScratch"] = "scratch list, cleared at each use",
        ["Engine.UI.LayoutRebuilder.scratch"] = "scratch list, cleared at each use",
        ["Engine.UI.LayoutRebuilder.topDown"] = "scratch list, cleared at each use",
        ["Engine.UI.UiFrameBuilder.state"] = "scratch buffers of the frame builder, refilled each frame",
        ["Game.MiniFramework.Handle.TimerHandle.lastPlainKey"] = "timer keys stay unique over the process, so an old world's key never stops a new timer",
        ["Game.TamselBase.files.ZipHelper.rootPath"] = "set by each zip creation before it is read",
        ["Game.tables.ConfigTable`1.built"] = "the tables are built from code once; their rows are the same in every world",
        ["Game.tables.ConfigTable`1.msIsInit"] = "the tables are built from code once; their rows are the same in every world",
        ["Game.tables.LevelTemplate.staged"] = "the stage-1 rows are taken once for the process, with the table",
        ["Game.tables.LevelTemplate._group"] = "the level table's test group, kept with the table it built",
    };

    /// <summary>
    /// The search for types and the filter on closed generics are both limited to these two
    /// assemblies, found through one type of each.
    /// </summary>
    static readonly Assembly[] Assemblies = [typeof(World).Assembly, typeof(GameSetup).Assembly];

    /// <summary>A field's name in the list: a generic type's fields are named once for all its type arguments.</summary>
    static string NameOf(FieldInfo field)
    {
        // A closed generic's FullName carries its type arguments, so the definition's name is
        // used: all closed forms of ConfigTable share the key Game.tables.ConfigTable`1. The plus
        // sign of a nested type becomes a dot, as the keys of ProcessWide are written.
        var type = field.DeclaringType!;
        var named = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        return named.FullName!.Replace('+', '.') + "." + Member(field);
    }

    /// <summary>The field's name, or its property's for a property's backing field.</summary>
    static string Member(FieldInfo field) => field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)] : field.Name;

    /// <summary>
    /// Asks the enclosing types too, because a type nested in a generated one need not carry the
    /// attribute itself.
    /// </summary>
    static bool IsCompilerGenerated(Type type)
    {
        for (Type? t = type; t is not null; t = t.DeclaringType)
        {
            if (t.IsDefined(typeof(CompilerGeneratedAttribute)))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The types whose statics are probed: the assemblies' own non-generic types, and the generic ones as the
    /// assemblies close them (in base types and field types).
    /// </summary>
    static List<Type> ProbedTypes()
    {
        // Generic definitions stay in this list so that their base and field types are walked
        // below; they are dropped at the return, since a static of an open type cannot be read.
        var own = Assemblies.SelectMany(a => a.GetTypes()).Where(t => !IsCompilerGenerated(t)).ToList();
        var closed = new HashSet<Type>();
        void Add(Type? t)
        {
            // A type already in the set makes closed.Add return false, which ends the recursion.
            // Open types are passed over because their statics have no value without type
            // arguments.
            if (t is { IsGenericType: true, ContainsGenericParameters: false } && Assemblies.Contains(t.Assembly) && closed.Add(t))
            {
                Add(t.BaseType);
            }
        }
        foreach (var type in own)
        {
            // The whole chain is walked here because Add stops at a non-generic base, and a closed
            // generic may stand above it.
            for (var b = type.BaseType; b is not null; b = b.BaseType)
            {
                Add(b);
            }
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                Add(f.FieldType);
            }
        }
        return [.. own.Where(t => !t.IsGenericTypeDefinition), .. closed];
    }

    /// <summary>
    /// Constants and readonly fields cannot be reassigned, so they are left out. Compiler-made
    /// fields are left out as well, except the backing fields of static properties, which hold real
    /// state under the property's name.
    /// </summary>
    static IEnumerable<FieldInfo> MutableStatics(IEnumerable<Type> types) => types
        .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(f => !f.IsLiteral && !f.IsInitOnly && !f.FieldType.IsPointer
            && (!f.IsDefined(typeof(CompilerGeneratedAttribute)) || f.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)));

    /// <summary>A value of the field's type that differs from <paramref name="current"/>, or null when none can be made.</summary>
    static object? Other(Type type, object? current, out bool made)
    {
        // Null is a valid probe for a field that holds something, so success is told by this flag
        // and not by the result.
        made = true;
        var inner = Nullable.GetUnderlyingType(type);
        if (inner is not null)
        {
            // An int? that is null is probed with 1, and one that holds 5 is probed with null.
            return current is null ? Other(inner, null, out made) : null;
        }
        // A field that holds something is probed with null or its type's default, so 5 becomes 0
        // and a list becomes null. Only a field already at null or default goes on to the cases
        // below, where a value has to be built.
        if (current is not null && !(type.IsValueType && current.Equals(RuntimeHelpers.GetUninitializedObject(type))))
        {
            return type.IsValueType ? RuntimeHelpers.GetUninitializedObject(type) : null;
        }
        if (type == typeof(string))
        {
            return "\u0001probe";
        }
        if (type == typeof(bool))
        {
            return true;
        }
        if (type.IsEnum)
        {
            // The field is at zero here, so 1 differs from it whether or not the enum names a
            // member for 1.
            return Enum.ToObject(type, 1);
        }
        if (type.IsPrimitive)
        {
            return Convert.ChangeType(1, type, System.Globalization.CultureInfo.InvariantCulture);
        }
        if (type.IsArray)
        {
            return Array.CreateInstance(type.GetElementType()!, 1);
        }
        if (typeof(Delegate).IsAssignableFrom(type) && type != typeof(Delegate) && type != typeof(MulticastDelegate))
        {
            // World.Create may call the planted delegate, so it has to be a working one: a lambda
            // of the same signature that does nothing and returns the default. For a Func<int,
            // bool> it takes an int and returns false. Delegate and MulticastDelegate are kept out
            // above because they have no Invoke to copy.
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
        }
        if (type.IsValueType)
        {
            // The struct stays boxed in an object variable so that SetValue changes this very
            // copy. One differing field is enough: a struct of two floats becomes (1, 0). Nested
            // structs are filled by the recursive call.
            object value = RuntimeHelpers.GetUninitializedObject(type);
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                var part = Other(field.FieldType, null, out bool partMade);
                if (partMade)
                {
                    field.SetValue(value, part);
                    return value;
                }
            }
            made = false;
            return null;
        }
        // For an abstract type or interface, the first concrete class that fits is taken, from the
        // engine and game before the core library.
        var concrete = type.IsAbstract || type.IsInterface
            ? Assemblies.Append(typeof(object).Assembly).SelectMany(a => a.GetTypes())
                .FirstOrDefault(t => !t.IsAbstract && !t.IsInterface && !t.IsGenericTypeDefinition && type.IsAssignableFrom(t))
            : type;
        if (concrete is null)
        {
            made = false;
            return null;
        }
        // No constructor runs, so no arguments are needed and nothing else is set off. The
        // object's fields are all zero or null, which is why a reset that uses it may throw in the
        // test below.
        return RuntimeHelpers.GetUninitializedObject(concrete);
    }

    /// <summary>
    /// GetValue boxes a value type anew at each read, so values are compared by content. References
    /// are compared by identity, so an equal but separate object put there by a reset counts as a
    /// reset.
    /// </summary>
    static bool Same(Type type, object? a, object? b) => type.IsValueType ? Equals(a, b) : ReferenceEquals(a, b);

    [Fact]
    public void EveryMutableStaticResetsBetweenWorldsOrIsProcessWideOnPurpose()
    {
        var types = ProbedTypes();
        foreach (var type in types)
        {
            // Static initialisers run before the probing; one that ran during it could overwrite a
            // planted value and look like a reset.
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        }
        // Per listed name, the fields (one per closed generic type) that kept a probe into a new world.
        var kept = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        // The start values read below are thus those that a new world leaves behind.
        World.Create();
        try
        {
            foreach (var field in MutableStatics(types))
            {
                // The entry is made even for a field that resets. An empty list then means that
                // the name resets, and a missing entry means that there is no such field; the
                // checks at the end need both.
                var keeps = kept.TryGetValue(NameOf(field), out var list) ? list : kept[NameOf(field)] = [];
                var start = field.GetValue(null);
                var probe = Other(field.FieldType, start, out bool made);
                if (!made)
                {
                    // A field that cannot be probed counts as keeping its value, so it has to be
                    // listed.
                    keeps.Add($"{field.DeclaringType}.{Member(field)} ({field.FieldType.Name}; no other value to probe it with)");
                    continue;
                }
                field.SetValue(null, probe);
                bool resets;
                try
                {
                    World.Create();
                    resets = !Same(field.FieldType, field.GetValue(null), probe);
                }
                catch (Exception e) when (e is NullReferenceException or InvalidCastException)
                {
                    // A reset reads the field on its way.
                    resets = true;
                }
                // The start value goes back first and a world is made over it, because the probed
                // World.Create may have stopped half way through its resets.
                field.SetValue(null, start);
                World.Create();
                if (!resets)
                {
                    keeps.Add($"{field.DeclaringType}.{Member(field)} ({field.FieldType.Name})");
                }
            }
        }
        finally
        {
            // Leaves a fresh world behind even when a probe throws.
            World.Create();
        }
        var faults = new List<string>();
        foreach (var (name, keeps) in kept.OrderBy(k => k.Key, StringComparer.Ordinal))
        {
            if (keeps.Count > 0 && !ProcessWide.ContainsKey(name))
            {
                // Two fields are named at most: five that keep their value give two names and "and
                // 3 more".
                string more = keeps.Count > 2 ? $" and {keeps.Count - 2} more" : "";
                faults.Add($"{string.Join(", ", keeps.Take(2))}{more}: keeps its value into a new world; register a reset or list {name} as process-wide with the reason");
            }
            else if (keeps.Count == 0 && ProcessWide.ContainsKey(name))
            {
                faults.Add($"{name}: resets between worlds but is listed as process-wide");
            }
        }
        // Finds entries left behind when a field is renamed, removed or made readonly.
        faults.AddRange(ProcessWide.Keys.Where(k => !kept.ContainsKey(k)).Select(k => $"{k}: listed as process-wide but there is no such mutable static"));
        Assert.True(faults.Count == 0, $"{faults.Count} faults among {kept.Count} mutable statics:{Environment.NewLine}{string.Join(Environment.NewLine, faults)}");
    }
}
