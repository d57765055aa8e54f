/*
 * Checks the game's synthesised clips against the names in the sound table, then listens to their
 * samples. The table supplies the expected names, so a recipe without a row, or a row without a
 * recipe, fails the first test. Effects are loaded through content, while the repeatability and
 * seam tests call GameClips.Make directly. Data is the common path from a clip to its samples.
 */
using Engine;
using Engine.Audio;
using Game.Boot;
using Game.Content.Audio;
using Game.tables;

namespace Game.Tests.Audio;

public class GameClipsTests
{
    /// <summary>Every clip name the sound table lists, each once.</summary>
    static SortedSet<string> TableClipNames() =>
        new(SoundTemplate.Dic().Values.SelectMany(row => row.Name.Split(':')), StringComparer.Ordinal);

    /// <summary>
    /// Loads the clip first, since a clip starts out with no samples. The buffer holds samples
    /// times channels, because samples counts one channel only.
    /// </summary>
    static float[] Data(AudioClip clip)
    {
        Assert.True(clip.LoadAudioData(), clip.name);
        var data = new float[clip.samples * clip.channels];
        Assert.True(clip.GetData(data, 0));
        return data;
    }

    [Fact]
    public void TheRecipesAreExactlyTheClipsTheSoundTableNames()
    {
        Assert.Contains("bg", TableClipNames());
        Assert.Equal(TableClipNames(), new SortedSet<string>(GameClips.Names, StringComparer.Ordinal));
    }

    [Fact]
    public void EveryEffectIsContentAndShortAudibleDistinctAndQuietAtItsEdges()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var name in TableClipNames().Where(n => n != "bg"))
        {
            var clip = Resources.Load<AudioClip>("Audio/" + name);
            Assert.NotNull(clip);
            // Must come before Data, which loads the clip and would hide samples made too early.
            Assert.Equal(AudioDataLoadState.Unloaded, clip.loadState);
            var data = Data(clip);
            var peak = data.Max(MathF.Abs);
            Assert.True(clip.length is > 0.03f and <= 2f, $"{name}: {clip.length} s");
            Assert.True(peak is > 0.1f and <= Synth.MaxPeak, $"{name}: peak {peak}");
            Assert.True(MathF.Abs(data[0]) < 0.02f && MathF.Abs(data[^1]) < 0.02f, $"{name} clicks at an edge");
            // A fingerprint from every 97th value, rounded to four places. A repeated one fails
            // and names both clips.
            var print = string.Join(",", data.Where((_, i) => i % 97 == 0).Select(v => MathF.Round(v, 4)));
            Assert.False(seen.TryGetValue(print, out var twin), $"{name} sounds the same as {twin}");
            seen[print] = name;
        }
    }

    [Fact]
    public void AClipMadeAgainInALaterWorldHasTheSameSamplesAndStillUnloadsAndLoads()
    {
        float[] first;
        using (new HeadlessHost(new GameSetup(), boot: false))
        {
            first = Data(GameClips.Make("win"));
        }

        // The first host is disposed by now, so equal samples show that nothing depends on the
        // earlier world.
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        var again = GameClips.Make("win");
        Assert.Equal(first, Data(again));
        Assert.True(again.UnloadAudioData());
        Assert.Equal(AudioDataLoadState.Unloaded, again.loadState);
        Assert.Equal(first, Data(again));
    }

    [Fact]
    public void TheBackgroundTuneIsLongAndJoinsItsEndToItsStart()
    {
        var data = Data(GameClips.Make("bg"));
        var clip = GameClips.Make("bg");
        Assert.True(clip.length is >= 12f and <= 30f);
        // Across the seam the wave moves no more than it does between any two neighbouring samples.
        var largestStep = data.Zip(data.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        // Looping plays the first sample straight after the last, so a larger jump here would be
        // heard as a click.
        Assert.True(MathF.Abs(data[0] - data[^1]) <= largestStep);
        Assert.True(data.Max(MathF.Abs) is > 0.2f and <= Synth.MaxPeak);
    }

    [Fact]
    public void ALoopingSourcePlaysTheBackgroundTunePastItsEnd()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        AudioSource source = null!;
        host.Run(() =>
        {
            source = new GameObject("music").AddComponent<AudioSource>();
            source.clip = Resources.Load<AudioClip>("Audio/bg");
            source.loop = true;
            source.Play();
        });
        // Playing one second past the end should leave a looped source near 1 s: a 16 s tune
        // played for 17 s stands at 17 - 16 = 1.
        host.RunFor(source.clip!.length + 1f);
        Assert.True(source.isPlaying);
        Assert.InRange(source.time, 0.5f, 1.5f);
    }
}
