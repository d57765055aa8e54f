using Engine;
using Game.Content.Roles;
using static Game.Content.Map.MapKit;

namespace Game.Content.Map;

/// <summary>
/// The hand over the boy's eyes, just in front of the camera: it comes up over the view ("Blind"), slides
/// down out of it ("Blind_end"), and nods ("Yes") or shakes ("No") at the bottom edge with the answer.
/// </summary>
public static class PlaceHand
{
    static readonly Color Skin = MapColors.BoySkin;
    static readonly Color Shade = MapColors.BoySkin * MapColors.PlaceHandShade;
    static readonly Color Sleeve = RoleLook.Boy.shirt;

    const float Cover = 0.01f;
    const float Away = -0.42f;

    // The fingers from the thumb's side: x at the knuckle, length, and a slight fan.
    static readonly (float x, float length, float splay)[] Fingers =
    [
        (0.15f, 0.25f, -7f),
        (0.05f, 0.28f, -2f),
        (-0.05f, 0.26f, 3f),
        (-0.145f, 0.2f, 9f),
    ];

    public static void Build(Transform root, Vector3 camera)
    {
        // A pivot on the camera's axis, half a metre ahead of it; the hand moves in the pivot's plane.
        var pivot = Node("VKT530_Quorral2_Hand", root, camera + new Vector3(0f, -0.22f, 0.42f), new Vector3(18f, 0f, 0f));
        var hand = Node("hand", pivot, new Vector3(0f, Away, 0f));
        hand.localScale = Vector3.one * 0.5f;
        Model(hand);
        var animator = pivot.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = RuntimeAnimatorController.Build("Hand")
            .State("Idle", Slide("Idle", Away, Away, 0.1f))
            .State("Blind", Slide("Blind", Away, Cover, 0.5f))
            .State("Blind_end", Slide("Blind_end", Cover, Away, 0.6f))
            .State("Yes", Nod("Yes", y: true))
            .State("No", Nod("No", y: false))
            .Done();
    }

    /// <summary>
    /// A right hand with its palm to the camera, fingers up and a little apart, the thumb out to the side;
    /// the wrist and a sleeve trail off below the view.
    /// </summary>
    static void Model(Transform hand)
    {
        // Broad under the fingers, narrowing to the wrist.
        Ball("palm", hand, new Vector3(0f, 0f, 0f), new Vector3(0.4f, 0.4f, 0.07f), Skin, 0.2f);
        Ball("knuckles", hand, new Vector3(0f, 0.13f, 0.015f), new Vector3(0.42f, 0.17f, 0.07f), Skin, 0.2f);
        // The fleshy pad under the thumb gives the palm its shape.
        Ball("mount", hand, new Vector3(0.09f, -0.07f, -0.015f), new Vector3(0.2f, 0.24f, 0.05f), Skin, 0.2f);
        foreach (var (x, length, splay) in Fingers)
        {
            var knuckle = Node("finger", hand, new Vector3(x, 0.17f, -0.01f), new Vector3(0f, 0f, splay));
            Part(PrimitiveType.Capsule, "bone", knuckle, new Vector3(0f, length * 0.5f, 0f), new Vector3(0.085f, length * 0.5f, 0.075f), Skin, 0.25f);
            Ball("pad", knuckle, new Vector3(0f, length * 0.8f, -0.03f), new Vector3(0.06f, 0.07f, 0.03f), Shade, 0.2f);
        }
        var thumb = Node("thumb", hand, new Vector3(0.15f, -0.06f, -0.02f), new Vector3(0f, 0f, -52f));
        Part(PrimitiveType.Capsule, "bone", thumb, new Vector3(0f, 0.1f, 0f), new Vector3(0.095f, 0.11f, 0.085f), Skin, 0.25f);
        Ball("pad", thumb, new Vector3(0f, 0.15f, -0.035f), new Vector3(0.065f, 0.075f, 0.03f), Shade, 0.2f);
        Part(PrimitiveType.Capsule, "wrist", hand, new Vector3(0f, -0.28f, 0.01f), new Vector3(0.27f, 0.14f, 0.11f), Skin, 0.25f);
        Can("cuff", hand, new Vector3(0f, -0.37f, 0.015f), new Vector3(0.34f, 0.035f, 0.14f), MapColors.Frame, 0.3f);
        Part(PrimitiveType.Capsule, "sleeve", hand, new Vector3(0f, -0.58f, 0.02f), new Vector3(0.36f, 0.22f, 0.15f), Sleeve, 0.2f);
    }

    static AnimationClip Slide(string name, float from, float to, float length) =>
        new AnimationClip(name, length, WrapMode.ClampForever)
            .LocalPosition("hand", t => new Vector3(0f, from + ((to - from) * (1f - MathF.Pow(1f - t, 3f))), 0f));

    /// <summary>A thumbs-up bob for yes, a side shake for no, from the lowered place.</summary>
    static AnimationClip Nod(string name, bool y) =>
        new AnimationClip(name, 0.8f, WrapMode.ClampForever)
            .LocalPosition("hand", t =>
            {
                float wave = MathF.Sin(t * MathF.PI * 4f) * (1f - t) * 0.06f;
                return y ? new Vector3(0f, Away + 0.12f + wave, 0f) : new Vector3(wave, Away + 0.12f, 0f);
            });
}
