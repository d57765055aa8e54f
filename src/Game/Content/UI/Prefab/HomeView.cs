using Engine;
using Engine.UI;

namespace Game.Content.UI.Prefab;

/// <summary>The home menu as far as it goes yet: the day, a note that the room is on its way, and Play.</summary>
public static class HomeView
{
    [Content("UI/Prefab/HomeView")]
    public static GameObject Build()
    {
        var root = new GameObject("HomeView", typeof(RectTransform));
        var view = root.AddComponent<Game.meta.HomeView>();
        var area = (RectTransform)root.transform;
        area.anchorMin = Vector2.zero;
        area.anchorMax = Vector2.one;
        area.sizeDelta = Vector2.zero;

        var card = KitParts.Panel("Card", root.transform, new Vector2(0f, 560f), new Vector2(760f, 300f), Palette.Cream, 48);
        card.raycastTarget = false;
        view.dayText = KitParts.Label("@dayText", card.transform, new Vector2(0f, 60f), new Vector2(700f, 110f), "Day 1", 88, Palette.Ink, FontStyle.Bold);
        KitParts.Label("Note", card.transform, new Vector2(0f, -60f), new Vector2(700f, 80f), "Her room is being furnished", 42, Palette.PinkDeep);

        var play = KitParts.Panel("@begin", root.transform, new Vector2(0f, -700f), new Vector2(520f, 170f), Palette.Pink, 85);
        KitParts.Label("Text", play.transform, Vector2.zero, new Vector2(520f, 170f), "Play", 72, Palette.White, FontStyle.Bold);
        var button = play.gameObject.AddComponent<Button>();
        button.targetGraphic = play;
        view.playButton = button;
        return root;
    }
}
