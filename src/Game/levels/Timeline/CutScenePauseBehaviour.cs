using Engine;

namespace Game.levels.Timeline;

/// <summary>Sets the root speed of its player's sequence to 0 when the clip begins.</summary>
public sealed class CutScenePauseBehaviour : PlayableBehaviour
{
    public PlayableDirector? scenePlayer;

    public override void OnBehaviourPlay(Playable playable, FrameData info)
    {
        if (scenePlayer is not null && scenePlayer && scenePlayer.playableGraph.IsValid())
        {
            scenePlayer.playableGraph.GetRootPlayable(0).SetSpeed(0);
        }
    }
}
