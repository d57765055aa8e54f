/*
 * Checks how losing focus and a full-screen pause act on the world clock and on the mixer's
 * focusPause flag. Each test notes the clock readings first, switches the state on the world, runs
 * frames through the inherited host and compares the differences. The two cases differ in real
 * time: a held focus loss stops it, a full-screen pause does not.
 */
using Engine.Audio;

namespace Engine.Tests.Core;

public class FocusTests : WorldTest
{
    /// <summary>
    /// The runs add up to 0.5 + 1.0 + 0.5 = 2.0 s. When the world may not run in the background,
    /// the middle second is lost and 1.0 s remains.
    /// </summary>
    [Theory]
    [InlineData(false, 1.0, true)]
    [InlineData(true, 2.0, false)]
    public void ALostFocusHoldsTimeAndSoundOnlyWhenTheGameMustNotRunInTheBackground(bool runInBackground, double expectedSeconds, bool heldMix)
    {
        var world = World.Current;
        var mixer = world.Systems.Get<AudioMixer>();
        world.RunInBackground = runInBackground;
        var seen = new List<bool>();
        world.FocusChanged += seen.Add;
        double game0 = world.Clock.GameTime, real0 = world.Clock.RealTime;

        Host.RunFor(0.5);
        world.SetFocus(false);
        Assert.Equal(heldMix, mixer.focusPause);
        Host.RunFor(1.0);
        world.SetFocus(false); // a repeated report changes nothing
        world.SetFocus(true);
        Assert.False(mixer.focusPause);
        Host.RunFor(0.5);

        Assert.Equal(expectedSeconds, world.Clock.GameTime - game0, 2);
        Assert.Equal(expectedSeconds, world.Clock.RealTime - real0, 2);
        // Two events for three SetFocus calls: the repeated false raised none.
        Assert.Equal([false, true], seen);
    }

    [Fact]
    public void AFullScreenAdvertisementHoldsGameTimeAndSoundWhileRealTimeRunsOn()
    {
        var world = World.Current;
        var mixer = world.Systems.Get<AudioMixer>();
        double game0 = world.Clock.GameTime, unscaled0 = world.Clock.UnscaledTime, real0 = world.Clock.RealTime;

        world.FullScreenPause = true;
        Host.RunFor(1.0);
        Assert.True(mixer.focusPause);
        Assert.Equal(0.0, world.Clock.GameTime - game0, 6);
        Assert.Equal(0.0, world.Clock.UnscaledTime - unscaled0, 6);
        Assert.Equal(1.0, world.Clock.RealTime - real0, 2);
        // The real delta stays at one frame's length while game and unscaled time stand still.
        Assert.Equal(1.0 / 60.0, world.Clock.RealDelta, 6);

        world.FullScreenPause = false;
        Assert.False(mixer.focusPause);
        Host.RunFor(0.5);
        // Measured from before the pause, so the held second must add nothing even after release.
        Assert.Equal(0.5, world.Clock.GameTime - game0, 2);
    }
}
