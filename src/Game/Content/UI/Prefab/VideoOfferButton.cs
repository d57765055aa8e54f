using Engine;
using Engine.UI;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>The mint button that pays with a video: its caption right of a round play badge at its left end.</summary>
internal static class VideoOfferButton
{
    public static RectTransform Build(Transform parent, string name, Vector2 at, string key)
    {
        var button = Button(name, parent, new Vector2(560f, 160f), Palette.MintDeep, "");
        button.anchoredPosition = at;
        button.Keyed(key);
        ((RectTransform)button.Find("Text")!).offsetMin = new Vector2(90f, 0f);
        PlayBadge(button);
        return button;
    }

    /// <summary>The white badge with the play mark, inside the left end of <paramref name="button"/>.</summary>
    public static void PlayBadge(RectTransform button)
    {
        var badge = Node("play", button, new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(100f, 100f));
        Paint(badge, KitSprites.Circle, Color.white);
        Paint(Node("icon", badge, Centre, new Vector2(5f, 0f), new Vector2(54f, 54f)), KitSprites.Play, Palette.MintDeep);
    }
}
