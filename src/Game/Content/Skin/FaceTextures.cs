/*
 * Ties content paths to methods that paint a face, each a choice of girl or boy, eyes, mouth and
 * blush handed to FacePainter.Paint. The path sits in the Content attribute, and the name given to
 * Paint repeats its last segment. That name goes into the picture's key and the texture's name, so
 * keep the two in step.
 */
using Engine;
using static Game.Content.Skin.FacePainter;

namespace Game.Content.Skin;

/// <summary>The painted faces the characters swap with their mood: "Skin/face/{0}" (heroine), "Skin/face_boy/{0}" (the others).</summary>
public static class FaceTextures
{
    /// <summary>The heroine asleep: eyes closed.</summary>
    public const string SleepingGirl = "Skin/face/Role01_01_sleep";

    [Content("Skin/face/Role01_01")]
    static Texture2D GirlNormal() => Paint("Role01_01", true, Eyes.Open, Mouth.Smile, BlushOf("normal"));

    [Content("Skin/face/Role01_01_01")]
    static Texture2D GirlHot() => Paint("Role01_01_01", true, Eyes.Squeezed, Mouth.Gasp, BlushOf("hot"));

    [Content("Skin/face/Role01_01_03")]
    static Texture2D GirlNausea() => Paint("Role01_01_03", true, Eyes.Dizzy, Mouth.Wavy, BlushOf("sick"));

    [Content("Skin/face/Role01_01_hongzhong")]
    static Texture2D GirlShy() => Paint("Role01_01_hongzhong", true, Eyes.Happy, Mouth.Small, BlushOf("shy"));

    /// <summary>
    /// Sharing the constant with the attribute keeps the path the same for code that asks for the
    /// sleeping face.
    /// </summary>
    [Content(SleepingGirl)]
    static Texture2D GirlAsleep() => Paint("Role01_01_sleep", true, Eyes.Asleep, Mouth.Small, BlushOf("normal"));

    [Content("Skin/face_boy/Role04_03")]
    static Texture2D BoyNormal() => Paint("Role04_03", false, Eyes.Open, Mouth.Smile, BlushOf("normal"));

    [Content("Skin/face_boy/Role04_penghuo01")]
    static Texture2D BoyHot() => Paint("Role04_penghuo01", false, Eyes.Squeezed, Mouth.Gasp, BlushOf("hot"));

    [Content("Skin/face_boy/Role04_outu01")]
    static Texture2D BoyNausea() => Paint("Role04_outu01", false, Eyes.Dizzy, Mouth.Wavy, BlushOf("sick"));

    /// <summary>
    /// The eyes are those of the hot face; the chattering teeth and the chill on the cheeks tell
    /// the two apart.
    /// </summary>
    [Content("Skin/face_boy/Role04_cold01")]
    static Texture2D BoyCold() => Paint("Role04_cold01", false, Eyes.Squeezed, Mouth.Chatter, BlushOf("cold"));

    /// <summary>
    /// Raised brows, 8 px higher, go with the wide eyes here; the cheeks keep the plain blush.
    /// </summary>
    [Content("Skin/face_boy/Role04_jingya01")]
    static Texture2D BoyAmazed() => Paint("Role04_jingya01", false, Eyes.Wide, Mouth.Round, BlushOf("normal"), browsUp: true);
}
