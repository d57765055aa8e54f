/*
 * Resolves a sprite name in three steps: the per-world cache, then a painter from the switch, then
 * a loaded resource. Painters draw signed-distance shapes on a KitCanvas, later fills covering
 * earlier ones, and finish through Whole or Sliced, which turn the canvas into a named sprite.
 * PaintedArt keeps the pixels beyond a world reset, so a painter must depend on nothing but its
 * name.
 */
namespace Engine.UI;

/// <summary>
/// The interface sprites, painted in code once per world. Plain white shapes are tinted by the image that
/// shows them; other names (the game's faces) are loaded by "UI/Texture/{name}".
/// </summary>
public static class KitSprites
{
    /// <summary>
    /// Each name serves as cache key, switch case, part of the PaintedArt key and texture name. A
    /// new shape needs a constant, a builder and an arm in Painter.
    /// </summary>
    public const string Round = "kit_round";
    public const string Shadow = "kit_shadow";
    public const string Circle = "kit_circle";
    public const string Ring = "kit_ring";
    public const string Glow = "kit_glow";
    public const string Tick = "kit_tick";
    public const string Coin = "kit_coin";
    public const string Heart = "kit_heart";
    public const string Spinner = "kit_spinner";
    public const string Play = "kit_play";
    public const string Cross = "kit_cross";

    static readonly Dictionary<string, Sprite> built = new(StringComparer.Ordinal);

    /// <summary>
    /// Drops the sprites on a static reset; the next Get rebuilds them, usually from pixels
    /// PaintedArt still holds.
    /// </summary>
    static KitSprites() => World.RegisterStaticReset(built.Clear);

    /// <summary>The sprite by name; faces are "kit_emoji_" followed by the state's name.</summary>
    public static Sprite Get(string name)
    {
        // A cached sprite may have been destroyed since it was stored, in which case it is built
        // again and its entry overwritten.
        if (built.TryGetValue(name, out var sprite) && !sprite.IsDestroyed)
        {
            return sprite;
        }
        // Kit names win over resources of the same name. An unknown name throws before the cache
        // is written, so a failed lookup is tried afresh next time.
        sprite = Build(name) ?? Resources.Load<Sprite>("UI/Texture/" + name) ?? throw new InvalidOperationException($"no interface sprite {name}");
        built[name] = sprite;
        return sprite;
    }

    /// <summary>The kit's own sprite of the name, painted once per process; null for other names.</summary>
    static Sprite? Build(string name) => Painter(name) is { } paint ? PaintedArt.Sprite("kit:" + name, paint) : null;

    /// <summary>
    /// Returns the method rather than its sprite, so PaintedArt can skip the painting when it
    /// already has the pixels.
    /// </summary>
    static Func<Sprite>? Painter(string name) => name switch
    {
        Round => BuildRound,
        Shadow => BuildShadow,
        Circle => BuildCircle,
        Ring => BuildRing,
        Glow => BuildGlow,
        Tick => BuildTick,
        Coin => BuildCoin,
        Heart => BuildHeart,
        Spinner => BuildSpinner,
        Play => BuildPlay,
        Cross => BuildCross,
        _ => null,
    };

    /// <summary>
    /// No painter matches this prefix, so Get loads the face as a resource.
    /// </summary>
    public static string Emoji(string state) => "kit_emoji_" + state;

    /// <summary>A white rounded rectangle, nine-sliced: corners of 48 pixels.</summary>
    static Sprite BuildRound()
    {
        var c = new KitCanvas(128, 128);
        // Half size 63 on a 128 canvas leaves a pixel for the smooth edge. The corners end 49
        // pixels in (1 + 48), inside the 56 border, so slicing never stretches a curve.
        c.Fill((x, y) => Sdf.RoundRect(x, y, 64f, 64f, 63f, 63f, 48f), Color.white);
        return Sliced(c, Round, 56f);
    }

    /// <summary>A soft dark blur to lay under a panel, nine-sliced.</summary>
    static Sprite BuildShadow()
    {
        var c = new KitCanvas(160, 160);
        // Adding 12 shrinks the shape and soft 26 spreads its edge: alpha runs from none 1 pixel
        // outside the 52 half size to full 25 pixels inside it. Corners end at pixel 72, within
        // the 76 border.
        c.Fill((x, y) => Sdf.RoundRect(x, y, 80f, 80f, 52f, 52f, 44f) + 12f, Color.white, soft: 26f);
        return Sliced(c, Shadow, 76f);
    }

    static Sprite BuildCircle()
    {
        var c = new KitCanvas(128, 128);
        c.Fill((x, y) => Sdf.Circle(x, y, 64f, 64f, 62f), Color.white);
        return Whole(c, Circle);
    }

    static Sprite BuildRing()
    {
        var c = new KitCanvas(128, 128);
        // Radius 55 with half width 7 covers 48 to 62 pixels from the centre, matching the outer
        // edge of the circle sprite.
        c.Fill((x, y) => Sdf.Ring(x, y, 64f, 64f, 55f, 7f), Color.white);
        return Whole(c, Ring);
    }

    static Sprite BuildGlow()
    {
        var c = new KitCanvas(128, 128);
        c.Paint((x, y) =>
        {
            // Reaches 0 at 64 pixels, the canvas edge, so the glow is not cut off; halfway out, at
            // 32, alpha is 0.5.
            var t = Mathf.Clamp01(1f - (Sdf.Length(x - 64f, y - 64f) / 64f));
            return Color.white with { a = Mathf.SmoothStep(0f, 1f, t) };
        });
        return Whole(c, Glow);
    }

    static Sprite BuildTick()
    {
        var c = new KitCanvas(128, 128);
        // The smaller of two distances is their union, so both strokes go down in one fill and
        // their overlap is not blended twice.
        c.Fill((x, y) => Math.Min(Sdf.Segment(x, y, 30f, 66f, 54f, 40f, 10f), Sdf.Segment(x, y, 54f, 40f, 98f, 88f, 10f)), Color.white);
        return Whole(c, Tick);
    }

    /// <summary>A gold coin with a rim, an embossed star and a shine.</summary>
    static Sprite BuildCoin()
    {
        var c = new KitCanvas(128, 128);
        // This disc spans y 0 to 120 and the face above it y 8 to 124, so the deep gold shows
        // mainly as a rim along the bottom.
        c.Fill((x, y) => Sdf.Circle(x, y, 64f, 60f, 60f), Palette.GoldDeep);
        c.Fill((x, y) => Sdf.Circle(x, y, 64f, 66f, 58f), (x, y) => Color.Lerp(Palette.Gold, Palette.Butter, Mathf.Clamp01((y - 20f) / 100f)));
        c.Fill((x, y) => Sdf.Ring(x, y, 64f, 66f, 44f, 3f), Palette.GoldDeep with { a = 0.55f });
        c.Fill((x, y) => Star(x, y, 64f, 64f, 30f, 13f), Palette.GoldDeep with { a = 0.8f });
        c.Fill((x, y) => Sdf.Arc(x, y, 64f, 66f, 50f, 110f, 165f, 4f), Color.white with { a = 0.7f });
        return Whole(c, Coin);
    }

    /// <summary>A pink heart with a darker edge and a shine.</summary>
    static Sprite BuildHeart()
    {
        var c = new KitCanvas(128, 128);
        // The larger, darker heart goes first; the smaller one over it leaves the edge showing.
        c.Fill((x, y) => Sdf.Heart(x, y, 64f, 62f, 126f), Palette.PinkDeep);
        c.Fill((x, y) => Sdf.Heart(x, y, 64f, 64f, 112f), (x, y) => Color.Lerp(Palette.PinkDeep, Palette.Pink, Mathf.Clamp01((y - 10f) / 100f)));
        c.Fill((x, y) => Sdf.Ellipse(x, y, 40f, 86f, 12f, 8f), Color.white with { a = 0.75f });
        return Whole(c, Heart);
    }

    /// <summary>Three quarters of a ring, fading towards its tail: turned, it reads as a spinner.</summary>
    static Sprite BuildSpinner()
    {
        var c = new KitCanvas(128, 128);
        c.Fill((x, y) => Sdf.Arc(x, y, 64f, 64f, 50f, 0f, 270f, 9f), (x, y) =>
        {
            // Atan2 gives -180 to 180 degrees; Repeat maps that to 0 to 360 so the fade follows
            // the arc. Alpha is 1 at 0 degrees, 0.625 at 135 and 0.25 at 270.
            var a = Mathf.Repeat(MathF.Atan2(y - 64f, x - 64f) * Mathf.Rad2Deg, 360f);
            return Color.white with { a = 0.25f + (0.75f * Mathf.Clamp01(1f - (a / 270f))) };
        });
        return Whole(c, Spinner);
    }

    static Sprite BuildPlay()
    {
        var c = new KitCanvas(128, 128);
        // Subtracting 4 from the distance grows the triangle by 4 pixels and rounds its corners.
        c.Fill((x, y) => Sdf.Triangle(x, y, 36f, 24f, 36f, 104f, 104f, 64f) - 4f, Color.white);
        return Whole(c, Play);
    }

    static Sprite BuildCross()
    {
        var c = new KitCanvas(128, 128);
        c.Fill((x, y) => Math.Min(Sdf.Segment(x, y, 32f, 32f, 96f, 96f, 11f), Sdf.Segment(x, y, 32f, 96f, 96f, 32f, 11f)), Color.white);
        return Whole(c, Cross);
    }

    /// <summary>
    /// Joins ten triangles fanned out from the centre, each between a tip and the neighbouring
    /// notch. The last one uses point 10, which falls on point 0 again and closes the outline.
    /// </summary>
    static float Star(float x, float y, float cx, float cy, float outer, float inner)
    {
        var d = float.MaxValue;
        for (var i = 0; i < 10; i++)
        {
            var (ax, ay) = StarPoint(cx, cy, i, outer, inner);
            var (bx, by) = StarPoint(cx, cy, i + 1, outer, inner);
            d = Math.Min(d, Sdf.Triangle(x, y, cx, cy, ax, ay, bx, by));
        }
        return d;
    }

    static (float X, float Y) StarPoint(float cx, float cy, int i, float outer, float inner)
    {
        // Even points are tips and odd ones notches, 36 degrees apart from straight up: with
        // centre (64, 64) and radii 30 and 13, point 0 is (64, 94) and point 5 is (64, 51).
        var r = i % 2 == 0 ? outer : inner;
        var a = (90f + (i * 36f)) * Mathf.Deg2Rad;
        return (cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a)));
    }

    /// <summary>A sprite of the whole canvas, named <paramref name="name"/>.</summary>
    public static Sprite Whole(KitCanvas c, string name)
    {
        var s = Sprite.Create(c.ToTexture(name));
        // Must equal the texture's name, since PaintedArt keeps a sprite's cut only when the two
        // match.
        s.name = name;
        return s;
    }

    /// <summary>
    /// The border applies to all four sides and must stay under half the canvas to leave a middle
    /// to stretch: 128 - 2 * 56 leaves 16 pixels. KitParts.Paint switches an image to sliced
    /// drawing when it finds a border.
    /// </summary>
    static Sprite Sliced(KitCanvas c, string name, float border)
    {
        var texture = c.ToTexture(name);
        var s = Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f), 100f, 0,
            SpriteMeshType.FullRect, new Vector4(border, border, border, border));
        s.name = name;
        return s;
    }
}
