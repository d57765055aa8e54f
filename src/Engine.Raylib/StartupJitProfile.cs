using System.Reflection;
using System.Runtime;

namespace Engine.Raylib;

/// <summary>
/// A build left to the JIT (a developer's) records which methods its start-up compiles, beside the program, and
/// on the next launch compiles them ahead on another core. A build compiled ahead as one composite image (the
/// player's) has next to nothing to record and writes nothing.
/// </summary>
internal static class StartupJitProfile
{
    static bool started;

    public static void Start()
    {
        if (started || Assembly.GetEntryAssembly()?.GetName().Name is not { } name)
        {
            return;
        }

        started = true;
        var folder = AppContext.BaseDirectory;
        if (File.Exists(Path.Combine(folder, name + ".r2r.dll")))
        {
            return;
        }

        // Nothing is written where the folder cannot be written, and a damaged profile is ignored.
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(name + ".jitprofile");
    }
}
