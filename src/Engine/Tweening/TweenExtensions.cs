namespace Engine.Tweening;

/// <summary>Controls and queries on a tween. Queries accept null (a tween never made is not active).</summary>
public static class TweenExtensions
{
    static bool Controllable(Tween? t) => t is { active: true, sequenceParent: null };

    public static T Play<T>(this T t) where T : Tween
    {
        if (Controllable(t) && !t.isComplete)
        {
            t.SetPlaying(true);
        }
        return t;
    }

    public static T Pause<T>(this T t) where T : Tween
    {
        if (Controllable(t))
        {
            t.SetPlaying(false);
        }
        return t;
    }

    public static void TogglePause(this Tween t)
    {
        if (Controllable(t))
        {
            if (t.isPlaying)
            {
                t.Pause();
            }
            else
            {
                t.Play();
            }
        }
    }

    /// <summary>Kills the tween; with complete it first jumps to the end, firing OnComplete.</summary>
    public static void Kill(this Tween? t, bool complete = false)
    {
        if (!Controllable(t))
        {
            return;
        }
        if (complete)
        {
            t!.Complete();
        }
        t!.KillNow();
    }

    /// <summary>Jumps to the end (an endless tween to the end of its current loop) and fires OnComplete.</summary>
    public static void Complete(this Tween t) => t.Complete(false);

    /// <summary>withCallbacks also fires a sequence's inner callbacks on the way.</summary>
    public static void Complete(this Tween t, bool withCallbacks)
    {
        if (!Controllable(t) || t.isComplete)
        {
            return;
        }
        if (t.loops < 0)
        {
            t.loops = t.completedLoops + 1;
        }
        double end = t.delay + t.FullDuration;
        GoTo(t, end, true, withCallbacks, false);
    }

    /// <summary>Jumps to a time (loops included, delay skipped); pauses there unless andPlay.</summary>
    public static void Goto(this Tween t, float to, bool andPlay = false)
    {
        if (!Controllable(t))
        {
            return;
        }
        double elapsed = t.delay + Math.Clamp(to, 0, t.FullDuration);
        if (elapsed < t.delay + (double)t.completedLoops * t.duration + t.position)
        {
            t.RewindSilently();
        }
        GoTo(t, elapsed, true, false, andPlay);
    }

    static void GoTo(Tween t, double elapsed, bool callbacks, bool internalCallbacks, bool andPlay)
    {
        t.Evaluate(elapsed, callbacks, internalCallbacks);
        if (!t.active)
        {
            return;
        }
        t.Rebase(elapsed);
        t.isPlaying = andPlay && !t.isComplete;
        if (t.isComplete && t.autoKill)
        {
            t.KillNow();
        }
    }

    /// <summary>Back to the start and playing again.</summary>
    public static void Restart(this Tween t, bool includeDelay = true, float changeDelayTo = -1)
    {
        if (!Controllable(t))
        {
            return;
        }
        if (changeDelayTo >= 0)
        {
            t.delay = changeDelayTo;
        }
        t.RewindSilently();
        t.Rebase(includeDelay ? 0 : t.delay);
        t.isPlaying = true;
        Tween.Fire(t.onRewind);
    }

    /// <summary>Back to the start, paused.</summary>
    public static void Rewind(this Tween t, bool includeDelay = true)
    {
        if (!Controllable(t))
        {
            return;
        }
        t.RewindSilently();
        t.isPlaying = false;
        t.Rebase(includeDelay ? 0 : t.delay);
        Tween.Fire(t.onRewind);
    }

    public static bool IsActive(this Tween? t) => t is { active: true };

    public static bool IsPlaying(this Tween? t) => t is { active: true, isPlaying: true } && !t.isComplete;

    public static bool IsComplete(this Tween? t) => t is { active: true, isComplete: true };

    public static bool IsInitialized(this Tween? t) => t is { active: true, startupDone: true };

    public static bool IsBackwards(this Tween? t) =>
        t is { active: true, loopType: LoopType.Yoyo } && (t.completedLoops & 1) == 1 && !t.isComplete;

    /// <summary>Seconds played, delay excluded.</summary>
    public static float Elapsed(this Tween t, bool includeLoops = true)
    {
        if (t.isComplete)
        {
            return includeLoops ? (float)t.FullDuration : t.duration;
        }
        return (float)(includeLoops ? (double)t.completedLoops * t.duration + t.position : t.position);
    }

    public static float ElapsedPercentage(this Tween t, bool includeLoops = true)
    {
        var full = includeLoops ? t.FullDuration : t.duration;
        if (double.IsInfinity(full))
        {
            full = t.duration;
            includeLoops = false;
        }
        return full <= 0 ? (t.isComplete ? 1f : 0f) : (float)(t.Elapsed(includeLoops) / full);
    }

    /// <summary>Length without delay; infinity for endless loops.</summary>
    public static float Duration(this Tween t, bool includeLoops = true) =>
        includeLoops ? (float)t.FullDuration : t.duration;

    public static float Delay(this Tween t) => t.delay;

    public static int Loops(this Tween t) => t.loops;

    public static int CompletedLoops(this Tween t) => t.completedLoops;

    /// <summary>For a routine: waits until the tween completes or is killed.</summary>
    public static CustomYieldInstruction WaitForCompletion(this Tween t) => new TweenWait(t, TweenWait.Until.Completion);

    /// <summary>For a routine: waits until the tween is killed.</summary>
    public static CustomYieldInstruction WaitForKill(this Tween t) => new TweenWait(t, TweenWait.Until.Kill);

    /// <summary>For a routine: waits until the tween has started (after its delay).</summary>
    public static CustomYieldInstruction WaitForStart(this Tween t) => new TweenWait(t, TweenWait.Until.Start);

    /// <summary>Completes on the main thread, in the Animate phase, when the tween completes or is killed.</summary>
    public static async Task AsyncWaitForCompletion(this Tween t)
    {
        if (!t.active || t.isComplete)
        {
            return;
        }
        await new FrameAwaitable(t.AddWaiter());
    }
}
