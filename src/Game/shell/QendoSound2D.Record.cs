using System.Collections;
using Engine;
using Engine.Audio;
using Game.TamselBase.settings;

namespace Game.shell;

// Play by record: a clip chosen among the record's pieces, the exclusion lists, and effects on other objects.
public sealed partial class QendoSound2D
{
    public static int PlaySoundEffect(SoundBaseInfo st) => PlaySoundEffect(st, false, -1);

    public static int PlaySoundEffect(SoundBaseInfo st, int index) => PlaySoundEffect(st, false, index);

    public static void PlaySoundEffectOneShot(SoundBaseInfo st) => PlaySoundEffect(st, true, -1);

    /// <summary>
    /// Plays one piece of the record's clips (by <paramref name="index"/> when it is in range, else as the
    /// record's play mode picks it), after its exclusion lists. The effect id, or -1.
    /// </summary>
    public static int PlaySoundEffect(SoundBaseInfo st, bool bOneShot, int index)
    {
        ArgumentNullException.ThrowIfNull(st);
        var piece = Prepare(st, index);
        if (piece is null)
        {
            return -1;
        }
        var clip = LoadAudioClip(piece);
        return clip is null ? MissingClip(piece) : Play(st, clip, bOneShot);
    }

    /// <summary>Play by record with the clip's data loaded frame by frame; the id is recorded but returned to nobody.</summary>
    public static IEnumerator PlaySoundEffectAsync(SoundBaseInfo st, int index)
    {
        ArgumentNullException.ThrowIfNull(st);
        var piece = Prepare(st, index);
        return piece is null ? Enumerable.Empty<object>().GetEnumerator() : LoadAudioClip(piece, clip =>
        {
            if (clip is null)
            {
                MissingClip(piece);
            }
            else
            {
                Play(st, clip, false);
            }
        });
    }

    /// <summary>Chooses the piece and applies the exclusion lists; null when the sound must not play.</summary>
    static string? Prepare(SoundBaseInfo st, int index)
    {
        var pieces = (st.Name ?? "").Split(':');
        var piece = pieces[ChoosePiece(st, pieces.Length, index)];
        if (piece.Length == 0)
        {
            Debug.LogWarning("没有指定的音效资源-播放失败:" + st.Key);
            return null;
        }
        if (!string.IsNullOrEmpty(st.MutexSoundID))
        {
            foreach (var key in st.MutexSoundID.Split(','))
            {
                if (IsPlaySoundEffect(key))
                {
                    Debug.Log("播放声音失败[被互斥掉了!]: " + st.Key);
                    return null;
                }
            }
        }
        if (!string.IsNullOrEmpty(st.MutexAndStopSoundID))
        {
            foreach (var key in st.MutexAndStopSoundID.Split(','))
            {
                StopSoundEffect(key);
            }
        }
        return piece;
    }

    static int ChoosePiece(SoundBaseInfo st, int n, int index)
    {
        if (n == 1)
        {
            return 0;
        }
        if (index >= 0 && index < n)
        {
            return index;
        }
        var key = st.Key ?? "";
        var hasLast = s_soundOrderIds.TryGetValue(key, out var last) && last != -1;
        int choice;
        switch (st.PlayMode)
        {
            case "NoRepetitionRandom":
                choice = hasLast ? OtherThan(last, n) : Rng.Range(0, n);
                break;
            case "NormalRandom":
                return Rng.Range(0, n);
            default:
                // In order, from a random start.
                choice = hasLast ? (last + 1) % n : Rng.Range(0, n);
                break;
        }
        s_soundOrderIds[key] = choice;
        return choice;
    }

    /// <summary>Uniformly one of the n indices other than <paramref name="last"/>.</summary>
    static int OtherThan(int last, int n)
    {
        var pick = Rng.Range(0, n - 1);
        return last >= 0 && last < n && pick >= last ? pick + 1 : pick;
    }

    static int MissingClip(string piece)
    {
        Debug.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "未找到  Audio Clip :{0} 和 {1}", LanguageFolder() + piece, audioClipPathPrefix + piece));
        return -1;
    }

    static int Play(SoundBaseInfo st, AudioClip clip, bool bOneShot)
    {
        if (bOneShot)
        {
            PlayEffectOneShot(clip, st);
            return -1;
        }
        var id = PlayEffect(clip, st);
        if (id != -1)
        {
            s_soundIds[st.Key ?? ""] = id;
        }
        return id;
    }

    /// <summary>
    /// Plays a record on another object's audio source number <paramref name="audioSourceIndex"/> (one is added
    /// when it has fewer). No mute preference, exclusion, id or entry is involved. The engine mixes in 2D, so the
    /// distances are kept for a spatial mix but do not change the volume.
    /// </summary>
    public static void PlaySoundEffect3D(GameObject obj, SoundBaseInfo st, float minDis, float maxDis, int audioSourceIndex)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(st);
        _ = (minDis, maxDis);
        var sources = obj.GetComponents<AudioSource>();
        AudioSource source;
        if (audioSourceIndex >= 0 && audioSourceIndex < sources.Length)
        {
            source = sources[audioSourceIndex];
        }
        else
        {
            source = obj.AddComponent<AudioSource>();
            source.playOnAwake = false;
        }
        var pieces = (st.Name ?? "").Split(':');
        var clip = LoadAudioClip(pieces[Rng.Range(0, pieces.Length)]);
        if (source.clip is { } old && !ReferenceEquals(old, clip) && !HeldElsewhere(old, source))
        {
            old.UnloadAudioData();
        }
        source.clip = clip;
        source.loop = st.IsLoop;
        source.volume = st.Volume;
        source.PlayDelayed(st.Delay);
    }

    /// <summary>Stops every audio source of the object (index -1) or the one at the index.</summary>
    public static void StopSoundEffect3D(GameObject obj, int audioSourceIndex)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var sources = obj.GetComponents<AudioSource>();
        if (audioSourceIndex == -1)
        {
            foreach (var s in sources)
            {
                s.Stop();
            }
        }
        else if (audioSourceIndex >= 0 && audioSourceIndex < sources.Length)
        {
            sources[audioSourceIndex].Stop();
        }
    }

    static bool HeldElsewhere(AudioClip clip, AudioSource except) =>
        Instance is { } manager && manager.GetComponents<AudioSource>().Any(s => !ReferenceEquals(s, except) && ReferenceEquals(s.clip, clip));
}
