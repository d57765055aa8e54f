/*
 * Starts skeletal animations from timeline weights. Each frame, ProcessFrame compares every
 * input's weight with the one stored in lastInputWeights and calls Begin for an input that has
 * just left 0. Begin writes to the single state track trackIndex, so when two clips rise in one
 * frame the higher input wins.
 */
using Engine;

namespace Game.levels.Timeline;

/// <summary>
/// The skeletal track's mixer: a clip sets its animation on the frame its weight rises from 0, and the
/// skeleton is posed and rebuilt at once. It never stops an animation; a later clip replaces it.
/// </summary>
public sealed class SkeletalAnimationMixBehaviour : PlayableBehaviour
{
    public float[]? lastInputWeights;

    public int trackIndex;

    public override void ProcessFrame(Playable playable, FrameData info, object? playerData)
    {
        if (playerData is not SkeletalAnimation skeletal || !skeletal)
        {
            return;
        }
        var state = skeletal.AnimationState;
        var n = playable.GetInputCount();
        if (lastInputWeights is null || lastInputWeights.Length < n)
        {
            // A fresh array is all zeros, so inputs that already carry weight count as rising.
            lastInputWeights = new float[n];
        }
        for (var i = 0; i < n; i++)
        {
            var previous = lastInputWeights[i];
            var weight = playable.GetInputWeight(i);
            lastInputWeights[i] = weight;
            // Weights of 0, 0.3, 1, 0 begin the clip once, at 0.3; the return to 0 arms it again.
            if (previous != 0f || weight <= 0f)
            {
                continue;
            }
            var input = playable.GetInput(i);
            if (input.GetBehaviour() is not SkeletalAnimationBehaviour b)
            {
                continue;
            }
            Begin(state, b, input);
            skeletal.Advance(0f);
            skeletal.RebuildMesh();
        }
    }

    void Begin(SkeletalAnimationState state, SkeletalAnimationBehaviour b, Playable input)
    {
        if (b.animationReference is null || b.animationReference.IsEmpty)
        {
            state.SetEmptyAnimation(trackIndex, b.customDuration ? b.mixDuration : state.defaultMix);
            return;
        }
        if (b.animationReference.Animation is not { } animation)
        {
            return;
        }
        var speed = (float)input.GetSpeed();
        var entry = state.SetAnimation(trackIndex, animation, b.loop);
        entry.eventThreshold = b.eventThreshold;
        entry.drawOrderThreshold = b.drawOrderThreshold;
        // Entering late starts partway in: 0.5 s of clip time at speed 2 gives a track time of 1.
        entry.trackTime = (float)input.GetTime() * speed;
        entry.timeScale = speed;
        entry.attachmentThreshold = b.attachmentThreshold;
        if (b.customDuration)
        {
            entry.mixDuration = b.mixDuration;
        }
    }
}
