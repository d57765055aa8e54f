using NMatrix = System.Numerics.Matrix4x4;

namespace Engine.Raylib;

/// <summary>
/// The one place where the engine's left-handed world meets Raylib's right-handed one: a mirror in z.
/// World points go through <see cref="Mirror"/>; the engine's view matrix is taken as V * Mirror, so clip
/// positions are unchanged while lighting runs in right-handed space.
/// </summary>
internal static class Space
{
    public static readonly Matrix4x4 Mirror = Matrix4x4.Scale(new Vector3(1f, 1f, -1f));

    public static Vector3 ToRaylib(Vector3 p) => new(p.x, p.y, -p.z);

    public static System.Numerics.Vector3 ToNumerics(Vector3 p) => new(p.x, p.y, -p.z);

    /// <summary>An engine object-to-world matrix as a right-handed one.</summary>
    public static NMatrix Model(Matrix4x4 world) => ToNumerics(Mirror * world);

    /// <summary>An engine world-to-camera matrix as a right-handed one.</summary>
    public static NMatrix View(Matrix4x4 view) => ToNumerics(view * Mirror);

    /// <summary>Element (r, c) stays (r, c): System.Numerics' Mrc fields are what Raylib reads as its matrix.</summary>
    public static NMatrix ToNumerics(Matrix4x4 m) => new(
        m.m00, m.m01, m.m02, m.m03,
        m.m10, m.m11, m.m12, m.m13,
        m.m20, m.m21, m.m22, m.m23,
        m.m30, m.m31, m.m32, m.m33);
}
