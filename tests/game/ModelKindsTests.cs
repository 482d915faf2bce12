/*
 * Checks the look a Model takes from its Kind and the colours ModelPaints.Apply gives it for a
 * material name. Each test has a Fixture run a scene holding one model, keeps hold of that model
 * from the build callback, and then reads or changes it directly without stepping further frames.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

public class ModelKindsTests
{
    [Theory]
    [InlineData(ModelKind.Wolf, IdleMotion.Breathe, false, false, ColorSlots.Main | ColorSlots.Accent)]
    [InlineData(ModelKind.Hiker, IdleMotion.Breathe, false, false, ColorSlots.Main)]
    [InlineData(ModelKind.Heart, IdleMotion.SpinAndBob, false, false, ColorSlots.Main | ColorSlots.Glow)]
    [InlineData(ModelKind.Arrow, IdleMotion.Bob, false, false, ColorSlots.Main | ColorSlots.Glow)]
    [InlineData(ModelKind.Torch, IdleMotion.Still, true, false, ColorSlots.Main)]
    [InlineData(ModelKind.Water, IdleMotion.Still, false, true, ColorSlots.Main)]
    [InlineData(ModelKind.Car, IdleMotion.Still, false, false, ColorSlots.Main)]
    public void Setting_the_kind_gives_the_model_its_kinds_look(ModelKind kind, IdleMotion idle, bool flicker, bool water, ColorSlots tinted)
    {
        Model model = null!;
        // The build callback runs inside the Fixture constructor, so the model is set by the next
        // line. The kind is assigned while the component is being added.
        _ = new Fixture(s => model = s.Create("M").Add<Model>(m => m.Kind = kind));
        Assert.Equal((idle, flicker, water, tinted), (model.Idle, model.Flicker, model.Water, model.Tinted));
        Assert.True(model.Glow > 0f);
    }

    [Fact]
    public void A_kind_set_again_drops_the_last_kinds_look_and_a_torch_outshines_a_plain_glow()
    {
        Model model = null!;
        _ = new Fixture(s => model = s.Create("M").Add<Model>(m => m.Kind = ModelKind.Torch));
        // Read before the kind changes, because setting Kind replaces the glow.
        float torch = model.Glow;
        model.Kind = ModelKind.Marker;
        Assert.False(model.Flicker);
        Assert.Equal(IdleMotion.SpinAndBob, model.Idle);
        Assert.True(torch > model.Glow);
    }

    [Theory]
    [InlineData(ModelKind.Car, "car1", "car2")]
    [InlineData(ModelKind.Hiker, "hiker1", "hiker4")]
    [InlineData(ModelKind.Human, "man", "Model_Badguy")]
    public void A_skin_name_paints_the_body(ModelKind kind, string one, string other)
    {
        Model model = null!;
        _ = new Fixture(s => model = s.Create("M").Add<Model>(m => m.Kind = kind));
        // Starts all four colours at white on each call, so a white result means the skin left the
        // body unpainted and no colour carries over from the previous skin.
        Color Main(string skin)
        {
            model.Material = skin;
            Color main = Color.White, light = Color.White, dark = Color.White, accent = Color.White;
            ModelPaints.Apply(model, ref main, ref light, ref dark, ref accent);
            return main;
        }
        Assert.NotEqual(Color.White, Main(one));
        // Being painted is not enough: a kind that gave all its skins one colour would pass the
        // check above and fail here.
        Assert.NotEqual(Main(one), Main(other));
        Assert.Equal(Color.White, Main(""));
    }

    [Fact]
    public void A_pressed_button_skin_is_darker_than_its_resting_one()
    {
        Model model = null!;
        _ = new Fixture(s => model = s.Create("M").Add<Model>(m => m.Kind = ModelKind.Cube));
        model.Material = "buyUp";
        // Apply takes four colours by reference, but only the main one is compared, so the other
        // three are reused for the second call.
        Color up = Color.White, l = up, d = up, a = up;
        ModelPaints.Apply(model, ref up, ref l, ref d, ref a);
        model.Material = "buyDown";
        Color down = Color.White;
        ModelPaints.Apply(model, ref down, ref l, ref d, ref a);
        // All three channels must drop strictly, so a resting colour with any channel at 0 could
        // not pass.
        Assert.True(down.R < up.R && down.G < up.G && down.B < up.B);
    }
}
