using Engine;
using Engine.Audio;
using Engine.Tweening;
using Game.TamselBase.settings;

namespace Game.shell;

// Tracked effects: ids from 1025 up, sources reused once idle, the janitor that clears spare sources.
public sealed partial class QendoSound2D
{
    /// <summary>Plays a clip as a tracked effect; its id, or -1 without a manager or with effects muted.</summary>
    public static int PlayEffect(AudioClip audioClip, SoundBaseInfo? st) =>
        Instance is { } manager && !MuteSoundEffect ? manager.PlayNewEffect(audioClip, CheckOrSetDefault(st)) : -1;

    /// <summary>Plays a clip by name as a tracked effect; -1 with a warning when there is no such clip.</summary>
    public static int PlayEffect(string audioClip, SoundBaseInfo? st)
    {
        var clip = LoadAudioClip(audioClip);
        if (clip is null)
        {
            Debug.LogWarning("QendoSound2D: not found audio clip " + audioClip);
            return -1;
        }
        return PlayEffect(clip, st);
    }

    /// <summary>Plays a clip once over the background source at the record's volume; no id, no entry.</summary>
    public static void PlayEffectOneShot(AudioClip audioClip, SoundBaseInfo? st)
    {
        if (Instance is { } manager && !MuteSoundEffect)
        {
            manager.m_bgAudioSource.PlayOneShot(audioClip, CheckOrSetDefault(st).Volume);
        }
    }

    public static void PlayEffectOneShot(string audioClip, SoundBaseInfo? st)
    {
        if (Instance is null || MuteSoundEffect)
        {
            return;
        }
        var clip = LoadAudioClip(audioClip);
        if (clip is null)
        {
            Debug.LogWarning("QendoSound2D: not found audio clip " + audioClip);
            return;
        }
        PlayEffectOneShot(clip, st);
    }

    public static bool IsPlaying(int effectId) => QueryEffect(effectId) is { } info && info.Source.isPlaying;

    public static bool IsPlaySoundEffect(string soundKey) => s_soundIds.TryGetValue(soundKey, out var id) && IsPlaying(id);

    public static bool IsPlaySoundEffect(int soundId) => IsPlaying(soundId);

    /// <summary>Stops an effect, at once or with its record's fade-out; negative ids are ignored.</summary>
    public static void StopEffect(int effectId, bool IsImmediate)
    {
        if (effectId >= 0)
        {
            Instance?.DoStopEffect(effectId, IsImmediate);
        }
    }

    public static void StopSoundEffect(string soundKey)
    {
        if (s_soundIds.TryGetValue(soundKey, out var id))
        {
            StopSoundEffect(id);
        }
    }

    public static void StopSoundEffect(int soundId) => StopEffect(soundId, true);

    public static void StopAllEffect(bool isImmediate) => Instance?.DoStopAllEffect(isImmediate);

    public static void PauseEffect(string soundKey)
    {
        if (s_soundIds.TryGetValue(soundKey, out var id))
        {
            PauseEffect(id);
        }
    }

    /// <summary>Pauses an effect; a paused effect is neither reused nor collected until resumed.</summary>
    public static void PauseEffect(int effectId)
    {
        if (QueryEffect(effectId) is { } info)
        {
            info.IsPause = true;
            info.Source.Pause();
        }
    }

    public static void ResumeEffect(string soundKey)
    {
        if (s_soundIds.TryGetValue(soundKey, out var id))
        {
            ResumeEffect(id);
        }
    }

    /// <summary>Continues a paused effect; one that is neither paused nor playing starts again.</summary>
    public static void ResumeEffect(int effectId)
    {
        if (QueryEffect(effectId) is not { } info)
        {
            return;
        }
        if (info.IsPause)
        {
            info.Source.UnPause();
        }
        else if (!info.Source.isPlaying)
        {
            info.Source.Play();
        }
        info.IsPause = false;
    }

    public static PlayingEffectInfo? QueryEffect(int effectId) => Instance?.FindEffectInfo(effectId);

    public static PlayingEffectInfo? FindEffect(int effectId) => QueryEffect(effectId);

    /// <summary>The entry of the latest effect that play by record started for a key.</summary>
    public static PlayingEffectInfo? GetAudioInfo(string soundKey) =>
        s_soundIds.TryGetValue(soundKey, out var id) ? QueryEffect(id) : null;

    /// <summary>The effect ids in the table (for tests and tools).</summary>
    public static IReadOnlyCollection<int> EffectIds => Instance?.m_allEffectDict.Keys ?? (IReadOnlyCollection<int>)[];

    PlayingEffectInfo? FindEffectInfo(int effectId) => m_allEffectDict.GetValueOrDefault(effectId);

    int PlayNewEffect(AudioClip clip, SoundBaseInfo st)
    {
        var now = Time.realtimeSinceStartup;
        PlayingEffectInfo? info = null;
        foreach (var (id, entry) in m_allEffectDict)
        {
            if (IsIdle(entry, now))
            {
                info = entry;
                m_allEffectDict.Remove(id);
                break;
            }
        }
        if (info is null)
        {
            var source = gameObject.AddComponent<AudioSource>();
            source.playOnAwake = false;
            info = new PlayingEffectInfo
            {
                Source = source,
                IsPause = false,
                SoundInfo = st,
                IsInPool = m_allEffectDict.Count < EFFECT_SOURCE_POOL_SIZE,
            };
        }
        info.StartTime = now;
        info.KeyEffectId = ++m_lastEffectId;

        var src = info.Source;
        src.loop = st.IsLoop;
        ReleaseClipData(src, clip);
        src.clip = clip;
        src.volume = 0f;
        src.PlayDelayed(st.Delay);
        FadeIn(src, st.Volume, st.Delay, st.FadeInTime, GetFadeInEaseCurve(st));

        m_allEffectDict[info.KeyEffectId] = info;
        return info.KeyEffectId;
    }

    static bool IsIdle(PlayingEffectInfo entry, float now) =>
        !entry.Source.isPlaying && !entry.IsPause && now - entry.StartTime > EFFECT_MIN_PLAY_TIME;

    void DoStopEffect(int effectId, bool isImmediate)
    {
        if (!m_allEffectDict.TryGetValue(effectId, out var info))
        {
            return;
        }
        info.IsPause = false;
        var fade = info.SoundInfo.FadeOutTime;
        if (isImmediate || fade <= 0f)
        {
            StopNow(effectId, info);
            return;
        }
        var src = info.Source;
        DOTween.Kill(src);
        DOTween.To(() => src.volume, v => src.volume = v, 0f, fade)
            .SetEase(GetFadeOutEaseCurve(info.SoundInfo)).SetTarget(src)
            .OnComplete(() =>
            {
                if (m_allEffectDict.TryGetValue(effectId, out var still))
                {
                    StopNow(effectId, still);
                }
            });
    }

    void StopNow(int effectId, PlayingEffectInfo info)
    {
        DOTween.Kill(info.Source);
        info.Source.Stop();
        info.Source.clip = null;
        if (!info.IsInPool)
        {
            Destroy(info.Source);
            m_allEffectDict.Remove(effectId);
        }
    }

    void DoStopAllEffect(bool isImmediate)
    {
        foreach (var id in m_allEffectDict.Keys.ToList())
        {
            DoStopEffect(id, isImmediate);
        }
    }

    /// <summary>Once a second: while three or more effects are tracked, the idle spare sources go.</summary>
    void CheckEffectAudioSource()
    {
        if (m_allEffectDict.Count < EFFECT_SOURCE_POOL_SIZE + 1)
        {
            return;
        }
        var now = Time.realtimeSinceStartup;
        var gone = new List<int>();
        foreach (var (id, entry) in m_allEffectDict)
        {
            if (!entry.IsInPool && IsIdle(entry, now))
            {
                Destroy(entry.Source);
                gone.Add(id);
            }
        }
        foreach (var id in gone)
        {
            m_allEffectDict.Remove(id);
        }
    }
}
