using Engine.Raylib;
using Game.Boot;
using Game.Desktop;

RaylibHostOptions options;
try
{
    options = DesktopOptions.Parse(args);
}
catch (FormatException ex)
{
    Console.Error.WriteLine($"{ex.Message}\n{DesktopOptions.Usage}");
    return 2;
}

using var host = new RaylibHost(new GameSetup(), options);
return host.Run();
