using System.Runtime.InteropServices;

namespace PackTrail.Desktop.Window;

/// <summary>
/// Looks for an X display before the window opens: the window library only warns when there is none and the run
/// then crashes, so the program asks the X library itself, the way the window library would, and says plainly
/// what is missing: no display, or one without OpenGL. It also gives the screen's size, the most a window can be.
/// </summary>
public static class DisplayCheck
{
    public readonly record struct Screen(int Width, int Height);

    /// <summary>
    /// The screen of the display named in DISPLAY, or null: with the reason in <paramref name="problem"/> when
    /// there is no display, without one where the system is not asked this way (not Linux).
    /// </summary>
    public static Screen? Find(out string? problem) => Find(Environment.GetEnvironmentVariable("DISPLAY"), out problem);

    public static Screen? Find(string? display, out string? problem)
    {
        using var held = Hold(display, out problem);
        return held?.Screen;
    }

    /// <summary>
    /// Like <see cref="Find(string?, out string?)"/>, with the connection kept open until the result is disposed.
    /// A virtual X server resets itself when its last client leaves and refuses connections while it does: the
    /// window is opened while this is held, so the check's own leaving cannot make the display vanish under it.
    /// </summary>
    public static Held? Hold(string? display, out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux()) return null;
        if (string.IsNullOrWhiteSpace(display))
        {
            problem = "no display: DISPLAY is not set, and the window needs an X11 display";
            return null;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            problem = "the X11 library (libX11.so.6) is not installed, and the window needs it";
            return null;
        }
        unsafe
        {
            var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var screen = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XDefaultScreen");
            var width = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XDisplayWidth");
            var height = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XDisplayHeight");
            var query = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
            var name = System.Text.Encoding.UTF8.GetBytes(display + "\0");
            nint connection = 0;
            // a server in the middle of its reset answers again within moments
            for (int attempt = 0; attempt < 10 && connection == 0; attempt++)
            {
                if (attempt > 0) Thread.Sleep(50);
                fixed (byte* p = name) connection = open(p);
            }
            if (connection == 0)
            {
                NativeLibrary.Free(x11);
                problem = $"no display: cannot connect to the X display '{display}' (is the X server running?)";
                return null;
            }
            int s = screen(connection), opcode, firstEvent, firstError, glx;
            fixed (byte* g = "GLX\0"u8) glx = query(connection, g, &opcode, &firstEvent, &firstError);
            var held = new Held(new Screen(width(connection, s), height(connection, s)), () => { close(connection); NativeLibrary.Free(x11); });
            if (glx != 0) return held;
            held.Dispose();
            problem = $"the X display '{display}' offers no OpenGL (its GLX extension is missing), and the window needs it";
            return null;
        }
    }

    /// <summary>An open connection to the display, closed on dispose.</summary>
    public sealed class Held(Screen screen, Action close) : IDisposable
    {
        Action? close = close;
        public Screen Screen { get; } = screen;

        public void Dispose()
        {
            close?.Invoke();
            close = null;
        }
    }

    /// <summary>What to tell someone who has no display.</summary>
    public const string HowToRunInstead = "run with --headless to play without a window (scripts, tests), or start the window under a virtual display with xvfb-run -a";
}
