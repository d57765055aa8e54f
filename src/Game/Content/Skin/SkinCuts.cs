/*
 * Hangs primitive shapes on a skeleton's bones to make hair and clothes. SkinParts builds the
 * bones, chooses a method by the part's kind and passes colours and a cut, a number drawn from the
 * part's name. The bones must exist before a call, because each method looks them up under the
 * model. Positions are local to a bone, so a piece follows that bone when a clip moves it.
 */
using Engine;
using Game.Content.Roles;

namespace Game.Content.Skin;

/// <summary>The shapes of the heroine's clothes and hair-dos, each in a few cuts.</summary>
internal static class SkinCuts
{
    /// <summary>
    /// The cap and fringe are shared by all cuts, and the switch adds what tells them apart. A cut
    /// outside 0 to 3 falls to the bob, so no number leaves the head bare.
    /// </summary>
    public static void Hair(RoleKit kit, Transform model, RoleSkeleton sk, Color hair, int cut)
    {
        var head = model.Find(sk.Head)!;
        kit.Round(head, "cap", new Vector3(0f, 0.25f, -0.04f), new Vector3(0.5f, 0.42f, 0.47f), hair);
        kit.Round(head, "fringe", new Vector3(-0.03f, 0.34f, 0.13f), new Vector3(0.38f, 0.12f, 0.17f), hair, new Vector3(0f, 0f, 10f));
        switch (cut)
        {
            case 0: // long and straight
                kit.Piece(head, PrimitiveType.Capsule, "back", new Vector3(0f, 0.04f, -0.14f), new Vector3(0.44f, 0.26f, 0.16f), hair);
                break;
            case 1: // ponytail
                kit.Piece(head, PrimitiveType.Sphere, "tie", new Vector3(0f, 0.3f, -0.22f), Vector3.one * 0.1f, hair);
                kit.Piece(head, PrimitiveType.Capsule, "tail", new Vector3(0f, 0.12f, -0.28f), new Vector3(0.12f, 0.2f, 0.12f), hair, new Vector3(-15f, 0f, 0f));
                break;
            case 2: // twin tails
                foreach (var x in new[] { -0.26f, 0.26f })
                {
                    // The tilt changes sign with x, so the lower ends of both tails swing away
                    // from the head.
                    kit.Piece(head, PrimitiveType.Capsule, "tail", new Vector3(x, 0.12f, -0.04f), new Vector3(0.12f, 0.2f, 0.12f), hair, new Vector3(0f, 0f, x > 0 ? 12f : -12f));
                }
                break;
            case 3: // bun
                kit.Piece(head, PrimitiveType.Sphere, "bun", new Vector3(0f, 0.46f, -0.08f), Vector3.one * 0.18f, hair);
                break;
            default: // bob
                foreach (var x in new[] { -0.2f, 0.2f })
                {
                    kit.Piece(head, PrimitiveType.Sphere, "side", new Vector3(x, 0.12f, -0.02f), new Vector3(0.14f, 0.24f, 0.3f), hair);
                }
                break;
        }
    }

    public static void Shoes(RoleKit kit, Transform model, RoleSkeleton sk, Color colour, Color trim, int cut)
    {
        foreach (var side in "LR")
        {
            var foot = model.Find(sk.Foot(side))!;
            kit.Piece(foot, PrimitiveType.Sphere, "shoe", new Vector3(0f, 0.02f, 0.035f), new Vector3(0.115f, 0.085f, 0.19f), colour);
            // Even cuts get a bow on the shoe, odd cuts a sock.
            if (cut % 2 == 0)
            {
                kit.Piece(foot, PrimitiveType.Sphere, "bow", new Vector3(0f, 0.06f, 0.09f), new Vector3(0.05f, 0.03f, 0.03f), trim);
            }
            else
            {
                // The sock hangs on the calf, not the foot, so it stays with the leg when the
                // ankle bends. It is cream whatever the part's colours.
                kit.Piece(model.Find(sk.Calf(side))!, PrimitiveType.Cylinder, "sock", new Vector3(0f, -0.3f, 0f), new Vector3(0.11f, 0.04f, 0.11f), Palette.Cream);
            }
        }
    }

    public static void Skirt(RoleKit kit, Transform model, RoleSkeleton sk, Color colour, Color trim, int cut)
    {
        var pelvis = model.Find(sk.Pelvis)!;
        // This is half the skirt's height, since a cylinder is 2 units tall before scaling: 0.06
        // at cut 0 and 0.12 at cut 4.
        var length = 0.06f + (0.015f * cut);
        kit.Piece(pelvis, PrimitiveType.Cylinder, "band", new Vector3(0f, 0.02f, 0f), new Vector3(0.28f, 0.04f, 0.21f), trim);
        kit.Piece(pelvis, PrimitiveType.Cylinder, "skirt", new Vector3(0f, -0.06f, 0f), new Vector3(0.34f, length, 0.27f), colour);
        // The skirt is centred at -0.06, so taking off its half height puts the hem on its lower
        // edge: -0.12 at cut 0, -0.18 at cut 4. Change the centre in both lines together.
        kit.Piece(pelvis, PrimitiveType.Cylinder, "hem", new Vector3(0f, -0.06f - length, 0f), new Vector3(0.42f, 0.03f, 0.34f), colour);
    }

    public static void Shorts(RoleKit kit, Transform model, RoleSkeleton sk, Color colour, int cut)
    {
        kit.Piece(model.Find(sk.Pelvis)!, PrimitiveType.Sphere, "seat", new Vector3(0f, -0.02f, 0f), new Vector3(0.29f, 0.18f, 0.22f), colour);
        // Half the leg's height, repeating every third cut: 0.08, 0.11, 0.14. Centring the
        // cylinder at minus this value keeps its top at the thigh joint, so a longer leg grows
        // only downwards, to -0.28 at cut 2.
        var leg = 0.08f + (0.03f * (cut % 3));
        foreach (var side in "LR")
        {
            kit.Piece(model.Find(sk.Thigh(side))!, PrimitiveType.Cylinder, "leg", new Vector3(0f, -leg, 0f), new Vector3(0.145f, leg, 0.145f), colour);
        }
    }

    public static void Top(RoleKit kit, Transform model, RoleSkeleton sk, Color colour, Color trim, int cut)
    {
        var chest = model.Find(sk.Spine1)!;
        // The body sits on the lower spine bone, the badge on the upper one and the sleeves on the
        // arms, so each moves with its own joint.
        kit.Piece(model.Find(sk.Spine)!, PrimitiveType.Capsule, "top", new Vector3(0f, 0.15f, 0f), new Vector3(0.29f, 0.21f, 0.21f), colour);
        kit.Piece(chest, PrimitiveType.Sphere, cut % 2 == 0 ? "heart" : "star", new Vector3(0f, 0.07f, 0.105f), new Vector3(0.07f, 0.07f, 0.02f), trim);
        foreach (var side in "LR")
        {
            kit.Piece(model.Find(sk.UpperArm(side))!, PrimitiveType.Sphere, "sleeve", new Vector3(0f, -0.05f, 0f), new Vector3(0.12f, 0.14f, 0.12f), colour);
        }
    }

    public static void Dress(RoleKit kit, Transform model, RoleSkeleton sk, Color colour, Color trim, int cut)
    {
        var chest = model.Find(sk.Spine1)!;
        kit.Piece(model.Find(sk.Spine)!, PrimitiveType.Capsule, "bodice", new Vector3(0f, 0.15f, 0f), new Vector3(0.285f, 0.205f, 0.205f), colour);
        var pelvis = model.Find(sk.Pelvis)!;
        kit.Piece(pelvis, PrimitiveType.Cylinder, "belt", new Vector3(0f, 0.03f, 0f), new Vector3(0.28f, 0.03f, 0.21f), trim);
        kit.Piece(pelvis, PrimitiveType.Cylinder, "skirt", new Vector3(0f, -0.1f, 0f), new Vector3(0.38f, 0.12f, 0.3f), colour);
        // Only the hem depends on the cut, dropping 0.02 per step from -0.23; the skirt above
        // keeps its size.
        kit.Piece(pelvis, PrimitiveType.Cylinder, "hem", new Vector3(0f, -0.23f - (0.02f * cut), 0f), new Vector3(0.46f, 0.03f, 0.38f), trim);
        foreach (var x in new[] { -0.07f, 0.07f })
        {
            kit.Piece(chest, PrimitiveType.Cube, "strap", new Vector3(x, 0.2f, 0f), new Vector3(0.04f, 0.05f, 0.2f), colour);
        }
    }

    /// <summary>
    /// Takes no cut: hats differ by colour alone.
    /// </summary>
    public static void Hat(RoleKit kit, Transform model, RoleSkeleton sk, Color colour, Color trim)
    {
        var head = model.Find(sk.Head)!;
        // The small turn about x lifts the front of the brim off the face.
        kit.Piece(head, PrimitiveType.Cylinder, "brim", new Vector3(0f, 0.38f, 0f), new Vector3(0.6f, 0.012f, 0.6f), colour, new Vector3(-8f, 0f, 0f));
        kit.Piece(head, PrimitiveType.Sphere, "crown", new Vector3(0f, 0.41f, -0.01f), new Vector3(0.36f, 0.2f, 0.36f), colour);
        // Slightly wider than the crown, 0.37 against 0.36, so that the ribbon shows around it and
        // is not buried inside.
        kit.Piece(head, PrimitiveType.Cylinder, "ribbon", new Vector3(0f, 0.405f, -0.01f), new Vector3(0.37f, 0.025f, 0.37f), trim);
    }
}
