/*
 * Checks the black bars that ResolvePortraitBg puts on either side of the portrait column. Each
 * test opens a UiKitHost with a screen size, instantiates the prefab and runs a frame, after which
 * the component has compared the screen with the column. The column is three quarters as wide as
 * the screen is high, and the bars share what is left.
 */
using Engine;
using Engine.UI;
using Game.shell;

namespace Game.Tests.shell;

public sealed class ResolvePortraitBgTests
{
    /// <summary>
    /// Needs a UiKitHost to be open, since it loads the prefab and instantiates it in the current
    /// world.
    /// </summary>
    static ResolvePortraitBg Bars() =>
        EngineObject.Instantiate(Resources.Load<GameObject>("UI/Prefab/ResolvePortraitBg")!).GetComponent<ResolvePortraitBg>()!;

    static (float Left, float Right) Widths(ResolvePortraitBg bg) => (bg.bgLeftPanel!.rect.width, bg.bgRightPanel!.rect.width);

    [Fact]
    public void AWideScreenGetsTwoBlackBarsBesideThe900PixelColumn()
    {
        using var kit = new UiKitHost(1600, 1200);
        var bg = Bars();
        kit.Host.RunFrames(1);

        // The column is 1200 * 3/4 = 900 wide, which leaves (1600 - 900) / 2 = 350 for each bar.
        Assert.Equal((350f, 350f), Widths(bg));
        Assert.Equal(["bgLeft", "bgRight"], new[] { bg.transform.GetChild(0).name, bg.transform.GetChild(1).name });
        Assert.All(new[] { bg.bgLeftPanel!, bg.bgRightPanel! }, bar =>
        {
            Assert.Equal(Color.black, bar.GetComponent<Image>()!.color);
            // Zero offsets mean that the anchors alone size the bars.
            Assert.Equal((Vector2.zero, Vector2.zero), (bar.offsetMin, bar.offsetMax));
        });
    }

    [Fact]
    public void APortraitScreenGetsNoBarsAndTheObjectSurvivesSceneLoads()
    {
        using var kit = new UiKitHost(1080, 1920);
        var bg = Bars();
        kit.Host.RunFrames(1);

        // At 1080 by 1920 the column would be wider than the screen, so no bar is created.
        Assert.Null(bg.bgLeftPanel);
        Assert.Equal(0, bg.transform.childCount);
        var next = kit.Host.World.Scenes.Register("Next", _ => { });
        SceneManager.LoadSceneAsync(next);
        kit.Host.RunFrames(3);
        Assert.Equal("Next", SceneManager.GetActiveScene().name);
        Assert.False(bg.IsDestroyed);
    }

    [Fact]
    public void ResizingMakesTheBarsOnceAndThenMovesOnlyTheirInnerEdges()
    {
        using var kit = new UiKitHost(540, 960);
        var bg = Bars();
        kit.Host.RunFrames(1);
        Assert.Null(bg.bgLeftPanel);

        kit.Host.World.ScreenWidth = 1600;
        kit.Host.World.ScreenHeight = 1200;
        kit.Host.RunFrames(1);
        Assert.Equal((350f, 350f), Widths(bg));

        kit.Host.World.ScreenWidth = 1200;
        kit.Host.RunFrames(1);
        // Now (1200 - 900) / 2 = 150, with the same two children as before.
        Assert.Equal((150f, 150f), Widths(bg));
        Assert.Equal(2, bg.transform.childCount);

        kit.Host.World.ScreenWidth = 540;
        kit.Host.World.ScreenHeight = 960;
        kit.Host.RunFrames(1);
        // Back in portrait the bars are kept and shrink to nothing.
        Assert.Equal((0f, 0f), Widths(bg));
    }
}
