namespace Engine.Tweening;

/// <summary>How a shake picks its directions.</summary>
public enum ShakeRandomnessMode
{
    /// <summary>Each step turns about half round plus a random angle within the randomness, on every axis.</summary>
    Full,

    /// <summary>Each step swings back close to the opposite side; the randomness is a quarter as wide, so the shake stays balanced.</summary>
    Harmonic,
}
