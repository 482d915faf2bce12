/*
 * Moves shared statics away from their start values, calls GameStatics.Reset and checks that each
 * is back. Other fixtures depend on that reset to keep one test's state out of the next. The check
 * covers only the statics named here, so a new one needs both a changed value before the reset and
 * an assertion after it.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class GameStaticsTests
{
    [Fact]
    public void Reset_puts_every_shared_static_back_to_its_start_value()
    {
        GuiController.pause = GuiController.gameOver = GuiController.missionComplete = true;
        GuiController.isPanelactive = GuiController.findkutta = true;
        GuiController.strGameOverReason = "Time Over!";
        GuiController.joystickIndex = 1;
        ActiveObjects.activewait = true;
        BombDisposeTimer.activationTime = 12.5f;
        MissionComplete.missionCompleteBonus = 300;
        LevelSelection_Script.loadedLevelName = "GamePlay";
        PlayerSelection_Script.BIKEIndex = 3;
        followtheAlpha.isActiveMsgPanel = attack.isAttack = runOmega.isRun = SniffingDetection.timerStart = true;
        var f = new Fixture(s => s.Create("Wallet").Add<TotalCoins>(w => w.coinsTxt = s.Create("Text").Add<Text3D>()));
        f.Frames(1);
        // The wallet registers itself once the scene has run a frame. Without this check, the null
        // after the reset could just mean that it was never set.
        Assert.NotNull(TotalCoins.staticInstance);

        GameStatics.Reset();

        Assert.False(GuiController.pause || GuiController.gameOver || GuiController.missionComplete);
        Assert.False(GuiController.isPanelactive || GuiController.findkutta);
        Assert.Equal("", GuiController.strGameOverReason);
        Assert.Equal(0, GuiController.joystickIndex);
        Assert.False(ActiveObjects.activewait);
        Assert.Equal(0f, BombDisposeTimer.activationTime);
        Assert.Equal(0, MissionComplete.missionCompleteBonus);
        Assert.Equal("", LevelSelection_Script.loadedLevelName);
        Assert.Equal(0, PlayerSelection_Script.BIKEIndex);
        Assert.False(followtheAlpha.isActiveMsgPanel || attack.isAttack || runOmega.isRun || SniffingDetection.timerStart);
        Assert.Null(TotalCoins.staticInstance);
    }
}
