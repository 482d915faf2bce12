namespace PackTrail.Engine;

/// <summary>Opens a web address in the user's browser. The desktop uses the system's opener; headless only logs.</summary>
public interface IUrlOpener
{
    void Open(string url);
}

/// <summary>Application calls: quit, open a link, screen sleep, busy indicator.</summary>
public sealed class Application
{
    readonly World world;

    internal Application(World world) => this.world = world;

    public IUrlOpener UrlOpener { get; set; }
    public bool QuitRequested { get; private set; }
    /// <summary>Seconds of no input before the screen may sleep; -1 is never.</summary>
    public int SleepTimeout { get; set; } = -2;
    public bool BusyIndicator { get; private set; }
    public bool DeveloperMode { get; set; }
    public string DataFolder { get; set; }
    public string LastOpenedUrl { get; private set; }

    public const int NeverSleep = -1;

    public void Quit()
    {
        world.Log.Info("application quit requested");
        QuitRequested = true;
    }

    public void OpenUrl(string url)
    {
        LastOpenedUrl = url;
        world.Log.Info($"open link {url}");
        UrlOpener?.Open(url);
    }

    public void StartBusyIndicator() => BusyIndicator = true;
    public void StopBusyIndicator() => BusyIndicator = false;
}
