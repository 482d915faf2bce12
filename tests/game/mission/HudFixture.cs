/*
 * Builds a small scene around the HUD controller and the countdown timer, and offers helpers to
 * press Start, pass time and read settings. The constructor resets the statics, fills the
 * settings, registers the scenes to leave to and then runs the scene, during which Build creates
 * the objects and wires them to the controller. That order matters, because the controller reads
 * the stored level and flags as the scene starts. Tests then act through Gui and the game's static
 * fields, and look at the public objects here.
 */
using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Game.Tests.Mission;

/// <summary>
/// A bare gameplay screen: the HUD controller with its five panels, the countdown, the loading panel, a wolf and
/// stand-in "GamePlay" and "MainMenu" scenes to leave to. Statics start from their process-start values.
/// </summary>
public sealed class HudFixture
{
    public readonly World World;
    public readonly ScriptedInput Input = new();
    /// <summary>
    /// These are null until Build fills them while the scene is being run, so the settings
    /// callback, and an extra-objects callback that runs first, cannot use them yet.
    /// </summary>
    public GuiController Gui = null!;
    public BombDisposeTimer Timer = null!;
    public GameObject Wolf = null!, Sun = null!, Sound = null!, Jump = null!, Tutorial = null!, AlphaMsg = null!, Loading = null!;
    public GameObject ObjectivePanel = null!, GamePlayPanel = null!, PausePanel = null!, GameOverPanel = null!, MissionCompletePanel = null!;
    public GameObject[] Sticks = null!, PowerBars = null!;
    public UiText TimeBonus = null!, MissionBonus = null!, Total = null!, Reason = null!, Countdown = null!, Objective = null!, AlphaText = null!;

    /// <param name="more">Further objects of the level, built before the HUD when <paramref name="moreFirst"/> is set
    /// and after it otherwise, so a test can show that the order of the two does not matter.</param>
    public HudFixture(int level = 0, string objective = "Go", string alphaMessage = "Hi", Action<ISettingsStore>? settings = null,
        Action<Scene>? more = null, bool moreFirst = false)
    {
        // Must come first: statics set before the constructor are lost, while those set in the
        // settings callback reach the scene.
        GameStatics.Reset();
        World = new World(new DebugLog { Level = LogLevel.Debug }, new MemorySettings(), Input) { RethrowBehaviourErrors = true };
        // Written before the callback runs, so a test can still replace the level there.
        World.Settings.SetInt(StoredKeys.SelectLevel, level);
        settings?.Invoke(World.Settings);
        World.Scenes.Register("GamePlay", s => s.Create("GamePlay stand-in"));
        World.Scenes.Register("MainMenu", s => s.Create("MainMenu stand-in"));
        var objectives = new string[12];
        // Each of the levels 0 to 11 types the same text; an index outside that range has no
        // entry.
        Array.Fill(objectives, objective);
        World.Scenes.Run("Fixture", s =>
        {
            if (moreFirst) more?.Invoke(s);
            Build(s, objectives, alphaMessage);
            if (!moreFirst) more?.Invoke(s);
        });
    }

    void Build(Scene s, string[] objectives, string alphaMessage)
    {
        Wolf = s.Create("Player");
        Wolf.Tag = "Player";
        // The sun, sticks and power bars start switched off, so a test that finds one on knows it
        // was switched on after being built.
        Sun = s.Create("Sun", active: false);
        Sound = s.Create("Sound");
        Sticks = new[] { s.Create("MoveJoystick0", active: false), s.Create("MoveJoystick1", active: false) };
        PowerBars = new[] { s.Create("PlayerPowerBar", active: false), s.Create("EnemyPowerBar", active: false) };
        var hud = s.Create("HUD");
        ObjectivePanel = s.Create("ObjectivePanel", hud);
        Objective = Text(s, "ObjectiveText", ObjectivePanel);
        GamePlayPanel = s.Create("GamePlayPanel", hud);
        Jump = s.Create("jump", GamePlayPanel);
        PausePanel = s.Create("PausePanel", hud, active: false);
        GameOverPanel = s.Create("GameOverPanel", hud, active: false);
        Reason = Text(s, "GameOverReason", GameOverPanel);
        MissionCompletePanel = s.Create("MissionCompletePanel", hud, active: false);
        // The completion panel and the controller below take the same level table, so both work
        // from the same countdowns and bonuses.
        MissionCompletePanel.Add<MissionComplete>(m => m.levels = FixtureLevels.Twelve);
        MissionBonus = Text(s, "MissionBonus", MissionCompletePanel);
        TimeBonus = Text(s, "TimeBonus", MissionCompletePanel);
        Total = Text(s, "TotalScore", MissionCompletePanel);
        AlphaMsg = s.Create("AlphaMsg", hud, active: false);
        AlphaText = Text(s, "AlphaMsgText", AlphaMsg);
        Tutorial = s.Create("Tutorial", hud, active: false);
        Loading = s.Create("LoadingPanel", hud, active: false);
        Loading.Add<Loading>();

        var countdown = s.Create("Countdown", hud);
        Countdown = countdown.Add<UiText>(t => t.Text = "--");
        countdown.Add<AudioSource>();
        // The text and audio source are added to this object before the timer, whose set-up takes
        // the text from the Countdown field.
        Timer = countdown.Add<BombDisposeTimer>(b => { b.countdownTotalText = Countdown; b.sound = new AudioClip("tick", 0.15f); });

        // Added last because its set-up copies the fields filled above; anything created later
        // would be handed over as null.
        Gui = hud.Add<GuiController>(g =>
        {
            g.movejoystick = Sticks;
            g.powerBar = PowerBars;
            g.Sound = Sound;
            g.loadingPanel = Loading;
            g.ObjectivePanel = ObjectivePanel;
            g.GamePlayPanel = GamePlayPanel;
            g.PausePanel = PausePanel;
            g.GameOverPanel = GameOverPanel;
            g.MissionCompletePanel = MissionCompletePanel;
            g.jump = Jump;
            g.AlphaMsg = AlphaMsg;
            g.directionLight = Sun;
            g.message = objectives;
            g.messageAlpha = alphaMessage;
            g.objectiveText = Objective;
            g.AlphaMsgText = AlphaText;
            g.missionBonusText = MissionBonus;
            g.timeBonusText = TimeBonus;
            g.totalScoreText = Total;
            g.gameOverReasonText = Reason;
            g.tutorial = Tutorial;
            g.levels = FixtureLevels.Twelve;
        });
    }

    static UiText Text(Scene s, string name, GameObject parent) => s.Create(name, parent).Add<UiText>();

    /// <summary>
    /// A key that was never stored also reads as 0, so an expected 0 does not show that something
    /// was written.
    /// </summary>
    public int Setting(string key) => World.Settings.GetInt(key, 0);
    public void Frames(int n) => World.Run(n);
    /// <summary>
    /// Sixty frames make a second, rounded to whole frames: 0.95 s is 57. Frames are counted even
    /// while the game is paused, so this is real time and not game time.
    /// </summary>
    public void Seconds(float s) => World.Run((int)MathF.Round(s * 60f));

    /// <summary>Dismiss the objective the way the player does, and let a frame pass.</summary>
    public void Start() { Gui.BtnController("Start"); Frames(1); }

    /// <summary>Let the countdown run from <paramref name="secondsLeft"/>.</summary>
    public void RunCountdown(float secondsLeft)
    {
        // Sets the amount and the go-ahead together, since the time stands still without the
        // second. Call it after Start, and the next frame begins to count down.
        BombDisposeTimer.activationTime = secondsLeft;
        SniffingDetection.timerStart = true;
    }
}
