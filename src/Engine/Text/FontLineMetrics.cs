namespace Engine.Fonts;

/// <summary>Vertical metrics at a size: ascent above the baseline, descent below (positive), line advance.</summary>
public readonly record struct FontLineMetrics(float Ascent, float Descent, float LineHeight);
