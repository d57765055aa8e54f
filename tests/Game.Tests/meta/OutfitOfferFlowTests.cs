using Engine;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.services.signin;
using Game.shell;

namespace Game.Tests.meta;

/// <summary>Earned outfits reach the offer in the booted game, whatever closes the screen that earned them.</summary>
public sealed class OutfitOfferFlowTests : IDisposable
{
    static readonly int[] Chests = [1, 2, 3];

    readonly string folder = Directory.CreateTempSubdirectory("sweet-days-offers-").FullName;
    HeadlessHost? host;

    public void Dispose()
    {
        host?.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>A returning player booted into the home scene on the last day of December 2026.</summary>
    HeadlessHost BootHome(Action? before = null, bool keepData = false) =>
        host = BootedHome.Start(new DateTime(2026, 12, 31, 9, 0, 0, DateTimeKind.Local), before, keepData ? folder : null);

    /// <summary>Every day of December but today signed and its three chests paid: today's claim wins the month prize.</summary>
    static void MonthAlmostDone()
    {
        for (int day = 1; day <= 30; day++)
        {
            PlayerPrefs.SetInt(MonthSignInDataManager.GetSignedKey(2026, 12, day), 1);
        }
        foreach (var chest in Chests)
        {
            PlayerPrefs.SetInt(MonthSignInDataManager.GetRewardKey(2026, 12, 31, chest), 1);
        }
    }

    void ClaimToday()
    {
        host!.Run(() => ZorvaModule.Instance.OpenMonthSignIn(null));
        host.RunFrames(2);
        var calendar = ZorvaModule.Instance.UIMgr!.GetUI<ZorvaMonthSignInView>()!;
        host.Tap(calendar.claimBtn!);
        host.RunFor(1.5);
        if (calendar && calendar.gameObject.activeInHierarchy)
        {
            host.Tap(calendar.closeBtn!);
            host.RunFrames(2);
        }
    }

    /// <summary>Wins day 3 with the outfit bar at 70: its row completes the outfit, whose offer is earned.</summary>
    EndView WinDayThree(HeadlessHost game)
    {
        game.Run(() =>
        {
            UiHandle.CloseAllWindows();
            UserData.Single.skinProcess = 70;
            API.LoadLevel(1003, null);
        });
        game.RunUntil(() => Game.levels.MapBase.ins is { cfgLevel: 1003 }, 1800, "day 3 starts");
        EndView? view = null;
        game.Run(() =>
        {
            UiHandle.CloseAllWindows();
            view = UiHandle.OpenWindow<EndView>(-1);
        });
        game.RunFor(1.0);
        return view!;
    }

    void Decline(int expected)
    {
        Assert.Equal(expected, OfferShown);
        host!.RunFor(3.1);
        host.Tap(UiHandle.GetWindow<SkinShowView>()!.noThanks!.gameObject);
        host.RunFrames(2);
    }

    static int OfferShown => UiHandle.GetWindow<SkinShowView>() is { } v && v.gameObject.activeSelf ? v.st!.key : 0;

    [Fact]
    public void TheFirstCompletedMonthOpensTheOutfitOffer()
    {
        var game = BootHome(MonthAlmostDone);
        game.Run(() => ZorvaModule.Instance.OpenMonthSignIn(null));
        game.RunFrames(2);
        game.Tap(ZorvaModule.Instance.UIMgr!.GetUI<ZorvaMonthSignInView>()!.claimBtn!);
        game.RunFor(1.5);
        Assert.Equal(ZorvaMonthSignInView.SkinPrizeKey, OfferShown);
    }

    [Fact]
    public void BackTappedSoonAfterAWinThatCompletesAnOutfitStillLeadsToItsOffer()
    {
        var game = BootHome();
        var view = WinDayThree(game);
        int offered = SkinOffer.Pending;
        Assert.NotEqual(0, offered);
        game.Run(view.OnBack);
        game.RunUntil(() => OfferShown != 0, 1200, "the offer on the way home");
        Assert.Equal(offered, OfferShown);
        Assert.Equal(0, UserData.Single.skinProcess);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMonthPrizeEarnedOverAWonOfferWaitsItsTurnAndBothSurviveAQuit(bool wonOfferOnScreen)
    {
        var game = BootHome(MonthAlmostDone, keepData: true);
        WinDayThree(game);
        int won = SkinOffer.Pending;
        Assert.NotEqual(0, won);
        if (wonOfferOnScreen)
        {
            game.RunUntil(() => OfferShown == won, 120, "the won outfit's offer");
        }

        // The prize never takes the won outfit's place: that one shows first, the prize waits behind it.
        ClaimToday();
        Assert.Equal(won, OfferShown);
        Assert.Equal([won, ZorvaMonthSignInView.SkinPrizeKey], SkinOffer.Queue);

        // Quit and start again: both offers come back, one after the other, in the order earned.
        game.RunFrames(1);
        game.Dispose();
        BootHome(keepData: true);
        Decline(won);
        Assert.Equal(ZorvaMonthSignInView.SkinPrizeKey, OfferShown);
        host!.Tap(UiHandle.GetWindow<SkinShowView>()!.freeGet!.gameObject);
        host.RunFor(2.1);
        Assert.Equal((0, ZorvaMonthSignInView.SkinPrizeKey), (OfferShown, UserData.Single.usedSkin));
        Assert.Empty(SkinOffer.Queue);
    }

    [Fact]
    public void AnOlderSavesSinglePendingOfferIsShownFirst()
    {
        BootHome(() =>
        {
            PlayerPrefs.SetInt(SkinOffer.PendingKey, 1005);
            PlayerPrefs.SetString(SkinOffer.QueueKey, "1003");
        });
        Assert.Equal([1005, 1003], SkinOffer.Queue);
        Assert.False(PlayerPrefs.HasKey(SkinOffer.PendingKey));
        Decline(1005);
        Decline(1003);
        Assert.Equal(0, OfferShown);
    }
}
