using Engine;
using static Engine.Palette;
using static Game.Content.Map.MapKit;

namespace Game.Content.Map;

/// <summary>
/// The Bubbles map: the heroine's room ("girl/Role"), the boy's reaching arm ("boy/Hand"), the room lamp
/// ("SceneLight"), and far off at x = -40 the soft quilt the gift lies on in the close-up, with its own light
/// ("BubblesLight").
/// </summary>
public static class Bubbles
{
    public static readonly Vector3 CloseUp = new(-40f, 8f, 11f);
    public static readonly Vector3 CloseUpEuler = new(-90f, 0f, 0f);

    [Content("Map/Bubbles")]
    public static GameObject Build()
    {
        var root = HandOverRig.Stage("Bubbles");
        Lights(root.transform);
        Quilt(root.transform);

        root.AddComponent<global::Game.levels.Bubbles.Bubbles>();
        return root;
    }

    static void Lights(Transform root)
    {
        HandOverRig.RoomLamp(root);
        HandOverRig.CloseUpLight(root, "BubblesLight", CloseUp + new Vector3(0f, 14f, -14f), MapColors.BubblesLight, 0.14f,
            new Vector3(40f, 25f, 0f));
    }

    /// <summary>The quilt under the gift: lavender squares with cream stitching dots and a few scattered hearts.</summary>
    static void Quilt(Transform root)
    {
        var set = Node("closeUpQuilt", root, CloseUp, CloseUpEuler);
        Box("quilt", set, new Vector3(0f, -1.6f, 0f), new Vector3(60f, 0.2f, 60f), Lavender, 0.1f);
        for (int x = -5; x <= 5; x++)
        {
            for (int z = -6; z <= 6; z++)
            {
                if ((x + z) % 2 == 0)
                {
                    Box("patch", set, new Vector3(x * 4.5f, -1.49f, z * 4.5f), new Vector3(4.5f, 0.02f, 4.5f), Blush, 0.1f);
                }
                Ball("stitch", set, new Vector3((x * 4.5f) + 2.25f, -1.45f, (z * 4.5f) + 2.25f), new Vector3(0.4f, 0.1f, 0.4f), Cream, 0.2f);
            }
        }
    }
}
