namespace Engine;

public enum DrawKind
{
    /// <summary>A mesh submesh range with its materials (mesh renderers).</summary>
    Mesh,

    /// <summary>A sprite on the xy plane of <see cref="DrawItem.World"/>.</summary>
    Sprite,

    /// <summary>3D text on the xy plane of <see cref="DrawItem.World"/>.</summary>
    Text,

    /// <summary>A line strip; points from <see cref="DrawItem.Line"/>.</summary>
    Line,

    /// <summary>One particle as a camera-facing unit quad scaled by <see cref="DrawItem.World"/>.</summary>
    Particle,
}

/// <summary>One thing a camera draws. Fields not used by the kind are left default.</summary>
public struct DrawItem
{
    public DrawKind Kind;

    /// <summary>The component that asked for the draw.</summary>
    public Renderer Renderer;

    public int Layer;

    /// <summary>Object to world (for particles: the billboard quad's pose and size).</summary>
    public Matrix4x4 World;

    public Mesh? Mesh;

    /// <summary>The renderer's materials, one per submesh; the array is the renderer's own, do not change it.</summary>
    public Material?[]? Materials;

    public int SortingOrder;

    public int RenderQueue;

    /// <summary>Distance along the camera's view to the item's origin.</summary>
    public float ViewDepth;

    /// <summary>Tint: sprite colour, text colour, particle colour, line start colour.</summary>
    public Color Color;

    public Sprite? Sprite;

    public bool FlipX;

    public bool FlipY;

    public TextMesh? Text;

    public LineRenderer? Line;

    /// <summary>Order of appearance, the last tie-break.</summary>
    internal int Sequence;

    /// <summary>
    /// A mesh whose every pixel is opaque whatever lies behind it (opaque colours, no texture, no vertex
    /// colours, a plain shader), so it may be drawn in any order among such meshes.
    /// </summary>
    internal bool Solid;

    public readonly Material? Material => Materials is { Length: > 0 } m ? m[0] : null;

    public readonly GameObject GameObject => Renderer.gameObject;
}
