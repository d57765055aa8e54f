/*
 * Builds room furniture from MapKit primitives under a transform that the caller supplies, with
 * one method per item. The look gives the wood, main, accent and soft colours, and the level
 * decides which pieces appear. Most level tests are cumulative thresholds, so a higher level keeps
 * earlier extras, but some shapes depend on whether the level is even. Parts are added and nothing
 * is cleared, so building twice into one transform leaves both sets there. The items share small
 * private helpers for plants, lamps, chairs, books and hearts. Fronts face -z, and apart from the
 * photo wall, which is centred on its origin, items stand on y = 0.
 */
using Engine;
using Game.Content.Map;
using static Game.Content.Map.MapKit;

namespace Game.Content.Entities.Furniture;

/// <summary>The free-standing items, one builder per group; higher levels add pieces as well as new colours.</summary>
internal static class FurnitureBuilds
{
    /// <summary>
    /// Steps through the palette seven places at a time from entry 3, so that adjacent books tend
    /// to differ, and wraps at the end. The index must not be negative, since the remainder would
    /// be negative too, and an empty palette would make the remainder throw.
    /// </summary>
    static Color Book(int i) => MapColors.FurnitureBooks[((i * 7) + 3) % MapColors.FurnitureBooks.Length];

    public static void Desk(Transform t, FurnitureLook look, int level)
    {
        // The slab covers 0.74 to 0.82. The legs are 0.74 tall to meet its underside, and the
        // items set on the desk use 0.82 as their base, so these heights change together.
        Box("Top", t, new Vector3(0f, 0.78f, 0f), new Vector3(1.7f, 0.08f, 0.85f), look.Wood, 0.4f);
        foreach (var x in new[] { -0.78f, 0.78f })
        {
            foreach (var z in new[] { -0.34f, 0.34f })
            {
                Box("Leg", t, new Vector3(x, 0.37f, z), new Vector3(0.08f, 0.74f, 0.08f), FurnitureLook.Shade(look.Wood, 0.9f));
            }
        }

        Box("Drawers", t, new Vector3(0.5f, 0.5f, 0f), new Vector3(0.6f, 0.5f, 0.76f), look.Main);
        Ball("Knob", t, new Vector3(0.5f, 0.55f, -0.39f), Vector3.one * 0.07f, look.Accent);
        if (level >= 2)
        {
            Lamp(t, new Vector3(-0.6f, 0.82f, 0.18f), look.Accent);
        }

        if (level >= 3)
        {
            Books(t, new Vector3(0.2f, 0.82f, 0.22f), 4, 0.1f);
            // The chair's back is on its own -z side, so without a yaw it faces the desk from the
            // front.
            Chair(t, new Vector3(-0.15f, 0f, -0.7f), look.Main, look.Accent);
        }
        if (level >= 4)
        {
            PottedPlant(t, new Vector3(0.66f, 0.82f, 0.25f), 0.55f, look.Accent);
        }

        if (level >= 5)
        {
            Box("Laptop", t, new Vector3(-0.05f, 0.84f, -0.05f), new Vector3(0.5f, 0.03f, 0.34f), Palette.White, 0.6f);
            // Stands at the laptop's rear edge, z = 0.12, and is turned 12 degrees about x so that
            // it looks like an opened lid.
            Box("Screen", t, new Vector3(-0.05f, 1.0f, 0.12f), new Vector3(0.5f, 0.32f, 0.03f), look.Main, 0.6f, new Vector3(-12f, 0f, 0f));
        }
        if (level >= 6)
        {
            Box("Board", t, new Vector3(0f, 1.6f, 0.42f), new Vector3(1.4f, 0.7f, 0.04f), look.Soft);
        }
    }

    public static void Plants(Transform t, FurnitureLook look, int level)
    {
        // The main plant grows at each level instead of at a threshold: level 1 gives a size of
        // 1.35 and level 6 gives 2.1.
        PottedPlant(t, Vector3.zero, 1.2f + (level * 0.15f), look.Accent);
        if (level >= 2)
        {
            PottedPlant(t, new Vector3(0.6f, 0f, -0.35f), 0.8f, look.Main);
        }

        if (level >= 3)
        {
            Box("Stand", t, new Vector3(-0.65f, 0.3f, 0f), new Vector3(0.5f, 0.6f, 0.5f), look.Wood);
            // Placed at 0.6, the top of the stand, because PottedPlant takes the position of the
            // pot's base.
            PottedPlant(t, new Vector3(-0.65f, 0.6f, 0f), 0.7f, look.Soft);
        }
        if (level >= 4)
        {
            for (int i = 0; i < 5; i++)
            {
                // Odd flowers are raised by 0.12 and take the other colour, so the row from x =
                // -0.3 to 0.58 alternates in both height and colour.
                Ball("Flower", t, new Vector3(-0.3f + (i * 0.22f), 0.35f + (i % 2 * 0.12f), -0.55f), Vector3.one * 0.16f, i % 2 == 0 ? look.Accent : look.Main, 0.5f);
            }
        }
    }

    public static void Sofa(Transform t, FurnitureLook look, int level)
    {
        // Seat, back, arms, feet and chaise all derive from this width, so the wider sofa at level
        // 5 needs no other change to them.
        float width = level >= 5 ? 2.6f : 2.2f;
        Box("Base", t, new Vector3(0f, 0.22f, 0f), new Vector3(width, 0.3f, 0.95f), FurnitureLook.Shade(look.Main, 0.92f));
        Box("Seat", t, new Vector3(0f, 0.45f, -0.05f), new Vector3(width - 0.3f, 0.18f, 0.85f), look.Main, 0.25f);
        // Even levels get a rounded back and odd levels a straight one, so the shape switches back
        // and forth as the level rises.
        if (level % 2 == 0)
        {
            Ball("Back", t, new Vector3(0f, 0.85f, 0.36f), new Vector3(width, 0.8f, 0.3f), look.Main, 0.25f);
        }
        else
        {
            Box("Back", t, new Vector3(0f, 0.85f, 0.36f), new Vector3(width, 0.75f, 0.24f), look.Main, 0.25f);
        }

        foreach (var x in new[] { -1f, 1f })
        {
            // Turned 90 degrees about x so that the cylinder lies from front to back; its centre
            // is on the sofa's edge, at 1.1 for a width of 2.2.
            Can("Arm", t, new Vector3(x * (width / 2f), 0.52f, -0.02f), new Vector3(0.28f, 0.45f, 0.28f), look.Main, 0.25f, new Vector3(90f, 0f, 0f));
        }

        // One cushion per level up to three; a level of zero or less gives none.
        int cushions = Math.Min(level, 3);
        for (int i = 0; i < cushions; i++)
        {
            // Spreads the cushions evenly from -0.6 to 0.6: two land on the ends and three add one
            // at 0. A single cushion is handled apart because 0 / 0 would give NaN.
            float x = cushions == 1 ? 0f : -0.6f + (1.2f * i / (cushions - 1));
            Ball("Cushion", t, new Vector3(x, 0.78f, 0.18f), new Vector3(0.45f, 0.42f, 0.16f), i % 2 == 0 ? look.Accent : look.Soft, 0.3f);
        }
        foreach (var x in new[] { -0.9f, 0.9f })
        {
            Can("Foot", t, new Vector3(x * (width / 2.2f), 0.04f, 0f), new Vector3(0.1f, 0.04f, 0.1f), look.Wood);
        }

        if (level >= 4)
        {
            Box("Throw", t, new Vector3(0.55f, 0.56f, -0.1f), new Vector3(0.55f, 0.04f, 0.8f), look.Accent, 0.2f);
        }

        if (level >= 6)
        {
            // Half its 0.9 width is added to the left edge, so the chaise starts flush with the
            // sofa: at width 2.6 it covers -1.3 to -0.4.
            Box("Chaise", t, new Vector3(-width / 2f + 0.45f, 0.4f, -0.75f), new Vector3(0.9f, 0.3f, 0.8f), look.Main, 0.25f);
        }
    }

    public static void DiningTable(Transform t, FurnitureLook look, int level)
    {
        bool square = level % 2 == 0;
        if (square)
        {
            Box("Top", t, new Vector3(0f, 0.76f, 0f), new Vector3(1.3f, 0.07f, 1.0f), look.Wood, 0.4f);
        }
        else
        {
            // The 0.035 here matches the square top's 0.07, as a Can's y size counts as half its
            // height. Both tops cover 0.725 to 0.795, so the cloth and dishes fit either shape.
            Can("Top", t, new Vector3(0f, 0.76f, 0f), new Vector3(1.3f, 0.035f, 1.3f), look.Wood, 0.4f);
        }

        Can("Stem", t, new Vector3(0f, 0.38f, 0f), new Vector3(0.14f, 0.38f, 0.14f), FurnitureLook.Shade(look.Wood, 0.9f));
        Can("Foot", t, new Vector3(0f, 0.03f, 0f), new Vector3(0.6f, 0.03f, 0.6f), FurnitureLook.Shade(look.Wood, 0.9f));
        Can("Cloth", t, new Vector3(0f, 0.8f, 0f), new Vector3(0.7f, 0.01f, 0.7f), look.Soft, 0.2f);
        // The opposite yaws turn the two chairs towards each other across the table.
        Chair(t, new Vector3(-0.9f, 0f, -0.2f), look.Main, look.Accent, 90f);
        Chair(t, new Vector3(0.9f, 0f, -0.2f), look.Main, look.Accent, -90f);
        Can("Vase", t, new Vector3(0f, 0.93f, 0f), new Vector3(0.14f, 0.12f, 0.14f), look.Accent, 0.6f);
        Ball("Flower", t, new Vector3(0f, 1.12f, 0f), Vector3.one * 0.16f, look.Main, 0.5f);
        if (level >= 3)
        {
            Can("Pot", t, new Vector3(0.35f, 0.9f, -0.2f), new Vector3(0.16f, 0.08f, 0.16f), Palette.White, 0.7f);
            Ball("Lid", t, new Vector3(0.35f, 0.99f, -0.2f), new Vector3(0.14f, 0.07f, 0.14f), look.Accent, 0.7f);
            Can("Cup", t, new Vector3(-0.35f, 0.86f, -0.25f), new Vector3(0.08f, 0.05f, 0.08f), Palette.White, 0.7f);
        }
        if (level >= 5)
        {
            Ball("Cake", t, new Vector3(-0.3f, 0.9f, 0.2f), new Vector3(0.26f, 0.14f, 0.26f), look.Accent, 0.4f);
        }
    }

    public static void RelaxCorner(Transform t, FurnitureLook look, int level)
    {
        // Small enough to stay wholly out of the room view beside the heroine, in the corner by the left wall.
        Can("Rug", t, new Vector3(0f, 0.01f, 0f), new Vector3(2f, 0.01f, 1.6f), look.Soft, 0.1f);
        // Wider than the rug by 0.15 but only half as thick, so it shows as a border around the
        // rug and stays below its surface.
        Can("RugRim", t, new Vector3(0f, 0.005f, 0f), new Vector3(2.15f, 0.005f, 1.75f), look.Accent, 0.1f);
        Ball("Beanbag", t, new Vector3(-0.3f, 0.3f, 0.1f), new Vector3(0.95f, 0.62f, 0.9f), look.Main, 0.3f);
        Ball("Dent", t, new Vector3(-0.3f, 0.52f, -0.05f), new Vector3(0.6f, 0.22f, 0.55f), FurnitureLook.Shade(look.Main, 0.93f), 0.3f);
        Can("LampPole", t, new Vector3(0.7f, 0.7f, 0.4f), new Vector3(0.04f, 0.7f, 0.04f), look.Wood);
        Can("LampShade", t, new Vector3(0.7f, 1.45f, 0.4f), new Vector3(0.36f, 0.15f, 0.36f), look.Accent, 0.3f);
        // Reaches down to 1.28 while the shade ends at 1.30, so a little of the bulb shows beneath
        // it.
        Ball("Glow", t, new Vector3(0.7f, 1.35f, 0.4f), Vector3.one * 0.14f, MapColors.FurnitureBulb, 0.9f);
        if (level >= 2)
        {
            Can("Stool", t, new Vector3(0.55f, 0.2f, -0.4f), new Vector3(0.35f, 0.2f, 0.35f), look.Wood);
            Can("Mug", t, new Vector3(0.55f, 0.46f, -0.4f), new Vector3(0.08f, 0.06f, 0.08f), look.Accent, 0.6f);
        }
        if (level >= 3)
        {
            Ball("Pillow", t, new Vector3(0.2f, 0.16f, -0.45f), new Vector3(0.5f, 0.22f, 0.4f), look.Accent, 0.3f);
        }

        if (level >= 4)
        {
            for (int i = 0; i < 3; i++)
            {
                // Each tier is 0.5 tall and starts where the last ends, from 0.3 to 1.8 in all,
                // while the width shrinks through 0.9, 0.62 and 0.34. The taper leaves no room for
                // many more tiers: a fifth would have a negative width.
                Can("Tent" + i, t, new Vector3(-0.3f, 0.55f + (i * 0.5f), 0.45f), new Vector3(0.9f - (i * 0.28f), 0.25f, 0.6f - (i * 0.18f)), i % 2 == 0 ? look.Soft : look.Accent, 0.2f);
            }
        }
    }

    public static void Bed(Transform t, FurnitureLook look, int level)
    {
        Box("Frame", t, new Vector3(0f, 0.2f, 0f), new Vector3(1.6f, 0.3f, 2.3f), look.Wood);
        Box("Mattress", t, new Vector3(0f, 0.45f, 0f), new Vector3(1.5f, 0.22f, 2.2f), Palette.White, 0.2f);
        Box("Blanket", t, new Vector3(0f, 0.52f, -0.3f), new Vector3(1.56f, 0.14f, 1.5f), look.Main, 0.2f);
        // Covers z from 0.31 to 0.53 and so hides the blanket's edge at 0.45, like a turned-down
        // sheet.
        Box("Fold", t, new Vector3(0f, 0.6f, 0.42f), new Vector3(1.56f, 0.06f, 0.22f), look.Soft, 0.2f);
        if (level >= 2)
        {
            Ball("Headboard", t, new Vector3(0f, 0.9f, 1.12f), new Vector3(1.7f, 1.3f, 0.16f), look.Accent, 0.3f);
        }
        else
        {
            Box("Headboard", t, new Vector3(0f, 0.75f, 1.12f), new Vector3(1.64f, 0.9f, 0.1f), look.Wood);
        }

        Ball("Pillow", t, new Vector3(-0.38f, 0.66f, 0.78f), new Vector3(0.6f, 0.2f, 0.38f), Palette.White, 0.2f);
        Ball("Pillow", t, new Vector3(0.38f, 0.66f, 0.78f), new Vector3(0.6f, 0.2f, 0.38f), look.Soft, 0.2f);
        Ball("Bunny", t, new Vector3(0.45f, 0.72f, 0.35f), Vector3.one * 0.2f, look.Accent, 0.3f);
        if (level >= 3)
        {
            foreach (var x in new[] { -0.78f, 0.78f })
            {
                foreach (var z in new[] { -1.1f, 1.1f })
                {
                    // Posts run from the floor to 2.2, the height of the canopy, so the two values
                    // change together.
                    Can("Post", t, new Vector3(x, 1.1f, z), new Vector3(0.05f, 1.1f, 0.05f), look.Wood);
                }
            }

            // The with expression makes a copy with a new alpha, so the look's own colour stays
            // opaque or not as it was for other parts.
            Box("Canopy", t, new Vector3(0f, 2.2f, 0f), new Vector3(1.65f, 0.05f, 2.3f), look.Soft with { a = 0.85f }, 0.1f);
            Box("Drape", t, new Vector3(0f, 1.8f, 1.12f), new Vector3(1.6f, 0.8f, 0.02f), look.Accent with { a = 0.8f }, 0.1f);
        }
    }

    /// <summary>The photo wall's scale: its frames read as pictures from the room's overview.</summary>
    const float PhotoScale = 2f;

    public static void PhotoWall(Transform t, FurnitureLook look, int level)
    {
        // Frames hang on the wall behind (+z) at their middle height, drawn at their own scale so they read.
        var holder = Node("Frames", t, Vector3.zero);
        holder.localScale = Vector3.one * PhotoScale;
        // From here on t is the scaled holder, so the later parts are parented to it and their
        // positions and sizes double: the 0.7 wide middle frame appears 1.4 wide.
        t = holder;
        var frames = new (float x, float y, float w, float h)[]
        {
            (0f, 0f, 0.7f, 0.55f), (-0.75f, 0.25f, 0.45f, 0.55f), (0.72f, -0.2f, 0.5f, 0.4f),
            (0.68f, 0.45f, 0.42f, 0.36f), (-0.8f, -0.45f, 0.5f, 0.38f),
        };
        // Level 1 shows two frames and level 4 shows all five; the array length caps it, so higher
        // levels can't read past the end.
        int count = Math.Min(frames.Length, level + 1);
        for (int i = 0; i < count; i++)
        {
            var f = frames[i];
            Box("Frame", t, new Vector3(f.x, f.y, 0f), new Vector3(f.w, f.h, 0.05f), i % 2 == 0 ? look.Wood : Palette.White, 0.4f);
            // Photo and sun step towards -z so that each shows in front of the frame. Adding the
            // level to the index shifts the picture colours whenever the level changes.
            Box("Photo", t, new Vector3(f.x, f.y, -0.03f), new Vector3(f.w * 0.8f, f.h * 0.76f, 0.02f), Book(i + level), 0.3f);
            Ball("Sun", t, new Vector3(f.x + (f.w * 0.2f), f.y + (f.h * 0.15f), -0.045f), Vector3.one * (f.h * 0.18f), Palette.White, 0.3f);
        }
        if (level >= 3)
        {
            Heart(t, new Vector3(0f, 0.62f, -0.02f), 0.22f, look.Accent);
        }

        if (level >= 5)
        {
            for (int i = 0; i < 9; i++)
            {
                // Nine lights run from x = -1.1 to 1.1 and sag like a string: the height is 0.85
                // at both ends and 0.73 at i = 4. The 8 is the count less one, so it follows the
                // loop limit.
                Ball("Light", t, new Vector3(-1.1f + (i * 0.275f), 0.85f - (MathF.Sin(i / 8f * MathF.PI) * 0.12f), -0.05f), Vector3.one * 0.08f, MapColors.FurnitureBulb, 0.9f);
            }
        }
    }

    public static void Bookshelf(Transform t, FurnitureLook look, int level)
    {
        int columns = level >= 4 ? 2 : 1;
        int shelves = level >= 2 ? 4 : 3;
        // Each column is 0.9 wide and each compartment 0.45 high: level 1 gives 0.9 by 1.45, level
        // 2 gives 0.9 by 1.9 and level 4 gives 1.8 by 1.9. The same two steps are written out
        // again in the loops below.
        float width = 0.9f * columns, height = 0.45f * shelves + 0.1f;
        Box("Back", t, new Vector3(0f, height / 2f, 0.2f), new Vector3(width, height, 0.04f), look.Soft);
        foreach (var x in new[] { -width / 2f, width / 2f })
        {
            Box("Side", t, new Vector3(x, height / 2f, 0f), new Vector3(0.06f, height, 0.42f), look.Wood);
        }

        if (columns == 2)
        {
            Box("Middle", t, new Vector3(0f, height / 2f, 0f), new Vector3(0.05f, height, 0.4f), look.Wood);
        }

        // Counts books across the whole case, so the colour sequence carries on from one
        // compartment to the next.
        int n = 0;
        for (int s = 0; s <= shelves; s++)
        {
            float y = 0.05f + (s * 0.45f);
            Box("Shelf", t, new Vector3(0f, y, 0f), new Vector3(width, 0.05f, 0.42f), look.Wood);
            // There is one more board than there are compartments; the last one closes the top and
            // gets no books.
            if (s == shelves)
            {
                break;
            }

            for (int c = 0; c < columns; c++)
            {
                float x0 = -width / 2f + 0.12f + (c * 0.9f);
                // Gives three to five books, varying by shelf, column and level. Five books end at
                // x0 + 0.53, which leaves room for the plant at x0 + 0.62.
                int books = 3 + ((s + c + level) % 3);
                for (int b = 0; b < books; b++)
                {
                    // Cycles through heights of 0.26, 0.30 and 0.34, all below the 0.45 shelf
                    // spacing; on the bottom shelf the first three books are 0.26, 0.34 and 0.30.
                    float h = 0.26f + ((b * 5 + s) % 3 * 0.04f);
                    Box("Book", t, new Vector3(x0 + (b * 0.12f), y + 0.03f + (h / 2f), -0.02f), new Vector3(0.1f, h, 0.3f), Book(n++), 0.3f);
                }
                if ((s + c) % 2 == 1)
                {
                    PottedPlant(t, new Vector3(x0 + 0.62f, y + 0.03f, 0f), 0.35f, look.Accent);
                }
            }
        }
        if (level >= 5)
        {
            Ball("Globe", t, new Vector3(-width / 2f + 0.3f, height + 0.2f, 0f), Vector3.one * 0.3f, MapColors.FurnitureGlobe, 0.6f);
        }
    }

    public static void Mirror(Transform t, FurnitureLook look, int level)
    {
        if (level >= 4)
        {
            Box("Vanity", t, new Vector3(0f, 0.4f, 0.05f), new Vector3(1.1f, 0.8f, 0.5f), look.Main);
            Ball("Knob", t, new Vector3(0f, 0.55f, -0.21f), Vector3.one * 0.07f, look.Accent);
            Can("Perfume", t, new Vector3(0.35f, 0.88f, 0f), new Vector3(0.07f, 0.08f, 0.07f), look.Accent, 0.8f);
        }
        float baseY = level >= 4 ? 0.8f : 0f;
        float h = level >= 4 ? 1.0f : 1.7f;
        bool oval = level % 2 == 0;
        // Everything on the mirror is placed from this centre, so it fits both versions: 0.95 high
        // for the 1.7 tall standing mirror and 1.4 for the 1.0 tall one on the vanity.
        var centre = new Vector3(0f, baseY + 0.1f + (h / 2f), 0.22f);
        if (oval)
        {
            Ball("Frame", t, centre, new Vector3(0.8f, h, 0.08f), look.Wood, 0.5f);
            Ball("Glass", t, centre + new Vector3(0f, 0f, -0.03f), new Vector3(0.66f, h - 0.14f, 0.04f), MapColors.FurnitureGlass, 0.95f);
        }
        else
        {
            Box("Frame", t, centre, new Vector3(0.8f, h, 0.06f), look.Wood, 0.5f);
            Box("Glass", t, centre + new Vector3(0f, 0f, -0.03f), new Vector3(0.66f, h - 0.14f, 0.02f), MapColors.FurnitureGlass, 0.95f);
        }
        Box("Shine", t, centre + new Vector3(-0.15f, 0.15f, -0.06f), new Vector3(0.06f, h * 0.4f, 0.01f), Palette.White with { a = 0.7f }, 0.9f, new Vector3(0f, 0f, -20f));
        // From level 4 the vanity carries the mirror, so the floor stand is left out.
        if (level < 4)
        {
            Box("Foot", t, new Vector3(0f, 0.05f, 0.22f), new Vector3(0.6f, 0.1f, 0.4f), look.Wood);
        }
        if (level >= 3)
        {
            for (int i = 0; i < 6; i++)
            {
                float a = i / 5f * MathF.PI;
                // Six bulbs form an arch from right to left, 0.46 out from the centre and so
                // beyond the frame's 0.4 half width. Heights scale with h: at h = 1 the end bulbs
                // sit at -0.1 and the highest at about 0.39. The 5 in the angle is the count less
                // one.
                Ball("Bulb", t, centre + new Vector3(MathF.Cos(a) * 0.46f, (MathF.Sin(a) * h * 0.52f) - (h * 0.1f), -0.05f), Vector3.one * 0.09f, MapColors.FurnitureBulb, 0.9f);
            }
        }

        if (level >= 6)
        {
            Heart(t, centre + new Vector3(0f, (h / 2f) + 0.12f, -0.02f), 0.16f, look.Accent);
        }
    }

    public static void Door(Transform t, FurnitureLook look, int level)
    {
        Box("Frame", t, new Vector3(0f, 1.15f, 0.02f), new Vector3(1.3f, 2.3f, 0.06f), Palette.White, 0.3f);
        Box("Door", t, new Vector3(0f, 1.1f, -0.02f), new Vector3(1.1f, 2.2f, 0.06f), look.Main, 0.3f);
        if (level >= 3)
        {
            // A flattened ball centred on the door's top edge: the upper half rises to 2.45 as an
            // arch, and the lower half stays behind the door's front face.
            Ball("Arch", t, new Vector3(0f, 2.2f, -0.01f), new Vector3(1.1f, 0.5f, 0.05f), look.Main, 0.3f);
        }

        Ball("Knob", t, new Vector3(0.4f, 1.05f, -0.08f), Vector3.one * 0.1f, look.Wood, 0.7f);
        if (level >= 2)
        {
            Box("Panel", t, new Vector3(0f, 1.55f, -0.055f), new Vector3(0.7f, 0.6f, 0.02f), look.Soft, 0.3f);
            Box("Panel", t, new Vector3(0f, 0.6f, -0.055f), new Vector3(0.7f, 0.6f, 0.02f), look.Soft, 0.3f);
        }
        if (level >= 4)
        {
            Ring("Wreath", t, new Vector3(0f, 1.6f, -0.09f), 0.22f, 0.1f, 12, MapColors.FurnitureLeaf);
        }

        if (level >= 5)
        {
            Box("Mat", t, new Vector3(0f, 0.01f, -0.5f), new Vector3(1.0f, 0.02f, 0.5f), look.Accent, 0.1f);
        }

        if (level >= 6)
        {
            // Shares the wreath's centre at 1.6 and lies 0.01 nearer the viewer, so it sits in the
            // middle of the ring.
            Heart(t, new Vector3(0f, 1.6f, -0.1f), 0.12f, look.Accent);
        }
    }

    // Small shared pieces.

    static void PottedPlant(Transform t, Vector3 at, float size, Color pot)
    {
        // The node is moved but not scaled, so each part multiplies its own offsets and sizes by
        // size, and a new part has to do the same. The soil's thickness stays at 0.01. At size 1
        // the plant is about 0.96 tall, with the pot's rim and the soil at 0.32.
        var p = Node("Plant", t, at);
        Can("Pot", p, new Vector3(0f, 0.16f * size, 0f), new Vector3(0.3f * size, 0.16f * size, 0.3f * size), pot, 0.4f);
        Can("Soil", p, new Vector3(0f, 0.32f * size, 0f), new Vector3(0.26f * size, 0.01f, 0.26f * size), FurnitureLook.Shade(MapColors.FurniturePot, 0.6f));
        Ball("Leaves", p, new Vector3(0f, 0.62f * size, 0f), new Vector3(0.5f, 0.55f, 0.5f) * size, MapColors.FurnitureLeaf, 0.3f);
        Ball("Leaves", p, new Vector3(0.14f * size, 0.78f * size, -0.06f * size), new Vector3(0.34f, 0.36f, 0.34f) * size, MapColors.FurnitureLeafLight, 0.3f);
        Ball("Leaves", p, new Vector3(-0.15f * size, 0.72f * size, 0.05f * size), new Vector3(0.3f, 0.32f, 0.3f) * size, MapColors.FurnitureLeafLight, 0.3f);
    }

    static void Lamp(Transform t, Vector3 at, Color shade)
    {
        var l = Node("Lamp", t, at);
        Can("Base", l, new Vector3(0f, 0.02f, 0f), new Vector3(0.2f, 0.02f, 0.2f), Palette.White, 0.5f);
        Can("Pole", l, new Vector3(0f, 0.2f, 0f), new Vector3(0.03f, 0.2f, 0.03f), Palette.White, 0.5f);
        Can("Shade", l, new Vector3(0f, 0.45f, 0f), new Vector3(0.28f, 0.1f, 0.28f), shade, 0.3f);
        // Hangs 0.02 below the shade's lower edge at 0.35, so the light is visible from the side.
        Ball("Bulb", l, new Vector3(0f, 0.38f, 0f), Vector3.one * 0.1f, MapColors.FurnitureBulb, 0.9f);
    }

    static void Chair(Transform t, Vector3 at, Color seat, Color cushion, float yaw = 0f)
    {
        // Parts are placed in the chair's own space, so the yaw turns the whole chair about its
        // standing point; the back at z = -0.21 makes it face +z when the yaw is 0.
        var c = Node("Chair", t, at, new Vector3(0f, yaw, 0f));
        Box("Seat", c, new Vector3(0f, 0.46f, 0f), new Vector3(0.48f, 0.06f, 0.46f), seat);
        Ball("Cushion", c, new Vector3(0f, 0.51f, 0f), new Vector3(0.42f, 0.07f, 0.4f), cushion, 0.3f);
        Box("Back", c, new Vector3(0f, 0.75f, -0.21f), new Vector3(0.46f, 0.5f, 0.05f), seat);
        foreach (var x in new[] { -0.2f, 0.2f })
        {
            foreach (var z in new[] { -0.18f, 0.18f })
            {
                Can("Leg", c, new Vector3(x, 0.22f, z), new Vector3(0.04f, 0.22f, 0.04f), FurnitureLook.Shade(seat, 0.85f));
            }
        }
    }

    static void Books(Transform t, Vector3 at, int count, float width)
    {
        for (int i = 0; i < count; i++)
        {
            // The width is the spacing, and each book fills 0.9 of it to leave a thin gap. The
            // position given is the base of the first book, raised here by half the 0.22 height; a
            // count of 0 adds nothing.
            Box("Book", t, at + new Vector3(i * width, 0.11f, 0f), new Vector3(width * 0.9f, 0.22f, 0.28f), Book(i), 0.3f);
        }
    }

    static void Heart(Transform t, Vector3 at, float size, Color colour)
    {
        var h = Node("Heart", t, at);
        Ball("Lobe", h, new Vector3(-size * 0.45f, size * 0.2f, 0f), new Vector3(size, size, size * 0.4f), colour, 0.5f);
        Ball("Lobe", h, new Vector3(size * 0.45f, size * 0.2f, 0f), new Vector3(size, size, size * 0.4f), colour, 0.5f);
        // A square turned on its corner forms the point and fills the space between the lobes. It
        // reaches about 0.73 of size below the centre and the lobes 0.7 above, so a heart is
        // roughly 1.4 times size tall.
        Box("Tip", h, new Vector3(0f, -size * 0.2f, 0f), new Vector3(size * 0.75f, size * 0.75f, size * 0.35f), colour, 0.5f, new Vector3(0f, 0f, 45f));
    }
}
