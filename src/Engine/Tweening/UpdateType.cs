namespace Engine.Tweening;

/// <summary>Accepted for familiarity: every tween advances in the frame's Animate phase.</summary>
public enum UpdateType
{
    Normal,
    Late,
    Fixed,
    Manual,
}
