namespace Engine;

/// <summary>The haptics library's presets, lightest first.</summary>
public enum HapticPattern
{
    Selection,
    LightImpact,
    SoftImpact,
    MediumImpact,
    RigidImpact,
    HeavyImpact,
    Success,
    Warning,
    Failure,
}
