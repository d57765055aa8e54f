/*
 * Checks when the notice panel appears and that accepting it is remembered. Start adds
 * VardoNotice, which handles the install marker, before VardoNoticeManager.Show, then lets half a
 * second pass so that the panel has either opened or gone. The events list collects the panel's
 * callbacks across hosts. Tests about remembering run two hosts one after the other on the same
 * data folder, so the second reads what the first stored.
 */
using Engine;
using Game.Boot;
using Game.services.prompts;

namespace Game.Tests.services;

public sealed class VardoNoticeManagerTests : IDisposable
{
    /// <summary>
    /// The random part keeps each test instance on its own folder, so stored answers cannot leak
    /// from one case to another.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "sweet-days-notice-" + Guid.NewGuid().ToString("N"));
    readonly List<string> events = [];

    public void Dispose()
    {
        // The test that passes no data folder may never create this one, and deleting a missing
        // directory would throw.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>Checks the install marker as start-up does, then starts the panel.</summary>
    VardoNoticeManager Start(HeadlessHost host)
    {
        VardoNoticeManager panel = null!;
        host.Run(() =>
        {
            new GameObject("VardoNotice").AddComponent<VardoNotice>();
            panel = VardoNoticeManager.Show()!;
            // The callbacks are set on the result at once, so Show has to return an object even
            // when the notice will not be shown.
            panel.OnPanelOpened = () => events.Add("opened");
            panel.OnPanelClosed = () => events.Add("closed");
        });
        host.RunFor(0.5f);
        return panel;
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void OnlyAnExistingUserWhoHasNotAcceptedSeesIt(bool installed, bool accepted, bool shown)
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        host.Run(() =>
        {
            if (installed)
            {
                PlayerPrefs.SetInt(VardoNotice.InstallKey, 1);
            }
            if (accepted)
            {
                PlayerPrefs.SetInt(VardoNoticeManager.KEY, 1);
            }
        });
        var panel = Start(host);

        // The cast asks whether the engine object still exists, so a panel that was removed counts
        // as false although the reference is not null.
        Assert.Equal(shown, (bool)panel);
        Assert.Equal(shown ? ["opened"] : [], events);
        if (shown)
        {
            // Half a second is enough for the first window to reach full size and the mask its 0.7
            // opacity.
            Assert.Equal(Vector3.one, panel.win1!.localScale);
            Assert.False(panel.win2!.gameObject.activeSelf);
            Assert.Equal(0.7f, panel.mask!.color.a, 3);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AcceptingIsRecordedSoItNeverShowsAgain(bool throughMoreInformation)
    {
        using (var first = new HeadlessHost(new GameSetup(), dataFolder: folder, boot: false))
        {
            first.Run(() => PlayerPrefs.SetInt(VardoNotice.InstallKey, 1));
            var panel = Start(first);
            if (throughMoreInformation)
            {
                first.Tap(panel.infoBtn!.gameObject);
                first.RunFor(0.5f);
                // Asking for more information shrinks the first window to zero scale but leaves
                // its object active, so scale and not activeSelf tells which window is seen.
                Assert.Equal((Vector3.zero, Vector3.one), (panel.win1!.localScale, panel.win2!.localScale));
                Assert.True(panel.win1.gameObject.activeSelf);
                first.Tap(panel.okBtn2!.gameObject);
            }
            else
            {
                first.Tap(panel.okBtn1!.gameObject);
            }
            // A second tap while the window pops out records and closes only once.
            first.Tap(throughMoreInformation ? panel.okBtn2!.gameObject : panel.okBtn1!.gameObject);
            // The wait covers the closing animation, after which the panel must be gone.
            first.RunFor(0.8f);

            Assert.False(panel);
            Assert.Equal(["opened", "closed"], events);
            Assert.Equal(1, PlayerPrefs.GetInt(VardoNoticeManager.KEY));
        }

        // The list is shared by both hosts, so it is emptied to show that the second run opens
        // nothing.
        events.Clear();
        using var second = new HeadlessHost(new GameSetup(), dataFolder: folder, boot: false);
        Assert.False(Start(second));
        Assert.Empty(events);
    }

    [Fact]
    public void QuittingWithThePanelOpenShowsItAgainNextTime()
    {
        using (var first = new HeadlessHost(new GameSetup(), dataFolder: folder, boot: false))
        {
            first.Run(() => PlayerPrefs.SetInt(VardoNotice.InstallKey, 1));
            // No button is tapped before the host is disposed, so the acceptance key is never
            // written and the next run must ask again.
            Assert.True(Start(first));
        }

        using var second = new HeadlessHost(new GameSetup(), dataFolder: folder, boot: false);
        Assert.True(Start(second));
        Assert.False(PlayerPrefs.HasKey(VardoNoticeManager.KEY));
    }
}
