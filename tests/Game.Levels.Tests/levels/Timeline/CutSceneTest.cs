using Engine;
using Engine.Timeline;
using Game.Boot;

namespace Game.Tests.levels.Timeline;

/// <summary>A game world per test and a director on "Player" to play sequences of the custom tracks on.</summary>
public abstract class CutSceneTest : IDisposable
{
    protected CutSceneTest() => Host = new HeadlessHost(new GameSetup(), boot: false);

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A sequence of exactly <paramref name="length"/> seconds.</summary>
    protected static TimelineAsset Sequence(double length, string name = "seq") => new(name)
    {
        durationMode = TimelineAsset.DurationMode.FixedLength,
        fixedDuration = length,
    };

    /// <summary>A director on its own object; with <paramref name="manual"/> only set times are evaluated.</summary>
    protected static PlayableDirector Director(TimelineAsset asset, bool manual = true, GameObject? owner = null)
    {
        var director = (owner ?? new GameObject("Player")).AddComponent<PlayableDirector>();
        director.playOnAwake = false;
        director.playableAsset = asset;
        if (manual)
        {
            director.timeUpdateMode = DirectorUpdateMode.Manual;
        }
        return director;
    }

    protected static TimelineClip Place(TimelineClip clip, double start, double duration)
    {
        clip.start = start;
        clip.duration = duration;
        return clip;
    }

    /// <summary>Plays and evaluates each time in turn.</summary>
    protected static void PlayAt(PlayableDirector director, params double[] times)
    {
        director.Play();
        foreach (var t in times)
        {
            director.time = t;
        }
    }
}
