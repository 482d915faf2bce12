using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

/// <summary>Test classes that touch the game's statics run one after the other.</summary>
[CollectionDefinition("statics", DisableParallelization = true)]
public sealed class StaticsCollection { }

/// <summary>
/// A world running one small scene at 60 frames a second, with every game static back at its start value.
/// The settings are whatever the test hands in (filled before the scene starts), in memory by default.
/// </summary>
public sealed class Fixture
{
    public readonly World World;
    public readonly ScriptedInput Input = new();

    public Fixture(Action<Scene> build, ISettingsStore? settings = null, bool developerMode = false)
    {
        GameStatics.Reset();
        World = new World(new DebugLog { Level = LogLevel.Debug }, settings ?? new MemorySettings(), Input) { RethrowBehaviourErrors = true };
        World.App.DeveloperMode = developerMode;
        World.Scenes.Run("Fixture", build);
    }

    public ISettingsStore Settings => World.Settings;
    public DebugLog Log => World.Log;
    public void Frames(int n) => World.Run(n);
    public void Seconds(float s) => World.Run((int)MathF.Round(s * 60f));
}
