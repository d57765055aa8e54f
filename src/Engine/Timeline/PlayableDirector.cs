using Engine.Timeline;

namespace Engine;

/// <summary>
/// Plays a sequence asset on its object: builds the running graph on Play, moves its time each frame in
/// the Animate phase (by the clock of <see cref="timeUpdateMode"/>, times the root's speed), and at the end
/// holds, loops or stops by <see cref="extrapolationMode"/>. Tracks are bound to scene objects with
/// <see cref="SetGenericBinding"/>, before or during play. The first frame after Play shows the start time.
/// </summary>
public sealed partial class PlayableDirector : Behaviour, IExposedPropertyTable
{
    PlayableAsset? asset;
    // Not readonly: Instantiate copies them, remapping bound objects to the copies.
    Dictionary<EngineObject, EngineObject?> bindings = [];
    Dictionary<string, EngineObject?> references = [];

    [NonSerialized]
    GraphData? graph;

    [NonSerialized]
    Playable root;

    [NonSerialized]
    TimelinePlayable? sequence;

    [NonSerialized]
    PlayState stateValue = PlayState.Paused;

    [NonSerialized]
    double timeValue;

    [NonSerialized]
    bool timeSet;

    [NonSerialized]
    bool firstFrame;

    [NonSerialized]
    bool seeked;

    /// <summary>Sent when Play starts or resumes the sequence.</summary>
    [field: NonSerialized]
    public event Action<PlayableDirector>? played;

    /// <summary>Sent by Pause.</summary>
    [field: NonSerialized]
    public event Action<PlayableDirector>? paused;

    /// <summary>Sent when the sequence ends with wrap mode None, and by Stop while a sequence runs.</summary>
    [field: NonSerialized]
    public event Action<PlayableDirector>? stopped;

    /// <summary>The sequence to play. Changing it ends the running one without a stopped event.</summary>
    public PlayableAsset? playableAsset
    {
        get => asset;
        set
        {
            if (ReferenceEquals(asset, value))
            {
                return;
            }
            if (graph is not null)
            {
                Teardown(false);
            }
            asset = value;
        }
    }

    /// <summary>What happens at the end. None (the default) stops and sends <see cref="stopped"/>.</summary>
    public DirectorWrapMode extrapolationMode { get; set; } = DirectorWrapMode.None;

    public DirectorUpdateMode timeUpdateMode { get; set; } = DirectorUpdateMode.GameTime;

    /// <summary>Plays the asset when the director starts.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>Where playback starts when no time was set.</summary>
    public double initialTime { get; set; }

    public PlayState state => graph is not null ? stateValue : PlayState.Paused;

    /// <summary>The running graph; invalid before Play and after Stop.</summary>
    public PlayableGraph playableGraph => new(graph);

    public double duration => asset is { } a && a ? a.duration : 0;

    /// <summary>Sequence time in seconds. Setting it while a sequence runs evaluates that time at once.</summary>
    public double time
    {
        get => graph is null && !timeSet ? initialTime : timeValue;
        set
        {
            timeValue = double.IsNaN(value) ? 0 : Math.Max(0, value);
            timeSet = true;
            if (graph is not null)
            {
                seeked = true;
                EvaluateNow(FrameData.EvaluationType.Evaluate, 0);
            }
        }
    }

    public void Play()
    {
        if (!asset)
        {
            Debug.LogWarning($"The director on '{name}' has no playable asset to play.");
            return;
        }
        if (graph is not null)
        {
            if (stateValue == PlayState.Paused)
            {
                stateValue = PlayState.Playing;
                Mixers(true);
                Raise(played);
            }
            return;
        }
        Build();
        stateValue = PlayState.Playing;
        firstFrame = true;
        Mixers(true);
        Raise(played);
    }

    public void Play(PlayableAsset asset)
    {
        playableAsset = asset;
        Play();
    }

    public void Play(PlayableAsset asset, DirectorWrapMode mode)
    {
        extrapolationMode = mode;
        Play(asset);
    }

    /// <summary>Holds the sequence where it is; clips in progress hear OnBehaviourPause.</summary>
    public void Pause()
    {
        if (graph is null || stateValue != PlayState.Playing)
        {
            return;
        }
        stateValue = PlayState.Paused;
        sequence?.PauseAll(Info(FrameData.EvaluationType.Playback, 0), true);
        if (sequence is null)
        {
            RootBehaviour(b => b.OnBehaviourPause(root, Info(FrameData.EvaluationType.Playback, 0)));
        }
        Raise(paused);
    }

    /// <summary>Plays on after Pause; clips under the play head hear OnBehaviourPlay again.</summary>
    public void Resume()
    {
        if (graph is null || stateValue != PlayState.Paused)
        {
            return;
        }
        stateValue = PlayState.Playing;
        Mixers(true);
    }

    /// <summary>Ends the sequence and sends <see cref="stopped"/> (when one was running).</summary>
    public void Stop() => Teardown(true);

    /// <summary>Evaluates the current time now, building the graph (paused) when none runs.</summary>
    public void Evaluate()
    {
        if (!asset)
        {
            return;
        }
        if (graph is null)
        {
            Build();
            stateValue = PlayState.Paused;
        }
        EvaluateNow(FrameData.EvaluationType.Evaluate, 0);
    }

    /// <summary>Builds the graph again from the asset, keeping time and state (no events).</summary>
    public void RebuildGraph()
    {
        if (graph is null)
        {
            return;
        }
        var was = stateValue;
        var t = timeValue;
        Teardown(false);
        timeValue = t;
        timeSet = true;
        Build();
        stateValue = was;
        if (was == PlayState.Playing)
        {
            Mixers(true);
        }
    }

    public void SetGenericBinding(EngineObject key, EngineObject? value)
    {
        if (key is not null)
        {
            bindings[key] = value;
        }
    }

    /// <summary>The object bound to <paramref name="key"/> (a track), or null when none is or it is gone.</summary>
    public EngineObject? GetGenericBinding(EngineObject key) =>
        key is not null && bindings.TryGetValue(key, out var v) && v ? v : null;

    public void ClearGenericBinding(EngineObject key) => bindings.Remove(key);

    public void SetReferenceValue(string id, EngineObject? value) => references[id] = value;

    public EngineObject? GetReferenceValue(string id, out bool idValid)
    {
        idValid = references.TryGetValue(id, out var v);
        return idValid && v ? v : null;
    }

    public void ClearReferenceValue(string id) => references.Remove(id);

    protected override void OnEnable() => DirectorSystem.Current.Add(this);

    protected override void OnDisable() => DirectorSystem.Current.Remove(this);

    protected override void Start()
    {
        if (playOnAwake && asset && graph is null)
        {
            Play();
        }
    }

    protected override void OnDestroy() => Teardown(false);
}
