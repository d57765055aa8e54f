using Engine;
using Engine.Audio;
using Engine.Tweening;
using Game.TamselBase.settings;

namespace Game.shell;

/// <summary>
/// The game's 2D sound manager on the application object: the audio listener, the background-music source and
/// the tracked sound effects, each on a source of its own that is recycled. Its operations are static and act
/// on the one instance; without an instance they do nothing and answer -1, false or null.
/// </summary>
public sealed partial class QendoSound2D : MonoBehaviour
{
    public const int EFFECT_SOURCE_POOL_SIZE = 2;

    /// <summary>An effect source counts as idle only once its playback started longer ago than this.</summary>
    public const float EFFECT_MIN_PLAY_TIME = 0.1f;

    public const string audioClipPathPrefix = "Audio/";

    const string MuteKey = "isSound2DMute";
    const string MuteBackgroundKey = "isSound2DMuteBackground";
    const string MuteSoundEffectKey = "isSound2DMuteSoundEffect";

    static QendoSound2D? s_instance;
    static string? s_localization_audio_path;
    static Dictionary<string, int> s_soundIds = new(StringComparer.Ordinal);
    static Dictionary<string, int> s_soundOrderIds = new(StringComparer.Ordinal);
    static string s_lastPlayingBgMusicName = "";
    static SoundBaseInfo? s_lastPlayingBgInfo;
    static bool muteSoundEffect;
    static bool muteSoundEffectRead;
    static bool muteBackground;
    static bool muteBackgroundRead;

    AudioListener? m_audioListener;
    AudioSource m_bgAudioSource = null!;
    int m_lastEffectId = 1024;
    readonly Dictionary<int, PlayingEffectInfo> m_allEffectDict = [];
    float currentVolume;
    bool inert;

    static QendoSound2D() => World.RegisterStaticReset(() =>
    {
        s_instance = null;
        s_localization_audio_path = null;
        s_soundIds = new Dictionary<string, int>(StringComparer.Ordinal);
        s_soundOrderIds = new Dictionary<string, int>(StringComparer.Ordinal);
        s_lastPlayingBgMusicName = "";
        s_lastPlayingBgInfo = null;
        muteSoundEffect = muteSoundEffectRead = muteBackground = muteBackgroundRead = false;
        OnMuteCallback = null;
    });

    public delegate void OnMuteDelegate(bool isMute);

    /// <summary>Called with the new value whenever <see cref="Mute"/> is written.</summary>
    public static OnMuteDelegate? OnMuteCallback { get; set; }

    /// <summary>The one manager, or null before it is made.</summary>
    public static QendoSound2D? Instance => s_instance ? s_instance : null;

    /// <summary>The language folder of the clips, once the first clip has been resolved.</summary>
    public static string? LocalizationAudioPath => s_localization_audio_path;

    /// <summary>The background-music source; one-shots play on it too.</summary>
    public AudioSource BackgroundSource => m_bgAudioSource;

    /// <summary>Everything falls silent (the listener's volume is 0) while set. Read afresh from the preferences.</summary>
    public static bool Mute
    {
        get => PlayerPrefs.GetInt(MuteKey) == 1;
        set
        {
            PlayerPrefs.SetInt(MuteKey, value ? 1 : 0);
            PlayerPrefs.Save();
            AudioListener.volume = value ? 0f : 1f;
            OnMuteCallback?.Invoke(value);
        }
    }

    /// <summary>The background source is muted while set; read from the preferences once.</summary>
    public static bool MuteBackground
    {
        get
        {
            if (!muteBackgroundRead)
            {
                muteBackground = PlayerPrefs.GetInt(MuteBackgroundKey) == 1;
                muteBackgroundRead = true;
            }
            return muteBackground;
        }
        set
        {
            muteBackground = value;
            muteBackgroundRead = true;
            PlayerPrefs.SetInt(MuteBackgroundKey, value ? 1 : 0);
            PlayerPrefs.Save();
            if (Instance is { } manager)
            {
                manager.m_bgAudioSource.mute = value;
            }
        }
    }

    /// <summary>Tracked effects are refused and one-shots dropped while set; read from the preferences once.</summary>
    public static bool MuteSoundEffect
    {
        get
        {
            if (!muteSoundEffectRead)
            {
                muteSoundEffect = PlayerPrefs.GetInt(MuteSoundEffectKey) == 1;
                muteSoundEffectRead = true;
            }
            return muteSoundEffect;
        }
        set
        {
            muteSoundEffect = value;
            muteSoundEffectRead = true;
            PlayerPrefs.SetInt(MuteSoundEffectKey, value ? 1 : 0);
            PlayerPrefs.Save();
        }
    }

    protected override void Awake()
    {
        if (Instance is not null)
        {
            inert = true;
            return;
        }
        s_instance = this;
        DontDestroyOnLoad(gameObject);
        InitAudioListener();
        m_bgAudioSource = gameObject.AddComponent<AudioSource>();
        m_bgAudioSource.playOnAwake = false;
        m_bgAudioSource.loop = true;
        m_bgAudioSource.mute = MuteBackground;
    }

    protected override void Start()
    {
        if (!inert)
        {
            InvokeRepeating(nameof(CheckEffectAudioSource), 1f, 1f);
        }
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
        {
            s_instance = null;
        }
    }

    public static void CreateAudioListener() => Instance?.InitAudioListener();

    public static void RemoveAudioListener() => Instance?.DeleteAudioListener();

    void InitAudioListener()
    {
        if (!m_audioListener)
        {
            m_audioListener = gameObject.AddComponent<AudioListener>();
        }
        AudioListener.volume = Mute ? 0f : 1f;
    }

    void DeleteAudioListener()
    {
        if (m_audioListener)
        {
            Destroy(m_audioListener);
        }
        m_audioListener = null;
    }

    /// <summary>A new record with full volume when none is given.</summary>
    public static SoundBaseInfo CheckOrSetDefault(SoundBaseInfo? st) => st ?? new SoundBaseInfo { Volume = 1f };

    public static Ease GetEase(int curveId) => curveId switch
    {
        2 => Ease.OutCubic,
        3 => Ease.InCubic,
        4 => Ease.OutQuint,
        5 => Ease.InQuint,
        6 => Ease.InOutQuad,
        7 => Ease.InOutQuart,
        _ => Ease.Linear,
    };

    public static Ease GetFadeInEaseCurve(SoundBaseInfo st) => GetEase(st.FadeInCurveId);

    public static Ease GetFadeOutEaseCurve(SoundBaseInfo st) => GetEase(st.FadeOutCurveId);

    /// <summary>
    /// The clip of a name: from the language folder among the resources, else from the asset cache under
    /// "Audio/", where it must have been fetched before. Null when neither has it.
    /// </summary>
    public static AudioClip? LoadAudioClip(string audioClipName)
    {
        var localized = LanguageFolder() + audioClipName;
        if (World.Current.Systems.Get<ContentRegistry>().Has(localized) && Resources.Load<AudioClip>(localized) is { } clip)
        {
            return clip;
        }
        try
        {
            return AAResourceManager.Instance.GetAssetFromDic<AudioClip>(audioClipPathPrefix + audioClipName);
        }
        catch (KeyNotFoundException ex)
        {
            // An unfetched clip is a miss like any other: the caller reports it and the sound is skipped.
            Debug.LogError(ex.Message);
            return null;
        }
    }

    /// <summary>Resolves the clip, loads its data frame by frame when needed, then hands it (or null) to <paramref name="onLoaded"/>.</summary>
    public static System.Collections.IEnumerator LoadAudioClip(string audioClipName, Action<AudioClip?> onLoaded)
    {
        var clip = LoadAudioClip(audioClipName);
        if (clip is not null && clip.loadState != AudioDataLoadState.Loaded)
        {
            clip.LoadAudioData();
            Debug.Log("Try Loading Data: " + clip.loadState + "  name: " + audioClipName);
            while (clip.loadState == AudioDataLoadState.Loading)
            {
                yield return null;
            }
        }
        onLoaded(clip);
    }

    /// <summary>"Audio/{language}/", taken from the settings asset the first time it is asked for and kept.</summary>
    internal static string LanguageFolder() =>
        s_localization_audio_path ??= audioClipPathPrefix + (SettingReader.ScriptableObject?.Language ?? SystemLanguage.English) + "/";

    /// <summary>
    /// Drops the data of the clip a source is about to let go of, unless the next clip is the same one or another
    /// source of the manager still holds it: clips are shared assets, and unloading one under a playing source
    /// would cut that sound off.
    /// </summary>
    void ReleaseClipData(AudioSource leaving, AudioClip? next)
    {
        var old = leaving.clip;
        if (old is null || ReferenceEquals(old, next))
        {
            return;
        }
        foreach (var other in GetComponents<AudioSource>())
        {
            if (!ReferenceEquals(other, leaving) && ReferenceEquals(other.clip, old))
            {
                return;
            }
        }
        old.UnloadAudioData();
    }

    /// <summary>Sets a source's volume from 0 up to <paramref name="volume"/>, after <paramref name="delay"/>, over <paramref name="seconds"/>.</summary>
    static void FadeIn(AudioSource source, float volume, float delay, float seconds, Ease ease)
    {
        DOTween.Kill(source);
        source.volume = 0f;
        if (delay <= 0f && seconds <= 0f)
        {
            source.volume = volume;
            return;
        }
        // The playback delay runs on the sound clock, which a time scale of 0 does not stop; the fade keeps to it.
        DOTween.To(() => source.volume, v => source.volume = v, volume, seconds)
            .SetDelay(delay).SetEase(ease).SetTarget(source).SetUpdate(true);
    }
}
