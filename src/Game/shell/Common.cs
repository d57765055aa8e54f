using System.Globalization;
using Engine;
using Engine.Audio;
using Game.TamselBase.settings;
using Game.tables;

namespace Game.shell;

/// <summary>
/// The facade through which the game plays a sound by its sound key, starts background music, looks up a
/// display text, gives the light haptic tick and asks once for a store review. All state is static.
/// </summary>
public static partial class Common
{
    const string s_default_audio_path = "Audio/";

    static Dictionary<string, int> s_soundIds = new(StringComparer.Ordinal);
    static string? s_localization_audio_path;

    static Common() => World.RegisterStaticReset(() =>
    {
        s_soundIds = new Dictionary<string, int>(StringComparer.Ordinal);
        s_localization_audio_path = null;
    });

    /// <summary>The language folder of the clips, once the first effect has looked for one.</summary>
    public static string? LocalizationAudioPath => s_localization_audio_path;

    /// <summary>Plays the sound row of a key as a tracked effect: its id, or -1.</summary>
    public static int PlaySoundEffect(string soundKey)
    {
        if (!Voice.GetVoice())
        {
            return -1;
        }
        if (Row(soundKey) is not { } row)
        {
            return -1;
        }
        return PlaySoundEffect(soundKey, row.Delay, row.IsLoop, row.Volume, false, row);
    }

    /// <summary>Plays the sound row of a key once through the manager's one-shot path; no id is kept.</summary>
    public static void PlaySoundEffectOneShot(string soundKey)
    {
        if (Voice.GetVoice() && Row(soundKey) is { } row)
        {
            PlaySoundEffect(soundKey, row.Delay, row.IsLoop, row.Volume, true, row);
        }
    }

    /// <summary>The worker behind both entry points: one clip of the row, its exclusion lists, then the manager.</summary>
    public static int PlaySoundEffect(string soundKey, float delay, bool isLoop, float volume, bool bOneShot, SoundTemplate? st)
    {
        if (!Voice.GetVoice())
        {
            return -1;
        }
        st ??= Row(soundKey);
        if (st is null)
        {
            return -1;
        }
        var pieces = st.Name.Split(':');
        var piece = pieces.Length == 1 ? pieces[0] : pieces[Rng.Range(0, pieces.Length)];
        if (piece.Length == 0)
        {
            Debug.LogWarning("没有指定的音效资源-播放失败:" + soundKey);
            return -1;
        }
        if (st.MutexSoundID.Length > 0)
        {
            foreach (var key in st.MutexSoundID.Split(','))
            {
                if (IsPlaySoundEffect(key))
                {
                    Debug.Log("播放声音失败[被互斥掉了!]: " + soundKey);
                    return -1;
                }
            }
        }
        if (st.MutexAndStopSoundID.Length > 0)
        {
            foreach (var key in st.MutexAndStopSoundID.Split(','))
            {
                StopSoundEffect(key);
            }
        }
        if (FindClip(piece) is not { } clip)
        {
            return -1;
        }

        var record = new SoundBaseInfo { Key = piece, Name = piece, Volume = volume };
        if (bOneShot)
        {
            QendoSound2D.PlayEffectOneShot(clip, record);
            return -1;
        }
        record.IsLoop = isLoop;
        record.Delay = delay;
        var id = QendoSound2D.PlayEffect(clip, record);
        if (id == -1)
        {
            return -1;
        }
        s_soundIds[soundKey] = id;
        return id;
    }

    public static bool IsPlaySoundEffect(string soundKey) => s_soundIds.TryGetValue(soundKey, out var id) && IsPlaySoundEffect(id);

    public static bool IsPlaySoundEffect(int soundId) => QendoSound2D.IsPlaying(soundId);

    public static void StopSoundEffect(string soundKey)
    {
        if (s_soundIds.TryGetValue(soundKey, out var id))
        {
            StopSoundEffect(id);
        }
    }

    /// <summary>Stops at once, without fade.</summary>
    public static void StopSoundEffect(int soundId) => QendoSound2D.StopEffect(soundId, true);

    public static void PauseEffect(string soundKey)
    {
        if (s_soundIds.TryGetValue(soundKey, out var id))
        {
            PauseEffect(id);
        }
    }

    public static void PauseEffect(int soundId) => QendoSound2D.PauseEffect(soundId);

    public static void ResumeEffect(string soundKey)
    {
        if (s_soundIds.TryGetValue(soundKey, out var id))
        {
            ResumeEffect(id);
        }
    }

    public static void ResumeEffect(int soundId) => QendoSound2D.ResumeEffect(soundId);

    /// <summary>Starts background music from a sound row, unless the music switch is off.</summary>
    public static void PlayBackground(string key)
    {
        if (!Voice.GetMusic())
        {
            return;
        }
        if (Row(key) is not { } row)
        {
            return;
        }
        var pieces = row.Name.Split(':');
        var piece = pieces.Length == 1 ? pieces[0] : pieces[Rng.Range(0, pieces.Length)];
        QendoSound2D.PlayBackground(new SoundBaseInfo { Key = piece, Name = piece, Volume = 1f });
    }

    static SoundTemplate? Row(string soundKey)
    {
        var row = SoundTemplate.Tem(soundKey);
        if (row is null)
        {
            Debug.LogWarning("not found SoundEffect key:" + soundKey);
        }
        return row;
    }

    /// <summary>The clip from the language folder, else from the common folder; null with a warning naming both.</summary>
    static AudioClip? FindClip(string piece)
    {
        s_localization_audio_path ??= s_default_audio_path + (SettingReader.ScriptableObject?.Language ?? SystemLanguage.English) + "/";
        var localized = s_localization_audio_path + piece;
        var shared = s_default_audio_path + piece;
        var clip = Load(localized) ?? Load(shared);
        if (clip is null)
        {
            Debug.LogWarning(string.Format(CultureInfo.InvariantCulture, "未找到  Audio Clip :{0} 和 {1}", localized, shared));
        }
        return clip;
    }

    static AudioClip? Load(string path) =>
        World.Current.Systems.Get<ContentRegistry>().Has(path) ? Resources.Load<AudioClip>(path) : null;
}
