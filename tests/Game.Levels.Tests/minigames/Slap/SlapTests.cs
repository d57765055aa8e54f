/*
 * Drives level 1011 on a headless host, with a new level for each test. Most tests first call
 * Quiet, so that the scripted plays can't take a turn, then set up the rack through Level and call
 * DoSelectPaper, whose two callbacks give the paper played and the result, 1 for a hit and 0 for a
 * miss. The other tests leave the plays running, wait until a paper's collider is enabled, which
 * marks his turn, and tap the screen. Level and Won look up the live objects on every use. Changes
 * to the level's state go through Host.Run.
 */
using Engine;
using Game.levels.Roles;
using Game.meta;
using Game.minigames.Slap;
using Game.Tests.levels;
using SlapLevel = Game.minigames.Slap.Slap;

namespace Game.Tests.minigames.Slap;

/// <summary>Day 11 (level 1011) on the headless host: the turns, the slap's timing, the boy's taps and the end.</summary>
public sealed class SlapTests : IDisposable
{
    /// <summary>
    /// The level counts as started once a play is running and the loading view is no longer active;
    /// a live view and level instance alone are not enough.
    /// </summary>
    readonly LevelHost<SlapLevel, SlapView> game = new(1011, "the slap play starts", _ => SlapView.Instance is { } v && v
        && SlapLevel.Instance is { } l && l.treeController.Exists(t => t.isRunning)
        && LevelHost.Window<Game.shell.GameLoadingView>() is not { gameObject.activeInHierarchy: true }, screenUp: false);

    public void Dispose() => game.Dispose();

    static SlapLevel Level => SlapLevel.Instance!;

    /// <summary>
    /// An end window that exists but is not active does not count as a win.
    /// </summary>
    static bool Won => LevelHost.Window<EndView>() is { } e && e.gameObject.activeSelf;

    /// <summary>The scripted plays stopped, so a test drives the turns itself.</summary>
    void Quiet() => game.Host.Run(() => Level.treeController.ForEach(t => t.StopDialogue()));

    /// <summary>
    /// Each row hides the item where the first draw points, so the second draw has to decide: with
    /// the item under 4, draws 0.9 and 0.5 must give paper 2.
    /// </summary>
    [Theory]
    [InlineData(2, 0.5, 0.0, 0)]
    [InlineData(4, 0.9, 0.5, 2)]
    public void HerOpeningSlapNeverFindsTheItem(int hidden, double first, double second, int expected)
    {
        Quiet();
        int played = -1;
        game.Host.Run(() =>
        {
            // A count of zero makes this the opening slap, the one that must avoid the hidden
            // paper.
            Level.slapCount = 0;
            Level.currentIndex = hidden;
            Rng.Script(first, second);
            Level.DoSelectPaper(true, i => played = i, null);
        });
        Assert.Equal(expected, played);
        // The slapped paper has already left List_Index when the call returns, before the slap has
        // had time to play.
        Assert.DoesNotContain(expected, Level.List_Index);
    }

    [Fact]
    public void WithOnePaperLeftSheSlapsIt()
    {
        Quiet();
        int played = -1;
        game.Host.Run(() =>
        {
            Level.slapCount = 0;
            // The hidden paper is the only one left, so even the opening slap can't avoid it.
            Level.List_Index = [Level.currentIndex];
            Level.DoSelectPaper(true, i => played = i, null);
        });
        Assert.Equal(Level.currentIndex, played);
    }

    /// <summary>
    /// With nothing to slap, the result callback runs once, inside the call itself, with 0 for a
    /// miss, and the slap count stays at 3.
    /// </summary>
    [Fact]
    public void AnEmptyRackReportsAMissAtOnce()
    {
        Quiet();
        var over = new List<int>();
        game.Host.Run(() =>
        {
            Level.List_Index.Clear();
            Level.slapCount = 3;
            Level.DoSelectPaper(false, null, over.Add);
        });
        Assert.Equal([0], over);
        Assert.Equal(3, Level.slapCount);
    }

    [Theory]
    [InlineData(false, 0.533f)]
    [InlineData(true, 0.733f)]
    public void ASlapTakesItsTime(bool hit, float seconds)
    {
        Quiet();
        float started = 0f, over = -1f;
        // Starts at -1 because 0 is a real result, a miss.
        int result = -1;
        game.Host.Run(() =>
        {
            Level.slapCount = 5;
            // For a miss it takes the next paper, wrapping to 0 after the last. Leaving just that
            // paper in the list forces the outcome without scripting a draw.
            int paper = hit ? Level.currentIndex : (Level.currentIndex + 1) % Level.papers.Count;
            Level.List_Index = [paper];
            started = Time.time;
            Level.DoSelectPaper(true, null, r => { result = r; over = Time.time; });
        });
        game.RunUntil(() => result >= 0, 120, "the slap plays");
        Assert.Equal(hit ? 1 : 0, result);
        // The callback may come up to three frames of 1/60 s late, but not early.
        Assert.InRange(over - started, seconds, seconds + (3f / 60f));
        Assert.Equal(hit, Level.RootItem!.activeSelf);
    }

    [Fact]
    public void TheBoyTakesOneTapPerTurnAndOnlyHisDurianSmearsHim()
    {
        Quiet();
        var played = new List<int>();
        game.Host.Run(() =>
        {
            // The item has to be the durian before his turn opens, since the smear checked below
            // depends on it.
            Level.currentItem = Level.items.Find(i => i.type == SlapLevel.EItemType.Durian);
            Level.DoSelectPaper(false, played.Add, null);
        });
        Assert.All(Level.papers, p => Assert.True(p.boxCollider!.enabled));
        // Kept from before the tap, so that the later check can tell a swapped material from the
        // same one.
        var smudge = Level.replaceMesh[0].sharedMaterials[1];
        game.Host.Tap(game.ScreenOf(Level.papers[Level.currentIndex].transform.position + new Vector3(0f, 0.05f, 0f)));
        Assert.All(Level.papers, p => Assert.False(p.boxCollider!.enabled));
        // Calls the choice directly, because the colliders are off by now and a second tap could
        // not reach a paper. Played must still hold just the first choice.
        game.Host.Run(() => Level.DoBoySelect((Level.currentIndex + 1) % Level.papers.Count));
        Assert.Equal([Level.currentIndex], played);
        game.Host.RunFor(1f);
        Assert.NotSame(smudge, Level.replaceMesh[0].sharedMaterials[1]);
        Assert.Same(Level.replaceTexture, Level.replaceMesh[0].sharedMaterials[1]!.GetTexture("_MainTex"));
        Assert.False(Level.isGirlDo);
    }

    /// <summary>His turn in the real play: the paper he taps is the one his reach is set for, and his hand goes to it.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void OnHisTurnHeReachesForThePaperHeSlaps(int paper)
    {
        game.RunUntil(() => Level.papers.Exists(p => p.boxCollider!.enabled), 1200, "his turn");
        Assert.Contains(paper, Level.List_Index);
        var boy = Level.treeController[0].blackboard.GetVariableValue<GameObject>("boy")!;
        var animators = boy.GetComponent<RoleAni>()!.aniArr!;
        // The leading space in the suffix keeps bones whose name ends in the separate word Hand.
        var hands = boy.GetComponentsInChildren<Transform>(true).Where(t => t.name.EndsWith(" Hand", StringComparison.Ordinal)).ToList();
        var target = Level.papers[paper].transform.position;
        var before = hands.Min(h => Vector3.Distance(h.position, target));

        game.Host.Tap(game.ScreenOf(target + new Vector3(0f, 0.05f, 0f)));
        game.Host.RunFor(0.3);
        Assert.All(animators, a => Assert.True(a!.GetCurrentAnimatorStateInfo(0).IsName("ChooseLeft") || a.GetCurrentAnimatorStateInfo(0).IsName("ChooseRight")));
        float closest = before;
        for (int frame = 0; frame < 60; frame++)
        {
            game.Host.RunFrames(1);
            // Keeps the smallest distance over the 60 frames, because the hand may have drawn back
            // by the last one.
            closest = MathF.Min(closest, hands.Min(h => Vector3.Distance(h.position, target)));
        }
        Assert.True(closest < before - 0.1f, $"his hand goes towards the paper: {before} to {closest}");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ThePlayEndsInOneWinScreenWithTheLastSlapper()
    {
        // She slaps between his turns, so the win may come while waiting for him; the wait below
        // ends on either.
        for (int turn = 0; turn < 12 && !Won; turn++)
        {
            game.RunUntil(() => Won || Level.papers.Exists(p => p.boxCollider!.enabled), 1200, "his turn or the end");
            if (Won)
            {
                break;
            }
            var paper = Level.papers.First(p => Level.List_Index.Contains(p.index));
            game.Host.Tap(game.ScreenOf(paper.transform.position + new Vector3(0f, 0.05f, 0f)));
            game.Host.RunFrames(2);
        }
        game.RunUntil(() => Won, 1200, "the win screen");
        // Runs on after the win, so that a second finish would show up in the log count.
        game.Host.RunFor(2f);
        Assert.Equal(1, game.Host.Log.Entries.Count(e => e.Message == "Slap Finish"));
        // The play ends only when the hidden paper has been slapped, so it must be gone from the
        // list.
        Assert.DoesNotContain(Level.currentIndex, Level.List_Index);
        Assert.Empty(game.Errors);
    }
}
