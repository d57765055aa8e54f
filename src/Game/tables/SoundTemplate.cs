/*
 * Lists the game's sounds as rows that tie a sound key to one or more clip names, with a delay and
 * a loop flag. Build makes the rows through S, which fills in the volume and leaves both mutex
 * lists at their empty default. Key and clip are separate names, so several keys can share a clip:
 * "SFX:004_girl_unhappy" and "SFX:012_girl_unhappy" both name "002_girl_unhappy".
 */
namespace Game.tables;

/// <summary>
/// The game's sounds by key ("SFX:win"). <see cref="Name"/> lists alternative clips joined by ":",
/// one of which is drawn per play.
/// </summary>
public sealed class SoundTemplate : ConfigTable<SoundTemplate>, ITableRow<SoundTemplate>
{
    /// <summary>
    /// A group (Common, BGM or SFX), a colon and a name. Since the key contains ":" itself, the
    /// mutex lists are joined by commas, which keeps the keys in them whole.
    /// </summary>
    public string key = "";
    /// <summary>Sound keys joined by ","; while any of them plays, this one does not start.</summary>
    public string MutexSoundID = "";
    /// <summary>Sound keys joined by ","; stopped before this one starts.</summary>
    public string MutexAndStopSoundID = "";
    /// <summary>
    /// Clip names, without the group prefix that keys have. "bubble01:bubble02:bubble03" gives
    /// three choices, and a name without a colon gives one.
    /// </summary>
    public string Name = "";
    /// <summary>Seconds between the request and the clip's start.</summary>
    public float Delay;
    /// <summary>
    /// True for "BGM:bg" and false for the other rows.
    /// </summary>
    public bool IsLoop;
    /// <summary>
    /// A float field starts at 0, so a row made without S must set this itself; S sets it to 1.
    /// </summary>
    public float Volume;

    /// <summary>
    /// The row's own key goes in unchanged, group prefix included, so a lookup needs "SFX:win" and
    /// not "win".
    /// </summary>
    public static string KeyOf(SoundTemplate row) => row.key;

    /// <summary>
    /// The third argument is the delay in seconds: 0 on most rows, 0.5 on the 001_girl scream, yeah
    /// and eat sounds, and 0.8 on "SFX:012_boy_drink".
    /// </summary>
    public static IEnumerable<SoundTemplate> Build() =>
    [
        S("Common:button", "button", 0, false),
        S("BGM:bg", "bg", 0, true),
        S("SFX:win", "win", 0, false),
        S("SFX:fail", "fail", 0, false),
        S("SFX:light", "light", 0, false),
        S("SFX:platet", "platet", 0, false),
        S("SFX:cut", "cut", 0, false),
        S("SFX:separate", "separate", 0, false),
        S("SFX:bubble", "bubble01:bubble02:bubble03", 0, false),
        S("SFX:001_boy_quorral", "001_boy_quorral", 0, false),
        S("SFX:001_girl_yes", "001_girl_yes", 0, false),
        S("SFX:001_girl_no", "001_girl_no", 0, false),
        S("SFX:001_girl_scream", "001_girl_scream_2:001_girl_scream_3:001_girl_scream_4", 0.5f, false),
        S("SFX:001_girl_yeah", "001_girl_yeah_1:001_girl_yeah_2:001_girl_yeah_3:001_girl_yeah_4", 0.5f, false),
        S("SFX:001_girl_eat", "001_girl_eat", 0.5f, false),
        S("SFX:001_girl_vomit", "001_girl_vomit_1:001_girl_vomit_2", 0, false),
        S("SFX:001_girl_pepper", "001_girl_pepper", 0, false),
        S("SFX:001_girl_weep", "001_girl_weep", 0, false),
        S("SFX:001_girl_happy", "001_girl_happy", 0, false),
        S("SFX:002_girl_quorral", "002_girl_quorral", 0, false),
        S("SFX:002_boy_yes", "002_boy_yes", 0, false),
        S("SFX:002_boy_no", "002_boy_no", 0, false),
        S("SFX:002_boy_eat", "002_boy_eat", 0, false),
        S("SFX:002_boy_vomit", "002_boy_vomit_1:002_boy_vomit_2", 0, false),
        S("SFX:002_boy_pepper", "002_boy_pepper", 0, false),
        S("SFX:002_girl_unhappy", "002_girl_unhappy", 0, false),
        S("SFX:002_girl_yeah", "002_girl_yeah", 0, false),
        S("SFX:002_girl_weep", "002_girl_weep", 0, false),
        S("SFX:002_girl_laugh", "002_girl_laugh", 0, false),
        S("SFX:001_boy_scream", "001_boy_scream_1:001_boy_scream_2:001_boy_scream_3:001_boy_scream_4", 0, false),
        S("SFX:001_boy_yeah", "001_boy_yeah_1:001_boy_yeah_2:001_boy_yeah_3:001_boy_yeah_4", 0, false),
        S("SFX:003_girl_win", "001_girl_yeah_4", 0, false),
        S("SFX:003_girl_lose", "001_girl_scream_3", 0, false),
        S("SFX:004_girl_unhappy", "002_girl_unhappy", 0, false),
        S("SFX:004_girl_happy", "001_girl_yeah_1:001_girl_yeah_4", 0, false),
        S("SFX:005_girl_wakeup1", "002_girl_unhappy", 0, false),
        S("SFX:005_girl_wakeup2", "001_girl_scream_2", 0, false),
        S("SFX:012_blender", "012_blender", 0, false),
        S("SFX:012_fly", "012_fly01:012_fly02", 0, false),
        S("SFX:012_pourwater", "012_pourwater", 0, false),
        S("SFX:012_boy_drink", "012_drink", 0.8f, false),
        S("SFX:012_boy_vomit", "002_boy_vomit_1:002_boy_vomit_2", 0, false),
        S("SFX:012_boy_yeah", "001_boy_yeah_1:001_boy_yeah_2:001_boy_yeah_3:001_boy_yeah_4", 0, false),
        S("SFX:012_girl_yeah", "002_girl_yeah", 0, false),
        S("SFX:012_girl_unhappy", "002_girl_unhappy", 0, false),
        S("SFX:012_girl_gasp", "012_girl_gasp01:012_girl_gasp02", 0, false),
        S("SFX:012_end_girl_happy", "002_girl_laugh", 0, false),
        S("SFX:012_end_girl_unhappy", "002_girl_unhappy", 0, false),
        S("SFX:012_girl_talk", "001_girl_yeah_3", 0, false),
    ];

    /// <summary>No row uses the mutex lists, and every row plays at full volume.</summary>
    static SoundTemplate S(string key, string name, float delay, bool isLoop) =>
        new() { key = key, Name = name, Delay = delay, IsLoop = isLoop, Volume = 1 };
}
