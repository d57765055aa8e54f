/*
 * Builds one furniture item that is both the room's left and back walls and the window hung on the
 * left one. Build first adds the two slabs as a single mesh, then a turned Window node under which
 * glass, frame and trimmings are laid out in the window's own axes. The level sets the window's
 * width and switches on extras, which add up from tier to tier. Build only adds children and
 * removes none, so a caller changing level must start from a cleared parent.
 */
using Engine;
using Game.Content.Map;
using static Game.Content.Map.MapKit;

namespace Game.Content.Entities.Furniture;

/// <summary>
/// The window item, which is also the room's back walls: its first renderer is the left and back wall in
/// one mesh whose material 0 carries the wallpaper; the window sits on the left wall, looking into the room (+x).
/// </summary>
internal static class WindowWall
{
    /// <summary>The wall slabs relative to the window's slot: the left wall, then the back wall.</summary>
    static readonly (Vector3 centre, Vector3 size)[] walls =
    [
        (new Vector3(-0.1f, 2.25f, -1.055f), new Vector3(0.2f, 4.5f, 9.89f)),
        (new Vector3(5.065f, 2.25f, 3.99f), new Vector3(10.53f, 4.5f, 0.2f)),
    ];

    public static void Build(Transform t, FurnitureLook look, int level)
    {
        // Walls is added before Window, so under an empty parent a search for renderers in child
        // order meets the wall mesh first.
        var wall = new GameObject("Walls");
        wall.transform.SetParent(t, false);
        wall.AddComponent<MeshFilter>().sharedMesh = Walls();
        wall.AddComponent<MeshRenderer>().sharedMaterials = [RoomSurfaces.Finish(null)];

        // The -90 degree yaw turns local -z to the room's +x: below, a more negative z means
        // further into the room, and local x runs along the wall.
        var w = Node("Window", t, new Vector3(0.02f, 2.7f, 0f), new Vector3(0f, -90f, 0f));
        bool twin = level >= 4;
        // Up to level 3 the width is 1.5, at 4 and 5 it is 2.2, from 6 on 2.6. The parts below are
        // placed from it.
        float width = level >= 6 ? 2.6f : twin ? 2.2f : 1.5f, height = 1.5f;
        Box("Glass", w, new Vector3(0f, 0f, 0f), new Vector3(width, height, 0.02f), MapColors.WindowSky, 0.9f);
        Ball("Cloud", w, new Vector3(-width * 0.2f, height * 0.18f, -0.02f), new Vector3(0.5f, 0.22f, 0.02f), Palette.White, 0.3f);
        Ball("Cloud", w, new Vector3(width * 0.25f, -height * 0.05f, -0.02f), new Vector3(0.4f, 0.18f, 0.02f), Palette.White, 0.3f);
        Ball("Sun", w, new Vector3(width * 0.3f, height * 0.3f, -0.02f), new Vector3(0.26f, 0.26f, 0.02f), MapColors.WindowSun, 0.3f);
        var frame = level >= 2 ? look.Wood : Palette.White;
        Box("Top", w, new Vector3(0f, height / 2f, -0.04f), new Vector3(width + 0.16f, 0.1f, 0.08f), frame, 0.4f);
        Box("Bottom", w, new Vector3(0f, -height / 2f, -0.04f), new Vector3(width + 0.16f, 0.1f, 0.08f), frame, 0.4f);
        Box("Left", w, new Vector3(-width / 2f, 0f, -0.04f), new Vector3(0.1f, height, 0.08f), frame, 0.4f);
        Box("Right", w, new Vector3(width / 2f, 0f, -0.04f), new Vector3(0.1f, height, 0.08f), frame, 0.4f);
        Box("Bar", w, new Vector3(0f, 0f, -0.04f), new Vector3(0.06f, height, 0.06f), frame, 0.4f);
        Box("Bar", w, new Vector3(0f, 0f, -0.04f), new Vector3(width, 0.06f, 0.06f), frame, 0.4f);
        Box("Sill", w, new Vector3(0f, (-height / 2f) - 0.08f, -0.14f), new Vector3(width + 0.3f, 0.07f, 0.3f), Palette.White, 0.4f);
        if (level >= 3)
        {
            Ball("Arch", w, new Vector3(0f, height / 2f, -0.01f), new Vector3(width, 0.7f, 0.02f), MapColors.WindowSky, 0.9f);
            // The rim lies 0.01 behind the arch and is 0.12 taller, so a 0.06 band of it shows
            // above the sky.
            Ball("ArchRim", w, new Vector3(0f, height / 2f, 0f), new Vector3(width + 0.16f, 0.82f, 0.02f), frame, 0.4f);
            for (int i = 0; i < 4; i++)
            {
                // The four blooms keep 0.25 from each end; at width 1.5 they stand at x -0.5,
                // -0.17, 0.17 and 0.5.
                Ball("Bloom", w, new Vector3(-width / 2f + 0.25f + (i * (width - 0.5f) / 3f), (-height / 2f) + 0.05f, -0.2f), Vector3.one * 0.18f,
                    i % 2 == 0 ? look.Accent : look.Main, 0.4f);
            }
        }
        if (level >= 2)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                Box("Curtain", w, new Vector3(side * ((width / 2f) + 0.15f), 0.1f, -0.12f), new Vector3(0.45f, height + 0.5f, 0.06f), look.Accent, 0.2f);
                Ball("Tie", w, new Vector3(side * ((width / 2f) + 0.15f), -0.2f, -0.16f), new Vector3(0.5f, 0.12f, 0.1f), look.Main, 0.3f);
            }
            Can("Rod", w, new Vector3(0f, (height / 2f) + 0.42f, -0.12f), new Vector3(0.04f, (width / 2f) + 0.5f, 0.04f), look.Wood, 0.5f, new Vector3(0f, 0f, 90f));
        }
        if (level >= 6)
        {
            for (int i = 0; i < 11; i++)
            {
                // The string sags by a half sine: with height 1.5 the end bulbs hang at y 1.0 and
                // the middle one at 0.85, in front of the curtains.
                Ball("Light", w, new Vector3(-width / 2f + (i * width / 10f), (height / 2f) + 0.25f - (MathF.Sin(i / 10f * MathF.PI) * 0.15f), -0.16f),
                    Vector3.one * 0.08f, MapColors.FurnitureBulb, 0.9f);
            }
        }
    }

    static Mesh Walls() => RoomSurfaces.Boxes("BackWalls", walls);
}
