/*
 * Registers factories for each skin row's icon, greyed icon and, if named, backdrop; a picture is
 * drawn when its factory runs. Doll finds the outfit's parts in the row's res list through Part
 * and paints them from the legs up to the hat, and Greyed recolours a doll of its own. Whole turns
 * a canvas into a sprite. SkinParts picks the model's colours from the same part names and colour
 * lists, so a change to the choice belongs in both.
 */
using Engine;
using Engine.UI;
using Game.tables;
using Game.Content.Map;

namespace Game.Content.Skin;

/// <summary>
/// The outfit icons "UI/Texture/Skin/{icon}" and their backgrounds "UI/Texture/Skin/{shadow}": a little
/// paper-doll of the outfit in the same colours the heroine wears it in, its greyed copy, and a soft round backdrop.
/// </summary>
public static class SkinIcons
{
    /// <summary>
    /// Doll's heights are fixed pixel values and only its centre line follows this size, so another
    /// size would need a new drawing.
    /// </summary>
    const int Size = 160;

    public static void Register(ContentRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var row in SkinCfg.Lis())
        {
            var skin = row;
            registry.Register("UI/Texture/Skin/" + skin.icon, () => Whole(Doll(skin), skin.icon));
            registry.Register("UI/Texture/Skin/" + skin.GreyedIcon, () => Greyed(skin));
            // A row without a shadow name gets no backdrop; registering it would claim the bare
            // folder path.
            if (!string.IsNullOrEmpty(skin.shadow))
            {
                registry.Register("UI/Texture/Skin/" + skin.shadow, () => Backdrop(skin));
            }
        }
    }

    /// <summary>
    /// Returns the first name whose second "_" piece equals the kind, case included: for "skirt", a
    /// name such as "a_skirt_b" matches. The result is empty when none does, and callers test its
    /// length to choose a default.
    /// </summary>
    static string Part(SkinCfg row, string kind) =>
        row.res.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .FirstOrDefault(p => p.Split('_') is { Length: > 1 } pieces && pieces[1] == kind) ?? "";

    /// <summary>The outfit as a paper doll: hair, face, top, the skirt, shorts or dress, shoes and a hat.</summary>
    static KitCanvas Doll(SkinCfg row)
    {
        var c = new KitCanvas(Size, Size);
        var hair = Part(row, "hair");
        var hairColour = hair.Length > 0 ? Palette.Pick(MapColors.Hair, hair) : MapColors.Hair[0];
        var top = Part(row, "Tshirt");
        var dress = Part(row, "lianti");
        var skirt = Part(row, "skirt");
        var shorts = Part(row, "short");
        var shoes = Part(row, "shoes");
        var hat = Part(row, "maozi");
        float cx = Size / 2f;

        // Legs and shoes first, the clothes over them.
        foreach (var side in new[] { -1f, 1f })
        {
            c.Fill((x, y) => Sdf.RoundRect(x, y, cx + (side * 11f), 30f, 6f, 22f, 5f), MapColors.Skin);
            var shoe = shoes.Length > 0 ? Palette.Pick(MapColors.Outfits, shoes) : Palette.Ink;
            c.Fill((x, y) => Sdf.RoundRect(x, y, cx + (side * 13f), 10f, 11f, 7f, 6f), shoe);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            c.Fill((x, y) => Sdf.Segment(x, y, cx + (side * 24f), 96f, cx + (side * 34f), 64f, 6f), MapColors.Skin);
        }

        // A dress wins over a top, and with a dress the skirt and shorts are not drawn either.
        var body = dress.Length > 0 ? dress : top;
        var bodyColour = body.Length > 0 ? Palette.Pick(MapColors.Outfits, body) : Palette.Cream;
        // The 7 is the same argument SkinParts passes for its trim, so icon and model agree.
        var trim = body.Length > 0 ? Palette.Pick(MapColors.Outfits, body, 7) : Palette.Pink;
        if (dress.Length > 0)
        {
            // Joining bodice and flared skirt into one shape fills them in one go, with no soft
            // edge between them.
            c.Fill((x, y) => Sdf.Union(Sdf.RoundRect(x, y, cx, 86f, 22f, 18f, 8f),
                Sdf.Triangle(x, y, cx - 38f, 36f, cx + 38f, 36f, cx, 104f)), bodyColour);
            c.Fill((x, y) => Sdf.RoundRect(x, y, cx, 38f, 38f, 3f, 2f), trim);
        }
        else
        {
            c.Fill((x, y) => Sdf.RoundRect(x, y, cx, 84f, 22f, 18f, 8f), bodyColour);
            c.Fill((x, y) => Sdf.RoundRect(x, y, cx, 100f, 10f, 3f, 2f), trim);
            // A skirt wins over shorts. With neither, the doll gets shorts in the default sky
            // colour.
            var low = skirt.Length > 0 ? skirt : shorts;
            var lowColour = low.Length > 0 ? Palette.Pick(MapColors.Outfits, low) : Palette.Sky;
            if (skirt.Length > 0)
            {
                // Adding 1 to the distance draws the triangle's edge in by a pixel.
                c.Fill((x, y) => Sdf.Triangle(x, y, cx - 34f, 42f, cx + 34f, 42f, cx, 82f) + 1f, lowColour);
            }
            else
            {
                c.Fill((x, y) => Sdf.Union(Sdf.RoundRect(x, y, cx - 11f, 56f, 11f, 12f, 4f), Sdf.RoundRect(x, y, cx + 11f, 56f, 11f, 12f, 4f)), lowColour);
            }
        }

        // Head with hair around it and a happy face.
        c.Fill((x, y) => Sdf.Circle(x, y, cx, 124f, 25f), hairColour);
        // The face is smaller and 4 px lower than the hair disc, so hair shows 10 px above it but
        // only 2 px below. The fringe then goes over the forehead.
        c.Fill((x, y) => Sdf.Circle(x, y, cx, 120f, 19f), MapColors.Skin);
        c.Fill((x, y) => Sdf.Ellipse(x, y, cx, 138f, 22f, 9f), hairColour);
        foreach (var side in new[] { -1f, 1f })
        {
            c.Fill((x, y) => Sdf.Circle(x, y, cx + (side * 7f), 121f, 2.4f), Palette.Ink);
            c.Fill((x, y) => Sdf.Circle(x, y, cx + (side * 12f), 114f, 3.5f), Palette.Pink with { a = 0.55f });
        }
        c.Fill((x, y) => Sdf.Arc(x, y, cx, 116f, 5f, 200f, 340f, 1.3f), Palette.Ink);
        if (hat.Length > 0)
        {
            var hatColour = Palette.Pick(MapColors.Outfits, hat);
            // The hat comes last to cover the hair: first the wide brim, then the crown.
            c.Fill((x, y) => Sdf.RoundRect(x, y, cx, 145f, 30f, 4f, 3f), hatColour);
            c.Fill((x, y) => Sdf.RoundRect(x, y, cx, 152f, 17f, 8f, 6f), hatColour);
        }
        return c;
    }

    /// <summary>The paper doll in soft greys, light enough that the coloured part over it stands out.</summary>
    static Sprite Greyed(SkinCfg row)
    {
        // A fresh doll is drawn, so the recolouring does not touch the coloured icon.
        var c = Doll(row);
        c.Recolour(p =>
        {
            // Brightness is squeezed into 0.52 to 0.88: black becomes 0.52 and white 0.88, which
            // keeps the shapes readable but pale.
            float grey = 0.52f + (0.36f * ((0.3f * p.r) + (0.59f * p.g) + (0.11f * p.b)));
            return new Color(grey, grey, grey * 1.02f, p.a * 0.9f);
        });
        return Whole(c, row.GreyedIcon);
    }

    /// <summary>A soft disc in the outfit's main colour, behind the icon.</summary>
    static Sprite Backdrop(SkinCfg row)
    {
        var c = new KitCanvas(Size, Size);
        // The last name in the res list sets the backdrop's colour, so the order of the list
        // matters.
        var main = row.res.Split(',')[^1].Trim();
        var colour = Palette.Pick(MapColors.Outfits, main);
        c.Fill((x, y) => Sdf.Circle(x, y, Size / 2f, Size / 2f, (Size / 2f) - 4f), colour with { a = 0.45f });
        // The glow is centred at y 96, above the disc's middle at 80, so the light seems to fall
        // from the top.
        c.Glow(Size / 2f, Size * 0.6f, Size * 0.45f, Color.white with { a = 0.7f });
        return Whole(c, row.shadow);
    }

    static Sprite Whole(KitCanvas c, string name)
    {
        var s = Sprite.Create(c.ToTexture(name));
        s.name = name;
        return s;
    }
}
