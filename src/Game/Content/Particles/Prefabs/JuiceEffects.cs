/*
 * Builds looping particle templates in code, each registered under the content path by which it is
 * requested. The builders fill an Emission with their numbers and hand it to Emitter, which makes
 * a root object with a child that carries the particle system; the two bubble effects go through
 * Bubbles first. Nothing here stops or destroys an effect, and since every system loops, whoever
 * shows one decides when it ends.
 */
using Engine;
using Game.Content.Map;

namespace Game.Content.Particles.Prefabs;

/// <summary>
/// The juice level's effects: the pour stream from the blender, the sparkles a special ingredient gives the
/// jug and the glass (worm, ice, soap, pepper), and the boy's reactions at his head (sick, burning, bubbles).
/// Every emitter sprays along its own +z.
/// </summary>
public static class JuiceEffects
{
    /// <summary>The stream from the tilted jug; the level sets its colours to the juice's two layers.</summary>
    [Content("Particles/Prefabs/VKT530_Juice12_Juice")]
    public static GameObject Juice() => Emitter("VKT530_Juice12_Juice", new Emission
    {
        colors = (MapColors.FxJuiceFrom, MapColors.FxJuiceTo),
        rate = 140f, lifetime = (0.4f, 0.6f), speed = (0.9f, 1.3f), size = (0.05f, 0.08f), gravity = 1.2f, angle = 4f, radius = 0.015f,
        duration = 2.6f,
    });

    /// <summary>
    /// The -90° tilt about x turns the spray's +z up to the root's +y, and the slightly negative
    /// gravity keeps the particles rising after they leave the cone.
    /// </summary>
    [Content("Particles/Prefabs/VKT530_Juice12_Worm")]
    public static GameObject Worm() => Emitter("VKT530_Juice12_Worm", new Emission
    {
        colors = (MapColors.FxWormFrom, MapColors.FxWormTo),
        rate = 10f, lifetime = (0.8f, 1.2f), speed = (0.15f, 0.3f), size = (0.03f, 0.05f), gravity = -0.05f, angle = 30f, radius = 0.05f,
        euler = new Vector3(-90f, 0f, 0f),
    });

    /// <summary>
    /// Same upward tilt as the worm effect, with a wider cone and weaker lift, so the glints linger
    /// near where they start.
    /// </summary>
    [Content("Particles/Prefabs/VKT530_Juice12_Ice")]
    public static GameObject Ice() => Emitter("VKT530_Juice12_Ice", new Emission
    {
        colors = (MapColors.FxIceFrom, MapColors.FxIceTo),
        rate = 14f, lifetime = (0.8f, 1.4f), speed = (0.1f, 0.25f), size = (0.02f, 0.05f), gravity = -0.02f, angle = 40f, radius = 0.06f,
        euler = new Vector3(-90f, 0f, 0f),
    });

    [Content("Particles/Prefabs/VKT530_Juice12_Soap")]
    public static GameObject Soap() => Bubbles("VKT530_Juice12_Soap", 12f, 0.06f);

    /// <summary>
    /// Lifts harder than the ice and worm sparkles (gravity -0.1), so this one climbs as a column.
    /// Pepper below is a separate effect with no tilt.
    /// </summary>
    [Content("Particles/Prefabs/FX_pepper")]
    public static GameObject PepperSteam() => Emitter("FX_pepper", new Emission
    {
        colors = (MapColors.FxPepperSteamFrom, MapColors.FxPepperSteamTo),
        rate = 16f, lifetime = (0.6f, 1f), speed = (0.2f, 0.4f), size = (0.03f, 0.06f), gravity = -0.1f, angle = 20f, radius = 0.05f,
        euler = new Vector3(-90f, 0f, 0f),
    });

    /// <summary>Green drops falling from his mouth.</summary>
    [Content("Particles/Prefabs/VKT530_Vomit")]
    public static GameObject Vomit() => Emitter("VKT530_Vomit", new Emission
    {
        colors = (MapColors.FxVomitFrom, MapColors.FxVomitTo),
        rate = 40f, lifetime = (0.4f, 0.6f), speed = (0.5f, 0.8f), size = (0.025f, 0.05f), gravity = 1f, angle = 18f, radius = 0.01f,
    });

    /// <summary>Little flames puffing from his mouth.</summary>
    [Content("Particles/Prefabs/VKT530_Pepper")]
    public static GameObject Pepper() => Emitter("VKT530_Pepper", new Emission
    {
        colors = (MapColors.FxPepperFrom, MapColors.FxPepperTo),
        rate = 36f, lifetime = (0.3f, 0.5f), speed = (0.6f, 0.9f), size = (0.04f, 0.08f), gravity = -0.3f, angle = 15f, radius = 0.01f,
    });

    [Content("Particles/Prefabs/VKT530_Juice12_Bubbles")]
    public static GameObject MouthBubbles() => Bubbles("VKT530_Juice12_Bubbles", 10f, 0.02f);

    /// <summary>
    /// Soap and mouth bubbles differ only in rate and in the radius they start from; a change to
    /// any other number here alters both.
    /// </summary>
    static GameObject Bubbles(string name, float rate, float radius) => Emitter(name, new Emission
    {
        colors = (MapColors.FxBubblesFrom, MapColors.FxBubblesTo),
        rate = rate, lifetime = (1f, 1.6f), speed = (0.15f, 0.3f), size = (0.03f, 0.07f), gravity = -0.04f, angle = 35f, radius = radius,
        euler = new Vector3(-90f, 0f, 0f),
    });

    /// <summary>
    /// Settings for one Emitter call. Colours and min/max pairs are ranges from which each particle
    /// draws its own value.
    /// </summary>
    sealed class Emission
    {
        public (Color a, Color b) colors;
        public float rate;
        public (float min, float max) lifetime;
        public (float min, float max) speed;
        public (float min, float max) size;
        public float gravity;
        public float angle;
        public float radius;
        /// <summary>
        /// Emitter loops, so this is the length of one cycle, not the moment emission stops. Only
        /// the pour stream sets its own value, 2.6.
        /// </summary>
        public float duration = 5f;
        /// <summary>
        /// Left at zero, the spray keeps the root's own +z.
        /// </summary>
        public Vector3 euler;
    }

    /// <summary>
    /// Turns the settings into a root with one "spray" child.
    /// </summary>
    static GameObject Emitter(string name, Emission e)
    {
        var root = new GameObject(name);
        var spray = new GameObject("spray");
        // The tilt sits on the child, so a caller can place and turn the root without overwriting
        // the spray's direction.
        spray.transform.SetParent(root.transform, false);
        spray.transform.localRotation = Quaternion.Euler(e.euler);
        var ps = spray.AddComponent<ParticleSystem>();
        ps.duration = e.duration;
        ps.loop = true;
        ps.startColor = new MinMaxGradient(e.colors.a, e.colors.b);
        ps.startLifetime = new MinMaxCurve(e.lifetime.min, e.lifetime.max);
        ps.startSpeed = new MinMaxCurve(e.speed.min, e.speed.max);
        ps.startSize = new MinMaxCurve(e.size.min, e.size.max);
        ps.gravityModifier = e.gravity;
        // In world space, particles already released stay on their path when the jug, glass or
        // head carrying the emitter moves.
        ps.simulationSpace = ParticleSystemSimulationSpace.World;
        // Well above what the rates here need: the densest, the pour stream, has about 140 * 0.6 =
        // 84 particles alive at once.
        ps.maxParticles = 300;
        ps.emission.rateOverTime = e.rate;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = e.angle;
        ps.shape.radius = e.radius;
        spray.AddComponent<ParticleSystemRenderer>();
        return root;
    }
}
