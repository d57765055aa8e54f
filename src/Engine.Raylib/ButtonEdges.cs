using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Sees every mouse button press and release as the window system reports it, so a click whose press and release
/// fall between two frames is not lost: Raylib itself only keeps the button state of the last poll. The window
/// library's button callback is not exported, so it is found in the library's symbol table; Raylib's own callback
/// still runs after ours. Where this cannot be set up the host reads the per-frame state as before.
/// </summary>
internal static unsafe class ButtonEdges
{
    static readonly Queue<(int Button, bool Down)> edges = new();
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;

    /// <summary>True once the callback is installed for the current window.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Installs the callback on the window whose context is current; false (and nothing changes) when it cannot.</summary>
    public static bool Install()
    {
        if (Installed)
        {
            return true;
        }
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var lib)
            || !NativeLibrary.TryGetExport(lib, "InitWindow", out var initWindow)
            || LibraryPath("raylib") is not { } file)
        {
            return false;
        }
        var symbols = ElfSymbols.Read(file, ["InitWindow", "glfwSetMouseButtonCallback", "glfwGetCurrentContext"]);
        if (symbols is null || symbols.Count < 3)
        {
            return false;
        }
        var origin = initWindow - (nint)symbols["InitWindow"];
        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)
            (origin + (nint)symbols["glfwSetMouseButtonCallback"]);
        var currentContext = (delegate* unmanaged[Cdecl]<nint>)(origin + (nint)symbols["glfwGetCurrentContext"]);
        var window = currentContext();
        if (window == 0)
        {
            return false;
        }
        previous = setCallback(window, &OnButton);
        Installed = true;
        return true;
    }

    /// <summary>Forgets the callback when its window closes.</summary>
    public static void Uninstall()
    {
        Installed = false;
        previous = null;
        lock (edges)
        {
            edges.Clear();
        }
    }

    /// <summary>The edges since the last call, in the order they happened.</summary>
    public static void Drain(List<(int Button, bool Down)> into)
    {
        lock (edges)
        {
            into.AddRange(edges);
            edges.Clear();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        lock (edges)
        {
            edges.Enqueue((button, action != 0));
        }
        if (previous is not null)
        {
            previous(window, button, action, mods);
        }
    }

    /// <summary>The file of a loaded native library, from the process's memory map.</summary>
    static string? LibraryPath(string name)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var slash = line.IndexOf('/', StringComparison.Ordinal);
            if (slash >= 0 && Path.GetFileName(line[slash..]).StartsWith("lib" + name + ".so", StringComparison.Ordinal))
            {
                return line[slash..].Trim();
            }
        }
        return null;
    }
}
