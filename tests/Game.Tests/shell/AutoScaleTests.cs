/*
 * Checks AutoScale's pulse frame by frame for 480 frames, comparing the object's scale with a
 * ping-pong curve computed from the game clock.
 */
using Engine;
using Game.shell;

namespace Game.Tests.shell;

public sealed class AutoScaleTests
{
    [Fact]
    public void ItPulsesLinearlyTo1Point12Over0Point78SecondsAndBackForEver()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("pulse");
        go.AddComponent<AutoScale>();
        host.RunFrames(1);
        var start = host.World.Clock.GameTime;

        for (var frame = 1; frame <= 480; frame++)
        {
            host.RunFrames(1);
            // One leg lasts 0.78 seconds: at 0.39 t is 0.5 and the scale 1.06, at 1.56 it is back
            // to 1.
            var t = (float)(host.World.Clock.GameTime - start) / 0.78f;
            var up = Mathf.PingPong(t, 1f);
            Assert.Equal(1f + (0.12f * up), go.transform.localScale.x, 4);
            Assert.Equal(go.transform.localScale.x, go.transform.localScale.y);
        }
    }
}
