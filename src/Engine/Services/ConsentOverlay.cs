using Engine.UI;

namespace Engine;

/// <summary>
/// The simulated consent form, drawn over everything as the simulated advertisements are: a card that says
/// what the data is for, with an accept and a decline control. Either answer closes it, once.
/// </summary>
public sealed class ConsentOverlay : VendorOverlay
{
    public Button AcceptButton { get; private set; } = null!;

    public Button DeclineButton { get; private set; } = null!;

    /// <summary>Shows the form; <paramref name="answered"/> gets true for accept, false for decline (or taken down).</summary>
    public static ConsentOverlay Create(Action<bool> answered)
    {
        var form = Open<ConsentOverlay>("ConsentOverlay", answered);
        form.Build();
        return form;
    }

    void Build()
    {
        var card = Card(new Vector2(880f, 1080f));
        // A shield with a tick: the form is about the player's data.
        var shield = KitParts.Node("Shield", card, KitParts.Centre, new Vector2(0f, 370f), new Vector2(190f, 190f));
        KitParts.Paint(shield, KitSprites.Circle, Palette.Lavender);
        KitParts.Paint(KitParts.Node("Tick", shield, KitParts.Centre, Vector2.zero, new Vector2(120f, 120f)), KitSprites.Tick, Palette.Plum);
        KitParts.Label("Title", card, new Vector2(0f, 200f), new Vector2(780f, 90f), "Your privacy", 64, Palette.Ink, FontStyle.Bold);
        var body = KitParts.Label("Body", card, new Vector2(0f, -10f), new Vector2(760f, 300f),
            "We and our partners use data from this device to show ads and to see how the game is played. "
            + "Do you allow it to be used to choose the ads you see? You can change this in the settings at any time.",
            40, Palette.Ink);
        body.horizontalOverflow = HorizontalWrapMode.Wrap;

        AcceptButton = Choice("Accept", card, new Vector2(0f, -260f), Palette.PinkDeep, Color.white, "Accept", true);
        DeclineButton = Choice("Decline", card, new Vector2(0f, -410f), Palette.Lavender, Palette.Ink, "Decline", false);
    }

    Button Choice(string name, Transform card, Vector2 at, Color face, Color ink, string caption, bool accept)
    {
        var plate = KitParts.Panel(name, card, at, new Vector2(600f, 120f), face, 56);
        plate.raycastTarget = true;
        KitParts.Label("Text", plate.transform, Vector2.zero, new Vector2(600f, 120f), caption, 50, ink, FontStyle.Bold);
        var button = plate.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        button.onClick.AddListener(() => Answer(accept));
        return button;
    }

    /// <summary>Closes the form with the player's answer; later answers do nothing.</summary>
    public void Answer(bool accept) => End(accept);
}
