/*
 * Evaluates a float at a given time from keyframes held in an array sorted by time. The
 * constructor, the keys setter and AddKey each sort again after a change, because Evaluate relies
 * on that order to find the two keys around a time. Times outside the keys are first mapped back
 * into their range by the wrap modes, and the segment found is then interpolated from the values
 * and slopes of its two keys.
 */
namespace Engine;

/// <summary>A float over time through keyframes, with Hermite interpolation between keys.</summary>
public sealed class AnimationCurve
{
    Keyframe[] keysField;

    public AnimationCurve(params Keyframe[] keys)
    {
        keysField = [.. keys];
        Sort();
    }

    public WrapMode preWrapMode { get; set; } = WrapMode.ClampForever;

    public WrapMode postWrapMode { get; set; } = WrapMode.ClampForever;

    /// <summary>A copy of the keys, ordered by time; assigning replaces them all.</summary>
    public Keyframe[] keys
    {
        get => [.. keysField];
        set
        {
            keysField = value is null ? [] : [.. value];
            Sort();
        }
    }

    /// <summary>
    /// The number of keys, not a duration.
    /// </summary>
    public int length => keysField.Length;

    public Keyframe this[int index] => keysField[index];

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        // Equal times would divide by zero below, so a single key with the start value is used.
        if (timeStart == timeEnd)
        {
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        }
        // With both inner slopes equal to the average slope, the Hermite segment becomes a
        // straight line: from (0, 0) to (2, 4) the slope is 2 and time 1 gives 2.
        var slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, 0f, slope),
            new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        timeStart == timeEnd
            ? new AnimationCurve(new Keyframe(timeStart, valueStart))
            : new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Adds a key with slopes smoothed from its neighbours; returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(float time, float value)
    {
        var index = AddKey(new Keyframe(time, value));
        if (index >= 0)
        {
            // Only the new key is smoothed; its neighbours keep their slopes.
            SmoothTangents(index);
        }
        return index;
    }

    public int AddKey(Keyframe key)
    {
        foreach (var k in keysField)
        {
            if (k.time == key.time)
            {
                return -1;
            }
        }
        keysField = [.. keysField, key];
        Sort();
        // Sorting may have moved the key, so it is looked up by its time, which the loop above has
        // shown to be unused by other keys.
        return Array.FindIndex(keysField, k => k.time == key.time);
    }

    public int MoveKey(int index, Keyframe key)
    {
        // Removed first so that the key's own time is free again; otherwise changing just its
        // value would count as a duplicate.
        RemoveKey(index);
        return AddKey(key);
    }

    public void RemoveKey(int index) => keysField = [.. keysField[..index], .. keysField[(index + 1)..]];

    public void ClearKeys() => keysField = [];

    /// <summary>Sets the key's slopes to the slope through its neighbours (flat at the ends).</summary>
    public void SmoothTangents(int index, float weight = 0f)
    {
        _ = weight;
        if (index <= 0 || index >= keysField.Length - 1)
        {
            keysField[index].inTangent = keysField[index].outTangent = 0f;
            return;
        }
        var a = keysField[index - 1];
        var b = keysField[index + 1];
        // The key's own value plays no part: neighbours at (0, 0) and (2, 4) give a slope of 2
        // wherever the key lies between them.
        var slope = b.time != a.time ? (b.value - a.value) / (b.time - a.time) : 0f;
        keysField[index].inTangent = keysField[index].outTangent = slope;
    }

    public float Evaluate(float time)
    {
        // Takes the array itself; the keys property would copy it on each evaluation.
        var keys = keysField;
        if (keys.Length == 0)
        {
            return 0f;
        }
        if (keys.Length == 1)
        {
            return keys[0].value;
        }
        var first = keys[0].time;
        var last = keys[^1].time;
        var span = last - first;
        if (time < first)
        {
            time = Wrap(time, first, span, preWrapMode);
        }
        else if (time > last)
        {
            time = Wrap(time, first, span, postWrapMode);
        }
        var i = 1;
        // Stops at the first key at or after the time, capped at the last. With keys at 0, 1 and
        // 2, time 1.5 uses keys 1 and 2, while time 1 uses the end of the first segment.
        while (i < keys.Length - 1 && keys[i].time < time)
        {
            i++;
        }
        return Hermite(keys[i - 1], keys[i], time);
    }

    /// <summary>
    /// With first 1 and span 2, time 4.5 loops to 2.5 and ping-pongs to 1.5. Modes other than these
    /// two hold the nearest end.
    /// </summary>
    static float Wrap(float time, float first, float span, WrapMode mode) => mode switch
    {
        WrapMode.Loop => first + Mathf.Repeat(time - first, span),
        WrapMode.PingPong => first + Mathf.PingPong(time - first, span),
        _ => Mathf.Clamp(time, first, first + span),
    };

    static float Hermite(Keyframe a, Keyframe b, float time)
    {
        var dt = b.time - a.time;
        // Two keys can share a time when given to the constructor or the setter; this avoids
        // dividing by zero and takes the later one's value.
        if (dt <= 0f)
        {
            return b.value;
        }
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent))
        {
            return time >= b.time ? b.value : a.value; // stepped
        }
        var s = (time - a.time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        // Slopes are value per unit of time while s runs from 0 to 1, so they are scaled by dt. At
        // s = 0 this yields a.value and at s = 1 b.value.
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }

    void Sort() => Array.Sort(keysField, static (x, y) => x.time.CompareTo(y.time));
}
