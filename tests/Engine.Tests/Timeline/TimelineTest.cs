using Engine.Timeline;

namespace Engine.Tests.Timeline;

/// <summary>A fresh headless world per test (frames of 1/60 s) and a director to play sequences on.</summary>
public abstract class TimelineTest : IDisposable
{
    protected TimelineTest() => Host = new HeadlessHost();

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static PlayableDirector Director(TimelineAsset asset, DirectorWrapMode wrap = DirectorWrapMode.None)
    {
        var director = new GameObject("Director").AddComponent<PlayableDirector>();
        director.playOnAwake = false;
        director.playableAsset = asset;
        director.extrapolationMode = wrap;
        return director;
    }

    /// <summary>A sequence whose only content is a marker at <paramref name="length"/>, so it lasts that long.</summary>
    protected static TimelineAsset Lasting(double length, string name = "seq")
    {
        var asset = new TimelineAsset(name);
        asset.durationMode = TimelineAsset.DurationMode.FixedLength;
        asset.fixedDuration = length;
        return asset;
    }
}
