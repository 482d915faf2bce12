namespace PackTrail.Desktop.Window;

/// <summary>How the window opens.</summary>
public sealed class WindowSettings
{
    public int Width = 1280;
    public int Height = 720;
    public bool Fullscreen;
    /// <summary>Save the last frame here as PNG when the window closes.</summary>
    public string? ScreenshotOnExit;
    /// <summary>Folder for F12 screenshots.</summary>
    public string? DataFolder;
    /// <summary>Frame cap; 0 runs as fast as the machine allows (benchmarks, tests).</summary>
    public int TargetFps = 60;
    /// <summary>Wait for the display's refresh.</summary>
    public bool VSync = true;
    /// <summary>Game time per frame for reproducible runs (scripts); 0 uses the real frame time.</summary>
    public float FixedFrameTime;
    /// <summary>Open the sound device (off for tests on machines without one).</summary>
    public bool Sound = true;
    /// <summary>The player's stored window settings (size, full screen, frame cap, vsync) apply, at the start and
    /// whenever the settings screen changes them; off for tests and benchmarks that set the window themselves.</summary>
    public bool FollowStoredSettings;
    /// <summary>Given on the command line, so the stored setting does not change it for this run.</summary>
    public bool SizeGiven, FullscreenGiven, FrameCapGiven;
    /// <summary>Models' parts are drawn merged by joint (see <c>MergedParts</c>); off draws every part on its own, the
    /// picture to compare the merged one with.</summary>
    public bool MergeParts = true;
    /// <summary>A signal that ends the interactive run; null when none can.</summary>
    public PackTrail.Run.RunStop? Stop;
}
