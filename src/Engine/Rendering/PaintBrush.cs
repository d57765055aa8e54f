namespace Engine;

/// <summary>A round brush for painting textures: radius in texture pixels, colour, and how hard its edge is.</summary>
[Serializable]
public sealed class PaintBrush
{
    public float radius = 8f;

    public Color color = Color.black;

    /// <summary>1 paints the whole disc at full strength; 0 fades from the centre to the rim.</summary>
    public float hardness = 1f;

    /// <summary>Erasing brings back the paintable's original pixels instead of laying colour.</summary>
    public bool erase;
}
