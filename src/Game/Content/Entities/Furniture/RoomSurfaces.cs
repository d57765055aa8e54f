using System.Globalization;
using Engine;
using Engine.UI;
using Game.Content.Map;

namespace Game.Content.Entities.Furniture;

/// <summary>
/// The room's wall and floor finishes, painted in code, and the slab meshes that carry them: one face of a
/// slab is its own sub-mesh, so the finish sits on that face only and the edges keep their trim colour.
/// </summary>
internal static class RoomSurfaces
{
    const int WallWidth = 256;
    const int WallHeight = 336;
    const int FloorSize = 256;

    /// <summary>One wallpaper tile's width in metres; the paper repeats along a wall and covers its height once.</summary>
    public const float WallTile = 3.4f;

    /// <summary>One floor tile's side in metres.</summary>
    public const float FloorTile = 2.5f;

    /// <summary>
    /// A box of <paramref name="size"/> around its centre whose face along <paramref name="face"/> is sub-mesh 1 and
    /// every other face sub-mesh 0; texture coordinates are in tiles, so a finish keeps its scale on any slab.
    /// </summary>
    public static Mesh Slab(Vector3 face, Vector3 size, string name) =>
        Build(name, 2, normal => Vector3.Dot(normal, face) > 0.9f ? 1 : 0, (Vector3.zero, size));

    /// <summary>Several boxes as one single-material mesh, with the same tiled coordinates.</summary>
    public static Mesh Boxes(string name, params (Vector3 centre, Vector3 size)[] boxes) => Build(name, 1, _ => 0, boxes);

    /// <summary>The boxes as one mesh, each face in the sub-mesh <paramref name="submeshOf"/> gives for its normal.</summary>
    static Mesh Build(string name, int submeshes, Func<Vector3, int> submeshOf, params (Vector3 centre, Vector3 size)[] boxes)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>[submeshes];
        for (int i = 0; i < submeshes; i++)
        {
            triangles[i] = [];
        }

        foreach (var (centre, size) in boxes)
        {
            AddBox(centre, size, vertices, normals, uvs, (a, b, c, normal) =>
            {
                var into = triangles[submeshOf(normal)];
                into.Add(a);
                into.Add(b);
                into.Add(c);
            });
        }

        var mesh = new Mesh { name = name };
        mesh.SetVertices(vertices);
        mesh.SetNormals(normals);
        mesh.SetUVs(0, uvs);
        for (int i = 0; i < submeshes; i++)
        {
            mesh.SetTriangles(triangles[i], i);
        }

        return mesh;
    }

    static void AddBox(Vector3 centre, Vector3 size, List<Vector3> vertices, List<Vector3> normals, List<Vector2> uvs,
        Action<int, int, int, Vector3> triangle)
    {
        var cube = PrimitiveMeshes.Cube;
        var source = cube.vertices;
        var sourceNormals = cube.normals;
        int offset = vertices.Count;
        for (int i = 0; i < source.Length; i++)
        {
            var p = Vector3.Scale(source[i], size);
            vertices.Add(centre + p);
            normals.Add(sourceNormals[i]);
            uvs.Add(TileUv(p, sourceNormals[i], size));
        }
        var triangles = cube.triangles;
        for (int i = 0; i < triangles.Length; i += 3)
        {
            triangle(offset + triangles[i], offset + triangles[i + 1], offset + triangles[i + 2], sourceNormals[triangles[i]]);
        }
    }

    /// <summary>Floors tile in x and z; walls tile along their length and span their height once.</summary>
    static Vector2 TileUv(Vector3 p, Vector3 normal, Vector3 size)
    {
        if (MathF.Abs(normal.y) > 0.9f)
        {
            return new Vector2(p.x / FloorTile, p.z / FloorTile);
        }

        float along = MathF.Abs(normal.x) > 0.9f ? p.z : p.x;
        return new Vector2(along / WallTile, (p.y / size.y) + 0.5f);
    }

    /// <summary>A finish material: "_MainTex" shown, "_NewTex" blended in by "_Threshold".</summary>
    public static Material Finish(Texture? texture)
    {
        var m = new Material(Shader.Find("Blend2")!) { name = "Finish" };
        m.SetTexture("_MainTex", texture);
        m.SetTexture("_NewTex", texture);
        m.SetFloat("_Threshold", 0f);
        return m;
    }

    /// <summary>The wallpaper of a level: 1 dotted cream, 2 candy stripes, 3 mint hearts, 4 clouds, 5 lilac trellis, 6 flowers.</summary>
    public static Texture2D Wall(int level, string name) =>
        PaintedArt.Texture(string.Create(CultureInfo.InvariantCulture, $"wall:{level}:{name}"), () => PaintWall(level, name));

    static Texture2D PaintWall(int level, string name)
    {
        var c = new KitCanvas(WallWidth, WallHeight);
        switch (level)
        {
            case 2:
                c.Paint((x, _) => (int)(x / 16f) % 2 == 0 ? MapColors.PaperStripe : MapColors.PaperStripeLight);
                break;
            case 3:
                c.Paint((_, _) => MapColors.PaperMint);
                Scatter(c, 64f, 60f, (x, y, cx, cy) => Sdf.Heart(x, y, cx, cy, 18f), MapColors.PaperHeart);
                break;
            case 4:
                c.Paint((_, y) => Color.Lerp(MapColors.PaperSkyFrom, MapColors.PaperSkyTo, y / WallHeight));
                for (int i = 0; i < 4; i++)
                {
                    float cx = 34f + (i * 64f), cy = 90f + ((i * 97) % 190);
                    c.Fill((x, y) => Sdf.Union(Sdf.Ellipse(x, y, cx, cy, 30f, 13f), Sdf.Circle(x, y, cx - 8f, cy + 8f, 14f)), Color.white);
                }
                break;
            case 5:
                c.Paint((_, _) => MapColors.PaperLilac);
                c.Paint((x, y) =>
                {
                    float u = ((x / 64f) + (y / 48f)) % 1f, v = ((x / 64f) - (y / 48f) + 100f) % 1f;
                    float line = MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v));
                    return new Color(1f, 1f, 1f, Mathf.Clamp01(1f - (line * 24f)) * 0.7f);
                });
                break;
            case 6:
                c.Paint((_, _) => MapColors.PaperButter);
                Scatter(c, 64f, 64f, (x, y, cx, cy) => Petals(x, y, cx, cy, 14f), MapColors.PaperPetal);
                Scatter(c, 64f, 64f, (x, y, cx, cy) => Sdf.Circle(x, y, cx, cy, 5f), MapColors.PaperPetalHeart);
                break;
            default:
                c.Paint((_, _) => MapColors.PaperCream);
                Scatter(c, 32f, 34f, (x, y, cx, cy) => Sdf.Circle(x, y, cx, cy, 4.5f), MapColors.PaperDot);
                break;
        }
        // A painted skirting board along the floor on every paper.
        c.Fill((x, y) => y - 12f, MapColors.SkirtingBoard);
        c.Fill((x, y) => MathF.Abs(y - 13f) - 1.2f, MapColors.SkirtingLine);
        return Repeating(c, name);
    }

    /// <summary>The floor of a level: 1 warm planks, 2 rosy planks, 3 mint tiles, 4 dotted carpet, 5 sky tiles, 6 honey parquet.</summary>
    public static Texture2D Floor(int level, string name) =>
        PaintedArt.Texture(string.Create(CultureInfo.InvariantCulture, $"floor:{level}:{name}"), () => PaintFloor(level, name));

    static Texture2D PaintFloor(int level, string name)
    {
        var c = new KitCanvas(FloorSize, FloorSize);
        switch (level)
        {
            case 2:
                c.Paint((x, y) => Planks(x, y, MapColors.FloorRosyPlank, MapColors.FloorRosyPlankDark));
                break;
            case 3:
                c.Paint((x, y) =>
                {
                    // Laid tiles, with the grout between them, so the checks read as a floor.
                    var tile = ((int)(x / 32f) + (int)(y / 32f)) % 2 == 0 ? MapColors.FloorMintTile : MapColors.FloorCreamTile;
                    return x % 32f < 1.6f || y % 32f < 1.6f ? FurnitureLook.Shade(tile, 0.86f) : tile;
                });
                break;
            case 4:
                c.Paint((_, _) => MapColors.FloorCarpet);
                Scatter(c, 25.6f, 25.6f, (x, y, cx, cy) => Sdf.Circle(x, y, cx, cy, 3.5f), MapColors.FloorCarpetDot);
                break;
            case 5:
                c.Paint((x, y) =>
                {
                    float gx = x % 42.67f, gy = y % 42.67f;
                    bool grout = gx < 2.5f || gy < 2.5f;
                    return grout ? Color.white : MapColors.FloorSkyTile;
                });
                Scatter(c, 42.67f, 42.67f, (x, y, cx, cy) => Star(x, y, cx, cy, 7f), MapColors.FloorStar);
                break;
            case 6:
                c.Paint((x, y) =>
                {
                    int bx = (int)(x / 32f), by = (int)(y / 32f);
                    bool across = (bx + by) % 2 == 0;
                    float along = across ? y % 32f : x % 32f;
                    var wood = (int)(along / 8f) % 2 == 0 ? MapColors.FloorHoney : MapColors.FloorHoneyDark;
                    return along % 8f < 0.8f ? wood * 0.85f : wood;
                });
                break;
            default:
                c.Paint((x, y) => Planks(x, y, MapColors.FloorPlank, MapColors.FloorPlankDark));
                break;
        }
        return Repeating(c, name);
    }

    static Texture2D Repeating(KitCanvas c, string name)
    {
        var texture = c.ToTexture(name);
        texture.wrapMode = TextureWrapMode.Repeat;
        return texture;
    }

    static Color Planks(float x, float y, Color a, Color b)
    {
        int row = (int)(y / 21.33f);
        float shift = row % 3 * 57f;
        int board = (int)((x + shift) / 85.33f);
        var wood = (row + board) % 2 == 0 ? a : b;
        bool seam = y % 21.33f < 1.2f || (x + shift) % 85.33f < 1.2f;
        return seam ? FurnitureLook.Shade(wood, 0.82f) : wood;
    }

    /// <summary>A motif repeated on a staggered grid across the canvas.</summary>
    static void Scatter(KitCanvas c, float stepX, float stepY, Func<float, float, float, float, float> motif, Color color) =>
        c.Fill((x, y) =>
        {
            int row = (int)MathF.Floor(y / stepY);
            float shift = row % 2 == 0 ? 0f : stepX * 0.5f;
            float cx = (MathF.Floor((x - shift) / stepX) * stepX) + (stepX * 0.5f) + shift;
            float cy = (row * stepY) + (stepY * 0.5f);
            return motif(x, y, cx, cy);
        }, color);

    static float Petals(float x, float y, float cx, float cy, float r)
    {
        float d = float.MaxValue;
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.PI * 2f / 5f;
            d = MathF.Min(d, Sdf.Circle(x, y, cx + (MathF.Cos(a) * r * 0.55f), cy + (MathF.Sin(a) * r * 0.55f), r * 0.5f));
        }
        return d;
    }

    static float Star(float x, float y, float cx, float cy, float r)
    {
        float dx = MathF.Abs(x - cx), dy = MathF.Abs(y - cy);
        return MathF.Min(dx + (dy * 3f), (dx * 3f) + dy) - (r * 1.2f);
    }
}
