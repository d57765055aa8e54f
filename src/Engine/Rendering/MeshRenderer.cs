namespace Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>, one material per submesh.</summary>
public class MeshRenderer : Renderer
{
    public override Bounds bounds => TransformBounds(LocalBounds(), transform.localToWorldMatrix);

    protected override Bounds LocalBounds() =>
        GetComponent<MeshFilter>()?.sharedMesh?.bounds ?? (GetComponent<TextMesh>() is { } t ? t.LocalBounds() : default);
}
