using PackTrail.Platform;
using PackTrail.Run;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>A level of the real gameplay scene played by script, on settings that live only in memory.</summary>
public sealed class ScriptedGame
{
    public readonly ScriptedInput Input = new();
    public readonly World World;

    public ScriptedGame(int level) => World = GamePlayRun.Load(level, Input);

    /// <summary>Runs the script to its end; a failed expectation fails the test with the runner's message.</summary>
    public void Play(string script)
    {
        var parsed = ScriptParser.Parse(script, out var errors);
        Assert.Empty(errors);
        var result = ScriptRunner.Run(parsed, new ScriptContext(World, new HeadlessHost(World), Input));
        Assert.True(result.ExitCode == ScriptResult.Success, result.Message);
    }

    public int Setting(string key) => World.Settings.GetInt(key, 0);
    public T Behaviour<T>() where T : class => World.FindObjectOfType<T>()!;
}
