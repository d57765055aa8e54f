using Game.levels;
using Game.shell;
using Game.Tests.levels;

namespace Game.Tests.shell;

/// <summary>A level appears only once its loading screen has gone: never a map under the loading screen.</summary>
public class SplashBeforeLevelTests
{
    [Theory]
    [InlineData(0)] // a new player: start-up goes straight into day 1
    [InlineData(1002)] // a returning player whose day downloads its bundles first
    public void NoFrameShowsTheLevelUnderTheLoadingScreen(int level)
    {
        int both = 0;
        int loadingFrames = 0;
        bool Watch()
        {
            bool loading = GameLoadingView.ins is not null;
            loadingFrames += loading ? 1 : 0;
            both += loading && MapBase.ins is not null ? 1 : 0;
            return MapBase.ins is not null && !loading;
        }
        using var host = new LevelHost(level, Watch, "the level shows with no loading screen over it");

        Assert.True(loadingFrames > 0, "no loading screen was seen");
        Assert.Equal(0, both);
    }
}
