using System.Collections;
using Engine;
using Game.meta;
using Game.services.ads;
using Game.services.signin;
using Game.shell;
using Game.TamselBase.settings;
using static Game.TamselBase.settings.RuntimeDebug;

namespace Game.Boot;

/// <summary>
/// Brings the game up from the first scene: frame rate, sound manager, level order, text language, sign-in,
/// music and the advertising and analytics services; then the text table and the loading screen while the first
/// assets download; once the texts and the services are ready it hands over to the game flow.
/// </summary>
public sealed class ApplicationScene : MonoBehaviour
{
    /// <summary>Real seconds start-up waits for the text table before it goes on without texts.</summary>
    public const float TextTimeout = 10f;

    /// <summary>The hidden switch that shows the device id: left, right, top, bottom, twice.</summary>
    public static readonly CommandPosEnum[] DebugSequence =
    [
        CommandPosEnum.Left, CommandPosEnum.Right, CommandPosEnum.Top, CommandPosEnum.Bottom,
        CommandPosEnum.Left, CommandPosEnum.Right, CommandPosEnum.Top, CommandPosEnum.Bottom,
    ];

    public bool isConfReady;

    public bool isUserDataReady;

    /// <summary>The first level's map, the heroine's room wall and outfit, a plate sound and the first two foods.</summary>
    public static readonly IReadOnlyList<string> StartUpKeys =
    [
        "Map/Guess", "Entities/Wall/13_wall_1", "Skin/face/Role01_01", "Skin/hair/Role01_hair", "Skin/shoes/Role01_shoes",
        "Skin/short/Role01_short", "Skin/Tshirt/Role01_Tshirt", "Audio/platet", "Entities/Eat/pepper", "Entities/Eat/doughnuts",
    ];

    /// <summary>The assets downloaded at start-up, in order.</summary>
    public List<string> aaKeys = [.. StartUpKeys];

    /// <summary>Whether start-up has handed over to the game flow.</summary>
    [NonSerialized]
    public bool launched;

    protected override void Awake()
    {
        Application.targetFrameRate = 60;
        // The game holds still while its window is in the background.
        Application.runInBackground = false;
        gameObject.AddComponent<QendoSound2D>();
        DontDestroyOnLoad(gameObject);
        Debug.LogError("Initialize App");
        Initialize();
    }

    /// <summary>The settings take the system's language (simplified Chinese as Chinese) before the texts load.</summary>
    public static void UseSystemLanguage()
    {
        if (SettingReader.ScriptableObject is { } settings)
        {
            var system = Application.systemLanguage;
            settings.Language = system is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified ? SystemLanguage.Chinese : system;
        }
    }

    void Initialize()
    {
        UserDataManager.Instance.InitRemoteLevel();
        UseSystemLanguage();
        SimulatedLocalUser.Current.Authenticate(success => Debug.Log("*** Authenticate: success = " + (success ? "True" : "False")));
        Debug.LogError("Initialize");
        StartCoroutine(DoInitAppopen());
        // The calendar's outfit prize goes to the outfit offer.
        ZorvaMonthSignInView.OpenSkinShowView = SkinOffer.Offer;
    }

    protected override void Start()
    {
        Conf.Init(false, () => isConfReady = true);
        GameLoadingView.Create(() => { });
        StartCoroutine(InitialLoad());
        CreateRuntimeCommand("debug", DebugSequence, on =>
        {
            if (on)
            {
                DialogBox.Create(GameUtility.GetDeviceID(), null, () => { });
            }
        });
    }

    IEnumerator DoInitAppopen()
    {
        yield return null;
        // The music loads once the first frame, with the loading screen, is on screen.
        _ = AAResourceManager.Instance.LoadAssetAsync<object>("Audio/bg", _ => Voice.PlayNewBgMusic("BGM:bg"));
        UserDataManager.Instance.initAppOpen(StartServices);
        while (!Common.IsAdsSdkInitialized())
        {
            yield return new WaitForSeconds(1f);
        }
    }

    /// <summary>The analytics services, which start once the player data is ready and before the ads.</summary>
    public static void StartAnalytics()
    {
        FacebookEventHelper.Init();
        VardoAnalyticsHelper.Init();
    }

    void StartServices()
    {
        StartAnalytics();
        AdNetworks.Current.Configure(bidOptimization: true);
        AdsManager.Init();
        AdsManager.ShowAppOpenAd();
        isUserDataReady = true;
    }

    IEnumerator InitialLoad()
    {
        float startedAt = Time.realtimeSinceStartup;
        var download = World.Current.Systems.Get<AssetCatalogue>().DownloadDependenciesAsync(aaKeys);
        while (!download.IsDone)
        {
            GameLoadingView.SetProgress(0.9f * download.PercentComplete);
            yield return null;
        }
        download.Release();
        GameLoadingView.SetProgress(0.9f);

        bool textsGivenUp = false;
        while (!(isConfReady || textsGivenUp) || !isUserDataReady)
        {
            if (!isConfReady && !textsGivenUp && Time.realtimeSinceStartup - startedAt >= TextTimeout)
            {
                // Without any text table the game still runs, showing no texts, rather than wait for ever.
                Debug.LogError("Start-up: the text table could not be loaded; going on without texts");
                textsGivenUp = true;
                continue;
            }
            yield return null;
        }

        GameLoadingView.SetProgress(1f);
        launched = true;
        API.GameLaunch();
        GameLoadingView.Remove(1f);
    }
}
