/*
 * Builds the fail screen from absolute positions around the screen's centre. The card, banner,
 * face, countdown and buttons are siblings under the root, so moving the card does not carry the
 * rest along. Creation order is drawing order, which is why each shadow comes before the shape it
 * belongs to. The screen component goes on last, once the nodes it works with exist.
 */
using Engine;
using Engine.UI;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The fail screen: a "FAILED" banner over a cream card with the countdown ring ("Time/value") and its
/// seconds ("Time/Text"), the video skip button ("Sure") and the retry button ("Retry", hidden at first).
/// </summary>
public static class GameoverView
{
    static readonly Vector2 CardSize = new(860f, 980f);

    [Content("UI/Prefab/GameoverView")]
    public static GameObject Build()
    {
        var root = Stretch("GameoverView", null);
        root.gameObject.AddComponent<ResolvePortraitScreen>();
        Veil(root);

        var at = new Vector2(0f, 40f);
        DropShadow(root, at, CardSize, corner: 0.8f);
        // Larger by 20 each way and drawn before the card, so 10 units show as a border on every
        // side.
        var rim = Node("rim", root, Centre, at, CardSize + new Vector2(20f, 20f));
        Paint(rim, KitSprites.Round, Palette.Lilac, corner: 0.75f);
        var card = Node("card", root, Centre, at, CardSize);
        Paint(card, KitSprites.Round, Palette.Cream, corner: 0.8f);

        var bandSize = new Vector2(580f, 150f);
        // The card's top edge is at 40 + 490 = 530, so the banner's centre sits on it and half the
        // banner rises above. Changing the card's height or position means changing this too.
        var bandAt = new Vector2(0f, 530f);
        DropShadow(root, bandAt, bandSize, corner: 1f);
        var band = Node("title", root, Centre, bandAt, bandSize);
        Paint(band, KitSprites.Round, Palette.Plum, corner: 1f);
        var shine = Node("shine", band, new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(400f, 26f));
        Paint(shine, KitSprites.Round, Color.white with { a = 0.28f }, corner: 4f);
        // Multiplying a colour scales its alpha as well, so alpha is set again after the
        // darkening.
        Label(Stretch("Text", band), "", 76, Color.white).Keyed("10099").gameObject.AddComponent<Shadow>().effectColor =
            (Palette.Plum * 0.6f) with { a = 0.8f };

        var face = Node("face", root, Centre, new Vector2(0f, 340f), new Vector2(170f, 170f));
        Paint(face, KitSprites.Emoji("shangxin1"), Color.white);

        var time = Node("Time", root, Centre, new Vector2(0f, 90f), new Vector2(300f, 300f));
        var track = Node("track", time, Centre, Vector2.zero, new Vector2(300f, 300f));
        Paint(track, KitSprites.Ring, Palette.Track);
        var ring = Node("value", time, Centre, Vector2.zero, new Vector2(300f, 300f));
        var fill = Paint(ring, KitSprites.Ring, Palette.PinkDeep);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Radial360;
        fill.fillOrigin = (int)Image.Origin360.Top;
        // Filling counter-clockwise from the top makes the gap open clockwise as the amount falls:
        // at 0.75 the quarter from twelve to three o'clock is empty.
        fill.fillClockwise = false;
        fill.fillAmount = 1f;
        Label(Node("Text", time, Centre, Vector2.zero, new Vector2(240f, 200f)), "10", 120, Palette.Ink);

        Label(Node("hint", root, Centre, new Vector2(0f, -110f), new Vector2(760f, 70f)), "", 40, Palette.InkSoft).Keyed("1208");

        VideoOfferButton.Build(root, "Sure", new Vector2(0f, -250f), "10100");

        var retry = Button("Retry", root, new Vector2(420f, 130f), Palette.Lilac, "").Keyed("10101");
        // Sits below the card, whose bottom edge is at 40 - 490 = -450; the button's top is at
        // -575.
        retry.anchoredPosition = new Vector2(0f, -640f);
        retry.gameObject.SetActive(false);

        root.gameObject.AddComponent<Game.meta.GameoverView>();
        return root.gameObject;
    }
}
