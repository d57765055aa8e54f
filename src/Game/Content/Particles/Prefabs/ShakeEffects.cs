/*
 * Builds a drink's six templates in code, coloured from one table. Set looks up the colour and
 * calls one builder per effect, and the position in its array is what tells the effects apart.
 * Spray, face splash and fizz are world-space particle systems that share Emitter; foam is made of
 * small balls; the two screen effects are canvas images under a full-stretch root from Screen.
 */
using Engine;
using Engine.UI;
using static Game.Content.Map.MapKit;
using static Engine.UI.KitParts;
using Game.Content.Map;

namespace Game.Content.Particles.Prefabs;

/// <summary>
/// The burst effects of each drink, in the order the Shake level plays them: 0 the spray from the neck,
/// 1 the splash over the screen and 2 the drips down it (the player's soaking), 3 the splash on her face,
/// 4 the foam left on it and 5 the fizz over her head (her soaking).
/// </summary>
public static class ShakeEffects
{
    /// <summary>
    /// Keyed by drink id. A new drink needs an entry here before Set can build its effects.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Color> DrinkColours = new Dictionary<string, Color>
    {
        ["1001"] = MapColors.ShakeBeer,
        ["1002"] = MapColors.ShakeChampagne,
        ["1003"] = MapColors.ShakeCola,
        ["1004"] = MapColors.ShakeLemonSoda,
    };

    /// <summary>The six effect templates of a drink.</summary>
    public static GameObject[] Set(string drink)
    {
        // An id missing from the table throws KeyNotFoundException here, before any object is
        // created.
        var c = DrinkColours[drink];
        // The order is a contract with the level, which plays these by index. Foam takes no colour
        // because it is the same for every drink.
        return [Spray(drink, c), ScreenSplash(drink, c), ScreenDrips(drink, c), FaceSplash(drink, c), Foam(drink), Fizz(drink, c)];
    }

    /// <summary>
    /// A narrow cone along the root's +z, emitting for 1.6 seconds: at 160 a second, about 256
    /// particles in all.
    /// </summary>
    static GameObject Spray(string drink, Color c)
    {
        var root = new GameObject("ShakeSpray_" + drink);
        var ps = Emitter(root, c, Color.white);
        ps.duration = 1.6f;
        ps.startSpeed = new MinMaxCurve(1.6f, 3f);
        ps.startSize = new MinMaxCurve(0.03f, 0.08f);
        ps.startLifetime = new MinMaxCurve(0.5f, 0.9f);
        ps.gravityModifier = 0.6f;
        ps.emission.rateOverTime = 160f;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 18f;
        ps.shape.radius = 0.01f;
        return root;
    }

    /// <summary>
    /// All 40 drops leave at once from a small sphere, so the duration only has to cover the time
    /// they are in the air.
    /// </summary>
    static GameObject FaceSplash(string drink, Color c)
    {
        var root = new GameObject("ShakeFaceSplash_" + drink);
        var ps = Emitter(root, c, Color.white);
        ps.duration = 0.6f;
        ps.startSpeed = new MinMaxCurve(0.4f, 1.2f);
        ps.startSize = new MinMaxCurve(0.04f, 0.09f);
        ps.startLifetime = new MinMaxCurve(0.4f, 0.8f);
        ps.gravityModifier = 0.4f;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts([new Burst(0f, 40)]);
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 0.08f;
        return root;
    }

    /// <summary>
    /// Slow bubbles from a hemisphere; the slight negative gravity keeps them rising.
    /// </summary>
    static GameObject Fizz(string drink, Color c)
    {
        var root = new GameObject("ShakeFizz_" + drink);
        var ps = Emitter(root, Color.white, c);
        ps.duration = 3f;
        ps.startSpeed = new MinMaxCurve(0.15f, 0.35f);
        ps.startSize = new MinMaxCurve(0.02f, 0.05f);
        ps.startLifetime = new MinMaxCurve(0.8f, 1.4f);
        ps.gravityModifier = -0.05f;
        ps.emission.rateOverTime = 30f;
        ps.shape.shapeType = ParticleSystemShapeType.Hemisphere;
        ps.shape.radius = 0.12f;
        return root;
    }

    /// <summary>
    /// Sets what the three particle effects share: they play once, and released drops do not follow
    /// a moving bottle or head. The caller must fill in duration, speed, size, life, rate and
    /// shape.
    /// </summary>
    static ParticleSystem Emitter(GameObject root, Color a, Color b)
    {
        var ps = root.AddComponent<ParticleSystem>();
        ps.loop = false;
        ps.startColor = new MinMaxGradient(a, b);
        ps.simulationSpace = ParticleSystemSimulationSpace.World;
        root.AddComponent<ParticleSystemRenderer>();
        return ps;
    }

    /// <summary>Foam left on her face: soft white puffs.</summary>
    static GameObject Foam(string drink)
    {
        var root = new GameObject("ShakeFoam_" + drink);
        var white = MapColors.ShakeFoam;
        // Each entry is x, y and puff size, before the common factor of 1.6.
        foreach (var (x, y, s) in new[] { (0f, 0.02f, 0.07f), (0.06f, -0.02f, 0.05f), (-0.06f, 0.0f, 0.055f), (0.03f, 0.07f, 0.045f), (-0.03f, -0.06f, 0.04f) })
        {
            // The second puff, for example, lands at (0.096, -0.032, -0.112) with size 0.08. The
            // constant negative z brings the foam forward of the root's origin.
            Ball("puff", root.transform, new Vector3(x, y, -0.07f) * 1.6f, Vector3.one * s * 1.6f, white, 0.2f);
        }
        // Zero rise keeps only the pop; the default would make the foam drift up off her face. The
        // screen splash does the same.
        root.AddComponent<EmojiPop>().riseSpeed = 0f;
        return root;
    }

    /// <summary>The drink splashed over the whole screen.</summary>
    static GameObject ScreenSplash(string drink, Color c)
    {
        var root = Screen("ShakeScreenSplash_" + drink);
        // Each entry is x, y and size in canvas units from the centre.
        var spots = new[] { (-300f, 500f, 420f), (280f, 620f, 300f), (-120f, -100f, 520f), (330f, -420f, 380f), (-340f, -640f, 300f), (60f, 250f, 260f) };
        foreach (var (x, y, s) in spots)
        {
            Paint(Node("drop", root, Centre, new Vector2(x, y), new Vector2(s, s * 0.9f)), KitSprites.Circle, c with { a = 0.55f });
            // The highlight sits up and to the left of its drop, in proportion to its size: the
            // 420 drop at (-300, 500) gets one at (-375.6, 584), 105 wide.
            Paint(Node("shine", root, Centre, new Vector2(x - (s * 0.18f), y + (s * 0.2f)), new Vector2(s * 0.25f, s * 0.18f)), KitSprites.Circle, Color.white with { a = 0.6f });
        }
        root.gameObject.AddComponent<EmojiPop>().riseSpeed = 0f;
        return root.gameObject;
    }

    /// <summary>Drips running down from the top of the screen.</summary>
    static GameObject ScreenDrips(string drink, Color c)
    {
        var root = Screen("ShakeScreenDrips_" + drink);
        for (int i = 0; i < 7; i++)
        {
            float x = -450f + (i * 150f);
            // The remainder scatters the lengths without randomness: 260, 400, 540, 330, 470, 260
            // and 400 from left to right, the same on each build.
            float length = 260f + ((i * 97) % 5 * 70f);
            // Anchored to the top edge and lowered by half its length, so the drip hangs from that
            // edge whatever its length.
            var drip = Node("drip", root, new Vector2(0.5f, 1f), new Vector2(x, -length * 0.5f), new Vector2(70f, length));
            Paint(drip, KitSprites.Round, c with { a = 0.7f }, corner: 3f);
            // A child of the drip, anchored to its bottom edge, so it follows the drip's length;
            // at 100 wide it bulges past the 70 wide streak.
            Paint(Node("bead", drip, new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(100f, 100f)), KitSprites.Circle, c with { a = 0.8f });
        }
        return root.gameObject;
    }

    /// <summary>
    /// Anchors at opposite corners with zero sizeDelta make the rectangle match its parent, so the
    /// effect fits any canvas size.
    /// </summary>
    static RectTransform Screen(string name)
    {
        var root = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)root.transform;
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.sizeDelta = Vector2.zero;
        return rt;
    }
}
