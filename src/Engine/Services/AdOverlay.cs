using System.Globalization;
using Engine.UI;

namespace Engine;

/// <summary>
/// The simulated network's full-screen advertisement: a card with a countdown over everything, and a close
/// control. It finishes by itself when the countdown ends ("watched") or early through the close control.
/// </summary>
public sealed class AdOverlay : VendorOverlay
{
    AdFormat format;
    float seconds;
    float remaining;
    Engine.UI.Text? countdown;
    Image? bar;

    public AdFormat Format => format;

    /// <summary>Real seconds left before it finishes by itself.</summary>
    public float Remaining => remaining;

    public Button CloseButton { get; private set; } = null!;

    /// <summary>Shows an overlay; <paramref name="done"/> gets true when it ran to its end, false when closed early.</summary>
    public static AdOverlay Create(AdFormat format, float seconds, Action<bool> done)
    {
        var overlay = Open<AdOverlay>("AdvertisementOverlay", done);
        overlay.format = format;
        overlay.seconds = Math.Max(0f, seconds);
        overlay.remaining = overlay.seconds;
        overlay.Build();
        return overlay;
    }

    void Build()
    {
        var card = Card(new Vector2(860f, 1180f));
        var badge = KitParts.Panel("Badge", card, new Vector2(-330f, 520f), new Vector2(130f, 64f), Palette.Pink, 24);
        KitParts.Label("Text", badge.transform, Vector2.zero, new Vector2(130f, 64f), "AD", 36, Color.white, FontStyle.Bold);
        KitParts.Label("Title", card, new Vector2(0f, 400f), new Vector2(760f, 100f), "Advertisement", 72, Palette.Ink, FontStyle.Bold);

        KitParts.Panel("Treat", card, new Vector2(0f, 90f), new Vector2(400f, 400f), Palette.Mint, 64);
        KitParts.Panel("Cherry", card, new Vector2(90f, 230f), new Vector2(120f, 120f), Palette.Pink, 64);
        KitParts.Panel("Cream", card, new Vector2(0f, 60f), new Vector2(260f, 150f), Palette.Butter, 40);
        KitParts.Label("Pitch", card, new Vector2(0f, -210f), new Vector2(760f, 80f), "Sweet treats, every day!", 50, Palette.Ink);

        countdown = KitParts.Label("Countdown", card, new Vector2(0f, -330f), new Vector2(760f, 70f), "", 42, Palette.Ink);
        var track = KitParts.Panel("Bar", card, new Vector2(0f, -430f), new Vector2(680f, 30f), Palette.Blush, 14);
        bar = KitParts.Panel("Fill", track.transform, Vector2.zero, new Vector2(680f, 30f), Palette.Pink);
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.raycastTarget = false;

        var close = KitParts.Panel("Close", transform, Vector2.one, new Vector2(-110f, -110f), new Vector2(128f, 128f), Color.white, 64);
        KitParts.Label("Text", close.transform, Vector2.zero, new Vector2(128f, 128f), "X", 60, Palette.Ink, FontStyle.Bold);
        CloseButton = close.gameObject.AddComponent<Button>();
        CloseButton.targetGraphic = close;
        CloseButton.onClick.AddListener(() => Finish(false));
        Refresh();
    }

    protected override void Update()
    {
        if (Finished)
        {
            return;
        }
        // The game's clock stands still under the overlay; its countdown runs on real time.
        remaining -= (float)World.Current.Clock.RealDelta;
        if (remaining <= 0f)
        {
            remaining = 0f;
            Finish(true);
            return;
        }
        Refresh();
    }

    void Refresh()
    {
        var left = ((int)MathF.Ceiling(remaining)).ToString(CultureInfo.InvariantCulture);
        countdown!.text = format == AdFormat.RewardedVideo ? $"Reward in {left} s" : $"Ad ends in {left} s";
        bar!.fillAmount = seconds <= 0f ? 1f : 1f - remaining / seconds;
    }

    /// <summary>Ends the advertisement now, as watched to its end or closed early.</summary>
    public void Finish(bool watched) => End(watched);
}
