namespace Engine.Timeline;

/// <summary>
/// A cut-scene sequence built in code: tracks of timed clips and markers. Its duration is the end of its
/// latest clip or marker, or a fixed length. Shared between directors; what runs lives in their graphs.
/// </summary>
public sealed class TimelineAsset : PlayableAsset
{
    public enum DurationMode
    {
        BasedOnClips,
        FixedLength,
    }

    readonly List<TrackAsset> tracks = [];

    public TimelineAsset()
    {
    }

    public TimelineAsset(string name) => this.name = name;

    public DurationMode durationMode { get; set; } = DurationMode.BasedOnClips;

    /// <summary>Length used with <see cref="DurationMode.FixedLength"/>.</summary>
    public double fixedDuration { get; set; }

    public override double duration => durationMode == DurationMode.FixedLength
        ? Math.Max(0, fixedDuration)
        : tracks.Append(markerTrack).OfType<TrackAsset>().Where(t => !t.isEmpty).Select(t => t.end).DefaultIfEmpty(0).Max();

    /// <summary>Markers of the sequence itself; made by <see cref="CreateMarkerTrack"/>.</summary>
    public MarkerTrack? markerTrack { get; private set; }

    public int rootTrackCount => tracks.Count;

    public int outputTrackCount => tracks.Count;

    public T CreateTrack<T>(string? name = null) where T : TrackAsset, new()
    {
        var track = new T { name = name ?? typeof(T).Name };
        track.timelineAsset = this;
        tracks.Add(track);
        return track;
    }

    public TrackAsset CreateTrack(Type type, string? name = null)
    {
        if (!typeof(TrackAsset).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a track type.", nameof(type));
        }
        var track = (TrackAsset)Activator.CreateInstance(type)!;
        track.name = name ?? type.Name;
        track.timelineAsset = this;
        tracks.Add(track);
        return track;
    }

    public bool DeleteTrack(TrackAsset track) => tracks.Remove(track);

    public void CreateMarkerTrack()
    {
        if (markerTrack is null)
        {
            markerTrack = new MarkerTrack { name = "Markers" };
            markerTrack.timelineAsset = this;
        }
    }

    public IEnumerable<TrackAsset> GetRootTracks() => tracks.ToList();

    /// <summary>The tracks that play, in order (the marker track is not one of them).</summary>
    public IEnumerable<TrackAsset> GetOutputTracks() => tracks.ToList();

    public TrackAsset GetRootTrack(int index) => tracks[index];

    public TrackAsset GetOutputTrack(int index) => tracks[index];

    public override Playable CreatePlayable(PlayableGraph graph, GameObject owner) => TimelinePlayable.Create(graph, this, owner);
}
