/*
 * Holds five state colours with a multiplier and a fade time as one value, compared property by
 * property. Being a struct, it is changed by taking a copy, editing that and assigning it back.
 */
namespace Engine.UI;

/// <summary>The tints of a selectable's states, multiplied by colorMultiplier, faded over fadeDuration.</summary>
[Serializable]
public struct ColorBlock : IEquatable<ColorBlock>
{
    public Color normalColor { get; set; }

    public Color highlightedColor { get; set; }

    public Color pressedColor { get; set; }

    public Color selectedColor { get; set; }

    public Color disabledColor { get; set; }

    public float colorMultiplier { get; set; }

    public float fadeDuration { get; set; }

    /// <summary>
    /// Built anew on each read. Start from this and not from default(ColorBlock), whose colours and
    /// multiplier are all zero.
    /// </summary>
    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = Palette.WidgetHighlighted,
        pressedColor = Palette.WidgetPressed,
        selectedColor = Palette.WidgetHighlighted,
        disabledColor = Palette.WidgetDisabled,
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };

    public readonly bool Equals(ColorBlock other) =>
        normalColor == other.normalColor && highlightedColor == other.highlightedColor && pressedColor == other.pressedColor
        && selectedColor == other.selectedColor && disabledColor == other.disabledColor
        && colorMultiplier == other.colorMultiplier && fadeDuration == other.fadeDuration;

    public override readonly bool Equals(object? obj) => obj is ColorBlock b && Equals(b);

    /// <summary>
    /// Takes in the same seven values as Equals; a property added to one belongs in the other too.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(normalColor, highlightedColor, pressedColor, selectedColor, disabledColor, colorMultiplier, fadeDuration);

    public static bool operator ==(ColorBlock a, ColorBlock b) => a.Equals(b);

    public static bool operator !=(ColorBlock a, ColorBlock b) => !a.Equals(b);
}
