/*
 * Plays level 6 through its two endings, the wolf bitten to death and the lion driven off, and
 * checks the size of the lion's power bar. Both fights start from TheLionComes, which leaves the
 * wolf alone until the omega runs; from there one test does nothing and the other keeps biting.
 * The outcome is read from the wolfsFight component on LION, the static flags and the saved
 * settings.
 */
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>Level 6 played by script on the real gameplay scene: the lion stalks the wolf, the pack runs, the duel.</summary>
[Collection("statics")]
public class LevelSixPlaythroughTests
{
    /// <summary>
    /// No movement or attack is scripted here, so the stalk runs its course by itself. It ends when
    /// isRun turns true, with StalkCamera off again and nothing yet lost.
    /// </summary>
    internal const string TheLionComes = """
        frames 2
        click Start
        until active Player timeout 5
        expect text EnemyPowerBarLabel == "Lion"
        expect active StalkCamera
        until static runOmega.isRun == true timeout 30
        expect inactive StalkCamera
        expect flag gameOver false
        """;

    [Fact]
    public void Standing_still_the_wolf_is_stalked_and_bitten_to_death()
    {
        var g = new ScriptedGame(6);
        g.Play(TheLionComes + """

            until flag gameOver true timeout 90
            frames 2
            expect text GameOverReasonText == "You die..!"
            expect active GameOverPanel
            expect flag missionComplete false
            """);
        var fight = g.World.Find("LION")!.GetComponent<wolfsFight>();
        // The last bite can carry the wolf's power past zero, so a range is checked. Its top, 9,
        // is the same border that the winning test has to stay above.
        Assert.InRange(fight!.powerPlayer, -5, 9);
        // No bite was made, so the lion keeps all its power.
        Assert.Equal(100, fight.powerEnemy);
        Assert.False(g.World.Find("LION")!.GetComponent<LionAttack>()!.Enabled);
        // the omega reached its refuge and the young wolves went after it
        var omega = g.World.Find("WolfOmega");
        Assert.True(omega!.GetComponent<runOmega>()!.distance < 2f);
        Assert.False(runOmega.isRun);
        Assert.True(g.World.Find("YoungWolf1")!.GetComponent<followOmega>()!.isChildRun);
        Assert.Equal(0, g.Setting("TotalCoins"));
    }

    [Fact]
    public void Biting_the_lion_ten_times_drives_it_off()
    {
        var g = new ScriptedGame(6);
        // The taps go on every half second until the win, so the script doesn't count them; that
        // the lion's power ends at exactly 0 is checked below.
        g.Play(TheLionComes + """

            wait 1.5
            repeat until flag missionComplete true timeout 60
              key tap Space
              wait 0.5
            end
            expect flag gameOver false
            until active MissionCompletePanel timeout 4
            expect setting Level8 == 1
            """);
        var lion = g.World.Find("LION");
        var fight = lion!.GetComponent<wolfsFight>();
        Assert.Equal(0, fight!.powerEnemy);   // ten bites at half damage
        Assert.True(fight.powerPlayer > 9);
        Assert.True(lion.GetComponent<ClipAnimation>()!.IsPlaying("Death01"));
        // the lion's bar is a full 100 wide at the start and empty at the tenth bite
        var bar = g.World.Find("AlphaPower");
        // The bar empties by its horizontal scale, so an empty one has scale 0 while its own size
        // stays as it was.
        Assert.Equal(0f, bar!.Transform.LocalScale.X, 3);
        Assert.Equal(2000 + 750, g.Setting("TotalCoins"));
    }

    [Fact]
    public void The_lions_bar_starts_full_and_loses_a_tenth_a_bite()
    {
        var g = new ScriptedGame(6);
        g.Play("""
            frames 2
            click Start
            until active Player timeout 5
            """);
        var bar = g.World.Find("AlphaPower");
        var fill = bar!.GetComponent<UiElement>();
        // The width seen is the element's size times its scale, and the product has to be 100.
        Assert.Equal(100f, fill!.Size.X * bar.Transform.LocalScale.X, 2);
        // No bite is made here. For 0.17 of the size to be 10, the size is about 58.8, and the
        // full bar's scale is then about 1.7, ten times 0.17.
        Assert.Equal(10f, 0.17f * fill.Size.X, 2);
    }
}
