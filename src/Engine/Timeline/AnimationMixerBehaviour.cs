namespace Engine.Timeline;

/// <summary>
/// Samples the playing clips onto the bound object. Inputs are mixed in clip order so that the result is
/// the weighted sum of the clips' poses, with the object's current pose filling any weight short of 1.
/// </summary>
public sealed class AnimationMixerBehaviour : PlayableBehaviour
{
    public override void ProcessFrame(Playable playable, FrameData info, object? playerData)
    {
        if (BoundObject(playerData) is not { } go)
        {
            return;
        }
        var n = playable.GetInputCount();
        var total = 0f;
        for (var i = 0; i < n; i++)
        {
            total += Playing(playable, i) ? playable.GetInputWeight(i) : 0f;
        }
        var sum = Math.Max(0f, 1f - total);
        for (var i = 0; i < n; i++)
        {
            var w = playable.GetInputWeight(i);
            if (!Playing(playable, i) || w <= 0f)
            {
                continue;
            }
            sum += w;
            var input = playable.GetInput(i);
            if (input.GetBehaviour() is AnimationClipBehaviour { clip: { } clip } && clip)
            {
                // Lerping by w / (weights so far) leaves each clip with its own share of the total.
                clip.SampleWeighted(go, input.GetTime(), w / sum);
            }
        }
    }

    static bool Playing(Playable mixer, int i) => mixer.GetInput(i).GetPlayState() == PlayState.Playing;
}
