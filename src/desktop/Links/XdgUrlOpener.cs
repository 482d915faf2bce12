using System.Diagnostics;
using PackTrail.Platform;

namespace PackTrail.Desktop.Links;

/// <summary>
/// Opens web links with the desktop's opener. Only http and https addresses are passed on, as a single argument and
/// never through a shell, so a link cannot become a command or open a local file. When the opener cannot be started,
/// or ends with an error (no browser), <c>failed</c> hears of the address, from a background thread.
/// </summary>
public sealed class XdgUrlOpener : IUrlOpener
{
    readonly Action<string> log;
    readonly Func<ProcessStartInfo, bool> start;
    readonly Action<string> failed;

    public XdgUrlOpener(Action<string> log, Func<ProcessStartInfo, bool>? start = null, Action<string>? failed = null)
    {
        this.log = log ?? (_ => { });
        this.failed = failed ?? (_ => { });
        this.start = start ?? (psi => Launch(psi, url => this.failed(url)));
    }

    /// <summary>The system's opener program.</summary>
    public string Program { get; init; } = "xdg-open";

    public static bool IsWebAddress(string url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Length > 2048) return false;
        foreach (char c in url) if (char.IsControl(c) || char.IsWhiteSpace(c)) return false;
        return Uri.TryCreate(url, UriKind.Absolute, out var uri)
               && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
               && !string.IsNullOrEmpty(uri.Host);
    }

    public static ProcessStartInfo Command(string url)
    {
        var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false, RedirectStandardOutput = false, CreateNoWindow = true };
        psi.ArgumentList.Add(url);
        return psi;
    }

    public void Open(string url)
    {
        if (!IsWebAddress(url)) { log("link refused: only http and https addresses are opened"); return; }
        try
        {
            var psi = Command(url);
            psi.FileName = Program;
            if (!start(psi)) { log("link could not be opened"); failed(url); }
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log($"link could not be opened: {e.Message}");
            failed(url);
        }
    }

    // The opener hands the address to a browser and ends; an error exit means none could take it.
    static bool Launch(ProcessStartInfo psi, Action<string> failed)
    {
        var p = Process.Start(psi);
        if (p == null) return false;
        string url = psi.ArgumentList[0];
        _ = Task.Run(() =>
        {
            using (p)
            {
                if (p.WaitForExit(15000) && p.ExitCode != 0) failed(url);
            }
        });
        return true;
    }
}
