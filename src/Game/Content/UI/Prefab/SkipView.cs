using Engine;
using Engine.UI;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The in-level skip button ("@Skip") at the column's top right: a butter pill with a play mark and
/// "SKIP". The rest of the screen lets taps through to the level.
/// </summary>
public static class SkipView
{
    [Content("UI/Prefab/SkipView")]
    public static GameObject Build()
    {
        var root = Stretch("SkipView", null);
        root.gameObject.AddComponent<ResolvePortraitScreen>();

        // Level with the day card, clear of it and of the bars under it.
        var size = new Vector2(320f, 100f);
        var corner = Vector2.one;
        var at = new Vector2(-24f - (size.x * 0.5f), -150f);
        var shadow = Node("shadow", root, corner, at + new Vector2(0f, -10f), size + new Vector2(50f, 50f));
        Paint(shadow, KitSprites.Shadow, Palette.Shadow, corner: 1.4f);
        var skip = Node("@Skip", root, corner, at, size);
        Paint(skip, KitSprites.Round, Palette.Butter, raycast: true, corner: 1.1f);
        skip.gameObject.AddComponent<Button>().targetGraphic = skip.GetComponent<Image>();
        var badge = Node("play", skip, new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(76f, 76f));
        Paint(badge, KitSprites.Circle, Color.white);
        Paint(Node("icon", badge, Centre, new Vector2(4f, 0f), new Vector2(40f, 40f)), KitSprites.Play, Palette.GoldDeep);
        var text = Label(Node("Text", skip, Centre, new Vector2(42f, 0f), new Vector2(218f, size.y)), "", 44, Palette.InkOn(Palette.Butter)).Keyed("10100");
        text.gameObject.AddComponent<Shadow>().effectColor = Palette.White with { a = 0.5f };
        // Longer captions (several languages) shrink to one line rather than wrap out of the pill.
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 24;
        text.resizeTextMaxSize = 44;
        skip.gameObject.AddComponent<AutoScale>();

        root.gameObject.AddComponent<Game.minigames.SkipView>();
        return root.gameObject;
    }
}
