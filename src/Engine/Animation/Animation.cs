/*
 * Plays named clips on a game object, driven by AnimatorSystem while the component is enabled.
 * Clips live in two parallel lists, from which a list of AnimationState objects is built on first
 * use; playback time and the enabled flag live in those states. Changing the clips only discards
 * the state list, and the next access rebuilds it, taking over states whose name and clip are
 * unchanged. On each step Advance moves the time of the enabled states, writes their pose through
 * ClipBindings and then fires the events passed on the way.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// The legacy single-clip player: named clips, one playing at a time. Plays <see cref="clip"/> when
/// switched on if <see cref="playAutomatically"/>. A clip that plays once stops at its end (holding
/// the last pose) and rewinds; <see cref="WrapMode.ClampForever"/> holds the end and keeps playing.
/// </summary>
public sealed class Animation : Behaviour, IAnimated, IEnumerable<AnimationState>
{
    // Not readonly: Instantiate copies the clip lists.
    List<string> clipNames = [];
    /// <summary>
    /// Parallel to clipNames: index i in both lists describes one clip, so each insert or removal
    /// must touch both.
    /// </summary>
    List<AnimationClip> clipList = [];
    AnimationClip? defaultClip;

    /// <summary>
    /// Null means the clips changed or nothing has asked yet; go through States, which rebuilds it.
    /// </summary>
    [NonSerialized]
    List<AnimationState>? states;

    /// <summary>
    /// The last built list, kept between Invalidate and the next BuildStates so that playback can
    /// be carried over.
    /// </summary>
    [NonSerialized]
    List<AnimationState>? previous;

    [NonSerialized]
    ClipBindings? bindings;

    [NonSerialized]
    Func<bool>? stillPlaying;

    public AnimationClip? clip
    {
        get => defaultClip;
        set
        {
            defaultClip = value;
            Invalidate();
        }
    }

    public bool playAutomatically { get; set; } = true;

    public WrapMode wrapMode { get; set; } = WrapMode.Default;

    public bool animatePhysics { get; set; }

    public bool isPlaying => States.Exists(s => s.enabled);

    public AnimationState? this[string name] => States.Find(s => s.name == name);

    List<AnimationState> States => states ??= BuildStates();

    public void AddClip(AnimationClip clip, string newName)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var i = clipNames.IndexOf(newName);
        // A known name gets its clip replaced in place. Reuse also compares the clip, so a
        // different clip under that name starts with a new state.
        if (i >= 0)
        {
            clipList[i] = clip;
        }
        else
        {
            clipNames.Add(newName);
            clipList.Add(clip);
        }
        Invalidate();
    }

    public void RemoveClip(string clipName)
    {
        var i = clipNames.IndexOf(clipName);
        if (i >= 0)
        {
            clipNames.RemoveAt(i);
            clipList.RemoveAt(i);
            Invalidate();
        }
    }

    public void RemoveClip(AnimationClip clip)
    {
        // Runs backwards so that removing an entry does not shift the ones still to be checked;
        // one clip may be listed under several names.
        for (var i = clipList.Count - 1; i >= 0; i--)
        {
            if (clipList[i] == clip)
            {
                clipNames.RemoveAt(i);
                clipList.RemoveAt(i);
            }
        }
        Invalidate();
    }

    public AnimationClip? GetClip(string name) => this[name]?.clip;

    public int GetClipCount() => States.Count;

    public bool IsPlaying(string name) => this[name]?.enabled ?? false;

    /// <summary>Plays the default clip.</summary>
    public bool Play() => defaultClip is not null && Play(NameOf(defaultClip));

    /// <summary>Stops the others and plays this one; one already playing carries on.</summary>
    public bool Play(string animation)
    {
        var target = this[animation];
        if (target is null)
        {
            Debug.LogWarning($"The animation state {animation} could not be played because it couldn't be found!");
            return false;
        }
        foreach (var s in States)
        {
            if (s != target && s.enabled)
            {
                StopState(s);
            }
        }
        // Time is left as it stands, normally 0 because StopState rewinds. Fresh marks the first
        // step after a start and is cleared by Advance once it has been read.
        if (!target.enabled)
        {
            target.enabled = true;
            target.Fresh = true;
        }
        return true;
    }

    /// <summary>Switches at once; there is no blend.</summary>
    public void CrossFade(string animation, float fadeLength = 0.3f)
    {
        _ = fadeLength;
        Play(animation);
    }

    public void Stop()
    {
        foreach (var s in States)
        {
            StopState(s);
        }
    }

    public void Stop(string name)
    {
        if (this[name] is { } s)
        {
            StopState(s);
        }
    }

    public void Rewind()
    {
        foreach (var s in States)
        {
            s.Time = 0;
        }
    }

    public void Rewind(string name)
    {
        if (this[name] is { } s)
        {
            s.Time = 0;
        }
    }

    /// <summary>Writes the pose of the playing states as they stand now.</summary>
    public void Sample()
    {
        // Neither moves time nor fires events, so it can be called to show a changed time at once.
        foreach (var s in States)
        {
            if (s.enabled)
            {
                Bindings.Sample(s.clip, s.Time, s.wrapMode, s.weight);
            }
        }
    }

    public IEnumerator<AnimationState> GetEnumerator() => States.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected override void OnEnable()
    {
        AnimatorSystem.Current.Add(this);
        if (playAutomatically && defaultClip is not null)
        {
            Play();
        }
    }

    protected override void OnDisable() => AnimatorSystem.Current.Remove(this);

    double IAnimated.DeltaFrom(double scaled, double unscaled) => scaled;

    void IAnimated.Advance(double dt)
    {
        if (IsDestroyed)
        {
            return;
        }
        // Event handlers may change the clips and so replace States. The loop keeps walking the
        // list it started with, and the second bound ends it early if the new list is shorter.
        var list = States;
        stillPlaying ??= () => !IsDestroyed && gameObject.activeInHierarchy;
        for (var i = 0; i < list.Count && i < States.Count; i++)
        {
            var s = list[i];
            if (!s.enabled)
            {
                continue;
            }
            var from = s.Time;
            s.Time += dt * s.speed;
            var wrap = s.wrapMode;
            // Only Once ends by itself, at the length when playing forwards or at 0 when playing
            // backwards. With length 1 and speed 1, a step of 0.1 from 0.95 reaches 1.05, so the
            // pose is sampled at exactly 1 and events cover 0.95 to 1.
            var ends = wrap == WrapMode.Once && (s.speed >= 0 ? s.Time >= s.length : s.Time <= 0);
            var to = ends ? (s.speed >= 0 ? s.length : 0) : s.Time;
            Bindings.Sample(s.clip, to, wrap, s.weight);
            var fresh = s.Fresh;
            s.Fresh = false;
            // Stopped before the events fire, so a handler that plays this same clip again really
            // restarts it; stopping afterwards would cancel that restart.
            if (ends)
            {
                StopState(s);
            }
            Bindings.FireEvents(s.clip, from, to, fresh, wrap, false, stillPlaying);
            // A handler may have destroyed or deactivated the object, in which case the remaining
            // states must not be advanced.
            if (!stillPlaying())
            {
                return;
            }
        }
    }

    void Invalidate()
    {
        // A second change before any rebuild finds states already null; falling back to previous
        // keeps the playback of the earlier list from being lost.
        previous = states ?? previous;
        states = null;
    }

    static void StopState(AnimationState s)
    {
        s.enabled = false;
        s.Time = 0;
    }

    ClipBindings Bindings => bindings ??= new ClipBindings(gameObject);

    /// <summary>
    /// A listed default clip plays under its first registered name; an unlisted one uses its own
    /// name, matching the state BuildStates creates for it.
    /// </summary>
    string NameOf(AnimationClip c)
    {
        var i = clipList.IndexOf(c);
        return i >= 0 ? clipNames[i] : c.name;
    }

    // Rebuilt after the clips change; states that stay keep their playback.
    List<AnimationState> BuildStates()
    {
        var list = new List<AnimationState>();
        // An unlisted default clip still needs a state, or Play() could not find it. It goes
        // first, so a name lookup meets it before a listed clip of the same name.
        if (defaultClip is not null && !clipList.Contains(defaultClip))
        {
            list.Add(Reuse(defaultClip.name, defaultClip));
        }
        for (var i = 0; i < clipList.Count; i++)
        {
            list.Add(Reuse(clipNames[i], clipList[i]));
        }
        previous = null;
        return list;
    }

    AnimationState Reuse(string name, AnimationClip c) =>
        previous?.Find(s => s.name == name && s.clip == c) ?? new AnimationState(this, name, c);
}
