/*
 * Holds a starting point and a direction that the constructor and the setter both normalise, so
 * GetPoint's distance counts in world units. A direction too short to normalise is stored as zero,
 * and GetPoint then gives the origin for any finite distance.
 */
using System.Globalization;

namespace Engine;

/// <summary>A half-line from origin; the direction is always normalised.</summary>
public struct Ray
{
    private Vector3 m_Origin;
    private Vector3 m_Direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        m_Origin = origin;
        m_Direction = direction.normalized;
    }

    public Vector3 origin
    {
        readonly get => m_Origin;
        set => m_Origin = value;
    }

    public Vector3 direction
    {
        readonly get => m_Direction;
        set => m_Direction = value.normalized;
    }

    public readonly Vector3 GetPoint(float distance) => m_Origin + m_Direction * distance;

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Origin: {0}, Dir: {1}", m_Origin, m_Direction);
}
