/*
 * Builds the charade stage as one tree of plain shapes under a fresh root. Build adds the camera
 * framing, lets Stage, Curtains and Lights hang their scenery on the root, then places the heroine
 * and attaches the level's own component. The scenery, the heroine and the camera's aim all take
 * their depth from Spot, so they move together along z. The camera's position is a separate
 * literal, and the scenery is centred on x = 0 whatever Spot.x holds.
 */
using Engine;
using Game.Content.Roles;
using static Engine.Palette;
using static Game.Content.Map.MapColors;
using static Game.Content.Map.MapKit;

namespace Game.Content.Map;

/// <summary>
/// The charade map: a little theatre stage with curtains, footlights and a spot circle, and the heroine
/// ("Girl/Role") standing in it. The stage shots of the charade table frame her from the stalls.
/// </summary>
public static class GuessTheAction
{
    /// <summary>Where she stands: her feet are a metre below the room's origin, so the stage shots show her whole.</summary>
    public static readonly Vector3 Spot = new(0f, -1f, -8.5f);
    /// <summary>
    /// Enlarges the heroine only; the stage around her is measured in unscaled units.
    /// </summary>
    const float Scale = 1.6f;

    [Content("Map/GuessTheAction")]
    public static GameObject Build()
    {
        var root = new GameObject("GuessTheAction");
        // The camera stands at z -13.8 and aims at Spot.z, -8.5, so it looks along +z from 5.3
        // units in front of her. Moving Spot in depth changes that distance unless this position
        // moves too.
        var camera = root.AddComponent<MapCamera>();
        camera.position = new Vector3(0f, 0.5f, -13.8f);
        camera.lookAt = new Vector3(0f, 0.2f, Spot.z);
        camera.fieldOfView = 60f;

        Stage(root.transform);
        Curtains(root.transform);
        Lights(root.transform);

        // Spot goes on the wrapper node, so scaling happens about her feet and leaves them on the
        // boards. The rig itself sits at the wrapper's origin, turned half round.
        var girl = Node("Girl", root.transform, Spot);
        girl.localScale = Vector3.one * Scale;
        PlaceRig(RoleRig.Heroine(), girl, Vector3.zero, 180f);

        // The full path picks the level's component, which shares its name with this static class;
        // a static class cannot serve as a type argument.
        root.AddComponent<global::Game.levels.GuessTheAction.GuessTheAction>();
        return root;
    }

    static void Stage(Transform root)
    {
        var stage = Node("stage", root, new Vector3(0f, Spot.y, Spot.z));
        // Centred 0.2 below the node and 0.4 thick, so the top surface lies at local y 0, level
        // with her feet.
        Box("boards", stage, new Vector3(0f, -0.2f, 0.5f), new Vector3(9f, 0.4f, 5f), MapColors.GuessTheActionBoards, 0.25f);
        // Fifteen seams from x -4.2 to 4.2 stay inside the boards' edges at 4.5. They rise 0.002
        // above the top, enough not to share a plane with it.
        for (int i = -7; i <= 7; i++)
        {
            Box("seam", stage, new Vector3(i * 0.6f, 0.001f, 0.5f), new Vector3(0.02f, 0.002f, 5f), WoodDark, 0.1f);
        }
        Box("apron", stage, new Vector3(0f, -0.75f, -2.05f), new Vector3(9.2f, 1.1f, 0.1f), MapColors.GuessTheActionVelvetDark, 0.2f);
        Box("trim", stage, new Vector3(0f, -0.02f, -2.02f), new Vector3(9.3f, 0.08f, 0.16f), Butter, 0.5f);
        Box("stalls", stage, new Vector3(0f, -1.3f, -6f), new Vector3(14f, 0.1f, 8f), Floor, 0.1f);
        Can("spotCircle", stage, new Vector3(0f, 0.004f, 0f), new Vector3(2.4f, 0.004f, 2.4f), MapColors.GuessTheActionGlow, 0.1f);

        var back = Node("backdrop", stage, new Vector3(0f, 0f, 2.9f));
        Box("cloth", back, new Vector3(0f, 3.5f, 0f), new Vector3(11f, 8f, 0.1f), MapColors.GuessTheActionBackdrop, 0.05f);
        // A sky of soft stars and a moon behind her.
        var stars = new (float x, float y, float s)[]
        {
            (-3.4f, 4.4f, 0.3f), (-2.1f, 5.6f, 0.22f), (-1.2f, 3.9f, 0.18f), (1.6f, 5.2f, 0.26f),
            (2.8f, 4.1f, 0.2f), (3.6f, 5.9f, 0.3f), (-3.9f, 2.6f, 0.2f), (3.9f, 2.8f, 0.22f),
        };
        foreach (var (x, y, s) in stars)
        {
            // One square turned 45 degrees and one upright make an eight-pointed star. The depths
            // differ by 0.01 so that the two front faces do not coincide and flicker.
            Box("star", back, new Vector3(x, y, -0.07f), new Vector3(s, s, 0.02f), Butter, 0.3f, new Vector3(0f, 0f, 45f));
            Box("star", back, new Vector3(x, y, -0.08f), new Vector3(s, s, 0.02f), Butter, 0.3f);
        }
        Ball("moon", back, new Vector3(-2.6f, 3.1f, -0.08f), new Vector3(0.9f, 0.9f, 0.04f), Frame, 0.2f);
        // This ball has the backdrop's colour and sits 0.02 nearer the camera, so it hides the
        // moon's upper +x side and leaves a crescent. Recolour the cloth and this together.
        Ball("moonShade", back, new Vector3(-2.35f, 3.25f, -0.1f), new Vector3(0.75f, 0.75f, 0.04f), MapColors.GuessTheActionBackdrop, 0.1f);
        for (int i = 0; i < 5; i++)
        {
            Ball("cloud", back, new Vector3(-4f + (i * 2f), 0.55f + ((i % 2) * 0.2f), -0.1f), new Vector3(2.4f, 1.1f, 0.06f), Wainscot, 0.1f);
        }
    }

    static void Curtains(Transform root)
    {
        var frame = Node("curtains", root, new Vector3(0f, Spot.y, Spot.z - 1.6f));
        foreach (var side in new[] { -1f, 1f })
        {
            for (int i = 0; i < 4; i++)
            {
                // The folds step outwards from 2.1 to 3.18 on each side, each 0.05 deeper than the
                // last, with light and dark velvet alternating.
                var fold = Part(PrimitiveType.Capsule, "fold", frame, new Vector3(side * (2.1f + (i * 0.36f)), 3.2f, i * 0.05f),
                    new Vector3(0.55f, 3.6f, 0.3f), i % 2 == 0 ? MapColors.GuessTheActionVelvet : MapColors.GuessTheActionVelvetDark, 0.25f);
                // The sign of side mirrors the tilt: both curtains lean outwards at the top and
                // inwards at the bottom.
                fold.transform.localRotation = Quaternion.Euler(0f, 0f, side * -3f);
            }
            Ball("tieback", frame, new Vector3(side * 2.05f, 1.6f, -0.2f), new Vector3(0.28f, 0.28f, 0.28f), Butter, 0.6f);
        }
        Box("valance", frame, new Vector3(0f, 6.3f, -0.1f), new Vector3(10f, 1.3f, 0.3f), MapColors.GuessTheActionVelvet, 0.25f);
        for (int i = -5; i <= 5; i++)
        {
            // Scallops are 0.95 wide on a 0.9 step, so neighbours overlap slightly and leave no
            // gap along the hem.
            Ball("scallop", frame, new Vector3(i * 0.9f, 5.6f, -0.22f), new Vector3(0.95f, 0.5f, 0.2f), MapColors.GuessTheActionVelvetDark, 0.25f);
            Ball("tassel", frame, new Vector3(i * 0.9f, 5.3f, -0.3f), new Vector3(0.12f, 0.2f, 0.12f), Butter, 0.6f);
        }
    }

    static void Lights(Transform root)
    {
        // World z is -10.35, which is 0.15 behind the boards' front edge at -10.5.
        var foot = Node("footlights", root, new Vector3(0f, Spot.y + 0.06f, Spot.z - 1.85f));
        for (int i = -4; i <= 4; i++)
        {
            Can("cap", foot, new Vector3(i * 0.95f, 0f, 0f), new Vector3(0.22f, 0.06f, 0.22f), WoodDark, 0.4f);
            Ball("bulb", foot, new Vector3(i * 0.95f, 0.09f, 0f), new Vector3(0.16f, 0.16f, 0.16f), MapColors.GuessTheActionGlow, 0.8f);
        }
        // The bulbs are coloured shapes; this point light is what this method adds for lighting.
        // It hangs at (0, 4.5, -13.5), about 7.4 units from Spot and so well within its range of
        // 14.
        var key = Node("stageLight", root, new Vector3(0f, 4.5f, Spot.z - 5f));
        var light = key.gameObject.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = MapColors.GuessTheActionLight;
        light.intensity = 0.7f;
        light.range = 14f;
    }
}
