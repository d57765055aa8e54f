/*
 * Checks the frame that UiSystem builds from the canvases: the order of items, their colours,
 * clipping and vertices. Most tests set up a small tree inside Host.Run, call Build to run one
 * frame and collect the result, then change something and build again. Names and Drawn reduce a
 * frame to plain values that can be compared. One test compares a frame that may reuse kept
 * geometry with one built after that geometry was dropped.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UiFrameTests : UiTest
{
    static Image Img(string name, Transform parent, float w = 100f, float h = 100f) => Add<Image>(MakeRect(name, parent, w, h));

    /// <summary>
    /// The frame is run first so that layout and other pending updates are in place when the items
    /// are collected. It reads World.Current, so call it inside Host.Run.
    /// </summary>
    UiFrame Build()
    {
        Host.RunFrames(1);
        return UiSystem.Of(World.Current).BuildFrame();
    }

    static List<string> Names(UiFrame f) => f.Items.Select(i => i.Graphic.name).ToList();

    [Fact]
    public void CanvasesDrawBySortOrderAndItemsBySiblingOrder()
    {
        Host.Run(() =>
        {
            // Front is created before Back, so creation order alone would give the wrong result.
            var front = MakeCanvas("Front");
            front.sortingOrder = 5;
            var back = MakeCanvas("Back");
            back.sortingOrder = 1;
            Img("F1", front.transform);
            var b1 = Img("B1", back.transform);
            Img("B1a", b1.transform);
            var b2 = Img("B2", back.transform);
            var popup = MakeRect("Popup", b1.transform);
            var nested = popup.gameObject.AddComponent<Canvas>();
            // Popup lies under B1 in the tree, but with its own sorting it draws by its order 9,
            // after Front at 5, and not with Back.
            nested.overrideSorting = true;
            nested.sortingOrder = 9;
            Img("P1", popup);

            var frame = Build();
            Assert.Equal(["Back", "Front", "Popup"], frame.Canvases.Select(c => c.Canvas.name));
            Assert.Equal(["B1", "B1a", "B2", "F1", "P1"], Names(frame));

            // Only the sibling order changes. B1a still follows B1, because children are drawn
            // right after their parent.
            b2.transform.SetAsFirstSibling();
            frame = Build();
            Assert.Equal(["B2", "B1", "B1a", "F1", "P1"], Names(frame));
            Assert.True(b2.depth < b1.depth);
        });
    }

    /// <summary>What a frame drew, as values, to compare a frame of kept geometry with one built afresh.</summary>
    static string Drawn(UiFrame f) => string.Join("\n", [
        .. f.Items.Select(i => $"{i.Graphic.name} {i.Color} {i.Corner0} {i.Corner2} {i.VertexCount} {i.GlyphCount}"),
        .. f.Vertices.Select(v => $"{v.Position} {v.Uv} {v.Color}"),
        .. f.Glyphs.Select(g => $"{g.Codepoint} {g.Position} {g.PixelSize} {g.Color}"),
    ]);

    /// <summary>
    /// Each name selects an arm of the switch in the test below. The last one has no arm of its own
    /// and lands in the default, so a new name needs its own arm or it will just move the camera.
    /// </summary>
    public static TheoryData<string> Changes => ["move the grandparent", "turn the parent", "reparent", "resize", "colour", "tint",
        "group alpha", "fill", "text", "shadow distance", "shadow colour", "camera moves"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AFrameOfKeptGeometryMatchesOneBuiltAfreshAfterAChange(string change)
    {
        Host.Run(() =>
        {
            var canvas = MakeCanvas();
            var grand = MakeRect("Grand", canvas.transform, 600f, 600f);
            var parent = MakeRect("Parent", grand, 400f, 400f);
            var other = MakeRect("Other", grand, 300f, 300f);
            other.anchoredPosition = new Vector2(120f, -80f);
            var group = Add<CanvasGroup>(parent);
            var image = Img("Image", parent, 120f, 60f);
            // Filled is needed for the "fill" case, since fillAmount must have something to cut.
            image.type = Image.Type.Filled;
            var label = Add<Text>(MakeRect("Label", parent, 300f, 80f));
            label.text = "Sweet";
            var shadow = label.gameObject.AddComponent<Shadow>();
            // A second canvas, in the world, drawn with a camera.
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.transform.position = new Vector3(0f, 0f, -1000f);
            var world = MakeCanvas("World");
            world.renderMode = RenderMode.WorldSpace;
            world.worldCamera = camera;
            var onCamera = Img("OnCamera", world.transform, 80f, 80f);
            // This first build makes the geometry, so that the frame recorded next can already
            // draw from what was kept.
            Build();
            var before = Drawn(Build());

            Action act = change switch
            {
                "move the grandparent" => () => grand.anchoredPosition = new Vector2(30f, 40f),
                "turn the parent" => () => parent.localRotation = Quaternion.Euler(0f, 0f, 30f),
                "reparent" => () => image.transform.SetParent(other, false),
                "resize" => () => image.rectTransform.sizeDelta = new Vector2(200f, 90f),
                "colour" => () => image.color = Color.green,
                "tint" => () => image.canvasRenderer.SetColor(new Color(1f, 0.5f, 0.5f, 1f)),
                "group alpha" => () => group.alpha = 0.5f,
                "fill" => () => image.fillAmount = 0.3f,
                "text" => () => label.text = "Days",
                "shadow distance" => () => shadow.effectDistance = new Vector2(6f, -6f),
                "shadow colour" => () => shadow.effectColor = Color.blue,
                _ => () => camera.transform.position = new Vector3(50f, 0f, -900f),
            };
            act();
            var kept = Drawn(Build());
            // Guards the comparison below: a change that leaves the picture alone would prove
            // nothing about stale geometry.
            Assert.NotEqual(before, kept);
            foreach (var g in new Graphic[] { image, label, onCamera })
            {
                // Dropping the kept geometry makes the next build work it out again for all three
                // graphics.
                g.drawn = null;
            }
            // BuildFrame is called directly, without running another frame, so the two results
            // differ only in whether geometry was kept.
            Assert.Equal(Drawn(UiSystem.Of(World.Current).BuildFrame()), kept);
        });
    }

    [Fact]
    public void CanvasGroupAlphasMultiplyUnlessAGroupIgnoresItsParents()
    {
        Host.Run(() =>
        {
            var canvas = MakeCanvas();
            var outer = MakeRect("Outer", canvas.transform);
            Add<CanvasGroup>(outer).alpha = 0.5f;
            var inner = MakeRect("Inner", outer);
            var innerGroup = Add<CanvasGroup>(inner);
            innerGroup.alpha = 0.5f;
            var image = Img("Image", inner);
            image.color = new Color(1f, 1f, 1f, 0.8f);
            // Both groups and the image's own alpha multiply: 0.5 x 0.5 x 0.8 = 0.2. The inherited
            // alpha below covers the groups alone, 0.25.
            Assert.Equal(0.2f, Build().Items.Single().Color.a, 3);
            Assert.Equal(0.25f, image.canvasRenderer.GetInheritedAlpha(), 3);
            innerGroup.ignoreParentGroups = true;
            // The outer group no longer counts: 0.5 x 0.8 = 0.4.
            Assert.Equal(0.4f, Build().Items.Single().Color.a, 3);
            innerGroup.alpha = 0f;
            // A fully transparent graphic is left out of the frame instead of being drawn with
            // alpha 0.
            Assert.Empty(Build().Items);
        });
    }

    [Fact]
    public void RectMaskClipsChildrenAndCullsThoseOutside()
    {
        Host.Run(() =>
        {
            var canvas = MakeCanvas();
            var viewport = MakeRect("Viewport", canvas.transform, 200f, 200f);
            Add<RectMask2D>(viewport);
            var inside = Img("Inside", viewport, 400f, 50f);
            var outside = Img("Outside", viewport, 50f, 50f);
            outside.rectTransform.anchoredPosition = new Vector2(0f, 500f);
            var frame = Build();
            var item = frame.Items.Single();
            Assert.Equal("Inside", item.Graphic.name);
            Assert.True(item.Clipped);
            // The 200 x 200 viewport around the screen centre (540, 960), given by its lower left
            // corner and size.
            Assert.Equal(new Rect(440f, 860f, 200f, 200f), item.ClipRect);
            // The image spans y 1435 to 1485, well above the mask's upper edge at 1060, so it
            // yields no item.
            Assert.True(outside.isCulled);
            // The quad keeps its full width, 540 - 200 = 340, although the mask begins at 440:
            // clipping is passed on as ClipRect and does not cut the corners.
            Assert.Equal(new Vector2(340f, 935f), item.Corner0);
        });
    }

    [Fact]
    public void ImageQuadIsInScreenPixelsAndShadowDrawsFirst()
    {
        using var wide = new HeadlessHost(screenWidth: 2160, screenHeight: 3840);
        wide.Run(() =>
        {
            var canvas = MakeCanvas();
            var image = Img("Image", canvas.transform, 100f, 50f);
            image.color = Color.red;
            var shadow = image.gameObject.AddComponent<Shadow>();
            shadow.effectDistance = new Vector2(2f, -2f);
            wide.RunFrames(1);
            var frame = UiSystem.Of(World.Current).BuildFrame();
            var item = frame.Items.Single();
            // Two quads, the shadow and the image, with four vertices and six indices each, in a
            // single item.
            Assert.Equal(8, item.VertexCount);
            Assert.Equal(12, item.IndexCount);
            // Canvas scale 2: the 100 x 50 rect is 200 x 100 pixels around the screen centre.
            var main = frame.Vertices[item.VertexStart + 4];
            Assert.Equal(new Vector2(980f, 1870f), main.Position);
            Assert.Equal(new Color32(255, 0, 0, 255), main.Color);
            var copy = frame.Vertices[item.VertexStart];
            // The effect distance is scaled with the canvas: (2, -2) becomes (4, -4) pixels.
            Assert.Equal(new Vector2(984f, 1866f), copy.Position);
            Assert.Equal(new Color32(0, 0, 0, 128), copy.Color);
            // An image with no sprite still needs a texture to draw with, and gets the shared
            // white one.
            Assert.Same(Texture2D.whiteTexture, item.Texture);
        });
    }

    [Fact]
    public void CrossFadeTintsTheDrawColourOverTime()
    {
        Host.Run(() =>
        {
            var canvas = MakeCanvas();
            var image = Img("Image", canvas.transform);
            image.CrossFadeAlpha(0f, 0.5f, true);
            Host.RunFrames(15);
            // Fifteen frames are half of the 0.5 s fade, which takes 30 frames to the second.
            Assert.Equal(0.5f, image.canvasRenderer.GetAlpha(), 2);
            Host.RunFrames(20);
            // By now 35 frames have run, past the end of the fade, and the alpha rests at its
            // target.
            Assert.Equal(0f, image.canvasRenderer.GetAlpha(), 3);
            // The fade works on the renderer's tint, so the colour set on the image is untouched.
            Assert.Equal(Color.white, image.color);
        });
    }
}
