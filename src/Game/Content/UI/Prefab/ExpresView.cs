using Engine;
using Engine.UI;
using Game.shell;
using Game.Content.UI.Art;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The parcel screen: the "DELIVERY" band, the full-screen scratch area "@clickArea", the claim button
/// "@Sure" (video), "@noThanks" and the finger guide "@fingerAnimator" rubbing over the cover.
/// </summary>
public static class ExpresView
{
    [Content("UI/Prefab/ExpresView")]
    public static GameObject Build()
    {
        var root = Stretch("ExpresView", null);
        root.gameObject.AddComponent<ResolvePortraitScreen>();
        var area = Stretch("@clickArea", root);
        Flat(area, Color.clear, raycast: true);

        // The shadow goes first, under the band: over it, it greyed the caption.
        DropShadow(root, new Vector2(0f, 700f), new Vector2(520f, 130f), corner: 1f);
        var band = Node("title", root, Centre, new Vector2(0f, 700f), new Vector2(520f, 130f));
        Paint(band, KitSprites.Round, Palette.PinkDark, corner: 1f);
        Label(Stretch("Text", band), "", 64, Color.white).Keyed("10095");

        VideoOfferButton.Build(root, "@Sure", new Vector2(0f, -600f), "10093");

        var no = Node("@noThanks", root, Centre, new Vector2(0f, -780f), new Vector2(420f, 90f));
        var noLabel = Label(no, "", 44, Palette.Ink);
        noLabel.Keyed("10097");
        noLabel.raycastTarget = true;

        Finger(root);
        root.gameObject.AddComponent<Game.meta.ExpresView>();
        return root.gameObject;
    }

    /// <summary>A pointing hand that rubs to and fro over the middle of the screen ("shouzhi_sign").</summary>
    static void Finger(Transform root)
    {
        var hand = PointingHand.Build(root, "@fingerAnimator", Centre, new Vector2(40f, -120f), Palette.Pink, ring: false);
        var rub = new AnimationClip("shouzhi_sign", 1.2f, WrapMode.Loop).LocalPosition("", t =>
            new Vector3(40f + (160f * MathF.Sin(t * 2f * MathF.PI)), -120f + (30f * MathF.Sin(t * 4f * MathF.PI)), 0f));
        var animator = hand.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = RuntimeAnimatorController.Build("finger").State("shouzhi_sign", rub).Done();
    }
}
