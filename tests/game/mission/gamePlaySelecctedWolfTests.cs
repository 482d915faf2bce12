/*
 * Checks that the model's material follows the static PlayerSelection_Script.BIKEIndex, used as an
 * index into the mesh names, and is applied again when the index changes during play.
 */
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class gamePlaySelecctedWolfTests
{
    [Fact]
    public void The_wolf_wears_the_chosen_skin_every_frame()
    {
        Model model = null!;
        var f = new Fixture(s =>
        {
            var body = s.Create("Body");
            // A material outside the mesh list, so a skin that was never applied cannot pass.
            model = body.Add<Model>(m => { m.Kind = ModelKind.Wolf; m.Material = "scene default"; });
            body.Add<gamePlaySelecctedWolf>(w => w.mesh = new[] { "Leo", "Dommy", "Max", "Ash" });
        });
        PlayerSelection_Script.BIKEIndex = 2;
        f.Frames(1);
        Assert.Equal("Max", model!.Material);
        Assert.True(f.Log.Contains("AB2"));

        PlayerSelection_Script.BIKEIndex = 1;
        f.Frames(1);
        Assert.Equal("Dommy", model.Material);
    }
}
