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

    HeadlessHost? host;

    public void Dispose() => host?.Dispose();

    /// <summary>A returning player booted into the home scene on the last day of December 2026.</summary>
    HeadlessHost BootHome(Action? before = null) =>
        host = BootedHome.Start(new DateTime(2026, 12, 31, 9, 0, 0, DateTimeKind.Local), before);

    static int OfferShown => UiHandle.GetWindow<SkinShowView>() is { } v && v.gameObject.activeSelf ? v.st!.key : 0;

    [Fact]
    public void TheFirstCompletedMonthOpensTheOutfitOffer()
    {
        var game = BootHome(() =>
        {
            for (int day = 1; day <= 30; day++)
            {
                PlayerPrefs.SetInt(MonthSignInDataManager.GetSignedKey(2026, 12, day), 1);
            }
            foreach (var chest in Chests)
            {
                PlayerPrefs.SetInt(MonthSignInDataManager.GetRewardKey(2026, 12, 31, chest), 1);
            }
        });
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
        // Day 3's row fills the outfit bar to 100 from 70.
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
        int offered = SkinOffer.Pending;
        Assert.NotEqual(0, offered);
        game.Run(view!.OnBack);
        game.RunUntil(() => OfferShown != 0, 1200, "the offer on the way home");
        Assert.Equal(offered, OfferShown);
        Assert.Equal(0, UserData.Single.skinProcess);
    }
}
