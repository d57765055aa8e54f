using Engine;
using Game.Content.Roles;
using static Engine.Palette;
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
        Box("front", counter, new Vector3(0f, (Top - 0.08f) * 0.5f, 0.2f), new Vector3(2.1f, Top - 0.08f, 0.72f), Mint, 0.2f);

        var cap = Node("Cap", root.transform, new Vector3(0.45f, Top, 0.1f));
        var jug = Node("jug", cap, new Vector3(0f, 0.542f - 0.5f, 0f));
        var inner = Node("blender", jug, Vector3.zero);
        inner.gameObject.AddComponent<Animator>();
        Can("glassBody", inner, new Vector3(0f, 0.2f, 0f), new Vector3(0.2f, 0.2f, 0.2f), new Color(0.85f, 0.95f, 1f, 1f), 0.7f);
        Can("Ting01_Juice12_guozi01", inner, new Vector3(0f, 0.12f, 0f), new Vector3(0.18f, 0.1f, 0.18f), Butter, 0.3f).SetActive(false);
        Can("Ting01_Juice12_guozi03", inner, new Vector3(0f, 0.12f, 0f), new Vector3(0.18f, 0.1f, 0.18f), Butter, 0.3f).SetActive(false);
        Can("lid", inner, new Vector3(0f, 0.41f, 0f), new Vector3(0.21f, 0.02f, 0.21f), Pot, 0.3f);
        Can("base", cap, new Vector3(0f, 0.04f, 0f), new Vector3(0.24f, 0.04f, 0.24f), Pot, 0.3f);
        Node("goods", cap, new Vector3(0f, 0.2f, 0f));
        Node("cupHeigh", cap, new Vector3(0f, 0.75f, 0f));
        var glass = Node("beizi@skin", cap, new Vector3(0.35f, 0f, 0f));
        glass.gameObject.AddComponent<Animator>();
        Can("body", glass, new Vector3(0f, 0.09f, 0f), new Vector3(0.08f, 0.09f, 0.08f), new Color(0.9f, 0.97f, 1f, 1f), 0.7f);
        Can("Ting01_Juice12_guozi02", glass, new Vector3(0f, 0.07f, 0f), new Vector3(0.07f, 0.06f, 0.07f), Cloth, 0.3f);

        var role = Node("Role", root.transform, Vector3.zero);
        PlaceRig(RoleRig.Heroine(), role, new Vector3(0f, 0f, 0.95f), 180f);
        PlaceRig(RoleRig.Other(null, "Boy"), root.transform, new Vector3(-0.8f, 0f, 0.05f), 140f);

        root.AddComponent<global::Game.levels.GuessJuice.GuessJuice>();
        return root;
    }

}
