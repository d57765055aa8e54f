/*
 * Checks the coin counter, which follows UserData.Single.gold through the REFRESH_GOLD message. An
 * open counter moves its label over several frames and finally writes the current amount, while a
 * hidden one waits until it is opened again. Open sets the coins before opening the window, so
 * each test starts from a settled label, and Watch then records it frame by frame.
 */
using Engine;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.shell;

public sealed class GoldViewTests : UiKitTest
{
    GoldView Open(int coins)
    {
        UserData.Single.gold = coins;
        var view = UiHandle.OpenWindow<GoldView>(-1)!;
        Host.RunFrames(1);
        return view;
    }

    static string Shown(GoldView view) => view.goldTex!.text;

    /// <summary>The label now and after each of the next frames.</summary>
    List<string> Watch(GoldView view, int frames)
    {
        // The label is noted once before a frame runs, so 11 frames give 12 entries.
        var seen = new List<string> { Shown(view) };
        for (var i = 0; i < frames; i++)
        {
            Host.RunFrames(1);
            seen.Add(Shown(view));
        }
        return seen;
    }

    [Fact]
    public void OpeningShowsTheCoinsAsAWholeNumber()
    {
        var view = Open(1250);
        Assert.Equal("1250", Shown(view));
        Assert.Same(view.goldTex, view.transform.Find("bg/value")!.GetComponent<Text>());
    }

    [Theory]
    [InlineData(100, 200, new[] { "100", "120", "140", "160", "180", "200", "200", "200", "200", "200", "200", "200" })]
    [InlineData(200, 150, new[] { "200", "190", "180", "170", "160", "150", "150", "150", "150", "150", "150", "150" })]
    [InlineData(100, 107, new[] { "100", "101.4", "102.8", "104.2", "105.6", "107", "107", "107", "107", "107", "107", "107" })]
    public void ACoinChangeCountsInTenOneFrameStepsThenShowsTheExactAmount(int from, int to, string[] expected)
    {
        var view = Open(from);

        // Each frame adds a fifth of the difference: from 100 to 107 that is 1.4, giving 101.4,
        // 102.8 and so on. The target is reached on the fifth frame and held until the final write
        // on the tenth.
        UserData.Single.gold = to;

        Assert.Equal(expected, Watch(view, 11));
    }

    [Fact]
    public void TheFinalWriteIsTheWholeAmountAsReadAtTheEnd()
    {
        var view = Open(100);
        UserData.Single.gold = 107;
        Host.RunFrames(2);
        Assert.Equal("102.8", Shown(view));

        // A second change while a fraction shows starts nothing: the running count-up ends on the newest amount.
        UserData.Single.gold = 300;
        // Two frames have already run, so the final write on frame 10 is the ninth entry. It reads
        // the coins anew and jumps from 107 to 300.
        var seen = Watch(view, 9);

        Assert.Equal(["102.8", "104.2", "105.6", "107", "107", "107", "107", "107", "300", "300"], seen);
    }

    [Fact]
    public void AHiddenCounterDoesNotCountAndCatchesUpWhenOpened()
    {
        var view = Open(100);
        UiHandle.CloseWindow<GoldView>();
        UserData.Single.gold = 180;
        // Twelve frames are more than a whole count-up, so an unchanged label proves that none was
        // started.
        Host.RunFrames(12);
        Assert.Equal("100", Shown(view));

        Assert.Same(view, UiHandle.OpenWindow<GoldView>(-1));
        Assert.Equal("180", Shown(view));
    }

    [Fact]
    public void ADestroyedCounterStopsListening()
    {
        var view = Open(100);
        Assert.Single(MsgHandle.Instance.ListenerDictionary[Define.Msg.REFRESH_GOLD], l => ReferenceEquals(l.Owner, view));

        EngineObject.Destroy(view.gameObject);
        // The destroyed view needs this frame to go away and drop its listener; the coin change
        // after it must then reach no dead label.
        Host.RunFrames(1);
        UserData.Single.gold = 5;
        Host.RunFrames(1);

        Assert.DoesNotContain(MsgHandle.Instance.ListenerDictionary[Define.Msg.REFRESH_GOLD], l => ReferenceEquals(l.Owner, view));
        Assert.Empty(UiHandle.Views);
    }
}
