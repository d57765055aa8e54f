namespace Engine.Audio;

/// <summary>One playing position in a clip, rendered with linear interpolation to the mixer's rate.</summary>
internal struct Voice
{
    public AudioClip? clip;

    /// <summary>Position in the clip's own sample frames.</summary>
    public double position;

    public float gain;

    /// <summary>
    /// Adds <paramref name="frames"/> frames into <paramref name="stereo"/>. False when the voice has ended:
    /// it ran off a non-looping clip or the clip's data is gone.
    /// </summary>
    public bool Render(Span<float> stereo, int frames, bool loop)
    {
        var c = clip;
        var raw = c?.Data;
        var floats = raw as float[];
        var pcm = raw as short[];
        if (c == null || (floats == null && pcm == null) || c.samples == 0)
        {
            return false;
        }

        float At(int i) => floats != null ? floats[i] : pcm![i] * AudioClip.Pcm16Step;

        var length = c.samples;
        var mono = c.channels == 1;
        var step = c.frequency / (double)AudioMixer.SampleRate;
        var pos = position;
        var g = gain;
        for (var f = 0; f < frames; f++)
        {
            if (pos >= length)
            {
                if (!loop)
                {
                    position = pos;
                    return false;
                }

                pos -= length * Math.Floor(pos / length);
            }

            var i0 = (int)pos;
            var frac = (float)(pos - i0);
            float left, right;
            if (mono)
            {
                left = right = At(i0);
            }
            else
            {
                left = At(2 * i0);
                right = At((2 * i0) + 1);
            }

            if (frac > 0f)
            {
                // Past the last frame comes either the clip's start (looping) or silence.
                var i1 = i0 + 1 < length ? i0 + 1 : loop ? 0 : -1;
                float nextLeft = 0f, nextRight = 0f;
                if (i1 >= 0)
                {
                    nextLeft = mono ? At(i1) : At(2 * i1);
                    nextRight = mono ? nextLeft : At((2 * i1) + 1);
                }

                left += (nextLeft - left) * frac;
                right += (nextRight - right) * frac;
            }

            stereo[2 * f] += left * g;
            stereo[(2 * f) + 1] += right * g;
            pos += step;
        }

        if (loop && pos >= length)
        {
            pos -= length * Math.Floor(pos / length);
        }

        position = pos;
        return loop || pos < length;
    }
}
