/*
 * Checks the geometry that Image generates for filled and sliced drawing, and the size it takes
 * from its sprite. The tests call PopulateMesh directly on a VertexHelper and inspect the
 * vertices, so no rendering is involved; filled shapes are judged by total area and centre of mass
 * instead of by vertex order.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ImageFillTests : UiTest
{
    /// <summary>
    /// Sums half the cross product of each triangle's edges, and weights each triangle's centre by
    /// its area. The absolute value makes winding irrelevant, and an empty mesh returns a zero
    /// centroid instead of dividing by zero.
    /// </summary>
    static (float Area, Vector2 Centroid) Measure(VertexHelper vh)
    {
        var area = 0f;
        var centroid = Vector2.zero;
        var v = vh.Vertices;
        var idx = vh.Indices;
        for (int i = 0; i < idx.Count; i += 3)
        {
            Vector2 a = v[idx[i]].position, b = v[idx[i + 1]].position, c = v[idx[i + 2]].position;
            var t = MathF.Abs((b.x - a.x) * (c.y - a.y) - (c.x - a.x) * (b.y - a.y)) * 0.5f;
            area += t;
            centroid += (a + b + c) / 3f * t;
        }
        return (area, area > 0f ? centroid / area : Vector2.zero);
    }

    // A 100 x 100 image centred on its pivot: local coordinates run from -50 to 50.
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, (int)Image.OriginHorizontal.Left, 0.3f, true, 0.3f, -1f, 0f)]
    [InlineData(Image.FillMethod.Horizontal, (int)Image.OriginHorizontal.Right, 0.5f, true, 0.5f, 1f, 0f)]
    [InlineData(Image.FillMethod.Vertical, (int)Image.OriginVertical.Top, 0.25f, true, 0.25f, 0f, 1f)]
    [InlineData(Image.FillMethod.Radial360, (int)Image.Origin360.Top, 0.25f, true, 0.25f, 1f, 1f)]
    [InlineData(Image.FillMethod.Radial360, (int)Image.Origin360.Top, 0.25f, false, 0.25f, -1f, 1f)]
    [InlineData(Image.FillMethod.Radial360, (int)Image.Origin360.Bottom, 0.5f, true, 0.5f, -1f, 0f)]
    [InlineData(Image.FillMethod.Radial360, (int)Image.Origin360.Top, 0.125f, true, 0.125f, 1f, 1f)]
    [InlineData(Image.FillMethod.Radial90, (int)Image.Origin90.BottomLeft, 0.5f, true, 0.5f, -1f, 1f)]
    [InlineData(Image.FillMethod.Radial180, (int)Image.Origin180.Bottom, 0.5f, true, 0.5f, -1f, 0f)]
    [InlineData(Image.FillMethod.Radial360, (int)Image.Origin360.Top, 1f, true, 1f, 0f, 0f)]
    [InlineData(Image.FillMethod.Radial360, (int)Image.Origin360.Top, 0f, true, 0f, 0f, 0f)]
    public void FilledImageCoversTheFractionOnTheOriginSide(Image.FillMethod method, int origin, float amount, bool clockwise,
        float areaFraction, float sideX, float sideY)
    {
        // The expected side is only a sign per axis. A clockwise quarter from the top fills the
        // upper right quadrant, with area 2500 and centroid (25, 25), so both signs are 1;
        // counter-clockwise it is the upper left and x turns negative.
        Host.Run(() =>
        {
            var canvas = MakeCanvas();
            var image = Add<Image>(MakeRect("Fill", canvas.transform, 100f, 100f));
            image.type = Image.Type.Filled;
            image.fillMethod = method;
            image.fillOrigin = origin;
            image.fillAmount = amount;
            image.fillClockwise = clockwise;
            var vh = new VertexHelper();
            image.PopulateMesh(vh);
            var (area, centroid) = Measure(vh);
            Assert.Equal(areaFraction * 10000f, area, 1);
            // Rounding first turns tiny float errors around a centred shape into 0, which would
            // otherwise give a sign of 1 or -1.
            Assert.Equal(MathF.Sign(sideX), MathF.Sign(MathF.Round(centroid.x, 2)));
            Assert.Equal(MathF.Sign(sideY), MathF.Sign(MathF.Round(centroid.y, 2)));
        });
    }

    [Fact]
    public void SlicedImageKeepsItsBordersAndUvs()
    {
        Host.Run(() =>
        {
            var canvas = MakeCanvas();
            var tex = new Texture2D(40, 40);
            var sprite = Sprite.Create(tex, new Rect(0f, 0f, 40f, 40f), new Vector2(0.5f, 0.5f), 100f, 0, SpriteMeshType.FullRect,
                new Vector4(10f, 10f, 10f, 10f));
            var image = Add<Image>(MakeRect("Panel", canvas.transform, 200f, 100f));
            image.sprite = sprite;
            image.type = Image.Type.Sliced;
            var vh = new VertexHelper();
            image.PopulateMesh(vh);
            // Borders on all four sides cut the image into a 3 x 3 grid, and each piece has four
            // vertices of its own.
            Assert.Equal(9 * 4, vh.currentVertCount);
            // The lower left corner piece is 10 x 10 and samples the first quarter of the texture.
            var corner = vh.Vertices.Take(4).ToArray();
            // The 200 x 100 rectangle is centred, so it starts at (-100, -50). Vertex 2 is the
            // opposite corner of the piece, 10 units in, and its UV is 10/40 = 0.25.
            Assert.Equal(new Vector3(-100f, -50f, 0f), corner[0].position);
            Assert.Equal(new Vector3(-90f, -40f, 0f), corner[2].position);
            Assert.Equal(new Vector2(0.25f, 0.25f), corner[2].uv0);
            image.fillCenter = false;
            // The same helper is filled again, so the count of 32 also shows that PopulateMesh
            // replaces the earlier vertices. Only the centre piece is gone.
            image.PopulateMesh(vh);
            Assert.Equal(8 * 4, vh.currentVertCount);
        });
    }

    [Fact]
    public void SetNativeSizeUsesSpritePixelsOverPixelsPerUnit()
    {
        Host.Run(() =>
        {
            var canvas = MakeCanvas();
            var sprite = Sprite.Create(new Texture2D(64, 32), new Rect(0f, 0f, 64f, 32f), new Vector2(0.5f, 0.5f), 50f);
            var image = Add<Image>(MakeRect("Icon", canvas.transform));
            image.sprite = sprite;
            image.SetNativeSize();
            // At 50 pixels per unit the sprite is drawn at twice its pixel size: 64 / 50 * 100 =
            // 128 and 32 / 50 * 100 = 64.
            Assert.Equal(new Vector2(128f, 64f), image.rectTransform.sizeDelta);
            Assert.Equal(128f, image.preferredWidth, 3);
        });
    }
}
