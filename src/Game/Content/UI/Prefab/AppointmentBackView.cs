/*
 * Builds the two corner buttons shown after a date under a parentless, stretched root, then
 * attaches the view component once both buttons exist.
 */
using Engine;
using Engine.UI;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>After a date: "Back" to the room (home icon) at the bottom left, "Next" level at the bottom right.</summary>
public static class AppointmentBackView
{
    [Content("UI/Prefab/AppointmentBackView")]
    public static GameObject Build()
    {
        var root = Stretch("AppointmentBackView", null);
        root.gameObject.AddComponent<ResolvePortraitScreen>();
        var back = Button("Back", root, new Vector2(180f, 180f), Palette.Lilac, "");
        // Both anchors go to the bottom left corner; a 180 wide button centred 150 in leaves 60 to
        // the screen edge.
        back.anchorMin = back.anchorMax = Vector2.zero;
        back.anchoredPosition = new Vector2(150f, 190f);
        Paint(Node("icon", back, Centre, Vector2.zero, new Vector2(96f, 96f)), KitSprites.Heart, Color.white);

        var next = Button("Next", root, new Vector2(180f, 180f), Palette.Mint, "");
        next.anchorMin = next.anchorMax = new Vector2(1f, 0f);
        next.anchoredPosition = new Vector2(-150f, 190f);
        Paint(Node("icon", next, Centre, new Vector2(6f, 0f), new Vector2(90f, 90f)), KitSprites.Play, Color.white);

        // Qualified in full because the bare name would mean this static class, which cannot be a
        // type argument.
        root.gameObject.AddComponent<Game.meta.AppointmentBackView>();
        return root.gameObject;
    }
}
