using Engine;
using Engine.Dialogue;
using Engine.Tweening;
using Game.levels.Roles;
using Game.MiniFramework.Handle;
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

    /// <summary>
    /// True once the level has opened its outcome (a result, a fail or a skip). Every later ending, wherever it
    /// was scheduled (routines, tweens, timers, tree tasks, delayed calls), finds it set and does nothing.
    /// </summary>
    public bool isFinished;

    static MapBase() => World.RegisterStaticReset(static () => ins = null);

    /// <summary>True while a level runs and has not ended yet.</summary>
    public static bool IsPlaying => ins is { } level && level && !level.isFinished;

    protected override void Awake() => ins = this;

    /// <summary>The level's start, 0.1 s after the map was loaded.</summary>
    public virtual void OnStart() => Persistence.viewType = 4;

    /// <summary>The tear-down right before the loader destroys the level.</summary>
    public virtual void Clear()
    {
    }

    /// <summary>
    /// Ends this level once: the first call marks it finished, stops what the level still had pending and runs
    /// <paramref name="outcome"/> (which opens the result, fail or skip screen); any later call logs and does
    /// nothing. Returns whether it ran.
    /// </summary>
    public bool Finish(Action outcome, string why = "")
    {
        if (isFinished || !this)
        {
            Debug.Log($"[Level] {cfgLevel} already ended; ignored a second ending {why}".TrimEnd());
            return false;
        }
        isFinished = true;
        StopPending();
        outcome();
        return true;
    }

    /// <summary>
    /// Stops the map's pending work so nothing of the level runs into the result screen or the next scene: the
    /// routines and timers of its behaviours, its dialogue trees, the tweens on its objects and the camera's move
    /// (where the camera stands, without its end callback). The characters keep their own routines (dressing,
    /// effects), which act on nothing but themselves.
    /// </summary>
    void StopPending()
    {
        foreach (var behaviour in GetComponentsInChildren<MonoBehaviour>(true))
        {
            if (behaviour is not (RoleAni or Role))
            {
                behaviour.StopAllCoroutines();
            }
            if (behaviour is DialogueTreeController { isRunning: true } tree)
            {
                tree.StopBehaviour();
            }
            TimerHandle.Ins.Remove(TimerHandle.KeyOf(behaviour));
        }
        DOTween.KillUnder(gameObject);
        CameraController.Instanse?.RemoveTween();
    }

    /// <summary>
    /// Ends the running level once (see <see cref="Finish"/>); with no level running the outcome runs as asked,
    /// since it then belongs to no level (a date, a screen opened on its own).
    /// </summary>
    public static bool End(Action outcome, string why = "")
    {
        if (ins is { } level && level)
        {
            return level.Finish(outcome, why);
        }
        outcome();
        return true;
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
