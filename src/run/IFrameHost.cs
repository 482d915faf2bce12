namespace PackTrail.Run;

/// <summary>
/// What runs frames for a script: headless it only steps the world; the window also draws, plays sound and
/// reads the real devices.
/// </summary>
public interface IFrameHost
{
    /// <summary>Run one frame (input, step, and drawing where there is a window).</summary>
    void StepFrame();
    /// <summary>Save the picture of the current frame as PNG; false where there is no window or it could not be saved.</summary>
    bool Screenshot(string path);
    /// <summary>There is a picture to save: a window.</summary>
    bool HasPicture { get; }
    /// <summary>The user closed the window.</summary>
    bool Closed { get; }
}
