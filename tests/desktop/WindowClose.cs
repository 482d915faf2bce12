#nullable enable
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace PackTrail.Desktop.Tests;

/// <summary>
/// Presses a window's close button the way a window manager passes it on: a WM_DELETE_WINDOW message to the window
/// with the given title. The virtual display has no window manager to draw the button, so the message is sent here.
/// </summary>
static class WindowClose
{
    /// <summary>Sends the close request to the first window titled <paramref name="title"/>; false when there is none.</summary>
    public static bool Press(string display, string title)
    {
        var window = Find(display, title);
        if (window == 0) return false;
        nint x = XOpenDisplay(display);
        if (x == 0) return false;
        try
        {
            // XClientMessageEvent on 64-bit: type, serial, send_event, display, window, message_type, format, data.l[5].
            var e = new long[24];
            e[0] = ClientMessage;
            e[2] = 1;
            e[3] = x;
            e[4] = (long)window;
            e[5] = (long)XInternAtom(x, "WM_PROTOCOLS", false);
            e[6] = 32;
            e[7] = (long)XInternAtom(x, "WM_DELETE_WINDOW", false);
            bool sent = XSendEvent(x, window, false, 0, e) != 0;
            XFlush(x);
            return sent;
        }
        finally { XCloseDisplay(x); }
    }

    static ulong Find(string display, string title)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "search", "--name", $"^{title}$" }) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        var first = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        return first != null && ulong.TryParse(first, out var id) ? id : 0;
    }

    const int ClientMessage = 33;

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    static extern nuint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern int XSendEvent(nint display, ulong window, bool propagate, long mask, long[] e);

    [DllImport("libX11.so.6")]
    static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);
}
