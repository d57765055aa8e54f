namespace Engine;

/// <summary>Moves the enabled agents of a world in the Animate phase, before dialogue trees and animators.</summary>
public sealed class NavigationSystem : IEngineSystem
{
    readonly List<NavMeshAgent> agents = [];
    readonly World world;

    public NavigationSystem()
    {
        world = World.Current;
        world.Systems.Add(this, FramePhase.Animate, 30);
    }

    public static NavigationSystem Current => World.Current.Systems.Get<NavigationSystem>();

    public int Count => agents.Count;

    public void Run(FramePhase phase)
    {
        var dt = (float)world.Clock.Delta;
        foreach (var agent in agents.ToArray()) // agents switch off as they arrive
        {
            try
            {
                agent.Advance(dt);
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
    }

    internal void Add(NavMeshAgent agent)
    {
        if (!agents.Contains(agent))
        {
            agents.Add(agent);
        }
    }

    internal void Remove(NavMeshAgent agent) => agents.Remove(agent);
}
