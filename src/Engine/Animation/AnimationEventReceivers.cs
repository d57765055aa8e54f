/*
 * Delivers an animation event to an object's scripts by reflection. Send walks the MonoBehaviour
 * components, gets a Receiver for each script's runtime type and the event's function name, and
 * invokes it with what Arguments builds from the event. Find does the slow search once per type
 * and name; its result, even a miss, stays in a static cache shared by all objects.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Finds and calls animation event methods on an object's scripts; lookups are cached per type and name.</summary>
internal static class AnimationEventReceivers
{
    enum Argument
    {
        None,
        String,
        Int,
        Float,
        Event,
        Object,
    }

    sealed record Receiver(MethodInfo Method, Argument Argument, Type? ObjectType);

    static readonly ConcurrentDictionary<(Type, string), Receiver?> cache = new();

    /// <summary>Calls the event's method on every script of <paramref name="go"/> that has one; false when none had it.</summary>
    public static bool Send(GameObject go, AnimationEvent evt)
    {
        var found = false;
        foreach (var script in go.GetComponents<MonoBehaviour>())
        {
            // Checked inside the loop because a handler called earlier in it may have destroyed
            // this script.
            if (script.IsDestroyed)
            {
                continue;
            }
            var receiver = cache.GetOrAdd((script.GetType(), evt.functionName), static key => Find(key.Item1, key.Item2));
            if (receiver is null)
            {
                continue;
            }
            // Set before the call, so a handler that throws still counts as found.
            found = true;
            try
            {
                receiver.Method.Invoke(script, Arguments(receiver, evt));
            }
            catch (TargetInvocationException ex)
            {
                Debug.LogException(ex.InnerException ?? ex);
            }
        }
        return found;
    }

    /// <summary>
    /// An object reference of the wrong type is passed as null, since Invoke would throw on a
    /// mismatched argument.
    /// </summary>
    static object?[]? Arguments(Receiver r, AnimationEvent evt) => r.Argument switch
    {
        Argument.None => null,
        Argument.String => [evt.stringParameter],
        Argument.Int => [evt.intParameter],
        Argument.Float => [evt.floatParameter],
        Argument.Event => [evt],
        _ => [evt.objectReferenceParameter is { } o && r.ObjectType!.IsInstanceOfType(o) ? o : null],
    };

    static Receiver? Find(Type type, string name)
    {
        // Walks from the derived type up, one declaring type at a time, because GetMethods leaves
        // out private methods inherited from a base class.
        for (var t = type; t is not null && t != typeof(MonoBehaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition)
                {
                    continue;
                }
                var ps = m.GetParameters();
                if (ps.Length == 0)
                {
                    return new Receiver(m, Argument.None, null);
                }
                if (ps.Length != 1)
                {
                    continue;
                }
                var p = ps[0].ParameterType;
                // String and AnimationEvent are reference types too, so they must be tested before
                // the general object case. Other value types, such as bool or double, give null
                // and the search goes on.
                Argument? kind = p == typeof(string) ? Argument.String
                    : p == typeof(int) ? Argument.Int
                    : p == typeof(float) ? Argument.Float
                    : p == typeof(AnimationEvent) ? Argument.Event
                    : !p.IsValueType ? Argument.Object
                    : null;
                if (kind is { } k)
                {
                    return new Receiver(m, k, p);
                }
            }
        }
        return null;
    }
}
