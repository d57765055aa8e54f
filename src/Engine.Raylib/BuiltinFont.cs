namespace Engine.Raylib;

/// <summary>Raylib's own small font, the last resort for glyphs no font file has.</summary>
internal static unsafe class BuiltinFont
{
    /// <summary>The glyph's page and its box from the pen (y up) at a pixel size, with its uv rows top first.</summary>
    public static bool TryGet(int codepoint, int pixelSize, out RlTexture texture, out Rect box, out Rect uv)
    {
        var font = RL.GetFontDefault();
        texture = font.Texture;
        box = uv = default;
        if (font.Texture.Id == 0 || font.Recs == null || font.BaseSize <= 0)
        {
            return false;
        }

        var index = RL.GetGlyphIndex(font, codepoint);
        var rec = font.Recs[index];
        var info = font.Glyphs[index];
        var scale = pixelSize / (float)font.BaseSize;
        var top = 0.8f * pixelSize; // the built-in font's cap line sits about this far over its baseline
        box = new Rect(info.OffsetX * scale, top - ((info.OffsetY + rec.Height) * scale), rec.Width * scale, rec.Height * scale);
        uv = new Rect(rec.X / texture.Width, rec.Y / texture.Height, rec.Width / texture.Width, rec.Height / texture.Height);
        return rec.Width > 0 && rec.Height > 0;
    }
}
