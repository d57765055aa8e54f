using Engine;
using Game.Content.UI.Art;

namespace Game.Content.UI.Prefab;

/// <summary>The Slap screen: her lines in a pink card at the top, his in a blue card at the bottom; taps pass through to the papers.</summary>
public static class SlapView
{
    [Content("UI/Prefab/SlapView")]
    public static GameObject Build()
    {
        var area = LevelScreenArt.Root("SlapView");
        var root = area.gameObject;
        var top = LineBubble.Build(area, "DialogTop", "Label_DialogTop", new Vector2(0.5f, 1f), new Vector2(0f, -330f), Palette.Pink, tailUp: false);
        var bottom = LineBubble.Build(area, "DialogBottom", "Label_DialogBottom", new Vector2(0.5f, 0f), new Vector2(0f, 300f), Palette.Sky, tailUp: true);
        var view = root.AddComponent<global::Game.minigames.Slap.SlapView>();
        view.Label_DialogTop = top;
        view.Label_DialogBottom = bottom;
        return root;
    }
}
