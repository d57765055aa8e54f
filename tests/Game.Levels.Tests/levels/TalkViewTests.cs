/*
 * Exercises the talk bubble from outside: lines are requested as messages through MsgHandle, and
 * the results are read from the open TalkView as text, display time, place and size. The
 * constructor loads the text table, then opens the window, since the lines are looked up in that
 * table. xUnit creates a new instance per test, so each one starts with its own host and a hidden
 * bubble. A request carries a text or talk key, a position and, for the WithTime messages, a
 * display time. Further tests cover the bubble among other windows, beside a speaker's head, under
 * a stopped clock and after destruction.
 */
using Engine;
using Engine.UI;
using Game.Boot;
using Game.levels;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.shell;

namespace Game.Tests.levels;

public sealed class TalkViewTests : IDisposable
{
    readonly HeadlessHost host = new(new GameSetup(), boot: false);
    readonly TalkView view;

    public TalkViewTests()
    {
        host.Run(() => Conf.Init(false, null));
        // Loading finishes only as the host runs, so the window is not opened until the table
        // reports that it is ready.
        host.RunUntil(() => Conf.isInitOk, 30, "the text table loads");
        TalkView? opened = null;
        host.Run(() => opened = UiHandle.OpenWindow<TalkView>(-1));
        view = opened!;
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    RectTransform Bubble => (RectTransform)view.con!;

    /// <summary>
    /// Expected texts come from the loaded table, so rewording a line does not break a test. It is
    /// only meant for keys that exist.
    /// </summary>
    static string Text(string key) => Conf.stringItems!.Tem(key)!.text;

    /// <summary>
    /// Dispatches inside the host with two or three separate values, the key, the position and
    /// perhaps the time, and not with the array itself. Fewer than two arguments fail on the index.
    /// </summary>
    void Send(Define.Msg msg, params object[] args) => host.Run(() =>
    {
        switch (args.Length)
        {
            case 2: MsgHandle.Instance.Dispatcher(msg, args[0], args[1]); break;
            default: MsgHandle.Instance.Dispatcher(msg, args[0], args[1], args[2]); break;
        }
    });

    [Fact]
    public void TheFirstLineShowsAtTheDefaultPlaceForThreeSeconds()
    {
        Assert.False(Bubble.gameObject.activeSelf);
        Send(Define.Msg.TALK_By_StringTemplete, "10001", Vector3.zero);
        host.RunFrames(1);

        Assert.True(view.IsShowing);
        Assert.Equal(Text("10001"), view.talkTex!.text);
        // A zero position stands for the default place; any other position is used as given, as
        // the time rule test shows.
        Assert.Equal(Game.Content.UI.Prefab.TalkView.DefaultPlace, Bubble.localPosition);
        Assert.Equal(3f, view.talkTime, 3);

        // The checks fall just before and just after the three seconds: the bubble is still up at
        // about 2.9 s and gone at about 3.1 s.
        host.RunFor(2.9);
        Assert.True(view.IsShowing);
        host.RunFor(0.2);
        Assert.False(Bubble.gameObject.activeSelf);
    }

    /// <summary>
    /// A time of zero means the default of 3 s, a negative one means 999 s, and a positive one is
    /// taken as it is. Text keys and talk rows can both carry a time.
    /// </summary>
    [Theory]
    [InlineData(Define.Msg.TALK_By_StringTemplete_WithTime, "10001", 0f, 3f)]
    [InlineData(Define.Msg.TALK_By_StringTemplete_WithTime, "10001", -1f, 999f)]
    [InlineData(Define.Msg.TALK_By_StringTemplete_WithTime, "10001", 5f, 5f)]
    [InlineData(Define.Msg.TALK_By_TalkTemplete_WithTime, "13", 1f, 1f)]
    public void ADisplayTimeFollowsTheTimeRule(Define.Msg msg, string id, float time, float expected)
    {
        Send(msg, id, new Vector3(10f, 20f, 0f), time);
        host.RunFrames(1);

        Assert.Equal(expected, view.talkTime, 3);
        Assert.Equal(new Vector3(10f, 20f, 0f), Bubble.localPosition);
    }

    [Fact]
    public void ATalkRowShowsOneOfItsAlternativesAsOneTextKey()
    {
        Send(Define.Msg.TALK_By_TalkTemplete, "15", Vector3.zero);
        host.RunFrames(1);

        // Row 15 offers three text keys and any of them may be picked, so each is accepted.
        // Showing the keys joined together would match none.
        Assert.Contains(view.talkTex!.text, new[] { Text("10050"), Text("10051"), Text("10052") });
        Assert.Equal(3f, view.talkTime, 3);
    }

    [Fact]
    public void TheBubbleFitsItsTextUpToTheWidestLine()
    {
        Conf.stringItems!.Tem("10049");
        var keys = Conf.stringItems.dic!.Keys.ToList();
        Send(Define.Msg.TALK_By_StringTemplete, "10049", Vector3.zero);
        host.RunFrames(1);
        // The width is the text's preferred width, capped at 789, plus 40 of margin: 200 gives
        // 240, while 1000 gives 829.
        Assert.Equal(Math.Min(view.talkTex!.preferredWidth, 789f) + 40f, Bubble.sizeDelta.x, 2);

        var longest = keys.OrderByDescending(k => Text(k).Length).First();
        Send(Define.Msg.TALK_By_StringTemplete, longest, Vector3.zero);
        host.RunFrames(1);
        // Guards the test's own premise: unless the longest text passes the cap, the fixed width
        // below would prove nothing.
        Assert.True(view.talkTex.preferredWidth > 789f);
        Assert.Equal(829f, Bubble.sizeDelta.x, 2);
        Assert.Equal(view.talkTex.preferredHeight + 30f, Bubble.sizeDelta.y, 2);
        Assert.True(Bubble.sizeDelta.y > 110f, "the long line wraps onto more lines");
    }

    [Fact]
    public void AMissingTalkRowLogsAndLeavesTheShownLine()
    {
        Send(Define.Msg.TALK_By_StringTemplete, "10001", Vector3.zero);
        host.RunFrames(1);
        Send(Define.Msg.TALK_By_TalkTemplete, "999", Vector3.zero);
        host.RunFrames(1);

        Assert.True(host.Log.Contains("配置有误 =============999", LogLevel.Error));
        // The failed lookup must end before it touches the bubble, so the earlier line stays up.
        Assert.Equal(Text("10001"), view.talkTex!.text);
        Assert.True(view.IsShowing);
    }

    [Fact]
    public void AnEmptyTextShowsNothing()
    {
        Send(Define.Msg.TALK_By_StringTemplete, "no such key", Vector3.zero);
        host.RunFrames(2);
        // A key without a text sets no display time, and the bubble is not even moved to the
        // default place, which a zero position would otherwise cause.
        Assert.Equal(0f, view.talkTime);
        Assert.NotEqual(Game.Content.UI.Prefab.TalkView.DefaultPlace, Bubble.localPosition);
    }

    [Fact]
    public void ANewLineReplacesTheShownOneAndRestartsItsTime()
    {
        Send(Define.Msg.TALK_By_StringTemplete_WithTime, "10001", Vector3.zero, 2f);
        host.RunFor(1.5);
        // The first line has about half a second left here. The new one is still up more than a
        // second later, which is only possible if its time started afresh.
        Send(Define.Msg.TALK_By_StringTemplete, "10002", Vector3.zero);
        host.RunFrames(1);

        Assert.Equal(Text("10002"), view.talkTex!.text);
        Assert.Equal(3f, view.talkTime, 3);
        host.RunFor(1);
        Assert.True(view.IsShowing);
    }

    /// <summary>
    /// An empty window that exists only to be opened over the bubble.
    /// </summary>
    sealed class FrontView : BaseView
    {
    }

    [Fact]
    public void TheBubbleSurvivesCloseAllAndComesInFrontOfEveryScreen()
    {
        // Gives OpenWindow a prefab to build for FrontView; the key ends in the name of the view's
        // type.
        host.World.Systems.Get<ContentRegistry>().Register("UI/Prefab/FrontView", () => new GameObject("FrontView", typeof(RectTransform), typeof(FrontView)));
        // The negative time keeps the line up for 999 s, so it cannot run out during the test.
        Send(Define.Msg.TALK_By_StringTemplete_WithTime, "10001", Vector3.zero, -1f);
        host.RunFrames(1);
        host.Run(() => UiHandle.OpenWindow<FrontView>(-1));
        // Later siblings are drawn on top, so the last index is the front. The newly opened window
        // has taken it from the bubble.
        Assert.NotEqual(UiHandle.UiRoot.childCount - 1, view.transform.GetSiblingIndex());

        host.Run(UiHandle.CloseAllWindows);
        host.RunFrames(1);
        Assert.Same(view, UiHandle.GetWindow<TalkView>());
        Assert.True(view.gameObject.activeSelf);
        Assert.True(view.IsShowing);

        host.Run(() => UiHandle.OpenWindow<FrontView>(-1));
        Send(Define.Msg.TALK_By_StringTemplete, "10002", Vector3.zero);
        // No frame has run since the message, so moving to the front is part of handling it.
        Assert.Equal(UiHandle.UiRoot.childCount - 1, view.transform.GetSiblingIndex());

        host.Run(TalkView.CloseTalk);
        Assert.False(Bubble.gameObject.activeSelf);
        Assert.Equal(0f, view.talkTime);
    }

    /// <summary>
    /// The heroine and the boy side by side in front of the camera, the camera raised by <paramref name="lift"/> and
    /// moved sideways by <paramref name="shift"/>: a line follows her head, or his when its sender names him,
    /// above the head where there is room and below it where not, always wholly on screen and clear of the face.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(-0.62f, 0f, false)]
    [InlineData(0f, -0.55f, false)]
    public void TheBubbleFollowsItsSpeakersHeadAndStaysOnScreen(float lift, float shift, bool boySpeaks)
    {
        Camera cam = null!;
        GameObject boy = null!;
        host.Run(() =>
        {
            cam = new GameObject("Main Camera", typeof(Camera)).GetComponent<Camera>()!;
            cam.gameObject.tag = "MainCamera";
            cam.fieldOfView = 50f;
            // The shift is negated: -0.55 puts the camera at x = 0.55, so both characters move
            // towards the left edge. A lift of -0.62 lowers it to 0.73, which raises the heads on
            // screen and leaves less room above them.
            cam.transform.position = new Vector3(-shift, 1.35f + lift, -2.4f);
            var girl = Game.Content.Roles.RoleRig.Heroine();
            girl.transform.position = new Vector3(0.35f, 0f, 0f);
            girl.transform.eulerAngles = new Vector3(0f, 180f, 0f);
            boy = Game.Content.Roles.RoleRig.Other(null, "Boy");
            boy.transform.position = new Vector3(-0.35f, 0f, 0f);
            boy.transform.eulerAngles = new Vector3(0f, 180f, 0f);
        });
        // She is shown once her outfit is on.
        host.RunUntil(() => Game.levels.Roles.HeadMark.Active.Count == 2, 600, "both heads shown");
        // The speaker has to be named before the line is sent. Without a name the line belongs to
        // the heroine.
        if (boySpeaks)
        {
            host.Run(() => TalkView.NextSpeaker(boy.transform));
        }
        // Asked for low on the screen, far from both heads, as a screen's fixed talk place may be.
        Send(Define.Msg.TALK_By_StringTemplete, "10001", new Vector3(300f, -600f, 0f));
        host.RunFrames(2);

        // Picks the heroine when boySpeaks is false and the boy when it is true. Single also fails
        // if there is not exactly one match.
        var speaker = Game.levels.Roles.HeadMark.Active.Single(h => h.IsHeroine != boySpeaks);
        var (c, r) = speaker.OnScreen(cam)!.Value;
        var rect = RectTransformUtility.ScreenRect(Bubble, view.GetComponentInParent<Canvas>()?.worldCamera);
        Assert.True(rect.xMin >= 0f && rect.xMax <= Screen.width && rect.yMin >= 0f && rect.yMax <= Screen.height, $"on screen: {rect}");
        // The bubble must lie wholly above or wholly below the head's circle. With the centre at y
        // = 500 and a radius of 60, its bottom is at 560 or more, or its top at 440 or less.
        Assert.True(rect.yMin >= c.y + r || rect.yMax <= c.y - r, $"clear of the face at {c} (radius {r}): {rect}");
        Assert.True(c.x >= rect.xMin - r && c.x <= rect.xMax + r, $"by the head at {c}: {rect}");
        float other = Game.levels.Roles.HeadMark.Active.Single(h => h.IsHeroine == boySpeaks).OnScreen(cam)!.Value.centre.x;
        // A bubble held back by the screen's edge cannot centre on its speaker, so one within 5%
        // of the left or right side is excused: on a width of 1000, up to 50 or from 950.
        Assert.True(Math.Abs(rect.center.x - c.x) < Math.Abs(rect.center.x - other) || rect.xMin <= 0.05f * Screen.width || rect.xMax >= 0.95f * Screen.width,
            $"nearer its speaker at {c.x} than the other head at {other}: {rect}");
    }

    [Fact]
    public void AFrozenClockKeepsTheBubbleUp()
    {
        Send(Define.Msg.TALK_By_StringTemplete, "10001", Vector3.zero);
        host.RunFrames(1);
        // With the time scale at zero, five seconds of frames use up none of the line's time. Once
        // the scale is back, 3.1 s cover the whole three seconds.
        Time.timeScale = 0f;
        host.RunFor(5);
        Assert.True(view.IsShowing);
        Time.timeScale = 1f;
        host.RunFor(3.1);
        Assert.False(view.IsShowing);
    }

    [Fact]
    public void DestroyedItStopsListening()
    {
        host.Run(UiHandle.ClearAndReset);
        host.RunFrames(1);
        // With the view gone, neither the message nor CloseTalk may throw, so both are called
        // without a listener or an instance.
        Send(Define.Msg.TALK_By_StringTemplete, "10001", Vector3.zero);
        Assert.Null(TalkView.Ins);
        host.Run(TalkView.CloseTalk);
    }
}
