/*
 * Runs the whole game flow headless into two failures and checks that a DialogBox gives the player
 * a way on. Each test builds its own FlowHost, breaks one thing, lets the game reach its dialog
 * and taps the real buttons by screen position. The outcome is then read from the player record,
 * the active scene and the recorded events.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.shell;

/// <summary>What the player meets when a day cannot load or progress cannot be saved: the game's dialog, never an empty scene.</summary>
public sealed class NoDeadEndTests : IDisposable
{
    FlowHost? flow;

    public void Dispose() => flow?.Dispose();

    /// <summary>
    /// Usable only after a test has assigned flow; Dispose, by contrast, copes with a null flow
    /// when the set-up itself failed.
    /// </summary>
    HeadlessHost Host => flow!.Host;

    /// <summary>Home, with level 1002's map ("Map/Place") missing.</summary>
    void AtHomeWithoutTheMap()
    {
        flow = new FlowHost(maxUnlockLevel: 1002);
        var content = Host.World.Systems.Get<ContentRegistry>();
        content.Unload("Map/Place");
        // The path stays registered but its factory yields null, so the game meets a load that
        // returns nothing.
        content.Register("Map/Place", () => null);
        flow.RunToLaunch();
        Host.RunUntil(() => UiHandle.GetWindow<HomeView>() is not null, 120, "the home screen opens");
        Host.RunFor(1.1);
    }

    /// <summary>
    /// Null stands for "no dialog", so the tests use this both to wait for the box and to check
    /// that it has closed.
    /// </summary>
    static DialogBox? Box() => EngineObject.FindObjectOfType<DialogBox>();

    static string Label(DialogBox box, string path) => box.transform.Find(path)!.GetComponent<Text>()!.text;

    /// <summary>
    /// NEXT DAY skips the broken level 1002 and starts 1003 in the game scene. HOME leaves the
    /// level at 1002 and starts nothing.
    /// </summary>
    [Theory]
    [InlineData("btns/sure", "level=1003 scene=GameScene started=True")]
    [InlineData("btns/Cancel", "level=1002 scene=HomeScene started=False")]
    public void ADayWithoutItsMapOffersTheNextDayOrHome(string button, string expected)
    {
        AtHomeWithoutTheMap();
        Host.Run(() => API.LoadNextLevel(null));
        Host.RunUntil(() => Box() is not null, 600, "the dialog shows");
        Host.RunFrames(2);
        var box = Box()!;
        Assert.Equal(("This day is not ready yet.", "NEXT DAY", "HOME"),
            (Label(box, "Text"), Label(box, "btns/sure/Text"), Label(box, "btns/Cancel/Text")));

        // Drops the events of the failed attempt, so a "start" found later can only come from the
        // button.
        FlowHost.Events.Clear();
        // The position is taken once, before the first tap, because the button may be gone by the
        // second.
        var at = Host.ScreenPointOf(box.transform.Find(button)!.gameObject);
        Host.Tap(at);
        Host.Tap(at); // a second tap does nothing more
        Host.RunFor(3);

        Assert.Null(Box());
        var started = FlowHost.Events.Any(e => e.StartsWith("start", StringComparison.Ordinal));
        Assert.Equal(expected, $"level={UserData.Single.currLevel.ToString(CultureInfo.InvariantCulture)} scene={SceneManager.GetActiveScene().name} started={started}");
    }

    [Fact]
    public void WhenSavingFailsThePlayerIsToldOnceAndPlayGoesOn()
    {
        flow = new FlowHost(maxUnlockLevel: 1002, boot: false);
        // A folder named prefs.json stands where the preferences file should go, so writing that
        // file fails. It has to exist before Boot, which is why the host is made with boot: false.
        Directory.CreateDirectory(Path.Combine(Host.DataFolder, "prefs.json", "blocked"));
        flow.Boot();
        flow.RunToLaunch();
        Host.RunUntil(() => Box() is not null, 600, "the notice shows");
        var box = Box()!;
        Assert.StartsWith("Your progress cannot be saved", Label(box, "Text"), StringComparison.Ordinal);
        Host.Tap(box.transform.Find("btns/Cancel")!.gameObject);
        Host.RunFrames(2);
        Assert.Null(Box());

        // Gold is still added in memory, and 20 s of play after that bring neither a second dialog
        // nor a second log entry.
        Host.Run(() => UserData.Single.AddGold(50));
        Host.RunFor(20);
        Assert.Null(Box());
        Assert.Equal(50, UserData.Single.gold);
        Assert.Equal(1, Host.Log.Count("Could not write preferences"));
    }
}
