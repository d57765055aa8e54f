using Engine;
using Game.levels;
using Game.shell;

namespace Game.Boot;

/// <summary>
/// The moments of start-up a launch can be timed by, in order: the first drawn frame, the application scene
/// launched, the loading screen's hold over, and day 1 taking taps. Checked after each drawn frame.
/// </summary>
public sealed class StartupMarks
{
    public static readonly IReadOnlyList<string> Names = ["first-frame", "launched", "hold-end", "interactive"];

    int next;

    /// <summary>True once every mark was reached.</summary>
    public bool Done => next == Names.Count;

    /// <summary>The mark reached by the frame just drawn, if any (at most one a frame, in order).</summary>
    public string? AfterFrame(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (Done)
        {
            return null;
        }

        var reached = next == 0;
        if (!reached)
        {
            world.RunOutsideFrame(() => reached = Names[next] switch
            {
                "launched" => EngineObject.FindObjectOfType<ApplicationScene>() is { launched: true },
                "hold-end" => GameLoadingView.ins is null,
                _ => MapBase.IsPlaying && Persistence.viewType == 4 && !MaskView.IsRunning,
            });
        }

        return reached ? Names[next++] : null;
    }
}
