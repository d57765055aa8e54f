/*
 * Paints the kit's sprites and loads them by name through Get, which throws when there is none.
 * Each builder is registered under a path made from the same name it gives its sprite. It fills a
 * canvas with distance functions in pixels, y growing upwards, with later fills over earlier ones,
 * then ends in Whole for a plain sprite or Sliced for one with nine-slice borders. The coin, heart
 * and faces carry their own colours; the other shapes are white.
 */
using Engine;

namespace Game.Content.UI.Art;

/// <summary>
/// The interface sprites, painted in code and loaded like any other by "UI/Texture/{name}". Plain white
/// shapes are tinted by the image that shows them.
/// </summary>
public static class KitSprites
{
    /// <summary>
    /// These names must be constants because the Content attributes below build their paths from
    /// them.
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

    /// <summary>The sprite by name; faces are "kit_emoji_" followed by the state's name.</summary>
    public static Sprite Get(string name) =>
        Resources.Load<Sprite>("UI/Texture/" + name) ?? throw new InvalidOperationException($"no interface sprite {name}");

    /// <summary>
    /// Only joins the text and checks nothing; a state without a sprite comes to light when Get
    /// throws.
    /// </summary>
    public static string Emoji(string state) => "kit_emoji_" + state;

    /// <summary>A white rounded rectangle, nine-sliced: corners of 48 pixels.</summary>
    [Content("UI/Texture/" + Round)]
    static Sprite BuildRound()
    {
        var c = new KitCanvas(128, 128);
        c.Fill((x, y) => Sdf.RoundRect(x, y, 64f, 64f, 63f, 63f, 48f), Color.white);
        // The border of 56 is wider than the 1 pixel margin plus the 48 pixel corner, so the whole
        // curve stays in the part that is not stretched.
        return Sliced(c, Round, 56f);
    }

    /// <summary>A soft dark blur to lay under a panel, nine-sliced.</summary>
    [Content("UI/Texture/" + Shadow)]
    static Sprite BuildShadow()
    {
        var c = new KitCanvas(160, 160);
        // Adding 12 to the distance pulls the edge inwards, from 28 to 40 pixels off the canvas
        // side, which leaves room for the wide soft edge.
        c.Fill((x, y) => Sdf.RoundRect(x, y, 80f, 80f, 52f, 52f, 44f) + 12f, Color.white, soft: 26f);
        return Sliced(c, Shadow, 76f);
    }

    [Content("UI/Texture/" + Circle)]
    static Sprite BuildCircle()
    {
        var c = new KitCanvas(128, 128);
        c.Fill((x, y) => Sdf.Circle(x, y, 64f, 64f, 62f), Color.white);
        return Whole(c, Circle);
    }

    [Content("UI/Texture/" + Ring)]
    static Sprite BuildRing()
    {
        var c = new KitCanvas(128, 128);
        c.Fill((x, y) => Sdf.Ring(x, y, 64f, 64f, 55f, 7f), Color.white);
        return Whole(c, Ring);
    }

    [Content("UI/Texture/" + Glow)]
    static Sprite BuildGlow()
    {
        var c = new KitCanvas(128, 128);
        c.Paint((x, y) =>
        {
            // Runs from 1 at the centre to 0 at 64 pixels and is clamped beyond, so the corners
            // are clear. Halfway out, at 32 pixels, the alpha is 0.5.
            var t = Mathf.Clamp01(1f - (Sdf.Length(x - 64f, y - 64f) / 64f));
            return Color.white with { a = Mathf.SmoothStep(0f, 1f, t) };
        });
        return Whole(c, Glow);
    }

    [Content("UI/Texture/" + Tick)]
    static Sprite BuildTick()
    {
        var c = new KitCanvas(128, 128);
        // The strokes share the point (54, 40), so they join without a gap; the smaller of two
        // distances is the union of the shapes.
        c.Fill((x, y) => Math.Min(Sdf.Segment(x, y, 30f, 66f, 54f, 40f, 10f), Sdf.Segment(x, y, 54f, 40f, 98f, 88f, 10f)), Color.white);
        return Whole(c, Tick);
    }

    /// <summary>A gold coin with a rim, an embossed star and a shine.</summary>
    [Content("UI/Texture/" + Coin)]
    static Sprite BuildCoin()
    {
        var c = new KitCanvas(128, 128);
        // This darker disc reaches 8 pixels below the face painted next, and that strip reads as
        // the coin's thickness.
        c.Fill((x, y) => Sdf.Circle(x, y, 64f, 60f, 60f), KitPalette.GoldDeep);
        c.Fill((x, y) => Sdf.Circle(x, y, 64f, 66f, 58f), (x, y) => Color.Lerp(KitPalette.Gold, KitPalette.Butter, Mathf.Clamp01((y - 20f) / 100f)));
        c.Fill((x, y) => Sdf.Ring(x, y, 64f, 66f, 44f, 3f), KitPalette.GoldDeep with { a = 0.55f });
        c.Fill((x, y) => Star(x, y, 64f, 64f, 30f, 13f), KitPalette.GoldDeep with { a = 0.8f });
        c.Fill((x, y) => Sdf.Arc(x, y, 64f, 66f, 50f, 110f, 165f, 4f), Color.white with { a = 0.7f });
        return Whole(c, Coin);
    }

    /// <summary>A pink heart with a darker edge and a shine.</summary>
    [Content("UI/Texture/" + Heart)]
    static Sprite BuildHeart()
    {
        var c = new KitCanvas(128, 128);
        // Larger and 2 pixels lower than the heart painted over it, so what stays visible forms
        // the dark edge.
        c.Fill((x, y) => Sdf.Heart(x, y, 64f, 62f, 126f), KitPalette.PinkDeep);
        c.Fill((x, y) => Sdf.Heart(x, y, 64f, 64f, 112f), (x, y) => Color.Lerp(KitPalette.PinkDeep, KitPalette.Pink, Mathf.Clamp01((y - 10f) / 100f)));
        c.Fill((x, y) => Sdf.Ellipse(x, y, 40f, 86f, 12f, 8f), Color.white with { a = 0.75f });
        return Whole(c, Heart);
    }

    /// <summary>Three quarters of a ring, fading towards its tail: turned, it reads as a spinner.</summary>
    [Content("UI/Texture/" + Spinner)]
    static Sprite BuildSpinner()
    {
        var c = new KitCanvas(128, 128);
        c.Fill((x, y) => Sdf.Arc(x, y, 64f, 64f, 50f, 0f, 270f, 9f), (x, y) =>
        {
            // Atan2 gives -180 to 180 degrees. Wrapping to 0 to 360 matches the arc's own angles;
            // without it the last quarter would be negative and come out at full strength.
            var a = Mathf.Repeat(MathF.Atan2(y - 64f, x - 64f) * Mathf.Rad2Deg, 360f);
            // Alpha falls from 1 at 0 degrees through 0.625 at 135 to 0.25 at 270.
            return Color.white with { a = 0.25f + (0.75f * Mathf.Clamp01(1f - (a / 270f))) };
        });
        return Whole(c, Spinner);
    }

    [Content("UI/Texture/" + Play)]
    static Sprite BuildPlay()
    {
        var c = new KitCanvas(128, 128);
        // Taking 4 off the distance moves the edge outwards by 4 pixels and rounds the corners.
        c.Fill((x, y) => Sdf.Triangle(x, y, 36f, 24f, 36f, 104f, 104f, 64f) - 4f, Color.white);
        return Whole(c, Play);
    }

    [Content("UI/Texture/" + Cross)]
    static Sprite BuildCross()
    {
        var c = new KitCanvas(128, 128);
        c.Fill((x, y) => Math.Min(Sdf.Segment(x, y, 32f, 32f, 96f, 96f, 11f), Sdf.Segment(x, y, 32f, 96f, 96f, 32f, 11f)), Color.white);
        return Whole(c, Cross);
    }

    [Content("UI/Texture/kit_emoji_tianshi2")]
    static Sprite BuildTianshi2() => Face("tianshi2");

    [Content("UI/Texture/kit_emoji_tianshi1")]
    static Sprite BuildTianshi1() => Face("tianshi1");

    [Content("UI/Texture/kit_emoji_emo1")]
    static Sprite BuildEmo1() => Face("emo1");

    [Content("UI/Texture/kit_emoji_emo2")]
    static Sprite BuildEmo2() => Face("emo2");

    [Content("UI/Texture/kit_emoji_zhengchang")]
    static Sprite BuildZhengchang() => Face("zhengchang");

    [Content("UI/Texture/kit_emoji_kaixin2")]
    static Sprite BuildKaixin2() => Face("kaixin2");

    [Content("UI/Texture/kit_emoji_kaixin1")]
    static Sprite BuildKaixin1() => Face("kaixin1");

    [Content("UI/Texture/kit_emoji_shangxin2")]
    static Sprite BuildShangxin2() => Face("shangxin2");

    [Content("UI/Texture/kit_emoji_shangxin1")]
    static Sprite BuildShangxin1() => Face("shangxin1");

    /// <summary>
    /// Paints a new canvas on each call, with EmojiFaces.Draw choosing colours and features from
    /// the state.
    /// </summary>
    static Sprite Face(string state)
    {
        var c = new KitCanvas(128, 128);
        EmojiFaces.Draw(c, state);
        return Whole(c, Emoji(state));
    }

    /// <summary>
    /// Builds a five-pointed star as a fan of ten triangles round the centre. The smallest distance
    /// wins, which unites them, and starting at MaxValue lets the first triangle always count.
    /// </summary>
    static float Star(float x, float y, float cx, float cy, float outer, float inner)
    {
        var d = float.MaxValue;
        for (var i = 0; i < 10; i++)
        {
            var (ax, ay) = StarPoint(cx, cy, i, outer, inner);
            // The last step asks for point 10, a full turn after point 0, which closes the
            // outline.
            var (bx, by) = StarPoint(cx, cy, i + 1, outer, inner);
            d = Math.Min(d, Sdf.Triangle(x, y, cx, cy, ax, ay, bx, by));
        }
        return d;
    }

    static (float X, float Y) StarPoint(float cx, float cy, int i, float outer, float inner)
    {
        // Even points are tips and odd ones notches, 36 degrees apart counterclockwise from
        // straight up. For the coin's star, point 0 is (64, 94) and point 1 about (56.4, 74.5).
        var r = i % 2 == 0 ? outer : inner;
        var a = (90f + (i * 36f)) * Mathf.Deg2Rad;
        return (cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a)));
    }

    static Sprite Whole(KitCanvas c, string name)
    {
        var s = Sprite.Create(c.ToTexture(name));
        s.name = name;
        return s;
    }

    /// <summary>
    /// The border applies to all four sides and must stay under half the canvas, or no middle is
    /// left to stretch. Having a border is also what makes KitParts.Paint show the sprite sliced.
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
