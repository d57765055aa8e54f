using Engine;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.shell;

/// <summary>A headless host set up as start-up leaves it before the player record is first used.</summary>
sealed class PlayerDataHost : IDisposable
{
    public PlayerDataHost(string? dataFolder = null, int seed = 0, bool analytics = true)
    {
        Host = new HeadlessHost(dataFolder: dataFolder, seed: seed);
        GameStart.Run(Host, StartUp.LevelOrder | (analytics ? StartUp.Analytics : StartUp.None));
    }

    public HeadlessHost Host { get; }

    public PrefsStore Prefs => Host.World.Prefs;

    /// <summary>The attribution tokens sent so far, in order.</summary>
    public static List<string> Tokens() =>
        VendorServices.Events.Of(SimulatedAttributionSdk.Service).Select(e => (string)e["token"]!).ToList();

    /// <summary>Counts the dispatches of a message from now on.</summary>
    public Func<int> Count(Define.Msg msg)
    {
        int n = 0;
        MsgHandle.Instance.Add(msg, this, () => n++);
        return () => n;
    }

    public void Dispose() => Host.Dispose();
}
