namespace Engine;

/// <summary>What the device tells about itself.</summary>
public interface IDeviceInfo
{
    /// <summary>The platform's unique identifier of the device.</summary>
    string DeviceId { get; }

    string Model { get; }
}
