namespace Engine.Timeline;

/// <summary>
/// The audio track's mixer: starts a clip's sound on the bound source when the play head enters the clip
/// (at the clip's local time), stops it when it leaves; pauses with the director and stops with the sequence.
/// </summary>
public sealed class AudioTrackMixer : PlayableBehaviour
{
    AudioSource? source;
    bool[] sounding = [];

    public override void ProcessFrame(Playable playable, FrameData info, object? playerData)
    {
        var src = playerData switch
        {
            AudioSource s => s,
            GameObject g => g.GetComponent<AudioSource>(),
            Component c => c.GetComponent<AudioSource>(),
            _ => null,
        };
        if (src is null || !src)
        {
            return;
        }
        source = src;
        var n = playable.GetInputCount();
        if (sounding.Length < n)
        {
            Array.Resize(ref sounding, n);
        }
        if (info.effectivePlayState != PlayState.Playing)
        {
            return; // a paused director's evaluations leave the sound as it is
        }
        for (var i = 0; i < n; i++)
        {
            var input = playable.GetInput(i);
            if (input.GetBehaviour() is not AudioClipBehaviour { clip: { } clip } b)
            {
                continue;
            }
            var inside = input.GetPlayState() == PlayState.Playing;
            if (inside && !sounding[i])
            {
                sounding[i] = true;
                src.clip = clip;
                src.loop = b.loop;
                src.Play();
                src.time = LocalTime(input.GetTime(), clip.length, b.loop);
            }
            else if (!inside && sounding[i])
            {
                sounding[i] = false;
                if (src.clip == clip)
                {
                    src.Stop();
                }
            }
        }
    }

    public override void OnBehaviourPause(Playable playable, FrameData info)
    {
        if (source && sounding.Any(static s => s))
        {
            source!.Pause();
        }
    }

    public override void OnBehaviourPlay(Playable playable, FrameData info)
    {
        if (source && sounding.Any(static s => s))
        {
            source!.UnPause();
        }
    }

    public override void OnGraphStop(Playable playable)
    {
        if (source && sounding.Any(static s => s))
        {
            source!.Stop();
        }
        Array.Clear(sounding);
    }

    static float LocalTime(double t, float length, bool loop)
    {
        if (length <= 0f)
        {
            return 0f;
        }
        return (float)(loop ? t % length : Math.Clamp(t, 0, length));
    }
}
