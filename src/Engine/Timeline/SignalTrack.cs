namespace Engine.Timeline;

/// <summary>A track of signal emitters; its bound object's <see cref="SignalReceiver"/> hears them.</summary>
[TrackBindingType(typeof(SignalReceiver))]
public sealed class SignalTrack : TrackAsset
{
}
