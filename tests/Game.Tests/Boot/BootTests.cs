/*
 * Boots the game without a display, once normally and once into the showcase, and checks the scene
 * reached and the log left behind.
 */
using Engine;
using Game.Boot;
using Game.levels;

namespace Game.Tests.Boot;

public class BootTests
{
    [Fact]
    public void TheGameBootsHeadlessIntoItsFirstSceneAndOnToTheFirstLevel()
    {
        using var host = new HeadlessHost(new GameSetup());
        Assert.Equal("Application", SceneManager.GetActiveScene().name);
        // Four seconds cover the loading screen and the hand-over to the first level.
        host.RunFor(4);

        Assert.Equal("GameScene", SceneManager.GetActiveScene().name);
        Assert.NotNull(TalkView.Ins);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Exception);
        // Start-up logs two of its steps at error level; the first mini-game's map does not exist yet.
        string[] expected = ["Initialize App", "Initialize", "Map/Guess"];
        // Each entry at error level or above must contain one of the expected texts. The check is
        // one-way: an expected text that never appears does not fail it.
        Assert.All(host.Log.Entries.Where(e => e.Level >= LogLevel.Error),
            e => Assert.Contains(expected, x => e.Message.Contains(x, StringComparison.Ordinal)));
    }

    [Fact]
    public void TheShowcaseStillOpensOnRequest()
    {
        using var host = new HeadlessHost(new GameSetup(showcase: true));
        host.RunFrames(10);
        Assert.Equal("Showcase", SceneManager.GetActiveScene().name);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Error);
    }
}
