using System.Globalization;
using Engine;
using static Engine.Palette;
using static Game.Content.Map.MapKit;
using Game.Content.Map;

namespace Game.Content.Entities.Bubbles;

/// <summary>
/// The gifts of the Bubbles levels: a wrapped present under a sheet of bubble film. The present lies in its
/// x-z plane with the film on top (+y); every child of "con" is one bubble with a sphere collider and its pop
/// ("VKT530_Pop4_Pop@Change": the dome, its shine, the flat film left behind and a burst ring).
/// </summary>
public static class Gifts
{
    const float Pitch = 2.9f;
    const float FilmTop = 2.35f;

    /// <summary>A square present in pink with a gold ribbon, 23 bubbles.</summary>
    [Content("Entities/Bubbles/1001")]
    public static GameObject Square() => Build("1001", Pink, Gold, p => MathF.Abs(p.x) < 6.6f && MathF.Abs(p.y) < 6.6f);

    /// <summary>A mint present with a lavender ribbon, its bubbles in a heart.</summary>
    [Content("Entities/Bubbles/1002")]
    public static GameObject Heart() => Build("1002", MintDeep, Lavender, p =>
    {
        // The heart curve (x² + y² - 1)³ - x² y³ <= 0, scaled to the film.
        float x = p.x / 6.4f, y = (p.y / 6.4f) + 0.15f;
        float a = (x * x) + (y * y) - 1f;
        return (a * a * a) - (x * x * y * y * y) <= 0f;
    });

    static GameObject Build(string name, Color wrap, Color ribbon, Func<Vector2, bool> keep)
    {
        var root = Node(name, null, Vector3.zero);
        Box("box", root, new Vector3(0f, 0f, 0f), new Vector3(18f, 4f, 18f), wrap, 0.25f);
        Box("lid", root, new Vector3(0f, 1.7f, 0f), new Vector3(18.8f, 0.9f, 18.8f), wrap, 0.3f);
        Box("ribbonX", root, new Vector3(0f, 1.75f, 0f), new Vector3(19f, 1f, 2.2f), ribbon, 0.5f);
        Box("ribbonZ", root, new Vector3(0f, 1.75f, 0f), new Vector3(2.2f, 1f, 19f), ribbon, 0.5f);
        Box("film", root, new Vector3(0f, 2.25f, 0f), new Vector3(15.6f, 0.1f, 14.6f), MapColors.GiftFilm, 0.8f);
        // The bow on the lid's far edge: two loops, their tails and the knot.
        Ball("bowL", root, new Vector3(-1.9f, 2.5f, 8.4f), new Vector3(3.6f, 1f, 2.2f), ribbon, 0.6f);
        Ball("bowR", root, new Vector3(1.9f, 2.5f, 8.4f), new Vector3(3.6f, 1f, 2.2f), ribbon, 0.6f);
        Box("tailL", root, new Vector3(-1.2f, 2.35f, 6.9f), new Vector3(0.9f, 0.3f, 2.6f), ribbon, 0.5f, new Vector3(0f, 25f, 0f));
        Box("tailR", root, new Vector3(1.2f, 2.35f, 6.9f), new Vector3(0.9f, 0.3f, 2.6f), ribbon, 0.5f, new Vector3(0f, -25f, 0f));
        Ball("knot", root, new Vector3(0f, 2.7f, 8.4f), new Vector3(1.6f, 1.2f, 1.6f), ribbon, 0.7f);

        var con = Node("con", root, Vector3.zero);
        int index = 0;
        for (int row = -3; row <= 3; row++)
        {
            float shift = row % 2 == 0 ? 0f : Pitch * 0.5f;
            for (int col = -3; col <= 3; col++)
            {
                var at = new Vector2((col * Pitch) + shift, row * Pitch * 0.87f);
                if (keep(at))
                {
                    Bubble(con, index++, at);
                }
            }
        }
        return root.gameObject;
    }

    static void Bubble(Transform con, int index, Vector2 at)
    {
        var bubble = Node("bubble" + index.ToString(CultureInfo.InvariantCulture), con, new Vector3(at.x, FilmTop, at.y));
        var collider = bubble.gameObject.AddComponent<SphereCollider>();
        collider.radius = 1.3f;
        collider.center = new Vector3(0f, 0.3f, 0f);

        var pop = Node(global::Game.levels.Bubbles.Bubbles.PopChild, bubble, Vector3.zero);
        var domeScale = new Vector3(2.5f, 1.3f, 2.5f);
        var dome = Ball("dome", pop, new Vector3(0f, 0.2f, 0f), domeScale, MapColors.GiftDome, 0.95f);
        Ball("shine", dome.transform, new Vector3(-0.18f, 0.32f, -0.18f), new Vector3(0.28f, 0.2f, 0.28f), White, 1f);
        var flat = Can("flat", pop, new Vector3(0f, 0.02f, 0f), new Vector3(2.3f, 0.04f, 2.3f), MapColors.GiftFlat, 0.5f);
        // The crumpled film: three short creases crossing at the middle.
        for (int i = 0; i < 3; i++)
        {
            Part(PrimitiveType.Sphere, "crease", flat.transform, new Vector3(0f, 1f, 0f), new Vector3(0.62f, 2f, 0.1f), MapColors.GiftDome, 0.4f,
                new Vector3(0f, 20f + (i * 60f), 0f));
        }
        flat.SetActive(false);
        var ring = Node("ring", pop, new Vector3(0f, 0.3f, 0f));
        var sparkle = new[] { Butter, Pink, Sky, Mint, Lavender, Peach };
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            Ball("spark", ring, new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)), Vector3.one * 0.35f, sparkle[i], 0.6f);
        }
        ring.gameObject.SetActive(false);

        // A squash, then the flat film with a ring of sparks flying out.
        var clip = new AnimationClip("pop", 0.4f, WrapMode.Once)
            .Active("dome", t => t < 0.35f)
            .LocalScale("dome", t => new Vector3(domeScale.x * (1f + (0.3f * t)), domeScale.y * (1f - (1.5f * t)), domeScale.z * (1f + (0.3f * t))))
            .Active("flat", t => t >= 0.35f)
            .Active("ring", t => t >= 0.3f && t < 0.98f)
            .LocalScale("ring", t => Vector3.one * (0.6f + (2.4f * MathF.Max(0f, t - 0.3f))));
        var animation = pop.gameObject.AddComponent<Animation>();
        animation.AddClip(clip, "pop");
        animation.clip = clip;
        animation.playAutomatically = false;
    }
}
