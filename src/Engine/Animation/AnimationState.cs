namespace Engine;

/// <summary>One named clip of an <see cref="Animation"/> component and how it plays.</summary>
public sealed class AnimationState
{
    readonly Animation owner;
    WrapMode wrap = WrapMode.Default;

    internal AnimationState(Animation owner, string name, AnimationClip clip)
    {
        this.owner = owner;
        this.name = name;
        this.clip = clip;
    }

    public string name { get; set; }

    public AnimationClip clip { get; }

    /// <summary>True while it plays.</summary>
    public bool enabled { get; set; }

    public float weight { get; set; } = 1f;

    public int layer { get; set; }

    public float speed { get; set; } = 1f;

    public float length => clip.length;

    /// <summary>Seconds played since it started (grows past the length while it loops).</summary>
    public float time
    {
        get => (float)Time;
        set => Time = value;
    }

    public float normalizedTime
    {
        get => length > 0f ? (float)(Time / length) : 0f;
        set => Time = (double)value * length;
    }

    public float normalizedSpeed
    {
        get => length > 0f ? speed / length : 0f;
        set => speed = value * length;
    }

    /// <summary>Its own mode when set, else the component's, else the clip's.</summary>
    public WrapMode wrapMode
    {
        get => wrap != WrapMode.Default ? wrap
            : owner.wrapMode != WrapMode.Default ? owner.wrapMode
            : clip.wrapMode != WrapMode.Default ? clip.wrapMode : WrapMode.Once;
        set => wrap = value;
    }

    internal double Time { get; set; }

    internal bool Fresh { get; set; }
}
