using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Wild;

[Collection("statics")]
public class FlightTiringTests
{
    /// <summary>A stag on a patrol at the origin with its refuge far north, sprinting 1 s then tiring over 1 s to 3.</summary>
    static (WolfFixture f, destinationPoint flight) Build()
    {
        destinationPoint flight = null!;
        var f = new WolfFixture((scene, w) =>
        {
            w.Wolf.Transform.Position = new Vector3(0, 0, -40);
            w.Stick.Target = null;
            var refuge = scene.Create("Refuge", new Vector3(0, 0, 200));
            var patrol = Animals.Patrol(scene, "STAG", Vector3.Zero, new[] { new Vector3(-6, 0, 0), new Vector3(6, 0, 0) });
            flight = patrol.GameObject.Add<destinationPoint>(d => { d.destination = refuge; d.speed = 5f; });
            patrol.GameObject.Add<FlightTiring>(t => { t.flight = flight; t.sprint = 1f; t.tiring = 1f; t.tiredSpeed = 3f; });
        });
        GuiController.findkutta = true;
        f.Frames(1);
        return (f, flight);
    }

    /// <summary>Keeps the wolf <paramref name="behind"/> units south of the stag for a while.</summary>
    static void Chase(WolfFixture f, destinationPoint flight, float behind, float seconds)
    {
        for (int i = 0; i < seconds * 60f; i++)
        {
            f.Wolf.Transform.Position = flight.Transform.Position - new Vector3(0, 0, behind);
            f.Frames(1);
        }
    }

    [Fact]
    public void It_sprints_then_tires_by_the_time_it_runs_and_not_while_it_stands()
    {
        var (f, flight) = Build();
        Chase(f, flight, 10f, 0.8f);
        Assert.Equal(5f, flight.speed);
        // the wolf falls back: the stag stands, and neither tires nor rests
        Chase(f, flight, 20f, 3f);
        Assert.Equal(5f, flight.speed);
        Chase(f, flight, 10f, 0.7f);
        Assert.Equal(4f, flight.speed, 0.1f);   // half way through its tiring
        Chase(f, flight, 10f, 1f);
        Assert.Equal(3f, flight.speed);
    }
}
