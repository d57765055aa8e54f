using Engine;
using static Game.Content.Map.MapKit;

namespace Game.Content.Map;

/// <summary>
/// The hand over the boy's eyes, just in front of the camera: it comes up over the view ("Blind"), slides
/// down out of it ("Blind_end"), and nods ("Yes") or shakes ("No") at the bottom edge with the answer.
/// </summary>
public static class PlaceHand
{
    static readonly Color Skin = new(1f, 0.86f, 0.76f, 1f);
    static readonly Color Sleeve = new(0.6f, 0.78f, 1f, 1f);

    const float Cover = 0.01f;
    const float Away = -0.42f;

    public static void Build(Transform root, Vector3 camera)
    {
        // A pivot on the camera's axis, half a metre ahead of it; the hand moves in the pivot's plane.
        var pivot = Node("VKT530_Quorral2_Hand", root, camera + new Vector3(0f, -0.22f, 0.42f), new Vector3(18f, 0f, 0f));
        var hand = Node("hand", pivot, new Vector3(0f, Away, 0f));
        hand.localScale = Vector3.one * 0.55f;
        Box("palm", hand, new Vector3(0f, 0f, 0f), new Vector3(0.42f, 0.3f, 0.05f), Skin, 0.05f);
        for (int i = 0; i < 4; i++)
        {
            float x = -0.15f + (i * 0.1f);
            Can("finger", hand, new Vector3(x, 0.23f, 0f), new Vector3(0.075f, 0.1f, 0.05f), Skin, 0.05f);
        }
        Can("thumb", hand, new Vector3(0.25f, 0.02f, 0f), new Vector3(0.07f, 0.09f, 0.05f), Skin, 0.05f, new Vector3(0f, 0f, -40f));
        Box("sleeve", hand, new Vector3(0f, -0.27f, 0.01f), new Vector3(0.44f, 0.24f, 0.07f), Sleeve, 0.05f);
        var animator = pivot.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = RuntimeAnimatorController.Build("Hand")
            .State("Idle", Slide("Idle", Away, Away, 0.1f))
            .State("Blind", Slide("Blind", Away, Cover, 0.5f))
            .State("Blind_end", Slide("Blind_end", Cover, Away, 0.6f))
            .State("Yes", Nod("Yes", y: true))
            .State("No", Nod("No", y: false))
            .Done();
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
