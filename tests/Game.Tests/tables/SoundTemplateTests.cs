/*
 * Checks the sound table of SoundTemplate, whose keys join a group and a name, as in "SFX:win".
 * Sample rows pin the clips, delay and loop flag, while checks over the whole dictionary hold the
 * other columns to one value and name the exceptions. The remaining tests cover finding a row by
 * its joined key or by its parts, and listing a group.
 */
using Game.tables;

namespace Game.Tests.tables;

public sealed class SoundTemplateTests
{
    /// <summary>
    /// A name cell can hold several clips joined by colons, and they need not resemble the key:
    /// "SFX:003_girl_win" holds "001_girl_yeah_4".
    /// </summary>
    [Theory]
    [InlineData("Common:button", "button", 0f, false)]
    [InlineData("BGM:bg", "bg", 0f, true)]
    [InlineData("SFX:win", "win", 0f, false)]
    [InlineData("SFX:platet", "platet", 0f, false)]
    [InlineData("SFX:bubble", "bubble01:bubble02:bubble03", 0f, false)]
    [InlineData("SFX:001_girl_scream", "001_girl_scream_2:001_girl_scream_3:001_girl_scream_4", 0.5f, false)]
    [InlineData("SFX:001_girl_yeah", "001_girl_yeah_1:001_girl_yeah_2:001_girl_yeah_3:001_girl_yeah_4", 0.5f, false)]
    [InlineData("SFX:001_girl_eat", "001_girl_eat", 0.5f, false)]
    [InlineData("SFX:002_boy_vomit", "002_boy_vomit_1:002_boy_vomit_2", 0f, false)]
    [InlineData("SFX:001_boy_scream", "001_boy_scream_1:001_boy_scream_2:001_boy_scream_3:001_boy_scream_4", 0f, false)]
    [InlineData("SFX:003_girl_win", "001_girl_yeah_4", 0f, false)]
    [InlineData("SFX:004_girl_happy", "001_girl_yeah_1:001_girl_yeah_4", 0f, false)]
    [InlineData("SFX:012_boy_drink", "012_drink", 0.8f, false)]
    [InlineData("SFX:012_girl_gasp", "012_girl_gasp01:012_girl_gasp02", 0f, false)]
    [InlineData("SFX:012_girl_talk", "001_girl_yeah_3", 0f, false)]
    public void SoundsHoldTheirClipsDelayAndLoop(string key, string name, float delay, bool isLoop)
    {
        var row = SoundTemplate.Tem(key);

        Assert.NotNull(row);
        // The tuple compares delays exactly, with no tolerance, so the cell for 0.8 must give the
        // same float as the literal 0.8f.
        Assert.Equal((key, name, delay, isLoop), (row.key, row.Name, row.Delay, row.IsLoop));
    }

    [Fact]
    public void EverySoundPlaysAtFullVolumeWithoutMutexLists()
    {
        Assert.All(SoundTemplate.Dic().Values, r => Assert.Equal(("", "", 1f), (r.MutexSoundID, r.MutexAndStopSoundID, r.Volume)));
    }

    [Fact]
    public void OnlyFourSoundsWaitAndOnlyTheMusicLoops()
    {
        var rows = SoundTemplate.Dic().Values;

        // The expected keys stand in table order, so a new delayed sound has to be added here at
        // its matching position.
        Assert.Equal(
            ["SFX:001_girl_scream", "SFX:001_girl_yeah", "SFX:001_girl_eat", "SFX:012_boy_drink"],
            rows.Where(r => r.Delay != 0).Select(r => r.key));
        Assert.Equal(["BGM:bg"], rows.Where(r => r.IsLoop).Select(r => r.key));
    }

    [Fact]
    public void GroupAndNamePartsFindTheJoinedKey()
    {
        Assert.Same(SoundTemplate.Tem("SFX:win"), SoundTemplate.Tem("SFX", "win"));
        // Lookup respects case, and the next check shows that a name without its group finds
        // nothing.
        Assert.Null(SoundTemplate.Tem("SFX:Win"));
        Assert.Null(SoundTemplate.Tem("win"));
    }

    [Fact]
    public void ListingByGroupKeepsTableOrderAndWholeParts()
    {
        var sfx = SoundTemplate.Lis("SFX");

        Assert.Equal(47, sfx.Count);
        Assert.Equal(("SFX:win", "SFX:fail"), (sfx[0].key, sfx[1].key));
        Assert.Equal("SFX:012_girl_talk", sfx[^1].key);
        // The 47 listed rows are all that follow the first two, "Common:button" and "BGM:bg", so a
        // row of another group placed among them would fail.
        Assert.Equal(SoundTemplate.Dic().Values.Skip(2), sfx);
        Assert.Equal(["BGM:bg"], SoundTemplate.Lis("BGM").Select(r => r.key));
        Assert.Equal(["SFX:cut"], SoundTemplate.Lis("SFX", "cut").Select(r => r.key));
        // "SF" begins the text "SFX" but is not a whole group, so it must match no row.
        Assert.Empty(SoundTemplate.Lis("SF"));
    }
}
