/*
 * Checks the configuration version derived from the application version, and when the Facebook
 * helper passes an event to the simulated social SDK. The event test moves one host through three
 * states in order: no helper, a helper with an uninitialised SDK, and both ready.
 * Application.version is static, so it is saved on construction and restored in Dispose.
 */
using Engine;
using Game.services.ads;

namespace Game.Tests.services;

public sealed class FacebookEventHelperTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly string version = Application.version;

    public void Dispose()
    {
        Application.version = version;
        host.Dispose();
    }

    /// <summary>
    /// "1.1.2" becomes "112" and is padded with a zero at the end to "1120". "10.2.15" becomes
    /// "10215", which is already longer than four and is not cut.
    /// </summary>
    [Theory]
    [InlineData("1.1.2", "1120")]
    [InlineData("2.0", "2000")]
    [InlineData("1.2", "1200")]
    [InlineData("10.2.15", "10215")]
    [InlineData("12345", "12345")]
    public void ConfVersionDropsTheDotsAndPadsToFourCharacters(string appVersion, string expected)
    {
        Application.version = appVersion;
        Assert.Equal(expected, FacebookEventHelper.GetConfVersion());
    }

    [Fact]
    public void EventsWaitForTheHelperAndAnInitialisedSdk()
    {
        Application.version = "1.1.2";
        FacebookEventHelper.TrackEvent("level_up");
        Assert.True(host.Log.Contains(FacebookEventHelper.NotInitializedMessage));

        FacebookEventHelper.Init();
        FacebookEventHelper.Init();
        Assert.Equal(FacebookEventHelper.ObjectName, FacebookEventHelper.Instance!.gameObject.name);
        var sdk = (SimulatedSocialSdk)VendorServices.Social;
        sdk.IsInitialized = false;
        FacebookEventHelper.TrackEvent("level_up");
        // One message comes from the call before Init and one from the call just made.
        Assert.Equal(2, host.Log.Count(FacebookEventHelper.NotInitializedMessage));
        Assert.Empty(VendorServices.Events.Events);

        sdk.IsInitialized = true;
        var map = new Dictionary<string, object?> { ["day"] = 3 };
        FacebookEventHelper.TrackEvent("level_up", map);

        // Exactly one event also proves that the two earlier calls were dropped, not queued for
        // later.
        var sent = VendorServices.Events.Events.Single();
        Assert.Equal(("social", "level_up", null), (sent.Service, sent.Name, sent["valueToSum"]));
        Assert.Equal(new Dictionary<string, object?> { ["day"] = 3, ["confversion"] = "1120" },
            (IReadOnlyDictionary<string, object?>)sent["parameters"]!);
        // The confversion entry must not leak into the caller's dictionary, which still holds its
        // single pair.
        Assert.Single(map);
    }
}
