using System.Diagnostics;

namespace PackTrail.Desktop.Ui;

/// <summary>
/// Where the UI's typeface may be, best first: the sans face fontconfig picks for this desktop, then the usual places
/// of a few common sans faces, so a machine without DejaVu still gets a good font. Only TrueType and OpenType files
/// are offered; the window library reads no others.
/// </summary>
public static class UiFontFiles
{
    static readonly string[] KnownRegular =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
    };

    static readonly string[] KnownBold =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
    };

    /// <summary>The files to try for the regular or the bold face, in order; each names an existing file.</summary>
    /// <param name="match">Asks fontconfig for a pattern's file; null when it cannot say.</param>
    public static List<string> Candidates(bool bold, Func<string, string?>? match = null)
    {
        var found = new List<string>();
        void Offer(string? path)
        {
            if (string.IsNullOrEmpty(path) || !Path.IsPathRooted(path) || found.Contains(path)) return;
            var ext = Path.GetExtension(path);
            if (!ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) && !ext.Equals(".otf", StringComparison.OrdinalIgnoreCase)) return;
            if (File.Exists(path)) found.Add(path);
        }
        Offer((match ?? FontconfigMatch)(bold ? "sans:bold" : "sans"));
        foreach (var path in bold ? KnownBold : KnownRegular) Offer(path);
        return found;
    }

    /// <summary>fontconfig's file for the pattern; null without fontconfig or when it does not answer within two seconds.</summary>
    public static string? FontconfigMatch(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "-f", "%{file}", pattern }) info.ArgumentList.Add(a);
            using var p = Process.Start(info);
            if (p == null) return null;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            var read = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(2000)) { p.Kill(); return null; }
            return p.ExitCode == 0 && read.Wait(500) ? read.Result.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException) { return null; }
    }
}
