namespace PackTrail.Platform;

/// <summary>How the window looks and paces its frames, as the player set it; the desktop's window carries it out.</summary>
public readonly record struct WindowMode(int Width, int Height, bool Fullscreen, int FrameCap, bool VSync)
{
    /// <summary>No frame cap: frames come as fast as the machine (or vsync) allows.</summary>
    public const int Uncapped = 0;
}

/// <summary>The window, as far as the settings reach it: size, full screen, frame cap and vsync, applied at once.</summary>
public interface IWindowControl
{
    void Apply(WindowMode mode);
}

/// <summary>The headless stand-in: no window, it only remembers what it was last told (tests read it).</summary>
public sealed class HeadlessWindow : IWindowControl
{
    public WindowMode? Applied { get; private set; }
    public int Applications { get; private set; }

    public void Apply(WindowMode mode) { Applied = mode; Applications++; }
}
