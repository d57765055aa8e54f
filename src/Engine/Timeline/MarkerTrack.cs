namespace Engine.Timeline;

/// <summary>The sequence's own marker row; its notifications go to the director's object.</summary>
public sealed class MarkerTrack : TrackAsset
{
}
