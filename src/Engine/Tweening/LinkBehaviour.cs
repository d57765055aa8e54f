namespace Engine.Tweening;

/// <summary>What a tween linked to a GameObject does when that object changes.</summary>
public enum LinkBehaviour
{
    KillOnDestroy,
    KillOnDisable,
    PauseOnDisable,
}
