/*
 * Assembles the effect from two independent parts under one root: a heart sprite scaled by
 * HeartBeat, and a looping particle system on the root itself that uses the same heart picture as
 * its texture. Neither part ends by itself.
 */
using Engine;
using Engine.UI;

namespace Game.Content.Particles.Prefabs;

/// <summary>The date's kiss: a beating heart between their faces and little hearts rising around it, until hidden.</summary>
public static class Kiss
{
    [Content("Particles/Prefabs/VKT530_Kiss6_Kiss")]
    public static GameObject Build()
    {
        var root = new GameObject("VKT530_Kiss6_Kiss");
        var heart = new GameObject("heart");
        heart.transform.SetParent(root.transform, false);
        heart.transform.localPosition = new Vector3(0f, 0.12f, -0.12f);
        var sprite = heart.AddComponent<SpriteRenderer>();
        sprite.sprite = KitSprites.Get(KitSprites.Heart);
        // The floor avoids dividing by zero. The heart ends up 0.22 units wide: a sprite 2.2 units
        // across gets scale 0.1.
        float width = MathF.Max(0.001f, sprite.sprite.bounds.size.x);
        heart.transform.localScale = Vector3.one * (0.22f / width);
        // HeartBeat takes its full size from the scale in Awake, so the scale must be set before
        // it is added.
        heart.AddComponent<HeartBeat>();

        var ps = root.AddComponent<ParticleSystem>();
        ps.loop = true;
        ps.duration = 2f;
        ps.startLifetime = new MinMaxCurve(1.1f, 1.7f);
        ps.startSpeed = new MinMaxCurve(0.15f, 0.35f);
        ps.startSize = new MinMaxCurve(0.05f, 0.1f);
        ps.startColor = new MinMaxGradient(Palette.Pink, Palette.PinkDeep);
        ps.gravityModifier = -0.12f;
        ps.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 7f;
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 0.12f;
        var renderer = root.AddComponent<ParticleSystemRenderer>();
        renderer.sharedMaterial = new Material(Shader.Find("Sprite")!)
        {
            name = "VKT530_Kiss6_Kiss",
            color = Color.white,
            mainTexture = KitSprites.Get(KitSprites.Heart).texture,
        };
        return root;
    }
}
