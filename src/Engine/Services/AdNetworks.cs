namespace Engine;

/// <summary>
/// The current world's advertising SDK. A host or test may install its own; otherwise the simulated one is made
/// on first use.
/// </summary>
public static class AdNetworks
{
    public static IAdNetwork Current =>
        World.Current.Systems.Find<IAdNetwork>() ?? Install(World.Current, SimulatedAdNetwork.For(World.Current));

    /// <summary>Installs the network for the world, also as its <see cref="IAdNetworkStatus"/>.</summary>
    public static T Install<T>(World world, T network) where T : class, IAdNetwork
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Systems.Set<IAdNetwork>(network);
        world.Systems.Set<IAdNetworkStatus>(network);
        return network;
    }
}
