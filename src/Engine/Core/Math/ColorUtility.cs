/*
 * Turns colour text into a Color and back. Parsing branches on the first character: a leading '#'
 * means hex digits, and anything else is looked up whole in the name table. Both routes build a
 * Color32 and rely on its implicit conversion to Color. The writers use the opposite conversion
 * and leave out the '#', so their output needs one put in front before it can be parsed again.
 */
using System.Globalization;

namespace Engine;

/// <summary>HTML colour strings: "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" and a few colour names.</summary>
public static class ColorUtility
{
    /// <summary>
    /// The comparer makes "Red" and "RED" match "red". Note that "green" is the half-bright 0, 128,
    /// 0, while "lime" is full green.
    /// </summary>
    private static readonly Dictionary<string, Color32> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new Color32(255, 0, 0, 255),
        ["cyan"] = new Color32(0, 255, 255, 255),
        ["blue"] = new Color32(0, 0, 255, 255),
        ["darkblue"] = new Color32(0, 0, 160, 255),
        ["lightblue"] = new Color32(173, 216, 230, 255),
        ["purple"] = new Color32(128, 0, 128, 255),
        ["yellow"] = new Color32(255, 255, 0, 255),
        ["lime"] = new Color32(0, 255, 0, 255),
        ["fuchsia"] = new Color32(255, 0, 255, 255),
        ["white"] = new Color32(255, 255, 255, 255),
        ["silver"] = new Color32(192, 192, 192, 255),
        ["grey"] = new Color32(128, 128, 128, 255),
        ["gray"] = new Color32(128, 128, 128, 255),
        ["black"] = new Color32(0, 0, 0, 255),
        ["orange"] = new Color32(255, 165, 0, 255),
        ["brown"] = new Color32(165, 42, 42, 255),
        ["maroon"] = new Color32(128, 0, 0, 255),
        ["green"] = new Color32(0, 128, 0, 255),
        ["olive"] = new Color32(128, 128, 0, 255),
        ["navy"] = new Color32(0, 0, 128, 255),
        ["teal"] = new Color32(0, 128, 128, 255),
        ["aqua"] = new Color32(0, 255, 255, 255),
        ["magenta"] = new Color32(255, 0, 255, 255),
    };

    /// <summary>Parses an HTML colour; on failure returns false and color is clear.</summary>
    public static bool TryParseHtmlString(string? htmlString, out Color color)
    {
        color = default;
        if (string.IsNullOrEmpty(htmlString))
        {
            return false;
        }

        if (htmlString[0] != '#')
        {
            if (!Named.TryGetValue(htmlString, out var named))
            {
                return false;
            }

            color = named;
            return true;
        }

        // Checking the digits up front lets the helpers below convert without throwing on signs,
        // spaces or other characters.
        var hex = htmlString.AsSpan(1);
        foreach (var ch in hex)
        {
            if (!char.IsAsciiHexDigit(ch))
            {
                return false;
            }
        }

        // Alpha stays 255, fully opaque, unless the text has a fourth channel.
        byte r, g, b, a = 255;
        switch (hex.Length)
        {
            case 3:
            case 4:
                r = Short(hex[0]);
                g = Short(hex[1]);
                b = Short(hex[2]);
                if (hex.Length == 4)
                {
                    a = Short(hex[3]);
                }

                break;
            case 6:
            case 8:
                r = Byte(hex.Slice(0, 2));
                g = Byte(hex.Slice(2, 2));
                b = Byte(hex.Slice(4, 2));
                if (hex.Length == 8)
                {
                    a = Byte(hex.Slice(6, 2));
                }

                break;
            // Other lengths fail, including a lone "#" and five digits; color still holds the
            // default set at the top.
            default:
                return false;
        }
        color = new Color32(r, g, b, a);
        return true;
    }

    public static string ToHtmlStringRGB(Color color)
    {
        // The conversion clamps and rounds each channel, so 0.5 becomes 128 and prints as "80".
        Color32 c = color;
        return string.Create(CultureInfo.InvariantCulture, $"{c.r:X2}{c.g:X2}{c.b:X2}");
    }

    public static string ToHtmlStringRGBA(Color color)
    {
        Color32 c = color;
        return string.Create(CultureInfo.InvariantCulture, $"{c.r:X2}{c.g:X2}{c.b:X2}{c.a:X2}");
    }

    /// <summary>
    /// Needs exactly two digits already checked as hex; "A0" gives 160.
    /// </summary>
    private static byte Byte(ReadOnlySpan<char> twoDigits) => byte.Parse(twoDigits, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    // "#F80" means "#FF8800".
    private static byte Short(char digit) => (byte)(Convert.ToInt32(digit.ToString(), 16) * 17);
}
