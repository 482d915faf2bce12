using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Run;

/// <summary>What the commands of a running script share: the world, the frames, the input and the held stick.</summary>
public sealed class ScriptContext
{
    OnScreenJoystick? steered;

    public ScriptContext(World world, IFrameHost host, ScriptedInput? input, RunStop? stop = null)
    {
        World = world;
        Host = host;
        Input = input;
        Stop = stop;
    }

    /// <summary>A signal that ends the run at the next frame; null when none can.</summary>
    public RunStop? Stop { get; }

    public World World { get; }
    public IFrameHost Host { get; }
    /// <summary>What the script presses, points at and touches (screen pixels from the top-left); null where nothing
    /// takes script input. In the window the desktop merges it with the real devices.</summary>
    public ScriptedInput? Input { get; }
    public Autopilot Autopilot { get; } = new();
    /// <summary>The axes a "stick" command holds; null when released.</summary>
    public Vector2? HeldStick { get; set; }

    /// <summary>Why the script failed (without the line prefix); null while it has not.</summary>
    public string? Failure { get; private set; }
    /// <summary>The game quit or the window closed: the run is over, without failure.</summary>
    public bool Ended { get; private set; }
    public bool Quit => World.App.QuitRequested;

    /// <summary>Real frame time since the run began.</summary>
    public double Clock => World.Time.RealTimeSinceStart;

    /// <summary>Records the failure; returns false so a command can "return ctx.Fail(...)".</summary>
    public bool Fail(string message)
    {
        Failure ??= message;
        return false;
    }

    /// <summary>
    /// Runs one frame with the held stick (or <paramref name="steer"/>, the autopilot's), then more until the
    /// current scene has run a whole frame, so no command sees a scene that has not started; false once the run
    /// is over.
    /// </summary>
    public bool Step(Vector2? steer = null)
    {
        if (Stop is { Requested: true }) Ended = true;
        if (Ended) return false;
        // Bounded, so a scene that hands over before ever finishing a frame cannot hold the script for ever.
        int frames = 0;
        do
        {
            ApplyStick(steer ?? HeldStick);
            Host.StepFrame();
            if (Quit || Host.Closed || Stop is { Requested: true }) Ended = true;
        } while (!Ended && !SceneStarted && ++frames < MaxStartFrames);
        return !Ended;
    }

    /// <summary>The most frames one step runs waiting for a new scene's first whole frame.</summary>
    public const int MaxStartFrames = 600;

    /// <summary>Runs frames until the current scene has run one; false once the run is over.</summary>
    public bool Settle()
    {
        if (Stop is { Requested: true }) Ended = true;
        return !Ended && (SceneStarted || Step());
    }

    /// <summary>The script line that runs now.</summary>
    public int Line { get; set; }

    /// <summary>Frames the world has run.</summary>
    public long Frames => World.Time.FrameCount;

    /// <summary>The current scene has run a whole frame: Awake, Start and one Update of what it holds.</summary>
    bool SceneStarted => World.Scene is not { } s || s.FramesRun > 0;

    void ApplyStick(Vector2? axes)
    {
        var live = World.Joysticks.Live;
        if (steered != null && steered != live) steered.Override = null;
        steered = live;
        if (live != null) live.Override = axes;
    }

    /// <summary>Lets go of the joystick when the script is done with it.</summary>
    public void ReleaseStick()
    {
        if (steered != null) steered.Override = null;
        steered = null;
    }
}
