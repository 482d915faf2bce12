using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Run;
using Xunit;

namespace PackTrail.Scenes.Tests.Leftover;

/// <summary>The real game world, headless, started in one of the extras' scenes and played by script.</summary>
public sealed class ExtrasRun
{
    public readonly ScriptedInput Input = new();
    public readonly World World;
    public readonly MemorySettings Settings = new();

    public ExtrasRun(string scene, Action<MemorySettings>? stored = null, bool developerMode = false, LogLevel log = LogLevel.Debug)
    {
        GameStatics.Reset();
        Settings.SetInt(adsinitialize.ConsentKey, adsinitialize.ConsentYes);   // the advert question was answered before
        stored?.Invoke(Settings);
        World = GameSetup.CreateWorld(new GameOptions { DeveloperMode = developerMode }, Input, Settings, new DebugLog { Level = log });
        World.RethrowBehaviourErrors = true;
        World.Scenes.LoadNow(scene);
        World.Run(1);
    }

    /// <summary>Runs the script; fails the test with the script's own message when a line fails.</summary>
    public void Play(string script)
    {
        var parsed = ScriptParser.Parse(script, out var errors);
        Assert.Empty(errors);
        var result = ScriptRunner.Run(parsed, new ScriptContext(World, new HeadlessHost(World), Input));
        Assert.True(result.ExitCode == ScriptResult.Success, result.Message);
    }

    public int Setting(string key) => Settings.GetInt(key, 0);
}
