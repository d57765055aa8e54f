/*
 * Pins how UserRemoteConfig answers a lookup: a value stored in PlayerPrefs under "rmtcfg_" plus
 * the id comes first, then the default from store/remoteconfig.plist, then null or zero. Tests
 * that need their own list write one into a temporary ShippedFolder before the first lookup,
 * because the list is kept in memory once read. Lookups run inside host.Run, and faults in the
 * list are checked through the host's log.
 */
using Engine;
using Game.Boot;
using Game.services.clients;
using Game.Tests.TamselBase;

namespace Game.Tests.services.clients;

public class UserRemoteConfigTests
{
    const string Head = "<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n<!DOCTYPE plist PUBLIC \"-//Apple//DTD PLIST 1.0//EN\" \"http://www.apple.com/DTDs/PropertyList-1.0.dtd\">\n<plist version=\"1.0\">";

    /// <summary>
    /// The value goes in as raw XML with its own tags, so a caller can pass a non-string element
    /// such as &lt;true/&gt; to provoke a fault.
    /// </summary>
    static string Entry(string id, string value) => $"<dict><key>ConfigId</key><string>{id}</string><key>DefaultValue</key>{value}</dict>";

    /// <summary>
    /// Only the header and the closing plist tag are added around the body, so a body with unclosed
    /// tags makes the whole file malformed XML.
    /// </summary>
    static void WriteList(ShippedFolder folder, string body)
    {
        Directory.CreateDirectory(Path.Combine(folder.Path, "store"));
        folder.Write("store/remoteconfig.plist", Head + body + "</plist>");
    }

    [Fact]
    public void AStoredValueWinsThenTheShippedDefaultThenNone()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        using var folder = new ShippedFolder();
        WriteList(folder, "<array>" + Entry("cool", "<string>30</string>") + Entry("rate", "<string>2.5</string>") + Entry("name", "<string>x</string>") + "</array>");
        host.Run(() =>
        {
            Assert.Equal("30", UserRemoteConfig.GetRemoteConfigValue("cool"));
            // An empty stored string counts as nothing stored, so the shipped 30 answers.
            PlayerPrefs.SetString("rmtcfg_cool", "");
            Assert.Equal(30, UserRemoteConfig.GetRemoteConfigIntValue("cool"));
            PlayerPrefs.SetString("rmtcfg_cool", "45");
            Assert.Equal("45", UserRemoteConfig.GetRemoteConfigValue("cool"));
            PlayerPrefs.SetString("rmtcfg_rate", "fast");
            // A stored value that does not parse throws; it does not fall back to the shipped 2.5.
            Assert.Throws<FormatException>(() => UserRemoteConfig.GetRemoteConfigFloatValue("rate"));
            PlayerPrefs.SetString("rmtcfg_cool", "soon");
            Assert.Throws<FormatException>(() => UserRemoteConfig.GetRemoteConfigIntValue("cool"));
            // A stored "0" is a real value and beats the shipped 30, unlike the empty string
            // above.
            PlayerPrefs.SetString("rmtcfg_cool", "0");
            Assert.Equal(0, UserRemoteConfig.GetRemoteConfigIntValue("cool"));
            PlayerPrefs.DeleteKey("rmtcfg_rate");
            Assert.Equal(2.5f, UserRemoteConfig.GetRemoteConfigFloatValue("rate"));
            // An id known to neither source gives null as text and zero as a number, so a numeric
            // caller cannot tell it from a stored "0".
            Assert.Null(UserRemoteConfig.GetRemoteConfigValue("missing"));
            Assert.Equal(0, UserRemoteConfig.GetRemoteConfigIntValue("missing"));
            Assert.Equal(0f, UserRemoteConfig.GetRemoteConfigFloatValue("missing"));
            // "name" has not been asked for until now, yet it still answers after the file is
            // deleted: the whole list was loaded by the first lookup.
            File.Delete(Path.Combine(folder.Path, "store/remoteconfig.plist"));
            Assert.Equal("x", UserRemoteConfig.GetRemoteConfigValue("name"));

            Assert.False(UserRemoteConfig.IsInited);
            // IsInited follows this stored flag; the successful lookups above did not turn it on.
            PlayerPrefs.SetInt("rmtcfg_inited", 1);
            Assert.True(UserRemoteConfig.IsInited);
        });
    }

    /// <summary>
    /// The rows are, in order: no file, a root that is not an array, an array item that is not a
    /// dict, an entry without a default, a default that is not a string, a repeated id, and XML cut
    /// off inside the second entry.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("<dict></dict>")]
    [InlineData("<array><string>x</string></array>")]
    [InlineData("<array><dict><key>ConfigId</key><string>a</string></dict></array>")]
    [InlineData("<array><dict><key>ConfigId</key><string>a</string><key>DefaultValue</key><integer>3</integer></dict></array>")]
    [InlineData("<array><dict><key>ConfigId</key><string>a</string><key>DefaultValue</key><string>1</string></dict><dict><key>ConfigId</key><string>a</string><key>DefaultValue</key><string>2</string></dict></array>")]
    [InlineData("<array><dict><key>ConfigId</key><string>a</string><key>DefaultValue</key><string>1</string></dict><dict><key>ConfigId</key><string>b</string>")]
    public void AMissingOrMalformedListIsLoggedOnceAndAnswersNone(string? body)
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        using var folder = new ShippedFolder();
        if (body is not null)
        {
            WriteList(folder, body);
        }
        host.Run(() =>
        {
            Assert.Null(UserRemoteConfig.GetRemoteConfigValue("b"));
            Assert.Equal(0, UserRemoteConfig.GetRemoteConfigIntValue("b"));
            // A stored value still answers when the shipped list is unusable.
            PlayerPrefs.SetString("rmtcfg_b", "7");
            Assert.Equal(7, UserRemoteConfig.GetRemoteConfigIntValue("b"));
        });
        // Three lookups leave one error, so a failed load is not tried and logged again on each
        // lookup.
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("UserRemoteConfig:", StringComparison.Ordinal));
    }

    [Fact]
    public void EntriesBeforeAFaultStay()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        using var folder = new ShippedFolder();
        // The fault sits in the second entry, so the first has already been taken in and keeps its
        // value.
        WriteList(folder, "<array>" + Entry("a", "<string>1</string>") + Entry("b", "<true/>") + "</array>");
        host.Run(() => Assert.Equal("1", UserRemoteConfig.GetRemoteConfigValue("a")));
    }

    [Fact]
    public void TheShippedSampleListLoads()
    {
        // No ShippedFolder is set up here, so the lookup reads the list that ships with the game;
        // changing that entry's default there breaks this test.
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        host.Run(() => Assert.Equal(30, UserRemoteConfig.GetRemoteConfigIntValue("interstitial_cooldown")));
    }
}
