namespace Engine.Tests.Audio;

/// <summary>Compares floats within a fixed tolerance, for sequence asserts.</summary>
internal sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
{
    public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

    public int GetHashCode(float obj) => 0;
}
