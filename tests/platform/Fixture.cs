using PackTrail.Platform;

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

    /// <summary>A world whose scene holds one object, <paramref name="name"/>, carrying a <typeparamref name="T"/>.</summary>
    public static Fixture With<T>(string name, out T component, Action<T>? wire = null) where T : Component, new()
    {
        T made = null!;
        var f = new Fixture(s => made = s.Create(name).Add(wire));
        component = made!;
        return f;
    }

    public Scene Scene => World.Scene!;
    public void Frames(int n) => World.Run(n);
    public void Seconds(float s) => World.Run((int)MathF.Round(s * 60f));
}
