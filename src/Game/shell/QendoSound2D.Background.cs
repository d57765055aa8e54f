using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Game.TamselBase.settings;

namespace Game.shell;

// Background music: one looping source, one clip at a time; a request for the current clip changes nothing.
public sealed partial class QendoSound2D
{
    /// <summary>The current background clip's name, "" when none.</summary>
    public static string LastPlayingBgMusicName => s_lastPlayingBgMusicName;

    /// <summary>Plays one of the record's clip names, chosen at random.</summary>
    public static void PlayBackground(SoundBaseInfo st)
    {
        ArgumentNullException.ThrowIfNull(st);
        PlayBackgroundMusic(ChooseAny(st), st);
    }

    /// <summary>Plays a clip by name unless it is the current one; a name that cannot be found leaves the music as it was.</summary>
    public static void PlayBackgroundMusic(string audioClip, SoundBaseInfo? st)
    {
        if (audioClip == s_lastPlayingBgMusicName)
        {
            return;
        }
        var clip = LoadAudioClip(audioClip);
        Debug.Log("PlayBackgroundMusic " + audioClipPathPrefix + audioClip);
        MakeCurrent(audioClip, clip, st);
    }

    /// <summary>Puts a loaded clip on the background source and fades it in.</summary>
    public static void PlayBackgroundMusic(AudioClip audioClip, SoundBaseInfo? st)
    {
        if (Instance is not { } manager)
        {
            return;
        }
        var record = CheckOrSetDefault(st);
        var bg = manager.m_bgAudioSource;
        manager.ReleaseClipData(bg, audioClip);
        bg.clip = audioClip;
        bg.PlayDelayed(record.Delay);
        FadeIn(bg, record.Volume, record.Delay, record.FadeInTime, GetFadeInEaseCurve(record));
        if (MuteBackground)
        {
            bg.mute = true;
        }
    }

    /// <summary>Asks the background source to play the clip it holds.</summary>
    public static void PlayBackgroundMusic() => Instance?.m_bgAudioSource.Play();

    /// <summary><see cref="PlayBackground"/> with the clip's data loaded frame by frame.</summary>
    public static IEnumerator PlayBackgroundAsync(SoundBaseInfo st)
    {
        ArgumentNullException.ThrowIfNull(st);
        var name = ChooseAny(st);
        if (name == s_lastPlayingBgMusicName)
        {
            yield break;
        }
        AudioClip? loaded = null;
        yield return LoadAudioClip(name, clip => loaded = clip);
        Debug.Log("PlayBackgroundMusic " + audioClipPathPrefix + name);
        MakeCurrent(name, loaded, st);
    }

    static void MakeCurrent(string name, AudioClip? clip, SoundBaseInfo? st)
    {
        if (clip is null)
        {
            Debug.Log("QendoSound2D: not found audio clip " + name);
            return;
        }
        s_lastPlayingBgMusicName = name;
        s_lastPlayingBgInfo = st;
        PlayBackgroundMusic(clip, st);
    }

    static string ChooseAny(SoundBaseInfo st)
    {
        var pieces = (st.Name ?? "").Split(':');
        return pieces.Length == 1 ? pieces[0] : pieces[Rng.Range(0, pieces.Length)];
    }

    /// <summary>Fades the music out with the current record's fade-out, stops it and forgets it.</summary>
    public static void StopBackgroundMusic()
    {
        if (Instance is not { } manager || s_lastPlayingBgInfo is not { } record)
        {
            return;
        }
        s_lastPlayingBgMusicName = "";
        s_lastPlayingBgInfo = null;
        var bg = manager.m_bgAudioSource;
        FadeTo(bg, 0f, record.FadeOutTime, GetFadeOutEaseCurve(record), bg.Stop);
    }

    public static void PauseBackgroundMusic() => Instance?.m_bgAudioSource.Pause();

    public static void ResumeBackgroundMusic() => Instance?.m_bgAudioSource.UnPause();

    /// <summary>Fades out over <paramref name="fadeTime"/> (0: the record's fade-out), then pauses at the volume it had.</summary>
    public static void FadePauseBackgroundMusic(float fadeTime)
    {
        if (Instance is not { } manager)
        {
            return;
        }
        var bg = manager.m_bgAudioSource;
        var volume = bg.volume;
        var record = CheckOrSetDefault(s_lastPlayingBgInfo);
        var seconds = fadeTime == 0f ? record.FadeOutTime : fadeTime;
        FadeTo(bg, 0f, seconds, GetFadeOutEaseCurve(record), () =>
        {
            bg.Pause();
            bg.volume = volume;
        });
    }

    /// <summary>Continues from silence and fades back up to the volume the source had, over <paramref name="fadeTime"/> (0: the record's fade-in).</summary>
    public static void FadeResumeBackgroundMusic(float fadeTime)
    {
        if (Instance is not { } manager)
        {
            return;
        }
        var bg = manager.m_bgAudioSource;
        var target = bg.volume;
        bg.volume = 0f;
        bg.UnPause();
        var record = CheckOrSetDefault(s_lastPlayingBgInfo);
        var seconds = fadeTime == 0f ? record.FadeInTime : fadeTime;
        FadeTo(bg, target, seconds, GetFadeOutEaseCurve(record), bg.UnPause);
    }

    public static void SetBackgroundMusicVolume(float volume)
    {
        if (Instance is { } manager)
        {
            manager.m_bgAudioSource.volume = volume;
        }
    }

    /// <summary>Dulls the music: by a lower volume (remembering the present one), or by sweeping a low-pass down to 800 Hz.</summary>
    public static void SetBackgroundFade(bool isUseVolume, float volume)
    {
        if (Instance is not { } manager)
        {
            Debug.LogWarning("SetBackgroundFade instance is null");
            return;
        }
        var bg = manager.m_bgAudioSource;
        if (isUseVolume)
        {
            manager.currentVolume = bg.volume;
            bg.volume = volume;
            return;
        }
        var filter = bg.GetComponent<AudioLowPassFilter>() ?? bg.gameObject.AddComponent<AudioLowPassFilter>();
        DOTween.To(() => filter.cutoffFrequency, v => filter.cutoffFrequency = v, 800f, 0.4f).SetTarget(filter);
    }

    /// <summary>Undoes <see cref="SetBackgroundFade"/>: the saved volume (0 when none was saved) and no filter.</summary>
    public static void RemoveBackgroundFade()
    {
        if (Instance is not { } manager)
        {
            Debug.LogWarning("RemoveBackgroundFade instance is null");
            return;
        }
        var bg = manager.m_bgAudioSource;
        bg.volume = manager.currentVolume;
        if (bg.GetComponent<AudioLowPassFilter>() is { } filter)
        {
            DOTween.Kill(filter);
            Destroy(filter);
        }
    }

    /// <summary>Tweens a source's volume (at once for no time) and then runs <paramref name="done"/>.</summary>
    static void FadeTo(AudioSource source, float volume, float seconds, Ease ease, Action done)
    {
        DOTween.Kill(source);
        if (seconds <= 0f)
        {
            source.volume = volume;
            done();
            return;
        }
        DOTween.To(() => source.volume, v => source.volume = v, volume, seconds)
            .SetEase(ease).SetTarget(source).OnComplete(() => done());
    }
}
