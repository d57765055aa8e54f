/*
 * Builds the game that the sign-in tests share and runs their work inside it through Host.Run.
 * Sign and Pay write past state straight into PlayerPrefs, under the keys MonthSignInDataManager
 * builds, so tests call them before the calendar has to show that state. Setting Wall.Now moves
 * the game's date without waiting, and Dispose ends the host.
 */
using Engine;
using Game.Boot;
using Game.services.signin;

namespace Game.Tests.services;

/// <summary>
/// A headless game on a fixed wall clock with the run-time texts and the ad facade ready, and helpers to
/// sign days and open the sign-in calendar.
/// </summary>
sealed class SignInFixture : IDisposable
{
    public SignInFixture(DateTime today, string? dataFolder = null, SystemLanguage language = SystemLanguage.English)
    {
        Wall = new FixedWallClock(today);
        Host = new HeadlessHost(new GameSetup(), dataFolder: dataFolder, boot: false, wallClock: Wall, language: language);
        GameStart.Run(Host, StartUp.Persistence | StartUp.SystemLanguage | StartUp.Texts | StartUp.Analytics | StartUp.Ads);
    }

    public HeadlessHost Host { get; }

    public FixedWallClock Wall { get; }

    public SimulatedAdNetwork Network => (SimulatedAdNetwork)AdNetworks.Current;

    public ZorvaMonthSignInView View => ZorvaModule.Instance.UIMgr!.GetUI<ZorvaMonthSignInView>()!;

    public void Sign(int year, int month, params int[] days) => Host.Run(() =>
    {
        foreach (var day in days)
        {
            PlayerPrefs.SetInt(MonthSignInDataManager.GetSignedKey(year, month, day), 1);
        }
    });

    public void Pay(int year, int month, params int[] chests) => Host.Run(() =>
    {
        // The month's length is part of the chest key, so a December chest is stored with 31 and a
        // November one with 30.
        int dayCount = DateTime.DaysInMonth(year, month);
        foreach (var chest in chests)
        {
            PlayerPrefs.SetInt(MonthSignInDataManager.GetRewardKey(year, month, dayCount, chest), 1);
        }
    });

    public ZorvaMonthSignInView Open(Action? closed = null)
    {
        Host.Run(() => ZorvaModule.Instance.OpenMonthSignIn(closed));
        // The window gets two frames to come up before View looks it up.
        Host.RunFrames(2);
        return View;
    }

    public T Read<T>(Func<T> read)
    {
        T value = default!;
        // Run is given an action with no result, so the value is carried out through a captured
        // local.
        Host.Run(() => value = read());
        return value;
    }

    public void Dispose() => Host.Dispose();
}
