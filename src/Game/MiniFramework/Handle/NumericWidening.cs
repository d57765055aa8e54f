/*
 * Decides whether a message argument can be handed to a listener parameter of another type, and
 * converts it if so. Fit tries null, then a direct type match, then the widening table, and throws
 * when none of them applies.
 */
using System.Globalization;

namespace Game.MiniFramework.Handle;

/// <summary>The language's implicit numeric conversions, for payloads handed to a wider parameter.</summary>
static class NumericWidening
{
    /// <summary>
    /// Keyed by the argument's runtime type, listing the parameter types it may become. Equal types
    /// are absent because Fit accepts them before looking here.
    /// </summary>
    static readonly Dictionary<Type, Type[]> Widens = new()
    {
        [typeof(sbyte)] = [typeof(short), typeof(int), typeof(long), typeof(float), typeof(double), typeof(decimal)],
        [typeof(byte)] = [typeof(short), typeof(ushort), typeof(int), typeof(uint), typeof(long), typeof(ulong), typeof(float), typeof(double), typeof(decimal)],
        [typeof(short)] = [typeof(int), typeof(long), typeof(float), typeof(double), typeof(decimal)],
        [typeof(ushort)] = [typeof(int), typeof(uint), typeof(long), typeof(ulong), typeof(float), typeof(double), typeof(decimal)],
        [typeof(int)] = [typeof(long), typeof(float), typeof(double), typeof(decimal)],
        [typeof(uint)] = [typeof(long), typeof(ulong), typeof(float), typeof(double), typeof(decimal)],
        [typeof(long)] = [typeof(float), typeof(double), typeof(decimal)],
        [typeof(ulong)] = [typeof(float), typeof(double), typeof(decimal)],
        [typeof(char)] = [typeof(ushort), typeof(int), typeof(uint), typeof(long), typeof(ulong), typeof(float), typeof(double), typeof(decimal)],
        [typeof(float)] = [typeof(double)],
    };

    /// <summary>The argument as the parameter takes it; throws when it does not fit.</summary>
    public static object? Fit(object? arg, Type parameterType, string listenerName)
    {
        if (arg is null)
        {
            // Null suits reference types and Nullable parameters; for a plain value type such as
            // int it falls through to the throw.
            if (!parameterType.IsValueType || Nullable.GetUnderlyingType(parameterType) is not null)
            {
                return null;
            }
        }
        else if (parameterType.IsInstanceOfType(arg))
        {
            return arg;
        }
        else if (Widens.TryGetValue(arg.GetType(), out var targets) && Array.IndexOf(targets, parameterType) >= 0)
        {
            // A boxed int 3 sent to a float parameter becomes a boxed 3f. Narrowing, such as long
            // to int, is not in the table and throws below.
            return Convert.ChangeType(arg, parameterType, CultureInfo.InvariantCulture);
        }
        throw new ArgumentException(
            $"Listener {listenerName} takes {parameterType.Name}; the message sent {arg?.GetType().Name ?? "null"}");
    }
}
