/*
 * Plays one long scenario through the booted game, from launch to the room after the first date,
 * and checks the state at each stop. One test drives it all, so every wait builds on the one
 * before: the win marks the date, the room plays its opening and makes the offer, and the date
 * scene scores the answers. Host.RunUntil runs the game until its condition holds, within a limit,
 * and buttons are pressed through Host.Tap.
 */
using Engine;
using Game.levels;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.Tests.shell;
using Xunit.Abstractions;

namespace Game.Tests.meta;

/// <summary>The first date in the booted game: won on day 5, offered in the room, accepted and played through.</summary>
public sealed class DateFlowTests : IDisposable
{
    readonly FlowHost flow = new(maxUnlockLevel: 1005);

    public void Dispose() => flow.Dispose();

    HeadlessHost Host => flow.Host;

    /// <summary>
    /// A missing window fails the pattern, the bare v asks the object's own truth conversion, and
    /// activeInHierarchy makes a window under an inactive parent count as not shown.
    /// </summary>
    static bool Shown<T>() where T : Game.MiniFramework.Ui.BaseView =>
        UiHandle.GetWindow<T>() is { } v && v && v.gameObject.activeInHierarchy;

    /// <summary>
    /// Waits for IsWaiting because a tap given before the pause does not release it.
    /// </summary>
    void TapThroughCutScene()
    {
        Host.RunUntil(() => UiHandle.GetWindow<PlotTapView>() is { IsWaiting: true }, 900, "the cut-scene waits for a tap");
        Host.Tap(UiHandle.GetWindow<PlotTapView>()!.area!.gameObject);
    }

    readonly ITestOutputHelper output;

    public DateFlowTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void WinningDayFiveOffersTheDateInTheRoomAndItPlaysToItsEnd()
    {
        flow.RunToLaunch();
        Host.RunUntil(() => Shown<HomeView>(), 1200, "the home menu");
        Host.Run(() =>
        {
            UiHandle.CloseAllWindows();
            // Keeps the month calendar from popping up over the result.
            Game.services.signin.ZorvaModule.Instance.todayShowed = true;
            API.LoadLevel(1005, null);
        });
        Host.RunUntil(() => MapBase.ins is { cfgLevel: 1005 }, 1800, "day 5 starts");
        EndView? result = null;
        Host.Run(() => result = UiHandle.OpenWindow<EndView>(-1));
        // The no thanks button appears three seconds after opening, so 3.1 puts the tap just past
        // that.
        Host.RunFor(3.1);
        Host.Tap(result!.node.noThanks.gameObject);

        try
        {
            Host.RunUntil(() => Home.Ins is { } h && h && UiHandle.GetWindow<PlotTapView>() is { } v && v.gameObject.activeSelf, 1800, "the date's opening plays in the room");
        }
        catch
        {
            // A timeout alone doesn't tell why the room never got there, so the last 40 log
            // entries go to the test output before the same exception is rethrown.
            foreach (var e in Host.Log.Entries.TakeLast(40))
            {
                output.WriteLine(e.Message);
            }

            throw;
        }
        Assert.False(Shown<HomeView>());
        Assert.Equal("Dating_0", Appointment.appointmentScee);
        Assert.Equal(1001, Appointment.appointmentId);
        Assert.True(Home.Ins!.roomBoy!.activeSelf);
        TapThroughCutScene();

        Host.RunUntil(() => Shown<AppointmentSureView>(), 600, "the offer");
        var offer = UiHandle.GetWindow<AppointmentSureView>()!;
        Host.Tap(offer.sureBtn!.gameObject);
        Host.RunUntil(() => !Shown<AppointmentSureView>(), 600, "the video is watched");
        TapThroughCutScene();

        Host.RunUntil(() => Appointment.ins is { } d && d && Shown<AppointmentView>(), 2400, "she walks out and the date scene opens");
        Assert.Equal("GameScene", SceneManager.GetActiveScene().name);
        int level = UserData.Single.currLevel;
        var hud = UiHandle.GetWindow<AppointmentView>()!;
        for (int answer = 0; answer < 3; answer++)
        {
            Host.RunUntil(() => hud.con!.gameObject.activeSelf, 900, "the answers");
            // The index found in jumps also picks the button in ansTrs. Without a "good" jump
            // FindIndex gives -1 and the next line throws.
            int good = Array.FindIndex(hud.jumps, j => j.Contains("good", StringComparison.Ordinal));
            Host.Tap(hud.ansTrs[good].gameObject);
            // Without this wait the next round could see the same panel still open and answer it
            // twice.
            Host.RunUntil(() => !hud.con!.gameObject.activeSelf, 120, "the answer is taken");
        }
        // Both are read before the result opens, because opening it raises intimacy at once.
        int gold = UserData.Single.gold;
        float intimacy = UserData.Single.intimacy;
        Host.RunUntil(() => Shown<EndView>(), 900, "the date's result");
        Assert.Equal(3, Appointment.ins!.favorScore);
        Assert.True(Appointment.ins.kissEff is { } kiss && kiss.activeSelf);
        Assert.Equal(intimacy + 1f, UserData.Single.intimacy);
        Assert.Equal(level, UserData.Single.currLevel);
        Host.RunFor(3.1);
        Host.Tap(UiHandle.GetWindow<EndView>()!.node.noThanks.gameObject);
        Assert.Equal(gold + 500, UserData.Single.gold);

        Host.RunUntil(() => Shown<HomeView>() || Shown<FurnitureView>(), 1200, "back in the room");
        Assert.Null(Appointment.ins);
        Assert.Equal("HomeScene", SceneManager.GetActiveScene().name);
        Assert.Equal(level, UserData.Single.currLevel);
    }
}
