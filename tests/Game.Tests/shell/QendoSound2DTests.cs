/*
 * Exercises the static sound API of QendoSound2D inside a SoundHost, which builds a small engine
 * world and, unless told otherwise, a manager in it. Calls that play or stop something go through
 * sound.Run, then RunFrames or RunFor moves the simulated clock, and the test reads the effect
 * table through EffectIds, QueryEffect and IsPlaying. The API and its manager are static state, so
 * a test opens its own host and disposes it before another one is made. The tests cover the life
 * of table entries, muting, the choice of pieces by record, exclusion between sounds, missing
 * clips and effects on other objects.
 */
using Engine;
using Engine.Audio;
using Game.shell;
using Game.TamselBase.settings;

namespace Game.Tests.shell;

public class QendoSound2DTests
{
    /// <summary>
    /// Names of the clip pieces; the play mode test takes the first two or three of them to build a
    /// record.
    /// </summary>
    static readonly string[] PieceNames = ["a", "b", "c"];

    /// <summary>
    /// Lasts 0.01 s, so it is over after a single frame. The property asks SoundHost for a clip at
    /// each read, so tests keep the result in a local when several plays should share it.
    /// </summary>
    static AudioClip Short => SoundHost.Clip("short", 0.01f);

    /// <summary>
    /// Lasts 2 s, long enough to be still sounding when a test stops, pauses or fades it.
    /// </summary>
    static AudioClip Long => SoundHost.Clip("long", 2f);

    /// <summary>
    /// The first two plays make two entries. Later plays take over an idle entry but still draw a
    /// new number, so five plays give 1025 to 1029 while the table ends with just two entries.
    /// </summary>
    [Fact]
    public void EffectIdsCountUpFrom1025AndAreNeverReused()
    {
        using var sound = new SoundHost();
        var ids = new List<int>();
        var clip = Short;
        ids.Add(sound.Run(() => QendoSound2D.PlayEffect(clip, null)));
        ids.Add(sound.Run(() => QendoSound2D.PlayEffect(clip, null)));
        sound.Host.RunFor(0.5);
        ids.Add(sound.Run(() => QendoSound2D.PlayEffect(clip, null)));
        // Stops the newest effect, 1027, at once. Its entry stays and is free for one of the two
        // plays that follow.
        sound.Run(() => QendoSound2D.StopEffect(ids[^1], true));
        sound.Host.RunFor(0.5);
        ids.Add(sound.Run(() => QendoSound2D.PlayEffect(clip, null)));
        ids.Add(sound.Run(() => QendoSound2D.PlayEffect(clip, null)));

        // Sorting matters below because the order in which EffectIds lists its keys is not part of
        // what is tested.
        Assert.Equal([1025, 1026, 1027, 1028, 1029], ids);
        // Two entries were taken over by newer effects; their old ids are gone from the table for good.
        Assert.Equal([1028, 1029], QendoSound2D.EffectIds.Order());
        Assert.False(QendoSound2D.IsPlaying(1025));
        Assert.Null(QendoSound2D.QueryEffect(1027));
    }

    /// <summary>
    /// An ended effect keeps its source for a short grace time before a new effect may take it. The
    /// test pins that time from both sides: one frame after the start is too early, seven frames
    /// after is late enough.
    /// </summary>
    [Fact]
    public void AnEffectThatEndedAMomentAgoIsNotReusedButOneThatEndedLongerAgoIs()
    {
        using var sound = new SoundHost();
        var clip = Short;
        var first = sound.Run(() => QendoSound2D.PlayEffect(clip, null));
        sound.Host.RunFrames(1);
        Assert.False(QendoSound2D.IsPlaying(first));

        // The first clip has ended but is still within its grace time, so this play has to get a
        // second source.
        var second = sound.Run(() => QendoSound2D.PlayEffect(clip, null));
        var firstSource = QendoSound2D.QueryEffect(first)!.Source;
        Assert.NotSame(firstSource, QendoSound2D.QueryEffect(second)!.Source);

        sound.Host.RunFrames(6);
        var third = sound.Run(() => QendoSound2D.PlayEffect(clip, null));
        // The third play receives the source of the first, and the first id leaves the table,
        // which now holds the second and third.
        Assert.Same(firstSource, QendoSound2D.QueryEffect(third)!.Source);
        Assert.Equal([second, third], QendoSound2D.EffectIds.Order());
    }

    /// <summary>
    /// The janitor removes idle entries beyond the first two. Here a and b fill the two permanent
    /// places, so the paused effect and the spare one are both candidates, and pausing is what
    /// protects the former.
    /// </summary>
    [Fact]
    public void APausedEffectIsNeverReusedNorCollectedWhileTheJanitorClearsIdleSpareSources()
    {
        using var sound = new SoundHost();
        var (shortClip, longClip) = (Short, Long);
        var a = sound.Run(() => QendoSound2D.PlayEffect(shortClip, null));
        var b = sound.Run(() => QendoSound2D.PlayEffect(shortClip, null));
        var paused = sound.Run(() => QendoSound2D.PlayEffect(longClip, null));
        var spare = sound.Run(() => QendoSound2D.PlayEffect(longClip, null));
        sound.Run(() => QendoSound2D.PauseEffect(paused));
        var pausedSource = QendoSound2D.QueryEffect(paused)!.Source;
        var spareSource = QendoSound2D.QueryEffect(spare)!.Source;

        // Four seconds outlast the 2 s clip, so the spare effect has ended and been idle long
        // enough to be collected, while the paused one has not moved on.
        sound.Host.RunFor(4);
        Assert.Equal([a, b, paused], QendoSound2D.EffectIds.Order());
        Assert.True(pausedSource && QendoSound2D.QueryEffect(paused)!.IsPause);
        // An engine object converts to false once it is destroyed, so this shows that the source
        // itself is gone and not just its table entry.
        Assert.False(spareSource);

        // A source on pause is not playing either, so a reuse check that looked at that alone
        // would hand it out here and lose the paused sound.
        var next = sound.Run(() => QendoSound2D.PlayEffect(shortClip, null));
        Assert.NotSame(pausedSource, QendoSound2D.QueryEffect(next)!.Source);
        Assert.NotNull(QendoSound2D.QueryEffect(paused));

        sound.Run(() => QendoSound2D.ResumeEffect(paused));
        Assert.True(QendoSound2D.IsPlaying(paused));
    }

    /// <summary>
    /// The first two entries are permanent: after 3 s both clips are long over, yet the ids and
    /// their sources are still there.
    /// </summary>
    [Fact]
    public void WithTwoEntriesTheJanitorLeavesEverythingAlone()
    {
        using var sound = new SoundHost();
        var clip = Short;
        var ids = sound.Run(() => new[] { QendoSound2D.PlayEffect(clip, null), QendoSound2D.PlayEffect(clip, null) });
        var sources = ids.Select(id => QendoSound2D.QueryEffect(id)!.Source).ToList();
        sound.Host.RunFor(3);
        Assert.Equal(ids, QendoSound2D.EffectIds.Order());
        Assert.All(sources, s => Assert.True(s));
    }

    /// <summary>
    /// With three effects playing, the first two entries are permanent and the third is spare.
    /// Stopping the first empties its source but keeps the entry for reuse; stopping the third
    /// removes the entry and destroys its source.
    /// </summary>
    [Fact]
    public void AnImmediateStopKeepsAPermanentEntryAndDropsASpareOne()
    {
        using var sound = new SoundHost();
        var clip = Long;
        var ids = sound.Run(() => Enumerable.Range(0, 3).Select(_ => QendoSound2D.PlayEffect(clip, null)).ToArray());
        var spareSource = QendoSound2D.QueryEffect(ids[2])!.Source;
        sound.Run(() =>
        {
            QendoSound2D.StopEffect(ids[0], true);
            QendoSound2D.StopEffect(ids[2], true);
            // An id that is not in the table must be ignored without an exception and without
            // touching the other effects.
            QendoSound2D.StopEffect(-5, true);
        });
        sound.Host.RunFrames(1);
        Assert.Equal([ids[0], ids[1]], QendoSound2D.EffectIds.Order());
        Assert.False(QendoSound2D.IsPlaying(ids[0]));
        // The permanent entry lets go of its clip, so a stopped effect does not keep the clip
        // referenced.
        Assert.Null(QendoSound2D.QueryEffect(ids[0])!.Source.clip);
        Assert.True(QendoSound2D.IsPlaying(ids[1]));
        Assert.False(spareSource);
    }

    /// <summary>
    /// A stop that is not immediate takes its length from FadeOutTime of the record the effect was
    /// played with, here 0.5 s starting at volume 0.8.
    /// </summary>
    [Fact]
    public void AFadedStopLowersTheVolumeOverTheRecordsFadeOutThenStops()
    {
        using var sound = new SoundHost();
        var clip = Long;
        var id = sound.Run(() => QendoSound2D.PlayEffect(clip, new SoundBaseInfo { Volume = 0.8f, FadeOutTime = 0.5f }));
        var source = QendoSound2D.QueryEffect(id)!.Source;
        Assert.Equal(0.8f, source.volume);
        sound.Run(() => QendoSound2D.StopEffect(id, false));
        sound.Host.RunFor(0.25);
        // Halfway through, a straight fade would stand at 0.4. The wide range accepts a frame of
        // drift or a different curve, but not a volume that has yet to move or is already at zero.
        Assert.InRange(source.volume, 0.2f, 0.6f);
        Assert.True(source.isPlaying);
        // Brings the total to 0.6 s, past the 0.5 s fade, so the source must now be stopped as
        // well as silent.
        sound.Host.RunFor(0.35);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.volume);
    }

    /// <summary>
    /// The two mutes work at different places. Muted effects are refused before an entry exists, so
    /// the caller gets -1; under the global mute they play as usual with an id, and the listener
    /// volume of 0 hides them.
    /// </summary>
    [Fact]
    public void WithEffectsMutedEffectsAreRefusedWhileTheGlobalMuteOnlySilencesTheListener()
    {
        // The setting is stored before the manager is created, so that the manager finds it when
        // it starts. The block ends this host before the second one is opened.
        using (var muted = new SoundHost(beforeManager: () => PlayerPrefs.SetInt("isSound2DMuteSoundEffect", 1)))
        {
            var clip = Short;
            Assert.Equal(-1, muted.Run(() => QendoSound2D.PlayEffect(clip, null)));
            muted.Run(() => QendoSound2D.PlayEffectOneShot(clip, null));
            Assert.Empty(QendoSound2D.EffectIds);
            // A refused one-shot must not sound through the background source either.
            Assert.False(muted.Manager.BackgroundSource.isPlaying);
        }

        using var silent = new SoundHost(beforeManager: () => PlayerPrefs.SetInt("isSound2DMute", 1));
        var played = silent.Run(() => QendoSound2D.PlayEffect(Short, null));
        Assert.Equal(1025, played);
        Assert.Equal(0f, AudioListener.volume);
        // Lifting the mute while the effect is running restores the listener at once, with no
        // frame in between.
        silent.Run(() => QendoSound2D.Mute = false);
        Assert.Equal(1f, AudioListener.volume);
    }

    /// <summary>
    /// Game code may call the API before a manager exists, so playing answers -1, queries answer
    /// false, and the calls without a result return quietly. SetBackgroundFade also leaves a
    /// warning.
    /// </summary>
    [Fact]
    public void WithoutAManagerEveryOperationAnswersNothing()
    {
        using var sound = new SoundHost(manager: false);
        var clip = Short;
        Assert.Equal(-1, sound.Run(() => QendoSound2D.PlayEffect(clip, null)));
        Assert.False(QendoSound2D.IsPlaying(1025));
        sound.Run(() =>
        {
            QendoSound2D.StopAllEffect(true);
            QendoSound2D.PauseBackgroundMusic();
            QendoSound2D.SetBackgroundFade(true, 0.5f);
        });
        Assert.True(sound.Host.Log.Contains("SetBackgroundFade instance is null", LogLevel.Warning));
    }

    /// <summary>
    /// The first manager keeps the Instance. A later one neither replaces it nor adds an audio
    /// source to its own object.
    /// </summary>
    [Fact]
    public void ASecondManagerStaysInert()
    {
        using var sound = new SoundHost();
        var second = sound.Run(() => new GameObject("other").AddComponent<QendoSound2D>());
        Assert.Same(sound.Manager, QendoSound2D.Instance);
        Assert.Null(second.GetComponent<AudioSource>());
    }

    /// <summary>
    /// With the lowest draw, NormalRandom repeats the first piece, whereas NoRepetitionRandom
    /// leaves out the piece just played and so alternates between two. An empty mode behaves as
    /// Sequence and wraps from c back to a.
    /// </summary>
    public static TheoryData<string, int, string> Modes => new()
    {
        // mode, clip pieces, the pieces chosen by six plays with the draws scripted at 0.0 (the lowest choice)
        { "NoRepetitionRandom", 2, "a b a b a b" },
        { "NormalRandom", 2, "a a a a a a" },
        { "", 3, "a b c a b c" },
        { "Sequence", 3, "a b c a b c" },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void PlayByRecordChoosesPiecesAsItsModeSays(string mode, int pieces, string expected)
    {
        using var sound = new SoundHost();
        var names = PieceNames.Take(pieces).ToArray();
        foreach (var n in names)
        {
            sound.Register("Audio/English/" + n, 0.01f);
        }
        // The pieces are joined by colons, so two names become "a:b", and each is looked up below
        // Audio/English/.
        var st = new SoundBaseInfo { Key = "k", Name = string.Join(":", names), PlayMode = mode, Volume = 1f };
        // Supplies a draw for each of the six plays, which makes the random modes predictable.
        Rng.Script(0, 0, 0, 0, 0, 0);
        var chosen = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            var id = sound.Run(() => QendoSound2D.PlaySoundEffect(st));
            chosen.Add(QendoSound2D.QueryEffect(id)!.Source.clip!.name);
            // Lets the 0.01 s piece end before the next play; the clip name has already been read
            // from the entry by then.
            sound.Host.RunFrames(10);
        }
        Assert.Equal(expected, string.Join(" ", chosen));
        // The record's key leads to the entry of its latest play, which is the one with the
        // highest id.
        Assert.Same(QendoSound2D.QueryEffect(QendoSound2D.EffectIds.Max()), QendoSound2D.GetAudioInfo("k"));
    }

    /// <summary>
    /// An index from the caller bypasses the play mode without moving its position. After a by
    /// order, two plays of index 2 give c twice, and the next play by order continues with b.
    /// </summary>
    [Fact]
    public void AnIndexInRangeSelectsItsPieceAndLeavesTheOrderAlone()
    {
        using var sound = new SoundHost();
        foreach (var n in new[] { "a", "b", "c" })
        {
            sound.Register("Audio/English/" + n, 0.01f);
        }
        var st = new SoundBaseInfo { Key = "k", Name = "a:b:c", Volume = 1f };
        Rng.Script(0);
        // Plays the record and returns the name of the clip that ended up on the source; -1 leaves
        // the choice to the mode.
        string Play(int index) => QendoSound2D.QueryEffect(sound.Run(() => QendoSound2D.PlaySoundEffect(st, index)))!.Source.clip!.name;
        Assert.Equal("a", Play(-1));
        Assert.Equal("c", Play(2));
        Assert.Equal("c", Play(2));
        Assert.Equal("b", Play(-1));
    }

    /// <summary>
    /// MutexSoundID makes the new sound give way: it is refused while a listed key is playing.
    /// MutexAndStopSoundID works the other way and stops the listed sounds first. Both are
    /// comma-separated, and keys that are not playing, such as "other" and "none", have no effect.
    /// </summary>
    [Fact]
    public void ExclusionListsRefuseOrStopByKey()
    {
        using var sound = new SoundHost();
        sound.Register("Audio/English/loop", 1f);
        // Loops so that it is still playing whenever the other two records are tried.
        var music = new SoundBaseInfo { Key = "music", Name = "loop", Volume = 1f, IsLoop = true };
        var polite = new SoundBaseInfo { Key = "polite", Name = "loop", Volume = 1f, MutexSoundID = "other,music" };
        var rude = new SoundBaseInfo { Key = "rude", Name = "loop", Volume = 1f, MutexAndStopSoundID = "music,none" };
        var first = sound.Run(() => QendoSound2D.PlaySoundEffect(music));

        Assert.Equal(-1, sound.Run(() => QendoSound2D.PlaySoundEffect(polite)));
        Assert.True(sound.Host.Log.Contains("播放声音失败[被互斥掉了!]: polite", LogLevel.Info));
        Assert.NotEqual(-1, sound.Run(() => QendoSound2D.PlaySoundEffect(rude)));
        Assert.False(QendoSound2D.IsPlaying(first));
        // The same record that was refused before is accepted now, because the music it gives way
        // to has been stopped.
        Assert.NotEqual(-1, sound.Run(() => QendoSound2D.PlaySoundEffect(polite)));
    }

    /// <summary>
    /// Three ways to find no clip: an empty piece in a record, a named piece without a file, and a
    /// direct play by name. Each answers -1 with its own warning and leaves no entry behind.
    /// </summary>
    [Fact]
    public void AMissingPieceOrClipIsReportedAndRefused()
    {
        using var sound = new SoundHost();
        // "x:" splits into x and an empty piece; a draw of 0.99 over two pieces lands on the
        // second, the empty one.
        Rng.Script(0.99);
        Assert.Equal(-1, sound.Run(() => QendoSound2D.PlaySoundEffect(new SoundBaseInfo { Key = "gap", Name = "x:", PlayMode = "NormalRandom" })));
        Assert.True(sound.Host.Log.Contains("没有指定的音效资源-播放失败:gap", LogLevel.Warning));

        Assert.Equal(-1, sound.Run(() => QendoSound2D.PlaySoundEffect(new SoundBaseInfo { Key = "nope", Name = "nope" })));
        // The language folder is tried first and the plain Audio folder second, so the warning
        // names both paths.
        Assert.True(sound.Host.Log.Contains("未找到  Audio Clip :Audio/English/nope 和 Audio/nope", LogLevel.Warning));
        Assert.True(sound.Host.Log.Contains("[AAResourceManager] Trying to get unfetched asset: Audio/nope", LogLevel.Error));
        Assert.Equal(-1, sound.Run(() => QendoSound2D.PlayEffect("nope", null)));
        Assert.True(sound.Host.Log.Contains("QendoSound2D: not found audio clip nope", LogLevel.Warning));
        Assert.Empty(QendoSound2D.EffectIds);
    }

    /// <summary>
    /// The coroutine form cannot return an id to its caller, so the test finds the effect by the
    /// record's key instead.
    /// </summary>
    [Fact]
    public void TheFrameByFrameFormLoadsTheClipsDataFirstAndRecordsTheId()
    {
        using var sound = new SoundHost();
        // A generated clip of 441 samples whose data comes from a callback, which gives the
        // coroutine something to load before playing.
        var generated = AudioClip.Create("gen", 441, 1, AudioMixer.SampleRate, () => new float[441]);
        sound.Content.Register("Audio/English/gen", () => generated);
        var st = new SoundBaseInfo { Key = "k", Name = "gen", Volume = 1f };
        sound.Run(() => sound.Manager.StartCoroutine(QendoSound2D.PlaySoundEffectAsync(st, -1)));
        sound.Host.RunFrames(2);
        Assert.True(sound.Host.Log.Contains("Try Loading Data: Loaded  name: gen", LogLevel.Info));
        Assert.Same(generated, QendoSound2D.GetAudioInfo("k")!.Source.clip);
    }

    /// <summary>
    /// Effects on another object play on that object's own audio sources and stay out of the effect
    /// table, so they are stopped by object and index.
    /// </summary>
    [Fact]
    public void AnEffectOnAnotherObjectUsesItsSourceByIndexAndStopsByIndex()
    {
        using var sound = new SoundHost();
        sound.Register("Audio/English/a", 1f);
        var st = new SoundBaseInfo { Name = "a", Volume = 0.5f, IsLoop = true };
        var sources = sound.Run(() =>
        {
            var thing = new GameObject("thing");
            thing.AddComponent<AudioSource>();
            QendoSound2D.PlaySoundEffect3D(thing, st, 1f, 10f, 0);
            // Index 5 is beyond the one source present. A single new source is added for it, not
            // enough to reach index 5, so the object ends with two.
            QendoSound2D.PlaySoundEffect3D(thing, st, 1f, 10f, 5);
            return thing.GetComponents<AudioSource>();
        });
        Assert.Equal(2, sources.Length);
        Assert.All(sources, s => Assert.True(s.isPlaying && s.loop && s.volume == 0.5f));
        Assert.Empty(QendoSound2D.EffectIds);

        sound.Run(() => QendoSound2D.StopSoundEffect3D(sources[0].gameObject, 1));
        Assert.Equal([true, false], sources.Select(s => s.isPlaying));
        // Index -1 stops all sources of the object.
        sound.Run(() => QendoSound2D.StopSoundEffect3D(sources[0].gameObject, -1));
        Assert.All(sources, s => Assert.False(s.isPlaying));
    }

    /// <summary>
    /// Ids outside the table, here 8 and -1, fall back to Linear.
    /// </summary>
    [Theory]
    [InlineData(0, Engine.Tweening.Ease.Linear)]
    [InlineData(2, Engine.Tweening.Ease.OutCubic)]
    [InlineData(3, Engine.Tweening.Ease.InCubic)]
    [InlineData(4, Engine.Tweening.Ease.OutQuint)]
    [InlineData(5, Engine.Tweening.Ease.InQuint)]
    [InlineData(6, Engine.Tweening.Ease.InOutQuad)]
    [InlineData(7, Engine.Tweening.Ease.InOutQuart)]
    [InlineData(8, Engine.Tweening.Ease.Linear)]
    [InlineData(-1, Engine.Tweening.Ease.Linear)]
    public void CurveIdsMapOntoEases(int id, Engine.Tweening.Ease ease) => Assert.Equal(ease, QendoSound2D.GetEase(id));
}
