using System.Reflection.PortableExecutable;

namespace Game.Bench;

/// <summary>Which build a figure was measured on: the game's code compiled ahead (ReadyToRun) or left to the JIT.</summary>
internal static class BuildKind
{
    /// <summary>The build of the game's code this bench runs.</summary>
    public static string Current => Of(typeof(Game.Boot.GameSetup).Assembly.Location);

    public static string Of(string assembly)
    {
        using var pe = new PEReader(File.OpenRead(assembly));
        var composite = Directory.EnumerateFiles(Path.GetDirectoryName(assembly)!, "*.r2r.dll").Any();
        return pe.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0
            ? composite ? "ReadyToRun composite with the framework (compiled ahead, a published build)" : "ReadyToRun (compiled ahead, a published build)"
            : "JIT only (no ReadyToRun code: publish the bench for a platform to measure the player's kind of build)";
    }
}
