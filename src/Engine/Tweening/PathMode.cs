namespace Engine.Tweening;

/// <summary>Accepted for familiarity; paths always move in full 3D.</summary>
public enum PathMode
{
    Ignore,
    Full3D,
    TopDown2D,
    Sidescroller2D,
}
