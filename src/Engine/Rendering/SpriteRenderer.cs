namespace Engine;

/// <summary>Draws a sprite on the object's xy plane, tinted and optionally mirrored.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    public bool flipX { get; set; }

    public bool flipY { get; set; }

    /// <summary>Sprite size in world units when known (pixels over pixels per unit).</summary>
    public Vector2 size { get; set; } = Vector2.one;

    public override Bounds bounds => TransformBounds(LocalBounds(), transform.localToWorldMatrix);

    protected override Bounds LocalBounds() => new(Vector3.zero, new Vector3(size.x, size.y, 0f));
}
