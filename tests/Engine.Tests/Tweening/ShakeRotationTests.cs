/*
 * Checks that an endless rotation shake stays within its strength, keeps moving across loops and
 * completes only when killed with completion. An update callback collects the largest deviation
 * seen on each axis, and the assertions read it after several loops.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class ShakeRotationTests : TweenTest
{
    /// <summary>
    /// Euler angles come back as 0 to 360, so a small negative swing of -1 reads 359; this maps it
    /// back to -1.
    /// </summary>
    static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    [Theory]
    [InlineData(ShakeRandomnessMode.Full, 0.3f)]
    [InlineData(ShakeRandomnessMode.Harmonic, 0f)] // a harmonic shake barely leaves its plane
    public void AnEndlessYoyoShakeSwingsWithinItsStrengthUntilKilledWithCompletion(ShakeRandomnessMode mode, float least)
    {
        // A fixed seed, set before the shake is made, keeps the measured peaks repeatable.
        Rng.InitState(7);
        var t = MakeTransform();
        var peak = Vector3.zero;
        var completed = 0;
        var shake = t.DOShakeRotation(0.6f, 4f, 10, 90f, true, mode).SetLoops(-1, LoopType.Yoyo)
            .OnComplete(() => completed++)
            .OnUpdate(() =>
            {
                var e = t.localEulerAngles;
                peak = Vector3.Max(peak, new Vector3(MathF.Abs(Signed(e.x)), MathF.Abs(Signed(e.y)), MathF.Abs(Signed(e.z))));
            });

        // 1.5 s is two and a half loops of 0.6 s, so the shake is caught in mid-swing.
        Host.RunFor(1.5);
        Assert.True(shake.IsActive());
        Assert.Equal(0, completed);
        Assert.True(Quaternion.Angle(Quaternion.identity, t.localRotation) > 0.01f, "still shaking after two loops");
        foreach (var axis in new[] { peak.x, peak.y, peak.z })
        {
            Assert.InRange(axis, least, 4.01f);
        }

        // With endless loops OnComplete has no natural end to run at; this call must trigger it
        // exactly once.
        shake.Kill(complete: true);
        Assert.Equal(1, completed);
        Assert.False(shake.IsActive());
    }
}
