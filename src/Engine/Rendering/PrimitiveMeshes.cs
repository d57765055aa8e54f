/*
 * Builds the standard meshes and the default material on first request and keeps them in a cache
 * belonging to the current world. Each property passes its cache slot and a builder to Fresh,
 * which builds only when the slot is empty or its mesh was destroyed. Round shapes come from
 * Lathe, which sweeps a profile round the y axis, and carry a coarser copy in lowDetail. Builders
 * need not care about winding, because MeshBuilder turns each triangle to match its normals. The
 * results are shared, so changing one changes it for all its users.
 */
namespace Engine;

/// <summary>
/// The standard shapes, made once per world: a unit cube, a sphere and a cylinder of diameter 1,
/// a capsule of diameter 1 and height 2 (all centred, along y), a 10 x 10 plane on xz facing up,
/// and a unit quad on xy facing -z.
/// </summary>
public sealed class PrimitiveMeshes
{
    const int Segments = 24;
    /// <summary>
    /// Counted from pole to pole. The capsule splits this number in half, so ring counts must be
    /// even for a ring to land on the equator.
    /// </summary>
    const int Rings = 16;

    // The coarse stand-ins a renderer may draw for parts that cover few pixels.
    const int CoarseSegments = 12;
    const int CoarseRings = 8;

    // For round shapes that meet at a shallow angle (hair over a head), where facets would show as a jagged seam.
    const int SmoothSegments = 48;
    const int SmoothRings = 32;

    Mesh? cube;
    Mesh? sphere;
    Mesh? smoothSphere;
    Mesh? capsule;
    Mesh? cylinder;
    Mesh? plane;
    Mesh? quad;
    Material? defaultMaterial;

    /// <summary>
    /// Looked up on each access rather than stored, so a change of the current world leads to that
    /// world's own meshes.
    /// </summary>
    static PrimitiveMeshes Cache => World.Current.Systems.Get<PrimitiveMeshes>();

    public static Mesh Cube => Fresh(ref Cache.cube, BuildCube);

    public static Mesh Sphere => Fresh(ref Cache.sphere, () => WithCoarse(BuildSphere(Rings, Segments), BuildSphere(CoarseRings, CoarseSegments)));

    /// <summary>A sphere of four times the facets, the usual sphere as its coarse copy: for surfaces that cross nearly tangent.</summary>
    public static Mesh SmoothSphere => Fresh(ref Cache.smoothSphere, () => WithCoarse(BuildSphere(SmoothRings, SmoothSegments), BuildSphere(Rings, Segments)));

    public static Mesh Capsule => Fresh(ref Cache.capsule, () => WithCoarse(BuildCapsule(Rings, Segments), BuildCapsule(CoarseRings, CoarseSegments)));

    public static Mesh Cylinder => Fresh(ref Cache.cylinder, () => WithCoarse(BuildCylinder(Segments), BuildCylinder(CoarseSegments)));

    public static Mesh Plane => Fresh(ref Cache.plane, BuildPlane);

    public static Mesh Quad => Fresh(ref Cache.quad, BuildQuad);

    /// <summary>The "Lit" white material primitives get.</summary>
    public static Material DefaultMaterial
    {
        get
        {
            var c = Cache;
            // A destroyed material is still a non-null reference, hence the second test.
            if (c.defaultMaterial is null || c.defaultMaterial.IsDestroyed)
            {
                c.defaultMaterial = new Material(Shader.Find("Lit")!) { name = "Default-Material" };
            }
            return c.defaultMaterial;
        }
    }

    /// <summary>
    /// Any type not listed falls through to the quad.
    /// </summary>
    public static Mesh Get(PrimitiveType type) => type switch
    {
        PrimitiveType.Sphere => Sphere,
        PrimitiveType.Capsule => Capsule,
        PrimitiveType.Cylinder => Cylinder,
        PrimitiveType.Cube => Cube,
        PrimitiveType.Plane => Plane,
        _ => Quad,
    };

    /// <summary>
    /// The slot is passed by reference so the new mesh lands in the cache field itself and the next
    /// call finds it.
    /// </summary>
    static Mesh Fresh(ref Mesh? slot, Func<Mesh> build)
    {
        if (slot is null || slot.IsDestroyed)
        {
            slot = build();
        }
        return slot;
    }

    static Mesh BuildCube()
    {
        var b = new MeshBuilder();
        var axes = new[] { Vector3.right, Vector3.up, Vector3.forward };
        for (var i = 0; i < 3; i++)
        {
            var n = axes[i];
            // The other two axes follow in turn: for x, u is y and v is z, and the face starts at
            // (0.5, -0.5, -0.5). Each face gets its own four vertices, 24 in all, so normals stay
            // flat and edges sharp.
            var u = axes[(i + 1) % 3];
            var v = axes[(i + 2) % 3];
            b.Quad(n * 0.5f - (u + v) * 0.5f, u, v, n);
            b.Quad(-n * 0.5f - (u + v) * 0.5f, u, v, -n);
        }
        return b.Build("Cube");
    }

    static Mesh WithCoarse(Mesh mesh, Mesh coarse)
    {
        mesh.lowDetail = coarse;
        return mesh;
    }

    static Mesh BuildSphere(int rings, int segments)
    {
        var b = new MeshBuilder();
        // Theta runs from the bottom pole to the top: with 16 rings, i = 8 gives radius 0.5, y 0
        // and v 0.5. The normal is the same direction at length 1. The usual sphere comes to 720
        // triangles, its coarse copy to 168.
        Lathe(b, rings, segments, i =>
        {
            var theta = MathF.PI * i / rings;
            return (0.5f * MathF.Sin(theta), -0.5f * MathF.Cos(theta), MathF.Sin(theta), -MathF.Cos(theta), (float)i / rings);
        });
        return b.Build("Sphere");
    }

    static Mesh BuildCapsule(int rings, int segments)
    {
        var b = new MeshBuilder();
        var half = rings / 2;
        // Two hemispheres of radius 0.5 joined by a straight part from y -0.5 to 0.5.
        Lathe(b, rings + 1, segments, i =>
        {
            // The equator is used twice, which is why there is one step more than rings: with 16
            // rings, i = 8 and i = 9 both give cap 8, at y -0.5 and 0.5, and the strip between
            // them is the straight part.
            var cap = i <= half ? i : i - 1;
            var theta = MathF.PI * cap / rings;
            var y = -0.5f * MathF.Cos(theta) + (i <= half ? -0.5f : 0.5f);
            return (0.5f * MathF.Sin(theta), y, MathF.Sin(theta), -MathF.Cos(theta), (y + 1f) / 2f);
        });
        return b.Build("Capsule");
    }

    static Mesh BuildCylinder(int segments)
    {
        var b = new MeshBuilder();
        // One step between two rings at y -1 and 1 makes the wall, with normals pointing straight
        // out.
        Lathe(b, 1, segments, i => (0.5f, i == 0 ? -1f : 1f, 1f, 0f, i));
        for (var side = -1; side <= 1; side += 2)
        {
            var n = new Vector3(0f, side, 0f);
            // The caps add their own vertices with vertical normals; sharing the wall's would
            // shade the rim as if it were rounded.
            var centre = b.Add(new Vector3(0f, side, 0f), n, new Vector2(0.5f, 0.5f));
            var first = -1;
            for (var s = 0; s <= segments; s++)
            {
                var a = 2f * MathF.PI * s / segments;
                var p = new Vector3(0.5f * MathF.Cos(a), side, 0.5f * MathF.Sin(a));
                var k = b.Add(p, n, new Vector2(0.5f + p.x, 0.5f + p.z));
                // The first rim vertex has no predecessor, so no triangle yet. Later, k - 1 is the
                // previous rim vertex because Add returns consecutive indices, and the last pass
                // repeats angle zero to close the disc.
                if (first >= 0)
                {
                    b.Triangle(centre, k - 1, k);
                }
                first = k;
            }
        }
        return b.Build("Cylinder");
    }

    static Mesh BuildPlane()
    {
        var b = new MeshBuilder();
        const int cells = 10;
        for (var z = 0; z <= cells; z++)
        {
            for (var x = 0; x <= cells; x++)
            {
                // Positions run from +5 down to -5 while uv runs from 0 to 1, so the texture
                // starts at the +x, +z corner.
                b.Add(new Vector3(5f - x, 0f, 5f - z), Vector3.up, new Vector2((float)x / cells, (float)z / cells));
            }
        }
        for (var z = 0; z < cells; z++)
        {
            for (var x = 0; x < cells; x++)
            {
                // Rows hold 11 vertices, one more than the cells: cell x = 1, z = 2 starts at 23
                // and has the corners 23, 24, 34 and 35.
                var i = z * (cells + 1) + x;
                b.Triangle(i, i + 1, i + cells + 1);
                b.Triangle(i + 1, i + cells + 2, i + cells + 1);
            }
        }
        return b.Build("Plane");
    }

    static Mesh BuildQuad()
    {
        var b = new MeshBuilder();
        b.Quad(new Vector3(-0.5f, -0.5f, 0f), Vector3.right, Vector3.up, Vector3.back);
        return b.Build("Quad");
    }

    /// <summary>Sweeps a profile (radius, y, normal radial part, normal y, v) round the y axis.</summary>
    static void Lathe(MeshBuilder b, int steps, int segments, Func<int, (float R, float Y, float Nr, float Ny, float V)> profile)
    {
        // Remembers where this sweep's vertices begin, so the indices stay right even if the
        // builder already holds others.
        var start = -1;
        for (var i = 0; i <= steps; i++)
        {
            var (r, y, nr, ny, v) = profile(i);
            // The last column repeats the first position with u = 1 instead of 0; without it the
            // final strip would run the texture backwards across the seam.
            for (var s = 0; s <= segments; s++)
            {
                var a = 2f * MathF.PI * s / segments;
                var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                var k = b.Add(dir * r + new Vector3(0f, y, 0f), (dir * nr + new Vector3(0f, ny, 0f)).normalized, new Vector2((float)s / segments, v));
                if (start < 0)
                {
                    start = k;
                }
            }
        }
        var row = segments + 1;
        for (var i = 0; i < steps; i++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = start + i * row + s;
                var c = a + row;
                // At a pole the whole ring shares one point, so one triangle of each pair would
                // have no area and is left out. An open end, as on the cylinder, has a positive
                // radius and keeps both. The profile is called again here, so it must return the
                // same values for the same i.
                if (i > 0 || profile(i).R > 0f)
                {
                    b.Triangle(a, a + 1, c);
                }
                if (i < steps - 1 || profile(i + 1).R > 0f)
                {
                    b.Triangle(a + 1, c + 1, c);
                }
            }
        }
    }
}
