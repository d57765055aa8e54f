/*
 * Checks the static Util helpers with fixed inputs on a headless host: angle correction, a line
 * meeting a plane, removing children, setting layers and hashing a file. The child test runs a
 * frame because destruction waits for the end of it, and the file test works in the host's own
 * data folder.
 */
using Engine;
using Game.MiniFramework.Base;

namespace Game.Tests.MiniFramework;

public sealed class UtilTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0f, 0f, 0f, 350f, -190f, 600f, -10f, 170f, 240f)]
    [InlineData(0f, 0f, 0f, 180f, -180f, 90f, 180f, -180f, 90f)]
    [InlineData(350f, 10f, -170f, 10f, 350f, 170f, 370f, -10f, -190f)]
    public void GetLatelyVectorCorrectsEachAxisAtMostOnce(float sx, float sy, float sz, float tx, float ty, float tz,
        float ex, float ey, float ez)
    {
        // An axis more than 180 away from the start is moved by one turn towards it: from 0, 350
        // becomes -10. One turn is the limit, so 600 becomes 240 and not -120, and a distance of
        // exactly 180 stays as it is.
        var got = Util.GetLatelyVector(new Vector3(sx, sy, sz), new Vector3(tx, ty, tz));
        Assert.Equal(new Vector3(ex, ey, ez), got);
    }

    [Theory]
    [InlineData(0f, 10f, 0f, 0f, -5f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 10f, 0f, 0f, -0.001f, 0f, 0f, 0f, 0f)]
    [InlineData(1f, 4f, 0f, 1f, -1f, 0f, 5f, 0f, 0f)]
    // Parallel to the plane, or without a direction: the line's own point.
    [InlineData(2f, 3f, 4f, 1f, 0f, 0f, 2f, 3f, 4f)]
    [InlineData(2f, 3f, 4f, 0f, 0f, 0f, 2f, 3f, 4f)]
    public void TheLineMeetsTheFloorPlane(float px, float py, float pz, float dx, float dy, float dz,
        float ex, float ey, float ez)
    {
        // The plane is the floor through the origin. From (1,4,0) along (1,-1,0) the drop of 4
        // also moves x by 4, to 5. The direction needs no unit length: -0.001 gives the same point
        // as -5.
        var got = Util.GetIntersectWithLineAndPlane(new Vector3(px, py, pz), new Vector3(dx, dy, dz), Vector3.up, Vector3.zero);
        Assert.Equal(ex, got.x, 4);
        Assert.Equal(ey, got.y, 4);
        Assert.Equal(ez, got.z, 4);
    }

    [Fact]
    public void RemoveAllChildrenDestroysThemAtTheEndOfTheFrame()
    {
        var list = new GameObject("list");
        var child = GameObject.Create("a", list.transform);
        GameObject.Create("b", list.transform);
        GameObject.Create("grand", child.transform);

        Util.RemoveAllChildren(list.transform);
        Assert.Equal(2, list.transform.childCount);
        Assert.True(child);

        host.RunFrames(1);
        Assert.Equal(0, list.transform.childCount);
        Assert.False(child);
        Assert.True(list);

        // A call on a parent without children must leave the parent itself alone.
        Util.RemoveAllChildren(list.transform);
        host.RunFrames(1);
        Assert.True(list);
    }

    [Fact]
    public void SetLayerReachesEveryDescendant()
    {
        var root = new GameObject("root");
        var child = GameObject.Create("child", root.transform);
        var grand = GameObject.Create("grand", child.transform);
        // Inactive on purpose: the layer has to reach hidden objects too.
        grand.SetActive(false);
        var sibling = GameObject.Create("sibling", root.transform);

        Util.SetLayer(root.transform, 9);

        Assert.All(new[] { root, child, grand, sibling }, go => Assert.Equal(9, go.layer));
    }

    [Fact]
    public void Md5FileGivesLowercaseHexAndReportsFailures()
    {
        var file = Path.Combine(host.DataFolder, "abc.bin");
        // Written as UTF-8 without a byte order mark, so the file holds just the three bytes that
        // the expected digest belongs to.
        File.WriteAllText(file, "abc");
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Util.md5file(file));

        var ex = Assert.ThrowsAny<Exception>(() => Util.md5file(Path.Combine(host.DataFolder, "missing.bin")));
        // Only the start of the message is fixed, since the rest depends on the underlying error;
        // the prefix shows that the helper wrapped it.
        Assert.StartsWith("md5file fail, error:", ex.Message, StringComparison.Ordinal);
        Assert.Equal(host.DataFolder, Util.DataPath);
    }
}
