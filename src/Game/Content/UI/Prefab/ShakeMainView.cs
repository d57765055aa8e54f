using Engine;
using Engine.UI;
using Game.shell;
using Game.Content.UI.Art;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The Shake screen: the day ("@levelText"), the pressure bar ("@slider" with its fill "@sliderImage"), her
/// talk place ("@AISpeakPoint", above her head), the round hand-over button ("@GiveButton": the bottle
/// passed towards her) and the swipe hint ("@Guid").
/// </summary>
public static class ShakeMainView
{
    [Content("UI/Prefab/ShakeMainView")]
    public static GameObject Build()
    {
        var area = LevelScreenArt.Screen("ShakeMainView", "@levelText");
        var root = area.gameObject;

        Bar(area);
        Node("@AISpeakPoint", area, Centre, new Vector2(160f, 420f), new Vector2(10f, 10f));
        GiveButton(area);
        SwipeHint(area);

        root.AddComponent<global::Game.minigames.Shake.ShakeMainView>();
        return root;
    }

    /// <summary>The pressure bar: a cream pill with a bubbling bottle mark; the fill runs red as it fills.</summary>
    static void Bar(RectTransform area)
    {
        var bar = LevelScreenArt.FillBar(area, new Vector2(40f, -400f), new Vector2(700f, 64f), Palette.ShakeMainViewPressure);
        var mark = Node("mark", bar, new Vector2(0f, 0.5f), new Vector2(-40f, 0f), new Vector2(110f, 110f));
        Paint(mark, KitSprites.Circle, Palette.Butter);
        BottleIcon(mark, 0.9f);
    }

    /// <summary>The hand-over button: a big round button with the bottle and an arrow towards her.</summary>
    static void GiveButton(RectTransform area)
    {
        var button = Node("@GiveButton", area, new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(260f, 260f));
        Paint(Node("shadow", button, Centre, new Vector2(0f, -14f), button.sizeDelta + new Vector2(30f, 30f)), KitSprites.Circle, Palette.Shadow);
        var face = Paint(Node("face", button, Centre, Vector2.zero, button.sizeDelta), KitSprites.Circle, Palette.MintDeep, raycast: true);
        button.gameObject.AddComponent<Button>().targetGraphic = face;
        Paint(Node("ring", button, Centre, Vector2.zero, button.sizeDelta - new Vector2(24f, 24f)), KitSprites.Ring, Color.white with { a = 0.8f });
        var icon = Node("icon", button, Centre, new Vector2(-36f, 0f), new Vector2(120f, 160f));
        BottleIcon(icon, 1.3f);
        var arrow = Node("arrow", button, Centre, new Vector2(62f, 0f), new Vector2(80f, 80f));
        Paint(arrow, KitSprites.Play, Color.white);
        button.gameObject.AddComponent<AutoScale>();
        button.gameObject.SetActive(false);
    }

    /// <summary>A little bottle of rounded shapes.</summary>
    static void BottleIcon(RectTransform parent, float scale)
    {
        Paint(Node("body", parent, Centre, new Vector2(0f, -14f) * scale, new Vector2(44f, 62f) * scale), KitSprites.Round, Palette.ShakeMainViewBottle, corner: 2.5f);
        Paint(Node("neck", parent, Centre, new Vector2(0f, 26f) * scale, new Vector2(18f, 26f) * scale), KitSprites.Round, Palette.ShakeMainViewBottle, corner: 5f);
        Paint(Node("cap", parent, Centre, new Vector2(0f, 40f) * scale, new Vector2(24f, 10f) * scale), KitSprites.Round, Palette.PinkDeep, corner: 5f);
        Paint(Node("label", parent, Centre, new Vector2(0f, -12f) * scale, new Vector2(44f, 18f) * scale), KitSprites.Round, Palette.Cream, corner: 6f);
    }

    /// <summary>The swipe hint: a touch ring sliding up and down between two arrows.</summary>
    static void SwipeHint(RectTransform area)
    {
        var hint = Node("@Guid", area, Centre, new Vector2(-180f, -260f), new Vector2(200f, 480f));
        Paint(Node("track", hint, Centre, Vector2.zero, new Vector2(70f, 420f)), KitSprites.Round, Color.white with { a = 0.45f }, corner: 4f);
        var up = Node("up", hint, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(90f, 90f));
        Paint(up, KitSprites.Play, Color.white).transform.localRotation = Quaternion.Euler(0f, 0f, 90f);
        var down = Node("down", hint, new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(90f, 90f));
        Paint(down, KitSprites.Play, Color.white).transform.localRotation = Quaternion.Euler(0f, 0f, -90f);
        var finger = Node("finger", hint, Centre, Vector2.zero, new Vector2(150f, 150f));
        Paint(finger, KitSprites.Ring, Color.white);
        Paint(Node("dot", finger, Centre, Vector2.zero, new Vector2(70f, 70f)), KitSprites.Circle, Palette.Pink with { a = 0.9f });
        var animator = finger.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = RuntimeAnimatorController.Build("swipe")
            .State("swipe", new AnimationClip("swipe", 1.2f, WrapMode.Loop)
                .LocalPosition("", t => new Vector3(0f, 150f * MathF.Sin(t * MathF.PI * 2f), 0f)))
            .Done();
        hint.gameObject.SetActive(false);
    }
}
