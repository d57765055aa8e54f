/*
 * Places child tweens and callbacks at offsets on one time axis and plays them by moving a single
 * position along it. The append, join, insert and prepend methods fill items before the sequence
 * starts and keep duration in step with them; CanChange closes that phase. Once running,
 * Tween.Evaluate calls Apply, which turns loop and time into an eased local position, and MoveTo
 * carries the children there from lastPosition, forwards or backwards. lastLoop and lastPosition
 * link one Apply to the next, so RewindSilently resets both along with the children.
 */
namespace Engine.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks. Nested tweens are driven by the sequence's position;
/// each captures its start value when the sequence first reaches it.
/// </summary>
public sealed class Sequence : Tween
{
    /// <summary>
    /// Kept in the order of adding, with prepended entries at index 0, and not sorted by start;
    /// MoveTo walks this order.
    /// </summary>
    readonly List<Item> items = [];
    double lastTweenStart;
    /// <summary>
    /// Stays -1 until the first Apply, which then includes position 0 so that callbacks placed
    /// there fire.
    /// </summary>
    int lastLoop = -1;
    double lastPosition;

    internal Sequence()
        : base(Ease.Linear)
    {
    }

    sealed class Item(double start, Tween? tween, TweenCallback? callback)
    {
        public double Start = start;
        public readonly Tween? Tween = tween;
        public readonly TweenCallback? Callback = callback;

        /// <summary>
        /// A tween's delay takes up time on the sequence: delay 0.5, duration 1 and 2 loops placed
        /// at 3 end at 5.5. A callback has no length.
        /// </summary>
        public double End => Start + (Tween is null ? 0 : Tween.delay + Tween.FullDuration);
    }

    bool CanChange(string operation)
    {
        if (!active || startupDone)
        {
            Debug.LogWarning($"Sequence.{operation}: the sequence already started or was killed; ignored.");
            return false;
        }
        return true;
    }

    bool Adopt(Tween t, string operation)
    {
        if (!CanChange(operation))
        {
            return false;
        }
        // The && binds before the ||, so startupDone alone does not bar a tween; it must also have
        // been evaluated.
        if (!t.active || t.sequenceParent is not null || t.startupDone && t.everEvaluated || ReferenceEquals(t, this))
        {
            Debug.LogWarning($"Sequence.{operation}: the tween is killed, already nested or already running; ignored.");
            return false;
        }
        t.sequenceParent = this;
        t.isPlaying = true;
        // Later loops and rewinds evaluate a finished child again, and ChildUsable skips killed
        // ones, so a child must not kill itself on completion.
        t.autoKill = false;
        if (t.loops < 0)
        {
            t.loops = 1; // an endless nested tween would make the sequence endless
        }
        t.Manager.MarkDirty();
        return true;
    }

    void Recalculate()
    {
        double end = 0;
        foreach (var item in items)
        {
            end = Math.Max(end, item.End);
        }
        duration = (float)end;
    }

    internal void AppendTween(Tween t)
    {
        if (Adopt(t, "Append"))
        {
            // Read before Recalculate moves the end. Appending 1 s and then 2 s gives starts 0 and
            // 1; a joined 3 s tween then also starts at 1 and the duration becomes 4.
            lastTweenStart = duration;
            items.Add(new Item(duration, t, null));
            Recalculate();
        }
    }

    internal void JoinTween(Tween t)
    {
        if (Adopt(t, "Join"))
        {
            items.Add(new Item(lastTweenStart, t, null));
            Recalculate();
        }
    }

    internal void InsertTween(float atPosition, Tween t)
    {
        if (Adopt(t, "Insert"))
        {
            lastTweenStart = Math.Max(0, atPosition);
            items.Add(new Item(lastTweenStart, t, null));
            Recalculate();
        }
    }

    internal void PrependTween(Tween t)
    {
        if (Adopt(t, "Prepend"))
        {
            // Adopt has already replaced an endless loop count, so this must come after it to
            // shift by a finite amount.
            Shift(t.delay + t.FullDuration);
            lastTweenStart = 0;
            items.Insert(0, new Item(0, t, null));
            Recalculate();
        }
    }

    internal void AddInterval(float interval)
    {
        if (CanChange("AppendInterval"))
        {
            // No item is stored: the gap exists only as extra duration, which is where the next
            // append starts.
            duration += Math.Max(0, interval);
        }
    }

    internal void AddPrependInterval(float interval)
    {
        if (CanChange("PrependInterval"))
        {
            Shift(Math.Max(0, interval));
            Recalculate();
            // With no items Recalculate gives 0, so the interval itself has to be the floor:
            // PrependInterval(2) on an empty sequence leaves 2.
            duration = Math.Max(duration, Math.Max(0, interval));
        }
    }

    internal void AddCallback(double atPosition, TweenCallback callback)
    {
        if (CanChange("InsertCallback"))
        {
            items.Add(new Item(Math.Max(0, atPosition), null, callback));
            // Stretches the sequence so that playback reaches the callback. lastTweenStart is left
            // alone, so Join still lines up with the last tween.
            duration = (float)Math.Max(duration, atPosition);
        }
    }

    internal void AddPrependCallback(TweenCallback callback)
    {
        if (CanChange("PrependCallback"))
        {
            items.Insert(0, new Item(0, null, callback));
        }
    }

    internal void AddAppendCallback(TweenCallback callback) => AddCallback(duration, callback);

    void Shift(double by)
    {
        foreach (var item in items)
        {
            item.Start += by;
        }
        lastTweenStart += by;
        duration += (float)by;
    }

    private protected override void Startup()
    {
    }

    private protected override void Apply(int loopIndex, double pos, bool internalCallbacks)
    {
        double local = LocalPosition(loopIndex, pos);
        if (lastLoop < 0)
        {
            lastLoop = loopIndex;
            lastPosition = 0;
            MoveTo(0, local, true, internalCallbacks);
            return;
        }
        if (loopIndex != lastLoop)
        {
            // Finish the loop we were in, then enter the new one from its edge.
            bool wasBackwards = IsBackwards(lastLoop);
            bool backwards = IsBackwards(loopIndex);
            double edge = wasBackwards ? 0 : duration;
            MoveTo(lastPosition, edge, false, internalCallbacks);
            // A callback fired by that move may have killed the sequence.
            if (!active)
            {
                return;
            }
            if (loopIndex > lastLoop && loopType != LoopType.Yoyo)
            {
                MoveTo(duration, 0, false, false); // restart: back to the start without callbacks
                ResetChildren();
                MoveTo(0, local, true, internalCallbacks);
            }
            else
            {
                double from = backwards ? duration : 0;
                // Both loops run the same way, as when a yoyo jumps from loop 0 to loop 2, so go
                // silently from the far edge to the new loop's entry edge first. A yoyo that
                // changes direction already stands at that edge.
                if (wasBackwards == backwards)
                {
                    MoveTo(edge, from, false, false);
                }
                MoveTo(from, local, false, internalCallbacks);
            }
        }
        else
        {
            MoveTo(lastPosition, local, false, internalCallbacks);
        }
        lastLoop = loopIndex;
        lastPosition = local;
    }

    bool IsBackwards(int loopIndex) => loopType == LoopType.Yoyo && (loopIndex & 1) == 1;

    double LocalPosition(int loopIndex, double pos)
    {
        if (duration <= 0)
        {
            return 0;
        }
        var fraction = LoopFraction(loopIndex, pos);
        return EaseValue(fraction) * (double)duration;
    }

    void ResetChildren()
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var t = items[i].Tween;
            if (t is not null)
            {
                t.completedLoops = 0;
                t.isComplete = false;
                t.startFired = false;
            }
        }
    }

    /// <summary>Moves the children from one sequence position to another, in order of travel.</summary>
    void MoveTo(double from, double to, bool includeFrom, bool internalCallbacks)
    {
        if (to >= from)
        {
            for (int i = 0; i < items.Count && active; i++)
            {
                var item = items[i];
                if (item.Callback is not null)
                {
                    // The starting edge is normally left out so that consecutive moves fire once:
                    // a callback at 1 fires on 0.5 to 1 and not again on 1 to 1.5.
                    bool crossed = (item.Start > from || (includeFrom && item.Start >= from)) && item.Start <= to;
                    if (crossed && internalCallbacks)
                    {
                        Fire(item.Callback);
                    }
                    continue;
                }
                var t = item.Tween!;
                if (to < item.Start || (item.End < from && t.isComplete) || !ChildUsable(t))
                {
                    continue;
                }
                // Clamping to End lets a child finish when one step jumps past it: start 1, end 3
                // and a move to 5 give an elapsed time of 2.
                t.Evaluate(Math.Min(to, item.End) - item.Start, true, internalCallbacks);
            }
            return;
        }
        // Reverse order undoes later items first, so a property shared by several tweens ends on
        // the value of the earliest one.
        for (int i = items.Count - 1; i >= 0 && active; i--)
        {
            var item = items[i];
            if (item.Callback is not null)
            {
                if (item.Start >= to && item.Start < from && internalCallbacks)
                {
                    Fire(item.Callback);
                }
                continue;
            }
            var t = item.Tween!;
            if (!t.startupDone || !t.everEvaluated || from < item.Start || !ChildUsable(t))
            {
                continue;
            }
            t.Evaluate(Math.Max(0, Math.Min(to, item.End) - item.Start), true, internalCallbacks);
        }
    }

    static bool ChildUsable(Tween t) => t.active && !t.TargetGone;

    internal override void RewindSilently()
    {
        if (everEvaluated && lastLoop >= 0)
        {
            MoveTo(lastPosition, 0, false, false);
        }
        ResetChildren();
        lastLoop = -1;
        lastPosition = 0;
        completedLoops = 0;
        position = 0;
        isComplete = false;
        startFired = false;
    }

    private protected override void OnKilled()
    {
        foreach (var item in items)
        {
            item.Tween?.KillNow();
        }
    }
}
