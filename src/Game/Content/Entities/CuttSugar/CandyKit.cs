using System.Globalization;
using Engine;
using Game.levels.CuttSugar;
using static Game.Content.Map.MapKit;
using Game.Content.Map;

namespace Game.Content.Entities.CuttSugar;

/// <summary>
/// Builds a sugar candy: a honey disc lying in its x-z plane (top at y 0), a shape pressed into it, the path
/// round the shape ("MovePath"), the needle beside it and the pieces. Every piece sits at the candy's centre
/// and carries its own part of the disc in its mesh, so its vertex mean points the way it breaks away.
/// </summary>
internal static class CandyKit
{
    public const float Radius = 8.5f;
    public const float Thick = 0.35f;

    /// <summary>A candy named <paramref name="name"/> whose shape is the closed outline <paramref name="outline"/> (x, z).</summary>
    public static GameObject Build(string name, IReadOnlyList<Vector2> outline)
    {
        var root = Node(name, null, Vector3.zero);
        var pieces = Node("Pieces", root, Vector3.zero);
        var path = new GameObject("MovePath").transform;
        path.SetParent(root, false);
        var model = path.gameObject.AddComponent<CuttSugarModel>();

        int n = outline.Count;
        var nodes = new List<Transform>();
        for (int i = 0; i <= n; i++)
        {
            var p = outline[i % n];
            var node = new GameObject("ndoe_" + i.ToString(CultureInfo.InvariantCulture), typeof(CuttSugarPoint)).transform;
            node.SetParent(path, false);
            node.localPosition = new Vector3(p.x, 0f, p.y);
            nodes.Add(node);
            if (i == 0)
            {
                continue;
            }
            var a = outline[i - 1];
            var point = node.GetComponent<CuttSugarPoint>()!;
            point.finishRightPice = Piece("right_" + i.ToString(CultureInfo.InvariantCulture), pieces, [Vector2.zero, a, p], MapColors.CandyShape, 0f);
            point.cutdownPice = Piece("cut_" + i.ToString(CultureInfo.InvariantCulture), pieces, Rim(a, p), MapColors.CandyHoney, -0.02f);
            point.CutDownPice();
            point.RightPice();
        }
        model.m_Nodes = nodes;
        Outline(root, outline);
        model.tranYaQian = Needle(root);
        return root.gameObject;
    }

    /// <summary>The outer part between an outline edge and the rim, as a polygon.</summary>
    static List<Vector2> Rim(Vector2 a, Vector2 b)
    {
        float from = MathF.Atan2(a.y, a.x);
        float to = MathF.Atan2(b.y, b.x);
        float sweep = to - from;
        while (sweep <= -MathF.PI)
        {
            sweep += 2f * MathF.PI;
        }
        while (sweep > MathF.PI)
        {
            sweep -= 2f * MathF.PI;
        }
        var poly = new List<Vector2> { a, b };
        const int steps = 4;
        for (int s = steps; s >= 0; s--)
        {
            float ang = from + (sweep * s / steps);
            poly.Add(new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * Radius);
        }
        return poly;
    }

    /// <summary>A slab of the disc: the polygon (x, z) from y = -Thick to the top, seen from both sides.</summary>
    static Transform Piece(string name, Transform parent, List<Vector2> poly, Color color, float top)
    {
        var verts = new List<Vector3>();
        var tris = new List<int>();
        int n = poly.Count;
        foreach (var y in new[] { top, -Thick })
        {
            foreach (var p in poly)
            {
                verts.Add(new Vector3(p.x, y, p.y));
            }
        }
        for (int i = 1; i < n - 1; i++)
        {
            Both(tris, 0, i, i + 1);
            Both(tris, n, n + i, n + i + 1);
        }
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Both(tris, i, j, n + j);
            Both(tris, i, n + j, n + i);
        }
        var mesh = new Mesh { name = name };
        mesh.SetVertices(verts);
        mesh.SetTriangles(tris, 0);
        // Seen from both sides the windings would cancel out: light the slab as its top face.
        mesh.normals = [.. verts.Select(_ => Vector3.up)];
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = Mat(color, 0.7f);
        return go.transform;
    }

    static void Both(List<int> tris, int a, int b, int c) => tris.AddRange([a, b, c, a, c, b]);

    /// <summary>The pressed groove that shows the player where the needle will run.</summary>
    static void Outline(Transform root, IReadOnlyList<Vector2> outline)
    {
        var go = new GameObject("outline");
        go.transform.SetParent(root, false);
        var line = go.AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        line.loop = true;
        line.startWidth = 0.22f;
        line.endWidth = 0.22f;
        line.startColor = MapColors.CandyGroove;
        line.endColor = MapColors.CandyGroove;
        line.sharedMaterial = Mat(MapColors.CandyGroove, 0.2f, unlit: true);
        line.SetPositions([.. outline.Select(p => new Vector3(p.x, 0.06f, p.y))]);
    }

    /// <summary>The needle: a steel pin with a bead, wobbling slowly ("Man") or fast ("Kuai") while it cuts.</summary>
    static Transform Needle(Transform root)
    {
        var needle = Node("YaQian", root, Vector3.zero);
        var body = Node("body", needle, Vector3.zero, new Vector3(0f, 0f, -20f));
        body.localScale = Vector3.one * 1.8f;
        Can("pin", body, new Vector3(0f, 1.6f, 0f), new Vector3(0.12f, 1.6f, 0.12f), MapColors.CandySteel, 0.9f);
        Part(PrimitiveType.Capsule, "tip", body, new Vector3(0f, 0.1f, 0f), new Vector3(0.1f, 0.15f, 0.1f), MapColors.CandySteel, 0.9f);
        Ball("bead", body, new Vector3(0f, 3.3f, 0f), Vector3.one * 0.7f, MapColors.CandyBead, 0.7f);
        var smoke = Node("VKT530_Candy10_smoke", needle, Vector3.zero);
        for (int i = 0; i < 5; i++)
        {
            float a = i * 1.3f;
            Ball("puff", smoke, new Vector3(MathF.Cos(a) * 0.35f, 0.15f + (0.08f * i), MathF.Sin(a) * 0.35f), Vector3.one * (0.22f + (0.05f * i)), Color.white, 0.1f);
        }
        smoke.gameObject.SetActive(false);
        var animator = needle.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = RuntimeAnimatorController.Build("YaQian")
            .Trigger("Idle").Trigger("Man").Trigger("Kuai")
            .State("idle", Wobble("idle", 2f, 0f))
            .State("man", Wobble("man", 0.5f, 6f))
            .State("kuai", Wobble("kuai", 0.2f, 10f))
            .AnyState("idle", t => t.If("Idle"))
            .AnyState("man", t => t.If("Man"))
            .AnyState("kuai", t => t.If("Kuai"))
            .Done();
        return needle;
    }

    static AnimationClip Wobble(string name, float seconds, float degrees) =>
        new AnimationClip(name, seconds, WrapMode.Loop)
            .LocalRotation("body", t => new Vector3(degrees * MathF.Sin(t * MathF.PI * 2f), 0f, -20f + (degrees * 0.5f * MathF.Cos(t * MathF.PI * 2f))));
}
