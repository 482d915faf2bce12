/*
 * Checks which object HuntPointer puts in its TargetPointer's target as the hunt changes. Build
 * sets out a wolf, two rabbits and a hidden drop-off, and each test then alters tags, visibility,
 * positions or the camera, runs frames, and reads the target back. The order the tests pin down
 * is: open prey first, with prey in view before nearer prey out of view, then a downed animal
 * still lying there, then the drop-off once it shows. A change counts only after a frame has run,
 * so every check follows a call to Frames.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Wild;

public class HuntPointerTests
{
    // The wolf at the origin; two rabbits, one of them nearer, and the drop-off, hidden until the rabbits are gone.
    static (Fixture f, HuntPointer hunt, GameObject near, GameObject far, GameObject cube) Build()
    {
        // These are filled inside the scene callback, so the fixture must have run it by the time
        // Build returns them.
        HuntPointer hunt = null!;
        GameObject near = null!, far = null!, cube = null!;
        var f = new Fixture(s =>
        {
            var wolf = s.Create("Player", Vector3.Zero);
            near = s.Create("Rabbit", new Vector3(0, 0, 8)); near.Tag = "Enemy";
            far = s.Create("Rabbit", new Vector3(-20, 0, -5)); far.Tag = "Enemy";
            // At 7.1 from the wolf the hidden cube is nearer than the near rabbit at 8, so it
            // would win if hidden objects were compared by distance.
            cube = s.Create("Cube", new Vector3(5, 0, 5), active: false); cube.Tag = "Enemy";
            var pointer = s.Create("Pointer").Add<TargetPointer>(t => t.arrow = s.Create("Arrow").Add<UiImage>());
            // The farther rabbit is listed first, so taking the first entry of prey instead of the
            // nearest would fail.
            hunt = s.Create("Hunt").Add<HuntPointer>(h => { h.pointer = pointer; h.wolf = wolf; h.prey = [far, near]; h.dropOff = cube; });
        });
        return (f, hunt, near, far, cube);
    }

    [Fact]
    public void Points_at_the_nearest_prey_left_then_at_the_drop_off_once_it_shows()
    {
        var (f, hunt, near, far, cube) = Build();
        f.Frames(1);
        Assert.Same(near, hunt.pointer.target);
        near.SetActive(false);   // eaten
        f.Frames(1);
        Assert.Same(far, hunt.pointer.target);
        far.SetActive(false);
        f.Frames(1);
        Assert.Null(hunt.pointer.target);
        cube.SetActive(true);
        f.Frames(1);
        Assert.Same(cube, hunt.pointer.target);
    }

    [Fact]
    public void Prefers_the_prey_on_screen_to_a_nearer_one_out_of_view()
    {
        var (f, hunt, near, _, _) = Build();
        var s = f.World.Scene!;
        // the camera over the wolf looks along -Z: the near rabbit (at +Z) is behind it
        var cam = s.Create("Cam", new Vector3(0, 2, 0));
        cam.Transform.Rotation = Rotation.Euler(0, 180f, 0);
        cam.Add<Camera>();
        // It stands 15.3 away against 8 for the near rabbit, so only being in view can make it
        // win; the far rabbit, at 20.6, loses to it either way.
        var ahead = s.Create("Rabbit", new Vector3(3, 0, -15)); ahead.Tag = "Enemy";
        hunt.prey = [.. hunt.prey, ahead];
        f.Frames(2);
        Assert.Same(ahead, hunt.pointer.target);

        cam.Transform.Rotation = Rotation.Euler(0, 0f, 0);   // turned round: both ahead, the near one first
        ahead.Transform.Position = new Vector3(3, 0, 15);
        f.Frames(1);
        Assert.Same(near, hunt.pointer.target);

        ahead.Transform.Position = new Vector3(-40, 0, 2);   // out of view to the side: the nearest again
        // Behind the camera now, but 8 away against 20.6 and 40: with nothing in view, plain
        // distance decides.
        near.Transform.Position = new Vector3(0, 0, -8);
        f.Frames(1);
        Assert.Same(near, hunt.pointer.target);
    }

    [Fact]
    public void Holds_the_arrow_back_while_the_wolf_eats_and_keeps_the_quarry()
    {
        var (f, hunt, near, _, _) = Build();
        var view = f.World.Scene!.Create("camFront");
        hunt.eatingView = view;
        f.Frames(1);
        Assert.True(hunt.pointer.hold);
        Assert.Same(near, hunt.pointer.target);
        view.SetActive(false);
        f.Frames(1);
        Assert.False(hunt.pointer.hold);
        Assert.Same(near, hunt.pointer.target);
    }

    [Fact]
    public void Before_the_hunt_opens_it_points_at_the_place_to_wait()
    {
        var (f, hunt, near, far, _) = Build();
        // The waiting place is 7.1 away and the near rabbit 8, so the later switch to the rabbit
        // shows that open prey outranks it whatever the distance.
        var pups = f.World.Scene!.Create("point", new Vector3(5, 0, 5));
        hunt.waitAt = pups;
        near.Tag = far.Tag = "Untagged";   // not handed over yet
        f.Frames(1);
        Assert.Same(pups, hunt.pointer.target);
        near.Tag = "Enemy";
        f.Frames(1);
        Assert.Same(near, hunt.pointer.target);
    }

    [Fact]
    public void A_downed_animal_is_no_quarry_but_the_last_one_is_pointed_at_until_the_drop_off_shows()
    {
        var (f, hunt, near, far, cube) = Build();
        // The rabbit stays active and keeps its tag; only the playing death clip marks it as down,
        // so the pointer passes over it for one 20.6 away.
        near.Add<ClipAnimation>(c => c.AddClip("death", 1f, WrapMode.ClampForever)).Play("death");
        f.Frames(1);
        Assert.Same(far, hunt.pointer.target);
        far.SetActive(false);
        f.Frames(1);
        Assert.Same(near, hunt.pointer.target);   // being eaten where it fell
        cube.SetActive(true);
        f.Frames(1);
        Assert.Same(cube, hunt.pointer.target);
    }

    [Fact]
    public void Prey_the_hunt_is_not_open_on_yet_is_not_pointed_at()
    {
        var (f, hunt, near, far, _) = Build();
        near.Tag = "Untagged";   // the pups' goat before the pack hands it over
        f.Frames(1);
        Assert.Same(far, hunt.pointer.target);
    }
}
