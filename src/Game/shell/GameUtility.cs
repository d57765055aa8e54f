using Engine;

namespace Game.shell;

/// <summary>Two device questions.</summary>
public static class GameUtility
{
    /// <summary>The platform's unique identifier of the device, unchanged.</summary>
    public static string GetDeviceID() => DeviceInfo.Current.DeviceId;

    /// <summary>Whether the model name begins with "iPad", case-sensitively.</summary>
    public static bool IsIPad() => DeviceInfo.Current.Model.StartsWith("iPad", StringComparison.Ordinal);
}
