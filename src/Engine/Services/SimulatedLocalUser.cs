/*
 * Hands out the current world's sign-in service through Current, which registers a simulated one
 * on first need, and answers requests from a settable flag.
 */
namespace Engine;

/// <summary>Stands in for the platform sign-in: records the request as "platform" "authenticate" and answers <see cref="Succeeds"/>.</summary>
public sealed class SimulatedLocalUser(ServiceEventLog log) : ILocalUser
{
    public const string Service = "platform";

    public bool Succeeds { get; set; } = true;

    public static ILocalUser Current
    {
        get
        {
            var world = World.Current;
            var user = world.Systems.Find<ILocalUser>();
            // An ILocalUser already registered in this world is returned as it is, whatever its
            // type.
            if (user is null)
            {
                user = new SimulatedLocalUser(world.Systems.Get<ServiceEventLog>());
                world.Systems.Set(user);
            }
            return user;
        }
    }

    public void Authenticate(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        log.Record(Service, "authenticate", ("success", Succeeds));
        // Runs before Authenticate returns, so callers must be ready for the answer when they
        // call.
        done(Succeeds);
    }
}
