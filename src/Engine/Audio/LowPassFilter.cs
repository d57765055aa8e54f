/*
 * Filters left and right separately in place, each output built from the current input, two
 * earlier inputs and two earlier outputs. SetCutoff must come before Process, since the
 * coefficients start at zero and would give silence. History lives in the struct itself, so
 * successive blocks must go through the same instance, not a copy.
 */
namespace Engine.Audio;

/// <summary>A stereo two-pole (Butterworth) low-pass on interleaved frames at the mixer's rate.</summary>
internal struct LowPassFilter
{
    private const float Silence = 1e-6f;

    private float cutoff;
    private float b0, b1, b2, a1, a2;
    private float xl1, xl2, yl1, yl2;
    private float xr1, xr2, yr1, yr2;

    /// <summary>True while the filter still rings from earlier input.</summary>
    public readonly bool HasTail =>
        Math.Abs(yl1) + Math.Abs(yl2) + Math.Abs(yr1) + Math.Abs(yr2)
        + Math.Abs(xl1) + Math.Abs(xl2) + Math.Abs(xr1) + Math.Abs(xr2) > Silence;

    public void SetCutoff(float hz)
    {
        // Keep clear of the Nyquist frequency, where the design stops being stable.
        var clamped = Math.Clamp(hz, 10f, AudioMixer.SampleRate * 0.45f);
        // The field starts at 0 and clamped is at least 10, so the first call gets past this
        // check.
        if (clamped == cutoff)
        {
            return;
        }

        cutoff = clamped;
        var w0 = 2.0 * Math.PI * clamped / AudioMixer.SampleRate;
        var cos = Math.Cos(w0);
        var alpha = Math.Sin(w0) / (2.0 * Math.Sqrt(0.5));
        // Dividing by a0 normalises the coefficients, leaving a constant signal at gain 1.
        var a0 = 1.0 + alpha;
        b0 = (float)((1.0 - cos) / 2.0 / a0);
        b1 = (float)((1.0 - cos) / a0);
        b2 = b0;
        a1 = (float)(-2.0 * cos / a0);
        a2 = (float)((1.0 - alpha) / a0);
    }

    public void Reset()
    {
        xl1 = xl2 = yl1 = yl2 = 0f;
        xr1 = xr2 = yr1 = yr2 = 0f;
    }

    public void Process(Span<float> stereo, int frames)
    {
        for (var f = 0; f < frames; f++)
        {
            var xl = stereo[2 * f];
            var yl = (b0 * xl) + (b1 * xl1) + (b2 * xl2) - (a1 * yl1) - (a2 * yl2);
            // The older slot is filled first, before its source is overwritten.
            xl2 = xl1;
            xl1 = xl;
            yl2 = yl1;
            yl1 = yl;
            stereo[2 * f] = yl;

            var xr = stereo[(2 * f) + 1];
            var yr = (b0 * xr) + (b1 * xr1) + (b2 * xr2) - (a1 * yr1) - (a2 * yr2);
            xr2 = xr1;
            xr1 = xr;
            yr2 = yr1;
            yr1 = yr;
            stereo[(2 * f) + 1] = yr;
        }

        // Zeroes a faded remainder, so the decay does not run on through ever tinier values.
        if (!HasTail)
        {
            Reset();
        }
    }
}
