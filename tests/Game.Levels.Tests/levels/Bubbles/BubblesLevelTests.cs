/*
 * Plays the guided Bubbles level on a headless host and checks its intro, the popping rules, the
 * ending and the finger hint. xUnit builds a new instance for each test, so each one starts with
 * its own BubblesHost, and Dispose puts the replaced level row back. A test first runs the game
 * until a known state, then drives the finger through play.Host and reads the level's fields.
 * play.Plain holds the noted messages in the order they came, so exact lists and last entries
 * there check order as well as content. Objects are changed and messages sent inside Host.Run.
 */
using Engine;
using Engine.EventSystems;
using Game.minigames;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.levels.Bubbles;

public sealed class BubblesLevelTests : IDisposable
{
    /// <summary>
    /// The level ends with one of these three lines and the tests don't fix which, so a check has
    /// to accept each of them.
    /// </summary>
    static readonly string[] ClosingLines = ["talk 10050", "talk 10051", "talk 10052"];

    readonly BubblesHost play = new();

    public void Dispose() => play.Dispose();

    [Fact]
    public void TheIntroHandsHerTheGiftAndASecondHandOverEventChangesNothing()
    {
        var level = play.Level;
        var view = BubblesHost.View!;
        // The last part of the path is the gift from the replaced row, whose param is "1001,"; the
        // comma must not end up in the path.
        Assert.Equal("Entities/Bubbles/1001", level.entiPath);
        // Level number 1005 is shown to the player as day 5, without the thousand.
        Assert.Equal("DAY 5", view.levelTex!.text);
        Assert.Null(UiHandle.GetWindow<SkipView>());
        Assert.False(view.guideAni!.gameObject.activeSelf);

        play.WaitForCloseUp();
        // The whole list is compared, so a repeated line or an early guide message fails here too.
        // The finger is shown only after both of her lines.
        Assert.Equal(["talk 10048", "talk 10049", "Show_Guid true"], play.Plain);
        Assert.Same(level.girlHand, level.giveEnti!.parent);
        Assert.True(view.guideAni.gameObject.activeSelf);
        Assert.True(level.lightCon!.activeSelf);
        Assert.False(level.sceneLight!.activeSelf);
        var cam = CameraController.Instanse!.mycamera!;
        Assert.True(cam.orthographic);
        Assert.Equal(17.97f, cam.orthographicSize);
        // The counter starts at one for each child of con, and the other tests measure pops as the
        // drop from this number.
        Assert.Equal(level.con!.childCount, level.bubblesCnt);
        Assert.True(level.bubblesCnt > 10);

        // Her "Get" event firing again neither speaks nor moves the gift.
        play.Host.Run(() => level.giveEnti.localPosition = new Vector3(1f, 2f, 3f));
        // The odd position set just before is a marker: if the event placed the gift in her hand
        // again, (1, 2, 3) would be overwritten.
        play.Host.Run(() => MsgHandle.Instance.Dispatcher(Define.Msg.GetEnti));
        Assert.Single(play.Plain, e => e == "talk 10049");
        Assert.Equal(new Vector3(1f, 2f, 3f), level.giveEnti.localPosition);
        Assert.Same(level.girlHand, level.giveEnti.parent);
    }

    [Fact]
    public void AFingerHeldFromBeforeTheCloseUpPopsAsSoonAsItIsReady()
    {
        var level = play.Level;
        // Her first line comes well before the close-up, so the press below lands while the level
        // is not yet ready for popping.
        play.RunUntil(() => play.Plain.Contains("talk 10048"), 600, "her bored line");
        play.Host.Press(new Vector2(540f, 960f));
        play.Host.RunFrames(2);
        // The level notes the finger as down although isInted is not set yet; without that, the
        // held finger would be lost when the close-up opens.
        Assert.True(level.isDown);
        play.RunUntil(() => level.isInted, 1500, "the close-up is ready");
        // Becoming ready pops nothing by itself: the counter is still full until the finger moves
        // over a bubble.
        Assert.Equal(level.con!.childCount, level.bubblesCnt);

        // No new press: the finger that stayed down pops what it is moved over.
        var target = play.Whole()[0];
        play.Host.MoveTo(play.On(target));
        Assert.Equal(level.con.childCount - 1, level.bubblesCnt);
        Assert.False(target.GetComponent<Collider>()!.enabled);
        // The first pop takes the guide away, and it is the latest message noted.
        Assert.Equal("Show_Guid false", play.Plain[^1]);

        play.Host.Release(play.On(target));
        play.Host.RunFrames(1);
        Assert.False(level.isDown);
    }

    [Fact]
    public void ASweepPopsAtMostOneBubbleAFrameAndNeverAPoppedOneAgain()
    {
        play.WaitForCloseUp();
        var level = play.Level;
        // Bubbles whose local z is about 0 form one line along x. Sorting by x makes row[0],
        // row[1] and row[2] follow each other, which the skipped bubble and the sweep below rely
        // on.
        var row = play.Whole().Where(b => Math.Abs(b.localPosition.z) < 0.01f).OrderBy(b => b.localPosition.x).ToList();
        Assert.True(row.Count >= 4);
        int start = level.bubblesCnt;

        // Press on the first and hold still: one pop, however long the finger stays.
        play.Host.Press(play.On(row[0]));
        play.Host.RunFor(1);
        Assert.Equal(start - 1, level.bubblesCnt);
        // A pop swaps the raised dome for the flat shape under the same child, so both halves of
        // the swap are checked.
        Assert.False(row[0].Find(Game.levels.Bubbles.Bubbles.PopChild + "/dome")!.gameObject.activeSelf);
        Assert.True(row[0].Find(Game.levels.Bubbles.Bubbles.PopChild + "/flat")!.gameObject.activeSelf);

        // Two moves queued in one frame: only where the finger is at that frame counts.
        play.Host.Run(() =>
        {
            // Both moves reach the pointer before a frame runs, so the level only sees the second
            // position and row[1] is passed over.
            var pointer = PointerInputModule.Of(World.Current).Pointer;
            pointer.Move(play.On(row[1]));
            pointer.Move(play.On(row[2]));
        });
        play.Host.RunFrames(1);
        Assert.Equal(start - 2, level.bubblesCnt);
        Assert.True(row[1].GetComponent<Collider>()!.enabled);
        Assert.False(row[2].GetComponent<Collider>()!.enabled);

        // A sweep back over the row pops only the bubble still whole, one a frame.
        var drops = new List<int>();
        // Only row[1] is whole at this point. The first step meets the popped row[2] and drops 0,
        // the second pops row[1] and drops 1, and the last three meet popped bubbles, which gives
        // 0, 1, 0, 0, 0.
        foreach (var b in new[] { row[2], row[1], row[0], row[1], row[2] })
        {
            int before = level.bubblesCnt;
            play.Host.MoveTo(play.On(b));
            drops.Add(before - level.bubblesCnt);
        }
        Assert.Equal([0, 1, 0, 0, 0], drops);

        // A call for a popped bubble or for something that is no bubble changes nothing.
        play.Host.Run(() => level.OnClick(row[0]));
        play.Host.Run(() => level.OnClick(level.enti!));
        // Three pops in all: row[0] by the press, row[2] by the double move and row[1] by the
        // sweep.
        Assert.Equal(start - 3, level.bubblesCnt);
        Assert.Single(play.Plain, e => e == "Show_Guid true");
    }

    [Fact]
    public void TheLastPopEndsTheLevelAndTheWinScreenOpensTwoSecondsAfterTheIris()
    {
        play.WaitForCloseUp();
        var level = play.Level;
        int before = UserData.Single.currLevel;
        // Worked out before the last pop because winning changes currLevel; reading it afterwards
        // would give the level after the next one.
        int expected = API.NextLevel(UserDataManager.Instance.level ?? [], before);
        var bubbles = play.Whole();
        play.Host.Press(play.On(bubbles[0]));
        // The press above popped the first bubble, so the loop handles the rest. The check stands
        // before each move, which proves that the level still runs with one bubble left.
        foreach (var b in bubbles.Skip(1))
        {
            Assert.False(level.isGameover);
            play.Host.MoveTo(play.On(b));
        }
        Assert.Equal(0, level.bubblesCnt);
        Assert.True(level.isGameover);
        Assert.True(MaskView.IsRunning);
        play.Host.Release(new Vector2(540f, 960f));

        // Touches after the end do nothing.
        play.Host.Press(new Vector2(540f, 960f));
        play.Host.RunFrames(3);
        play.Host.Release(new Vector2(540f, 960f));
        Assert.Equal(0, level.bubblesCnt);

        play.RunUntil(() => !MaskView.IsRunning, 600, "the iris back to her");
        // Taken as soon as the iris stops, as the start of the two-second wait measured below.
        float irisEnd = Time.time;
        Assert.Contains(play.Plain[^1], ClosingLines);
        Assert.True(level.sceneLight!.activeSelf);
        Assert.False(CameraController.Instanse!.mycamera!.orthographic);
        play.RunUntil(() => BubblesHost.WinShown, 600, "the win screen");
        // The range leaves room for whole frames on both sides of two seconds.
        Assert.InRange(Time.time - irisEnd, 1.95f, 2.1f);
        Assert.False(BubblesHost.View!.gameObject.activeSelf);
        Assert.True(level.isFinished);
        Assert.Equal(expected, UserData.Single.currLevel);

        // Nothing opens a second result later.
        int results = 0;
        // Starts as true because the win screen is open now. Only a change from hidden to shown
        // counts, so a screen that stays open adds nothing, while one that closes and opens again
        // adds 1.
        bool shown = true;
        for (int i = 0; i < 300; i++)
        {
            play.Host.RunFrames(1);
            results += BubblesHost.WinShown && !shown ? 1 : 0;
            shown = BubblesHost.WinShown;
        }
        Assert.Equal(0, results);
        // A second finish could advance the player without opening a window, so the level number
        // is checked again after the wait.
        Assert.Equal(expected, UserData.Single.currLevel);
        // The prefix matches 10050 to 10052 but not the intro's 10048 and 10049, so exactly one
        // closing line was spoken.
        Assert.Single(play.Plain, e => e.StartsWith("talk 1005", StringComparison.Ordinal));
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void OutsideTheFirstPassNoFingerIsShown()
    {
        // Day 65 plays the rows of day 5 again.
        play.Host.Run(() => UserData.Single.currLevel = BubblesHost.Day + 60);
        // The level number changes after the level has started but before the close-up, so the
        // choice to show the finger has to be made from the number as it is during the intro.
        play.WaitForCloseUp();
        Assert.DoesNotContain("Show_Guid true", play.Plain);
        Assert.False(BubblesHost.View!.guideAni!.gameObject.activeSelf);
    }
}
