namespace Engine.Timeline;

/// <summary>A point in time on a track.</summary>
public interface IMarker
{
    double time { get; set; }

    TrackAsset? parent { get; }
}

/// <summary>Base of markers made by <see cref="TrackAsset.CreateMarker{T}"/>.</summary>
public abstract class Marker : EngineObject, IMarker
{
    public double time { get; set; }

    public TrackAsset? parent { get; internal set; }
}
