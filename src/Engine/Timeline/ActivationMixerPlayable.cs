/*
 * Turns the bound object on while at least one input is playing and off otherwise; OnGraphStop
 * then applies the post-playback state to the object ProcessFrame last remembered, so without a
 * processed frame it changes nothing.
 */
namespace Engine.Timeline;

/// <summary>The activation track's mixer: active while any clip plays; the post-playback state when it stops.</summary>
public sealed class ActivationMixerPlayable : PlayableBehaviour
{
    GameObject? bound;
    bool activeBefore;

    public ActivationTrack.PostPlaybackState postPlaybackState { get; set; } = ActivationTrack.PostPlaybackState.LeaveAsIs;

    public override void ProcessFrame(Playable playable, FrameData info, object? playerData)
    {
        if (BoundObject(playerData) is not { } go)
        {
            return;
        }
        // The state is read before the first SetActive below, so Revert returns to what held
        // before this mixer touched the object; a changed binding is read afresh.
        if (!ReferenceEquals(bound, go))
        {
            bound = go;
            activeBefore = go.activeSelf;
        }
        var any = false;
        for (var i = 0; i < playable.GetInputCount(); i++)
        {
            any |= playable.GetInput(i).GetPlayState() == PlayState.Playing;
        }
        if (go.activeSelf != any)
        {
            go.SetActive(any);
        }
    }

    public override void OnGraphStop(Playable playable)
    {
        if (bound is null || !bound)
        {
            return;
        }
        // LeaveAsIs has no case, so the object keeps what the last frame set.
        switch (postPlaybackState)
        {
            case ActivationTrack.PostPlaybackState.Active:
                bound.SetActive(true);
                break;
            case ActivationTrack.PostPlaybackState.Inactive:
                bound.SetActive(false);
                break;
            case ActivationTrack.PostPlaybackState.Revert:
                bound.SetActive(activeBefore);
                break;
        }
    }
}
