/*
 * Stores a rectangle as a min corner plus a size and derives its edges, centre and corners from
 * those four floats. Moving a min edge must therefore also rewrite the size, while moving a max
 * edge only changes the size. Nothing here rejects a negative width or height; such a rectangle
 * has its min edge beyond its max edge, and the allowInverse overloads pass it through OrderMinMax
 * before testing. As a struct it is copied on assignment, so those tests leave the caller's
 * rectangle as it was.
 */
using System.Globalization;

namespace Engine;

/// <summary>An axis-aligned 2D rectangle from a corner (x, y) and a size.</summary>
public struct Rect : IEquatable<Rect>
{
    private float m_XMin;
    private float m_YMin;
    private float m_Width;
    private float m_Height;

    public Rect(float x, float y, float width, float height)
    {
        m_XMin = x;
        m_YMin = y;
        m_Width = width;
        m_Height = height;
    }

    public Rect(Vector2 position, Vector2 size)
        : this(position.x, position.y, size.x, size.y)
    {
    }

    public static Rect zero => new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Converts edges to a size by subtraction, so edges given in the wrong order yield a negative
    /// size: xmin 10 and xmax 6 give width -4.
    /// </summary>
    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    public float x
    {
        readonly get => m_XMin;
        set => m_XMin = value;
    }

    public float y
    {
        readonly get => m_YMin;
        set => m_YMin = value;
    }

    public float width
    {
        readonly get => m_Width;
        set => m_Width = value;
    }

    public float height
    {
        readonly get => m_Height;
        set => m_Height = value;
    }

    public Vector2 position
    {
        readonly get => new(m_XMin, m_YMin);
        set
        {
            m_XMin = value.x;
            m_YMin = value.y;
        }
    }

    /// <summary>
    /// Setting the size keeps the min corner, so the max edges and the centre move.
    /// </summary>
    public Vector2 size
    {
        readonly get => new(m_Width, m_Height);
        set
        {
            m_Width = value.x;
            m_Height = value.y;
        }
    }

    /// <summary>Setting the centre moves the rectangle and keeps its size.</summary>
    public Vector2 center
    {
        readonly get => new(m_XMin + m_Width / 2f, m_YMin + m_Height / 2f);
        set
        {
            m_XMin = value.x - m_Width / 2f;
            m_YMin = value.y - m_Height / 2f;
        }
    }

    /// <summary>Setting an edge keeps the opposite edge where it is.</summary>
    public float xMin
    {
        readonly get => m_XMin;
        set
        {
            // The old max must be read before m_XMin changes, because xMax is computed from it.
            // With x 2 and width 8, setting xMin to 5 keeps the max at 10 and leaves width 5;
            // setting it to 12 gives width -2.
            var oldMax = xMax;
            m_XMin = value;
            m_Width = oldMax - m_XMin;
        }
    }

    public float yMin
    {
        readonly get => m_YMin;
        set
        {
            var oldMax = yMax;
            m_YMin = value;
            m_Height = oldMax - m_YMin;
        }
    }

    public float xMax
    {
        readonly get => m_Width + m_XMin;
        // Only the width changes, and a value below m_XMin makes it negative.
        set => m_Width = value - m_XMin;
    }

    public float yMax
    {
        readonly get => m_Height + m_YMin;
        set => m_Height = value - m_YMin;
    }

    public Vector2 min
    {
        readonly get => new(xMin, yMin);
        set
        {
            xMin = value.x;
            yMin = value.y;
        }
    }

    public Vector2 max
    {
        readonly get => new(xMax, yMax);
        set
        {
            xMax = value.x;
            yMax = value.y;
        }
    }

    public void Set(float newX, float newY, float newWidth, float newHeight)
    {
        m_XMin = newX;
        m_YMin = newY;
        m_Width = newWidth;
        m_Height = newHeight;
    }

    /// <summary>Inside including the min edges, excluding the max edges.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.x >= xMin && point.x < xMax && point.y >= yMin && point.y < yMax;

    /// <summary>
    /// The cast drops z and selects the Vector2 overload; without it the call would bind to this
    /// method and recurse.
    /// </summary>
    public readonly bool Contains(Vector3 point) => Contains((Vector2)point);

    /// <summary>
    /// Without allowInverse, a negative width or height matches no point, since no value is both at
    /// or above the min and below the smaller max.
    /// </summary>
    public readonly bool Contains(Vector3 point, bool allowInverse) =>
        allowInverse ? OrderMinMax(this).Contains(point) : Contains(point);

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge don't overlap: x ranges
    /// 0 to 4 and 4 to 6 fail on 4 &lt; 4.
    /// </summary>
    public readonly bool Overlaps(Rect other) =>
        other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    /// <summary>With allowInverse, rectangles with negative width or height are flipped first.</summary>
    public readonly bool Overlaps(Rect other, bool allowInverse) =>
        allowInverse ? OrderMinMax(this).Overlaps(OrderMinMax(other)) : Overlaps(other);

    /// <summary>
    /// Coordinates run from 0 at the min edge to 1 at the max edge on each axis. With x 2 and width
    /// 8, a normalised x of 0.25 gives 4.
    /// </summary>
    public static Vector2 NormalizedToPoint(Rect rectangle, Vector2 normalizedRectCoordinates) => new(
        Mathf.Lerp(rectangle.xMin, rectangle.xMax, normalizedRectCoordinates.x),
        Mathf.Lerp(rectangle.yMin, rectangle.yMax, normalizedRectCoordinates.y));

    public static Vector2 PointToNormalized(Rect rectangle, Vector2 point) => new(
        Mathf.InverseLerp(rectangle.xMin, rectangle.xMax, point.x),
        Mathf.InverseLerp(rectangle.yMin, rectangle.yMax, point.y));

    /// <summary>
    /// Exact float comparison with no tolerance, unlike == on the vector types. A NaN field makes
    /// it false, whereas Equals treats NaN as equal to NaN.
    /// </summary>
    public static bool operator ==(Rect lhs, Rect rhs) =>
        lhs.m_XMin == rhs.m_XMin && lhs.m_YMin == rhs.m_YMin && lhs.m_Width == rhs.m_Width && lhs.m_Height == rhs.m_Height;

    public static bool operator !=(Rect lhs, Rect rhs) => !(lhs == rhs);

    public readonly bool Equals(Rect other) =>
        m_XMin.Equals(other.m_XMin) && m_YMin.Equals(other.m_YMin) && m_Width.Equals(other.m_Width) && m_Height.Equals(other.m_Height);

    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(m_XMin, m_YMin, m_Width, m_Height);

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "(x:{0:F2}, y:{1:F2}, width:{2:F2}, height:{3:F2})", m_XMin, m_YMin, m_Width, m_Height);

    private static Rect OrderMinMax(Rect rect)
    {
        // The right side of the swap is read in full before either setter runs, so the setters'
        // side effects on the width do no harm. With x 10 and width -4, 6 and 10 are read, xMin =
        // 6 leaves width 0, and xMax = 10 makes it 4.
        if (rect.xMin > rect.xMax)
        {
            (rect.xMin, rect.xMax) = (rect.xMax, rect.xMin);
        }

        if (rect.yMin > rect.yMax)
        {
            (rect.yMin, rect.yMax) = (rect.yMax, rect.yMin);
        }

        return rect;
    }
}
