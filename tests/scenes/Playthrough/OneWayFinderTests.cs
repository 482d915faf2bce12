using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>A level shows its way with one pointer at a time: the gold arrow, not a second one over the wolf.</summary>
[Collection("statics")]
public class OneWayFinderTests
{
    [Fact]
    public void The_rescue_shows_the_gold_arrow_alone_while_the_arrow_over_the_wolf_still_turns_to_the_hiker()
    {
        var input = new ScriptedInput();
        var world = GamePlayRun.Load(8, input);
        GamePlayRun.Play(world, input, "frames 30\nkey tap Enter\nuntil active Player timeout 5\nwait 1\nexpect active RescuePointer");
        var models = world.Visibility.Models;
        for (int i = 0; i < models.Count; i++)
            Assert.False(models[i].IsActiveAndEnabled && models[i].Kind == ModelKind.Arrow, models[i].GameObject.Name + " draws a second arrow");
        var over = world.Find("Arrow")!.GetComponent<PlayerArrowLookAt>()!;
        Assert.NotNull(over.target);
        Assert.Equal("servivor", over.target.Tag);
    }
}
