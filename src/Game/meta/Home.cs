using Engine;

namespace Game.meta;

/// <summary>
/// The home scene's component, as far as the game flow reaches it: the pending date, the opening flag and the
/// instance. The room itself is not built yet.
/// </summary>
public sealed class Home : MonoBehaviour
{
    /// <summary>The configured level whose row names a pending date; 0 when none.</summary>
    public static int isAppointmentOpen;

    /// <summary>Play an opening cut-scene first; nothing sets it yet.</summary>
    public static bool isOpeningPlot;

    public static Home? Ins;

    static Home() => World.RegisterStaticReset(static () =>
    {
        isAppointmentOpen = 0;
        isOpeningPlot = false;
        Ins = null;
    });

    protected override void Awake() => Ins = this;

    /// <summary>
    /// Starts the pending date; dates are not built yet, so it clears the mark and opens the home menu, whose
    /// play button goes on to the next level.
    /// </summary>
    public void AppiontmentBegin()
    {
        Debug.LogWarning("Home: dates are not playable yet; the pending date " + isAppointmentOpen.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is dropped");
        isAppointmentOpen = 0;
        Game.MiniFramework.Handle.UiHandle.OpenWindow<HomeView>(-1);
    }

    /// <summary>Plays an opening cut-scene; the openings are not built yet, so it only clears the flag.</summary>
    public void OpeningPlot()
    {
        Debug.LogWarning("Home: the opening cut-scenes are not playable yet");
        isOpeningPlot = false;
    }
}
