/*
 * Turns a transform and lens settings into view and projection matrices, and converts points
 * between world, screen and viewport space with them. Matrices and the pixel viewport are computed
 * on each read, so changes to the transform, target or settings show at once unless an override is
 * set. World to screen runs through worldToCameraMatrix, projectionMatrix and pixelRect; the way
 * back unprojects a near and a far point and works along the line between them. Enabling registers
 * the camera with the current RenderSystem, whose list also answers main and allCameras.
 */
namespace Engine;

/// <summary>
/// A view into the world. Camera space is right-handed with the camera looking down -z, so
/// worldToCameraMatrix = scale(1, 1, -1) * inverse(position and rotation); projections are
/// OpenGL-style (clip z from -1 at the near plane to 1 at the far plane). Screen points are in
/// pixels from the bottom left of the target.
/// </summary>
public class Camera : Behaviour, Engine.UI.ICanvasCamera
{
    /// <summary>
    /// Null in these three means "compute it". A value set from outside stays fixed until the
    /// matching Reset method runs, so while projectionOverride is set, changes to fieldOfView or
    /// the clip planes do not reach projectionMatrix.
    /// </summary>
    Matrix4x4? projectionOverride;
    Matrix4x4? worldToCameraOverride;
    float? aspectOverride;
    Rect rectField = new(0f, 0f, 1f, 1f);

    public float depth { get; set; }

    public int cullingMask { get; set; } = -1;

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color backgroundColor { get; set; } = new(0.19215687f, 0.3019608f, 0.4745098f, 0f);

    public bool orthographic { get; set; }

    public float orthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    public RenderTexture? targetTexture { get; set; }

    public bool allowHDR { get; set; }

    public bool allowMSAA { get; set; }

    public int targetDisplay { get; set; }

    /// <summary>The viewport as fractions of the target, from the bottom left.</summary>
    public Rect rect
    {
        get => rectField;
        set => rectField = value;
    }

    /// <summary>The viewport in pixels of the target.</summary>
    public Rect pixelRect
    {
        get
        {
            var (w, h) = TargetSize();
            // The edges are clamped, not the size, so a viewport hanging off the target is cut.
            // With x = -0.25 and width 1 on a target 800 wide, the edges become 0 and 600 and the
            // viewport is 600 pixels wide.
            var x0 = Mathf.Clamp01(rectField.xMin) * w;
            var y0 = Mathf.Clamp01(rectField.yMin) * h;
            var x1 = Mathf.Clamp01(rectField.xMax) * w;
            var y1 = Mathf.Clamp01(rectField.yMax) * h;
            return Rect.MinMaxRect(x0, y0, x1, y1);
        }
        set
        {
            var (w, h) = TargetSize();
            rectField = new Rect(value.x / w, value.y / h, value.width / w, value.height / h);
        }
    }

    public int pixelWidth => Math.Max(1, (int)MathF.Round(pixelRect.width));

    public int pixelHeight => Math.Max(1, (int)MathF.Round(pixelRect.height));

    public int scaledPixelWidth => pixelWidth;

    public int scaledPixelHeight => pixelHeight;

    /// <summary>Width over height of the viewport unless set.</summary>
    public float aspect
    {
        get
        {
            if (aspectOverride is { } a)
            {
                return a;
            }
            var r = pixelRect;
            // A viewport without height would divide by zero, so it counts as square.
            return r.height > 0f ? r.width / r.height : 1f;
        }
        set => aspectOverride = value;
    }

    public void ResetAspect() => aspectOverride = null;

    public Matrix4x4 projectionMatrix
    {
        get => projectionOverride ?? nonJitteredProjection;
        set => projectionOverride = value;
    }

    /// <summary>True while a projection set through projectionMatrix replaces the computed one.</summary>
    public bool hasProjectionOverride => projectionOverride.HasValue;

    public void ResetProjectionMatrix() => projectionOverride = null;

    Matrix4x4 nonJitteredProjection
    {
        get
        {
            if (orthographic)
            {
                // orthographicSize is half the visible height: size 5 at aspect 2 shows 20 units
                // across and 10 up.
                var h = orthographicSize;
                var w = h * aspect;
                return Matrix4x4.Ortho(-w, w, -h, h, nearClipPlane, farClipPlane);
            }
            return Matrix4x4.Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);
        }
    }

    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            if (worldToCameraOverride is { } m)
            {
                return m;
            }
            var t = transform;
            // The transform's scale is left out on purpose of the pose, so a scaled parent does
            // not stretch the view. The z flip then puts a point 3 units along the camera's local
            // +z at view z = -3.
            var pose = Matrix4x4.TRS(t.position, t.rotation, Vector3.one);
            return Matrix4x4.Scale(new Vector3(1f, 1f, -1f)) * pose.inverse;
        }
        set => worldToCameraOverride = value;
    }

    public void ResetWorldToCameraMatrix() => worldToCameraOverride = null;

    public Matrix4x4 cameraToWorldMatrix => worldToCameraMatrix.inverse;

    public Matrix4x4 previousViewProjectionMatrix => projectionMatrix * worldToCameraMatrix;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            var list = RenderSystem.Current.cameras;
            for (var i = 0; i < list.Count; i++)
            {
                // The search follows the render system's list order, so with several tagged
                // cameras the earliest in that list wins. The walk is repeated on each read.
                if (list[i].CompareTag("MainCamera"))
                {
                    return list[i];
                }
            }
            return null;
        }
    }

    public static Camera[] allCameras => [.. RenderSystem.Current.cameras];

    public static int allCamerasCount => RenderSystem.Current.cameras.Count;

    public static int GetAllCameras(Camera[] cameras)
    {
        var list = RenderSystem.Current.cameras;
        // Writes only as many cameras as fit. Later array entries keep their old contents, so
        // callers must go by the returned count.
        var n = Math.Min(cameras.Length, list.Count);
        for (var i = 0; i < n; i++)
        {
            cameras[i] = list[i];
        }
        return n;
    }

    protected override void OnEnable() => RenderSystem.Current.Register(this);

    protected override void OnDisable() => RenderSystem.Current.Unregister(this);

    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        var view = worldToCameraMatrix.MultiplyPoint(position);
        var clip = projectionMatrix * new Vector4(view.x, view.y, view.z, 1f);
        var w = clip.w == 0f ? 1e-6f : clip.w;
        var r = pixelRect;
        // Maps -1..1 onto the viewport: 0.5 with r.x = 100 and r.width = 400 gives 100 + 1.5 * 0.5
        // * 400 = 400. The returned z is the distance along the view, negative behind the camera,
        // where x and y have no useful meaning under perspective.
        return new Vector3(r.x + (clip.x / w + 1f) * 0.5f * r.width, r.y + (clip.y / w + 1f) * 0.5f * r.height, -view.z);
    }

    public Vector3 WorldToViewportPoint(Vector3 position) => ScreenToViewportPoint(WorldToScreenPoint(position));

    /// <summary>The world point at the screen point whose z is the distance along the view direction.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position)
    {
        var (near, far) = UnprojectToView(position);
        var dz = far.z - near.z;
        // Finds where the near-far line crosses view z = -position.z. With planes at 0.3 and 1000
        // and a distance of 10, t is 9.7 / 999.7, about 0.0097. It is not clamped, so distances
        // outside the clip range extrapolate; a line with no depth yields the near point.
        var t = MathF.Abs(dz) < 1e-12f ? 0f : (-position.z - near.z) / dz;
        return cameraToWorldMatrix.MultiplyPoint(near + (far - near) * t);
    }

    public Vector3 ViewportToWorldPoint(Vector3 position) => ScreenToWorldPoint(ViewportToScreenPoint(position));

    /// <summary>A ray from the near plane through the screen point.</summary>
    public Ray ScreenPointToRay(Vector3 position)
    {
        var (near, far) = UnprojectToView(position);
        var c2w = cameraToWorldMatrix;
        // The origin lies on the near plane and not at the camera's position, which also makes
        // parallel rays come out right for orthographic cameras. The z of the screen point is not
        // used.
        var a = c2w.MultiplyPoint(near);
        var b = c2w.MultiplyPoint(far);
        return new Ray(a, b - a);
    }

    public Ray ScreenPointToRay(Vector2 position) => ScreenPointToRay(new Vector3(position.x, position.y, 0f));

    public Ray ViewportPointToRay(Vector3 position) => ScreenPointToRay(ViewportToScreenPoint(position));

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        var r = pixelRect;
        return new Vector3((position.x - r.x) / r.width, (position.y - r.y) / r.height, position.z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        var r = pixelRect;
        return new Vector3(r.x + position.x * r.width, r.y + position.y * r.height, position.z);
    }

    (Vector3 Near, Vector3 Far) UnprojectToView(Vector3 screen)
    {
        var r = pixelRect;
        // Inverse of the mapping in WorldToScreenPoint: the viewport's left edge becomes -1 and
        // its right edge 1.
        var nx = (screen.x - r.x) / r.width * 2f - 1f;
        var ny = (screen.y - r.y) / r.height * 2f - 1f;
        var inv = projectionMatrix.inverse;
        return (Homogenise(inv * new Vector4(nx, ny, -1f, 1f)), Homogenise(inv * new Vector4(nx, ny, 1f, 1f)));
    }

    /// <summary>
    /// The inverse projection leaves a w other than 1 under perspective, and dividing by it gives
    /// the real view-space point. A zero w is passed through undivided.
    /// </summary>
    static Vector3 Homogenise(Vector4 v) => v.w == 0f ? new Vector3(v.x, v.y, v.z) : new Vector3(v.x / v.w, v.y / v.w, v.z / v.w);

    (float W, float H) TargetSize()
    {
        // A destroyed target counts as none, so sizes fall back to the screen, held to at least 1
        // pixel so that the pixelRect setter can divide by them.
        if (targetTexture is { } rt && !rt.IsDestroyed)
        {
            return (rt.width, rt.height);
        }
        return (Math.Max(1, Screen.width), Math.Max(1, Screen.height));
    }

    /// <summary>Draws this camera once (the backend does it at the next frame's draw).</summary>
    public void Render() => RenderSystem.Current.RequestRender(this);
}
