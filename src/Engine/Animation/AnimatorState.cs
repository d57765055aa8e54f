namespace Engine;

/// <summary>A state of a controller layer: a clip played at a speed, and the transitions out of it.</summary>
public sealed class AnimatorState
{
    readonly List<AnimatorStateTransition> transitionList = [];

    public AnimatorState(string name, AnimationClip? motion = null)
    {
        this.name = name;
        this.motion = motion;
        nameHash = Animator.StringToHash(name);
    }

    public string name { get; }

    public int nameHash { get; }

    /// <summary>Hash of "Layer.State", set when the state joins a layer.</summary>
    public int fullPathHash { get; internal set; }

    public AnimationClip? motion { get; }

    public float speed { get; init; } = 1f;

    /// <summary>A float parameter the speed is multiplied by, or null.</summary>
    public string? speedParameter { get; init; }

    public bool speedParameterActive => !string.IsNullOrEmpty(speedParameter);

    public string tag { get; init; } = "";

    public int tagHash => Animator.StringToHash(tag);

    public IReadOnlyList<AnimatorStateTransition> transitions => transitionList;

    /// <summary>Seconds of one pass; a state without a clip (or with an empty length) runs one second.</summary>
    public float length => motion is { length: > 0f } m ? m.length : 1f;

    public bool loop => motion?.isLooping ?? false;

    internal WrapMode Wrap => motion?.wrapMode == WrapMode.PingPong ? WrapMode.PingPong
        : motion?.isLooping == true ? WrapMode.Loop : WrapMode.ClampForever;

    public void AddTransition(AnimatorStateTransition transition) => transitionList.Add(transition);
}
