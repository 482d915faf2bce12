using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>The animals and people of the real levels have bodies the wolf cannot run through.</summary>
[Collection("statics")]
public class BodiesSceneTests
{
    [Theory]
    // level, who stands there, the least room between the two middles while the wolf runs at it
    [InlineData(9, "Pup", 0.35f)]     // small and lying at a slant: the wolf slides round it
    [InlineData(2, "DenDogResting", 0.65f)]
    [InlineData(4, "PackWatcher", 0.65f)]
    [InlineData(11, "TownDogResting", 0.65f)]
    [InlineData(11, "Human_Sitter", 0.65f)]
    public void The_wolf_cannot_run_through_who_stands_in_its_way(int level, string name, float room)
    {
        var world = GamePlayRun.Load(level);
        world.Run(1);
        Assert.Null(world.Ui.Click("Start"));
        var wolf = world.Scene!.FindAny("Player")!;
        // some levels open on a shot of their own before the wolf is shown
        for (int i = 0; i < 900 && !(wolf.ActiveInHierarchy && world.Joysticks.Live != null); i++) world.Run(1);
        var other = world.Scene.Find(name)!;   // the one of the level being played
        Assert.True(wolf.ActiveInHierarchy && other != null);
        var at = other.Transform.Position;
        var from = at + new Vector3(0, 0, -6f);
        wolf.Transform.Position = from + new Vector3(0, 0.2f, 0);
        wolf.Transform.Rotation = Rotation.LookRotation(at - from);
        var stick = world.Joysticks.Live!;
        stick.Override = new Vector2(0, 1);   // straight at it, full speed, for three seconds
        float closest = float.MaxValue;
        for (int i = 0; i < 180; i++)
        {
            world.Run(1);
            var p = wolf.Transform.Position;
            var q = other.Transform.Position;
            closest = MathF.Min(closest, new Vector2(p.X - q.X, p.Z - q.Z).Length());
        }
        stick.Override = null;
        Assert.True(closest > room, $"the wolf came within {closest} of the middle of {name}, ending at {wolf.Transform.Position - other.Transform.Position}");
    }
}
