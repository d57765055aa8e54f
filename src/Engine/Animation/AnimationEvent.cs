namespace Engine;

/// <summary>A named method called on the animated object's scripts when the play head reaches <see cref="time"/>.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent()
    {
    }

    public AnimationEvent(float time, string functionName)
    {
        this.time = time;
        this.functionName = functionName;
    }

    /// <summary>Seconds into the clip.</summary>
    public float time { get; set; }

    public string functionName { get; set; } = "";

    public string stringParameter { get; set; } = "";

    public int intParameter { get; set; }

    public float floatParameter { get; set; }

    public object? objectReferenceParameter { get; set; }

    /// <summary>Set while the event is being delivered by an animator.</summary>
    public bool isFiredByAnimator { get; internal set; }

    /// <summary>Set while the event is being delivered by the legacy animation component.</summary>
    public bool isFiredByLegacy { get; internal set; }

    /// <summary>The clip that fired the event, while it is being delivered.</summary>
    public AnimationClip? clip { get; internal set; }
}
