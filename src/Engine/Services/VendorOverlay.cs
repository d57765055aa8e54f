using Engine.UI;

namespace Engine;

/// <summary>
/// A simulated vendor's card drawn over everything (an advertisement, the consent form): its own overlay canvas at
/// the design size, kept across scene loads, and one ending whose answer reaches the caller once, with false when
/// something else takes the card down.
/// </summary>
public abstract class VendorOverlay : MonoBehaviour
{
    const int SortingOrder = 32000;

    [NonSerialized]
    Action<bool>? ended;

    protected bool Finished { get; private set; }

    /// <summary>Makes the card's object, canvas and raycaster, and adds the overlay; its caller builds the card.</summary>
    protected static T Open<T>(string name, Action<bool> ended) where T : VendorOverlay
    {
        var go = new GameObject(name, typeof(RectTransform));
        DontDestroyOnLoad(go);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = SortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        scaler.matchWidthOrHeight = 0.5f;
        go.AddComponent<GraphicRaycaster>();
        var overlay = go.AddComponent<T>();
        overlay.ended = ended;
        return overlay;
    }

    /// <summary>The cream card of <paramref name="size"/> over a backdrop that also keeps taps off the game.</summary>
    protected Transform Card(Vector2 size)
    {
        KitParts.Flat(KitParts.Stretch("Backdrop", transform), Palette.Backdrop, raycast: true);
        return KitParts.Panel("Card", transform, new Vector2(0f, -20f), size, Palette.Cream, 48).transform;
    }

    /// <summary>Takes the card down with its answer; later calls do nothing.</summary>
    protected void End(bool answer)
    {
        if (Finished)
        {
            return;
        }
        Finished = true;
        Destroy(gameObject);
        var call = ended;
        ended = null;
        call?.Invoke(answer);
    }

    protected override void OnDestroy()
    {
        if (!Finished)
        {
            End(false);
        }
    }
}
