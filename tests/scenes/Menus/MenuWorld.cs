using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Run;
using PackTrail.Scenes;
using Xunit;

namespace PackTrail.Scenes.Tests.Menus;

/// <summary>The real game world, headless, started in the menu scene (consent already answered unless asked).</summary>
public sealed class MenuWorld
{
    public readonly World World;
    public readonly ScriptedInput Input = new();
    public readonly MemorySettings Settings;

    public MenuWorld(bool answerConsent = true, MemorySettings? settings = null, string scene = "MainMenu")
    {
        GameStatics.Reset();
        Settings = settings ?? new MemorySettings();
        World = GameSetup.CreateWorld(new GameOptions(), Input, Settings, new DebugLog { Level = LogLevel.Info });
        World.RethrowBehaviourErrors = true;
        if (answerConsent && !Settings.HasKey(adsinitialize.ConsentKey)) Settings.SetInt(adsinitialize.ConsentKey, adsinitialize.ConsentYes);
        World.Scenes.LoadNow(scene);
        World.Run(2);
    }

    public void Frames(int n) => World.Run(n);
    public void Seconds(float s) => World.Run((int)MathF.Round(s * 60f));

    /// <summary>Clicks a button and runs a frame; fails the test if the button cannot be clicked.</summary>
    public void Click(string name)
    {
        var why = World.Ui.Click(name);
        Assert.True(why == null, why);
        World.Run(1);
    }

    /// <summary>Some object of that name is active in the hierarchy.</summary>
    public bool Shown(string name) => World.Find(name) != null;
    public bool ButtonReachable(string name) => World.Ui.FindButton(name) is { } b && World.Ui.IsReachable(b);
    public int Coins => Settings.GetInt(StoredKeys.TotalCoins, 0);
    public string SceneName => World.Scene!.Name;
}
