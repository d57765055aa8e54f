/*
 * Builds the cone mesh and detects what stands in it. Create hangs a copy of the template on a
 * parent, Start sizes the buffers, Refresh computes the uncut sector, and Update lets Rebuild cast
 * the rays and refill the mesh. _verticesData holds the uncut shape and _temVerticesData the one
 * drawn, so a cut disappears once its obstacle has gone. In both lists even entries are outer
 * points and odd entries inner ones, an order that the rays and the triangles rely on.
 */
using Engine;

namespace Game.minigames.SecretlyKiss;

/// <summary>
/// The father's field of view: a flat ring sector in the local X-Z plane, centred on local +Z, rebuilt every
/// second frame. Each outer point casts a ray on layer 8; a hit cuts the sector short there and is reported.
/// </summary>
public sealed class Circle : MonoBehaviour
{
    public const string TemplateKey = "AttackArea";

    // Where the cone sits on the father's head bone: at his eyes, looking ahead and a little down.
    public static readonly Vector3 HeadOffset = new(0f, 0.1f, 0.12f);
    public static readonly Vector3 HeadEuler = new(16f, 0f, 0f);

    public float radius = 6f;
    public float innerRadius = 3f;
    public float angleDegree = 360f;
    /// <summary>
    /// Must be at least 1, since Refresh divides by it, and must not grow after Start: the buffers
    /// are sized once, and a larger value would index past their end.
    /// </summary>
    public int segments = 20;

    /// <summary>
    /// Called once per ray that hits, so with 20 segments up to 21 times in one rebuild; the
    /// receiver has to cope with repeats.
    /// </summary>
    [NonSerialized] public Action<Collider?>? _hitCallfun;
    [NonSerialized] public int _checkRaycastCnt = 2;
    /// <summary>
    /// When false, Rebuild casts nothing and draws the outer points as they were last left.
    /// </summary>
    [NonSerialized] public bool _isRaycast = true;
    [NonSerialized] public bool _isPauseDraw;
    [NonSerialized] public MeshFilter? _meshFilter;
    [NonSerialized] public MeshRenderer? _meshRender;
    [NonSerialized] public int _vertices_count;
    [NonSerialized] public int _triangle_count;
    [NonSerialized] public List<Vector3>? _verticesData;
    [NonSerialized] public List<Vector3>? _temVerticesData;
    [NonSerialized] public List<int>? _triangles;
    [NonSerialized] public List<Vector2>? _uvs;
    /// <summary>
    /// 256 is 1 shifted left by 8, the bit of layer 8.
    /// </summary>
    [NonSerialized] public int _layerMask = 256;
    [NonSerialized] public int currCheckTime;
    [NonSerialized] public RaycastHit hit;

    /// <summary>Shows (false) or hides (true) the cone; hidden it neither redraws nor casts.</summary>
    public bool isHide
    {
        set
        {
            // Pausing alone already stops the rays, because Update returns before Rebuild; the
            // renderer is switched as well so that the last mesh does not stay in view.
            _isPauseDraw = value;
            _isRaycast = !value;
            if (_meshRender)
            {
                _meshRender!.enabled = !value;
            }
        }
    }

    public bool isDraw
    {
        // Stops or resumes the rebuilding but leaves the renderer alone, so a paused cone stays
        // visible in its last shape.
        set => _isPauseDraw = !value;
    }

    /// <summary>The cone from "AttackArea", hung on <paramref name="parent"/>; null (logged) when the template is missing.</summary>
    public static Circle? Create(Transform parent, Action<Collider?> hitCallback)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var template = Resources.Load<GameObject>(TemplateKey);
        if (template is null)
        {
            Debug.LogError("Circle: no template " + TemplateKey);
            return null;
        }
        var go = Instantiate(template);
        // True keeps the world scale, so the bone's own scale does not resize the cone; place and
        // turn are then overwritten in the bone's space.
        go.transform.SetParent(parent, true);
        go.transform.localPosition = HeadOffset;
        go.transform.localRotation = Quaternion.Euler(HeadEuler);
        var circle = go.GetComponent<Circle>();
        if (circle is null)
        {
            Debug.LogError("Circle: " + TemplateKey + " has no Circle");
            return null;
        }
        circle._hitCallfun = hitCallback;
        return circle;
    }

    protected override void Awake()
    {
        _meshFilter = GetComponent<MeshFilter>();
        _meshRender = GetComponent<MeshRenderer>();
        _layerMask = 256;
        var world = transform.lossyScale;
        // Sets each local axis to one over its world scale: 2 gives 0.5.
        transform.localScale = new Vector3(Reciprocal(world.x), Reciprocal(world.y), Reciprocal(world.z));
    }

    /// <summary>
    /// A flat axis would divide by zero, so it gets 1 instead.
    /// </summary>
    static float Reciprocal(float v) => v == 0f ? 1f : 1f / v;

    protected override void Start()
    {
        Debug.Log("Circle world scale " + transform.lossyScale);
        // Each of the segments + 1 edges has an outer and an inner point, and each segment has two
        // triangles: 20 segments need 42 points and 120 indices.
        _vertices_count = (2 * segments) + 2;
        _triangle_count = 6 * segments;
        _verticesData = [.. new Vector3[_vertices_count]];
        _temVerticesData = [.. new Vector3[_vertices_count]];
        _triangles = [.. new int[_triangle_count]];
        _uvs = [.. new Vector2[_vertices_count]];
        if (_meshFilter && _meshFilter!.sharedMesh is null)
        {
            _meshFilter.sharedMesh = new Mesh { name = "VisionCone" };
        }
        // Uses the fields as they stand, so a Refresh made before Start, which could only store
        // its values, takes effect here.
        Refresh(radius, innerRadius, angleDegree);
    }

    /// <summary>Takes a new shape and recomputes the sector; does nothing before the first frame.</summary>
    public void Refresh(float newRadius, float newInner, float newAngle)
    {
        radius = newRadius;
        innerRadius = newInner;
        angleDegree = newAngle;
        if (_verticesData is null || _temVerticesData is null)
        {
            return;
        }
        // Runs to segments inclusive, because n segments have n + 1 edges.
        for (int k = 0; k <= segments; k++)
        {
            // Spreads the edges evenly around 90 degrees, which is local +Z. For a 60 degree cone
            // of 20 segments, k = 0 gives 120, k = 10 gives 90 and k = 20 gives 60.
            float deg = 90f + (angleDegree / 2f) - (k * angleDegree / segments);
            float rad = deg * Mathf.Deg2Rad;
            var dir = new Vector3(MathF.Cos(rad), 0f, MathF.Sin(rad));
            _verticesData[2 * k] = dir * radius;
            _verticesData[(2 * k) + 1] = dir * innerRadius;
        }
        // Drops the old cuts and also carries over the inner points, which Rebuild does not write.
        for (int i = 0; i < _verticesData.Count; i++)
        {
            _temVerticesData[i] = _verticesData[i];
        }
    }

    protected override void Update()
    {
        if (_isPauseDraw || _verticesData is null)
        {
            return;
        }
        currCheckTime++;
        // With the limit at 2, one frame is skipped and the next one rebuilds.
        if (currCheckTime < _checkRaycastCnt)
        {
            return;
        }
        currCheckTime = 0;
        Rebuild();
    }

    void Rebuild()
    {
        var origin = transform.position;
        // Steps by two to visit the outer points; the inner ones are not shortened.
        for (int i = 0; i < _vertices_count; i += 2)
        {
            if (!_isRaycast)
            {
                break;
            }
            var point = transform.TransformPoint(_verticesData![i]);
            var direction = point - origin;
            // The ray length is radius in world units while the points are local, so the two agree
            // at a world scale of 1. The first two tests keep out a cast without length or
            // direction, as when the cone is at radius 0.
            if (radius > 0f && direction.sqrMagnitude > 0f && Physics.Raycast(origin, direction, out hit, radius, _layerMask))
            {
                _hitCallfun?.Invoke(hit.collider);
                _temVerticesData![i] = transform.InverseTransformPoint(hit.point);
            }
            else
            {
                // Restores the full reach of a ray that was cut in an earlier rebuild.
                _temVerticesData![i] = _verticesData[i];
            }
        }
        for (int k = 0; k < segments; k++)
        {
            int b = 2 * k;
            int at = 6 * k;
            // Points b and b + 1 are one edge, b + 2 and b + 3 the next. Segment 0 gives 0, 3, 1
            // and 2, 3, 0, both wound the same way so that they face the same side.
            _triangles![at] = b;
            _triangles[at + 1] = b + 3;
            _triangles[at + 2] = b + 1;
            _triangles[at + 3] = b + 2;
            _triangles[at + 4] = b + 3;
            _triangles[at + 5] = b;
        }
        // At radius 0 (the first tick of an opening) the map would divide by zero: the sector is a point then.
        float scale = radius == 0f ? 0f : 0.5f / radius;
        for (int i = 0; i < _vertices_count; i++)
        {
            var v = _temVerticesData![i];
            // Maps the circle onto the texture square: at radius 6, x = -6 gives 0, x = 0 gives
            // 0.5 and x = 6 gives 1.
            _uvs![i] = new Vector2(0.5f + (v.x * scale), 0.5f + (v.z * scale));
        }
        if (_meshFilter?.sharedMesh is { } mesh)
        {
            // The points have to be set before the triangles that index them.
            mesh.Clear();
            mesh.SetVertices(_temVerticesData!);
            mesh.SetTriangles(_triangles!, 0);
            mesh.SetUVs(0, _uvs!);
            mesh.RecalculateNormals();
        }
    }
}
