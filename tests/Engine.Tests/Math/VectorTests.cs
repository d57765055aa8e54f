/*
 * Covers the vector types: products, angles, projections, motion helpers, conversions and text.
 * Results that should be exact use Assert.Equal, and those that pass through roots or trigonometry
 * use MathAssert.Near. The zero and near-zero cases matter most to callers, because they must give
 * a defined value and not NaN.
 */
namespace Engine.Tests.Maths;

public class VectorTests
{
    [Fact]
    public void CrossFollowsTheGivenFormulaSoRightCrossUpIsForward()
    {
        Assert.Equal(Vector3.forward, Vector3.Cross(Vector3.right, Vector3.up));
        // By components: 2 * 6 - 3 * 5 = -3, 3 * 4 - 1 * 6 = 6 and 1 * 5 - 2 * 4 = -3.
        Assert.Equal(new Vector3(-3f, 6f, -3f), Vector3.Cross(new Vector3(1f, 2f, 3f), new Vector3(4f, 5f, 6f)));
    }

    [Fact]
    public void EqualityIsTolerantButEqualsIsExact()
    {
        var a = new Vector3(1f, 2f, 3f);
        var b = new Vector3(1f + 1e-6f, 2f, 3f);

        Assert.True(a == b);
        Assert.False(a.Equals(b));
        // The tolerance of == lies between the two gaps used here: 1e-6 passes as equal, 1e-4 does
        // not.
        Assert.True(a != new Vector3(1.0001f, 2f, 3f));
        Assert.True(new Vector2(1f, 2f) == new Vector2(1f, 2f + 1e-6f));
    }

    /// <summary>
    /// The last row has a zero vector, which has no direction; the angle is then 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f, 90f)]
    [InlineData(1f, 0f, 0f, -1f, 0f, 0f, 180f)]
    [InlineData(1f, 1f, 0f, 2f, 2f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]
    public void AngleIsUnsignedDegrees(float ax, float ay, float az, float bx, float by, float bz, float expected) =>
        MathAssert.Near(expected, Vector3.Angle(new Vector3(ax, ay, az), new Vector3(bx, by, bz)), 1e-2f);

    [Fact]
    public void SignedAngleFollowsTheAxis()
    {
        // In this left-handed world, turning from forward to right about up is positive. In 2D,
        // right to up is positive.
        MathAssert.Near(90f, Vector3.SignedAngle(Vector3.forward, Vector3.right, Vector3.up));
        MathAssert.Near(-90f, Vector3.SignedAngle(Vector3.forward, Vector3.left, Vector3.up));
        MathAssert.Near(90f, Vector2.SignedAngle(Vector2.right, Vector2.up));
    }

    [Fact]
    public void ProjectionsReflectionAndClamp()
    {
        var v = new Vector3(3f, 4f, 5f);

        // The length of the target axis cancels out: 8 / 4 * 2 = 4 along y, the same as for a unit
        // axis.
        Assert.Equal(new Vector3(0f, 4f, 0f), Vector3.Project(v, Vector3.up * 2f));
        Assert.Equal(new Vector3(3f, 0f, 5f), Vector3.ProjectOnPlane(v, Vector3.up));
        Assert.Equal(Vector3.zero, Vector3.Project(v, Vector3.zero));
        Assert.Equal(new Vector3(1f, 1f, 0f), Vector3.Reflect(new Vector3(1f, -1f, 0f), Vector3.up));
        MathAssert.Near(2f, Vector3.ClampMagnitude(v, 2f).magnitude);
        // A vector this short normalises to zero and is not blown up to unit length.
        Assert.Equal(Vector3.zero, new Vector3(1e-6f, 0f, 0f).normalized);
    }

    [Fact]
    public void MoveTowardsStopsAtTheTarget()
    {
        Assert.Equal(new Vector3(1f, 0f, 0f), Vector3.MoveTowards(Vector3.zero, new Vector3(10f, 0f, 0f), 1f));
        // Only 0.5 is left, less than the step of 1, so the result is the target itself.
        Assert.Equal(new Vector3(10f, 0f, 0f), Vector3.MoveTowards(new Vector3(9.5f, 0f, 0f), new Vector3(10f, 0f, 0f), 1f));
    }

    [Fact]
    public void SmoothDampConvergesWithoutOvershoot()
    {
        var current = Vector3.zero;
        var velocity = Vector3.zero;
        var target = new Vector3(10f, 0f, 0f);
        for (var i = 0; i < 300; i++)
        {
            // The velocity is carried from call to call and must not be reset in the loop. 300
            // steps of 1/60 s make 5 s, over 16 times the smoothing time.
            current = Vector3.SmoothDamp(current, target, ref velocity, 0.3f, Mathf.Infinity, 1f / 60f);
            Assert.True(current.x <= 10f);
        }

        MathAssert.Near(target, current, 1e-3f);
    }

    [Fact]
    public void ConversionsAndText()
    {
        Vector3 fromV2 = new Vector2(1f, 2f);
        Vector2 fromV3 = new Vector3(1f, 2f, 3f);
        // Widening fills the new component with 0, w included, and narrowing to Vector2 drops z.
        Vector4 fromV3To4 = new Vector3(1f, 2f, 3f);

        Assert.Equal(new Vector3(1f, 2f, 0f), fromV2);
        Assert.Equal(new Vector2(1f, 2f), fromV3);
        Assert.Equal(new Vector4(1f, 2f, 3f, 0f), fromV3To4);
        Assert.Equal("(1.00, -2.50, 0.33)", new Vector3(1f, -2.5f, 1f / 3f).ToString());
        Assert.Equal("(1, 2)", new Vector2Int(1, 2).ToString());
        Assert.Equal(new Vector2(3f, 8f), new Vector2(1f, 2f) * new Vector2(3f, 4f));
        Assert.Equal(new Vector3Int(2, 3, 0), Vector3Int.RoundToInt(new Vector3(2.4f, 2.6f, 0f)));
    }
}
