namespace Engine;

/// <summary>
/// Script run by a node of a sequence's graph: a clip's runtime object or a track's mixer. Every hook is
/// optional. A clip behaviour hears OnBehaviourPlay when the play head enters its clip and OnBehaviourPause
/// when it leaves it (or the director pauses or stops), and ProcessFrame every frame in between; a mixer
/// hears ProcessFrame every frame with the track's bound object.
/// </summary>
[Serializable]
public abstract class PlayableBehaviour
{
    /// <summary>The live object a track's binding stands for, itself or a component's; null for none or a destroyed one.</summary>
    internal static GameObject? BoundObject(object? binding) => binding switch
    {
        GameObject g => g,
        Component c => c.gameObject,
        _ => null,
    } is { } go && go ? go : null;

    /// <summary>Right after the node is made.</summary>
    public virtual void OnPlayableCreate(Playable playable)
    {
    }

    /// <summary>When the graph is torn down.</summary>
    public virtual void OnPlayableDestroy(Playable playable)
    {
    }

    /// <summary>When the sequence starts, after every node is built and connected.</summary>
    public virtual void OnGraphStart(Playable playable)
    {
    }

    /// <summary>When the sequence stops.</summary>
    public virtual void OnGraphStop(Playable playable)
    {
    }

    public virtual void OnBehaviourPlay(Playable playable, FrameData info)
    {
    }

    public virtual void OnBehaviourPause(Playable playable, FrameData info)
    {
    }

    /// <summary>Before ProcessFrame, top down.</summary>
    public virtual void PrepareFrame(Playable playable, FrameData info)
    {
    }

    /// <summary>The frame step; <paramref name="playerData"/> is the object bound to the track, or null.</summary>
    public virtual void ProcessFrame(Playable playable, FrameData info, object? playerData)
    {
    }

    /// <summary>The copy a clip's node gets of a template; fields are copied one level deep.</summary>
    protected internal virtual PlayableBehaviour CloneForPlayable() => (PlayableBehaviour)MemberwiseClone();
}
