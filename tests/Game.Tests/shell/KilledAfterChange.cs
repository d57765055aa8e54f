using System.Runtime.CompilerServices;
using Engine;
using Game.shell;

namespace Game.Tests.shell;

/// <summary>
/// The child side of the "killed right after a change" test. Run as `dotnet Game.Tests.dll` with
/// <see cref="SwitchVariable"/> naming a data folder: it changes the player's coins, level and skins, lets
/// one frame end, reports <see cref="ChangedLine"/> and waits to be killed.
/// </summary>
static class KilledAfterChange
{
    public const string SwitchVariable = "SWEET_DAYS_KILL_AFTER_CHANGE";
    public const string ChangedLine = "changed";

    public const int Gold = 4321;
    public const int Level = 1007;
    public const int Skin = 1003;

#pragma warning disable CA2255 // the test assembly doubles as the child process's entry, switched by the environment
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RunWhenSwitchedOn()
    {
        var folder = Environment.GetEnvironmentVariable(SwitchVariable);
        if (string.IsNullOrEmpty(folder))
        {
            return;
        }
        Debug.EchoToConsole = false;
        var host = new PlayerDataHost(folder);
        var user = UserData.Single;
        user.gold = Gold;
        user.currLevel = Level;
        user.UnLock(Skin);
        host.Host.RunFrames(1);
        Console.Out.WriteLine(ChangedLine);
        Console.Out.Flush();
        Console.In.ReadLine();
        Environment.Exit(3); // never by the normal path, which would save on dispose
    }
}
