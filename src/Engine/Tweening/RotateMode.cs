namespace Engine.Tweening;

public enum RotateMode
{
    /// <summary>Shortest way round on each axis; never more than 360°.</summary>
    Fast,

    /// <summary>Interpolates the Euler angles themselves, so 0 to 720 spins twice.</summary>
    FastBeyond360,

    /// <summary>Adds the given Euler rotation in world axes.</summary>
    WorldAxisAdd,

    /// <summary>Adds the given Euler rotation in local axes.</summary>
    LocalAxisAdd,
}
