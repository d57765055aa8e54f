/*
 * Builds the juice map in code for the "Map/GuessJuice" content key and returns its root with the
 * level component attached. Blender makes the jug and the glass under one scaled "Cap" node, each
 * with an animator whose clips find their targets by child name, so renaming a child breaks its
 * clip. Each liquid comes from Liquid, which pairs fresh materials with one mesh from
 * LayeredColumn. That mesh is built on first use, kept in a static field and dropped by the
 * registered reset.
 */
using Engine;
using Game.Content.Roles;
using static Engine.Palette;
using static Game.Content.Map.MapColors;
using static Game.Content.Map.MapKit;

namespace Game.Content.Map;

/// <summary>
/// The juice map: the Guess room, a counter with the blender ("Cap": jug, "goods", "cupHeigh" and the glass
/// "beizi@skin"), the heroine behind it and the boy at its side.
/// </summary>
public static class GuessJuice
{
    public const float Top = 0.9f;

    [Content("Map/GuessJuice")]
    public static GameObject Build()
    {
        var root = new GameObject("GuessJuice");
        var camera = root.AddComponent<MapCamera>();
        camera.position = new Vector3(0f, 2.0f, -3.6f);
        camera.lookAt = new Vector3(0f, 1.1f, 0.35f);
        camera.fieldOfView = 50f;
        LevelRoom.Build(root.transform);

        var counter = Node("counter", root.transform, Vector3.zero);
        Box("top", counter, new Vector3(0f, Top - 0.04f, 0.2f), new Vector3(2.2f, 0.08f, 0.8f), Wood, 0.35f);
        // Fills the space under the top: 0.82 high and centred at 0.41, it reaches from the floor
        // to the top's underside.
        Box("front", counter, new Vector3(0f, (Top - 0.08f) * 0.5f, 0.2f), new Vector3(2.1f, Top - 0.08f, 0.72f), Mint, 0.2f);

        Blender(root.transform);

        var role = Node("Role", root.transform, Vector3.zero);
        PlaceRig(RoleRig.Heroine(), role, new Vector3(0f, 0f, 0.95f), 180f);
        // Near enough the middle that his head stays inside the column as he moves.
        PlaceRig(RoleRig.Other(null, "Boy"), root.transform, new Vector3(-0.64f, 0f, 0.05f), 140f);

        root.AddComponent<global::Game.levels.GuessJuice.GuessJuice>();
        return root;
    }

    // The jug rests 0.542 above the cup root, as the pour puts it back there.
    const float Rest = 0.542f;
    /// <summary>
    /// Height of the counter's surface in the cup root's own units. Blender lowers the root by this
    /// times CapScale: 0.9 - 0.502 * 0.75 = 0.5235, so a child at y = Counter stands at the world
    /// height Top.
    /// </summary>
    const float Counter = Rest - 0.04f;
    const float CapScale = 0.75f;

    /// <summary>
    /// The cup root "Cap": the jug (its first child, with the animated "blender" inside holding the level and
    /// the tilted liquid and the spout), "goods" for the ingredients, "cupHeigh" for the pour height and the
    /// glass "beizi@skin" whose liquid fills on "daoshui".
    /// </summary>
    static void Blender(Transform root)
    {
        // Scaled so that the glass, slid 0.76 along for the pour, stays in view.
        var cap = Node("Cap", root, new Vector3(0.3f, Top - (Counter * CapScale), 0.05f));
        cap.localScale = Vector3.one * CapScale;
        var jug = Node("jug", cap, new Vector3(0f, Rest, 0f));
        var inner = Node("blender", jug, Vector3.zero);
        Liquid("Ting01_Juice12_guozi01", inner, new Vector3(0f, 0.13f, 0f), new Vector3(0.33f, 0.11f, 0.33f)).SetActive(false);
        // Shares its bottom at 0.02 with the fuller column above but ends at 0.18 instead of 0.24.
        // The pour clip repeats this position and scale as its start, so change them together.
        Liquid("Ting01_Juice12_guozi03", inner, new Vector3(0f, 0.1f, 0f), new Vector3(0.33f, 0.08f, 0.33f)).SetActive(false);
        var body = Part(PrimitiveType.Cylinder, "glassBody", inner, new Vector3(0f, 0.21f, 0f), new Vector3(0.36f, 0.2f, 0.36f), MapColors.GuessJuiceGlassTint, 0.8f);
        // Replaces the material that Part gave it; Glass makes a new one per call, so jug and
        // glass can be changed apart.
        body.GetComponent<MeshRenderer>()!.sharedMaterial = Glass();
        Can("lid", inner, new Vector3(0f, 0.42f, 0f), new Vector3(0.38f, 0.025f, 0.38f), Pot, 0.3f);
        Ball("knob", inner, new Vector3(0f, 0.455f, 0f), new Vector3(0.09f, 0.05f, 0.09f), Pot, 0.3f);
        // A pivot for both bars, so that one rotation track spins them together.
        var blade = Node("blade", inner, new Vector3(0f, 0.05f, 0f));
        Box("bladeA", blade, Vector3.zero, new Vector3(0.22f, 0.01f, 0.03f), MapColors.GuessJuiceBlade, 0.8f);
        Box("bladeB", blade, Vector3.zero, new Vector3(0.03f, 0.01f, 0.22f), MapColors.GuessJuiceBlade, 0.8f);
        Box("spoutLip", inner, new Vector3(0.18f, 0.4f, 0f), new Vector3(0.06f, 0.03f, 0.1f), MapColors.GuessJuiceGlassTint, 0.8f);
        // Tilted by the pour, the spout's +z points along the jug's mouth.
        Node("spout", inner, new Vector3(0.2f, 0.41f, 0f), new Vector3(0f, 90f, 0f));
        // In these clips t runs from 0 to 1. "jiaoban" makes one full blade turn and one full
        // wobble per 0.12 seconds, so its loop has no jump. "daoshui" shrinks the column and
        // lowers its centre together, which keeps the bottom near 0.02: at the end the half height
        // is 0.012 and the centre 0.03, so a thin rest remains. "daowanhou" then hides both
        // columns.
        inner.gameObject.AddComponent<Animator>().runtimeAnimatorController = RuntimeAnimatorController.Build("Juicer")
            .State("idle")
            .State("jiaoban", new AnimationClip("jiaoban", 0.12f, WrapMode.Loop)
                .LocalRotation("", t => new Vector3(0f, 0f, MathF.Sin(t * MathF.PI * 2f) * 1.5f))
                .LocalRotation("blade", t => new Vector3(0f, t * 360f, 0f)))
            .State("daoshui", new AnimationClip("daoshui", 3f, WrapMode.ClampForever)
                .LocalScale("Ting01_Juice12_guozi03", t => new Vector3(0.33f, 0.08f * (1f - (0.85f * t)), 0.33f))
                .LocalPosition("Ting01_Juice12_guozi03", t => new Vector3(0f, 0.1f - (0.07f * t), 0f)))
            .State("daowanhou", new AnimationClip("daowanhou", 0.2f, WrapMode.ClampForever)
                .Active("Ting01_Juice12_guozi03", _ => false)
                .Active("Ting01_Juice12_guozi01", _ => false))
            .Done();
        // Reaches 0.04 up to Rest, where the jug stands, and 0.04 down into the counter.
        Can("base", cap, new Vector3(0f, Rest - 0.04f, 0f), new Vector3(0.4f, 0.04f, 0.4f), Pot, 0.3f);
        Can("button", cap, new Vector3(0f, Rest - 0.04f, -0.2f), new Vector3(0.06f, 0.02f, 0.06f), Mint, 0.5f, new Vector3(90f, 0f, 0f));
        Node("goods", cap, new Vector3(0f, Rest + 0.2f, 0f));
        // Level with the jug's lid while the jug is at rest.
        Node("cupHeigh", cap, new Vector3(0f, Rest + 0.42f, 0f));

        var glass = Node("beizi@skin", cap, new Vector3(0.42f, Counter, 0f));
        // Starts as a very thin film rather than at zero height, matching the first moment of the
        // fill clip below.
        var fill = Liquid("Ting01_Juice12_guozi02", glass, new Vector3(0f, 0.005f, 0f), new Vector3(0.13f, 0.0001f, 0.13f));
        // Tints only this glass's pulp, since Liquid makes new materials on each call; the jug's
        // columns keep theirs.
        fill.GetComponent<MeshRenderer>()!.sharedMaterials[0]!.color = Cloth;
        var cupBody = Part(PrimitiveType.Cylinder, "body", glass, new Vector3(0f, 0.09f, 0f), new Vector3(0.15f, 0.09f, 0.15f), MapColors.GuessJuiceGlassTint, 0.8f);
        cupBody.GetComponent<MeshRenderer>()!.sharedMaterial = Glass();
        Can("foot", glass, new Vector3(0f, 0.004f, 0f), new Vector3(0.16f, 0.004f, 0.16f), Cloth, 0.6f);
        Can("straw", glass, new Vector3(0.03f, 0.16f, 0f), new Vector3(0.012f, 0.1f, 0.012f), Runner, 0.4f, new Vector3(0f, 0f, -12f));
        // Firing the "daoshui" trigger starts the fill from any state; "empty" has no clip and
        // leaves the film alone. Height and centre grow at the same rate, so the bottom stays at
        // 0.005: halfway the juice reaches 0.08, at the end 0.155, below the rim at 0.18. The
        // lower bound keeps the column from collapsing at t = 0.
        glass.gameObject.AddComponent<Animator>().runtimeAnimatorController = RuntimeAnimatorController.Build("Glass")
            .Trigger("daoshui")
            .State("empty")
            .State("daoshui", new AnimationClip("daoshui", 2.5f, WrapMode.ClampForever)
                .LocalScale("Ting01_Juice12_guozi02", t => new Vector3(0.13f, Math.Max(0.0001f, 0.075f * t), 0.13f))
                .LocalPosition("Ting01_Juice12_guozi02", t => new Vector3(0f, 0.005f + (0.075f * t), 0f)))
            .AnyState("daoshui", t => t.If("daoshui"))
            .Done();
    }

    /// <summary>A liquid column of two layers: the pulp (material 0) below, the juice (material 1) above.</summary>
    static GameObject Liquid(string name, Transform parent, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        go.AddComponent<MeshFilter>().sharedMesh = LayeredColumn();
        var pulp = new Material(Shader.Find("Lit")!) { name = "pulp", color = Butter };
        pulp.SetFloat("_Cutoff", 0.5f);
        pulp.SetFloat("_Glossiness", 0.3f);
        var juice = new Material(Shader.Find("Lit")!) { name = "juice", color = Butter };
        juice.SetFloat("_Glossiness", 0.6f);
        // The order must match the mesh: submesh 0 is the lower layer, submesh 1 the upper.
        go.AddComponent<MeshRenderer>().sharedMaterials = [pulp, juice];
        return go;
    }

    static Material Glass()
    {
        var m = new Material(Shader.Find("Lit")!) { name = "glass", color = MapColors.GuessJuiceGlassTint };
        m.SetFloat("_Glossiness", 0.9f);
        return m;
    }

    /// <summary>
    /// One mesh serves every liquid here, so a change to it would show in all of them; sizes are
    /// set by scale instead.
    /// </summary>
    static Mesh? column;

    /// <summary>
    /// Drops the cached mesh on a static reset, so the next call builds a new one.
    /// </summary>
    static GuessJuice() => World.RegisterStaticReset(static () => column = null);

    /// <summary>A unit cylinder (radius 0.5, y from -1 to 1) cut at y = -0.3 into two submeshes.</summary>
    static Mesh LayeredColumn()
    {
        // The second test catches a mesh that the engine has destroyed while the reference is
        // still set; it is then rebuilt.
        if (column is { } cached && cached)
        {
            return cached;
        }
        const int n = 24;
        // The lower layer takes 0.7 of the total height of 2, so 35 percent at any scale.
        const float cut = -0.3f;
        var v = new List<Vector3>();
        var nr = new List<Vector3>();
        var low = new List<int>();
        var high = new List<int>();
        void Band(float y0, float y1, List<int> tris)
        {
            int start = v.Count;
            // Runs to n inclusive: the last pair repeats the first, so the triangles can close the
            // ring without wrapping their indices. That makes 25 pairs, 50 vertices per band.
            for (int i = 0; i <= n; i++)
            {
                float a = i * MathF.PI * 2f / n;
                var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                v.Add((d * 0.5f) + new Vector3(0f, y0, 0f));
                nr.Add(d);
                v.Add((d * 0.5f) + new Vector3(0f, y1, 0f));
                nr.Add(d);
            }
            for (int i = 0; i < n; i++)
            {
                // Vertices alternate bottom and top, so b and b + 1 are one edge of the strip and
                // b + 2 and b + 3 the next.
                int b = start + (i * 2);
                Tri(b, b + 1, b + 2, tris);
                Tri(b + 2, b + 1, b + 3, tris);
            }
        }
        // Fronts face along the normals, as the engine's own meshes do.
        void Tri(int a, int b, int c, List<int> tris)
        {
            // If the triangle's own normal points against its vertex normals, two corners are
            // swapped, so callers need not care about order. The bottom disc's triangles pass as
            // given, while the same order on the top disc faces down and is swapped.
            var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            if (Vector3.Dot(face, nr[a] + nr[b] + nr[c]) < 0f)
            {
                (b, c) = (c, b);
            }
            tris.AddRange([a, b, c]);
        }
        void Disc(float y, bool up, List<int> tris)
        {
            // The disc has its own rim vertices, because its normals point up or down while the
            // band's point outwards. The centre comes first, so rim vertex i is at centre + 1 + i.
            int centre = v.Count;
            v.Add(new Vector3(0f, y, 0f));
            nr.Add(up ? Vector3.up : Vector3.down);
            for (int i = 0; i <= n; i++)
            {
                float a = i * MathF.PI * 2f / n;
                v.Add(new Vector3(MathF.Cos(a) * 0.5f, y, MathF.Sin(a) * 0.5f));
                nr.Add(up ? Vector3.up : Vector3.down);
            }
            for (int i = 0; i < n; i++)
            {
                int a0 = centre + 1 + i;
                Tri(centre, a0, a0 + 1, tris);
            }
        }
        // Neither layer is closed at the cut, where the two bands meet; only the outer ends get a
        // disc.
        Band(-1f, cut, low);
        Disc(-1f, false, low);
        Band(cut, 1f, high);
        Disc(1f, true, high);
        var mesh = new Mesh { name = "layeredColumn" };
        // Vertices go in before the triangles, whose indices refer to them.
        mesh.vertices = [.. v];
        mesh.normals = [.. nr];
        mesh.SetTriangles(low, 0);
        mesh.SetTriangles(high, 1);
        column = mesh;
        return mesh;
    }
}
