/*
 * Holds the food rows that ItemTemplate copies into its own objects. Liked and Vomit each fill in
 * a common reaction from the food key, while pepper, which has its own effect, animation and face,
 * is written out in full.
 */
namespace Game.tables;

/// <summary>The food rows shared by the food reaction table and its older copy.</summary>
static class ItemRows
{
    public const string HeadBone = "Bip001/Bip001_Pelvis/Bip001_Spine/Bip001_Spine1/Bip001_Neck/Bip001_Head";

    public readonly record struct Row(string key, bool state, string effPoint, string eff, string ani, string face);

    static Row Liked(string key) => new(key, true, "", "", "dance", "");

    /// <summary>
    /// A disliked food has state false and an effect placed at HeadBone; Liked leaves both effect
    /// strings empty.
    /// </summary>
    static Row Vomit(string key) => new(key, false, HeadBone, "VKT530_Vomit", "vomit", "2");

    public static readonly Row[] All =
    [
        Liked("cake"), Liked("doughnuts"), Liked("hamburg"), Liked("steak"), Liked("buding"), Liked("caomei"),
        Liked("ham"), Liked("jichi"), Liked("tang"), Liked("yumi"), Liked("xkcake"),
        Vomit("apple"), Vomit("dasuan"), Vomit("lajiao"), Vomit("mogu"), Vomit("tudou"), Vomit("yangchong"),
        Vomit("lemon"),
        new("pepper", false, HeadBone, "VKT530_Pepper", "pepper", "1"),
        Vomit("banana"), Vomit("feiyu"),
    ];
}
