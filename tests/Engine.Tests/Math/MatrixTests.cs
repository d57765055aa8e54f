/*
 * Checks Matrix4x4 building, inversion, indexing, projection and decomposition. Most expectations
 * come from sending a known point through the matrix, so they hold the conventions in place:
 * column vectors, scale before rotation before translation, and a camera that looks down negative
 * z in the projections.
 */
namespace Engine.Tests.Maths;

public class MatrixTests
{
    [Fact]
    public void TrsTimesInverseIsIdentityAndTransformsInScaleRotateTranslateOrder()
    {
        var m = Matrix4x4.TRS(new Vector3(1f, 2f, 3f), Quaternion.Euler(10f, 20f, 30f), new Vector3(2f, 3f, 4f));

        MathAssert.Identity(m * m.inverse);
        MathAssert.Identity(m.inverse * m);
        // Right is scaled to (2, 0, 0), then rotated, then moved, which is the order the expected
        // value spells out.
        MathAssert.Near(new Vector3(1f, 2f, 3f) + Quaternion.Euler(10f, 20f, 30f) * new Vector3(2f, 0f, 0f), m.MultiplyPoint3x4(Vector3.right));
        // Rotation and translation leave volume unchanged, so the determinant is the product of
        // the scales, 24.
        MathAssert.Near(2f * 3f * 4f, m.determinant, 1e-3f);
    }

    [Fact]
    public void InverseOfAGeneralMatrixAndOfASingularOne()
    {
        var m = new Matrix4x4(new Vector4(2f, 0f, 1f, 0.5f), new Vector4(1f, 3f, 0f, 0f), new Vector4(0f, 1f, 4f, 1f), new Vector4(1f, 2f, 3f, 1f));

        MathAssert.Identity(m * m.inverse);
        // A scale of 0 on y cannot be undone; the inverse is then the zero matrix, with no
        // exception.
        Assert.Equal(Matrix4x4.zero, Matrix4x4.Scale(new Vector3(1f, 0f, 1f)).inverse);
    }

    [Fact]
    public void IndexingIsRowPlusColumnTimesFour()
    {
        var m = Matrix4x4.identity;
        // The indexer takes row, then column, so this is element 1 + 3 * 4 = 13.
        m[1, 3] = 7f;

        Assert.Equal(7f, m.m13);
        Assert.Equal(7f, m[13]);
        Assert.Equal(new Vector4(0f, 7f, 0f, 1f), m.GetColumn(3));
        Assert.Equal(new Vector4(0f, 1f, 0f, 7f), m.GetRow(1));
        Assert.Equal(7f, m.transpose.m31);
        Assert.False(m.isIdentity);
        Assert.True(Matrix4x4.identity.isIdentity);
    }

    [Theory]
    [InlineData(0.3f, 100f)]
    [InlineData(1f, 50f)]
    public void PerspectiveMapsNearAndFarToClipMinusOneAndOne(float near, float far)
    {
        var p = Matrix4x4.Perspective(60f, 16f / 9f, near, far);

        // Visible points have negative z, so the near plane is at -near. The x and y offsets show
        // that depth does not depend on them.
        MathAssert.Near(-1f, p.MultiplyPoint(new Vector3(0.05f, -0.02f, -near)).z);
        MathAssert.Near(1f, p.MultiplyPoint(new Vector3(3f, 2f, -far)).z, 1e-3f);
        // The top of the frustum at 60 degrees maps to clip y 1.
        MathAssert.Near(1f, p.MultiplyPoint(new Vector3(0f, MathF.Tan(30f * Mathf.Deg2Rad) * 10f, -10f)).y);
        // Multiplying by a Vector4 skips the divide by w, which exposes w as the distance in front
        // of the camera.
        var clip = p * new Vector4(0f, 0f, -near, 1f);
        MathAssert.Near(near, clip.w);
    }

    [Fact]
    public void OrthoMapsTheBoxOntoTheClipCube()
    {
        var o = Matrix4x4.Ortho(-4f, 4f, -2f, 6f, 0.5f, 20f);

        MathAssert.Near(new Vector3(-1f, -1f, -1f), o.MultiplyPoint(new Vector3(-4f, -2f, -0.5f)));
        MathAssert.Near(new Vector3(1f, 1f, 1f), o.MultiplyPoint(new Vector3(4f, 6f, -20f)));
    }

    [Fact]
    public void LookAtPlacesForwardTowardsTheTarget()
    {
        var m = Matrix4x4.LookAt(new Vector3(0f, 0f, -5f), new Vector3(5f, 0f, -5f), Vector3.up);

        // MultiplyVector leaves out the translation, so only the turn is checked here; the next
        // line checks the position.
        MathAssert.Near(Vector3.right, m.MultiplyVector(Vector3.forward));
        MathAssert.Near(new Vector3(0f, 0f, -5f), m.MultiplyPoint(Vector3.zero));
    }

    [Fact]
    public void RotationAndLossyScaleComeBackOutOfTrs()
    {
        var q = Quaternion.Euler(15f, 250f, 5f);
        var m = Matrix4x4.TRS(new Vector3(4f, 5f, 6f), q, new Vector3(2f, 0.5f, 3f));

        MathAssert.SameRotation(q, m.rotation);
        MathAssert.Near(new Vector3(2f, 0.5f, 3f), m.lossyScale);
        // The fourth column holds the translation; converting it to Vector3 drops its w.
        MathAssert.Near(new Vector3(4f, 5f, 6f), m.GetColumn(3));
    }
}
