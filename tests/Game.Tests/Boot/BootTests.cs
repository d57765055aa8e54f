using Engine;
using Game.Boot;

namespace Game.Tests.Boot;

public class BootTests
{
    [Fact]
    public void TheGameBootsHeadlessAndRunsFrames()
    {
        using var host = new HeadlessHost(new GameSetup());
        host.RunFrames(10);
        Assert.Equal("Application", SceneManager.GetActiveScene().name);
        Assert.Equal(10, Time.frameCount);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Error);
    }
}
