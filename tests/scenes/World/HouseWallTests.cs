using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>The town's houses are solid where they are drawn: no wall of air round them to stop a chase short.</summary>
[Collection("statics")]
public class HouseWallTests
{
    [Fact]
    public void The_wolf_runs_right_up_to_a_house_front()
    {
        var g = new ScriptedGame(11);
        g.Play(HuntPlaythroughTests.Begin);
        GameObject? house = null;
        foreach (var o in g.World.Scene!.Objects) if (o.Name == "House" && o.ActiveInHierarchy) { house = o; break; }
        Assert.NotNull(house);
        var front = house!.Transform.Forward;
        front.Y = 0f;
        front = Vector3.Normalize(front);
        var wolf = g.World.Find("Player")!;
        wolf.Transform.Position = house.Transform.Position + front * 7f + new Vector3(0, 0.5f, 0);
        wolf.Transform.Rotation = Rotation.LookRotation(-front);
        g.Play("""
            key down Up
            wait 2
            key up Up
            frames 2
            """);
        float off = Vector3.Dot(wolf.Transform.Position - house.Transform.Position, front);
        // the drawn front wall stands 1.8 before the middle; the wolf's body keeps it a little off that
        Assert.InRange(off, 1.8f, 2.9f);
    }
}
