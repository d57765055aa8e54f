namespace Engine;

/// <summary>Something that consumes the world draw list each frame (the window's renderer, a recorder).</summary>
public interface IWorldFrameSink
{
    /// <summary>Called once per built frame; the frame is reused afterwards, so copy what must be kept.</summary>
    void Submit(WorldFrame frame);
}
