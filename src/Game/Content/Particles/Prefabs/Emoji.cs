using Engine;
using Engine.UI;
using Game.Content.UI.Art;
using static Engine.UI.KitParts;

namespace Game.Content.Particles.Prefabs;

/// <summary>
/// The emoji that pops up beside her after a serving ("VKT530_3_Emoji" 1 to 4), and the two small
/// glows the in-level screens put on their meter's handle ("emoji_lv", "emoji_hong").
/// </summary>
public static class Emoji
{
    // The level turns the effect's root by -90° about x at the world origin; the face is placed and turned
    // back so that it ends up beside her head, facing the camera.
    static readonly Vector3 BesideHer = new(0.55f, -0.95f, 1.55f);

    [Content("Particles/Prefabs/VKT530_3_Emoji1")]
    public static GameObject Delighted() => Face("VKT530_3_Emoji1", "kaixin2");

    [Content("Particles/Prefabs/VKT530_3_Emoji2")]
    public static GameObject Disgusted() => Face("VKT530_3_Emoji2", "emo1");

    [Content("Particles/Prefabs/VKT530_3_Emoji3")]
    public static GameObject Tearful() => Face("VKT530_3_Emoji3", "shangxin2");

    [Content("Particles/Prefabs/VKT530_3_Emoji4")]
    public static GameObject Relieved() => Face("VKT530_3_Emoji4", "tianshi1");

    [Content("Particles/Prefabs/emoji_lv")]
    public static GameObject Green() => Glow("emoji_lv", Palette.MintDeep);

    [Content("Particles/Prefabs/emoji_hong")]
    public static GameObject Red() => Glow("emoji_hong", Palette.Pink);

    static GameObject Face(string name, string face)
    {
        var root = new GameObject(name);
        var pop = new GameObject("face");
        pop.transform.SetParent(root.transform, false);
        pop.transform.localPosition = BesideHer;
        pop.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        var holder = new GameObject("sprite");
        holder.transform.SetParent(pop.transform, false);
        var sprite = holder.AddComponent<SpriteRenderer>();
        sprite.sprite = KitSprites.Get(KitSprites.Emoji(face));
        // Sized by scale: the face is 0.42 units across whatever the sprite's pixels.
        float width = MathF.Max(0.001f, sprite.sprite.bounds.size.x);
        holder.transform.localScale = Vector3.one * (0.42f / width);
        holder.AddComponent<EmojiPop>();
        return root;
    }

    static GameObject Glow(string name, Color color)
    {
        var rt = Node(name, null, Centre, Vector2.zero, new Vector2(260f, 260f));
        Paint(rt, KitSprites.Glow, color with { a = 0.9f });
        return rt.gameObject;
    }
}
