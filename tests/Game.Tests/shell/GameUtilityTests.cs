/*
 * Checks two device helpers on a headless host: recognising an iPad by its model name, and a
 * device id that stays the same between runs. The host supplies the device information and the
 * data folder that GameUtility relies on.
 */
using Engine;
using Game.shell;

namespace Game.Tests.shell;

public sealed class GameUtilityTests
{
    [Theory]
    [InlineData("iPad Pro", true)]
    [InlineData("iPad", true)]
    [InlineData("ipad Air", false)]
    [InlineData("My iPad", false)]
    [InlineData("Desktop", false)]
    public void AnIPadIsAModelNameThatBeginsWithIPad(string model, bool expected)
    {
        using var host = new HeadlessHost();
        // Set after the host exists, so that it replaces the host's own device. The match is
        // case-sensitive and only at the start: "ipad Air" and "My iPad" both fail.
        host.World.Systems.Set<IDeviceInfo>(new SimulatedDevice(host.DataFolder) { Model = model });
        Assert.Equal(expected, GameUtility.IsIPad());
    }

    [Fact]
    public void TheDeviceIdIsKeptInTheDataFolderFromRunToRun()
    {
        var folder = Directory.CreateTempSubdirectory("sweet-days-device-").FullName;
        try
        {
            string first;
            using (var host = new HeadlessHost(dataFolder: folder))
            {
                first = GameUtility.GetDeviceID();
                Assert.Equal(32, first.Length);
            }
            using (var again = new HeadlessHost(dataFolder: folder))
            {
                Assert.Equal(first, GameUtility.GetDeviceID());
            }
        }
        finally
        {
            // Runs after both hosts are disposed, even when an assertion fails.
            Directory.Delete(folder, true);
        }
    }
}
