/*
 * Exercises the extension methods on textures, transforms, strings, rectangles, dates, click
 * handling and folders, together with the local address lookup of NetWorkUtils. Texture tests read
 * and write RawPixels directly, giving pixels distinct values so that a shifted row or column
 * shows up. Click tests act inside host.Run, then advance time with host.RunFor, because a click
 * is delivered some frames after its release. The folder test works on real files inside a
 * TempFolder.
 */
using Engine;
using Engine.EventSystems;
using Engine.UI;
using Game.TamselBase.engine;
using Game.Tests.TamselBase.files;

namespace Game.Tests.TamselBase.engine;

public class ExtensionsTests
{
    /// <summary>
    /// The trimming test relies on the pixels of a new texture counting as transparent.
    /// </summary>
    static Texture2D Blank(int width, int height) => new(width, height);

    [Fact]
    public void ScalingOnlyShrinks()
    {
        using var host = new HeadlessHost();
        var src = Blank(101, 51);
        // A scale of 1 is a silent no-op, while anything larger returns the same texture and logs
        // an error.
        Assert.Same(src, src.Scale(1, null));
        Assert.Empty(host.Log.Entries);
        Assert.Same(src, src.Scale(1.5f, null));
        Assert.True(host.Log.Contains("Error scale", LogLevel.Error));
        var half = src.Scale(0.5f, null);
        // Sizes are cut, not rounded: 51 * 0.5 = 25.5 gives 25.
        Assert.Equal((50, 25), (half.width, half.height));
    }

    /// <summary>
    /// The 200 by 100 texture is limited by its longer side, so it shrinks by half to 100 by 50 and
    /// leaves (100 - 50) / 2 = 25 on either side. Rotation swaps the sides, and the margin moves
    /// from y to x.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 25, 100, 50)]
    [InlineData(true, 25, 0, 50, 100)]
    public void BestFitCentresTheTexturesProportions(bool rotate, float x, float y, float w, float h)
    {
        var fit = Blank(200, 100).BestFit(100, 100, 1, rotate);
        Assert.Equal((x, y, w, h), (fit.x, fit.y, fit.width, fit.height));
    }

    [Fact]
    public void TrimmingCutsTheTransparentMargins()
    {
        var image = Blank(10, 8);
        for (int y = 2; y <= 5; y++)
        {
            for (int x = 3; x <= 7; x++)
            {
                // Alpha equals the pixel's index in the ten-wide image, from 23 to 57, so each
                // pixel is opaque enough to count and can be recognised after the cut.
                image.RawPixels[y * 10 + x] = new Color32(1, 2, 3, (byte)(y * 10 + x));
            }
        }
        // The filled block covers x 3 to 7 and y 2 to 5 of a 10 by 8 image. The left margin of 3
        // is the third number; the other margins are 2.
        Assert.Equal([2, 2, 3, 2], image.GetTrimMaxValue());
        // With -1 for the four margins, the measured ones apply: 10 - 3 - 2 = 5 wide and 8 - 2 - 2
        // = 4 high.
        var trimmed = image.TrimCustom(-1, -1, -1, -1);
        Assert.Equal((5, 4), (trimmed.width, trimmed.height));
        Assert.Equal(23, trimmed.RawPixels[0].a);
        Assert.Equal(57, trimmed.RawPixels[^1].a);
        // A fully transparent image shrinks to a single pixel rather than to a size of zero.
        var empty = Blank(3, 3).TrimCustom(-1, -1, -1, -1);
        Assert.Equal((1, 1), (empty.width, empty.height));
    }

    [Fact]
    public void AtlasCutsAndSafeEncodingRoundTrip()
    {
        using var host = new HeadlessHost();
        var atlas = new Color32[4 * 3];
        for (int i = 0; i < atlas.Length; i++)
        {
            // Red holds the index, so the cut at (1, 1) in rows of four must start at 1 * 4 + 1 =
            // 5 and continue one row later at 9.
            atlas[i] = new Color32((byte)i, 0, 0, 255);
        }
        var cut = atlas.CreateTextureFromAtlas(new Rect(1, 1, 2, 2), 4, 3)!;
        Assert.Equal([5, 6, 9, 10], cut.RawPixels.Select(p => (int)p.r));
        // A negative or zero side yields null instead of an empty texture.
        Assert.Null(atlas.CreateTextureFromAtlas(new Rect(0, 0, -1, 2), 4, 3));
        Assert.Null(atlas.CreateTextureFromAtlas(new Rect(0, 0, 2, 0), 4, 3));

        // The target starts at one pixel, so matching four pixels also shows that LoadImage
        // replaces its size.
        var back = new Texture2D(1, 1);
        Assert.True(back.LoadImage(cut.SafeEncodePNG()));
        Assert.Equal(cut.RawPixels, back.RawPixels);
    }

    [Fact]
    public void HierarchyPathsWriteAndResolve()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var root = new GameObject("Root");
            var panel = new GameObject("Panel");
            panel.transform.SetParent(root.transform);
            var button = new GameObject("Button");
            button.transform.SetParent(panel.transform);
            // The GameObject overload writes no leading slash, while the Transform overload does.
            Assert.Equal(("Root/Panel/Button", "/Root/Panel/Button"), (button.GetHierarchyPath(), button.transform.GetHierarchyPath()));
            Assert.Equal(("Root", "/Root"), (root.GetHierarchyPath(), root.transform.GetHierarchyPath()));
            Assert.Same(button.transform, "Root/Panel/Button".FindByHierarchyPath());
            Assert.Same(root.transform, "Root".FindByHierarchyPath());
            // Lookup accepts the form without the slash, so a path written by the Transform
            // overload does not resolve as it stands.
            Assert.Null("/Root".FindByHierarchyPath());
            Assert.Null("Root/Nothing".FindByHierarchyPath());
            Assert.Null("".FindByHierarchyPath());
        });
    }

    [Fact]
    public void NumberListsParseEveryPiece()
    {
        using var host = new HeadlessHost();
        Assert.Equal([1.5f, 2f], "1.5;2".ToFloatArray(';'));
        Assert.Equal([4, 5], "4|5".ToIntArray("|"));
        // The overload with a string separator also logs a piece together with the separator, at
        // Info level.
        Assert.True(host.Log.Contains("===>4    with |", LogLevel.Info));
        // The empty piece between two commas is parsed like the others and throws; it is not
        // skipped.
        Assert.Throws<FormatException>(() => "1,,3".ToIntArray(','));
    }

    /// <summary>
    /// 1 is refused by both tests although it is 2 and 4 to the power 0. 8 separates the two: it is
    /// 2 to the power 3 but no power of 4.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(4, true, true)]
    [InlineData(6, false, false)]
    [InlineData(8, true, false)]
    [InlineData(12, false, false)]
    [InlineData(16, true, true)]
    [InlineData(1024, true, true)]
    [InlineData(-4, false, false)]
    public void PowersOfTwoAndFour(int value, bool ofTwo, bool ofFour) =>
        Assert.Equal((ofTwo, ofFour), (Extensions.IsPowerOfTwo(value), Extensions.IsPowerOfFour(value)));

    [Fact]
    public void RectanglesAndDates()
    {
        // Rectangles that do not meet give a negative size, not an empty one: the left edge is
        // max(0, 20) = 20 and the right edge min(10, 25) = 10, so the width is -10.
        var overlap = new Rect(0, 0, 10, 10).IntersectionWith(new Rect(20, 20, 5, 5));
        Assert.Equal((20f, 20f, -10f, -10f), (overlap.x, overlap.y, overlap.width, overlap.height));
        Assert.Equal("20240305090702", new DateTime(2024, 3, 5, 9, 7, 2).GetTamselDateString());
    }

    /// <summary>
    /// The panel is 2 wide and the view reaches from x = -5 to 5. At 5 its corners lie at 4 and 6,
    /// so two count; at -4 the outer ones lie exactly on the border and still count.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(-4, 4)]
    [InlineData(20, 0)]
    public void CornersOnScreenAreCounted(float x, int visible)
    {
        // A square screen makes the view as wide as it is high.
        using var host = new HeadlessHost(screenWidth: 1000, screenHeight: 1000);
        host.Run(() =>
        {
            var cameraObject = new GameObject("Camera");
            cameraObject.transform.position = new Vector3(0, 0, -10);
            var camera = cameraObject.AddComponent<Camera>();
            camera.orthographic = true;
            var rect = (RectTransform)new GameObject("Panel", typeof(RectTransform)).transform;
            rect.sizeDelta = new Vector2(2, 2);
            rect.position = new Vector3(x, 0, 0);
            Assert.Equal(visible, rect.CountCornersVisibleFrom(camera));
            Assert.Equal((visible > 0, visible == 4), (rect.IsVisibleFrom(camera), rect.IsFullyVisibleFrom(camera)));
        });
    }

    [Fact]
    public void TheClickArrivesAFifthOfASecondAfterTheRelease()
    {
        using var host = new HeadlessHost();
        GameObject button = null!;
        var clicks = new List<int>();
        host.Run(() =>
        {
            button = new GameObject("Button");
            button.OnUpClick((go, _) => clicks.Add(host.Frame), doScale: false);
            var relay = button.GetComponent<EventTriggerListener>()!;
            relay.OnPointerDown(new PointerEventData(null));
            // With doScale false, the press must leave the size alone.
            Assert.Equal(Vector3.one, button.transform.localScale);
            relay.OnPointerUp(new PointerEventData(null));
        });
        var released = host.Frame;
        host.RunFor(0.3);
        Assert.Single(clicks);
        // Twelve frames make up the fifth of a second at 60 frames per second; running for 0.3
        // seconds leaves room to notice a second click.
        Assert.Equal(12, clicks[0] - released);
    }

    [Fact]
    public void APressOfAnotherButtonSwallowsThePendingClick()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        host.Run(() =>
        {
            var first = new GameObject("First");
            var second = new GameObject("Second");
            first.OnUpClick((go, _) => clicks.Add(go.name), doScale: true);
            second.OnUpClick((go, _) => clicks.Add(go.name), doScale: true);
            first.GetComponent<EventTriggerListener>()!.OnPointerUp(new PointerEventData(null));
        });
        // 0.15 seconds is shorter than the click delay, so the first button's click is still
        // pending when the second is pressed.
        host.RunFor(0.15);
        host.Run(() => EventTriggerListener.Get(GameObject.Find("Second")!).OnPointerDown(new PointerEventData(null)));
        // The wait outlasts the delay. The first click was dropped by the press, and the second
        // button was never released, so neither name appears.
        host.RunFor(0.5);
        Assert.Empty(clicks);
    }

    [Fact]
    public void MovingATreeLeavesEmptyFoldersBehindAndRemovesTheSource()
    {
        using var temp = new TempFolder();
        temp.Write("src/a.txt", "a");
        temp.Write("src/sub/b.txt", "b");
        // The target already holds a file of the same name, which the move must overwrite.
        temp.Write("dst/a.txt", "old");
        Directory.CreateDirectory(temp["src/empty"]);
        Extensions.MoveDirectory(temp["src"], temp["dst"]);
        Assert.Equal(("a", "b"), (File.ReadAllText(temp["dst/a.txt"]), File.ReadAllText(temp["dst/sub/b.txt"])));
        // Folders without files are not recreated in the target, although they vanish with the
        // source.
        Assert.False(Directory.Exists(temp["dst/empty"]));
        Assert.False(Directory.Exists(temp["src"]));

        var readOnly = temp.Write("gone/r.txt");
        // On Windows a read-only file blocks a plain recursive delete, so the helper has to cope
        // with the attribute.
        File.SetAttributes(readOnly, FileAttributes.ReadOnly);
        Extensions.DeleteDirectory(temp["gone"]);
        Assert.False(Directory.Exists(temp["gone"]));
    }

    [Fact]
    public void TheLocalIpv4AddressIsText()
    {
        var ip = NetWorkUtils.GetIP(NetWorkUtils.ADDRESSFAM.IPv4);
        Assert.NotNull(ip);
        // A machine without an IPv4 address is allowed to give empty text, but not null.
        Assert.True(ip.Length == 0 || System.Net.IPAddress.TryParse(ip, out _));
    }
}
