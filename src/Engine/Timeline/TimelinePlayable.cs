/*
 * Builds the node graph of a sequence and steps it on request. Create makes the nodes, StartGraph
 * and PlayMixers announce the start, Evaluate moves to a time, Notify sends markers, and LeaveAll,
 * PauseAll and StopGraph wind things down. In a TrackRun the clips, inputs and Entered flags share
 * one index, which is also the mixer's input index. Entered records which clips have been told to
 * play, so a pause goes only to a clip that was entered. Behaviours and receivers are called
 * through Guard.Call, and the root may become invalid during such a call, so Alive is tested again
 * between steps.
 */
namespace Engine.Timeline;

/// <summary>
/// The root of a running sequence: one mixer per track with one input per clip. Each evaluation sets the
/// inputs' weights, local times and play states, tells clip behaviours when the play head enters or leaves
/// their clip, runs the frame steps with each track's bound object, and sends the markers passed.
/// </summary>
internal sealed class TimelinePlayable : PlayableBehaviour
{
    sealed class TrackRun(TrackAsset track, Playable mixer, TimelineClip[] clips, Playable[] inputs)
    {
        public readonly TrackAsset Track = track;
        public readonly Playable Mixer = mixer;
        public readonly TimelineClip[] Clips = clips;
        public readonly Playable[] Inputs = inputs;
        /// <summary>
        /// True from the moment a clip is told to play until it is told to pause. Lying under the
        /// play head is not enough, as an evaluation that is not playing enters no clip.
        /// </summary>
        public readonly bool[] Entered = new bool[clips.Length];
    }

    readonly List<TrackRun> runs = [];
    readonly List<(IMarker Marker, TrackAsset Track)> markers = [];
    /// <summary>
    /// Markers already sent. Only emitOnce signal emitters are checked against it, and it is not
    /// emptied between loops, so such an emitter fires once in the life of this object.
    /// </summary>
    readonly HashSet<IMarker> emitted = [];
    TimelineAsset timeline = null!;
    GameObject owner = null!;
    Playable root;
    /// <summary>
    /// Goes up by one per Evaluate, so two evaluations at the same time still carry different ids.
    /// </summary>
    ulong frameId;

    public TimelineAsset Timeline => timeline;

    /// <summary>
    /// The lists of clips and markers are captured here, so ones added to the asset later are not
    /// seen. Clip ranges, weights and time scales, and marker times, are read again from the same
    /// objects at each evaluation.
    /// </summary>
    public static Playable Create(PlayableGraph graph, TimelineAsset timeline, GameObject owner)
    {
        var self = new TimelinePlayable { timeline = timeline, owner = owner };
        var root = graph.CreateNode(self, 0);
        self.root = root;
        foreach (var track in timeline.GetOutputTracks().Where(t => !t.muted))
        {
            var clips = track.GetClips().ToArray();
            var mixer = track.CreateTrackMixer(graph, owner, clips.Length);
            // A track may return no valid mixer; a plain node takes its place so that the clips
            // still have something to connect to.
            if (!mixer.IsValid())
            {
                mixer = Playable.Create(graph, clips.Length);
            }
            // A custom mixer may have been made with fewer inputs than there are clips, and the
            // loop below connects input i for each clip.
            if (mixer.GetInputCount() < clips.Length)
            {
                mixer.SetInputCount(clips.Length);
            }
            var inputs = new Playable[clips.Length];
            for (var i = 0; i < clips.Length; i++)
            {
                var p = track.BuildClip(graph, owner, clips[i]);
                p.SetDuration(clips[i].duration);
                p.SetTime(clips[i].clipIn);
                p.SetSpeed(clips[i].timeScale);
                // Inputs start paused and with weight 0; the first Evaluate decides which of them
                // run. BuildClip replaces an invalid node with an empty one, so there is a node to
                // set here.
                p.GetHandle().Live!.State = PlayState.Paused;
                mixer.ConnectInput(i, p, 0f);
                inputs[i] = p;
            }
            root.AddInput(mixer, 1f);
            self.runs.Add(new TrackRun(track, mixer, clips, inputs));
        }
        // The timeline's own marker track goes last, and OfType drops it when it is null. The sort
        // is stable, so markers at equal times keep this track order.
        var markerTracks = timeline.GetOutputTracks().Where(t => !t.muted).Append(timeline.markerTrack).OfType<TrackAsset>();
        self.markers.AddRange(markerTracks.SelectMany(t => t.GetMarkers().Select(m => (m, t))).OrderBy(e => e.m.time));
        return root;
    }

    bool Alive => root.IsValid();

    /// <summary>Every node of the sequence but the root hears OnGraphStart.</summary>
    public void StartGraph()
    {
        // Loops over a copy, because a handler may add or remove nodes while the loop runs.
        foreach (var node in root.GetHandle().Node!.Graph.Nodes.ToList())
        {
            if (node.Behaviour is { } b && b != this && Alive)
            {
                Guard.Call(() => b.OnGraphStart(new Playable(node)));
            }
        }
    }

    /// <summary>The director started or resumed: mixers hear OnBehaviourPlay (clips hear it when entered).</summary>
    public void PlayMixers(FrameData info)
    {
        foreach (var run in runs)
        {
            Call(run.Mixer, b => b.OnBehaviourPlay(run.Mixer, info));
        }
    }

    /// <summary>The director paused or stops: entered clips and mixers hear OnBehaviourPause.</summary>
    public void PauseAll(FrameData info, bool mixers)
    {
        // Clips hear the pause before their mixer does. Without the mixers flag this is the same
        // as LeaveAll.
        LeaveAll(info);
        if (mixers)
        {
            foreach (var run in runs)
            {
                Call(run.Mixer, b => b.OnBehaviourPause(run.Mixer, info));
            }
        }
    }

    /// <summary>Entered clips are left (before a loop starts them again).</summary>
    public void LeaveAll(FrameData info)
    {
        foreach (var run in runs)
        {
            for (var i = 0; i < run.Clips.Length; i++)
            {
                if (run.Entered[i])
                {
                    // Cleared before the callback, so a handler that leads back here does not
                    // pause the clip a second time.
                    run.Entered[i] = false;
                    var input = run.Inputs[i];
                    Call(input, b => b.OnBehaviourPause(input, ClipInfo(info, run, i)));
                }
            }
        }
    }

    public void StopGraph()
    {
        foreach (var node in root.GetHandle().Node!.Graph.Nodes.ToList())
        {
            if (node.Behaviour is { } b && b != this)
            {
                Guard.Call(() => b.OnGraphStop(new Playable(node)));
            }
        }
    }

    /// <summary>One evaluation at sequence time <paramref name="time"/>; clips are entered only while <paramref name="playing"/>.</summary>
    public void Evaluate(double time, FrameData info, bool playing, PlayableDirector? director)
    {
        info.frameId = ++frameId;
        var end = timeline.duration;
        foreach (var run in runs)
        {
            // A callback of an earlier track may have destroyed the graph.
            if (!Alive)
            {
                return;
            }
            EvaluateTrack(run, time, end, info, playing, Binding(run.Track, director));
        }
    }

    /// <summary>
    /// Weights, times and states of the whole track are set before any callback, so behaviours see
    /// the new frame complete. Then clips are left, clips are entered, the mixer and then the clips
    /// prepare, and the clips and then the mixer process. The mixer comes last so that it can blend
    /// what its clips have just produced.
    /// </summary>
    void EvaluateTrack(TrackRun run, double time, double end, FrameData info, bool playing, object? playerData)
    {
        var n = run.Clips.Length;
        // Decided once per evaluation, so a callback that alters a clip's timing does not change
        // which steps the clip gets in this frame.
        var inside = new bool[n];
        for (var i = 0; i < n; i++)
        {
            var clip = run.Clips[i];
            inside[i] = clip.Contains(time, end);
            run.Mixer.SetInputWeight(i, inside[i] ? clip.WeightAt(time) : 0f);
            if (run.Inputs[i].GetHandle().Live is { } node)
            {
                // A clip outside its range keeps its last local time instead of running on.
                if (inside[i])
                {
                    node.Time = clip.ToLocalTime(time);
                }
                node.Speed = clip.timeScale;
                node.State = inside[i] ? PlayState.Playing : PlayState.Paused;
            }
        }
        for (var i = 0; i < n; i++)
        {
            // All leaving is done before any entering, so at a cut the old clip is paused before
            // the new one plays. The weight was set to 0 above, and the pausing clip is told that
            // weight.
            if (run.Entered[i] && !inside[i])
            {
                run.Entered[i] = false;
                var input = run.Inputs[i];
                Call(input, b => b.OnBehaviourPause(input, ClipInfo(info, run, i)));
            }
        }
        // When not playing, the loop is skipped, yet the frame steps below still run for clips
        // under the play head, so a paused sequence can still show a given time.
        for (var i = 0; i < n && playing; i++)
        {
            if (!run.Entered[i] && inside[i] && Alive)
            {
                run.Entered[i] = true;
                var input = run.Inputs[i];
                Call(input, b => b.OnBehaviourPlay(input, ClipInfo(info, run, i)));
            }
        }
        Call(run.Mixer, b => b.PrepareFrame(run.Mixer, info));
        for (var i = 0; i < n; i++)
        {
            if (inside[i])
            {
                var input = run.Inputs[i];
                Call(input, b => b.PrepareFrame(input, ClipInfo(info, run, i)));
            }
        }
        // A separate pass, so every clip inside has been prepared before the first one is
        // processed.
        for (var i = 0; i < n; i++)
        {
            if (inside[i])
            {
                var input = run.Inputs[i];
                Call(input, b => b.ProcessFrame(input, ClipInfo(info, run, i), playerData));
            }
        }
        Call(run.Mixer, b => b.ProcessFrame(run.Mixer, info, playerData));
    }

    /// <summary>
    /// Sends the markers whose time lies after <paramref name="from"/> (or at it, when inclusive) up to
    /// <paramref name="to"/>; with <paramref name="retroactive"/>, retroactive signals before it too.
    /// </summary>
    public void Notify(double from, double to, bool inclusive, bool retroactive, PlayableDirector? director)
    {
        // Loops over a copy, since a receiver's code runs inside the loop.
        foreach (var (marker, track) in markers.ToList())
        {
            if (!Alive)
            {
                return;
            }
            if (marker is not INotification note || (marker is SignalEmitter { emitOnce: true } && emitted.Contains(marker)))
            {
                continue;
            }
            var t = marker.time;
            // The range is open at the start and closed at the end, so adjoining calls do not send
            // a marker twice: from 1 to 2 sends a marker at 2 but not one at 1, and from 2 to 3
            // does not send the one at 2 again. Inclusive adds the marker at the start.
            var hit = (t > from || (inclusive && t >= from)) && t <= to;
            hit |= retroactive && t < from && marker is SignalEmitter { retroactive: true };
            if (!hit)
            {
                continue;
            }
            // Recorded before the target is looked up, so an emitOnce marker counts as sent even
            // when nothing is there to receive it.
            emitted.Add(marker);
            // Markers on a marker track go to the director's object, those on other tracks to the
            // object the track is bound to.
            var target = track is MarkerTrack ? owner : PlayableBehaviour.BoundObject(Binding(track, director));
            if (target is null || target.IsDestroyed)
            {
                continue;
            }
            foreach (var receiver in target.GetComponents<INotificationReceiver>())
            {
                Guard.Call(() => receiver.OnNotify(root, note, track));
            }
        }
    }

    static EngineObject? Binding(TrackAsset track, PlayableDirector? director) => director?.GetGenericBinding(track);

    /// <summary>
    /// Frame data as one clip sees it: the weight is the mixer's current weight for that input, and
    /// delta time and speed are scaled by the clip. A delta of 0.02 in a clip with time scale 2
    /// becomes 0.04.
    /// </summary>
    static FrameData ClipInfo(FrameData info, TrackRun run, int i)
    {
        var w = run.Mixer.GetInputWeight(i);
        var speed = run.Clips[i].timeScale;
        info.weight = w;
        info.effectiveWeight = w;
        info.deltaTime = (float)(info.deltaTime * speed);
        info.effectiveSpeed = (float)(info.effectiveSpeed * speed);
        return info;
    }

    /// <summary>
    /// Does nothing once the graph is gone or when the node has no behaviour, as with the default
    /// mixer, so callers need not check.
    /// </summary>
    void Call(Playable p, Action<PlayableBehaviour> action)
    {
        if (Alive && p.GetBehaviour() is { } b)
        {
            Guard.Call(() => action(b));
        }
    }
}
