/*
 * Checks the level's opening up to the moment drawing is possible, once for a player without the
 * guide flag and once with it. GrimaceHost stops as the level starts, so the controls can first be
 * seen hidden; WaitForControls then runs on until the camera is down and they show.
 */
using Engine;
using Game.minigames;
using Game.MiniFramework.Handle;

namespace Game.Tests.levels.Grimace;

public sealed class GrimaceLevelTests : IDisposable
{
    readonly GrimaceHost play = new();

    public void Dispose() => play.Dispose();

    [Fact]
    public void IntroShowsTheControlsAfterTheCameraComesDown()
    {
        var level = play.Level;
        Assert.Equal(1003, level.cfgLevel);
        var view = GrimaceHost.View!;
        Assert.Equal("DAY 3", view.node.levelText!.text);
        Assert.False(view.node.click!.gameObject.activeSelf);
        Assert.False(view.node.sureBtn!.gameObject.activeSelf);
        Assert.True(UiHandle.GetWindow<SkipView>() is { } skip && skip.gameObject.activeSelf);
        play.WaitForControls();
        Assert.Contains(play.Events, e => e.EndsWith(" ShowUi true", StringComparison.Ordinal));
        Assert.Contains(play.Events, e => e.Contains(" self 100", StringComparison.Ordinal));
        Assert.True(view.node.guideAnimator!.gameObject.activeSelf);
        Assert.True(level.sleepEff);
        var cam = Camera.main!.transform.position;
        Assert.True((cam - new Vector3(1.9f, 3.05f, 9.47f)).magnitude < 0.01f, "camera over her face: " + cam);
    }
}

public sealed class GrimaceGuideSeenTests : IDisposable
{
    readonly GrimaceHost play = new(guideSeen: true);

    public void Dispose() => play.Dispose();

    [Fact]
    public void ASecondRunShowsNoGuideHand()
    {
        play.WaitForControls();
        var view = GrimaceHost.View!;
        // The node's reference must test as false while the child object is still found by name
        // and merely inactive, so both are checked.
        Assert.False(view.node.guideAnimator);
        Assert.False(view.transform.Find("@guideAnimator")!.gameObject.activeSelf);
    }
}
