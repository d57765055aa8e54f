namespace Engine;

/// <summary>
/// What one animated object knows about the clips it plays: the targets found at each curve's path
/// (found once, found again when missing or gone), the holders of the values, and where events go.
/// </summary>
internal sealed class ClipBindings(GameObject root)
{
    readonly Dictionary<string, GameObject?> targets = [];
    readonly Dictionary<AnimationClipCurve, (GameObject Target, object? Host)> hosts = [];
    HashSet<string>? warned;

    public GameObject Root => root;

    public void Clear()
    {
        targets.Clear();
        hosts.Clear();
    }

    /// <summary>Writes the clip's values at <paramref name="time"/> seconds of play (unwrapped), mixed in by weight.</summary>
    public void Sample(AnimationClip clip, double time, WrapMode wrap, float weight)
    {
        if (weight <= 0f || root.IsDestroyed)
        {
            return;
        }
        var len = clip.length;
        var local = LocalTime(time, len, wrap);
        var norm = len > 0f ? local / len : 0f;
        var curves = clip.Curves;
        for (var i = 0; i < curves.Count; i++)
        {
            var curve = curves[i];
            var target = Target(curve.path);
            if (target is null)
            {
                continue;
            }
            curve.Apply(target, Host(curve, target), curve.time == CurveTime.Normalized ? norm : local, weight);
        }
    }

    /// <summary>Seconds into the clip for a play time, by wrap mode; anything but loop and ping-pong holds the ends.</summary>
    public static float LocalTime(double time, float length, WrapMode wrap)
    {
        if (length <= 0f)
        {
            return 0f;
        }
        double len = length;
        switch (wrap)
        {
            case WrapMode.Loop:
                return (float)(time - (Math.Floor(time / len) * len));
            case WrapMode.PingPong:
                var p = time - (Math.Floor(time / (2 * len)) * 2 * len);
                return (float)(p <= len ? p : (2 * len) - p);
            default:
                return (float)Math.Clamp(time, 0.0, len);
        }
    }

    /// <summary>
    /// Calls the events the play head passes going from <paramref name="from"/> to <paramref name="to"/>
    /// (play seconds, unwrapped): those after <paramref name="from"/> (or at it when inclusive) up to and at
    /// <paramref name="to"/>, in play order. Stops when <paramref name="playing"/> turns false.
    /// </summary>
    public void FireEvents(AnimationClip clip, double from, double to, bool inclusive, WrapMode wrap, bool byAnimator, Func<bool> playing)
    {
        var list = clip.EventList;
        if (list.Count == 0 || (from == to && !inclusive))
        {
            return;
        }
        double len = clip.length;
        if (len <= 0)
        {
            if (inclusive)
            {
                for (var i = 0; i < list.Count && playing(); i++)
                {
                    Deliver(list[i], clip, byAnimator);
                }
            }
            return;
        }
        var forward = to >= from;
        var repeats = wrap is WrapMode.Loop or WrapMode.PingPong;
        long firstPass = 0, lastPass = 0;
        if (repeats)
        {
            firstPass = (long)Math.Floor(Math.Min(from, to) / len) - 1;
            lastPass = (long)Math.Floor(Math.Max(from, to) / len);
            firstPass = Math.Max(firstPass, lastPass - 64); // a huge step fires the latest passes only
        }
        var passes = lastPass - firstPass + 1;
        for (long n = 0; n < passes; n++)
        {
            var k = forward ? firstPass + n : lastPass - n;
            var backwards = wrap == WrapMode.PingPong && (k & 1) != 0;
            var count = list.Count;
            for (var j = 0; j < count; j++)
            {
                if (!playing())
                {
                    return;
                }
                var idx = forward != backwards ? j : count - 1 - j;
                if (idx >= list.Count)
                {
                    continue;
                }
                var evt = list[idx];
                var e = (double)evt.time;
                if (!repeats && (e < 0 || e > len))
                {
                    continue;
                }
                var at = k * len + (backwards ? len - e : e);
                var inside = forward
                    ? (at > from || (inclusive && at == from)) && at <= to
                    : (at < from || (inclusive && at == from)) && at >= to;
                if (inside)
                {
                    Deliver(evt, clip, byAnimator);
                }
            }
        }
    }

    void Deliver(AnimationEvent evt, AnimationClip clip, bool byAnimator)
    {
        evt.isFiredByAnimator = byAnimator;
        evt.isFiredByLegacy = !byAnimator;
        evt.clip = clip;
        try
        {
            if (!AnimationEventReceivers.Send(root, evt) && (warned ??= []).Add(evt.functionName))
            {
                Debug.LogError($"'{root.name}' AnimationEvent '{evt.functionName}' on animation '{clip.name}' has no receiver! Are you missing a component?");
            }
        }
        finally
        {
            evt.clip = null;
        }
    }

    GameObject? Target(string path)
    {
        if (path.Length == 0)
        {
            return root;
        }
        if (targets.TryGetValue(path, out var go) && go is not null && !go.IsDestroyed)
        {
            return go;
        }
        go = root.transform.Find(path)?.gameObject;
        targets[path] = go;
        return go;
    }

    object? Host(AnimationClipCurve curve, GameObject target)
    {
        if (curve.property is null)
        {
            return null;
        }
        if (hosts.TryGetValue(curve, out var entry) && entry.Target == target && entry.Host is not null
            && !(entry.Host is EngineObject eo && eo.IsDestroyed))
        {
            return entry.Host;
        }
        var host = curve.property.Resolve(target);
        hosts[curve] = (target, host);
        return host;
    }
}
