namespace Engine.Raylib;

/// <summary>
/// Fits the game's portrait render target into the window: the largest centred rectangle with the design
/// aspect. The same transform maps the mouse back into the target, with y flipped to a bottom-left origin.
/// </summary>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight, float X, float Y, int TargetWidth, int TargetHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int designWidth, int designHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var scale = Math.Min(windowWidth / (double)designWidth, windowHeight / (double)designHeight);
        var w = Math.Clamp((int)Math.Round(designWidth * scale), 1, windowWidth);
        var h = Math.Clamp((int)Math.Round(designHeight * scale), 1, windowHeight);
        return new Letterbox(windowWidth, windowHeight, (windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window point (top-left origin) as a point in the target (bottom-left origin).</summary>
    public (float X, float Y) WindowToTarget(float windowX, float windowY) =>
        (windowX - X, TargetHeight - (windowY - Y));

    /// <summary>True when the window point lies on the game rather than on a bar.</summary>
    public bool Contains(float windowX, float windowY) =>
        windowX >= X && windowX < X + TargetWidth && windowY >= Y && windowY < Y + TargetHeight;
}
