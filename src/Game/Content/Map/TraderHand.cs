using Engine;
using static Game.Content.Map.MapKit;

namespace Game.Content.Map;

/// <summary>
/// A trader's big pointing hand, seen from above: the fingertip is at the node's origin and the arm trails
/// back along -z, so a node turned towards a button puts the finger over it. "start" pokes three times.
/// </summary>
internal static class TraderHand
{
    public static Transform Build(string name, Transform parent, Color sleeve, Color cuff)
    {
        var animated = Node(name, parent, Vector3.zero);
        var model = Node("model", animated, Vector3.zero, new Vector3(12f, 0f, 0f));
        Part(PrimitiveType.Capsule, "finger", model, new Vector3(0f, 0.02f, -0.1f), new Vector3(0.07f, 0.1f, 0.07f), MapColors.TraderHandSkin, 0.3f, new Vector3(90f, 0f, 0f));
        Ball("nail", model, new Vector3(0f, 0.05f, -0.03f), new Vector3(0.045f, 0.02f, 0.05f), MapColors.TraderHandNail, 0.6f);
        Ball("palm", model, new Vector3(0.02f, 0.05f, -0.3f), new Vector3(0.24f, 0.13f, 0.26f), MapColors.TraderHandSkin, 0.3f);
        for (int i = 0; i < 3; i++)
        {
            Ball("knuckle", model, new Vector3(0.08f + (i * 0.045f) - 0.06f, 0.02f, -0.2f - (i * 0.012f)), new Vector3(0.075f, 0.07f, 0.085f), MapColors.TraderHandSkin, 0.3f);
        }
        Part(PrimitiveType.Capsule, "thumb", model, new Vector3(-0.11f, 0.04f, -0.27f), new Vector3(0.065f, 0.075f, 0.065f), MapColors.TraderHandSkin, 0.3f, new Vector3(90f, -40f, 0f));
        Can("cuff", model, new Vector3(0.02f, 0.06f, -0.46f), new Vector3(0.2f, 0.05f, 0.2f), cuff, 0.3f, new Vector3(90f, 0f, 0f));
        Part(PrimitiveType.Capsule, "sleeve", model, new Vector3(0.02f, 0.08f, -0.85f), new Vector3(0.22f, 0.4f, 0.2f), sleeve, 0.2f, new Vector3(90f, 0f, 0f));
        var animator = animated.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = RuntimeAnimatorController.Build("TraderHand")
            .State("idle", new AnimationClip("idle", 1.6f, WrapMode.Loop)
                .LocalPosition("", t => new Vector3(0f, 0.015f * MathF.Sin(t * MathF.PI * 2f), 0f)))
            .State("start", new AnimationClip("start", 0.7f, WrapMode.ClampForever)
                .LocalPosition("", t => new Vector3(0f, -0.075f * Poke(t), 0.02f * Poke(t))))
            .Done();
        animated.gameObject.SetActive(false);
        return animated;
    }

    /// <summary>Three quick pokes over the clip: 0 at rest, 1 at the button.</summary>
    static float Poke(float t) => t >= 6f / 7f ? 0f : MathF.Pow(MathF.Sin(t * 7f / 6f * MathF.PI * 3f), 2f);
}
