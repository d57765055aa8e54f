using Engine;

namespace Game.shell;

/// <summary>
/// What the shell asks of the services, which stand above it: the game's set-up fills in the banner and the review
/// for every world, and the analytics helper fills in the milestones while it lives. Unfilled, each does nothing.
/// </summary>
public static class ShellServices
{
    static ShellServices() => World.RegisterStaticReset(static () =>
    {
        HideBanner = null;
        RequestStoreReview = null;
        Milestones = null;
    });

    /// <summary>Hides the advertising banner.</summary>
    public static Action? HideBanner { get; set; }

    /// <summary>Asks the store for its in-app review.</summary>
    public static Action? RequestStoreReview { get; set; }

    /// <summary>Hears the player's record's attribution milestones; null while no analytics helper lives.</summary>
    public static IAttributionMilestones? Milestones { get; set; }
}
