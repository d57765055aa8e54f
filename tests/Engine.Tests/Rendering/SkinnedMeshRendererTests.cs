/*
 * Checks that blend shape weights deform the mesh a skinned renderer draws while the mesh asset
 * stays unchanged. Quad builds a small mesh with one shape of two frames. One test reads the
 * deformed result from the render system's last frame, and the other covers copied objects,
 * unknown shape indices and frames added out of order.
 */
using Engine;
using Engine.Tests.Core;

namespace Engine.Tests.Rendering;

public class SkinnedMeshRendererTests : WorldTest
{
    /// <summary>A quad whose "swell" shape pushes its right edge out by 1 at weight 100, and "far" by 2 more at 200.</summary>
    static Mesh Quad()
    {
        var m = new Mesh { name = "quad" };
        m.vertices = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)];
        m.triangles = [0, 2, 1, 0, 3, 2];
        // Both frames carry the same name, so they form one shape with index 0. Offsets are
        // measured from the base mesh, not from the previous frame: 1 at weight 100 and 3 at
        // weight 200.
        m.AddBlendShapeFrame("swell", 100f, [Vector3.zero, Vector3.right, Vector3.right, Vector3.zero], null, null);
        m.AddBlendShapeFrame("swell", 200f, [Vector3.zero, Vector3.right * 3, Vector3.right * 3, Vector3.zero], null, null);
        return m;
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(50f, 1.5f)]
    [InlineData(100f, 2f)]
    [InlineData(150f, 3f)]
    [InlineData(200f, 4f)]
    public void TheDrawnMeshFollowsTheWeightBetweenFrames(float weight, float rightEdge)
    {
        // The drawn mesh is looked up in the draw list, so building it must be on before the frame
        // runs, and a camera must exist to hold the items.
        Host.World.BuildDrawList = true;
        new GameObject("cam").AddComponent<Camera>().transform.position = new Vector3(0, 0, -10);
        var shared = Quad();
        var go = new GameObject("bottle");
        var skinned = go.AddComponent<SkinnedMeshRenderer>();
        skinned.sharedMesh = shared;
        skinned.SetBlendShapeWeight(0, weight);
        Host.RunFrames(1);

        var drawn = Host.World.Systems.Get<RenderSystem>().LastFrame.Cameras[0].Items.Single(i => i.GameObject == go).Mesh!;
        // Weights between frames blend linearly. At 150 the offset is halfway from 1 to 3, so the
        // right edge lies at 1 + 2 = 3.
        Assert.Equal(rightEdge, drawn.vertices[2].x, 4);
        Assert.Equal(0f, drawn.vertices[3].x);
        Assert.Equal(weight, skinned.GetBlendShapeWeight(0));
        Assert.Equal(1f, shared.vertices[2].x); // the shared mesh is never touched
        // At weight 0 the shared mesh itself is drawn; any other weight here needs a separate
        // deformed mesh.
        Assert.Equal(weight == 0f, ReferenceEquals(shared, drawn));
        Assert.Equal(rightEdge, skinned.bounds.max.x, 4);
    }

    [Fact]
    public void ACopyKeepsItsOwnWeightsAndABadIndexLogsAndChangesNothing()
    {
        var go = new GameObject("bottle");
        var skinned = go.AddComponent<SkinnedMeshRenderer>();
        skinned.sharedMesh = Quad();
        skinned.SetBlendShapeWeight(0, 40f);
        var copy = EngineObject.Instantiate(go).GetComponent<SkinnedMeshRenderer>()!;
        copy.SetBlendShapeWeight(0, 90f);
        Assert.Equal(40f, skinned.GetBlendShapeWeight(0));
        Assert.Equal(90f, copy.GetBlendShapeWeight(0));

        copy.SetBlendShapeWeight(3, 10f);
        Assert.Contains(Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("no blend shape 3", StringComparison.Ordinal));
        // An index without a shape reads as 0, so the refused write left nothing behind.
        Assert.Equal(0f, copy.GetBlendShapeWeight(3));
        Assert.Equal(1, skinned.sharedMesh!.blendShapeCount);
        Assert.Equal(2, skinned.sharedMesh.GetBlendShapeFrameCount(0));
        // The array fits the four vertices, so it is the weight that is refused: 150 cannot follow
        // the existing frame at 200.
        Assert.Throws<ArgumentException>(() => skinned.sharedMesh.AddBlendShapeFrame("swell", 150f, new Vector3[4], null, null));
    }
}
