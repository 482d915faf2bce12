using PackTrail.Engine;
using PackTrail.Scenes.Automation;

namespace PackTrail.Desktop.Window;

/// <summary>The native window: real input, drawing and sound around the world's frames.</summary>
public sealed class WindowHost : IFrameHost, IDisposable
{
    readonly World world;
    readonly WindowSettings settings;

    public WindowHost(World world, WindowSettings settings)
    {
        this.world = world;
        this.settings = settings;
    }

    public bool Closed { get; private set; }

    public void StepFrame() => world.Step(1f / 60f);

    public bool Screenshot(string path) => false;

    /// <summary>Play until the window closes or the game quits.</summary>
    public void RunInteractive()
    {
        while (!Closed && !world.App.QuitRequested) StepFrame();
    }

    public void Dispose() { }
}
