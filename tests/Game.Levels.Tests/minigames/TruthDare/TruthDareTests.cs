/*
 * Plays the truth-or-dare level on a headless host and checks the dialogue tree, bottle spin,
 * dialog timers, win screen and skip. The host field opens the level before a test body runs, and
 * the static accessors then read the live level and view. Tests of the whole evening let the tree
 * drive and tap its prompts. Those that aim at one routine stop the tree first, then call the
 * level or view directly through the host.
 */
using Engine;
using Game.levels;
using Game.meta;
using Game.minigames;
using Game.minigames.TruthDare;
using Game.shell;
using Game.Tests.levels;
using TruthDareLevel = Game.minigames.TruthDare.TruthDare;

namespace Game.Tests.minigames.TruthDare;

/// <summary>Day 8 (level 1008, the first evening) played on the headless host.</summary>
public sealed class TruthDareTests : IDisposable
{
    /// <summary>
    /// The pattern rules out a null instance, then the view's own bool conversion must hold as
    /// well.
    /// </summary>
    readonly LevelHost<TruthDareLevel, TruthDareView> game = new(1008, "the truth-or-dare screen opens", _ => TruthDareView.Instance is { } v && v, screenUp: false);

    public void Dispose() => game.Dispose();

    static TruthDareLevel Level => TruthDareLevel.Instance!;

    static TruthDareView View => TruthDareView.Instance!;

    static bool Won => LevelHost.Window<EndView>() is { } e && e.gameObject.activeSelf;

    /// <summary>
    /// Counts exact log messages, so a test can tell no finish, one finish and a repeated finish
    /// apart.
    /// </summary>
    int Finishes => game.Host.Log.Entries.Count(e => e.Message == "Truth Dare Finish");

    [Fact]
    public void TheTreeIsGivenItsCastBeforeTheScreenOpens()
    {
        var board = Level.treeController!.blackboard;
        Assert.Same(Level.roleAniGirl!.gameObject, board.GetVariableValue<GameObject>("girl"));
        Assert.Same(Level.roleAniBoy!.gameObject, board.GetVariableValue<GameObject>("boy"));
        foreach (var (name, value) in new[] { ("camera", Level.cameraObject), ("bucket", Level.bucketObject), ("bra", Level.braObject) })
        {
            // Checked first because Assert.Same would also pass if both sides were null.
            Assert.NotNull(value);
            Assert.Same(value, board.GetVariableValue<GameObject>(name));
        }
    }

    /// <summary>
    /// Pairs a scripted draw with the whole-degree offset r it must yield: 0.0 gives -30, 0.5 gives
    /// 0 and 0.999 gives 29, as -30 + floor(60 * draw) does.
    /// </summary>
    [Theory]
    [InlineData(true, 0.0, -30)]
    [InlineData(true, 0.999, 29)]
    [InlineData(false, 0.5, 0)]
    [InlineData(false, 0.999, 29)]
    public void TheSpinTurnsTwelveTimesAndStopsNearItsSide(bool toGirl, double draw, int r)
    {
        game.Host.RunFrames(2);
        game.Host.Run(() => Level.treeController!.StopDialogue());
        game.Host.Run(() => Level.bottleObject!.eulerAngles = new Vector3(0f, 77f, 0f));
        bool done = false;
        float start = 77f;
        // Twelve negative turns, less the offset, less half a turn for the boy. With toGirl false
        // and r = 29 this is -4320 - 29 - 180 = -4529, which points at 151 degrees, 29 short of
        // 180.
        float target = (12 * -360f) - r - (toGirl ? 0f : 180f);
        game.Host.Run(() =>
        {
            // The draw is scripted in the same Run call, ahead of the coroutine, so it is in place
            // when RotateBottle begins.
            Rng.Script(draw);
            Level.StartCoroutine(Level.RotateBottle(toGirl, () => done = true));
        });
        game.Host.RunFor(2f);
        // Two of the four seconds have passed, so the curve is read at 0.5. DeltaAngle wraps whole
        // turns, which lets the unwrapped value be compared with eulerAngles.
        float expected = start + ((target - start) * Level.rotateCurve.Evaluate(2f / 4f));
        Assert.InRange(Mathf.DeltaAngle(Level.bottleObject!.eulerAngles.y, expected), -8f, 8f);
        Assert.False(done);

        game.RunUntil(() => done, 200, "the spin ends");
        float y = Level.bottleObject.eulerAngles.y;
        Assert.Equal(0f, Mathf.DeltaAngle(y, target), 2);
        Assert.InRange(Mathf.DeltaAngle(y, toGirl ? 0f : 180f), -30f, 30f);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void TheEveningPlaysToOneWinScreen(int mode, int answer)
    {
        game.RunUntil(() => View.RootModeSelect!.activeSelf, 1500, "truth or dare is asked");
        // Kept before the tap, because the tap moves currentNode on to the connection whose index
        // is the mode: 0 for truth, 1 for dare.
        var modeNode = (TruthDareModeNode)Level.treeController!.graph!.currentNode!;
        game.Host.Tap((mode == 0 ? View.Btn_ModeTruth : View.Btn_ModeDare)!.gameObject);
        Assert.False(View.RootModeSelect!.activeSelf);
        Assert.Same(modeNode.outConnections[mode], Level.treeController.graph.currentNode);

        game.RunUntil(() => View.List_Select.Count > 0, 600, "the answers show");
        var choice = (TruthDareChoiceNode)Level.treeController.graph.currentNode!;
        Assert.Equal(choice.branchChoices.Count, View.List_Select.Count);
        var next = choice.outConnections[answer];
        game.Host.Tap(View.List_Select[answer].gameObject);
        game.Host.RunFrames(1);
        Assert.Empty(View.List_Select);
        Assert.Same(next, Level.treeController.graph.currentNode);

        game.RunUntil(() => Won, 1500, "the win screen");
        // Runs on past the win so that a second finish would show up in the count.
        game.Host.RunFor(2f);
        Assert.Equal(1, Finishes);
        Assert.Equal(0, Level.qx_levelend_v3);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AModePressWithNobodyWaitingOnlyHidesThePanel()
    {
        game.Host.RunFrames(2);
        game.Host.Run(() => Level.treeController!.StopDialogue());
        game.Host.Run(() => View.CreatMode(null));
        game.Host.Tap(View.Btn_ModeDare!.gameObject);
        Assert.False(View.RootModeSelect!.activeSelf);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The first line is due to end at 1 s, the second, shown at 0.5 s, at 3.5 s. At 1.1 s the
    /// first timer has hidden the shared label although the second line has 2.4 s left; by 3.6 s
    /// the second callback has run too, once and in order.
    /// </summary>
    [Fact]
    public void AnEarlierLinesTimerHidesALaterLineAndStillEnds()
    {
        game.Host.RunFrames(2);
        game.Host.Run(() => Level.treeController!.StopDialogue());
        var ended = new List<string>();
        game.Host.Run(() => View.ShowDialog("20301", true, 1f, () => ended.Add("first")));
        game.Host.RunFor(0.5f);
        game.Host.Run(() => View.ShowDialog("20302", true, 3f, () => ended.Add("second")));
        game.Host.RunFor(0.6f);
        Assert.False(View.Label_DialogTop!.transform.parent!.gameObject.activeSelf);
        Assert.Equal(["first"], ended);
        game.Host.RunFor(2.5f);
        Assert.Equal(["first", "second"], ended);
    }

    [Fact]
    public void ASkipDuringTheCameraMoveOpensOneResult()
    {
        game.RunUntil(() => CameraController.isPlayMoveTween, 900, "the camera moves");
        game.Host.Tap(LevelHost.Window<SkipView>()!.node.Skip.gameObject);
        Assert.True(Won);
        Assert.True(MapBase.ins!.isFinished);
        // Leaves time for anything still pending after the skip; the finish message must stay
        // unlogged and the tree stopped.
        game.Host.RunFor(15f);
        Assert.Equal(0, Finishes);
        Assert.False(Level.treeController!.isRunning);
        Assert.Empty(game.Errors);
    }
}
