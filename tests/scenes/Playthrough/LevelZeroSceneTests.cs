/*
 * Drives level 0 without the win scripts, to check how the scene is laid out and how wolf and
 * alpha move in it. Start loads the world and gathers the objects the tests need, PressStart
 * begins play and makes sure a joystick is live, and from then on tests push that stick themselves
 * or let JoystickSteering follow the alpha. PressStart has to come before any steering, because
 * the live stick is only checked for there. The test of the opening camera is the exception and
 * uses a short script.
 */
using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>Level 0 on the real gameplay scene, driven directly through the HUD and the live joystick.</summary>
[Collection("statics")]
public class LevelZeroSceneTests
{
    /// <summary>
    /// Filled in completely by Start; the null-forgiving marks only quiet the compiler until then.
    /// </summary>
    sealed class Run
    {
        public World World = null!;
        public GameObject Wolf = null!, Alpha = null!;
        public KelvoAlpha_walking Walk = null!;
    }

    static Run Start()
    {
        var world = GamePlayRun.Load(0);
        // One frame is run before anything is looked up, so the tests begin on a world that has
        // already ticked.
        world.Run(1);
        var r = new Run { World = world, Wolf = world.Scene!.FindAny("Player")!, Alpha = world.Scene.FindAny("Alpha")! };
        r.Walk = r.Alpha!.GetComponent<KelvoAlpha_walking>()!;
        return r;
    }

    static void PressStart(Run r)
    {
        // The click has to return null here, and two frames later a joystick must be live, or a
        // test would fail later with a less telling error.
        Assert.Null(r.World.Ui.Click("Start"));
        r.World.Run(2);
        Assert.NotNull(r.World.Joysticks.Live);
    }

    [Fact]
    public void The_alphas_arrow_keeps_out_of_the_corners_the_stick_reaches_and_clear_of_it()
    {
        var r = Start();
        var pointer = r.Alpha.GetComponent<TargetPointer>()!;
        var stick = r.World.Scene!.FindAny("MoveJoystick0")!.GetComponent<OnScreenJoystick>()!;
        // the pad stands 50 in from the left and 40 up from the bottom, 240 across
        Assert.Equal(new Vector2(50, -40), stick.Position);
        // Position.Y is negative upwards, so the height negates it. 50 + 240 across and 40 + 240
        // up, each with a Clearance of 50, give the 340 and 330 checked below.
        Assert.Equal(stick.Position.X + stick.Size.X + PointerArrow.Clearance, pointer.cornerWidth);
        Assert.Equal(-stick.Position.Y + stick.Size.Y + PointerArrow.Clearance, pointer.cornerHeight);
        Assert.Equal((340f, 330f), (pointer.cornerWidth, pointer.cornerHeight));
    }

    [Theory]
    // the first walk opens behind the wolf, on the alpha who sets off; another level opens on the wolf's front
    [InlineData(0, false)]
    [InlineData(4, true)]
    public void The_first_walk_opens_behind_the_wolf_not_on_its_front(int level, bool swings)
    {
        var input = new ScriptedInput();
        var world = GamePlayRun.Load(level, input);
        GamePlayRun.Play(world, input, """
            frames 2
            click Start
            until active DogCamera timeout 10
            frames 5
            """);
        var camera = world.Scene!.FindAny("DogCamera")!.GetComponent<FollowCamera>()!;
        // A swing above 30 five frames after the camera comes on counts as opening round the
        // wolf's front; level 0 has to stay at or below it.
        Assert.Equal(swings, camera.swing > 30f);
    }

    [Fact]
    public void The_wolf_cannot_run_through_the_alpha()
    {
        var r = Start();
        PressStart(r);
        r.Walk.Enabled = false;   // the alpha stands still
        var alpha = r.Alpha.Transform.Position;
        // Six units back along Z, facing the alpha, so full stick runs straight at its middle.
        var from = alpha + new Vector3(0, 0, -6f);
        r.Wolf.Transform.Position = from;
        r.Wolf.Transform.Rotation = Rotation.LookRotation(alpha - from);
        var stick = r.World.Joysticks.Live;
        stick!.Override = new Vector2(0, 1);   // straight at it, full speed, for three seconds
        float closest = float.MaxValue;
        for (int i = 0; i < 180; i++)
        {
            r.World.Run(1);
            var p = r.Wolf.Transform.Position;
            // The nearest approach is kept over every frame, since the end position alone wouldn't
            // show a wolf that had run through.
            closest = MathF.Min(closest, new Vector2(p.X - alpha.X, p.Z - alpha.Z).Length());
        }
        stick.Override = null;
        Assert.True(closest > 0.8f, $"the wolf came within {closest} of the alpha's middle");
        // A positive dot product means the wolf is still on the side it came from. If it ended on
        // the far side, it must have kept more than 1 away, going round and not through.
        Assert.True(Vector3.Dot(r.Wolf.Transform.Position - alpha, from - alpha) > 0f || closest > 1f, "the wolf passed through");
    }

    [Fact]
    public void The_alpha_waits_for_start_then_walks_the_den()
    {
        var r = Start();
        var at = r.Alpha.Transform.Position;
        // Five seconds without Start. The position is compared exactly, so even a small drift
        // fails.
        r.World.Run(300);
        Assert.Equal(at, r.Alpha.Transform.Position);
        Assert.Equal(1, r.Walk.number);

        PressStart(r);
        // Follow returns true once the condition holds, so this also fails if the walk takes more
        // than 60 seconds.
        Assert.True(JoystickSteering.Follow(r.World, r.Wolf, r.Alpha, 3f, () => r.Walk.number == 5, 60f));
        Assert.False(GuiController.gameOver);
        Assert.True(r.Alpha.GetComponent<ClipAnimation>()!.IsPlaying("Idled"));
        Assert.True(Vector3.Distance(r.Alpha.Transform.Position, r.World.Scene!.FindAny("target4")!.Transform.Position) < 2f);
    }

    [Fact]
    public void Playing_the_level_allocates_nothing_frame_to_frame()
    {
        var r = Start();
        PressStart(r);
        // Made before the measurement, so creating the delegate isn't counted. It never turns
        // true, so each Follow runs its full time.
        Func<bool> never = () => false;
        JoystickSteering.Follow(r.World, r.Wolf, r.Alpha, 3f, never, 20f);   // the objective types on for a while after "Start"
        // Counts this thread's allocations only. The 20 seconds before it also take up whatever is
        // allocated once on first use, so the last second shows just the steady cost of a frame.
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        JoystickSteering.Follow(r.World, r.Wolf, r.Alpha, 3f, never, 1f);
        Assert.Equal(0, System.GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(GuiController.gameOver);
    }
}
