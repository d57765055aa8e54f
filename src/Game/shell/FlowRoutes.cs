using Engine;

namespace Game.shell;

/// <summary>What the game flow needs of the level kit: the speech bubble and the running level.</summary>
public interface ILevelKit
{
    /// <summary>Opens the speech bubble over every screen.</summary>
    void OpenTalk();

    /// <summary>Hides the bubble at once.</summary>
    void CloseTalk();

    /// <summary>Tears down and destroys the running level, if any; afterwards none runs.</summary>
    void RemoveRunning();

    /// <summary>Gives the level on a new map's root its configured level id; false when the root holds no level.</summary>
    bool Adopt(GameObject map, int cfgLevel);

    /// <summary>Starts the running level; false when it is gone.</summary>
    bool StartRunning();
}

/// <summary>
/// Where the game flow hands over to the layers above it, so that it names none of their types: the level kit
/// and what the home scene shows first. The game's set-up fills them in for every world.
/// </summary>
public sealed class FlowRoutes
{
    public ILevelKit? Levels { get; set; }

    /// <summary>What the home scene shows first.</summary>
    public Action? HomeUi { get; set; }

    /// <summary>The routes of the current world; empty until the set-up fills them in.</summary>
    public static FlowRoutes Current => World.Current.Systems.Get<FlowRoutes>();
}
