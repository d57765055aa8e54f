/*
 * Covers DialogueScript.Write, which turns a chain of steps into a DialogueTree. The first two
 * tests play the written tree through a controller, using Ask as a branch that waits for Pick, and
 * compare the order in which lines started. The last one needs no controller, since bad scripts
 * throw during Write.
 */
using Engine.Dialogue;

namespace Engine.Tests.Dialogue;

/// <summary>Trees written in play order: arms meet again, loops jump back, and mistakes are refused while writing.</summary>
public sealed class DialogueScriptTests : DialogueTest
{
    /// <summary>Waits for a pick and goes on at the output picked.</summary>
    sealed class Ask : DTNode
    {
        public int count = 2;

        public override int maxOutConnections => count;

        /// <summary>
        /// Without Running the node would go on by itself before the test could pick an arm.
        /// </summary>
        protected override Status OnExecute(Component? agent, Blackboard? blackboard) => Status.Running;

        public void Pick(int index) => DLGTree.Continue(index);
    }

    /// <summary>
    /// The lines keep seconds at 0, so each ends by itself and the script moves on without waiting.
    /// </summary>
    Say Line(string text) => new() { journal = Log, text = text };

    /// <summary>The lines that started, in order, without their frames.</summary>
    List<string> Started() => Log.Lines.Where(l => !l.EndsWith(" ended", StringComparison.Ordinal) && !l.EndsWith(" stopped", StringComparison.Ordinal))
        .Select(l => l.Split(' ')[0]).ToList();

    [Theory]
    [InlineData(0, "hello,yes,bye")]
    [InlineData(1, "hello,no,sorry,bye")]
    public void ArmsMeetAgainAfterTheBranch(int pick, string said)
    {
        var ask = new Ask();
        // Both arms run on into the step after the branch: pick 1 plays hello, no, sorry and then
        // bye, skipping yes.
        var tree = DialogueScript.Write("Greeting", s => s
            .Do(Line("hello"))
            .Branch(ask,
                yes => yes.Do(Line("yes")),
                no => no.Do(Line("no")).Do(Line("sorry")))
            .Do(Line("bye"))
            .Then(new FinishNode()));
        var c = Controller(tree);
        c.StartDialogue();
        Host.Run(() => ask.Pick(pick));
        Host.RunFrames(3);

        Assert.False(c.isRunning);
        Assert.Equal(said.Split(','), Started());
    }

    [Fact]
    public void AJumpLoopsBackToTheMarkedStep()
    {
        var again = new Ask();
        var tree = DialogueScript.Write("Loop", s => s
            .Mark("turn")
            .Do(Line("turn"))
            .Branch(again,
                more => more.GoTo("turn"),
                done => done.Then(new FinishNode())));
        var c = Controller(tree);
        c.StartDialogue();
        Host.Run(() => again.Pick(0));
        Host.RunFrames(2);
        Host.Run(() => again.Pick(1));

        Assert.False(c.isRunning);
        Assert.Equal(["turn", "turn"], Started());
        // The jump is a connection to the marked node itself, not to a copy of it, which is why
        // the same line can start twice.
        Assert.Same(tree.primeNode, again.outConnections[0]);
    }

    [Fact]
    public void MistakesAreRefusedWhileWriting()
    {
        // Ask has two outputs but gets one arm.
        Assert.Throws<ArgumentException>(() => DialogueScript.Write("a", s => s.Branch(new Ask(), only => only.Wait(1f))));
        // The first arm adds no step.
        Assert.Throws<InvalidOperationException>(() => DialogueScript.Write("b", s => s.Branch(new Ask(), _ => { }, two => two.Wait(1f))));
        // A jump can only name a mark already written, so going forward to "later" is refused.
        Assert.Throws<ArgumentException>(() => DialogueScript.Write("c", s => s.GoTo("later").Mark("later").Wait(1f)));
        // A mark needs a step after it to stand for.
        Assert.Throws<InvalidOperationException>(() => DialogueScript.Write("d", s => s.Wait(1f).Mark("end")));
    }
}
