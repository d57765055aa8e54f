/*
 * Checks the arithmetic that turns anchors, pivot, anchored position and size delta into a rect
 * and a local position, and back again. Most tests hang a child under the 400 x 200 rect from
 * Parent, change one thing, and compare the result with hand-worked numbers. Values are read right
 * after the change, with no frame run in between, so the tests rely on rects being up to date at
 * once. SizeProbe and the sizeChanged event cover the notifications.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectTransformTests : UiTest
{
    /// <summary>Probe that counts size-change notifications.</summary>
    sealed class SizeProbe : UIBehaviour
    {
        public int Count;

        protected override void OnRectTransformDimensionsChange() => Count++;
    }

    /// <summary>
    /// With the pivot at the lower left and the rect at the origin, a child's local position is its
    /// distance from the parent's lower left corner and equals its world position.
    /// </summary>
    static RectTransform Parent()
    {
        // 400 x 200 parent with its pivot at the lower left, at the origin.
        return MakeRect("Parent", null, Vector2.zero, Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(400f, 200f));
    }

    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect size, local position
    public static TheoryData<float[], float[]> Cases => new()
    {
        // centred, fixed size
        { [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f], [100f, 50f, 200f, 100f] },
        // full stretch with a 10 px inset on every side
        { [0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -20f], [380f, 180f, 200f, 100f] },
        // top right corner anchor, pivot top right, pulled in by 5
        { [1f, 1f, 1f, 1f, 1f, 1f, -5f, -5f, 60f, 30f], [60f, 30f, 395f, 195f] },
        // bottom left corner, pivot bottom left
        { [0f, 0f, 0f, 0f, 0f, 0f, 7f, 9f, 60f, 30f], [60f, 30f, 7f, 9f] },
        // stretch horizontally along the bottom, pivot at the bottom
        { [0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 12f, 0f, 40f], [400f, 40f, 200f, 12f] },
        // stretch with a pivot at the lower left: the reference point is the lower left anchor
        { [0f, 0f, 1f, 1f, 0f, 0f, 0f, 0f, 0f, 0f], [400f, 200f, 0f, 0f] },
        // split anchors 0.25..0.75
        { [0.25f, 0.25f, 0.75f, 0.75f, 0.5f, 0.5f, 0f, 0f, 0f, 0f], [200f, 100f, 200f, 100f] },
    };

    /// <summary>
    /// The size is the anchor span times the parent size, plus sizeDelta. The local position is the
    /// point between the anchors picked by the pivot, plus anchoredPosition. For the inset case
    /// that gives 400 - 20 = 380 by 200 - 20 = 180 at (200, 100); for the top right corner it gives
    /// 400 - 5 = 395 and 200 - 5 = 195.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void AnchorsPivotAndSizePlaceTheRect(float[] a, float[] expected)
    {
        Host.Run(() =>
        {
            var parent = Parent();
            var rt = MakeRect("Child", parent, new(a[0], a[1]), new(a[2], a[3]), new(a[4], a[5]), new(a[6], a[7]), new(a[8], a[9]));
            Assert.Equal(expected[0], rt.rect.width, 3);
            Assert.Equal(expected[1], rt.rect.height, 3);
            Assert.Equal(expected[2], rt.localPosition.x, 3);
            Assert.Equal(expected[3], rt.localPosition.y, 3);
        });
    }

    [Fact]
    public void ChildrenFollowAParentResizeAndKeepAnchoredPosition()
    {
        Host.Run(() =>
        {
            var parent = Parent();
            var stretch = MakeRect("S", parent, Vector2.zero, Vector2.one, new(0.5f, 0.5f), new(3f, 0f), new(-10f, -10f));
            var corner = MakeRect("C", parent, Vector2.one, Vector2.one, Vector2.one, new(-5f, -5f), new(20f, 20f));
            var grandChild = MakeRect("G", stretch, Vector2.one, Vector2.one, Vector2.one, Vector2.zero, new(10f, 10f));
            // Only the parent is touched; both children and the grandchild have to follow from
            // this one change.
            parent.sizeDelta = new Vector2(800f, 400f);
            Assert.Equal(790f, stretch.rect.width, 3);
            // The anchors' midpoint moves to (400, 200), and the kept offset of 3 is added to it.
            Assert.Equal(new Vector2(403f, 200f), (Vector2)stretch.localPosition);
            Assert.Equal(new Vector2(795f, 395f), (Vector2)corner.localPosition);
            Assert.Equal(new Vector2(3f, 0f), stretch.anchoredPosition);
            // the grandchild sits in the stretched child's top right corner
            var corners = new Vector3[4];
            grandChild.GetWorldCorners(corners);
            // Corner 2 is the upper right one. The stretched child is 790 x 390 around (403, 200),
            // so its corner is at 403 + 395 = 798 and 200 + 195 = 395.
            Assert.Equal(new Vector3(798f, 395f, 0f), corners[2]);
        });
    }

    [Fact]
    public void SettingLocalPositionDirectlyMovesTheAnchoredPosition()
    {
        Host.Run(() =>
        {
            var parent = Parent();
            var rt = MakeRect("Child", parent, Vector2.one, Vector2.one, new(0.5f, 0.5f), Vector2.zero, new(10f, 10f));
            rt.localPosition = new Vector3(100f, 50f, 0f);
            // The anchor is the parent's corner at (400, 200), hence 100 - 400 = -300 and 50 - 200
            // = -150.
            Assert.Equal(new Vector2(-300f, -150f), rt.anchoredPosition);
            parent.sizeDelta = new Vector2(500f, 300f);
            // The new offset holds after the resize: 500 - 300 = 200 and 300 - 150 = 150.
            Assert.Equal(new Vector2(200f, 150f), (Vector2)rt.localPosition);
        });
    }

    [Fact]
    public void SizeChangeNotifiesOncePerChange()
    {
        Host.Run(() =>
        {
            var parent = Parent();
            // The child stretches over the whole parent, so resizing the parent resizes it too.
            var rt = MakeRect("Child", parent, Vector2.zero, Vector2.one, new(0.5f, 0.5f), Vector2.zero, Vector2.zero);
            var probe = rt.gameObject.AddComponent<SizeProbe>();
            var heard = 0;
            rt.sizeChanged += _ => heard++;
            parent.sizeDelta = new Vector2(500f, 200f);
            Assert.Equal(1, probe.Count);
            rt.anchoredPosition = new Vector2(4f, 4f); // moving is not resizing
            parent.sizeDelta = new Vector2(500f, 200f); // same size again
            Assert.Equal(1, probe.Count);
            // Sets the final width rather than the delta: with anchors 500 px apart, sizeDelta.x
            // has to become -400 to leave 100.
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 100f);
            Assert.Equal(100f, rt.rect.width, 3);
            Assert.Equal(2, probe.Count);
            // The event and the component callback must agree on the number of changes.
            Assert.Equal(2, heard);
        });
    }

    [Theory]
    [InlineData(RectTransform.Edge.Left, 10f, 50f, 35f)]
    [InlineData(RectTransform.Edge.Right, 10f, 50f, 365f)]
    [InlineData(RectTransform.Edge.Top, 20f, 60f, 150f)]
    [InlineData(RectTransform.Edge.Bottom, 20f, 60f, 50f)]
    public void InsetFromParentEdge(RectTransform.Edge edge, float inset, float size, float centre)
    {
        Host.Run(() =>
        {
            var parent = Parent();
            var rt = MakeRect("Child", parent, 10f, 10f);
            rt.SetInsetAndSizeFromParentEdge(edge, inset, size);
            // Left and right work on x (index 0), top and bottom on y (index 1); the same index
            // picks the size and the position.
            var axis = edge is RectTransform.Edge.Left or RectTransform.Edge.Right ? 0 : 1;
            Assert.Equal(size, rt.rect.size[axis], 3);
            // The pivot is centred, so half the size is added to the inset: left 10 + 25 = 35,
            // right 400 - 10 - 25 = 365, top 200 - 20 - 30 = 150, bottom 20 + 30 = 50.
            Assert.Equal(centre, rt.localPosition[axis], 3);
        });
    }

    [Fact]
    public void OffsetsMoveTheEdges()
    {
        Host.Run(() =>
        {
            var parent = Parent();
            var rt = MakeRect("Child", parent, Vector2.zero, Vector2.one, new(0.5f, 0.5f), Vector2.zero, Vector2.zero);
            rt.offsetMin = new Vector2(10f, 20f);
            rt.offsetMax = new Vector2(-30f, -40f);
            var corners = new Vector3[4];
            rt.GetWorldCorners(corners);
            // Reading this corner after offsetMax was set also shows that moving the upper right
            // edges left the lower left ones alone.
            Assert.Equal(new Vector3(10f, 20f, 0f), corners[0]);
            // The offsets count from the anchors at (400, 200): 400 - 30 = 370 and 200 - 40 = 160.
            Assert.Equal(new Vector3(370f, 160f, 0f), corners[2]);
        });
    }

    [Fact]
    public void InstantiateUnderAParentKeepsLayoutValuesAndPlacesInTheNewParent()
    {
        Host.Run(() =>
        {
            var template = World.Current.Lifecycle.BuildTemplate(() =>
            {
                // The template root has no parent, so the copy's place can only come from the
                // parent it is instantiated under.
                var root = MakeRect("Item", null, Vector2.one, Vector2.one, Vector2.one, new(-5f, -5f), new(40f, 20f));
                return root.gameObject;
            });
            var parent = Parent();
            var copy = (RectTransform)EngineObject.Instantiate(template, parent).transform;
            Assert.Equal(new Vector2(-5f, -5f), copy.anchoredPosition);
            Assert.Equal(new Vector2(40f, 20f), copy.sizeDelta);
            // The top right anchor of the 400 x 200 parent, pulled in by 5 on both axes.
            Assert.Equal(new Vector2(395f, 195f), (Vector2)copy.localPosition);
        });
    }

    [Fact]
    public void ReparentingWithWorldPositionKeptRecomputesAnchoredPosition()
    {
        Host.Run(() =>
        {
            var a = Parent();
            var b = MakeRect("B", null, Vector2.zero, Vector2.zero, Vector2.zero, new(100f, 0f), new(200f, 200f));
            var rt = MakeRect("Child", a, Vector2.zero, Vector2.zero, new(0.5f, 0.5f), new(150f, 50f), new(10f, 10f));
            rt.SetParent(b, true);
            Assert.Equal(new Vector3(150f, 50f, 0f), rt.position);
            // B's lower left corner is at x = 100, so holding the world point (150, 50) needs an
            // anchored x of 150 - 100 = 50.
            Assert.Equal(new Vector2(50f, 50f), rt.anchoredPosition);
            rt.SetParent(a, false);
            Assert.Equal(new Vector2(50f, 50f), rt.anchoredPosition);
            // Without keeping the world position the anchored value stays, and the child jumps to
            // (50, 50) because A sits at the origin.
            Assert.Equal(new Vector3(50f, 50f, 0f), rt.position);
        });
    }
}
