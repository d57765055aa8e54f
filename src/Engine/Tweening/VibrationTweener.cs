/*
 * Plays a fixed path of offsets around the value read at start-up. Punch and Shake build the
 * offsets and matching slice ends in advance, so each loop replays the same path. Both leave the
 * last offset at zero, which brings the motion back to the start. Apply finds the slice for the
 * current loop fraction and eases from the previous offset to that slice's own.
 */
namespace Engine.Tweening;

/// <summary>
/// Shakes and punches: a run of offsets from the start value, each reached in its own time slice with
/// the tween's ease, ending back at the start.
/// </summary>
public sealed class VibrationTweener : Tweener
{
    readonly DOGetter<Vector3> getter;
    readonly DOSetter<Vector3> setter;
    readonly Vector3[] offsets;
    readonly float[] ends;
    Vector3 start;

    internal VibrationTweener(DOGetter<Vector3> getter, DOSetter<Vector3> setter, float duration, Vector3[] offsets, float[] ends)
    {
        this.getter = getter;
        this.setter = setter;
        this.duration = Math.Max(0f, duration);
        this.offsets = offsets;
        this.ends = ends;
    }

    internal bool snapping;

    private protected override void Startup() => start = getter();

    private protected override void Apply(int loopIndex, double pos, bool internalCallbacks)
    {
        float f = LoopFraction(loopIndex, pos);
        int k = 0;
        // Stops at the last slice even if the fraction exceeds its end, so the index stays in
        // range.
        while (k < ends.Length - 1 && f > ends[k])
        {
            k++;
        }
        float from = k == 0 ? 0f : ends[k - 1];
        float span = ends[k] - from;
        // With ends 1/3 and 1, a fraction of 2/3 falls in the second slice at (2/3 - 1/3) / (2/3)
        // = 0.5. An empty slice counts as finished, which avoids dividing by zero.
        float local = span <= 0 ? 1f : Math.Clamp((f - from) / span, 0f, 1f);
        var previous = k == 0 ? Vector3.zero : offsets[k - 1];
        // Unclamped, so an ease that overshoots can carry the value past the offset.
        var v = start + Vector3.LerpUnclamped(previous, offsets[k], EaseValue(local));
        setter(snapping ? StandardTweenMath.Vector3.Snap(v) : v);
    }

    internal override void MakeFrom(bool relative)
    {
        // Shakes return to where they started; From has nothing to swap.
    }

    /// <summary>
    /// The path is fixed at creation, so a new end value is ignored and the clock is not restarted.
    /// </summary>
    public override Tweener ChangeEndValue(object newEndValue, float newDuration = -1, bool snapStartValue = false) => this;

    /// <summary>Slice ends that grow longer towards the end, as a settling motion does.</summary>
    static float[] Slices(int count)
    {
        var ends = new float[count];
        float sum = 0;
        for (int i = 0; i < count; i++)
        {
            sum += i + 1;
        }
        float acc = 0;
        for (int i = 0; i < count; i++)
        {
            // Slice lengths grow as 1, 2, 3 and so on over their sum: four slices end at 0.1, 0.3,
            // 0.6 and 1.
            acc += (i + 1) / sum;
            ends[i] = acc;
        }
        // Pins the end to exactly 1, which the summed fractions may miss through rounding.
        ends[^1] = 1f;
        return ends;
    }

    /// <summary>
    /// Truncates, so vibrato 10 over 0.25 s gives 2. The minimum of 2 leaves at least one offset
    /// before the final zero one and keeps the decay division valid.
    /// </summary>
    static int Iterations(int vibrato, float duration) => Math.Max(2, (int)(vibrato * duration));

    internal static VibrationTweener Punch(DOGetter<Vector3> getter, DOSetter<Vector3> setter, Vector3 direction,
        float duration, int vibrato, float elasticity)
    {
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        float strength = direction.magnitude;
        int count = Iterations(vibrato, duration);
        float decay = strength / count;
        var offsets = new Vector3[count];
        // Skips the last entry, which stays zero so that the punch ends at the start value.
        for (int i = 0; i < count - 1; i++)
        {
            // Odd steps swing backwards, scaled by elasticity; even ones go forwards. For strength
            // 1, elasticity 0.5 and four steps, the signed lengths are 1, -0.375, 0.5 and 0.
            offsets[i] = i == 0
                ? direction
                : i % 2 != 0
                    ? -Vector3.ClampMagnitude(direction, strength * elasticity)
                    : Vector3.ClampMagnitude(direction, strength);
            strength -= decay;
        }
        return new VibrationTweener(getter, setter, duration, offsets, Slices(count));
    }

    internal static VibrationTweener Shake(DOGetter<Vector3> getter, DOSetter<Vector3> setter, float duration,
        Vector3 strength, int vibrato, float randomness, bool ignoreZAxis, bool fadeOut, ShakeRandomnessMode mode = ShakeRandomnessMode.Full)
    {
        // Harmonic mode narrows the random spread to a quarter: 90 degrees becomes 22.5.
        float spread = mode == ShakeRandomnessMode.Harmonic ? randomness * 0.25f : randomness;
        float magnitude = strength.magnitude;
        int count = Iterations(vibrato, duration);
        float decay = magnitude / count;
        var offsets = new Vector3[count];
        float angle = Rng.Range(0f, 360f);
        for (int i = 0; i < count - 1; i++)
        {
            if (i > 0)
            {
                // Turns half a circle plus a random deviation, so with a small spread successive
                // offsets fall on nearly opposite sides.
                angle = angle - 180f + Rng.Range(-spread, spread);
            }
            var dir = new Vector3(MathF.Cos(angle * Mathf.Deg2Rad), MathF.Sin(angle * Mathf.Deg2Rad), 0f);
            if (!ignoreZAxis)
            {
                // Turning about the vertical axis gives the flat direction a z part.
                dir = Quaternion.AngleAxis(Rng.Range(-spread, spread), Vector3.up) * dir;
            }
            // Each axis stays within its own strength, which shrinks as the shake fades.
            offsets[i] = Vector3.Scale(dir, strength);
            if (fadeOut)
            {
                magnitude -= decay;
                // Shortens the vector while keeping its proportions. The floor of 0 guards against
                // a remainder that rounding has made negative. Without fadeOut, offsets keep full
                // strength until the final zero.
                strength = Vector3.ClampMagnitude(strength, Math.Max(0f, magnitude));
            }
        }
        return new VibrationTweener(getter, setter, duration, offsets, Slices(count));
    }
}
