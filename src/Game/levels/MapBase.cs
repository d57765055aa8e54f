using Engine;
using Game.shell;

namespace Game.levels;

/// <summary>
/// The base of every mini-game level on its map's root object: the running level, its configured level id
/// and the hooks the level loader calls. One level runs at a time.
/// </summary>
public class MapBase : MonoBehaviour
{
    /// <summary>The running level; set by the level's creation hook, cleared by the loader.</summary>
    public static MapBase? ins;

    /// <summary>The configured level id, 1001 to 1060; 0 while the creation hook runs.</summary>
    public int cfgLevel;

    static MapBase() => World.RegisterStaticReset(static () => ins = null);

    protected override void Awake() => ins = this;

    /// <summary>The level's start, 0.1 s after the map was loaded.</summary>
    public virtual void OnStart() => Persistence.viewType = 4;

    /// <summary>The tear-down right before the loader destroys the level.</summary>
    public virtual void Clear()
    {
    }

    protected override void OnDestroy()
    {
        // A level unloaded with its scene is no longer running.
        if (ins == this)
        {
            ins = null;
        }
    }
}
