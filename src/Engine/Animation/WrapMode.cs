namespace Engine;

/// <summary>What a clip or curve does past its end.</summary>
public enum WrapMode
{
    /// <summary>Take the mode from the clip (on an animation state) or clamp (on a curve).</summary>
    Default = 0,

    /// <summary>Play to the end and stop; a curve holds its end values.</summary>
    Once = 1,

    /// <summary>Same as <see cref="Once"/>.</summary>
    Clamp = Once,

    /// <summary>Start again from the beginning.</summary>
    Loop = 2,

    /// <summary>Play forwards, then backwards, and so on.</summary>
    PingPong = 4,

    /// <summary>Keep playing the last frame for ever.</summary>
    ClampForever = 8,
}
