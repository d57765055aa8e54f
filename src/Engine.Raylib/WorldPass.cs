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

    public WorldPass(ShaderLibrary shaders, MeshCache meshes, TextureCache textures, QuadDrawer quads, WorldText text)
    {
        this.shaders = shaders;
        this.meshes = meshes;
        this.textures = textures;
        this.quads = quads;
        this.text = text;
        material = RL.LoadMaterialDefault();
    }

    /// <summary>Draws every camera; <paramref name="afterCamera"/> runs inside each camera's target once its world is drawn.</summary>
    public void Draw(WorldFrame frame, RenderTexture2D screen, Action<CameraView, RenderTexture2D>? afterCamera = null)
    {
        foreach (var view in frame.Cameras)
        {
            var target = view.Target is { } rt ? textures.Target(rt) : screen;
            RL.BeginTextureMode(target);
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
            foreach (var item in view.Items)
            {
                if ((view.CullingMask & (1 << item.Layer)) == 0)
                {
                    continue;
                }

                switch (item.Kind)
                {
                    case DrawKind.Mesh:
                        DrawMesh(frame, item, eye);
                        break;
                    case DrawKind.Sprite:
                        quads.Sprite(item, textures);
                        break;
                    case DrawKind.Particle:
                        quads.Particle(item, textures);
                        break;
                    case DrawKind.Line:
                        quads.Line(item, view.Position, textures);
                        break;
                    case DrawKind.Text:
                        text.Draw(item, view);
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
        Rlgl.ClearColor(ToByte(c.r), ToByte(c.g), ToByte(c.b), 255);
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

    void DrawMesh(WorldFrame frame, in DrawItem item, System.Numerics.Vector3 eye)
    {
        if (item.Mesh is not { } mesh || item.Materials is not { Length: > 0 } materials)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        var parts = meshes.Get(mesh);
        var model = Space.Model(item.World);
        for (var s = 0; s < parts.Length; s++)
        {
            var part = parts[s];
            var m = materials[Math.Min(s, materials.Length - 1)];
            if (part.VertexCount == 0 || m is null)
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

            RL.DrawMesh(part, rm, model);
            Rlgl.SetCullFace(1);
            if (transparent)
            {
                Rlgl.EnableDepthMask();
            }
        }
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
                SetFloat(shaders.Blend2Mesh, "threshold", m.GetFloat("_Threshold"));
                return shaders.Blend2Mesh;
            case "CircleMask":
                return BindCircleMask(shaders.CircleMask, m, 1000f, 1000f * world.lossyScale.y / Math.Max(1e-4f, world.lossyScale.x));
            default:
                var s = shaders.Lit;
                var a = frame.AmbientLight;
                RL.SetShaderValue(s, ShaderLibrary.Loc(s, "ambient"), new System.Numerics.Vector3(a.r, a.g, a.b), ShaderUniformDataType.Vec3);
                RL.SetShaderValue(s, ShaderLibrary.Loc(s, "viewPos"), eye, ShaderUniformDataType.Vec3);
                SetFloat(s, "glossiness", m.HasProperty("_Glossiness") ? m.GetFloat("_Glossiness") : 0.5f);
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

                RL.SetShaderValue(s, ShaderLibrary.Loc(s, "lightCount"), n, ShaderUniformDataType.Int);
                RL.SetShaderValueV(s, ShaderLibrary.Loc(s, "lightVector"), lightVectors, ShaderUniformDataType.Vec4, MaxLights);
                RL.SetShaderValueV(s, ShaderLibrary.Loc(s, "lightColor"), lightColors, ShaderUniformDataType.Vec3, MaxLights);
                RL.SetShaderValueV(s, ShaderLibrary.Loc(s, "lightRange"), lightRanges, ShaderUniformDataType.Float, MaxLights);
                return s;
        }
    }

    internal static Raylib_cs.Shader BindCircleMask(Raylib_cs.Shader s, Material m, float width, float height)
    {
        var c = m.HasProperty("_Color") ? m.GetColor("_Color") : new Color(0, 0, 0, 1);
        RL.SetShaderValue(s, ShaderLibrary.Loc(s, "maskColor"), new System.Numerics.Vector4(c.r, c.g, c.b, c.a), ShaderUniformDataType.Vec4);
        SetFloat(s, "maskAlpha", m.GetFloat("_Alpha"));
        SetFloat(s, "radius", m.GetFloat("_Radius"));
        RL.SetShaderValue(s, ShaderLibrary.Loc(s, "center"), new System.Numerics.Vector2(m.GetFloat("_CenterX"), m.GetFloat("_CenterY")), ShaderUniformDataType.Vec2);
        RL.SetShaderValue(s, ShaderLibrary.Loc(s, "quadSize"), new System.Numerics.Vector2(width, height), ShaderUniformDataType.Vec2);
        return s;
    }

    static void SetFloat(Raylib_cs.Shader s, string name, float value) =>
        RL.SetShaderValue(s, ShaderLibrary.Loc(s, name), value, ShaderUniformDataType.Float);

    public void Dispose()
    {
        // The default material's shader and texture are Raylib's own; only the maps array is ours.
        RL.MemFree(material.Maps);
    }
}
