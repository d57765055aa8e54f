using Engine;
using Engine.UI;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Art;

/// <summary>
/// The levels' guide: a hand pointing with its forefinger (outlined, the folded fingers showing as knuckles)
/// over a coloured cuff, tilted a little.
/// </summary>
public static class PointingHand
{
    /// <summary>
    /// A hidden hand named <paramref name="name"/> under <paramref name="parent"/>; with <paramref name="ring"/>
    /// a pulsing touch ring sits at the fingertip.
    /// </summary>
    public static RectTransform Build(Transform parent, string name, Vector2 anchor, Vector2 position, Color cuff, bool ring)
    {
        var hand = Node(name, parent, anchor, position, new Vector2(200f, 240f));
        if (ring)
        {
            var touch = Node("ring", hand, Centre, new Vector2(0f, 60f), new Vector2(150f, 150f));
            Paint(touch, KitSprites.Ring, Color.white with { a = 0.9f });
            touch.gameObject.AddComponent<AutoScale>();
        }
        var outline = Palette.Ink with { a = 0.55f };
        foreach (var (part, at, size, color) in new[]
        {
            ("fingerLine", new Vector2(0f, 20f), new Vector2(58f, 132f), outline),
            ("palmLine", new Vector2(16f, -62f), new Vector2(136f, 130f), outline),
            ("finger", new Vector2(0f, 20f), new Vector2(46f, 120f), Palette.DrawnSkin),
            ("palm", new Vector2(16f, -62f), new Vector2(124f, 118f), Palette.DrawnSkin),
            ("thumb", new Vector2(-48f, -50f), new Vector2(40f, 70f), Palette.DrawnSkin),
            ("knuckles", new Vector2(40f, -18f), new Vector2(70f, 30f), Palette.DrawnSkin * 0.94f),
            ("cuff", new Vector2(16f, -132f), new Vector2(128f, 38f), cuff),
        })
        {
            Paint(Node(part, hand, Centre, at, size), KitSprites.Round, color, corner: 3f);
        }
        hand.localRotation = Quaternion.Euler(0f, 0f, 12f);
        hand.gameObject.SetActive(false);
        return hand;
    }
}
