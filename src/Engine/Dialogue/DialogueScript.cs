namespace Engine.Dialogue;

/// <summary>
/// Writes a <see cref="DialogueTree"/> in the order it plays, so the code reads as the conversation:
/// <c>Then</c> and <c>Do</c> add steps one after another, <c>Branch</c> gives a node with several outputs
/// one arm per output (arms that do not end meet again at the next step), <c>Mark</c> and <c>GoTo</c> loop
/// back to an earlier step.
/// </summary>
/// <example>
/// <code>
/// var tree = DialogueScript.Write("Greeting", s => s
///     .Do(new Say("hello"))
///     .Branch(new AskNode(),
///         yes => yes.Do(new Say("great")),
///         no => no.Do(new Say("pity")))
///     .Then(new FinishNode()));
/// </code>
/// </example>
public sealed class DialogueScript
{
    readonly DialogueTree tree;
    readonly Dictionary<string, DTNode> marks;
    List<DTNode> open;
    string? pendingMark;

    DialogueScript(DialogueTree tree, Dictionary<string, DTNode> marks, List<DTNode> open)
    {
        this.tree = tree;
        this.marks = marks;
        this.open = open;
    }

    /// <summary>A new tree named <paramref name="name"/>, written by <paramref name="script"/>; its first step is the start node.</summary>
    public static DialogueTree Write(string name, Action<DialogueScript> script)
    {
        ArgumentNullException.ThrowIfNull(script);
        var tree = new DialogueTree { name = name };
        var writer = new DialogueScript(tree, new Dictionary<string, DTNode>(StringComparer.Ordinal), []);
        script(writer);
        if (writer.pendingMark is { } mark)
        {
            throw new InvalidOperationException($"Mark '{mark}' has no step after it");
        }
        return tree;
    }

    /// <summary>The steps written so far end here and go on at <paramref name="node"/>.</summary>
    public DialogueScript Then(DTNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        tree.AddNode(node);
        foreach (var from in open)
        {
            tree.Connect(from, node);
        }
        open = node.maxOutConnections == 0 ? [] : [node];
        if (pendingMark is { } mark)
        {
            marks[mark] = node;
            pendingMark = null;
        }
        return this;
    }

    /// <summary>An action step: <paramref name="task"/> runs, for <paramref name="actor"/> when named.</summary>
    public DialogueScript Do(ActionTask task, string actor = "") => Then(new ActionNode(task) { actorName = actor });

    /// <summary>A pause of game seconds.</summary>
    public DialogueScript Wait(float seconds) => Then(new WaitNode(seconds));

    /// <summary>
    /// A node with one arm per output, in output order. An arm's open end (one that neither finishes nor
    /// jumps) goes on at the step written after the branch.
    /// </summary>
    public DialogueScript Branch(DTNode node, params Action<DialogueScript>[] arms)
    {
        ArgumentNullException.ThrowIfNull(arms);
        if (node.maxOutConnections >= 0 && arms.Length != node.maxOutConnections)
        {
            throw new ArgumentException($"{node} has {node.maxOutConnections} outputs but {arms.Length} arms were written", nameof(arms));
        }
        Then(node);
        var ends = new List<DTNode>();
        for (int i = 0; i < arms.Length; i++)
        {
            var arm = new DialogueScript(tree, marks, [node]);
            arms[i](arm);
            if (node.outConnections.Count != i + 1)
            {
                throw new InvalidOperationException($"Arm {i} of {node} has no step");
            }
            if (arm.pendingMark is { } mark)
            {
                throw new InvalidOperationException($"Mark '{mark}' has no step after it");
            }
            ends.AddRange(arm.open);
        }
        open = ends;
        return this;
    }

    /// <summary>Names the next step, for a later <see cref="GoTo"/>.</summary>
    public DialogueScript Mark(string label)
    {
        if (marks.ContainsKey(label) || pendingMark is not null)
        {
            throw new ArgumentException($"Mark '{label}' is written twice", nameof(label));
        }
        pendingMark = label;
        return this;
    }

    /// <summary>The steps written so far go back to the marked step; nothing follows them.</summary>
    public DialogueScript GoTo(string label)
    {
        if (!marks.TryGetValue(label, out var target))
        {
            throw new ArgumentException($"No step is marked '{label}' before the jump", nameof(label));
        }
        foreach (var from in open)
        {
            tree.Connect(from, target);
        }
        open = [];
        return this;
    }
}
