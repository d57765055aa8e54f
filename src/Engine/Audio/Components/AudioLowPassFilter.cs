namespace Engine;

/// <summary>Low-passes the audio source on the same object while enabled.</summary>
public sealed class AudioLowPassFilter : Behaviour
{
    float cutoff = 5000f;

    /// <summary>Cutoff in Hz (10 to 22000).</summary>
    public float cutoffFrequency
    {
        get => cutoff;
        set
        {
            cutoff = float.IsNaN(value) ? 5000f : Math.Clamp(value, 10f, 22000f);
            Apply();
        }
    }

    protected override void OnEnable() => Apply();

    protected override void OnDisable() => GetComponent<AudioSource>()?.SetLowPass(null);

    void Apply()
    {
        if (isActiveAndEnabled)
        {
            GetComponent<AudioSource>()?.SetLowPass(cutoff);
        }
    }
}
