namespace Engine.Dialogue;

/// <summary>
/// Updates the running dialogue trees of a world in the Animate phase, after tweens and before
/// animators, so triggers a task sets are seen by the animators the same frame.
/// </summary>
public sealed class DialogueSystem : IEngineSystem
{
    readonly TickList<DialogueTree> trees = new();
    readonly World world;

    public DialogueSystem()
    {
        world = World.Current;
        world.Systems.Add(this, FramePhase.Animate, 40);
    }

    public static DialogueSystem Current => World.Current.Systems.Get<DialogueSystem>();

    public int Count => trees.Count;

    /// <summary>A tree that throws is stopped.</summary>
    public void Run(FramePhase phase) =>
        trees.Run((float)world.Clock.Delta, static (tree, dt) => tree.Tick(dt), static tree => tree.Stop(false));

    internal void Add(DialogueTree tree) => trees.Add(tree);

    internal void Remove(DialogueTree tree) => trees.Remove(tree);
}
