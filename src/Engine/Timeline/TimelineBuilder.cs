namespace Engine.Timeline;

/// <summary>
/// Authors a sequence asset in code: tracks with their clips and bindings, and the scene references its
/// clips name, then puts it on a director. Bindings and references live on the director, so a template
/// copied with Instantiate gets them remapped to its own objects.
/// </summary>
/// <example><code>
/// new TimelineBuilder("Plot").Length(4)
///     .Track&lt;ActivationTrack&gt;("boy", boy, t => t.Clip(0, 3))
///     .Reference("girl", girl.transform)
///     .Director(plotObject);
/// </code></example>
public sealed class TimelineBuilder
{
    readonly List<(TrackAsset Track, EngineObject Binding)> bindings = [];
    readonly List<(string Name, EngineObject Value)> references = [];

    public TimelineBuilder(string name) => Asset = new TimelineAsset(name);

    /// <summary>The sequence as built so far.</summary>
    public TimelineAsset Asset { get; }

    /// <summary>Makes the sequence exactly this long (else it ends with its last clip).</summary>
    public TimelineBuilder Length(double seconds)
    {
        Asset.durationMode = TimelineAsset.DurationMode.FixedLength;
        Asset.fixedDuration = seconds;
        return this;
    }

    /// <summary>Adds a track, bound to <paramref name="binding"/> when given, and lets <paramref name="clips"/> fill it.</summary>
    public TimelineBuilder Track<T>(string name, EngineObject? binding, Action<TrackClips<T>> clips) where T : TrackAsset, new()
    {
        ArgumentNullException.ThrowIfNull(clips);
        var track = Asset.CreateTrack<T>(name);
        if (binding is not null)
        {
            bindings.Add((track, binding));
        }
        clips(new TrackClips<T>(track));
        return this;
    }

    /// <summary>A scene object the clips reach through an <see cref="ExposedReference{T}"/> of this name.</summary>
    public TimelineBuilder Reference(string name, EngineObject value)
    {
        references.Add((name, value));
        return this;
    }

    /// <summary>
    /// A director on <paramref name="owner"/> holding the sequence, its bindings and references; it waits
    /// for Play unless <paramref name="playOnAwake"/>.
    /// </summary>
    public PlayableDirector Director(GameObject owner, bool playOnAwake = false)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var director = owner.GetComponent<PlayableDirector>() ?? owner.AddComponent<PlayableDirector>();
        director.playOnAwake = playOnAwake;
        director.playableAsset = Asset;
        foreach (var (track, binding) in bindings)
        {
            director.SetGenericBinding(track, binding);
        }
        foreach (var (name, value) in references)
        {
            director.SetReferenceValue(name, value);
        }
        return director;
    }
}

/// <summary>The clips of one track being built.</summary>
public sealed class TrackClips<T> where T : TrackAsset
{
    internal TrackClips(T track) => Track = track;

    public T Track { get; }

    /// <summary>A clip of <paramref name="asset"/> from <paramref name="start"/> for <paramref name="duration"/> seconds.</summary>
    public TimelineClip Clip(PlayableAsset asset, double start, double duration, double easeIn = 0, double easeOut = 0)
    {
        var clip = Track.CreateClip(asset);
        clip.start = start;
        clip.duration = duration;
        clip.easeInDuration = easeIn;
        clip.easeOutDuration = easeOut;
        return clip;
    }

    /// <summary>A clip of a new <typeparamref name="TAsset"/>, set up by <paramref name="set"/>.</summary>
    public TimelineClip Clip<TAsset>(double start, double duration, Action<TAsset>? set = null) where TAsset : PlayableAsset, new()
    {
        var asset = new TAsset();
        set?.Invoke(asset);
        return Clip(asset, start, duration);
    }

    /// <summary>The track's default clip kind (an activation span, an empty clip) from start for duration.</summary>
    public TimelineClip Clip(double start, double duration)
    {
        var clip = Track.CreateDefaultClip();
        clip.start = start;
        clip.duration = duration;
        return clip;
    }

    /// <summary>A marker at <paramref name="time"/>, set up by <paramref name="set"/>.</summary>
    public TMarker Marker<TMarker>(double time, Action<TMarker>? set = null) where TMarker : Marker, new()
    {
        var marker = Track.CreateMarker<TMarker>(time);
        set?.Invoke(marker);
        return marker;
    }
}
