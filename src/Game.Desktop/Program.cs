using Engine.Raylib;
using Game.Boot;
using Game.Desktop;

// --showcase opens the engine showcase instead of the game.
var showcase = args.Contains("--showcase");
RaylibHostOptions options;
try
{
    options = DesktopOptions.Parse(args.Where(a => a != "--showcase").ToArray());
}
catch (FormatException ex)
{
    Console.Error.WriteLine($"{ex.Message}\n{DesktopOptions.Usage} [--showcase]");
    return 2;
}

using var host = new RaylibHost(new GameSetup(showcase), options);
return host.Run();
