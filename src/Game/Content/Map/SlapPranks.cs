/*
 * Builds the prank models for the Slap map and the smear that a durian leaves on the boy. Build
 * makes a named node and passes it to one builder per prank type, whose flag switches between the
 * look on the sign and the look once found. Models stand on their node's origin and face -z,
 * towards the camera. Smudge and SmudgeTexture are a pair: the first makes a shell with a clear
 * texture, the second the smear meant to replace it.
 */
using Engine;
using static Game.Content.Map.MapKit;
using SlapLevel = Game.minigames.Slap.Slap;

namespace Game.Content.Map;

/// <summary>The pranks of the Slap map, built from primitives: a durian, a swirl of dropping, a cockroach and a flour bag.</summary>
internal static class SlapPranks
{
    /// <summary>One prank; <paramref name="found"/> gives the look it has once its paper is slapped away.</summary>
    public static GameObject Build(SlapLevel.EItemType type, Transform parent, bool found)
    {
        var root = Node(type.ToString(), parent, Vector3.zero);
        switch (type)
        {
            case SlapLevel.EItemType.Durian:
                Durian(root, found);
                break;
            case SlapLevel.EItemType.Shit:
                Dropping(root, found);
                break;
            case SlapLevel.EItemType.Cockroach:
                Cockroach(root, found);
                break;
            // Flour lands here, and so would any type without a case of its own.
            default:
                FlourBag(root, found);
                break;
        }
        return root.gameObject;
    }

    static void Durian(Transform root, bool open)
    {
        Ball("husk", root, new Vector3(0f, 0.07f, 0f), new Vector3(0.15f, 0.13f, 0.15f), MapColors.PrankDurianGreen, 0.3f);
        for (int i = 0; i < 10; i++)
        {
            // 0.628 is about a tenth of a full turn, so ten spikes ring the husk.
            float a = i * 0.628f;
            // The sine of 2a makes the ring wave up and down twice. The two angles tip each
            // capsule outwards: at a = 0 the spike sits on +x and leans 70 degrees that way.
            Part(PrimitiveType.Capsule, "spike", root, new Vector3(MathF.Cos(a) * 0.07f, 0.07f + (0.03f * MathF.Sin(a * 2f)), MathF.Sin(a) * 0.07f),
                new Vector3(0.02f, 0.03f, 0.02f), MapColors.PrankDurianGreen * 0.85f, 0.3f, new Vector3(MathF.Sin(a) * 70f, 0f, -MathF.Cos(a) * 70f));
        }
        if (open)
        {
            // The flesh reaches 0.155, above the husk's top at 0.135, so it shows through as a
            // cap.
            Ball("flesh", root, new Vector3(0f, 0.13f, 0f), new Vector3(0.1f, 0.05f, 0.1f), MapColors.PrankDurianFlesh, 0.5f);
        }
    }

    static void Dropping(Transform root, bool squashed)
    {
        // Only heights and vertical positions are scaled, so the pile flattens without moving off
        // the ground: the base centre drops from 0.03 to 0.018 along with its half-height. The
        // eyes move down but keep their size.
        float squash = squashed ? 0.6f : 1f;
        Ball("base", root, new Vector3(0f, 0.03f * squash, 0f), new Vector3(0.15f, 0.06f * squash, 0.15f), MapColors.PrankPoop, 0.4f);
        Ball("middle", root, new Vector3(0f, 0.075f * squash, 0f), new Vector3(0.11f, 0.05f * squash, 0.11f), MapColors.PrankPoop, 0.4f);
        Part(PrimitiveType.Capsule, "tip", root, new Vector3(0.01f, 0.11f * squash, 0f), new Vector3(0.05f, 0.035f * squash, 0.05f), MapColors.PrankPoop, 0.4f, new Vector3(0f, 0f, -20f));
        Ball("eyeL", root, new Vector3(-0.025f, 0.08f * squash, -0.05f), new Vector3(0.02f, 0.02f, 0.01f), MapColors.PrankEye, 0.6f);
        Ball("eyeR", root, new Vector3(0.025f, 0.08f * squash, -0.05f), new Vector3(0.02f, 0.02f, 0.01f), MapColors.PrankEye, 0.6f);
    }

    static void Cockroach(Transform root, bool flipped)
    {
        // All parts hang from this node, so a single half turn about z puts the whole insect on
        // its back with its legs in the air.
        var body = Node("body", root, new Vector3(0f, 0.025f, 0f), flipped ? new Vector3(0f, 30f, 180f) : Vector3.zero);
        Ball("shell", body, Vector3.zero, new Vector3(0.07f, 0.03f, 0.12f), MapColors.PrankBug, 0.7f);
        Ball("head", body, new Vector3(0f, 0f, -0.065f), new Vector3(0.04f, 0.025f, 0.035f), MapColors.PrankBug * 0.8f, 0.5f);
        // The side factor mirrors both positions and angles, so one description serves left and
        // right.
        foreach (var side in new[] { -1f, 1f })
        {
            for (int i = 0; i < 3; i++)
            {
                // The three legs fan out at -25, 0 and 25 degrees, and the roll slopes their outer
                // ends down.
                Box("leg", body, new Vector3(side * 0.045f, -0.01f, -0.03f + (i * 0.03f)), new Vector3(0.04f, 0.004f, 0.006f), MapColors.PrankBug * 0.7f, 0.2f,
                    new Vector3(0f, side * (i - 1) * 25f, side * -20f));
            }
            Box("feeler", body, new Vector3(side * 0.02f, 0.005f, -0.1f), new Vector3(0.003f, 0.003f, 0.06f), MapColors.PrankBug * 0.7f, 0.2f, new Vector3(0f, side * 25f, 0f));
        }
    }

    static void FlourBag(Transform root, bool burst)
    {
        Box("sack", root, new Vector3(0f, 0.06f, 0f), new Vector3(0.12f, 0.12f, 0.08f), MapColors.PrankSack, 0.1f);
        // The sack's front face is at z -0.04; the label is centred just beyond it so it isn't
        // buried.
        Box("label", root, new Vector3(0f, 0.06f, -0.041f), new Vector3(0.07f, 0.05f, 0.002f), MapColors.Runner, 0.2f);
        if (burst)
        {
            for (int i = 0; i < 6; i++)
            {
                // 1.05 is about a sixth of a turn, giving six puffs in a ring, alternately 0.13
                // and 0.15 high, just over the sack's top at 0.12.
                float a = i * 1.05f;
                Ball("puff", root, new Vector3(MathF.Cos(a) * 0.06f, 0.13f + (0.02f * (i % 2)), MathF.Sin(a) * 0.05f), Vector3.one * 0.07f, Color.white, 0.1f);
            }
        }
    }

    /// <summary>
    /// A shell over the boy's head whose second material is clear until the durian's smear is put on it
    /// (the first material draws nothing: its part of the mesh is empty).
    /// </summary>
    public static Renderer Smudge(Transform boy)
    {
        // The path must match the rig's bone names exactly; when it isn't found, the shell hangs
        // on the rig's root instead.
        var head = boy.Find("Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Neck/Bip001 Head") ?? boy;
        var shell = new GameObject("smudge");
        shell.transform.SetParent(head, false);
        shell.transform.localPosition = new Vector3(0f, 0.13f, 0f);
        shell.transform.localScale = Vector3.one * 0.4f;
        var sphere = PrimitiveMeshes.Sphere;
        // A separate mesh takes the sphere's data, so splitting it into submeshes leaves
        // PrimitiveMeshes.Sphere as it is.
        var mesh = new Mesh { name = "SmudgeShell", vertices = sphere.vertices, normals = sphere.normals, uv = sphere.uv };
        // The count has to be set before triangles go into submesh 1. Submesh and material slots
        // pair by index, so all the triangles go to slot 1, the smear.
        mesh.subMeshCount = 2;
        mesh.SetTriangles([], 0);
        mesh.SetTriangles(sphere.triangles, 1);
        shell.AddComponent<MeshFilter>().sharedMesh = mesh;
        var clear = new Texture2D(2, 2) { name = "SmudgeClear" };
        // Four pixels fill the 2 by 2 texture.
        clear.SetPixels([.. Enumerable.Repeat(MapColors.PrankClear, 4)]);
        clear.Apply();
        var smear = new Material(Shader.Find("Unlit")!) { name = "Smudge", color = MapColors.PrankSmudge };
        smear.SetTexture("_MainTex", clear);
        var renderer = shell.AddComponent<MeshRenderer>();
        // The order matters: slot 0 is the material with no triangles, slot 1 the one whose
        // texture gets swapped.
        renderer.sharedMaterials = [Mat(Color.white), smear];
        return renderer;
    }

    /// <summary>Green-brown durian smears with clear gaps between them.</summary>
    public static Texture2D SmudgeTexture()
    {
        const int size = 64;
        var texture = new Texture2D(size, size) { name = "DurianSmear", filterMode = FilterMode.Bilinear };
        var pixels = new Color[size * size];
        // Each blob is centre x, centre y and radius, in pixels of the 64 by 64 texture.
        var blobs = new[] { (12f, 40f, 10f), (34f, 46f, 12f), (52f, 34f, 9f), (24f, 20f, 11f), (46f, 14f, 8f) };
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float cover = 0f;
                foreach (var (bx, by, r) in blobs)
                {
                    float d = MathF.Sqrt(((x - bx) * (x - bx)) + ((y - by) * (y - by)));
                    // Cover fades over the outer 3 pixels of a blob. For radius 10, a pixel 8.5
                    // from the centre gets 1.5 / 3 = 0.5, and one at 10 or beyond gets 0. Taking
                    // the maximum keeps the value within 0 to 1.
                    cover = MathF.Max(cover, Mathf.Clamp01((r - d) / 3f));
                }
                // Pixels are stored row by row. Gaps have zero alpha but keep the smear's colour,
                // so bilinear filtering doesn't darken the blob edges.
                pixels[(y * size) + x] = new Color(0.55f + (0.1f * cover), 0.62f, 0.28f, 0.85f * cover);
            }
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }
}
