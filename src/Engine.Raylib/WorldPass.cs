using Raylib_cs;

using RMaterial = Raylib_cs.Material;

namespace Engine.Raylib;

/// <summary>Replays the world part of the draw list: each camera by depth into its target.</summary>
internal sealed unsafe class WorldPass : IDisposable
{
    const int MaxLights = 4;

    readonly ShaderLibrary shaders;
    readonly MeshCache meshes;
    readonly TextureCache textures;
    readonly QuadDrawer quads;
    readonly WorldText text;
    readonly RMaterial material;
    readonly System.Numerics.Vector4[] lightVectors = new System.Numerics.Vector4[MaxLights];
    readonly System.Numerics.Vector3[] lightColors = new System.Numerics.Vector3[MaxLights];
    readonly float[] lightRanges = new float[MaxLights];

    // Lights are set once per camera, shader and layer: the values stay in the shader between draws.
    readonly Dictionary<uint, (int Pass, int Layer)> lightsBound = [];
    int cameraPass;

    // Quads, lines and text go through Raylib's batch; a mesh draw must flush it first, but only when it holds something.
    bool batched;

    // Per camera: parts that stood still and look alike, drawn merged.
    readonly Dictionary<Camera, StaticBatches> statics = new(ReferenceEqualityComparer.Instance);
    readonly List<Camera> goneCameras = [];
    readonly Func<DrawItem, Mesh> meshForItem;
    CameraView? planning;

    /// <summary>Merges parts that stood still into one draw per look; off draws every part on its own.</summary>
    public bool MergeStatic { get; set; } = true;

    // Render textures that already show what their camera would draw again.
    readonly StillTargets stillTargets = new();

    /// <summary>Mesh draw calls and the vertices they sent since <see cref="ResetStats"/>.</summary>
    public int MeshDraws { get; private set; }

    public int MeshVertices { get; private set; }

    /// <summary>Cameras into textures left as they were, since they would have drawn the same picture.</summary>
    public int KeptTargets { get; private set; }

    public void ResetStats() => (MeshDraws, MeshVertices, KeptTargets) = (0, 0, 0);

    public WorldPass(ShaderLibrary shaders, MeshCache meshes, TextureCache textures, QuadDrawer quads, WorldText text)
    {
        this.shaders = shaders;
        this.meshes = meshes;
        this.textures = textures;
        this.quads = quads;
        this.text = text;
        material = RL.LoadMaterialDefault();
        meshForItem = item => LevelOfDetail(item.Mesh!, planning!, item);
    }

    /// <summary>
    /// Draws every camera; <paramref name="afterCamera"/> runs inside each camera's target once its world is drawn.
    /// A camera into a texture that would draw the same picture again is left out, unless
    /// <paramref name="drawsWithCamera"/> says something else (UI) is drawn with it.
    /// </summary>
    public void Draw(WorldFrame frame, RenderTexture2D screen, Action<CameraView, RenderTexture2D>? afterCamera = null,
        Func<Camera, bool>? drawsWithCamera = null)
    {
        stillTargets.NextFrame();
        foreach (var view in frame.Cameras)
        {
            var target = view.Target is { } rt ? textures.Target(rt) : screen;
            if (view.Target is not null
                && stillTargets.Unchanged(frame, view, target.Id, drawsWithCamera?.Invoke(view.Camera) != true))
            {
                KeptTargets++;
                continue;
            }

            RL.BeginTextureMode(target);
            cameraPass++;
            var vp = view.Viewport;
            var x = (int)MathF.Round(vp.x);
            var y = (int)MathF.Round(vp.y);
            var w = Math.Max(1, (int)MathF.Round(vp.width));
            var h = Math.Max(1, (int)MathF.Round(vp.height));
            Rlgl.Viewport(x, y, w, h);
            Clear(view, x, y, w, h);

            Rlgl.SetMatrixProjection(Space.ToNumerics(view.Projection));
            Rlgl.SetMatrixModelView(Space.View(view.View));
            Rlgl.EnableDepthTest();
            var eye = Space.ToNumerics(view.Position);
            batched = false;
            var plan = Plan(view);
            // Copies of groups the plan just dropped go before their replacements are uploaded, so the
            // driver reuses their room instead of holding both.
            meshes.FreeReleased();
            var items = view.Items;
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (plan?.StartingAt(i) is { } merged)
                {
                    DrawMerged(frame, merged, eye);
                }

                if ((view.CullingMask & (1 << item.Layer)) == 0)
                {
                    continue;
                }

                switch (item.Kind)
                {
                    case DrawKind.Mesh:
                        DrawMesh(frame, view, item, eye, plan, i);
                        break;
                    case DrawKind.Sprite:
                        QuadDrawer.Sprite(item, textures);
                        batched = true;
                        break;
                    case DrawKind.Particle:
                        quads.Particle(item, textures);
                        batched = true;
                        break;
                    case DrawKind.Line:
                        QuadDrawer.Line(item, view.Position, textures);
                        batched = true;
                        break;
                    case DrawKind.Text:
                        text.Draw(item, view);
                        batched = true;
                        break;
                }
            }

            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthTest();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            afterCamera?.Invoke(view, target);
            RL.EndTextureMode();
        }

        ForgetCameras(frame);
        meshes.FreeReleased();
    }

    StaticBatches? Plan(CameraView view)
    {
        if (!MergeStatic)
        {
            return null;
        }

        if (!statics.TryGetValue(view.Camera, out var plan))
        {
            plan = new StaticBatches();
            statics[view.Camera] = plan;
        }

        planning = view;
        plan.Plan(view, meshForItem);
        planning = null;
        return plan;
    }

    /// <summary>The merge plan the camera was last drawn with (benchmarks replay it); null when nothing merges.</summary>
    internal StaticBatches? PlanOf(Camera camera) => MergeStatic && statics.TryGetValue(camera, out var plan) ? plan : null;

    /// <summary>Drops the merged meshes of cameras that no longer draw.</summary>
    void ForgetCameras(WorldFrame frame)
    {
        goneCameras.Clear();
        foreach (var (camera, plan) in statics)
        {
            var drawn = MergeStatic && frame.Cameras.Exists(v => v.Camera == camera);
            if (!drawn)
            {
                plan.Clear();
                goneCameras.Add(camera);
            }
        }

        foreach (var camera in goneCameras)
        {
            statics.Remove(camera);
        }
    }

    void DrawMerged(WorldFrame frame, IReadOnlyList<MergedMesh> merged, System.Numerics.Vector3 eye)
    {
        if (batched)
        {
            Rlgl.DrawRenderBatchActive();
            batched = false;
        }

        var model = Space.Model(Matrix4x4.identity);
        foreach (var mesh in merged)
        {
            var part = meshes.Get(mesh);
            var m = mesh.Material;
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(0);
            var rm = material;
            rm.Shader = mesh.Gloss is null ? shaders.Unlit : BindLights(LitVertexGloss(m), frame, mesh.Layer, eye);
            rm.Maps[0].Color = Raylib_cs.Color.White; // each vertex carries its part's colour
            rm.Maps[0].Texture = textures.Get(m.mainTexture);
            DrawMaybeSolid(part, rm, model, mesh.OpaqueColors && textures.IsOpaque(m.mainTexture));
            Rlgl.SetCullFace(1);
        }
    }

    /// <summary>
    /// Draws a mesh, with blending off where every pixel it draws is opaque (opaque colours over an opaque texture
    /// or none): the picture is the same, and a software renderer skips reading back each pixel it covers.
    /// </summary>
    void DrawMaybeSolid(Raylib_cs.Mesh part, RMaterial rm, System.Numerics.Matrix4x4 model, bool solid)
    {
        if (solid)
        {
            Rlgl.DisableColorBlend();
        }

        RL.DrawMesh(part, rm, model);
        if (solid)
        {
            Rlgl.EnableColorBlend();
        }

        MeshDraws++;
        MeshVertices += part.VertexCount;
    }

    static void Clear(CameraView view, int x, int y, int w, int h)
    {
        if (view.ClearFlags == CameraClearFlags.Nothing)
        {
            return;
        }

        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        var c = view.BackgroundColor;
        // A render texture keeps the clear colour's alpha, so a preview can show through its card.
        Rlgl.ClearColor(ToByte(c.r), ToByte(c.g), ToByte(c.b), view.Target is null ? (byte)255 : ToByte(c.a));
        if (view.ClearFlags == CameraClearFlags.Depth)
        {
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            Rlgl.ClearScreenBuffers();
        }

        Rlgl.DisableScissorTest();
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Below this many pixels of projected radius a mesh with a coarse copy draws the copy.</summary>
    const float CoarseBelowPixels = 48f;

    /// <summary>The mesh to draw: its coarse copy where the shape covers few pixels, since nobody sees the difference.</summary>
    internal static Mesh LevelOfDetail(Mesh mesh, CameraView view, in DrawItem item)
    {
        if (mesh.lowDetail is not { } coarse || coarse.IsDestroyed)
        {
            return mesh;
        }

        var b = mesh.bounds;
        var scale = item.World.lossyScale;
        var radius = b.extents.magnitude * MathF.Max(MathF.Abs(scale.x), MathF.Max(MathF.Abs(scale.y), MathF.Abs(scale.z)));
        var halfHeight = view.Viewport.height * 0.5f * MathF.Abs(view.Projection.m11);
        float pixels;
        if (view.Orthographic)
        {
            pixels = radius * halfHeight;
        }
        else
        {
            var depth = (item.World.MultiplyPoint3x4(b.center) - view.Position).magnitude;
            pixels = depth <= radius ? float.MaxValue : radius * halfHeight / depth;
        }

        return pixels < CoarseBelowPixels ? coarse : mesh;
    }

    void DrawMesh(WorldFrame frame, CameraView view, in DrawItem item, System.Numerics.Vector3 eye, StaticBatches? plan, int index)
    {
        if (item.Mesh is not { } authored || item.Materials is not { Length: > 0 } materials)
        {
            return;
        }

        var mesh = LevelOfDetail(authored, view, item);
        // A mesh drawn only inside merged groups never needs a GPU copy of its own.
        if (plan is not null && AllMerged(plan, index, Math.Max(1, mesh.subMeshCount)))
        {
            return;
        }

        var parts = meshes.Get(mesh);

        if (batched)
        {
            Rlgl.DrawRenderBatchActive();
            batched = false;
        }

        var model = Space.Model(item.World);
        for (var s = 0; s < parts.Length; s++)
        {
            var part = parts[s];
            var m = materials[Math.Min(s, materials.Length - 1)];
            if (part.VertexCount == 0 || m is null || (plan is not null && plan.IsMerged(index, s)))
            {
                continue;
            }

            var transparent = m.renderQueue >= 2500 || m.color.a < 0.999f;
            if (transparent)
            {
                Rlgl.DisableDepthMask();
            }

            // Engine meshes face the camera clockwise; Raylib's front is counter-clockwise.
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(0);
            var shader = Bind(m, frame, item.Layer, eye, item.World);
            var rm = material;
            rm.Shader = shader;
            rm.Maps[0].Color = Convert.ToRaylib(m.color);
            rm.Maps[0].Texture = textures.Get(m.mainTexture);
            if (m.shader.name == "Blend2")
            {
                rm.Maps[1].Texture = textures.Get(m.GetTexture("_NewTex"));
            }

            var solid = !transparent && mesh.ColorCount == 0 && m.shader.name is not ("Blend2" or "CircleMask") && textures.IsOpaque(m.mainTexture);
            DrawMaybeSolid(part, rm, model, solid);
            Rlgl.SetCullFace(1);
            if (transparent)
            {
                Rlgl.EnableDepthMask();
            }
        }
    }

    static bool AllMerged(StaticBatches plan, int index, int parts)
    {
        for (var s = 0; s < parts; s++)
        {
            if (!plan.IsMerged(index, s))
            {
                return false;
            }
        }

        return true;
    }

    Raylib_cs.Shader Bind(Material m, WorldFrame frame, int layer, System.Numerics.Vector3 eye, Matrix4x4 world)
    {
        switch (m.shader.name)
        {
            case "Unlit":
            case "Texture":
            case "Sprite":
                return shaders.Unlit;
            case "Blend2":
                SetFloat(shaders, shaders.Blend2Mesh, "threshold", m.GetFloat("_Threshold"));
                return shaders.Blend2Mesh;
            case "CircleMask":
                return BindCircleMask(shaders, shaders.CircleMask, m, 1000f, 1000f * world.lossyScale.y / Math.Max(1e-4f, world.lossyScale.x));
            default:
                if (shaders.LightPerVertex)
                {
                    return BindGloss(m, frame, layer, eye);
                }

                SetFloat(shaders, shaders.Lit, "glossiness", StaticBatches.GlossOf(m));
                return BindLights(shaders.Lit, frame, layer, eye);
        }
    }

    /// <summary>
    /// Lit per vertex with one gloss for the whole mesh, through the merged parts' shader: the gloss goes in as
    /// the constant value of the vertex gloss attribute (the mesh has no such array), so the sums are the same as
    /// with a uniform and the driver keeps one lit program instead of two.
    /// </summary>
    Raylib_cs.Shader BindGloss(Material m, WorldFrame frame, int layer, System.Numerics.Vector3 eye)
    {
        var value = stackalloc float[2] { StaticBatches.GlossOf(m), 0f };
        Rlgl.SetVertexAttributeDefault(GlossAttribute, value, (int)ShaderAttributeDataType.Vec2, 2);
        return BindLights(LitVertexGloss(m), frame, layer, eye);
    }

    /// <summary>The lit shader with gloss per vertex for a material: the cheaper untextured one where it has no texture.</summary>
    Raylib_cs.Shader LitVertexGloss(Material m) => m.mainTexture is null ? shaders.LitVertexGlossUntextured : shaders.LitVertexGloss;

    /// <summary>Where Raylib binds <c>vertexTexCoord2</c>, the per-vertex gloss.</summary>
    const int GlossAttribute = 5;

    /// <summary>Sets a lit shader's ambient light, eye and the lights that reach the layer.</summary>
    Raylib_cs.Shader BindLights(Raylib_cs.Shader s, WorldFrame frame, int layer, System.Numerics.Vector3 eye)
    {
        if (lightsBound.TryGetValue(s.Id, out var bound) && bound == (cameraPass, layer))
        {
            return s;
        }

        lightsBound[s.Id] = (cameraPass, layer);
        var a = frame.AmbientLight;
        RL.SetShaderValue(s, shaders.Loc(s, "ambient"), new System.Numerics.Vector3(a.r, a.g, a.b), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(s, shaders.Loc(s, "viewPos"), eye, ShaderUniformDataType.Vec3);
        var n = 0;
        foreach (var l in frame.Lights)
        {
            if (n == MaxLights || (l.CullingMask & (1 << layer)) == 0)
            {
                continue;
            }

            lightVectors[n] = l.Type == LightType.Directional
                ? new System.Numerics.Vector4(Space.ToNumerics(l.Direction), 0f)
                : new System.Numerics.Vector4(Space.ToNumerics(l.Position), 1f);
            lightColors[n] = new System.Numerics.Vector3(l.Color.r, l.Color.g, l.Color.b) * l.Intensity;
            lightRanges[n] = l.Range;
            n++;
        }

        RL.SetShaderValue(s, shaders.Loc(s, "lightCount"), n, ShaderUniformDataType.Int);
        RL.SetShaderValueV(s, shaders.Loc(s, "lightVector"), lightVectors, ShaderUniformDataType.Vec4, MaxLights);
        RL.SetShaderValueV(s, shaders.Loc(s, "lightColor"), lightColors, ShaderUniformDataType.Vec3, MaxLights);
        RL.SetShaderValueV(s, shaders.Loc(s, "lightRange"), lightRanges, ShaderUniformDataType.Float, MaxLights);
        return s;
    }

    internal static Raylib_cs.Shader BindCircleMask(ShaderLibrary shaders, Raylib_cs.Shader s, Material m, float width, float height)
    {
        var c = m.HasProperty("_Color") ? m.GetColor("_Color") : new Color(0, 0, 0, 1);
        RL.SetShaderValue(s, shaders.Loc(s, "maskColor"), new System.Numerics.Vector4(c.r, c.g, c.b, c.a), ShaderUniformDataType.Vec4);
        SetFloat(shaders, s, "maskAlpha", m.GetFloat("_Alpha"));
        SetFloat(shaders, s, "radius", m.GetFloat("_Radius"));
        RL.SetShaderValue(s, shaders.Loc(s, "center"), new System.Numerics.Vector2(m.GetFloat("_CenterX"), m.GetFloat("_CenterY")), ShaderUniformDataType.Vec2);
        RL.SetShaderValue(s, shaders.Loc(s, "quadSize"), new System.Numerics.Vector2(width, height), ShaderUniformDataType.Vec2);
        return s;
    }

    static void SetFloat(ShaderLibrary shaders, Raylib_cs.Shader s, string name, float value) =>
        RL.SetShaderValue(s, shaders.Loc(s, name), value, ShaderUniformDataType.Float);

    public void Dispose()
    {
        // The default material's shader and texture are Raylib's own; only the maps array is ours.
        RL.MemFree(material.Maps);
    }
}
