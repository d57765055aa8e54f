using Engine;
using Engine.UI;
using Game.Content.UI.Art;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// A wide rounded speech card for the in-level screens that show a character's line at the top or the
/// bottom: the card is the label's parent, hidden until a line is shown; a little tail points at the speaker.
/// </summary>
internal static class LineBubble
{
    public static readonly Vector2 Size = new(900f, 230f);

    /// <summary>The card "{name}" at <paramref name="position"/> with its label "{labelName}"; returns the label.</summary>
    public static Text Build(Transform parent, string name, string labelName, Vector2 anchor, Vector2 position, Color tint, bool tailUp)
    {
        var card = Node(name, parent, anchor, position, Size);
        DropShadow(card, Vector2.zero, Size, 1.4f);
        var tail = Node("tail", card, new Vector2(tailUp ? 0.3f : 0.7f, tailUp ? 1f : 0f), Vector2.zero, new Vector2(60f, 60f));
        Paint(tail, KitSprites.Round, tint, corner: 6f);
        tail.localRotation = Quaternion.Euler(0f, 0f, 45f);
        Paint(Stretch("back", card), KitSprites.Round, tint, corner: 1.4f);
        Paint(Stretch("face", card, 10f), KitSprites.Round, Palette.Cream, corner: 1.5f);
        var text = Stretch(labelName, card, 40f);
        var label = Label(text, "", 58, Palette.Ink);
        card.gameObject.SetActive(false);
        return label;
    }
}
