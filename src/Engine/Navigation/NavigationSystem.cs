namespace Engine;

/// <summary>Moves the enabled agents of a world in the Animate phase, before dialogue trees and animators.</summary>
public sealed class NavigationSystem : IEngineSystem
{
    readonly TickList<NavMeshAgent> agents = new();
    readonly World world;

    public NavigationSystem()
    {
        world = World.Current;
        world.Systems.Add(this, FramePhase.Animate, 30);
    }

    public static NavigationSystem Current => World.Current.Systems.Get<NavigationSystem>();

    public int Count => agents.Count;

    public void Run(FramePhase phase) => agents.Run((float)world.Clock.Delta, static (agent, dt) => agent.Advance(dt));

    internal void Add(NavMeshAgent agent) => agents.Add(agent);

    internal void Remove(NavMeshAgent agent) => agents.Remove(agent);
}
