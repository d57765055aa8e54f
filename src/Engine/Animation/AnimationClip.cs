/*
 * Describes an animation in code: a length, a wrap mode, curves that compute values from time, and
 * events kept in time order. The fluent methods wrap a function in an AnimationClipCurve bound to
 * an AnimatedProperty adapter and add it to the clip. Players read the curves and events from
 * here, while SampleAnimation and SampleWeighted pose an object directly. The clip holds no
 * playback position, so several players can use the same one; the only shared state is a static
 * table of bindings per game object.
 */
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A procedural clip: a length, a wrap mode, curves over targets at relative paths and events.
/// The building methods return the clip so content code reads as one expression.
/// </summary>
public sealed class AnimationClip : EngineObject
{
    /// <summary>
    /// Kept in the order added.
    /// </summary>
    readonly List<AnimationClipCurve> curves = [];
    readonly List<AnimationEvent> eventList = [];

    // Targets found by SampleAnimation, kept per object while it lives.
    static readonly ConditionalWeakTable<GameObject, ClipBindings> sampled = new();

    public AnimationClip()
    {
    }

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        this.name = name;
        this.length = length;
        this.wrapMode = wrapMode;
    }

    /// <summary>Seconds.</summary>
    public float length { get; set; } = 1f;

    public float frameRate { get; set; } = 60f;

    public WrapMode wrapMode { get; set; } = WrapMode.Once;

    /// <summary>Animator states with this clip loop (or ping-pong) instead of holding the last frame.</summary>
    public bool isLooping => wrapMode is WrapMode.Loop or WrapMode.PingPong;

    public bool legacy { get; set; }

    /// <summary>
    /// Counts curves only: a clip that has nothing but events is still empty.
    /// </summary>
    public bool empty => curves.Count == 0;

    public IReadOnlyList<AnimationClipCurve> Curves => curves;

    /// <summary>The events in time order; assigning replaces them all.</summary>
    public AnimationEvent[] events
    {
        // Returns a new array, so adding or swapping entries in it does not reach the clip; assign
        // it back to do that.
        get => [.. eventList];
        set
        {
            eventList.Clear();
            // Assigning null clears the events.
            if (value is not null)
            {
                eventList.AddRange(value);
            }
            SortEvents();
        }
    }

    /// <summary>
    /// The live list without a copy, for readers inside the engine. Changes should go through
    /// AddEvent or events, which restore the time order.
    /// </summary>
    internal List<AnimationEvent> EventList => eventList;

    public void AddEvent(AnimationEvent evt)
    {
        eventList.Add(evt);
        SortEvents();
    }

    public AnimationClip AddCurve(AnimationClipCurve curve)
    {
        curves.Add(curve);
        return this;
    }

    /// <summary>
    /// The lambda is needed because a function returning Vector3 does not convert to one returning
    /// Vector4; calling it converts each result instead. By default f receives normalized time, not
    /// seconds.
    /// </summary>
    public AnimationClip LocalPosition(string path, Func<float, Vector3> f, CurveTime time = CurveTime.Normalized) =>
        AddCurve(new AnimationClipCurve(path, AnimatedProperty.LocalPosition, t => f(t), time));

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public AnimationClip LocalRotation(string path, Func<float, Vector3> euler, CurveTime time = CurveTime.Normalized) =>
        AddCurve(new AnimationClipCurve(path, AnimatedProperty.LocalRotation, t => euler(t), time));

    public AnimationClip LocalScale(string path, Func<float, Vector3> f, CurveTime time = CurveTime.Normalized) =>
        AddCurve(new AnimationClipCurve(path, AnimatedProperty.LocalScale, t => f(t), time));

    /// <summary>
    /// True becomes 1 and false 0, on either side of the 0.5 threshold at which the active flag
    /// switches on. Only channel 0 is used, as the flag is read from x.
    /// </summary>
    public AnimationClip Active(string path, Func<float, bool> f, CurveTime time = CurveTime.Normalized) =>
        AddCurve(new AnimationClipCurve(path, AnimatedProperty.Active, 0, t => f(t) ? 1f : 0f, time));

    public AnimationClip MaterialColor(string path, string property, Func<float, Color> f, CurveTime time = CurveTime.Normalized) =>
        AddCurve(new AnimationClipCurve(path, AnimatedProperty.MaterialColor(property), t => f(t), time));

    /// <summary>
    /// A single channel curve on channel 0, because a material float is written from x.
    /// </summary>
    public AnimationClip MaterialFloat(string path, string property, Func<float, float> f, CurveTime time = CurveTime.Normalized) =>
        AddCurve(new AnimationClipCurve(path, AnimatedProperty.MaterialFloat(property), 0, f, time));

    public AnimationClip Property(string path, IAnimatedProperty property, Func<float, Vector4> f, CurveTime time = CurveTime.Normalized) =>
        AddCurve(new AnimationClipCurve(path, property, f, time));

    /// <summary>
    /// The channel must be 0 to 3, or the curve's constructor throws.
    /// </summary>
    public AnimationClip Property(string path, IAnimatedProperty property, int channel, Func<float, float> f, CurveTime time = CurveTime.Normalized) =>
        AddCurve(new AnimationClipCurve(path, property, channel, f, time));

    /// <summary>
    /// The action gets the target object and the time. AnimationClipCurve.Apply calls it only at a
    /// weight of 0.5 or more, so it should not count on running at each step of a fade.
    /// </summary>
    public AnimationClip Custom(string path, Action<GameObject, float> action, CurveTime time = CurveTime.Normalized) =>
        AddCurve(new AnimationClipCurve(path, action, time));

    /// <summary>A curve over seconds into the clip on one channel of a property.</summary>
    public AnimationClip SetCurve(string relativePath, IAnimatedProperty property, int channel, AnimationCurve curve) =>
        AddCurve(new AnimationClipCurve(relativePath, property, channel, curve.Evaluate, CurveTime.Seconds));

    /// <summary>
    /// A curve over seconds by property name, as the classic engine names them: on Transform
    /// "localPosition.x", "localEulerAngles.y" (or "localEulerAnglesRaw.y"), "localScale.z"; on GameObject
    /// "m_IsActive"; on a Renderer "material._Name" (a float) or "material._Name.r" (a colour channel).
    /// </summary>
    public void SetCurve(string relativePath, Type type, string propertyName, AnimationCurve curve)
    {
        // An unsupported name throws here, before a curve is added, so a failed call leaves the
        // clip unchanged.
        var (property, channel) = PropertyByName(type, propertyName);
        SetCurve(relativePath, property, channel, curve);
    }

    public AnimationClip Event(float time, string functionName) => AddEventFluent(new AnimationEvent(time, functionName));

    public AnimationClip Event(float time, string functionName, string argument) =>
        AddEventFluent(new AnimationEvent(time, functionName) { stringParameter = argument });

    public AnimationClip Event(float time, string functionName, int argument) =>
        AddEventFluent(new AnimationEvent(time, functionName) { intParameter = argument });

    public AnimationClip Event(float time, string functionName, float argument) =>
        AddEventFluent(new AnimationEvent(time, functionName) { floatParameter = argument });

    /// <summary>
    /// Also takes arguments that fit no other overload: 0.5 without the f suffix is a double, so it
    /// is boxed and lands in objectReferenceParameter, not floatParameter.
    /// </summary>
    public AnimationClip Event(float time, string functionName, object argument) =>
        AddEventFluent(new AnimationEvent(time, functionName) { objectReferenceParameter = argument });

    /// <summary>Poses <paramref name="go"/> as this clip stands <paramref name="time"/> seconds in (no events).</summary>
    public void SampleAnimation(GameObject go, float time) =>
        sampled.GetValue(go, static g => new ClipBindings(g)).Sample(this, time, wrapMode, 1f);

    /// <summary>Mixes this clip's pose at <paramref name="time"/> seconds into <paramref name="go"/>'s current one by <paramref name="weight"/>.</summary>
    internal void SampleWeighted(GameObject go, double time, float weight) =>
        sampled.GetValue(go, static g => new ClipBindings(g)).Sample(this, time, wrapMode, weight);

    AnimationClip AddEventFluent(AnimationEvent evt)
    {
        AddEvent(evt);
        return this;
    }

    /// <summary>
    /// List.Sort is not stable, so events with equal times have no guaranteed order among
    /// themselves.
    /// </summary>
    void SortEvents() => eventList.Sort(static (a, b) => a.time.CompareTo(b.time));

    /// <summary>
    /// Splits at the last dot into a head and an axis, then maps them by target type.
    /// "localPosition.y" on Transform gives LocalPosition and channel 1. Names that match no case
    /// end in the exception at the bottom.
    /// </summary>
    static (IAnimatedProperty Property, int Channel) PropertyByName(Type type, string propertyName)
    {
        var dot = propertyName.LastIndexOf('.');
        var axis = dot >= 0 ? propertyName[(dot + 1)..] : "";
        var head = dot >= 0 ? propertyName[..dot] : propertyName;
        if (typeof(Transform).IsAssignableFrom(type))
        {
            var property = head switch
            {
                "localPosition" or "m_LocalPosition" => AnimatedProperty.LocalPosition,
                "localEulerAngles" or "localEulerAnglesRaw" or "localEulerAnglesBaked" => AnimatedProperty.LocalRotation,
                "localScale" or "m_LocalScale" => AnimatedProperty.LocalScale,
                _ => null,
            };
            var channel = axis switch { "x" => 0, "y" => 1, "z" => 2, _ => -1 };
            // Both parts must be known; "localPosition" without an axis has channel -1 and falls
            // through to the exception.
            if (property is not null && channel >= 0)
            {
                return (property, channel);
            }
        }
        else if (typeof(GameObject).IsAssignableFrom(type) && propertyName == "m_IsActive")
        {
            return (AnimatedProperty.Active, 0);
        }
        else if (typeof(Renderer).IsAssignableFrom(type) && propertyName.StartsWith("material.", StringComparison.Ordinal))
        {
            var rest = propertyName["material.".Length..];
            var channel = axis switch { "r" or "x" => 0, "g" or "y" => 1, "b" or "z" => 2, "a" or "w" => 3, _ => -1 };
            // "material._Color.g" leaves "_Color.g", so the result is the colour "_Color" on
            // channel 1. The test for a second dot matters for a float whose name looks like an
            // axis: "material.x" has channel 0 but leaves just "x", which must be read as a float.
            if (channel >= 0 && rest.Contains('.', StringComparison.Ordinal))
            {
                return (AnimatedProperty.MaterialColor(rest[..rest.LastIndexOf('.')]), channel);
            }
            return (AnimatedProperty.MaterialFloat(rest), 0);
        }
        throw new ArgumentException($"Cannot animate \"{propertyName}\" on {type.Name}", nameof(propertyName));
    }
}
