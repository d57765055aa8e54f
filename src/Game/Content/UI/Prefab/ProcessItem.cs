using Engine;
using Engine.UI;
using Game.Content.UI.Art;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The progress pips that in-level screens put in their own templates: a centred row ("con") and the
/// hidden pip template ("Image"): a pale dot whose child 0 is the filled mark (a pink dot with a tick)
/// and child 1 the next-pip mark (a pulsing gold ring).
/// </summary>
public static class ProcessItem
{
    const float Pip = 64f;

    [Content("UI/Prefab/ProcessItem")]
    public static GameObject Build() => Build(null).gameObject;

    public static RectTransform Build(Transform? parent)
    {
        var root = Node("ProcessItem", parent, Centre, Vector2.zero, new Vector2(800f, 110f));
        var con = Stretch("con", root);
        var row = con.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = TextAnchor.MiddleCenter;
        row.spacing = 30f;
        row.childControlWidth = false;
        row.childControlHeight = false;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;

        var pip = Node("Image", root, Centre, Vector2.zero, new Vector2(Pip, Pip));
        Paint(pip, KitSprites.Circle, Palette.Cream);
        var done = Node("done", pip, Centre, Vector2.zero, new Vector2(Pip, Pip));
        Paint(done, KitSprites.Circle, Palette.Pink);
        var tick = Node("tick", done, Centre, new Vector2(0f, -1f), new Vector2(Pip * 0.8f, Pip * 0.8f));
        Paint(tick, KitSprites.Tick, Color.white);
        done.gameObject.SetActive(false);
        var next = Node("next", pip, Centre, Vector2.zero, new Vector2(Pip + 26f, Pip + 26f));
        Paint(next, KitSprites.Ring, Palette.Gold);
        next.gameObject.AddComponent<AutoScale>();
        next.gameObject.SetActive(false);
        pip.gameObject.SetActive(false);
        return root;
    }
}
