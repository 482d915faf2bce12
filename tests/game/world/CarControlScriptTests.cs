using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Ambience;

[Collection("statics")]
public class CarControlScriptTests
{
    static (Fixture f, GameObject car) Build()
    {
        GameObject car = null!;
        var f = new Fixture(s =>
        {
            car = s.Create("car", Vector3.Zero);
            car.Transform.Rotation = Rotation.Euler(0, 90, 0);   // facing +x, its right is -z
            car.Add<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
            car.Add<CarControlScript>(c => c.com = new Vector3(0, -0.5f, 0));
        });
        return (f, car);
    }

    [Fact]
    public void Without_a_finger_the_car_drives_straight_on_and_the_drift_winds_down()
    {
        var (f, car) = Build();
        f.Seconds(1f);
        var c = car.GetComponent<CarControlScript>();
        Assert.Equal(new Vector3(0, -0.5f, 0), car.GetComponent<Rigidbody>()!.CenterOfMass);
        Assert.Equal(20f, car.Transform.Position.X, 1);
        Assert.Equal(0f, car.Transform.Position.Z, 3);
        Assert.Equal(-20f, c!.counter, 1);
    }

    [Fact]
    public void A_resting_finger_shifts_the_car_sideways_ever_faster()
    {
        var (f, car) = Build();
        f.Frames(1);
        f.Input.TouchBegan(0, 600, 300);
        f.Frames(2);                      // began, then resting
        var c = car.GetComponent<CarControlScript>();
        float counterAtRest = c!.counter;
        var before = car.Transform.Position;
        f.Frames(30);
        // The drift grows by the speed's worth each second: a third of a unit a frame at 60 frames a second.
        Assert.Equal(counterAtRest + 10f, c.counter, 3);
        // Sideways is the car's own x (world -z here): each frame it shifts by the drift before that frame's growth,
        // so 30 frames add 30 drifts from the one at rest up by a third each time.
        float side = -(car.Transform.Position.Z - before.Z);
        Assert.Equal(30f * counterAtRest + 145f, side, 2);
        Assert.Equal(before.Y, car.Transform.Position.Y, 3);   // a resting finger has no vertical delta
        Assert.Equal(before.X + 10f, car.Transform.Position.X, 2);   // still forward at its speed
        f.Input.TouchEnded(0, 600, 300);
        f.Frames(2);
        float afterLift = c.counter;
        f.Frames(10);
        Assert.True(c.counter < afterLift);
    }
}
