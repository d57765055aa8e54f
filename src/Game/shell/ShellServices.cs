using Engine;

namespace Game.shell;

/// <summary>
/// What the shell asks of the services, which stand above it: the game's set-up fills these in for every world.
/// In a world the game did not set up, each does nothing.
/// </summary>
public static class ShellServices
{
    static ShellServices() => World.RegisterStaticReset(static () =>
    {
        HideBanner = null;
        RequestStoreReview = null;
    });

    /// <summary>Hides the advertising banner.</summary>
    public static Action? HideBanner { get; set; }

    /// <summary>Asks the store for its in-app review.</summary>
    public static Action? RequestStoreReview { get; set; }
}
