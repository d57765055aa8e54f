namespace Engine;

/// <summary>
/// Tells when a camera drawing into a render texture would draw exactly what it drew into it last frame:
/// the same camera settings, only meshes, each with the same mesh, pose and materials, and the same lights.
/// The texture still holds that picture, so a backend may leave it. Anything else in view (particles, text,
/// lines, sprites), a material showing another render texture, or a target shared by two cameras always
/// counts as changed.
/// </summary>
internal sealed class StillTargets
{
    readonly record struct PartState(Renderer Renderer, Mesh Mesh, int MeshVersion, Matrix4x4 World, int Layer, int Materials);

    /// <summary>A material as drawn; its textures are kept to read their update counts while its version stands.</summary>
    readonly record struct MaterialState(Material? Material, int Version, Texture? Main, uint MainUpdates, Texture? Second, uint SecondUpdates);

    readonly record struct ViewState(Camera Camera, long Handle, Matrix4x4 View, Matrix4x4 Projection, Rect Viewport,
        CameraClearFlags Clears, Color Background, int CullingMask, Color Ambient);

    sealed class Picture
    {
        public ViewState View;
        public readonly List<PartState> Parts = [];
        public readonly List<MaterialState> Materials = [];
        public readonly List<LightItem> Lights = [];
        public int SeenAt;

        public void Clear()
        {
            Parts.Clear();
            Materials.Clear();
            Lights.Clear();
        }
    }

    readonly Dictionary<RenderTexture, Picture> pictures = new(ReferenceEqualityComparer.Instance);
    readonly List<RenderTexture> gone = [];
    Picture scratch = new();
    int frame;

    /// <summary>Counts a frame; textures no camera drew into during the last one are forgotten.</summary>
    public void NextFrame()
    {
        gone.Clear();
        foreach (var (rt, picture) in pictures)
        {
            if (picture.SeenAt != frame)
            {
                gone.Add(rt);
            }
        }
        foreach (var rt in gone)
        {
            pictures.Remove(rt);
        }
        frame++;
    }

    /// <summary>
    /// True when the view's target already shows what the view would draw; false (remembering the new
    /// picture) when it must be drawn. <paramref name="handle"/> is the backend's handle of the target, so a
    /// remade target is drawn again; <paramref name="mayKeep"/> false (say, UI drawn with the camera) always draws.
    /// </summary>
    public bool Unchanged(WorldFrame frameList, CameraView view, long handle, bool mayKeep)
    {
        if (view.Target is not { } rt)
        {
            return false;
        }
        var state = new ViewState(view.Camera, handle, view.View, view.Projection, view.Viewport, view.ClearFlags,
            view.BackgroundColor, view.CullingMask, frameList.AmbientLight);
        if (!mayKeep || SharedTarget(frameList, view))
        {
            pictures.Remove(rt);
            return false;
        }
        if (pictures.TryGetValue(rt, out var last) && last.SeenAt == frame - 1 && Shows(last, frameList, view, state))
        {
            last.SeenAt = frame;
            return true;
        }
        if (!Capture(frameList, view, state))
        {
            pictures.Remove(rt);
            return false;
        }
        // Keep the new picture; the old one's lists are reused for the next capture.
        scratch.SeenAt = frame;
        pictures[rt] = scratch;
        if (last is not null)
        {
            last.Clear();
            scratch = last;
        }
        else
        {
            scratch = new Picture();
        }
        return false;
    }

    static bool SharedTarget(WorldFrame frameList, CameraView view)
    {
        foreach (var other in frameList.Cameras)
        {
            if (other != view && other.Target == view.Target)
            {
                return true;
            }
        }
        return false;
    }

    bool Capture(WorldFrame frameList, CameraView view, ViewState state)
    {
        var p = scratch;
        p.Clear();
        p.View = state;
        foreach (var item in view.Items)
        {
            if ((view.CullingMask & (1 << item.Layer)) == 0)
            {
                continue;
            }
            if (item.Kind != DrawKind.Mesh || item.Mesh is not { } mesh || item.Materials is not { } materials)
            {
                return false;
            }
            foreach (var m in materials)
            {
                if (m is null)
                {
                    p.Materials.Add(default);
                    continue;
                }
                var main = m.mainTexture;
                var second = m.GetTexture("_NewTex");
                if (main is RenderTexture || second is RenderTexture)
                {
                    return false;
                }
                p.Materials.Add(new MaterialState(m, m.version, main, main?.updateCount ?? 0, second, second?.updateCount ?? 0));
            }
            p.Parts.Add(new PartState(item.Renderer, mesh, mesh.version, item.World, item.Layer, materials.Length));
        }
        p.Lights.AddRange(frameList.Lights);
        return true;
    }

    /// <summary>
    /// True when the view would capture the same picture as <paramref name="last"/>, checked in place: a material
    /// whose version stands still has the same textures, so only their update counts are read.
    /// </summary>
    static bool Shows(Picture last, WorldFrame frameList, CameraView view, in ViewState state)
    {
        if (!last.View.Equals(state))
        {
            return false;
        }
        int parts = 0, mats = 0;
        foreach (var item in view.Items)
        {
            if ((view.CullingMask & (1 << item.Layer)) == 0)
            {
                continue;
            }
            if (item.Kind != DrawKind.Mesh || item.Mesh is not { } mesh || item.Materials is not { } materials
                || parts == last.Parts.Count
                || !last.Parts[parts++].Equals(new PartState(item.Renderer, mesh, mesh.version, item.World, item.Layer, materials.Length)))
            {
                return false;
            }
            foreach (var m in materials)
            {
                if (mats == last.Materials.Count)
                {
                    return false;
                }
                var was = last.Materials[mats++];
                if (m is null ? was.Material is not null
                    : was.Material != m || was.Version != m.version || (was.Main?.updateCount ?? 0) != was.MainUpdates
                        || (was.Second?.updateCount ?? 0) != was.SecondUpdates)
                {
                    return false;
                }
            }
        }
        return parts == last.Parts.Count && mats == last.Materials.Count && SameLights(last.Lights, frameList.Lights);
    }

    static bool SameLights(List<LightItem> a, List<LightItem> b)
    {
        if (a.Count != b.Count)
        {
            return false;
        }
        for (int i = 0; i < a.Count; i++)
        {
            var (x, y) = (a[i], b[i]);
            if (x.Light != y.Light || x.Type != y.Type || !x.Color.Equals(y.Color) || !x.Intensity.Equals(y.Intensity)
                || !x.Position.Equals(y.Position) || !x.Direction.Equals(y.Direction) || !x.Range.Equals(y.Range)
                || x.CullingMask != y.CullingMask)
            {
                return false;
            }
        }
        return true;
    }
}
