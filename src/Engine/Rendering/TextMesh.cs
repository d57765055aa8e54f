namespace Engine;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>
/// Text drawn in the world on the object's xy plane. It draws through the object's
/// <see cref="MeshRenderer"/> (added on creation when missing), which carries its order and material.
/// </summary>
public sealed class TextMesh : Component
{
    public string text { get; set; } = "";

    /// <summary>Glyph size in points; 0 means the font's default (13).</summary>
    public int fontSize { get; set; }

    /// <summary>World units per ten points of text.</summary>
    public float characterSize { get; set; } = 1f;

    public TextAnchor anchor { get; set; } = TextAnchor.UpperLeft;

    public TextAlignment alignment { get; set; } = TextAlignment.Left;

    public float lineSpacing { get; set; } = 1f;

    public float offsetZ { get; set; }

    public bool richText { get; set; } = true;

    public Color color { get; set; } = Color.white;

    public FontStyle fontStyle { get; set; }

    /// <summary>Height of one line in world units.</summary>
    public float LineHeight => (fontSize > 0 ? fontSize : 13) * characterSize * 0.1f;

    protected override void Awake()
    {
        if (GetComponent<MeshRenderer>() is null)
        {
            gameObject.AddComponent<MeshRenderer>();
        }
    }

    /// <summary>A rough box for bounds: half a line height per character.</summary>
    internal Bounds LocalBounds()
    {
        var lines = text.Split('\n');
        var widest = 0;
        foreach (var l in lines)
        {
            widest = Math.Max(widest, l.Length);
        }
        var size = new Vector3(widest * LineHeight * 0.5f, lines.Length * LineHeight * lineSpacing, 0f);
        var ax = (int)anchor % 3;
        var ay = (int)anchor / 3;
        var center = new Vector3((0.5f - ax * 0.5f) * size.x, (ay * 0.5f - 0.5f) * size.y, 0f);
        return new Bounds(center, size);
    }
}
