/*
 * Rewrites a finished mesh so that tinted, shifted copies come before the original. ModifyMesh
 * takes the number and position of the copies from CopyCount and CopyOffset, which subclasses
 * override, and their colour from Tint. Setters mark the graphic's vertices dirty so the mesh is
 * built again with the new values.
 */
namespace Engine.UI;

/// <summary>Draws a copy of the graphic behind it, offset and tinted.</summary>
public class Shadow : BaseMeshEffect
{
    Vector2 effectDistanceField = new(1f, -1f);

    public Color effectColor
    {
        get;
        set
        {
            field = value;
            graphic?.SetVerticesDirty();
        }
    } = Palette.DropShadow;

    public Vector2 effectDistance
    {
        get => effectDistanceField;
        set
        {
            effectDistanceField = new Vector2(Math.Clamp(value.x, -600f, 600f), Math.Clamp(value.y, -600f, 600f));
            graphic?.SetVerticesDirty();
        }
    }

    /// <summary>Multiply the effect colour's alpha by the graphic's own.</summary>
    public bool useGraphicAlpha
    {
        get;
        set
        {
            field = value;
            graphic?.SetVerticesDirty();
        }
    } = true;

    /// <summary>The offsets the copies are drawn at, back to front.</summary>
    internal virtual int CopyCount => 1;

    internal virtual Vector2 CopyOffset(int i) => effectDistanceField;

    public override void ModifyMesh(VertexHelper vh)
    {
        if (!IsActive())
        {
            return;
        }
        var verts = vh.Vertices;
        var idx = vh.Indices;
        // Everything already in the helper is copied, including what another modifier added. The
        // vertex count grows by a factor of copies + 1: four vertices with four copies become 20.
        var n = verts.Count;
        var ni = idx.Count;
        var copies = CopyCount;
        // Copies first so they draw behind the original.
        var original = verts.ToArray();
        var originalIdx = idx.ToArray();
        verts.Clear();
        idx.Clear();
        for (int c = 0; c < copies; c++)
        {
            var off = CopyOffset(c);
            var start = verts.Count;
            for (int i = 0; i < n; i++)
            {
                var v = original[i];
                v.position += new Vector3(off.x, off.y, 0f);
                v.color = Tint(v.color);
                verts.Add(v);
            }
            for (int i = 0; i < ni; i++)
            {
                // Indices are relative to the first vertex of their block, so each block adds its
                // own start.
                idx.Add(start + originalIdx[i]);
            }
        }
        var mainStart = verts.Count;
        verts.AddRange(original);
        for (int i = 0; i < ni; i++)
        {
            idx.Add(mainStart + originalIdx[i]);
        }
    }

    internal Color32 Tint(Color32 source)
    {
        Color32 c = effectColor;
        if (useGraphicAlpha)
        {
            // The product is worked out as int, then scaled back to a byte: 128 and 128 give 64.
            c.a = (byte)(c.a * source.a / 255);
        }
        return c;
    }
}
