/*
 * Runs Tuse in a headless host and checks the lines it logs. Two tests call Draw directly with a
 * brush and a texture, while the third holds a pointer on a textured quad and lets the frames
 * drive the probe. A probe logs the brush corner first, which is the point minus half the brush
 * size, and then one line per covered pixel.
 */
using Engine;
using Game.shell;

namespace Game.Tests.shell;

public class TuseTests
{
    [Fact]
    public void ABrushLogsItsCornerAndEveryCoveredPixelColumnByColumn()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var probe = new GameObject("probe").AddComponent<Tuse>();
            probe.brush = new Texture2D(4, 4);
            var texture = new Texture2D(64, 64);
            var before = texture.GetPixels32();
            probe.Draw(new Vector2(10, 20), texture);
            Assert.Equal(before, texture.RawPixels);
        });
        var lines = host.Log.Entries.Select(e => e.Message).ToList();
        // One corner line plus 4 x 4 pixels makes 17. The second number of a pixel line is the
        // corner's y with the row offset written straight after it, so 183 means corner 18 and
        // offset 3.
        Assert.Equal(17, lines.Count);
        Assert.Equal("(8.00, 18.00)", lines[0]);
        Assert.Equal("8 :::: 180", lines[1]);
        Assert.Equal("8 :::: 183", lines[4]);
        Assert.Equal("9 :::: 180", lines[5]);
        Assert.Equal("11 :::: 183", lines[16]);
    }

    [Fact]
    public void PixelsOutsideTheTextureAreLeftOut()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var probe = new GameObject("probe").AddComponent<Tuse>();
            probe.brush = new Texture2D(4, 4);
            probe.Draw(new Vector2(1, 1), new Texture2D(64, 64));
        });
        // The corner is 1 - 2 = -1 on both axes, so offset 0 falls outside and offsets 1 to 3
        // leave nine pixels. "-12" is corner -1 followed by offset 2.
        Assert.Equal(["(-1.00, -1.00)", "0 :::: -11", "0 :::: -12", "0 :::: -13", "1 :::: -11", "1 :::: -12", "1 :::: -13", "2 :::: -11", "2 :::: -12", "2 :::: -13"],
            host.Log.Entries.Select(e => e.Message));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeldPointerOnATexturedMeshProbesThePixelUnderIt(bool skinned)
    {
        using var host = new HeadlessHost(screenWidth: 1000, screenHeight: 1000);
        host.Run(() =>
        {
            var cameraObject = new GameObject("Camera");
            cameraObject.transform.position = new Vector3(0, 0, -10);
            var camera = cameraObject.AddComponent<Camera>();
            var quad = Primitives.Create(PrimitiveType.Quad);
            quad.transform.localScale = new Vector3(4, 4, 1);
            var plain = quad.GetComponent<MeshRenderer>()!;
            plain.sharedMaterial!.mainTexture = new Texture2D(32, 32);
            if (skinned)
            {
                var skin = quad.AddComponent<SkinnedMeshRenderer>();
                skin.sharedMesh = quad.GetComponent<MeshFilter>()!.sharedMesh;
                skin.sharedMaterial = plain.sharedMaterial;
                // Removing the plain renderer leaves the skinned one to supply the texture.
                EngineObject.DestroyImmediate(plain);
            }
            var probe = new GameObject("probe").AddComponent<Tuse>();
            probe.brush = new Texture2D(2, 2);
            probe.m_camera = camera;
        });
        host.RunFrames(1);
        Assert.Empty(host.Log.Entries);
        host.Press(new Vector2(500, 500));
        host.RunFrames(1);
        // The screen centre meets the quad's centre, pixel (16, 16) of 32 x 32, and half the 2 x 2
        // brush moves the corner to 15.
        Assert.Equal(["(15.00, 15.00)", "15 :::: 150", "15 :::: 151", "16 :::: 150", "16 :::: 151"],
            host.Log.Entries.Select(e => e.Message).Take(5));
        host.Release(new Vector2(500, 500));
        host.RunFrames(1);
        var count = host.Log.Entries.Count;
        host.RunFrames(2);
        Assert.Equal(count, host.Log.Entries.Count);
    }
}
