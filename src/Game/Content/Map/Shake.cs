using Engine;
using Game.Content.Particles.Prefabs;
using Game.Content.Roles;
using Game.levels.Roles;
using static Game.Content.Map.MapKit;
using static Engine.Palette;
using static Game.Content.Map.MapColors;

namespace Game.Content.Map;

/// <summary>
/// The Shake map: the level room with a little round table, the boy ("Player", the player's side, with the
/// swipe reader "VKT530_Quorral2_Hand_Danshou") on the left and the heroine ("AI") on the right, each
/// holding the drink in the right hand; her face and head points for the burst effects; the stage
/// thresholds and the four drinks' effect sets.
/// </summary>
public static class Shake
{
    /// <summary>The score thresholds L0..L4; a stage begins 10 above its own (her score per turn).</summary>
    public static readonly float[] Thresholds = [8f, 18f, 28f, 38f, 48f];

    [Content("Map/Shake")]
    public static GameObject Build()
    {
        var root = new GameObject("Shake");
        var camera = root.AddComponent<MapCamera>();
        // Both heads well under the pressure bar and inside the column's sides.
        camera.position = new Vector3(0f, 1.65f, -3.2f);
        camera.lookAt = new Vector3(0f, 1.25f, 0.3f);
        camera.fieldOfView = 50f;
        LevelRoom.Build(root.transform);
        Table(root.transform);

        var player = RoleRig.Other(RoleLook.Boy, "Player");
        PlaceRig(player, root.transform, new Vector3(-0.46f, 0f, 0.35f), 90f);
        var reader = Node("VKT530_Quorral2_Hand_Danshou", player.transform, Vector3.zero);
        var control = reader.gameObject.AddComponent<global::Game.minigames.Shake.PlayerControl>();
        control.playerRoleAni = player.GetComponent<RoleAni>();

        var ai = RoleRig.Heroine();
        ai.name = "AI";
        PlaceRig(ai, root.transform, new Vector3(0.46f, 0f, 0.35f), 270f);
        var head = ai.transform.Find("Role01/" + RoleSkeleton.Girl.Head)!;

        var level = root.AddComponent<global::Game.minigames.Shake.Shake>();
        level.aiAni = ai.GetComponent<RoleAni>();
        level.playerAni = player.GetComponent<RoleAni>();
        level.eachBottleLevels = (float[])Thresholds.Clone();
        level.aiHand = Grip(ai.transform.Find("Role01/" + RoleSkeleton.Girl.HandPoint('R'))!);
        level.playerHand = Grip(player.transform.Find(RoleSkeleton.Boy.HandPoint('R'))!);
        level.facePointForEffict = Node("facePoint", head, new Vector3(0f, 0.14f, 0.32f));
        level.headFirePointForEffict = Node("headFirePoint", head, new Vector3(0f, 0.42f, 0f));
        level.pijiuEfficts = ShakeEffects.Set("1001");
        level.xiangbinEfficts = ShakeEffects.Set("1002");
        level.keleEfficts = ShakeEffects.Set("1003");
        level.xuebiEfficts = ShakeEffects.Set("1004");
        return root;
    }

    /// <summary>Where the bottle sits in a hand: turned so it stands up while the arm reaches forward.</summary>
    static Transform Grip(Transform handPoint) => Node("bottleGrip", handPoint, Vector3.zero, new Vector3(90f, 0f, 0f));

    static void Table(Transform root)
    {
        var table = Node("table", root, new Vector3(0f, 0f, 0.45f));
        Can("top", table, new Vector3(0f, 0.7f, 0f), new Vector3(0.55f, 0.025f, 0.55f), Wood, 0.35f);
        Can("cloth", table, new Vector3(0f, 0.727f, 0f), new Vector3(0.5f, 0.004f, 0.5f), Cloth, 0.1f);
        Can("leg", table, new Vector3(0f, 0.35f, 0f), new Vector3(0.06f, 0.35f, 0.06f), WoodDark, 0.3f);
        Can("foot", table, new Vector3(0f, 0.02f, 0f), new Vector3(0.3f, 0.02f, 0.3f), WoodDark, 0.3f);
        Ball("candy", table, new Vector3(0.12f, 0.75f, -0.1f), Vector3.one * 0.05f, Butter, 0.5f);
        Ball("candy2", table, new Vector3(-0.1f, 0.75f, 0.08f), Vector3.one * 0.045f, Mint, 0.5f);
    }
}
