using Engine.Timeline;

namespace Game.levels.Timeline;

/// <summary>
/// A track for the game's clips that read no binding: event clips, pause clips and the gray-screen and
/// over markers. It adds no mixer of its own.
/// </summary>
[TrackClipType(typeof(TrackAssets))]
[TrackClipType(typeof(CutScenePauseAsset))]
[TrackClipType(typeof(CutSceneGrayScreenAsset))]
[TrackClipType(typeof(CutSceneOverAsset))]
public sealed class CutSceneTrack : TrackAsset
{
}
