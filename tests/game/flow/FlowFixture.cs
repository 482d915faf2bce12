using PackTrail.Platform;

namespace PackTrail.Game.Tests;

/// <summary>A world running one small scene at 60 frames a second, with the game's statics reset.</summary>
public sealed class FlowFixture
{
    public readonly World World;

    public FlowFixture(Action<Scene> build)
    {
        GameStatics.Reset();
        World = new World(new DebugLog { Level = LogLevel.Debug }, new MemorySettings()) { RethrowBehaviourErrors = true };
        World.Scenes.Run("Fixture", build);
    }

    public ISettingsStore Settings => World.Settings;
    public void Frames(int n) => World.Run(n);
    public void Seconds(float s) => World.Run((int)MathF.Round(s * 60f));
}
