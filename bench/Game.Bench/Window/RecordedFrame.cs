using Engine;
using Engine.Raylib;
using Engine.UI;

namespace Game.Bench.Window;

/// <summary>
/// One frame's draw list copied out as plain data, so a bare Raylib loop can draw the same thing with no
/// engine behind it: each screen camera's meshes (the copies the window chose) with their materials and
/// poses, the lights, and the UI's textured triangles and glyphs, each canvas after the camera it belongs to
/// (overlays last). Cameras drawing into textures, and sprites, particles, lines and world text are left out
/// and counted; the pictures those cameras left in their textures are copied, so the bare loop shows them too.
/// </summary>
internal sealed class RecordedFrame
{
    /// <summary>A mesh as uploaded; <paramref name="Gloss"/> is the per-vertex gloss of merged lit parts.</summary>
    public sealed record MeshData(Vector3[] Vertices, Vector3[] Normals, Vector2[] Uv, Color[]? Colors, int[] Triangles, float[]? Gloss);

    public sealed record TextureData(int Width, int Height, Color32[] Pixels);

    /// <summary>How a mesh is shaded; merged parts carry their colour (and, lit, their gloss) in the vertices.</summary>
    public readonly record struct MaterialData(bool Lit, Color Color, float Gloss, int Texture, bool Transparent, bool Merged)
    {
        /// <summary>The two-texture blend: its second texture (0 for none) and how far it is blended in.</summary>
        public bool Blend2 { get; init; }

        public int Second { get; init; }

        public float Threshold { get; init; }
    }

    public readonly record struct MeshDraw(int Mesh, int Material, Matrix4x4 World, int Layer);

    public sealed record CameraData(Camera Camera, Matrix4x4 View, Matrix4x4 Projection, Vector3 Position, Rect Viewport,
        CameraClearFlags Clears, Color Background, List<MeshDraw> Draws)
    {
        /// <summary>The UI drawn over this camera's picture.</summary>
        public List<int> Canvases { get; } = [];
    }

    public readonly record struct UiQuads(int VertexStart, int IndexStart, int IndexCount, int Texture);

    /// <summary>A canvas: its textured triangles, then its glyphs, in draw order.</summary>
    public sealed record UiCanvas(List<UiQuads> Items, List<(int Start, int Count)> Glyphs, List<bool> IsText);

    public List<MeshData> Meshes { get; } = [];

    /// <summary>Texture 0 is white (no texture).</summary>
    public List<TextureData> Textures { get; } = [new TextureData(1, 1, [new Color32(255, 255, 255, 255)])];

    public List<MaterialData> Materials { get; } = [];

    public List<CameraData> Cameras { get; } = [];

    public List<LightItem> Lights { get; } = [];

    public Color Ambient { get; private set; }

    public List<ScreenVertex> UiVertices { get; } = [];

    public List<int> UiIndices { get; } = [];

    public List<UiCanvas> Canvases { get; } = [];

    /// <summary>Canvases drawn over everything, after the cameras.</summary>
    public List<int> Overlays { get; } = [];

    public List<UiGlyph> Glyphs { get; } = [];

    public int TargetWidth { get; private set; }

    public int TargetHeight { get; private set; }

    /// <summary>What the bare loop does not draw, by kind, with the number of draw items or glyph runs.</summary>
    public SortedDictionary<string, int> LeftOutByKind { get; } = new(StringComparer.Ordinal);

    /// <summary>Cameras drawing into render textures (left out, with their items).</summary>
    public int TextureCameras { get; private set; }

    public int MeshDraws => Cameras.Sum(c => c.Draws.Count);

    /// <summary>Render textures shown, copied as plain textures.</summary>
    public int CopiedPictures { get; private set; }

    // Reads the picture a render texture holds, as the window drew it (null where it has none).
    Func<RenderTexture, TextureData?>? pictures;

    /// <summary>
    /// Copies the world's last frame as the window drew it: <paramref name="plans"/> gives the merge plan each
    /// camera was drawn with, so merged still parts are recorded as the merged meshes the window drew, and
    /// <paramref name="pictures"/> what each render texture shown holds.
    /// </summary>
    public static RecordedFrame Capture(World world, Func<Camera, StaticBatches?>? plans = null, Func<RenderTexture, TextureData?>? pictures = null)
    {
        var r = new RecordedFrame { TargetWidth = world.ScreenWidth, TargetHeight = world.ScreenHeight, pictures = pictures };
        var meshes = new Dictionary<(object, int), int>();
        var materials = new Dictionary<(Material, bool), int>();
        var textures = new Dictionary<Texture, int>(ReferenceEqualityComparer.Instance);
        world.RunOutsideFrame(() =>
        {
            var frame = world.Systems.Get<RenderSystem>().LastFrame;
            r.Ambient = frame.AmbientLight;
            r.Lights.AddRange(frame.Lights);
            foreach (var view in frame.Cameras)
            {
                if (view.Target is not null)
                {
                    r.TextureCameras++;
                    r.Leave("render-texture camera items", view.Items.Count);
                    continue;
                }

                var camera = new CameraData(view.Camera, view.View, view.Projection, view.Position, view.Viewport,
                    view.ClearFlags, view.BackgroundColor, []);
                var plan = plans?.Invoke(view.Camera);
                for (var i = 0; i < view.Items.Count; i++)
                {
                    if (plan?.StartingAt(i) is { } merged)
                    {
                        foreach (var mm in merged)
                        {
                            camera.Draws.Add(new MeshDraw(MergedIndex(r, meshes, mm), MaterialIndex(r, materials, textures, mm.Material, merged: true),
                                Matrix4x4.identity, mm.Layer));
                        }
                    }

                    var item = view.Items[i];
                    if ((view.CullingMask & (1 << item.Layer)) == 0)
                    {
                        continue;
                    }

                    if (item.Kind != DrawKind.Mesh || item.Mesh is null || item.Materials is not { Length: > 0 } mats)
                    {
                        r.Leave(item.Kind switch
                        {
                            DrawKind.Sprite => "sprites",
                            DrawKind.Particle => "particles",
                            DrawKind.Line => "lines",
                            DrawKind.Text => "world text",
                            _ => "empty meshes",
                        }, 1);
                        continue;
                    }

                    var mesh = WorldPass.LevelOfDetail(item.Mesh, view, item);
                    for (var s = 0; s < mesh.subMeshCount; s++)
                    {
                        if (mats[Math.Min(s, mats.Length - 1)] is not { } m || (plan is not null && plan.IsMerged(i, s)))
                        {
                            continue;
                        }

                        if (m.shader.name is "CircleMask")
                        {
                            r.Leave("meshes with a " + m.shader.name + " shader", 1);
                            continue;
                        }

                        if (!meshes.TryGetValue((mesh, s), out var mi))
                        {
                            mi = r.Meshes.Count;
                            meshes[(mesh, s)] = mi;
                            r.Meshes.Add(new MeshData(mesh.vertices, mesh.normals, mesh.uv,
                                mesh.colors.Length == mesh.vertexCount ? mesh.colors : null, mesh.GetTriangles(s), null));
                        }

                        camera.Draws.Add(new MeshDraw(mi, MaterialIndex(r, materials, textures, m, merged: false), item.World, item.Layer));
                    }
                }

                r.Cameras.Add(camera);
            }

            var ui = UiSystem.Of(world).Frame;
            foreach (var batch in ui.Canvases)
            {
                var owner = batch.Camera is null ? null : r.Cameras.Find(c => c.Camera == batch.Camera);
                if ((batch.Camera is null && batch.RenderMode == RenderMode.WorldSpace) || (batch.Camera is not null && owner is null))
                {
                    r.Leave(batch.Camera is null ? "world-space canvas items" : "items of canvases on texture cameras", batch.ItemCount);
                    continue;
                }

                var canvas = new UiCanvas([], [], []);
                (owner?.Canvases ?? r.Overlays).Add(r.Canvases.Count);
                r.Canvases.Add(canvas);
                for (var i = batch.ItemStart; i < batch.ItemStart + batch.ItemCount; i++)
                {
                    var item = ui.Items[i];
                    if (item.Kind == UiDrawKind.Text)
                    {
                        canvas.IsText.Add(true);
                        canvas.Glyphs.Add((r.Glyphs.Count, item.GlyphCount));
                        for (var g = item.GlyphStart; g < item.GlyphStart + item.GlyphCount; g++)
                        {
                            r.Glyphs.Add(ui.Glyphs[g]);
                        }

                        continue;
                    }

                    canvas.IsText.Add(false);
                    canvas.Items.Add(new UiQuads(r.UiVertices.Count, r.UiIndices.Count, item.IndexCount, TextureOf(r, textures, item.Texture)));
                    for (var v = item.VertexStart; v < item.VertexStart + item.VertexCount; v++)
                    {
                        r.UiVertices.Add(ui.Vertices[v]);
                    }

                    for (var x = item.IndexStart; x < item.IndexStart + item.IndexCount; x++)
                    {
                        r.UiIndices.Add(ui.Indices[x]);
                    }
                }
            }
        });
        return r;
    }

    static int MergedIndex(RecordedFrame r, Dictionary<(object, int), int> meshes, MergedMesh mm)
    {
        if (!meshes.TryGetValue((mm, 0), out var mi))
        {
            mi = r.Meshes.Count;
            meshes[(mm, 0)] = mi;
            r.Meshes.Add(new MeshData(mm.Vertices, mm.Normals, mm.Uv, Array.ConvertAll(mm.Colors, c => (Color)c), mm.Triangles, mm.Gloss));
        }

        return mi;
    }

    /// <summary>A material as drawn: merged parts draw white with their colour and gloss in the vertices.</summary>
    static int MaterialIndex(RecordedFrame r, Dictionary<(Material, bool), int> materials, Dictionary<Texture, int> textures, Material m, bool merged)
    {
        if (!materials.TryGetValue((m, merged), out var ma))
        {
            ma = r.Materials.Count;
            materials[(m, merged)] = ma;
            var lit = m.shader.name is not ("Unlit" or "Texture" or "Sprite" or "Blend2");
            r.Materials.Add(merged
                ? new MaterialData(lit, Color.white, 0f, TextureOf(r, textures, m.mainTexture), false, Merged: true)
                : new MaterialData(lit, m.color, StaticBatches.GlossOf(m), TextureOf(r, textures, m.mainTexture), m.renderQueue >= 2500 || m.color.a < 0.999f, Merged: false)
                {
                    Blend2 = m.shader.name == "Blend2",
                    Second = m.shader.name == "Blend2" ? TextureOf(r, textures, m.GetTexture("_NewTex")) : 0,
                    Threshold = m.shader.name == "Blend2" ? m.GetFloat("_Threshold") : 0f,
                });
        }

        return ma;
    }

    void Leave(string kind, int count)
    {
        if (count > 0)
        {
            LeftOutByKind[kind] = LeftOutByKind.GetValueOrDefault(kind) + count;
        }
    }

    static int TextureOf(RecordedFrame r, Dictionary<Texture, int> textures, Texture? texture)
    {
        if (texture is null)
        {
            return 0;
        }

        if (!textures.TryGetValue(texture, out var i))
        {
            TextureData? data = texture switch
            {
                Texture2D t when t.Pixels32.Length >= t.width * t.height => new TextureData(t.width, t.height, t.Pixels32.ToArray()),
                RenderTexture rt => r.pictures?.Invoke(rt),
                _ => null,
            };
            if (data is null)
            {
                return 0;
            }

            i = r.Textures.Count;
            textures[texture] = i;
            r.Textures.Add(data);
            r.CopiedPictures += texture is RenderTexture ? 1 : 0;
        }

        return i;
    }
}
