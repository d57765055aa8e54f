namespace Engine;

public enum LineAlignment
{
    View,
    TransformZ,
}

/// <summary>How a line's texture runs along it: once over the whole line, or repeated along its length.</summary>
public enum LineTextureMode
{
    Stretch,
    Tile,
}

/// <summary>A strip through points, with width and colour running from start to end.</summary>
public class LineRenderer : Renderer
{
    Vector3[] positionsField = new Vector3[2];

    public int positionCount
    {
        get => positionsField.Length;
        set
        {
            var n = Math.Max(0, value);
            if (n != positionsField.Length)
            {
                Array.Resize(ref positionsField, n);
            }
        }
    }

    public float startWidth { get; set; } = 1f;

    public float endWidth { get; set; } = 1f;

    public float widthMultiplier { get; set; } = 1f;

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.white;

    /// <summary>Points are world positions when set, else local to the transform.</summary>
    public bool useWorldSpace { get; set; } = true;

    public bool loop { get; set; }

    public int numCapVertices { get; set; }

    public int numCornerVertices { get; set; }

    public LineAlignment alignment { get; set; }

    public LineTextureMode textureMode { get; set; }

    /// <summary>With <see cref="LineTextureMode.Tile"/>, repeats of the texture per world unit along the line (x) and across it (y).</summary>
    public Vector2 textureScale { get; set; } = Vector2.one;

    internal Vector3[] PositionsRaw => positionsField;

    /// <summary>
    /// The texture coordinate along the line at a point of the strip (index up to positionCount, one more for a
    /// loop's closing point): 0 to 1 over the line when stretched, world distance times the scale when tiled.
    /// </summary>
    public float TextureU(int index)
    {
        int count = positionsField.Length + (loop ? 1 : 0);
        if (count < 2)
        {
            return 0f;
        }
        if (textureMode == LineTextureMode.Stretch)
        {
            return index / (float)(count - 1);
        }
        float distance = 0f;
        for (int i = 1; i <= index && i < count; i++)
        {
            distance += Vector3.Distance(WorldPosition((i - 1) % positionsField.Length), WorldPosition(i % positionsField.Length));
        }
        return distance * textureScale.x;
    }

    public void SetPosition(int index, Vector3 position)
    {
        if (index < 0 || index >= positionsField.Length)
        {
            Debug.LogError($"LineRenderer.SetPosition index {index} out of bounds (count {positionsField.Length})");
            return;
        }
        positionsField[index] = position;
    }

    public Vector3 GetPosition(int index) => positionsField[index];

    /// <summary>Copies up to positionCount points.</summary>
    public void SetPositions(Vector3[] positions)
    {
        var n = Math.Min(positions.Length, positionsField.Length);
        Array.Copy(positions, positionsField, n);
    }

    public int GetPositions(Vector3[] positions)
    {
        var n = Math.Min(positions.Length, positionsField.Length);
        Array.Copy(positionsField, positions, n);
        return n;
    }

    /// <summary>The point at an index in world space.</summary>
    public Vector3 WorldPosition(int index) =>
        useWorldSpace ? positionsField[index] : transform.TransformPoint(positionsField[index]);

    public override Bounds bounds
    {
        get
        {
            if (positionsField.Length == 0)
            {
                return new Bounds(transform.position, Vector3.zero);
            }
            var b = new Bounds(WorldPosition(0), Vector3.zero);
            for (var i = 1; i < positionsField.Length; i++)
            {
                b.Encapsulate(WorldPosition(i));
            }
            b.Expand(MathF.Max(startWidth, endWidth) * widthMultiplier);
            return b;
        }
    }
}
