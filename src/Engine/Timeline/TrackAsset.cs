using System.Reflection;

namespace Engine.Timeline;

/// <summary>
/// A track of a sequence: timed clips and markers, optionally bound to a scene object through the director.
/// A custom track derives from this and overrides <see cref="CreateTrackMixer"/> to build its mixer; its
/// clips are <see cref="PlayableAsset"/>s whose CreatePlayable builds each clip's runtime behaviour.
/// </summary>
public abstract class TrackAsset : EngineObject
{
    readonly List<TimelineClip> clips = [];
    readonly List<IMarker> markers = [];

    public TimelineAsset? timelineAsset { get; internal set; }

    /// <summary>A muted track is left out of the running sequence.</summary>
    public bool muted { get; set; }

    public bool hasClips => clips.Count > 0;

    public bool isEmpty => clips.Count == 0 && markers.Count == 0;

    /// <summary>Start of the earliest clip or marker.</summary>
    public double start => clips.Select(c => c.start).Concat(markers.Select(m => m.time)).DefaultIfEmpty(0).Min();

    /// <summary>End of the latest clip, or time of the latest marker.</summary>
    public double end => clips.Select(c => c.end).Concat(markers.Select(m => m.time)).DefaultIfEmpty(0).Max();

    public double duration => end - start;

    internal List<TimelineClip> ClipList => clips;

    /// <summary>The clips in start order (earlier-made first among equal starts).</summary>
    public IEnumerable<TimelineClip> GetClips() => clips.OrderBy(c => c.start).ToList();

    /// <summary>A clip with a new asset of type <typeparamref name="T"/>, placed after the last clip.</summary>
    public TimelineClip CreateClip<T>() where T : PlayableAsset, new() => CreateClip(new T());

    /// <summary>A clip playing <paramref name="asset"/>, placed after the last clip.</summary>
    public TimelineClip CreateClip(PlayableAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var allowed = GetType().GetCustomAttributes<TrackClipTypeAttribute>(true).Select(a => a.inspectedType).ToList();
        if (allowed.Count > 0 && !allowed.Any(t => t.IsInstanceOfType(asset)))
        {
            throw new InvalidOperationException($"{GetType().Name} does not take clips of type {asset.GetType().Name}.");
        }
        var d = asset.duration;
        var clip = new TimelineClip(this, asset)
        {
            start = clips.Count == 0 ? 0 : clips.Max(c => c.end),
            duration = double.IsInfinity(d) || double.IsNaN(d) || d <= 0 ? TimelineClip.kDefaultClipDurationInSeconds : d,
            displayName = string.IsNullOrEmpty(asset.name) ? asset.GetType().Name : asset.name,
        };
        clips.Add(clip);
        OnCreateClip(clip);
        return clip;
    }

    /// <summary>A clip of this track's first accepted clip kind.</summary>
    public TimelineClip CreateDefaultClip()
    {
        var type = GetType().GetCustomAttributes<TrackClipTypeAttribute>(true).FirstOrDefault()?.inspectedType
            ?? throw new InvalidOperationException($"{GetType().Name} names no clip type.");
        return CreateClip((PlayableAsset)Activator.CreateInstance(type)!);
    }

    public bool DeleteClip(TimelineClip clip) => clips.Remove(clip);

    /// <summary>A marker (such as a signal emitter) at <paramref name="time"/> seconds.</summary>
    public T CreateMarker<T>(double time) where T : Marker, new()
    {
        var marker = new T { time = time };
        marker.parent = this;
        markers.Add(marker);
        return marker;
    }

    public bool DeleteMarker(IMarker marker) => markers.Remove(marker);

    public IEnumerable<IMarker> GetMarkers() => markers.OrderBy(m => m.time).ToList();

    public int GetMarkerCount() => markers.Count;

    public IMarker GetMarker(int idx) => markers[idx];

    /// <summary>
    /// Builds the track's mixer with one input per clip (in clip order). <paramref name="go"/> is the
    /// director's object; the track's binding is <c>go.GetComponent&lt;PlayableDirector&gt;().GetGenericBinding(this)</c>.
    /// The default mixer has no behaviour of its own.
    /// </summary>
    public virtual Playable CreateTrackMixer(PlayableGraph graph, GameObject go, int inputCount) => Playable.Create(graph, inputCount);

    /// <summary>Builds one clip's node; by default the clip's asset builds it.</summary>
    protected virtual Playable CreatePlayable(PlayableGraph graph, GameObject gameObject, TimelineClip clip) =>
        clip.asset is { } a && a ? a.CreatePlayable(graph, gameObject) : Playable.Null;

    /// <summary>Called when a clip is added; set defaults of the clip here.</summary>
    protected virtual void OnCreateClip(TimelineClip clip)
    {
    }

    internal Playable BuildClip(PlayableGraph graph, GameObject owner, TimelineClip clip)
    {
        var p = CreatePlayable(graph, owner, clip);
        return p.IsValid() ? p : Playable.Create(graph);
    }
}
