namespace Engine;

// Blend shapes: named vertex offsets, each with one or more frames at rising weights (a single frame
// is usually authored at weight 100). A skinned mesh renderer mixes them by its own weights.
public partial class Mesh
{
    sealed record BlendFrame(float Weight, Vector3[] DeltaVertices, Vector3[] DeltaNormals);

    readonly List<(string Name, List<BlendFrame> Frames)> blendShapes = [];

    public int blendShapeCount => blendShapes.Count;

    /// <summary>
    /// Adds a frame to the shape of that name (a new shape when there is none). Frames of one shape must come
    /// at rising weights; the deltas must have one entry per vertex.
    /// </summary>
    public void AddBlendShapeFrame(string shapeName, float frameWeight, Vector3[] deltaVertices, Vector3[]? deltaNormals, Vector3[]? deltaTangents)
    {
        ArgumentNullException.ThrowIfNull(shapeName);
        ArgumentNullException.ThrowIfNull(deltaVertices);
        _ = deltaTangents; // tangents are not blended
        if (deltaVertices.Length != vertexCount || (deltaNormals is { Length: > 0 } && deltaNormals.Length != vertexCount))
        {
            throw new ArgumentException($"Blend shape \"{shapeName}\" needs {vertexCount} deltas per frame.", nameof(deltaVertices));
        }
        int index = GetBlendShapeIndex(shapeName);
        if (index < 0)
        {
            blendShapes.Add((shapeName, []));
            index = blendShapes.Count - 1;
        }
        var frames = blendShapes[index].Frames;
        if (frames.Count > 0 && frameWeight <= frames[^1].Weight)
        {
            throw new ArgumentException($"Blend shape \"{shapeName}\" frames must come at rising weights.", nameof(frameWeight));
        }
        frames.Add(new BlendFrame(frameWeight, (Vector3[])deltaVertices.Clone(), deltaNormals is { Length: > 0 } n ? (Vector3[])n.Clone() : []));
        Touch();
    }

    public string GetBlendShapeName(int shapeIndex) => blendShapes[shapeIndex].Name;

    public int GetBlendShapeIndex(string blendShapeName) => blendShapes.FindIndex(s => s.Name == blendShapeName);

    public int GetBlendShapeFrameCount(int shapeIndex) => blendShapes[shapeIndex].Frames.Count;

    public float GetBlendShapeFrameWeight(int shapeIndex, int frameIndex) => blendShapes[shapeIndex].Frames[frameIndex].Weight;

    public void ClearBlendShapes()
    {
        blendShapes.Clear();
        Touch();
    }

    /// <summary>
    /// Adds the shape's offset at <paramref name="weight"/> to the vertices (and normals): below the first
    /// frame it scales that frame, between two frames it blends them, past the last it scales the last.
    /// </summary>
    internal void AccumulateBlendShape(int shapeIndex, float weight, Vector3[] vertices, Vector3[] normals)
    {
        var frames = blendShapes[shapeIndex].Frames;
        if (frames.Count == 0 || weight == 0f)
        {
            return;
        }
        int upper = frames.FindIndex(f => f.Weight >= weight);
        if (upper < 0)
        {
            upper = frames.Count - 1;
        }
        var high = frames[upper];
        var low = upper > 0 ? frames[upper - 1] : null;
        float lowWeight = low?.Weight ?? 0f;
        float span = high.Weight - lowWeight;
        float t = span == 0f ? 1f : (weight - lowWeight) / span;
        for (int i = 0; i < vertices.Length; i++)
        {
            var from = low is null ? Vector3.zero : low.DeltaVertices[i];
            vertices[i] += Vector3.LerpUnclamped(from, high.DeltaVertices[i], t);
        }
        if (normals.Length == vertices.Length && high.DeltaNormals.Length == vertices.Length)
        {
            for (int i = 0; i < normals.Length; i++)
            {
                var from = low is { DeltaNormals.Length: > 0 } ? low.DeltaNormals[i] : Vector3.zero;
                normals[i] += Vector3.LerpUnclamped(from, high.DeltaNormals[i], t);
            }
        }
    }
}
