/*
 * Assembles the slapping game's scene under one root object and returns that root. Build sets up
 * camera, room, table and both characters, then adds the level component and fills its lists:
 * papers, prank items, the smudge renderer and two dialogue controllers. Papers are tied together
 * by index: the position in paperX, the tint, SlapPaper.index and the reach lists in SlapTrees
 * share the same order. Pranks and the RootItem holder are left inactive, and the stacks'
 * animators disabled, so the scene starts with the pranks hidden and the papers still.
 */
using Engine;
using Engine.Dialogue;
using Game.Content.Roles;
using Game.minigames.Slap;
using static Game.Content.Map.MapKit;
using static Game.Content.Map.MapColors;
using SlapLevel = Game.minigames.Slap.Slap;

namespace Game.Content.Map;

/// <summary>
/// The Slap map: a table with a row of five pastel paper stacks, the heroine on the right and the boy on
/// the left, a little sign at the back showing today's prank, and the pranks themselves, waiting under
/// "RootItem" to be shown on the paper that hid them.
/// </summary>
public static class Slap
{
    /// <summary>
    /// Height of the table's upper face. The tabletop, legs, rack and sign are all placed from it,
    /// so they move together when it changes.
    /// </summary>
    public const float TableTop = 0.72f;
    // Far enough back that both of them, at the table's ends, stay inside the column.
    public static readonly Vector3 CameraAt = new(0f, 2.6f, -3.4f);
    public static readonly Vector3 LookAt = new(0f, 1.05f, 0.4f);
    /// <summary>
    /// One x per paper, left to right, 0.21 apart. A sixth entry would also need a tint in
    /// SlapPaperTints and an entry in both reach lists of SlapTrees.
    /// </summary>
    static readonly float[] paperX = [-0.42f, -0.21f, 0f, 0.21f, 0.42f];

    [Content("Map/Slap")]
    public static GameObject Build()
    {
        var root = new GameObject("Slap");
        var camera = root.AddComponent<MapCamera>();
        camera.position = CameraAt;
        camera.lookAt = LookAt;
        camera.fieldOfView = 52f;
        root.AddComponent<CameraTaps>();
        LevelRoom.Build(root.transform);
        Table(root.transform);

        var girl = RoleRig.Heroine();
        // The yaws of -115 and 115 mirror each other: each turns towards the other across the
        // table and a little towards the camera at negative z.
        PlaceRig(girl, root.transform, new Vector3(0.74f, 0f, 0.45f), -115f);
        var boy = RoleRig.Other(RoleLook.Boy, "Boy");
        PlaceRig(boy, root.transform, new Vector3(-0.74f, 0f, 0.45f), 115f);

        var level = root.AddComponent<SlapLevel>();
        var rack = Node("rack", root.transform, new Vector3(0f, TableTop, 0.3f));
        for (int i = 0; i < paperX.Length; i++)
        {
            // Added in index order, so a paper's place in this list equals its SlapPaper.index.
            level.papers.Add(Paper(rack, i));
        }
        level.RootPaperAnimation = RackOpening(rack.gameObject);

        var rootItem = Node("RootItem", root.transform, Vector3.zero).gameObject;
        var sign = Node("sign", root.transform, new Vector3(0f, TableTop, 0.72f));
        Box("board", sign, new Vector3(0f, 0.17f, 0f), new Vector3(0.3f, 0.22f, 0.02f), Frame, 0.2f);
        Box("post", sign, new Vector3(0f, 0.03f, 0.01f), new Vector3(0.03f, 0.06f, 0.02f), WoodDark, 0.3f);
        // Each row gives a prank type with the effect names for her and for him; only the flour
        // uses different ones for the two.
        foreach (var (type, effectGirl, effectBoy) in new[]
        {
            (SlapLevel.EItemType.Durian, "VKT530_Slap11_Stink", "VKT530_Slap11_Stink"),
            (SlapLevel.EItemType.Shit, "VKT530_Slap11_Stink", "VKT530_Slap11_Stink"),
            (SlapLevel.EItemType.Cockroach, "", ""),
            (SlapLevel.EItemType.Flour, "VKT530_Slap11_Flour", "VKT530_Slap11_FlourScreen"),
        })
        {
            // The sign's copy is the unfound look, shrunk to 0.7 and set at z -0.04, in front of
            // the board, whose front face is at -0.01.
            var before = SlapPranks.Build(type, sign, found: false);
            before.transform.localPosition = new Vector3(0f, 0.17f, -0.04f);
            before.transform.localScale = Vector3.one * 0.7f;
            // She and he get separate found copies; the suffix keeps the two apart by name under
            // RootItem.
            var afterGirl = SlapPranks.Build(type, rootItem.transform, found: true);
            var afterBoy = SlapPranks.Build(type, rootItem.transform, found: true);
            afterBoy.name += "_boy";
            foreach (var o in new[] { before, afterGirl, afterBoy })
            {
                o.SetActive(false);
            }
            level.items.Add(new SlapLevel.SlapItem { type = type, before = before, afterGirl = afterGirl, afterBoy = afterBoy, effectGirl = effectGirl, effectBoy = effectBoy });
        }
        // A found prank shows only when both its own object and this holder are active.
        rootItem.SetActive(false);
        level.RootItem = rootItem;

        // Only the boy gets a smudge shell. It starts with a clear texture, and the smear is
        // handed over separately as replaceTexture.
        level.replaceMesh.Add(SlapPranks.Smudge(boy.transform));
        level.replaceTexture = SlapPranks.SmudgeTexture();

        // The order sets the list positions: index 0 is the play she opens, index 1 the one he
        // opens.
        foreach (var tree in new[] { SlapTrees.SheStarts(), SlapTrees.HeStarts() })
        {
            var holder = new GameObject(tree.name);
            holder.transform.SetParent(root.transform, false);
            var controller = holder.AddComponent<DialogueTreeController>();
            // These names must match the "girl" and "boy" that the nodes in SlapTrees bind to.
            controller.blackboard.AddVariable("girl", girl);
            controller.blackboard.AddVariable("boy", boy);
            controller.graph = tree;
            level.treeController.Add(controller);
        }
        return root;
    }

    static void Table(Transform root)
    {
        var table = Node("table", root, new Vector3(0f, 0f, 0.35f));
        Box("top", table, new Vector3(0f, TableTop - 0.04f, 0f), new Vector3(1.4f, 0.08f, 0.9f), Wood, 0.35f);
        Box("cloth", table, new Vector3(0f, TableTop + 0.001f, 0f), new Vector3(1.2f, 0.006f, 0.7f), Cloth, 0.1f);
        foreach (var (x, z) in new[] { (-0.6f, -0.35f), (0.6f, -0.35f), (-0.6f, 0.35f), (0.6f, 0.35f) })
        {
            // The same value serves as centre height and half-height: (0.72 - 0.08) / 2 = 0.32, so
            // a leg runs from the floor to 0.64, the underside of the top.
            Can("leg", table, new Vector3(x, (TableTop - 0.08f) * 0.5f, z), new Vector3(0.07f, (TableTop - 0.08f) * 0.5f, 0.07f), WoodDark, 0.3f);
        }
    }

    /// <summary>A stack of paper on a coaster; slapped, it squashes and flies off ("slap").</summary>
    static SlapPaper Paper(Transform rack, int index)
    {
        var paper = Node("paper" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), rack, new Vector3(paperX[index], 0f, 0f));
        var stack = Node("stack", paper, Vector3.zero);
        // The dark coaster sets the pale sheets off the white cloth.
        Can("coaster", stack, new Vector3(0f, 0.006f, 0f), new Vector3(0.27f, 0.006f, 0.27f), WoodDark, 0.3f);
        // Sheets 0.02 thick sit 0.022 apart, turned by -10, -3, 4 and 11 degrees to look loosely
        // piled. Only the top one, s = 3, takes the paper's tint.
        for (int s = 0; s < 4; s++)
        {
            Box("sheet", stack, new Vector3(0.004f * (s % 2), 0.012f + (s * 0.022f), 0.003f * s), new Vector3(0.17f, 0.02f, 0.17f),
                s == 3 ? MapColors.SlapPaperTints[index] : Frame, 0.15f, new Vector3(0f, (s * 7f) - 10f, 0f));
        }
        Ball("dot", stack, new Vector3(0f, 0.09f, 0f), new Vector3(0.05f, 0.006f, 0.05f), Frame, 0.3f);
        // The collider sits on the paper, not on the animated "stack" child, so the squash doesn't
        // shrink it. Its 0.19 width is under the 0.21 spacing, so neighbouring colliders don't
        // overlap.
        var collider = paper.gameObject.AddComponent<BoxCollider>();
        collider.center = new Vector3(0f, 0.05f, 0f);
        collider.size = new Vector3(0.19f, 0.12f, 0.19f);
        var animator = paper.gameObject.AddComponent<Animator>();
        // The clip finds its target by the child name "stack". Height falls as 1 - 3t to its floor
        // of 0.15 at about t = 0.28, and the lift begins at 0.3, so the stack is flat before it
        // rises.
        animator.runtimeAnimatorController = RuntimeAnimatorController.Build("SlapPaper")
            .State("slap", new AnimationClip("slap", 0.5f, WrapMode.ClampForever)
                .LocalScale("stack", t => new Vector3(1f + (0.3f * t), MathF.Max(0.15f, 1f - (3f * t)), 1f + (0.3f * t)))
                .LocalPosition("stack", t => new Vector3(0f, 0.2f * MathF.Max(0f, t - 0.3f), 0f)))
            .Done();
        // "slap" is the controller's one state and has no trigger, so the animator stays off until
        // the stack is to be slapped.
        animator.enabled = false;
        var slap = paper.gameObject.AddComponent<SlapPaper>();
        slap.index = index;
        slap.animator = animator;
        slap.boxCollider = collider;
        return slap;
    }

    /// <summary>The rack rises from the table cloth at the start.</summary>
    static Animation RackOpening(GameObject rack)
    {
        var animation = rack.AddComponent<Animation>();
        // The empty path means the rack itself. Its height scale goes from 0.2 to 1, reached at t
        // = 2/3, and the clamp holds it there; the papers, being children, grow with it.
        var clip = new AnimationClip("open", 0.6f, WrapMode.ClampForever)
            .LocalScale("", t => new Vector3(1f, Mathf.Clamp01(0.2f + (t * 1.2f)), 1f));
        animation.AddClip(clip, "open");
        animation.clip = clip;
        animation.playAutomatically = false;
        return animation;
    }
}
