/*
 * Moves a playing director's clock, evaluates its graph at the new time, and builds and tears down
 * that graph. Tick scales the frame's delta and hands it to Advance, which applies the wrap mode,
 * evaluates through EvaluateNow and then sends notifications for the stretch passed. A root run by
 * a TimelinePlayable is driven through sequence; any other root has its behaviour's hooks called
 * directly. Game code run by an evaluation may stop or restart the director, so Advance then
 * checks that graph is still the one it began with.
 */
using Engine.Timeline;

namespace Engine;

public sealed partial class PlayableDirector
{
    /// <summary>One frame of play, from the director system.</summary>
    internal void Tick(double scaled, double unscaled)
    {
        if (graph is null || stateValue != PlayState.Playing || timeUpdateMode == DirectorUpdateMode.Manual)
        {
            return;
        }
        // The first tick moves by zero, so the start time itself is evaluated before the clock
        // runs.
        var first = firstFrame;
        firstFrame = false;
        var dt = first ? 0 : (timeUpdateMode == DirectorUpdateMode.UnscaledGameTime ? unscaled : scaled) * root.GetSpeed();
        Advance(dt, first);
    }

    void Advance(double dt, bool first)
    {
        var prev = timeValue;
        var end = duration;
        // A negative speed can carry the time back only as far as 0.
        var t = Math.Max(0, prev + dt);
        bool looped = false, held = false, finished = false;
        if (t >= end)
        {
            switch (extrapolationMode)
            {
                // With end 10, prev 9.5 and dt 1, t is 10.5 and wraps to 0.5. A zero-length
                // sequence fails the guard and is held instead, since a remainder by zero is NaN.
                case DirectorWrapMode.Loop when end > 0:
                    t %= end;
                    looped = !first;
                    break;
                case DirectorWrapMode.None:
                    t = end;
                    finished = true;
                    break;
                default:
                    t = end;
                    held = true;
                    break;
            }
        }
        var g = graph;
        if (looped)
        {
            // The end is evaluated and notified before the wrap, so markers between prev and end
            // are not lost. LeaveAll and prev = 0 then let the new lap begin from the start. A
            // step spanning several lengths still counts as one wrap.
            timeValue = end;
            EvaluateNow(FrameData.EvaluationType.Playback, dt, false, true);
            sequence?.Notify(prev, end, false, false, this);
            if (graph != g)
            {
                return;
            }
            sequence?.LeaveAll(Info(FrameData.EvaluationType.Playback, dt));
            prev = 0;
        }
        timeValue = t;
        EvaluateNow(FrameData.EvaluationType.Playback, dt, held, looped);
        if (graph != g)
        {
            return;
        }
        // On the first tick prev usually equals t, which the t > prev test would skip.
        if (first || looped)
        {
            sequence?.Notify(prev, t, true, first, this);
        }
        else if (t > prev)
        {
            sequence?.Notify(prev, t, false, false, this);
        }
        if (finished && graph == g)
        {
            Teardown(true);
        }
    }

    void EvaluateNow(FrameData.EvaluationType type, double dt, bool held = false, bool looped = false)
    {
        if (graph is null)
        {
            return;
        }
        root.SetTime(timeValue);
        var info = Info(type, dt);
        info.timeHeld = held;
        info.timeLooped = looped;
        // Info has already copied the flag, so a seek is reported to one evaluation only.
        seeked = false;
        if (sequence is not null)
        {
            sequence.Evaluate(timeValue, info, stateValue == PlayState.Playing, this);
        }
        else
        {
            RootBehaviour(b => b.PrepareFrame(root, info));
            RootBehaviour(b => b.ProcessFrame(root, info, null));
        }
    }

    FrameData Info(FrameData.EvaluationType type, double dt) => new()
    {
        deltaTime = (float)dt,
        weight = 1f,
        effectiveWeight = 1f,
        effectiveSpeed = (float)root.GetSpeed(),
        evaluationType = type,
        seekOccurred = seeked,
        effectivePlayState = state,
    };

    void Build()
    {
        // A time set before the build wins over initialTime; Teardown clears timeSet.
        timeValue = timeSet ? timeValue : initialTime;
        timeSet = true;
        graph = new GraphData(this);
        var pg = new PlayableGraph(graph);
        root = asset!.CreatePlayable(pg, gameObject);
        // An empty node stands in for an invalid root, so Roots never receives null here.
        if (!root.IsValid())
        {
            root = Playable.Create(pg);
        }
        graph.Roots.Add(root.GetHandle().Node!);
        root.SetTime(timeValue);
        root.SetDuration(asset.duration);
        sequence = root.GetBehaviour() as TimelinePlayable;
        if (sequence is not null)
        {
            sequence.StartGraph();
        }
        else
        {
            RootBehaviour(b => b.OnGraphStart(root));
        }
    }

    void Mixers(bool play)
    {
        var info = Info(FrameData.EvaluationType.Playback, 0);
        if (sequence is not null)
        {
            sequence.PlayMixers(info);
        }
        else if (play)
        {
            RootBehaviour(b => b.OnBehaviourPlay(root, info));
        }
    }

    /// <summary>Ends the running graph: clips and mixers paused, every node's OnGraphStop, then the graph goes.</summary>
    void Teardown(bool raise)
    {
        if (graph is null)
        {
            return;
        }
        // Info reads the root's speed, so it comes before the reset. The fields are cleared before
        // any hook runs: a hook that re-enters Teardown returns at the null check, and a graph
        // started from a hook is left alone because the rest works on locals.
        var g = graph;
        var seq = sequence;
        var r = root;
        var wasPlaying = stateValue == PlayState.Playing;
        var info = Info(FrameData.EvaluationType.Playback, 0);
        info.effectivePlayState = PlayState.Paused;
        graph = null;
        sequence = null;
        root = Playable.Null;
        stateValue = PlayState.Paused;
        timeValue = initialTime;
        timeSet = false;
        if (seq is not null)
        {
            seq.PauseAll(info, wasPlaying);
            seq.StopGraph();
        }
        else if (r.GetBehaviour() is { } b)
        {
            if (wasPlaying)
            {
                Guard.Call(() => b.OnBehaviourPause(r, info));
            }
            Guard.Call(() => b.OnGraphStop(r));
        }
        // Handles turn invalid here, so this follows the hooks; stopped is raised last, once the
        // old graph is gone.
        g.Destroy();
        if (raise)
        {
            Raise(stopped);
        }
    }

    void RootBehaviour(Action<PlayableBehaviour> action)
    {
        if (root.GetBehaviour() is { } b)
        {
            Guard.Call(() => action(b));
        }
    }

    void Raise(Action<PlayableDirector>? handler)
    {
        if (handler is not null)
        {
            Guard.Call(() => handler(this));
        }
    }
}
