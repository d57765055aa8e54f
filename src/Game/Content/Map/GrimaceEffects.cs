/*
 * Builds two effect objects from plain parts, each with a bare root and one child that carries the
 * offset or the bobbing, so the root can be placed without disturbing either.
 */
using Engine;
using Game.Content.Entities;
using static Game.Content.Map.MapKit;

namespace Game.Content.Map;

/// <summary>The Grimace head effects: the sleeping "Z z z" and the angry mark.</summary>
public static class GrimaceEffects
{
    [Content("Particles/Prefabs/VKT530_Sleep1")]
    public static GameObject Sleep()
    {
        var root = new GameObject("VKT530_Sleep1");
        var bob = Node("bob", root.transform, Vector3.zero);
        var idle = bob.gameObject.AddComponent<IdleBob>();
        // Bobs without turning, so the letters keep facing the same way.
        idle.degreesPerSecond = 0f;
        idle.bobHeight = 0.04f;
        // Grows by 0.05 per letter and feeds both offsets, so the letters climb sideways and up:
        // (0.12, 0.3), (0.17, 0.34), (0.22, 0.38).
        float x = 0f;
        foreach (var size in new[] { 0.05f, 0.07f, 0.09f })
        {
            var z = new GameObject("z");
            z.transform.SetParent(bob, false);
            z.transform.localPosition = new Vector3(0.12f + x, 0.3f + (x * 0.8f), 0.2f);
            var mesh = z.AddComponent<TextMesh>();
            mesh.text = "Z";
            mesh.fontSize = 40;
            mesh.characterSize = size * 0.12f;
            mesh.anchor = TextAnchor.MiddleCenter;
            mesh.fontStyle = FontStyle.Bold;
            mesh.color = MapColors.GrimaceSnore;
            x += 0.05f;
        }
        return root;
    }

    [Content("Particles/Prefabs/VKT530_Unhappy2")]
    public static GameObject Unhappy()
    {
        var root = new GameObject("VKT530_Unhappy2");
        var mark = Node("mark", root.transform, new Vector3(0f, 0.25f, 0f));
        var red = MapColors.GrimaceRed;
        for (int i = 0; i < 4; i++)
        {
            // The part is made at the centre, then moved 0.07 along its own direction. A bar 0.12
            // long therefore runs from 0.01 to 0.13 out, leaving a small gap where the four meet.
            Box("vein", mark, Vector3.zero, new Vector3(0.12f, 0.025f, 0.025f), red, 0.4f, new Vector3(0f, 0f, 45f + (i * 90f)))
                .transform.localPosition = Quaternion.Euler(0f, 0f, 45f + (i * 90f)) * new Vector3(0.07f, 0f, 0f);
        }
        return root;
    }
}
