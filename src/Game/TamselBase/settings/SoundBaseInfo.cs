namespace Game.TamselBase.settings;

/// <summary>
/// One sound to play: which clip or clips, how a variant is picked, delay, looping, volume, fades and
/// which other sounds it excludes or stops. Plain data; a new record is all none, zero and false.
/// </summary>
public class SoundBaseInfo
{
    /// <summary>Remembers the last variant and the playing instance under this key.</summary>
    public string? Key;

    public string? Category;

    /// <summary>One clip name, or alternatives joined by ":".</summary>
    public string? Name;

    /// <summary>"NoRepetitionRandom", "NormalRandom", or anything else for the next variant in turn.</summary>
    public string? PlayMode;

    public float Duration;

    /// <summary>Seconds between the request and the clip's start; the fade-in waits as long.</summary>
    public float Delay;

    public bool IsLoop;

    /// <summary>Sound keys joined by ","; while one of them plays this sound does not start.</summary>
    public string? MutexSoundID;

    /// <summary>Sound keys joined by ","; each is stopped before this sound starts.</summary>
    public string? MutexAndStopSoundID;

    /// <summary>0 to 1; a one-shot plays at it, anything else fades up to it.</summary>
    public float Volume;

    public int FadeInCurveId;

    public int FadeOutCurveId;

    public float FadeInTime;

    public float FadeOutTime;

    public float PitchMin;

    public float PitchMax;
}
