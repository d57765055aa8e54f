/*
 * Checks that DestroyByTime removes its object when its time is up, or at the next frame once it
 * is switched off. Frames are stepped by hand, 60 to the second, so the moment of removal is
 * exact.
 */
using Engine;
using Game.shell;

namespace Game.Tests.shell;

public class DestroyByTimeTests
{
    [Fact]
    public void AnObjectIsGoneThreeSecondsAfterItWasMade()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("fx");
        go.AddComponent<DestroyByTime>();
        host.RunFrames(179);
        // Three seconds are 180 frames, so the object must still be there after 179.
        Assert.True(go);
        host.RunFrames(1);
        Assert.False(go);
    }

    [Fact]
    public void ATemplateSetsItsOwnTime()
    {
        using var host = new HeadlessHost();
        var template = host.World.Lifecycle.BuildTemplate(() =>
        {
            var t = new GameObject("fx");
            t.AddComponent<DestroyByTime>().deadTime = 0.5f;
            return t;
        });
        host.RunFor(5);
        Assert.True(template); // a template never times itself
        // The copy's countdown starts when it is made; the five seconds the template waited do not
        // count.
        var copy = EngineObject.Instantiate(template);
        host.RunFor(0.5);
        Assert.False(copy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SwitchedOffItIsGoneAtOnce(bool deactivate)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("fx");
        var timer = go.AddComponent<DestroyByTime>();
        host.RunFor(1);
        if (deactivate)
        {
            go.SetActive(false);
        }
        else
        {
            timer.enabled = false;
        }
        // Switching off only requests the removal, so the object still exists until the next frame
        // ends, well short of the three seconds.
        Assert.True(go);
        host.RunFrames(1);
        Assert.False(go);
    }
}
