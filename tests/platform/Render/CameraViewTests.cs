using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Render;

public class CameraViewTests
{
    // The follow camera rides on a scaled animal (a cub): what it sees and where things fall on the screen must not
    // depend on that scale.
    [Theory]
    [InlineData(1f)]
    [InlineData(0.42f)]
    [InlineData(3f)]
    public void A_scaled_parent_changes_neither_what_the_camera_sees_nor_where_it_lands_on_screen(float scale)
    {
        Camera cam = null!;
        _ = new Fixture(s =>
        {
            var cub = s.Create("cub", new Vector3(5, 0, 5));
            cub.Transform.LocalScale = new Vector3(scale);
            var eye = s.Create("eye", cub);
            eye.Transform.Position = new Vector3(5, 3, 0);
            eye.Transform.Rotation = Quaternion.Identity;
            cam = eye.Add<Camera>();
        });
        // the ground right under and before the camera: a wide flat box whose centre is behind it
        var ground = new Bounds(new Vector3(-23, -1, -56), new Vector3(33, 0, 2));
        Assert.True(cam!.Sees(ground), "the ground under the camera is culled");
        // a box well behind the camera is not seen
        Assert.False(cam.Sees(Bounds.FromCenter(new Vector3(5, 3, -60), new Vector3(2))));
        var screen = cam.WorldToScreenPoint(new Vector3(5, 3, 20));
        Assert.Equal(20f, screen.Z, 3);
    }

    // The view is a box-shaped pyramid, not a cone: things above the top edge are not seen, things in a corner are.
    [Theory]
    [InlineData(0f, 0f, true)]      // straight ahead
    [InlineData(0f, 7.5f, false)]   // above the top edge (half the height of the view at 10 ahead is 5.77)
    [InlineData(9f, 5f, true)]      // near the top right corner (half the width is 10.3)
    [InlineData(12f, 0f, false)]    // past the right edge
    public void The_camera_sees_what_its_frame_holds(float x, float y, bool seen)
    {
        Camera cam = null!;
        _ = new Fixture(s => cam = s.Create("eye").Add<Camera>());
        var box = Bounds.FromCenter(new Vector3(x, y, 10f), new Vector3(1f));
        Assert.Equal(seen, cam!.Sees(box));
    }
}
