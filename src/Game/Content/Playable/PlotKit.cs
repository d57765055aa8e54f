using System.Globalization;
using Engine;
using Engine.Timeline;
using Game.Content.Scenes;
using Game.levels.Timeline;

namespace Game.Content.Playable;

/// <summary>
/// Writes one of the room's cut-scenes: camera shots that glide into each other, the heroine's and the boy's
/// triggers, speech lines from the talk table, sounds, and pauses that wait for a tap. The room binds the
/// camera track to its camera and the names "player" and "boy" to its cut-scene player and the visiting boy.
/// </summary>
internal sealed class PlotKit
{
    /// <summary>Seconds two camera shots blend into each other.</summary>
    public const double Glide = 0.8;

    const double EventLength = 0.2;

    readonly TimelineAsset timeline;
    readonly CameraTrackTrack camera;
    readonly CutSceneTrack girl;
    readonly CutSceneTrack boy;
    readonly CutSceneTrack talk;
    readonly CutSceneTrack sound;
    readonly CutSceneTrack pause;

    public PlotKit(string name)
    {
        timeline = new TimelineAsset(name);
        camera = timeline.CreateTrack<CameraTrackTrack>("Camera");
        girl = timeline.CreateTrack<CutSceneTrack>("Girl");
        boy = timeline.CreateTrack<CutSceneTrack>("Boy");
        talk = timeline.CreateTrack<CutSceneTrack>("Talk");
        sound = timeline.CreateTrack<CutSceneTrack>("Sound");
        pause = timeline.CreateTrack<CutSceneTrack>("Pause");
    }

    /// <summary>A camera shot from <paramref name="from"/> to <paramref name="until"/>; it blends with the shot before when they overlap.</summary>
    public PlotKit Shot(double from, double until, Vector3 position, Vector3 euler)
    {
        var clip = camera.CreateClip(new CameraClipAsset { pos = position, rota = euler, size = HomeSceneBuilder.OverviewSize });
        clip.start = from;
        clip.duration = until - from;
        return this;
    }

    public PlotKit Girl(double at, string trigger) => Event(girl, at, new TrackAssets { type = TrackAssets.Type.Ani, param = trigger });

    public PlotKit Boy(double at, string trigger) => Event(boy, at, new TrackAssets
    {
        type = TrackAssets.Type.Ani,
        param = trigger,
        obj = ExposedReference<Transform>.Named("boy"),
    });

    /// <summary>A line of the talk table; -1 seconds keeps it up until the next line.</summary>
    public PlotKit Say(double at, int talkId, int seconds) => Event(talk, at, new TrackAssets
    {
        type = TrackAssets.Type.Talk,
        param = talkId.ToString(CultureInfo.InvariantCulture) + ":" + seconds.ToString(CultureInfo.InvariantCulture),
    });

    public PlotKit Sound(double at, string key) => Event(sound, at, new TrackAssets { type = TrackAssets.Type.Voice, param = key });

    /// <summary>The cut-scene stops here until the player taps.</summary>
    public PlotKit WaitForTap(double at)
    {
        var clip = pause.CreateClip(new CutScenePauseAsset { playerReference = ExposedReference<PlayableDirector>.Named("player") });
        clip.start = at;
        clip.duration = EventLength;
        return this;
    }

    public TimelineAsset Done() => timeline;

    PlotKit Event(CutSceneTrack track, double at, TrackAssets asset)
    {
        var clip = track.CreateClip(asset);
        clip.start = at;
        clip.duration = EventLength;
        return this;
    }

    /// <summary>The pitch and yaw of a camera at <paramref name="from"/> looking at <paramref name="at"/>.</summary>
    public static Vector3 Look(Vector3 from, Vector3 at)
    {
        var d = at - from;
        float yaw = MathF.Atan2(d.x, d.z) * 180f / MathF.PI;
        float pitch = -MathF.Atan2(d.y, MathF.Sqrt((d.x * d.x) + (d.z * d.z))) * 180f / MathF.PI;
        return new Vector3(pitch, yaw, 0f);
    }
}
