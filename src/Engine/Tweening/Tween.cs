namespace Engine.Tweening;

/// <summary>
/// A tween is a function of time: it keeps its start on the game clock (or the unscaled clock when
/// independent of time scale), its delay, duration and loops, and each Animate phase evaluates it from
/// the clock's current time. Settings and controls are extension methods (TweenSettingsExtensions,
/// TweenExtensions) so chains keep their concrete type.
/// </summary>
public abstract class Tween
{
    const double Epsilon = 1e-6;

    public object? id;
    public object? target;
    public TweenCallback? onPlay;
    public TweenCallback? onPause;
    public TweenCallback? onRewind;
    public TweenCallback? onStart;
    public TweenCallback? onUpdate;
    public TweenCallback? onStepComplete;
    public TweenCallback? onComplete;
    public TweenCallback? onKill;

    internal float delay;
    internal float duration;
    internal int loops = 1;
    internal LoopType loopType = LoopType.Restart;
    internal Ease easeType;
    internal EaseFunction? customEase;
    internal float easeOvershootOrAmplitude = EaseManager.DefaultOvershoot;
    internal float easePeriod;
    internal bool isRelative;
    internal bool isFrom;
    internal bool autoKill;
    internal bool isIndependentUpdate;
    internal GameObject? link;
    internal LinkBehaviour linkBehaviour;

    internal bool active = true;
    internal bool isPlaying = true;
    internal bool startupDone;
    internal bool startFired;
    internal bool isComplete;
    internal int completedLoops;
    internal double position;
    internal Sequence? sequenceParent;
    internal int createdFrame;
    internal bool everEvaluated;

    readonly TweenManager manager;
    double anchor;
    double pausedElapsed;
    List<AwaitSource>? waiters;

    private protected Tween(Ease ease)
    {
        manager = TweenManager.Current;
        easeType = ease;
        autoKill = DOTween.defaultAutoKill;
        createdFrame = manager.Frame;
        anchor = manager.Now(false);
        manager.Add(this);
    }

    public bool isSequenced => sequenceParent is not null;

    internal TweenManager Manager => manager;

    /// <summary>Total length with loops (infinity when endless), delay excluded.</summary>
    internal double FullDuration => loops < 0 ? double.PositiveInfinity : (double)duration * loops;

    internal bool TargetGone =>
        (target is EngineObject o && o.IsDestroyed) || (link is not null && link.IsDestroyed);

    /// <summary>Seconds since the tween's anchor on its clock, delay included.</summary>
    internal double CurrentElapsed => isPlaying ? manager.Now(isIndependentUpdate) - anchor : pausedElapsed;

    internal void SetIndependent(bool independent)
    {
        var elapsed = CurrentElapsed;
        isIndependentUpdate = independent;
        Rebase(elapsed);
    }

    /// <summary>Makes the tween's elapsed time (delay included) read the given value from now on.</summary>
    internal void Rebase(double elapsed)
    {
        pausedElapsed = elapsed;
        anchor = manager.Now(isIndependentUpdate) - elapsed;
    }

    internal void SetPlaying(bool playing)
    {
        if (playing == isPlaying)
        {
            return;
        }
        var elapsed = CurrentElapsed;
        isPlaying = playing;
        Rebase(elapsed);
        Fire(playing ? onPlay : onPause);
    }

    /// <summary>Evaluates from the tween's own clock (top-level tweens, each Animate phase).</summary>
    internal void Tick() => Evaluate(CurrentElapsed, true, true);

    /// <summary>
    /// Moves the tween to an elapsed time (delay included), applies its value and fires what it crossed.
    /// </summary>
    internal void Evaluate(double elapsed, bool callbacks, bool internalCallbacks)
    {
        double t = elapsed - delay;
        if (t < -Epsilon && (!startupDone || !everEvaluated))
        {
            return; // still in the delay (a From tween already shows its start value)
        }
        if (t < 0)
        {
            t = 0;
        }
        if (!startupDone)
        {
            startupDone = true;
            Startup();
        }
        var (loopIndex, pos, done, complete) = Locate(t);
        int previousDone = completedLoops;
        completedLoops = done;
        position = pos;
        if (!complete)
        {
            isComplete = false;
        }
        if (!startFired && callbacks)
        {
            startFired = true;
            Fire(onStart);
            if (!active)
            {
                return;
            }
        }
        Apply(loopIndex, pos, internalCallbacks);
        everEvaluated = true;
        if (!active)
        {
            return;
        }
        if (callbacks)
        {
            Fire(onUpdate);
            for (int i = previousDone; i < done && active && i < previousDone + 4; i++)
            {
                Fire(onStepComplete);
            }
        }
        if (complete && !isComplete && active)
        {
            isComplete = true;
            if (callbacks)
            {
                Fire(onComplete);
            }
            ReleaseWaiters();
        }
    }

    (int LoopIndex, double Position, int Done, bool Complete) Locate(double t)
    {
        int count = loops < 0 ? -1 : loops;
        if (duration <= 0)
        {
            return (0, 0, Math.Max(1, count), true);
        }
        if (count > 0 && t >= (double)duration * count - Epsilon)
        {
            return (count - 1, duration, count, true);
        }
        double k = Math.Round(t / duration);
        if (Math.Abs(t - k * duration) < Epsilon)
        {
            t = k * duration;
        }
        int index = (int)Math.Min(int.MaxValue - 1, Math.Floor(t / duration));
        double pos = Math.Clamp(t - (double)index * duration, 0, duration);
        return (index, pos, index, false);
    }

    /// <summary>Fraction through the loop after yoyo flipping, before easing.</summary>
    internal float LoopFraction(int loopIndex, double pos)
    {
        if (duration <= 0)
        {
            return 1f;
        }
        bool backwards = loopType == LoopType.Yoyo && (loopIndex & 1) == 1;
        double p = backwards ? duration - pos : pos;
        return (float)(p / duration);
    }

    internal float EaseValue(float fraction)
    {
        if (customEase is not null)
        {
            return customEase(fraction, 1f, easeOvershootOrAmplitude, easePeriod);
        }
        return EaseManager.Evaluate(easeType, fraction, easeOvershootOrAmplitude, easePeriod);
    }

    /// <summary>Captures start values the first time the tween runs (after its delay).</summary>
    private protected abstract void Startup();

    /// <summary>Applies the value for a loop and position within it.</summary>
    private protected abstract void Apply(int loopIndex, double pos, bool internalCallbacks);

    /// <summary>Goes to the start without callbacks, resetting what a replay must fire again.</summary>
    internal virtual void RewindSilently()
    {
        if (startupDone && everEvaluated)
        {
            Evaluate(delay, false, false);
        }
        completedLoops = 0;
        position = 0;
        isComplete = false;
        startFired = false;
    }

    internal void KillNow()
    {
        if (!active)
        {
            return;
        }
        active = false;
        manager.MarkDirty();
        OnKilled();
        Fire(onKill);
        ReleaseWaiters();
    }

    private protected virtual void OnKilled()
    {
    }

    internal static void Fire(TweenCallback? callback)
    {
        if (callback is null)
        {
            return;
        }
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Debug.LogException(ex);
        }
    }

    internal AwaitSource AddWaiter()
    {
        var source = new AwaitSource();
        (waiters ??= []).Add(source);
        return source;
    }

    void ReleaseWaiters()
    {
        if (waiters is null || waiters.Count == 0)
        {
            return;
        }
        var list = waiters;
        waiters = null;
        foreach (var w in list)
        {
            w.Finish(false);
        }
    }
}
