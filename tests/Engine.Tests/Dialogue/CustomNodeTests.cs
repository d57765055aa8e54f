/*
 * Exercises dialogue trees with nodes and tasks defined outside the engine. A node can return
 * Running and later call Continue with an output index, or return Success and go on at output 0.
 * Tasks find the component they act on through a blackboard variable or a named actor. The last
 * test checks that instantiating a template gives each copy its own tree, with references moved to
 * the copied objects.
 */
using Engine.Dialogue;

namespace Engine.Tests.Dialogue;

/// <summary>Nodes and tasks written the way the game writes its own.</summary>
public sealed class CustomNodeTests : DialogueTest
{
    /// <summary>Offers its outputs and waits; <see cref="OnSelect"/> goes on at the chosen one.</summary>
    sealed class Choice : DTNode
    {
        public int count = 3;

        /// <summary>
        /// Connect enforces this limit, so with count at 3 a fourth connection throws.
        /// </summary>
        public override int maxOutConnections => count;

        public override bool requireActorSelection => true;

        /// <summary>
        /// Running holds the dialogue at this node over any number of frames until OnSelect is
        /// called.
        /// </summary>
        protected override Status OnExecute(Component? agent, Blackboard? blackboard) => Status.Running;

        public void OnSelect(int index)
        {
            // The status is set first because Continue runs the following nodes, and may finish
            // the dialogue, before it returns. Setting it afterwards would overwrite whatever
            // status the tree had given this node by then.
            status = Status.Success;
            DLGTree.Continue(index);
        }
    }

    /// <summary>Sets a value and goes on by returning success.</summary>
    sealed class Mark : DTNode
    {
        public Journal? journal;

        protected override Status OnExecute(Component? agent, Blackboard? blackboard)
        {
            journal!.Add("mark");
            return Status.Success;
        }
    }

    sealed class Rig : MonoBehaviour
    {
        public List<string> triggers = [];

        public void SetTrigger(string t) => triggers.Add(t);
    }

    /// <summary>Sets the trigger named by a tree parameter on the agent's rig.</summary>
    sealed class Trigger : ActionTask<Rig>
    {
        public BBParameter<string> parameter = new("");

        protected override string info => $"{agentInfo}.SetTrigger {parameter}";

        protected override void OnExecute()
        {
            // An empty parameter sets no trigger, but the task still ends with success so the
            // dialogue can go on.
            if (!string.IsNullOrEmpty(parameter.value))
            {
                agent.SetTrigger(parameter.value);
            }
            EndAction(true);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AWaitingNodeGoesOnAtTheOutputItIsToldLater(int pick)
    {
        var t = new DialogueTree();
        var choice = t.AddNode(new Choice());
        // Outputs are numbered in the order they are connected, so answer0 hangs on output 0 and
        // answer2 on output 2.
        for (var i = 0; i < 3; i++)
        {
            var say = t.AddNode(new ActionNode(new Say { journal = Log, text = $"answer{i}" }));
            t.Connect(choice, say);
        }
        var c = Controller(t);
        c.StartDialogue(ok => Log.Add($"done {ok}"));
        Host.RunFrames(10);
        Assert.Equal(Status.Running, choice.status);
        Assert.Empty(Log.Lines);
        choice.OnSelect(pick);
        // No frame runs after the pick, so the whole rest of the dialogue happens inside OnSelect
        // at frame 10. The answer node has no output, which ends the dialogue with success.
        Assert.Equal([$"answer{pick} 10", $"answer{pick} ended", "done True"], Log.Lines);
        Assert.Throws<InvalidOperationException>(() => t.Connect(choice, choice));
    }

    [Fact]
    public void ANodeReturningSuccessGoesOnAtOutput0AndEndsWithoutOne()
    {
        var t = new DialogueTree();
        var a = t.AddNode(new Mark { journal = Log });
        var b = t.AddNode(new Mark { journal = Log });
        t.Connect(a, b);
        var c = Controller(t);
        c.StartDialogue(ok => Log.Add($"done {ok}"));
        // Both marks and the callback happen inside StartDialogue, without a frame being run.
        Assert.Equal(["mark", "mark", "done True"], Log.Lines);
        Assert.False(c.isRunning);
    }

    [Fact]
    public void ATaskActsOnTheObjectABlackboardVariableNamesWithAParameterFromTheTree()
    {
        var girl = new GameObject("girl");
        var rig = girl.AddComponent<Rig>();
        var t = new DialogueTree();
        // Both parameters hold only variable names here; the values are put on the controller's
        // blackboard further down, before the start.
        var task = new Trigger { overrideAgent = BBParameter<EngineObject>.Bound("girl"), parameter = BBParameter<string>.Bound("move") };
        // Its parameter keeps the default empty string, so this second task must leave the rig's
        // triggers at just "walk".
        var empty = new Trigger { overrideAgent = BBParameter<EngineObject>.Bound("girl") };
        t.Connect(t.AddNode(new ActionNode(task)), t.AddNode(new ActionNode(empty)));
        var c = Controller(t);
        c.blackboard.SetVariableValue("girl", girl);
        c.blackboard.SetVariableValue("move", "walk");
        c.StartDialogue();
        Assert.Equal(["walk"], rig.triggers);
        // The variable holds the game object, and the task resolves it to the Rig component on it.
        Assert.Same(rig, task.agent);
        // Bound parameters are shown as $ and the variable name, not as the current value.
        Assert.Equal("$girl.SetTrigger $move", task.summaryInfo);
    }

    [Fact]
    public void ANamedActorIsTheAgentOfItsNodes()
    {
        var boy = new GameObject("boy").AddComponent<Rig>();
        var t = new DialogueTree();
        // The task has no agent override, so its agent comes from the node's actor, which is
        // matched by name with the reference set on the controller.
        var node = t.AddNode(new ActionNode(new Trigger { parameter = "wave" }) { actorName = "boy" });
        var c = Controller(t);
        c.SetActorReference("boy", boy.gameObject);
        c.StartDialogue();
        Assert.Equal(["wave"], boy.triggers);
        Assert.Same(boy.transform, node.finalActor);
    }

    [Fact]
    public void AnInstantiatedTreeIsItsOwnAndPointsAtTheCopiedObjects()
    {
        var template = Host.World.Lifecycle.BuildTemplate(() =>
        {
            var root = new GameObject("Map");
            var rig = new GameObject("girl");
            rig.transform.SetParent(root.transform, false);
            var t = new DialogueTree();
            var wait = t.AddNode(new WaitNode(0.5f));
            t.Connect(wait, t.AddNode(new ActionNode(new Trigger { parameter = "hop" }) { actorName = "girl" }));
            // The template refers to its own girl twice, as an actor reference here and as a
            // blackboard variable below. Both must point at the copied girl after Instantiate, or
            // the copies would act on the template.
            t.SetActorReference("girl", rig.AddComponent<Rig>());
            var c = root.AddComponent<DialogueTreeController>();
            c.graph = t;
            c.blackboard.AddVariable("girl", rig);
            return root;
        });
        var first = EngineObject.Instantiate(template).GetComponent<DialogueTreeController>()!;
        var second = EngineObject.Instantiate(template).GetComponent<DialogueTreeController>()!;
        Assert.NotSame(first.graph, second.graph);
        var girl = first.transform.Find("girl")!.gameObject;
        Assert.Same(girl, first.blackboard.GetVariableValue<GameObject>("girl"));
        first.StartDialogue();
        // 40 frames are about 0.67 s, enough to pass the 0.5 s wait and run the hop.
        Host.RunFrames(40);
        // Only the first copy was started, so a node that is not Resting here would mean the two
        // share nodes.
        Assert.True(second.graph!.allNodes.All(n => n.status == Status.Resting));
        Assert.Equal(["hop"], girl.GetComponent<Rig>()!.triggers);
        Assert.Empty(second.transform.Find("girl")!.GetComponent<Rig>()!.triggers);
    }
}
