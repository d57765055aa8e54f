using System.Globalization;

namespace Engine;

/// <summary>The points p with Dot(normal, p) + distance == 0; the normal is kept normalised.</summary>
public struct Plane
{
    private Vector3 m_Normal;
    private float m_Distance;

    public Plane(Vector3 inNormal, Vector3 inPoint)
    {
        m_Normal = inNormal.normalized;
        m_Distance = -Vector3.Dot(m_Normal, inPoint);
    }

    public Plane(Vector3 inNormal, float d)
    {
        m_Normal = inNormal.normalized;
        m_Distance = d;
    }

    /// <summary>The normal is Cross(b - a, c - a): it faces you when the points run clockwise.</summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c)
    {
        m_Normal = Vector3.Cross(b - a, c - a).normalized;
        m_Distance = -Vector3.Dot(m_Normal, a);
    }

    public Vector3 normal
    {
        readonly get => m_Normal;
        set => m_Normal = value;
    }

    public float distance
    {
        readonly get => m_Distance;
        set => m_Distance = value;
    }

    public readonly Plane flipped => new(-m_Normal, -m_Distance);

    public void SetNormalAndPosition(Vector3 inNormal, Vector3 inPoint) => this = new Plane(inNormal, inPoint);

    public void Set3Points(Vector3 a, Vector3 b, Vector3 c) => this = new Plane(a, b, c);

    public void Flip()
    {
        m_Normal = -m_Normal;
        m_Distance = -m_Distance;
    }

    public void Translate(Vector3 translation) => m_Distance += Vector3.Dot(m_Normal, translation);

    public readonly Vector3 ClosestPointOnPlane(Vector3 point) => point - m_Normal * GetDistanceToPoint(point);

    /// <summary>Signed: positive on the side the normal points to.</summary>
    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(m_Normal, point) + m_Distance;

    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    public readonly bool SameSide(Vector3 inPt0, Vector3 inPt1)
    {
        var d0 = GetDistanceToPoint(inPt0);
        var d1 = GetDistanceToPoint(inPt1);
        return (d0 > 0f && d1 > 0f) || (d0 <= 0f && d1 <= 0f);
    }

    /// <summary>
    /// True when the ray meets the plane ahead of its origin. enter is the distance along the ray;
    /// it is negative when the plane is behind and 0 when the ray runs parallel.
    /// </summary>
    public readonly bool Raycast(Ray ray, out float enter)
    {
        var vdot = Vector3.Dot(ray.direction, m_Normal);
        var ndot = -Vector3.Dot(ray.origin, m_Normal) - m_Distance;
        if (Mathf.Approximately(vdot, 0f))
        {
            enter = 0f;
            return false;
        }
        enter = ndot / vdot;
        return enter > 0f;
    }

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "(normal:{0}, distance:{1:F2})", m_Normal, m_Distance);
}
