using Engine;
using Game.Boot;
using Game.MiniFramework.Handle;
using Game.meta;
using Game.shell;

namespace Game.Tests.meta;

/// <summary>The whole game booted as the desktop does, for a returning player on day 4, up to the home menu.</summary>
static class BootedHome
{
    /// <summary>Boots on <paramref name="today"/>; <paramref name="before"/> edits the save first; a given data folder is kept.</summary>
    public static HeadlessHost Start(DateTime today, Action? before = null, string? dataFolder = null)
    {
        var host = new HeadlessHost(new GameSetup(), dataFolder: dataFolder, boot: false, wallClock: new FixedWallClock(today));
        host.Run(() =>
        {
            if (dataFolder is null || !PlayerPrefs.HasKey("IsFirst"))
            {
                PlayerPrefs.SetString("IsFirst", "1");
                PlayerPrefs.SetInt(nameof(UserData.KEY.MAX_UNLOCK_LEVEL), 1004);
                PlayerPrefs.SetInt("currlevelId", 1004);
                PlayerPrefs.SetInt(nameof(UserData.KEY.USED_SKIN), 1001);
                PlayerPrefs.SetString("skin1001", "1");
            }
            before?.Invoke();
            host.World.Scenes.LoadNow(GameSetup.ApplicationScene);
        });
        host.RunUntil(() => UiHandle.GetWindow<HomeView>() is { } v && v.gameObject.activeSelf, 2400, "the home menu");
        return host;
    }
}
