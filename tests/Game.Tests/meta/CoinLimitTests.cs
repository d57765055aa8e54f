/*
 * Pays out each kind of coin award when the player has room for just one more coin. Every theory
 * case boots the home menu through BootedHome, sets the gold, opens the panel that pays and taps
 * its button. A shared check then demands the largest total exactly, with no coin warning in the
 * log.
 */
using Engine;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.services.signin;
using Game.shell;
using Game.tables;

namespace Game.Tests.meta;

/// <summary>Every coin award of the booted game, paid one coin short of the largest total.</summary>
public sealed class CoinLimitTests : IDisposable
{
    /// <summary>
    /// Stays null if booting throws, which is why Dispose uses a null check.
    /// </summary>
    HeadlessHost? host;

    public void Dispose() => host?.Dispose();

    /// <summary>
    /// These labels select the branches of the switch in the test. The calendar chest has no case
    /// of its own and runs as the default, so a misspelt label would silently test the calendar
    /// instead.
    /// </summary>
    public static TheoryData<string> Awards => new()
    {
        "result, no thanks", "result, claim", "date, claim", "bonus", "tip box", "free-coins panel", "home free coins", "calendar chest",
    };

    [Theory]
    [MemberData(nameof(Awards))]
    public void EveryAwardStopsAtTheLargestTotal(string award)
    {
        // On 7 December with days 1-6 signed, today's sign-in pays the first chest.
        var game = host = BootedHome.Start(new DateTime(2026, 12, 7, 9, 0, 0, DateTimeKind.Local), () =>
        {
            for (int day = 1; day <= 6; day++)
            {
                // Written in the callback that runs before the application scene loads, so
                // start-up already sees six signed days.
                PlayerPrefs.SetInt(MonthSignInDataManager.GetSignedKey(2026, 12, day), 1);
            }
            ZorvaModule.Instance.todayShowed = true;
        });
        // The total is 2147483646, so a plain unchecked addition of two or more coins would wrap
        // to a negative number.
        game.Run(() => UserData.Single.gold = int.MaxValue - 1);
        // Opens the window on the host and gives it two frames before returning it, so callers can
        // tap its buttons straight away.
        T Open<T>(params object[] args) where T : Game.MiniFramework.Ui.BaseView
        {
            T? view = null;
            game.Run(() => view = UiHandle.OpenWindow<T>(-1, args));
            game.RunFrames(2);
            return view!;
        }

        switch (award)
        {
            case "result, no thanks":
                var result = Open<EndView>();
                game.RunFor(3.1);
                game.Tap(result.node.noThanks.gameObject);
                break;
            case "result, claim":
                game.Tap(Open<EndView>().node.sure_Image.gameObject);
                break;
            case "date, claim":
                game.Tap(Open<EndView>(1, 2, 3, 4, 5, 6).node.sure_Image.gameObject);
                break;
            case "bonus":
                game.Tap(Open<BounsView>().node.Sure.gameObject);
                break;
            case "tip box":
                game.Tap(Open<TipRewardView>(FurnitureCfg.Tem("3:2")!).sureBtn!.gameObject);
                break;
            case "free-coins panel":
                game.Tap(Open<FreeMoneyView>().node.Get.gameObject);
                break;
            case "home free coins":
                game.Tap(UiHandle.GetWindow<HomeView>()!.node.free.gameObject);
                break;
            default:
                game.Run(() => ZorvaModule.Instance.OpenMonthSignIn(null));
                game.RunFrames(2);
                game.Tap(ZorvaModule.Instance.UIMgr!.GetUI<ZorvaMonthSignInView>()!.claimBtn!);
                break;
        }
        game.RunFrames(2);

        // Equality proves both halves: something was paid, and the total stopped at the limit.
        Assert.Equal(int.MaxValue, UserData.Single.gold);
        Assert.DoesNotContain(game.Log.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains("coins", StringComparison.Ordinal));
    }
}
