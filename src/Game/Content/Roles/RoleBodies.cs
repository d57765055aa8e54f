/*
 * Dresses an existing skeleton with coloured primitive shapes. Heroine and Other are the two
 * entries; both build the limbs first, then torso and hips, then the head with its face quad, the
 * hair and the hidden reaction effects. Shapes hang under bones and move with them, except the
 * face quad, which sits under the model and is kept on the head by a BoneFollower. Bones are found
 * by the strings RoleSkeleton supplies, and a bone that is not found makes RoleKit throw.
 */
using Engine;
using Game.levels.Roles;
using Game.Content.Map;

namespace Game.Content.Roles;

/// <summary>The bodies of the rigs: heads, limbs, the painted face and the reaction effects on the head.</summary>
internal static class RoleBodies
{
    /// <summary>The face quad's place in the head bone's space (the head sphere's front).</summary>
    public static readonly Vector3 FaceOffset = new(0f, 0.17f, 0.215f);

    /// <summary>Skin-coloured limbs and head, an under-top on the chest; the outfit parts dress it.</summary>
    public static void Heroine(RoleKit kit, Transform model, RoleSkeleton sk, Material face)
    {
        var skin = MapColors.Skin;
        var under = Palette.Cream;
        // Skin is passed for sleeves and legs as well, so her arms and legs stay bare until outfit
        // parts cover them.
        Limbs(kit, model, sk, skin, skin, skin);
        kit.Piece(model.Find(sk.Spine)!, PrimitiveType.Capsule, "torso", new Vector3(0f, 0.15f, 0f), new Vector3(0.27f, 0.2f, 0.19f), under);
        kit.Piece(model.Find(sk.Pelvis)!, PrimitiveType.Sphere, "hips", new Vector3(0f, -0.01f, 0f), new Vector3(0.26f, 0.16f, 0.19f), under);
        var head = model.Find(sk.Head)!;
        Head(kit, model, head, skin, face, "Role01_01");

        // Her own short hair, for the outfits without a hair-do; any hair part covers it.
        var hair = MapColors.Hair[0];
        // The hair sphere's front lies at -0.05 + 0.22 = 0.17, behind the face quad at 0.215, so
        // it covers the crown without hiding the face.
        kit.Round(head, "hair", new Vector3(0f, 0.245f, -0.05f), new Vector3(0.475f, 0.395f, 0.44f), hair);
        kit.Round(head, "fringe", new Vector3(-0.03f, 0.33f, 0.11f), new Vector3(0.34f, 0.09f, 0.14f), hair, new Vector3(0f, 0f, 10f));
        Effects(kit, head, tears: true);
    }

    /// <summary>A fully dressed man or boy in one model.</summary>
    public static void Other(RoleKit kit, Transform model, RoleSkeleton sk, RoleLook look, Material face)
    {
        var skin = MapColors.BoySkin;
        Limbs(kit, model, sk, look.shirt, look.trousers, skin);
        var spine = model.Find(sk.Spine)!;
        kit.Piece(spine, PrimitiveType.Capsule, "shirt", new Vector3(0f, 0.17f, 0f), new Vector3(0.31f, 0.23f, 0.22f), look.shirt);
        kit.Piece(model.Find(sk.Spine1)!, PrimitiveType.Cube, "collar", new Vector3(0f, 0.2f, 0.07f), new Vector3(0.12f, 0.05f, 0.05f), Palette.Cream, new Vector3(0f, 0f, 45f));
        kit.Piece(model.Find(sk.Pelvis)!, PrimitiveType.Sphere, "hips", new Vector3(0f, -0.01f, 0f), new Vector3(0.29f, 0.17f, 0.21f), look.trousers);
        foreach (var side in "LR")
        {
            // Limbs has already put a skin-coloured foot on this bone; the shoe is larger on each
            // axis and goes over it.
            kit.Piece(model.Find(sk.Foot(side))!, PrimitiveType.Sphere, "shoe", new Vector3(0f, 0.02f, 0.04f), new Vector3(0.12f, 0.08f, 0.2f), look.shoes);
        }
        var head = model.Find(sk.Head)!;
        Head(kit, model, head, skin, face, "Role04_03");
        kit.Round(head, "hair", new Vector3(0f, 0.27f, -0.04f), new Vector3(0.48f, 0.36f, 0.46f), look.hair);
        kit.Round(head, "fringe", new Vector3(0.04f, 0.36f, 0.12f), new Vector3(0.34f, 0.1f, 0.16f), look.hair, new Vector3(0f, 0f, -8f));
        if (look.moustache)
        {
            // The 90 degree roll lays the capsule's long axis across the face, at the depth of the
            // face quad.
            kit.Piece(head, PrimitiveType.Capsule, "moustache", new Vector3(0f, 0.11f, 0.215f), new Vector3(0.04f, 0.07f, 0.03f), look.hair, new Vector3(0f, 0f, 90f));
        }
        if (look.glasses)
        {
            var frame = MapColors.RoleFrame;
            foreach (var x in new[] { -0.075f, 0.075f })
            {
                kit.Piece(head, PrimitiveType.Cylinder, "glass", new Vector3(x, 0.2f, 0.215f), new Vector3(0.09f, 0.004f, 0.09f), frame, new Vector3(90f, 0f, 0f));
            }
        }
        Effects(kit, head, tears: false);
    }

    /// <summary>
    /// Forearms, hands, feet and neck take the skin colour whatever the clothing, so a sleeve
    /// colour ends at the elbow.
    /// </summary>
    static void Limbs(RoleKit kit, Transform model, RoleSkeleton sk, Color sleeve, Color legs, Color skin)
    {
        var s = sk.Size;
        foreach (var side in "LR")
        {
            // Offsets and lengths grow with the rig's size while thickness stays fixed: at size
            // 1.2 the upper arm sits at -0.144 with a length scale of 0.156, still 0.085 wide.
            kit.Piece(model.Find(sk.UpperArm(side))!, PrimitiveType.Capsule, "upperArm", new Vector3(0f, -0.12f * s, 0f), new Vector3(0.085f, 0.13f * s, 0.085f), sleeve);
            kit.Piece(model.Find(sk.Forearm(side))!, PrimitiveType.Capsule, "forearm", new Vector3(0f, -0.11f * s, 0f), new Vector3(0.075f, 0.12f * s, 0.075f), skin);
            kit.Piece(model.Find(sk.Hand(side))!, PrimitiveType.Sphere, "hand", new Vector3(0f, -0.03f * s, 0f), new Vector3(0.085f, 0.095f, 0.07f), skin);
            kit.Piece(model.Find(sk.Thigh(side))!, PrimitiveType.Capsule, "thigh", new Vector3(0f, -0.18f * s, 0f), new Vector3(0.12f, 0.19f * s, 0.12f), legs);
            kit.Piece(model.Find(sk.Calf(side))!, PrimitiveType.Capsule, "calf", new Vector3(0f, -0.18f * s, 0f), new Vector3(0.1f, 0.19f * s, 0.1f), legs);
            kit.Piece(model.Find(sk.Foot(side))!, PrimitiveType.Sphere, "foot", new Vector3(0f, 0.01f, 0.03f), new Vector3(0.09f, 0.06f, 0.15f), skin);
        }
        kit.Piece(model.Find(sk.Neck)!, PrimitiveType.Cylinder, "neck", new Vector3(0f, 0.03f, 0f), new Vector3(0.08f, 0.05f, 0.08f), skin);
    }

    /// <summary>
    /// Shared by both kinds of body. The caller supplies the face material and the quad's object
    /// name; the other shapes get their material from the kit by colour.
    /// </summary>
    static void Head(RoleKit kit, Transform model, Transform head, Color skin, Material face, string faceName)
    {
        kit.Round(head, "skull", new Vector3(0f, 0.19f, 0f), new Vector3(0.46f, 0.43f, 0.43f), skin);
        head.gameObject.AddComponent<HeadMark>();
        foreach (var x in new[] { -0.225f, 0.225f })
        {
            kit.Piece(head, PrimitiveType.Sphere, "ear", new Vector3(x, 0.17f, 0f), new Vector3(0.06f, 0.08f, 0.05f), skin);
        }

        // The painted face sits beside the skeleton and follows the head bone.
        var faceQuad = new GameObject(faceName);
        // Being under the model, the quad does not inherit the head's movement; the follower set
        // up below has to supply it.
        faceQuad.transform.SetParent(model, false);
        faceQuad.transform.localScale = new Vector3(0.34f, 0.34f, 1f);
        faceQuad.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Quad;
        faceQuad.AddComponent<MeshRenderer>().sharedMaterial = face;
        var follower = faceQuad.AddComponent<BoneFollower>();
        follower.target = head;
        follower.offset = FaceOffset;
        follower.euler = new Vector3(0f, 180f, 0f);
        // Places the face at once from the target, offset and turn, so those must be assigned
        // before this call.
        follower.Follow();
    }

    /// <summary>The reaction effects under the head, hidden until a reaction shows them.</summary>
    static void Effects(RoleKit kit, Transform head, bool tears)
    {
        var vomit = RoleKit.Holder(head, "VKT530_Vomit", new Vector3(0f, 0.08f, 0.24f));
        for (var i = 0; i < 4; i++)
        {
            // The drops follow a falling curve and shrink: the first is 0.02 forward with size
            // 0.07, the last (d = 0.21) is 0.23 forward, about 0.26 down, with size 0.046.
            var d = i * 0.07f;
            kit.Piece(vomit, PrimitiveType.Sphere, "drop", new Vector3(0f, -d * d * 6f, 0.02f + d), Vector3.one * (0.07f - (i * 0.008f)), MapColors.Vomit);
        }
        // The holder is the one switch for its shapes: they stay active themselves and are hidden
        // or shown together through it.
        vomit.gameObject.SetActive(false);

        var pepper = RoleKit.Holder(head, "VKT530_Pepper", new Vector3(0f, 0.08f, 0.24f));
        kit.Piece(pepper, PrimitiveType.Capsule, "flame", new Vector3(0f, 0f, 0.1f), new Vector3(0.08f, 0.1f, 0.08f), MapColors.Flame, new Vector3(90f, 0f, 0f));
        kit.Piece(pepper, PrimitiveType.Capsule, "core", new Vector3(0f, 0f, 0.08f), new Vector3(0.045f, 0.07f, 0.045f), MapColors.FlameCore, new Vector3(90f, 0f, 0f));
        kit.Piece(pepper, PrimitiveType.Sphere, "puff", new Vector3(0.05f, 0.05f, 0.2f), Vector3.one * 0.06f, MapColors.Flame);
        pepper.gameObject.SetActive(false);

        // A rig built without tears has no yanlei or han child, so code that looks them up must
        // allow for their absence.
        if (!tears)
        {
            return;
        }
        // No position is given, so this holder sits at the head bone's origin and the tears use
        // head coordinates, unlike the two effects above, whose shapes are relative to an offset
        // holder.
        var yanlei = RoleKit.Holder(head, "yanlei");
        foreach (var x in new[] { -0.065f, 0.065f })
        {
            kit.Piece(yanlei, PrimitiveType.Capsule, "tear", new Vector3(x, 0.115f, 0.2f), new Vector3(0.022f, 0.045f, 0.015f), MapColors.Tear);
        }
        yanlei.gameObject.SetActive(false);
        var han = RoleKit.Holder(head, "han");
        kit.Piece(han, PrimitiveType.Sphere, "sweat", new Vector3(0.17f, 0.28f, 0.125f), new Vector3(0.04f, 0.06f, 0.03f), MapColors.Tear);
        han.gameObject.SetActive(false);
    }
}
