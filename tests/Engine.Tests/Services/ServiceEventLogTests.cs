/*
 * Sends events through the static VendorServices entry points and checks where they end up. Each
 * event goes to an in-memory list and to a JSON-lines file in the host's data folder, and a
 * service installed in the world's systems takes over from the simulated one.
 */
namespace Engine.Tests.Services;

public sealed class ServiceEventLogTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void EachEventIsKeptInMemoryAndAppendedAsOneJsonLine()
    {
        // Gives the events a frame number other than zero, seen as "frame":3 in each line.
        host.RunFrames(3);
        VendorServices.Attribution.TrackEvent("k2vd7q");
        VendorServices.Analytics.LogEvent("mission_started", ("mission_id", 7), ("gameplay", false), ("extra", null),
            ("ratio", 0.5f), ("name", "Mission \"One\""));
        VendorServices.Social.LogAppEvent("level_up", null, new Dictionary<string, object?> { ["confversion"] = "1000" });

        var events = VendorServices.Events.Events;
        Assert.Equal(["attribution track_event token=k2vd7q", "analytics mission_started mission_id=7 gameplay=False extra=null ratio=0.5 name=Mission \"One\""],
            events.Take(2).Select(e => e.ToString()));
        Assert.Equal(7, VendorServices.Events.Of("analytics")[0]["mission_id"]);

        var bytes = File.ReadAllBytes(Path.Combine(host.DataFolder, ServiceEventLog.FileName));
        Assert.Equal((byte)'{', bytes[0]); // no byte-order mark: each line is plain JSON
        var lines = File.ReadAllLines(Path.Combine(host.DataFolder, ServiceEventLog.FileName));
        Assert.Equal(
        [
            "{\"frame\":3,\"service\":\"attribution\",\"event\":\"track_event\",\"token\":\"k2vd7q\"}",
            "{\"frame\":3,\"service\":\"analytics\",\"event\":\"mission_started\",\"mission_id\":7,\"gameplay\":false,"
                + "\"extra\":null,\"ratio\":0.5,\"name\":\"Mission \\u0022One\\u0022\"}",
            "{\"frame\":3,\"service\":\"social\",\"event\":\"level_up\",\"valueToSum\":null,\"parameters\":{\"confversion\":\"1000\"}}",
        ], lines);
    }

    [Fact]
    public void AnInstalledServiceReplacesTheSimulatedOne()
    {
        // This instance writes to its own log, so an empty shared log together with an existing
        // other.jsonl proves that the call reached the replacement.
        var mine = new SimulatedAttributionSdk(new ServiceEventLog(Path.Combine(host.DataFolder, "other.jsonl")));
        host.World.Systems.Set<IAttributionSdk>(mine);

        VendorServices.Attribution.TrackEvent("x3fh7r");

        Assert.Same(mine, VendorServices.Attribution);
        Assert.Empty(VendorServices.Events.Events);
        Assert.True(File.Exists(Path.Combine(host.DataFolder, "other.jsonl")));
    }
}
