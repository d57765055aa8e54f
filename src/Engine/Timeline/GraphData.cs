namespace Engine;

/// <summary>The nodes of one running graph; invalid once destroyed.</summary>
internal sealed class GraphData(IExposedPropertyTable? resolver)
{
    public readonly List<PlayableNode> Nodes = [];
    public readonly List<PlayableNode> Roots = [];

    public IExposedPropertyTable? Resolver => resolver;

    public bool Valid = true;

    /// <summary>Tears the graph down: every behaviour hears OnPlayableDestroy once.</summary>
    public void Destroy()
    {
        if (!Valid)
        {
            return;
        }
        foreach (var node in Nodes)
        {
            if (node.Behaviour is { } b)
            {
                Guard.Call(() => b.OnPlayableDestroy(new Playable(node)));
            }
            node.Destroyed = true;
        }
        Valid = false;
        Nodes.Clear();
        Roots.Clear();
    }
}
