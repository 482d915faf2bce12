/*
 * Checks the HUD that GamePlayHud.Build makes: its wiring, which panels show at each stage of
 * play, and where they land in several window sizes. Most tests build a Game, which runs the HUD
 * on a small hand-made scene; those that need a level's own objects load the full gameplay scene
 * with GamePlayRun.Load. A typical test runs a frame or two, clicks Start, runs about 70 frames
 * until play has begun, then changes something and looks again. Pause, win and timer flags are
 * static, so the class sits in the "statics" collection, whose tests do not run in parallel, and
 * Game resets them first.
 */
using System.Reflection;
using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Scenes;
using Xunit;

namespace PackTrail.Scenes.Tests.Hud;

/// <summary>The HUD as the gameplay scene builds it: wiring, what shows when, and the layout at several window sizes.</summary>
[Collection("statics")]
public class HudSceneTests
{
    /// <summary>
    /// Each name is both a public field of GuiController and the name of the object it holds; the
    /// wiring test looks the fields up by reflection, so renaming either side breaks it.
    /// </summary>
    static readonly string[] Panels = { "ObjectivePanel", "GamePlayPanel", "PausePanel", "GameOverPanel", "MissionCompletePanel" };

    /// <summary>The HUD piece on a bare stand-in of the gameplay world: a wolf, twelve roots and placements, cameras, a sun.</summary>
    sealed class Game
    {
        public readonly ScriptedInput Input = new();
        public readonly World World;
        public readonly GuiController Gui;
        /// <summary>
        /// Assigned in Build, which the constructor reaches through Scenes.Run, so it is set by the
        /// time a test holds the Game.
        /// </summary>
        public GamePlayContext Ctx = null!;

        public Game(int level)
        {
            // Static state outlives a world, so it is cleared before the new one is built.
            GameStatics.Reset();
            World = new World(new DebugLog(), new MemorySettings(), Input) { RethrowBehaviourErrors = true };
            // The chosen level has to be stored before the scene runs, because the scene is set up
            // for that level while it loads.
            World.Settings.SetInt("SelectLevel", level);
            World.Scenes.Run(SceneNames.GamePlay, Build);
            Gui = World.Scene!.All<GuiController>().Single();
        }

        void Build(Scene s)
        {
            var sun = s.Create("WorldSun");
            // The context is filled completely before GamePlayHud.Build at the end, which hands
            // these same arrays and objects on to the components it wires.
            Ctx = new GamePlayContext(s, Levels.Table) { Sun = sun.Add<Light>(l => l.Type = LightType.Directional) };   // as the world hands it on
            for (int i = 0; i < Levels.Count; i++)
            {
                Ctx.LevelRoots[i] = s.Create("Level" + i, active: false);   // as in the game: the start-up shows the one played
                Ctx.PlayerPos[i] = s.Create("playerPos" + i, Ctx.LevelRoots[i]);
                Ctx.InitCamPos[i] = s.Create("initCamPos" + i, Ctx.LevelRoots[i]);
            }
            var wolf = s.Create("Player");
            wolf.Tag = "Player";
            // The joystick steers this controller: a later test expects it as the joystick's
            // Target.
            wolf.Add<CharacterController>();
            Ctx.Player = wolf;
            Ctx.IntroCamera = s.Create("IntroCamera");
            Ctx.IntroCamera.Add<Camera>();
            GamePlayHud.Build(Ctx);
        }

        /// <summary>
        /// Finds inactive objects too, which the tests need for hidden panels. A name that does not
        /// exist gives null and fails at the first use.
        /// </summary>
        public GameObject Any(string name) => World.Scene!.FindAny(name)!;
        public void Frames(int n) => World.Run(n);
    }

    [Fact]
    public void Every_field_of_the_screen_is_wired_and_panels_carry_their_field_names()
    {
        var g = new Game(0);
        foreach (var f in typeof(GuiController).GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            // Plain values can't be null, so a null check would say nothing about them; the text
            // field messageAlpha is checked for being empty further down.
            if (f.Name == nameof(GuiController.Player) || f.FieldType.IsValueType || f.FieldType == typeof(string)) continue;
            Assert.True(f.GetValue(g.Gui) != null, $"GuiController.{f.Name} is not wired");
        }
        Assert.Equal(Levels.Count, g.Gui.message.Length);
        Assert.Same(g.Ctx.Levels, g.Gui.levels);
        Assert.Same(g.Ctx.Levels, g.Gui.MissionCompletePanel.GetComponent<MissionComplete>()!.levels);
        Assert.Equal(2, g.Gui.movejoystick.Length);
        Assert.False(string.IsNullOrEmpty(g.Gui.messageAlpha));
        foreach (var name in Panels)
            Assert.Equal(name, ((GameObject)typeof(GuiController).GetField(name)!.GetValue(g.Gui)!).Name);

        var timer = g.World.Scene!.All<BombDisposeTimer>().Single();
        Assert.NotNull(timer.countdownTotalText);
        Assert.Same(SoundBank.Tick, timer.sound);
        Assert.NotNull(timer.GetComponent<AudioSource>());
        Assert.NotNull(g.Gui.loadingPanel.GetComponent<Loading>()!.progressBar);
        Assert.NotNull(g.Gui.MissionCompletePanel.GetComponent<MissionComplete>());
        Assert.Equal("WorldSun", g.Gui.directionLight.Name);

        // The start-up component must hold the very same arrays and objects as the context, not
        // equal copies, hence Same instead of Equal.
        var startup = g.World.Scene.All<ActiveObjects>().Single();
        Assert.Same(g.Ctx.LevelRoots, startup.startScene);
        Assert.Same(g.Ctx.PlayerPos, startup.playerPos);
        Assert.Same(g.Ctx.InitCamPos, startup.initCamPos);
        Assert.Same(g.Ctx.IntroCamera, startup.initialCamera);
        Assert.Same(g.Ctx.Player, startup.player);
        Assert.Same(g.Ctx.GamePlayGroup, startup.gamePlay);
        Assert.Same(g.Ctx.Levels, startup.levels);
        Assert.Equal("GamePlayControls", startup.gamePlay.Name);
        Assert.InRange(startup.delayTime, 0.5f, 2f);
    }

    [Fact]
    public void The_objective_holds_the_screen_at_the_start()
    {
        var g = new Game(0);
        g.Frames(1);
        Assert.True(g.Gui.ObjectivePanel.ActiveInHierarchy);
        Assert.True(g.Gui.GamePlayPanel.ActiveInHierarchy);
        Assert.False(g.Any("GamePlayControls").ActiveSelf);
        foreach (var hidden in new[] { g.Gui.PausePanel, g.Gui.GameOverPanel, g.Gui.MissionCompletePanel, g.Gui.AlphaMsg,
                     g.Gui.tutorial, g.Gui.loadingPanel, g.Gui.movejoystick[0], g.Gui.movejoystick[1], g.Gui.powerBar[0] })
            Assert.False(hidden.ActiveSelf, hidden.Name + " shows at the start");
        Assert.True(g.Gui.directionLight.ActiveSelf);
        // The objective is written out bit by bit: after one frame only its first character
        // stands.
        Assert.Equal(Levels.Table[0].Objective[..1], g.Gui.objectiveText.Text);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    public void Start_hands_the_live_joystick_to_the_player(int level, int stick)
    {
        var g = new Game(level);
        g.Frames(2);
        Assert.Null(g.World.Ui.Click("Start"));
        g.Frames(1);
        Assert.False(g.Gui.ObjectivePanel.ActiveSelf);
        Assert.True(g.Gui.movejoystick[stick].ActiveInHierarchy);
        // There are two joysticks, so 1 - stick is the index of the other one: level 2 uses stick
        // 1 and leaves stick 0 hidden.
        Assert.False(g.Gui.movejoystick[1 - stick].ActiveSelf);
        Assert.True(g.Gui.tutorial.ActiveInHierarchy);
    }

    [Fact]
    public void Play_begins_a_second_after_start_with_the_controls_and_the_wolf()
    {
        var g = new Game(0);
        g.Frames(2);
        // Before Start the wolf is still hidden, yet already scaled to half size and bound to the
        // joystick.
        Assert.False(g.Ctx.Player!.ActiveSelf);
        Assert.Equal(0.5f, g.Ctx.Player.Transform.LocalScale.X);
        Assert.Same(g.Ctx.Joysticks[0].Target, g.Ctx.Player.GetComponent<CharacterController>());

        g.World.Ui.Click("Start");
        // 50 frames are about 0.83 seconds and the next 15 bring it to 1.08, so the two checks
        // bracket the one-second delay.
        g.Frames(50);
        Assert.False(g.Ctx.GamePlayGroup.ActiveSelf);
        g.Frames(15);
        Assert.True(g.Ctx.GamePlayGroup.ActiveInHierarchy);
        Assert.True(g.Ctx.Player.ActiveSelf);
        Assert.False(g.Ctx.IntroCamera.ActiveSelf);
        Assert.NotNull(g.World.Ui.FindButton("Pause"));
        Assert.Null(g.World.Ui.FindButton("Attack2"));
    }

    [Fact]
    public void Escape_pauses_and_resumes()
    {
        var g = new Game(2);
        g.Frames(1);
        g.World.Ui.Click("Start");
        // 70 frames carry the game past the one-second delay after Start, so Escape is pressed
        // during play.
        g.Frames(70);

        g.Input.Tap(KeyCode.Escape);
        g.Frames(2);
        Assert.True(GuiController.pause);
        Assert.True(g.Gui.PausePanel.ActiveInHierarchy);
        // Time stands still but frames still run, which is how the second Escape can be noticed
        // and lift the pause.
        Assert.Equal(0f, g.World.Time.TimeScale);

        g.Input.Tap(KeyCode.Escape);
        g.Frames(2);
        Assert.False(GuiController.pause);
        Assert.Equal(1f, g.World.Time.TimeScale);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("lost")]
    [InlineData("won")]
    public void The_pause_and_end_panels_stand_alone_over_what_play_shows(string end)
    {
        var g = new Game(2);
        g.Frames(1);
        g.World.Ui.Click("Start");
        g.Frames(70);
        // The notice and the controls panel must both be up beforehand, or finding them hidden
        // later would prove nothing.
        MissionNotice.Say("Caught!");
        g.Frames(2);
        var notice = g.Any("MissionNoticeCard");
        Assert.True(notice.ActiveInHierarchy);
        Assert.True(g.Gui.tutorial.ActiveInHierarchy);

        GameObject panel;
        // Pausing and losing show their panel within two frames; winning is given 160, about 2.7
        // seconds, before its panel is expected.
        if (end == "pause") { g.Input.Tap(KeyCode.Escape); g.Frames(2); panel = g.Gui.PausePanel; }
        else if (end == "lost") { GuiController.Lose("Left behind"); g.Frames(2); panel = g.Gui.GameOverPanel; }
        else { GuiController.missionComplete = true; g.Frames(160); panel = g.Gui.MissionCompletePanel; }

        Assert.True(panel.ActiveInHierarchy);
        Assert.False(notice.ActiveInHierarchy, "a notice shows over the " + panel.Name);
        Assert.False(g.Gui.tutorial.ActiveInHierarchy, "the controls panel shows through the " + panel.Name);
        // Only the pause can be undone; the two end panels finish here.
        if (end != "pause") return;

        // play takes up where it stood: the controls panel's few seconds were paused with it
        g.Input.Tap(KeyCode.Escape);
        g.Frames(2);
        Assert.True(g.Gui.tutorial.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(9, "msg")]        // the warning to keep with the pups
    [InlineData(2, "fedInOut")]   // the caption while the omega is walked home
    public void A_levels_own_notice_goes_while_the_pause_panel_is_up(int level, string name)
    {
        var world = GamePlayRun.Load(level);
        var notice = world.Scene!.FindAny(name)!;
        // Switched on by hand, which spares playing the level up to the moment that shows it.
        // Pausing through BtnController likewise needs no key or click.
        notice.SetActive(true);
        Assert.True(notice.ActiveInHierarchy);
        world.Scene.All<GuiController>().Single().BtnController("Pause");
        world.Run(2);
        Assert.True(world.Scene.FindAny("PausePanel")!.ActiveInHierarchy);
        Assert.False(notice.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(11, true)]    // the town's catch is held on F
    [InlineData(3, false)]
    public void The_objective_names_the_catch_key_only_where_the_level_has_one(int level, bool catchKey)
    {
        var g = new Game(level);
        g.Frames(2);
        var controls = g.Any("ObjectiveControls").GetComponent<UiText>()!.Text;
        Assert.Equal(catchKey, controls.Contains("hold F"));
        Assert.Contains("Leap Space", controls);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(2)]
    public void The_standing_countdown_reads_as_the_bonus_at_stake_and_running_as_the_clock(int level)
    {
        var g = new Game(level);
        g.Frames(2);
        var figure = g.Any("CountdownText").GetComponent<UiText>()!;
        Assert.True(g.Any("CountdownLabel").ActiveInHierarchy);
        Assert.Equal("Time\nbonus", g.Any("CountdownLabel").GetComponent<UiText>()!.Text);
        Assert.False(g.Any("CountdownIcon").ActiveInHierarchy);
        // Each whole second is worth ten coins: a countdown of 90 would read 900$.
        Assert.Equal($"{10 * (int)Levels.Table[level].Countdown}$", figure.Text);   // the coins the end panel pays for it

        // This static flag turns the standing figure into a running clock; the label then gives
        // way to the icon.
        SniffingDetection.timerStart = true;
        g.Frames(2);
        Assert.False(g.Any("CountdownLabel").ActiveInHierarchy);
        Assert.True(g.Any("CountdownIcon").ActiveInHierarchy);
        Assert.NotEqual("--", figure.Text);
    }

    [Fact]
    public void Fight_levels_show_the_power_bars()
    {
        var g = new Game(4);
        // Looked at without running a further frame, so the bars must already be on once the scene
        // has loaded.
        Assert.All(g.Gui.powerBar, b => Assert.True(b.ActiveSelf));
    }

    [Theory]
    [InlineData(11, true)]
    [InlineData(4, false)]
    [InlineData(0, false)]
    public void The_controls_panel_names_the_second_action_key_only_where_the_level_has_one(int level, bool named)
    {
        var g = new Game(level);
        g.Frames(3);
        var panel = g.Any("Tutorial");
        // Shown by hand because it is hidden until Start; the frame after it lets the rows and
        // their layout settle.
        panel.SetActive(true);
        g.Frames(1);
        Assert.Equal(named, g.Any("TutorialAttack2Row").ActiveInHierarchy);
        Assert.Contains("F", g.Any("TutorialAttack2").GetComponent<UiText>()!.Text);
        // every row shown lies inside the panel
        var box = panel.GetComponent<UiPanel>()!.ScreenRect;
        foreach (var text in panel.GetComponentsInChildren<UiText>())
        {
            var r = text.ScreenRect;
            // Half a pixel of slack keeps rounding in the layout from failing the test.
            Assert.True(r.Y >= box.Y - 0.5f && r.YMax <= box.YMax + 0.5f, $"{text.GameObject.Name} at {r} sticks out of {box}");
        }
    }

    /// <summary>
    /// Pairs five window sizes with ten panels, giving 50 cases, so a failure names the one panel
    /// and size at fault.
    /// </summary>
    public static TheoryData<int, int, string> Layouts()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (w, h) in new[] { (1280, 720), (800, 600), (1920, 1080), (1024, 768), (2560, 1080) })
            foreach (var panel in new[] { "GamePlayControls", "ObjectivePanel", "PausePanel", "GameOverPanel", "MissionCompletePanel", "AlphaMsg", "Tutorial", "LoadingPanel", "PlayerPowerBar", "EnemyPowerBar" })
                data.Add(w, h, panel);
        return data;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_panel_fits_the_window_and_its_buttons_can_be_pressed(int width, int height, string panel)
    {
        var g = new Game(2);
        g.Input.ScreenWidth = width;
        g.Input.ScreenHeight = height;
        // The objective card is up from the start and would cover other panels. It is hidden
        // before the panel under test is shown, so the case for ObjectivePanel itself switches it
        // back on.
        g.Gui.ObjectivePanel.SetActive(false);
        var ads = GameAds.Service(g.World);   // the advert banner takes its strip at the top, as in the game
        g.World.Ads = ads;
        ads.ShowBanner(BannerPosition.Top, BannerType.Smart);
        var shown = g.Any(panel);
        shown.SetActive(true);
        g.Frames(1);

        var strip = g.World.Ui.StripRect;
        // Without a strip of some height, the checks below would not test the room the banner
        // takes.
        Assert.True(strip.Height > 0);
        // The area left below the banner: with a strip of 50 in a window 720 high it starts at 50,
        // is 670 high and ends at 720.
        var screen = new Rect(0, strip.YMax, width, height - strip.YMax);
        var buttons = 0;
        foreach (var e in shown.GetComponentsInChildren<UiElement>())
        {
            var r = e.ScreenRect;
            Assert.True(r.X >= -0.5f && r.Y >= screen.Y - 0.5f && r.XMax <= screen.Width + 0.5f && r.YMax <= screen.YMax + 0.5f,
                $"{e.Name} leaves the {width}x{height} window below the banner: {r}");
            // Font sizes are in layout units, and the scale turns them into window pixels: size 20
            // at scale 0.5 is drawn at 10 and fails.
            if (e is UiText t) Assert.True(t.FontSize * g.World.Ui.Scale >= 12f, $"{e.Name} is too small to read");
            if (e is UiButton b)
            {
                buttons++;
                Assert.True(g.World.Ui.IsReachable(b), $"{b.Name} on {panel} is covered");
                // The rectangle is already in window pixels, so the 60-unit minimum is scaled to
                // match: at scale 0.5 a button needs 30 pixels.
                Assert.True(r.Height >= 60f * g.World.Ui.Scale, $"{b.Name} is too small to touch");
            }
        }
        // Keeps the button checks from passing on a panel that has none. The loading panel and the
        // pieces whose names don't end in "Panel" may go without buttons.
        if (panel.EndsWith("Panel") && panel != "LoadingPanel") Assert.True(buttons > 0);
    }

    // What can be up together in play, and what the objective card must leave in view.
    static readonly string[] TopRow = { "Pause", "CountdownBadge", "MissionProgressBadge" };
    static readonly string[] InPlay = { "Pause", "CountdownBadge", "MissionProgressBadge", "PlayerPowerBar", "EnemyPowerBar", "Attack", "MissionNoticeCard", "WorldEdgeNotice", "msg" };

    [Theory]
    [InlineData(1024, 768, BannerPosition.Top)]
    [InlineData(1280, 720, BannerPosition.Top)]
    [InlineData(1920, 1080, BannerPosition.Top)]
    [InlineData(1280, 720, BannerPosition.Bottom)]
    public void Nothing_on_the_hud_covers_another(int width, int height, BannerPosition banner)
    {
        // level 5 has the lion's talk box, level 9 the warning to keep with the pups; the rest is the same HUD in both
        var worlds = new[] { Shown(5), Shown(9) };
        World Shown(int level)
        {
            // Both worlds get the same window and banner, so rectangles from one can be compared
            // with those of the other.
            var world = GamePlayRun.Load(level, new ScriptedInput { ScreenWidth = width, ScreenHeight = height });
            var ads = GameAds.Service(world);
            world.Ads = ads;
            ads.ShowBanner(banner, BannerType.Smart);
            // Switches on everything that could be up, whatever the moment in play. A name the
            // level doesn't have is skipped.
            foreach (var name in new[] { "GamePlayControls", "PlayerPowerBar", "EnemyPowerBar", "MissionNoticeCard", "WorldEdgeNotice", "ConPanel", "AlphaMsg", "msg", "Tutorial", "MoveKeysHint0" })
                world.Scene!.FindAny(name)?.SetActive(true);
            world.Run(1);
            return world;
        }
        // Looks in level 5 first and falls back to level 9 for what only that level has. A name
        // found in neither fails the test.
        Rect At(string name) => (worlds[0].Scene!.FindAny(name) ?? worlds[1].Scene!.FindAny(name))!.GetComponent<UiElement>()!.ScreenRect;
        void Apart(string a, string b)
        {
            var (ra, rb) = (At(a), At(b));
            // The comparisons are strict, so pieces that only touch are fine: one ending at x 100
            // and another starting at 100 do not overlap.
            bool overlap = ra.X < rb.XMax && rb.X < ra.XMax && ra.Y < rb.YMax && rb.Y < ra.YMax;
            Assert.False(overlap, $"{a} {ra} and {b} {rb} cover each other at {width}x{height}");
        }

        for (int i = 0; i < InPlay.Length; i++)
        {
            // Starting at i + 1 takes each pair once and never sets a piece against itself: nine
            // names make 36 pairs.
            for (int j = i + 1; j < InPlay.Length; j++) Apart(InPlay[i], InPlay[j]);
            Apart(InPlay[i], "ConPanel");
            Apart(InPlay[i], "AlphaMsg");
        }
        // the controls card of the first seconds of play comes before any talk, beside the controls it names
        foreach (var name in InPlay) Apart("Tutorial", name);
        Apart("Tutorial", "MoveKeysHint0");
        // The objective card may lie over the rest of the play controls, so it is only held apart
        // from the top row.
        foreach (var name in TopRow) Apart("ObjectiveCard", name);
        // These must stay within the content area at both ends, which covers a banner at the top
        // as well as one at the bottom.
        foreach (var name in new[] { "ObjectiveCard", "ConPanel", "AlphaMsg", "MissionProgressBadge" })
            Assert.True(At(name).Y >= worlds[0].Ui.ContentRect.Y - 0.5f && At(name).YMax <= worlds[0].Ui.ContentRect.YMax + 0.5f, name + " is under the banner");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_pause_button_and_the_countdown_sit_below_the_banner_and_above_the_worlds_labels(int width, int height)
    {
        var g = new Game(2);
        g.Input.ScreenWidth = width;
        g.Input.ScreenHeight = height;
        var ads = GameAds.Service(g.World);
        g.World.Ads = ads;
        ads.ShowBanner(BannerPosition.Top, BannerType.Smart);
        g.Gui.ObjectivePanel.SetActive(false);
        // Shown directly instead of clicking Start and waiting out the delay; the next frame lays
        // them out.
        g.Any("GamePlayControls").SetActive(true);
        g.Frames(1);
        float below = g.World.Ui.StripRect.YMax;
        Assert.True(below >= 30f);
        // The height where the world's labels may begin: the content's top edge plus TopRow scaled
        // to pixels. With content at 50, a TopRow of 100 and scale 0.5 that is 100.
        float labels = g.World.Ui.ContentRect.Y + g.World.Ui.TopRow * g.World.Ui.Scale;
        foreach (var name in new[] { "Pause", "CountdownBadge" })
        {
            var rect = g.Any(name).GetComponent<UiElement>()!.ScreenRect;
            Assert.True(rect.Y >= below, $"{name} is under the banner");
            Assert.True(rect.YMax <= labels, $"{name} reaches down to {rect.YMax}, past where the world's labels begin ({labels})");
        }
        Assert.True(g.World.Ui.IsReachable(g.Any("Pause").GetComponent<UiButton>()!));
    }
}
