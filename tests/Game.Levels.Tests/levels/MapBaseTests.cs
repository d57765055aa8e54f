/*
 * Checks how a level takes and gives up its place as the running one, MapBase.ins: it registers
 * when made, clears the reference when destroyed, and leaves a newer level's registration alone.
 */
using Engine;
using Game.levels;
using Game.shell;

namespace Game.Tests.levels;

public sealed class MapBaseTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Copies cfgLevel as Awake sees it. The start value of -1 tells a hook that never ran from one
    /// that read 0.
    /// </summary>
    sealed class Probe : MapBase
    {
        public int cfgInHook = -1;

        protected override void Awake()
        {
            base.Awake();
            cfgInHook = cfgLevel;
        }
    }

    [Fact]
    public void ALevelRegistersItselfWhenMadeStartsInTheLevelViewAndLeavesWhenDestroyed()
    {
        GameObject template = null!;
        host.Run(() => template = host.World.Lifecycle.BuildTemplate(() => new GameObject("Map", typeof(Probe))));
        Probe level = null!;
        host.Run(() =>
        {
            level = EngineObject.Instantiate(template).GetComponent<Probe>()!;
            level.cfgLevel = 1001;
        });
        Assert.Same(level, MapBase.ins);
        // Awake runs inside Instantiate, before the 1001 is assigned, so the hook still sees 0.
        Assert.Equal(0, level.cfgInHook);

        level.OnStart();
        level.Clear();
        Assert.Equal(4, Persistence.viewType);

        host.Run(() => EngineObject.Destroy(level.gameObject));
        host.RunFrames(1);
        Assert.Null(MapBase.ins);
    }

    [Fact]
    public void DestroyingAnOlderLevelKeepsTheNewerOneRunning()
    {
        MapBase older = null!, newer = null!;
        host.Run(() =>
        {
            older = new GameObject("old").AddComponent<MapBase>();
            newer = new GameObject("new").AddComponent<MapBase>();
            EngineObject.Destroy(older.gameObject);
        });
        // The destroyed level leaves during this frame and may not clear a reference that now
        // points to the newer one.
        host.RunFrames(1);
        Assert.Same(newer, MapBase.ins);
    }
}
