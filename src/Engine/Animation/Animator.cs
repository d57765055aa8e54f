/*
 * Runs the layers of a controller as state machines and turns their play heads into poses and
 * events. Ready lazily builds one LayerPlayback per layer, and a null layers field means that
 * everything must be built again, which is how Rebind, a new controller and switching off reset
 * the animator. Tick guards against re-entry and calls Run, which steps all layers, then samples
 * all poses, then fires the events. Step moves the play heads through Move, which records event
 * windows, and starts transitions picked by Choose. Play and the CrossFade methods change the same
 * LayerPlayback objects between updates.
 */
namespace Engine;

/// <summary>
/// Plays a <see cref="RuntimeAnimatorController"/> on its object: each layer runs its state machine,
/// samples the clips onto the object and its children and fires their events. Advanced in the Animate
/// phase (or by hand with <see cref="Update(float)"/>). Unless <see cref="keepAnimatorStateOnDisable"/>,
/// switching it off returns every layer to its default state and every parameter to its default.
/// </summary>
public sealed partial class Animator : Behaviour, IAnimated
{
    RuntimeAnimatorController? controller;
    float speedField = 1f;

    /// <summary>
    /// Non-null means initialized: bindings exists and values matches the controller's parameters.
    /// </summary>
    [NonSerialized]
    LayerPlayback[]? layers;

    [NonSerialized]
    ClipBindings? bindings;

    /// <summary>
    /// Stretches of clip time passed in the current update, collected by Move and fired at the end
    /// of Run.
    /// </summary>
    [NonSerialized]
    readonly List<EventWindow> windows = [];

    [NonSerialized]
    Func<bool>? stillPlaying;

    [NonSerialized]
    HashSet<string>? warned;

    [NonSerialized]
    bool ticking;

    public RuntimeAnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            // Assigning the same controller again leaves playback and parameter values untouched.
            if (controller == value)
            {
                return;
            }
            controller = value;
            // Old layers and values are laid out for the previous controller, so both go together;
            // the next Ready builds them for the new one.
            layers = null;
            values = [];
            bindings?.Clear();
        }
    }

    /// <summary>Multiplies every layer's time.</summary>
    public float speed
    {
        get => speedField;
        set => speedField = value;
    }

    public bool keepAnimatorStateOnDisable { get; set; }

    public AnimatorUpdateMode updateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>Kept for the game; animators always animate.</summary>
    public AnimatorCullingMode cullingMode { get; set; } = AnimatorCullingMode.AlwaysAnimate;

    /// <summary>Kept for the game; clips here carry no root motion.</summary>
    public bool applyRootMotion { get; set; }

    public bool fireEvents { get; set; } = true;

    public bool logWarnings { get; set; } = true;

    public bool isInitialized => layers is not null;

    public int layerCount => controller?.layers.Length ?? 0;

    /// <summary>The hash the animator uses for state, parameter and tag names (CRC-32 of the UTF-8 text).</summary>
    public static int StringToHash(string name) => Crc32.Of(name);

    /// <summary>Advances the animator by <paramref name="deltaTime"/> seconds (times <see cref="speed"/>), also while it is switched off.</summary>
    public void Update(float deltaTime) => Tick(deltaTime);

    /// <summary>Back to the default states and parameter values, and find the curve targets again.</summary>
    public void Rebind()
    {
        layers = null;
        values = [];
        bindings?.Clear();
    }

    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime);

    /// <summary>Jumps to a state; with no time given a state already playing carries on, another starts at 0.</summary>
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        // Find reports a missing state itself, so the call simply ends.
        if (!Find(stateNameHash, layer, out var lp, out var state))
        {
            return;
        }
        if (float.IsNegativeInfinity(normalizedTime))
        {
            // The state carries on only if no fade runs. During a fade, even a Play of the current
            // state restarts it at 0 and drops the fade.
            if (lp.Current.State == state && lp.Next is null)
            {
                return;
            }
            normalizedTime = 0f;
        }
        lp.Current = new StatePlayback(state, (double)normalizedTime * state.length);
        lp.Next = null;
    }

    /// <summary>
    /// Play expects a fraction of the state's length, so seconds are divided by it: 0.5 s into a 2
    /// s state gives 0.25. Negative infinity means "no time given" and passes through unchanged.
    /// The small minimum avoids dividing by zero.
    /// </summary>
    public void PlayInFixedTime(string stateName, int layer = -1, float fixedTime = float.NegativeInfinity) =>
        Play(stateName, layer, float.IsNegativeInfinity(fixedTime) ? fixedTime : fixedTime / Math.Max(StateLength(stateName, layer), 1e-6f));

    /// <summary>Cross-fades to a state over a fraction of the current state's length.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        CrossFade(StringToHash(stateName), normalizedTransitionDuration, layer, normalizedTimeOffset);

    public void CrossFade(int stateHashName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        if (Find(stateHashName, layer, out var lp, out var state))
        {
            // If a fade is running, StartFade makes its target the state to leave, so the fraction
            // is measured on that one. With a length of 2 s, 0.25 gives a fade of 0.5 s.
            var from = lp.Next ?? lp.Current;
            StartFade(lp, state, normalizedTransitionDuration * from.State.length, float.IsNegativeInfinity(normalizedTimeOffset) ? 0f : normalizedTimeOffset);
        }
    }

    /// <summary>
    /// The duration is already in seconds, but StartFade takes the offset as a fraction of the
    /// length, hence the division.
    /// </summary>
    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float fixedTimeOffset = 0f)
    {
        if (Find(StringToHash(stateName), layer, out var lp, out var state))
        {
            StartFade(lp, state, fixedTransitionDuration, fixedTimeOffset / state.length);
        }
    }

    /// <summary>
    /// Layer calls Ready, so even a query can build the playback state. Without a controller or
    /// with a bad index the result is an empty info.
    /// </summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex) =>
        Layer(layerIndex) is { } lp ? new AnimatorStateInfo(lp.Current.State, lp.Current.Time, lp.Current.Multiplier) : default;

    /// <summary>The state being faded to, or an empty info when no transition runs.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex) =>
        Layer(layerIndex)?.Next is { } n ? new AnimatorStateInfo(n.State, n.Time, n.Multiplier) : default;

    public AnimatorClipInfo[] GetCurrentAnimatorClipInfo(int layerIndex) =>
        Layer(layerIndex) is { } lp && lp.Current.State.motion is { } clip ? [new AnimatorClipInfo(clip, 1f - lp.FadeWeight)] : [];

    public AnimatorClipInfo[] GetNextAnimatorClipInfo(int layerIndex) =>
        Layer(layerIndex) is { Next.State.motion: { } clip } lp ? [new AnimatorClipInfo(clip, lp.FadeWeight)] : [];

    public bool IsInTransition(int layerIndex) => Layer(layerIndex)?.Next is not null;

    /// <summary>
    /// Reads the controller rather than the playback layers, so it answers without initializing the
    /// animator.
    /// </summary>
    public bool HasState(int layerIndex, int stateID) =>
        controller is not null && layerIndex >= 0 && layerIndex < controller.layers.Length && controller.layers[layerIndex].FindState(stateID) is not null;

    public string GetLayerName(int layerIndex) =>
        controller is not null && layerIndex >= 0 && layerIndex < controller.layers.Length ? controller.layers[layerIndex].name : "";

    public int GetLayerIndex(string layerName) => controller is null ? -1 : Array.FindIndex(controller.layers, l => l.name == layerName);

    public float GetLayerWeight(int layerIndex) => Layer(layerIndex)?.Weight ?? 0f;

    /// <summary>Weights mix layers over the ones below; the base layer always counts fully.</summary>
    public void SetLayerWeight(int layerIndex, float weight)
    {
        if (Layer(layerIndex) is { } lp)
        {
            lp.Weight = Mathf.Clamp01(weight);
        }
    }

    protected override void OnEnable() => AnimatorSystem.Current.Add(this);

    /// <summary>
    /// The bindings stay, so switching on again reuses them; only Rebind and a new controller clear
    /// them.
    /// </summary>
    protected override void OnDisable()
    {
        AnimatorSystem.Current.Remove(this);
        if (!keepAnimatorStateOnDisable)
        {
            layers = null;
            values = [];
        }
    }

    double IAnimated.DeltaFrom(double scaled, double unscaled) => updateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled;

    void IAnimated.Advance(double dt) => Tick(dt);

    /// <summary>One update: advance every layer, take transitions, write the pose, then fire the events passed.</summary>
    void Tick(double dt)
    {
        if (IsDestroyed || ticking || !Ready())
        {
            return; // an event handler updating its own animator by hand is ignored
        }
        // Reset in the finally block, so an exception during the update can't block later ones.
        ticking = true;
        try
        {
            Run(dt * speedField);
        }
        finally
        {
            ticking = false;
        }
    }

    /// <summary>
    /// Events come last because their handlers may rebind the animator or change its controller,
    /// which sets layers to null while the loops above still need it.
    /// </summary>
    void Run(double dt)
    {
        windows.Clear();
        // Layers step in order and share the parameters, so a trigger used up by one layer is no
        // longer set for the layers after it.
        foreach (var lp in layers!)
        {
            Step(lp, dt);
        }
        for (var i = 0; i < layers!.Length; i++)
        {
            var lp = layers[i];
            var w = i == 0 ? 1f : lp.Weight;
            // The current state goes in at the full layer weight and the next one is sampled over
            // it, so the order of the two calls matters.
            Pose(lp.Current, w);
            if (lp.Next is { } next)
            {
                Pose(next, w * lp.FadeWeight);
            }
        }
        if (!fireEvents)
        {
            return;
        }
        // Created once and reused, so updates don't allocate a delegate. It is asked before each
        // window and also passed on, because a handler may destroy or deactivate the object.
        stillPlaying ??= () => !IsDestroyed && gameObject.activeInHierarchy;
        for (var i = 0; i < windows.Count && stillPlaying(); i++)
        {
            var w = windows[i];
            bindings!.FireEvents(w.Clip, w.From, w.To, w.Inclusive, w.Wrap, true, stillPlaying);
        }
    }

    void Step(LayerPlayback lp, double dt)
    {
        var cur = lp.Current;
        // Read before Move changes the time; the exit time test needs both ends of the step.
        var before = cur.Normalized;
        Move(cur, dt);
        if (lp.Next is { } next)
        {
            Move(next, dt);
            // The absolute value lets a fade finish when time runs backwards. With a duration of
            // 0.25 s and steps of 0.1 s it ends on the third update.
            lp.FadeElapsed += Math.Abs(dt);
            if (lp.FadeElapsed >= lp.FadeDuration)
            {
                lp.Current = next;
                lp.Next = null;
            }
            // No transition is considered while a fade runs, nor in the update that ends it.
            return;
        }
        var after = cur.Normalized;
        if (Choose(lp, cur, before, after) is { } t)
        {
            ConsumeTriggers(t);
            // A duration that isn't fixed is a fraction of the state being left: 0.25 of a 2 s
            // state is 0.5 s.
            var seconds = t.hasFixedDuration ? t.duration : t.duration * cur.State.length;
            StartFade(lp, t.destinationState, seconds, t.offset);
        }
    }

    void Move(StatePlayback p, double dt)
    {
        var state = p.State;
        // Read on every move, so a changed parameter acts at once. If the parameter is missing or
        // not a float, GetFloat gives 0 and the state stands still.
        p.Multiplier = state.speedParameterActive ? GetFloat(state.speedParameter!) : 1f;
        var from = p.Time;
        p.Time += dt * state.speed * p.Multiplier;
        if (state.motion is { } clip && clip.EventList.Count > 0)
        {
            // Both states of a fade come through here, so both can fire events. Fresh is passed on
            // before it is cleared below, so later moves hand over false.
            windows.Add(new EventWindow(clip, from, p.Time, p.Fresh, state.Wrap));
        }
        p.Fresh = false;
    }

    static void StartFade(LayerPlayback lp, AnimatorState state, double seconds, float offset)
    {
        var p = new StatePlayback(state, (double)offset * state.length);
        // No time to fade means an instant switch, which also ends a running fade.
        if (seconds <= 0)
        {
            lp.Current = p;
            lp.Next = null;
            return;
        }
        // A layer holds at most two states, so the running fade's target becomes the current state
        // and the one it was leaving is dropped.
        if (lp.Next is { } running)
        {
            lp.Current = running;
        }
        lp.Next = p;
        lp.FadeElapsed = 0;
        lp.FadeDuration = seconds;
    }

    /// <summary>
    /// The first passing transition wins, with any-state ones tried first, so their order in the
    /// lists is their priority.
    /// </summary>
    AnimatorStateTransition? Choose(LayerPlayback lp, StatePlayback cur, double before, double after)
    {
        foreach (var t in lp.Layer.anyStateTransitions)
        {
            if ((t.canTransitionToSelf || t.destinationState != cur.State) && Passes(t, before, after))
            {
                return t;
            }
        }
        foreach (var t in cur.State.transitions)
        {
            if (Passes(t, before, after))
            {
                return t;
            }
        }
        return null;
    }

    bool Passes(AnimatorStateTransition t, double before, double after)
    {
        if (t.hasExitTime && !ExitReached(t.exitTime, before, after))
        {
            return false;
        }
        foreach (var c in t.conditions)
        {
            if (!Holds(c))
            {
                return false;
            }
        }
        // All conditions had to hold to get here. A transition with neither an exit time nor a
        // condition never passes.
        return t.hasExitTime || t.conditions.Length > 0;
    }

    /// <summary>Below 1 the exit time comes round in every loop (crossed this update); from 1 up it holds once reached.</summary>
    static bool ExitReached(float exitTime, double before, double after)
    {
        if (exitTime >= 1f)
        {
            return after >= exitTime;
        }
        // k is the last loop whose exit point has been reached. With exit time 0.75, going from
        // 1.7 to 1.8 gives k = 1, which is above 0.95, so it was crossed now. Going on from 1.8 to
        // 1.9, k is still 1 but not above 1.05, so it doesn't count twice.
        var k = Math.Floor(after - exitTime);
        return k >= 0 && k > before - exitTime;
    }

    void Pose(StatePlayback p, float weight)
    {
        if (p.State.motion is { } clip && weight > 0f)
        {
            bindings!.Sample(clip, p.Time, p.State.Wrap, weight);
        }
    }

    bool Ready()
    {
        if (layers is not null)
        {
            return true;
        }
        if (controller is null || gameObjectField is null)
        {
            return false;
        }
        bindings ??= new ClipBindings(gameObject);
        layers = new LayerPlayback[controller.layers.Length];
        for (var i = 0; i < layers.Length; i++)
        {
            var def = controller.layers[i];
            // A layer without states still needs a current state, so it gets an empty one.
            var state = def.defaultState ?? (def.states.Count > 0 ? def.states[0] : null) ?? new AnimatorState("Empty");
            layers[i] = new LayerPlayback(def, new StatePlayback(state, 0));
        }
        ResetValues();
        return true;
    }

    LayerPlayback? Layer(int index) => Ready() && index >= 0 && index < layers!.Length ? layers[index] : null;

    float StateLength(string stateName, int layer) =>
        Find(StringToHash(stateName), layer, out _, out var s, quiet: true) ? s.length : 1f;

    /// <summary>
    /// A negative layer searches them all and takes the first that has the state. When it returns
    /// false, lp and state are null despite their types. With quiet set, StateLength leaves the
    /// warning to the Play call that follows.
    /// </summary>
    bool Find(int hash, int layer, out LayerPlayback lp, out AnimatorState state, bool quiet = false)
    {
        lp = null!;
        state = null!;
        if (!Ready())
        {
            if (!quiet)
            {
                WarnOnce("Animator is not playing an AnimatorController");
            }
            return false;
        }
        for (var i = 0; i < layers!.Length; i++)
        {
            if ((layer < 0 || layer == i) && layers[i].Layer.FindState(hash) is { } s)
            {
                lp = layers[i];
                state = s;
                return true;
            }
        }
        if (!quiet)
        {
            Warn(layer >= layers.Length ? $"Invalid Layer Index '{layer}'" : "Animator.GotoState: State could not be found");
        }
        return false;
    }

    void Warn(string message)
    {
        if (logWarnings)
        {
            Debug.LogWarning($"{message} (\"{name}\")");
        }
    }

    /// <summary>
    /// Add returns false for a message already in the set, so a mistake repeated in each update is
    /// logged once per animator.
    /// </summary>
    void WarnOnce(string message)
    {
        if ((warned ??= []).Add(message))
        {
            Warn(message);
        }
    }
}
