/*
 * Checks the parsing, curve, detour, time and sprite helpers of Uti, and the binomial numbers of
 * Bezeir. The two-point GetBezeirPoints also leaves the segment's length and axes in static fields
 * of Uti, and RandomPoint leaves its result in the static m_PointList, so the order of those calls
 * matters. Tests that depend on random numbers, the clock or content open a HeadlessHost.
 */
using Engine;
using Game.shell;

namespace Game.Tests.shell;

public class UtiTests
{
    /// <summary>
    /// Parts that are missing become 0 and a fourth part is ignored.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f, 0f, 0f)]
    [InlineData("1,2", 1f, 2f, 0f)]
    [InlineData("1,2,3,4", 1f, 2f, 3f)]
    [InlineData("10.26,5.49,-3", 10.26f, 5.49f, -3f)]
    [InlineData("255,245,221", 255f, 245f, 221f)]
    public void GetVectorReadsUpToThreeParts(string text, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), Uti.GetVector(text));

    /// <summary>
    /// An empty part is an error and not a 0, unlike a part missing at the end.
    /// </summary>
    [Theory]
    [InlineData("1,,3")]
    [InlineData("")]
    [InlineData("1;2")]
    public void GetVectorRefusesMalformedParts(string text) =>
        Assert.Throws<FormatException>(() => Uti.GetVector(text));

    [Fact]
    public void NumbersAreReadTheSameWhateverTheCulture()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German uses the comma as decimal sign and the point for grouping, so a parser
            // following the current culture would misread "0.5".
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal(new Vector3(0.5f, -1.25f, 3f), Uti.GetVector("0.5,-1.25,3"));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The text is position:rotation:scale, and sections may be left off from the end. Missing ones
    /// give zero, zero and one, and the single scale number fills all three axes, so 2 becomes (2,
    /// 2, 2).
    /// </summary>
    public static TheoryData<string?, Vector3, Vector3, Vector3> Placements => new()
    {
        { null, Vector3.zero, Vector3.zero, Vector3.one },
        { "", Vector3.zero, Vector3.zero, Vector3.one },
        { "1,2,3", new Vector3(1, 2, 3), Vector3.zero, Vector3.one },
        { "1,2,3:0,90,0", new Vector3(1, 2, 3), new Vector3(0, 90, 0), Vector3.one },
        { "1,2,3:0,90,0:2", new Vector3(1, 2, 3), new Vector3(0, 90, 0), new Vector3(2, 2, 2) },
        {
            "0.0756,0.084,-0.037:3.846,-176.99,175.24:0.8",
            new Vector3(0.0756f, 0.084f, -0.037f), new Vector3(3.846f, -176.99f, 175.24f), new Vector3(0.8f, 0.8f, 0.8f)
        },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void GetTransformInfoReadsPositionRotationAndUniformScale(string? text, Vector3 pos, Vector3 rot, Vector3 scale)
    {
        Uti.GetTransformInfo(text, out var p, out var r, out var s);
        Assert.Equal((pos, rot, scale), (p, r, s));
    }

    [Fact]
    public void AThreePointCurveHas201PointsFromTheFirstControlPointTowardsTheLast()
    {
        Vector3[] control = [new(0, 0, 0), new(1, 5, 0), new(2, 0, 4)];
        var points = Uti.GetBezeirPoints(control);
        Assert.Equal(201, points.Length);
        Assert.True(points[0].Equals(control[0]));
        // At t = 0.5 the three points weigh 0.25, 0.5 and 0.25, giving x = 0.5 * 1 + 0.25 * 2 = 1
        // and y = 0.5 * 5 = 2.5.
        Assert.Equal(1f, points[100].x, 4); // the middle of a symmetric curve in x
        Assert.Equal(2.5f, points[100].y, 4);
        Assert.NotEqual(control[2], points[200]); // approached, not hit: t stops just below 1
        Assert.True((points[200] - control[2]).magnitude < 0.0001f);
    }

    [Fact]
    public void TheCurveFromStartToEndRisesOverTheStart()
    {
        using var host = new HeadlessHost();
        var start = new Vector3(0, 0, 0);
        var end = new Vector3(0, 0, 10);
        var points = Uti.GetBezeirPoints(start, end);
        Assert.Equal(201, points.Length);
        // Both ends lie at height 0, so the 2.5 comes from the control point the method adds
        // itself.
        Assert.Equal(2.5f, points[100].y, 4);
        Assert.Equal(10f, Uti.m_OriLength);
        Assert.Equal(new Vector3(0, 0, 1), Uti.m_AxisZ);
        // The direction of the sideways axes is left open; the test asks for right angles, to
        // within rounding.
        Assert.Equal(0f, Vector3.Dot(Uti.m_AxisY, Uti.m_AxisZ), 5);
        Assert.Equal(0f, Vector3.Dot(Uti.m_AxisX, Uti.m_AxisY), 5);
    }

    /// <summary>
    /// A lone point is not repeated 201 times, and an empty array gives one zero vector instead of
    /// an empty result.
    /// </summary>
    [Fact]
    public void ASingleControlPointYieldsItselfOnceAndNoneYieldsNothingButTheOrigin()
    {
        var one = Uti.GetBezeirPoints([new Vector3(3, 4, 5)]);
        Assert.Equal([new Vector3(3, 4, 5)], one);
        Assert.Equal([Vector3.zero], Uti.GetBezeirPoints(Array.Empty<Vector3>()));
    }

    /// <summary>
    /// 60 over 30 fits in a ulong, but 60! does not, so the number cannot be formed from whole
    /// factorials in that type.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1UL)]
    [InlineData(4, 2, 6UL)]
    [InlineData(4, 0, 1UL)]
    [InlineData(10, 3, 120UL)]
    [InlineData(60, 30, 118264581564861424UL)]
    public void CombinationNumbers(int n, int k, ulong expected) =>
        Assert.Equal(expected, Bezeir.calc_combination_number(n, k));

    [Fact]
    public void RandomDetoursRunFromTheStartTowardsTheEndAndStopOnADegenerateSegment()
    {
        using var host = new HeadlessHost(seed: 7);
        var start = new Vector3(0, 0, 0);
        var end = new Vector3(1, 2, 10);
        // Sets the static axes for this segment; m_AxisZ is then the direction the points are
        // measured along.
        Uti.GetBezeirPoints(start, end);
        Uti.RandomPoint(start, end, Vector3.Distance(start, end));
        Assert.NotEmpty(Uti.m_PointList);
        // The dot product is a point's distance along the segment, so equal sorted and unsorted
        // lists mean no detour steps backwards.
        var along = Uti.m_PointList.Select(p => Vector3.Dot(p - start, Uti.m_AxisZ)).ToArray();
        Assert.Equal(along.OrderBy(a => a), along);

        Uti.GetBezeirPoints(start, start);
        Uti.RandomPoint(start, start, 0f);
        // The list held points from the call before, so a segment of length 0 must also clear it.
        Assert.Empty(Uti.m_PointList);
    }

    [Fact]
    public void TheTimeStampCountsLocalSecondsFrom1970()
    {
        using var host = new HeadlessHost(wallClock: new FixedWallClock(new DateTime(1970, 1, 2, 0, 0, 1, DateTimeKind.Local)));
        // One full day of 86400 s plus 1 s, counted in local time without a time zone shift.
        Assert.Equal(86401.0, Uti.GetCurrTimeStamp());
    }

    [Fact]
    public void SpritesComeFromTheTextureFolder()
    {
        using var host = new HeadlessHost();
        var sprite = Sprite.Create(new Texture2D(4, 4));
        host.World.Systems.Get<ContentRegistry>().Register("UI/Texture/coin", () => sprite);
        Assert.Same(sprite, Uti.GetSprite("coin"));
        Assert.Null(Uti.GetSprite("none"));
    }
}
