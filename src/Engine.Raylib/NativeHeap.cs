using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>The C heap shared with Raylib and the GL driver.</summary>
internal static partial class NativeHeap
{
    static bool missing;

    /// <summary>Gives the heap's free pages back to the system (glibc only; elsewhere nothing happens).</summary>
    public static void Trim()
    {
        if (missing || !OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            missing = true; // another C library: it has no such call
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
