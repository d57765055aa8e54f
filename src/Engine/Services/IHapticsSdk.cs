namespace Engine;

/// <summary>The haptics library: plays a preset on the device's vibration motor.</summary>
public interface IHapticsSdk
{
    void Play(HapticPattern pattern);
}
