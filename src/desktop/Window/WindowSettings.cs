namespace PackTrail.Desktop.Window;

/// <summary>How the window opens.</summary>
public sealed class WindowSettings
{
    public int Width = 1280;
    public int Height = 720;
    public bool Fullscreen;
    /// <summary>Save the last frame here as PNG when the window closes.</summary>
    public string ScreenshotOnExit;
    /// <summary>Folder for F12 screenshots.</summary>
    public string DataFolder;
}
