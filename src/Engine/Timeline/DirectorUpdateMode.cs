namespace Engine;

/// <summary>Which clock moves a director.</summary>
public enum DirectorUpdateMode
{
    /// <summary>Scaled game time: a time scale of 0 freezes it.</summary>
    GameTime,

    /// <summary>Unscaled time: runs on while the game is frozen.</summary>
    UnscaledGameTime,

    /// <summary>Only moved by setting <see cref="PlayableDirector.time"/> and calling Evaluate.</summary>
    Manual,
}
