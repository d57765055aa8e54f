/*
 * Builds four camera-and-character timelines, each from its own Content-tagged method with a fresh
 * PlotKit. They share one pattern: a shot at the room view, a closer shot aimed at her face, the
 * greeting, a pause for a tap, then the room view again. Neighbouring shots overlap in time, which
 * makes the camera glide between them instead of cutting.
 */
using Engine;
using Engine.Timeline;
using Game.shell;

namespace Game.Content.Playable;

/// <summary>
/// The room's four openings: the heroine greets the player where she stands, each in her own way, and the
/// camera ends on the room view the home menu opens on.
/// </summary>
public static class OpeningPlots
{
    /// <summary>Where she stands when the room loads.</summary>
    public static readonly Vector3 Start = new(0.1f, 0f, -0.5f);

    /// <summary>The talk row of her greetings.</summary>
    const int Greeting = 27;

    /// <summary>The talk row "I'm so bored."</summary>
    const int Bored = 13;

    /// <summary>
    /// Works out to (0.1, 1.3, -0.5); the closer shots aim here through PlotKit.Look.
    /// </summary>
    static Vector3 Face => Start + new Vector3(0f, 1.3f, 0f);

    static Vector3 RoomView => Define.startcpData.p;

    static Vector3 RoomAngles => Define.startcpData.r;

    [Content("Playable/Opening/open1")]
    public static TimelineAsset WakeUp()
    {
        var close = Start + new Vector3(-0.2f, 1.5f, -1.6f);
        // The shots overlap by 0.8 seconds at both joins. The pause clip fills 2.8 to 3.0 and the
        // return shot starts at 3.0, so the camera heads back only after the tap; shift these
        // times together.
        return new PlotKit("open1")
            .Shot(0, 1.4, RoomView, RoomAngles)
            .Shot(0.6, 3.8, close, PlotKit.Look(close, Face))
            .Girl(0.8, "Wake")
            .Sound(0.8, "SFX:005_girl_wakeup1")
            .Girl(2.0, "happy")
            .Say(2.0, Greeting, 4)
            .WaitForTap(2.8)
            .Shot(3.0, 4.6, RoomView, RoomAngles)
            .Done();
    }

    [Content("Playable/Opening/open2")]
    public static TimelineAsset Bored2()
    {
        var side = Start + new Vector3(1.3f, 1.35f, -1.5f);
        return new PlotKit("open2")
            .Shot(0, 1.4, RoomView, RoomAngles)
            .Girl(0.2, "Bored")
            .Say(0.4, Bored, 2)
            .Shot(0.6, 4.2, side, PlotKit.Look(side, Face))
            .Girl(2.6, "happy")
            .Say(2.6, Greeting, 4)
            .WaitForTap(3.2)
            .Shot(3.4, 5.0, RoomView, RoomAngles)
            .Done();
    }

    [Content("Playable/Opening/open3")]
    public static TimelineAsset Cheer()
    {
        // From here the face is 0.4 up and 1.8 ahead, so Look gives a pitch of about -12.5 degrees
        // and a yaw of 0.
        var low = Start + new Vector3(0f, 0.9f, -1.8f);
        return new PlotKit("open3")
            .Shot(0, 1.2, RoomView, RoomAngles)
            .Shot(0.4, 3.6, low, PlotKit.Look(low, Face))
            .Girl(0.6, "success")
            .Sound(0.6, "SFX:002_girl_laugh")
            .Say(1.6, Greeting, 4)
            .Girl(1.8, "good")
            .WaitForTap(2.8)
            .Shot(3.0, 4.4, RoomView, RoomAngles)
            .Done();
    }

    [Content("Playable/Opening/open4")]
    public static TimelineAsset LookAround()
    {
        // The opposite side from open2: the yaw comes out near 41 degrees instead of -41.
        var left = Start + new Vector3(-1.3f, 1.5f, -1.5f);
        return new PlotKit("open4")
            .Shot(0, 1.2, RoomView, RoomAngles)
            .Girl(0.3, "look")
            .Shot(0.4, 3.4, left, PlotKit.Look(left, Face))
            .Girl(1.8, "please")
            .Say(1.8, Greeting, 4)
            .WaitForTap(2.6)
            .Shot(2.8, 4.2, RoomView, RoomAngles)
            .Done();
    }
}
