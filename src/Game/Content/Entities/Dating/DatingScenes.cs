/*
 * Builds the date scenes from primitives, one content key per scene. Cinema, Restaurant and Fair
 * run the same three steps: Scene makes the shared room with camera, couple and kiss point, the
 * method adds its own props, and Finish attaches the Appointment component to the completed root.
 * The camera looks along +z, so a smaller z is nearer to the viewer, and the props are layered by
 * it. RoomBoy stands apart: it returns just the boy's rig under the name "Role", with no room and
 * no Appointment.
 */
using Engine;
using Game.Content.Map;
using Game.Content.Roles;
using Game.meta;
using static Game.Content.Map.MapKit;
using Game.Content.Scenes;

namespace Game.Content.Entities.Dating;

/// <summary>
/// The three date scenes: a cinema foyer, a candle-lit restaurant and an evening fair. Each stands the
/// heroine ("Girl") and the boy ("Boy") face to face, turned a little towards the camera, with "kiss_pos"
/// between their heads, right above the scene's origin.
/// </summary>
public static class DatingScenes
{
    /// <summary>
    /// The camera stands 0.45 above its target and 4.1 in front of it, so it looks down by about 6
    /// degrees. Moving either point shifts the framing of all three scenes.
    /// </summary>
    public static readonly Vector3 CameraAt = new(0f, 1.5f, -4.1f);
    public static readonly Vector3 LookAt = new(0f, 1.05f, 0f);

    /// <summary>Where the kiss shows: between their faces.</summary>
    public static readonly Vector3 KissAt = new(0f, 1.52f, -0.05f);

    /// <summary>
    /// The root object's name repeats the last part of the content key; the other two scenes keep
    /// to this as well.
    /// </summary>
    [Content("Entities/Dating/Dating_0")]
    public static GameObject Cinema()
    {
        var root = Scene("Dating_0", SceneColors.CinemaWall, SceneColors.CinemaCarpet);
        var set = root.transform;
        // The screen glowing behind the doors, and the film posters either side.
        Box("screenFrame", set, new Vector3(0f, 2.55f, 2.45f), new Vector3(1.5f, 0.9f, 0.05f), Palette.Gold, 0.5f);
        // Flat layers need a small step in z or they would flicker: the frame's front face is at
        // 2.425 and the screen's at 2.41, while the back wall's begins at 2.5.
        Part(PrimitiveType.Cube, "screen", set, new Vector3(0f, 2.55f, 2.42f), new Vector3(1.36f, 0.76f, 0.02f), SceneColors.CinemaScreen, 0.1f);
        // The step of 2 skips the middle, giving just -1 and 1: a berry poster on the left and a
        // teal one on the right.
        for (int side = -1; side <= 1; side += 2)
        {
            var poster = Node("poster", set, new Vector3(side * 1.3f, 1.55f, 2.42f));
            Box("frame", poster, Vector3.zero, new Vector3(0.7f, 1.05f, 0.04f), Palette.Gold, 0.5f);
            Box("picture", poster, new Vector3(0f, 0f, -0.02f), new Vector3(0.6f, 0.94f, 0.02f), side < 0 ? SceneColors.Berry : SceneColors.Teal, 0.1f);
            Ball("star", poster, new Vector3(0f, 0.15f, -0.04f), new Vector3(0.3f, 0.3f, 0.05f), Palette.Cream, 0.3f);
            Ring("bulbs", poster, new Vector3(0f, 0.62f, -0.05f), 0.3f, 0.06f, 9, SceneColors.Bulb, 0.6f);
        }
        // The popcorn box on a stand behind them, between their shoulders.
        var stand = Node("popcorn", set, new Vector3(0f, 0f, 0.9f));
        // The y scale of these cans works as half their height, so the stack closes without gaps:
        // pole 0 to 0.9, tray 0.9 to 0.94, box 0.94 to 1.26.
        Can("pole", stand, new Vector3(0f, 0.45f, 0f), new Vector3(0.06f, 0.45f, 0.06f), Palette.Gold, 0.5f);
        Can("tray", stand, new Vector3(0f, 0.92f, 0f), new Vector3(0.36f, 0.02f, 0.36f), Palette.Gold, 0.5f);
        Can("box", stand, new Vector3(0f, 1.1f, 0f), new Vector3(0.2f, 0.16f, 0.2f), SceneColors.Berry, 0.3f);
        // Slightly wider than the box (0.205 against 0.2), so the band shows on its surface
        // instead of vanishing inside.
        Can("stripe", stand, new Vector3(0f, 1.1f, 0f), new Vector3(0.205f, 0.05f, 0.205f), Palette.Cream, 0.3f);
        for (int i = 0; i < 7; i++)
        {
            // The angle is in radians: seven kernels end at 5.4, short of a full turn of 6.28, so
            // the last does not land on the first. Their heights cycle through 1.29, 1.32 and 1.35
            // for an uneven heap.
            float a = i * 0.9f;
            Ball("kernel", stand, new Vector3(MathF.Cos(a) * 0.1f, 1.29f + (i % 3 * 0.03f), MathF.Sin(a) * 0.1f), Vector3.one * 0.1f, Palette.Butter, 0.2f);
        }
        // A velvet rope across the foyer behind them.
        for (int side = 0; side < 2; side++)
        {
            Can("post", set, new Vector3(-1.3f + (side * 2.6f), 0.45f, 0.7f), new Vector3(0.05f, 0.45f, 0.05f), Palette.Gold, 0.6f);
        }
        // Turned 90 degrees about z the can lies along x, and its half length of 1.3 reaches
        // exactly to the posts at -1.3 and 1.3.
        Can("rope", set, new Vector3(0f, 0.82f, 0.7f), new Vector3(0.03f, 1.3f, 0.03f), SceneColors.Berry, 0.3f, new Vector3(0f, 0f, 90f));
        return Finish(root);
    }

    [Content("Entities/Dating/Dating_1")]
    public static GameObject Restaurant()
    {
        var root = Scene("Dating_1", SceneColors.DinnerWall, SceneColors.Parquet);
        var set = root.transform;
        // A window on the night, a hanging lamp and a little table with a candle in front of them.
        Box("windowFrame", set, new Vector3(0f, 2f, 2.45f), new Vector3(1.9f, 1.4f, 0.05f), Palette.Cream, 0.3f);
        Box("night", set, new Vector3(0f, 2f, 2.42f), new Vector3(1.7f, 1.2f, 0.02f), SceneColors.Night, 0.1f);
        Box("bar", set, new Vector3(0f, 2f, 2.4f), new Vector3(0.05f, 1.2f, 0.02f), Palette.Cream, 0.3f);
        Ball("moon", set, new Vector3(0.5f, 2.3f, 2.4f), new Vector3(0.26f, 0.26f, 0.02f), Palette.Butter, 0.2f);
        for (int i = 0; i < 5; i++)
        {
            // The stars zigzag: x runs from -0.7 to 0.42 while y alternates between 1.7 and 2.05,
            // which stays inside the night pane.
            Ball("star", set, new Vector3(-0.7f + (i * 0.28f), 1.7f + (i % 2 * 0.35f), 2.4f), Vector3.one * 0.04f, Palette.Cream, 0.2f);
        }
        Can("cord", set, new Vector3(0f, 3.3f, 0.1f), new Vector3(0.01f, 0.5f, 0.01f), Palette.Ink, 0.2f);
        Part(PrimitiveType.Sphere, "shade", set, new Vector3(0f, 2.75f, 0.1f), new Vector3(0.44f, 0.24f, 0.44f), SceneColors.Bulb, 0.6f);

        // The table stands between the camera and the couple, so its props have to stay low: even
        // the flame ends at 0.98, well under the faces at about 1.5.
        var table = Node("table", set, new Vector3(0f, 0f, -0.55f));
        Can("top", table, new Vector3(0f, 0.74f, 0f), new Vector3(0.6f, 0.02f, 0.6f), Palette.Cream, 0.2f);
        Can("cloth", table, new Vector3(0f, 0.6f, 0f), new Vector3(0.62f, 0.13f, 0.62f), SceneColors.Berry, 0.15f);
        Can("leg", table, new Vector3(0f, 0.3f, 0f), new Vector3(0.06f, 0.3f, 0.06f), Palette.Ink, 0.3f);
        // The plates rest on the table top, which ends at 0.76; the candle starts there too and
        // ends at 0.92, where the flame begins. Moving the top means moving them all.
        Can("plateL", table, new Vector3(-0.16f, 0.765f, 0f), new Vector3(0.16f, 0.005f, 0.16f), Color.white, 0.6f);
        Can("plateR", table, new Vector3(0.16f, 0.765f, 0f), new Vector3(0.16f, 0.005f, 0.16f), Color.white, 0.6f);
        Ball("cake", table, new Vector3(0.16f, 0.8f, 0f), new Vector3(0.08f, 0.05f, 0.08f), Palette.Peach, 0.3f);
        Ball("pasta", table, new Vector3(-0.16f, 0.79f, 0f), new Vector3(0.1f, 0.04f, 0.1f), Palette.Butter, 0.3f);
        Can("candle", table, new Vector3(0f, 0.84f, 0.06f), new Vector3(0.03f, 0.08f, 0.03f), Palette.Cream, 0.3f);
        Ball("flame", table, new Vector3(0f, 0.95f, 0.06f), new Vector3(0.035f, 0.06f, 0.035f), SceneColors.Bulb, 0.8f);
        // Two potted plants frame the window.
        for (int side = -1; side <= 1; side += 2)
        {
            // At 1.25 from the middle, leaves 0.6 wide reach in to 0.95, just the half width of
            // the window frame.
            var plant = Node("plant", set, new Vector3(side * 1.25f, 0f, 1.9f));
            Can("pot", plant, new Vector3(0f, 0.22f, 0f), new Vector3(0.26f, 0.22f, 0.26f), Palette.Peach, 0.3f);
            Ball("leaves", plant, new Vector3(0f, 0.75f, 0f), new Vector3(0.6f, 0.75f, 0.6f), MapColors.Leaf, 0.2f);
        }
        return Finish(root);
    }

    [Content("Entities/Dating/Dating_2")]
    public static GameObject Fair()
    {
        var root = Scene("Dating_2", SceneColors.Dusk, SceneColors.Grass);
        var set = root.transform;
        // The Ferris wheel behind them, a striped stall and a bunch of balloons.
        var wheel = Node("wheel", set, new Vector3(0.3f, 2.75f, 2.3f));
        Ring("rim", wheel, Vector3.zero, 1.3f, 0.1f, 26, Palette.Cream, 0.5f);
        // The wheel is laid out flat in its own x-z plane and then stood up by this turn, which
        // makes local +z point up. The car at 90 degrees, local (0, 0, 1.3), thus hangs 1.3 above
        // the hub, at a height of 4.05.
        wheel.localRotation = Quaternion.Euler(-90f, 0f, 0f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f;
            // A spoke runs through the hub across the full diameter, 2 * 1.3 = 2.6. Box takes
            // degrees, whereas the cars below need radians for Cos and Sin.
            Box("spoke", wheel, Vector3.zero, new Vector3(2.6f, 0.03f, 0.03f), Palette.Cream, 0.4f, new Vector3(0f, a, 0f));
            float r = a * MathF.PI / 180f;
            Box("car", wheel, new Vector3(MathF.Cos(r) * 1.3f, 0f, MathF.Sin(r) * 1.3f), new Vector3(0.26f, 0.18f, 0.2f),
                i % 2 == 0 ? SceneColors.Berry : SceneColors.Teal, 0.4f);
        }
        // The legs lean towards each other: 2.8 long and tilted by 15 degrees, they start at the
        // floor and meet the hub from both sides at a height of about 2.7.
        Box("legL", set, new Vector3(-0.15f, 1.35f, 2.35f), new Vector3(0.08f, 2.8f, 0.08f), Palette.Cream, 0.4f, new Vector3(0f, 0f, -15f));
        Box("legR", set, new Vector3(0.75f, 1.35f, 2.35f), new Vector3(0.08f, 2.8f, 0.08f), Palette.Cream, 0.4f, new Vector3(0f, 0f, 15f));

        var stall = Node("stall", set, new Vector3(-1.05f, 0f, 1.6f));
        Box("counter", stall, new Vector3(0f, 0.5f, 0f), new Vector3(1.1f, 1f, 0.6f), Palette.Cream, 0.2f);
        for (int i = 0; i < 4; i++)
        {
            // Four stripes of 0.275 lie edge to edge and add up to the counter's width of 1.1; a
            // different number needs a new width and a new first x.
            Box("stripe", stall, new Vector3(-0.41f + (i * 0.275f), 1.85f, 0f), new Vector3(0.275f, 0.3f, 0.7f), i % 2 == 0 ? SceneColors.Berry : Color.white, 0.2f);
        }
        // The poles fill the gap between the counter top at 1.0 and the underside of the awning at
        // 1.7.
        Box("roofPoleL", stall, new Vector3(-0.5f, 1.35f, -0.25f), new Vector3(0.05f, 0.7f, 0.05f), Palette.Cream, 0.3f);
        Box("roofPoleR", stall, new Vector3(0.5f, 1.35f, -0.25f), new Vector3(0.05f, 0.7f, 0.05f), Palette.Cream, 0.3f);
        var bear = Node("teddy", stall, new Vector3(0f, 1.15f, 0f));
        Ball("body", bear, Vector3.zero, new Vector3(0.3f, 0.34f, 0.26f), Palette.Peach, 0.2f);
        Ball("head", bear, new Vector3(0f, 0.26f, 0f), Vector3.one * 0.22f, Palette.Peach, 0.2f);
        Ball("earL", bear, new Vector3(-0.09f, 0.36f, 0f), Vector3.one * 0.08f, Palette.Peach, 0.2f);
        Ball("earR", bear, new Vector3(0.09f, 0.36f, 0f), Vector3.one * 0.08f, Palette.Peach, 0.2f);

        var balloons = Node("balloons", set, new Vector3(1.0f, 0f, 0.7f));
        Color[] colors = [SceneColors.Berry, Palette.Butter, SceneColors.Teal, Palette.Lilac];
        for (int i = 0; i < colors.Length; i++)
        {
            // Centres the row on the node: the four balloons come out at -0.27, -0.09, 0.09 and
            // 0.27. The 1.5 is half of the last index, so it depends on the number of colours.
            float x = (i - 1.5f) * 0.18f;
            float y = 2.05f + (i % 2 * 0.2f);
            Ball("balloon", balloons, new Vector3(x, y, 0f), new Vector3(0.26f, 0.32f, 0.26f), colors[i], 0.6f);
            // Length and centre both follow from y so that, before the slight tilt, a string
            // always ends at 0.875 and reaches up to y - 0.075, inside its balloon. For y = 2.05
            // it is 1.1 long around 1.425.
            Box("string", balloons, new Vector3(x * 0.5f, (y * 0.5f) + 0.4f, 0f), new Vector3(0.008f, y - 0.95f, 0.008f), Palette.Cream, 0.2f,
                new Vector3(0f, 0f, -x * 12f));
        }
        return Finish(root);
    }

    /// <summary>The room of a scene: floor, back and side walls, the camera node and the two characters.</summary>
    static GameObject Scene(string name, Color wall, Color floor)
    {
        // The room has no front wall, and the side walls end at z -3, so the camera at z -4.1
        // looks in from outside. The floor's upper face is at 0, the level on which props and
        // characters stand.
        var root = new GameObject(name);
        var set = root.transform;
        Box("floor", set, new Vector3(0f, -0.05f, 1f), new Vector3(9f, 0.1f, 8f), floor, 0.15f);
        Box("backWall", set, new Vector3(0f, 2.5f, 2.6f), new Vector3(9f, 5f, 0.2f), wall, 0.1f);
        Box("leftWall", set, new Vector3(-3.2f, 2.5f, 0f), new Vector3(0.2f, 5f, 6f), wall * 0.94f, 0.1f);
        Box("rightWall", set, new Vector3(3.2f, 2.5f, 0f), new Vector3(0.2f, 5f, 6f), wall * 0.94f, 0.1f);

        var cam = Node("Main Camera", set, CameraAt);
        // Must follow the placing of the node, since the direction is worked out from where the
        // camera stands.
        cam.LookAt(LookAt);
        cam.gameObject.AddComponent<CameraFollow>().fieldOfView = 50f;

        var girl = RoleRig.Heroine();
        girl.name = "Girl";
        // A yaw of 180 would face the camera and -90 the boy; -140 lies between, so her face stays
        // visible. The boy mirrors it with 140.
        PlaceRig(girl, set, new Vector3(0.4f, 0f, 0f), -140f);
        var boy = RoleRig.Other(RoleLook.Boy, "Boy");
        PlaceRig(boy, set, new Vector3(-0.42f, 0f, 0f), 140f);
        Node("kiss_pos", set, KissAt);
        return root;
    }

    /// <summary>
    /// Call this last: Appointment then joins a root that already holds the camera, "Girl", "Boy",
    /// "kiss_pos" and the props.
    /// </summary>
    static GameObject Finish(GameObject root)
    {
        root.AddComponent<Appointment>();
        return root;
    }

    /// <summary>The boy who comes round to the heroine's room to ask her out.</summary>
    [Content(Home.RoomBoyKey)]
    public static GameObject RoomBoy() => RoleRig.Other(RoleLook.Boy, "Role");
}
