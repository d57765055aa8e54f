using Engine.Dialogue;

namespace Engine.Tests.Dialogue;

/// <summary>A fresh headless world per test, frames of 1/60 s, and tasks that write to a shared journal.</summary>
public abstract class DialogueTest : IDisposable
{
    protected DialogueTest() => Host = new HeadlessHost();

    protected HeadlessHost Host { get; }

    protected Journal Log { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static DialogueTreeController Controller(DialogueTree tree, string name = "Tree")
    {
        var c = new GameObject(name).AddComponent<DialogueTreeController>();
        c.graph = tree;
        return c;
    }

    /// <summary>Lines written by tasks and callbacks; shared, not copied, by Instantiate.</summary>
    public sealed class Journal
    {
        public List<string> Lines { get; } = [];

        public void Add(string line) => Lines.Add(line);
    }

    /// <summary>Writes when it starts and stops; ends after <see cref="seconds"/> (at once for 0, never for a negative).</summary>
    public sealed class Say : ActionTask
    {
        public Journal? journal;
        public string text = "";
        public float seconds;

        protected override void OnExecute() => journal!.Add($"{text} {Time.frameCount}");

        protected override void OnUpdate()
        {
            if (seconds >= 0f && elapsedTime + 1e-6f >= seconds)
            {
                EndAction(true);
            }
        }

        protected override void OnStop(bool interrupted) => journal!.Add(interrupted ? $"{text} stopped" : $"{text} ended");
    }

    /// <summary>Holds when the bound blackboard flag is set.</summary>
    public sealed class IsSet : ConditionTask
    {
        public BBParameter<bool> flag = BBParameter<bool>.Bound("brave");

        protected override bool OnCheck() => flag.value;
    }
}
