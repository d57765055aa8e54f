using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Each world's preferences store, a part of the world: made and loaded (a bad file kept aside and logged) as the
/// world becomes current, written at the end of each frame with a change, and flushed when the world shuts down.
/// </summary>
public static class WorldPrefs
{
    /// <summary>How long shutting down waits for the last write.</summary>
    static readonly TimeSpan FlushTimeout = TimeSpan.FromSeconds(5);

    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255:The 'ModuleInitializer' attribute should not be used in libraries",
        Justification = "The core owns the registration and cannot name the store; it must be in place before the first world, whichever host or test makes it.")]
    internal static void Register() => World.RegisterPart(Attach);

    extension(World world)
    {
        /// <summary>The world's preferences store.</summary>
        public PrefsStore Prefs => world.Systems.Find<PrefsStore>()
            ?? throw new InvalidOperationException("The world has no preferences store.");
    }

    static Part Attach(World world)
    {
        var store = new PrefsStore(Path.Combine(world.DataPath, "prefs.json"))
        {
            AwaitEachWrite = world.Options.AwaitPrefsWrites,
            Now = () => world.Clock.RealTime,
        };
        world.Systems.Set(store);
        store.Load();
        return new Part(store);
    }

    sealed class Part(PrefsStore store) : IWorldPart
    {
        public void EndOfFrame() => store.FlushIfDirty();

        public void Shutdown()
        {
            store.Flush(FlushTimeout);
            store.Dispose();
        }
    }
}
