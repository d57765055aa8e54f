using Engine;

namespace Game.shell;

/// <summary>
/// The player's three switches (sound effects, music, vibration), kept in the preferences as "1" or "0" and on
/// while absent, and the state of the background music.
/// </summary>
public static class Voice
{
    const string VoiceKey = "GameSetting_voice";
    const string MusicKey = "GameSetting_music";
    const string VibratorKey = "GameSetting_vibrator";

    static Voice() => World.RegisterStaticReset(() =>
    {
        BgMusicName = "BGM:bg";
        IsPlayingBackMusic = false;
        IsPauseBackMusic = false;
    });

    /// <summary>The sound key of the background music.</summary>
    public static string BgMusicName { get; private set; } = "BGM:bg";

    /// <summary>True once the music has been started through these switches.</summary>
    public static bool IsPlayingBackMusic { get; private set; }

    public static bool IsPauseBackMusic { get; private set; }

    public static bool GetVoice() => IsOn(VoiceKey);

    public static bool GetMusic() => IsOn(MusicKey);

    public static bool GetVibrator() => IsOn(VibratorKey);

    public static void SetVoice(bool able) => Store(VoiceKey, able);

    public static void SetVibrator(bool able) => Store(VibratorKey, able);

    /// <summary>Stores the music switch; with <paramref name="DoMusic"/> the music also comes back or pauses.</summary>
    public static void SetMusic(bool able, bool DoMusic)
    {
        Store(MusicKey, able);
        if (DoMusic)
        {
            if (able)
            {
                PlayBgMusic();
            }
            else
            {
                PauseBackMusic();
            }
        }
    }

    /// <summary>Starts the music the first time, or continues it after a pause; only with the music switch on.</summary>
    public static void PlayBgMusic()
    {
        if (!GetMusic())
        {
            return;
        }
        if (!IsPlayingBackMusic)
        {
            Common.PlayBackground(BgMusicName);
            IsPlayingBackMusic = true;
        }
        else if (IsPauseBackMusic)
        {
            QendoSound2D.ResumeBackgroundMusic();
            IsPauseBackMusic = false;
        }
    }

    /// <summary>Pauses the music, whatever the switch says.</summary>
    public static void PauseBackMusic()
    {
        IsPauseBackMusic = true;
        QendoSound2D.PauseBackgroundMusic();
    }

    /// <summary>Switches the music to another sound key; nothing with the music switch off.</summary>
    public static void PlayNewBgMusic(string musicName)
    {
        if (!GetMusic())
        {
            return;
        }
        BgMusicName = musicName;
        IsPlayingBackMusic = true;
        IsPauseBackMusic = false;
        Common.PlayBackground(musicName);
    }

    static bool IsOn(string key) => PlayerPrefs.GetString(key, "1") == "1";

    static void Store(string key, bool able)
    {
        PlayerPrefs.SetString(key, able ? "1" : "0");
        PlayerPrefs.Save();
    }
}
