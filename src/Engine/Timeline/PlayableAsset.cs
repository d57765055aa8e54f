namespace Engine;

/// <summary>An asset that builds the runtime node of a clip (or of a whole sequence) when a sequence starts.</summary>
public abstract class PlayableAsset : EngineObject
{
    /// <summary>Duration a clip takes when it is made from this asset; infinite when the asset has none.</summary>
    public virtual double duration => double.PositiveInfinity;

    /// <summary>
    /// Builds the node. <paramref name="owner"/> is the object of the director that plays the sequence;
    /// scene references resolve through <see cref="PlayableGraph.GetResolver"/>.
    /// </summary>
    public abstract Playable CreatePlayable(PlayableGraph graph, GameObject owner);
}
