namespace Engine.Dialogue;

/// <summary>
/// Owns a dialogue tree and its blackboard and runs it: <see cref="StartDialogue()"/>, pause, stop.
/// Switching the controller off or destroying it stops a running dialogue. A stopped dialogue
/// reports false to its callback; one that reaches its end reports how it ended.
/// </summary>
public class DialogueTreeController : MonoBehaviour
{
    public DialogueTree? graph;

    public Blackboard blackboard = new();

    /// <summary>Starts the dialogue each time the controller is switched on.</summary>
    public bool startOnEnable;

    /// <summary>The tree (the same as <see cref="graph"/>).</summary>
    public DialogueTree? behaviour
    {
        get => graph;
        set => graph = value;
    }

    public bool isRunning => graph?.isRunning ?? false;

    public bool isPaused => graph?.isPaused ?? false;

    public void StartDialogue() => StartDialogue(this, null);

    public void StartDialogue(Action<bool>? callback) => StartDialogue(this, callback);

    /// <summary>Starts (or resumes) the dialogue with <paramref name="instigator"/> as the instigator actor.</summary>
    public void StartDialogue(Component instigator, Action<bool>? callback = null)
    {
        if (graph is null)
        {
            Debug.LogWarning($"{name}: no dialogue tree to start");
            callback?.Invoke(false);
            return;
        }
        if (!isActiveAndEnabled)
        {
            Debug.LogWarning($"{name}: a dialogue cannot start on a switched-off controller");
            callback?.Invoke(false);
            return;
        }
        graph.StartGraph(instigator, blackboard, callback, this);
    }

    public void StartBehaviour() => StartDialogue(this, null);

    public void StartBehaviour(Action<bool>? callback) => StartDialogue(this, callback);

    public void StopDialogue() => StopBehaviour(false);

    public void StopBehaviour(bool success = false) => graph?.Stop(success);

    public void PauseDialogue() => graph?.Pause();

    public void PauseBehaviour() => graph?.Pause();

    public void SetActorReference(string actorName, EngineObject? actor) => graph?.SetActorReference(actorName, actor);

    protected override void OnEnable()
    {
        if (startOnEnable)
        {
            StartDialogue();
        }
    }

    protected override void OnDisable() => graph?.Stop(false);

    protected override void OnDestroy() => graph?.Stop(false);

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        graph?.ClearRuntime();
        blackboard.ClearSubscribers();
    }
}
