/*
 * Turns the screen size into one scale factor and writes it to the Canvas on the same object.
 * OnEnable registers with the UiSystem and applies the factor at once through Handle, which asks
 * ComputeScaleFactor for the number. The property setters only store values, so a change reaches
 * the canvas at the next Handle call. OnDisable unregisters and puts the factor back to 1.
 */
namespace Engine.UI;

/// <summary>Sets the canvas scale factor so the design resolution fits the screen.</summary>
public class CanvasScaler : UIBehaviour
{
    public enum ScaleMode
    {
        ConstantPixelSize,
        ScaleWithScreenSize,
        ConstantPhysicalSize,
    }

    public enum ScreenMatchMode
    {
        MatchWidthOrHeight = 0,
        Expand = 1,
        Shrink = 2,
    }

    public ScaleMode uiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    public Vector2 referenceResolution { get; set; } = new(1080f, 1920f);

    public ScreenMatchMode screenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height, in between blends on a log scale.</summary>
    public float matchWidthOrHeight { get; set; }

    /// <summary>The factor used in constant pixel size mode.</summary>
    public float scaleFactor { get; set; } = 1f;

    public float referencePixelsPerUnit { get; set; } = 100f;

    public float dynamicPixelsPerUnit { get; set; } = 1f;

    protected override void OnEnable()
    {
        UiSystem.Of(World.Current).Register(this);
        Handle();
    }

    protected override void OnDisable()
    {
        UiSystem.Of(World.Current).Unregister(this);
        var canvas = GetComponent<Canvas>();
        if (canvas is not null)
        {
            // The canvas keeps the last factor it was given, so without this it would stay scaled
            // after the scaler is off.
            canvas.scaleFactor = 1f;
        }
    }

    /// <summary>The scale factor for a screen of the given size.</summary>
    public float ComputeScaleFactor(float screenWidth, float screenHeight)
    {
        switch (uiScaleMode)
        {
            case ScaleMode.ScaleWithScreenSize:
                // The floor of 1 keeps a zero or negative reference size from breaking the
                // divisions below.
                var rw = Math.Max(1f, referenceResolution.x);
                var rh = Math.Max(1f, referenceResolution.y);
                // For a 1080x960 screen and a 1080x1920 reference the ratios are 1 and 0.5: Expand
                // gives 0.5, Shrink 1, and a match of 0.5 gives 2^-0.5, about 0.71.
                return screenMatchMode switch
                {
                    ScreenMatchMode.Expand => Math.Min(screenWidth / rw, screenHeight / rh),
                    ScreenMatchMode.Shrink => Math.Max(screenWidth / rw, screenHeight / rh),
                    _ => MathF.Pow(2f, Mathf.Lerp(MathF.Log2(screenWidth / rw), MathF.Log2(screenHeight / rh), matchWidthOrHeight)),
                };
            case ScaleMode.ConstantPhysicalSize:
                return Screen.dpi / 96f;
            default:
                return scaleFactor;
        }
    }

    internal void Handle()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is null || !canvas.isRootCanvas || canvas.renderMode == RenderMode.WorldSpace)
        {
            return;
        }
        canvas.referencePixelsPerUnit = referencePixelsPerUnit;
        // Sizes of at least 1 keep the logarithms finite. The canvas setter returns early on an
        // equal factor, so repeated calls do not refit the root rect.
        canvas.scaleFactor = ComputeScaleFactor(Math.Max(1, Screen.width), Math.Max(1, Screen.height));
    }
}
