using Engine;
using Game.Content.Roles;
using static Game.Content.Map.MapKit;

namespace Game.Content.Map;

/// <summary>
/// The two characters of the hand-over levels: the heroine standing in the room ("girl/Role"), whose "Get"
/// motion tells the level when she takes the prop, and the boy's arm reaching in from the lower right
/// ("boy/Hand", the prop at its fingertips "Point_R").
/// </summary>
internal static class HandOverRig
{
    /// <summary>The hand-over map's root: its camera, the room at twice its size, the heroine and the boy's arm.</summary>
    public static GameObject Stage(string name)
    {
        var root = new GameObject(name);
        var camera = root.AddComponent<MapCamera>();
        camera.position = new Vector3(0f, 4.3f, 3.6f);
        camera.lookAt = new Vector3(0f, 2.3f, 9.5f);
        camera.fieldOfView = 60f;

        var room = Node("house", root.transform, new Vector3(0f, 0f, 7.6f));
        room.localScale = Vector3.one * 2f;
        LevelRoom.Build(room);

        Heroine(root.transform);
        BoyArm(root.transform);
        return root;
    }

    public static void Heroine(Transform root)
    {
        var girl = Node("girl", root, new Vector3(0f, 0f, 9.5f), new Vector3(0f, 180f, 0f));
        girl.localScale = Vector3.one * 2f;
        var heroine = RoleRig.Heroine();
        heroine.transform.SetParent(girl, false);
        // Her "Get" motion's hand-over event must reach the level even when her outfit has no animated parts.
        if (heroine.transform.Find("Role01") is { } body && body.GetComponent<Animator>() is { } animator)
        {
            animator.fireEvents = true;
            body.gameObject.AddComponent<global::Game.levels.Roles.AniEvent>();
        }
    }

    /// <summary>The room's warm lamp over the table where the hand-over happens.</summary>
    public static void RoomLamp(Transform root)
    {
        var scene = Node("SceneLight", root, new Vector3(0f, 5.5f, 7f));
        var lamp = scene.gameObject.AddComponent<Light>();
        lamp.type = LightType.Point;
        lamp.color = MapColors.HandOverLamp;
        lamp.intensity = 0.6f;
        lamp.range = 9f;
    }

    /// <summary>
    /// A directional light for the close-up, switched off until the level turns to it; the close-up is far from
    /// the room, so its light may light everything.
    /// </summary>
    public static void CloseUpLight(Transform root, string name, Vector3 at, Color color, float intensity, Vector3 euler)
    {
        var node = Node(name, root, at);
        var light = node.gameObject.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = color;
        light.intensity = intensity;
        node.rotation = Quaternion.Euler(euler);
        node.gameObject.SetActive(false);
    }

    /// <summary>The boy's arm: it comes in from the lower right with the candy at the fingertips ("Point_R").</summary>
    public static void BoyArm(Transform root)
    {
        var boy = Node("boy", root, new Vector3(0.9f, 0f, 0f));
        var hand = Node("Hand", boy, new Vector3(0f, 0f, 1f));
        hand.gameObject.AddComponent<Animator>().runtimeAnimatorController = RuntimeAnimatorController.Build("Hand").State("idle").Done();
        var offsets = new (string name, Vector3 at)[]
        {
            ("Bip001", new Vector3(0f, 1.2f, 0f)), ("Bip001 Pelvis", Vector3.zero), ("Bip001 Spine", Vector3.zero),
            ("Bip001 Spine1", Vector3.zero), ("Bip001 Neck", Vector3.zero), ("Bip001 R Clavicle", Vector3.zero),
            ("Bip001 R UpperArm", new Vector3(-0.2f, 0.4f, 1f)), ("Bip001 R Forearm", new Vector3(-0.3f, 0.3f, 1f)),
            ("Bip001 R Hand", new Vector3(-0.15f, 0.1f, 0.5f)), ("Point_R", new Vector3(-0.05f, 0f, 0.1f)),
        };
        var t = hand;
        var joints = new List<Transform>();
        foreach (var (name, at) in offsets)
        {
            t = Node(name, t, at);
            joints.Add(t);
        }
        var sleeve = MapColors.HandOverSleeve;
        var skin = MapColors.HandSkin;
        Limb(hand, Vector3.zero + new Vector3(0.3f, 0.6f, -1f), Position(joints[6], hand), 0.42f, sleeve);
        Limb(hand, Position(joints[6], hand), Position(joints[7], hand), 0.36f, sleeve);
        Limb(hand, Position(joints[7], hand), Position(joints[8], hand), 0.26f, skin);
        Ball("palm", joints[8], Vector3.zero, new Vector3(0.3f, 0.18f, 0.32f), skin, 0.3f);
    }

    static Vector3 Position(Transform joint, Transform root)
    {
        var p = Vector3.zero;
        for (var t = joint; t != root && t is not null; t = t.parent)
        {
            p += t.localPosition;
        }
        return p;
    }

    static void Limb(Transform parent, Vector3 from, Vector3 to, float width, Color color)
    {
        var dir = to - from;
        var part = Part(PrimitiveType.Capsule, "limb", parent, (from + to) * 0.5f, new Vector3(width, dir.magnitude * 0.5f + (width * 0.5f), width), color, 0.3f);
        part.transform.localRotation = Quaternion.FromToRotation(Vector3.up, dir.normalized);
    }
}
