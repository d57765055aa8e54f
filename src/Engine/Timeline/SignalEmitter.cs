namespace Engine.Timeline;

/// <summary>A marker that sends its signal when the play head passes it.</summary>
public sealed class SignalEmitter : Marker, INotification
{
    public SignalAsset? asset { get; set; }

    /// <summary>Also sent when playback starts after the marker's time.</summary>
    public bool retroactive { get; set; }

    /// <summary>Sent at most once while the sequence runs, even when it loops.</summary>
    public bool emitOnce { get; set; }

    public string id => asset?.name ?? name;
}
