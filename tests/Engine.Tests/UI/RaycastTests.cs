/*
 * Checks which screen points a graphic accepts as hits, by calling Raycast on it directly. The
 * first test switches one blocker at a time and restores it, so that each refusal has a single
 * cause. The second puts one canvas group inside another and looks at how the inner one cuts
 * itself off from the outer.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RaycastTests : UiTest
{
    [Fact]
    public void RaycastHonoursMasksGroupsTargetsAndActivity()
    {
        Host.Run(() =>
        {
            var canvas = MakeCanvas();
            // Viewport 200 x 200 at the screen centre (540, 960), content 400 x 400 inside it.
            var viewport = MakeRect("Viewport", canvas.transform, 200f, 200f);
            Add<RectMask2D>(viewport);
            var group = Add<CanvasGroup>(viewport);
            var content = Add<Image>(MakeRect("Content", viewport, 400f, 400f));
            // The viewport covers x 440 to 640 and y 860 to 1060, the content x 340 to 740 and y
            // 760 to 1160. So (600, 1000) is in both, (700, 960) only in the content.
            var insideBoth = new Vector2(600f, 1000f);
            var insideContentOnly = new Vector2(700f, 960f);
            Assert.True(content.Raycast(insideBoth, null));
            Assert.False(content.Raycast(insideContentOnly, null));
            Assert.False(content.Raycast(new Vector2(5f, 5f), null));

            group.blocksRaycasts = false;
            Assert.False(content.Raycast(insideBoth, null));
            group.blocksRaycasts = true;

            content.raycastTarget = false;
            Assert.False(content.Raycast(insideBoth, null));
            content.raycastTarget = true;

            viewport.GetComponent<RectMask2D>()!.enabled = false;
            // The point refused above is now a hit, so it was the mask that cut it off.
            Assert.True(content.Raycast(insideContentOnly, null));

            viewport.gameObject.SetActive(false);
            Assert.False(content.Raycast(insideBoth, null));
        });
    }

    [Fact]
    public void InnerGroupThatIgnoresParentsLetsHitsThroughABlockingOuterGroup()
    {
        Host.Run(() =>
        {
            var canvas = MakeCanvas();
            var outer = MakeRect("Outer", canvas.transform, 300f, 300f);
            Add<CanvasGroup>(outer).blocksRaycasts = false;
            var inner = MakeRect("Inner", outer, 300f, 300f);
            var image = Add<Image>(inner);
            var centre = new Vector2(540f, 960f);
            Assert.False(image.Raycast(centre, null));
            Add<CanvasGroup>(inner).ignoreParentGroups = true;
            Assert.True(image.Raycast(centre, null));
            // The inner group's setting frees only what lies under it; the outer rect stays closed
            // to raycasts.
            Assert.False(CanvasGroup.AllowsRaycasts(outer));
            Assert.True(CanvasGroup.AllowsInteraction(inner));
        });
    }
}
