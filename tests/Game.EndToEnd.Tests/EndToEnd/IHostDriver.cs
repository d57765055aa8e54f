using Engine;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Takes over the frames of a scripted player's host: a window that polls its input, steps the host's fixed
/// clock and draws each frame, or a benchmark that times them. The script runs the same either way.
/// </summary>
interface IHostDriver
{
    /// <summary>Drives a freshly launched host; called again for the host of each relaunch.</summary>
    void Drive(HeadlessHost host);
}
