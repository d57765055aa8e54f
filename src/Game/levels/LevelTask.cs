using Engine.Dialogue;

namespace Game.levels;

/// <summary>
/// An action task of a level's dialogue tree. Once the running level has ended (its result, a fail or a
/// rewarded skip), the task does nothing and its tree stops quietly, so a late tween or timer callback
/// never plays the scene on or opens a second ending.
/// </summary>
public abstract class LevelTask : ActionTask
{
    /// <summary>True when the running level has opened its outcome.</summary>
    public static bool LevelEnded => MapBase.ins is { isFinished: true };

    protected sealed override void OnExecute()
    {
        if (LevelEnded)
        {
            EndAction(null);
            return;
        }
        OnPlay();
    }

    /// <summary>What the task does while the level plays.</summary>
    protected abstract void OnPlay();

    /// <summary>Ends the task with success, or stops its tree quietly when the level ended meanwhile.</summary>
    protected void Done()
    {
        if (LevelEnded && isRunning)
        {
            ownerSystem?.Stop(false);
            return;
        }
        EndAction(true);
    }
}
