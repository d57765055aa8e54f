/*
 * Checks that windows opened through UiHandle are confined to a centred portrait column on wide or
 * square screens and fill the screen on portrait ones. The column is set through the panel's
 * horizontal anchors, as fractions of the screen width around 0.5, and is worked out again when
 * the screen size changes.
 */
using Engine;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.shell;

namespace Game.Tests.shell;

public sealed class ResolvePortraitScreenTests
{
    static RectTransform Open<T>() where T : BaseView => (RectTransform)UiHandle.OpenWindow<T>(-1)!.transform;

    /// <summary>
    /// Rect widths are in canvas units; the canvas scale turns them into screen pixels.
    /// </summary>
    static float PixelWidth(RectTransform rt) => rt.rect.width * UiHandle.UiRoot.GetComponent<Canvas>()!.scaleFactor;

    /// <summary>
    /// Half the column as a fraction of the width: for 1600 by 1200 it is 1200 * 0.75 / 1600 / 2 =
    /// 0.28125.
    /// </summary>
    [Theory]
    [InlineData(1600, 1200, 0.28125f, 900f)]
    [InlineData(1200, 1200, 0.375f, 900f)]
    [InlineData(2400, 1080, 0.16875f, 810f)]
    public void AWideOrSquareScreenGetsACentredColumnThreeQuartersAsWideAsHigh(int w, int h, float half, float pixels)
    {
        using var kit = new UiKitHost(w, h);
        var panel = Open<GoldView>();
        kit.Host.RunFrames(1);

        Assert.Equal(new Vector2(0.5f - half, 0f), panel.anchorMin);
        Assert.Equal(new Vector2(0.5f + half, 1f), panel.anchorMax);
        Assert.Equal(pixels, PixelWidth(panel), 2);
        Assert.Equal(half, PortraitColumn.HalfWidth(w, h), 5);
    }

    [Fact]
    public void APortraitScreenLeavesThePanelAlone()
    {
        using var kit = new UiKitHost(1080, 1920);
        var panel = Open<FavorView>();
        kit.Host.RunFrames(1);

        Assert.Equal((Vector2.zero, Vector2.one), (panel.anchorMin, panel.anchorMax));
    }

    [Fact]
    public void TheColumnFollowsTheWindowWhenItIsResizedEitherWay()
    {
        using var kit = new UiKitHost(540, 960);
        var panel = Open<GoldView>();
        kit.Host.RunFrames(1);

        kit.Host.World.ScreenWidth = 1600;
        kit.Host.World.ScreenHeight = 1200;
        kit.Host.RunFrames(1);
        Assert.Equal(900f, PixelWidth(panel), 2);

        kit.Host.World.ScreenWidth = 2000;
        kit.Host.RunFrames(1);
        // Height still sets 900 pixels, so the half width becomes 900 / 2000 / 2 = 0.225.
        Assert.Equal(0.5f - 0.225f, panel.anchorMin.x, 5);
        Assert.Equal(900f, PixelWidth(panel), 2);

        kit.Host.World.ScreenWidth = 540;
        kit.Host.World.ScreenHeight = 960;
        kit.Host.RunFrames(1);
        // Returning to portrait must restore the full anchors, not keep the last column.
        Assert.Equal((Vector2.zero, Vector2.one), (panel.anchorMin, panel.anchorMax));
        Assert.Equal(540f, PixelWidth(panel), 2);
    }
}
