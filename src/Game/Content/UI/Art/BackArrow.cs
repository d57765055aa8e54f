/*
 * Paints a white arrow on a 128 by 128 canvas, y growing upwards, and returns it as a sprite named
 * like its content path.
 */
using Engine;
using Engine.UI;

namespace Game.Content.UI.Art;

/// <summary>The white left-pointing arrow of back buttons, "UI/Texture/kit_back".</summary>
public static class BackArrow
{
    public const string Name = "kit_back";

    [Content("UI/Texture/" + Name)]
    static Sprite Build()
    {
        var c = new KitCanvas(128, 128);
        // Both strokes start at (36, 64), which makes the tip.
        c.Fill((x, y) => Sdf.Union(Sdf.Segment(x, y, 36f, 64f, 70f, 98f, 11f), Sdf.Segment(x, y, 36f, 64f, 70f, 30f, 11f)), Color.white);
        c.Fill((x, y) => Sdf.Segment(x, y, 40f, 64f, 98f, 64f, 11f), Color.white);
        var s = Sprite.Create(c.ToTexture(Name));
        s.name = Name;
        return s;
    }
}
