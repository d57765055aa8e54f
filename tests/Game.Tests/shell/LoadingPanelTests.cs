/*
 * Checks the panel shown ahead of an advertisement, whose look depends on whether an interstitial
 * is loaded when it opens. Open prepares the simulated ad network, makes sure a banner is showing
 * and then opens the panel, so the tests can also see that the panel hides the banner.
 */
using Engine;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.shell;

public sealed class LoadingPanelTests : IDisposable
{
    readonly UiKitHost kit = new();

    HeadlessHost Host => kit.Host;

    static SimulatedAdNetwork Network => (SimulatedAdNetwork)AdNetworks.Current;

    public void Dispose() => kit.Dispose();

    static bool Shown(Component? c) => c!.gameObject.activeSelf;

    LoadingPanel Open(bool interstitialLoaded)
    {
        Network.InterstitialFill = interstitialLoaded;
        Network.ShowBanner();
        Host.RunFrames(1);
        // Confirms the precondition first, so a wrong ad state is not mistaken for a wrong panel.
        Assert.Equal(interstitialLoaded, UserDataManager.Instance.adReady());
        return UiHandle.OpenWindow<LoadingPanel>(-1)!;
    }

    [Fact]
    public void WithAnInterstitialLoadedItOnlySaysAnAdMayShow()
    {
        var panel = Open(interstitialLoaded: true);

        Assert.Equal("ad may show", panel.content!.text);
        Assert.False(Shown(panel.mTsfLoading));
        Assert.False(Shown(panel.AdPanelCloseBtn));
        Assert.Equal((false, true), (Shown(panel.ios_logo), Shown(panel.android_logo)));
        Assert.Equal(Game.Content.UI.Art.GameMark.Name, panel.android_logo!.sprite!.name);
        Assert.False(Network.IsBannerShowing);
    }

    [Fact]
    public void WithoutOneItSpinsInRealTimeAndItsCloseButtonClosesIt()
    {
        var panel = Open(interstitialLoaded: false);
        Assert.Equal("Ad may show while we're loading", panel.content!.text);
        Assert.True(Shown(panel.mTsfLoading));
        Assert.True(Shown(panel.AdPanelCloseBtn));
        Assert.False(Network.IsBannerShowing);

        // With game time stopped, only a spinner driven by real time can still turn.
        Time.timeScale = 0f;
        var before = panel.mTsfLoading!.localEulerAngles.z;
        Host.RunFrames(30);
        // DeltaAngle handles the wrap at 360 degrees. The 30 frames count as half a second, hence
        // the factor 0.5.
        var turned = Mathf.DeltaAngle(before, panel.mTsfLoading.localEulerAngles.z);
        Assert.Equal(panel.mRotateSpeed * 0.5f, turned, 1);

        Host.RunFrames(1);
        Host.Tap(panel.AdPanelCloseBtn!.gameObject);
        Assert.False(panel.gameObject.activeSelf);
        // Closing only hides the panel; UiHandle keeps the same instance.
        Assert.Same(panel, UiHandle.GetWindow<LoadingPanel>());
    }
}
