/*
 * Stores settings and callbacks on a tween and returns the same instance, so calls chain without
 * losing its type. Most methods only write a field, which is read later when the tween starts, is
 * evaluated or finishes. Order matters in places: the plain SetEase resets ease parameters,
 * SetRelative does nothing after From, and SetLoops is refused once the tween has been evaluated
 * or belongs to a sequence.
 */
namespace Engine.Tweening;

/// <summary>Settings and callbacks, chained: each returns the tween with its own type.</summary>
public static class TweenSettingsExtensions
{
    public static T SetAutoKill<T>(this T t, bool autoKillOnCompletion = true) where T : Tween
    {
        // With false, a completed tween stays active in TweenManager, so Restart and Rewind still
        // work on it.
        t.autoKill = autoKillOnCompletion;
        return t;
    }

    public static T SetId<T>(this T t, object? objectId) where T : Tween
    {
        // TweenManager compares ids with Equals, so equal strings or boxed numbers match, while
        // targets are compared by reference.
        t.id = objectId;
        return t;
    }

    public static T SetTarget<T>(this T t, object? target) where T : Tween
    {
        t.target = target;
        return t;
    }

    /// <summary>Kills (or pauses) the tween with a GameObject's life, whatever its target.</summary>
    public static T SetLink<T>(this T t, GameObject gameObject, LinkBehaviour behaviour = LinkBehaviour.KillOnDestroy) where T : Tween
    {
        // TweenManager.Run checks the link before stepping a top-level tween. An inactive object
        // leaves a KillOnDestroy tween running, kills a KillOnDisable one and pauses it under
        // other behaviours.
        t.link = gameObject;
        t.linkBehaviour = behaviour;
        return t;
    }

    /// <summary>-1 loops for ever; 0 counts as 1.</summary>
    public static T SetLoops<T>(this T t, int loops) where T : Tween => t.SetLoops(loops, DOTween.defaultLoopType);

    public static T SetLoops<T>(this T t, int loops, LoopType loopType) where T : Tween
    {
        // From and ChangeStartValue set startupDone before anything is evaluated, so testing that
        // flag alone would refuse a SetLoops chained after them.
        if (t.isSequenced || t.startupDone && t.everEvaluated)
        {
            return t;
        }
        // Any negative count is stored as -1, so -5 becomes -1, 0 becomes 1 and 3 stays 3.
        t.loops = loops < 0 ? -1 : Math.Max(1, loops);
        t.loopType = loopType;
        return t;
    }

    public static T SetEase<T>(this T t, Ease ease) where T : Tween
    {
        t.easeType = ease;
        // Clears the custom ease and both parameters, so nothing from an earlier SetEase lingers.
        t.customEase = null;
        t.easeOvershootOrAmplitude = EaseManager.DefaultOvershoot;
        t.easePeriod = 0f;
        return t;
    }

    /// <summary>Back eases: the overshoot (1.70158 by default).</summary>
    public static T SetEase<T>(this T t, Ease ease, float overshoot) where T : Tween
    {
        t.SetEase(ease);
        t.easeOvershootOrAmplitude = overshoot;
        return t;
    }

    /// <summary>Elastic eases: amplitude and period (0 for the usual period).</summary>
    public static T SetEase<T>(this T t, Ease ease, float amplitude, float period) where T : Tween
    {
        // Must come first, because the plain overload resets the amplitude and period written
        // below.
        t.SetEase(ease);
        t.easeOvershootOrAmplitude = amplitude;
        t.easePeriod = period;
        return t;
    }

    /// <summary>A curve over normalised time, such as an animation curve's Evaluate.</summary>
    public static T SetEase<T>(this T t, Func<float, float> curve) where T : Tween
    {
        // At 0.5 s of a 2 s tween the curve receives 0.25. A zero duration passes 1, the end of
        // the curve, instead of dividing by zero.
        t.customEase = (time, duration, _, _) => curve(duration > 0 ? time / duration : 1f);
        return t;
    }

    public static T SetEase<T>(this T t, EaseFunction customEase) where T : Tween
    {
        t.customEase = customEase;
        return t;
    }

    public static T SetDelay<T>(this T t, float delay) where T : Tween
    {
        // Negative delays count as 0.
        t.delay = Math.Max(0f, delay);
        return t;
    }

    public static T SetRelative<T>(this T t, bool isRelative = true) where T : Tween
    {
        // A From tween already has both ends fixed, and Startup returns before reading isRelative,
        // so the flag is left alone.
        if (!t.isFrom)
        {
            t.isRelative = isRelative;
        }
        return t;
    }

    /// <summary>The duration given becomes a speed in units per second.</summary>
    public static T SetSpeedBased<T>(this T t, bool isSpeedBased = true) where T : Tween
    {
        // Only float, Vector2 and Vector3 tweens take the flag; others come back unchanged without
        // an error. Set it before From, because FinishStartup turns the speed into seconds there.
        switch (t)
        {
            case TweenerCore<float> f:
                f.speedBased = isSpeedBased;
                break;
            case TweenerCore<Vector2> v2:
                v2.speedBased = isSpeedBased;
                break;
            case TweenerCore<Vector3> v3:
                v3.speedBased = isSpeedBased;
                break;
        }
        return t;
    }

    /// <summary>True runs on the unscaled clock: time scale 0 does not stop it.</summary>
    public static T SetUpdate<T>(this T t, bool isIndependentUpdate) where T : Tween
    {
        t.SetIndependent(isIndependentUpdate);
        return t;
    }

    public static T SetUpdate<T>(this T t, UpdateType updateType, bool isIndependentUpdate = false) where T : Tween =>
        t.SetUpdate(isIndependentUpdate);

    public static T SetRecyclable<T>(this T t, bool recyclable = true) where T : Tween => t;

    public static TweenerCore<TValue> SetOptions<TValue>(this TweenerCore<TValue> t, bool snapping)
    {
        // Rounding happens just before the setter, on the finished value, so the interpolation
        // itself stays smooth.
        t.snapping = snapping;
        return t;
    }

    /// <summary>Tweens from the given end value to the current one; the target jumps to the end value at once.</summary>
    public static T From<T>(this T t, bool isRelative = false) where T : Tweener
    {
        // Either the argument or an earlier SetRelative makes the start an offset from the current
        // value.
        t.MakeFrom(isRelative || t.isRelative);
        return t;
    }

    /// <summary>Starts from an explicit value instead of the current one.</summary>
    public static TweenerCore<TValue> From<TValue>(this TweenerCore<TValue> t, TValue fromValue, bool setImmediately = true)
    {
        // Keeps the end value as given, marks start-up as done so the getter is not read for the
        // start, and resets the clock.
        t.ChangeStartValue(fromValue);
        t.isFrom = true;
        if (setImmediately)
        {
            // When this is skipped, the target keeps its present value until the tween is first
            // applied.
            t.setter(fromValue);
        }
        return t;
    }

    public static T OnStart<T>(this T t, TweenCallback action) where T : Tween
    {
        // Assigns rather than adds, as the other callback setters do: a second call replaces the
        // first handler.
        t.onStart = action;
        return t;
    }

    public static T OnPlay<T>(this T t, TweenCallback action) where T : Tween
    {
        t.onPlay = action;
        return t;
    }

    public static T OnPause<T>(this T t, TweenCallback action) where T : Tween
    {
        t.onPause = action;
        return t;
    }

    public static T OnRewind<T>(this T t, TweenCallback action) where T : Tween
    {
        // Restart and Rewind fire this last, after resetting the clock and the playing flag.
        t.onRewind = action;
        return t;
    }

    public static T OnUpdate<T>(this T t, TweenCallback action) where T : Tween
    {
        t.onUpdate = action;
        return t;
    }

    public static T OnStepComplete<T>(this T t, TweenCallback action) where T : Tween
    {
        t.onStepComplete = action;
        return t;
    }

    public static T OnComplete<T>(this T t, TweenCallback action) where T : Tween
    {
        t.onComplete = action;
        return t;
    }

    public static T OnKill<T>(this T t, TweenCallback action) where T : Tween
    {
        t.onKill = action;
        return t;
    }
}
