using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Dialogue;

/// <summary>
/// A task or node field that holds its own value or reads a blackboard variable by name
/// (a tree parameter). Bound to the tree's blackboard when its task or node runs.
/// </summary>
public abstract class BBParameter : ICopiedOnInstantiate
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();

    string? nameField;

    [NonSerialized]
    Blackboard? bbField;

    /// <summary>The blackboard variable read and written; empty or null for the own value.</summary>
    public string? name
    {
        get => nameField;
        set => nameField = value;
    }

    public bool useBlackboard => !string.IsNullOrEmpty(nameField);

    public Blackboard? bb
    {
        get => bbField;
        set => bbField = value;
    }

    /// <summary>The bound variable, when bound and present on the blackboard.</summary>
    public Variable? varRef => useBlackboard ? bbField?.GetVariable(nameField!) : null;

    public abstract Type varType { get; }

    public abstract object? objectValue { get; }

    public bool isNull => objectValue is null or EngineObject { IsDestroyed: true };

    public override string ToString() => useBlackboard ? "$" + nameField : objectValue?.ToString() ?? "null";

    /// <summary>Points every parameter field of a task or node at a blackboard.</summary>
    internal static void BindFields(object owner, Blackboard? bb)
    {
        foreach (var f in fieldsByType.GetOrAdd(owner.GetType(), FieldsOf))
        {
            if (f.GetValue(owner) is BBParameter p)
            {
                p.bb = bb;
            }
        }
    }

    static FieldInfo[] FieldsOf(Type type)
    {
        var list = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => typeof(BBParameter).IsAssignableFrom(f.FieldType)));
        }
        return [.. list];
    }
}
