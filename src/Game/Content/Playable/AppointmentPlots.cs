using System.Globalization;
using Engine;
using Engine.Timeline;

namespace Game.Content.Playable;

/// <summary>
/// The three cut-scenes of each date in the room, at its dating spot: "_1" she asks him out and waits for his
/// answer, "_2" she is delighted, "_3" she sulks. The boy stands at her left, as the room places him.
/// </summary>
public static class AppointmentPlots
{
    /// <summary>The heroine's pose at the room's dating spot of a plot id (1001 to 1003).</summary>
    public static Vector3 Spot(int plot) => new(-0.6f + ((plot - 1001) * 1.4f), 0f, -1.6f);

    /// <summary>Where the room stands the visiting boy, from her pose.</summary>
    public static readonly Vector3 BoyOffset = new(0.95f, 0f, 0f);

    [Content("Playable/Appointment/1001_1")]
    public static TimelineAsset Movies1() => Ask(1001, 28);

    [Content("Playable/Appointment/1001_2")]
    public static TimelineAsset Movies2() => Yes(1001, 29);

    [Content("Playable/Appointment/1001_3")]
    public static TimelineAsset Movies3() => No(1001, 30);

    [Content("Playable/Appointment/1002_1")]
    public static TimelineAsset Dinner1() => Ask(1002, 46);

    [Content("Playable/Appointment/1002_2")]
    public static TimelineAsset Dinner2() => Yes(1002, 47);

    [Content("Playable/Appointment/1002_3")]
    public static TimelineAsset Dinner3() => No(1002, 48);

    [Content("Playable/Appointment/1003_1")]
    public static TimelineAsset Fair1() => Ask(1003, 43);

    [Content("Playable/Appointment/1003_2")]
    public static TimelineAsset Fair2() => Yes(1003, 44);

    [Content("Playable/Appointment/1003_3")]
    public static TimelineAsset Fair3() => No(1003, 45);

    /// <summary>The spot camera, then the two of them, then close on her as she asks; it waits for a tap on her question.</summary>
    static TimelineAsset Ask(int plot, int talk)
    {
        var s = new Shots(Spot(plot));
        return new PlotKit(Name(plot, 1))
            .Shot(0, 2.0, s.Wide, Shots.WideAngles)
            .Boy(0.3, "happy")
            .Shot(1.2, 3.6, s.Both, s.BothAngles)
            .Girl(1.6, "standTalk")
            .Shot(2.8, 5.0, s.Her, s.HerAngles)
            .Say(3.2, talk, -1)
            .Girl(3.2, "please")
            .WaitForTap(4.4)
            .Done();
    }

    /// <summary>She jumps for joy, he cheers, and the camera steps back for the walk out.</summary>
    static TimelineAsset Yes(int plot, int talk) =>
        Reply(plot, 2, talk, ("happy", "SFX:001_girl_yeah", "success"), ("good", false));

    /// <summary>She turns cross, he is left puzzled, and she goes back to her room.</summary>
    static TimelineAsset No(int plot, int talk) =>
        Reply(plot, 3, talk, ("angry", "SFX:002_girl_unhappy", "sad"), ("Confused", true));

    /// <summary>Her answer close up with its sound and line, then his reaction, a tap, and the spot's view again.</summary>
    static TimelineAsset Reply(int plot, int step, int talk, (string first, string sound, string then) her, (string trigger, bool closeUp) him)
    {
        var s = new Shots(Spot(plot));
        return new PlotKit(Name(plot, step))
            .Shot(0, 1.8, s.Her, s.HerAngles)
            .Girl(0.2, her.first)
            .Sound(0.2, her.sound)
            .Say(0.4, talk, 3)
            .Shot(1.0, 3.4, him.closeUp ? s.Him : s.Both, him.closeUp ? s.HimAngles : s.BothAngles)
            .Boy(1.4, him.trigger)
            .Girl(2.6, her.then)
            .WaitForTap(3.0)
            .Shot(3.2, 4.4, s.Wide, Shots.WideAngles)
            .Done();
    }

    static string Name(int plot, int step) => plot.ToString(CultureInfo.InvariantCulture) + "_" + step.ToString(CultureInfo.InvariantCulture);

    /// <summary>The camera poses around one spot: the spot's own view, the two of them, her and him close up.</summary>
    readonly struct Shots(Vector3 her)
    {
        public Vector3 Wide => her + new Vector3(0.2f, 1.6f, -3.4f);

        public static Vector3 WideAngles => new(12f, 0f, 0f);

        public Vector3 Both => her + new Vector3(0.48f, 1.45f, -2.4f);

        public Vector3 BothAngles => PlotKit.Look(Both, her + new Vector3(0.48f, 1.2f, 0f));

        public Vector3 Her => her + new Vector3(-0.25f, 1.45f, -1.6f);

        public Vector3 HerAngles => PlotKit.Look(Her, her + new Vector3(0f, 1.3f, 0f));

        public Vector3 Him => her + BoyOffset + new Vector3(0.25f, 1.5f, -1.6f);

        public Vector3 HimAngles => PlotKit.Look(Him, her + BoyOffset + new Vector3(0f, 1.35f, 0f));
    }
}
