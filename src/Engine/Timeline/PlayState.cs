namespace Engine;

/// <summary>Whether a playable (or a director) runs.</summary>
public enum PlayState
{
    Paused,
    Playing,
}
