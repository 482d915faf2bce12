using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>The wolf picked on the selection screen is the one that plays.</summary>
[Collection("statics")]
public class ChosenWolfTests
{
    [Theory]
    [InlineData(0, "Leo")]
    [InlineData(1, "Dommy")]
    [InlineData(2, "Max")]
    public void The_played_wolf_wears_the_chosen_fur(int index, string fur)
    {
        var world = GamePlayRun.Load(0);
        PlayerSelection_Script.BIKEIndex = index;
        Assert.Null(world.Ui.Click("Start"));
        world.Run(120);   // past the start delay: the wolf is out

        var wolf = world.FindWithTag("Player");
        Assert.NotNull(wolf);
        Assert.Equal(fur, wolf.GetComponent<Model>()!.Material);
    }
}
