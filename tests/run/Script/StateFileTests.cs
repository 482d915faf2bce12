/*
 * Checks the JSON text that StateFile.Write makes from a world once a script has played in it. One
 * test reads the values back one by one; the other plays the same script twice from the same seed
 * and compares the whole texts. Game statics go into the file, so they are reset before each run.
 */
using System.Text.Json;
using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Run;
using Xunit;

namespace PackTrail.Run.Tests.Script;

[Collection("statics")]
public class StateFileTests
{
    public StateFileTests() => GameStatics.Reset();

    [Fact]
    public void The_state_names_scene_flags_statics_settings_wolf_and_live_ui()
    {
        var f = new ScriptFixture();
        GuiController.strGameOverReason = "caught";
        BombDisposeTimer.activationTime = 12.5f;
        Assert.Equal(0, f.Run("set TotalCoins 850\nstick 0 1\nframes 30").ExitCode);
        f.Wolf.GetComponent<ClipAnimation>()!.CrossFade("Run", 0.2f);
        f.World.Run(9); // three quarters faded in

        using var doc = JsonDocument.Parse(StateFile.Write(f.World));
        var root = doc.RootElement;
        Assert.Equal("Fixture", root.GetProperty("scene").GetString());
        Assert.False(root.GetProperty("quit").GetBoolean());
        // The scene's first frame, the script's 30 and the 9 run afterwards make 40.
        Assert.Equal(40, root.GetProperty("frame").GetInt64());
        Assert.Equal(40 / 60.0, root.GetProperty("time").GetDouble(), 4);
        Assert.Equal("caught", root.GetProperty("flags").GetProperty("strGameOverReason").GetString());
        Assert.Equal(12.5, root.GetProperty("statics").GetProperty("BombDisposeTimer.activationTime").GetDouble());
        Assert.Equal(850, root.GetProperty("settings").GetProperty("TotalCoins").GetInt32());
        var player = root.GetProperty("player");
        Assert.Equal(f.Wolf.Transform.Position.Z, player.GetProperty("position")[2].GetSingle(), 4);
        // The clip being faded in is named, although the fade is at 9 / 60 = 0.15 of its 0.2
        // seconds.
        Assert.Equal("Run", player.GetProperty("clip").GetString());
        // panels and buttons that are live, back to front; the inactive "Off" is left out
        Assert.Equal(new[] { "Hud", "Play", "Hidden", "Cover", "Jump" },
            root.GetProperty("activeUi").EnumerateArray().Select(e => e.GetString()));
    }

    [Fact]
    public void The_same_script_and_seed_give_the_same_state_file()
    {
        const string script = "stick 0.5 1\nframes 40\nstick 0 0\ngoto Den timeout 20\nclick Play\nframes 10";
        string once = RunWithDice(script), twice = RunWithDice(script);
        Assert.Equal(once, twice);
        // Without this, two runs in which the dice never rolled would be equal too and prove
        // nothing.
        Assert.Contains("\"Dice.rolls\"", once, StringComparison.Ordinal);
    }

    static string RunWithDice(string script)
    {
        // One test calls this twice, and the constructor's reset covers the first call only.
        GameStatics.Reset();
        var f = new ScriptFixture((fx, scene) => scene.Create("Dice").Add<Dice>());
        f.World.Random.Seed(7);
        Assert.Equal(0, f.Run(script).ExitCode);
        return StateFile.Write(f.World);
    }

    /// <summary>Stores a random roll a frame, so a run that drew differently would show it.</summary>
    public sealed class Dice : Behaviour
    {
        int n;
        /// <summary>
        /// The running sum is stored, so a single different roll still shows in the final value.
        /// </summary>
        protected override void Update() => Settings.SetInt("Dice.rolls", n += Random.Range(0, 100));
    }
}
