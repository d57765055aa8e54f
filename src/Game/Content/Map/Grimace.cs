/*
 * Builds the whole Grimace map in code for the "Map/Grimace" content key and returns its root with
 * the level component attached. Build sets up the room, the sleeping heroine, the loose pen and
 * the camera rig in turn, then adds the level component and hands it its brush. FacePoint ties the
 * parts together: the room is centred under it, the heroine is shifted until her face lands on it,
 * and the pen takes its x. The camera's wake-up clip ends above the same spot but holds its own
 * numbers, so moving FacePoint means changing those by hand.
 */
using Engine;
using Engine.UI;
using Game.Content.Roles;
using static Engine.Palette;
using static Game.Content.Map.MapColors;
using static Game.Content.Map.MapKit;

namespace Game.Content.Map;

/// <summary>
/// The Grimace map: a living-room sofa with the heroine asleep on her back, her face (tagged "Role") a
/// paintable canvas with a mesh collider, the pen, and the map's camera node with the hand and the emoji.
/// </summary>
public static class Grimace
{
    /// <summary>Where her face lies, under the drawing camera.</summary>
    public static readonly Vector3 FacePoint = new(1.9f, 1.6f, 9.47f);
    /// <summary>
    /// World height of the floor; with the face point at y = 1.6, her face lies 0.8 above it.
    /// </summary>
    public const float FloorY = 0.8f;
    public const string FaceTag = "Role";

    [Content("Map/Grimace")]
    public static GameObject Build()
    {
        var root = new GameObject("Grimace");
        Room(root.transform);
        var girl = Node("Girl", root.transform, Vector3.zero);
        Heroine(girl);
        Pen(root.transform);
        CameraNode(root.transform);
        // Added after the children, so that a lookup below the root can already find them.
        var level = root.AddComponent<global::Game.levels.Grimace.Grimace>();
        // The ink colour is also the one on the loose pen's tip, so the two must change together
        // to keep strokes and pen alike.
        level.brush = new PaintBrush { radius = 5f, color = MapColors.GrimaceInk, hardness = 0.8f };
        level.useMethodType = global::Game.levels.Grimace.Grimace.UseMethodType.DirectUV;
        return root;
    }

    static void Room(Transform root)
    {
        // The room's origin is on the floor straight below the face point, so y values in here
        // read as heights above the floor, and the furniture moves with FacePoint in x and z.
        var room = Node("room", root, new Vector3(FacePoint.x, FloorY, FacePoint.z));
        Box("floor", room, new Vector3(0f, -0.05f, 0f), new Vector3(10f, 0.1f, 10f), Floor, 0.15f);
        Can("rug", room, new Vector3(-0.3f, 0.01f, -1.4f), new Vector3(2.6f, 0.005f, 1.6f), Rug, 0.05f);
        Box("wall", room, new Vector3(0f, 2.5f, 1.2f), new Vector3(10f, 5f, 0.1f), Wall, 0.05f);
        Box("wainscot", room, new Vector3(0f, 0.45f, 1.14f), new Vector3(10f, 0.9f, 0.04f), Wainscot, 0.1f);

        var sofa = Node("sofa", room, new Vector3(-0.55f, 0f, 0.1f));
        Box("base", sofa, new Vector3(0f, 0.3f, 0f), new Vector3(2.3f, 0.4f, 0.9f), MapColors.GrimaceSofaDark, 0.2f);
        Box("seat", sofa, new Vector3(0f, 0.56f, -0.02f), new Vector3(2.1f, 0.16f, 0.82f), MapColors.GrimaceSofa, 0.2f);
        Box("back", sofa, new Vector3(0f, 0.85f, 0.4f), new Vector3(2.3f, 0.7f, 0.2f), MapColors.GrimaceSofaDark, 0.2f);
        // The base is 2.3 wide, so 1.15 to either side centres an arm on each end.
        foreach (var x in new[] { -1.15f, 1.15f })
        {
            Box("arm", sofa, new Vector3(x, 0.6f, 0f), new Vector3(0.22f, 0.6f, 0.92f), MapColors.GrimaceSofa, 0.2f);
        }
        Ball("pillow", sofa, new Vector3(0.82f, 0.7f, -0.02f), new Vector3(0.45f, 0.16f, 0.55f), Cloth, 0.2f);
        Box("blanket", sofa, new Vector3(-0.35f, 0.72f, -0.04f), new Vector3(1.35f, 0.08f, 0.74f), MapColors.GrimaceBlanket, 0.1f);
        Box("table", room, new Vector3(-0.6f, 0.25f, -1.3f), new Vector3(1.1f, 0.06f, 0.6f), Wood, 0.3f);
        Can("cup", room, new Vector3(-0.35f, 0.34f, -1.25f), new Vector3(0.07f, 0.06f, 0.07f), Mint, 0.5f);
        Can("plant", room, new Vector3(1.6f, 0.2f, 0.8f), new Vector3(0.22f, 0.2f, 0.22f), Pot, 0.3f);
        Ball("leaves", room, new Vector3(1.6f, 0.65f, 0.8f), new Vector3(0.5f, 0.6f, 0.5f), Leaf, 0.3f);
    }

    /// <summary>She lies on her back, head on the pillow at the face point, her feet towards -x.</summary>
    static void Heroine(Transform girl)
    {
        var rig = RoleRig.Heroine("sleep");
        rig.transform.SetParent(girl, false);
        // Turned before the face is measured below, because the measured point depends on the
        // rotation.
        rig.transform.localRotation = Quaternion.Euler(-90f, -90f, 0f);
        var face = rig.transform.Find("Role01/Role01_01");
        // Without the face node there is nothing to line up or draw on: the rig stays where it is,
        // with no tag, collider or Paintable, and Build carries on with the rest of the map.
        if (face is null)
        {
            return;
        }
        // Line the face up with the face point as the bone follower will place it.
        var head = rig.transform.Find("Role01/Bip001/Bip001_Pelvis/Bip001_Spine/Bip001_Spine1/Bip001_Neck/Bip001_Head");
        var faceAt = head is null ? face.position : head.TransformPoint(RoleBodies.FaceOffset);
        // A world-space difference is used as a local position. That holds because the root and
        // "Girl" have no offset, turn or scale, and it needs the rig itself to be at zero when
        // measured. A face found at (0.3, 0.1, 1.47) gives a shift of (1.6, 1.5, 8).
        rig.transform.localPosition = FacePoint - faceAt;
        face.gameObject.tag = FaceTag;
        // She sleeps with her eyes shut; the pen draws on that face, at twice its painted size so a stroke
        // keeps a smooth edge and can be as thin as a felt pen.
        if (face.GetComponent<Renderer>()?.sharedMaterial is { } skin
            && Resources.Load<Texture>(Game.Content.Skin.FaceTextures.SleepingGirl) is Texture2D asleep)
        {
            // The material gets a copy, so the loaded texture is not the one drawn on. If the
            // renderer, material or texture is missing, the face keeps its look and still gets the
            // collider and Paintable below.
            skin.SetTexture("_MainTex", Doubled(asleep));
        }
        face.gameObject.AddComponent<MeshCollider>().sharedMesh = PrimitiveMeshes.Quad;
        face.gameObject.AddComponent<Paintable>();
    }

    static Texture2D Doubled(Texture2D source)
    {
        var big = new Texture2D(source.width * 2, source.height * 2) { name = source.name + " (drawn on)" };
        for (int y = 0; y < big.height; y++)
        {
            for (int x = 0; x < big.width; x++)
            {
                // The half-pixel offset samples at pixel centres, which keeps the picture from
                // shifting. With a source 64 wide, x = 0 reads at 0.5 / 128, a quarter of the way
                // into the first source pixel.
                big.SetPixel(x, y, source.GetPixelBilinear((x + 0.5f) / big.width, (y + 0.5f) / big.height));
            }
        }
        big.Apply();
        return big;
    }

    static void Pen(Transform root)
    {
        var pen = Node("pen", root, new Vector3(FacePoint.x, 2.23f, 9f));
        // The tip is only 0.02 from this node's origin, so the lean swings the barrel and leaves
        // the tip almost in place.
        var body = Node("body", pen, Vector3.zero, new Vector3(0f, 0f, -25f));
        Can("barrel", body, new Vector3(0f, 0.16f, 0f), new Vector3(0.035f, 0.13f, 0.035f), No, 0.5f);
        Can("cap", body, new Vector3(0f, 0.31f, 0f), new Vector3(0.038f, 0.03f, 0.038f), Frame, 0.5f);
        Part(PrimitiveType.Capsule, "tip", body, new Vector3(0f, 0.02f, 0f), new Vector3(0.02f, 0.02f, 0.02f), MapColors.GrimaceInk, 0.6f);
    }

    /// <summary>The map's camera: its rig, the hand holding the pen, the emoji and the wake-up shake.</summary>
    static void CameraNode(Transform root)
    {
        var cam = CameraRig(root, new Vector3(0.9f, 4.3f, 5.2f), new Vector3(38f, 14f, 0f), 60f);
        var wake = cam.gameObject.AddComponent<Animator>();
        // Same x and z as FacePoint and 1.45 above it, so the wake-up plays straight over her
        // face.
        var end = new Vector3(1.9f, 3.05f, 9.47f);
        // The clip writes whole positions, so playing it moves the camera here from wherever it
        // was. Its t runs from 0 to 1: the sideways shake fades out while the lift eases to 0.5.
        // Halfway the lift is already 0.4375, and the camera ends at y = 3.55.
        wake.runtimeAnimatorController = RuntimeAnimatorController.Build("GrimaceCamera")
            .State("wake", new AnimationClip("wake", 1.2f, WrapMode.ClampForever).LocalPosition("", t =>
                end + new Vector3(MathF.Sin(t * 40f) * 0.03f * (1f - t), 0.5f * (1f - MathF.Pow(1f - t, 3f)), 0f)))
            .Done();
        // Kept off because a running animator would write the clip's position over the camera's
        // own.
        wake.enabled = false;

        var emoji = Node("VKT530_3_Emoji4", cam, new Vector3(0.3f, 0.22f, 1.4f));
        var sprite = new GameObject("sprite");
        sprite.transform.SetParent(emoji, false);
        var sr = sprite.AddComponent<SpriteRenderer>();
        sr.sprite = KitSprites.Get(KitSprites.Emoji("tianshi1"));
        // Scales the sprite to 0.3 wide whatever its own size: one 1.5 wide gets a scale of 0.2.
        // The lower bound avoids dividing by zero.
        sprite.transform.localScale = Vector3.one * (0.3f / MathF.Max(0.001f, sr.sprite.bounds.size.x));
        emoji.gameObject.SetActive(false);

        var hand = Node("VKT530_Quorral2_Hand_Danshou", cam, new Vector3(0.32f, -0.45f, 1.3f));
        var palm = Node("palm", hand, Vector3.zero, new Vector3(0f, 0f, 20f));
        var skin = MapColors.HandSkin;
        Ball("palm", palm, Vector3.zero, new Vector3(0.2f, 0.16f, 0.1f), skin, 0.2f);
        Ball("thumb", palm, new Vector3(-0.1f, 0.06f, -0.02f), new Vector3(0.06f, 0.12f, 0.06f), skin, 0.2f);
        Box("sleeve", palm, new Vector3(0.05f, -0.17f, 0f), new Vector3(0.2f, 0.16f, 0.12f), Sky, 0.2f);
        Can("pen", palm, new Vector3(-0.06f, 0.14f, -0.04f), new Vector3(0.02f, 0.1f, 0.02f), No, 0.5f, new Vector3(0f, 0f, 25f));
        var animator = hand.gameObject.AddComponent<Animator>();
        // Both clips write the whole local position, so they need the resting place as their base.
        // "shouhui" sets the hand 0.2 to the side from its first moment and drops it with t
        // squared: 0.15 at the halfway point, 0.6 at the end.
        var at = hand.localPosition;
        animator.runtimeAnimatorController = RuntimeAnimatorController.Build("GrimaceHand")
            .State("idle", new AnimationClip("idle", 0.5f, WrapMode.ClampForever).LocalPosition("", _ => at))
            .State("shouhui", new AnimationClip("shouhui", 0.6f, WrapMode.ClampForever).LocalPosition("", t => at + new Vector3(0.2f, -0.6f * t * t, 0f)))
            .Done();
        hand.gameObject.SetActive(false);
    }
}
