/*
 * Builds one-shot effects whose particle system also serves as their clock. Most builders only
 * pass numbers to Burst, which releases all particles at time zero and sets a duration slightly
 * longer than the longest life. FlourScreen differs: its system emits nothing, and canvas images
 * animated by ScreenPuff make the cloud.
 */
using Engine;
using Engine.UI;
using Game.Content.Map;

namespace Game.Content.Particles.Prefabs;

/// <summary>
/// The little bursts of the truth-or-dare, slap and gift games: hearts, confetti, notes, paper scraps, stink
/// puffs and flour. Each is one short non-looping particle system; its duration is how long it lives.
/// </summary>
public static class PartyBursts
{
    [Content("Particles/Prefabs/TruthDare_Hearts")]
    public static GameObject Hearts() => Burst("TruthDare_Hearts", KitSprites.Heart, MapColors.PartyHeartsFrom, MapColors.PartyHeartsTo,
        count: 14, size: 0.12f, speed: 0.6f, gravity: -0.15f, life: 1.4f);

    [Content("Particles/Prefabs/TruthDare_Confetti")]
    public static GameObject Confetti() => Burst("TruthDare_Confetti", KitSprites.Round, Palette.Butter, Palette.Sky,
        count: 40, size: 0.06f, speed: 1.6f, gravity: 0.5f, life: 1.3f);

    [Content("Particles/Prefabs/TruthDare_Notes")]
    public static GameObject Notes() => Burst("TruthDare_Notes", KitSprites.Circle, Palette.Lavender, Palette.MintDeep,
        count: 10, size: 0.08f, speed: 0.5f, gravity: -0.2f, life: 1.6f);

    [Content("Particles/Prefabs/VKT530_Slap11_Paper")]
    public static GameObject PaperScraps() => Burst("VKT530_Slap11_Paper", KitSprites.Round, Color.white, Palette.Blush,
        count: 18, size: 0.05f, speed: 1.2f, gravity: 0.6f, life: 0.8f);

    /// <summary>
    /// A null sprite leaves the material without a texture; the flour burst below does the same.
    /// </summary>
    [Content("Particles/Prefabs/VKT530_Slap11_Stink")]
    public static GameObject Stink() => Burst("VKT530_Slap11_Stink", null, MapColors.PartyStinkFrom, MapColors.PartyStinkTo,
        count: 16, size: 0.18f, speed: 0.35f, gravity: -0.1f, life: 1.6f);

    [Content("Particles/Prefabs/VKT530_Slap11_Flour")]
    public static GameObject Flour() => Burst("VKT530_Slap11_Flour", null, Color.white, Palette.Cream,
        count: 30, size: 0.22f, speed: 0.8f, gravity: 0.05f, life: 1.6f);

    /// <summary>The flour that covers the screen when he finds it: soft white puffs in canvas space, placed at scale 192.</summary>
    [Content("Particles/Prefabs/VKT530_Slap11_FlourScreen")]
    public static GameObject FlourScreen()
    {
        var root = KitParts.Node("VKT530_Slap11_FlourScreen", null, KitParts.Centre, Vector2.zero, new Vector2(10f, 10f));
        // The system only times the cloud; the puffs are drawn by the canvas.
        var ps = root.gameObject.AddComponent<ParticleSystem>();
        ps.loop = false;
        // Must outlast the puffs: ScreenPuff holds for 0.8 and fades for 0.8 seconds, so they are
        // gone at 1.6.
        ps.duration = 1.8f;
        ps.emission.enabled = false;
        for (int i = 0; i < 16; i++)
        {
            // Steps of 2.4 radians, about 137.5°, keep successive puffs from lining up in spokes.
            float a = i * 2.4f;
            // The radius cycles through 1.2, 2.3, 3.4 and 4.5, filling the middle as well as the
            // rim. The y offset below is stretched by 1.6 to suit a tall screen.
            float r = 1.2f + (i % 4 * 1.1f);
            var puff = KitParts.Node("puff", root, KitParts.Centre, new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 1.6f), Vector2.one * (3.2f + (i % 3)));
            KitParts.Paint(puff, KitSprites.Circle, i % 2 == 0 ? Color.white : Palette.Cream);
            // Added after Paint because ScreenPuff looks up its Image once, in Awake; an Image
            // added later would not fade.
            puff.gameObject.AddComponent<ScreenPuff>();
        }
        return root.gameObject;
    }

    /// <summary>
    /// Size, speed and life are upper limits; the lower ends are 0.7, 0.5 and 0.6 of them. The
    /// count is cast to short, so it must stay within that range.
    /// </summary>
    static GameObject Burst(string name, string? sprite, Color from, Color to, int count, float size, float speed, float gravity, float life)
    {
        var root = new GameObject(name);
        var ps = root.AddComponent<ParticleSystem>();
        ps.loop = false;
        // The 0.2 seconds of slack let the last particle die first: hearts live up to 1.4 seconds
        // in a system lasting 1.6.
        ps.duration = life + 0.2f;
        ps.startLifetime = new MinMaxCurve(life * 0.6f, life);
        ps.startSpeed = new MinMaxCurve(speed * 0.5f, speed);
        ps.startSize = new MinMaxCurve(size * 0.7f, size);
        ps.startColor = new MinMaxGradient(from, to);
        ps.gravityModifier = gravity;
        ps.simulationSpace = ParticleSystemSimulationSpace.World;
        // With no steady rate, the single burst at time zero is the only source of particles.
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts([new Burst(0f, (short)count)]);
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 0.08f;
        var renderer = root.AddComponent<ParticleSystemRenderer>();
        var material = new Material(Shader.Find("Sprite")!) { name = name, color = Color.white };
        if (sprite is not null)
        {
            // Only the sprite's texture is used, not its rectangle, so the whole texture is drawn
            // on each particle.
            material.mainTexture = KitSprites.Get(sprite).texture;
        }
        renderer.sharedMaterial = material;
        return root;
    }
}
