using System.Collections.Concurrent;
using System.Reflection;
using Engine;

namespace Game.MiniFramework.Ui;

/// <summary>
/// Base of a screen's view-node record: one public field per child whose name starts with "@",
/// filled once from the screen's root by path. The field's kind follows the end of its name: "Text",
/// "Image", "RectTransform", "Animator", the name "slider", else the child's node itself.
/// A missing child leaves its field empty.
/// </summary>
public abstract class Node
{
    static readonly ConcurrentDictionary<Type, Binding[]> bindings = new();

    protected Node(Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var b in bindings.GetOrAdd(GetType(), Describe))
        {
            var child = root.Find(b.Path);
            if (child is null)
            {
                continue;
            }
            b.Field.SetValue(this, b.Field.FieldType == typeof(Transform) ? child : child.GetComponent(b.Field.FieldType));
        }
    }

    /// <summary>The engine type a marked child's field holds, by the end of its name.</summary>
    public static string KindOf(string fieldName)
    {
        if (fieldName == "slider")
        {
            return "Slider";
        }
        foreach (var ending in (ReadOnlySpan<string>)["RectTransform", "Animator", "Image", "Text"])
        {
            if (fieldName.EndsWith(ending, StringComparison.Ordinal))
            {
                return ending;
            }
        }
        return nameof(Transform);
    }

    static Binding[] Describe(Type type)
    {
        var list = new List<Binding>();
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var kind = KindOf(f.Name);
            if (f.FieldType.Name != kind || !typeof(Component).IsAssignableFrom(f.FieldType))
            {
                throw new InvalidOperationException(
                    $"{type.Name}.{f.Name} must hold a {kind}, by the end of its name, not a {f.FieldType.Name}");
            }
            var path = f.GetCustomAttribute<NodePathAttribute>()?.Path ?? "@" + f.Name;
            if (!path.EndsWith("@" + f.Name, StringComparison.Ordinal)
                || (path.Length > f.Name.Length + 1 && path[^(f.Name.Length + 2)] != '/'))
            {
                throw new InvalidOperationException($"{type.Name}.{f.Name}: the path \"{path}\" must end at \"@{f.Name}\"");
            }
            list.Add(new Binding(f, path));
        }
        return [.. list];
    }

    readonly record struct Binding(FieldInfo Field, string Path);
}
