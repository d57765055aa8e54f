/*
 * Checks the numeric, geometric, colour and scene helpers of EngineHelper. The calculation tests
 * pass plain values and compare exactly, or to a few decimals where the result is approximate. The
 * scene tests build small GameObject trees inside host.Run of a HeadlessHost and query them there,
 * with positions, layers and names chosen so that a wrong search order or a wrongly counted object
 * changes the result.
 */
using Engine;
using Game.TamselBase.engine;

namespace Game.Tests.TamselBase.engine;

public class EngineHelperTests
{
    /// <summary>
    /// Angles are cut towards zero to a whole degree: 45.9 reads as 45, and -45.9 as -45, where
    /// rounding down would give -46. 390 wraps to 30. The comparison is exact, so the table's
    /// five-decimal values are part of the contract.
    /// </summary>
    [Theory]
    [InlineData(30f, 0.5f)]
    [InlineData(45.9f, 0.70711f)]
    [InlineData(-30f, -0.5f)]
    [InlineData(390f, 0.5f)]
    [InlineData(-45.9f, -0.70711f)]
    public void TheTableSineUsesWholeDegrees(float angle, float expected) =>
        Assert.Equal(expected, EngineHelper.HighPerformanceSin(angle));

    [Fact]
    public void TheTableCosineAndTheFastRoot()
    {
        // The table gives exactly 0 for 90 degrees, where a computed float cosine leaves a tiny
        // remainder.
        Assert.Equal((1f, 0f), (EngineHelper.HighPerformanceCos(0), EngineHelper.HighPerformanceCos(90)));
        Assert.Equal(0f, EngineHelper.Sqrt(0));
        // The fast root is an approximation: 1.9966 for 4 and 9.9845 for 100 are each under 0.2
        // percent too low. Zero is exact.
        Assert.Equal(1.9966, EngineHelper.Sqrt(4), 4);
        Assert.Equal(9.9845, EngineHelper.Sqrt(100), 3);
    }

    /// <summary>
    /// Turning from +x to +y is positive and the reverse negative. Opposite vectors give -180
    /// rather than 180, and parallel vectors or a zero vector give negative zero.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, 90f)]
    [InlineData(0, 1, 1, 0, -90f)]
    [InlineData(1, 0, -1, 0, -180f)]
    [InlineData(1, 0, 1, 0, -0f)]
    [InlineData(0, 0, 3, 4, -0f)]
    public void IncludedAnglesAreSigned(float fx, float fy, float tx, float ty, float expected)
    {
        var angle = EngineHelper.CalcIncludedAngle(new Vector2(fx, fy), new Vector2(tx, ty));
        Assert.Equal(expected, angle, 3);
        // Equality treats 0 and -0 as the same number, so the sign bit is compared separately.
        Assert.Equal(float.IsNegative(expected), float.IsNegative(angle));
    }

    /// <summary>
    /// The segment runs from (0, 0) to (10, 0). A foot outside it is clamped to the nearer end and
    /// reported as false: (12, 1) goes to (10, 0), at a distance of sqrt(2 * 2 + 1 * 1) = 2.236.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 5, 0, 3, true)]
    [InlineData(-2, 0, 0, 0, 2, false)]
    [InlineData(12, 1, 10, 0, 2.236068f, false)]
    public void ClosestPointsOnASegment(float px, float py, float rx, float ry, float distance, bool onSegment)
    {
        var result = EngineHelper.ClosestPointOnLine(new Vector2(0, 0), new Vector2(10, 0), new Vector2(px, py), out var point, out var d);
        Assert.Equal((onSegment, rx, ry), (result, point.x, point.y));
        Assert.Equal(distance, d, 4);
    }

    [Fact]
    public void PolygonsAndLines()
    {
        Vector2[] square = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        Assert.True(EngineHelper.IsPointInPoly(new Vector2(0.5f, 0.5f), square));
        Assert.False(EngineHelper.IsPointInPoly(new Vector2(1.5f, 0.5f), square));
        // A polygon without corners contains nothing and must not throw.
        Assert.False(EngineHelper.IsPointInPoly(Vector2.zero, []));
        var cross = EngineHelper.CalcLineIntersection(new(0, 0), new(1, 1), new(0, 1), new(1, 0));
        Assert.Equal((0.5f, 0.5f), (cross.x, cross.y));
        // The result is a number, with 0 for a point in line. (2, 2) lies beyond the end at (1,
        // 1), so the line is taken as endless, not as a segment.
        Assert.Equal(0f, EngineHelper.IsPointOnLine(new(2, 2), new(0, 0), new(1, 1)));
    }

    [Fact]
    public void SimplifyingAPolygonDropsCornersInLineWithTheirNeighbours()
    {
        // (5, 0) and (0, 5) lie in the middle of straight sides. The second is the last entry, so
        // dropping it requires its neighbour to wrap round to the first.
        Vector2[] withMidpoints = [new(0, 0), new(5, 0), new(10, 0), new(10, 10), new(0, 10), new(0, 5)];
        // A threshold of 0 keeps even the corners that lie exactly in line.
        EngineHelper.OptimizePolygon(withMidpoints, out var kept, 0);
        Assert.Equal(withMidpoints, kept);
        EngineHelper.OptimizePolygon(withMidpoints, out var simplified, 0.5f);
        Vector2[] corners = [new(0, 0), new(10, 0), new(10, 10), new(0, 10)];
        // Only the number and presence of the corners are checked, so the starting corner and
        // order of the result are left open.
        Assert.Equal(4, simplified!.Length);
        Assert.All(corners, c => Assert.Contains(c, simplified));
        Assert.Throws<IndexOutOfRangeException>(() => EngineHelper.OptimizePolygon([], out _, 1));
    }

    [Fact]
    public void TheEasedClampOvershootsByAtMostItsBuffer()
    {
        // A value 0.0005 past the limit snaps to it exactly. Values 5 past either limit come out
        // just 0.7071 past it, within the buffer of 1, and the lower side mirrors the upper.
        Assert.Equal(10f, EngineHelper.Clamp(10.0005f, 0, 10, 0.1f, 1));
        Assert.Equal(10.7071f, EngineHelper.Clamp(15, 0, 10, 0.1f, 1), 3);
        Assert.Equal(-0.7071f, EngineHelper.Clamp(-5, 0, 10, 0.1f, 1), 3);
    }

    /// <summary>
    /// 360 wraps to red. -120 gives the green of 120, not the blue of 240, so a negative hue loses
    /// its sign instead of wrapping round the circle.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(120, 0, 1, 0)]
    [InlineData(240, 0, 0, 1)]
    [InlineData(360, 1, 0, 0)]
    [InlineData(-120, 0, 1, 0)]
    public void HuesToColours(int hue, float r, float g, float b)
    {
        var c = EngineHelper.Hue2RGB(hue, 0.5f);
        Assert.Equal((r, g, b, 0.5f), (c.r, c.g, c.b, c.a));
    }

    /// <summary>
    /// Magenta must come out as 300 rather than -60. Grey has equal channels and therefore no hue,
    /// and is reported as 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(0, 1, 0, 120)]
    [InlineData(0, 0, 1, 240)]
    [InlineData(1, 0, 1, 300)]
    [InlineData(0.5f, 0.5f, 0.5f, 0)]
    public void ColoursToHues(float r, float g, float b, float hue) =>
        Assert.Equal(hue, EngineHelper.RGB2Hue(new Color(r, g, b, 1)));

    [Fact]
    public void SearchesCompareEveryDirectChildBeforeGoingDeeper()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var root = new GameObject("root");
            var first = new GameObject("first");
            var second = new GameObject("second");
            first.transform.SetParent(root.transform);
            second.transform.SetParent(root.transform);
            var deepInFirst = new GameObject("target");
            deepInFirst.transform.SetParent(first.transform);
            var inSecond = new GameObject("target");
            inSecond.transform.SetParent(second.transform);
            // Both targets sit at the same depth, so the earlier sibling's subtree decides.
            Assert.Same(deepInFirst, EngineHelper.FindGameObjectByNameInAllChildren(root, "target"));
            // This child is attached last, yet it must win because direct children are compared
            // before any grandchild.
            var direct = new GameObject("target");
            direct.transform.SetParent(root.transform);
            Assert.Same(direct, EngineHelper.FindGameObjectByNameInAllChildren(root, "target"));
            // The search covers descendants, not the object it starts from.
            Assert.Null(EngineHelper.FindGameObjectByName(root, "root"));
            // The name matches, but the object found carries no Camera, so the result is null.
            Assert.Null(EngineHelper.FindComponent<Camera>(root, "target"));
        });
    }

    [Fact]
    public void BoundsOfAnObjectWithoutMeshAreItsPosition()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var go = new GameObject("point");
            go.transform.position = new Vector3(1, 2, 3);
            var box = EngineHelper.CalcGamaObjectBoundsInWorld(go);
            Assert.Equal((new Vector3(1, 2, 3), Vector3.zero), (box.center, box.extents));

            var cube = Primitives.Create(PrimitiveType.Cube);
            // The position is set before parenting, and SetParent keeps it in world space, so the
            // cube spans 9.5 to 10.5 on x.
            cube.transform.position = new Vector3(10, 0, 0);
            cube.transform.SetParent(go.transform);
            // This object stays at the world origin. Were inactive children counted, the merged
            // minimum x would drop from 1 to 0.
            var hidden = new GameObject("hidden");
            hidden.transform.SetParent(go.transform);
            hidden.SetActive(false);
            var merged = EngineHelper.CalcGamaObjectBoundsInWorld(go);
            // The parent's own point stays in the box: it supplies the minimum x of 1 and the
            // maximum y and z of 2 and 3, and the cube supplies the rest.
            Assert.Equal((new Vector3(1, -0.5f, -0.5f), new Vector3(10.5f, 2, 3)), (merged.min, merged.max));
        });
    }

    [Fact]
    public void LayerMasksAndChildren()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            // "Default" sets bit 0. The unknown name sets bit 31, which fits a layer number of -1,
            // because C# keeps the low five bits of a shift count and 1 << -1 equals 1 << 31.
            Assert.Equal(1 << 31 | 1, EngineHelper.CalcLayer(["Default", "no such layer"]));
            var parent = new GameObject("p") { layer = 5 };
            var child = new GameObject("c");
            // Scale and position start away from their defaults so that the reset by AddChild can
            // be seen.
            child.transform.localScale = new Vector3(2, 2, 2);
            child.transform.position = new Vector3(4, 4, 4);
            EngineHelper.AddChild(parent, child, true);
            Assert.Equal((5, Vector3.one, Vector3.zero), (child.layer, child.transform.localScale, child.transform.localPosition));
            Assert.Same(parent.transform, child.transform.parent);
        });
    }
}
