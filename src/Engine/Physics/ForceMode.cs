namespace Engine;

public enum ForceMode
{
    /// <summary>A force in newtons, over the step (uses mass).</summary>
    Force = 0,

    /// <summary>An acceleration over the step (ignores mass).</summary>
    Acceleration = 5,

    /// <summary>An instant change of momentum (uses mass).</summary>
    Impulse = 1,

    /// <summary>An instant change of velocity (ignores mass).</summary>
    VelocityChange = 2,
}

[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezePosition = 14,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezeRotation = 112,
    FreezeAll = 126,
}

public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
    ContinuousDynamic,
    ContinuousSpeculative,
}

public enum RigidbodyInterpolation
{
    None,
    Interpolate,
    Extrapolate,
}
