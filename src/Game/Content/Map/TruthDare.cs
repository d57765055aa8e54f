using Engine;
using Game.Content.Roles;
using Game.levels.Roles;
using static Game.Content.Map.MapKit;
using static Engine.Palette;
using static Game.Content.Map.MapColors;

namespace Game.Content.Map;

/// <summary>
/// The TruthDare map: a round low table in the room corner with the bottle lying on it, the heroine on its
/// right and the boy on its left, the bucket at the boy's feet and a bra on the laundry basket behind him.
/// The bottle's neck points along its own +x, so at 0° it points at her and at 180° at him.
/// </summary>
public static class TruthDare
{
    public const float TableTop = 0.5f;
    public static readonly Vector3 TableAt = new(0f, 0f, 0.3f);
    // Back far enough that both heads stay inside the column while they move.
    public static readonly Vector3 CameraAt = new(0f, 1.95f, -3.7f);
    public static readonly Vector3 CameraAngles = new(13f, 0f, 0f);

    [Content("Map/TruthDare")]
    public static GameObject Build()
    {
        var root = new GameObject("TruthDare");
        LevelRoom.Build(root.transform);
        var cam = CameraRig(root.transform, CameraAt, CameraAngles, 55f);

        Table(root.transform);
        var bottle = Bottle(root.transform);

        var girl = RoleRig.Heroine();
        PlaceRig(girl, root.transform, TableAt + new Vector3(0.78f, 0f, 0.05f), -110f);
        var boy = RoleRig.Other(RoleLook.Boy, "Boy");
        PlaceRig(boy, root.transform, TableAt + new Vector3(-0.78f, 0f, 0.05f), 110f);

        var bucket = Bucket(root.transform, boy.transform);
        var bra = Bra(root.transform, boy.transform);

        var level = root.AddComponent<global::Game.minigames.TruthDare.TruthDare>();
        level.roleAniGirl = girl.GetComponent<RoleAni>();
        level.roleAniBoy = boy.GetComponent<RoleAni>();
        level.bottleObject = bottle;
        level.cameraObject = cam.gameObject;
        level.bucketObject = bucket;
        level.braObject = bra;
        return root;
    }

    static void Table(Transform root)
    {
        var table = Node("table", root, TableAt);
        Can("top", table, new Vector3(0f, TableTop - 0.03f, 0f), new Vector3(0.8f, 0.03f, 0.8f), Wood, 0.35f);
        Can("cloth", table, new Vector3(0f, TableTop + 0.002f, 0f), new Vector3(0.66f, 0.004f, 0.66f), Cloth, 0.1f);
        Can("heart", table, new Vector3(0f, TableTop + 0.006f, 0f), new Vector3(0.34f, 0.003f, 0.34f), Runner, 0.1f);
        Can("stem", table, new Vector3(0f, (TableTop - 0.06f) * 0.5f, 0f), new Vector3(0.1f, (TableTop - 0.06f) * 0.5f, 0.1f), WoodDark, 0.3f);
        Can("foot", table, new Vector3(0f, 0.02f, 0f), new Vector3(0.5f, 0.02f, 0.5f), WoodDark, 0.3f);
    }

    /// <summary>A soda bottle on its side, spun about the table's centre.</summary>
    static Transform Bottle(Transform root)
    {
        var bottle = Node("bottle", root, TableAt + new Vector3(0f, TableTop + 0.06f, 0f));
        var glass = MapColors.TruthDareGlass;
        Part(PrimitiveType.Capsule, "body", bottle, new Vector3(-0.03f, 0f, 0f), new Vector3(0.11f, 0.14f, 0.11f), glass, 0.8f, new Vector3(0f, 0f, 90f));
        Can("label", bottle, new Vector3(-0.05f, 0f, 0f), new Vector3(0.115f, 0.05f, 0.115f), Butter, 0.3f, new Vector3(0f, 0f, 90f));
        Can("neck", bottle, new Vector3(0.14f, 0f, 0f), new Vector3(0.045f, 0.06f, 0.045f), glass, 0.8f, new Vector3(0f, 0f, 90f));
        Can("cap", bottle, new Vector3(0.205f, 0f, 0f), new Vector3(0.05f, 0.012f, 0.05f), No, 0.5f, new Vector3(0f, 0f, 90f));
        Ball("shine", bottle, new Vector3(-0.03f, 0.05f, -0.03f), new Vector3(0.12f, 0.03f, 0.03f), Frame, 0.9f);
        return bottle;
    }

    /// <summary>
    /// A pastel bucket by the boy's feet. It answers the trigger "wear" by hopping onto his head and "idle"
    /// by going back, so the tree animates it like a character.
    /// </summary>
    static GameObject Bucket(Transform root, Transform boy)
    {
        var floor = boy.localPosition + new Vector3(0.2f, 0f, -0.45f);
        var head = boy.localPosition + new Vector3(0f, 1.62f, 0f);
        var bucket = Node("bucket", root, floor);
        var shape = Node("shape", bucket, Vector3.zero);
        Can("side", shape, new Vector3(0f, 0.12f, 0f), new Vector3(0.24f, 0.12f, 0.24f), Sky, 0.4f);
        Can("rim", shape, new Vector3(0f, 0.24f, 0f), new Vector3(0.27f, 0.015f, 0.27f), Frame, 0.4f);
        Can("band", shape, new Vector3(0f, 0.08f, 0f), new Vector3(0.245f, 0.02f, 0.245f), Butter, 0.3f);
        Prop(bucket.gameObject, "Bucket",
            t => Vector3.Lerp(floor, head, t) + new Vector3(0f, 0.5f * MathF.Sin(t * MathF.PI), 0f),
            t => new Vector3(180f * t, 0f, 0f));
        return bucket.gameObject;
    }

    /// <summary>A bra left on the laundry basket behind the boy; "wear" flings it onto his head as a hat.</summary>
    static GameObject Bra(Transform root, Transform boy)
    {
        var basket = Node("basket", root, boy.localPosition + new Vector3(-0.55f, 0f, 0.9f));
        Can("weave", basket, new Vector3(0f, 0.2f, 0f), new Vector3(0.4f, 0.2f, 0.3f), Curtain, 0.2f);
        Can("towel", basket, new Vector3(0f, 0.4f, 0f), new Vector3(0.36f, 0.03f, 0.27f), Mint, 0.2f);
        var lying = basket.localPosition + new Vector3(0f, 0.44f, 0f);
        var head = boy.localPosition + new Vector3(0f, 1.78f, 0f);
        var bra = Node("bra", root, lying);
        var shape = Node("shape", bra, Vector3.zero);
        var lace = MapColors.TruthDareLace;
        Ball("cupL", shape, new Vector3(-0.075f, 0.03f, 0f), new Vector3(0.13f, 0.07f, 0.13f), lace, 0.5f);
        Ball("cupR", shape, new Vector3(0.075f, 0.03f, 0f), new Vector3(0.13f, 0.07f, 0.13f), lace, 0.5f);
        Ball("bow", shape, new Vector3(0f, 0.04f, -0.05f), new Vector3(0.04f, 0.03f, 0.03f), Frame, 0.4f);
        Box("strap", shape, new Vector3(0f, 0.015f, 0.05f), new Vector3(0.34f, 0.01f, 0.015f), lace, 0.3f);
        Prop(bra.gameObject, "Bra",
            t => Vector3.Lerp(lying, head, t) + new Vector3(0f, 0.6f * MathF.Sin(t * MathF.PI), 0f),
            t => new Vector3(0f, 360f * t, 0f));
        return bra.gameObject;
    }

    /// <summary>A prop driven like a character: states "idle" and "wear" with triggers of the same names.</summary>
    static void Prop(GameObject prop, string name, Func<float, Vector3> path, Func<float, Vector3> turn)
    {
        var animator = prop.AddComponent<Animator>();
        animator.runtimeAnimatorController = RuntimeAnimatorController.Build(name)
            .Trigger("wear").Trigger("idle")
            .State("idle", new AnimationClip("idle", 0.1f, WrapMode.ClampForever).LocalPosition("", _ => path(0f)).LocalRotation("", _ => Vector3.zero))
            .State("wear", new AnimationClip("wear", 0.8f, WrapMode.ClampForever).LocalPosition("", path).LocalRotation("", turn))
            .AnyState("wear", t => t.If("wear").Duration(0f))
            .AnyState("idle", t => t.If("idle").Duration(0f))
            .Done();
        prop.AddComponent<RoleAni>();
    }
}
