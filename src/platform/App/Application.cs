namespace PackTrail.Platform;

public enum BusyIndicatorStyle { Small, Large }

/// <summary>Application calls: quit, open a link, screen sleep, busy indicator.</summary>
public sealed class Application
{
    readonly World world;

    internal Application(World world) => this.world = world;

    public IUrlOpener? UrlOpener { get; set; }
    /// <summary>The window the settings reach: the desktop's, or a stand-in that only remembers (headless).</summary>
    public IWindowControl Window { get; set; } = new HeadlessWindow();
    /// <summary>The player asked to see the frame rate on screen; the desktop draws it.</summary>
    public bool ShowFrameRate { get; set; }
    public bool QuitRequested { get; private set; }
    /// <summary>Seconds of no input before the screen may sleep; -1 is never.</summary>
    public int SleepTimeout { get; set; } = -2;
    public bool BusyIndicator { get; private set; }
    public bool DeveloperMode { get; set; }
    /// <summary>Where progress and the log file are kept; setting it starts the log file there.</summary>
    public string? DataFolder
    {
        get => dataFolder;
        set { dataFolder = value; if (!string.IsNullOrEmpty(value)) world.Log.UseDataFolder(value); }
    }
    string? dataFolder;
    public string? LastOpenedUrl { get; private set; }
    string? unopened;

    /// <summary>Called by a link opener (from any thread) when the system could not open the address.</summary>
    public void NoteLinkNotOpened(string url)
    {
        Interlocked.Exchange(ref unopened, url);
        world.Log.Warning($"no browser could open {url}");
    }

    /// <summary>The last address the system could not open since the last call, or null; screens show it.</summary>
    public string? TakeLinkNotOpened() => Interlocked.Exchange(ref unopened, null);

    public const int NeverSleep = -1;

    readonly List<string> notices = new();

    /// <summary>What the player must be told whatever screen is up: progress that cannot be kept, a damaged store
    /// set aside. The desktop shows these lines on screen; the log has them too.</summary>
    public IReadOnlyList<string> Notices => notices;

    public void Notify(string text)
    {
        world.Log.Warning(text);
        notices.Add(text);
    }

    public void Quit()
    {
        world.Log.Info("application quit requested");
        QuitRequested = true;
    }

    /// <summary>
    /// Opens a web page. Only absolute http and https addresses are handed to the system's opener; anything else
    /// (a file, a program, an address with spaces or quotes) is refused with a log line.
    /// </summary>
    public bool OpenUrl(string url)
    {
        if (!IsWebAddress(url))
        {
            world.Log.Warning($"refused to open '{url}': not a web address");
            return false;
        }
        LastOpenedUrl = url;
        world.Log.Info($"open link {url}");
        if (UrlOpener == null) NoteLinkNotOpened(url);
        else UrlOpener.Open(url);
        return true;
    }

    public static bool IsWebAddress(string url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Length > 2048) return false;
        foreach (var ch in url) if (char.IsWhiteSpace(ch) || char.IsControl(ch) || ch == '"' || ch == '\\' || ch == '`') return false;
        return Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
            && !string.IsNullOrEmpty(uri.Host);
    }

    /// <summary>The look of the busy indicator the desktop draws.</summary>
    public BusyIndicatorStyle BusyIndicatorStyle { get; set; } = BusyIndicatorStyle.Small;

    public void StartBusyIndicator() => BusyIndicator = true;
    public void StartBusyIndicator(BusyIndicatorStyle style) { BusyIndicatorStyle = style; BusyIndicator = true; }
    public void StopBusyIndicator() => BusyIndicator = false;
}
