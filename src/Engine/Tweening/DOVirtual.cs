/*
 * Wraps the tweens of DOTween so that each new value goes to a callback, with a captured local
 * standing in for the property that a tween would read and write.
 */
namespace Engine.Tweening;

/// <summary>Tweens and delayed calls that drive a callback instead of a property.</summary>
public static class DOVirtual
{
    public static Tweener Float(float from, float to, float duration, TweenCallback<float> onVirtualUpdate) =>
        DOTween.To(x => onVirtualUpdate(x), from, to, duration);

    public static Tweener Int(int from, int to, float duration, TweenCallback<int> onVirtualUpdate)
    {
        // The tween reads its start from this local and each step writes it back, so the getter
        // returns the latest value sent.
        int v = from;
        return DOTween.To(() => v, x =>
        {
            v = x;
            onVirtualUpdate(x);
        }, to, duration);
    }

    public static Tweener Vector3(Engine.Vector3 from, Engine.Vector3 to, float duration, TweenCallback<Engine.Vector3> onVirtualUpdate)
    {
        var v = from;
        return DOTween.To(() => v, x =>
        {
            v = x;
            onVirtualUpdate(x);
        }, to, duration);
    }

    public static Tweener Color(Engine.Color from, Engine.Color to, float duration, TweenCallback<Engine.Color> onVirtualUpdate)
    {
        var v = from;
        return DOTween.To(() => v, x =>
        {
            v = x;
            onVirtualUpdate(x);
        }, to, duration);
    }

    /// <summary>Calls back after a delay; by default on the real clock, as the familiar library does.</summary>
    public static Tween DelayedCall(float delay, TweenCallback callback, bool ignoreTimeScale = true) =>
        DOTween.Sequence().AppendInterval(delay).OnStepComplete(callback).SetUpdate(ignoreTimeScale);

    /// <summary>
    /// The percentage runs from 0 to 1 and is not clamped. From 10 to 20 at 0.5 with OutQuad gives
    /// 10 + 10 * 0.75 = 17.5; an overshooting ease can pass either end.
    /// </summary>
    public static float EasedValue(float from, float to, float lifetimePercentage, Ease easeType) =>
        from + (to - from) * EaseManager.Evaluate(easeType, lifetimePercentage);
}
