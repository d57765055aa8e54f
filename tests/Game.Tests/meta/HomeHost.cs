using Engine;
using Game.Boot;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.meta;

/// <summary>
/// A headless game in the heroine's room: the app-lifetime object, the texts, analytics and ads are up and the home
/// scene is loaded with the player's furniture in place (the asset loads have landed). The month calendar is kept
/// from popping up on its own unless a test asks for it.
/// </summary>
sealed class HomeHost : IDisposable
{
    public HomeHost(Action? before = null, bool calendarMayOpen = false)
    {
        Host = new HeadlessHost(new GameSetup(), boot: false);
        GameStart.Run(Host, StartUp.Persistence | StartUp.LevelOrder | StartUp.Texts | StartUp.Analytics | StartUp.Ads, () =>
        {
            before?.Invoke();
            _ = UserData.Single;
            if (!calendarMayOpen)
            {
                global::Game.services.signin.ZorvaModule.Instance.todayShowed = true;
            }
        });
        Host.Run(() => Host.World.Scenes.LoadNow((int)API.Scene.HomeScene));
        Host.RunFrames(3);
    }

    public HeadlessHost Host { get; }

    public static UserData User => UserData.Single;

    public static Home Home => Home.Ins!;

    public SimulatedAdNetwork Network => (SimulatedAdNetwork)AdNetworks.Current;

    public T Open<T>(params object[] args) where T : Game.MiniFramework.Ui.BaseView
    {
        T? view = null;
        Host.Run(() => view = UiHandle.OpenWindow<T>(-1, args));
        Assert.NotNull(view);
        return view!;
    }

    public void Dispose() => Host.Dispose();
}
