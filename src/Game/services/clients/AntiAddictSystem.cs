using System.Text.Encodings.Web;
using System.Text.Json;
using Engine;

namespace Game.services.clients;

/// <summary>
/// Bridge to the native side's real-name verification and account write-off. The native side answers by
/// messages to the persistent object "AntiAddictSystem"; a passed verification is kept as a preference.
/// The name and identity number go to the native side only: they are never logged or stored here.
/// </summary>
public sealed class AntiAddictSystem : MonoBehaviour, INativeMessageReceiver
{
    public const string IsAuthenticationName = "IsAuthenticationName";

    static Action? DoAuthentication_Success;
    static Action? DoAuthentication_Failed;

    static AntiAddictSystem() => World.RegisterStaticReset(static () =>
    {
        Inst = null;
        DoAuthentication_Success = null;
        DoAuthentication_Failed = null;
    });

    public static AntiAddictSystem? Inst { get; private set; }

    public static void Create()
    {
        if (Inst)
        {
            return;
        }
        Inst = new GameObject("AntiAddictSystem").AddComponent<AntiAddictSystem>();
    }

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    public static bool IsAuthentication() => PlayerPrefs.GetInt(IsAuthenticationName, 0) == 1;

    public static bool IsOpenAuthentication() => VendorServices.NativeBridge.CallStaticBool(ModuHelper.ClassName, "isAllowIdAuth");

    /// <summary>Whether the verification screen should open at start-up: not once the player is verified.</summary>
    public static bool IsOpenAuthenticationUiStartApp() => !IsAuthentication() && IsOpenAuthentication();

    public static bool IsOpenWriteOff() => VendorServices.NativeBridge.CallStaticBool(ModuHelper.ClassName, "isAllowWriteOff");

    public static void DoAuthentication(string name, string idNum, Action? Success, Action? Failed)
    {
        if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(idNum))
        {
            Failed?.Invoke();
            return;
        }
        DoAuthentication_Success = Success;
        DoAuthentication_Failed = Failed;
        VendorServices.NativeBridge.CallStatic(ModuHelper.ClassName, "doIdAuth", IdentityJson(name, idNum));
    }

    /// <summary>{"name":...,"idNum":...} without spaces, each value a JSON string.</summary>
    internal static string IdentityJson(string name, string idNum)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            writer.WriteString("name", name);
            writer.WriteString("idNum", idNum);
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    public static void OpenAuthentication() => VendorServices.NativeBridge.CallStatic(ModuHelper.ClassName, "medDoIdAuth");

    public static void ClearData()
    {
        PlayerPrefs.SetInt(IsAuthenticationName, 0);
        PlayerPrefs.Save();
        VendorServices.NativeBridge.CallStatic(ModuHelper.ClassName, "clearData");
    }

    public void OnNativeMessage(string message, string argument)
    {
        switch (message)
        {
            case nameof(IdAuthSuccess):
                IdAuthSuccess();
                break;
            case nameof(IdAuthFailed):
                IdAuthFailed();
                break;
            case nameof(ClearDataFinish):
                ClearDataFinish();
                break;
            case "PlayRestricted":
            case "JuvenilesAntiAddictNotify":
                break;
            default:
                Debug.LogWarning("AntiAddictSystem: unknown message " + message);
                break;
        }
    }

    public static void IdAuthSuccess()
    {
        PlayerPrefs.SetInt(IsAuthenticationName, 1);
        PlayerPrefs.Save();
        var success = DoAuthentication_Success;
        DoAuthentication_Success = null;
        success?.Invoke();
    }

    public static void IdAuthFailed()
    {
        var failed = DoAuthentication_Failed;
        DoAuthentication_Failed = null;
        failed?.Invoke();
    }

    /// <summary>The account was written off: every preference goes, through the store's own atomic save, then the run ends.</summary>
    public static void ClearDataFinish()
    {
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
        Application.Quit();
    }
}
