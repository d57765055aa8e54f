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

        var card = UiArt.Panel("Card", root.transform, new Vector2(0f, 560f), new Vector2(760f, 300f), UiArt.Cream, 48);
        card.raycastTarget = false;
        view.dayText = UiArt.Label("@dayText", card.transform, new Vector2(0f, 60f), new Vector2(700f, 110f), "Day 1", 88, UiArt.Ink, FontStyle.Bold);
        UiArt.Label("Note", card.transform, new Vector2(0f, -60f), new Vector2(700f, 80f), "Her room is being furnished", 42, UiArt.DeepPink);

        var play = UiArt.Panel("@begin", root.transform, new Vector2(0f, -700f), new Vector2(520f, 170f), UiArt.Pink, 85);
        UiArt.Label("Text", play.transform, Vector2.zero, new Vector2(520f, 170f), "Play", 72, UiArt.White, FontStyle.Bold);
        var button = play.gameObject.AddComponent<Button>();
        button.targetGraphic = play;
        view.playButton = button;
        return root;
    }
}
