/*
 * Supplies a track, clip, behaviour and mixer that record timeline calls as text, so tests can
 * compare their order and values. The track owns one list and hands it to its clips and its mixer;
 * each clip passes it on to the behaviour it creates. Entries from all of them therefore land in a
 * single sequence, in call order.
 */
using Engine.Timeline;

namespace Engine.Tests.Timeline;

/// <summary>A custom track kind that writes what its mixer and clip behaviours hear into a shared log.</summary>
[TrackClipType(typeof(LogClip))]
public sealed class LogTrack : TrackAsset
{
    public List<string> Log { get; } = [];

    public TimelineClip Add(string label, double start, double duration)
    {
        // The clip gets the track's list itself, not a new one; with its own default list its
        // entries would be missing from the track's log.
        var clip = CreateClip(new LogClip { log = Log, template = new LogBehaviour { label = label } });
        clip.start = start;
        clip.duration = duration;
        return clip;
    }

    public override Playable CreateTrackMixer(PlayableGraph graph, GameObject go, int inputCount)
    {
        // The binding is looked up while the mixer is being built, so this entry shows what was
        // bound then. The mixer's ProcessFrame reports the object it is handed at each frame
        // instead.
        var bound = go.GetComponent<PlayableDirector>()?.GetGenericBinding(this);
        Log.Add($"mixer of {inputCount} for {bound?.name ?? "nothing"}");
        var mixer = ScriptPlayable<LogMixer>.Create(graph, inputCount);
        mixer.GetBehaviour().Log = Log;
        return mixer;
    }
}

public sealed class LogClip : PlayableAsset
{
    public LogBehaviour template = new();

    public List<string> log = [];

    public override Playable CreatePlayable(PlayableGraph graph, GameObject owner)
    {
        var p = ScriptPlayable<LogBehaviour>.Create(graph, template);
        // Set on the created behaviour because the template comes with a separate list of its own.
        p.GetBehaviour().Log = log;
        return p;
    }
}

public sealed class LogBehaviour : PlayableBehaviour
{
    public string label = "";

    public List<string> Log = [];

    public override void OnGraphStart(Playable playable) => Log.Add($"{label} start");

    public override void OnGraphStop(Playable playable) => Log.Add($"{label} stop");

    public override void OnBehaviourPlay(Playable playable, FrameData info) => Log.Add($"{label} play");

    public override void OnBehaviourPause(Playable playable, FrameData info) => Log.Add($"{label} pause");

    /// <summary>
    /// Invariant formatting with up to three decimals keeps the text the same under any culture: a
    /// weight of 1 at 0.5 s reads "a process 1 at 0.5".
    /// </summary>
    public override void ProcessFrame(Playable playable, FrameData info, object? playerData) =>
        Log.Add(FormattableString.Invariant($"{label} process {info.weight:0.###} at {playable.GetTime():0.###}"));
}

/// <summary>Logs each input's weight and the bound object's name, as a camera-style mixer would read them.</summary>
public sealed class LogMixer : PlayableBehaviour
{
    public List<string> Log = [];

    public override void ProcessFrame(Playable playable, FrameData info, object? playerData)
    {
        var parts = new List<string>();
        for (var i = 0; i < playable.GetInputCount(); i++)
        {
            // The cast holds only for inputs made by LogClip. Inputs of weight 0 are listed too,
            // so an entry shows the full set of clips.
            var input = (ScriptPlayable<LogBehaviour>)playable.GetInput(i);
            parts.Add(FormattableString.Invariant($"{input.GetBehaviour().label}={playable.GetInputWeight(i):0.###}"));
        }
        Log.Add($"mix {string.Join(" ", parts)} on {(playerData as EngineObject)?.name ?? "nothing"}");
    }
}
