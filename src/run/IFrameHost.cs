namespace PackTrail.Run;

/// <summary>
/// What runs frames for a script: headless it only steps the world; the window also draws, plays sound and
/// reads the real devices.
/// </summary>
public interface IFrameHost
{
    /// <summary>Run one frame (input, step, and drawing where there is a window).</summary>
    void StepFrame();
    /// <summary>Save the picture of the current frame as PNG; false where there is no window.</summary>
    bool Screenshot(string path);
    /// <summary>The user closed the window.</summary>
    bool Closed { get; }
}
