namespace Engine;

/// <summary>The current world's device, the simulated one unless a host or test installs another.</summary>
public static class DeviceInfo
{
    public static IDeviceInfo Current
    {
        get
        {
            var world = World.Current;
            var device = world.Systems.Find<IDeviceInfo>();
            if (device is null)
            {
                device = new SimulatedDevice(world.DataPath);
                world.Systems.Set(device);
            }
            return device;
        }
    }
}
