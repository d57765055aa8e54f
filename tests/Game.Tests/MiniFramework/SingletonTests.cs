/*
 * Checks how four singleton bases find, make, keep and lose their instance, on a headless host
 * built anew for each test. The constructor empties the shared static log, registers two empty
 * scenes and loads the first, so that a test can load the second to see what outlives a scene
 * change. Holder and Player write their hooks to the log, and the asserts compare its content, so
 * the order and the number of hook calls both matter.
 */
using Brenvo;
using Engine;
using Game.MiniFramework.Base;

namespace Game.Tests.MiniFramework;

public sealed class SingletonTests : IDisposable
{
    /// <summary>
    /// Static, so the nested components can write to it without a reference to the test object. It
    /// outlives a test for the same reason, which is why the constructor has to clear it.
    /// </summary>
    static readonly List<string> Log = [];

    readonly HeadlessHost host = new();

    public SingletonTests()
    {
        Log.Clear();
        host.World.Scenes.Register("First", _ => { });
        host.World.Scenes.Register("Second", _ => { });
        host.Run(() => host.World.Scenes.LoadNow(0));
    }

    public void Dispose() => host.Dispose();

    sealed class Holder : PleckSingleton<Holder>
    {
        protected override void OnInstanceCreate() => Log.Add("created " + name);
    }

    sealed class Player : ZorvaMonoSingleton<Player>
    {
        protected override void Initialize() => Log.Add("init");

        protected override void Dispose() => Log.Add("dispose");
    }

    sealed class Settings : ZorvaConfigBase<Settings>
    {
        public int volume;
    }

    sealed class Plain : MMONormalSingleton<Plain>
    {
    }

    void LoadScene(int index) => host.Run(() => host.World.Scenes.LoadNow(index));

    [Fact]
    public void APleckSingletonInTheSceneIsFoundAndNothingIsMade()
    {
        var inScene = new GameObject("placed").AddComponent<Holder>();
        // Counted before Instance is read: if the getter made an object of its own, the second
        // count would be one higher.
        var before = host.World.Scenes.AllObjects(true).Count();

        Assert.Same(inScene, Holder.Instance);
        Assert.Equal(before, host.World.Scenes.AllObjects(true).Count());

        // Found in a scene, it goes with that scene; the next one is made and kept.
        LoadScene(1);
        var made = Holder.Instance;
        Assert.NotSame(inScene, made);
        // The hook runs once for the placed component, which the getter only finds, and once for
        // the made one.
        Assert.Equal(["created placed", "created " + typeof(Holder).FullName], Log);
    }

    [Fact]
    public void WithoutOneAPersistentHiddenObjectIsMadeAndKeptAcrossScenes()
    {
        var made = Holder.Instance;

        Assert.Equal(typeof(Holder).FullName, made.gameObject.name);
        Assert.Equal(HideFlags.HideInHierarchy, made.gameObject.hideFlags);
        Assert.Equal(["created " + typeof(Holder).FullName], Log);

        LoadScene(1);
        host.RunFrames(1);
        Assert.Same(made, Holder.Instance);
        // The engine's conversion to bool is false for a destroyed object, so this checks more
        // than the reference compared above.
        Assert.True(made);
        Assert.Single(Log);
    }

    [Fact]
    public void DestroyingAZorvaSingletonDisposesItAndTheNextInstanceStartsAgain()
    {
        var first = Player.Instance;
        Assert.Equal("ZorvaSingleton:" + typeof(Player).FullName, first.gameObject.name);
        Assert.Same(first, Player.Instance);
        LoadScene(1);
        Assert.Same(first, Player.Instance);

        // Takes effect at once, without a frame, so the next read of Instance finds no living
        // object and a second "init" follows "dispose".
        EngineObject.DestroyImmediate(first.gameObject);
        var second = Player.Instance;

        Assert.NotSame(first, second);
        Assert.Equal(["init", "dispose", "init"], Log);
    }

    [Fact]
    public void AMissingConfigIsLookedForAgainAtEveryCallWithoutAMessage()
    {
        Assert.Null(Settings.Instance);
        Assert.Null(Settings.Instance);
        Assert.Empty(host.Log.Entries);

        // The earlier nulls are not remembered: once an entry exists under the class name, the
        // next read loads it, and a later read returns that same object.
        host.World.Systems.Get<ContentRegistry>().Register("ZorvaConfig/Settings", () => new Settings { volume = 7 });
        var loaded = Settings.Instance;
        Assert.Equal(7, loaded?.volume);
        Assert.Same(loaded, Settings.Instance);
    }

    [Fact]
    public void APlainSingletonIsMadeOnce() => Assert.Same(Plain.Instance, Plain.Instance);
}
