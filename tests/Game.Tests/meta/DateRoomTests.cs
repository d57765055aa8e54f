/*
 * Tests the room's part of a date, from the pending level in Home.isAppointmentOpen to the place
 * each answer leads. Loading the home screen uses up that level and plays the opening, whose name
 * ends in _1; a tap at its pause leads to the offer, and accepting plays _2 while declining plays
 * _3. Most tests start with BeginTheDate, release the pause with TapWhenWaiting, then wait for the
 * next cut-scene or window. What is on is read through Playing, Tap and ResultHost.Shown.
 */
using Engine;
using Engine.Timeline;
using Game.Content.Playable;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.meta;

/// <summary>The date's side of the room: its opening, the offer, the answer's cut-scene and where each one leads.</summary>
public sealed class DateRoomTests : IDisposable
{
    readonly HomeHost game = new();

    public void Dispose() => game.Dispose();

    HeadlessHost Host => game.Host;

    /// <summary>
    /// Read from Home.Ins on each use, so it follows the current room and is not a reference kept
    /// from an earlier one.
    /// </summary>
    static Home Room => Home.Ins!;

    static PlayableDirector Player => Room.cutScenePlayer!;

    /// <summary>
    /// Empty when the player has no asset or is in any state but Playing. A cut-scene held for a
    /// tap still gives its name here, so an empty string after a start means that it has ended.
    /// </summary>
    static string Playing => Player.state == PlayState.Playing && Player.playableAsset is { } a ? a.name : "";

    /// <summary>
    /// Null when the window is missing, fails its own truth test or is switched off, so a test can
    /// use it both to find the tap area and to assert that it is gone.
    /// </summary>
    static PlotTapView? Tap => UiHandle.GetWindow<PlotTapView>() is { } v && v && v.gameObject.activeSelf ? v : null;

    /// <summary>
    /// Counts the log entries that are exactly "Pleck ", trailing space included. The count covers
    /// the whole log, so a test compares it before and after a step.
    /// </summary>
    int Interstitials => Host.Log.Entries.Count(e => e.Message == "Pleck ");

    void BeginTheDate(int level = 1005)
    {
        // The level must be set before LoadHomeUi, which reads it and sets it back to 0.
        Home.isAppointmentOpen = level;
        Host.Run(API.LoadHomeUi);
        // Either outcome ends the wait: level 1005 starts "1001_1", while level 1007 has no date
        // and ends at the home menu. The caller asserts which one it got.
        Host.RunUntil(() => Playing.Length > 0 || ResultHost.Shown<HomeView>(), 120, "the date's opening starts");
    }

    void TapWhenWaiting()
    {
        // A tap that lands before the pause leaves the pause still to come, so the wait has to be
        // first.
        Host.RunUntil(() => Tap is { IsWaiting: true }, 900, "the cut-scene waits for a tap");
        Host.Tap(Tap!.area!.gameObject);
    }

    [Fact]
    public void APendingDateLogsItsRowSetsTheDatePlaysItsOpeningAndIsNoLongerPending()
    {
        BeginTheDate();

        Assert.True(Host.Log.Contains("PleckLog mentopen1005"));
        Assert.True(Host.Log.Contains("PleckLog mentopen ltDating_0:1001"));
        Assert.Equal("Dating_0", Appointment.appointmentScee);
        Assert.Equal(1001, Appointment.appointmentId);
        // The order matters: the opening, then the cut-scene for accepting, then the one for
        // declining.
        Assert.Equal(["1001_1", "1001_2", "1001_3"], Room.appointmentSteps);
        Assert.Equal("12002;12003", Room.appointmentSelect);
        // The mark is used up on loading, so coming home again doesn't start the same date twice.
        Assert.Equal(0, Home.isAppointmentOpen);
        Assert.Equal("1001_1", Playing);
        Assert.False(ResultHost.Shown<HomeView>());
        var spot = Room.datingData["1001"];
        // She stands exactly on the first child of the date's spot, the same point that
        // AppointmentPlots.Spot gives.
        Assert.Equal(spot.GetChild(0).position, Room.agent!.transform.position);
        Assert.True(Room.roomBoy!.activeSelf);
    }

    [Theory]
    [InlineData(1001)]
    [InlineData(1002)]
    [InlineData(1003)]
    public void TheCutScenesAreShotWhereTheRoomStandsHerAndTheBoy(int plot)
    {
        var spot = Room.datingData[plot.ToString(System.Globalization.CultureInfo.InvariantCulture)];
        Assert.True(spot.childCount >= 3);
        Assert.Equal(AppointmentPlots.Spot(plot), spot.GetChild(0).position);
        Assert.Equal(OpeningPlots.Start, Room.roleBeginPos);
        // Dates 1001, 1002 and 1003 are reached by winning levels 1005, 1011 and 1017. The
        // catch-all arm stands for 1003, so a new InlineData row needs its own arm here.
        BeginTheDate(plot switch { 1001 => 1005, 1002 => 1011, _ => 1017 });
        // The expected place is a sum of two vectors, so it is compared by distance with a small
        // tolerance instead of exactly.
        Assert.True(Vector3.Distance(AppointmentPlots.Spot(plot) + AppointmentPlots.BoyOffset, Room.roomBoy!.transform.position) < 0.001f);
    }

    [Fact]
    public void ALevelWithoutADateOpensTheHomeMenuWithOneClearLine()
    {
        BeginTheDate(1007);
        Assert.True(ResultHost.Shown<HomeView>());
        Assert.Equal("", Playing);
        // Single fails on no entry as well as on two, so falling back to the menu has to be logged
        // once and no more.
        Assert.Single(Host.Log.Entries, e => e.Message.Contains("names no playable date", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Playable/Opening/open1")]
    [InlineData("Playable/Opening/open2")]
    [InlineData("Playable/Opening/open3")]
    [InlineData("Playable/Opening/open4")]
    [InlineData("Playable/Appointment/1001_1")]
    [InlineData("Playable/Appointment/1001_2")]
    [InlineData("Playable/Appointment/1001_3")]
    [InlineData("Playable/Appointment/1002_1")]
    [InlineData("Playable/Appointment/1002_2")]
    [InlineData("Playable/Appointment/1002_3")]
    [InlineData("Playable/Appointment/1003_1")]
    [InlineData("Playable/Appointment/1003_2")]
    [InlineData("Playable/Appointment/1003_3")]
    public void EveryCutSceneIsNamedByItsAddressMovesTheCameraSpeaksAndWaitsForOneTap(string key)
    {
        TimelineAsset? asset = null;
        // The asset arrives in a callback, hence the wait below. If it is not a TimelineAsset the
        // cast gives null and the wait runs out.
        Host.Run(() => _ = AAResourceManager.Instance.LoadAssetAsync<PlayableAsset>(key, a => asset = a as TimelineAsset));
        Host.RunUntil(() => asset is not null, 30, "the cut-scene loads");
        // Takes the part after the last slash: "Playable/Appointment/1001_1" must be named
        // "1001_1". The tests that compare Playing with such names rely on this.
        Assert.Equal(key[(key.LastIndexOf('/') + 1)..], asset!.name);

        var camera = Room.homeCamera!.transform;
        var before = camera.position;
        var lines = new List<string>();
        Host.Run(() =>
        {
            // Subscribed before Play so that early lines are caught too. The list doubles as the
            // owner key by which the handler is removed at the end.
            MsgHandle.Instance.Add<string, Vector3, float>(Define.Msg.TALK_By_TalkTemplete_WithTime, lines, (id, _, _) => lines.Add(id));
            // This plays the asset without the room's own flow, so the test has to bind the first
            // track to the camera and resolve "player" to the director itself before Play.
            Room.cutScenePlayer!.SetGenericBinding(asset.GetOutputTrack(0), Room.homeCamera);
            Room.cutScenePlayer.SetReferenceValue("player", Room.cutScenePlayer);
            PlotTapView.Show(Room.cutScenePlayer);
            Room.cutScenePlayer.Play(asset);
        });
        Host.RunUntil(() => Tap is { IsWaiting: true }, 900, "the pause");
        Host.RunFrames(1);
        Assert.NotEqual(before, camera.position);
        Assert.NotEmpty(lines);
        Assert.True(Tap!.hint!.gameObject.activeSelf);

        // The cut-scene holds until the tap, whatever the time.
        Host.RunFor(5);
        Assert.Equal(asset.name, Playing);
        Host.Tap(Tap.area!.gameObject);
        Host.RunUntil(() => Playing.Length == 0, 600, "the end");
        Host.Run(() => MsgHandle.Instance.Remove(Define.Msg.TALK_By_TalkTemplete_WithTime, lines));
    }

    [Fact]
    public void TheOpeningLeadsToTheOfferWhereDeclineShowsAfterThreeSecondsAndAcceptTakesOneVideo()
    {
        BeginTheDate();
        // A tap before the pause only keeps the cut-scene running.
        Host.RunFor(1);
        Host.Tap(Tap!.area!.gameObject);
        Host.RunUntil(() => Tap is { IsWaiting: true }, 900, "the pause");
        Host.Tap(Tap!.area!.gameObject);
        Host.RunUntil(() => ResultHost.Shown<AppointmentSureView>(), 300, "the offer");
        var offer = UiHandle.GetWindow<AppointmentSureView>()!;
        Assert.Null(Tap);

        // The two runs add up to 3.05 seconds and so close in on the three-second delay from both
        // sides.
        Host.RunFor(2.9);
        Assert.False(offer.cancelBtn!.gameObject.activeSelf);
        Host.RunFor(0.15);
        Assert.True(offer.cancelBtn.gameObject.activeSelf);

        // With Instant off the video stays up, so the extra OnSure and OnCancel below arrive while
        // the first answer is still pending.
        game.Network.Instant = false;
        Host.Tap(offer.sureBtn!.gameObject);
        Host.RunFrames(2);
        Assert.True(offer.isClick);
        Host.Run(offer.OnSure);
        Host.Run(offer.OnCancel);
        Assert.Equal(1, game.Network.RewardedVideosShown);
        // The opening is still the player's asset, which shows that neither the second accept nor
        // the decline started another cut-scene.
        Assert.Equal("1001_1", Player.playableAsset!.name);

        Host.RunUntil(() => game.Network.Overlay is null, 900, "the video ends");
        Assert.False(ResultHost.Shown<AppointmentSureView>());
        Host.RunUntil(() => Playing == "1001_2", 60, "the accepted date's cut-scene");
    }

    [Fact]
    public void AVideoClosedEarlyLeavesTheOfferOpenForAnotherTry()
    {
        BeginTheDate();
        TapWhenWaiting();
        Host.RunUntil(() => ResultHost.Shown<AppointmentSureView>(), 300, "the offer");
        // The video now ends without a reward. The offer must stay and isClick must be cleared, or
        // a second try would be ignored.
        game.Network.InstantRewardEarned = false;
        Host.Tap(UiHandle.GetWindow<AppointmentSureView>()!.sureBtn!.gameObject);
        Host.RunFrames(3);
        Assert.True(ResultHost.Shown<AppointmentSureView>());
        Assert.False(UiHandle.GetWindow<AppointmentSureView>()!.isClick);
        Assert.Equal("", Playing);
    }

    [Fact]
    public void DecliningPlaysTheSulkAtOnceThenTheRoomComesBackWithTheFurnitureScreen()
    {
        BeginTheDate();
        TapWhenWaiting();
        Host.RunUntil(() => ResultHost.Shown<AppointmentSureView>(), 300, "the offer");
        // The decline button is hidden for the first three seconds.
        Host.RunFor(3.1);
        int asked = Interstitials;
        Host.Tap(UiHandle.GetWindow<AppointmentSureView>()!.cancelBtn!.gameObject);
        // Checked right after the tap, before waiting for the cut-scene: declining asks for one
        // interstitial at once.
        Assert.Equal(asked + 1, Interstitials);
        Assert.False(ResultHost.Shown<AppointmentSureView>());
        Host.RunUntil(() => Playing == "1001_3", 30, "the declined date's cut-scene");

        TapWhenWaiting();
        Host.RunUntil(() => Playing.Length == 0, 600, "the cut-scene ends");
        // The date moved her to its own spot, so the end of this branch has to put her back at her
        // starting place and hide the boy.
        Assert.Equal(Room.roleBeginPos, Room.agent!.transform.position);
        Assert.True(Vector3.Distance(Room.roleBeginRota, Room.agent.transform.eulerAngles) < 0.01f);
        Assert.False(Room.roomBoy!.activeSelf);
        Host.RunUntil(() => ResultHost.Shown<FurnitureView>(), 300, "the furniture screen");
        Assert.False(ResultHost.Shown<HomeView>());
    }

    [Fact]
    public void AcceptingWalksHerToTheDoorAndOpensTheDateScene()
    {
        BeginTheDate();
        TapWhenWaiting();
        Host.RunUntil(() => ResultHost.Shown<AppointmentSureView>(), 300, "the offer");
        Host.Tap(UiHandle.GetWindow<AppointmentSureView>()!.sureBtn!.gameObject);
        Host.RunUntil(() => Playing == "1001_2", 60, "the accepted date's cut-scene");
        TapWhenWaiting();
        Host.RunUntil(() => Room.isRoleMoving, 300, "the walk out");
        Host.RunUntil(() => Appointment.ins is { } d && d, 1200, "the date scene");
        Assert.Equal("GameScene", SceneManager.GetActiveScene().name);
        // The date scene is an instantiated copy, so its name is the one in
        // Appointment.appointmentScee followed by "(Clone)".
        Assert.Equal("Dating_0(Clone)", Appointment.ins!.name);
    }

    [Fact]
    public void AnOpeningEndsInThePendingDateElseInTheHomeMenu()
    {
        Home.isOpeningPlot = true;
        Host.Run(API.LoadHomeUi);
        Assert.False(Home.isOpeningPlot);
        Host.RunUntil(() => Playing.StartsWith("open", StringComparison.Ordinal), 60, "an opening");
        // Set only after the opening has started, and it still takes effect: the room looks for a
        // pending date when the opening ends. Level 1011 leads to date 1002 in "Dating_1".
        Home.isAppointmentOpen = 1011;
        TapWhenWaiting();
        Host.RunUntil(() => Playing == "1002_1", 600, "the date comes first");
        Assert.Equal("Dating_1", Appointment.appointmentScee);

        // Stops the date and closes its windows, so that the wait below can only be met by a newly
        // started opening. The date was used up in the first half, so this opening ends in the
        // menu.
        Host.Run(() => Player.Stop());
        Host.Run(UiHandle.CloseAllWindows);
        Home.isOpeningPlot = true;
        Host.Run(API.LoadHomeUi);
        Host.RunUntil(() => Playing.StartsWith("open", StringComparison.Ordinal), 60, "another opening");
        TapWhenWaiting();
        Host.RunUntil(() => ResultHost.Shown<HomeView>(), 600, "the home menu");
    }

    [Fact]
    public void TheBackScreenTakesOneTapPerOpenAndGoesBackToTheRoomMenu()
    {
        BeginTheDate();
        Host.Run(() => Player.Stop());
        Host.Run(UiHandle.CloseAllWindows);
        var back = game.Open<AppointmentBackView>();
        Host.Tap(back.transform.Find("Back")!.gameObject);
        Assert.False(ResultHost.Shown<AppointmentBackView>());
        Assert.True(back.isClick);
        // Stands for a second press while isClick is set. It must not start loading a level on top
        // of the way back.
        Host.Run(back.OnNext);
        Assert.False(API.IsLoadingNextLevel);
        Host.RunUntil(() => ResultHost.Shown<HomeView>(), 300, "the home menu");
        Assert.Equal(Room.roleBeginPos, Room.agent!.transform.position);
        Assert.Equal(Define.startcpData.p, Room.homeCamera!.transform.position);
    }
}
