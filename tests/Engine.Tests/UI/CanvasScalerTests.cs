/*
 * Checks how the canvas scaler turns a screen size into a canvas size, and that screen points
 * still map correctly onto rectangles afterwards. Each test builds its own host and runs one frame
 * before measuring, because the scale takes effect in the layout pass.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CanvasScalerTests
{
    /// <summary>
    /// Match 0 fits the width and 1 the height against 1080 x 1920. For 1600 x 1200, width gives a
    /// scale of 1600/1080 and a height of 810; height gives 1200/1920 = 0.625 and a width of 2560.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1080f, 1920f)]
    [InlineData(1080, 1920, 1f, 1080f, 1920f)]
    [InlineData(1600, 1200, 0f, 1080f, 810f)]
    [InlineData(1600, 1200, 1f, 2560f, 1920f)]
    [InlineData(540, 960, 0.5f, 1080f, 1920f)]
    public void RootCanvasRectIsTheScreenOverTheScale(int w, int h, float match, float cw, float ch)
    {
        using var host = new HeadlessHost(screenWidth: w, screenHeight: h);
        host.Run(() =>
        {
            var go = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
            go.GetComponent<CanvasScaler>()!.matchWidthOrHeight = match;
            host.RunFrames(1);
            var rt = (RectTransform)go.transform;
            Assert.Equal(cw, rt.rect.width, 2);
            Assert.Equal(ch, rt.rect.height, 2);
            // overlay: world units are screen pixels
            var corners = new Vector3[4];
            rt.GetWorldCorners(corners);
            Assert.Equal(0f, corners[0].x, 2);
            Assert.Equal(w, corners[2].x, 2);
            Assert.Equal(h, corners[2].y, 2);
        });
    }

    [Fact]
    public void ScreenResizeIsFollowedInTheNextLayoutPass()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var go = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
            var child = new GameObject("Panel", typeof(RectTransform));
            var rt = (RectTransform)child.transform;
            rt.SetParent(go.transform, false);
            rt.anchorMin = Vector2.zero;
            rt.anchorMax = Vector2.one;
            rt.sizeDelta = Vector2.zero;
            // Double the reference size, so the scale becomes 2 and the stretched panel stays 1080
            // wide. The hit test below takes screen pixels, and the screen centre (1080, 1920)
            // lands on the panel's local origin.
            host.World.ScreenWidth = 2160;
            host.World.ScreenHeight = 3840;
            host.RunFrames(1);
            Assert.Equal(1080f, rt.rect.width, 2);
            Assert.Equal(2f, go.GetComponent<Canvas>()!.scaleFactor, 3);
            Assert.True(RectTransformUtility.RectangleContainsScreenPoint(rt, new Vector2(2000f, 3000f), null));
            Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, new Vector2(1080f, 1920f), null, out var local));
            Assert.Equal(Vector2.zero, local);
        });
    }
}
