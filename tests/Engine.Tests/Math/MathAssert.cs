/*
 * Gives the tests comparisons with a tolerance, for results that pick up float rounding on the
 * way.
 */
namespace Engine.Tests.Maths;

internal static class MathAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True((expected - actual).magnitude <= tolerance, $"expected {expected.ToString("F5")}, got {actual.ToString("F5")}");

    public static void Near(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares by angle in degrees, since different components can describe one rotation, as q and
    /// -q do.
    /// </summary>
    public static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(Quaternion.Angle(expected, actual) < 0.05f, $"expected {expected}, got {actual}");

    public static void Identity(Matrix4x4 m)
    {
        for (var i = 0; i < 16; i++)
        {
            // In a 16-element matrix the diagonal sits at indexes 0, 5, 10 and 15.
            Near(i % 5 == 0 ? 1f : 0f, m[i]);
        }
    }
}
