/*
 * Drives the portal SDK from one persistent object that also carries the banner. Init instantiates
 * the template, Awake claims Instance and starts the SDK, and Start deactivates the object so that
 * the banner is hidden until ShowBanner. The static methods reach the object through Instance,
 * which stays set while it is inactive. Banner calls do nothing until the SDK's callback has set
 * frolixInitialized, and a ShowBanner made before then is not remembered.
 */
using Engine;
using Engine.UI;

namespace Game.services.ads;

/// <summary>
/// The web-games portal's advertising for a portal build: starts the portal SDK, shows and hides its banner
/// and requests mid-game and rewarded ad breaks. One persistent controller, made from the "FrolixBanner"
/// template; a second one removes itself.
/// </summary>
public sealed class FrolixAdsController : MonoBehaviour
{
    public const string TemplatePath = "FrolixBanner";

    // Width of the portal's page layout the banner's first child is laid out against.
    const float LayoutWidth = 922f;

    static bool frolixInitialized;
    static bool bannerShown;

    PortalBanner? frolixBanner;

    /// <summary>
    /// Statics outlive the scene objects, so the reset also drops the listeners of
    /// OnBannerDisplayChanged.
    /// </summary>
    static FrolixAdsController() => World.RegisterStaticReset(static () =>
    {
        Instance = null;
        frolixInitialized = false;
        bannerShown = false;
        OnBannerDisplayChanged = null;
    });

    public static FrolixAdsController? Instance { get; private set; }

    public static event Action<bool>? OnBannerDisplayChanged;

#pragma warning disable CS0067 // listeners may be added; nothing raises it
    public static event Action? OnInitialized;
#pragma warning restore CS0067

    public static bool Initialized => frolixInitialized && Instance;

    public static bool IsBannerShown => bannerShown;

    public static void Init()
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        if (template is null)
        {
            return;
        }
        if (template.GetComponent<FrolixAdsController>() is null)
        {
            template.AddComponent<FrolixAdsController>();
        }
        Instantiate(template);
    }

    protected override void Awake()
    {
        // The duplicate returns before it touches Instance or the SDK, and the identity check in
        // OnDestroy keeps its removal from clearing the first controller's Instance.
        if (Instance)
        {
            DestroyImmediate(gameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
        frolixBanner = GetComponent<PortalBanner>();
        VendorServices.WebPortal.Init(static () => frolixInitialized = true);
        // Only a portrait screen overrides the template's banner size: 1080x1920 gets Leaderboard,
        // 720x1280 gets MobileBanner, and a landscape screen keeps what the template has.
        if (frolixBanner is not null && Screen.width < Screen.height)
        {
            frolixBanner.size = Screen.width > 728 ? PortalBanner.Leaderboard : PortalBanner.MobileBanner;
        }
    }

    protected override void Start() => gameObject.SetActive(false);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>The banner's height in screen pixels.</summary>
    public float CurrentBannerPixelsHeight()
    {
        // Scales the first child's layout height by screen width over layout width: on a screen
        // 1844 wide, a height of 90 gives 180. Without a child, or when it has no RectTransform,
        // the result is 0.
        var child = transform.childCount > 0 ? transform.GetChild(0) as RectTransform : null;
        return child is null ? 0f : Screen.width / LayoutWidth * child.rect.height;
    }

    public static void ShowBanner()
    {
        var controller = Instance;
        if (!frolixInitialized || !controller || controller!.frolixBanner is null || bannerShown)
        {
            return;
        }
        Debug.Log("[FrolixAdsController] ShowBanner");
        controller.gameObject.SetActive(true);
        VendorServices.WebPortal.RefreshBanners();
        // Set before the event is raised, so a listener that reads IsBannerShown already sees the
        // new state.
        bannerShown = true;
        OnBannerDisplayChanged?.Invoke(true);
    }

    public static void HideBanner()
    {
        Debug.Log("[FrolixAdsController] HideBanner");
        var controller = Instance;
        // Unlike ShowBanner this doesn't test bannerShown, so hiding a hidden banner still
        // refreshes the portal and raises the event with false.
        if (!frolixInitialized || !controller || controller!.frolixBanner is null)
        {
            return;
        }
        controller.gameObject.SetActive(false);
        VendorServices.WebPortal.RefreshBanners();
        bannerShown = false;
        OnBannerDisplayChanged?.Invoke(false);
    }

    public static void BeginAdBreak(Action? startedCallback, Action? completedCallback, Action? errorCallback) =>
        RequestAd(PortalAdKind.Midgame, startedCallback, completedCallback, errorCallback);

    public static void BeginAdBreakRewarded(Action? startedCallback, Action? completedCallback, Action? errorCallback) =>
        RequestAd(PortalAdKind.Rewarded, startedCallback, completedCallback, errorCallback);

    /// <summary>
    /// The portal takes its callbacks in the order started, error, completed, which differs from
    /// this signature. The wrappers accept null callbacks and drop the error's argument.
    /// </summary>
    static void RequestAd(PortalAdKind kind, Action? started, Action? completed, Action? error) =>
        VendorServices.WebPortal.RequestAd(kind, () => started?.Invoke(), _ => error?.Invoke(), () => completed?.Invoke());
}
