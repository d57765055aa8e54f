/*
 * Runs whole dialogues through a DialogueTreeController and checks their order, timing and ending.
 * Say tasks and the completion callback write to one journal, so its lines show both what ran and
 * in which sequence. The flow is immediate: when a task ends, the next node starts in the same
 * frame, and a tree that never waits finishes inside StartDialogue. Timed cases count frames of
 * 1/60 s from frame 0.
 */
using Engine.Dialogue;

namespace Engine.Tests.Dialogue;

public sealed class DialogueTreeTests : DialogueTest
{
    /// <summary>
    /// With 0 seconds the line ends at once; a negative value keeps it running until something else
    /// ends or stops it.
    /// </summary>
    ActionNode Line(DialogueTree t, string text, float seconds = 0f) =>
        t.AddNode(new ActionNode(new Say { journal = Log, text = text, seconds = seconds }), text);

    /// <summary>hello -> brave? -> yes / no -> finish.</summary>
    DialogueTree Branching()
    {
        var t = new DialogueTree();
        var hello = Line(t, "hello");
        var brave = t.AddNode(new ConditionNode(new IsSet()), "brave");
        var yes = Line(t, "yes");
        var no = Line(t, "no");
        var end = t.AddNode(new FinishNode());
        // The order of the two connections from brave matters: the first output is taken when the
        // condition holds, the second when it does not.
        t.Connect(hello, brave).Connect(brave, yes).Connect(brave, no).Connect(yes, end).Connect(no, end);
        return t;
    }

    [Theory]
    [InlineData(true, "yes")]
    [InlineData(false, "no")]
    public void WalksActionConditionBranchAndFinishInOrder(bool brave, string branch)
    {
        var c = Controller(Branching());
        c.blackboard.AddVariable("brave", brave);
        // Moves off frame 0, so the expected lines prove that the branch runs in the same frame as
        // the start.
        Host.RunFrames(1);
        var f = Host.Frame;
        c.StartDialogue(ok => Log.Add($"done {ok}"));
        Assert.Equal([$"hello {f}", "hello ended", $"{branch} {f}", $"{branch} ended", "done True"], Log.Lines);
        Assert.False(c.isRunning);
    }

    [Fact]
    public void AnActionRunsOverFramesOnTheGameClock()
    {
        var t = new DialogueTree();
        var slow = Line(t, "slow", 0.5f);
        t.Connect(slow, Line(t, "next"));
        var c = Controller(t);
        c.StartDialogue();
        var task = (Say)slow.action!;
        Host.RunFrames(10);
        Assert.True(task.isRunning);
        // Ten frames of 1/60 s are about 0.1667 s, compared to four decimals.
        Assert.Equal(10 / 60f, task.elapsedTime, 4);
        Host.RunFrames(20);
        // 0.5 s is 30 frames, and the next line starts in the very frame in which the slow one
        // ends.
        Assert.Equal(["slow 0", "slow ended", "next 30", "next ended"], Log.Lines);
        Assert.False(c.isRunning);
    }

    [Fact]
    public void AWaitNodeWaitsItsSecondsThenGoesOn()
    {
        var t = new DialogueTree();
        var wait = t.AddNode(new WaitNode(1f));
        t.Connect(wait, Line(t, "after"));
        Controller(t).StartDialogue();
        // 59 frames are about 0.983 s, just short of the wait; the 60th completes it.
        Host.RunFrames(59);
        Assert.Empty(Log.Lines);
        Host.RunFrames(1);
        Assert.Equal(["after 60", "after ended"], Log.Lines);
    }

    [Fact]
    public void ATaskEndedByACallbackGoesOnAtOnce()
    {
        var t = new DialogueTree();
        var line = Line(t, "line", -1f);
        t.Connect(line, Line(t, "next"));
        Controller(t).StartDialogue();
        // 0.25 s is 15 frames, so the callback ends the line at frame 15 and the next line starts
        // within that call.
        Host.World.Scheduler.Delay(0.25, () => line.action!.EndAction(true), false, null);
        Host.RunFrames(30);
        Assert.Equal(["line 0", "line ended", "next 15", "next ended"], Log.Lines);
    }

    [Fact]
    public void StoppingMidActionStopsTheTaskAndNothingMore()
    {
        var t = new DialogueTree();
        var line = Line(t, "line", -1f);
        t.Connect(line, Line(t, "next"));
        var c = Controller(t);
        c.StartDialogue(ok => Log.Add($"done {ok}"));
        Host.RunFrames(5);
        // Stopping tells the task first and then calls back with false. The late EndAction and the
        // second stop below must add no lines and must not start "next".
        c.StopDialogue();
        line.action!.EndAction(true); // a late callback of the stopped line
        c.StopDialogue();
        Host.RunFrames(5);
        Assert.Equal(["line 0", "line stopped", "done False"], Log.Lines);
        Assert.False(c.isRunning);
        // A stopped dialogue must also leave the system's list of running ones.
        Assert.Equal(0, DialogueSystem.Current.Count);
    }

    [Fact]
    public void AFinishedDialogueStartsAgainFromItsStart()
    {
        var c = Controller(Branching());
        c.blackboard.AddVariable("brave", true);
        c.StartDialogue(ok => Log.Add($"first {ok}"));
        // The flag is read anew on each run, so the second start takes the other branch. The first
        // callback is not called again.
        c.blackboard.SetVariableValue("brave", false);
        c.StartDialogue(ok => Log.Add($"second {ok}"));
        Assert.Equal(["hello 0", "hello ended", "yes 0", "yes ended", "first True",
            "hello 0", "hello ended", "no 0", "no ended", "second True"], Log.Lines);
    }

    [Fact]
    public void PausingFreezesTheRunningTask()
    {
        var t = new DialogueTree();
        var slow = Line(t, "slow", 0.5f);
        var c = Controller(t);
        c.StartDialogue();
        Host.RunFrames(10);
        c.PauseDialogue();
        // 60 frames would be more than enough to finish the 0.5 s line if its clock were still
        // running.
        Host.RunFrames(60);
        Assert.True(c.isPaused);
        Assert.Equal(10 / 60f, slow.action!.elapsedTime, 4);
        c.StartDialogue(); // resumes
        // The 10 frames before the pause and these 20 make up the 30 that the line needs.
        Host.RunFrames(20);
        Assert.Equal(["slow 0", "slow ended"], Log.Lines);
    }

    [Fact]
    public void SwitchingTheControllerOffStopsTheDialogue()
    {
        var t = new DialogueTree();
        Line(t, "line", -1f);
        var c = Controller(t);
        c.StartDialogue(ok => Log.Add($"done {ok}"));
        // Deactivating the object ends the dialogue within this call, as an interruption and not
        // as a success.
        c.gameObject.SetActive(false);
        Assert.Equal(["line 0", "line stopped", "done False"], Log.Lines);
    }

    [Fact]
    public void AFailingTaskStopsTheDialogueWithFailure()
    {
        var t = new DialogueTree();
        var typed = t.AddNode(new ActionNode(new Poke()));
        t.Connect(typed, Line(t, "never"));
        // The controller's object has no Target component, so Poke gets no agent. The dialogue
        // ends with false during the start, and the connected line does not run.
        Controller(t).StartDialogue(ok => Log.Add($"done {ok}"));
        Assert.Equal(["done False"], Log.Lines);
        Assert.True(Host.Log.Contains("no Target agent", LogLevel.Error));
    }

    sealed class Target : MonoBehaviour;

    sealed class Poke : ActionTask<Target>
    {
        protected override void OnExecute() => EndAction(true);
    }
}
