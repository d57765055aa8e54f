namespace Engine;

public enum LineAlignment
{
    View,
    TransformZ,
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

    internal Vector3[] PositionsRaw => positionsField;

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
