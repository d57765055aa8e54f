/*
 * Covers the shapes used for hit tests and layout: Rect, Bounds, Ray and Plane. The cases sit
 * mostly on edges and in degenerate positions, because that is where the types differ: touching
 * counts as an overlap for Bounds but not for Rect. Expected values are worked out by hand from
 * small axis-aligned shapes.
 */
namespace Engine.Tests.Maths;

public class GeometryTests
{
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(9.99f, 4.99f, true)]
    [InlineData(10f, 2f, false)]
    [InlineData(5f, 5f, false)]
    [InlineData(-0.01f, 2f, false)]
    public void RectContainsIncludesMinEdgesOnly(float px, float py, bool inside) =>
        Assert.Equal(inside, new Rect(0f, 0f, 10f, 5f).Contains(new Vector2(px, py)));

    [Fact]
    public void RectEdgesAndOverlaps()
    {
        var r = new Rect(0f, 0f, 10f, 5f);
        // Moving xMin keeps the right edge in place, so the width shrinks from 10 to 8 and the
        // centre moves to (2 + 10) / 2 = 6.
        r.xMin = 2f;

        Assert.Equal(8f, r.width);
        Assert.Equal(10f, r.xMax);
        Assert.Equal(new Vector2(6f, 2.5f), r.center);
        Assert.True(r.Overlaps(Rect.MinMaxRect(9f, 4f, 12f, 8f)));
        Assert.False(r.Overlaps(Rect.MinMaxRect(10f, 0f, 12f, 5f)));
        // The negative size spans 0 to 5 on both axes; passing true makes Overlaps accept such an
        // inverted rectangle.
        Assert.True(new Rect(5f, 5f, -5f, -5f).Overlaps(new Rect(1f, 1f, 1f, 1f), true));
    }

    [Fact]
    public void BoundsContainsEncapsulatesAndIntersects()
    {
        var b = new Bounds(Vector3.zero, new Vector3(2f, 2f, 2f));

        Assert.True(b.Contains(new Vector3(1f, -1f, 0f)));
        Assert.False(b.Contains(new Vector3(1.01f, 0f, 0f)));
        b.Encapsulate(new Vector3(3f, 0f, 0f));
        Assert.Equal(new Vector3(-1f, -1f, -1f), b.min);
        Assert.Equal(new Vector3(3f, 1f, 1f), b.max);
        // Expand adds to the full size, so each face moves out by 1 and x now runs from -2 to 4.
        b.Expand(2f);
        Assert.Equal(new Vector3(6f, 4f, 4f), b.size);
        // This box starts at x = 4, exactly on the face, and still intersects; the next one starts
        // at 5.5.
        Assert.True(b.Intersects(new Bounds(new Vector3(5f, 0f, 0f), new Vector3(2f, 2f, 2f))));
        Assert.False(b.Intersects(new Bounds(new Vector3(6f, 0f, 0f), new Vector3(1f, 1f, 1f))));
        Assert.Equal(new Vector3(4f, 2f, 0f), b.ClosestPoint(new Vector3(10f, 5f, 0f)));
    }

    /// <summary>
    /// Origin, direction, hit and distance for a box from -1 to 1. A ray starting inside reports 0,
    /// as does a miss. The diagonal ray covers 4 units on each of two axes, and its direction is
    /// normalised, hence 4 * sqrt(2).
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool, float> BoxRays => new()
    {
        { new Vector3(-5f, 0f, 0f), Vector3.right, true, 4f },
        { new Vector3(-5f, 0f, 0f), Vector3.left, false, 0f },
        { new Vector3(0f, 0f, 0f), Vector3.up, true, 0f },
        { new Vector3(-5f, 3f, 0f), Vector3.right, false, 0f },
        { new Vector3(-5f, -5f, 0f), new Vector3(1f, 1f, 0f), true, 4f * MathF.Sqrt(2f) },
    };

    [Theory]
    [MemberData(nameof(BoxRays))]
    public void BoundsIntersectRay(Vector3 origin, Vector3 direction, bool hit, float distance)
    {
        var b = new Bounds(Vector3.zero, new Vector3(2f, 2f, 2f));

        Assert.Equal(hit, b.IntersectRay(new Ray(origin, direction), out var d));
        MathAssert.Near(distance, d);
    }

    [Fact]
    public void RayKeepsItsDirectionNormalised()
    {
        var ray = new Ray(new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 10f));

        Assert.Equal(Vector3.forward, ray.direction);
        Assert.Equal(new Vector3(1f, 0f, 3f), ray.GetPoint(3f));
    }

    [Theory]
    [InlineData(0f, 5f, 0f, 0f, -1f, 0f, true, 3f)]
    [InlineData(0f, 5f, 0f, 0f, 1f, 0f, false, -3f)]
    [InlineData(0f, 5f, 0f, 1f, 0f, 0f, false, 0f)]
    public void PlaneRaycast(float ox, float oy, float oz, float dx, float dy, float dz, bool hit, float enter)
    {
        // The plane is y = 2, so a ray from y = 5 is 3 away. Pointing away returns false but still
        // gives -3, while a parallel ray gives 0.
        var plane = new Plane(Vector3.up, new Vector3(0f, 2f, 0f));

        Assert.Equal(hit, plane.Raycast(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out var e));
        MathAssert.Near(enter, e);
    }

    [Fact]
    public void PlaneFromPointsAndDistances()
    {
        var plane = new Plane(Vector3.zero, Vector3.forward, Vector3.right);

        MathAssert.Near(Vector3.up, plane.normal);
        MathAssert.Near(-3f, plane.GetDistanceToPoint(new Vector3(4f, -3f, 1f)));
        Assert.True(plane.GetSide(new Vector3(0f, 1f, 0f)));
        // The normal is scaled to unit length, and distance is minus its dot product with the
        // point: -(-1 * 2) = 2.
        plane.SetNormalAndPosition(Vector3.down * 5f, new Vector3(0f, 2f, 0f));
        MathAssert.Near(2f, plane.distance);
        MathAssert.Near(new Vector3(7f, 2f, -1f), plane.ClosestPointOnPlane(new Vector3(7f, 9f, -1f)));
    }
}
