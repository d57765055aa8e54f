/*
 * Plays the module's clips, looked up by type in a table filled once from the audio config.
 * One-shots and loops both pass through CheckSoundPlayer first, which creates the shared source if
 * needed and applies the sound setting. A loop's source is returned to the caller, who must keep
 * it and pass it to StopSoundLoop to end the sound.
 */
using Engine;
using Engine.Audio;
using Game.MiniFramework.Base;

namespace Game.services.signin;

/// <summary>The module's sounds: one shared source for one-shots, a source of its own for each loop.</summary>
public sealed class ZorvaAudioManager : ZorvaMonoSingleton<ZorvaAudioManager>
{
    float volume = 1f;
    AudioSource? mSoundPlayer;
    [NonSerialized] readonly Dictionary<ZorvaAudioClipType, AudioClip?> mAudioDic = [];

    public float Volume
    {
        get => volume;
        set => volume = value;
    }

    protected override void Initialize()
    {
        if (ZorvaAudioConfig.Instance is { } config)
        {
            foreach (var pack in config.AudioPacks)
            {
                // A later pack of the same type overwrites an earlier one here.
                mAudioDic[pack.myType] = pack.myClip;
            }
        }
        CheckSoundPlayer();
    }

    public void CheckSoundPlayer()
    {
        mSoundPlayer ??= GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        // Read again on every call, so a changed setting takes effect at the next sound. Without a
        // config, sound is on.
        mSoundPlayer.enabled = ZorvaConstConfig.Instance?.IsSoundOn ?? true;
    }

    // A type without a pack plays nothing.
    public void PlaySound(ZorvaAudioClipType type) => PlaySound(mAudioDic.GetValueOrDefault(type));

    public void PlaySound(AudioClip? clip)
    {
        CheckSoundPlayer();
        if (clip is not null && mSoundPlayer!.enabled)
        {
            mSoundPlayer.PlayOneShot(clip, volume);
        }
    }

    public AudioSource? PlaySoundLoop(ZorvaAudioClipType type) => PlaySoundLoop(mAudioDic.GetValueOrDefault(type));

    public AudioSource? PlaySoundLoop(AudioClip? clip)
    {
        if (clip is null)
        {
            return null;
        }
        CheckSoundPlayer();
        if (!mSoundPlayer!.enabled)
        {
            return null;
        }
        var source = gameObject.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = true;
        // The volume is copied when the loop starts; setting Volume later affects new sounds, not
        // this source.
        source.volume = volume;
        source.Play();
        return source;
    }

    public void StopSoundLoop(AudioSource? source)
    {
        if (source is null)
        {
            return;
        }
        source.Stop();
        // Removes just this loop's component; the shared source and other loops stay.
        Destroy(source);
    }
}
