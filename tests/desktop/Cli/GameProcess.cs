using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace PackTrail.Desktop.Tests.Cli;

/// <summary>The program run as a child process, the way a person starts it: its exit code and standard error.</summary>
public sealed class GameProcess : IDisposable
{
    readonly Process process;
    readonly StringBuilder error = new();

    /// <param name="asUser">Run under this user id (root dropping its rights, so permission bits bind); null as we are.</param>
    /// <param name="shell">A bash command that is handed the whole command line as "$@" and ends in exec "$@" (or a
    /// changed copy): for what only a shell can put in, such as bytes that are not UTF-8; null to start it directly.</param>
    public GameProcess(IEnumerable<string> args, IDictionary<string, string?>? environment = null, int? asUser = null, string? shell = null)
    {
        // A child inherits ignored signals: a suite started as a background job (Ctrl+C and SIGQUIT ignored) would
        // hand that on, and the game rightly keeps a signal it was started ignoring ignored. The child starts with
        // both at their defaults, as from a terminal, so the drills do not depend on how the suite was launched.
        var info = new ProcessStartInfo(shell == null ? "env" : "bash")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        if (shell != null)
            foreach (var a in new[] { "-c", shell, "bash", "env" }) info.ArgumentList.Add(a);
        info.ArgumentList.Add("--default-signal=INT,QUIT");
        if (asUser is int uid)
            foreach (var a in new[] { "setpriv", $"--reuid={uid}", $"--regid={uid}", "--clear-groups" }) info.ArgumentList.Add(a);
        info.ArgumentList.Add(Dotnet);
        info.ArgumentList.Add(ProgramFile);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (key, value) in environment)
            {
                if (value == null) info.Environment.Remove(key);
                else info.Environment[key] = value;
            }
        process = Process.Start(info)!;
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (error) error.AppendLine(e.Data); };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    static readonly string Dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    static readonly string ProgramFile = Path.Combine(AppContext.BaseDirectory, "packtrail.dll");

    public string Error { get { lock (error) return error.ToString(); } }

    /// <summary>Waits for the exit (killing the child when it takes longer than <paramref name="seconds"/>) and gives its code.</summary>
    public int Exit(int seconds = 60)
    {
        if (!process.WaitForExit(seconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"the game did not exit within {seconds} s; stderr: {Error}");
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Signal(int signal)
    {
        if (kill(process.Id, signal) != 0) throw new InvalidOperationException($"kill failed: {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>Runs the game to its end and gives its exit code and standard error.</summary>
    public static (int code, string error) Run(params string[] args)
    {
        using var p = new GameProcess(args);
        int code = p.Exit();
        return (code, p.Error);
    }

    /// <summary>Waits until <paramref name="file"/> holds <paramref name="text"/>; false after <paramref name="seconds"/> or when the child ended.</summary>
    public bool WaitFor(string file, string text, int seconds = 60)
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed.TotalSeconds < seconds && !process.HasExited)
        {
            try { if (File.Exists(file) && File.ReadAllText(file).Contains(text)) return true; }
            catch (IOException) { }
            Thread.Sleep(20);
        }
        return false;
    }

    public void Dispose()
    {
        try { if (!process.HasExited) { process.Kill(entireProcessTree: true); process.WaitForExit(); } }
        catch (InvalidOperationException) { }
        process.Dispose();
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);
}
