/*
 * Drives a start-up scene frame by frame and checks which objects are visible, where they stand
 * and when the intro camera gives way to the player. StartLevel stores a level, builds the scene
 * and runs the first frame, and the tests then steer it through the static
 * ActiveObjects.activewait and read the static BombDisposeTimer.activationTime. Because those
 * statics are shared across test classes, the class belongs to the "statics" collection, whose
 * tests xUnit does not run in parallel with one another.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class ActiveObjectsTests
{
    /// <summary>
    /// The countdown is written after the fixture is built and before the first frame, so it is in
    /// place when start-up runs and a test can see whether start-up replaced it.
    /// </summary>
    static (Fixture f, StartUpScene s) StartLevel(int level, int roots = 12, float countdownBefore = 0)
    {
        var settings = new MemorySettings();
        settings.SetInt(StoredKeys.SelectLevel, level);
        StartUpScene s = null!;
        var f = new Fixture(scene => s = new StartUpScene(scene, roots), settings);
        BombDisposeTimer.activationTime = countdownBefore;
        f.Frames(1);
        return (f, s);
    }

    static void AssertPlacedAt(GameObject obj, Vector3 position, Quaternion rotation)
    {
        Assert.True(Vector3.Distance(position, obj.Transform.Position) < 1e-4f, $"{obj.Name} at {obj.Transform.Position}, expected {position}");
        // A quaternion and its negative describe the same turn, hence the absolute value. A dot
        // product of 0.9999 allows roughly 1.6 degrees of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, obj.Transform.LocalRotation)) > 0.9999f, $"{obj.Name} turned wrong");
    }

    [Theory]
    [InlineData(0, 35f)]
    [InlineData(1, 130f)]
    [InlineData(2, 50f)]
    [InlineData(4, 50f)]
    [InlineData(6, 75f)]
    [InlineData(8, 50f)]
    [InlineData(11, 100f)]
    public void Start_up_shows_the_level_sets_its_countdown_and_places_the_wolf(int level, float seconds)
    {
        var (f, s) = StartLevel(level);

        Assert.Equal(seconds, BombDisposeTimer.activationTime);
        for (int i = 0; i < 12; i++) Assert.Equal(i == level, s.Roots[i].ActiveSelf);
        Assert.False(s.Player.ActiveSelf);
        Assert.True(s.IntroCamera.ActiveSelf);
        Assert.False(s.PlayGroup.ActiveSelf);
        AssertPlacedAt(s.Player, StartUpScene.WolfSpot(level), StartUpScene.Turn(level));
        AssertPlacedAt(s.IntroCamera, StartUpScene.CamSpot(level), StartUpScene.Turn(level + 20));
        Assert.True(f.Log.Contains("PlayerPos" + level));
    }

    [Theory]
    [InlineData(3, 5)]     // fewer roots than levels
    [InlineData(12, 12)]   // after the last mission, before anything wrote the level back
    public void A_level_without_a_root_shows_none_and_keeps_the_countdown(int roots, int level)
    {
        // With 3 roots the indices end at 2, so level 5 has none; with 12 they end at 11, so level
        // 12 is one past the end. The 42 must survive start-up untouched.
        var (_, s) = StartLevel(level, roots, countdownBefore: 42f);

        Assert.All(s.Roots, r => Assert.False(r.ActiveSelf));
        Assert.Equal(42f, BombDisposeTimer.activationTime);
        Assert.False(s.Player.ActiveSelf);
        Assert.True(s.IntroCamera.ActiveSelf);
    }

    [Fact]
    public void Start_up_clears_a_go_signal_left_from_the_last_scene()
    {
        var settings = new MemorySettings();
        StartUpScene s = null!;
        var f = new Fixture(scene => s = new StartUpScene(scene), settings);
        ActiveObjects.activewait = true;
        f.Frames(1);
        Assert.False(ActiveObjects.activewait);
        // Waiting past the delay also proves that the stale signal did not start a hand-over
        // before it was cleared.
        f.Seconds(StartUpScene.Delay + 1);
        Assert.False(s!.Player.ActiveSelf);
    }

    [Fact]
    public void The_go_signal_hands_over_after_the_delay_once_per_scene()
    {
        var (f, s) = StartLevel(3);
        ActiveObjects.activewait = true;                  // "Start"
        f.Seconds(1f);
        Assert.False(s.Player.ActiveSelf);
        Assert.True(s.IntroCamera.ActiveSelf);

        // The delay is game time: it stands still while the game is paused.
        f.World.Time.TimeScale = 0;
        f.Seconds(5f);
        Assert.False(s.Player.ActiveSelf);
        f.World.Time.TimeScale = 1;

        ActiveObjects.activewait = false;                 // the fade-in ends: a second go signal
        f.Frames(1);
        ActiveObjects.activewait = true;
        // Running time is now 1 s, one frame and 1.1 s, about 2.1 s, since the 5 s spent paused do
        // not count.
        f.Seconds(1.1f);
        Assert.True(s.Player.ActiveSelf);
        Assert.False(s.IntroCamera.ActiveSelf);
        Assert.True(s.PlayGroup.ActiveSelf);

        // Had the second signal started its own hand-over, it would bring the play group back.
        s.PlayGroup.SetActive(false);
        f.Seconds(StartUpScene.Delay + 1);
        Assert.False(s.PlayGroup.ActiveSelf);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(0)]
    public void Toggle_twice_puts_the_camera_at_the_third_placement_then_back(int level)
    {
        var (_, s) = StartLevel(level);
        // Moving the player away first makes the check after Toggle meaningful: Toggle must put
        // the player back at the level's own spot while the camera goes to index 2, with turn 2 +
        // 20 = 22.
        s.Player.Transform.Position = new Vector3(999, 0, 0);

        s.StartUp.Toggle();
        AssertPlacedAt(s.IntroCamera, StartUpScene.CamSpot(2), StartUpScene.Turn(22));
        AssertPlacedAt(s.Player, StartUpScene.WolfSpot(level), StartUpScene.Turn(level));

        s.StartUp.Toggle();
        AssertPlacedAt(s.IntroCamera, StartUpScene.CamSpot(level), StartUpScene.Turn(level + 20));
        Assert.False(s.StartUp.toggle);
    }
}
