using System.Diagnostics;
using System.Runtime.InteropServices;

namespace PackTrail.Desktop.Tests;

/// <summary>
/// A display for the window tests: the one in DISPLAY if it answers, else an Xvfb of our own on a free display
/// number, stopped when the tests end. Without either the window tests show as skipped, with the reason
/// (<see cref="Missing"/>); a display that should have come and did not fails them (<see cref="Require"/>).
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    Process? xvfb;
    public string? Display { get; private set; }
    public string? Unavailable { get; private set; }

    static readonly string? XvfbBinary = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);

    static string? Existing()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        return !string.IsNullOrEmpty(existing) && Window.DisplayCheck.Find(existing, out _) != null ? existing : null;
    }

    /// <summary>Why the window tests cannot run on this machine; null when they can.</summary>
    public static readonly string? Missing = Existing() != null || XvfbBinary != null ? null
        : "no display and no Xvfb binary: install xvfb to run the window tests";

    /// <summary>Fails the test when the display it was promised could not be had.</summary>
    public void Require()
    {
        if (Unavailable != null) throw new InvalidOperationException("no display for the window test: " + Unavailable);
    }

    public VirtualDisplay()
    {
        var existing = Existing();
        if (existing != null) { Display = existing; return; }
        var binary = XvfbBinary;
        if (binary == null) { Unavailable = Missing; return; }
        for (int n = 90; n < 190 && Display == null; n++)
        {
            if (InUse(n)) continue;
            var p = Process.Start(new ProcessStartInfo(binary)
            {
                ArgumentList = { $":{n}", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" },
                RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
            });
            var sw = Stopwatch.StartNew();
            while (!p!.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}") && sw.ElapsedMilliseconds < 10000) Thread.Sleep(50);
            if (p.HasExited) continue;
            xvfb = p;
            Display = $":{n}";
        }
        if (Display == null) { Unavailable = "Xvfb would not start on any display number"; return; }
        // raylib reads the native environment, not .NET's copy of it
        Environment.SetEnvironmentVariable("DISPLAY", Display);
        setenv("DISPLAY", Display, 1);
    }

    /// <summary>A display number is taken while the server named in its lock file lives. A server that was killed
    /// leaves its lock and socket behind; those are cleared so the number can be used again.</summary>
    static bool InUse(int n)
    {
        string lockFile = $"/tmp/.X{n}-lock", socket = $"/tmp/.X11-unix/X{n}";
        if (!File.Exists(lockFile)) return File.Exists(socket);
        try
        {
            if (int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) && pid > 0 && kill(pid, 0) != 0
                && Marshal.GetLastWin32Error() == 3 /* ESRCH: no such process */)
            {
                File.Delete(lockFile);
                File.Delete(socket);
                return false;
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return true;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    [DllImport("libc", SetLastError = true)]
    static extern int setenv(string name, string value, int overwrite);

    public void Dispose()
    {
        if (xvfb == null) return;
        try { if (!xvfb.HasExited) { xvfb.Kill(); xvfb.WaitForExit(5000); } } catch (InvalidOperationException) { }
        xvfb.Dispose();
    }
}
