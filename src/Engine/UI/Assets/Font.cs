using Engine.Fonts;

namespace Engine;

/// <summary>
/// A font handle for labels. Glyphs come from the font service (system fonts with a CJK fallback),
/// so every font measures and draws the same way; the name is kept for the game's own use.
/// </summary>
public class Font : EngineObject
{
    static Font? defaultFont;

    static Font() => World.RegisterStaticReset(static () => defaultFont = null);

    public Font()
        : this("Default")
    {
    }

    public Font(string name)
    {
        this.name = name;
        fontNames = [name];
    }

    /// <summary>The font labels use when none is set.</summary>
    public static Font Default => defaultFont ??= new Font("Default");

    public string[] fontNames { get; set; }

    public bool dynamic => true;

    /// <summary>The size used when a label asks for size 0.</summary>
    public int fontSize { get; set; } = 14;

    public int ascent => (int)MathF.Round(FontService.Current.GetLineMetrics(fontSize).Ascent);

    public int lineHeight => (int)MathF.Round(FontService.Current.GetLineMetrics(fontSize).LineHeight);

    public bool HasCharacter(char c) => FontService.Current.HasGlyph(c);

    public static Font CreateDynamicFontFromOSFont(string fontname, int size) => new(fontname) { fontSize = size };

    public static Font CreateDynamicFontFromOSFont(string[] fontnames, int size) =>
        new(fontnames.Length > 0 ? fontnames[0] : "Default") { fontNames = fontnames, fontSize = size };

    public static string[] GetOSInstalledFontNames() => ["Default"];
}
