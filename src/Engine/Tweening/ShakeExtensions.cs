namespace Engine.Tweening;

/// <summary>Shakes that name their randomness mode.</summary>
public static class ShakeExtensions
{
    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees per axis, directions picked by <paramref name="mode"/>.</summary>
    public static VibrationTweener DOShakeRotation(this Transform target, float duration, Vector3 strength, int vibrato, float randomness,
        bool fadeOut, ShakeRandomnessMode mode) =>
        VibrationTweener.Shake(() => target.localEulerAngles, x => target.localRotation = Quaternion.Euler(x), duration,
            strength, vibrato, randomness, false, fadeOut, mode).SetTarget(target);

    public static VibrationTweener DOShakeRotation(this Transform target, float duration, float strength, int vibrato, float randomness,
        bool fadeOut, ShakeRandomnessMode mode) =>
        target.DOShakeRotation(duration, new Vector3(strength, strength, strength), vibrato, randomness, fadeOut, mode);
}
