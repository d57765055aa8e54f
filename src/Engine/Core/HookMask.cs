/*
 * Finds by reflection which parameterless lifecycle methods a component's class overrides, so that
 * Lifecycle can skip the hooks a type leaves alone. Of answers from the component's own hooks
 * field, then from the per-type cache, and only then runs Compute.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

[Flags]
internal enum HookMask
{
    None = 0,
    Awake = 1,
    OnEnable = 2,
    Start = 4,
    FixedUpdate = 8,
    Update = 16,
    LateUpdate = 32,
    OnDisable = 64,
    OnDestroy = 128,
    /// <summary>
    /// A bit apart from None, because None is a real answer: a type that overrides no hook.
    /// </summary>
    Unknown = 1 << 30,
}

/// <summary>Which lifecycle hooks a component type overrides, found once per type.</summary>
internal static class HookTable
{
    static readonly ConcurrentDictionary<Type, HookMask> cache = new();

    static readonly (string Name, HookMask Flag)[] names =
    [
        ("Awake", HookMask.Awake), ("OnEnable", HookMask.OnEnable), ("Start", HookMask.Start),
        ("FixedUpdate", HookMask.FixedUpdate), ("Update", HookMask.Update), ("LateUpdate", HookMask.LateUpdate),
        ("OnDisable", HookMask.OnDisable), ("OnDestroy", HookMask.OnDestroy),
    ];

    public static HookMask Of(Component c)
    {
        if (c.hooks == HookMask.Unknown)
        {
            c.hooks = cache.GetOrAdd(c.GetType(), Compute);
        }
        return c.hooks;
    }

    static HookMask Compute(Type type)
    {
        var mask = HookMask.None;
        foreach (var (name, flag) in names)
        {
            var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            // A declaring type other than Component means that some class below it supplies the
            // hook.
            if (m is not null && m.DeclaringType != typeof(Component))
            {
                mask |= flag;
            }
        }
        return mask;
    }
}
