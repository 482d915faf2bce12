/*
 * Runs the checkpoint scene through simulated time and checks how the cars queue, how the sniffing
 * is counted and how the barrier answers. Each test calls Build, lets seconds pass, moves the wolf
 * or sets the sniffing state by hand, and reads positions, flags and the log through the returned
 * Checkpoint. With the default layout the cars move up 15 units at 10 a second, so they settle
 * after 1.5 seconds. Waits add up within a test, so changing one shifts the moment of the
 * assertions after it.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Ambience;

/// <summary>
/// The checkpoint: three cars queued along +z behind the check point "b_cube" (at z 0), the marker "d_cube"
/// beyond the barrier (z 20), one barrier arm turning about x, and the enemy whose walk the cars switch off.
/// </summary>
[Collection("statics")]
public class BarrierTests
{
    static readonly AudioClip Bark = new("car bark", 0.5f);
    /// <summary>
    /// The check's box reaches 3.5 units to each side and a car 1 unit, so 2.5 puts the wolf inside
    /// the trigger but clear of the car.
    /// </summary>
    static readonly Vector3 BesideTheCar = new(2.5f, 0, 0), Away = new(-40, 0, -40);

    sealed class Checkpoint
    {
        public WolfFixture F = null!;
        public GameObject Car1 = null!, Car2 = null!, Car3 = null!, BCube = null!, DCube = null!, Arm = null!, BadGuy = null!;
        public SniffingCar Sniff => BCube.GetComponent<SniffingCar>()!;
        public moving_car Of(GameObject car) => car.GetComponent<moving_car>()!;
        public float Z(GameObject car) => car.Transform.Position.Z;
        /// <summary>
        /// DeltaAngle gives the signed turn from level, so an arm raised to -80 reads as -80 even
        /// if its Euler angle is reported as 280.
        /// </summary>
        public float ArmAngle => Mathf.DeltaAngle(0f, Arm.Transform.EulerAngles.X);
        public void Seconds(float s) => F.Seconds(s);
    }

    /// <summary>
    /// The whole queue hangs on firstCarZ: -15 brings car1 to the check point with the first
    /// move-up, -200 leaves it at -185, far short of the check, and 0 starts it on the check point.
    /// </summary>
    static Checkpoint Build(string axis = "z", string bAxis = "x", float firstCarZ = -15f)
    {
        var c = new Checkpoint();
        c.F = new WolfFixture((s, w) =>
        {
            w.Stick.Target = null;
            w.Wolf.Transform.Position = Away;
            w.Anim.AddClip("Barking");

            c.BCube = s.Create("b_cube", Vector3.Zero);
            c.BCube.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(7, 3, 4); });
            c.BCube.Add<AudioSource>();
            c.BCube.Add<SniffingCar>(k => { k.audios = Bark; k.Enabled = false; });
            c.DCube = s.Create("d_cube", new Vector3(0, 0, 20));
            c.DCube.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(7, 3, 2); });
            c.Arm = s.Create("arm", new Vector3(3, 1, 10));
            c.Arm.Tag = "b_move";

            c.BadGuy = s.Create("Model_Badguy", new Vector3(30, 0, 0));
            c.BadGuy.Add<NavAgent>();
            c.BadGuy.Add<EnemyAI>(e => e.target = new[] { s.Create("hide", new Vector3(30, 0, 10)) });

            // The 15-unit spacing equals one move-up, so a car stops where the one ahead of it
            // stood.
            c.Car1 = Car(s, "car1", firstCarZ, axis, bAxis);
            c.Car2 = Car(s, "car2", firstCarZ - 15f, axis, bAxis);
            c.Car3 = Car(s, "car3", firstCarZ - 30f, axis, bAxis);
        }, withAnimation: false);
        return c;
    }

    static GameObject Car(Scene s, string name, float z, string axis, string bAxis)
    {
        var car = s.Create(name, new Vector3(0, 0, z));
        car.Add<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
        // Half of the 4-unit length lies ahead of the pivot, so a car touches the marker's near
        // face at z 19 when its own position is z 17.
        car.Add<BoxCollider>(b => { b.Size = new Vector3(2, 1.5f, 4); b.Center = new Vector3(0, 0.75f, 0); });
        car.Add<moving_car>(m => { m.axis = axis; m.b_axis = bAxis; m.angle = -80f; });
        return car;
    }

    [Fact]
    public void The_cars_move_up_at_the_start_and_the_first_is_held_while_the_sniffing_is_not_past_30()
    {
        var c = Build();
        c.Seconds(1.5f);
        Assert.Equal(0f, c.Z(c.Car1), 2);
        Assert.Equal(-15f, c.Z(c.Car2), 2);
        Assert.Equal(-30f, c.Z(c.Car3), 2);
        Assert.False(c.BadGuy.GetComponent<EnemyAI>()!.Enabled);
        Assert.True(c.Sniff.Enabled, "the held car opens the check");

        c.Sniff.counter = 25f;   // sniffed a while, then left
        c.Seconds(20f);
        Assert.Equal(0f, c.Z(c.Car1), 2);
        Assert.False(c.Of(c.Car1).isCar1_Passed);
        Assert.Equal(0f, c.ArmAngle, 2);
    }

    [Fact]
    public void The_car_check_barks_once_past_30_however_long_the_wolf_stays_and_starts_over_when_reopened()
    {
        var c = Build(firstCarZ: -200f);   // no car comes: the check is opened by hand
        c.Seconds(1.5f);
        c.Sniff.Enabled = true;
        c.F.Wolf.Transform.Position = BesideTheCar;
        // The count passes 30 between 6.6 and 6.8 seconds, at about 4.5 a second: 6.6 seconds give
        // some 29.7, and 0.2 more give 30.6.
        c.Seconds(6.6f);
        Assert.DoesNotContain("car bark", c.F.Audio.Played);
        Assert.False(c.F.Anim.IsPlaying("Barking"));
        c.Seconds(0.2f);
        Assert.Single(c.F.Audio.Played, "car bark");
        Assert.True(c.Sniff.isAudioPlaying);
        Assert.True(c.F.Anim.IsPlaying("Barking"));
        c.Seconds(5f);
        Assert.Single(c.F.Audio.Played, "car bark");

        float sniffed = c.Sniff.counter;
        c.F.Wolf.Transform.Position = Away;
        c.Seconds(1f);
        Assert.Equal(sniffed, c.Sniff.counter);   // leaving keeps it

        // Switching the check off clears the count at once, with no frame in between. Once it is
        // on again the barked flag is clear too, so a second bark takes a full count from zero.
        c.Sniff.Enabled = false;
        Assert.Equal(0f, c.Sniff.counter);
        c.Sniff.Enabled = true;
        Assert.False(c.Sniff.isAudioPlaying);
        c.F.Wolf.Transform.Position = BesideTheCar;
        c.Seconds(7f);
        Assert.Equal(2, c.F.Audio.Played.Count(p => p == "car bark"));
    }

    /// <summary>
    /// The limit is strict: the count has to exceed 30. Starting one step short lets a fixed step
    /// land on 30 exactly, where nothing happens, and the step after it sets off the bark.
    /// </summary>
    [Fact]
    public void Exactly_30_is_no_bark()
    {
        var c = Build(firstCarZ: -200f);
        c.Seconds(1f);
        c.Sniff.Enabled = true;
        c.Sniff.counter = Rescue.TownFixture.OneStepShortOf(30f);
        c.F.Wolf.Transform.Position = BesideTheCar;
        // The cap of 10 steps ends the loop even if the count does not grow; the equality below
        // then fails.
        for (int i = 0; i < 10 && c.Sniff.counter < 30f; i++) c.F.World.Step(GameTime.FixedStep);
        Assert.Equal(30f, c.Sniff.counter);
        Assert.False(c.Sniff.isAudioPlaying);
        c.F.World.Step(GameTime.FixedStep);
        Assert.True(c.Sniff.isAudioPlaying);
    }

    [Fact]
    public void Sniffing_lets_car1_through_then_car2_and_car3_only_moves_up()
    {
        var c = Build();
        c.Seconds(1.5f);
        c.F.Wolf.Transform.Position = BesideTheCar;
        c.Seconds(6.8f);                               // past 30
        Assert.True(c.Of(c.Car1).isCar1_Passed);
        Assert.False(c.Sniff.isAudioPlaying);          // reset by the barrier...
        c.F.Wolf.Transform.Position = Away;
        c.Seconds(1.1f);
        Assert.Equal(-80f, c.ArmAngle, 1);             // ...and the arm is up
        Assert.Equal(0f, c.Z(c.Car1), 2);              // the car waits two seconds

        c.Seconds(1f);
        Assert.True(c.Z(c.Car1) > 1f);
        // Car1 sets off two seconds after it is cleared and needs 1.7 seconds to reach z 17, where
        // it touches the marker. That lowers the arm and sends the cars behind it 15 units on.
        c.Seconds(2f);                                 // through "d_cube"
        Assert.True(c.Of(c.Car1).playOnce1);
        c.Seconds(1.2f);
        Assert.Equal(0f, c.ArmAngle, 1);
        Assert.Equal(0f, c.Z(c.Car2), 2);
        Assert.Equal(-15f, c.Z(c.Car3), 2);
        c.Seconds(12f);
        Assert.False(c.Car1.ActiveSelf);               // 150 units at 10 a second, then gone
        Assert.Equal(-15f, c.Z(c.Car3), 2);
        Assert.Equal(0f, c.Z(c.Car2), 2);              // held until the wolf sniffs it in its turn
        Assert.True(c.Sniff.Enabled);

        c.F.Wolf.Transform.Position = BesideTheCar;
        c.Seconds(6.8f);
        Assert.True(c.Of(c.Car2).isCar2_Passed);
        c.Seconds(5f);
        Assert.True(c.Of(c.Car2).playOnce2);
        Assert.True(c.BCube.IsDestroyed);
        c.Seconds(1.2f);
        Assert.Equal(0f, c.Z(c.Car3), 2);
        Assert.Equal(0f, c.ArmAngle, 1);

        // car3 stands where the check point was; nothing holds or lets it through.
        c.Seconds(30f);
        Assert.Equal(0f, c.Z(c.Car3), 2);
        Assert.True(c.Car3.ActiveSelf);
        Assert.False(c.Car2.ActiveSelf);
    }

    [Fact]
    public void A_car_is_cleared_only_once()
    {
        var c = Build();
        c.Seconds(1.5f);
        c.Sniff.counter = 31f;
        c.Seconds(0.1f);
        Assert.True(c.Of(c.Car1).isCar1_Passed);
        c.Sniff.Enabled = true;     // the held car reopens the check anyway
        c.Sniff.counter = 31f;
        c.Seconds(0.5f);
        Assert.Equal(31f, c.Sniff.counter);
        // Whole lines are compared because a car driving along z also logs "ienumerator z", which
        // a substring match would count as well.
        Assert.Single(c.F.World.Log.Lines, l => l == "ienumerator");
    }

    /// <summary>
    /// Car3 is set down by hand, first on the check point and then on the marker. It neither opens
    /// the check, uses up a count past 30, turns the arm nor removes the check point, unlike the
    /// two cars ahead of it.
    /// </summary>
    [Fact]
    public void Car3_at_the_check_point_or_the_marker_triggers_nothing()
    {
        var c = Build(firstCarZ: -200f);
        c.Seconds(1.5f);
        c.Car3.Transform.Position = Vector3.Zero;
        c.Seconds(1f);
        Assert.False(c.Sniff.Enabled);
        c.Sniff.Enabled = true;
        c.Sniff.counter = 31f;
        c.Seconds(0.5f);
        Assert.Equal(31f, c.Sniff.counter);
        c.Car3.Transform.Position = new Vector3(0, 0, 20);
        c.Seconds(1f);
        Assert.Equal(0f, c.ArmAngle, 2);
        Assert.False(c.BCube.IsDestroyed);
        Assert.Equal(new Vector3(0, 0, 20), c.Car3.Transform.Position);
    }

    /// <summary>
    /// The car's axis and the barrier's axis act independently: with "q" the arm stays level yet
    /// the car still drives off, and with "w" the arm rises for a car that stays put. Names are
    /// case-sensitive, so "Z" moves nothing.
    /// </summary>
    [Theory]
    // axis, barrier axis, cars move, arm turns
    [InlineData("z", "x", true, true)]
    [InlineData("w", "x", false, true)]
    [InlineData("Z", "x", false, true)]
    [InlineData("z", "q", true, false)]
    public void Axes_other_than_x_y_z_move_nothing_along_them(string axis, string bAxis, bool carsMove, bool armTurns)
    {
        var c = Build(axis, bAxis, firstCarZ: 0f);   // car1 already at the check point
        c.Seconds(1.5f);
        Assert.Equal(carsMove ? 15f : 0f, c.Z(c.Car1), 2);
        Assert.Equal(carsMove ? 0f : -15f, c.Z(c.Car2), 2);
        c.Car1.Transform.Position = Vector3.Zero;
        c.Sniff.Enabled = true;
        c.Sniff.counter = 31f;
        c.Seconds(1.5f);
        Assert.True(c.Of(c.Car1).isCar1_Passed);
        Assert.Equal(armTurns ? -80f : 0f, c.ArmAngle, 1);
        // Three seconds have now passed since the clearing: two of waiting and about one of
        // driving, some 10 units, well over the 5 asked for.
        c.Seconds(1.5f);
        Assert.Equal(carsMove, c.Z(c.Car1) > 5f);
        Assert.True(c.F.World.Log.Contains("ienumerator"));
        Assert.Equal(carsMove, c.F.World.Log.Contains("ienumerator z"));
    }
}
