/*
 * Checks the background music calls of QendoSound2D on the manager's one background source: start,
 * stop, pause, dulling, mute and fades. Most tests fetch the "bg" clip first, then make each call
 * inside sound.Run and let the host's clock move the playback on. The calls share state, such as
 * the name of the last tune and a saved volume, so what one call does depends on those made before
 * it.
 */
using Engine;
using Engine.Audio;
using Game.shell;
using Game.TamselBase.settings;

namespace Game.Tests.shell;

public class QendoSound2DBackgroundTests
{
    /// <summary>Fetches "Audio/bg" into the asset cache, as start-up does.</summary>
    static void FetchBackground(SoundHost sound)
    {
        // The task is started inside Run but finishes only as frames pass, so it is kept outside
        // the lambda and polled.
        Task<AudioClip?>? load = null;
        sound.Run(() => load = AAResourceManager.Instance.LoadAssetAsync<AudioClip>("Audio/bg"));
        sound.Host.RunUntil(() => load!.IsCompleted, 30, "the background clip to be fetched");
    }

    static SoundBaseInfo Record(string name) => new() { Key = name, Name = name, Volume = 1f };

    /// <summary>
    /// The name of the last tune decides whether a request restarts the music. Asking for "bg"
    /// again leaves the position alone; stopping empties the name, so the next request starts from
    /// 0.
    /// </summary>
    [Fact]
    public void TheSameClipNameDoesNotRestartTheMusicButAfterAStopItDoes()
    {
        using var sound = new SoundHost();
        FetchBackground(sound);
        var bg = sound.Manager.BackgroundSource;
        sound.Run(() => QendoSound2D.PlayBackground(Record("bg")));
        sound.Host.RunFor(1);
        Assert.True(bg.isPlaying && bg.loop);
        Assert.Equal(1f, bg.volume);
        var time = bg.time;
        Assert.InRange(time, 0.9f, 1.1f);

        sound.Run(() => QendoSound2D.PlayBackgroundMusic("bg", Record("bg")));
        // No frame has run since the position was read, so it must match exactly; a restart would
        // show 0.
        Assert.Equal(time, bg.time);
        Assert.Equal(1, sound.Host.Log.Entries.Count(e => e.Message == "PlayBackgroundMusic Audio/bg"));

        sound.Run(QendoSound2D.StopBackgroundMusic);
        Assert.Equal("", QendoSound2D.LastPlayingBgMusicName);
        sound.Host.RunFrames(2);
        Assert.False(bg.isPlaying);
        sound.Run(() => QendoSound2D.PlayBackgroundMusic("bg", Record("bg")));
        Assert.True(bg.isPlaying);
        Assert.Equal(0f, bg.time);
    }

    [Fact]
    public void TheBackgroundTuneLoopsOnThroughItsEnd()
    {
        using var sound = new SoundHost();
        FetchBackground(sound);
        sound.Run(() => QendoSound2D.PlayBackground(Record("bg")));
        var bg = sound.Manager.BackgroundSource;
        // Half a second past the clip's end, the position has wrapped round to about 0.5 s.
        sound.Host.RunFor(bg.clip!.length + 0.5);
        Assert.True(bg.isPlaying);
        Assert.InRange(bg.time, 0.3f, 0.7f);
    }

    /// <summary>
    /// A failed search must change nothing: the name stays "bg", so a later request for "bg" still
    /// counts as the tune already playing.
    /// </summary>
    [Fact]
    public void AClipThatCannotBeFoundLeavesTheMusicAsItWas()
    {
        using var sound = new SoundHost();
        FetchBackground(sound);
        sound.Run(() => QendoSound2D.PlayBackgroundMusic("bg", Record("bg")));
        sound.Run(() => QendoSound2D.PlayBackgroundMusic("nothing", Record("nothing")));
        Assert.True(sound.Host.Log.Contains("QendoSound2D: not found audio clip nothing", LogLevel.Info));
        Assert.Equal("bg", QendoSound2D.LastPlayingBgMusicName);
        Assert.Equal("bg", sound.Manager.BackgroundSource.clip!.name);
        Assert.True(sound.Manager.BackgroundSource.isPlaying);
    }

    [Fact]
    public void TheLanguageFolderIsAskedFirstAndAnOtherClipReplacesTheCurrentOne()
    {
        using var sound = new SoundHost(SystemLanguage.Chinese);
        // "theme" is registered only in the Chinese folder, so it can play only if that folder is
        // searched.
        sound.Register("Audio/Chinese/theme", 3f);
        FetchBackground(sound);
        sound.Run(() => QendoSound2D.PlayBackgroundMusic("bg", Record("bg")));
        sound.Run(() => QendoSound2D.PlayBackgroundMusic("theme", Record("theme")));
        Assert.Equal("theme", sound.Manager.BackgroundSource.clip!.name);
        Assert.Equal("Audio/Chinese/", QendoSound2D.LocalizationAudioPath);
    }

    [Fact]
    public void WithTheBackgroundMutedANewClipStartsMuted()
    {
        // The setting is stored before the manager exists, because the manager applies it to its
        // source when it starts.
        using var sound = new SoundHost(beforeManager: () => PlayerPrefs.SetInt("isSound2DMuteBackground", 1));
        var bg = sound.Manager.BackgroundSource;
        Assert.True(bg.mute);
        // Unmuting the source by hand leaves the stored setting as it is, so the last check shows
        // that starting a clip applies the setting again.
        sound.Run(() => bg.mute = false);
        FetchBackground(sound);
        sound.Run(() => QendoSound2D.PlayBackgroundMusic("bg", Record("bg")));
        Assert.True(bg.mute);
    }

    [Fact]
    public void PauseHoldsTheMusicAndAOneShotOnItWhileResumeContinuesBoth()
    {
        using var sound = new SoundHost();
        FetchBackground(sound);
        var bg = sound.Manager.BackgroundSource;
        sound.Run(() => QendoSound2D.PlayBackgroundMusic("bg", Record("bg")));
        sound.Host.RunFor(0.5);
        sound.Run(() =>
        {
            QendoSound2D.PlayEffectOneShot(SoundHost.Clip("ding", 0.5f), null);
            QendoSound2D.PauseBackgroundMusic();
        });
        // The position must stand still for the whole second of pause and go on from there after
        // the resume. Unlike a stop, a pause keeps the remembered name.
        var time = bg.time;
        sound.Host.RunFor(1);
        Assert.False(bg.isPlaying);
        Assert.Equal(time, bg.time);
        sound.Run(QendoSound2D.ResumeBackgroundMusic);
        sound.Host.RunFor(0.5);
        Assert.True(bg.isPlaying);
        Assert.InRange(bg.time, time + 0.4f, time + 0.6f);
        Assert.Equal("bg", QendoSound2D.LastPlayingBgMusicName);
    }

    /// <summary>
    /// With false as the first argument a low-pass filter is added and its cutoff comes down to
    /// 800; with true the volume is lowered directly and the old one saved for the undo.
    /// </summary>
    [Fact]
    public void DullingByVolumeOrFilterAndUndoingIt()
    {
        using var sound = new SoundHost();
        var bg = sound.Manager.BackgroundSource;
        sound.Run(() => QendoSound2D.SetBackgroundFade(false, 0.2f));
        sound.Host.RunFor(0.5);
        var filter = bg.GetComponent<AudioLowPassFilter>();
        Assert.NotNull(filter);
        Assert.Equal(800f, filter.cutoffFrequency, 1);

        // Only the filter form has run, so no volume was saved: undoing leaves the music at 0.
        sound.Run(QendoSound2D.RemoveBackgroundFade);
        // The removed filter is gone only after a frame has run.
        sound.Host.RunFrames(1);
        Assert.False(bg.GetComponent<AudioLowPassFilter>());
        Assert.Equal(0f, bg.volume);

        sound.Run(() =>
        {
            QendoSound2D.SetBackgroundMusicVolume(0.9f);
            // This form saves the 0.9 set just before it, so the undo has a volume to return to.
            QendoSound2D.SetBackgroundFade(true, 0.3f);
        });
        Assert.Equal(0.3f, bg.volume);
        sound.Run(QendoSound2D.RemoveBackgroundFade);
        Assert.Equal(0.9f, bg.volume);
    }

    [Fact]
    public void AFadingPauseEndsPausedAtTheVolumeItHad()
    {
        using var sound = new SoundHost();
        FetchBackground(sound);
        var bg = sound.Manager.BackgroundSource;
        // FadePauseBackgroundMusic gets 0 below, yet the fade still takes time. It fits the
        // record's FadeOutTime of 0.5 s: partly down at 0.25 s, paused by 0.6 s.
        sound.Run(() => QendoSound2D.PlayBackgroundMusic("bg", new SoundBaseInfo { Name = "bg", Volume = 0.8f, FadeOutTime = 0.5f }));
        sound.Run(() => QendoSound2D.FadePauseBackgroundMusic(0));
        sound.Host.RunFor(0.25);
        Assert.InRange(bg.volume, 0.1f, 0.7f);
        sound.Host.RunFor(0.35);
        Assert.False(bg.isPlaying);
        // Once paused, the source is put back to 0.8, not left at the faded level, so the resume
        // has the right volume to climb back to.
        Assert.Equal(0.8f, bg.volume);

        sound.Run(() => QendoSound2D.FadeResumeBackgroundMusic(0.4f));
        Assert.True(bg.isPlaying);
        sound.Host.RunFor(0.5);
        Assert.Equal(0.8f, bg.volume);
    }
}
