using PackTrail.Engine;

namespace PackTrail.Platform.Tests;

/// <summary>A world running one small scene, stepped at 60 frames a second.</summary>
public sealed class Fixture
{
    public readonly World World;
    public readonly ScriptedInput Input = new();

    public Fixture(Action<Scene> build)
    {
        World = new World(new DebugLog { Level = LogLevel.Debug }, new MemorySettings(), Input) { RethrowBehaviourErrors = true };
        World.Scenes.Run("Fixture", build);
    }

    public Scene Scene => World.Scene;
    public void Frames(int n) => World.Run(n);
    public void Seconds(float s) => World.Run((int)MathF.Round(s * 60f));
}
