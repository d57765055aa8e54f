/*
 * Checks the settings screen by tapping its switches, badges and buttons in a headless game built
 * by MetaHost. Open shows the window and runs one frame, after which the tests find controls by
 * their path in the window's hierarchy, so renaming a child breaks them. Effects are read where
 * they end up: stored preferences, the voice player, the simulated browser's list of opened
 * addresses, the log and the consent events. The expected addresses repeat those in
 * MetaHost.Settings and must change together with them.
 */
using Engine;
using Engine.UI;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.meta;

public sealed class SettingViewTests : IDisposable
{
    /// <summary>
    /// Only a path is made here. The restart test alone hands it to a host, so Dispose has to check
    /// that the folder exists. xUnit builds a new instance for each case, which gives every theory
    /// row its own folder.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "sweet-days-settings-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    static SettingView Open(HeadlessHost host)
    {
        var view = UiHandle.OpenWindow<SettingView>(-1)!;
        // Gives the screen a frame to run before a test reads or taps it.
        host.RunFrames(1);
        return view;
    }

    /// <summary>On: the coloured track with its caption; off: the grey track, no caption.</summary>
    static void AssertShows(SettingView view, string row, bool on)
    {
        var toggle = view.transform.Find(row)!.GetComponent<Toggle>()!;
        Assert.Equal(on, toggle.isOn);
        // Only the Image component is switched off, not its object: the checkmark and caption are
        // children of Background and would vanish with it.
        Assert.Equal(!on, toggle.transform.Find("Background")!.GetComponent<Image>()!.enabled);
        Assert.Equal(on, toggle.transform.Find("Background/Checkmark/Text")!.gameObject.activeSelf);
    }

    [Fact]
    public void AFreshInstallShowsEverySwitchOnTheVersionLabelAndTheOverseasGroup()
    {
        using var meta = new MetaHost();
        var view = Open(meta.Host);

        foreach (var row in (string[])["MUSIC", "AUDIO", "SHAKE"])
        {
            AssertShows(view, row, on: true);
        }
        Assert.Equal("QVL", view.version!.text);
        Assert.True(view.transform.Find("overseas")!.gameObject.activeSelf);
        Assert.False(view.transform.Find("domestic")!.gameObject.activeSelf);
        Assert.Same(view.transform.Find("overseas/Privacy_Restore_Group/Gdpr"), view.overseasPrivacy);
        Assert.Equal("ON", view.transform.Find("MUSIC/Background/Checkmark/Text")!.GetComponent<Text>()!.text);
        // The off caption fills itself from the table when the switch first shows it.
        meta.Host.Tap(view.transform.Find("MUSIC")!.gameObject);
        meta.Host.RunFrames(1);
        Assert.Equal("OFF", view.transform.Find("MUSIC/Background/Off")!.GetComponent<Text>()!.text);
    }

    [Theory]
    [InlineData("MUSIC", "GameSetting_music")]
    [InlineData("AUDIO", "GameSetting_voice")]
    [InlineData("SHAKE", "GameSetting_vibrator")]
    public void ATappedSwitchIsStoredAtOnceAndHoldsAfterARestart(string row, string key)
    {
        // The block disposes the first host before the second one opens the same folder, which is
        // what makes this a restart.
        using (var first = new MetaHost(folder))
        {
            var view = Open(first.Host);
            first.Host.Tap(view.transform.Find(row)!.gameObject);
            first.Host.RunFrames(1);

            AssertShows(view, row, on: false);
            Assert.Equal("0", PlayerPrefs.GetString(key));
            // Clean preferences right after the tap show that the value was written at once and
            // did not wait for the host to close.
            Assert.False(first.Host.World.Prefs.Dirty);
        }

        using var second = new MetaHost(folder);
        var again = Open(second.Host);
        AssertShows(again, row, on: false);
        // The other two switches must still be on, which would catch two rows sharing one key.
        foreach (var other in ((string[])["MUSIC", "AUDIO", "SHAKE"]).Where(r => r != row))
        {
            AssertShows(again, other, on: true);
        }

        // Switching back on must store "1" over the "0", so the way back is covered as well as the
        // way off.
        second.Host.Tap(again.transform.Find(row)!.gameObject);
        second.Host.RunFrames(1);
        AssertShows(again, row, on: true);
        Assert.Equal("1", PlayerPrefs.GetString(key));
    }

    [Fact]
    public void MusicOffPausesTheBackgroundMusicAndOnBringsItBack()
    {
        using var meta = new MetaHost();
        var view = Open(meta.Host);
        // Music has to be playing first, or the pause and the return would have nothing to act on.
        meta.Host.Run(Voice.PlayBgMusic);
        var music = view.transform.Find("MUSIC")!.gameObject;

        meta.Host.Tap(music);
        meta.Host.RunFrames(1);
        Assert.True(Voice.IsPauseBackMusic);

        meta.Host.Tap(music);
        meta.Host.RunFrames(1);
        Assert.False(Voice.IsPauseBackMusic);
        Assert.True(Voice.IsPlayingBackMusic);
    }

    [Theory]
    [InlineData("iPad13,1", false)]
    [InlineData("iPhone15,2", true)]
    [InlineData("Desktop", true)]
    public void TheVibrationSwitchIsHiddenOnAnIPad(string model, bool shown)
    {
        // The model must go in through the constructor, because MetaHost installs the device
        // before it starts the game.
        using var meta = new MetaHost(deviceModel: model);
        var view = Open(meta.Host);
        Assert.Equal(shown, view.transform.Find("SHAKE")!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData("Facebook", "https://facebook.example.test/sweetdays")]
    [InlineData("Vardo", "https://vardo.example.test/")]
    public void ALinkBadgeOpensItsPublisherPage(string badge, string address)
    {
        using var meta = new MetaHost();
        var view = Open(meta.Host);
        // The badge's object name is also its key in PublisherUrls: tapping "Facebook" looks up
        // the entry with the key "Facebook".
        meta.Host.Tap(view.transform.Find("overseas/Url/" + badge)!.gameObject);
        meta.Host.RunFrames(1);
        Assert.Equal([address], MetaHost.Opened);
    }

    [Fact]
    public void ABadgeWithoutAnAddressOpensNothing()
    {
        using var meta = new MetaHost();
        var view = Open(meta.Host);
        // Not set in the shipped settings: the empty address is refused by the opener.
        meta.Host.Tap(view.transform.Find("overseas/Url/Twitter")!.gameObject);
        // Calls the handler directly with an object whose name matches no entry, a case that no
        // badge on the screen can produce.
        meta.Host.Run(() => view.OnOpenUrl(new GameObject("NotALink")));
        meta.Host.RunFrames(1);
        Assert.Empty(MetaHost.Opened);
    }

    [Fact]
    public void TheConsentButtonShowsTheDialogAndFallsBackToThePrivacyPageOnAnError()
    {
        using var meta = new MetaHost();
        var view = Open(meta.Host);
        var gdpr = view.transform.Find("overseas/Privacy_Restore_Group/Gdpr")!.gameObject;

        meta.Host.Tap(gdpr);
        meta.Host.RunFrames(2);
        // While the dialog can be shown, the privacy page must stay closed; it is only the
        // fallback.
        Assert.Empty(MetaHost.Opened);
        Assert.True(meta.Host.Log.Contains("Consent dialog is showing"));

        ((SimulatedConsentSdk)VendorServices.Consent).Error = new ConsentError(ConsentErrorCode.FormUnavailable, "No form");
        // The same button is tapped again, now with an error set, so the error alone accounts for
        // the different outcome.
        meta.Host.Tap(gdpr);
        meta.Host.RunFrames(2);
        Assert.Equal(["https://vardo.example.test/privacy"], MetaHost.Opened);
        Assert.True(meta.Host.Log.Contains("No form ERROR CODE: FormUnavailable"));
    }

    [Fact]
    public void WhereTheWorldDrawsTheConsentFormCoversTheSettingsUntilItIsAnsweredOnce()
    {
        using var meta = new MetaHost();
        var view = Open(meta.Host);
        var gdpr = view.transform.Find("overseas/Privacy_Restore_Group/Gdpr")!.gameObject;
        var consent = (SimulatedConsentSdk)VendorServices.Consent;
        // Must be set before the tap: it makes the simulated SDK put up a real form object that
        // stays until it is answered.
        consent.Drawn = true;

        meta.Host.Tap(gdpr);
        meta.Host.RunFrames(2);
        // Kept in a local because consent.Form becomes null once the form is answered, while the
        // checks below still need the object.
        var form = consent.Form!;
        Assert.True(form && form.gameObject.activeInHierarchy);
        Assert.True(meta.Host.Log.Contains("Consent dialog is showing"));

        // The form takes the taps: the button beneath asks for no second form.
        meta.Host.Tap(gdpr);
        meta.Host.RunFrames(2);
        // Two taps but one request: the second tap hit the form lying over the button.
        Assert.Single(VendorServices.Events.Of(SimulatedConsentSdk.Service), e => e.Name == "showForExistingUser");

        meta.Host.Tap(form.AcceptButton.gameObject);
        meta.Host.RunFrames(1);
        Assert.True(form.IsDestroyed);
        Assert.Null(consent.Form);
        // A second, opposite answer to the destroyed form must leave no trace, so the event list
        // still holds just the accepted one.
        form.Answer(false);
        Assert.Equal(["answered accepted=True"], VendorServices.Events.Of(SimulatedConsentSdk.Service)
            .Where(e => e.Name == "answered").Select(e => $"{e.Name} accepted={e["accepted"]}"));
        Assert.True(view.gameObject.activeInHierarchy);
        Assert.Empty(MetaHost.Opened);
    }

    [Fact]
    public void TheDomesticButtonsShowTheContactLineAndOpenThePolicy()
    {
        using var meta = new MetaHost();
        var view = Open(meta.Host);
        meta.Host.Run(() =>
        {
            view.OnConnectUs();
            view.OnDomesticPrivacy();
        });
        meta.Host.RunFrames(1);
        // This is DomesticPrivacyPolicyUrl, not the PrivacyPolicyUrl that the consent button falls
        // back to.
        Assert.Equal(["https://dev.example.test/privacy-zh"], MetaHost.Opened);
        var toast = UiHandle.UiRoot.GetComponentInChildren<MessageBox>()!;
        // The expected text comes from the same table entry, so the check holds in whichever
        // language is loaded.
        Assert.Equal(Common.GetString("10159", false), toast.message);
    }

    [Fact]
    public void CloseHidesTheScreenAndTheNextOpenShowsTheSameOne()
    {
        using var meta = new MetaHost();
        var view = Open(meta.Host);
        // A switch is changed before closing so that the reopened screen has a state to keep:
        // being the same object is not enough, it must also still show AUDIO off.
        meta.Host.Tap(view.transform.Find("AUDIO")!.gameObject);
        meta.Host.Tap(view.transform.Find("Close")!.gameObject);
        meta.Host.RunFrames(1);
        Assert.False(view.gameObject.activeSelf);

        var again = Open(meta.Host);
        Assert.Same(view, again);
        AssertShows(again, "AUDIO", on: false);
    }
}
