using System.Diagnostics;
using PackTrail.Platform;

namespace PackTrail.Desktop.Links;

/// <summary>
/// Opens web links with the desktop's opener. Only http and https addresses are passed on, as a single argument and
/// never through a shell, so a link cannot become a command or open a local file.
/// </summary>
public sealed class XdgUrlOpener : IUrlOpener
{
    readonly Action<string> log;
    readonly Func<ProcessStartInfo, bool> start;

    public XdgUrlOpener(Action<string> log, Func<ProcessStartInfo, bool>? start = null)
    {
        this.log = log ?? (_ => { });
        this.start = start ?? Launch;
    }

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
            if (!start(Command(url))) log("link could not be opened");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log($"link could not be opened: {e.Message}");
        }
    }

    static bool Launch(ProcessStartInfo psi)
    {
        using var p = Process.Start(psi);
        return p != null;
    }
}
