/*
 * Plays a mission to its end and checks what the player is left with: coins, bonus texts, the next
 * level selected and its unlock flag. Two tests drive the HUD through HudFixture by setting the
 * static GuiController.missionComplete and letting time pass; the third builds a bare World and
 * checks what sets that flag at the finish line. Because the flag and the timer are static, the
 * class sits in the "statics" collection, whose tests xUnit does not run in parallel with each
 * other.
 */
using System.Numerics;
using System.Reflection;
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Mission;

[Collection("statics")]
public class MissionEndTests
{
    /// <summary>
    /// Coins after are coins before, plus the bonus, plus ten per whole second left: 20.5 s gives 0
    /// + 500 + 200 = 700, and 9.99 s counts as 9, so 100 + 2000 + 90 = 2190.
    /// </summary>
    [Theory]
    [InlineData(0, 20.5f, 0, 700, 500, 1, "Level2")]
    [InlineData(1, 130f, 0, 2300, 1000, 2, "Level3")]
    [InlineData(2, 0f, 40, 1540, 1500, 3, "Level4")]
    [InlineData(11, 9.99f, 100, 2190, 2000, 12, "Level13")]
    public void Completion_pays_the_bonuses_and_unlocks_the_next_level(int level, float secondsLeft, int coins,
        int coinsAfter, int bonus, int levelAfter, string unlocked)
    {
        var f = new HudFixture(level, settings: s => s.SetInt(StoredKeys.TotalCoins, coins));
        f.Start();
        BombDisposeTimer.activationTime = secondsLeft;
        GuiController.missionComplete = true;
        f.Frames(1);
        Assert.False(f.GamePlayPanel.ActiveSelf);
        Assert.False(f.ObjectivePanel.ActiveSelf);

        // The two waits bracket the delay: nothing is paid about 2.4 s after completion, and all
        // of it is by about 2.6 s.
        f.Seconds(2.4f);
        Assert.False(f.MissionCompletePanel.ActiveSelf);
        Assert.Equal(coins, f.Setting(StoredKeys.TotalCoins));

        f.Seconds(0.2f);
        Assert.True(f.MissionCompletePanel.ActiveSelf);
        Assert.Equal(coinsAfter, f.Setting(StoredKeys.TotalCoins));
        Assert.Equal(bonus, MissionComplete.missionCompleteBonus);
        Assert.Equal(levelAfter, f.Setting(StoredKeys.SelectLevel));
        Assert.Equal(1, f.Setting(unlocked));
        f.Frames(1);
        Assert.Equal(bonus.ToString(), f.MissionBonus.Text);
        Assert.Equal(((int)secondsLeft * 10).ToString(), f.TimeBonus.Text);
        Assert.Equal(coinsAfter + "$", f.Total.Text);

        // shown once, paid once
        f.Seconds(3f);
        Assert.Equal(coinsAfter, f.Setting(StoredKeys.TotalCoins));
    }

    [Fact]
    public void Replaying_an_earlier_level_keeps_later_unlocks()
    {
        // Index 3 unlocks key 5, since keys run two ahead of the index. The flag for 8 is seeded
        // to prove that winning does not clear it.
        var f = new HudFixture(3, settings: s => s.SetInt(StoredKeys.Level(8), 1));
        f.Start();
        GuiController.missionComplete = true;
        f.Seconds(2.6f);
        Assert.Equal(4, f.Setting(StoredKeys.SelectLevel));
        Assert.Equal(1, f.Setting(StoredKeys.Level(5)));
        Assert.Equal(1, f.Setting(StoredKeys.Level(8)));
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Enemy", false)]
    public void Finish_trigger_completes_the_mission_for_the_wolf_only(string tag, bool completes)
    {
        // No fixture is used here, so flags left by an earlier test must be cleared by hand.
        GameStatics.Reset();
        var world = new World(new DebugLog(), new MemorySettings()) { RethrowBehaviourErrors = true };
        gameOver finish = null!;
        CharacterController walker = null!;
        world.Scenes.Run("Finish", s =>
        {
            var line = s.Create("Finish");
            line.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(4, 4, 4); });
            finish = line.Add<gameOver>();
            var body = s.Create("Walker", new Vector3(0, 0.5f, 0));
            body.Tag = tag;
            walker = body.Add<CharacterController>();
        });
        world.Run(1);

        // The physics step makes this call when a body walks in; made directly it needs no contact solver.
        typeof(gameOver).GetMethod("OnTriggerEnter", BindingFlags.Instance | BindingFlags.NonPublic)!
            .Invoke(finish, new object[] { walker! });

        Assert.Equal(completes, GuiController.missionComplete);
    }
}
