namespace Engine;

/// <summary>
/// This computer as the device: its identifier is made once and kept in the data folder, so it stays the same
/// from run to run; the model name may be set by a test.
/// </summary>
public sealed class SimulatedDevice(string dataFolder) : IDeviceInfo
{
    public const string IdFile = "device-id.txt";

    string? deviceId;

    public string Model { get; set; } = "Desktop";

    public string DeviceId => deviceId ??= ReadOrMakeId();

    string ReadOrMakeId()
    {
        var path = Path.Combine(dataFolder, IdFile);
        try
        {
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                if (text.Length > 0)
                {
                    return text;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Device id at {path} unreadable ({ex.Message}); a new one is made");
        }
        var id = Guid.NewGuid().ToString("N");
        try
        {
            Directory.CreateDirectory(dataFolder);
            File.WriteAllText(path, id);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Device id cannot be kept at {path} ({ex.Message}); it holds for this run only");
        }
        return id;
    }
}
