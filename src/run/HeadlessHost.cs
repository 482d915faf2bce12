using PackTrail.Platform;

namespace PackTrail.Run;

/// <summary>Frames without a window: each one a fixed step of 1/fps seconds, as fast as the machine allows.</summary>
public sealed class HeadlessHost : IFrameHost
{
    readonly World world;
    readonly float step;

    public HeadlessHost(World world, float fps = 60f)
    {
        this.world = world;
        step = fps > 0f && float.IsFinite(fps) ? 1f / fps : 1f / 60f;
    }

    public bool Closed => false;
    public void StepFrame() => world.Step(step);
    public bool Screenshot(string path) => false;
    public bool HasPicture => false;
}
