using System.Globalization;
using Engine;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.meta;

/// <summary>What the room offers the dates: the dating spots, the heroine's cut-scene player and her way back.</summary>
public sealed partial class Home
{
    /// <summary>The steps of a date; each is an index into the date's three cut-scene names.</summary>
    public enum AppointmentStep
    {
        Begin = 0,
        Yes = 1,
        No = 2,
    }

    /// <summary>The pending date's cut-scene names for Begin, Yes and No.</summary>
    [NonSerialized] public string[] appointmentSteps = [];

    /// <summary>The pending date's offer texts, handed to the offer screen.</summary>
    [NonSerialized] public string appointmentSelect = "";

    /// <summary>Poses the heroine and the camera at the step's dating spot and plays its cut-scene.</summary>
    public void PlayAppointmentStep(AppointmentStep step)
    {
        int index = (int)step;
        if (index < 0 || index >= appointmentSteps.Length)
        {
            Debug.LogError("Home: the date has no cut-scene for step " + step);
            return;
        }
        var name = appointmentSteps[index];
        int cut = name.IndexOf('_', StringComparison.Ordinal);
        var plot = cut < 0 ? name : name[..cut];
        if (datingData.TryGetValue(plot, out var spot) && spot.childCount >= 2)
        {
            currDatingData = spot;
            if (agent is not null)
            {
                agent.transform.position = spot.GetChild(0).position;
                agent.transform.eulerAngles = spot.GetChild(0).eulerAngles;
            }
            if (homeCamera is not null)
            {
                homeCamera.transform.position = spot.GetChild(1).position;
                homeCamera.transform.eulerAngles = spot.GetChild(1).eulerAngles;
            }
        }
        else
        {
            Debug.LogError("Home: no dating spot " + plot);
        }
        Load<PlayableAsset>("Playable/Appointment/" + name, asset =>
        {
            if (asset is not null && cutScenePlayer is not null)
                cutScenePlayer.Play(asset);
        });
    }

    /// <summary>The date is over: the heroine back at her start pose and the home camera's rig current again.</summary>
    public void AppointmentOver()
    {
        if (agent is not null)
        {
            agent.enabled = true;
            agent.transform.position = roleBeginPos;
            agent.transform.eulerAngles = roleBeginRota;
        }
        if (homeCamera is not null)
            CameraController.ResetToTrs(homeCamera.transform);
    }

    /// <summary>Routes by the finished cut-scene's name: an opening leads on to the home screens.</summary>
    public void OnCutSceneStopped(PlayableDirector player)
    {
        if (!Application.isPlaying)
            return;
        var name = player.playableAsset is { } asset ? asset.name : "";
        if (name.Contains("open", StringComparison.Ordinal))
        {
            API.LoadHomeUi();
            return;
        }
        Debug.Log("Home: cut-scene " + name + " stopped");
    }

    /// <summary>
    /// Starts the pending date; dates are not built yet, so it clears the mark and opens the home menu, whose
    /// play button goes on to the next level.
    /// </summary>
    public void AppiontmentBegin()
    {
        Debug.LogWarning("Home: dates are not playable yet; the pending date " + isAppointmentOpen.ToString(CultureInfo.InvariantCulture) + " is dropped");
        isAppointmentOpen = 0;
        UiHandle.OpenWindow<HomeView>(-1);
    }

    /// <summary>Plays an opening cut-scene; the openings are not built yet, so it only clears the flag.</summary>
    public void OpeningPlot()
    {
        Debug.LogWarning("Home: the opening cut-scenes are not playable yet");
        isOpeningPlot = false;
    }
}
