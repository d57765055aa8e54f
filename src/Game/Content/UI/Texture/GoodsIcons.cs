/*
 * Draws the goods icons at run time, with no image files: each icon method passes a paint callback
 * to Icon, which runs it on a fresh 128 x 128 canvas and wraps the result in a named sprite. The
 * callbacks layer shapes from Sdf, whose functions give a distance that is negative inside and
 * positive outside, so subtracting a number grows a shape. Later calls paint over earlier ones, so
 * the order within a callback is part of the picture. Blob gives a shape a rim and shading, while
 * a plain Fill is flat. Coordinates are in canvas pixels with y pointing up.
 */
using Engine;
using Engine.UI;
using static Engine.UI.Sdf;

namespace Game.Content.UI.Icons;

/// <summary>
/// The pictures of the twenty trade goods in the boy's list ("UI/Texture/icon1" to "icon20"), painted to
/// match the goods' models: the same shapes and colours, seen from the front.
/// </summary>
public static class GoodsIcons
{
    /// <summary>
    /// Top x of the paper-cup stripes; their lower ends are worked out from these in Cupcake.
    /// </summary>
    static readonly float[] CupcakeStripes = [46f, 64f, 82f];
    static readonly float[] HeadsetEarCups = [26f, 102f];
    static readonly float[] CarWheels = [34f, 94f];

    /// <summary>
    /// Opaque colour from three channels; where a shape should be see-through, alpha is lowered
    /// with a "with" expression.
    /// </summary>
    static Color C(float r, float g, float b) => new(r, g, b, 1f);

    /// <summary>
    /// The canvas is made anew per call, so nothing carries over from one icon to another. The name
    /// goes to both the texture and the sprite, and should match the end of the Content path.
    /// </summary>
    static Sprite Icon(string name, Action<KitCanvas> paint)
    {
        var c = new KitCanvas(128, 128);
        paint(c);
        var s = Sprite.Create(c.ToTexture(name));
        s.name = name;
        return s;
    }

    /// <summary>A shape with a darker rim and a highlight, so it reads as round.</summary>
    static void Blob(KitCanvas c, Func<float, float, float> shape, Color colour)
    {
        // The same shape grown by 3 pixels and darkened by 35 percent goes down first; what sticks
        // out is the rim. Shapes need 3 pixels of room to the canvas edge for it.
        c.Fill((x, y) => shape(x, y) - 3f, Color.Lerp(colour, Palette.GoodsIconDark, 0.35f));
        // Whitens the colour with height: nothing up to y = 40, then (128 - 40) / 240, about 37
        // percent, at the top of the canvas.
        c.Fill(shape, (x, y) => Color.Lerp(colour, Palette.White, Mathf.Clamp01((y - 40f) / 240f)));
    }

    [Content("UI/Texture/icon1")]
    static Sprite Sweet() => Icon("icon1", c =>
    {
        var pink = C(1f, 0.5f, 0.66f);
        // The wrapper ends come before the body, whose ellipse spans x 30 to 98 and hides their
        // inner corners at 44 and 84. Subtracting 3 rounds the triangles' corners.
        Blob(c, (x, y) => Triangle(x, y, 8f, 36f, 8f, 92f, 44f, 64f) - 3f, C(1f, 0.62f, 0.75f));
        Blob(c, (x, y) => Triangle(x, y, 120f, 36f, 120f, 92f, 84f, 64f) - 3f, C(1f, 0.62f, 0.75f));
        Blob(c, (x, y) => Ellipse(x, y, 64f, 64f, 34f, 28f), pink);
        c.Fill((x, y) => Segment(x, y, 50f, 40f, 78f, 88f, 5f), C(1f, 0.9f, 0.95f));
        c.Fill((x, y) => Ellipse(x, y, 52f, 78f, 8f, 5f), Palette.White with { a = 0.8f });
    });

    [Content("UI/Texture/icon2")]
    static Sprite Lollipop() => Icon("icon2", c =>
    {
        // The stick runs up to y = 60, but the head starts at 42 and is painted later, so no gap
        // shows at the join.
        c.Fill((x, y) => Segment(x, y, 64f, 12f, 64f, 60f, 5f), Palette.White);
        Blob(c, (x, y) => Circle(x, y, 64f, 80f, 38f), C(0.6f, 0.55f, 1f));
        // The swirl runs from 20 to 300 degrees and so leaves 80 degrees of the ring open.
        c.Fill((x, y) => Arc(x, y, 64f, 80f, 22f, 20f, 300f, 6f), C(1f, 0.92f, 0.5f));
        c.Fill((x, y) => Circle(x, y, 64f, 80f, 8f), C(1f, 0.55f, 0.7f));
    });

    [Content("UI/Texture/icon3")]
    static Sprite Cookie() => Icon("icon3", c =>
    {
        Blob(c, (x, y) => Circle(x, y, 64f, 64f, 48f), C(0.9f, 0.68f, 0.4f));
        // Centres of the chips. The farthest, (34, 60), is about 30 from the middle, so with its
        // radius of 7 it stays well inside the cookie's 48.
        foreach (var (x0, y0) in new[] { (44f, 80f), (76f, 88f), (84f, 56f), (52f, 44f), (64f, 66f), (34f, 60f) })
        {
            c.Fill((x, y) => Circle(x, y, x0, y0, 7f), C(0.4f, 0.24f, 0.16f));
        }
    });

    [Content("UI/Texture/icon12")]
    static Sprite Cupcake() => Icon("icon12", c =>
    {
        // The cup is a four-sided shape made of two triangles that share the diagonal from (28,
        // 66) to (88, 14). The second is a flat Fill, which paints over the first one's rim along
        // that diagonal.
        Blob(c, (x, y) => Triangle(x, y, 28f, 66f, 100f, 66f, 88f, 14f) , C(0.55f, 0.8f, 1f));
        c.Fill((x, y) => Triangle(x, y, 28f, 66f, 40f, 14f, 88f, 14f), C(0.55f, 0.8f, 1f));
        foreach (var x0 in CupcakeStripes)
        {
            // The lower end moves a quarter of the way towards x = 64, so the stripes follow the
            // narrowing cup: 46 goes to 50.5 and 82 to 77.5. Their tops are later covered by the
            // icing.
            c.Fill((x, y) => Segment(x, y, x0, 62f, x0 - ((x0 - 64f) * 0.25f), 18f, 2.5f), Palette.White with { a = 0.8f });
        }
        Blob(c, (x, y) => Ellipse(x, y, 64f, 74f, 44f, 22f), C(1f, 0.78f, 0.86f));
        Blob(c, (x, y) => Ellipse(x, y, 64f, 92f, 28f, 16f), C(1f, 0.86f, 0.91f));
        Blob(c, (x, y) => Circle(x, y, 64f, 110f, 10f), C(0.92f, 0.15f, 0.25f));
    });

    [Content("UI/Texture/icon13")]
    static Sprite Doughnut() => Icon("icon13", c =>
    {
        // Subtract cuts the hole out of the distance itself, so Blob's rim follows the inner edge
        // as well as the outer one.
        Blob(c, (x, y) => Subtract(Circle(x, y, 64f, 64f, 50f), Circle(x, y, 64f, 64f, 16f)), C(0.92f, 0.68f, 0.42f));
        // The icing has a smaller outer radius and a wider hole than the dough, so dough shows on
        // both sides of it.
        c.Fill((x, y) => Subtract(Circle(x, y, 64f, 66f, 42f), Circle(x, y, 64f, 64f, 22f)), C(0.62f, 0.42f, 0.32f));
        for (int i = 0; i < 9; i++)
        {
            // Nine sprinkles, 40 degrees apart, at radius 32, midway between the icing's 22 and
            // 42. The first lies at (96, 66). Nine divides by three, so the colours also alternate
            // where the circle closes.
            float a = i * MathF.PI * 2f / 9f, r = 32f;
            float x0 = 64f + (MathF.Cos(a) * r), y0 = 66f + (MathF.Sin(a) * r);
            var col = (i % 3) switch { 0 => Palette.White, 1 => C(1f, 0.55f, 0.7f), _ => C(1f, 0.9f, 0.3f) };
            c.Fill((x, y) => Segment(x, y, x0 - 4f, y0 - 2f, x0 + 4f, y0 + 2f, 2.5f), col);
        }
    });

    [Content("UI/Texture/icon14")]
    static Sprite Book() => Icon("icon14", c =>
    {
        // RoundRect takes a centre and half sizes. The pages are set 8 right of and 6 below the
        // cover and painted first, so only a strip at the right and the bottom remains visible.
        c.Fill((x, y) => RoundRect(x, y, 68f, 60f, 40f, 50f, 6f), C(1f, 0.98f, 0.9f));
        Blob(c, (x, y) => RoundRect(x, y, 60f, 66f, 40f, 50f, 8f), C(0.45f, 0.6f, 0.95f));
        c.Fill((x, y) => RoundRect(x, y, 24f, 66f, 6f, 50f, 4f), C(0.35f, 0.48f, 0.85f));
        c.Fill((x, y) => Heart(x, y, 64f, 70f, 40f), C(1f, 0.85f, 0.4f));
        c.Fill((x, y) => RoundRect(x, y, 88f, 66f, 4f, 50f, 2f), C(1f, 0.5f, 0.6f));
    });

    [Content("UI/Texture/icon15")]
    static Sprite Watch() => Icon("icon15", c =>
    {
        c.Fill((x, y) => RoundRect(x, y, 64f, 64f, 18f, 60f, 8f), C(0.95f, 0.6f, 0.72f));
        Blob(c, (x, y) => Circle(x, y, 64f, 64f, 38f), C(1f, 0.82f, 0.4f));
        c.Fill((x, y) => Circle(x, y, 64f, 64f, 30f), Palette.White);
        // The hands show three o'clock: the longer one points 22 up, the shorter one 16 to the
        // right.
        c.Fill((x, y) => Segment(x, y, 64f, 64f, 64f, 86f, 3.5f), Palette.GoodsIconDark);
        c.Fill((x, y) => Segment(x, y, 64f, 64f, 80f, 64f, 3f), Palette.GoodsIconDark);
    });

    [Content("UI/Texture/icon16")]
    static Sprite Bow() => Icon("icon16", c =>
    {
        var red = C(1f, 0.42f, 0.58f);
        c.Fill((x, y) => Segment(x, y, 60f, 60f, 44f, 22f, 7f), red);
        c.Fill((x, y) => Segment(x, y, 68f, 60f, 84f, 22f, 7f), red);
        // Growing the loop by 6 rounds its corners, and the rim adds 3 more. The outer corner at x
        // = 12 thus reaches 3, still on the canvas; the right loop ends at 125.
        Blob(c, (x, y) => Triangle(x, y, 64f, 64f, 12f, 94f, 12f, 36f) - 6f, red);
        Blob(c, (x, y) => Triangle(x, y, 64f, 64f, 116f, 94f, 116f, 36f) - 6f, red);
        Blob(c, (x, y) => Circle(x, y, 64f, 64f, 13f), C(0.95f, 0.3f, 0.48f));
        c.Fill((x, y) => Circle(x, y, 32f, 72f, 4f), Palette.White);
        c.Fill((x, y) => Circle(x, y, 98f, 56f, 4f), Palette.White);
    });

    [Content("UI/Texture/icon17")]
    static Sprite Apple() => Icon("icon17", c =>
    {
        c.Fill((x, y) => Segment(x, y, 64f, 92f, 68f, 112f, 4f), C(0.45f, 0.3f, 0.2f));
        c.Fill((x, y) => Ellipse(x, y, 84f, 106f, 14f, 7f), C(0.42f, 0.78f, 0.42f));
        // Union joins both lobes into one outline. Two separate blobs would draw a rim across the
        // middle of the apple.
        Blob(c, (x, y) => Union(Circle(x, y, 48f, 58f, 34f), Circle(x, y, 80f, 58f, 34f)), C(0.95f, 0.25f, 0.3f));
        c.Fill((x, y) => Ellipse(x, y, 40f, 72f, 8f, 12f), Palette.White with { a = 0.6f });
    });

    [Content("UI/Texture/icon18")]
    static Sprite Mug() => Icon("icon18", c =>
    {
        // The handle is a full ring painted first; the mug's body reaches x = 94 and covers its
        // left part.
        c.Fill((x, y) => Ring(x, y, 96f, 62f, 16f, 6f), C(0.9f, 0.78f, 0.45f));
        Blob(c, (x, y) => RoundRect(x, y, 58f, 60f, 36f, 40f, 10f), C(1f, 0.9f, 0.55f));
        c.Fill((x, y) => Ellipse(x, y, 58f, 98f, 32f, 6f), C(0.55f, 0.35f, 0.22f));
        c.Fill((x, y) => Heart(x, y, 58f, 58f, 34f), C(1f, 0.5f, 0.6f));
    });

    [Content("UI/Texture/icon19")]
    static Sprite FlowerPot() => Icon("icon19", c =>
    {
        // Two triangles form the tapering pot, as in Cupcake, and the band painted next hides
        // their top edge.
        Blob(c, (x, y) => Triangle(x, y, 34f, 48f, 94f, 48f, 82f, 8f) - 2f, C(0.95f, 0.6f, 0.45f));
        c.Fill((x, y) => Triangle(x, y, 34f, 48f, 46f, 8f, 82f, 8f) - 2f, C(0.95f, 0.6f, 0.45f));
        c.Fill((x, y) => RoundRect(x, y, 64f, 50f, 36f, 7f, 4f), C(0.9f, 0.52f, 0.4f));
        c.Fill((x, y) => Segment(x, y, 64f, 58f, 64f, 82f, 4f), C(0.4f, 0.7f, 0.4f));
        c.Fill((x, y) => Ellipse(x, y, 50f, 70f, 10f, 5f), C(0.42f, 0.78f, 0.42f));
        for (int i = 0; i < 5; i++)
        {
            // Petals stand 72 degrees apart. The quarter turn puts the first straight up at (64,
            // 112), where its radius of 12 and the rim reach y = 127, just inside the canvas.
            float a = (i * MathF.PI * 2f / 5f) + (MathF.PI / 2f);
            float x0 = 64f + (MathF.Cos(a) * 16f), y0 = 96f + (MathF.Sin(a) * 16f);
            Blob(c, (x, y) => Circle(x, y, x0, y0, 12f), C(1f, 0.55f, 0.75f));
        }
        c.Fill((x, y) => Circle(x, y, 64f, 96f, 9f), C(1f, 0.88f, 0.35f));
    });

    [Content("UI/Texture/icon20")]
    static Sprite Perfume() => Icon("icon20", c =>
    {
        Blob(c, (x, y) => RoundRect(x, y, 64f, 46f, 36f, 36f, 10f), C(0.8f, 0.7f, 1f));
        c.Fill((x, y) => RoundRect(x, y, 64f, 40f, 30f, 26f, 8f), C(0.68f, 0.55f, 0.95f));
        c.Fill((x, y) => RoundRect(x, y, 64f, 48f, 16f, 9f, 3f), C(1f, 0.85f, 0.45f));
        c.Fill((x, y) => RoundRect(x, y, 64f, 88f, 9f, 6f, 2f), C(1f, 0.82f, 0.4f));
        // The stopper goes on after the neck and overlaps its top, so the two look joined.
        Blob(c, (x, y) => Circle(x, y, 64f, 106f, 16f), C(1f, 0.55f, 0.72f));
        c.Fill((x, y) => Ellipse(x, y, 44f, 64f, 5f, 10f), Palette.White with { a = 0.7f });
    });

    [Content("UI/Texture/icon4")]
    static Sprite Headset() => Icon("icon4", c =>
    {
        // The band is the upper half circle, ending at x = 22 and 106 at y = 58. The ear cups come
        // later and cover both ends.
        c.Fill((x, y) => Arc(x, y, 64f, 58f, 42f, 0f, 180f, 7f), C(0.4f, 0.42f, 0.55f));
        foreach (var x0 in HeadsetEarCups)
        {
            Blob(c, (x, y) => RoundRect(x, y, x0, 46f, 16f, 24f, 12f), C(0.55f, 0.8f, 1f));
            // The cushion is shifted 10 towards the middle: from 26 to 36 on the left, from 102 to
            // 92 on the right.
            c.Fill((x, y) => RoundRect(x, y, x0 + (x0 < 64f ? 10f : -10f), 46f, 6f, 18f, 6f), C(1f, 0.95f, 0.98f));
        }
    });

    [Content("UI/Texture/icon5")]
    static Sprite Phone() => Icon("icon5", c =>
    {
        Blob(c, (x, y) => RoundRect(x, y, 64f, 64f, 32f, 56f, 12f), C(0.98f, 0.72f, 0.82f));
        c.Fill((x, y) => RoundRect(x, y, 64f, 68f, 25f, 42f, 5f), C(0.3f, 0.42f, 0.65f));
        c.Fill((x, y) => Segment(x, y, 50f, 50f, 60f, 98f, 3f), C(0.55f, 0.68f, 0.9f));
        foreach (var (x0, col) in new[] { (52f, C(1f, 0.85f, 0.4f)), (64f, C(0.5f, 0.9f, 0.6f)), (76f, C(1f, 0.55f, 0.65f)) })
        {
            c.Fill((x, y) => RoundRect(x, y, x0, 40f, 4f, 4f, 1.5f), col);
        }
        c.Fill((x, y) => Circle(x, y, 64f, 17f, 5f), C(1f, 0.9f, 0.95f));
    });

    [Content("UI/Texture/icon6")]
    static Sprite Duck() => Icon("icon6", c =>
    {
        var yellow = C(1f, 0.86f, 0.3f);
        // Body and tail are one union, so no rim runs between them. The head is a separate blob on
        // top, which keeps its outline against the body.
        Blob(c, (x, y) => Union(Ellipse(x, y, 70f, 44f, 46f, 28f), Circle(x, y, 112f, 58f, 10f)), yellow);
        Blob(c, (x, y) => Circle(x, y, 46f, 82f, 24f), yellow);
        c.Fill((x, y) => Ellipse(x, y, 20f, 78f, 14f, 7f), C(1f, 0.55f, 0.25f));
        c.Fill((x, y) => Circle(x, y, 44f, 88f, 4.5f), Palette.GoodsIconDark);
        c.Fill((x, y) => Ellipse(x, y, 78f, 48f, 18f, 10f), C(1f, 0.92f, 0.55f));
    });

    [Content("UI/Texture/icon7")]
    static Sprite BeachBall() => Icon("icon7", c =>
    {
        var colours = new[] { C(1f, 0.45f, 0.5f), C(1f, 0.88f, 0.4f), C(0.45f, 0.7f, 1f), C(0.5f, 0.85f, 0.6f) };
        // A disc 3 wider than the ball, taking the place of Blob's rim, since the ball's colour
        // depends on the angle and is painted pixel by pixel.
        c.Fill((x, y) => Circle(x, y, 64f, 64f, 53f), Color.Lerp(Palette.White, Palette.GoodsIconDark, 0.3f));
        c.Paint((x, y) =>
        {
            if (Circle(x, y, 64f, 64f, 50f) > 0f)
            {
                return default;
            }
            // Atan2 gives -180 to 180 degrees; Repeat moves that to 0 to 360, so the bands count
            // up without a jump to negative numbers.
            float a = Mathf.Repeat(MathF.Atan2(y - 64f, x - 64f) * Mathf.Rad2Deg, 360f);
            int band = (int)(a / 45f);
            // Eight bands of 45 degrees: even ones take a colour, odd ones are white. At 100
            // degrees the band is 2 and the colour is colours[1]. The % 4 keeps the index valid
            // even if rounding yields 360, where band 8 gives colour 0.
            var col = band % 2 == 0 ? colours[band / 2 % 4] : Palette.White;
            // Full cover from half a pixel inside the edge, falling to 0.5 on the edge itself,
            // which softens the border against the disc below.
            float cover = Mathf.Clamp01(0.5f - Circle(x, y, 64f, 64f, 50f));
            return col with { a = cover };
        });
        c.Fill((x, y) => Circle(x, y, 64f, 64f, 9f), Palette.White);
        c.Fill((x, y) => Ellipse(x, y, 44f, 90f, 10f, 6f), Palette.White with { a = 0.7f });
    });

    [Content("UI/Texture/icon8")]
    static Sprite Robot() => Icon("icon8", c =>
    {
        var metal = C(0.72f, 0.82f, 0.95f);
        // The antenna starts at y = 100, below the head's top at 102, so the head painted
        // afterwards hides its foot.
        c.Fill((x, y) => Segment(x, y, 64f, 100f, 64f, 116f, 3f), Palette.GoodsIconDark);
        c.Fill((x, y) => Circle(x, y, 64f, 118f, 6f), C(1f, 0.85f, 0.35f));
        Blob(c, (x, y) => RoundRect(x, y, 64f, 84f, 26f, 18f, 6f), metal);
        Blob(c, (x, y) => RoundRect(x, y, 64f, 40f, 32f, 24f, 6f), metal);
        c.Fill((x, y) => RoundRect(x, y, 26f, 40f, 6f, 18f, 4f), C(0.55f, 0.62f, 0.8f));
        c.Fill((x, y) => RoundRect(x, y, 102f, 40f, 6f, 18f, 4f), C(0.55f, 0.62f, 0.8f));
        c.Fill((x, y) => Circle(x, y, 53f, 86f, 6f), C(0.35f, 0.85f, 1f));
        c.Fill((x, y) => Circle(x, y, 75f, 86f, 6f), C(0.35f, 0.85f, 1f));
        c.Fill((x, y) => Circle(x, y, 64f, 42f, 7f), C(1f, 0.45f, 0.5f));
    });

    [Content("UI/Texture/icon9")]
    static Sprite Teddy() => Icon("icon9", c =>
    {
        var fur = C(0.82f, 0.6f, 0.42f);
        var muzzle = C(1f, 0.88f, 0.74f);
        // Ears and body come before the head, which overlaps them; the face, belly and bow go on
        // last.
        Blob(c, (x, y) => Circle(x, y, 38f, 106f, 12f), fur);
        Blob(c, (x, y) => Circle(x, y, 90f, 106f, 12f), fur);
        Blob(c, (x, y) => Ellipse(x, y, 64f, 34f, 32f, 28f), fur);
        Blob(c, (x, y) => Circle(x, y, 64f, 82f, 28f), fur);
        c.Fill((x, y) => Ellipse(x, y, 64f, 74f, 13f, 10f), muzzle);
        c.Fill((x, y) => Circle(x, y, 64f, 78f, 4.5f), Palette.GoodsIconDark);
        c.Fill((x, y) => Circle(x, y, 53f, 90f, 3.5f), Palette.GoodsIconDark);
        c.Fill((x, y) => Circle(x, y, 75f, 90f, 3.5f), Palette.GoodsIconDark);
        c.Fill((x, y) => Ellipse(x, y, 64f, 32f, 16f, 16f), muzzle);
        c.Fill((x, y) => Union(Circle(x, y, 56f, 56f, 6f), Circle(x, y, 72f, 56f, 6f)), C(1f, 0.45f, 0.6f));
    });

    [Content("UI/Texture/icon10")]
    static Sprite Car() => Icon("icon10", c =>
    {
        Blob(c, (x, y) => RoundRect(x, y, 64f, 50f, 52f, 18f, 8f), C(1f, 0.45f, 0.45f));
        Blob(c, (x, y) => RoundRect(x, y, 60f, 76f, 30f, 16f, 10f), C(1f, 0.55f, 0.55f));
        c.Fill((x, y) => RoundRect(x, y, 60f, 78f, 22f, 9f, 4f), C(0.6f, 0.82f, 1f));
        foreach (var x0 in CarWheels)
        {
            // The wheels come after the body and overlap its lower edge at y = 32, reaching from
            // 16 to 44. The small hub must follow its own tyre.
            c.Fill((x, y) => Circle(x, y, x0, 30f, 14f), Palette.GoodsIconDark);
            c.Fill((x, y) => Circle(x, y, x0, 30f, 5f), C(0.85f, 0.85f, 0.9f));
        }
        c.Fill((x, y) => Ellipse(x, y, 112f, 54f, 5f, 4f), C(1f, 0.95f, 0.6f));
    });

    [Content("UI/Texture/icon11")]
    static Sprite PuzzleCube() => Icon("icon11", c =>
    {
        var faces = new[] { C(1f, 0.45f, 0.5f), C(1f, 0.88f, 0.4f), C(0.45f, 0.7f, 1f), C(0.5f, 0.85f, 0.6f), C(1f, 0.65f, 0.35f), Palette.White };
        // The dark plate shows between the tiles as the grid lines: tiles are 26 wide at a pitch
        // of 32, leaving 6 between them and 5 at the outer edge.
        c.Fill((x, y) => RoundRect(x, y, 64f, 64f, 50f, 50f, 10f), Palette.GoodsIconDark);
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                float x0 = 32f + (i * 32f), y0 = 32f + (j * 32f);
                // Tiles are counted up each column from the lower left. With six colours for nine
                // tiles, indexes 6 to 8 wrap round, so the third column repeats the first one's
                // colours.
                var col = faces[((i * 3) + j) % faces.Length];
                c.Fill((x, y) => RoundRect(x, y, x0, y0, 13f, 13f, 4f), col);
            }
        }
    });
}
