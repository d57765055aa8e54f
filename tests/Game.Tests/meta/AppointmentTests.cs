/*
 * Plays the date scene by tapping answers and compares what happens, and when, with expected
 * timelines. The constructor prepares the configuration and services by hand because the host does
 * not boot the game, then opens the scene and listens on the bus. Answer and TapAnswer restart the
 * record at each tap, Watch advances frames and adds what the HUD shows, and the tests compare
 * said with exact strings. Times in the record therefore count from the latest tap.
 */
using System.Globalization;
using Engine;
using Game.Boot;
using Game.levels.Roles;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.services.ads;
using Game.shell;

namespace Game.Tests.meta;

/// <summary>The date scene and its HUD, driven by taps on the answers: timing, favour, moods, the kiss and the end.</summary>
public sealed class AppointmentTests : IDisposable
{
    readonly HeadlessHost host;

    /// <summary>What the date said on the bus, with the seconds since the last tap.</summary>
    readonly List<string> said = [];

    /// <summary>
    /// Engine time of the latest tap. It is zero until the first one, so earlier notes are stamped
    /// with plain engine time.
    /// </summary>
    float tappedAt;

    public AppointmentTests()
    {
        host = new HeadlessHost(new GameSetup(), boot: false);
        new GameObject("Persistence").AddComponent<Persistence>();
        host.Run(() =>
        {
            Conf.Init(false, null);
            UserDataManager.Instance.InitRemoteLevel();
            AdsManager.Init();
            _ = UserData.Single;
            Game.services.signin.ZorvaModule.Instance.todayShowed = true;
        });
        host.RunUntil(() => Conf.isInitOk, 10, "the run-time texts");
        host.Run(() =>
        {
            host.World.Scenes.LoadNow((int)API.Scene.GameScene);
            UiHandle.OpenWindow<Game.levels.TalkView>(-1);
            var bus = MsgHandle.Instance;
            // The said list doubles as the owner of these subscriptions.
            bus.Add<string, Vector3>(Define.Msg.TALK_By_StringTemplete, said, (id, _) => Note("boy " + id));
            bus.Add<string, Vector3, float>(Define.Msg.TALK_By_StringTemplete_WithTime, said,
                (id, _, time) => Note("girl " + id + " " + time.ToString(CultureInfo.InvariantCulture)));
            bus.Add<int>(Define.Msg.Happy_Pro, said, add => Note("favour " + add.ToString(CultureInfo.InvariantCulture)));
            bus.Add<string, string>(Define.Msg.SHOW_SELF_TALK, said, (talks, _) => Note("answers " + talks));
            // Both static fields choose the date and have to be set before Create runs.
            Appointment.appointmentScee = "Dating_0";
            Appointment.appointmentId = 1001;
            Appointment.Create();
        });
        host.RunUntil(() => Date is not null && UiHandle.GetWindow<AppointmentView>() is not null, 120, "the date scene");
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The second test uses the object's own truth value, so a destroyed date reads as null here.
    /// </summary>
    static Appointment? Date => Appointment.ins is { } d && d ? d : null;

    static AppointmentView Hud => UiHandle.GetWindow<AppointmentView>()!;

    static bool PanelShown => Hud.con!.gameObject.activeSelf;

    void Note(string what) => said.Add(Seconds(Time.time - tappedAt) + " " + what);

    /// <summary>
    /// Rounding to a tenth hides differences of a frame or so, which lets the timelines be compared
    /// as exact text.
    /// </summary>
    static string Seconds(float s) => MathF.Round(s, 1).ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>
    /// A visible panel is not enough: isClick must also be false before a tap is made.
    /// </summary>
    void WaitForAnswers() => host.RunUntil(() => PanelShown && !Hud.isClick, 900, "the answers");

    /// <summary>Taps the good or bad answer on show and clears the record from that tap.</summary>
    void Answer(bool good)
    {
        WaitForAnswers();
        // The answer's position varies between nodes, so it is found by the "good" or "bad" in its
        // jump text. No match gives -1, which makes the tap fail with an index error.
        int i = Array.FindIndex(Hud.jumps, j => j.Contains(good ? "good" : "bad", StringComparison.Ordinal));
        TapAnswer(i);
    }

    void TapAnswer(int i)
    {
        host.Press(Hud.ansTrs[i].gameObject);
        // Cleared between press and release, so old notes go but anything the release itself
        // triggers is kept.
        said.Clear();
        host.Release(Hud.ansTrs[i].gameObject);
        tappedAt = Time.time;
    }

    /// <summary>Runs frame by frame for a while, noting when the panel hides and the result opens.</summary>
    void Watch(double seconds)
    {
        bool shown = PanelShown, result = false;
        // Counts 60 frames to the second, so Watch(6) steps 360 frames.
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            host.RunFrames(1);
            // Compares with the previous frame, so only the change from shown to hidden is noted.
            if (shown && !PanelShown)
            {
                Note("panel hidden");
            }

            // The flag is local: the result is noted once per call, and a window already open at
            // the start is noted on the first frame.
            if (!result && UiHandle.GetWindow<EndView>() is { } end && end.gameObject.activeSelf)
            {
                result = true;
                Note("result" + (end.isYuhui ? " of a date" : ""));
            }
            shown = PanelShown;
        }
    }

    static bool InState(RoleAni role, string state)
    {
        var animator = role.aniArr![0]!;
        // The next state counts as well, so a cross-fade into the state is accepted before it
        // completes.
        return animator.GetCurrentAnimatorStateInfo(0).IsName(state) || animator.GetNextAnimatorStateInfo(0).IsName(state);
    }

    [Fact]
    public void TheConversationRunsOnTheDatesClockFromEachTapToTheResult()
    {
        Assert.False(PanelShown);
        Assert.Equal(0f, Hud.sliderValue!.fillAmount);
        host.RunFor(3.6);
        // The first line keeps its "-1": it stays up until the next one.
        Assert.Contains(said, s => s.EndsWith("girl 11001 -1", StringComparison.Ordinal));
        WaitForAnswers();
        // The first answer here is the good one, as the second-tap test shows by gaining favour
        // from index 0. The select mark therefore stands on the bad answer.
        Assert.Equal([false, true], Hud.ansTrs.Select(a => a.Find("select")!.gameObject.activeSelf));
        Assert.Equal("That character is great, he is hilarious", Hud.ansTrs[0].Find("Text")!.GetComponent<Engine.UI.Text>()!.text);

        Answer(good: true);
        Watch(6);
        Assert.Equal(["0.8 panel hidden", "0.9 boy 11002", "2.8 favour 1", "3.3 girl 11004 -1", "5.8 answers 11007;11006"], said);

        // Node 1005 lists its bad answer first; the mark follows the answer.
        Assert.Equal([true, false], Hud.ansTrs.Select(a => a.Find("select")!.gameObject.activeSelf));
        Answer(good: true);
        Watch(9);
        Assert.Equal(["0.8 panel hidden", "0.9 boy 11006", "2.8 favour 1", "3.3 girl 11008 0", "6.3 girl 11014 -1", "8.8 answers 11015;11016"], said);

        Answer(good: true);
        Watch(7.5);
        Assert.Equal(["0.8 panel hidden", "0.9 boy 11015", "2.8 favour 1", "3.3 girl 11017 0", "6.8 result of a date"], said);
    }

    [Fact]
    public void ThreeGoodAnswersEndInTheKissAtTheKissSpotWithTheBarFull()
    {
        var date = Date!;
        Answer(good: true);
        // Favour arrives 2.8 s after the tap, so three seconds are enough for the moods to have
        // changed.
        Watch(3);
        Assert.Equal(Appointment.Idle.happyIdle, date.currGirlIdle);
        Assert.Equal(Appointment.Idle.happyIdle, date.currBoyIdle);
        Answer(good: true);
        Answer(good: true);
        host.RunUntil(() => date.kissEff is { } k && k, 200, "the kiss");
        // A mood change still under way finishes before the kiss.
        host.RunFor(0.4);

        Assert.Equal(3, date.favorScore);
        Assert.True(InState(date.girl!, "kissSpeak"));
        Assert.True(InState(date.boy!, "kissSpeak"));
        Assert.Same(date.kissPos, date.kissEff!.transform.parent);
        Assert.True(Vector3.Distance(date.kissPos!.position, date.kissEff.transform.position) < 0.001f);
        Assert.True(date.kissEff.activeSelf);
        // Three good answers add 0.33 each, so a full bar reads 0.99 rather than 1.
        Assert.Equal(0.99f, Hud.sliderValue!.fillAmount, 4);
    }

    [Fact]
    public void ABadAnswerLeavesTheBarEmptyAndALaterGoodOneFillsAThirdAtAScoreOfNought()
    {
        var date = Date!;
        Answer(good: false);
        Watch(3);
        Assert.Equal(-1, date.favorScore);
        Assert.Equal(0f, Hud.sliderValue!.fillAmount);
        Assert.Equal(Appointment.Idle.angryIdle, date.currGirlIdle);
        Assert.True(InState(date.girl!, "angrySpeak"));

        Answer(good: true);
        Watch(3);
        Assert.Equal(0, date.favorScore);
        // The score went from 0 to -1 and back to 0, yet the bar shows one step of 0.33. The bad
        // answer took nothing off a bar already at zero, so the bar cannot be worked out from the
        // score alone.
        Assert.Equal(0.33f, Hud.sliderValue.fillAmount, 4);
        Assert.Equal(Appointment.Idle.normalIdle, date.currGirlIdle);
    }

    [Fact]
    public void ASecondTapBeforeThePanelHidesIsIgnored()
    {
        WaitForAnswers();
        TapAnswer(0);
        // The panel hides 0.8 s after a tap, so at 0.3 s the other answer can still be touched.
        host.RunFor(0.3);
        // Uses host.Tap directly, which leaves said and tappedAt alone; the times below still
        // count from the first tap.
        host.Tap(Hud.ansTrs[1].gameObject);
        Watch(3);
        Assert.Equal(["0.8 panel hidden", "0.9 boy 11002", "2.8 favour 1", "3.3 girl 11004 -1"], said);
        Assert.Equal(1, Date!.favorScore);
    }

    [Fact]
    public void ClearingTheDateCancelsWhatItStillHadToSay()
    {
        Answer(good: true);
        // By 1.0 s the boy's line at 0.9 has been said, while the favour due at 2.8 is still
        // pending.
        host.RunFor(1.0);
        host.Run(Appointment.Clear);
        host.RunFrames(1);
        Assert.Null(Appointment.ins);
        // Eight seconds outlast every step this answer would have led to, the last being the new
        // answers at 5.8.
        Watch(8);
        Assert.Equal(["0.9 boy 11002"], said);
    }
}
