using Engine;
using Engine.UI;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The date's HUD: the favour bar "Slider" with its fill "Slider/value" at the top, the place of the date's
/// lines "Talk", and the answer panel "con" at the bottom with one button per answer ("0", "1"), each with its
/// "Text" and the mark "select" that a bad answer carries.
/// </summary>
public static class AppointmentView
{
    /// <summary>Where the lines show: above both characters' heads.</summary>
    public static readonly Vector3 TalkPlace = new(0f, 470f, 0f);

    [Content("UI/Prefab/AppointmentView")]
    public static GameObject Build()
    {
        var root = Stretch("AppointmentView", null);
        root.gameObject.AddComponent<ResolvePortraitScreen>();

        var top = new Vector2(0.5f, 1f);
        var at = new Vector2(0f, -200f);
        var size = new Vector2(640f, 90f);
        var shadow = Node("shadow", root, top, at + new Vector2(0f, -10f), size + new Vector2(60f, 60f));
        Paint(shadow, KitSprites.Shadow, Palette.Shadow, corner: 1.4f);
        var slider = Node("Slider", root, top, at, size);
        Paint(slider, KitSprites.Round, Palette.Cream, corner: 2f);
        var track = Node("track", slider, Centre, new Vector2(40f, 0f), new Vector2(500f, 40f));
        Paint(track, KitSprites.Round, Palette.Track, corner: 4f);
        var fill = Node("value", slider, Centre, new Vector2(40f, 0f), new Vector2(492f, 32f));
        var bar = Paint(fill, KitSprites.Round, Palette.Pink, corner: 4f);
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillOrigin = (int)Image.OriginHorizontal.Left;
        bar.fillAmount = 0f;
        var heart = Node("heart", slider, new Vector2(0f, 0.5f), new Vector2(40f, 4f), new Vector2(130f, 130f));
        Paint(heart, KitSprites.Heart, Color.white);

        var talk = Node("Talk", root, Centre, Vector2.zero, new Vector2(10f, 10f));
        talk.localPosition = TalkPlace;

        var con = Node("con", root, new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(960f, 420f));
        Answer(con, "0", new Vector2(0f, 100f));
        Answer(con, "1", new Vector2(0f, -100f));
        con.gameObject.SetActive(false);

        root.gameObject.AddComponent<Game.meta.AppointmentView>();
        return root.gameObject;
    }

    /// <summary>
    /// One answer: a white bubble button ("face") over its shadow, the answer "Text" and, at the right, the
    /// cross-face badge "select" that a bad answer carries.
    /// </summary>
    static void Answer(RectTransform con, string name, Vector2 at)
    {
        var size = new Vector2(900f, 170f);
        var item = Node(name, con, Centre, at, size);
        DropShadow(item, Vector2.zero, size, corner: 1.2f);
        var bubble = Node("face", item, Centre, Vector2.zero, size);
        var face = Paint(bubble, KitSprites.Round, Color.white, raycast: true, corner: 1.2f);
        item.gameObject.AddComponent<Button>().targetGraphic = face;
        var dot = Node("dot", item, new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(70f, 70f));
        Paint(dot, KitSprites.Heart, Palette.Pink);
        var text = Node("Text", item, Centre, new Vector2(0f, 0f), new Vector2(size.x - 260f, size.y - 20f));
        Label(text, "", 42, Palette.Ink);
        var select = Node("select", item, new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(80f, 80f));
        Paint(select, KitSprites.Circle, Palette.Lavender);
        Paint(Node("face", select, Centre, Vector2.zero, new Vector2(64f, 64f)), KitSprites.Emoji("emo1"), Color.white);
        select.gameObject.SetActive(false);
    }
}
