using System.Diagnostics;
using System.Runtime.InteropServices;

namespace PackTrail.Desktop.Tests;

/// <summary>
/// A display for the window tests: the one in DISPLAY if it answers, else an Xvfb of our own on a display number it
/// picks itself, stopped when the tests end. Without either the window tests show as skipped, with the reason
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
        if (!Start()) return;
        // raylib reads the native environment, not .NET's copy of it
        Environment.SetEnvironmentVariable("DISPLAY", Display);
        setenv("DISPLAY", Display!, 1);
    }

    VirtualDisplay(params string[] options)
    {
        Start(options);
    }

    /// <summary>A server of our own that offers no OpenGL, for child processes told its name; DISPLAY is left as it is.</summary>
    public static VirtualDisplay WithoutOpenGl() => new("-extension", "GLX");

    bool Start(params string[] options)
    {
        var binary = XvfbBinary;
        if (binary == null) { Unavailable = Missing; return false; }
        // The server picks a free display number itself and names it once it takes connections. Choosing a number
        // here and waiting for its socket raced other test runs on the machine: a socket another run's server made
        // passed for ours, and when that run ended and stopped its server our windows lost their display.
        var info = new ProcessStartInfo(binary)
        {
            ArgumentList = { "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" },
            RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
        };
        foreach (var o in options) info.ArgumentList.Add(o);
        var p = Process.Start(info)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        var line = p.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(60)) || !int.TryParse(line.Result, out int n))
        {
            try { if (!p.HasExited) p.Kill(); } catch (InvalidOperationException) { }
            p.Dispose();
            Unavailable = "Xvfb did not name a display it serves";
            return false;
        }
        xvfb = p;
        Display = $":{n}";
        return true;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    [DllImport("libc", SetLastError = true)]
    static extern int setenv(string name, string value, int overwrite);

    public void Dispose()
    {
        if (xvfb == null) return;
        // asked to end, the server takes its lock file and socket with it; killed, it would leave them behind
        try
        {
            if (!xvfb.HasExited && (kill(xvfb.Id, 15 /* SIGTERM */) != 0 || !xvfb.WaitForExit(5000))) { xvfb.Kill(); xvfb.WaitForExit(5000); }
        }
        catch (InvalidOperationException) { }
        xvfb.Dispose();
    }
}
