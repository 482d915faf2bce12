/*
 * Holds two tables that WiringCheck.Gaps reads to decide whether a loaded scene is complete; no
 * scene is loaded here. For a behaviour from the game's assembly, Gaps starts at its own class and
 * climbs through the base classes, stopping at Behaviour, and looks up each class in ByClass. It
 * reads the named fields by reflection and reports those that are null, destroyed or, for an
 * array, empty or with holes. An array that passes this is then measured against MinLength under
 * the same class and field name. SceneWiringTests checks the tables against the classes. A
 * MinLength entry needs its field in ByClass too.
 */
using PackTrail.Game;

namespace PackTrail.Scenes.Tests.Wiring;

/// <summary>
/// The fields a scene has to fill, per behaviour: scene objects, components, sounds and lists that the behaviour
/// uses as they are and never looks up for itself. Fields the behaviour finds on its own when left empty (the
/// wolf by tag, its own controller, its own transform) are not listed, nor numbers and flags.
/// </summary>
public static class SceneWiredFields
{
    /// <summary>
    /// A class with no entry here is skipped, so a new behaviour's own fields go unchecked until
    /// they are added. List a field under one class of an inheritance chain, since Gaps visits the
    /// bases as well and would report the same gap twice. Keep one entry per class: the indexer
    /// initialiser lets a second entry for the same type silently replace the first. nameof follows
    /// renames, but the field must be public and non-static, or GetField returns null and the check
    /// throws. An array needs at least one element and no null or destroyed ones, MinLength or not.
    /// </summary>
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

        // the extras: shop screens, title menu, play area
        [typeof(BIKESelection)] =
        [
            nameof(BIKESelection.uiCamera), nameof(BIKESelection.buttonRenders), nameof(BIKESelection.buyTexture),
            nameof(BIKESelection.playTexture), nameof(BIKESelection.buyButton), nameof(BIKESelection.playButton),
            nameof(BIKESelection.buyPopUp), nameof(BIKESelection.InAPPMenu), nameof(BIKESelection.modeSelection),
            nameof(BIKESelection.menuObj), nameof(BIKESelection.BIKEMeshObjs), nameof(BIKESelection.BIKESpeedDisplayText),
            nameof(BIKESelection.BIKEPriceDisplayText), nameof(BIKESelection.headingText),
        ],
        [typeof(GunSelection)] =
        [
            nameof(GunSelection.uiCamera), nameof(GunSelection.buttonRenders), nameof(GunSelection.buttonTexture),
            nameof(GunSelection.buyButton), nameof(GunSelection.playButton), nameof(GunSelection.buygun),
            nameof(GunSelection.InAPPMenu), nameof(GunSelection.loadingLevelObj), nameof(GunSelection.menuObj),
            nameof(GunSelection.GunMeshObjs), nameof(GunSelection.GunSpeedDisplayText), nameof(GunSelection.GunPriceDisplayText),
            nameof(GunSelection.headingText),
        ],
        [typeof(buyPopUP_Script)] = [nameof(buyPopUP_Script.costText), nameof(buyPopUP_Script.BIKESelectionMenu), nameof(buyPopUP_Script.uiCamera)],
        [typeof(BuyGun)] = [nameof(BuyGun.costText), nameof(BuyGun.GunSelectionMenu), nameof(BuyGun.uiCamera)],
        [typeof(InappPurchases)] = [nameof(InappPurchases.bikeSelectionMenu), nameof(InappPurchases.uiCamera)],
        [typeof(freeCoinsADpromotion)] =
        [
            nameof(freeCoinsADpromotion.showCointainer), nameof(freeCoinsADpromotion.notAvailContainer),
            nameof(freeCoinsADpromotion.BIKESelectionMenu), nameof(freeCoinsADpromotion.uiCamera),
        ],
        [typeof(levelSelection)] = [nameof(levelSelection.uiCamera), nameof(levelSelection.BIKESelection), nameof(levelSelection.modeSelection)],
        [typeof(mode_Selection)] = [nameof(mode_Selection.uiCamera), nameof(mode_Selection.levelSelection), nameof(mode_Selection.LadingSpin)],
        [typeof(SoundController)] =
        [
            nameof(SoundController.Slider), nameof(SoundController.clickSound), nameof(SoundController.BIKECrashSound),
            nameof(SoundController.BrakeSound), nameof(SoundController.coinHitSound), nameof(SoundController.pickUpSound),
            nameof(SoundController.audioSources), nameof(SoundController.boostAudioControl), nameof(SoundController.BgSoundsObj),
        ],
        [typeof(PurchaseItems)] =
        [
            nameof(PurchaseItems.Cam), nameof(PurchaseItems.insufficentCoins), nameof(PurchaseItems.mainmenu), nameof(PurchaseItems.Storemenu),
            nameof(PurchaseItems.NitrousCountTxt), nameof(PurchaseItems.WeaponCountTxt), nameof(PurchaseItems.MagnetPower1),
            nameof(PurchaseItems.MagnetPower2), nameof(PurchaseItems.MagnetPower3), nameof(PurchaseItems.MagnetPower4),
            nameof(PurchaseItems.BuyNitrousRender), nameof(PurchaseItems.BuyMagnetRender), nameof(PurchaseItems.BuyWeaponRender),
            nameof(PurchaseItems.BackRender), nameof(PurchaseItems.BuyNitrousTexture), nameof(PurchaseItems.BuyMagnetTexture),
            nameof(PurchaseItems.BuyWeaponTime), nameof(PurchaseItems.BackTexture), nameof(PurchaseItems.alert_successful),
            nameof(PurchaseItems.alert_failed),
        ],
        [typeof(MenuScript)] = [nameof(MenuScript.sound)],
        [typeof(ExtrasMenu)] = [nameof(ExtrasMenu.vehicles), nameof(ExtrasMenu.guns), nameof(ExtrasMenu.powerUps), nameof(ExtrasMenu.freeCoins)],
        [typeof(objectcounts)] = [nameof(objectcounts.soundtest)],
        [typeof(star)] = [nameof(star.cube)],
        [typeof(omegaWalking)] = [nameof(omegaWalking.target1), nameof(omegaWalking.target2), nameof(omegaWalking.target3), nameof(omegaWalking.target4)],
        [typeof(FedInFedOut)] =
        [
            nameof(FedInFedOut.fedInOut), nameof(FedInFedOut.joystick), nameof(FedInFedOut.jumpbutton), nameof(FedInFedOut.destinationHeart),
        ],
        [typeof(runOmega)] = [nameof(runOmega.dpoint)],
        [typeof(followOmega)] = [nameof(followOmega.Omega)],
        [typeof(wolfsFight)] = [nameof(wolfsFight.followPoint), nameof(wolfsFight.AlphaPower), nameof(wolfsFight.audioClip)],
        [typeof(DogMoveAround)] = [nameof(DogMoveAround.target1), nameof(DogMoveAround.target2)],
        [typeof(DogBarkingSound)] = [nameof(DogBarkingSound.barking)],
        [typeof(LookatScript)] = [nameof(LookatScript.target)],
        // the hunts; the drop-off and its rabbits only where there are rabbits to bring home
        [typeof(EnemyAI)] = [nameof(EnemyAI.target)],
        [typeof(destinationPoint)] = [nameof(destinationPoint.destination)],
        [typeof(AttackRabbit)] = [nameof(AttackRabbit.camFront), nameof(AttackRabbit.rabit)],
        [typeof(Stag_Controller)] =
        [
            nameof(Stag_Controller.starttarget), nameof(Stag_Controller.target2), nameof(Stag_Controller.target3),
            nameof(Stag_Controller.target4), nameof(Stag_Controller.myTransform),
        ],
        [typeof(NightSky)] = [nameof(NightSky.sun)],

        // lions and elephants
        [typeof(lionfollow)] =
        [
            nameof(lionfollow.Lion), nameof(lionfollow.control), nameof(lionfollow.jumpBtn), nameof(lionfollow.ConPanel),
            nameof(lionfollow.ConDialog),
        ],
        [typeof(lionFollowWolf)] =
        [
            nameof(lionFollowWolf.Player), nameof(lionFollowWolf.elephant1), nameof(lionFollowWolf.elephant),
            nameof(lionFollowWolf.cam), nameof(lionFollowWolf.audio),
        ],
        [typeof(elephantFinght)] = [nameof(elephantFinght.otherElephant)],
        [typeof(LionStalkView)] = [nameof(LionStalkView.stalker), nameof(LionStalkView.view)],
        [typeof(FullPowerBar)] = [nameof(FullPowerBar.bar)],
    };

    /// <summary>Lists read by an index the scene does not choose: one entry per level, per joystick, per wolf on show.</summary>
    public static readonly IReadOnlyDictionary<(Type, string), int> MinLength = new Dictionary<(Type, string), int>
    {
        // The minimum is the lowest length that passes; a longer array is fine. The type in the
        // key must be the one ByClass lists the field under, because TooShort is given that class
        // and not the object's own, and an entry that differs is never matched. The length is
        // measured after the emptiness test, so an array with a null element is reported for the
        // hole even when it is short as well. With 12 levels, two good buttons in UnLockedButton
        // give " (2 elements, needs 12)". Levels is read once per entry, as the table is built.
        [(typeof(LevelSelection_Script), nameof(LevelSelection_Script.UnLockedButton))] = Levels,
        [(typeof(LevelSelection_Script), nameof(LevelSelection_Script.LockedButton))] = Levels,
        [(typeof(PlayerSelection_Script), nameof(PlayerSelection_Script.BIKEMeshObjs))] = 3,
        [(typeof(ActiveObjects), nameof(ActiveObjects.startScene))] = Levels,
        [(typeof(ActiveObjects), nameof(ActiveObjects.playerPos))] = Levels,
        [(typeof(ActiveObjects), nameof(ActiveObjects.initCamPos))] = Levels,
        [(typeof(GuiController), nameof(GuiController.movejoystick))] = 2,
        [(typeof(GuiController), nameof(GuiController.message))] = Levels,
        [(typeof(BIKESelection), nameof(BIKESelection.BIKEMeshObjs))] = 6,
        [(typeof(BIKESelection), nameof(BIKESelection.buttonRenders))] = 4,
        [(typeof(BIKESelection), nameof(BIKESelection.buyTexture))] = 2,
        [(typeof(BIKESelection), nameof(BIKESelection.playTexture))] = 2,
        [(typeof(GunSelection), nameof(GunSelection.GunMeshObjs))] = 4,
        [(typeof(GunSelection), nameof(GunSelection.buttonRenders))] = 5,
        [(typeof(GunSelection), nameof(GunSelection.buttonTexture))] = 2,
        [(typeof(SoundController), nameof(SoundController.audioSources))] = 2,
        [(typeof(PurchaseItems), nameof(PurchaseItems.BuyNitrousTexture))] = 2,
        [(typeof(PurchaseItems), nameof(PurchaseItems.BuyMagnetTexture))] = 2,
        [(typeof(PurchaseItems), nameof(PurchaseItems.BackTexture))] = 2,
        [(typeof(wolfsFight), nameof(wolfsFight.audioClip))] = 3,
        [(typeof(DogBarkingSound), nameof(DogBarkingSound.barking))] = 2,
        [(typeof(LookatScript), nameof(LookatScript.target))] = 20,
        [(typeof(lionfollow), nameof(lionfollow.ConDialog))] = 4,
    };

    /// <summary>
    /// This has to be worked out on demand, as a property does. Static field initialisers run from
    /// top to bottom, so a plain static field declared here would still be 0 while MinLength above
    /// is being filled. The level-based minimums would then be 0, no array is shorter than that,
    /// and the check would pass a two-button list where 12 are needed. The namespace is spelled out
    /// because inside this class the bare name Levels means this int property, not the type whose
    /// Count is read.
    /// </summary>
    static int Levels => PackTrail.Scenes.Levels.Count;
}
