namespace Engine;

/// <summary>
/// Something every world owns that lives in a folder above the core (the preferences store). Its folder registers
/// how to make it with <see cref="World.RegisterPart"/>, so the core never names it: each new world makes its parts
/// once it is current, and calls them at the very end of each frame and when it shuts down.
/// </summary>
internal interface IWorldPart
{
    /// <summary>The frame's last work, after the end-of-frame systems.</summary>
    void EndOfFrame();

    /// <summary>The world is leaving: keep what must survive and let go.</summary>
    void Shutdown();
}
