/*
 * Tests how RenderSystem turns the scene into per-camera lists of draw items: which objects enter
 * a list, in what order, and when a list is built at all. Lists come about in two ways: running
 * host frames with BuildDrawList on, after which LastFrame holds the result, or calling Build
 * directly. The ordering tests use Build and compare item names with an expected sequence. Items
 * are ordered by render queue first, then sorting order, then depth, with the depth direction
 * depending on the kind of item.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Rendering;

public class DrawListTests : WorldTest
{
    /// <summary>
    /// Returns the object it was given so that layer setup can be chained with AddComponent.
    /// </summary>
    static GameObject On(GameObject go, int layer)
    {
        go.layer = layer;
        return go;
    }

    [Fact]
    public void CamerasDrawByDepthEachSeeingOnlyItsLayers()
    {
        // Frames run by the host build no list unless this is on, and LastFrame is read below.
        Host.World.BuildDrawList = true;
        var recorder = RecordingBackend.Attach();

        // Front is created first but has the higher depth, so getting Back first proves that depth
        // decides the order and not creation.
        var front = new GameObject("Front").AddComponent<Camera>();
        front.depth = 1f;
        front.cullingMask = 1 << 8;
        front.clearFlags = CameraClearFlags.Depth;
        var back = new GameObject("Back").AddComponent<Camera>();
        back.depth = -1f;
        back.cullingMask = ~(1 << 8);
        back.clearFlags = CameraClearFlags.SolidColor;
        back.backgroundColor = Color.black;
        // The 64 by 32 target also sets the view's size, which is checked below as its viewport.
        back.targetTexture = new RenderTexture(64, 32, 16);

        var cube = On(Primitives.Create(PrimitiveType.Cube), 0);
        cube.name = "Cube";
        // Two ways to stay out of the list are covered: a disabled renderer here and an inactive
        // object next. Both sit on a layer the back camera sees, so the layer mask is not what
        // excludes them.
        var hidden = On(Primitives.Create(PrimitiveType.Sphere), 0);
        hidden.GetComponent<MeshRenderer>()!.enabled = false;
        var inactive = On(Primitives.Create(PrimitiveType.Sphere), 0);
        inactive.SetActive(false);

        var line = On(new GameObject("Line"), 8).AddComponent<LineRenderer>();
        line.positionCount = 3;
        var label = On(new GameObject("Label"), 8).AddComponent<TextMesh>();
        label.text = "Hi";
        var texture = new Texture2D(4, 4);
        var sprite = On(new GameObject("Sprite"), 0).AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Create(texture);
        sprite.color = Color.red;
        var sparks = On(new GameObject("Sparks"), 8).AddComponent<ParticleSystem>();
        // Clearing the system first makes the particle count exactly the 3 emitted by hand.
        sparks.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        sparks.Emit(3);

        Host.RunFrames(1);

        var frame = Host.World.Systems.Get<RenderSystem>().LastFrame;
        Assert.Equal([back, front], frame.Cameras.Select(v => v.Camera));
        var backView = frame.Cameras[0];
        Assert.Equal(CameraClearFlags.SolidColor, backView.ClearFlags);
        Assert.Same(back.targetTexture, backView.Target);
        // The test never creates the texture itself, so drawing the frame must have done it.
        Assert.True(back.targetTexture.IsCreated());
        Assert.Equal(new Rect(0f, 0f, 64f, 32f), backView.Viewport);
        Assert.Equal(back.projectionMatrix, backView.Projection);

        // Opaque meshes (queue 2000) come before sprites (3000).
        Assert.Equal([(DrawKind.Mesh, "Cube"), (DrawKind.Sprite, "Sprite")], backView.Items.Select(i => (i.Kind, i.GameObject.name)));
        Assert.Same(PrimitiveMeshes.Cube, backView.Items[0].Mesh);
        Assert.Equal("Default-Material", backView.Items[0].Material!.name);
        Assert.Equal(Color.red, backView.Items[1].Color);

        var frontView = frame.For(front)!;
        // A line is one item however many points it has, and so is a text, while particles count
        // one by one.
        Assert.Equal(1, frontView.Count(DrawKind.Line));
        Assert.Equal(1, frontView.Count(DrawKind.Text));
        Assert.Equal(3, frontView.Count(DrawKind.Particle));
        Assert.False(frontView.Draws(cube));
        // The front camera skips the cube and the back camera draws it; being drawn by one camera
        // is enough to count as visible.
        Assert.True(cube.GetComponent<MeshRenderer>()!.isVisible);
        Assert.False(hidden.GetComponent<MeshRenderer>()!.isVisible);

        var recorded = recorder.Last!;
        Assert.Equal(["Back", "Front"], recorded.Select(v => v.Camera));
        Assert.Contains(recorded[1].Draws, d => d.Kind == DrawKind.Text && d.Text == "Hi");
    }

    [Fact]
    public void TransparentItemsSortBySortingOrderThenFarToNear()
    {
        // From z = -10 the depths are 10 for NearLow, 15 for FarLow and 19 for Top and Middle. The
        // last two tie on depth, so sorting order alone separates them, and it also puts them
        // after nearer sprites.
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 0f, -10f);
        var texture = new Texture2D(2, 2);
        SpriteRenderer Make(string name, float z, int order)
        {
            var sr = new GameObject(name).AddComponent<SpriteRenderer>();
            sr.transform.position = new Vector3(0f, 0f, z);
            sr.sprite = Sprite.Create(texture);
            sr.sortingOrder = order;
            return sr;
        }
        Make("NearLow", 0f, 0);
        Make("FarLow", 5f, 0);
        Make("Top", 9f, 2);
        Make("Middle", 9f, 1);

        // Build is called directly, so this test needs neither the BuildDrawList switch nor a
        // frame.
        var view = Host.World.Systems.Get<RenderSystem>().Build().For(cam)!;
        Assert.Equal(["FarLow", "NearLow", "Middle", "Top"], view.Items.Select(i => i.GameObject.name));
    }

    [Fact]
    public void SolidMeshesSortNearToFarThenTheRestOfTheirQueueInListOrderThenTransparentOnesFarToNear()
    {
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 0f, -10f);
        // The explicit queue 3000 moves glass behind the whole opaque queue, where drawing far to
        // near lets blended surfaces cover what lies behind them.
        var glass = new Material(Shader.Find("Lit")!) { color = new Color(1f, 1f, 1f, 0.5f), renderQueue = 3000 };
        var tinted = new Material(Shader.Find("Lit")!) { color = new Color(1f, 1f, 1f, 0.5f) }; // blends, in the opaque queue
        var textured = new Material(Shader.Find("Lit")!) { mainTexture = new Texture2D(2, 2) };
        static void Make(string name, float z, int order = 0, Material? material = null)
        {
            var go = Primitives.Create(PrimitiveType.Cube);
            go.name = name;
            go.transform.position = new Vector3(0f, 0f, z);
            var r = go.GetComponent<MeshRenderer>()!;
            r.sortingOrder = order;
            // Without a material the cube keeps the one the primitive came with, which is the
            // solid case.
            if (material is not null)
            {
                r.sharedMaterial = material;
            }
        }
        Make("TintedNear", 0.5f, material: tinted);
        Make("Far", 8f);
        Make("TexturedFar", 9f, material: textured);
        Make("Near", 1f);
        Make("Middle", 4f);
        Make("LaterOrder", 0f, order: 1);
        Make("GlassNear", 0f, material: glass);
        Make("GlassFar", 6f, material: glass);

        var view = Host.World.Systems.Get<RenderSystem>().Build().For(cam)!;
        // Near, Middle and Far sort by depth despite being created out of order, and the tinted
        // and textured cubes follow in creation order. LaterOrder is nearer than those five but
        // has sorting order 1, so it ends its queue. The glass cubes have order 0 and still come
        // later, so the queue outranks sorting order.
        Assert.Equal(["Near", "Middle", "Far", "TintedNear", "TexturedFar", "LaterOrder", "GlassFar", "GlassNear"], view.Items.Select(i => i.GameObject.name));
    }

    /// <summary>
    /// Each row names a change and the order expected after it. Glass in queue 2400 falls between
    /// the solid cubes and the sprite at 3000. Raising Near's sorting order puts it last among the
    /// cubes but not past the sprite, whose queue is higher. Seen from z = 20 the depths become 12,
    /// 16 and 19, which reverses the cubes.
    /// </summary>
    public static TheoryData<string, string[]> ChangesAfterAListStoodStill() => new()
    {
        { "nothing", ["Near", "Middle", "Far", "Sprite"] },
        { "far one moved nearest", ["Far", "Near", "Middle", "Sprite"] },
        { "middle one turned to glass", ["Near", "Far", "Middle", "Sprite"] },
        { "near one drawn later", ["Middle", "Far", "Near", "Sprite"] },
        { "middle one hidden", ["Near", "Far", "Sprite"] },
        { "camera behind them", ["Far", "Middle", "Near", "Sprite"] },
        { "sprite recoloured", ["Near", "Middle", "Far", "Sprite"] },
        { "sprite hidden", ["Near", "Middle", "Far"] },
    };

    [Theory]
    [MemberData(nameof(ChangesAfterAListStoodStill))]
    public void AListBuiltAgainFromTheSameItemsKeepsItsOrderAndAnyChangeShowsAtOnce(string change, string[] expected)
    {
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 0f, -10f);
        cam.targetTexture = new RenderTexture(32, 32, 16);
        static GameObject Make(string name, float z)
        {
            var go = Primitives.Create(PrimitiveType.Cube);
            go.name = name;
            go.transform.position = new Vector3(0f, 0f, z);
            return go;
        }
        var near = Make("Near", 1f);
        var middle = Make("Middle", 4f);
        var far = Make("Far", 8f);
        var sprite = new GameObject("Sprite").AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Create(new Texture2D(2, 2));
        var render = Host.World.Systems.Get<RenderSystem>();
        // Two builds with nothing altered between them give the system an unchanged list before
        // the change is made, so a stale order or item would show in the third build.
        render.Build();
        render.Build();

        switch (change)
        {
            case "nothing": break;
            case "far one moved nearest": far.transform.position = new Vector3(0f, 0f, 0f); break;
            case "middle one turned to glass":
                middle.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Find("Lit")!) { color = new Color(1f, 1f, 1f, 0.5f), renderQueue = 2400 };
                break;
            case "near one drawn later": near.GetComponent<MeshRenderer>()!.sortingOrder = 1; break;
            case "middle one hidden": middle.GetComponent<MeshRenderer>()!.enabled = false; break;
            case "camera behind them":
                cam.transform.position = new Vector3(0f, 0f, 20f);
                cam.transform.rotation = Quaternion.Euler(0f, 180f, 0f);
                break;
            case "sprite recoloured": sprite.color = Color.red; break;
            case "sprite hidden": sprite.enabled = false; break;
            // A misspelt row fails here instead of passing as if nothing had been changed.
            default: throw new ArgumentException(change);
        }

        var view = render.Build().For(cam)!;
        Assert.Equal(expected, view.Items.Select(i => i.GameObject.name));
        // Recolouring leaves the order alone, so the colour is compared separately to show that
        // items carry current values.
        Assert.All(view.Items.Where(i => i.Kind == DrawKind.Sprite), i => Assert.Equal(sprite.color, i.Color));
        // The spread copies the depths before the next Build runs, so two separate results are
        // compared even if the view were to be reused.
        Assert.Equal([.. view.Items.Select(i => i.ViewDepth)], render.Build().For(cam)!.Items.Select(i => i.ViewDepth));
    }

    [Fact]
    public void NothingIsBuiltHeadlessUnlessAsked()
    {
        new GameObject("Cam").AddComponent<Camera>();
        var render = Host.World.Systems.Get<RenderSystem>();
        Host.RunFrames(2);
        Assert.Equal(0, render.FramesBuilt);
        Host.World.BuildDrawList = true;
        Host.RunFrames(2);
        // The count rises by one per frame once the switch is on; the two earlier frames are not
        // made up for.
        Assert.Equal(2, render.FramesBuilt);
        Assert.Single(render.LastFrame.Cameras);
    }
}
