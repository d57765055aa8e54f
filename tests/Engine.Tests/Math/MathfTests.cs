/*
 * Fixes how the Mathf helpers behave at wrap-arounds, ties, empty input and zero-length ranges,
 * where plausible implementations differ.
 */
namespace Engine.Tests.Maths;

public class MathfTests
{
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(-720f, 90f, 90f)]
    public void DeltaAngleIsTheShortWay(float current, float target, float expected) =>
        MathAssert.Near(expected, Mathf.DeltaAngle(current, target));

    [Fact]
    public void EdgeBehaviours()
    {
        Assert.Equal(1f, Mathf.Sign(0f));
        // A range of zero length gives 0 instead of a division by zero.
        Assert.Equal(0f, Mathf.InverseLerp(2f, 2f, 5f));
        // Halfway from 350 to 360 may come back as 355 or -5, so a negative result is shifted by a
        // full turn first.
        MathAssert.Near(355f, Mathf.LerpAngle(350f, 0f, 0.5f) + (Mathf.LerpAngle(350f, 0f, 0.5f) < 0f ? 360f : 0f));
        MathAssert.Near(0.5f, Mathf.Repeat(-1.5f, 2f));
        MathAssert.Near(1f, Mathf.PingPong(3f, 2f));
        // A tie goes to the even neighbour, so 2.5 gives 2 and not 3.
        Assert.Equal(2, Mathf.RoundToInt(2.5f));
        Assert.Equal(-3, Mathf.FloorToInt(-2.5f));
        Assert.Equal(3f, Mathf.Max(1f, 3f, 2f));
        Assert.Equal(0f, Mathf.Max(Array.Empty<float>()));
        Assert.Equal(0.5f, Mathf.SmoothStep(0f, 1f, 0.5f));
        Assert.Equal(5f, Mathf.MoveTowardsAngle(0f, 5f, 10f));
        Assert.True(Mathf.Approximately(1f, 1f + 1e-7f));
        Assert.False(Mathf.Approximately(1f, 1.001f));
        Assert.True(Mathf.IsPowerOfTwo(64));
        Assert.False(Mathf.IsPowerOfTwo(0));
    }

    [Fact]
    public void SmoothDampTakesTheFrameDelta()
    {
        using var host = new HeadlessHost();
        var velocity = 0f;

        Assert.Equal(0f, Mathf.SmoothDamp(0f, 10f, ref velocity, 0.5f)); // before the first frame the delta is 0
        host.RunFrames(1);
        Assert.True(Mathf.SmoothDamp(0f, 10f, ref velocity, 0.5f) > 0f);
        // The call above left its speed in velocity, which would otherwise carry over into this
        // independent case.
        velocity = 0f;
        MathAssert.Near(10f, Mathf.SmoothDamp(9.999f, 10f, ref velocity, 0.1f, Mathf.Infinity, 1f), 1e-3f);
    }
}
