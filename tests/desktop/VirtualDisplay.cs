using System.Diagnostics;
using System.Runtime.InteropServices;

namespace PackTrail.Desktop.Tests;

/// <summary>
/// A display for the window tests: the one in DISPLAY if there is one, else an Xvfb of our own on a free display
/// number, stopped when the tests end. Unavailable (with the reason) only when no Xvfb binary exists.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    Process xvfb;
    public string Display { get; private set; }
    public string Unavailable { get; private set; }

    public VirtualDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing)) { Display = existing; return; }
        var binary = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
        if (binary == null) { Unavailable = "no display and no Xvfb binary: install xvfb to run the window tests"; return; }
        for (int n = 90; n < 190 && Display == null; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var p = Process.Start(new ProcessStartInfo(binary)
            {
                ArgumentList = { $":{n}", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" },
                RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
            });
            var sw = Stopwatch.StartNew();
            while (!p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}") && sw.ElapsedMilliseconds < 10000) Thread.Sleep(50);
            if (p.HasExited) continue;
            xvfb = p;
            Display = $":{n}";
        }
        if (Display == null) { Unavailable = "Xvfb would not start on any display number"; return; }
        // raylib reads the native environment, not .NET's copy of it
        Environment.SetEnvironmentVariable("DISPLAY", Display);
        setenv("DISPLAY", Display, 1);
    }

    [DllImport("libc", SetLastError = true)]
    static extern int setenv(string name, string value, int overwrite);

    public void Dispose()
    {
        if (xvfb == null) return;
        try { if (!xvfb.HasExited) { xvfb.Kill(); xvfb.WaitForExit(5000); } } catch (InvalidOperationException) { }
        xvfb.Dispose();
    }
}
