/*
 * Plays scripts against the small scene that ScriptFixture builds and checks the exit code, the
 * message and what happened in the game. A test may pass the fixture a callback that adds objects
 * to the scene. Run can be called several times on one fixture; the world, its frame count and the
 * recorded Clicks carry on from one script to the next, while line numbers in messages start again
 * at 1. Frames last a sixtieth of a second, which is where most expected counts come from. Small
 * behaviours declared here move, switch or record things while a script runs.
 */
using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Run;
using Xunit;

namespace PackTrail.Run.Tests.Script;

/// <summary>
/// The game keeps state in static fields. xUnit runs the classes of one collection one after
/// another, so sharing this name with StateFileTests stops the two from changing those fields under
/// each other.
/// </summary>
[Collection("statics")]
public class ScriptRunnerTests
{
    /// <summary>
    /// xUnit creates a new instance for each test and each theory row, so the statics are reset
    /// before every one of them.
    /// </summary>
    public ScriptRunnerTests() => GameStatics.Reset();

    [Fact]
    public void Click_goes_through_the_hit_test_like_a_pointer()
    {
        var f = new ScriptFixture();
        Assert.Equal(0, f.Run("click Play").ExitCode);
        Assert.Equal(new[] { "Play" }, f.Clicks);

        var covered = f.Run("frames 1\nclick Hidden");
        Assert.Equal(1, covered.ExitCode);
        Assert.Equal("script:2: expected to click 'Hidden' but button 'Hidden' is covered by 'Cover'", covered.Message);

        var off = f.Run("click Off");
        Assert.Equal("script:1: expected to click 'Off' but no active button 'Off'", off.Message);
        // The list is unchanged since the first click, so neither refused click reached a button.
        Assert.Equal(new[] { "Play" }, f.Clicks);
    }

    [Fact]
    public void Pointer_and_key_commands_reach_the_game_through_its_input()
    {
        var f = new ScriptFixture();
        // Play sits at the centre, 200 reference pixels up: (640, 160) on a 1280x720 screen.
        var r = f.Run("pointer move 640 160\npointer down 640 160\nframes 1\npointer up 640 160\nframes 1\nkey tap Space\nframes 2\npointer down 640 360\nframes 1\npointer up 640 360\nframes 1");
        Assert.Equal(0, r.ExitCode);
        // The Space tap shows up as Jump, and the press at the middle adds nothing.
        Assert.Equal(new[] { "Play", "Jump" }, f.Clicks);
    }

    [Fact]
    public void A_touch_dragging_the_joystick_up_walks_the_wolf_forward()
    {
        var f = new ScriptFixture();
        // The joystick's pad is centred at (150, 570) from the top-left; 90 pixels up is a full push.
        var r = f.Run("touch 1 began 150 570\nframes 1\ntouch 1 moved 150 480\nframes 30\ntouch 1 ended 150 480\nframes 5");
        Assert.Equal(0, r.ExitCode);
        // 30 frames are half a second, and at 8 units a second that is about 4 units. Had the wolf
        // kept walking for the 5 frames after the touch ended, it would be near 4.7 and out of
        // range.
        Assert.InRange(f.Wolf.Transform.Position.Z, 3.5f, 4.5f);
        Assert.Equal(0f, f.Wolf.Transform.Position.X, 3);
    }

    [Fact]
    public void Stick_holds_the_joystick_until_released_and_the_keyboard_still_drives_after()
    {
        var f = new ScriptFixture();
        Assert.Equal(0, f.Run("stick 0 1\nframes 30").ExitCode);
        float z = f.Wolf.Transform.Position.Z;
        Assert.InRange(z, 3.5f, 4.5f); // 8 units a second, short of the wall
        Assert.Equal(0, f.Run("stick 0 0\nframes 30").ExitCode);
        // The stick was released before these 30 frames, so Z has to stay the same to three
        // decimals.
        Assert.Equal(z, f.Wolf.Transform.Position.Z, 3);
        Assert.Equal(0, f.Run("key down S\nframes 30\nkey up S\nframes 1").ExitCode);
        // Half a second backwards is about 4 units; asking for more than 3 leaves room for turning
        // and starting.
        Assert.True(f.Wolf.Transform.Position.Z < z - 3f);
    }

    [Fact]
    public void Goto_walks_round_the_wall_to_the_den()
    {
        var f = new ScriptFixture();
        var r = f.Run("goto Den within 1.5 timeout 20\nexpect near Den 1.5");
        Assert.True(r.ExitCode == 0, r.Message);
        // The wall spans x -4..4, z 5.5..6.5; the wolf's body (radius 0.5) never overlapped it.
        Assert.DoesNotContain(f.Path.Points, p => p.X > -4.5f && p.X < 4.5f && p.Z > 5f && p.Z < 7f);
        // and it stopped once there
        var at = f.Wolf.Transform.Position;
        // Another half second with no command shows whether goto let go of the controls; a stick
        // still held would carry the wolf on.
        f.Run("frames 30");
        Assert.Equal(0f, ScriptTarget.GroundDistance(at, f.Wolf.Transform.Position), 3);
    }

    [Fact]
    public void Goto_reaches_a_target_behind_the_wolf()
    {
        var f = new ScriptFixture((fx, scene) => scene.Create("Back", new Vector3(1, 0, -8)));
        var r = f.Run("goto Back timeout 10");
        Assert.True(r.ExitCode == 0, r.Message);
        // The script gives no within, so the default distance of 2 applies, the same 2 that the
        // timeout message in the next test names.
        Assert.InRange(ScriptTarget.GroundDistance(f.Wolf.Transform.Position, new Vector3(1, 0, -8)), 0, 2);
    }

    /// <summary>
    /// The first two rows fail because the target is missing from the start. In the third, half a
    /// second is enough for about 4 of the 12 units to the den; its expected text stops before the
    /// distance, as only the beginning is compared.
    /// </summary>
    [Theory]
    [InlineData("goto Nowhere", "script:1: expected to reach 'Nowhere' but there is no active 'Nowhere'")]
    [InlineData("goto @Loading", "script:1: expected to reach @Loading but there is no active @Loading")]
    [InlineData("goto Den timeout 0.5", "script:1: expected the wolf within 2 of 'Den' within 0.5 s but it is ")]
    public void Goto_fails_clearly(string line, string message)
    {
        var f = new ScriptFixture();
        var r = f.Run(line);
        Assert.Equal(1, r.ExitCode);
        Assert.StartsWith(message, r.Message);
        // A failed goto must leave no override on the joystick, or it would go on steering the
        // wolf after the command had ended.
        Assert.Null(f.World.Joysticks.Live!.Override);
    }

    [Fact]
    public void Follow_keeps_up_with_a_moving_target_until_the_condition_holds()
    {
        var f = new ScriptFixture((fx, scene) =>
        {
            var hare = scene.Create("Hare", new Vector3(-6, 0, 0));
            hare.Add<Runner>(h => h.Velocity = new Vector3(-2, 0, 2));
        });
        // The hare runs for 3 seconds, from (-6, 0, 0) to about (-12, 0, 6), and logs its rest
        // some 1.5 seconds later, well inside the 20 second timeout. The final check allows 3.5,
        // half a unit more than follow aims for.
        var r = f.Run("follow Hare within 3 until log \"hare rests\" timeout 20\nexpect near Hare 3.5");
        Assert.True(r.ExitCode == 0, r.Message);
    }

    [Fact]
    public void Until_waits_for_the_condition_and_fails_after_its_timeout()
    {
        var f = new ScriptFixture((fx, scene) =>
        {
            var late = scene.Create("Late", active: false);
            scene.Create("Switch").Add<Activator>(a => a.Target = late);
        });
        var ok = f.Run("until active Late timeout 2");
        Assert.True(ok.ExitCode == 0, ok.Message);
        long frames = f.World.Time.FrameCount;
        // At 60 frames a second the half second is 30 frames; the range leaves room for the
        // scene's first frame and for the frame in which the call falls due.
        Assert.InRange(frames, 29, 32); // half a second

        var late = f.Run("until inactive Late timeout 0.25");
        Assert.Equal("script:1: expected 'Late' inactive within 0.25 s but it is active", late.Message);
        // The frame count runs on from the first script, so only the difference is compared: 0.25
        // s is 15 frames.
        Assert.InRange(f.World.Time.FrameCount - frames, 14, 16);
    }

    [Theory]
    [InlineData("frames 7", 1f, 7)]
    [InlineData("frames 0", 1f, 0)]
    [InlineData("wait 0.5", 1f, 30)]
    [InlineData("wait 0", 1f, 0)]
    [InlineData("wait 1", 0f, 60)] // paused: waits run on frame time, not game time
    [InlineData("until scene Fixture", 1f, 0)]
    public void Frames_and_waits_advance_exactly_as_long_as_asked(string line, float timeScale, int frames)
    {
        var f = new ScriptFixture();
        f.World.Time.TimeScale = timeScale;
        // The fresh scene runs its first frame before any command acts on it; later commands do not wait.
        Assert.Equal(0, f.Run("expect scene Fixture").ExitCode);
        Assert.Equal(1, f.World.Time.FrameCount);
        Assert.Equal(0, f.Run(line).ExitCode);
        // The extra 1 is the scene's first frame, counted above, so wait 0.5 ends at 30 + 1 = 31.
        Assert.Equal(frames + 1, f.World.Time.FrameCount);
    }

    /// <summary>
    /// The rows mark the edges of each condition. A flag without an operator is compared with true.
    /// Numbers are equal within a small tolerance: 35 equals 35.00001 and is not greater than 35,
    /// yet it is less than 35.01. An object that does not exist is not inactive, so Ghost fails,
    /// whereas counting #Ghost gives 0. Inactive objects are not counted, which makes Off 0 as
    /// well. The den is 12 away, so 12 holds and 11.9 does not.
    /// </summary>
    [Theory]
    [InlineData("expect flag pause false", true)]
    [InlineData("expect flag pause", false)]
    [InlineData("expect flag strGameOverReason \"\"", true)]
    [InlineData("expect flag joystickIndex >= 0", true)]
    [InlineData("expect static BombDisposeTimer.activationTime == 35.00001", true)]
    [InlineData("expect static BombDisposeTimer.activationTime > 35", false)]
    [InlineData("expect static BombDisposeTimer.activationTime < 35.01", true)]
    [InlineData("expect static LevelSelection_Script.loadedLevelName == \"GamePlay\"", true)]
    [InlineData("expect setting TotalCoins == 850", true)]
    [InlineData("expect setting Level5 == 0", true)]
    [InlineData("expect setting TotalCoins > 850", false)]
    [InlineData("expect active Wolf", true)]
    [InlineData("expect inactive Off", true)]
    [InlineData("expect active Off", false)]
    [InlineData("expect inactive Ghost", false)]
    [InlineData("expect text Score == \"Coins: 850\"", true)]
    [InlineData("expect text Score contains \"850\"", true)]
    [InlineData("expect text Sign != \"Den ahead\"", false)]
    [InlineData("expect text Play == \"\"", true)]
    [InlineData("expect scene Fixture", true)]
    [InlineData("expect scene GamePlay", false)]
    [InlineData("expect log \"scene 'Fixture' loaded\"", true)]
    [InlineData("expect log \"never said\"", false)]
    [InlineData("expect near Den 12", true)]
    [InlineData("expect near Den 11.9", false)]
    [InlineData("expect near @Loading 1", true)]
    [InlineData("expect field Loading.shownAt < 1", true)]
    [InlineData("expect near #Player 0.1", true)]
    [InlineData("expect count #Player == 1", true)]
    [InlineData("expect count #Ghost == 0", true)]
    [InlineData("expect count @Loading >= 1", true)]
    [InlineData("expect count Play == 1", true)]
    [InlineData("expect count Off == 0", true)]
    [InlineData("expect count Off > 0", false)]
    [InlineData("expect field Loading.shownAt > 1", false)]
    public void Conditions_read_the_game(string line, bool holds)
    {
        var f = new ScriptFixture((fx, scene) => scene.Create("Loader").Add<Loading>());
        BombDisposeTimer.activationTime = 35f;
        LevelSelection_Script.loadedLevelName = "GamePlay";
        f.World.Settings.SetInt("TotalCoins", 850);
        // One frame is run so that Loading has started and its shownAt can be read.
        f.World.Run(1);
        var r = f.Run(line);
        // A run that succeeds has no message, so "held" is what gets printed when a condition that
        // should fail did not.
        Assert.True((r.ExitCode == 0) == holds, r.Message ?? "held");
        // A failure must give its line, what was expected and what was found instead.
        if (!holds) Assert.Matches(@"^script:1: expected .+ but .+", r.Message);
    }

    [Fact]
    public void Set_writes_a_stored_setting()
    {
        var f = new ScriptFixture();
        Assert.Equal(0, f.Run("set Level3 1\nexpect setting Level3 == 1").ExitCode);
        Assert.Equal(1, f.World.Settings.GetInt("Level3"));
    }

    [Fact]
    public void The_game_quitting_ends_the_run_without_failure()
    {
        var f = new ScriptFixture((fx, scene) =>
            scene.FindAny("Play")!.GetComponent<UiButton>()!.OnClick = _ => scene.World.App.Quit());
        // The last line would fail if it ran, as no scene is called Elsewhere, so exit code 0
        // shows that the rest of the script is dropped after the quit.
        var r = f.Run("frames 2\nclick Play\nframes 100\nexpect scene Elsewhere");
        Assert.Equal(0, r.ExitCode);
        Assert.True(r.Quit);
        Assert.Equal(3, f.World.Time.FrameCount); // the scene's first, the two asked; none after the quit
    }

    [Fact]
    public void Screenshot_headless_is_skipped_not_failed()
    {
        var f = new ScriptFixture();
        Assert.Equal(0, f.Run("screenshot shot.png").ExitCode);
        Assert.False(File.Exists("shot.png"));
    }

    /// <summary>Runs off in a straight line for three seconds, then rests.</summary>
    public sealed class Runner : Behaviour
    {
        public Vector3 Velocity;
        /// <summary>
        /// Update runs each frame, and without this flag a new Rest call would be scheduled in
        /// every frame after the third second.
        /// </summary>
        bool rested;
        protected override void Update()
        {
            if (Time.Time < 3f) { Transform.Position += Velocity * Time.DeltaTime; return; }
            if (!rested) { rested = true; Invoke(nameof(Rest), 1.5f); }
        }
        void Rest() => Log.Info("hare rests");
    }

    /// <summary>Switches its target on after half a second.</summary>
    public sealed class Activator : Behaviour
    {
        public GameObject Target = null!;
        /// <summary>
        /// Target is set in the callback given to Add, so it is in place by the time Start runs. On
        /// is invoked by name, and nameof keeps that name in step with the method.
        /// </summary>
        protected override void Start() { if (Target != null) Invoke(nameof(On), 0.5f); }
        void On() => Target.SetActive(true);
    }

    [Fact]
    public void Repeat_blocks_nest_and_run_their_lines_as_often_as_asked()
    {
        var f = new ScriptFixture();
        var r = f.Run("""
            repeat 2
              click Play
              repeat 3
                key tap Space
                frames 2
              end
            end
            repeat 0
              click Play
            end
            """);
        Assert.Equal(0, r.ExitCode);
        // Each outer round clicks Play once and taps Space three times, so two rounds give 8
        // entries. The repeat 0 block runs its body no times, or there would be another Play.
        Assert.Equal(new[] { "Play", "Jump", "Jump", "Jump", "Play", "Jump", "Jump", "Jump" }, f.Clicks);
    }

    [Fact]
    public void Repeat_until_tests_before_each_round_and_fails_on_its_own_line_after_the_timeout()
    {
        var f = new ScriptFixture();
        Assert.Equal(0, f.Run("frames 1\nrepeat until scene Fixture\n  click Play\nend").ExitCode);
        // The condition holds before the first round, so the body is never entered.
        Assert.Empty(f.Clicks);

        Assert.Equal(0, f.Run("repeat until setting TotalCoins >= 3\n  click Play\n  set TotalCoins 3\nend").ExitCode);
        // The first test fails, the body clicks and stores 3, and the second test ends the loop:
        // one round, one click.
        Assert.Single(f.Clicks);

        // A round that runs no frame still lets time pass, so the timeout comes.
        var r = f.Run("frames 1\nrepeat until flag pause timeout 0.5\n  click Play\nend");
        Assert.Equal(1, r.ExitCode);
        Assert.Equal("script:2: expected flag pause == true within 0.5 s but it is false", r.Message);
        // Clicks still holds the one from the script before. Half a second at one frame a round
        // adds about 30 more, which makes 31 or so.
        Assert.InRange(f.Clicks.Count, 30, 33);
    }

    /// <summary>
    /// A round that runs no frame of its own is given one, so an empty repeat 4 takes 4 frames. A
    /// round that already ran frames gets none on top: 3 rounds of 2 make 6. In the nested row the
    /// inner rounds supply the frames, 2 x 3 = 6, and the outer ones add nothing.
    /// </summary>
    [Theory]
    [InlineData("repeat 5\n  set TotalCoins 1\nend", 5)]
    [InlineData("repeat 4\nend", 4)]
    [InlineData("repeat 3\n  frames 2\nend", 6)]
    [InlineData("repeat 2\n  repeat 3\n  end\nend", 6)]
    public void Every_round_of_a_repeat_moves_game_time_on(string script, int frames)
    {
        var f = new ScriptFixture();
        // This uses up the scene's first frame, so that it is not counted as part of the repeat.
        f.Run("frames 1");
        long before = f.World.Time.FrameCount;
        Assert.Equal(0, f.Run(script).ExitCode);
        Assert.Equal(frames, f.World.Time.FrameCount - before);
    }

    [Fact]
    public void A_failure_inside_a_block_names_its_own_line()
    {
        var f = new ScriptFixture();
        var r = f.Run("repeat 2\n  repeat 1\n    click Off\n  end\nend");
        Assert.Equal("script:3: expected to click 'Off' but no active button 'Off'", r.Message);
    }

    [Fact]
    public void Goto_ends_without_failing_when_its_target_goes_away_on_the_way()
    {
        // Active is left false, so the den is switched off. A target that vanishes on the way ends
        // the goto quietly, unlike one that is missing at the start.
        var f = new ScriptFixture((fx, scene) => scene.Create("Eater").Add<SwitchAfter>(s => { s.Target = fx.Den; s.Frames = 20; }));
        var r = f.Run("goto Den");
        Assert.True(r.ExitCode == 0, r.Message);
        Assert.Equal(20, f.World.Time.FrameCount); // it goes off in the 20th frame, and the goto ends there
        // Goto stops within 2 of the den, which is 12 from the start, so a wolf still short of 10
        // had not arrived.
        Assert.True(f.Wolf.Transform.Position.Z < 10);
    }

    /// <summary>
    /// The joystick is off for the first 60 frames, one second. A timeout of 20 s outlasts that and
    /// the goto succeeds; one of 0.5 s runs out during the wait, with the wolf still the full 12
    /// away.
    /// </summary>
    [Theory]
    [InlineData("goto Den timeout 20", 0, null)]
    [InlineData("goto Den timeout 0.5", 1, "script:1: expected the wolf within 2 of 'Den' within 0.5 s but it is 12 away (the game holds the controls)")]
    public void Goto_waits_while_the_game_holds_the_controls_and_its_timeout_runs_on(string line, int code, string? message)
    {
        var f = new ScriptFixture((fx, scene) =>
        {
            var stick = scene.FindAny("Joystick");
            stick!.SetActive(false);
            scene.Create("Conversation").Add<SwitchAfter>(s => { s.Target = stick; s.Frames = 60; s.Active = true; });
        });
        var r = f.Run(line);
        Assert.Equal((code, message), (r.ExitCode, r.Message));
        if (code == 0) Assert.True(f.World.Time.FrameCount > 60);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "script:1: expected to click 'Crate' but 'Crate' is covered by 'Board' from the camera")]
    public void Click_presses_a_3D_button_through_the_camera_and_is_refused_when_covered(bool covered, string? message)
    {
        MouseUpRecorder recorder = null!;
        var f = new ScriptFixture((fx, scene) =>
        {
            var cam = scene.Create("ShopCamera", new Vector3(20, 1, -10));
            cam.Add<Camera>(c => c.Depth = 5);
            recorder = cam.Add<MouseUpRecorder>();
            scene.Create("Crate", new Vector3(21, 1.5f, 0)).Add<BoxCollider>(b => b.Size = Vector3.One);
            // The board stands halfway between the camera at z -10 and the crate at z 0. The line
            // between them passes (20.5, 1.25, -5), and the board spans 19.5 to 21.5 across and
            // 0.2 to 2.2 up, so it blocks the view when active.
            var board = scene.Create("Board", new Vector3(20.5f, 1.2f, -5), active: covered);
            board.Add<BoxCollider>(b => b.Size = new Vector3(2, 2, 0.2f));
        });
        var r = f.Run("click Crate");
        Assert.Equal(message, r.Message);
        // The recorder casts its own ray when the button is released, so Crate in the list shows
        // that the click arrived as real pointer input. A refused click must not press at all,
        // hence the empty list.
        Assert.Equal(covered ? Array.Empty<string>() : new[] { "Crate" }, recorder!.Released);
    }
}

/// <summary>Switches an object on or off once the given number of frames has run.</summary>
public sealed class SwitchAfter : Behaviour
{
    public GameObject Target = null!;
    public int Frames;
    public bool Active;
    protected override void Update()
    {
        // Counting down first makes Frames = 20 act in the 20th Update. Below zero the test no
        // longer matches, so the switch is made once.
        if (--Frames == 0) Target.SetActive(Active);
    }
}

/// <summary>A 3D screen's press handling: on release, whatever the camera's ray meets under the pointer.</summary>
public sealed class MouseUpRecorder : Behaviour
{
    public readonly List<string> Released = new();

    protected override void Update()
    {
        if (!World.Input.GetMouseButtonUp(0)) return;
        // The ray comes from the camera on the same object, so this behaviour has to be added to
        // an object that has one.
        var ray = GetComponent<Camera>()!.ScreenPointToRay(World.Input.MousePosition);
        if (World.Physics.Raycast(ray, out var hit)) Released.Add(hit.GameObject.Name);
    }
}
