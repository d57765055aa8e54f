using Engine;
using Game.Boot;
using Game.minigames.SecretlyKiss;

namespace Game.Tests.minigames.SecretlyKiss;

public sealed class CircleTests : IDisposable
{
    readonly HeadlessHost host = new(new GameSetup(), boot: false);
    readonly List<Collider?> hits = [];

    public void Dispose() => host.Dispose();

    /// <summary>A cone on a plain head at the origin, with a layer-8 wall and a layer-0 wall ahead of it.</summary>
    (Circle cone, BoxCollider seen) Fixture()
    {
        Circle cone = null!;
        BoxCollider seen = null!;
        host.Run(() =>
        {
            var head = new GameObject("head").transform;
            cone = Circle.Create(head, c => hits.Add(c))!;
            cone.transform.localPosition = Vector3.zero;
            cone.transform.localRotation = Quaternion.identity;
            seen = new GameObject("couple") { layer = 8 }.AddComponent<BoxCollider>();
            seen.transform.position = new Vector3(0f, 0f, 3.5f);
            seen.size = new Vector3(0.6f, 2f, 1f);
            var other = new GameObject("wall").AddComponent<BoxCollider>();
            other.transform.position = new Vector3(1.2f, 0f, 2.1f);
            other.size = new Vector3(0.5f, 2f, 0.5f);
        });
        host.RunFrames(2);
        return (cone, seen);
    }

    [Fact]
    public void ShutAsAuthoredItCastsNothingAndItsMeshHasNoBadTextureCoordinates()
    {
        var (cone, _) = Fixture();
        host.RunFrames(4);
        Assert.Empty(hits);
        Assert.Equal(0f, cone.radius);
        var mesh = cone.GetComponent<MeshFilter>()!.sharedMesh!;
        Assert.Equal(42, mesh.vertexCount);
        Assert.All(mesh.uv, uv => Assert.True(float.IsFinite(uv.x) && float.IsFinite(uv.y)));
    }

    [Fact]
    public void ALayerEightHitShortensItsRayAndCallsBackEveryRebuildOnlyOtherLayersPassThrough()
    {
        var (cone, seen) = Fixture();
        host.Run(() => cone.Refresh(6f, 0.5f, 60f));
        host.RunFrames(2);
        Assert.NotEmpty(hits);
        Assert.All(hits, c => Assert.Same(seen, c));
        int perRebuild = hits.Count;
        Assert.InRange(perRebuild, 2, 8); // only the middle rays reach the couple
        host.RunFrames(2);
        Assert.Equal(2 * perRebuild, hits.Count);

        var drawn = cone.GetComponent<MeshFilter>()!.sharedMesh!.vertices;
        // The middle outer point (step 10, straight ahead) stops at the couple's near face; the last one
        // runs through the layer-0 wall in its way to the full radius.
        Assert.Equal(3f, drawn[20].z, 3);
        Assert.Equal(6f, drawn[40].magnitude, 3);
        Assert.Equal(0.5f, drawn[21].magnitude, 3);
        var tris = cone.GetComponent<MeshFilter>()!.sharedMesh!.triangles;
        Assert.Equal([0, 3, 1, 2, 3, 0], tris[..6]);

        host.Run(() => cone.isHide = true);
        hits.Clear();
        host.RunFrames(4);
        Assert.Empty(hits);
        Assert.False(cone.GetComponent<MeshRenderer>()!.enabled);
    }
}
