/*
 * Checks easing by running real tweens on a local float and reading it after a set number of
 * frames. With 60 frames to the second, frame counts translate directly into normalised time. The
 * cases cover the built-in eases, the global default and a custom curve.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class EaseTests : TweenTest
{
    // Values from the textbook equations (back overshoot 1.70158, elastic amplitude 1.70158, period 0.3/0.45).
    [Theory]
    [InlineData(Ease.Linear, 15, 0.250000f)]
    [InlineData(Ease.InSine, 15, 0.076120f)]
    [InlineData(Ease.OutSine, 15, 0.382683f)]
    [InlineData(Ease.InOutSine, 15, 0.146447f)]
    [InlineData(Ease.InOutSine, 45, 0.853553f)]
    [InlineData(Ease.InQuad, 15, 0.062500f)]
    [InlineData(Ease.OutQuad, 15, 0.437500f)]
    [InlineData(Ease.InOutQuad, 15, 0.125000f)]
    [InlineData(Ease.InOutQuad, 45, 0.875000f)]
    [InlineData(Ease.InCubic, 15, 0.015625f)]
    [InlineData(Ease.OutCubic, 15, 0.578125f)]
    [InlineData(Ease.InOutCubic, 15, 0.062500f)]
    [InlineData(Ease.InOutCubic, 45, 0.937500f)]
    [InlineData(Ease.InQuart, 15, 0.003906f)]
    [InlineData(Ease.OutQuart, 15, 0.683594f)]
    [InlineData(Ease.InOutQuart, 15, 0.031250f)]
    [InlineData(Ease.InOutQuart, 45, 0.968750f)]
    [InlineData(Ease.InQuint, 15, 0.000977f)]
    [InlineData(Ease.OutQuint, 15, 0.762695f)]
    [InlineData(Ease.InOutQuint, 15, 0.015625f)]
    [InlineData(Ease.InOutQuint, 45, 0.984375f)]
    [InlineData(Ease.InExpo, 15, 0.005524f)]
    [InlineData(Ease.OutExpo, 15, 0.823223f)]
    [InlineData(Ease.InOutExpo, 15, 0.015625f)]
    [InlineData(Ease.InOutExpo, 45, 0.984375f)]
    [InlineData(Ease.InCirc, 15, 0.031754f)]
    [InlineData(Ease.OutCirc, 15, 0.661438f)]
    [InlineData(Ease.InOutCirc, 15, 0.066987f)]
    [InlineData(Ease.InOutCirc, 45, 0.933013f)]
    [InlineData(Ease.InBack, 15, -0.064137f)]
    [InlineData(Ease.OutBack, 15, 0.817410f)]
    [InlineData(Ease.InOutBack, 15, -0.099682f)]
    [InlineData(Ease.InOutBack, 45, 1.099682f)]
    [InlineData(Ease.InElastic, 15, -0.005524f)]
    [InlineData(Ease.OutElastic, 15, 0.700844f)]
    [InlineData(Ease.InOutElastic, 15, 0.025797f)]
    [InlineData(Ease.InOutElastic, 45, 1.001858f)]
    [InlineData(Ease.InBounce, 15, 0.027344f)]
    [InlineData(Ease.OutBounce, 15, 0.472656f)]
    [InlineData(Ease.InOutBounce, 15, 0.117188f)]
    [InlineData(Ease.InOutBounce, 45, 0.882812f)]
    public void ValueAtTimeFollowsTheEase(Ease ease, int frames, float expected)
    {
        // Going from 0 to 1 in 1 s makes the value equal to the eased fraction. 15 frames mean t =
        // 0.25, so InQuad gives 0.25 * 0.25 = 0.0625; the 45-frame rows reach the second half of
        // the InOut curves, which follows another branch.
        float v = 0;
        var t = DOTween.To(() => v, x => v = x, 1f, 1f).SetEase(ease);
        Host.RunFrames(frames);
        Assert.Equal(expected, v, 5);
        // Completes exactly 60 frames. The end value is compared without tolerance, because a
        // finished tween must land on its target and not on a rounded ease result, and it must no
        // longer be active.
        Host.RunFrames(60 - frames);
        Assert.Equal(1f, v);
        Assert.False(t.IsActive());
    }

    [Fact]
    public void DefaultEaseIsOutQuadAndCanBeChanged()
    {
        float a = 0, b = 0;
        DOTween.To(() => a, x => a = x, 1f, 1f);
        // The default is read when a tween is created, so the first one keeps OutQuad: at half
        // time 1 - 0.5 * 0.5 = 0.75, against 0.5 for the linear one made afterwards.
        DOTween.defaultEaseType = Ease.Linear;
        DOTween.To(() => b, x => b = x, 1f, 1f);
        Host.RunFrames(30);
        Assert.Equal(0.75f, a, 5);
        Assert.Equal(0.5f, b, 5);
    }

    [Fact]
    public void CustomCurveEasesNormalisedTime()
    {
        float v = 0;
        // The curve receives time divided by duration, not seconds: 60 frames of 2 s give 0.5,
        // cubed 0.125, times 10 is 1.25.
        DOTween.To(() => v, x => v = x, 10f, 2f).SetEase(t => t * t * t);
        Host.RunFrames(60);
        Assert.Equal(1.25f, v, 4);
    }
}
