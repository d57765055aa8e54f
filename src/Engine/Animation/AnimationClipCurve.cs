namespace Engine;

/// <summary>
/// One animated value of a clip: a target at a relative path from the animated object ("" for the
/// object itself, "Body/Head" for a descendant) and a function of time. Either writes a property
/// (all channels, or one channel when <see cref="channel"/> is 0-3) or calls a custom action.
/// </summary>
public sealed class AnimationClipCurve
{
    public AnimationClipCurve(string path, IAnimatedProperty property, Func<float, Vector4> value, CurveTime time = CurveTime.Normalized)
    {
        this.path = path ?? "";
        this.property = property;
        this.value = value;
        this.time = time;
    }

    public AnimationClipCurve(string path, IAnimatedProperty property, int channel, Func<float, float> value, CurveTime time = CurveTime.Normalized)
    {
        if (channel is < 0 or > 3)
        {
            throw new ArgumentOutOfRangeException(nameof(channel), "a channel is 0 to 3");
        }
        this.path = path ?? "";
        this.property = property;
        this.channel = channel;
        channelValue = value;
        this.time = time;
    }

    public AnimationClipCurve(string path, Action<GameObject, float> custom, CurveTime time = CurveTime.Normalized)
    {
        this.path = path ?? "";
        this.custom = custom;
        this.time = time;
    }

    public string path { get; }

    public IAnimatedProperty? property { get; }

    /// <summary>The single channel written, or -1 for all of them.</summary>
    public int channel { get; } = -1;

    public CurveTime time { get; }

    readonly Func<float, Vector4>? value;
    readonly Func<float, float>? channelValue;
    readonly Action<GameObject, float>? custom;

    /// <summary>Writes the value at <paramref name="t"/> (already in this curve's time base), mixed in by <paramref name="weight"/>.</summary>
    internal void Apply(GameObject target, object? host, float t, float weight)
    {
        if (custom is not null)
        {
            // A custom action cannot be mixed: a state fading in takes over half way.
            if (weight >= 0.5f)
            {
                custom(target, t);
            }
            return;
        }
        if (host is null || property is null)
        {
            return;
        }
        Vector4 v;
        if (channelValue is not null)
        {
            v = property.Read(host);
            var to = v;
            to[channel] = channelValue(t);
            v = weight >= 1f ? to : property.Blend(v, to, weight);
        }
        else
        {
            v = value!(t);
            if (weight < 1f)
            {
                v = property.Blend(property.Read(host), v, weight);
            }
        }
        property.Write(host, v);
    }
}
