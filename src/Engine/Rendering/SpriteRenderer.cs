namespace Engine;

/// <summary>Draws a sprite on the object's xy plane, tinted and optionally mirrored.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    public bool flipX { get; set; }

    public bool flipY { get; set; }

    /// <summary>The drawn size in world units: the sprite's own (pixels over pixels per unit) unless set.</summary>
    public Vector2 size
    {
        get => sizeOverride ?? (sprite is null ? Vector2.zero : (Vector2)sprite.bounds.size);
        set => sizeOverride = value;
    }

    Vector2? sizeOverride;

    public override Bounds bounds => TransformBounds(LocalBounds(), transform.localToWorldMatrix);

    protected override Bounds LocalBounds() =>
        sprite is null ? default : sizeOverride is { } s ? new Bounds(sprite.bounds.center, new Vector3(s.x, s.y, 0f)) : sprite.bounds;
}
