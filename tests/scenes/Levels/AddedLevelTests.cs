/*
 * Adds a thirteenth level to the game's table and plays it through the real menu and gameplay
 * scenes, from its locked button to its payout. The nested Run resets the statics, fills in the
 * settings, registers both scenes over one shared table and loads the first; the tests then click
 * and advance frames. The chosen level passes from menu to gameplay through the stored
 * SelectLevel, while the countdown and mission state are static fields. Further tests cover levels
 * that are not being played, the game's own countdowns and bonuses, and the indices a table
 * accepts.
 */
using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Run;
using Xunit;

namespace PackTrail.Scenes.Tests.LevelContent;

/// <summary>Notes whether the level's content ever woke and started.</summary>
public sealed class WakeProbe : Behaviour
{
    /// <summary>
    /// The flags are set by the engine's calls and not cleared again, so a single wake at any
    /// moment stays visible to the test.
    /// </summary>
    public bool awoke, started;
    protected override void Awake() => awoke = true;
    protected override void Start() => started = true;
}

/// <summary>A thirteenth level, made the way every level is made: one class, nothing else.</summary>
sealed class ProbeLevel() : LevelDefinition(12, new("probe", 120, 40, 30), new(0, -10, 90), countdown: 42, missionBonus: 3333,
    objective: "Probe the far field.")
{
    /// <summary>
    /// The probe hangs under the level's root, so it wakes only if that root is made active.
    /// </summary>
    public override void Build(LevelBuild level) => level.Scene.Create("Probe", level.Ground(4, 4), level.Root).Add<WakeProbe>();
}

/// <summary>The real menus and gameplay scene built from a level table that holds one more level than the game's.</summary>
[Collection("statics")]
public class AddedLevelTests
{
    /// <summary>
    /// Indices count from 0, but button names and unlock keys count from 1: index 12 is the button
    /// "LevelSelection13" and the key Level(13). The level roots in the scene keep the index,
    /// "Level12".
    /// </summary>
    const int Added = 12;

    sealed class Run
    {
        public readonly World World;
        public readonly MemorySettings Settings = new();
        /// <summary>
        /// The second assembly is this test's own, and it supplies ProbeLevel next to the game's
        /// twelve levels.
        /// </summary>
        public readonly LevelTable Table = LevelTable.Discover(typeof(LevelTable).Assembly, typeof(ProbeLevel).Assembly);

        public Run(string scene, int level = 0)
        {
            // Statics outlive a test, so they are cleared before the world is built and its
            // behaviours can read them.
            GameStatics.Reset();
            Settings.SetInt(adsinitialize.ConsentKey, adsinitialize.ConsentYes);
            // Stored before the load, because the gameplay scene picks its level from this setting
            // while starting.
            Settings.SetInt(StoredKeys.SelectLevel, level);
            World = GameSetup.CreateWorld(new GameOptions(), new ScriptedInput(), Settings, new DebugLog());
            World.RethrowBehaviourErrors = true;
            World.Scenes.Register(SceneNames.MainMenu, s => MainMenuScene.Build(s, Table), SceneNames.Menu);
            World.Scenes.Register(SceneNames.GamePlay, s => GamePlayScene.Build(s, Table));
            World.Scenes.LoadNow(scene);
            World.Run(2);
        }

        public void Click(string name)
        {
            // Click returns null when it worked and otherwise the reason, which becomes the
            // assertion's message. The frame after it lets the click take effect.
            var why = World.Ui.Click(name);
            Assert.True(why == null, why);
            World.Run(1);
        }

        /// <summary>
        /// Time passes as frames at 60 a second, so 1.2 seconds is 72 frames.
        /// </summary>
        public void Seconds(float s) => World.Run((int)MathF.Round(s * 60f));
        /// <summary>
        /// Inactive objects are included because the probe of a level not being played sits under
        /// an inactive root; Single also fails if the level was built twice.
        /// </summary>
        public WakeProbe Probe => World.Scene!.All<WakeProbe>(includeInactive: true).Single();
    }

    [Fact]
    public void A_level_in_its_own_class_is_offered_started_timed_and_paid()
    {
        var run = new Run(SceneNames.MainMenu);
        Assert.Equal(Levels.Count + 1, run.Table.Count);

        // The level selection offers it, locked until the level before it is won, and it fits the board.
        run.Click("Play");
        run.Click("Play");
        Assert.NotNull(run.World.Find("LevelLocked13"));
        Assert.Null(run.World.Find("LevelSelection13"));
        run.Settings.SetInt(StoredKeys.Level(Added + 1), 1);
        // The open screen picks up the new key on its next frame, without being entered again.
        run.World.Run(1);
        var button = run.World.Ui.FindButton("LevelSelection13");
        Assert.NotNull(button);
        Assert.True(run.World.Ui.IsReachable(button));
        var r = button.ScreenRect;
        Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= 1280 && r.YMax <= 720, $"the button leaves the screen: {r}");

        run.Click("LevelSelection13");
        Assert.Equal(Added, run.Settings.GetInt(StoredKeys.SelectLevel, -1));
        // The menu waits one second on its loading panel, so 72 frames carry the run past the
        // scene change.
        run.Seconds(1.2f);
        Assert.Equal(SceneNames.GamePlay, run.World.Scene!.Name);
        run.World.Run(2);

        // The start-up shows its root alone, sets its countdown and puts the wolf at its start.
        var scene = run.World.Scene;
        for (int i = 0; i < run.Table.Count; i++) Assert.Equal(i == Added, scene.FindAny("Level" + i)!.ActiveSelf);
        Assert.Equal(Added, run.Settings.GetInt(StoredKeys.SelectLevel, -1));
        Assert.Equal(42f, BombDisposeTimer.activationTime);
        var wolf = scene.FindAny("Player")!.Transform;
        // The 0 and -10 are the start given in ProbeLevel, turned into a world position inside
        // that level's own area.
        Assert.True(Vector3.Distance(LevelAreas.Ground(run.Table[Added].Area, 0, -10), wolf.Position) < 0.01f, $"the wolf starts at {wolf.Position}");
        Assert.StartsWith("P", scene.FindAny("ObjectiveText")!.GetComponent<UiText>()!.Text);
        Assert.True(run.Probe.awoke && run.Probe.started);

        // The countdown runs down from its budget once a detection lets it.
        SniffingDetection.timerStart = true;
        run.Click("Start");
        run.Seconds(1.5f);
        // The click's frame and 90 more make about 1.52 seconds, so 42 falls to about 40.48, and
        // the label shows it without the fraction as "40s".
        Assert.InRange(BombDisposeTimer.activationTime, 40f, 41f);
        Assert.Equal("40s", scene.FindAny("CountdownText")!.GetComponent<UiText>()!.Text);

        // Winning it pays its own bonus and unlocks the one after.
        GuiController.missionComplete = true;
        run.Seconds(2.7f);
        int secondsLeft = (int)BombDisposeTimer.activationTime;
        Assert.Equal(3333, MissionComplete.missionCompleteBonus);
        // Each whole second left pays 10 coins on top of the bonus; 40 seconds left would give
        // 3333 + 400 = 3733.
        Assert.Equal(3333 + 10 * secondsLeft, run.Settings.GetInt(StoredKeys.TotalCoins, 0));
        // Winning the table's last level still moves the selection on to 13 and stores the unlock
        // key for level 14.
        Assert.Equal(Added + 1, run.Settings.GetInt(StoredKeys.SelectLevel, -1));
        Assert.Equal(1, run.Settings.GetInt(StoredKeys.Level(Added + 2), 0));
    }

    [Fact]
    public void The_levels_not_being_played_never_wake()
    {
        var run = new Run(SceneNames.GamePlay, level: 0);
        run.Click("Start");
        run.Seconds(2f);
        Assert.False(run.Probe.awoke);
        Assert.False(run.Probe.GameObject.ActiveInHierarchy);
        // The wolf level being played must be awake, or the checks above would also pass in a
        // scene where nothing had started.
        Assert.True(run.World.Scene!.FindAny("Alpha")!.ActiveInHierarchy);
    }

    /// <summary>
    /// Each row holds a level's index from 0, its countdown in seconds and its bonus, so retuning a
    /// level means changing its row here too.
    /// </summary>
    [Theory]
    [InlineData(0, 35f, 500)]
    [InlineData(1, 130f, 1000)]
    [InlineData(2, 50f, 1500)]
    [InlineData(3, 60f, 2000)]
    [InlineData(4, 50f, 2000)]
    [InlineData(5, 60f, 2000)]
    [InlineData(6, 75f, 2000)]
    [InlineData(7, 90f, 2000)]
    [InlineData(8, 50f, 2000)]
    [InlineData(9, 100f, 2000)]
    [InlineData(10, 100f, 2000)]
    [InlineData(11, 100f, 2000)]
    public void The_game_has_twelve_levels_with_their_countdowns_and_bonuses(int level, float seconds, int bonus)
    {
        Assert.Equal(12, Levels.Count);
        Assert.Equal(seconds, Levels.Table.Countdown(level));
        Assert.Equal(bonus, Levels.Table.MissionBonus(level));
        Assert.False(string.IsNullOrWhiteSpace(Levels.Table[level].Objective));
    }

    [Fact]
    public void Level_indices_must_run_without_a_gap_or_a_repeat()
    {
        var game = Levels.Table.All;
        // Without index 5 the run goes 0 to 4 and then 6. The other case adds a second index 3,
        // which is refused although no index is missing.
        var gap = Assert.Throws<InvalidOperationException>(() => new LevelTable(game.Where(l => l.Index != 5)));
        Assert.Contains("Level6", gap.Message);
        Assert.Throws<InvalidOperationException>(() => new LevelTable(game.Append(game[3])));
    }
}
