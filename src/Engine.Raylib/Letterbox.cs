namespace Engine.Raylib;

/// <summary>
/// Fits the game's portrait render target into the window: the largest centred rectangle with the design
/// aspect. The target may be rendered at a multiple of the rectangle's size (supersampling: edges stay smooth
/// once scaled down). The same transform maps the mouse back into the target, y flipped to a bottom-left origin.
/// </summary>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight, float X, float Y, int Width, int Height, int Supersample = 1)
{
    /// <summary>The render target's size in pixels: what the game sees as the screen.</summary>
    public int TargetWidth => Width * Supersample;

    public int TargetHeight => Height * Supersample;

    /// <summary>True when the target is the window itself: same size, no bars, no supersampling, so it can be drawn straight into the window.</summary>
    public bool FillsWindow => Supersample == 1 && X == 0 && Y == 0 && Width == WindowWidth && Height == WindowHeight;

    public static Letterbox Fit(int windowWidth, int windowHeight, int designWidth, int designHeight, int supersample = 1)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var scale = Math.Min(windowWidth / (double)designWidth, windowHeight / (double)designHeight);
        var w = Math.Clamp((int)Math.Round(designWidth * scale), 1, windowWidth);
        var h = Math.Clamp((int)Math.Round(designHeight * scale), 1, windowHeight);
        return new Letterbox(windowWidth, windowHeight, (windowWidth - w) / 2, (windowHeight - h) / 2, w, h, Math.Max(1, supersample));
    }

    /// <summary>A window point (top-left origin) as a point in the target (bottom-left origin).</summary>
    public (float X, float Y) WindowToTarget(float windowX, float windowY) =>
        ((windowX - X) * Supersample, (Height - (windowY - Y)) * Supersample);

    /// <summary>True when the window point lies on the game rather than on a bar.</summary>
    public bool Contains(float windowX, float windowY) =>
        windowX >= X && windowX < X + Width && windowY >= Y && windowY < Y + Height;
}
