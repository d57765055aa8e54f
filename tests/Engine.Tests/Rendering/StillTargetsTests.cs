/*
 * Checks when a camera preview drawn into a texture may be kept instead of drawn again. Each test
 * steps the world through Kept, which runs a frame, advances StillTargets and asks whether the
 * camera's view matches what it last saw. A scene of one sphere, one directional light and one
 * camera is built per test. The tests need a settled, kept preview first, so that a later refusal
 * can only come from the change made.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Rendering;

public sealed class StillTargetsTests : WorldTest
{
    readonly StillTargets still = new();
    readonly Camera camera;
    readonly RenderTexture texture = new(64, 64, 16);
    readonly GameObject model;
    readonly Light key;

    public StillTargetsTests()
    {
        Host.World.BuildDrawList = true;
        camera = new GameObject("Preview").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -5f);
        camera.targetTexture = texture;
        model = Primitives.Create(PrimitiveType.Sphere);
        key = new GameObject("Key").AddComponent<Light>();
        key.type = LightType.Directional;
    }

    /// <summary>
    /// Read anew on each use, because every RunFrames leaves another LastFrame to compare.
    /// </summary>
    WorldFrame Frame => Host.World.Systems.Get<RenderSystem>().LastFrame;

    /// <summary>Steps a frame and asks, as the window does before drawing the preview.</summary>
    bool Kept(bool mayKeep = true, long handle = 1)
    {
        // The frame must exist before it can be asked about, and the camera must be in it: For's
        // result is used without a null check.
        Host.RunFrames(1);
        still.NextFrame();
        return still.Unchanged(Frame, Frame.For(camera)!, handle, mayKeep);
    }

    [Fact]
    public void APreviewThatDrawsTheSamePictureIsKeptFromItsSecondFrameOn()
    {
        Assert.False(Kept());
        Assert.True(Kept());
        Assert.True(Kept());
    }

    public static TheoryData<string> Changes() =>
    [
        "moved", "material edited", "material swapped", "texture repainted", "second texture repainted", "mesh edited", "camera turned", "light dimmed",
        "new handle", "ui drawn with it", "second camera on the texture", "particles in view", "camera off a frame",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AnyChangeDrawsThePreviewAgainOnce(string change)
    {
        // All assets are made and assigned before the baseline, so the switch below makes a single
        // change and setup does not count as one.
        var paint = new Texture2D(2, 2);
        var material = model.GetComponent<MeshRenderer>()!.material!;
        material.mainTexture = paint;
        var second = new Texture2D(2, 2);
        material.SetTexture("_NewTex", second);
        var mesh = new Mesh { vertices = PrimitiveMeshes.Cube.vertices, triangles = PrimitiveMeshes.Cube.triangles };
        Kept();
        Assert.True(Kept());

        // These match Kept's defaults, so a case that leaves them alone asks exactly the baseline
        // question.
        var (mayKeep, handle) = (true, 1L);
        switch (change)
        {
            case "moved": model.transform.position += Vector3.up * 0.1f; break;
            case "material edited": material.color = Color.red; break;
            // The copy looks the same, yet another material object still has to cause a redraw.
            case "material swapped": model.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(material); break;
            case "texture repainted": paint.SetPixel(0, 0, Color.red); paint.Apply(); break;
            case "second texture repainted": second.SetPixel(0, 0, Color.red); second.Apply(); break;
            case "mesh edited": model.GetComponent<MeshFilter>()!.sharedMesh = mesh; break;
            case "camera turned": camera.transform.Rotate(0f, 1f, 0f); break;
            case "light dimmed": key.intensity = 0.5f; break;
            case "new handle": handle = 2; break;
            case "ui drawn with it": mayKeep = false; break;
            case "second camera on the texture": new GameObject("Other").AddComponent<Camera>().targetTexture = texture; break;
            case "particles in view": new GameObject("Sparks").AddComponent<ParticleSystem>().Emit(3); break;
            // Here a frame passes without asking about the camera, so a picture kept before the
            // gap no longer counts.
            case "camera off a frame":
                camera.enabled = false;
                Host.RunFrames(1);
                still.NextFrame();
                camera.enabled = true;
                break;
            default: throw new ArgumentException(change);
        }

        Assert.False(Kept(mayKeep, handle));
        // These three conditions last into the next frame, so the preview is refused again; the
        // other changes happen once and the new picture is then kept.
        if (change is "ui drawn with it" or "second camera on the texture" or "particles in view")
        {
            Assert.False(Kept(mayKeep, handle));
        }
        else
        {
            Assert.True(Kept(mayKeep, handle));
        }
    }
}
