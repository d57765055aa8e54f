namespace Engine.Dialogue;

/// <summary>
/// Updates the running dialogue trees of a world in the Animate phase, after tweens and before
/// animators, so triggers a task sets are seen by the animators the same frame.
/// </summary>
public sealed class DialogueSystem : IEngineSystem
{
    readonly List<DialogueTree> trees = [];
    readonly World world;

    public DialogueSystem()
    {
        world = World.Current;
        world.Systems.Add(this, FramePhase.Animate, 40);
    }

    public static DialogueSystem Current => World.Current.Systems.Get<DialogueSystem>();

    public int Count => trees.Count;

    public void Run(FramePhase phase)
    {
        if (trees.Count == 0)
        {
            return;
        }
        var dt = (float)world.Clock.Delta;
        foreach (var tree in trees.ToArray()) // trees start and stop while they run
        {
            try
            {
                tree.Tick(dt);
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
                tree.Stop(false);
            }
        }
    }

    internal void Add(DialogueTree tree)
    {
        if (!trees.Contains(tree))
        {
            trees.Add(tree);
        }
    }

    internal void Remove(DialogueTree tree) => trees.Remove(tree);
}
