using System.Runtime.CompilerServices;
using Engine;

namespace Game.MiniFramework.Handle;

/// <summary>
/// The list of repeating timers, advanced once per frame by whoever drives it with the frame's game
/// time. Timers belong to an owner key so an object can stop all of its timers at once.
/// </summary>
public sealed class TimerHandle
{
    static TimerHandle? _ins;

    // Keys for owners that are not engine objects (closures): negative, so they never meet an instance id.
    static readonly ConditionalWeakTable<object, StrongBox<int>> plainKeys = [];
    static int lastPlainKey;

    readonly List<Timer> _timers = [];

    static TimerHandle() => World.RegisterStaticReset(static () => _ins = null);

    TimerHandle()
    {
    }

    public static TimerHandle Ins => _ins ?? Init();

    public int Count => _timers.Count;

    /// <summary>Replaces the instance with an empty one; earlier timers are dropped without callbacks.</summary>
    public static TimerHandle Init()
    {
        _ins = new TimerHandle();
        return _ins;
    }

    /// <summary>
    /// The owner key of an object: an engine object's instance id, another object's own unique key,
    /// 0 for none.
    /// </summary>
    public static int KeyOf(object? owner) => owner switch
    {
        null => 0,
        EngineObject eo => eo.GetInstanceID(),
        _ => plainKeys.GetValue(owner, static _ => new StrongBox<int>(Interlocked.Decrement(ref lastPlainKey))).Value,
    };

    /// <summary>
    /// Adds a timer firing every <paramref name="duration"/> seconds, <paramref name="loopTimes"/> times
    /// (0: endless). Its owner is <paramref name="c"/>, else the object behind the finish callback, else
    /// the one behind the tick callback.
    /// </summary>
    public Timer? Add(float duration, uint loopTimes, Action? onFinish, Action<float>? onUpdate = null, object? c = null)
    {
        if (onFinish is null && onUpdate is null)
        {
            Debug.LogWarning("计时器不允许没有任何回调！");
            return null;
        }
        var owner = c ?? (onFinish is not null ? onFinish.Target : onUpdate!.Target);
        var timer = new Timer(KeyOf(owner), duration, loopTimes, onFinish, onUpdate);
        _timers.Add(timer);
        return timer;
    }

    public void Remove(Timer timer) => _timers.RemoveAll(t => t == timer);

    /// <summary>Removes every timer of the owner key; 0 removes the timers without an owner.</summary>
    public void Remove(int hashCode) => _timers.RemoveAll(t => t.hashCode == hashCode);

    /// <summary>Advances every timer once, newest first.</summary>
    public void UpdateTimes(float deltaTime)
    {
        for (int i = _timers.Count - 1; i >= 0; i--)
        {
            // A callback may have removed more than its own timer.
            if (i < _timers.Count)
            {
                _timers[i].Advance(deltaTime, this);
            }
        }
    }
}
