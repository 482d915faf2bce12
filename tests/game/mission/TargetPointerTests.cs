using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Mission;

[Collection("statics")]
public class TargetPointerTests
{
    // A camera at the origin looking along +Z, the target somewhere, the arrow hidden until needed.
    static (Fixture f, GameObject target, UiImage arrow) Make(Vector3 at)
    {
        GameObject target = null!;
        UiImage arrow = null!;
        var f = new Fixture(s =>
        {
            s.Create("Cam", Vector3.Zero).Add<Camera>();
            target = s.Create("Alpha", at);
            var a = s.Create("Arrow");
            arrow = a.Add<UiImage>(i => { i.Sprite = "arrow"; i.Anchor = Vector2.Zero; i.Size = new Vector2(80, 80); });
            target.Add<TargetPointer>(t => { t.target = target; t.arrow = arrow; t.aimHeight = 0f; });
            s.Create("GamePlayControls");   // the HUD's controls group, for the pointers that follow it
        });
        GuiController.findkutta = true;
        return (f, target, arrow);
    }

    [Theory]
    // where the target is, arrow shown, where it points (degrees clockwise from up), which edge it sits at
    [InlineData(0f, 0f, -10f, true, 180f, "bottom")]
    [InlineData(40f, 0f, 10f, true, 90f, "right")]
    [InlineData(-40f, 0f, 10f, true, -90f, "left")]
    [InlineData(0f, 5f, -10f, true, 180f, "bottom")]     // behind and higher than the camera: still back, not ahead
    public void Points_from_the_screen_edge_to_a_target_off_screen(float x, float y, float z, bool shown, float degrees, string side)
    {
        var (f, _, arrow) = Make(new Vector3(x, y, z));
        f.Frames(2);
        Assert.Equal(shown, arrow.GameObject.ActiveSelf);
        if (!shown) return;
        Assert.InRange(Mathf.DeltaAngle(degrees, arrow.Rotation), -0.1f, 0.1f);
        var p = arrow.Position;   // reference pixels from the top-left
        if (side == "bottom") Assert.True(p.Y > 600 && MathF.Abs(p.X - 640) < 1f, $"{p}");
        if (side == "right") Assert.True(p.X > 1150 && MathF.Abs(p.Y - 360) < 1f, $"{p}");
        if (side == "left") Assert.True(p.X < 130 && MathF.Abs(p.Y - 360) < 1f, $"{p}");
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(-20f)]
    public void A_target_behind_and_above_to_one_side_is_pointed_back_on_that_side(float x)
    {
        var (f, _, arrow) = Make(new Vector3(x, 5f, -10f));
        f.Frames(2);
        Assert.InRange(arrow.Rotation * MathF.Sign(x), 90.5f, 179.5f);
    }

    [Theory]
    [InlineData(3f)]    // close by: the arrow does not vanish as the wolf closes in
    [InlineData(10f)]
    [InlineData(40f)]   // far: small on the screen
    public void Hangs_over_a_target_on_screen_near_or_far(float z)
    {
        var (f, _, arrow) = Make(new Vector3(0, 0, z));
        f.Frames(2);
        Assert.True(arrow.GameObject.ActiveSelf);
        Assert.Equal(180f, arrow.Rotation, 1);
        // the target is at the screen's middle; the arrow just above it
        Assert.True(MathF.Abs(arrow.Position.X - 640) < 1f && arrow.Position.Y < 360 && arrow.Position.Y > 250, $"{arrow.Position}");
    }

    [Fact]
    public void Over_a_target_under_a_notice_the_arrow_stands_below_it_pointing_up()
    {
        var (f, target, arrow) = Make(new Vector3(0, 0, 10f));
        var notice = target.Scene.Create("Notice").Add<UiPanel>(p => { p.Anchor = Vector2.Zero; p.Position = new Vector2(640, 270); p.Size = new Vector2(500, 90); });
        target.GetComponent<TargetPointer>()!.keepOut.Add(notice);
        f.Frames(2);
        Assert.Equal(0f, arrow.Rotation, 1);
        Assert.True(arrow.Position.Y > 360 && arrow.Position.Y < 470, $"{arrow.Position}");
        notice.GameObject.SetActive(false);   // gone again: back over the target
        f.Frames(1);
        Assert.Equal(180f, arrow.Rotation, 1);
        Assert.True(arrow.Position.Y < 360, $"{arrow.Position}");
    }

    [Fact]
    public void A_target_at_the_side_of_the_screen_has_its_whole_arrow_over_it()
    {
        // just inside the left edge of a 90 degree view
        var (f, _, arrow) = Make(new Vector3(-9.8f, 0, 10f));
        f.Frames(2);
        Assert.Equal(180f, arrow.Rotation, 1);
        Assert.True(arrow.Position.X >= 40f - 0.01f, $"{arrow.Position}");
    }

    [Theory]
    [InlineData(30f, -10f)]    // behind, below and to the right: the arrow would sit on the attack button
    [InlineData(-30f, -10f)]   // behind, below and to the left: on the stick
    public void Keeps_out_of_the_bottom_corners_where_the_controls_are(float x, float z)
    {
        var (f, target, arrow) = Make(new Vector3(x, -8f, z));
        var pointer = target.GetComponent<TargetPointer>();
        pointer!.cornerWidth = 340f; pointer.cornerHeight = 330f;
        f.Frames(2);
        Assert.True(arrow.GameObject.ActiveSelf);
        var p = arrow.Position;
        Assert.True(p.Y <= 720 - 330 + 0.01f, $"{p}");
        Assert.True(x > 0 ? p.X > 1100 : p.X < 180, $"still at the side the target lies: {p}");
    }

    [Fact]
    public void Stays_hidden_while_play_is_not_running()
    {
        var (f, _, arrow) = Make(new Vector3(0, 0, -10));
        GuiController.findkutta = false;   // the objective is up
        f.Frames(2);
        Assert.False(arrow.GameObject.ActiveSelf);
        GuiController.findkutta = true;
        GuiController.gameOver = true;
        f.Frames(1);
        Assert.False(arrow.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_a_play_group_the_arrow_shows_while_the_group_does_even_when_the_play_flag_is_taken_back()
    {
        var (f, target, arrow) = Make(new Vector3(0, 0, -10));
        var group = f.World.Find("GamePlayControls")!;
        var pointer = target.GetComponent<TargetPointer>()!;
        pointer.playGroup = group;
        GuiController.findkutta = false;   // level 8 takes the flag back every frame
        f.Frames(2);
        Assert.True(arrow.GameObject.ActiveSelf);
        group.SetActive(false);
        f.Frames(1);
        Assert.False(arrow.GameObject.ActiveSelf);
        group.SetActive(true);
        pointer.hold = true;   // the eating close-up
        f.Frames(1);
        Assert.False(arrow.GameObject.ActiveSelf);
        Assert.Same(target, pointer.target);
    }
}
