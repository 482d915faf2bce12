using System.Runtime.InteropServices;
using Raylib_cs;

namespace PackTrail.Desktop.Input;

/// <summary>
/// Counts left mouse button presses as the window system delivers them. Raylib keeps only whether the button is down
/// when a frame polls, so a click whose press and release both land between two frames (a touchpad tap) never shows.
/// The hook sits in front of raylib's own mouse button handler inside its GLFW (found through the library's symbol
/// table) and passes every event on. Where the hook cannot be placed the game falls back to raylib's held state.
/// </summary>
static unsafe class MousePressHook
{
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;
    static int presses;

    public static bool Installed { get; private set; }

    /// <summary>Left presses since the last call.</summary>
    public static int TakePresses()
    {
        int n = presses;
        presses = 0;
        return n;
    }

    /// <summary>Places the hook on raylib's window; call once after the window opened.</summary>
    public static void Install()
    {
        if (Installed || !OperatingSystem.IsLinux()) return;
        try
        {
            var path = LoadedLibraryPath("libraylib");
            if (path == null) return;
            var offsets = ElfSymbols.Find(path, "InitWindow", "glfwSetMouseButtonCallback");
            if (offsets == null || !NativeLibrary.TryLoad(path, out var lib) || !NativeLibrary.TryGetExport(lib, "InitWindow", out var init)) return;
            var set = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(init - (nint)offsets[0] + (nint)offsets[1]);
            var window = (nint)Raylib.GetWindowHandle();
            if (window == 0) return;
            previous = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)set(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
            Installed = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException)
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == 0 && action == 1) presses++;
        if (previous != null) previous(window, button, action, mods);
    }

    static string? LoadedLibraryPath(string name)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash < 0) continue;
            var path = line[slash..];
            if (Path.GetFileName(path).StartsWith(name, StringComparison.Ordinal)) return path;
        }
        return null;
    }
}
