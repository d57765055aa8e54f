/*
 * Follows the store review request from the ticket to the launch of the sheet, using the simulated
 * store SDK. Every test builds its own unbooted host, starts the request inside host.Run and then
 * runs a few frames, since the flow finishes over several frames. The log is the main evidence,
 * because each step writes its own line; errorMessage and the SDK's recorded events back it up.
 */
using Engine;
using Game.Boot;
using Game.services.prompts;

namespace Game.Tests.services;

public class InAppReviewTests
{
    /// <summary>
    /// Keeps the flow's own lines plus every error, so an unexpected error from elsewhere breaks
    /// the exact comparison in the success test.
    /// </summary>
    static List<string> ReviewLog(HeadlessHost host) =>
        host.Log.Entries.Where(e => e.Message.StartsWith("[IN APP REVIEW]", StringComparison.Ordinal) || e.Level == LogLevel.Error)
            .Select(e => e.Message).ToList();

    [Fact]
    public void TheFlowAsksForATicketThenLaunchesTheSheet()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        host.Run(InAppReview.Request);
        host.RunFrames(4);
        Assert.Equal(
        [
            "[IN APP REVIEW] Requested",
            "[IN APP REVIEW] ReviewFlow Started",
            "[IN APP REVIEW] ReviewFlow result: RequestReviewFlow (IsDone: True, Error: NoError)",
            "[IN APP REVIEW] Launch Review Flow",
            "[IN APP REVIEW] LaunchFlow operation: LaunchReviewFlow (IsDone: True, Error: NoError)",
            "[IN APP REVIEW] RateApi Complete",
        ], ReviewLog(host));
        Assert.Equal("", InAppReview.errorMessage);
        // The order matters: the launch comes after the ticket request and each is made once.
        Assert.Equal(["requestReviewFlow", "launchReviewFlow"], VendorServices.Events.Of(SimulatedStoreReviewSdk.Service).Select(e => e.Name));
    }

    [Fact]
    public void WithoutTheStoreTheTicketRequestFailsAtErrorLevelAndNothingIsLaunched()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        host.Run(() =>
        {
            ((SimulatedStoreReviewSdk)VendorServices.StoreReview).StoreAvailable = false;
            // Availability is switched off before this call, so the ticket step is the one that
            // fails and the flow ends there.
            InAppReview.Request();
        });
        host.RunFrames(4);
        Assert.True(host.Log.Contains("PlayStoreNotFound", LogLevel.Error));
        Assert.Equal("PlayStoreNotFound", InAppReview.errorMessage);
        Assert.DoesNotContain("[IN APP REVIEW] Launch Review Flow", ReviewLog(host));
    }

    [Fact]
    public void AFailedLaunchIsOnlyInformation()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        host.Run(() =>
        {
            ((SimulatedStoreReviewSdk)VendorServices.StoreReview).LaunchError = ReviewErrorCode.ErrorLaunchingFlow;
            InAppReview.Request();
        });
        host.RunFrames(4);
        // A failed launch is logged at information level, unlike a failed ticket request, which is
        // logged as an error. The completion line is missing in this case.
        Assert.False(host.Log.Contains("ErrorLaunchingFlow", LogLevel.Error));
        Assert.True(host.Log.Contains("ErrorLaunchingFlow", LogLevel.Info));
        Assert.DoesNotContain("[IN APP REVIEW] RateApi Complete", ReviewLog(host));
    }

    [Fact]
    public void AfterASceneChangeTheNextRequestMakesAFreshObject()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        host.Run(InAppReview.Request);
        var first = InAppReview.Instance;
        host.Run(() => Engine.SceneManager.LoadScene((int)Game.shell.API.Scene.GameScene));
        host.RunFrames(2);
        // A destroyed engine object converts to false although the C# reference is not null, so
        // this checks that the scene change destroyed it.
        Assert.False(first);
        host.Run(InAppReview.Request);
        Assert.True(InAppReview.Instance);
        // Compares references, so a revived or reused object would fail here.
        Assert.NotSame(first, InAppReview.Instance);
        Assert.Equal("InAppReview", InAppReview.Instance.name);
    }
}
