using Engine;
using Engine.UI;
using Game.Content.UI.Art;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The slider meter from -1 to 1 that in-level screens put in their own templates: a track shading
/// from devil purple to angel gold, and a handle whose icon carries the emoji face ("emoji") and the
/// two end glows ("emoji_tianshi2" on the right, "emoji_emo2" on the left), which pulse.
/// </summary>
public static class EvilPro
{
    static readonly Vector2 Size = new(760f, 150f);
    const float TrackHeight = 44f;

    [Content("UI/Prefab/EvilPro")]
    public static GameObject Build() => Build(null).gameObject;

    /// <summary>Builds the meter under a screen template's node.</summary>
    public static RectTransform Build(Transform? parent)
    {
        var root = Node("EvilPro", parent, Centre, Vector2.zero, Size);
        var slider = root.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.transition = Selectable.Transition.None;
        slider.minValue = -1f;
        slider.maxValue = 1f;

        var track = Node("Background", root, Centre, Vector2.zero, new Vector2(Size.x, TrackHeight + 16f));
        Paint(track, KitSprites.Round, Palette.Cream, corner: 1.6f);
        var devil = Node("devil", track, new Vector2(0f, 0.5f), new Vector2((Size.x * 0.25f) + 4f, 0f), new Vector2((Size.x * 0.5f) - 8f, TrackHeight));
        Paint(devil, KitSprites.Round, Palette.Lavender, corner: 2f);
        var angel = Node("angel", track, new Vector2(1f, 0.5f), new Vector2((-Size.x * 0.25f) - 4f, 0f), new Vector2((Size.x * 0.5f) - 8f, TrackHeight));
        Paint(angel, KitSprites.Round, Palette.Butter, corner: 2f);
        var middle = Node("middle", track, Centre, Vector2.zero, new Vector2(8f, TrackHeight + 4f));
        Paint(middle, KitSprites.Round, Color.white, corner: 12f);

        var area = Stretch("HandleArea", root);
        area.sizeDelta = new Vector2(-TrackHeight, 0f);
        var handle = Node("Handle", area, Centre, Vector2.zero, new Vector2(140f, 140f));
        slider.handleRect = handle;

        var icon = Node("Image", handle, Centre, Vector2.zero, new Vector2(140f, 140f));
        Paint(icon, KitSprites.Circle, Color.white with { a = 0.9f });
        Glow(icon, "emoji_tianshi2", Palette.Gold);
        Glow(icon, "emoji_emo2", Palette.Plum);
        var face = Node("emoji", icon, Centre, Vector2.zero, new Vector2(150f, 150f));
        Paint(face, KitSprites.Emoji(nameof(MyWidget.EvilPro.Ani.zhengchang)), Color.white);
        face.gameObject.AddComponent<Animator>().runtimeAnimatorController = Idle();
        return root;
    }

    /// <summary>The face's gentle idle: a slow rock and breath.</summary>
    static RuntimeAnimatorController Idle()
    {
        var clip = new AnimationClip("emoji_idle", 1.8f, WrapMode.Loop)
            .LocalRotation("", t => new Vector3(0f, 0f, 5f * MathF.Sin(t * MathF.PI * 2f)))
            .LocalScale("", t => Vector3.one * (1f + (0.03f * MathF.Sin(t * MathF.PI * 4f))));
        return RuntimeAnimatorController.Build("emoji").State("idle", clip).Done();
    }

    static void Glow(Transform icon, string name, Color color)
    {
        var glow = Node(name, icon, Centre, Vector2.zero, new Vector2(300f, 300f));
        Paint(glow, KitSprites.Glow, color with { a = 0.95f });
        glow.gameObject.AddComponent<AutoScale>();
        glow.gameObject.SetActive(false);
    }
}
