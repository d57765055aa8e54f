/*
 * Checks painting into textures, first by stamping a brush straight onto a texture and then
 * through a Paintable on a quad. The stamp tests compare single pixels at known distances from the
 * brush centre. The Paintable tests follow a world position or ray hit to a texture coordinate and
 * then to a pixel, and use the returned bool to tell whether anything was painted.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Rendering;

public class PaintTests : WorldTest
{
    static Texture2D White(int size)
    {
        var t = new Texture2D(size, size);
        var fill = new Color32[size * size];
        Array.Fill(fill, new Color32(255, 255, 255, 255));
        t.SetPixels32(fill);
        return t;
    }

    [Theory]
    [InlineData(8, 8, true)]
    [InlineData(10, 8, true)] // centre 2.5 px from the brush centre
    [InlineData(8, 11, false)] // 3.5 px away, past the radius of 3
    [InlineData(0, 0, false)]
    public void AHardBrushFillsItsDisc(int x, int y, bool painted)
    {
        var tex = White(16);
        var before = tex.updateCount;
        // UV 0.5 on a 16-pixel side puts the brush centre at 8. Pixel (8, 11) has its middle at
        // 11.5, which is 3.5 away and so outside the radius.
        Assert.True(TexturePainter.Stamp(tex, new Vector2(0.5f, 0.5f), new PaintBrush { radius = 3f, color = Color.red }));
        Assert.Equal(painted ? Color.red : Color.white, tex.GetPixel(x, y));
        // One stamp counts as one texture update, however many pixels it fills.
        Assert.Equal(before + 1, tex.updateCount);
    }

    [Fact]
    public void ASoftBrushFadesAndErasingRestores()
    {
        var quad = Primitives.Create(PrimitiveType.Quad);
        quad.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Find("Texture")!) { mainTexture = White(32) };
        var paint = quad.AddComponent<Paintable>();
        var soft = new PaintBrush { radius = 8f, color = Color.black, hardness = 0f };

        Assert.True(paint.Paint(new Vector2(0.5f, 0.5f), soft));
        var tex = paint.texture;
        Assert.Same(tex, quad.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture);
        // The brush centre is at 16 and its radius is 8, so these pixels lie about 0.5, 4.5 and
        // 7.5 away. Black paint on white makes red a measure of fading: it rises towards 1 as the
        // brush weakens.
        var centre = tex.GetPixel(16, 16).r;
        var mid = tex.GetPixel(20, 16).r;
        var rim = tex.GetPixel(23, 16).r;
        Assert.True(centre < mid && mid < rim && rim < 1f, $"{centre} {mid} {rim}");

        // The eraser's radius of 10 covers the whole earlier stroke of 8. A second erase finds
        // nothing left to restore and returns false.
        Assert.True(paint.Paint(new Vector2(0.5f, 0.5f), new PaintBrush { radius = 10f, erase = true }));
        Assert.Equal(Color.white, tex.GetPixel(16, 16));
        Assert.False(paint.Paint(new Vector2(0.5f, 0.5f), new PaintBrush { radius = 10f, erase = true }));
    }

    [Fact]
    public void PaintsWhereARayHitsAndAtTheNearestSurfacePoint()
    {
        var quad = Primitives.Create(PrimitiveType.Quad);
        quad.transform.localScale = new Vector3(4f, 4f, 1f);
        var paint = quad.AddComponent<Paintable>();
        // No texture is assigned here, so the blank size decides the one painted on. 40 pixels
        // over 4 world units gives 10 pixels per unit.
        paint.blankWidth = paint.blankHeight = 40;
        var brush = new PaintBrush { radius = 1f, color = Color.blue };

        Assert.True(Engine.Physics.Raycast(new Vector3(1f, -1f, -5f), Vector3.forward, out var hit));
        Assert.True(paint.Paint(hit, brush));
        Assert.Equal(Color.blue, paint.texture.GetPixel(30, 10)); // uv (0.75, 0.25)

        // The nearest point on the quad is (-1, 1, 0), which is UV (0.25, 0.75) and so pixel (10,
        // 30).
        Assert.True(paint.PaintNearest(new Vector3(-1f, 1f, -3f), brush));
        Assert.Equal(Color.blue, paint.texture.GetPixel(10, 30));
        Assert.Equal(Color.white, paint.texture.GetPixel(20, 20));

        var other = Primitives.Create(PrimitiveType.Cube);
        other.transform.position = new Vector3(10f, 0f, 0f);
        Assert.True(Engine.Physics.Raycast(new Vector3(10f, 0f, -5f), Vector3.forward, out var miss));
        // This hit belongs to the cube's collider, so the quad's Paintable refuses it.
        Assert.False(paint.Paint(miss, brush));
    }
}
