/*
 * Paints the home menu's pictures, each by a builder registered under the path its name constant
 * gives. A builder draws distance functions on its own canvas, in pixels with y growing upwards,
 * and later fills cover earlier ones. Whole then turns the canvas into a named sprite. The chest
 * is fully coloured; the calendar, dress and sofa add coloured details that a tint will also
 * change, and the rest are plain white.
 */
using Engine;
using Engine.UI;
using static Engine.UI.Sdf;

namespace Game.Content.UI.Art;

/// <summary>The home menu's button pictures, painted white to be tinted, like the other interface sprites.</summary>
public static class MenuIcons
{
    public const string Gear = "menu_gear";
    public const string Calendar = "menu_calendar";
    public const string Dress = "menu_dress";
    public const string Sofa = "menu_sofa";
    public const string Chest = "menu_chest";
    public const string Rays = "menu_rays";
    public const string Note = "menu_note";
    public const string Speaker = "menu_speaker";
    public const string Vibrate = "menu_vibrate";

    [Content("UI/Texture/" + Gear)]
    static Sprite BuildGear()
    {
        var c = new KitCanvas(128, 128);
        c.Fill((x, y) =>
        {
            float a = MathF.Atan2(y - 64f, x - 64f);
            // The cosine peaks eight times a turn, giving eight teeth. Where it exceeds 0.35 the
            // radius is 54, elsewhere 44, so each tooth takes about 17 of its 45 degrees.
            float r = 44f + (MathF.Max(0f, MathF.Cos(a * 8f)) > 0.35f ? 10f : 0f);
            // Subtract cuts the axle hole out of the wheel, so it is transparent rather than
            // painted.
            return Subtract(Sdf.Length(x - 64f, y - 64f) - r, Circle(x, y, 64f, 64f, 18f));
        }, Color.white, 2f);
        return Whole(c, Gear);
    }

    [Content("UI/Texture/" + Calendar)]
    static Sprite BuildCalendar()
    {
        var c = new KitCanvas(128, 128);
        c.Fill((x, y) => RoundRect(x, y, 64f, 58f, 50f, 46f, 12f), Color.white);
        // The pink page lies inside the white card and leaves a white border; the heart must come
        // after it to be seen.
        c.Fill((x, y) => RoundRect(x, y, 64f, 50f, 40f, 30f, 6f), Palette.MenuIconPink);
        c.Fill((x, y) => Union(RoundRect(x, y, 40f, 108f, 7f, 14f, 6f), RoundRect(x, y, 88f, 108f, 7f, 14f, 6f)), Color.white);
        c.Fill((x, y) => Heart(x, y, 64f, 48f, 22f), Color.white);
        return Whole(c, Calendar);
    }

    [Content("UI/Texture/" + Dress)]
    static Sprite BuildDress()
    {
        var c = new KitCanvas(128, 128);
        // The skirt triangle's apex at y 84 ends inside the bodice, so the two merge into one
        // outline.
        c.Fill((x, y) => Union(Triangle(x, y, 22f, 14f, 106f, 14f, 64f, 84f), RoundRect(x, y, 64f, 82f, 20f, 18f, 8f)), Color.white);
        c.Fill((x, y) => Union(Segment(x, y, 50f, 100f, 44f, 118f, 5f), Segment(x, y, 78f, 100f, 84f, 118f, 5f)), Color.white);
        // The belt covers the place where skirt and bodice meet, so it is painted last.
        c.Fill((x, y) => RoundRect(x, y, 64f, 66f, 26f, 4f, 2f), Palette.MenuIconPink);
        return Whole(c, Dress);
    }

    [Content("UI/Texture/" + Sofa)]
    static Sprite BuildSofa()
    {
        var c = new KitCanvas(128, 128);
        c.Fill((x, y) => RoundRect(x, y, 64f, 74f, 40f, 24f, 12f), Color.white);
        c.Fill((x, y) => RoundRect(x, y, 64f, 46f, 52f, 16f, 10f), Color.white);
        c.Fill((x, y) => Union(Circle(x, y, 16f, 56f, 14f), Circle(x, y, 112f, 56f, 14f)), Color.white);
        c.Fill((x, y) => Union(RoundRect(x, y, 30f, 24f, 5f, 8f, 2f), RoundRect(x, y, 98f, 24f, 5f, 8f, 2f)), Color.white);
        // The distance to the line x = 64, less 1.5, gives a vertical seam 3 pixels wide.
        c.Fill((x, y) => MathF.Abs(x - 64f) - 1.5f, Palette.MenuIconSeam);
        return Whole(c, Sofa);
    }

    /// <summary>A treasure chest in colour (it is shown as it is, not tinted).</summary>
    [Content("UI/Texture/" + Chest)]
    static Sprite BuildChest()
    {
        var c = new KitCanvas(192, 192);
        var wood = Palette.MenuIconWood;
        var band = Palette.MenuIconBand;
        c.Fill((x, y) => RoundRect(x, y, 96f, 70f, 72f, 48f, 14f), wood);
        // The lid is an ellipse whose lower half overlaps the box, in a lighter shade to set it
        // apart. The bands, lock and heart follow so that they lie on top of both.
        c.Fill((x, y) => Ellipse(x, y, 96f, 122f, 74f, 36f), FurnitureShade(wood));
        c.Fill((x, y) => RoundRect(x, y, 96f, 104f, 76f, 7f, 3f), band);
        c.Fill((x, y) => Union(RoundRect(x, y, 56f, 84f, 8f, 62f, 3f), RoundRect(x, y, 136f, 84f, 8f, 62f, 3f)), band);
        c.Fill((x, y) => RoundRect(x, y, 96f, 96f, 16f, 20f, 6f), band);
        c.Fill((x, y) => Circle(x, y, 96f, 92f, 6f), Palette.MenuIconLock);
        c.Fill((x, y) => Heart(x, y, 96f, 132f, 16f), Palette.MenuIconHeart);
        return Whole(c, Chest);
    }

    /// <summary>Two beamed quavers: music.</summary>
    [Content("UI/Texture/" + Note)]
    static Sprite BuildNote()
    {
        var c = new KitCanvas(128, 128);
        c.Fill((x, y) => Union(Ellipse(x, y, 38f, 30f, 15f, 11f), Ellipse(x, y, 92f, 40f, 15f, 11f)), Color.white);
        // The right stem and note head stand 10 pixels higher than the left ones, and the beam
        // below climbs by the same 10 to meet both stems.
        c.Fill((x, y) => Union(Segment(x, y, 50f, 32f, 50f, 104f, 4.5f), Segment(x, y, 104f, 42f, 104f, 114f, 4.5f)), Color.white);
        c.Fill((x, y) => Segment(x, y, 50f, 100f, 104f, 110f, 8f), Color.white);
        return Whole(c, Note);
    }

    /// <summary>A loudspeaker with two sound waves: sound effects.</summary>
    [Content("UI/Texture/" + Speaker)]
    static Sprite BuildSpeaker()
    {
        var c = new KitCanvas(128, 128);
        // The horn has four corners, so it is made of two triangles sharing the diagonal from (36,
        // 50) to (66, 104).
        c.Fill((x, y) => Union(RoundRect(x, y, 30f, 64f, 12f, 17f, 4f),
            Union(Triangle(x, y, 36f, 50f, 36f, 78f, 66f, 104f), Triangle(x, y, 36f, 50f, 66f, 104f, 66f, 24f))), Color.white);
        // Both waves are centred on the horn's wide end and span 50 degrees either side of
        // straight right.
        c.Fill((x, y) => Union(Arc(x, y, 66f, 64f, 20f, -50f, 50f, 5f), Arc(x, y, 66f, 64f, 38f, -50f, 50f, 5f)), Color.white);
        return Whole(c, Speaker);
    }

    /// <summary>A phone with shake marks on both sides: vibration.</summary>
    [Content("UI/Texture/" + Vibrate)]
    static Sprite BuildVibrate()
    {
        var c = new KitCanvas(128, 128);
        // The screen is cut out of the body, so the background shows through it.
        c.Fill((x, y) => Subtract(RoundRect(x, y, 64f, 64f, 23f, 42f, 9f), RoundRect(x, y, 64f, 68f, 15f, 28f, 3f)), Color.white);
        c.Fill((x, y) => Circle(x, y, 64f, 31f, 4f), Color.white);
        // The sign mirrors the marks: the long inner ones stand at x 30 and 98, the short outer
        // ones at 16 and 112.
        foreach (var side in new[] { -1f, 1f })
        {
            c.Fill((x, y) => Union(Segment(x, y, 64f + (side * 34f), 46f, 64f + (side * 34f), 82f, 4f),
                Segment(x, y, 64f + (side * 48f), 54f, 64f + (side * 48f), 74f, 4f)), Color.white);
        }
        return Whole(c, Vibrate);
    }

    /// <summary>Soft rays to turn behind a prize.</summary>
    [Content("UI/Texture/" + Rays)]
    static Sprite BuildRays()
    {
        var c = new KitCanvas(256, 256);
        c.Paint((x, y) =>
        {
            float dx = x - 128f, dy = y - 128f, r = Sdf.Length(dx, dy);
            float a = MathF.Atan2(dy, dx);
            // The cosine peaks six times a turn, giving rays 60 degrees apart, and its negative
            // half is cut to nothing.
            float ray = MathF.Max(0f, MathF.Cos(a * 6f));
            // Reaches 0 at 128 pixels from the centre, so the rays die out before the canvas edge
            // and show no square outline when turned.
            float fade = Mathf.Clamp01(1f - (r / 128f));
            // Squaring narrows the rays. Halfway out, the alpha is 0.45 on a ray's axis but about
            // 0.11 at 10 degrees off it.
            return new Color(1f, 1f, 1f, ray * ray * fade * 0.9f);
        });
        return Whole(c, Rays);
    }

    /// <summary>
    /// Brightens blue most and red least, which makes the colour slightly cooler; the result is
    /// opaque whatever alpha came in.
    /// </summary>
    static Color FurnitureShade(Color c) => new(c.r * 1.04f, c.g * 1.08f, c.b * 1.1f, 1f);

    static Sprite Whole(KitCanvas c, string name)
    {
        var s = Sprite.Create(c.ToTexture(name));
        s.name = name;
        return s;
    }
}
