namespace Engine.UI;

/// <summary>The per-graphic draw tint (colour fades go here, not into the graphic's own colour) and cull switch.</summary>
public sealed class CanvasRenderer : Component
{
    Color colorField = Color.white;

    public bool cull { get; set; }

    public bool cullTransparentMesh { get; set; }

    public void SetColor(Color color) => colorField = color;

    public Color GetColor() => colorField;

    public void SetAlpha(float alpha) => colorField.a = alpha;

    public float GetAlpha() => colorField.a;

    /// <summary>The alpha the graphic is drawn with, counting canvas groups over it.</summary>
    public float GetInheritedAlpha() => colorField.a * CanvasGroup.AlphaFor(transform);
}
