/*
 * Checks the sound, music and vibration switches of Voice, the background tune, the click sounds
 * of ButtonSoundEffect and the GameSetting wrapper. The switches live in the preferences as text,
 * while the playing and paused flags are state of Voice that is compared with the real audio
 * source. SoundHost supplies the game; tests about stored settings leave out its sound manager.
 * Actions go through sound.Run, and frames are run where loading, playback or component start
 * needs them.
 */
using Engine;
using Engine.UI;
using Game.shell;

namespace Game.Tests.shell;

public class VoiceTests
{
    /// <summary>
    /// A missing key counts as on, but once a key exists nothing except "1" does: "2", "0" and
    /// "yes" all read as off.
    /// </summary>
    [Fact]
    public void AbsentSwitchesAreOnAndOnlyOneMeansOn()
    {
        using var sound = new SoundHost(manager: false);
        Assert.True(Voice.GetVoice() && Voice.GetMusic() && Voice.GetVibrator());
        sound.Run(() =>
        {
            PlayerPrefs.SetString("GameSetting_voice", "2");
            PlayerPrefs.SetString("GameSetting_music", "0");
            PlayerPrefs.SetString("GameSetting_vibrator", "yes");
        });
        Assert.False(Voice.GetVoice() || Voice.GetMusic() || Voice.GetVibrator());
    }

    [Fact]
    public void SettingASwitchSavesAtOnce()
    {
        using var sound = new SoundHost(manager: false);
        var prefs = sound.Host.World.Prefs;
        // The count is compared before and after, so exactly one write belongs to SetVoice; no
        // frame runs that could save on its behalf.
        var writes = prefs.WriteCount;
        sound.Run(() => Voice.SetVoice(false));
        Assert.False(prefs.Dirty);
        Assert.Equal(writes + 1, prefs.WriteCount);
        Assert.Contains("GameSetting_voice", File.ReadAllText(prefs.FilePath));
        sound.Run(() =>
        {
            Voice.SetVibrator(false);
            Voice.SetMusic(false, false);
        });
        Assert.False(prefs.Dirty);
        Assert.Equal(("0", "0", "0"), (PlayerPrefs.GetString("GameSetting_voice"), PlayerPrefs.GetString("GameSetting_vibrator"), PlayerPrefs.GetString("GameSetting_music")));
    }

    /// <summary>
    /// Stores the music switch before the sound manager starts, so the manager finds it already
    /// set. The clip is fetched up front, which keeps loading time out of the playback times the
    /// tests measure.
    /// </summary>
    static SoundHost MusicHost(bool musicOn)
    {
        var sound = new SoundHost(beforeManager: () => PlayerPrefs.SetString("GameSetting_music", musicOn ? "1" : "0"));
        Task<Engine.Audio.AudioClip?>? fetch = null;
        sound.Run(() => fetch = AAResourceManager.Instance.LoadAssetAsync<Engine.Audio.AudioClip>("Audio/bg"));
        // The fetch completes while frames run, so the host is stepped until it is done, for 30 s
        // at the longest.
        sound.Host.RunUntil(() => fetch!.IsCompleted, 30, "the background clip to be fetched");
        return sound;
    }

    [Fact]
    public void TheMusicStartsOncePausesAndComesBack()
    {
        using var sound = MusicHost(true);
        var bg = sound.Manager.BackgroundSource;
        sound.Run(Voice.PlayBgMusic);
        sound.Host.RunFor(1);
        sound.Run(Voice.PlayBgMusic);
        // The second call finds the tune playing and does not start it again, hence one log line
        // for two calls.
        Assert.Equal(1, sound.Host.Log.Entries.Count(e => e.Message == "PlayBackgroundMusic Audio/bg"));
        Assert.True(Voice.IsPlayingBackMusic && bg.isPlaying);

        sound.Run(() => Voice.SetMusic(false, true));
        Assert.True(Voice.IsPauseBackMusic);
        Assert.False(bg.isPlaying);
        sound.Run(() => Voice.SetMusic(true, true));
        Assert.False(Voice.IsPauseBackMusic);
        Assert.True(bg.isPlaying);
        // About 1 s had been played before the pause, so a position near 1 shows that the tune
        // resumed. A restart would read near 0.
        Assert.InRange(bg.time, 0.9f, 1.1f);
    }

    [Fact]
    public void WithTheMusicOffAtStartTheTuneWaitsUntilTheSwitchIsTurnedOn()
    {
        using var sound = MusicHost(false);
        var bg = sound.Manager.BackgroundSource;
        sound.Run(() => Voice.PlayNewBgMusic("BGM:other"));
        // With the switch off the request for another tune is dropped, not remembered, and the
        // name stays as it was.
        Assert.Equal("BGM:bg", Voice.BgMusicName);
        sound.Run(Voice.PlayBgMusic);
        Assert.False(Voice.IsPlayingBackMusic || bg.isPlaying);

        // A pause with the switch off still marks the music paused, and playing with it off changes nothing.
        sound.Run(Voice.PauseBackMusic);
        sound.Run(Voice.PlayBgMusic);
        Assert.True(Voice.IsPauseBackMusic);

        // Turning the switch on starts the tune even though it never played before and is marked
        // as paused.
        sound.Run(() => Voice.SetMusic(true, true));
        Assert.True(Voice.IsPlayingBackMusic && bg.isPlaying);
        Assert.Equal("bg", bg.clip!.name);
    }

    [Fact]
    public void ANewTuneReplacesTheOldAndClearsThePause()
    {
        using var sound = MusicHost(true);
        sound.Register("Audio/English/other", 2f);
        sound.Run(Voice.PlayBgMusic);
        sound.Run(Voice.PauseBackMusic);
        sound.Run(() => Voice.PlayNewBgMusic("SFX:win"));
        // Three things change together: the name, the playing flag, and the pause flag left from
        // the call before.
        Assert.Equal(("SFX:win", true, false), (Voice.BgMusicName, Voice.IsPlayingBackMusic, Voice.IsPauseBackMusic));
    }

    /// <summary>
    /// Builds a widget of type T with its sound effect and hands the parts out of the closure
    /// through made. The widget goes on before the effect, and the effect's fields are set before
    /// the first frame, so its start code sees the final values.
    /// </summary>
    static (GameObject go, T widget, ButtonSoundEffect effect) Widget<T>(SoundHost sound, ButtonSoundEffect.UiType uiType, int musicType = 0)
        where T : Component
    {
        (GameObject, T, ButtonSoundEffect) made = default;
        sound.Run(() =>
        {
            var go = new GameObject("widget", typeof(RectTransform));
            var widget = go.AddComponent<T>();
            var effect = go.AddComponent<ButtonSoundEffect>();
            effect.uiType = uiType;
            effect.MusicType = (ButtonSoundEffect.ButtonType)musicType;
            made = (go, widget, effect);
        });
        sound.Host.RunFrames(1);
        return made;
    }

    [Fact]
    public void AButtonClicksWithTheSoundSwitchOnAndNotWithItOffOrAnotherMusicType()
    {
        using var sound = new SoundHost();
        var (_, button, _) = Widget<Button>(sound, ButtonSoundEffect.UiType.Button);
        var (_, odd, _) = Widget<Button>(sound, ButtonSoundEffect.UiType.Button, musicType: 1);
        sound.Run(button.onClick.Invoke);
        // The click leaves one effect, "button", in the table.
        Assert.Equal(["button"], SoundHost.Table().Values);
        sound.Run(odd.onClick.Invoke);
        sound.Run(() => Voice.SetVoice(false));
        sound.Run(button.onClick.Invoke);
        // Still one effect after three clicks: the one with music type 1 and the one with the
        // switch off added none.
        Assert.Single(QendoSound2D.EffectIds);
    }

    [Fact]
    public void AToggleClicksOnlyWhenItTurnsOn()
    {
        using var sound = new SoundHost();
        var (_, toggle, _) = Widget<Toggle>(sound, ButtonSoundEffect.UiType.Toggle);
        // Switching off is silent, so the single effect at the end comes from switching on.
        sound.Run(() => toggle.isOn = false);
        Assert.Empty(QendoSound2D.EffectIds);
        sound.Run(() => toggle.isOn = true);
        Assert.Single(QendoSound2D.EffectIds);
    }

    [Fact]
    public void TheSettingsWrapperReadsDefaultsAndSavesAtOnce()
    {
        using var sound = new SoundHost(manager: false);
        // Nothing is stored yet, so the fallback passed in comes back for text, whole number and
        // fraction alike.
        Assert.Equal(("d", 7, 0.5f), (GameSetting.GetConfig("s", "d"), GameSetting.GetConfig_Int("i", 7), GameSetting.GetConfig_Float("f", 0.5f)));
        sound.Run(() =>
        {
            GameSetting.SetConfig("s", "text");
            GameSetting.SetConfig("i", 3);
            GameSetting.SetConfig("f", 1.25f);
        });
        // SetConfig has saved by itself, with no frame run. The reads below pass the same
        // fallbacks as before, and the stored values win over them.
        Assert.False(sound.Host.World.Prefs.Dirty);
        Assert.Equal(("text", 3, 1.25f), (GameSetting.GetConfig("s", "d"), GameSetting.GetConfig_Int("i", 7), GameSetting.GetConfig_Float("f", 0.5f)));
    }
}
