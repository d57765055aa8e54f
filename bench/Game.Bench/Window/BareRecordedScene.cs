/*
 * Replays a captured frame from GPU copies of its data. The constructor compiles the shaders, Load
 * swaps in a frame's meshes, textures and fonts, and Frame then draws it as often as asked, so
 * Load has to come before the first Frame. Scene walks the cameras with their canvases and then
 * the overlays; draws, materials and canvases refer to each other by index into the recorded
 * lists. An open window is needed throughout, up to and including Dispose.
 */
using Engine.Raylib;
using Raylib_cs;
using NVector3 = System.Numerics.Vector3;
using NVector4 = System.Numerics.Vector4;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Game.Bench.Window;

/// <summary>
/// A recorded frame drawn straight with Raylib in the window that is already open (the engine's own, so both
/// draw in one GL context), as a hand-written game would draw that scene: every mesh uploaded once and drawn
/// with one call under the window's lit or unlit shader (merged still parts as the merged meshes the window
/// drew, lit with their per-vertex gloss), the UI's textured quads through Raylib's batch, and its glyphs from
/// fonts loaded once at the sizes used. A frame the size of the window is drawn straight into it; any other is
/// drawn into a target of its size that is scaled into the window.
/// </summary>
internal sealed unsafe class BareRecordedScene : IDisposable
{
    /// <summary>
    /// Length of the light arrays sent to the shaders; recorded lights after the fourth are left
    /// out.
    /// </summary>
    const int MaxLights = 4;

    RecordedFrame frame = null!;
    Mesh[] meshes = [];
    Texture2D[] textures = [];
    bool[] opaqueTextures = [];
    // Per mesh: its vertex colours are all opaque, worked out once as the window does for its merged meshes.
    bool[] opaqueColors = [];
    readonly Shader lit, litVertexGloss, litPlain, litVertexGlossPlain, unlit, blend2;
    /// <summary>
    /// One default material reused for every draw. Copies of the struct share its map array, so
    /// what a draw writes there stays until it is overwritten.
    /// </summary>
    readonly Material material;
    /// <summary>
    /// An Id of 0 means there is no target and the frame goes straight into the window.
    /// </summary>
    RenderTexture2D target;
    /// <summary>
    /// Keyed by pixel size and by whether the code point is at least 0x2E80. Load and Glyph have to
    /// build the key in the same way.
    /// </summary>
    readonly Dictionary<(int Size, bool Cjk), Font> fonts = [];

    /// <param name="lightPerVertex">Lights as the window did for the recorded frame, so both do the same per-pixel work.</param>
    public BareRecordedScene(bool lightPerVertex)
    {
        var (litVertex, litFragment) = ShaderSources.Lit(lightPerVertex, vertexGloss: false);
        lit = RL.LoadShaderFromMemory(litVertex, litFragment);
        var (glossVertex, glossFragment) = ShaderSources.Lit(lightPerVertex, vertexGloss: true);
        litVertexGloss = RL.LoadShaderFromMemory(glossVertex, glossFragment);
        // Untextured parts draw with the window's untextured lit shaders (the textured ones where lit per pixel).
        var (plainVertex, plainFragment) = ShaderSources.Lit(lightPerVertex, vertexGloss: false, textured: false);
        litPlain = RL.LoadShaderFromMemory(plainVertex, plainFragment);
        var (plainGlossVertex, plainGlossFragment) = ShaderSources.Lit(lightPerVertex, vertexGloss: true, textured: false);
        litVertexGlossPlain = RL.LoadShaderFromMemory(plainGlossVertex, plainGlossFragment);
        unlit = RL.LoadShaderFromMemory(ShaderSources.MeshVertex, ShaderSources.UnlitFragment);
        blend2 = RL.LoadShaderFromMemory(ShaderSources.MeshVertex, ShaderSources.Blend2Fragment);
        material = RL.LoadMaterialDefault();
    }

    /// <summary>Uploads a recorded frame to draw from now on, freeing the last one's meshes and textures.</summary>
    public void Load(RecordedFrame recorded)
    {
        // Runs first, while the fields still hold the previous frame's resources; once they are
        // replaced, those could no longer be freed.
        Unload();
        frame = recorded;
        // The arrays keep the order of the recorded lists, because draws and materials look up
        // their mesh and texture by position.
        meshes = [.. frame.Meshes.Select(Upload)];
        textures = [.. frame.Textures.Select(Upload)];
        opaqueTextures = [.. frame.Textures.Select(t => Array.TrueForAll(t.Pixels, p => p.a == 255))];
        // A mesh without vertex colours gets false here. The threshold just below 1 allows for
        // rounding in float alpha.
        opaqueColors = [.. frame.Meshes.Select(m => m.Colors is { } c && Array.TrueForAll(c, x => x.a >= 0.999f))];
        // A 1080 by 1920 frame in a 540 by 960 window gets a target; one that matches the window
        // in both dimensions does not.
        if (frame.TargetWidth != RL.GetScreenWidth() || frame.TargetHeight != RL.GetScreenHeight())
        {
            target = RL.LoadRenderTexture(frame.TargetWidth, frame.TargetHeight);
            RL.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }

        var cjk = Engine.Fonts.FontLocator.Cjk();
        var latin = Engine.Fonts.FontLocator.Latin(Engine.FontStyle.Bold);
        // Each font is loaded with just the glyphs its group uses: "A" and "は" (0x306F) at size 50
        // fall into two groups, the first with the Latin font and the second with the CJK one.
        foreach (var group in frame.Glyphs.GroupBy(g => (g.PixelSize, g.Codepoint >= 0x2E80)))
        {
            var codepoints = group.Select(g => g.Codepoint).Distinct().ToArray();
            var path = group.Key.Item2 ? cjk : latin;
            fonts[group.Key] = path is null ? RL.GetFontDefault() : RL.LoadFontEx(path, group.Key.PixelSize, codepoints, codepoints.Length);
        }
    }

    void Unload()
    {
        foreach (var m in meshes)
        {
            RL.UnloadMesh(m);
        }

        foreach (var t in textures)
        {
            RL.UnloadTexture(t);
        }

        foreach (var f in fonts.Values)
        {
            // An entry may be Raylib's own default font, used where no font path was found. Raylib
            // owns that one, so it is recognised by its texture and left alone.
            if (f.Texture.Id != RL.GetFontDefault().Texture.Id)
            {
                RL.UnloadFont(f);
            }
        }

        fonts.Clear();
        if (target.Id != 0)
        {
            RL.UnloadRenderTexture(target);
            // Clearing the handle brings back Id 0, so a following frame of the window's size is
            // not drawn into a freed target.
            target = default;
        }

        (meshes, textures) = ([], []);
    }

    /// <summary>
    /// Copies the recorded arrays into Raylib's flat vertex layout and sends them to the GPU. The
    /// buffers come from Raylib's allocator because UnloadMesh later frees them with it.
    /// </summary>
    static Mesh Upload(RecordedFrame.MeshData d)
    {
        var n = d.Vertices.Length;
        var m = new Mesh { VertexCount = n, TriangleCount = d.Triangles.Length / 3 };
        m.Vertices = (float*)RL.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.Normals = (float*)RL.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.TexCoords = (float*)RL.MemAlloc((uint)(n * 2 * sizeof(float)));
        if (d.Colors is not null)
        {
            m.Colors = (byte*)RL.MemAlloc((uint)(n * 4));
        }

        for (var i = 0; i < n; i++)
        {
            var p = d.Vertices[i];
            (m.Vertices[3 * i], m.Vertices[(3 * i) + 1], m.Vertices[(3 * i) + 2]) = (p.x, p.y, p.z);
            // Vertices beyond the end of the normals get a zero normal, and those beyond the
            // texture coordinates get (0, 0).
            var nn = i < d.Normals.Length ? d.Normals[i] : default;
            (m.Normals[3 * i], m.Normals[(3 * i) + 1], m.Normals[(3 * i) + 2]) = (nn.x, nn.y, nn.z);
            var t = i < d.Uv.Length ? d.Uv[i] : default;
            (m.TexCoords[2 * i], m.TexCoords[(2 * i) + 1]) = (t.x, t.y);
            if (d.Colors is not null)
            {
                // Colours, where present, must cover every vertex: unlike normals and texture
                // coordinates, they have no fallback for a short array.
                Engine.Color32 c = d.Colors[i];
                (m.Colors[4 * i], m.Colors[(4 * i) + 1], m.Colors[(4 * i) + 2], m.Colors[(4 * i) + 3]) = (c.r, c.g, c.b, c.a);
            }
        }

        // Per-vertex gloss travels in the first component of the second texture coordinates;
        // vertices without a value get 0.5.
        if (d.Gloss is not null)
        {
            m.TexCoords2 = (float*)RL.MemAlloc((uint)(n * 2 * sizeof(float)));
            for (var i = 0; i < n; i++)
            {
                (m.TexCoords2[2 * i], m.TexCoords2[(2 * i) + 1]) = (i < d.Gloss.Length ? d.Gloss[i] : 0.5f, 0f);
            }
        }

        m.Indices = (ushort*)RL.MemAlloc((uint)(d.Triangles.Length * sizeof(ushort)));
        for (var i = 0; i < d.Triangles.Length; i++)
        {
            // Indices are 16-bit, so vertex numbers have to stay within 65,535.
            m.Indices[i] = (ushort)d.Triangles[i];
        }

        // The false asks for static buffers, as the geometry does not change after upload. The
        // call writes the GPU handles into m, so m is returned only afterwards.
        RL.UploadMesh(ref m, false);
        return m;
    }

    static Texture2D Upload(RecordedFrame.TextureData d)
    {
        // The white image only creates a texture of the right size and four-byte format;
        // UpdateTexture then replaces its content, so Pixels must hold Width times Height entries.
        var image = RL.GenImageColor(d.Width, d.Height, RColor.White);
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        fixed (Engine.Color32* p = d.Pixels)
        {
            RL.UpdateTexture(texture, p);
        }

        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>One frame, drawn and shown, and saved as a PNG when a path is given.</summary>
    public void Frame(string? screenshotPath = null)
    {
        if (target.Id == 0)
        {
            RL.BeginDrawing();
            Scene();
        }
        else
        {
            RL.BeginTextureMode(target);
            Scene();
            RL.EndTextureMode();
            RL.BeginDrawing();
            RL.ClearBackground(RColor.Black);
            var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
            RL.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, RL.GetScreenWidth(), RL.GetScreenHeight()), System.Numerics.Vector2.Zero, 0f, RColor.White);
        }

        // Saved before EndDrawing, which swaps the window's buffers.
        if (screenshotPath is not null)
        {
            Screenshot.SaveWindow(screenshotPath);
        }

        RL.EndDrawing();
    }

    /// <summary>
    /// Order decides what covers what: each camera draws its meshes and then its own canvases, the
    /// next camera draws over that, and the overlays come last.
    /// </summary>
    void Scene()
    {
        RL.ClearBackground(new RColor(250, 240, 235, 255));
        foreach (var camera in frame.Cameras)
        {
            DrawCamera(camera);
            foreach (var canvas in camera.Canvases)
            {
                DrawCanvas(frame.Canvases[canvas]);
            }
        }

        foreach (var canvas in frame.Overlays)
        {
            DrawCanvas(frame.Canvases[canvas]);
        }
    }

    void DrawCamera(RecordedFrame.CameraData camera)
    {
        var vp = camera.Viewport;
        // Sizes are cut to whole pixels and kept at 1 or more, so a very small viewport does not
        // become zero.
        Rlgl.Viewport((int)vp.x, (int)vp.y, Math.Max(1, (int)vp.width), Math.Max(1, (int)vp.height));
        // A skybox camera is cleared to its plain background colour, with no sky drawn. The cut to
        // bytes rounds down, so 0.5 becomes 127. Clear flags other than the ones tested here leave
        // the earlier picture and depth in place.
        if (camera.Clears is Engine.CameraClearFlags.SolidColor or Engine.CameraClearFlags.Skybox)
        {
            var c = camera.Background;
            Rlgl.ClearColor((byte)(c.r * 255f), (byte)(c.g * 255f), (byte)(c.b * 255f), 255);
            Rlgl.ClearScreenBuffers();
        }
        else if (camera.Clears == Engine.CameraClearFlags.Depth)
        {
            // ClearScreenBuffers wipes colour and depth together; with colour writes masked off,
            // only the depth is reset.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }

        // DrawMesh takes projection and view from these global matrices, so they are set before
        // the draws.
        Rlgl.SetMatrixProjection(Space.ToNumerics(camera.Projection));
        Rlgl.SetMatrixModelView(Space.View(camera.View));
        Rlgl.EnableDepthTest();
        SetLights(camera);
        foreach (var draw in camera.Draws)
        {
            var m = frame.Materials[draw.Material];
            if (m.Transparent)
            {
                // Transparent parts are still tested against depth but do not write it, so they do
                // not hide what is drawn after them.
                Rlgl.DisableDepthMask();
            }

            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(0); // the recorded meshes wind clockwise, as the engine's do
            var rm = material;
            var plain = m.Texture == 0; // texture 0 is the white one of untextured materials
            var litShader = plain ? litPlain : lit;
            // The first match wins: a two-texture blend, then merged and lit, then lit, then
            // unlit. A merged but unlit material therefore uses the unlit shader, and a lit,
            // unmerged one with texture 0 uses litPlain.
            rm.Shader = m.Blend2 ? blend2 : m.Merged && m.Lit ? (plain ? litVertexGlossPlain : litVertexGloss) : m.Lit ? litShader : unlit;
            if (m.Blend2)
            {
                RL.SetShaderValue(blend2, RL.GetShaderLocation(blend2, "threshold"), m.Threshold, ShaderUniformDataType.Float);
                rm.Maps[1].Texture = textures[m.Second];
            }

            // Merged meshes carry gloss per vertex, so only the others need the uniform. It is set
            // for each draw because materials share the shader.
            if (m.Lit && !m.Merged)
            {
                RL.SetShaderValue(litShader, RL.GetShaderLocation(litShader, "glossiness"), m.Gloss, ShaderUniformDataType.Float);
            }

            rm.Maps[0].Color = Engine.Raylib.Convert.ToRaylib(m.Color);
            rm.Maps[0].Texture = textures[m.Texture];
            // Opaque meshes with opaque (or no) textures draw without blending, as the window does: the same picture, cheaper.
            var solid = !m.Transparent && !m.Blend2 && opaqueTextures[m.Texture] && (m.Merged ? opaqueColors[draw.Mesh] : frame.Meshes[draw.Mesh].Colors is null);
            // A merged mesh that has no vertex colours counts as not opaque in opaqueColors, so it
            // still blends.
            if (solid)
            {
                Rlgl.DisableColorBlend();
            }

            RL.DrawMesh(meshes[draw.Mesh], rm, Space.Model(draw.World));
            if (solid)
            {
                Rlgl.EnableColorBlend();
            }

            // Puts back culling of back faces, and below it depth writes, so the next draw does
            // not inherit this one's state.
            Rlgl.SetCullFace(1);
            if (m.Transparent)
            {
                Rlgl.EnableDepthMask();
            }
        }

        // Flushes whatever is batched while this camera's matrices and depth test still apply.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
    }

    /// <summary>
    /// Uniforms belong to a single shader program, so all four lit variants need the same values
    /// before the camera's draws pick among them.
    /// </summary>
    void SetLights(RecordedFrame.CameraData camera)
    {
        SetLights(lit, camera);
        SetLights(litVertexGloss, camera);
        SetLights(litPlain, camera);
        SetLights(litVertexGlossPlain, camera);
    }

    void SetLights(Shader shader, RecordedFrame.CameraData camera)
    {
        var vectors = new NVector4[MaxLights];
        var colors = new NVector3[MaxLights];
        var ranges = new float[MaxLights];
        var n = 0;
        foreach (var l in frame.Lights.Take(MaxLights))
        {
            // The fourth component tells the kinds apart: 0 for a direction, 1 for a position.
            vectors[n] = l.Type == Engine.LightType.Directional
                ? new NVector4(Space.ToNumerics(l.Direction), 0f)
                : new NVector4(Space.ToNumerics(l.Position), 1f);
            colors[n] = new NVector3(l.Color.r, l.Color.g, l.Color.b) * l.Intensity;
            ranges[n] = l.Range;
            n++;
        }

        var a = frame.Ambient;
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "ambient"), new NVector3(a.r, a.g, a.b), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "viewPos"), Space.ToNumerics(camera.Position), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "lightCount"), n, ShaderUniformDataType.Int);
        // The arrays go out at full length. With two lights, lightCount is 2 and slots 2 and 3
        // stay zero, which also overwrites values left by an earlier frame.
        RL.SetShaderValueV(shader, RL.GetShaderLocation(shader, "lightVector"), vectors, ShaderUniformDataType.Vec4, MaxLights);
        RL.SetShaderValueV(shader, RL.GetShaderLocation(shader, "lightColor"), colors, ShaderUniformDataType.Vec3, MaxLights);
        RL.SetShaderValueV(shader, RL.GetShaderLocation(shader, "lightRange"), ranges, ShaderUniformDataType.Float, MaxLights);
    }

    void DrawCanvas(RecordedFrame.UiCanvas canvas)
    {
        // Batched vertices are drawn with the matrices in force at the flush, so earlier ones have
        // to go out before the matrices change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, frame.TargetWidth, frame.TargetHeight);
        // One unit is one target pixel, with the origin at the bottom left and y upwards. The full
        // target is used whatever the camera's viewport was.
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, frame.TargetWidth, 0, frame.TargetHeight, -1, 1));
        Rlgl.SetMatrixModelView(System.Numerics.Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        // The flags keep text and quads in paint order while each kind has its own counter: false,
        // true, false draws Items[0], the first glyph run, then Items[1].
        int quads = 0, runs = 0;
        foreach (var text in canvas.IsText)
        {
            if (text)
            {
                var (start, count) = canvas.Glyphs[runs++];
                for (var i = start; i < start + count; i++)
                {
                    Glyph(frame.Glyphs[i]);
                }
            }
            else
            {
                Quads(canvas.Items[quads++]);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Triangle pairs (a, b, c), (c, d, a) as the quads a b c d Raylib's batch textures; a lone triangle repeats its last corner.</summary>
    void Quads(RecordedFrame.UiQuads item)
    {
        var v = frame.UiVertices;
        var x = frame.UiIndices;
        Rlgl.SetTexture(textures[item.Texture].Id);
        Rlgl.Begin(DrawMode.Quads);
        // Stops where fewer than three indices remain, so a triangle is never read in part.
        var end = item.IndexStart + item.IndexCount - 2;
        for (var i = item.IndexStart; i < end; i += 3)
        {
            int a = x[i], b = x[i + 1], c = x[i + 2], d = c;
            // Indices 0 1 2, 2 3 0 share an edge and become the quad 0 1 2 3, and the extra step
            // skips the second triangle. The bounds test comes first, so the last triangle does
            // not read past the item's range.
            if (i + 5 < end + 2 && x[i + 3] == c && x[i + 5] == a)
            {
                d = x[i + 4];
                i += 3;
            }

            foreach (var k in (ReadOnlySpan<int>)[a, b, c, d])
            {
                // Indices count from the item's own first vertex, not from the start of the shared
                // list.
                var p = v[item.VertexStart + k];
                Rlgl.Color4ub(p.Color.r, p.Color.g, p.Color.b, p.Color.a);
                Rlgl.TexCoord2f(p.Uv.x, p.Uv.y);
                Rlgl.Vertex2f(p.Position.x, p.Position.y);
            }
        }

        Rlgl.End();
    }

    /// <summary>A glyph quad from its font's atlas, the pen on the baseline (a font's ascent taken as 0.8 of its size).</summary>
    void Glyph(Engine.UI.UiGlyph g)
    {
        {
            var font = fonts[(g.PixelSize, g.Codepoint >= 0x2E80)];
            // A code point that the font lacks gives the index of a fallback glyph, not an error.
            var index = RL.GetGlyphIndex(font, g.Codepoint);
            var rec = font.Recs[index];
            var info = font.Glyphs[index];
            var x0 = MathF.Round(g.Position.x) + info.OffsetX;
            // Raylib measures OffsetY down from the top of the line, while y here points up. With
            // size 50, baseline 100 and OffsetY 12, the top is 100 + 40 - 12 = 128.
            var top = MathF.Round(g.Position.y) + (0.8f * g.PixelSize) - info.OffsetY;
            var tw = (float)font.Texture.Width;
            var th = (float)font.Texture.Height;
            Rlgl.SetTexture(font.Texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(g.Color.r, g.Color.g, g.Color.b, g.Color.a);
            // Corners run top left, bottom left, bottom right, top right. The atlas counts rows
            // downwards, so the smaller texture row goes with the higher y.
            Rlgl.TexCoord2f(rec.X / tw, rec.Y / th);
            Rlgl.Vertex2f(x0, top);
            Rlgl.TexCoord2f(rec.X / tw, (rec.Y + rec.Height) / th);
            Rlgl.Vertex2f(x0, top - rec.Height);
            Rlgl.TexCoord2f((rec.X + rec.Width) / tw, (rec.Y + rec.Height) / th);
            Rlgl.Vertex2f(x0 + rec.Width, top - rec.Height);
            Rlgl.TexCoord2f((rec.X + rec.Width) / tw, rec.Y / th);
            Rlgl.Vertex2f(x0 + rec.Width, top);
            Rlgl.End();
        }
    }

    /// <summary>Frees what was uploaded; the window stays its owner's.</summary>
    public void Dispose()
    {
        Unload();
        RL.UnloadShader(lit);
        RL.UnloadShader(litVertexGloss);
        RL.UnloadShader(litPlain);
        RL.UnloadShader(litVertexGlossPlain);
        RL.UnloadShader(unlit);
        RL.UnloadShader(blend2);
        // Only the map array is freed: the recorded textures it may still name have already gone
        // in Unload, and the shaders were unloaded above.
        RL.MemFree(material.Maps);
    }
}
