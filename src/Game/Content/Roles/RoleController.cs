using Engine;

namespace Game.Content.Roles;

/// <summary>
/// The characters' animator controller: one state per motion (its clip has the state's name), a trigger
/// of every motion's name that jumps to it from anywhere, motions that end going back to the resting state,
/// the result poses chosen by the bool "selectOk", and the int "idleType" (0 calm, 1 happy, 2 cross).
/// </summary>
public static class RoleController
{
    public const string SelectOk = "selectOk";
    public const string SelectOver = "selectOver";
    public const string IdleType = "idleType";

    const float Fade = 0.15f;

    /// <summary>Every trigger the controller knows.</summary>
    public static IReadOnlyList<string> Triggers { get; } =
        [.. RoleMotions.All.Select(m => m.name).Concat(RoleMotions.Aliases.Keys).Append(SelectOver).Distinct()];

    /// <summary>
    /// A controller for one rig. <paramref name="defaultState"/> is where it starts and where finished
    /// motions return; <paramref name="events"/> adds animation events (state, normalised time, method).
    /// </summary>
    public static RuntimeAnimatorController Build(RoleSkeleton skeleton, string defaultState = "idle", IEnumerable<(string state, float at, string function)>? events = null)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        var motions = RoleMotions.All.ToDictionary(m => m.name, StringComparer.Ordinal);
        if (!motions.ContainsKey(defaultState))
        {
            throw new ArgumentException($"no motion \"{defaultState}\"", nameof(defaultState));
        }
        var extra = (events ?? []).ToLookup(e => e.state, StringComparer.Ordinal);
        var b = RuntimeAnimatorController.Build(skeleton.IsGirl ? "Role01" : "Role04");
        foreach (var trigger in Triggers)
        {
            b.Trigger(trigger);
        }
        b.Bool(SelectOk).Int(IdleType);

        foreach (var m in motions.Values.OrderBy(m => m.name == defaultState ? 0 : 1))
        {
            var clip = Clip(skeleton, m);
            foreach (var (_, at, function) in extra[m.name])
            {
                clip.Event(at * m.length, function);
            }
            b.State(m.name, clip);
        }

        foreach (var m in motions.Values)
        {
            b.AnyState(m.name, t => t.If(m.name).Duration(Fade));
        }
        foreach (var (trigger, state) in RoleMotions.Aliases)
        {
            b.AnyState(state, t => t.If(trigger).Duration(Fade));
        }
        b.AnyState("Success1", t => t.If(SelectOver).If(SelectOk).Duration(Fade));
        b.AnyState("Lose1", t => t.If(SelectOver).IfNot(SelectOk).Duration(Fade));

        // The "calculating" poses end in the result they stand for.
        b.Transition("jisuan1", "Success1", t => t.ExitTime(1f).If(SelectOk).Duration(Fade));
        b.Transition("jisuan1", "Lose1", t => t.ExitTime(1f).IfNot(SelectOk).Duration(Fade));
        b.Transition("jisuan2", "Success2", t => t.ExitTime(1f).If(SelectOk).Duration(Fade));
        b.Transition("jisuan2", "Lose2", t => t.ExitTime(1f).IfNot(SelectOk).Duration(Fade));

        foreach (var m in motions.Values.Where(m => m.end == RoleMotionEnd.Return && !m.name.StartsWith("jisuan", StringComparison.Ordinal)))
        {
            b.Transition(m.name, m.next ?? defaultState, t => t.ExitTime(1f).Duration(0.25f));
        }

        b.Transition("idle", "happyIdle", t => t.Equal(IdleType, 1f).Duration(0.3f));
        b.Transition("idle", "angryIdle", t => t.Equal(IdleType, 2f).Duration(0.3f));
        b.Transition("happyIdle", "idle", t => t.NotEqual(IdleType, 1f).Duration(0.3f));
        b.Transition("angryIdle", "idle", t => t.NotEqual(IdleType, 2f).Duration(0.3f));
        return b.Done();
    }

    /// <summary>The motion as a clip over the rig's bones; every clip poses every animated joint.</summary>
    public static AnimationClip Clip(RoleSkeleton skeleton, RoleMotion motion)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        ArgumentNullException.ThrowIfNull(motion);
        var clip = new AnimationClip(motion.name, motion.length, motion.end == RoleMotionEnd.Loop ? WrapMode.Loop : WrapMode.Once);
        var length = motion.length;
        var lastTime = float.NaN;
        var last = default(RolePose);
        RolePose At(float s)
        {
            if (s != lastTime)
            {
                lastTime = s;
                last = motion.pose(s, Mathf.Clamp01(s / length));
            }
            return last;
        }

        var rest = skeleton.Size;
        var pelvisRest = new Vector3(0f, 0.8f * rest, 0f);
        clip.LocalPosition(skeleton.Pelvis, s => pelvisRest + (At(s).root * rest), CurveTime.Seconds);
        clip.LocalRotation(skeleton.Pelvis, s => At(s).pelvis, CurveTime.Seconds);
        clip.LocalRotation(skeleton.Spine, s => At(s).spine, CurveTime.Seconds);
        clip.LocalRotation(skeleton.Head, s => At(s).head, CurveTime.Seconds);
        clip.LocalRotation(skeleton.UpperArm('L'), s => At(s).lUpper, CurveTime.Seconds);
        clip.LocalRotation(skeleton.Forearm('L'), s => At(s).lFore, CurveTime.Seconds);
        clip.LocalRotation(skeleton.UpperArm('R'), s => At(s).rUpper, CurveTime.Seconds);
        clip.LocalRotation(skeleton.Forearm('R'), s => At(s).rFore, CurveTime.Seconds);
        clip.LocalRotation(skeleton.Thigh('L'), s => At(s).lThigh, CurveTime.Seconds);
        clip.LocalRotation(skeleton.Calf('L'), s => At(s).lCalf, CurveTime.Seconds);
        clip.LocalRotation(skeleton.Thigh('R'), s => At(s).rThigh, CurveTime.Seconds);
        clip.LocalRotation(skeleton.Calf('R'), s => At(s).rCalf, CurveTime.Seconds);
        foreach (var (at, function) in motion.events)
        {
            clip.Event(at * length, function);
        }
        return clip;
    }
}
