/*
 * Fixes the rotation conventions of Quaternion: angles in degrees, a left-handed world, and Euler
 * turns applied in the order z, x, y. Many quaternions and Euler triples describe one rotation, so
 * results are compared by the angle between rotations or by where a known vector lands. Exact
 * Euler values are expected only where x stays clear of 90 degrees, as the reading is ambiguous
 * there.
 */
namespace Engine.Tests.Maths;

public class QuaternionTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f, 30f, 45f, 60f)]
    [InlineData(0f, 350f, 0f, 0f, 350f, 0f)]
    [InlineData(-30f, 0f, 0f, 330f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, 0f, 270f, 0f)]
    [InlineData(10f, -20f, -30f, 10f, 340f, 330f)]
    [InlineData(0f, 720f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 370f, 0f, 0f, 10f, 0f)]
    [InlineData(80f, 200f, 350f, 80f, 200f, 350f)]
    [InlineData(0f, 180f, 0f, 0f, 180f, 0f)]
    public void EulerReadsBackInZeroTo360(float x, float y, float z, float ex, float ey, float ez)
    {
        var euler = Quaternion.Euler(x, y, z).eulerAngles;

        MathAssert.Near(ex, euler.x, 1e-2f);
        MathAssert.Near(ey, euler.y, 1e-2f);
        MathAssert.Near(ez, euler.z, 1e-2f);
        for (var i = 0; i < 3; i++)
        {
            // The range stops short of 360, so a tiny negative rounding error must not come back
            // as a full turn.
            Assert.InRange(euler[i], 0f, 359.9999f);
        }
    }

    [Theory]
    [InlineData(100f, 0f, 0f)]
    [InlineData(90f, 30f, 20f)]
    [InlineData(-90f, 10f, 0f)]
    [InlineData(170f, -40f, 200f)]
    public void EulerOutsideTheCanonicalRangeStillRoundTripsTheRotation(float x, float y, float z)
    {
        // Past 90 degrees x reads back in another form: (100, 0, 0) is the same turn as (80, 180,
        // 180). At exactly 90 y and z turn about one axis, so their split is arbitrary. The test
        // therefore rebuilds the rotation and compares that.
        var q = Quaternion.Euler(x, y, z);

        MathAssert.SameRotation(q, Quaternion.Euler(q.eulerAngles));
    }

    [Fact]
    public void EulerAppliesZThenXThenY()
    {
        var q = Quaternion.Euler(20f, 30f, 40f);
        // A product applies its right-hand factor first, so z is written last.
        var expected = Quaternion.AngleAxis(30f, Vector3.up) * Quaternion.AngleAxis(20f, Vector3.right) * Quaternion.AngleAxis(40f, Vector3.forward);

        MathAssert.SameRotation(expected, q);
    }

    /// <summary>
    /// Euler angles, input and expected output. In the last two rows the earlier turn lands the
    /// vector on the y axis, so the y turn no longer moves it: forward goes down under x = 90 and
    /// stays there.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> AxisCases => new()
    {
        { new Vector3(0f, 90f, 0f), Vector3.forward, Vector3.right },
        { new Vector3(90f, 0f, 0f), Vector3.forward, Vector3.down },
        { new Vector3(0f, 0f, 90f), Vector3.right, Vector3.up },
        { new Vector3(0f, -90f, 0f), Vector3.forward, Vector3.left },
        { new Vector3(0f, 180f, 0f), Vector3.right, Vector3.left },
        { new Vector3(90f, 90f, 0f), Vector3.forward, Vector3.down },
        { new Vector3(0f, 90f, 90f), Vector3.right, Vector3.up },
    };

    [Theory]
    [MemberData(nameof(AxisCases))]
    public void RotatingKnownAxesInTheLeftHandedWorld(Vector3 euler, Vector3 input, Vector3 expected) =>
        MathAssert.Near(expected, Quaternion.Euler(euler) * input);

    /// <summary>
    /// A positive x angle tips forward downwards, so looking up along (1, 1, 0) needs x = -45.
    /// </summary>
    public static TheoryData<Vector3, Vector3> LookCases => new()
    {
        { Vector3.forward, Vector3.zero },
        { Vector3.right, new Vector3(0f, 90f, 0f) },
        { Vector3.back, new Vector3(0f, 180f, 0f) },
        { Vector3.down, new Vector3(90f, 0f, 0f) },
        { new Vector3(1f, 1f, 0f), new Vector3(-45f, 90f, 0f) },
        { new Vector3(-1f, 0f, 1f), new Vector3(0f, -45f, 0f) },
    };

    [Theory]
    [MemberData(nameof(LookCases))]
    public void LookRotationMatchesEuler(Vector3 forward, Vector3 euler)
    {
        var q = Quaternion.LookRotation(forward);

        MathAssert.SameRotation(Quaternion.Euler(euler), q);
        MathAssert.Near(forward.normalized, q * Vector3.forward);
    }

    [Fact]
    public void LookRotationAlongUpAndWithZeroForwardStaysUsable()
    {
        Assert.Equal(Quaternion.identity, Quaternion.LookRotation(Vector3.zero));
        // Forward is parallel to the default up here, so their cross product is zero and cannot
        // supply a right axis; the result must still point forward the right way.
        MathAssert.Near(Vector3.up, Quaternion.LookRotation(Vector3.up) * Vector3.forward);
        MathAssert.Near(Vector3.up, Quaternion.LookRotation(Vector3.forward, Vector3.up * 3f) * Vector3.up);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f)]
    [InlineData(1f, 2f, 3f, -3f, 0.5f, 2f)]
    [InlineData(0f, 1f, 0f, 0f, 1f, 0f)]
    public void FromToRotationTurnsFromOntoTo(float fx, float fy, float fz, float tx, float ty, float tz)
    {
        var from = new Vector3(fx, fy, fz);
        var to = new Vector3(tx, ty, tz);

        // Inputs need not be unit length. For opposite vectors, as in the second case, several
        // half turns are valid, so only the place where from lands is checked.
        MathAssert.Near(to.normalized, Quaternion.FromToRotation(from, to) * from.normalized);
    }

    [Fact]
    public void SlerpHalfwayAndRotateTowards()
    {
        var a = Quaternion.identity;
        var b = Quaternion.Euler(0f, 90f, 0f);

        MathAssert.SameRotation(Quaternion.Euler(0f, 45f, 0f), Quaternion.Slerp(a, b, 0.5f));
        // Slerp clamps t = 3 to 1 and stops at b, while the unclamped version below carries on to
        // 1.5 * 90 = 135 degrees.
        MathAssert.SameRotation(b, Quaternion.Slerp(a, b, 3f));
        MathAssert.SameRotation(Quaternion.Euler(0f, 135f, 0f), Quaternion.SlerpUnclamped(a, b, 1.5f));
        MathAssert.SameRotation(Quaternion.Euler(0f, 45f, 0f), Quaternion.Lerp(a, b, 0.5f));
        MathAssert.SameRotation(Quaternion.Euler(0f, 30f, 0f), Quaternion.RotateTowards(a, b, 30f));
        MathAssert.SameRotation(b, Quaternion.RotateTowards(a, b, 500f));
        MathAssert.Near(90f, Quaternion.Angle(a, b));
    }

    [Fact]
    public void SlerpTakesTheShortWayForNegatedQuaternions()
    {
        var a = Quaternion.Euler(0f, 10f, 0f);
        var b = Quaternion.Euler(0f, 30f, 0f);
        // Negating all four components keeps the rotation but puts it on the far side of the
        // sphere. Interpolation has to flip one sign, or the path from 10 to 30 degrees would go
        // the long way round instead of through 20.
        var negB = new Quaternion(-b.x, -b.y, -b.z, -b.w);

        MathAssert.SameRotation(Quaternion.Euler(0f, 20f, 0f), Quaternion.Slerp(a, negB, 0.5f));
    }

    [Fact]
    public void InverseUndoesAndAngleAxisRoundTrips()
    {
        var q = Quaternion.Euler(12f, 34f, 56f);
        var p = new Vector3(1f, -2f, 3f);

        MathAssert.Near(p, Quaternion.Inverse(q) * (q * p));
        // The axis is passed in with length sqrt(2) and comes back normalised.
        Quaternion.AngleAxis(70f, new Vector3(1f, 1f, 0f)).ToAngleAxis(out var angle, out var axis);
        MathAssert.Near(70f, angle, 1e-3f);
        MathAssert.Near(new Vector3(1f, 1f, 0f).normalized, axis);
    }

    [Fact]
    public void EqualityUsesTheDotProduct()
    {
        var q = Quaternion.Euler(0f, 45f, 0f);
        var nudged = new Quaternion(q.x + 1e-5f, q.y, q.z, q.w);

        // q.x is 0, so the nudge leaves the dot product at about 1 and == holds, while Equals
        // compares components. One degree apart, the dot is cos(0.5°), about 0.99996, which
        // already counts as different.
        Assert.True(q == nudged);
        Assert.False(q.Equals(nudged));
        Assert.True(q != Quaternion.Euler(0f, 46f, 0f));
    }

    [Fact]
    public void SettingEulerAnglesPastAFullTurnIsAllowed()
    {
        var q = Quaternion.identity;
        q.eulerAngles = new Vector3(0f, 450f, 0f);

        MathAssert.Near(90f, q.eulerAngles.y, 1e-2f);
    }
}
