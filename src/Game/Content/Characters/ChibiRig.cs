/*
 * Assembles a seated character as one hierarchy in a single call. Build makes the chain from the
 * hips up to the head, passing each joint on as the parent of the next, and hands the pelvis, head
 * and shoulder joints to Legs, Head and Arm to be dressed with shapes. Shapes hang under the
 * joints, so turning a joint carries along whatever lies below it. The animation components go on
 * last, once the whole tree stands. The front of the body is -z, which is why the face, knees and
 * effects have negative z.
 */
using Engine;
using Game.levels.Roles;
using static Game.Content.Map.Mk;

namespace Game.Content.Characters;

/// <summary>
/// A seated character built from primitives with the bone names the character code expects: a "Role" root
/// with the eat-or-not <see cref="Role"/>, and under it the animated "Role" with <see cref="RoleAni"/>,
/// the bones, a painted face, tears, sweat and the two reaction effects on the head.
/// </summary>
internal static class ChibiRig
{
    /// <summary>
    /// Two nodes share the name "Role": the returned component sits on the outer one, which takes
    /// the position and the yaw in degrees, while the Animator sits on the inner one, so motion
    /// never overwrites the placement. With a yaw of 0 the character looks along -z.
    /// </summary>
    public static Role Build(Transform parent, ChibiLook look, Vector3 position, float yaw)
    {
        var root = Node("Role", parent, position, new Vector3(0f, yaw, 0f));
        var ani = Node("Role", root, Vector3.zero);
        // A girl has one more level, "Role01", between the animated node and "Bip001", so any path
        // from the animator to a bone differs between the two builds.
        var body = look.Girl ? Node("Role01", ani, Vector3.zero) : ani;
        var hips = Node("Bip001", body, new Vector3(0f, 0.62f, 0f));
        var pelvis = Node(look.Bone("Pelvis"), hips, Vector3.zero);
        Legs(pelvis, look);
        var spine = Node(look.Bone("Spine"), pelvis, new Vector3(0f, 0.05f, 0f));
        var chest = Node(look.Bone("Spine1"), spine, new Vector3(0f, 0.12f, 0f));
        Ball("torso", chest, new Vector3(0f, 0.05f, 0f), new Vector3(0.3f, 0.34f, 0.24f), look.Shirt, 0.25f);
        var neck = Node(look.Bone("Neck"), chest, new Vector3(0f, 0.2f, 0f));
        var head = Node(look.Bone("Head"), neck, new Vector3(0f, 0.04f, 0f));
        Head(head, look);
        // The arms hang from the chest for a girl and from the neck for a boy, yet end up at the
        // same height: the neck is 0.2 above the chest, and 0.2 - 0.04 = 0.16. Change the parent
        // and the height together.
        var shoulders = look.Girl ? chest : neck;
        float shoulderY = look.Girl ? 0.16f : -0.04f;
        Arm(shoulders, look, "R", -1f, shoulderY);
        Arm(shoulders, look, "L", 1f, shoulderY);

        var animator = ani.gameObject.AddComponent<Animator>();
        var roleAni = ani.gameObject.AddComponent<RoleAni>();
        roleAni.isNewMode = false;
        // RoleAni and the Animator must hold the same controller, so it is built once and then
        // read back for the Animator.
        roleAni.controller = ChibiMotions.Controller(look);
        animator.runtimeAnimatorController = roleAni.controller;
        var role = root.gameObject.AddComponent<Role>();
        role.isBoy = !look.Girl;
        return role;
    }

    /// <summary>
    /// The legs have no joints of their own: all shapes are fixed to the pelvis in a sitting pose
    /// and move only with it.
    /// </summary>
    static void Legs(Transform pelvis, ChibiLook look)
    {
        Can("shorts", pelvis, new Vector3(0f, 0.02f, 0f), new Vector3(0.3f, 0.06f, 0.26f), look.Bottom);
        foreach (var x in new[] { -0.08f, 0.08f })
        {
            // Turned 90 degrees about x, the upright capsule lies along z, so the thigh points
            // forward and the shin drops from its front end.
            Part(PrimitiveType.Capsule, "thigh", pelvis, new Vector3(x, -0.01f, -0.12f), new Vector3(0.1f, 0.13f, 0.1f), look.Bottom, 0.2f, new Vector3(90f, 0f, 0f));
            Part(PrimitiveType.Capsule, "shin", pelvis, new Vector3(x, -0.2f, -0.25f), new Vector3(0.085f, 0.14f, 0.085f), look.Skin);
            Ball("shoe", pelvis, new Vector3(x, -0.38f, -0.29f), new Vector3(0.1f, 0.07f, 0.15f), look.Shoes, 0.4f);
        }
    }

    static void Head(Transform head, ChibiLook look)
    {
        var ink = new Color(0.22f, 0.14f, 0.2f, 1f);
        Ball("skull", head, new Vector3(0f, 0.19f, 0f), Vector3.one * 0.42f, look.Skin, 0.2f);
        // The hair ball is set back by 0.04 so that it leaves the face free: its front reaches z
        // -0.17, the skull's -0.21.
        Ball("hair", head, new Vector3(0f, 0.25f, 0.04f), new Vector3(0.45f, 0.42f, 0.42f), look.Hair, 0.35f);
        Ball("bangs", head, new Vector3(0f, 0.33f, -0.13f), new Vector3(look.Girl ? 0.36f : 0.32f, 0.12f, 0.14f), look.Hair, 0.35f);
        if (look.Girl)
        {
            foreach (var x in new[] { -0.22f, 0.22f })
            {
                Ball("bun", head, new Vector3(x, 0.2f, 0.06f), Vector3.one * 0.15f, look.Hair, 0.35f);
                Ball("bow", head, new Vector3(x * 0.93f, 0.29f, 0.02f), new Vector3(0.1f, 0.06f, 0.05f), new Color(1f, 0.45f, 0.6f, 1f), 0.6f);
            }
        }
        // Open and shut eyes are two groups in the same place, so a blink swaps which one is
        // active. Only the open one starts visible; with both on, the lids would be drawn over the
        // eyes.
        var open = Node("eyes", head, Vector3.zero);
        var shut = Node("eyesShut", head, Vector3.zero);
        foreach (var x in new[] { -0.075f, 0.075f })
        {
            Ball("eye", open, new Vector3(x, 0.2f, -0.19f), new Vector3(0.05f, 0.07f, 0.03f), ink, 0.9f);
            // The offset of +0.01 is not mirrored, so both highlights sit on the same side of
            // their eyes, as from one light.
            Ball("shine", open, new Vector3(x + 0.01f, 0.215f, -0.205f), Vector3.one * 0.015f, Color.white, 0.9f);
            Box("lid", shut, new Vector3(x, 0.195f, -0.198f), new Vector3(0.06f, 0.012f, 0.015f), ink);
            Ball("blush", head, new Vector3(x * 1.75f, 0.14f, -0.17f), new Vector3(0.06f, 0.03f, 0.02f), new Color(1f, 0.6f, 0.65f, 1f));
        }
        shut.gameObject.SetActive(false);
        Ball("mouth", head, new Vector3(0f, 0.11f, -0.2f), new Vector3(0.05f, 0.022f, 0.02f), new Color(0.8f, 0.3f, 0.35f, 1f));

        // Tears, sweat and the two effects below are built in full but left inactive, so showing
        // one only takes switching its node on.
        var tears = Node("yanlei", head, Vector3.zero);
        foreach (var x in new[] { -0.08f, 0.08f })
        {
            Ball("tear", tears, new Vector3(x, 0.12f, -0.2f), new Vector3(0.03f, 0.06f, 0.02f), new Color(0.55f, 0.8f, 1f, 1f), 0.9f);
        }
        tears.gameObject.SetActive(false);
        var sweat = Node("han", head, Vector3.zero);
        Ball("drop", sweat, new Vector3(0.18f, 0.3f, -0.12f), new Vector3(0.04f, 0.06f, 0.03f), new Color(0.55f, 0.8f, 1f, 1f), 0.9f);
        sweat.gameObject.SetActive(false);

        var vomit = Node("VKT530_Vomit", head, new Vector3(0f, 0.08f, -0.3f));
        Ball("puff", vomit, Vector3.zero, new Vector3(0.16f, 0.1f, 0.12f), new Color(0.6f, 0.85f, 0.35f, 1f), 0.7f);
        Ball("puff2", vomit, new Vector3(0.03f, -0.08f, -0.06f), new Vector3(0.12f, 0.08f, 0.1f), new Color(0.5f, 0.78f, 0.3f, 1f), 0.7f);
        vomit.gameObject.SetActive(false);
        var fire = Node("VKT530_Pepper", head, new Vector3(0f, 0.1f, -0.3f));
        Ball("flame", fire, Vector3.zero, new Vector3(0.16f, 0.12f, 0.14f), new Color(1f, 0.5f, 0.15f, 1f), 0.8f);
        Ball("core", fire, new Vector3(0f, 0f, -0.05f), new Vector3(0.09f, 0.07f, 0.08f), new Color(1f, 0.9f, 0.3f, 1f), 0.8f);
        fire.gameObject.SetActive(false);
    }

    /// <summary>
    /// The side is "R" or "L" and goes into the bone names; sideSign mirrors x. As the body faces
    /// -z, its right arm lies at -x, hence -1 for "R".
    /// </summary>
    static void Arm(Transform shoulders, ChibiLook look, string side, float sideSign, float y)
    {
        var clavicle = Node(look.Bone(side + " Clavicle"), shoulders, new Vector3(0.15f * sideSign, y, 0f));
        // The rest rotations come from ChibiMotions, which also supplies the controller. The limb
        // is laid out straight down -y from the joint: 0.18 to the elbow and 0.17 more to the
        // hand, with the rotations bending it.
        var upper = Node(look.Bone(side + " UpperArm"), clavicle, Vector3.zero, ChibiMotions.UpperRest(sideSign));
        Part(PrimitiveType.Capsule, "arm", upper, new Vector3(0f, -0.09f, 0f), new Vector3(0.08f, 0.1f, 0.08f), look.Shirt);
        var fore = Node(look.Bone(side + " Forearm"), upper, new Vector3(0f, -0.18f, 0f), ChibiMotions.ForeRest);
        Part(PrimitiveType.Capsule, "arm", fore, new Vector3(0f, -0.08f, 0f), new Vector3(0.07f, 0.09f, 0.07f), look.Skin);
        var hand = Node(look.Bone(side + " Hand"), fore, new Vector3(0f, -0.17f, 0f));
        Ball("hand", hand, Vector3.zero, Vector3.one * 0.08f, look.Skin);
        // Only the right hand gets this empty attachment point, and its name depends on the look.
        if (side == "R")
        {
            Node(look.Girl ? "location_R_Hand" : "Point_R", hand, new Vector3(0f, -0.03f, 0f));
        }
    }
}
