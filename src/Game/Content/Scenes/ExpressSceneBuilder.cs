/*
 * Builds the parcel scene in code: camera and sun, then an "Express" root holding hallway, door
 * and parcel, with a director that plays the delivery timeline. Build runs the part builders,
 * binds the timeline's tracks to the animators they made, and hands the parts to the Express
 * component before it switches the root on. The clips and the static layout share the same
 * position constants, and the hallway, door and parcel sizes fit each other, so a measure changed
 * in one usually has to change in the others.
 */
using Engine;
using Engine.UI;
using Engine.Timeline;
using static Game.Content.Map.MapKit;
using Game.Content.Map;

namespace Game.Content.Scenes;

/// <summary>
/// The parcel scene: a hallway facing the heroine's front door. The delivery sequence swings the door open
/// (its last track, bound by the scene at run time), slides the parcel in onto the mat and moves the camera
/// close to the parcel's scratch-off cover, under which the furniture's picture waits.
/// </summary>
public static class ExpressSceneBuilder
{
    public const int CoverLayer = 8;

    /// <summary>
    /// The height 0.42 is half the body's 0.84, so the parcel rests on the floor at y 0.
    /// </summary>
    static readonly Vector3 BoxAt = new(0f, 0.42f, 0.55f);
    static readonly Vector3 BoxFrom = new(0f, 0.42f, 4.6f);
    /// <summary>
    /// Build places the camera with the From values and the dolly clip starts from them, so the
    /// view does not jump when the clip begins.
    /// </summary>
    static readonly Vector3 CameraFrom = new(0f, 1.75f, -2.6f);
    static readonly Vector3 CameraTo = new(0f, 1.55f, -2.35f);
    static readonly Vector3 LookFrom = new(0f, 1.2f, 3f);
    static readonly Vector3 LookTo = new(0f, 0.3f, 0.3f);

    public static void Build(Scene scene)
    {
        _ = scene;
        var camera = SceneKit.MainCamera(SceneColors.Dawn, CameraFrom, LookFrom, 46f);
        // Replaces the tag that SceneKit.MainCamera has just set, so it has to come after that
        // call.
        camera.gameObject.tag = "MainCamer";
        camera.gameObject.AddComponent<Animator>();
        SceneKit.Sun();

        var root = new GameObject("Express");
        // Kept inactive while components are added and wired, so their start-up code runs only
        // once the fields and bindings below are set.
        root.SetActive(false);
        Hallway(root.transform);
        var doorRoot = Door(root.transform);
        var (box, icon, icon1, cover) = Parcel(root.transform);

        var director = root.AddComponent<PlayableDirector>();
        var timeline = Delivery();
        director.playableAsset = timeline;
        // Tracks are picked by the order Delivery creates them: 0 the parcel, 1 the camera. Track
        // 2, the door, gets no binding here, so a new track must not be put ahead of these without
        // changing the indexes.
        director.SetGenericBinding(timeline.GetOutputTrack(0), box.GetComponent<Animator>());
        director.SetGenericBinding(timeline.GetOutputTrack(1), camera.GetComponent<Animator>());

        var express = root.AddComponent<Game.meta.Express>();
        express.pd = director;
        express.icon = icon;
        express.icon1 = icon1;
        express.doorRoot = doorRoot;
        express.paintSurface = cover;
        root.SetActive(true);
    }

    /// <summary>Box in, camera close, door open (last, so the scene can bind the door itself).</summary>
    static TimelineAsset Delivery()
    {
        // The clips overlap on purpose of timing: the door turns from 0.2 to 1.4 s, the parcel
        // moves from 0.9 to 2.3 s, and the camera starts at 2.3 s, just as the parcel lands, and
        // ends at 3.4 s.
        var timeline = new TimelineAsset("Delivery");
        var box = timeline.CreateTrack<AnimationTrack>("Parcel");
        var slide = new AnimationClip("parcel_in", 1.4f).LocalPosition("", t =>
        {
            // Cubic ease-out for t from 0 to 1, fast at first and slow at the end. At t = 0.5, e
            // is 0.875, so z is already 4.6 - 4.05 * 0.875, about 1.06, while the hop is at its
            // peak of 0.25. The hop is zero at both ends, so the parcel starts and lands exactly
            // on its two constants.
            var e = 1f - ((1f - t) * (1f - t) * (1f - t));
            var hop = MathF.Sin(t * MathF.PI) * 0.25f;
            return Vector3.Lerp(BoxFrom, BoxAt, e) + new Vector3(0f, hop, 0f);
        });
        box.CreateClip(slide).start = 0.9;

        var cam = timeline.CreateTrack<AnimationTrack>("Camera");
        var dolly = new AnimationClip("camera_in", 1.1f).Custom("", (go, t) =>
        {
            // Smoothstep: the camera starts and stops gently, with e = 0.5 at the halfway point.
            // The position is set before LookAt, because the aim is worked out from where the
            // camera stands.
            var e = t * t * (3f - (2f * t));
            go.transform.position = Vector3.Lerp(CameraFrom, CameraTo, e);
            go.transform.LookAt(Vector3.Lerp(LookFrom, LookTo, e));
        });
        cam.CreateClip(dolly).start = 2.3;

        var door = timeline.CreateTrack<AnimationTrack>("Door");
        var swing = new AnimationClip("door_open", 1.2f).LocalRotation("", t =>
        {
            // Quadratic ease-out to a turn of 105 degrees. Being past a right angle, it leaves the
            // panel's free edge at about x -0.91, beyond the doorway's edge at -0.6 and clear of
            // the parcel, which is 1 wide.
            var e = 1f - ((1f - t) * (1f - t));
            return new Vector3(0f, -105f * e, 0f);
        });
        door.CreateClip(swing).start = 0.2;
        return timeline;
    }

    static void Hallway(Transform root)
    {
        var hall = Node("hall", root, Vector3.zero);
        Box("floor", hall, new Vector3(0f, -0.05f, 0f), new Vector3(6f, 0.1f, 8f), SceneColors.HomeFloor, 0.15f);
        // Nine thin lines from x -2.4 to 2.4 suggest floorboards. Their tops lie 0.002 above the
        // floor, so they do not flicker against it.
        for (int i = -4; i <= 4; i++)
        {
            Box("board", hall, new Vector3(i * 0.6f, 0.001f, 0f), new Vector3(0.015f, 0.002f, 8f), Palette.Butter * 0.8f, 0.1f);
        }
        // The front wall with a doorway 1.2 m wide and 2.2 m high.
        Box("wallLeft", hall, new Vector3(-1.9f, 1.6f, 3f), new Vector3(2.6f, 3.2f, 0.15f), SceneColors.HomeWall, 0.05f);
        Box("wallRight", hall, new Vector3(1.9f, 1.6f, 3f), new Vector3(2.6f, 3.2f, 0.15f), SceneColors.HomeWall, 0.05f);
        // Spans y 2.2 to 3.2, closing the gap above the doorway up to the top of the side walls,
        // whose inner edges are at x -0.6 and 0.6.
        Box("lintel", hall, new Vector3(0f, 2.7f, 3f), new Vector3(1.2f, 1f, 0.15f), SceneColors.HomeWall, 0.05f);
        Box("frameL", hall, new Vector3(-0.64f, 1.1f, 2.92f), new Vector3(0.08f, 2.2f, 0.06f), MapColors.Frame, 0.3f);
        Box("frameR", hall, new Vector3(0.64f, 1.1f, 2.92f), new Vector3(0.08f, 2.2f, 0.06f), MapColors.Frame, 0.3f);
        Box("frameTop", hall, new Vector3(0f, 2.22f, 2.92f), new Vector3(1.36f, 0.08f, 0.06f), MapColors.Frame, 0.3f);
        // Outside: a garden path in the sun.
        Box("garden", hall, new Vector3(0f, -0.06f, 7f), new Vector3(8f, 0.1f, 8f), Palette.MintDeep, 0.1f);
        // The path's top is at 0.005, above both the garden's at -0.01 and the hall floor's at 0,
        // so it stays visible where the three overlap behind the door.
        Box("path", hall, new Vector3(0f, -0.005f, 5.5f), new Vector3(1.1f, 0.02f, 5f), Palette.Cream, 0.1f);
        foreach (var x in new[] { -2.2f, 2.4f })
        {
            Can("trunk", hall, new Vector3(x, 0.6f, 7.5f), new Vector3(0.18f, 0.6f, 0.18f), Palette.Butter * 0.7f, 0.2f);
            Ball("crown", hall, new Vector3(x, 1.6f, 7.5f), new Vector3(1.3f, 1.2f, 1.3f), Palette.MintDeep * 0.85f, 0.2f);
        }
        Can("mat", hall, new Vector3(0f, 0.005f, 0.55f), new Vector3(1.6f, 0.01f, 1.2f), Palette.Pink, 0.1f);
        Box("shelf", hall, new Vector3(-2.1f, 0.5f, 1.4f), new Vector3(0.6f, 1f, 0.5f), Palette.Mint, 0.3f);
        Ball("vase", hall, new Vector3(-2.1f, 1.15f, 1.4f), new Vector3(0.22f, 0.28f, 0.22f), Palette.Lavender, 0.5f);
        Box("hook", hall, new Vector3(2.2f, 1.7f, 2.9f), new Vector3(0.5f, 0.06f, 0.06f), MapColors.Frame, 0.3f);
        Ball("hat", hall, new Vector3(2.1f, 1.6f, 2.85f), new Vector3(0.3f, 0.16f, 0.3f), Palette.Butter, 0.3f);
    }

    /// <summary>The door on its hinge: "doorRoot" at the hinge, its first child the swinging door with an animator.</summary>
    static Transform Door(Transform root)
    {
        // The hinge sits on the doorway's left edge. The panel is centred 0.6 from it and is 1.2
        // wide, so turning the child node swings the panel about that edge while doorRoot stays
        // still.
        var doorRoot = Node("doorRoot", root, new Vector3(-0.6f, 0f, 3f));
        var door = Node("door", doorRoot, Vector3.zero);
        door.gameObject.AddComponent<Animator>();
        Box("panel", door, new Vector3(0.6f, 1.1f, 0f), new Vector3(1.2f, 2.2f, 0.07f), Palette.Lilac, 0.3f);
        Box("inset", door, new Vector3(0.6f, 1.55f, -0.04f), new Vector3(0.8f, 0.7f, 0.02f), Palette.Lavender, 0.3f);
        Box("inset2", door, new Vector3(0.6f, 0.6f, -0.04f), new Vector3(0.8f, 0.7f, 0.02f), Palette.Lavender, 0.3f);
        Ball("knob", door, new Vector3(1.05f, 1.05f, -0.07f), Vector3.one * 0.08f, Palette.Gold, 0.7f);
        return doorRoot;
    }

    /// <summary>The parcel: a cardboard box whose front shows the furniture under a scratch-off cover on layer 8.</summary>
    static (GameObject Box, SpriteRenderer Icon, SpriteRenderer Icon1, Paintable Cover) Parcel(Transform root)
    {
        // Starts where the slide clip begins, so the parcel waits outside until its clip moves it.
        var box = Node("parcel", root, BoxFrom).gameObject;
        box.AddComponent<Animator>();
        var card = SceneColors.ExpressCard;
        Box("body", box.transform, Vector3.zero, new Vector3(1f, 0.84f, 0.8f), card, 0.15f);
        Box("tape", box.transform, new Vector3(0f, 0.421f, 0f), new Vector3(0.18f, 0.01f, 0.82f), Palette.Butter, 0.3f);
        Box("tapeFront", box.transform, new Vector3(0f, 0.3f, -0.401f), new Vector3(0.18f, 0.24f, 0.01f), Palette.Butter, 0.3f);
        Box("window", box.transform, new Vector3(0f, -0.05f, -0.402f), new Vector3(0.78f, 0.58f, 0.01f), Palette.Cream, 0.1f);

        var heart = KitSprites.Get(KitSprites.Heart);
        // The front is layered towards the camera by small steps in z: the window's face at
        // -0.407, the icon at -0.41, the cover at -0.415. Changing that order would show the
        // picture through the foil or hide it behind the window.
        var icon = Node("icon", box.transform, new Vector3(0f, -0.05f, -0.41f)).gameObject.AddComponent<SpriteRenderer>();
        icon.sprite = heart;
        icon.transform.localScale = Vector3.one * 0.4f;
        var icon1 = Node("icon1", box.transform, new Vector3(0.36f, 0.3f, -0.405f)).gameObject.AddComponent<SpriteRenderer>();
        icon1.sprite = heart;
        icon1.transform.localScale = Vector3.one * 0.12f;

        var coverObject = Node("cover", box.transform, new Vector3(0f, -0.05f, -0.415f)).gameObject;
        // Slightly larger than the 0.78 by 0.58 window, so the foil overlaps it by 0.01 on each
        // edge.
        coverObject.transform.localScale = new Vector3(0.8f, 0.6f, 1f);
        coverObject.layer = CoverLayer;
        coverObject.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Quad;
        var material = new Material(Shader.Find("Sprite")!);
        material.SetTexture("_MainTex", Foil());
        coverObject.AddComponent<MeshRenderer>().sharedMaterial = material;
        // The collider uses the same quad that is drawn, so what can be hit matches the foil that
        // is seen.
        coverObject.AddComponent<MeshCollider>().sharedMesh = PrimitiveMeshes.Quad;
        var cover = coverObject.AddComponent<Paintable>();
        return (box, icon, icon1, cover);
    }

    /// <summary>The scratch-off foil: shiny lilac with white question marks and sparkles.</summary>
    static Texture2D Foil()
    {
        // The 4:3 canvas matches the cover's 0.8 by 0.6, so the marks are not stretched.
        var c = new KitCanvas(256, 192);
        // A constant negative distance counts as inside everywhere, so this fills the whole
        // canvas.
        c.Fill((x, y) => -1f, (x, y) =>
        {
            // Stays within 0 to 1 and depends only on x + y, which gives diagonal bands that
            // repeat about every 126 units of that sum.
            var shine = 0.5f + (0.5f * MathF.Sin((x + y) * 0.05f));
            return Color.Lerp(Palette.Lilac, Palette.Lavender, shine);
        });
        foreach (var (cx, cy) in new[] { (64f, 130f), (192f, 62f), (128f, 96f), (40f, 40f), (216f, 150f) })
        {
            // Each question mark is three strokes placed from its centre: the hook, the stem and
            // the dot. The dot reaches down to cy - 27, so a centre needs at least that much room
            // to the canvas edge.
            c.Fill((x, y) => Sdf.Arc(x, y, cx, cy + 12f, 14f, -60f, 200f, 5f), Color.white with { a = 0.85f });
            c.Fill((x, y) => Sdf.Segment(x, y, cx + 6f, cy, cx, cy - 8f, 5f), Color.white with { a = 0.85f });
            c.Fill((x, y) => Sdf.Circle(x, y, cx, cy - 22f, 5f), Color.white with { a = 0.85f });
        }
        return c.ToTexture("parcel_foil");
    }
}
