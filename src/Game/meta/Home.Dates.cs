using System.Globalization;
using Engine;
using Engine.Timeline;
using Game.levels.Timeline;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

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

    /// <summary>The visiting boy of the date cut-scenes, placed beside her at the dating spot.</summary>
    public const string RoomBoyKey = "Entities/Dating/RoomBoy";

    /// <summary>The walk target by the door where a date leaves the room.</summary>
    public const int DateDoorTarget = 11;

    /// <summary>The pending date's cut-scene names for Begin, Yes and No.</summary>
    [NonSerialized] public string[] appointmentSteps = [];

    /// <summary>The pending date's offer texts, handed to the offer screen.</summary>
    [NonSerialized] public string appointmentSelect = "";

    /// <summary>The boy while a date's cut-scenes play in the room; null otherwise.</summary>
    [NonSerialized] public GameObject? roomBoy;

    /// <summary>Poses the heroine and the camera at the step's dating spot and plays its cut-scene.</summary>
    public void PlayAppointmentStep(AppointmentStep step)
    {
        int index = (int)step;
        if (index < 0 || index >= appointmentSteps.Length)
        {
            Debug.LogError("Home: the date has no cut-scene for step " + step);
            ReturnToRoom();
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
        var pose = currDatingData is { childCount: > 0 } at ? at.GetChild(0) : null;
        Load<GameObject>(RoomBoyKey, boy =>
        {
            PlaceRoomBoy(boy, pose);
            PlayCutScene("Playable/Appointment/" + name);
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
        {
            CameraController.ResetToTrs(homeCamera.transform);
        }
    }

    /// <summary>Routes by the finished cut-scene's name: an opening, the offer, the walk out, or back in the room.</summary>
    public void OnCutSceneStopped(PlayableDirector player)
    {
        if (!Application.isPlaying)
        {
            return;
        }

        PlotTapView.Hide();
        var name = player.playableAsset is { } asset ? asset.name : "";
        if (name.Contains("open", StringComparison.Ordinal))
        {
            API.LoadHomeUi();
            return;
        }
        var parts = name.Split('_');
        switch (parts.Length > 1 ? parts[1] : "")
        {
            case "1":
                UiHandle.OpenWindow<AppointmentSureView>(-1, appointmentSelect);
                break;
            case "2":
                var walkOut = currDatingData is { childCount: > 2 } spot ? spot.GetChild(2) : null;
                SetTargetPos(DateDoorTarget, () => API.LoadSceneAnysc(API.Scene.GameScene, Appointment.Create), walkOut);
                break;
            case "3":
                HideRoomBoy();
                AppointmentOver();
                MaskView.Create(() => UiHandle.OpenWindow<FurnitureView>(-1, ""), null);
                break;
            default:
                Debug.Log("Home: cut-scene " + name + " stopped");
                break;
        }
    }

    /// <summary>What the home scene shows first: a pending date, else the opening, else the home screen.</summary>
    public static void ShowFirst()
    {
        if (isAppointmentOpen > 0)
        {
            WithHome(home => home.AppiontmentBegin());
        }
        else if (isOpeningPlot)
        {
            WithHome(home => home.OpeningPlot());
        }
        else
        {
            UiHandle.OpenWindow<HomeView>(-1);
        }
    }

    static void WithHome(Action<Home> act)
    {
        if (Ins is { } home && home)
        {
            act(home);
        }
        else
        {
            Debug.LogError("LoadHomeUi: the home scene has no Home");
        }
    }

    /// <summary>Starts the pending date: the offer's opening cut-scene plays at the date's spot.</summary>
    public void AppiontmentBegin()
    {
        Debug.Log("PleckLog mentopen" + isAppointmentOpen.ToString(CultureInfo.InvariantCulture));
        var order = UserDataManager.Instance.level ?? [];
        var row = LevelTemplate.newTem(UserDataManager.getArrayIndex(order, isAppointmentOpen));
        Debug.Log("PleckLog mentopen lt" + row.date);
        isAppointmentOpen = 0;
        var date = row.date.Split(':');
        var steps = row.plot.Split(';');
        if (date.Length < 2 || !int.TryParse(date[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int first) || steps.Length < 3)
        {
            Debug.LogError("Home: level " + row.key + " names no playable date (\"" + row.date + "\", \"" + row.plot + "\"); the home menu opens");
            UiHandle.OpenWindow<HomeView>(-1);
            return;
        }
        Appointment.appointmentScee = date[0];
        Appointment.appointmentId = first;
        appointmentSteps = steps;
        appointmentSelect = row.plotSelect;
        PlayAppointmentStep(AppointmentStep.Begin);
    }

    /// <summary>Plays one of the four opening cut-scenes at random; its end opens the next screen.</summary>
    public void OpeningPlot()
    {
        isOpeningPlot = false;
        int n = Rng.Range(1, 5);
        PlayCutScene("Playable/Opening/open" + n.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Loads a cut-scene, binds the room's camera, player and boy to it and plays it under the tap area.</summary>
    void PlayCutScene(string key)
    {
        Load<PlayableAsset>(key, asset =>
        {
            if (asset is null || cutScenePlayer is null || !cutScenePlayer)
            {
                // Without its cut-scene the step cannot lead on: the room comes back instead.
                ReturnToRoom();
                return;
            }
            if (asset is TimelineAsset timeline)
            {
                foreach (var track in timeline.GetOutputTracks())
                {
                    if (track is CameraTrackTrack && homeCamera is not null)
                    {
                        cutScenePlayer.SetGenericBinding(track, homeCamera);
                    }
                }
            }
            cutScenePlayer.SetReferenceValue("player", cutScenePlayer);
            cutScenePlayer.SetReferenceValue("girl", ani ? ani!.transform : null);
            cutScenePlayer.SetReferenceValue("boy", roomBoy ? roomBoy!.transform : null);
            PlotTapView.Show(cutScenePlayer);
            cutScenePlayer.Play(asset);
        });
    }

    /// <summary>The safe way out of a date that cannot go on: the heroine at her start, the home menu open.</summary>
    void ReturnToRoom()
    {
        PlotTapView.Hide();
        HideRoomBoy();
        AppointmentOver();
        UiHandle.OpenWindow<HomeView>(-1);
    }

    /// <summary>The boy stands a little to her right, turned towards her.</summary>
    void PlaceRoomBoy(GameObject? template, Transform? pose)
    {
        if (pose is null)
        {
            return;
        }

        if (!roomBoy)
        {
            if (template is null)
            {
                return;
            }

            roomBoy = Instantiate(template, transform);
            roomBoy.name = "RoomBoy";
        }
        roomBoy!.SetActive(true);
        var right = pose.rotation * Vector3.right;
        roomBoy.transform.position = pose.position - (right * 0.95f);
        roomBoy.transform.rotation = pose.rotation * Quaternion.Euler(0f, 55f, 0f);
    }

    void HideRoomBoy()
    {
        if (roomBoy)
        {
            roomBoy!.SetActive(false);
        }
    }
}
