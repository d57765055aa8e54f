using Engine;

namespace Game.services.ads;

/// <summary>Logs app events to the social network's SDK with the app's configuration version attached.</summary>
public sealed class FacebookEventHelper : MonoBehaviour
{
    public const string ObjectName = "__FACEBOOK_EVENT_HELPER__";
    public const string NotInitializedMessage = "Facebook SDK Has Not Initialized When Track Events";

    static FacebookEventHelper()
    {
        World.RegisterStaticReset(static () => Instance = null);
    }

    /// <summary>The helper created first; never cleared.</summary>
    public static FacebookEventHelper? Instance { get; private set; }

    /// <summary>Creates the helper's persistent object once.</summary>
    public static void Init()
    {
        if (Instance)
        {
            return;
        }
        new GameObject(ObjectName).AddComponent<FacebookEventHelper>();
    }

    protected override void Awake()
    {
        if (Instance)
        {
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    public static void TrackEvent(string eventName) => TrackEvent(eventName, new Dictionary<string, object?>());

    public static void TrackEvent(string eventName, IReadOnlyDictionary<string, object?> parameters)
    {
        var sdk = VendorServices.Social;
        if (!Instance || !sdk.IsInitialized)
        {
            Debug.Log(NotInitializedMessage);
            return;
        }
        // The caller's map is left as it was; the version always wins over a caller's own "confversion".
        var map = new Dictionary<string, object?>(parameters) { ["confversion"] = GetConfVersion() };
        sdk.LogAppEvent(eventName, null, map);
    }

    /// <summary>The version without its dots, padded with "0" to four characters: 1.1.2 gives 1120.</summary>
    public static string GetConfVersion()
    {
        var text = Application.version.Replace(".", "", StringComparison.Ordinal);
        return text.Length >= 4 ? text : text.PadRight(4, '0');
    }
}
