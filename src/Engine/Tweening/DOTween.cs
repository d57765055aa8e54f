namespace Engine.Tweening;

/// <summary>
/// Making and controlling tweens. Any property can be tweened with To plus SetTarget, which is how
/// colour and alpha shortcuts for other types are written, for example:
/// <code>
/// public static TweenerCore&lt;float&gt; DOFade(this CanvasGroup g, float endValue, float duration) =>
///     DOTween.To(() => g.alpha, a => g.alpha = a, endValue, duration).SetTarget(g);
/// public static TweenerCore&lt;float&gt; DOFade(this Image i, float endValue, float duration) =>
///     DOTween.ToAlpha(() => i.color, c => i.color = c, endValue, duration).SetTarget(i);
/// </code>
/// SetTarget makes the tween die quietly when the target is destroyed and lets DOKill/DOTween.Kill find it.
/// </summary>
public static class DOTween
{
    public static Ease defaultEaseType = Ease.OutQuad;
    public static bool defaultAutoKill = true;
    public static LoopType defaultLoopType = LoopType.Restart;
    public static bool useSafeMode = true;

    static DOTween() => World.RegisterStaticReset(Reset);

    static void Reset()
    {
        defaultEaseType = Ease.OutQuad;
        defaultAutoKill = true;
        defaultLoopType = LoopType.Restart;
        useSafeMode = true;
    }

    /// <summary>Accepted for familiarity; the engine sets tweening up on first use in each world.</summary>
    public static IDOTweenInit Init(bool? recycleAllByDefault = null, bool? useSafeMode = null)
    {
        if (useSafeMode is bool safe)
        {
            DOTween.useSafeMode = safe;
        }
        return TweenInit.Instance;
    }

    public static void SetTweensCapacity(int tweenersCapacity, int sequencesCapacity)
    {
    }

    public static TweenerCore<float> To(DOGetter<float> getter, DOSetter<float> setter, float endValue, float duration) =>
        new(getter, setter, endValue, duration, StandardTweenMath.Float);

    public static TweenerCore<int> To(DOGetter<int> getter, DOSetter<int> setter, int endValue, float duration) =>
        new(getter, setter, endValue, duration, StandardTweenMath.Int);

    public static TweenerCore<Vector2> To(DOGetter<Vector2> getter, DOSetter<Vector2> setter, Vector2 endValue, float duration) =>
        new(getter, setter, endValue, duration, StandardTweenMath.Vector2);

    public static TweenerCore<Vector3> To(DOGetter<Vector3> getter, DOSetter<Vector3> setter, Vector3 endValue, float duration) =>
        new(getter, setter, endValue, duration, StandardTweenMath.Vector3);

    public static TweenerCore<Color> To(DOGetter<Color> getter, DOSetter<Color> setter, Color endValue, float duration) =>
        new(getter, setter, endValue, duration, StandardTweenMath.Color);

    public static TweenerCore<Quaternion> To(DOGetter<Quaternion> getter, DOSetter<Quaternion> setter, Quaternion endValue, float duration) =>
        new(getter, setter, endValue, duration, StandardTweenMath.Quaternion);

    /// <summary>A tween with no target property: the setter receives values from start to end.</summary>
    public static TweenerCore<float> To(DOSetter<float> setter, float startValue, float endValue, float duration)
    {
        float v = startValue;
        return To(() => v, x =>
        {
            v = x;
            setter(x);
        }, endValue, duration);
    }

    /// <summary>Tweens only the alpha of a colour, reading the other channels fresh each time.</summary>
    public static TweenerCore<float> ToAlpha(DOGetter<Color> getter, DOSetter<Color> setter, float endValue, float duration) =>
        To(() => getter().a, a =>
        {
            var c = getter();
            c.a = a;
            setter(c);
        }, endValue, duration);

    /// <summary>A punch of a vector value towards a direction and back, with decaying oscillations.</summary>
    public static VibrationTweener Punch(DOGetter<Vector3> getter, DOSetter<Vector3> setter, Vector3 direction, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        VibrationTweener.Punch(getter, setter, direction, duration, vibrato, elasticity);

    /// <summary>A random shake of a vector value; a float strength shakes in x and y only.</summary>
    public static VibrationTweener Shake(DOGetter<Vector3> getter, DOSetter<Vector3> setter, float duration, float strength = 3f,
        int vibrato = 10, float randomness = 90f, bool ignoreZAxis = true, bool fadeOut = true) =>
        VibrationTweener.Shake(getter, setter, duration, new Vector3(strength, strength, strength), vibrato, randomness, ignoreZAxis, fadeOut);

    public static VibrationTweener Shake(DOGetter<Vector3> getter, DOSetter<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        VibrationTweener.Shake(getter, setter, duration, strength, vibrato, randomness, false, fadeOut);

    public static Sequence Sequence() => new();

    /// <summary>Kills the tweens with this target or id; returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false) =>
        TweenManager.Current.ForEach(targetOrId, t => t.Kill(complete));

    /// <summary>
    /// Kills, without completing, every tween whose target or link is <paramref name="root"/> or lies under it
    /// (a torn-down stage's tweens); returns how many.
    /// </summary>
    public static int KillUnder(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var top = root.transform;
        return TweenManager.Current.ForEachWhere(t => Under(t.target, top) || Under(t.link, top), static t => t.Kill(false));
    }

    static bool Under(object? target, Transform root) => target switch
    {
        GameObject go => !go.IsDestroyed && go.transform.IsChildOf(root),
        Component c => !c.IsDestroyed && c.transform.IsChildOf(root),
        _ => false,
    };

    public static int KillAll(bool complete = false) => TweenManager.Current.ForEach(null, t => t.Kill(complete));

    /// <summary>Kills every tween without completing it.</summary>
    public static void Clear(bool destroy = false) => KillAll();

    public static int Pause(object targetOrId) => TweenManager.Current.ForEach(targetOrId, static t => t.Pause());

    public static int PauseAll() => TweenManager.Current.ForEach(null, static t => t.Pause());

    public static int Play(object targetOrId) => TweenManager.Current.ForEach(targetOrId, static t => t.Play());

    public static int PlayAll() => TweenManager.Current.ForEach(null, static t => t.Play());

    public static int TogglePause(object targetOrId) => TweenManager.Current.ForEach(targetOrId, static t => t.TogglePause());

    public static int Complete(object targetOrId, bool withCallbacks = false) =>
        TweenManager.Current.ForEach(targetOrId, t => t.Complete(withCallbacks));

    public static int CompleteAll(bool withCallbacks = false) => TweenManager.Current.ForEach(null, t => t.Complete(withCallbacks));

    public static int Restart(object targetOrId, bool includeDelay = true) =>
        TweenManager.Current.ForEach(targetOrId, t => t.Restart(includeDelay));

    public static int Rewind(object targetOrId, bool includeDelay = true) =>
        TweenManager.Current.ForEach(targetOrId, t => t.Rewind(includeDelay));

    public static bool IsTweening(object targetOrId, bool alsoCheckIfIsPlaying = false) =>
        TweenManager.Current.Matching(targetOrId, alsoCheckIfIsPlaying).Count > 0;

    public static int TotalActiveTweens() => TweenManager.Current.Count;

    public static int TotalPlayingTweens() => TweenManager.Current.Matching(null, true).Count;

    public static List<Tween> TweensByTarget(object target, bool playingOnly = false) =>
        TweenManager.Current.Matching(target, playingOnly);

    public static List<Tween> TweensById(object id, bool playingOnly = false) =>
        TweenManager.Current.Matching(id, playingOnly);

    sealed class TweenInit : IDOTweenInit
    {
        public static readonly TweenInit Instance = new();

        public IDOTweenInit SetCapacity(int tweenersCapacity, int sequencesCapacity) => this;
    }
}
