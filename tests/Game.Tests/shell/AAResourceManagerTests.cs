/*
 * Exercises AAResourceManager, the per-world cache in front of the asset store: single loads,
 * preloads, cached reads and placed effects. MakeHost registers a few named objects in the
 * ContentRegistry, the cache loads them by key, and the AssetCatalogue's RequestedKeys shows which
 * keys really reached the store. Loads finish over frames, so Await starts one inside the host and
 * runs frames until it is done, while Finished insists that no more frames are needed. A cache
 * instance belongs to the current world, so the host must be made before Instance is read.
 */
using Engine;
using Game.shell;

namespace Game.Tests.shell;

public class AAResourceManagerTests
{
    /// <summary>
    /// An empty behaviour whose one use is to have something to start coroutines on.
    /// </summary>
    sealed class Host_ : MonoBehaviour
    {
    }

    /// <summary>
    /// "Entities/none" is deliberately not registered, and serves as the unknown key in the tests
    /// below.
    /// </summary>
    static HeadlessHost MakeHost()
    {
        var host = new HeadlessHost();
        var registry = host.World.Systems.Get<ContentRegistry>();
        registry.Register("Entities/Eat/pepper", () => new GameObject("pepper"));
        registry.Register("Entities/Eat/doughnuts", () => new GameObject("doughnuts"));
        registry.Register("Effects/spark", () => new GameObject("spark"));
        return host;
    }

    static AssetCatalogue Catalogue => World.Current.Systems.Get<AssetCatalogue>();

    /// <summary>
    /// The task is started inside host.Run and completes only as frames pass. Reading Result before
    /// RunUntil returns would block the thread that has to run those frames.
    /// </summary>
    static T Await<T>(HeadlessHost host, Func<Task<T>> start)
    {
        Task<T>? task = null;
        host.Run(() => task = start());
        host.RunUntil(() => task!.IsCompleted, 60, "the load to finish");
        return task!.Result;
    }

    /// <summary>
    /// Asserts completion first, so a load that should have been answered at once fails the test
    /// instead of hanging on Result.
    /// </summary>
    static T Finished<T>(Task<T> task)
    {
        Assert.True(task.IsCompleted);
        return task.Result;
    }

    [Fact]
    public void TwoLoadsOfOneKeyAskTheStoreOnce()
    {
        using var host = MakeHost();
        var cache = AAResourceManager.Instance;
        GameObject? called = null;
        var first = Await(host, () => cache.LoadAssetAsync<GameObject>("Entities/Eat/pepper", go => called = go));
        var second = Await(host, () => cache.LoadAssetAsync<GameObject>("Entities/Eat/pepper"));
        Assert.Equal("pepper", first!.name);
        Assert.Same(first, second);
        Assert.Same(first, called);
        Assert.Same(first, cache.GetAssetFromDic<GameObject>("Entities/Eat/pepper"));
        // Two loads leave one requested key, so the second was served from the cache.
        Assert.Equal(["Entities/Eat/pepper"], Catalogue.RequestedKeys);
    }

    [Fact]
    public void AMissingKeyIsCachedAsNullAndAnsweredAtOnceLater()
    {
        using var host = MakeHost();
        var cache = AAResourceManager.Instance;
        Assert.Null(Await(host, () => cache.LoadAssetAsync<GameObject>("Entities/none")));
        // The first failed load logs an error and caches null under the key, which the second half
        // of the test relies on.
        Assert.True(host.Log.Contains("Entities/none", LogLevel.Error));

        Task<GameObject?>? again = null;
        bool actionRan = false;
        // The flag turns true only if the callback runs and is handed null.
        host.Run(() => again = cache.LoadAssetAsync<GameObject>("Entities/none", go => actionRan = go is null));
        Assert.Null(Finished(again!));
        Assert.True(actionRan);
        // A key cached as null reads back as null, whereas a key that was never loaded throws.
        Assert.Null(cache.GetAssetFromDic<GameObject>("Entities/none"));
        Assert.Single(Catalogue.RequestedKeys);
    }

    [Fact]
    public void AnUnfetchedKeyIsAnErrorAndAWrongTypeIsNothing()
    {
        using var host = MakeHost();
        var cache = AAResourceManager.Instance;
        var error = Assert.Throws<KeyNotFoundException>(() => cache.GetAssetFromDic<GameObject>("Entities/Eat/pepper"));
        Assert.Equal("[AAResourceManager] Trying to get unfetched asset: Entities/Eat/pepper", error.Message);

        Await(host, () => cache.LoadAssetAsync<GameObject>("Entities/Eat/pepper"));
        // The key is cached, but as a GameObject; asking for another type gives null, not an
        // exception.
        Assert.Null(cache.GetAssetFromDic<Engine.Audio.AudioClip>("Entities/Eat/pepper"));
    }

    [Fact]
    public void APreloadOfCachedKeysRunsItsActionAtOnce()
    {
        using var host = MakeHost();
        var cache = AAResourceManager.Instance;
        Await(host, () => cache.LoadAssetAsync<GameObject>("Entities/Eat/pepper"));
        var runner = new GameObject("runner").AddComponent<Host_>();
        bool done = false;
        // StartCoroutine runs the routine up to its first yield straight away. With the key
        // already cached the action runs within that call, so done is checked without a frame.
        runner.StartCoroutine(cache.PreloadAssets(["Entities/Eat/pepper"], () => done = true));
        Assert.True(done);
        Assert.Single(Catalogue.RequestedKeys);
    }

    [Fact]
    public void APreloadCachesWhatTheStoreKnowsAndLeavesTheRestUnfetched()
    {
        using var host = MakeHost();
        var cache = AAResourceManager.Instance;
        var runner = new GameObject("runner").AddComponent<Host_>();
        int done = 0;
        runner.StartCoroutine(cache.PreloadAssets(["Entities/Eat/pepper", "Entities/none", "Entities/Eat/doughnuts"], () => done++));
        host.RunUntil(() => done > 0, 30, "the preload to finish");
        Assert.Equal(1, done);
        Assert.Equal("pepper", cache.GetAssetFromDic<GameObject>("Entities/Eat/pepper")!.name);
        Assert.Equal("doughnuts", cache.GetAssetFromDic<GameObject>("Entities/Eat/doughnuts")!.name);
        // Preload differs from LoadAssetAsync here: an unknown key is skipped, neither requested
        // nor cached as null, so reading it still throws. The action runs once all the same.
        Assert.Throws<KeyNotFoundException>(() => cache.GetAssetFromDic<GameObject>("Entities/none"));
        Assert.Equal(["Entities/Eat/pepper", "Entities/Eat/doughnuts"], Catalogue.RequestedKeys);
    }

    [Fact]
    public void ALoadWaitsForItsBundlesToDownload()
    {
        using var host = MakeHost();
        Catalogue.AddBundle("eat_foods", 1000, "Entities/Eat/pepper");
        // 1000 bytes at 6000 a second take a sixth of a second, about 10 frames at 60 a second, so
        // the load is still pending after the 10 frames below.
        Catalogue.BytesPerSecond = 6000;
        Task<GameObject?>? task = null;
        host.Run(() => task = AAResourceManager.Instance.LoadAssetAsync<GameObject>("Entities/Eat/pepper"));
        host.RunFrames(10);
        Assert.False(task!.IsCompleted);
        host.RunUntil(() => task.IsCompleted, 5, "the load after the download");
        Assert.Equal("pepper", Finished(task)!.name);
    }

    /// <summary>
    /// A duration of 0 means the effect stays; 2.9 means it goes by itself after 2.9 seconds.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(2.9f, true)]
    public void AnEffectIsPlacedAndRemovesItselfAfterAPositiveDuration(float duration, bool removed)
    {
        using var host = MakeHost();
        var cache = AAResourceManager.Instance;
        var fx = Await(host, () => cache.PlayEffect("Effects/spark", new Vector3(1, 2, 3), new Vector3(2, 2, 2), duration, false, null));
        Assert.Equal(new Vector3(1, 2, 3), fx!.transform.position);
        Assert.Equal(new Vector3(2, 2, 2), fx.transform.localScale);
        // The two checks fall either side of 2.9 seconds: still there at 2.8, gone at 3.0.
        host.RunFor(2.8);
        Assert.True(fx);
        host.RunFor(0.2);
        // The engine's truth test on an object is false once it has been destroyed, even though
        // the reference is not null.
        Assert.Equal(removed, !fx);
    }

    [Fact]
    public void TheCacheIsFreshInANewWorld()
    {
        AAResourceManager first;
        // The first host is disposed at the end of this block, so the second one starts a new
        // world with its own empty cache.
        using (var host = MakeHost())
        {
            first = AAResourceManager.Instance;
            Await(host, () => first.LoadAssetAsync<GameObject>("Entities/Eat/pepper"));
        }
        using var second = MakeHost();
        Assert.NotSame(first, AAResourceManager.Instance);
        Assert.Throws<KeyNotFoundException>(() => AAResourceManager.Instance.GetAssetFromDic<GameObject>("Entities/Eat/pepper"));
    }
}
