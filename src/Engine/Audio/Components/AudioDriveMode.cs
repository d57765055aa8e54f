namespace Engine;

/// <summary>Who moves the world's mixer on.</summary>
public enum AudioDriveMode
{
    /// <summary>No device: the world advances the mixer by each frame's unscaled delta at the end of the frame.</summary>
    FrameClock,

    /// <summary>A device streams the mix: the backend pulls buffers from its audio thread; the frame leaves it alone.</summary>
    Device,
}
