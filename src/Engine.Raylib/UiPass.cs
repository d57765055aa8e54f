using Engine.Fonts;
using Engine.UI;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Replays the UI part of the draw list: each canvas batch's items in order, in screen pixels (origin bottom
/// left) over its target. Meshes draw with their texture and vertex colours, text as glyph quads from the atlas,
/// and mask clip rects become scissor rectangles.
/// </summary>
internal sealed class UiPass(ShaderLibrary shaders, TextureCache textures, GlyphAtlas atlas)
{
    bool clipOn;
    Rect clip;

    public FontService Fonts { get; set; } = FontService.System;

    /// <summary>Draws the batches that belong to <paramref name="camera"/> (null: the overlay batches).</summary>
    public void Draw(UiFrame frame, Camera? camera, int width, int height)
    {
        var any = false;
        foreach (var batch in frame.Canvases)
        {
            // A world-space canvas with no camera has no screen positions to draw at.
            if (batch.Camera != camera || batch.ItemCount == 0 || (camera is null && batch.RenderMode == RenderMode.WorldSpace))
            {
                continue;
            }

            if (!any)
            {
                Begin(width, height);
                any = true;
            }

            for (var i = batch.ItemStart; i < batch.ItemStart + batch.ItemCount; i++)
            {
                DrawItem(frame, frame.Items[i]);
            }
        }

        if (any)
        {
            End();
        }
    }

    static void Begin(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, width, 0, height, -1, 1));
        Rlgl.SetMatrixModelView(System.Numerics.Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    void End()
    {
        Rlgl.DrawRenderBatchActive();
        SetClip(false, default);
        Rlgl.EnableBackfaceCulling();
    }

    void DrawItem(UiFrame frame, in UiDrawItem item)
    {
        SetClip(item.Clipped, item.ClipRect);
        if (item.Kind == UiDrawKind.Text)
        {
            DrawGlyphs(frame, item);
            return;
        }

        var texture = textures.Get(item.Texture);
        switch ((item.Material as Material)?.shader?.name)
        {
            case "CircleMask":
                Rlgl.DrawRenderBatchActive();
                RL.BeginShaderMode(shaders.CircleMask);
                BindUiCircleMask((Material)item.Material!, item);
                Triangles(frame, item, texture.Id);
                Rlgl.DrawRenderBatchActive();
                RL.EndShaderMode();
                break;
            case "Blend2":
                var m = (Material)item.Material!;
                Rlgl.DrawRenderBatchActive();
                RL.BeginShaderMode(shaders.Blend2);
                RL.SetShaderValue(shaders.Blend2, shaders.Loc(shaders.Blend2, "threshold"), m.GetFloat("_Threshold"), ShaderUniformDataType.Float);
                RL.SetShaderValueTexture(shaders.Blend2, shaders.Loc(shaders.Blend2, "texture1"), textures.Get(m.GetTexture("_NewTex")));
                Triangles(frame, item, texture.Id);
                Rlgl.DrawRenderBatchActive();
                RL.EndShaderMode();
                break;
            default:
                Triangles(frame, item, texture.Id);
                break;
        }
    }

    /// <summary>
    /// A material with "_ScreenPixels" set gives the circle's centre and radius in screen pixels (bottom-left
    /// origin), as a full-screen transition does; they are turned into the shader's quad-relative terms here.
    /// </summary>
    void BindUiCircleMask(Material m, in UiDrawItem item)
    {
        var s = shaders.CircleMask;
        var width = Vector2.Distance(item.Corner0, item.Corner3);
        var height = Vector2.Distance(item.Corner0, item.Corner1);
        WorldPass.BindCircleMask(shaders, s, m, width, height);
        if (m.GetFloat("_ScreenPixels") <= 0.5f || width <= 0f || height <= 0f)
        {
            return;
        }
        var center = new System.Numerics.Vector2(
            (m.GetFloat("_CenterX") - item.Corner0.x) / width,
            (m.GetFloat("_CenterY") - item.Corner0.y) / height);
        RL.SetShaderValue(s, shaders.Loc(s, "center"), center, ShaderUniformDataType.Vec2);
        RL.SetShaderValue(s, shaders.Loc(s, "radius"), m.GetFloat("_Radius") / width, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// The item's triangles through Raylib's batch, which textures only quads: a pair (a, b, c), (c, d, a) goes
    /// as the quad a b c d, any other triangle as a quad with its last corner twice.
    /// </summary>
    static void Triangles(UiFrame frame, in UiDrawItem item, uint texture)
    {
        var vertices = frame.Vertices;
        var indices = frame.Indices;
        var start = item.VertexStart;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        var end = item.IndexStart + item.IndexCount - 2;
        for (var i = item.IndexStart; i < end; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var d = c;
            if (i + 5 < end + 2 && indices[i + 3] == c && indices[i + 5] == a)
            {
                d = indices[i + 4];
                i += 3;
            }

            Vertex(vertices[start + a]);
            Vertex(vertices[start + b]);
            Vertex(vertices[start + c]);
            Vertex(vertices[start + d]);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(in ScreenVertex v)
    {
        Rlgl.Color4ub(v.Color.r, v.Color.g, v.Color.b, v.Color.a);
        Rlgl.TexCoord2f(v.Uv.x, v.Uv.y);
        Rlgl.Vertex2f(v.Position.x, v.Position.y);
    }

    /// <summary>Each glyph 1:1 in target pixels with its pen on a whole pixel, so text stays sharp.</summary>
    void DrawGlyphs(UiFrame frame, in UiDrawItem item)
    {
        var glyphs = frame.Glyphs;
        for (var i = item.GlyphStart; i < item.GlyphStart + item.GlyphCount; i++)
        {
            var g = glyphs[i];
            var penX = MathF.Round(g.Position.x);
            var penY = MathF.Round(g.Position.y);
            if (atlas.TryGet(Fonts, g.Codepoint, g.PixelSize, g.Style, out var slot))
            {
                var s = slot.Source;
                var x0 = penX + slot.OffsetX;
                var top = penY + slot.OffsetY;
                var t = atlas.Uv(slot);
                var uv = new Rect(t.X, t.Y, t.Width, t.Height);
                Quad(atlas.Page(slot.Page).Id, g.Color, new Rect(x0, top - s.Height, s.Width, s.Height), uv);
            }
            else if (slot.Missing && BuiltinFont.TryGet(g.Codepoint, g.PixelSize, out var page, out var box, out var uv))
            {
                Quad(page.Id, g.Color, new Rect(penX + box.x, penY + box.y, box.width, box.height), uv);
            }
        }
    }

    /// <summary>A screen quad; <paramref name="uv"/> has its first row at the top of <paramref name="box"/>.</summary>
    static void Quad(uint texture, Color32 c, Rect box, Rect uv)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.r, c.g, c.b, c.a);
        Rlgl.TexCoord2f(uv.xMin, uv.yMin);
        Rlgl.Vertex2f(box.xMin, box.yMax);
        Rlgl.TexCoord2f(uv.xMin, uv.yMax);
        Rlgl.Vertex2f(box.xMin, box.yMin);
        Rlgl.TexCoord2f(uv.xMax, uv.yMax);
        Rlgl.Vertex2f(box.xMax, box.yMin);
        Rlgl.TexCoord2f(uv.xMax, uv.yMin);
        Rlgl.Vertex2f(box.xMax, box.yMax);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void SetClip(bool on, Rect rect)
    {
        if (on == clipOn && (!on || rect == clip))
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        clipOn = on;
        clip = rect;
        if (!on)
        {
            Rlgl.DisableScissorTest();
            return;
        }

        // Whole pixels the rect touches; the target's rows run up from the bottom as the engine's screen does.
        var x = (int)MathF.Floor(rect.xMin);
        var y = (int)MathF.Floor(rect.yMin);
        var w = Math.Max(0, (int)MathF.Ceiling(rect.xMax) - x);
        var h = Math.Max(0, (int)MathF.Ceiling(rect.yMax) - y);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
    }
}
