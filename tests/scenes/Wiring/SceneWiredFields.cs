using PackTrail.Game;

namespace PackTrail.Scenes.Tests.Wiring;

/// <summary>
/// The fields a scene has to fill, per behaviour: scene objects, components, sounds and lists that the behaviour
/// uses as they are and never looks up for itself. Fields the behaviour finds on its own when left empty (the
/// wolf by tag, its own controller, its own transform) are not listed, nor numbers and flags.
/// </summary>
public static class SceneWiredFields
{
    public static readonly IReadOnlyDictionary<Type, string[]> ByClass = new Dictionary<Type, string[]>
    {
        // menus
        [typeof(TotalCoins)] = [nameof(TotalCoins.coinsTxt)],
        [typeof(MainMenu_Script)] = [nameof(MainMenu_Script.loading), nameof(MainMenu_Script.TOTALSCORE)],
        [typeof(LevelSelection_Script)] =
        [
            nameof(LevelSelection_Script.UnLockedButton), nameof(LevelSelection_Script.LockedButton),
            nameof(LevelSelection_Script.loading), nameof(LevelSelection_Script.Menu),
        ],
        [typeof(PlayerSelection_Script)] =
        [
            nameof(PlayerSelection_Script.buyButton), nameof(PlayerSelection_Script.playButton),
            nameof(PlayerSelection_Script.watchAdbutton), nameof(PlayerSelection_Script.buyPopUpSuccess),
            nameof(PlayerSelection_Script.buyPopUpFailed), nameof(PlayerSelection_Script.levelSelection),
            nameof(PlayerSelection_Script.MyCamera), nameof(PlayerSelection_Script.BIKEMeshObjs),
            nameof(PlayerSelection_Script.headingText), nameof(PlayerSelection_Script.speed),
            nameof(PlayerSelection_Script.BIKEPriceDisplayText), nameof(PlayerSelection_Script.totalScore),
            nameof(PlayerSelection_Script.loading),
        ],
        [typeof(buyPopUP)] = [nameof(buyPopUP.dogSelection), nameof(buyPopUP.dogPriceText)],
        [typeof(RewardAdManager)] = [nameof(RewardAdManager.noAdNotification), nameof(RewardAdManager.cash_amount_text)],

        // level start-up and HUD
        [typeof(ActiveObjects)] =
        [
            nameof(ActiveObjects.startScene), nameof(ActiveObjects.playerPos), nameof(ActiveObjects.initCamPos),
            nameof(ActiveObjects.initialCamera), nameof(ActiveObjects.gamePlay), nameof(ActiveObjects.player),
            nameof(ActiveObjects.levels),
        ],
        [typeof(gamePlaySelecctedWolf)] = [nameof(gamePlaySelecctedWolf.mesh)],
        [typeof(SeletedDog)] = [nameof(SeletedDog.mat), nameof(SeletedDog.joystickIndex)],
        [typeof(GuiController)] =
        [
            nameof(GuiController.movejoystick), nameof(GuiController.powerBar), nameof(GuiController.Sound),
            nameof(GuiController.loadingPanel), nameof(GuiController.ObjectivePanel), nameof(GuiController.GamePlayPanel),
            nameof(GuiController.PausePanel), nameof(GuiController.GameOverPanel), nameof(GuiController.MissionCompletePanel),
            nameof(GuiController.jump), nameof(GuiController.AlphaMsg), nameof(GuiController.directionLight),
            nameof(GuiController.message), nameof(GuiController.objectiveText), nameof(GuiController.AlphaMsgText),
            nameof(GuiController.missionBonusText), nameof(GuiController.timeBonusText), nameof(GuiController.totalScoreText),
            nameof(GuiController.gameOverReasonText), nameof(GuiController.tutorial), nameof(GuiController.levels),
        ],
        [typeof(BombDisposeTimer)] = [nameof(BombDisposeTimer.countdownTotalText), nameof(BombDisposeTimer.sound)],
        [typeof(MissionComplete)] = [nameof(MissionComplete.levels)],
        [typeof(MissionVoices)] = [nameof(MissionVoices.policeLevel01)],

        // the wolf and the pack
        [typeof(attack)] = [nameof(attack.dogbark)],
        [typeof(KelvoAlpha_walking)] =
        [
            nameof(KelvoAlpha_walking.target1), nameof(KelvoAlpha_walking.target2), nameof(KelvoAlpha_walking.target3),
            nameof(KelvoAlpha_walking.target4), nameof(KelvoAlpha_walking.textMsg),
        ],
        [typeof(followtheAlpha)] = [nameof(followtheAlpha.point), nameof(followtheAlpha.omega), nameof(followtheAlpha.msg)],

        // guidance and rescue
        [typeof(SwitchingScene)] = [nameof(SwitchingScene.secondPosition), nameof(SwitchingScene.direcctionLight), nameof(SwitchingScene.omega)],
        [typeof(HelpHim)] = [nameof(HelpHim.Servivors)],
    };

    /// <summary>Lists read by an index the scene does not choose: one entry per level, per joystick, per wolf on show.</summary>
    public static readonly IReadOnlyDictionary<(Type, string), int> MinLength = new Dictionary<(Type, string), int>
    {
        [(typeof(LevelSelection_Script), nameof(LevelSelection_Script.UnLockedButton))] = Levels,
        [(typeof(LevelSelection_Script), nameof(LevelSelection_Script.LockedButton))] = Levels,
        [(typeof(PlayerSelection_Script), nameof(PlayerSelection_Script.BIKEMeshObjs))] = 3,
        [(typeof(ActiveObjects), nameof(ActiveObjects.startScene))] = Levels,
        [(typeof(ActiveObjects), nameof(ActiveObjects.playerPos))] = Levels,
        [(typeof(ActiveObjects), nameof(ActiveObjects.initCamPos))] = Levels,
        [(typeof(GuiController), nameof(GuiController.movejoystick))] = 2,
        [(typeof(GuiController), nameof(GuiController.message))] = Levels,
    };

    static int Levels => PackTrail.Scenes.Levels.Count;
}
