/*
 * Builds the toast, a fixed-size node a little above the screen's centre with shadow, pill,
 * highlight and text stacked in that order, and returns it with the text still empty.
 */
using Engine;
using Engine.UI;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>The toast: white bold text on a dark, slightly see-through pill, so it reads over any background.</summary>
public static class MessageBox
{
    [Content("UI/Prefab/MessageBox")]
    public static GameObject Build()
    {
        var size = new Vector2(880f, 150f);
        var root = Node("MessageBox", null, Centre, new Vector2(0f, 120f), size);
        DropShadow(root, Vector2.zero, size, corner: 1f);
        var pill = Stretch("bg", root);
        Paint(pill, KitSprites.Round, Palette.ToastBack, corner: 0.65f);
        // Inset by 6 and only 8 percent white, this layer lightens the pill's inside and leaves
        // its edge darker.
        var rim = Stretch("rim", root, 6f);
        Paint(rim, KitSprites.Round, Color.white with { a = 0.08f }, corner: 0.7f);

        var text = Stretch("Text", root, 30f);
        var label = Label(text, "", 46, Color.white);
        var outline = label.gameObject.AddComponent<Outline>();
        outline.effectColor = Palette.MessageBoxOutline;
        outline.effectDistance = new Vector2(2f, -2f);
        return root.gameObject;
    }
}
