using Engine;
using Engine.Raylib;
using Game.Boot;
using Game.Desktop;

// A file-size limit makes writes fail (and the save writer say so) instead of killing the game.
ProcessSignals.IgnoreFileSizeLimit();

// --startup-marks prints a line at each moment of start-up, for a caller timing the launch (the rest are the host's).
if (args.Contains("--startup-marks"))
{
    Console.Out.WriteLine("mark main");
}

// --showcase opens the engine showcase instead of the game.
if (DesktopOptions.WantsHelp(args))
{
    Console.Out.WriteLine(DesktopOptions.Usage);
    return 0;
}
var showcase = args.Contains("--showcase");
RaylibHostOptions options;
try
{
    options = DesktopOptions.Parse(args.Where(a => a != "--showcase").ToArray());
}
catch (FormatException ex)
{
    Console.Error.WriteLine($"Game.Desktop: {ex.Message}");
    return 2;
}

// An unusable data folder stops the game here, before anything could be played and lost.
var problem = "";
var dataFolder = options.DataFolder ?? DataPaths.DefaultDataFolder(out problem);
if (dataFolder is null)
{
    Console.Error.WriteLine($"Game.Desktop: {problem}");
    return 2;
}
if (DataPaths.Unusable(dataFolder) is { } why)
{
    var named = options.DataFolder is null ? "the data folder" : "--data-dir";
    Console.Error.WriteLine($"Game.Desktop: {named} '{dataFolder}' cannot hold the player's files ({why}); --data-dir DIR names another");
    return 2;
}

using var host = new RaylibHost(new GameSetup(showcase), options);
return host.Run();
