using Engine;
using Game.Boot;
using Game.Content.Showcase;

namespace Game.Tests.Desktop;

/// <summary>The showcase scene headless: what the window shows first, clicked as a player would.</summary>
public sealed class ShowcaseTests : IDisposable
{
    readonly HeadlessHost host = new(new GameSetup());

    public void Dispose() => host.Dispose();

    static Vector2 ScreenPointOf(string name)
    {
        var p = Camera.main!.WorldToScreenPoint(GameObject.Find(name)!.transform.position);
        return new Vector2(p.x, p.y);
    }

    [Fact]
    public void ClickingTheButtonPlaysAToneAndHopsTheBall()
    {
        host.RunFrames(2);
        var ball = GameObject.Find("Ball")!.transform;
        var restY = ball.localPosition.y;
        var button = GameObject.Find("Button")!.GetComponent<ShowcaseButton>()!;
        var source = button.GetComponent<AudioSource>()!;

        host.Tap(ScreenPointOf("Button"));

        Assert.Equal(1, button.clicks);
        Assert.True(source.isPlaying);
        Assert.True(AudioSystem.Current.Mixer.lastPeak > 0.1f, $"peak {AudioSystem.Current.Mixer.lastPeak}");

        host.RunFor(0.28);
        Assert.True(ball.localPosition.y > restY + 0.8f, $"ball at {ball.localPosition.y}");

        host.RunFor(0.4);
        Assert.Equal(restY, ball.localPosition.y, 3);
        Assert.False(source.isPlaying);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void AClickBesideTheButtonDoesNothing()
    {
        host.RunFrames(2);
        var button = GameObject.Find("Button")!.GetComponent<ShowcaseButton>()!;

        host.Tap(new Vector2(20f, 1900f));

        Assert.Equal(0, button.clicks);
    }
}
