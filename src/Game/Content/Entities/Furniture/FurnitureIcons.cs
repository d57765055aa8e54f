/*
 * Draws a furniture item's icon in code: Build takes a colour set from the level, paints a ground
 * shadow on a square canvas, then layers signed-distance shapes chosen by the item's group.
 * Coordinates count upwards from the bottom, and later fills cover earlier ones, so the order of
 * fills is part of each picture. Floor and wall items sample the finish that RoomSurfaces paints,
 * so their icons follow the same patterns as the room. FurnitureModels registers Build as the
 * factory behind each icon address.
 */
using Engine;
using Engine.UI;
using Game.Content.Map;
using static Engine.UI.Sdf;
using Room = Game.meta.Furniture;

namespace Game.Content.Entities.Furniture;

/// <summary>The furniture screen's pictures: a flat drawing of each item in its level's colours.</summary>
internal static class FurnitureIcons
{
    /// <summary>
    /// Shapes use literal coordinates for a 160-unit square centred on x = 80, so changing this
    /// number alone moves the canvas edges but does not rescale the drawings.
    /// </summary>
    const int Size = 160;

    public static Sprite Build(int group, int level, string name)
    {
        // Of clamps the level to its table, while the checks below and RoomSurfaces get the raw
        // value: level 7 takes the sixth colour set, but its wall or floor takes the default
        // finish.
        var look = FurnitureLook.Of(level);
        var c = new KitCanvas(Size, Size);
        c.Fill((x, y) => Ellipse(x, y, 80f, 22f, 56f, 9f), MapColors.FurnitureIconInk, 4f);
        // A group without a case keeps just the shadow and still yields a sprite.
        switch ((Room.Group)group)
        {
            case Room.Group.Table:
                c.Fill((x, y) => RoundRect(x, y, 80f, 84f, 58f, 7f, 4f), look.Wood);
                c.Fill((x, y) => Union(RoundRect(x, y, 32f, 50f, 5f, 30f, 2f), RoundRect(x, y, 128f, 50f, 5f, 30f, 2f)), FurnitureLook.Shade(look.Wood, 0.9f));
                c.Fill((x, y) => RoundRect(x, y, 108f, 58f, 20f, 20f, 4f), look.Main);
                c.Fill((x, y) => Triangle(x, y, 40f, 120f, 64f, 120f, 52f, 136f), look.Accent);
                c.Fill((x, y) => RoundRect(x, y, 52f, 104f, 2.5f, 14f, 1f), Palette.White);
                break;
            case Room.Group.Trade:
                Plant(c, 80f, 30f, 1f + (level * 0.08f), look.Accent);
                break;
            case Room.Group.Sofa:
                // Back, seat, arms, cushions: each layer hides part of the one before. The seat's
                // upper edge is 54 + 18 = 72, exactly where the cushions start (86 - 14).
                c.Fill((x, y) => RoundRect(x, y, 80f, 80f, 58f, 26f, 14f), FurnitureLook.Shade(look.Main, 0.94f));
                c.Fill((x, y) => RoundRect(x, y, 80f, 54f, 66f, 18f, 10f), look.Main);
                c.Fill((x, y) => Union(Circle(x, y, 18f, 62f, 16f), Circle(x, y, 142f, 62f, 16f)), FurnitureLook.Shade(look.Main, 0.9f));
                c.Fill((x, y) => Union(RoundRect(x, y, 58f, 86f, 16f, 14f, 8f), RoundRect(x, y, 102f, 86f, 16f, 14f, 8f)), look.Accent);
                break;
            case Room.Group.DiningTable:
                c.Fill((x, y) => RoundRect(x, y, 80f, 60f, 5f, 30f, 2f), FurnitureLook.Shade(look.Wood, 0.9f));
                c.Fill((x, y) => Ellipse(x, y, 80f, 92f, 56f, 12f), look.Wood);
                c.Fill((x, y) => RoundRect(x, y, 80f, 110f, 8f, 12f, 4f), look.Accent);
                c.Fill((x, y) => Circle(x, y, 80f, 128f, 10f), look.Main);
                c.Fill((x, y) => Union(RoundRect(x, y, 20f, 60f, 10f, 34f, 4f), RoundRect(x, y, 140f, 60f, 10f, 34f, 4f)), look.Main);
                break;
            case Room.Group.Window:
                // The glass is 8 units smaller than the frame on every side, which leaves the
                // frame visible as a border.
                c.Fill((x, y) => RoundRect(x, y, 80f, 86f, 50f, 50f, 8f), level >= 2 ? look.Wood : Palette.White);
                c.Fill((x, y) => RoundRect(x, y, 80f, 86f, 42f, 42f, 4f), MapColors.WindowSky);
                c.Fill((x, y) => Union(RoundRect(x, y, 80f, 86f, 3f, 42f, 1f), RoundRect(x, y, 80f, 86f, 42f, 3f, 1f)), Palette.White);
                if (level >= 2)
                {
                    c.Fill((x, y) => Union(RoundRect(x, y, 30f, 86f, 12f, 56f, 6f), RoundRect(x, y, 130f, 86f, 12f, 56f, 6f)), look.Accent);
                }

                break;
            case Room.Group.RelaxZone:
                c.Fill((x, y) => Ellipse(x, y, 66f, 52f, 46f, 30f), look.Main);
                c.Fill((x, y) => Ellipse(x, y, 66f, 64f, 28f, 12f), FurnitureLook.Shade(look.Main, 0.92f));
                c.Fill((x, y) => RoundRect(x, y, 128f, 74f, 3f, 48f, 1f), look.Wood);
                c.Fill((x, y) => Triangle(x, y, 110f, 118f, 146f, 118f, 128f, 140f), look.Accent);
                break;
            case Room.Group.Blanket:
                c.Fill((x, y) => RoundRect(x, y, 26f, 76f, 10f, 40f, 6f), level >= 2 ? look.Accent : look.Wood);
                c.Fill((x, y) => RoundRect(x, y, 84f, 48f, 62f, 12f, 4f), look.Wood);
                c.Fill((x, y) => RoundRect(x, y, 86f, 66f, 58f, 10f, 6f), Palette.White);
                // The cover starts at x = 52 and the white layer at 28, so a white strip stays
                // free at the head end for the pillow.
                c.Fill((x, y) => RoundRect(x, y, 98f, 70f, 46f, 12f, 6f), look.Main);
                c.Fill((x, y) => Ellipse(x, y, 46f, 82f, 14f, 8f), look.Soft);
                break;
            case Room.Group.PhotoWall:
                c.Fill((x, y) => RoundRect(x, y, 56f, 96f, 30f, 34f, 4f), look.Wood);
                c.Fill((x, y) => RoundRect(x, y, 56f, 96f, 24f, 28f, 2f), look.Accent);
                c.Fill((x, y) => RoundRect(x, y, 114f, 70f, 26f, 22f, 4f), Palette.White);
                c.Fill((x, y) => RoundRect(x, y, 114f, 70f, 20f, 16f, 2f), look.Main);
                c.Fill((x, y) => Heart(x, y, 112f, 118f, 18f), look.Accent);
                break;
            case Room.Group.Book:
                c.Fill((x, y) => RoundRect(x, y, 80f, 82f, 44f, 62f, 4f), look.Wood);
                c.Fill((x, y) => RoundRect(x, y, 80f, 82f, 38f, 56f, 2f), look.Soft);
                for (int s = 0; s < 3; s++)
                {
                    float y0 = 34f + (s * 36f);
                    c.Fill((x, y) => RoundRect(x, y, 80f, y0, 40f, 2.5f, 1f), look.Wood);
                    for (int b = 0; b < 5; b++)
                    {
                        // h is half a book's height, so a centre at y0 + 2.5 + h stands the book
                        // on the shelf's top edge. The remainder of b + s picks height and colour
                        // together, and adding s shifts the pattern by one book per shelf. On
                        // shelf 0, book 2 has h = 16 and reaches 36.5 + 32 = 68.5, just past the
                        // next shelf's lower edge at 67.5, which is painted over it.
                        float bx = 52f + (b * 13f), h = 12f + ((b + s) % 3 * 2f);
                        var col = ((b + s) % 3) switch { 0 => look.Accent, 1 => look.Main, _ => MapColors.WindowSky };
                        c.Fill((x, y) => RoundRect(x, y, bx, y0 + 2.5f + h, 5f, h, 1f), col);
                    }
                }
                break;
            case Room.Group.Mirror:
                c.Fill((x, y) => Ellipse(x, y, 80f, 88f, 36f, 56f), look.Wood);
                c.Fill((x, y) => Ellipse(x, y, 80f, 88f, 29f, 49f), MapColors.WindowSky);
                c.Fill((x, y) => Segment(x, y, 66f, 92f, 76f, 118f, 3f), Palette.White with { a = 0.8f });
                c.Fill((x, y) => RoundRect(x, y, 80f, 28f, 24f, 5f, 3f), look.Wood);
                break;
            case Room.Group.Door:
                c.Fill((x, y) => RoundRect(x, y, 80f, 84f, 40f, 62f, level >= 3 ? 30f : 4f), Palette.White);
                c.Fill((x, y) => RoundRect(x, y, 80f, 82f, 33f, 56f, level >= 3 ? 26f : 3f), look.Main);
                c.Fill((x, y) => Circle(x, y, 100f, 76f, 5f), look.Wood);
                if (level >= 4)
                {
                    c.Fill((x, y) => Ring(x, y, 80f, 112f, 11f, 3.5f), MapColors.FurnitureLeaf);
                }

                break;
            case Room.Group.Ground:
                // The suffix goes into the key RoomSurfaces builds, such as "floor:2:x_swatch",
                // and keeps the swatch's texture name apart from the icon's own.
                FloorCorner(c, RoomSurfaces.Floor(level, name + "_swatch"));
                break;
            case Room.Group.Wall:
                Swatch(c, RoomSurfaces.Wall(level, name + "_swatch"));
                break;
        }
        var sprite = Sprite.Create(c.ToTexture(name));
        sprite.name = name;
        return sprite;
    }

    /// <summary>
    /// Only the leaves grow with scale; the pot stays 36 units high. The lowest leaf edge lies at
    /// bottom + 36 * scale, level with the pot's rim at scale 1, so a smaller scale would sink
    /// leaves behind the pot.
    /// </summary>
    static void Plant(KitCanvas c, float cx, float bottom, float scale, Color pot)
    {
        c.Fill((x, y) => Union(Circle(x, y, cx, bottom + (70f * scale), 30f * scale),
            Union(Circle(x, y, cx - (24f * scale), bottom + (56f * scale), 20f * scale), Circle(x, y, cx + (24f * scale), bottom + (60f * scale), 22f * scale))), MapColors.FurnitureLeaf);
        c.Fill((x, y) => RoundRect(x, y, cx, bottom + 18f, 26f, 18f, 6f), pot);
    }

    /// <summary>
    /// A floor shown as a floor: a corner of a room seen from above, the finish laid in perspective from the front
    /// edge back to a plain wall with its skirting, a little darker towards the wall.
    /// </summary>
    static void FloorCorner(KitCanvas c, Texture2D texture)
    {
        // The floor is a trapezoid, 136 units wide at y = 24 and 88 at y = 88. It is painted last,
        // over the lower edges of the wall and skirting.
        const float front = 24f, back = 88f, frontHalf = 68f, backHalf = 44f;
        c.Fill((x, y) => RoundRect(x, y, 80f, 114f, 46f, 30f, 8f), MapColors.FurnitureIconBackWall);
        c.Fill((x, y) => RoundRect(x, y, 80f, back + 3f, 46f, 4f, 1.5f), MapColors.FurnitureIconSkirting);
        float far = frontHalf / backHalf;
        // Two triangles form the trapezoid. Both distances are zero on their shared diagonal, so
        // subtracting 1 moves that seam inside the shape, at the price of an outline one unit
        // larger.
        c.Fill((x, y) => Union(Triangle(x, y, 80f - frontHalf, front, 80f + frontHalf, front, 80f + backHalf, back),
            Triangle(x, y, 80f - frontHalf, front, 80f + backHalf, back, 80f - backHalf, back)) - 1f, (x, y) =>
        {
            // Screen rows are even in 1/depth; depth 1 at the front edge, far at the wall.
            float t = Mathf.Clamp01((y - front) / (back - front));
            // Runs from 1 at the front to far (68 / 44, about 1.55) at the wall; halfway up it is
            // about 1.21, not the mean 1.27.
            float depth = 1f / (1f + (t * ((1f / far) - 1f)));
            // Depth cancels the narrowing, so both slanted edges give -1 and 1 on every row: at
            // the wall, x = 124 gives 44 / 68 * 1.55 = 1.
            float across = (x - 80f) / frontHalf * depth;
            var colour = texture.GetPixelBilinear((across * 0.32f) + 0.5f, (depth - 1f) * 0.45f);
            return FurnitureLook.Shade(colour, 1f - (0.14f * t));
        });
    }

    /// <summary>A finish shown as a rounded tile of its own texture (a wallpaper from above its skirting).</summary>
    static void Swatch(KitCanvas c, Texture2D texture)
    {
        bool paper = texture.height > texture.width;
        c.Fill((x, y) => RoundRect(x, y, 80f, 84f, 58f, 58f, 16f), (x, y) =>
        {
            // Maps the tile's box, x 22 to 138 and y 26 to 142, to 0..1. A paper then uses just
            // the middle half of its height, 0.25 to 0.75.
            float u = (x - 22f) / 116f, v = (y - 26f) / 116f;
            return texture.GetPixelBilinear(u, paper ? 0.25f + (v * 0.5f) : v);
        });
    }
}
