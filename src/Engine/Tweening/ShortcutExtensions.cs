/*
 * Builds tweens that read and write a Transform through a getter and a setter, and forwards
 * control calls for an object's tweens to DOTween. Each Transform shortcut, directly or through
 * its helper, calls SetTarget, and the DOKill to DORewind group finds tweens by that same object.
 * Single-axis moves and scales share Axis and ScaleAxis, Euler rotations share Rotate, and
 * position shakes and punches pass through Snap. The lambdas read the transform when they are
 * called, not when the shortcut is, so a delayed or sequenced tween can start from the state it
 * finds.
 */
namespace Engine.Tweening;

/// <summary>Tween shortcuts on transforms, and tween control by target on any engine object.</summary>
public static class ShortcutExtensions
{
    /// <summary>
    /// Writes the whole vector at each step, so it also holds the axes that do not change; DOMoveX,
    /// DOMoveY and DOMoveZ leave the other axes free.
    /// </summary>
    public static TweenerCore<Vector3> DOMove(this Transform target, Vector3 endValue, float duration, bool snapping = false) =>
        DOTween.To(() => target.position, x => target.position = x, endValue, duration).SetOptions(snapping).SetTarget(target);

    /// <summary>
    /// The number indexes the vector, 0 for x, 1 for y and 2 for z, and false selects world
    /// position.
    /// </summary>
    public static TweenerCore<float> DOMoveX(this Transform target, float endValue, float duration, bool snapping = false) =>
        Axis(target, false, 0, endValue, duration, snapping);

    public static TweenerCore<float> DOMoveY(this Transform target, float endValue, float duration, bool snapping = false) =>
        Axis(target, false, 1, endValue, duration, snapping);

    public static TweenerCore<float> DOMoveZ(this Transform target, float endValue, float duration, bool snapping = false) =>
        Axis(target, false, 2, endValue, duration, snapping);

    public static TweenerCore<Vector3> DOLocalMove(this Transform target, Vector3 endValue, float duration, bool snapping = false) =>
        DOTween.To(() => target.localPosition, x => target.localPosition = x, endValue, duration).SetOptions(snapping).SetTarget(target);

    public static TweenerCore<float> DOLocalMoveX(this Transform target, float endValue, float duration, bool snapping = false) =>
        Axis(target, true, 0, endValue, duration, snapping);

    public static TweenerCore<float> DOLocalMoveY(this Transform target, float endValue, float duration, bool snapping = false) =>
        Axis(target, true, 1, endValue, duration, snapping);

    public static TweenerCore<float> DOLocalMoveZ(this Transform target, float endValue, float duration, bool snapping = false) =>
        Axis(target, true, 2, endValue, duration, snapping);

    /// <summary>
    /// Tweens one component and merges it into the vector read afresh at each write, which lets
    /// tweens on different axes of one transform run together. With position (5, 2, 7), axis 1 and
    /// value 3, the write is (5, 3, 7). A vector kept from the start would undo moves on the other
    /// axes.
    /// </summary>
    static TweenerCore<float> Axis(Transform target, bool local, int axis, float endValue, float duration, bool snapping) =>
        DOTween.To(() => (local ? target.localPosition : target.position)[axis], x =>
        {
            var p = local ? target.localPosition : target.position;
            p[axis] = x;
            if (local)
            {
                target.localPosition = p;
            }
            else
            {
                target.position = p;
            }
        }, endValue, duration).SetOptions(snapping).SetTarget(target);

    /// <summary>World rotation to Euler angles.</summary>
    public static TweenerCore<Vector3> DORotate(this Transform target, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(target, () => target.rotation, q => target.rotation = q, endValue, duration, mode);

    /// <summary>Local rotation to Euler angles; FastBeyond360 interpolates the angles themselves (0 to 720 spins twice).</summary>
    public static TweenerCore<Vector3> DOLocalRotate(this Transform target, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(target, () => target.localRotation, q => target.localRotation = q, endValue, duration, mode);

    /// <summary>
    /// Tweens Euler angles as a Vector3 and turns them into a quaternion at each write; get and set
    /// choose world or local rotation. The add modes tween an offset that starts at zero, while the
    /// other two tween from the current angles.
    /// </summary>
    static TweenerCore<Vector3> Rotate(Transform target, Func<Quaternion> get, Action<Quaternion> set, Vector3 endValue, float duration, RotateMode mode)
    {
        TweenerCore<Vector3> t;
        if (mode is RotateMode.WorldAxisAdd or RotateMode.LocalAxisAdd)
        {
            // Shared by both lambdas below. The getter fills it, so the getter must run before the
            // first write, and reading the start again takes the rotation at that moment as the
            // new base.
            var baseRotation = Quaternion.identity;
            // Multiplying the offset on the left turns about the world axes, on the right about
            // the object's own axes.
            bool world = mode == RotateMode.WorldAxisAdd;
            t = DOTween.To(() =>
            {
                baseRotation = get();
                // The start is a zero offset, so endValue is the amount to add: from y = 30,
                // adding 90 ends at 120 and not at 90.
                return Vector3.zero;
            }, e => set(world ? Quaternion.Euler(e) * baseRotation : baseRotation * Quaternion.Euler(e)), endValue, duration);
        }
        else
        {
            t = DOTween.To(() => get().eulerAngles, e => set(Quaternion.Euler(e)), endValue, duration);
            if (mode == RotateMode.Fast)
            {
                // Replaces the end by the start plus the shortest signed difference on each axis.
                // From 350 to 10 the end becomes 370, a turn of 20 degrees, where the raw numbers
                // would turn back through 340. The new end may lie outside 0 to 360, which
                // Quaternion.Euler accepts.
                t.fixEnd = static (start, end) => new Vector3(
                    start.x + Mathf.DeltaAngle(start.x, end.x),
                    start.y + Mathf.DeltaAngle(start.y, end.y),
                    start.z + Mathf.DeltaAngle(start.z, end.z));
            }
        }
        return t.SetTarget(target);
    }

    /// <summary>
    /// The end is an orientation and not an amount of turning, so extra full turns cannot be asked
    /// for here; DORotate with FastBeyond360 does that.
    /// </summary>
    public static TweenerCore<Quaternion> DORotateQuaternion(this Transform target, Quaternion endValue, float duration) =>
        DOTween.To(() => target.rotation, q => target.rotation = q, endValue, duration).SetTarget(target);

    public static TweenerCore<Quaternion> DOLocalRotateQuaternion(this Transform target, Quaternion endValue, float duration) =>
        DOTween.To(() => target.localRotation, q => target.localRotation = q, endValue, duration).SetTarget(target);

    /// <summary>Turns to face a world point; an axis constraint turns about that axis only.</summary>
    public static TweenerCore<Quaternion> DOLookAt(this Transform target, Vector3 towards, float duration,
        AxisConstraint axisConstraint = AxisConstraint.None, Vector3? up = null)
    {
        var t = DOTween.To(() => target.rotation, q => target.rotation = q, Quaternion.identity, duration);
        // An optional parameter needs a compile-time constant, so null is the default that means
        // Vector3.up.
        var upAxis = up ?? Vector3.up;
        // The end depends on where the object is, so it is worked out from the start rotation and
        // the position at the time this runs, not when DOLookAt is called. The point in towards
        // stays as passed in.
        t.fixEnd = (start, _) =>
        {
            var direction = towards - target.position;
            // Closer than about 0.000001 units there is no direction to look in; returning the
            // start makes the tween hold its rotation.
            if (direction.sqrMagnitude < 1e-12f)
            {
                return start;
            }
            var look = Quaternion.LookRotation(direction, upAxis);
            if (axisConstraint == AxisConstraint.None)
            {
                return look;
            }
            // Keeps the start angles and replaces only the chosen one: start (10, 20, 0) and look
            // (30, 80, 0) with Y give (10, 80, 0).
            var e = start.eulerAngles;
            var l = look.eulerAngles;
            switch (axisConstraint)
            {
                case AxisConstraint.X:
                    e.x = l.x;
                    break;
                case AxisConstraint.Y:
                    e.y = l.y;
                    break;
                case AxisConstraint.Z:
                    e.z = l.z;
                    break;
            }
            return Quaternion.Euler(e);
        };
        return t.SetTarget(target);
    }

    public static TweenerCore<Vector3> DOScale(this Transform target, Vector3 endValue, float duration) =>
        DOTween.To(() => target.localScale, x => target.localScale = x, endValue, duration).SetTarget(target);

    /// <summary>
    /// Sends all three axes to the same value, so a start of (1, 2, 1) loses its proportions: 3
    /// ends at (3, 3, 3).
    /// </summary>
    public static TweenerCore<Vector3> DOScale(this Transform target, float endValue, float duration) =>
        target.DOScale(new Vector3(endValue, endValue, endValue), duration);

    public static TweenerCore<float> DOScaleX(this Transform target, float endValue, float duration) => ScaleAxis(target, 0, endValue, duration);

    public static TweenerCore<float> DOScaleY(this Transform target, float endValue, float duration) => ScaleAxis(target, 1, endValue, duration);

    public static TweenerCore<float> DOScaleZ(this Transform target, float endValue, float duration) => ScaleAxis(target, 2, endValue, duration);

    /// <summary>
    /// Like Axis, merges one component into the current scale, so changes to the other axes are
    /// kept.
    /// </summary>
    static TweenerCore<float> ScaleAxis(Transform target, int axis, float endValue, float duration) =>
        DOTween.To(() => target.localScale[axis], x =>
        {
            var s = target.localScale;
            s[axis] = x;
            target.localScale = s;
        }, endValue, duration).SetTarget(target);

    /// <summary>Moves through the points from the current position, at constant speed.</summary>
    public static PathTweener DOPath(this Transform target, Vector3[] path, float duration, PathType pathType = PathType.Linear,
        PathMode pathMode = PathMode.Full3D, int resolution = 10, Color? gizmoColor = null) =>
        new PathTweener(() => target.position, x => target.position = x, path, duration, pathType, resolution).SetTarget(target);

    public static PathTweener DOLocalPath(this Transform target, Vector3[] path, float duration, PathType pathType = PathType.Linear,
        PathMode pathMode = PathMode.Full3D, int resolution = 10, Color? gizmoColor = null) =>
        new PathTweener(() => target.localPosition, x => target.localPosition = x, path, duration, pathType, resolution).SetTarget(target);

    /// <summary>Shakes the local position; a float strength shakes in x and y.</summary>
    public static VibrationTweener DOShakePosition(this Transform target, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Snap(DOTween.Shake(() => target.localPosition, x => target.localPosition = x, duration, strength, vibrato, randomness, true, fadeOut), snapping)
            .SetTarget(target);

    /// <summary>
    /// Strength is given per axis, so the caller decides about z, while the float overload passes
    /// true to shake only x and y.
    /// </summary>
    public static VibrationTweener DOShakePosition(this Transform target, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Snap(DOTween.Shake(() => target.localPosition, x => target.localPosition = x, duration, strength, vibrato, randomness, fadeOut), snapping)
            .SetTarget(target);

    /// <summary>
    /// Works on Euler degrees and rebuilds the quaternion at each write. Unlike DOShakePosition,
    /// one float covers all three axes. A call with only a duration lands here, as the Vector3
    /// overload requires a strength.
    /// </summary>
    public static VibrationTweener DOShakeRotation(this Transform target, float duration, float strength = 90f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        DOTween.Shake(() => target.localEulerAngles, x => target.localRotation = Quaternion.Euler(x), duration,
            new Vector3(strength, strength, strength), vibrato, randomness, fadeOut).SetTarget(target);

    public static VibrationTweener DOShakeRotation(this Transform target, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        DOTween.Shake(() => target.localEulerAngles, x => target.localRotation = Quaternion.Euler(x), duration,
            strength, vibrato, randomness, fadeOut).SetTarget(target);

    public static VibrationTweener DOShakeScale(this Transform target, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        DOTween.Shake(() => target.localScale, x => target.localScale = x, duration,
            new Vector3(strength, strength, strength), vibrato, randomness, fadeOut).SetTarget(target);

    public static VibrationTweener DOShakeScale(this Transform target, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        DOTween.Shake(() => target.localScale, x => target.localScale = x, duration, strength, vibrato, randomness, fadeOut).SetTarget(target);

    /// <summary>Punches the local position towards a direction and settles back.</summary>
    public static VibrationTweener DOPunchPosition(this Transform target, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f, bool snapping = false) =>
        Snap(DOTween.Punch(() => target.localPosition, x => target.localPosition = x, punch, duration, vibrato, elasticity), snapping)
            .SetTarget(target);

    public static VibrationTweener DOPunchScale(this Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        DOTween.Punch(() => target.localScale, x => target.localScale = x, punch, duration, vibrato, elasticity).SetTarget(target);

    public static VibrationTweener DOPunchRotation(this Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        DOTween.Punch(() => target.localEulerAngles, x => target.localRotation = Quaternion.Euler(x), punch, duration, vibrato, elasticity)
            .SetTarget(target);

    /// <summary>
    /// Sets the field after creation, as the Shake and Punch calls above are given no snapping
    /// argument, and returns the same tween for chaining.
    /// </summary>
    static VibrationTweener Snap(VibrationTweener t, bool snapping)
    {
        t.snapping = snapping;
        return t;
    }

    /// <summary>Kills the tweens whose target is this object; returns how many.</summary>
    public static int DOKill(this EngineObject target, bool complete = false) => DOTween.Kill(target, complete);

    /// <summary>
    /// This and the controls below go by the object given to SetTarget, which for the shortcuts
    /// above is the Transform, so call them on that.
    /// </summary>
    public static int DOComplete(this EngineObject target, bool withCallbacks = false) => DOTween.Complete(target, withCallbacks);

    public static int DOPause(this EngineObject target) => DOTween.Pause(target);

    public static int DOPlay(this EngineObject target) => DOTween.Play(target);

    public static int DOTogglePause(this EngineObject target) => DOTween.TogglePause(target);

    public static int DORestart(this EngineObject target, bool includeDelay = true) => DOTween.Restart(target, includeDelay);

    public static int DORewind(this EngineObject target, bool includeDelay = true) => DOTween.Rewind(target, includeDelay);
}
