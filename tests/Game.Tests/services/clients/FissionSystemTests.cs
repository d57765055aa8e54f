/*
 * Tests the FissionSystem client from the signed request it builds to the callback that ends it.
 * Most tests queue answers on a ScriptedHttp, call an API method through the Client helper and
 * compare the collected result strings; the loopback tests put a real transport and a local server
 * in its place. User calls depend on an id obtained through GetUserInfo, and withdrawals also on a
 * WeChat binding, so those tests make the calls in that order. Steps that touch the engine run
 * inside the host, and frames must be stepped before results appear.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Engine;
using Game.Boot;
using Game.TamselBase.settings;
using Game.Tests.TamselBase.net;
using static Game.services.clients.FissionSystem;

namespace Game.Tests.services.clients;

public class FissionSystemTests
{
    const string Salt = "aB3dE5gH7j";
    const string Server = "https://cash.example.test";

    sealed class Client : IDisposable
    {
        public readonly HeadlessHost Host = new(new GameSetup(), boot: false);
        public readonly ScriptedHttp Http = new();
        public readonly List<string> Results = [];

        public Client(bool configured = true, IHttpTransport? transport = null)
        {
            Host.Run(() =>
            {
                // The transport and settings are put in place before Create, so the client starts
                // with the test's values.
                World.Current.Systems.Set(transport ?? Http);
                var settings = SettingReader.ScriptableObject!;
                settings.FissionServerUrl = configured ? Server : "";
                settings.FissionSignKey = configured ? Salt : "";
                settings.FissionLadderId = "ladder";
                Create();
            });
            // The client is not ready until a frame has passed; a call made in the same step as
            // Create ends in NotInit.
            Host.RunFrames(1);
        }

        /// <summary>
        /// Success and failure write to the same list as "name:payload" or "name:reason", so
        /// comparing the whole list also catches a callback that runs twice or a success and
        /// failure that both run. Missing data is written as "none".
        /// </summary>
        public Action<JsonNode?> Ok(string name) => data => Results.Add(name + ":" + (data?.ToJsonString() ?? "none"));

        public Action<FaildReason> No(string name) => reason => Results.Add(name + ":" + reason);

        public void Run(Action action)
        {
            Host.Run(action);
            // Steps frames after the action, so that a scripted answer can reach its callback
            // before the test looks at Results.
            Host.RunFrames(2);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void AGuestRegistrationSendsTheCommonFieldsSortedAndSigned()
    {
        using var c = new Client();
        c.Http.Answer(200, "{\"code\":0,\"data\":{\"id\":\"u42\"}}");
        c.Run(() => GuestRegister(c.Ok("reg"), c.No("reg")));
        Assert.Equal(["reg:{\"id\":\"u42\"}"], c.Results);
        var (url, headers) = c.Http.Requests.Single();
        Assert.StartsWith(Server + "/app_login/api/v1/register?", url, StringComparison.Ordinal);
        Assert.Equal(["device_id", "package_name", "platform", "timestamp", "version_code"], ScriptedHttp.Keys(url));
        // Takes the text between '?' and "&sign=", which is exactly what the signature covers, in
        // the order and encoding sent.
        var query = url[(url.IndexOf('?', StringComparison.Ordinal) + 1)..url.IndexOf("&sign=", StringComparison.Ordinal)];
        // The signature is the lower-case hex MD5 of the salt followed directly by the query, with
        // no separator.
        var expected = Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(Salt + query))).ToLowerInvariant();
        Assert.EndsWith("&sign=" + expected, url, StringComparison.Ordinal);
        Assert.Contains(new KeyValuePair<string, string>("Content-Type", "application/json"), headers);
        Assert.DoesNotContain(c.Host.Log.Entries, e => e.Message.Contains(expected, StringComparison.Ordinal) || e.Message.Contains("device_id", StringComparison.Ordinal));
    }

    [Fact]
    public void ValuesAreEncodedSoNoneAddsAFieldAndAnEmptyValueKeepsItsKey()
    {
        var query = BuildQuery(new() { ["mission_id"] = "a&b=c", ["pay_remark"] = "" }, "dev", "pkg", "17");
        // The '&' and '=' inside a value become %26 and %3D, so "a&b=c" stays one field. Caller
        // fields are sorted in among the common ones, and an empty value is still sent as
        // "pay_remark=".
        Assert.Equal("device_id=dev&mission_id=a%26b%3Dc&package_name=pkg&pay_remark=&platform=a&timestamp=17&version_code=1120", query);
        // The timestamp is in milliseconds: this UTC moment is 1700000000 s after the Unix epoch,
        // times 1000.
        Assert.Equal("1700000000000", Timestamp(new DateTime(2023, 11, 14, 22, 13, 20, DateTimeKind.Utc)));
    }

    /// <summary>
    /// A null first argument stands for a transport failure. A 204 is refused although it is a 2xx
    /// status, the code may be the number 0 or the string "0", and -600 alone maps to the
    /// wrong-time reason while 600 is an ordinary server error. A body that is not JSON or lacks a
    /// code is a server error too.
    /// </summary>
    [Theory]
    [InlineData(null, 0L, "", "x:SendError")]
    [InlineData("unused", 204L, "", "x:ErrorResponseCode")]
    [InlineData("unused", 200L, "{\"code\":0}", "x:none")]
    [InlineData("unused", 200L, "{\"code\":\"0\",\"data\":{\"a\":1}}", "x:{\"a\":1}")]
    [InlineData("unused", 200L, "{\"code\":-600,\"msg\":\"late\"}", "x:ServerError_WrongTime")]
    [InlineData("unused", 200L, "{\"code\":600}", "x:ServerError")]
    [InlineData("unused", 200L, "<html>busy</html>", "x:ServerError")]
    [InlineData("unused", 200L, "{\"msg\":\"no code\"}", "x:ServerError")]
    public void EachKindOfAnswerReachesItsCallback(string? ok, long status, string body, string expected)
    {
        using var c = new Client();
        if (ok is null)
        {
            c.Http.Fail("Cannot resolve destination host");
        }
        else
        {
            c.Http.Answer(status, body);
        }
        c.Run(() => GuestRegister(c.Ok("x"), c.No("x")));
        Assert.Equal([expected], c.Results);
    }

    [Fact]
    public void CallsBeforeTheClientStartsOrWithoutAUserOrConfigurationSendNothing()
    {
        using var c = new Client();
        c.Host.Run(() =>
        {
            // Replaces the started client with a fresh one and calls it before any frame runs, to
            // reach the state in which it exists but has not started.
            Engine.EngineObject.DestroyImmediate(Inst!.gameObject);
            Create();
            GuestRegister(c.Ok("early"), c.No("early"));
        });
        c.Host.RunFrames(1);
        c.Host.Run(() =>
        {
            // An id written to PlayerPrefs after the start is not enough for GetLadderInfo, which
            // still reports NotInit.
            PlayerPrefs.SetString(USERIDNAME, "stored");
            GetLadderInfo(c.Ok("ladder"), c.No("ladder"));
        });
        Assert.Equal(["early:NotInit", "ladder:NotInit"], c.Results);
        Assert.Empty(c.Http.Requests);

        using var unconfigured = new Client(configured: false);
        unconfigured.Run(() => GuestRegister(unconfigured.Ok("reg"), unconfigured.No("reg")));
        Assert.Equal(["reg:NotInit"], unconfigured.Results);
        Assert.Empty(unconfigured.Http.Requests);
        // The missing configuration is also reported as an error in the log, since the NotInit
        // reason alone does not tell it from a client that has not started.
        Assert.True(unconfigured.Host.Log.Contains("signing key", LogLevel.Error));
    }

    [Fact]
    public void ARegistrationWithoutDataReportsAFailure()
    {
        using var c = new Client();
        // The same body counts as success for GuestRegister, but GetUserInfo needs an id from the
        // data, so here it fails and stores no user id.
        c.Http.Answer(200, "{\"code\":0}");
        c.Run(() => GetUserInfo(c.Ok("info"), c.No("info")));
        Assert.Equal(["info:ServerError"], c.Results);
        c.Host.Run(() => Assert.Equal("", PlayerPrefs.GetString(USERIDNAME)));
    }

    [Fact]
    public void AnUnboundWithdrawalLogsInBindsAndWithdrawsOnce()
    {
        using var c = new Client();
        // The answers are used up in request order: registration, then bind, then withdrawal.
        c.Http.Answer(200, "{\"code\":0,\"data\":{\"id\":\"u7\"}}")
            .Answer(200, "{\"code\":0,\"data\":{\"wechat_openid\":\"o\",\"wechat_appid\":\"w\"}}")
            .Answer(200, "{\"code\":0,\"data\":{\"paid\":true}}");
        c.Run(() => GetUserInfo(c.Ok("info"), c.No("info")));
        // No WeChat account is bound yet, so this starts the native login and the withdrawal
        // waits; its callback stays silent until the login message below arrives.
        c.Run(() => RedPacketWithdraw("m1", c.Ok("withdraw"), c.No("withdraw")));
        Assert.Equal(["doWeChatLogin"], ((SimulatedNativeBridge)VendorServices.NativeBridge).Calls.Select(x => x.Method));
        c.Run(() => SimulatedNativeBridge.SendMessage("FissionSystem", "WeChatAuthCallback", "{\"appid\":\"wx1\",\"code\":\"c9\"}"));
        Assert.Equal(["info:{\"id\":\"u7\"}", "withdraw:{\"paid\":true}"], c.Results);
        Assert.Equal(3, c.Http.Requests.Count);
        Assert.Contains("/app_login/api/v1/bind?", c.Http.Requests[1].Url, StringComparison.Ordinal);
        Assert.Contains("/withdraw/api/v1/request_wxpay_withdraw?", c.Http.Requests[2].Url, StringComparison.Ordinal);
        Assert.Contains("user_id=u7", c.Http.Requests[2].Url, StringComparison.Ordinal);
        c.Host.Run(() => Assert.True(IsBindWechat()));
    }

    [Fact]
    public void ABindWithoutTheWechatIdsReportsAFailureToTheWithdrawal()
    {
        using var c = new Client();
        // The bind answer carries wechat_openid but no wechat_appid. Both are needed, so the user
        // stays unbound and the withdrawal request is never sent, leaving two requests in total.
        c.Http.Answer(200, "{\"code\":0,\"data\":{\"id\":\"u7\"}}").Answer(200, "{\"code\":0,\"data\":{\"wechat_openid\":\"o\"}}");
        // Both callbacks may be null; the call is made here just to obtain the user id.
        c.Run(() => GetUserInfo(null, null));
        c.Run(() => LadderWithdraw("p1", c.Ok("withdraw"), c.No("withdraw")));
        c.Run(() => SimulatedNativeBridge.SendMessage("FissionSystem", "WeChatAuthCallback", "{\"appid\":\"wx1\",\"code\":\"c9\"}"));
        Assert.Equal(["withdraw:ServerError"], c.Results);
        Assert.Equal(2, c.Http.Requests.Count);
        c.Host.Run(() => Assert.False(IsBindWechat()));
    }

    [Fact]
    public void ALoginAnswerWithTwoCodesFailsThePendingWithdrawalAndBindsNothing()
    {
        using var c = new Client();
        c.Http.Answer(200, "{\"code\":0,\"data\":{\"id\":\"u7\"}}");
        c.Run(() => GetUserInfo(null, null));
        c.Run(() => LadderWithdraw("p1", c.Ok("withdraw"), c.No("withdraw")));
        // The key "code" appears twice, so the login answer is rejected as a whole instead of one
        // value being picked. The waiting withdrawal still gets its failure, and the single
        // request is the earlier registration, so no bind was sent.
        c.Run(() => SimulatedNativeBridge.SendMessage("FissionSystem", "WeChatAuthCallback", "{\"appid\":\"wx1\",\"code\":\"c9\",\"code\":\"c10\"}"));
        Assert.Equal(["withdraw:ServerError"], c.Results);
        Assert.Single(c.Http.Requests);
    }

    /// <summary>The real client against a loopback peer; the results once the one request ended.</summary>
    static List<string> AgainstLoopback(Action<LoopbackServer> script, string? storedUser, out List<string> log)
    {
        using var server = new LoopbackServer();
        script(server);
        using var transport = new LoopbackHttps(Server, server.Origin);
        // Declared last and therefore disposed first: the client stops before its transport, and
        // the transport before the server.
        using var c = new Client(transport: transport);
        c.Host.Run(() =>
        {
            if (storedUser is not null)
            {
                // Stored ahead of GetUserInfo in the same step, so that the request carries this
                // id as user_id.
                PlayerPrefs.SetString(USERIDNAME, storedUser);
            }
            GetUserInfo(c.Ok("info"), c.No("info"));
        });
        // The peer answers in real time: step a frame, then give the network a moment, for up to 15 s.
        for (int i = 0; i < 1500 && c.Results.Count == 0; i++)
        {
            c.Host.RunFrames(1);
            // The condition is never true, so this is simply a wait of about 10 ms.
            SpinWait.SpinUntil(() => false, 10);
        }
        // Further frames after the first result give a second callback the chance to show up,
        // which the callers' one-element comparison would then catch.
        c.Host.RunFrames(5);
        // Copies the messages into a list while the host is still alive, because it is disposed
        // when this method returns.
        log = c.Host.Log.Entries.Select(e => e.Message).ToList();
        return c.Results;
    }

    /// <summary>Well-formed answers of the wrong shape, and a redirect off the web: each ends once, as a failure.</summary>
    [Theory]
    [InlineData("{\"code\":0,\"data\":[{\"id\":\"u1\"}]}", "info:ServerError")]
    [InlineData("{\"code\":0,\"data\":7}", "info:ServerError")]
    [InlineData("{\"code\":0,\"data\":{\"id\":\"u1\"},\"code\":3}", "info:ServerError")]
    [InlineData("{\"code\":0,\"data\":{\"id\":\"u\xFF\xFE1\"}}", "info:ServerError")]
    [InlineData("{\"code\":0,\"data\":{\"id\":\"\\ud800\"}}", "info:ServerError")]
    [InlineData("redirect", "info:SendError")]
    [InlineData("{\"code\":0,\"data\":{\"id\":\"u1\"}}", "info:{\"id\":\"u1\"}")]
    public void EveryAnswerOfTheLoopbackPeerEndsTheRequestOnce(string body, string expected)
    {
        var results = AgainstLoopback(server =>
        {
            // The word "redirect" is a switch, not a body: it selects a 302 to a file: address,
            // which must end as SendError. The other rows are sent as 200 answers, with data that
            // is an array or a number, a repeated "code", bytes that are not UTF-8 or half a
            // surrogate pair; the last is a valid answer that must succeed.
            if (body == "redirect")
            {
                server.Answer(302, "Found", [], "Location: file:///etc/passwd\r\n");
            }
            else
            {
                // Latin-1 keeps the two bytes 0xFF 0xFE as they are: no UTF-8 text holds them.
                server.Answer(200, "OK", System.Text.Encoding.Latin1.GetBytes(body));
            }
        }, storedUser: null, out var log);
        Assert.Equal([expected], results);
        // The malformed answers must be handled as ordinary failures, without exception text
        // reaching the log.
        Assert.DoesNotContain(log, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void AServerThatEchoesTheRequestPutsNoIdOrSignatureIntoTheLog()
    {
        static string Echo(string head)
        {
            // Takes the request line, which holds the full query, and serializes it as a JSON
            // string so that it fits into both msg and error while the answer stays well formed.
            var line = System.Text.Json.JsonSerializer.Serialize(head.Split("\r\n")[0]);
            return "{\"code\":17,\"msg\":" + line + ",\"error\":{\"request\":" + line + "}}";
        }
        var sent = "";
        var results = AgainstLoopback(server => server.Echo(head =>
        {
            // Keeps the request head so that the generated device id and signature can be looked
            // up afterwards.
            sent = head;
            return Echo(head);
        }), storedUser: "u-secret-7", out var log);
        Assert.Equal(["info:ServerError"], results);
        // A request line reads method, target, version, so the second part is the path with its
        // query.
        var query = sent.Split(' ')[1];
        // Splits each field at its first '=' and keeps the values as they were sent, still
        // percent-encoded, which is the form an echoed line would show.
        var fields = query[(query.IndexOf('?', StringComparison.Ordinal) + 1)..].Split('&').ToDictionary(f => f[..f.IndexOf('=', StringComparison.Ordinal)], f => f[(f.IndexOf('=', StringComparison.Ordinal) + 1)..]);
        // Shows that the failed answer was logged at all; without this, an empty log would satisfy
        // the checks that follow.
        Assert.Contains(log, line => line.Contains("code:17", StringComparison.Ordinal));
        foreach (var secret in new[] { fields["device_id"], fields["user_id"], fields["sign"], "u-secret-7" })
        {
            Assert.DoesNotContain(log, line => line.Contains(secret, StringComparison.Ordinal));
        }
    }
}
