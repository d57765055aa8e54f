/*
 * Paints the emoji faces in code, one 128 by 128 picture per state name. Each Content builder
 * passes its state to Face, which asks PaintedArt for the sprite under a key made from that state
 * and supplies a callback that paints it through Draw. Draw lays shapes from back to front, so the
 * order of its calls decides what covers what. The shapes are distance functions, negative inside,
 * in pixels with y growing upwards, and most are placed relative to the shared head centre.
 */
using Engine;
using Engine.UI;

namespace Game.Content.UI.Art;

/// <summary>
/// The meter's emoji faces, one per state: angels (tianshi) wear a halo, devils (emo) horns, happy
/// faces (kaixin) blush and sad ones (shangxin) frown; the "2" states are the stronger ones.
/// </summary>
internal static class EmojiFaces
{
    const float Cx = 64f;
    /// <summary>
    /// The head sits below the canvas middle to leave room for halo and horns: with its rim it
    /// spans y 3 to 109 of 128.
    /// </summary>
    const float Cy = 56f;
    const float R = 50f;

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
    /// The sprite's name repeats the end of its Content path, so "emo1" gives "kit_emoji_emo1".
    /// </summary>
    static Sprite Face(string state) => PaintedArt.Sprite("emoji:" + state, () =>
    {
        var c = new KitCanvas(128, 128);
        Draw(c, state);
        return KitSprites.Whole(c, KitSprites.Emoji(state));
    });

    public static void Draw(KitCanvas c, string state)
    {
        // The prefix picks horns and devil colours. The suffix only matters for devils, giving
        // taller horns and the stronger colour; other states are told apart by full name in the
        // switch.
        var devil = state.StartsWith("emo", StringComparison.Ordinal);
        var strong = state.EndsWith('2');
        if (devil)
        {
            // Horns go before the head, which then hides their bases and leaves the tips showing.
            Horns(c, strong);
        }
        Head(c, devil ? (strong ? Palette.EmojiDevilStrong : Palette.EmojiDevilSoft) : Palette.EmojiYellow, devil ? Palette.EmojiDevilRim : Palette.EmojiYellowRim);
        switch (state)
        {
            case "tianshi2":
                Halo(c, true);
                ClosedEyes(c);
                Cheeks(c);
                OpenSmile(c, 22f);
                break;
            case "tianshi1":
                Halo(c, false);
                ClosedEyes(c);
                Smile(c, 17f);
                break;
            case "emo1":
                Brows(c, angry: true, lift: 0f);
                DotEyes(c);
                Smirk(c);
                break;
            case "emo2":
                Brows(c, angry: true, lift: 2f);
                DotEyes(c);
                OpenSmile(c, 24f);
                break;
            case "kaixin2":
                ClosedEyes(c);
                Cheeks(c);
                OpenSmile(c, 24f);
                break;
            case "kaixin1":
                DotEyes(c);
                Cheeks(c);
                Smile(c, 17f);
                break;
            case "shangxin1":
                Brows(c, angry: false, lift: 0f);
                DotEyes(c);
                Frown(c, 15f);
                break;
            case "shangxin2":
                Brows(c, angry: false, lift: 2f);
                DotEyes(c);
                Frown(c, 19f);
                Tears(c);
                break;
            // The level mouth serves "zhengchang" and also any name not listed above, so a
            // misspelt state gives a neutral face instead of an error.
            default:
                DotEyes(c);
                c.Fill((x, y) => Sdf.Segment(x, y, Cx - 12f, Cy - 20f, Cx + 12f, Cy - 20f, 3.5f), Palette.EmojiFeature);
                break;
        }
    }

    static void Head(KitCanvas c, Color face, Color rim)
    {
        c.Fill((x, y) => Sdf.Circle(x, y, Cx, Cy, R + 3f), rim);
        // Raised one pixel over the rim disc, so the rim shows 4 pixels at the bottom and 2 at the
        // top. The lower half keeps the plain face colour; the blend to white starts at Cy and
        // reaches about a third at the top.
        c.Fill((x, y) => Sdf.Circle(x, y, Cx, Cy + 1f, R), (x, y) => Color.Lerp(face, Color.white, Mathf.Clamp01((y - Cy) / (R * 3f))));
        c.Fill((x, y) => Sdf.Arc(x, y, Cx, Cy, R - 9f, 115f, 160f, 3.5f), Color.white with { a = 0.6f });
    }

    static void Halo(KitCanvas c, bool bright)
    {
        var gold = bright ? Palette.EmojiGoldBright : Palette.EmojiGoldSoft;
        // Taking the absolute distance less 3.5 keeps only a band along the ellipse's edge, which
        // leaves the halo hollow.
        c.Fill((x, y) => Math.Abs(Sdf.Ellipse(x, y, Cx, 116f, 30f, 8f)) - 3.5f, gold);
    }

    static void Horns(KitCanvas c, bool strong)
    {
        // The tips end at y 122 for strong devils and 114 for soft ones; the second horn mirrors
        // the first about x = 64.
        var h = strong ? 30f : 22f;
        var color = Palette.EmojiHorn;
        c.Fill((x, y) => Sdf.Triangle(x, y, 26f, 88f, 48f, 100f, 20f, 92f + h), color);
        c.Fill((x, y) => Sdf.Triangle(x, y, 102f, 88f, 80f, 100f, 108f, 92f + h), color);
    }

    static void DotEyes(KitCanvas c)
    {
        c.Fill((x, y) => Math.Min(Sdf.Ellipse(x, y, Cx - 18f, Cy + 10f, 5.5f, 8f), Sdf.Ellipse(x, y, Cx + 18f, Cy + 10f, 5.5f, 8f)), Palette.EmojiFeature);
        // Both glints sit 1.5 pixels right of their eye's centre, not mirrored, so the light seems
        // to come from one side.
        c.Fill((x, y) => Math.Min(Sdf.Circle(x, y, Cx - 16.5f, Cy + 13f, 2f), Sdf.Circle(x, y, Cx + 19.5f, Cy + 13f, 2f)), Color.white);
    }

    /// <summary>Happy eyes: two small arches.</summary>
    static void ClosedEyes(KitCanvas c) =>
        c.Fill((x, y) => Math.Min(Sdf.Arc(x, y, Cx - 18f, Cy + 6f, 9f, 20f, 160f, 3.5f), Sdf.Arc(x, y, Cx + 18f, Cy + 6f, 9f, 20f, 160f, 3.5f)), Palette.EmojiFeature);

    /// <summary>
    /// A larger lift steepens the brows. Angry ones with lift 2 run from 86 at the outer end to 74
    /// at the inner; sad ones keep the outer end at 78 and raise the inner from 84 to 86.
    /// </summary>
    static void Brows(KitCanvas c, bool angry, float lift)
    {
        // Angry brows slope down to the middle, sad ones up.
        var inner = angry ? Cy + 20f - lift : Cy + 28f + lift;
        var outer = angry ? Cy + 28f + lift : Cy + 22f;
        c.Fill((x, y) => Math.Min(
            Sdf.Segment(x, y, Cx - 30f, outer, Cx - 9f, inner, 3.5f),
            Sdf.Segment(x, y, Cx + 30f, outer, Cx + 9f, inner, 3.5f)), Palette.EmojiFeature);
    }

    static void Cheeks(KitCanvas c) =>
        c.Fill((x, y) => Math.Min(Sdf.Ellipse(x, y, Cx - 31f, Cy - 6f, 9f, 6f), Sdf.Ellipse(x, y, Cx + 31f, Cy - 6f, 9f, 6f)), Palette.EmojiCheek);

    /// <summary>
    /// The width is the arc's radius, so a wider smile also hangs lower; 17 reaches down to y 33.
    /// </summary>
    static void Smile(KitCanvas c, float width) =>
        c.Fill((x, y) => Sdf.Arc(x, y, Cx, Cy - 6f, width, 205f, 335f, 3.5f), Palette.EmojiFeature);

    /// <summary>
    /// The angles are not symmetric about 270 degrees, so the right end rises higher than the left.
    /// </summary>
    static void Smirk(KitCanvas c) =>
        c.Fill((x, y) => Sdf.Arc(x, y, Cx + 4f, Cy - 4f, 16f, 240f, 350f, 3.5f), Palette.EmojiFeature);

    /// <summary>A wide open smile: a lower half disc with a tongue.</summary>
    static void OpenSmile(KitCanvas c, float width)
    {
        var top = Cy - 10f;
        // The larger of two distances is their overlap: the disc cut off above the line y = top.
        Func<float, float, float> mouth = (x, y) => Math.Max(Sdf.Circle(x, y, Cx, top, width), y - top);
        c.Fill(mouth, Palette.EmojiFeature);
        // Adding 1 shrinks the mouth by a pixel, so the tongue stays inside a dark edge. Its disc
        // is centred on the mouth's lowest point.
        c.Fill((x, y) => Math.Max(mouth(x, y) + 1f, Sdf.Circle(x, y, Cx, top - width, width * 0.62f)), Palette.EmojiTongue);
    }

    /// <summary>
    /// This is the upper part of a circle centred well below the face's middle, so its ends turn
    /// down.
    /// </summary>
    static void Frown(KitCanvas c, float width) =>
        c.Fill((x, y) => Sdf.Arc(x, y, Cx, Cy - 32f, width, 30f, 150f, 3.5f), Palette.EmojiFeature);

    /// <summary>
    /// Each tear is a disc with a triangle pointing up to the eye, painted after the eyes so that
    /// it overlaps them.
    /// </summary>
    static void Tears(KitCanvas c) =>
        c.Fill((x, y) => Math.Min(
            Sdf.Union(Sdf.Circle(x, y, Cx - 22f, Cy - 2f, 5f), Sdf.Triangle(x, y, Cx - 27f, Cy - 1f, Cx - 17f, Cy - 1f, Cx - 22f, Cy + 8f)),
            Sdf.Union(Sdf.Circle(x, y, Cx + 22f, Cy - 2f, 5f), Sdf.Triangle(x, y, Cx + 17f, Cy - 1f, Cx + 27f, Cy - 1f, Cx + 22f, Cy + 8f))), Palette.EmojiTear);
}
