/*
 * Moves a value between two ends using a getter, a setter and the TweenMath for its type. Startup
 * fixes the ends, unless MakeFrom, ChangeStartValue or ChangeEndValue did so earlier and set
 * startupDone. FinishStartup must follow once both ends are known, as it derives changeValue and
 * any speed-based duration. Apply computes each value afresh from the ends and loop index, so a
 * jump needs no intermediate steps.
 */
namespace Engine.Tweening;

/// <summary>Tweens one value of type T from what the getter reads at start-up to an end value.</summary>
public sealed class TweenerCore<T> : Tweener
{
    public T startValue = default!;
    public T endValue;
    public T changeValue = default!;
    public DOGetter<T> getter;
    public DOSetter<T> setter;

    readonly TweenMath<T> math;

    internal TweenerCore(DOGetter<T> getter, DOSetter<T> setter, T endValue, float duration, TweenMath<T> math)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
        this.duration = Math.Max(0f, duration);
        this.math = math;
    }

    internal bool snapping;

    internal bool speedBased;

    /// <summary>Adjusts the end once the start is known (shortest rotation, look-at direction).</summary>
    internal Func<T, T, T>? fixEnd;

    private protected override void Startup()
    {
        if (isFrom)
        {
            return;
        }
        startValue = getter();
        // A relative end is an offset: start 5 and end 3 give 8. Such tweens skip fixEnd.
        if (isRelative)
        {
            endValue = math.Add(startValue, endValue);
        }
        else if (fixEnd is not null)
        {
            endValue = fixEnd(startValue, endValue);
        }
        FinishStartup();
    }

    void FinishStartup()
    {
        changeValue = math.Subtract(endValue, startValue);
        if (speedBased)
        {
            // Duration was given as units per second.
            var speed = duration;
            // A distance of 10 at speed 5 lasts 2 seconds; a speed of zero or less gives duration
            // 0.
            duration = speed > 0 ? math.Distance(startValue, endValue) / speed : 0f;
            // Cleared so that a later FinishStartup does not take the computed seconds for a
            // speed.
            speedBased = false;
        }
    }

    private protected override void Apply(int loopIndex, double pos, bool internalCallbacks)
    {
        var e = EaseValue(LoopFraction(loopIndex, pos));
        var v = math.Lerp(startValue, endValue, e);
        if (loopType == LoopType.Incremental && loopIndex > 0)
        {
            // Each finished loop shifts the value by one full change: from 0 to 10, an eased half
            // of loop index 2 gives 5 + 20 = 25.
            v = math.Add(v, math.Scale(changeValue, loopIndex));
        }
        setter(snapping ? math.Snap(v) : v);
    }

    internal override void MakeFrom(bool relative)
    {
        if (startupDone)
        {
            return;
        }
        var current = getter();
        // With a current value of 2 and an end of 5, the tween runs from 5 to 2, or from 7 to 2
        // when relative. The getter must be read before the setter below moves the target.
        startValue = relative ? math.Add(current, endValue) : endValue;
        endValue = fixEnd is not null && !relative ? fixEnd(startValue, current) : current;
        isFrom = true;
        startupDone = true;
        FinishStartup();
        setter(snapping ? math.Snap(startValue) : startValue);
    }

    public override Tweener ChangeEndValue(object newEndValue, float newDuration = -1, bool snapStartValue = false)
    {
        // Converts a boxed value of another type, such as int 5 for a float tween; one that cannot
        // be converted throws.
        endValue = newEndValue is T v ? v : (T)Convert.ChangeType(newEndValue, typeof(T), System.Globalization.CultureInfo.InvariantCulture);
        if (snapStartValue || !startupDone)
        {
            startValue = getter();
            startupDone = true;
        }
        FinishStartup();
        // Runs after FinishStartup, so a positive newDuration wins over a speed-based one; -1
        // keeps the present duration.
        RestartAfterChange(newDuration);
        return this;
    }

    public TweenerCore<T> ChangeStartValue(T newStartValue, float newDuration = -1)
    {
        startValue = newStartValue;
        startupDone = true;
        FinishStartup();
        RestartAfterChange(newDuration);
        return this;
    }
}
