/*
 * Builds the juice ingredients as small game objects, each from a parameterless method tagged with
 * the content key it answers to. A method gets an empty, named object from Root, hangs primitives
 * on its transform in local coordinates, and returns it. Flat models pass through Tilt as their
 * very last step, because it gathers up the parts that exist at that moment. The models face -z,
 * so details such as eyes, lettering and highlights sit at negative z. No state is shared between
 * calls, and each call makes a fresh object.
 */
using Engine;
using static Game.Content.Map.MapKit;
using Game.Content.Map;

namespace Game.Content.Entities.Juice;

/// <summary>
/// The juice ingredients, each a small model about 0.3 across made of rounded primitives: fruits, snacks and
/// the odd things she sneaks in (a worm, a bar of soap, a coin).
/// </summary>
public static class Juices
{
    /// <summary>
    /// A sandwich of two dark discs around a narrower cream one, so the cream shows as a recessed
    /// line. The sizes fit a disc whose y is half its height: the top one ends at 0.035 + 0.022 =
    /// 0.057, and the dots sit at 0.058 to break the surface.
    /// </summary>
    [Content("Entities/Juice/aoliao")]
    public static GameObject Aoliao()
    {
        var (root, t) = Root("aoliao");
        var dark = MapColors.JuiceDark;
        Can("top", t, new Vector3(0f, 0.035f, 0f), new Vector3(0.2f, 0.022f, 0.2f), dark, 0.3f);
        Can("cream", t, Vector3.zero, new Vector3(0.18f, 0.016f, 0.18f), MapColors.JuiceCream, 0.4f);
        Can("bottom", t, new Vector3(0f, -0.035f, 0f), new Vector3(0.2f, 0.022f, 0.2f), dark, 0.3f);
        for (int i = 0; i < 8; i++)
        {
            // Eight dots at steps of 45 degrees on a circle of radius 0.06; i = 2, for example,
            // lands at x 0, z 0.06.
            float a = i * MathF.PI / 4f;
            Ball("dot", t, new Vector3(MathF.Cos(a) * 0.06f, 0.058f, MathF.Sin(a) * 0.06f), new Vector3(0.025f, 0.01f, 0.025f), dark * 1.4f, 0.3f);
        }
        return Tilt(root, 35f);
    }

    [Content("Entities/Juice/banana")]
    public static GameObject Banana()
    {
        var (root, t) = Root("banana");
        var yellow = MapColors.JuiceYellow;
        for (int i = -2; i <= 2; i++)
        {
            float x = i * 0.045f;
            // Squaring i bends the row into a shallow bowl that is the same on both sides: y is
            // 0.048 at the ends, 0.012 next to them and 0 in the middle. The tip and stem below
            // are placed by hand just past the ends, so they must move if this curve changes.
            float y = 0.012f * i * i;
            var seg = Part(PrimitiveType.Capsule, "seg", t, new Vector3(x, y, 0f), new Vector3(0.07f, 0.04f, 0.07f), yellow, 0.4f);
            seg.transform.localRotation = Quaternion.Euler(0f, 0f, 90f - (i * 14f));
        }
        Ball("tip", t, new Vector3(-0.118f, 0.056f, 0f), Vector3.one * 0.025f, MapColors.JuiceChoc, 0.3f);
        Can("stem", t, new Vector3(0.12f, 0.06f, 0f), new Vector3(0.018f, 0.025f, 0.018f), MapColors.JuiceStem, 0.3f, new Vector3(0f, 0f, -40f));
        return root;
    }

    [Content("Entities/Juice/bitebi")]
    public static GameObject Bitebi()
    {
        var (root, t) = Root("bitebi");
        var gold = MapColors.JuiceGold;
        // A disc's flat side points along y, so this node is turned 90 degrees about x to stand
        // the coin up. Inside it local -y becomes -z, which is why the rim's y of -0.022 brings it
        // to the front. The letter hangs on the unturned root instead and uses plain x, y and z.
        var coin = Node("coin", t, Vector3.zero, new Vector3(90f, 0f, 0f));
        Can("face", coin, Vector3.zero, new Vector3(0.22f, 0.02f, 0.22f), gold, 0.8f);
        Ring("rim", coin, new Vector3(0f, -0.022f, 0f), 0.095f, 0.022f, 20, gold * 0.85f, 0.8f);
        // The "B" of the coin, in two bars and two bumps.
        Box("bar", t, new Vector3(-0.03f, 0f, -0.024f), new Vector3(0.022f, 0.12f, 0.01f), gold * 0.75f, 0.6f);
        // The left end of each bump, at x -0.035 and -0.0325, falls inside the bar's span of
        // -0.041 to -0.019, so the strokes join into one letter.
        Part(PrimitiveType.Sphere, "bumpTop", t, new Vector3(0.0f, 0.028f, -0.024f), new Vector3(0.07f, 0.055f, 0.01f), gold * 0.75f, 0.6f);
        Part(PrimitiveType.Sphere, "bumpLow", t, new Vector3(0.005f, -0.028f, -0.024f), new Vector3(0.075f, 0.06f, 0.01f), gold * 0.75f, 0.6f);
        return root;
    }

    [Content("Entities/Juice/chong")]
    public static GameObject Chong()
    {
        var (root, t) = Root("chong");
        var green = MapColors.JuiceGreen;
        for (int i = 0; i < 6; i++)
        {
            float x = -0.11f + (i * 0.042f);
            // Balls 0.042 apart and at least 0.05 across overlap into one body, which thickens
            // towards the head from 0.05 to 0.07. The sine lifts and lowers them by up to 0.02 for
            // the wriggle, and the alternating shade keeps the segments readable.
            Ball("seg", t, new Vector3(x, MathF.Sin(i * 1.1f) * 0.02f, 0f), Vector3.one * (0.05f + (i * 0.004f)), i % 2 == 0 ? green : green * 0.9f, 0.5f);
        }
        Ball("head", t, new Vector3(0.13f, 0.02f, 0f), Vector3.one * 0.075f, green, 0.5f);
        Ball("eyeL", t, new Vector3(0.15f, 0.04f, -0.03f), Vector3.one * 0.02f, MapColors.JuiceEye, 0.6f);
        Ball("eyeR", t, new Vector3(0.15f, 0.04f, 0.03f), Vector3.one * 0.02f, MapColors.JuiceEye, 0.6f);
        Ball("cheek", t, new Vector3(0.16f, 0.012f, -0.032f), Vector3.one * 0.016f, MapColors.JuiceCheek, 0.3f);
        return root;
    }

    [Content("Entities/Juice/fish")]
    public static GameObject Fish()
    {
        var (root, t) = Root("fish");
        var blue = MapColors.JuiceBlue;
        Ball("body", t, Vector3.zero, new Vector3(0.2f, 0.11f, 0.07f), blue, 0.6f);
        // The belly is a touch deeper than the body, 0.072 against 0.07, so it comes through on
        // both flanks instead of being swallowed by it.
        Ball("belly", t, new Vector3(0.01f, -0.02f, 0f), new Vector3(0.15f, 0.06f, 0.072f), MapColors.JuiceCream, 0.5f);
        Box("tailA", t, new Vector3(-0.12f, 0.025f, 0f), new Vector3(0.06f, 0.05f, 0.015f), blue * 0.9f, 0.5f, new Vector3(0f, 0f, 35f));
        Box("tailB", t, new Vector3(-0.12f, -0.025f, 0f), new Vector3(0.06f, 0.05f, 0.015f), blue * 0.9f, 0.5f, new Vector3(0f, 0f, -35f));
        Box("fin", t, new Vector3(0f, 0.06f, 0f), new Vector3(0.06f, 0.035f, 0.01f), blue * 0.9f, 0.5f, new Vector3(0f, 0f, -20f));
        Ball("eye", t, new Vector3(0.065f, 0.015f, -0.032f), Vector3.one * 0.022f, MapColors.JuiceEye, 0.7f);
        return root;
    }

    [Content("Entities/Juice/hotDog")]
    public static GameObject HotDog()
    {
        var (root, t) = Root("hotDog");
        var bun = MapColors.JuiceBun;
        // Capsules stand along y, so both buns and the sausage are turned 90 degrees about z to
        // lie along x. The sausage has the larger y, 0.14 against 0.12, and so sticks out at both
        // ends.
        Part(PrimitiveType.Capsule, "bunA", t, new Vector3(0f, -0.01f, -0.03f), new Vector3(0.06f, 0.12f, 0.05f), bun, 0.3f, new Vector3(0f, 0f, 90f));
        Part(PrimitiveType.Capsule, "bunB", t, new Vector3(0f, -0.01f, 0.03f), new Vector3(0.06f, 0.12f, 0.05f), bun, 0.3f, new Vector3(0f, 0f, 90f));
        Part(PrimitiveType.Capsule, "sausage", t, new Vector3(0f, 0.02f, 0f), new Vector3(0.045f, 0.14f, 0.045f), MapColors.JuiceSausage, 0.6f, new Vector3(0f, 0f, 90f));
        for (int i = 0; i < 5; i++)
        {
            // Turning the strips by 35 degrees one way and then the other makes a zigzag. At y
            // 0.045 they rest on the sausage, whose top is at 0.02 + 0.0225 = 0.0425.
            Box("mustard", t, new Vector3(-0.08f + (i * 0.04f), 0.045f, 0f), new Vector3(0.035f, 0.008f, 0.012f), MapColors.JuiceMustard, 0.4f,
                new Vector3(0f, i % 2 == 0 ? 35f : -35f, 0f));
        }
        return root;
    }

    [Content("Entities/Juice/ice")]
    public static GameObject Ice()
    {
        var (root, t) = Root("ice");
        var ice = MapColors.JuiceIce;
        Box("cubeA", t, new Vector3(-0.045f, -0.03f, 0f), Vector3.one * 0.09f, ice, 0.9f, new Vector3(10f, 20f, 5f));
        Box("cubeB", t, new Vector3(0.05f, -0.03f, 0.01f), Vector3.one * 0.085f, ice * 0.95f, 0.9f, new Vector3(-8f, -15f, 10f));
        Box("cubeC", t, new Vector3(0f, 0.05f, 0f), Vector3.one * 0.08f, ice, 0.9f, new Vector3(15f, 40f, -10f));
        // The highlight repeats cubeC's angles to stay parallel to its faces, so the two rotations
        // have to be changed together.
        Box("shine", t, new Vector3(-0.02f, 0.06f, -0.041f), new Vector3(0.03f, 0.012f, 0.005f), Color.white, 0.9f, new Vector3(15f, 40f, -10f));
        return root;
    }

    [Content("Entities/Juice/jiangbing")]
    public static GameObject Jiangbing()
    {
        var (root, t) = Root("jiangbing");
        var crepe = MapColors.JuiceCrepe;
        var fold = Node("fold", t, Vector3.zero, new Vector3(0f, 0f, 0f));
        Box("layer", fold, new Vector3(0f, -0.02f, 0f), new Vector3(0.24f, 0.03f, 0.13f), crepe, 0.3f);
        Box("top", fold, new Vector3(0f, 0.015f, 0f), new Vector3(0.22f, 0.03f, 0.12f), crepe * 1.02f, 0.3f);
        Box("egg", fold, new Vector3(0f, 0.032f, 0f), new Vector3(0.2f, 0.006f, 0.1f), MapColors.JuiceEgg, 0.3f);
        for (int i = 0; i < 6; i++)
        {
            // The remainder runs 0, 1, 2, 0, 1, 2, giving z -0.03, 0, 0.03 twice over while x
            // moves on: two slanting rows that look scattered yet come out the same on each call.
            Ball("onion", fold, new Vector3(-0.08f + (i * 0.032f), 0.037f, ((i % 3) - 1) * 0.03f), new Vector3(0.018f, 0.008f, 0.018f), MapColors.JuiceLeaf, 0.4f);
        }
        return Tilt(root, 20f);
    }

    [Content("Entities/Juice/liulian")]
    public static GameObject Liulian()
    {
        var (root, t) = Root("liulian");
        var husk = MapColors.JuiceHusk;
        Ball("body", t, Vector3.zero, new Vector3(0.2f, 0.22f, 0.2f), husk, 0.3f);
        for (int i = 0; i < 14; i++)
        {
            // Steps of 2.4 radians, about 137.5 degrees, are close to the golden angle, so the
            // spikes spread around the husk without lining up in columns.
            float a = i * 2.4f;
            // Heights cycle through five levels from -0.08 to 0.08.
            float h = ((i % 5) - 2) * 0.04f;
            // Radius at height h on a sphere of radius about 0.105: 0.105 at the middle and 0.068
            // at h = 0.08, close to the husk's surface. The lower bound keeps the square root off
            // negative numbers should h ever be made larger than the sphere.
            float r = MathF.Sqrt(Math.Max(0.0001f, 0.011f - (h * h)));
            var spike = Part(PrimitiveType.Cube, "spike", t, new Vector3(MathF.Cos(a) * r, h, MathF.Sin(a) * r), Vector3.one * 0.03f, husk * 0.85f, 0.3f);
            // Euler takes degrees while a is in radians, hence the factor 57.3.
            spike.transform.localRotation = Quaternion.Euler(45f, a * 57.3f, 45f);
        }
        Can("stem", t, new Vector3(0f, 0.12f, 0f), new Vector3(0.02f, 0.025f, 0.02f), MapColors.JuiceStemBrown, 0.3f);
        return root;
    }

    [Content("Entities/Juice/money")]
    public static GameObject Money()
    {
        var (root, t) = Root("money");
        var note = MapColors.JuiceNote;
        for (int i = 0; i < 4; i++)
        {
            // Notes 0.012 thick are stacked 0.014 apart, so they never touch. Subtracting 1.5
            // centres the fan on zero, with turns of -6, -2, 2 and 6 degrees.
            Box("note", t, new Vector3(0f, -0.03f + (i * 0.014f), 0f), new Vector3(0.24f, 0.012f, 0.12f), i % 2 == 0 ? note : note * 0.93f, 0.3f,
                new Vector3(0f, (i - 1.5f) * 4f, 0f));
        }
        Box("band", t, new Vector3(0f, 0f, 0f), new Vector3(0.05f, 0.07f, 0.125f), MapColors.JuiceBand, 0.3f);
        Can("mark", t, new Vector3(0.075f, 0.024f, 0f), new Vector3(0.04f, 0.004f, 0.04f), note * 0.75f, 0.3f);
        return Tilt(root, 30f);
    }

    [Content("Entities/Juice/qiaokeli")]
    public static GameObject Qiaokeli()
    {
        var (root, t) = Root("qiaokeli");
        var choc = MapColors.JuiceChocBar;
        Box("bar", t, Vector3.zero, new Vector3(0.2f, 0.025f, 0.12f), choc, 0.4f);
        for (int x = 0; x < 4; x++)
        {
            for (int z = 0; z < 2; z++)
            {
                // The grid is centred on the bar: x runs from -0.0675 to 0.0675 and z is -0.026 or
                // 0.026. Pieces are smaller than their spacing, which leaves grooves 0.007 and
                // 0.008 wide.
                Box("piece", t, new Vector3(-0.0675f + (x * 0.045f), 0.018f, -0.026f + (z * 0.052f)), new Vector3(0.038f, 0.012f, 0.044f), choc * 1.1f, 0.5f);
            }
        }
        // The wrapper starts at x 0.0375 and is slightly taller than the pieces, so it hides the
        // last column completely.
        Box("wrapper", t, new Vector3(0.075f, 0.005f, 0f), new Vector3(0.075f, 0.04f, 0.13f), MapColors.JuiceWrapper, 0.4f);
        // The foil straddles the wrapper's open edge and is 0.001 larger in height and depth,
        // which lets it show as a thin bright line there.
        Box("foil", t, new Vector3(0.035f, 0.006f, 0f), new Vector3(0.008f, 0.041f, 0.131f), MapColors.JuiceFoil, 0.9f);
        return Tilt(root, 30f);
    }

    [Content("Entities/Juice/rou")]
    public static GameObject Rou()
    {
        var (root, t) = Root("rou");
        // The fat is wider than the meat above it and so remains visible as a pale rim; the meat
        // rises to 0.03, and the marbling at 0.029 just breaks its surface.
        Ball("fat", t, Vector3.zero, new Vector3(0.23f, 0.035f, 0.17f), MapColors.JuiceFat, 0.4f);
        Ball("meat", t, new Vector3(0.005f, 0.01f, 0f), new Vector3(0.2f, 0.04f, 0.145f), MapColors.JuiceMeat, 0.5f);
        Ball("marble", t, new Vector3(0.02f, 0.029f, 0.01f), new Vector3(0.06f, 0.006f, 0.02f), MapColors.JuiceMarble, 0.4f);
        Part(PrimitiveType.Capsule, "bone", t, new Vector3(-0.12f, 0f, 0f), new Vector3(0.03f, 0.05f, 0.03f), MapColors.JuiceCream, 0.4f, new Vector3(0f, 0f, 90f));
        Ball("knob", t, new Vector3(-0.17f, 0f, 0.012f), Vector3.one * 0.03f, MapColors.JuiceCream, 0.4f);
        Ball("knob2", t, new Vector3(-0.17f, 0f, -0.012f), Vector3.one * 0.03f, MapColors.JuiceCream, 0.4f);
        return Tilt(root, 35f);
    }

    [Content("Entities/Juice/suan")]
    public static GameObject Suan()
    {
        var (root, t) = Root("suan");
        var skin = MapColors.JuiceSkin;
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            // Six cloves at 60 degree steps stand 0.045 apart but are 0.08 wide, so they merge
            // into a ribbed bulb, with the two shades marking the ribs. The core fills the centre
            // and rises above them.
            Ball("clove", t, new Vector3(MathF.Cos(a) * 0.045f, 0f, MathF.Sin(a) * 0.045f), new Vector3(0.08f, 0.12f, 0.08f), i % 2 == 0 ? skin : skin * 0.96f, 0.4f);
        }
        Ball("core", t, new Vector3(0f, 0.01f, 0f), new Vector3(0.1f, 0.13f, 0.1f), skin, 0.4f);
        Part(PrimitiveType.Capsule, "tip", t, new Vector3(0f, 0.08f, 0f), new Vector3(0.025f, 0.035f, 0.025f), MapColors.JuiceTip, 0.3f);
        Can("root", t, new Vector3(0f, -0.06f, 0f), new Vector3(0.05f, 0.005f, 0.05f), MapColors.JuiceRoot, 0.2f);
        return root;
    }

    [Content("Entities/Juice/tusi")]
    public static GameObject Tusi()
    {
        var (root, t) = Root("tusi");
        var crust = MapColors.JuiceCrust;
        var crumb = MapColors.JuiceCrumb;
        Box("crust", t, new Vector3(0f, -0.02f, 0f), new Vector3(0.19f, 0.16f, 0.035f), crust, 0.3f);
        Ball("crustTopL", t, new Vector3(-0.05f, 0.065f, 0f), new Vector3(0.11f, 0.08f, 0.035f), crust, 0.3f);
        Ball("crustTopR", t, new Vector3(0.05f, 0.065f, 0f), new Vector3(0.11f, 0.08f, 0.035f), crust, 0.3f);
        // The crumb is as thick as the crust but narrower and moved 0.004 forward. It therefore
        // shows at the front inside a border of crust and stays buried at the back. The two balls
        // above it follow the same scheme for the rounded top.
        Box("crumb", t, new Vector3(0f, -0.02f, -0.004f), new Vector3(0.165f, 0.14f, 0.035f), crumb, 0.2f);
        Ball("crumbTopL", t, new Vector3(-0.048f, 0.06f, -0.004f), new Vector3(0.095f, 0.065f, 0.035f), crumb, 0.2f);
        Ball("crumbTopR", t, new Vector3(0.048f, 0.06f, -0.004f), new Vector3(0.095f, 0.065f, 0.035f), crumb, 0.2f);
        Box("butter", t, new Vector3(0f, -0.01f, -0.024f), new Vector3(0.05f, 0.04f, 0.01f), MapColors.JuiceButter, 0.5f, new Vector3(0f, 0f, 12f));
        return root;
    }

    [Content("Entities/Juice/xiangzhao")]
    public static GameObject Xiangzhao()
    {
        var (root, t) = Root("xiangzhao");
        var soap = MapColors.JuiceSoap;
        // These angles lay the capsule along x with its 0.05 side upright and its 0.12 side in
        // depth. The soap's top is then at -0.01 + 0.025 = 0.015, which the heart at 0.017
        // overlaps.
        Part(PrimitiveType.Capsule, "bar", t, new Vector3(0f, -0.01f, 0f), new Vector3(0.12f, 0.1f, 0.05f), soap, 0.7f, new Vector3(90f, 0f, 90f));
        Box("flat", t, new Vector3(0f, -0.01f, 0f), new Vector3(0.16f, 0.05f, 0.1f), soap, 0.7f);
        Ball("heart", t, new Vector3(0f, 0.017f, 0f), new Vector3(0.05f, 0.008f, 0.04f), soap * 1.1f, 0.7f);
        // Each entry is a bubble's x, y and diameter.
        foreach (var (x, y, s) in new[] { (0.05f, 0.06f, 0.04f), (0.09f, 0.1f, 0.03f), (-0.04f, 0.08f, 0.028f), (0.02f, 0.12f, 0.022f) })
        {
            Ball("bubble", t, new Vector3(x, y, 0f), Vector3.one * s, MapColors.JuiceBubble, 0.95f);
        }
        return root;
    }

    [Content("Entities/Juice/xigua")]
    public static GameObject Xigua()
    {
        var (root, t) = Root("xigua");
        var green = MapColors.JuiceGreenDeep;
        Ball("body", t, Vector3.zero, new Vector3(0.25f, 0.2f, 0.2f), green, 0.5f);
        for (int i = 0; i < 6; i++)
        {
            // Each stripe is a thin disc 0.004 larger than the body, so only its edge shows. An
            // edge appears on both sides, so six discs at 30 degree steps give twelve stripes.
            // This relies on the body having the same height and depth, as a turn about x would
            // otherwise sink some of them.
            Ball("stripe", t, Vector3.zero, new Vector3(0.254f, 0.204f, 0.035f), MapColors.JuiceStripe, 0.5f)
                .transform.localRotation = Quaternion.Euler(i * 30f, 0f, 0f);
        }
        Can("stem", t, new Vector3(0.125f, 0.01f, 0f), new Vector3(0.012f, 0.015f, 0.012f), MapColors.JuiceStemOlive, 0.3f, new Vector3(0f, 0f, 90f));
        return root;
    }

    [Content("Entities/Juice/yangcong")]
    public static GameObject Yangcong()
    {
        var (root, t) = Root("yangcong");
        var purple = MapColors.JuicePurple;
        Ball("body", t, Vector3.zero, new Vector3(0.18f, 0.16f, 0.18f), purple, 0.5f);
        // Moved forward and slightly taller but narrower than the body, this lighter skin shows at
        // the front and leaves the darker purple at the sides.
        Ball("layer", t, new Vector3(0f, 0f, -0.01f), new Vector3(0.16f, 0.17f, 0.17f), purple * 1.08f, 0.5f);
        Part(PrimitiveType.Capsule, "tip", t, new Vector3(0f, 0.1f, 0f), new Vector3(0.025f, 0.04f, 0.025f), purple * 0.85f, 0.4f);
        Can("sprout", t, new Vector3(0f, 0.145f, 0f), new Vector3(0.008f, 0.02f, 0.008f), MapColors.JuiceLeaf, 0.3f);
        Can("root", t, new Vector3(0f, -0.082f, 0f), new Vector3(0.04f, 0.006f, 0.04f), MapColors.JuiceRootPale, 0.2f);
        return root;
    }

    [Content("Entities/Juice/pepper")]
    public static GameObject Pepper()
    {
        var (root, t) = Root("pepper");
        var red = MapColors.JuiceRed;
        for (int i = 0; i < 5; i++)
        {
            float x = -0.08f + (i * 0.04f);
            float s = 0.07f - (i * 0.011f);
            // The pepper tapers and droops along x: thickness falls from 0.07 to 0.026, while y
            // drops with the square of i, from 0 to -0.08 at the tip.
            Ball("seg", t, new Vector3(x, -0.01f * i * i * 0.5f, 0f), new Vector3(0.06f, s, s), red, 0.7f);
        }
        Can("cap", t, new Vector3(-0.115f, 0f, 0f), new Vector3(0.05f, 0.012f, 0.05f), MapColors.JuiceLeaf, 0.4f, new Vector3(0f, 0f, 90f));
        Can("stem", t, new Vector3(-0.14f, 0.012f, 0f), new Vector3(0.012f, 0.022f, 0.012f), MapColors.JuiceLeaf, 0.4f, new Vector3(0f, 0f, 60f));
        Ball("shine", t, new Vector3(-0.05f, 0.025f, -0.025f), new Vector3(0.04f, 0.012f, 0.01f), MapColors.JuiceShine, 0.9f);
        return root;
    }

    /// <summary>
    /// Returns the object together with its transform, as callers need the first to return and the
    /// second as parent for the parts. The key passed in matches the last segment of the caller's
    /// content path.
    /// </summary>
    static (GameObject root, Transform t) Root(string key)
    {
        var root = new GameObject(key);
        return (root, root.transform);
    }

    /// <summary>Tips a flat model towards the viewer so its top shows.</summary>
    static GameObject Tilt(GameObject root, float degrees)
    {
        var t = root.transform;
        var holder = new GameObject("tilt").transform;
        holder.SetParent(t, false);
        // The holder was added last, so index 0 is a model part for as long as more than one child
        // remains, and the parts keep their order. Counting down by childCount is needed because
        // each move shortens the list. Passing false keeps each part's local pose, so it turns
        // with the holder.
        while (t.childCount > 1)
        {
            t.GetChild(0).SetParent(holder, false);
        }
        // A negative turn about x leans the top towards -z, where the viewer is. The root itself
        // stays unrotated, so whoever places the model can turn it without losing the tilt.
        holder.localRotation = Quaternion.Euler(-degrees, 0f, 0f);
        return root;
    }
}
