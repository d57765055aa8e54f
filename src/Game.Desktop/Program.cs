using Engine;
using Game.Boot;

// Until the window backend lands, the desktop entry runs the game headless for a moment.
using var host = new HeadlessHost(new GameSetup(), dataFolder: DataPaths.DefaultDataFolder());
host.RunFrames(60);
Console.WriteLine($"Ran {host.Frame} frames of scene '{SceneManager.GetActiveScene().name}'.");
