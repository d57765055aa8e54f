/*
 * Sends the reward server's requests and turns each answer into a success or failure callback. The
 * static entry points check Started or Ready, most go through SendForUser, and SendGet builds the
 * signed address; the coroutine Get then waits for the reply and Answer decides its outcome.
 * Create and Start must come first, then GetUserInfo, which loads or registers the user id the
 * other user requests need. A withdrawal by a player without a WeChat bind is parked in static
 * fields, the native login and the bind request follow, and BindWechatCallBack then repeats it.
 */
using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using Game.shell;
using Game.TamselBase.settings;

namespace Game.services.clients;

/// <summary>
/// Client of the cash-reward server of one edition: guest registration, user state, the WeChat bind through
/// the native side, ladder, mission and red-packet progress, and withdrawals. Every request is a signed
/// HTTPS GET answered with JSON. The server address and signing salt come from the settings asset; without
/// them nothing is sent. Logs carry paths, result codes and outcomes, never ids, bind codes, signatures or the
/// server's own texts.
/// </summary>
public sealed partial class FissionSystem : MonoBehaviour, INativeMessageReceiver
{
    public const string mission_id = "rewardvideo";
    /// <summary>
    /// Preference key of the user id, written by RegisterCallBack and read back by GetUserInfo.
    /// </summary>
    public const string USERIDNAME = "FissionSystem_uid";
    public const string BINDWECHAT = "BINDWECHAT";
    public const string Platform = "a";
    public const string VersionCode = "1120";

    static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(15);
    static readonly KeyValuePair<string, string>[] RequestHeaders = [new("Content-Type", "application/json")];

    /// <summary>
    /// Empty until GetUserInfo loads the stored id or RegisterCallBack receives a new one; Ready
    /// refuses user requests while it is empty.
    /// </summary>
    static string userID = "";
    static string app_id = "";
    static string bind_code = "";
    static Action<JsonNode?>? GetUserInfoCallBack;
    /// <summary>
    /// The parked withdrawal method itself. LadderWithdraw and RedPacketWithdraw share this
    /// signature, so either can be called again with the id and callbacks kept in the next three
    /// fields.
    /// </summary>
    static Action<string, Action<JsonNode?>?, Action<FaildReason>?>? BindWechatDoSomeThing;
    static string BindWechatCallBack_id = "";
    static Action<JsonNode?>? BindWechatCallBack_Success;
    static Action<FaildReason>? BindWechatCallBack_Failed;

    static FissionSystem() => World.RegisterStaticReset(static () =>
    {
        Inst = null;
        userID = app_id = bind_code = BindWechatCallBack_id = "";
        GetUserInfoCallBack = null;
        ClearPending();
    });

    public static FissionSystem? Inst { get; private set; }

    static SettingAsset? Settings => SettingReader.ScriptableObject;

    public static void Create()
    {
        if (Inst)
        {
            return;
        }
        // Inst is assigned in Start, not here, so a request made before Start has run ends in
        // NotInit.
        new GameObject("FissionSystem").AddComponent<FissionSystem>();
    }

    protected override void Start()
    {
        Inst = this;
        DontDestroyOnLoad(gameObject);
    }

    public static bool IsBindWechat() => PlayerPrefs.GetInt(BINDWECHAT) == 1;

    public static int GetMaxPassLevel() => 0;

    public static string GetVersionCode() => VersionCode;

    public static string GetPackageName() => Application.identifier;

    public static string GetGameName() => "";

    public static void DoWeChatLogin() => VendorServices.NativeBridge.CallStatic(ModuHelper.ClassName, "doWeChatLogin");

    public static void GuestRegister(Action<JsonNode?>? success, Action<FaildReason>? failure)
    {
        // Registration is what yields a user id, so this checks Started and not Ready. A direct
        // call hands the answer on without storing the id; GetUserInfo adds that step through
        // RegisterCallBack.
        if (Started(failure))
        {
            Inst!.SendGet("/app_login/api/v1/register", [], success, failure);
        }
    }

    /// <summary>The user's state; with no stored user id it registers a guest and hands on the registration's data.</summary>
    public static void GetUserInfo(Action<JsonNode?>? success, Action<FaildReason>? failure)
    {
        if (!Started(failure))
        {
            return;
        }
        // Read from the preferences on each call, so the stored id replaces the one in memory.
        userID = PlayerPrefs.GetString(USERIDNAME, "");
        if (userID.Length == 0)
        {
            // The success callback waits in the field until RegisterCallBack has stored the new
            // id. The failure callback travels in the lambda, so an answer without an id reaches
            // the caller as well.
            GetUserInfoCallBack = success;
            GuestRegister(data => RegisterCallBack(data, failure), failure);
            return;
        }
        Inst!.SendGet("/app_login/api/v1/user_info", new() { ["user_id"] = userID }, success, failure);
    }

    public static void BindWechat(Action<JsonNode?>? success, Action<FaildReason>? failure)
    {
        // Sends the app_id and bind_code that WeChatAuthCallback took from the native answer; both
        // are empty strings before that.
        if (Ready(failure))
        {
            Inst!.SendGet("/app_login/api/v1/bind", new()
            {
                ["app_id"] = app_id,
                ["user_id"] = userID,
                ["bind_type"] = "wechat",
                ["bind_code"] = bind_code,
            }, success, failure);
        }
    }

    public static void GetLadderInfo(Action<JsonNode?>? success, Action<FaildReason>? failure) =>
        SendForUser("/ladder/api/v1/mission/get", [], success, failure);

    public static void GetLadderPercent(Action<JsonNode?>? success, Action<FaildReason>? failure) =>
        SendForUser("/ladder/api/v1/packet/get", new() { ["ladder_id"] = LadderId }, success, failure);

    public static void SubmitLadderPercent(string packet_id, Action<JsonNode?>? success, Action<FaildReason>? failure) =>
        SendForUser("/ladder/api/v1/mission/submit", new()
        {
            ["ladder_id"] = LadderId,
            ["packet_id"] = packet_id,
            ["mission_id"] = mission_id,
        }, success, failure);

    /// <summary>
    /// Ready comes first, so a player without a user id is not sent to the WeChat login. After a
    /// successful bind this method runs a second time with the same arguments, finds IsBindWechat
    /// true and goes on to the request.
    /// </summary>
    public static void LadderWithdraw(string packet_id, Action<JsonNode?>? success, Action<FaildReason>? failure)
    {
        if (!Ready(failure))
        {
            return;
        }
        if (!IsBindWechat())
        {
            LoginFirst(LadderWithdraw, packet_id, success, failure);
            return;
        }
        SendForUser("/withdraw/api/v1/ladder_withdraw", new()
        {
            ["ladder_id"] = LadderId,
            ["packet_id"] = packet_id,
            ["user_degree"] = GetMaxPassLevel().ToString(CultureInfo.InvariantCulture),
            ["pay_remark"] = "",
        }, success, failure);
    }

    public static void GetStimulateInfo(Action<JsonNode?>? success, Action<FaildReason>? failure) =>
        SendForUser("/mission/api/v1/get_info", [], success, failure);

    /// <summary>
    /// The parameter hides the constant of the same name, so the caller's mission is sent here;
    /// SubmitLadderPercent sends the constant "rewardvideo".
    /// </summary>
    public static void SubmitStimulate(string mission_id, Action<JsonNode?>? success, Action<FaildReason>? failure) =>
        SendForUser("/mission/api/v1/submit", new() { ["mission_id"] = mission_id }, success, failure);

    public static void GetRedPacketInfo(Action<JsonNode?>? success, Action<FaildReason>? failure) =>
        SendForUser("/withdraw/api/v1/get_info", [], success, failure);

    public static void RedPacketWithdraw(string mission_id, Action<JsonNode?>? success, Action<FaildReason>? failure)
    {
        if (!Ready(failure))
        {
            return;
        }
        // Same detour as in LadderWithdraw: the call is parked and repeated once the bind is
        // stored.
        if (!IsBindWechat())
        {
            LoginFirst(RedPacketWithdraw, mission_id, success, failure);
            return;
        }
        SendForUser("/withdraw/api/v1/request_wxpay_withdraw", new()
        {
            ["mission_id"] = mission_id,
            ["pay_remark"] = "",
        }, success, failure);
    }

    /// <summary>
    /// Without a settings asset this is empty, but no request leaves with it: SendGet finds no
    /// server address either and stops.
    /// </summary>
    static string LadderId => Settings?.FissionLadderId ?? "";

    /// <summary>
    /// Reports the failure itself, so a caller that gets false just returns; invoking failure again
    /// would report it twice. A true result is what the callers' Inst! relies on.
    /// </summary>
    static bool Started(Action<FaildReason>? failure)
    {
        if (Inst)
        {
            return true;
        }
        failure?.Invoke(FaildReason.NotInit);
        return false;
    }

    /// <summary>
    /// Stricter than Started: a user id must be known too. NotInit therefore also means that
    /// GetUserInfo has not yet obtained an id.
    /// </summary>
    static bool Ready(Action<FaildReason>? failure)
    {
        if (Inst && userID.Length > 0)
        {
            return true;
        }
        failure?.Invoke(FaildReason.NotInit);
        return false;
    }

    static void SendForUser(string path, Dictionary<string, string> fields, Action<JsonNode?>? success, Action<FaildReason>? failure)
    {
        if (!Ready(failure))
        {
            return;
        }
        // Writes into the dictionary it was given, so each call needs a fresh one, even when it
        // has no fields of its own.
        fields["user_id"] = userID;
        Inst!.SendGet(path, fields, success, failure);
    }

    /// <summary>Keeps the withdrawal while the player logs in to WeChat; a later one replaces it.</summary>
    static void LoginFirst(Action<string, Action<JsonNode?>?, Action<FaildReason>?> withdrawal, string id,
        Action<JsonNode?>? success, Action<FaildReason>? failure)
    {
        // All four fields are filled before the login starts, so they are in place whenever the
        // native answer arrives.
        BindWechatDoSomeThing = withdrawal;
        BindWechatCallBack_id = id;
        BindWechatCallBack_Success = success;
        BindWechatCallBack_Failed = failure;
        DoWeChatLogin();
    }

    /// <summary>
    /// Leaves BindWechatCallBack_id alone: BindWechatCallBack reads it after calling this, and
    /// clearing it here would repeat the withdrawal with an empty id.
    /// </summary>
    static void ClearPending()
    {
        BindWechatDoSomeThing = null;
        BindWechatCallBack_Success = null;
        BindWechatCallBack_Failed = null;
    }

    static void RegisterCallBack(JsonNode? data, Action<FaildReason>? failure)
    {
        // Null when the server sent no data, no "id" member or a JSON null; all three count as a
        // failed registration.
        var id = data?["id"];
        if (id is null)
        {
            Debug.LogError("<color=red>FissionSystem Error is: registration answered without a user id</color>");
            failure?.Invoke(FaildReason.ServerError);
            return;
        }
        userID = TextOf(id);
        PlayerPrefs.SetString(USERIDNAME, userID);
        // A registration answer may already carry both WeChat ids; the bind is then recorded at
        // once and withdrawals skip the login.
        if (HasWechatIds(data))
        {
            PlayerPrefs.SetInt(BINDWECHAT, 1);
        }
        PlayerPrefs.Save();
        // Runs after the id is set and saved, so the callback can send user requests straight
        // away.
        GetUserInfoCallBack?.Invoke(data);
    }

    public void OnNativeMessage(string message, string argument)
    {
        // The native side has to send exactly this method's name; renaming the method changes the
        // message that is accepted. Other messages are ignored.
        if (message == nameof(WeChatAuthCallback))
        {
            WeChatAuthCallback(argument);
        }
    }

    /// <summary>The native side's answer to the WeChat login: {"appid":...,"code":...}.</summary>
    public void WeChatAuthCallback(string json)
    {
        Debug.Log("微信端获取数据");
        // A null argument becomes empty text, which Parse answers with null, so it takes the same
        // failure path as malformed JSON.
        var answer = Parse(Encoding.UTF8.GetBytes(json ?? ""));
        // Copied first, because ClearPending empties the field before the callback is invoked.
        var failed = BindWechatCallBack_Failed;
        if (answer is null || answer["appid"] is null || answer["code"] is null)
        {
            Debug.LogError("<color=red>FissionSystem Error is: the WeChat login answered without appid or code</color>");
            ClearPending();
            failed?.Invoke(FaildReason.ServerError);
            return;
        }
        app_id = TextOf(answer["appid"]!);
        bind_code = TextOf(answer["code"]!);
        // The parked withdrawal stays in its fields here, since BindWechatCallBack takes it from
        // there when the bind succeeds.
        BindWechat(BindWechatCallBack, failed);
    }

    static void BindWechatCallBack(JsonNode? data)
    {
        if (!HasWechatIds(data))
        {
            // The bind did not take: the withdrawal cannot go ahead, so its caller hears of it.
            Debug.LogError("<color=red>FissionSystem Error is: the bind answered without the WeChat ids</color>");
            var failed = BindWechatCallBack_Failed;
            ClearPending();
            failed?.Invoke(FaildReason.ServerError);
            return;
        }
        // Has to be stored before the withdrawal is repeated; otherwise IsBindWechat would still
        // be false and the player would be sent to the login again.
        PlayerPrefs.SetInt(BINDWECHAT, 1);
        PlayerPrefs.Save();
        // Copied and cleared before the call, so a new withdrawal parked from inside the callbacks
        // is not wiped afterwards. With nothing parked, the bind is recorded and no request
        // follows.
        var withdrawal = BindWechatDoSomeThing;
        var success = BindWechatCallBack_Success;
        var failure = BindWechatCallBack_Failed;
        ClearPending();
        withdrawal?.Invoke(BindWechatCallBack_id, success, failure);
    }

    static bool HasWechatIds(JsonNode? data) => data?["wechat_openid"] is not null && data?["wechat_appid"] is not null;

    /// <summary>
    /// Gives a JSON string without its quotes and other values as their JSON text, so an id sent as
    /// 42 or as "42" becomes the same 42.
    /// </summary>
    static string TextOf(JsonNode node) =>
        node is JsonValue value && value.TryGetValue<string>(out var text) ? text : node.ToJsonString();

    /// <summary>Builds, signs and sends one request.</summary>
    public void SendGet(string url, Dictionary<string, string> queryList, Action<JsonNode?>? success, Action<FaildReason>? failure)
    {
        ArgumentNullException.ThrowIfNull(queryList);
        // This check and the next one call failure before SendGet returns, so callers must be
        // ready for an immediate callback.
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            Debug.Log("<color=red>FissionSystem Error is NetworkNotReachable!</color>");
            failure?.Invoke(FaildReason.NetworkNotReachable);
            return;
        }
        var server = Settings?.FissionServerUrl ?? "";
        var salt = Settings?.FissionSignKey ?? "";
        // Needs an absolute https address and a non-empty salt; an http address, a relative one or
        // a missing setting ends in NotInit.
        if (!Uri.TryCreate(server, UriKind.Absolute, out var baseUri) || baseUri.Scheme != Uri.UriSchemeHttps || salt.Length == 0)
        {
            Debug.LogError("<color=red>FissionSystem Error is: no https server address or signing key is configured; nothing sent</color>");
            failure?.Invoke(FaildReason.NotInit);
            return;
        }
        var query = BuildQuery(queryList, GameUtility.GetDeviceID(), GetPackageName(), Timestamp(Time.Now));
        // The signature covers the very query text that is sent, so both uses must share one
        // string. The sign field is appended afterwards because it cannot cover itself.
        var address = server + url + "?" + query + "&sign=" + Sign(salt, query);
        Debug.Log("FissionSystem GET " + server + url);
        StartCoroutine(Get(url, address, success, failure));
    }

    /// <summary>The fields with the common ones added, sorted by key, each part percent-encoded, joined by "&amp;".</summary>
    internal static string BuildQuery(Dictionary<string, string> fields, string deviceId, string packageName, string timestamp)
    {
        // Works on a copy, leaving the caller's dictionary unchanged; a common field replaces a
        // caller's field of the same name.
        var all = new Dictionary<string, string>(fields)
        {
            ["device_id"] = deviceId,
            ["platform"] = Platform,
            ["package_name"] = packageName,
            ["version_code"] = VersionCode,
            ["timestamp"] = timestamp,
        };
        // Ordinal order keeps the signed text independent of the device's culture.
        // GetRedPacketInfo, for example, yields device_id, package_name, platform, timestamp,
        // user_id, version_code. Escaping turns "&" in a value into %26, so it cannot split a
        // pair.
        return string.Join("&", all.OrderBy(f => f.Key, StringComparer.Ordinal)
            .Select(f => Uri.EscapeDataString(f.Key) + "=" + Uri.EscapeDataString(f.Value)));
    }

    /// <summary>Lower-case MD5 of the salt followed by the query.</summary>
    internal static string Sign(string salt, string query) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(salt + query)));

    /// <summary>Milliseconds since 1970 UTC, to the nearest whole number (ties to even).</summary>
    internal static string Timestamp(DateTime now) =>
        ((long)Math.Round((now.ToUniversalTime() - DateTime.UnixEpoch).TotalMilliseconds, MidpointRounding.ToEven))
        .ToString(CultureInfo.InvariantCulture);

    static IEnumerator Get(string path, string address, Action<JsonNode?>? success, Action<FaildReason>? failure)
    {
        // The using declaration disposes the request on each way out, the early yield breaks
        // included.
        using var request = VendorServices.Http.Get(address, RequestTimeout, RequestHeaders);
        while (!request.isDone)
        {
            yield return null;
        }
        if (request.error is { } error)
        {
            Debug.LogError("<color=red>FissionSystem Error is:" + error + "</color>");
            failure?.Invoke(FaildReason.SendError);
            yield break;
        }
        // Any status but 200 is a failure, other 2xx codes included, and its body is not parsed.
        if (request.responseCode != 200)
        {
            Debug.LogError("<color=red>FissionSystem Error is responseCode:" + request.responseCode.ToString(CultureInfo.InvariantCulture) + "</color>");
            failure?.Invoke(FaildReason.ErrorResponseCode);
            yield break;
        }
        Answer(path, request.bytes ?? [], success, failure);
    }

    static readonly JsonDocumentOptions AnswerOptions = new() { AllowDuplicateProperties = false };
    /// <summary>
    /// Throws on invalid bytes instead of replacing them; Parse catches that as an
    /// ArgumentException and returns null.
    /// </summary>
    static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>
    /// Ends a request that reached the server, exactly once. Only the code and a fixed text are logged: a
    /// server or proxy that echoes the request would put the ids and the signature into a free text.
    /// </summary>
    static void Answer(string path, byte[] body, Action<JsonNode?>? success, Action<FaildReason>? failure)
    {
        if (Parse(body) is not { } answer)
        {
            Debug.LogError("<color=red>FissionSystem Error is: " + path + " answered no well-formed JSON object</color>");
            failure?.Invoke(FaildReason.ServerError);
            return;
        }
        if (CodeOf(answer) is not { } code)
        {
            // Without a code the answer means nothing: the caller still hears of the failure.
            Debug.LogError("<color=red>FissionSystem Error is: " + path + " answered without a JSON code</color>");
            failure?.Invoke(FaildReason.ServerError);
            return;
        }
        if (code != 0)
        {
            var text = code.ToString(CultureInfo.InvariantCulture);
            Debug.LogError("<color=red>FissionSystem Error is code:" + text + " from " + path + "</color>");
            // Code -600 becomes ServerError_WrongTime; any other non-zero code, such as 1, becomes
            // ServerError.
            failure?.Invoke(code == -600 ? FaildReason.ServerError_WrongTime : FaildReason.ServerError);
            return;
        }
        // Missing data and a JSON null both give null here and still count as success, so success
        // callbacks must accept null. An array, text or number is refused, which lets callbacks
        // look up members by name.
        var data = answer["data"];
        if (data is not null and not JsonObject)
        {
            Debug.LogError("<color=red>FissionSystem Error is: " + path + " answered data that is not an object</color>");
            failure?.Invoke(FaildReason.ServerError);
            return;
        }
        Debug.Log(data is null ? "Success,But No Data!" : "FissionSystem " + path + " success");
        success?.Invoke(data);
    }

    /// <summary>The body as a JSON object whose every key is unique and every text readable; null otherwise.</summary>
    static JsonObject? Parse(byte[] body)
    {
        try
        {
            // A root that is an array, a number or a JSON null turns into null through the cast,
            // without an exception.
            var answer = JsonNode.Parse(StrictUtf8.GetString(body), documentOptions: AnswerOptions) as JsonObject;
            if (answer is not null)
            {
                ReadWhole(answer);
            }
            return answer;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            return null;
        }
    }

    /// <summary>Reads every member and text once, so a fault in the answer shows here and not inside a callback.</summary>
    static void ReadWhole(JsonNode? node)
    {
        // Numbers, booleans and JSON null match no case, as they hold no text to decode.
        switch (node)
        {
            case JsonObject members:
                foreach (var (_, value) in members)
                {
                    ReadWhole(value);
                }
                break;
            case JsonArray items:
                foreach (var item in items)
                {
                    ReadWhole(item);
                }
                break;
            case JsonValue value when value.GetValueKind() == JsonValueKind.String:
                // Decoding throws InvalidOperationException for text such as a lone surrogate
                // escape, and Parse turns that into null.
                _ = value.GetValue<string>();
                break;
        }
    }

    /// <summary>The member "code" as a whole number, given as a JSON number or its decimal text; null otherwise.</summary>
    static long? CodeOf(JsonObject answer)
    {
        // A missing code, a JSON null, an object or an array all end here as null, which Answer
        // reports as ServerError.
        if (answer["code"] is not JsonValue value)
        {
            return null;
        }
        if (value.TryGetValue<long>(out var number))
        {
            return number;
        }
        // Text may hold a leading sign and digits and nothing else: "-600" gives -600, while " 0",
        // "1.5" or a number too large for a long gives null.
        return value.TryGetValue<string>(out var text) && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number)
            ? number
            : null;
    }
}
