/*
 * Holds the mutable state that playable handles read and write. Inputs and Weights are parallel
 * lists, so their lengths must change together, through SetInputCount.
 */
namespace Engine;

/// <summary>One node of a running graph: its behaviour, its inputs with weights, its local time and speed.</summary>
internal sealed class PlayableNode(GraphData graph, PlayableBehaviour? behaviour)
{
    public readonly List<PlayableNode?> Inputs = [];
    public readonly List<float> Weights = [];

    public GraphData Graph => graph;

    public PlayableBehaviour? Behaviour => behaviour;

    public double Time;
    public double Speed = 1;
    public double Duration = double.MaxValue;
    public PlayState State = PlayState.Playing;
    public bool Destroyed;

    /// <summary>
    /// Growing adds empty inputs of weight 0; shrinking drops the highest ports and keeps the rest.
    /// A negative count clears both lists.
    /// </summary>
    public void SetInputCount(int count)
    {
        count = Math.Max(0, count);
        while (Inputs.Count < count)
        {
            Inputs.Add(null);
            Weights.Add(0f);
        }
        if (Inputs.Count > count)
        {
            Inputs.RemoveRange(count, Inputs.Count - count);
            Weights.RemoveRange(count, Weights.Count - count);
        }
    }
}
