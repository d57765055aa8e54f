/*
 * Converts a loosely typed value to a requested type, answering false instead of throwing for the
 * mismatches it expects. The first matching case wins: empty values, then values that already fit,
 * then object and component lookups, then numbers and text.
 */
using System.Globalization;

namespace Engine.Dialogue;

/// <summary>Loose conversions between blackboard values: objects to their components and back, numbers.</summary>
internal static class ValueConvert
{
    public static bool TryConvert(object? value, Type type, out object? result)
    {
        result = null;
        // Null and destroyed objects convert successfully to the type's default, 0 for int and
        // null for a class, so true does not promise a non-null result.
        if (value is null || (value is EngineObject dead && dead.IsDestroyed))
        {
            result = type.IsValueType ? Activator.CreateInstance(type) : null;
            return true;
        }
        if (type.IsInstanceOfType(value))
        {
            result = value;
            return true;
        }
        switch (value)
        {
            case GameObject go when typeof(Component).IsAssignableFrom(type):
                result = go.GetComponent(type);
                return result is not null;
            case Component c when type == typeof(GameObject):
                result = c.gameObject;
                return true;
            case Component c when typeof(Component).IsAssignableFrom(type):
                result = c.GetComponent(type);
                return result is not null;
            // Culture-independent: the double 2.5 to int rounds to even and gives 2, while "abc"
            // to int throws FormatException and ends as false.
            case IConvertible when typeof(IConvertible).IsAssignableFrom(type) && !type.IsEnum:
                try
                {
                    result = Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
                    return true;
                }
                catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
                {
                    return false;
                }
            default:
                return false;
        }
    }

    /// <summary>
    /// A failed conversion and a null both give default, so callers cannot tell them apart.
    /// </summary>
    public static T? To<T>(object? value) =>
        TryConvert(value, typeof(T), out var r) && r is T t ? t : default;
}
