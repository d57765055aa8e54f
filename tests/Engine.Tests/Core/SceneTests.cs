/*
 * Tests scene loading on a world whose setup registers two small scenes. The host starts in First,
 * and a load requested by name or index takes effect while a later frame runs, not inside the
 * call. HookLog lines and the active scene's name show what was destroyed, what survived and what
 * woke.
 */
namespace Engine.Tests.Core;

public class SceneTests : IDisposable
{
    sealed class TwoScenes : IGameSetup
    {
        public void Configure(World world)
        {
            // Registration order matters: this scene is the one active at start, and the next one
            // gets build index 1, which the asynchronous test loads by number.
            world.Scenes.Register("First", _ =>
            {
                var keep = new GameObject("Keeper");
                keep.AddComponent<HookLog>().Label = "Keeper";
                EngineObject.DontDestroyOnLoad(keep);
                new GameObject("Local").AddComponent<HookLog>().Label = "Local";
            });
            world.Scenes.Register("Second", _ => new GameObject("Fresh").AddComponent<HookLog>().Label = "Fresh");
        }
    }

    readonly HeadlessHost host;

    public SceneTests()
    {
        HookLog.Lines.Clear();
        host = new HeadlessHost(new TwoScenes());
    }

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void PersistentObjectsSurviveASceneLoadWhileOthersAreDestroyed()
    {
        host.RunFrames(1);
        // Throws away the wake and start lines, so the next Take holds just the frame that
        // performs the load.
        HookLog.Take();
        SceneManager.LoadScene("Second");
        // LoadScene only queues the change, so First is still active until a frame has run.
        Assert.Equal("First", SceneManager.GetActiveScene().name);
        host.RunFrames(1);
        var lines = HookLog.Take();
        // The old scene finishes its update first, then Local is torn down before Fresh wakes.
        // Keeper gets no OnDisable or OnDestroy line.
        Assert.Equal(["Keeper.Update", "Local.Update", "Local.OnDisable", "Local.OnDestroy", "Fresh.Awake", "Fresh.OnEnable"], lines);
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.NotNull(GameObject.Find("Keeper"));
        Assert.Null(GameObject.Find("Local"));
    }

    [Fact]
    public void AsyncLoadReportsProgressAndCompletesAfterTheNewSceneWoke()
    {
        var op = SceneManager.LoadSceneAsync(1);
        bool freshExisted = false;
        // Looks for Fresh at the moment of completion, so the flag is true only if the new scene's
        // objects exist before the callback runs.
        op.completed += _ => freshExisted = GameObject.Find("Fresh") is not null;
        var progress = new List<float>();
        // Capped at four frames, so a load that does not finish fails the assert below and does
        // not hang.
        for (int i = 0; i < 4 && !op.isDone; i++)
        {
            host.RunFrames(1);
            progress.Add(op.progress);
        }
        Assert.True(op.isDone);
        Assert.True(freshExisted);
        Assert.Equal(1f, progress[^1]);
        Assert.True(progress.Count >= 2);
    }

    [Fact]
    public void UnknownSceneIsLoggedAndNothingChanges()
    {
        SceneManager.LoadScene("Nowhere");
        host.RunFrames(1);
        Assert.Equal("First", SceneManager.GetActiveScene().name);
        Assert.True(host.Log.Contains("Nowhere", LogLevel.Error));
    }
}
