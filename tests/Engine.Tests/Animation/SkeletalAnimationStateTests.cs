/*
 * Checks how animations on one track mix, loop and clear, by reading the single channel "arm". The
 * first test drives the state by hand, Update and then Apply; the second goes through the
 * component and the frame loop.
 */
namespace Engine.Tests.Animation;

public sealed class SkeletalAnimationStateTests
{
    /// <summary>
    /// Idle rises by 10 a second and wave is a flat 100, so an arm value tells both the time and
    /// the mix share.
    /// </summary>
    static SkeletalData Data()
    {
        var data = new SkeletalData("girl") { defaultMix = 0.5f };
        data.Add("idle", 2f).Channel("arm", t => t * 10f);
        data.Add("wave", 1f).Channel("arm", _ => 100f);
        return data;
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 51.25f)] // half way through the mix: half of idle at 0.25 s (2.5), half of wave (100)
    [InlineData(0.5f, 100f)]
    public void ANewAnimationMixesInOverTheDefaultMix(float after, float arm)
    {
        var state = new SkeletalAnimationState(Data());
        var skeleton = new SkeletalSkeleton();
        state.SetAnimation(0, "idle", true);
        var wave = state.SetAnimation(0, "wave", false)!;

        state.Update(after);
        state.Apply(skeleton);

        Assert.Equal(arm, skeleton["arm"], 3);
        // The outgoing entry is let go as soon as the mix is complete, at 0.5 s itself.
        Assert.Equal(after >= 0.5f, wave.mixingFrom is null);
    }

    [Fact]
    public void LoopingWrapsTheTimeAndTheEmptyAnimationReturnsToTheSetupPose()
    {
        using var host = new HeadlessHost();
        var girl = new GameObject("Girl").AddComponent<SkeletalAnimation>();
        girl.skeletonData = Data();
        girl.skeleton.SetSetupValue("arm", 7f);
        Assert.Null(girl.AnimationState.SetAnimation(0, "no such animation", true));

        girl.AnimationState.SetAnimation(0, "idle", true);
        // 2.5 s into a 2 s loop is 0.5 s, so the arm is at 5.
        girl.Advance(2.5f);
        Assert.Equal(5f, girl.skeleton["arm"], 3);

        girl.AnimationState.SetEmptyAnimation(0, 0.2f);
        // Outlasts the 0.2 s mix, and its 30 frames each renew the mesh.
        host.RunFor(0.5);
        Assert.Equal(7f, girl.MeshPose["arm"], 3);
        Assert.True(girl.meshVersion >= 30);
    }
}
