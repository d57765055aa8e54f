using Engine;
using Engine.UI;
using Game.levels.Timeline;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The see-through tap area over the room's cut-scenes ("tap") and the pulsing finger mark ("hint") that
/// shows while a cut-scene waits for a tap.
/// </summary>
public static class PlotTapView
{
    [Content("UI/Prefab/PlotTapView")]
    public static GameObject Build()
    {
        var root = Stretch("PlotTapView", null);
        root.gameObject.AddComponent<ResolvePortraitScreen>();
        var tap = Stretch("tap", root);
        Flat(tap, Color.white with { a = 0f }, raycast: true);
        tap.gameObject.AddComponent<CutSceneClickPlay>();

        var hint = Node("hint", root, new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(120f, 120f));
        Paint(Node("glow", hint, Centre, Vector2.zero, new Vector2(200f, 200f)), KitSprites.Glow, Color.white with { a = 0.7f });
        Paint(Node("ring", hint, Centre, Vector2.zero, new Vector2(120f, 120f)), KitSprites.Ring, Palette.Pink);
        Paint(Node("dot", hint, Centre, Vector2.zero, new Vector2(56f, 56f)), KitSprites.Circle, Palette.PinkDeep);
        hint.gameObject.SetActive(false);

        root.gameObject.AddComponent<Game.meta.PlotTapView>();
        return root.gameObject;
    }
}
