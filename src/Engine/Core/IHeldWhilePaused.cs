namespace Engine;

/// <summary>A world service that holds while the window is in the background or a full-screen overlay shows (the
/// audio mixer). The world finds it among its services, so it needs to know nothing of the folder it lives in.</summary>
public interface IHeldWhilePaused
{
    bool focusPause { get; set; }
}
