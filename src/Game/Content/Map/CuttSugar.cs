using Engine;
using static Engine.Palette;
using static Game.Content.Map.MapColors;
using static Game.Content.Map.MapKit;

namespace Game.Content.Map;

/// <summary>
/// The CuttSugar map: the Guess room at twice the size around the standing heroine ("girl/Role"), the boy's
/// reaching arm ("boy/Hand"), the room lamp ("SceneLight"), and far off at x = -40 the close-up table where the
/// candy is cut, with its own lights ("CutSugarLight", "FinishLight").
/// </summary>
public static class CuttSugar
{
    public static readonly Vector3 CloseUp = new(-40f, 8f, 11f);
    public static readonly Vector3 CloseUpEuler = new(60f, 180f, 0f);

    [Content("Map/CuttSugar")]
    public static GameObject Build()
    {
        var root = HandOverRig.Stage("CuttSugar");
        Lights(root.transform);
        Table(root.transform);

        var level = root.AddComponent<global::Game.levels.CuttSugar.CuttSugar>();
        level.moveLineMa = CutLine();
        return root;
    }

    /// <summary>The line left behind the needle: a pink-edged seam of dashes, tiled along the cut so it reads on the candy.</summary>
    static Material CutLine()
    {
        var texture = new Texture2D(32, 8) { name = "CutLine" };
        for (int y = 0; y < texture.height; y++)
        {
            for (int x = 0; x < texture.width; x++)
            {
                bool edge = y < 2 || y >= texture.height - 2;
                texture.SetPixel(x, y, edge ? Palette.PinkDeep : x < 20 ? Palette.Pink : Color.white);
            }
        }
        texture.Apply();
        var material = new Material(Shader.Find("Unlit")!) { name = "CutLine", color = Color.white };
        material.SetTexture("_MainTex", texture);
        return material;
    }

    static void Lights(Transform root)
    {
        HandOverRig.RoomLamp(root);
        HandOverRig.CloseUpLight(root, "CutSugarLight", CloseUp + new Vector3(0f, 14f, -14f), MapColors.CuttSugarLight, 0.12f,
            new Vector3(55f, 20f, 0f));
        HandOverRig.CloseUpLight(root, "FinishLight", CloseUp + new Vector3(0f, 10f, -12f), MapColors.CuttSugarFinishLight, 0.3f,
            new Vector3(50f, -25f, 0f));
    }

    /// <summary>The close-up table under the candy: a pastel cloth with dots, a tray and a few sweets.</summary>
    static void Table(Transform root)
    {
        var set = Node("closeUpTable", root, CloseUp, CloseUpEuler);
        Box("cloth", set, new Vector3(0f, -0.6f, 0f), new Vector3(50f, 0.2f, 50f), Cloth, 0.1f);
        for (int x = -4; x <= 4; x++)
        {
            for (int z = -4; z <= 4; z++)
            {
                if ((x + z) % 2 == 0)
                {
                    Can("dot", set, new Vector3(x * 5f, -0.49f, z * 5f), new Vector3(1.1f, 0.01f, 1.1f), Runner, 0.1f);
                }
            }
        }
        Can("tray", set, new Vector3(0f, -0.5f, 0f), new Vector3(19.5f, 0.08f, 19.5f), Mint, 0.4f);
        Can("trayRim", set, new Vector3(0f, -0.52f, 0f), new Vector3(20.5f, 0.06f, 20.5f), Frame, 0.4f);
        foreach (var (x, z, c) in new[] { (-13f, 9f, Butter), (13f, -10f, Runner), (12.5f, 11f, Sky) })
        {
            Ball("sweet", set, new Vector3(x, 0.3f, z), new Vector3(2f, 1.4f, 2f), c, 0.7f);
        }
    }
}
