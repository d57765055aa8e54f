using System.Globalization;
using Engine.UI;

namespace Engine;

/// <summary>
/// The simulated network's full-screen advertisement: a card with a countdown over everything, and a close
/// control. It finishes by itself when the countdown ends ("watched") or early through the close control.
/// </summary>
public sealed class AdOverlay : MonoBehaviour
{
    const int SortingOrder = 32000;

    [NonSerialized]
    Action<bool>? done;

    AdFormat format;
    float seconds;
    float remaining;
    bool finished;
    Engine.UI.Text? countdown;
    Image? bar;

    public AdFormat Format => format;

    /// <summary>Real seconds left before it finishes by itself.</summary>
    public float Remaining => remaining;

    public Button CloseButton { get; private set; } = null!;

    /// <summary>Shows an overlay; <paramref name="done"/> gets true when it ran to its end, false when closed early.</summary>
    public static AdOverlay Create(AdFormat format, float seconds, Action<bool> done)
    {
        var go = new GameObject("AdvertisementOverlay", typeof(RectTransform));
        DontDestroyOnLoad(go);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = SortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        scaler.matchWidthOrHeight = 0.5f;
        go.AddComponent<GraphicRaycaster>();
        var overlay = go.AddComponent<AdOverlay>();
        overlay.format = format;
        overlay.seconds = Math.Max(0f, seconds);
        overlay.remaining = overlay.seconds;
        overlay.done = done;
        overlay.Build();
        return overlay;
    }

    void Build()
    {
        var root = transform;
        var backdrop = AdOverlayArt.Node("Backdrop", root, Vector2.zero, Vector2.zero, Vector2.zero);
        backdrop.anchorMax = Vector2.one;
        backdrop.gameObject.AddComponent<Image>().color = AdOverlayArt.Backdrop; // also keeps taps off the game

        var center = new Vector2(0.5f, 0.5f);
        var rounded = AdOverlayArt.Rounded(48);
        var card = AdOverlayArt.Panel("Card", root, center, new Vector2(0f, -20f), new Vector2(860f, 1180f), AdOverlayArt.Card, rounded).transform;
        var badge = AdOverlayArt.Panel("Badge", card, center, new Vector2(-330f, 520f), new Vector2(130f, 64f), AdOverlayArt.Pink, AdOverlayArt.Rounded(24));
        AdOverlayArt.Label("Text", badge.transform, Vector2.zero, new Vector2(130f, 64f), "AD", 36, Color.white, FontStyle.Bold);
        AdOverlayArt.Label("Title", card, new Vector2(0f, 400f), new Vector2(760f, 100f), "Advertisement", 72, AdOverlayArt.Ink, FontStyle.Bold);

        var circle = AdOverlayArt.Rounded(64);
        AdOverlayArt.Panel("Treat", card, center, new Vector2(0f, 90f), new Vector2(400f, 400f), AdOverlayArt.Mint, circle);
        AdOverlayArt.Panel("Cherry", card, center, new Vector2(90f, 230f), new Vector2(120f, 120f), AdOverlayArt.Pink, circle);
        AdOverlayArt.Panel("Cream", card, center, new Vector2(0f, 60f), new Vector2(260f, 150f), AdOverlayArt.Butter, AdOverlayArt.Rounded(40));
        AdOverlayArt.Label("Pitch", card, new Vector2(0f, -210f), new Vector2(760f, 80f), "Sweet treats, every day!", 50, AdOverlayArt.Ink);

        countdown = AdOverlayArt.Label("Countdown", card, new Vector2(0f, -330f), new Vector2(760f, 70f), "", 42, AdOverlayArt.Ink);
        var track = AdOverlayArt.Panel("Bar", card, center, new Vector2(0f, -430f), new Vector2(680f, 30f), AdOverlayArt.Track, AdOverlayArt.Rounded(14));
        bar = AdOverlayArt.Panel("Fill", track.transform, center, Vector2.zero, new Vector2(680f, 30f), AdOverlayArt.Pink, null);
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.raycastTarget = false;

        var close = AdOverlayArt.Panel("Close", root, Vector2.one, new Vector2(-110f, -110f), new Vector2(128f, 128f), Color.white, circle);
        AdOverlayArt.Label("Text", close.transform, Vector2.zero, new Vector2(128f, 128f), "X", 60, AdOverlayArt.Ink, FontStyle.Bold);
        CloseButton = close.gameObject.AddComponent<Button>();
        CloseButton.targetGraphic = close;
        CloseButton.onClick.AddListener(() => Finish(false));
        Refresh();
    }

    protected override void Update()
    {
        if (finished)
        {
            return;
        }
        remaining -= Time.unscaledDeltaTime;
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
    public void Finish(bool watched)
    {
        if (finished)
        {
            return;
        }
        finished = true;
        Destroy(gameObject);
        var call = done;
        done = null;
        call?.Invoke(watched);
    }

    protected override void OnDestroy()
    {
        // Taken down by anything else: the advertisement counts as closed early.
        if (!finished)
        {
            Finish(false);
        }
    }
}
