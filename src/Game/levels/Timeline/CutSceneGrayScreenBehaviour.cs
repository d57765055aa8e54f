using Engine;

namespace Game.levels.Timeline;

/// <summary>The running marker clip; it does nothing when it begins.</summary>
public sealed class CutSceneGrayScreenBehaviour : PlayableBehaviour
{
}
