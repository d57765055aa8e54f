namespace Game.Content.Roles;

/// <summary>How a motion ends: it loops, returns to the rig's resting state, or holds its last frame.</summary>
public enum RoleMotionEnd
{
    Loop,
    Return,
    Hold,
}

/// <summary>
/// One procedural body motion: a pose as a function of seconds and normalised time, with the animation
/// events it fires (normalised time, method name) and the state it leads into when it is not a loop.
/// </summary>
public sealed record RoleMotion(string name, float length, RoleMotionEnd end, Func<float, float, RolePose> pose)
{
    public List<(float at, string function)> events { get; init; } = [];

    /// <summary>The state to go to at the end instead of the resting one; null for the rig's default.</summary>
    public string? next { get; init; }
}
