namespace Engine.UI;

/// <summary>A vertex of UI geometry in the graphic's local space.</summary>
public struct UIVertex
{
    public Vector3 position;
    public Color32 color;
    public Vector2 uv0;

    public static UIVertex simpleVert => new() { color = Color.white };
}
