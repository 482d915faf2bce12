using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class FollowCameraTests
{
    static (WolfFixture f, GameObject cam) Rig(Action<Scene>? obstacles = null, bool opening = false)
    {
        GameObject cam = null!;
        var f = new WolfFixture((scene, w) =>
        {
            cam = scene.Create("DogCamera", w.Wolf);
            cam.Add<Camera>();
            cam.Add<FollowCamera>();
            if (opening) cam.Add<OpeningSwing>();
            obstacles?.Invoke(scene);
        });
        return (f, cam);
    }

    [Fact]
    public void Trails_behind_and_above_the_wolf_looking_at_it()
    {
        var (f, cam) = Rig();
        f.Frames(5);
        var p = cam.Transform.Position;
        Assert.InRange(p.Z, -6.1f, -5.9f);
        Assert.InRange(p.Y, 2.5f, 2.7f);
        Assert.True(Vector3.Dot(cam.Transform.Forward, Vector3.UnitZ) > 0.9f);
    }

    /// <summary>How far round from straight behind the wolf the camera stands, in degrees (0 behind, 180 in front).</summary>
    static float Round(WolfFixture f, GameObject cam)
    {
        var d = cam.Transform.Position - f.Wolf.Transform.Position;
        var back = -f.Wolf.Transform.Forward;
        return MathF.Abs(Mathf.DeltaAngle(MathF.Atan2(back.X, back.Z) * Mathf.Rad2Deg, MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg));
    }

    [Fact]
    public void Play_opens_on_the_wolf_from_the_front_and_swings_round_behind_it()
    {
        var (f, cam) = Rig(opening: true);
        f.Frames(2);
        Assert.True(Round(f, cam) > 120f, $"the opening view stands {Round(f, cam):F0} degrees round");
        Assert.True(Vector3.Dot(cam.Transform.Forward, Vector3.Normalize(f.Wolf.Transform.Position + Vector3.UnitY - cam.Transform.Position)) > 0.95f);
        float last = Round(f, cam);
        for (int i = 0; i < 60 * 4; i++)
        {
            f.Frames(1);
            float now = Round(f, cam);
            Assert.True(now <= last + 0.01f && last - now < 8f, $"the swing jumped from {last:F1} to {now:F1} degrees");
            last = now;
        }
        Assert.True(last < 0.5f, $"the camera ended {last:F1} degrees round, not behind the wolf");
    }

    [Theory]
    // what the player does in the opening: each ends the swing at once, the camera straight behind the wolf
    [InlineData("key")]
    [InlineData("click")]
    [InlineData("pad")]
    [InlineData("walk")]
    public void Anything_the_player_does_skips_the_opening_swing(string what)
    {
        var (f, cam) = Rig(opening: true);
        f.Frames(10);
        Assert.True(Round(f, cam) > 120f);
        if (what == "key") f.Input.Tap(KeyCode.E);
        else if (what == "click") f.Input.PointerDown(5, 5);
        else if (what == "pad") f.Input.PadTap(PadButton.South);
        else f.Wolf.Transform.Position = new Vector3(0, 0, 0.5f);
        f.Frames(2);
        Assert.True(Round(f, cam) < 0.5f, $"after a {what} the camera is still {Round(f, cam):F0} degrees round");
        Assert.Equal(1.5f, cam.GetComponent<FollowCamera>()!.lookHeight);   // looking at the head again, as in play
        f.Input.PointerUp(5, 5);
        f.Seconds(2f);
        Assert.True(Round(f, cam) < 0.5f, "the swing came back");
    }

    [Theory]
    // how far ahead of the wolf a foe stands, and whether the camera swings to show the two side by side
    [InlineData(3.5f, true)]
    [InlineData(9f, false)]
    public void A_foe_close_before_the_wolf_is_shown_beside_it_not_behind_it(float ahead, bool swings)
    {
        GameObject foe = null!;
        var (f, cam) = Rig(scene =>
        {
            foe = scene.Create("Rival", new Vector3(0, 0, ahead));
            foe.Add<Model>(m => m.Size = new Vector3(0.9f, 1.2f, 2.2f));
        });
        cam.GetComponent<FollowCamera>()!.beside.Add(foe.Transform);
        f.Seconds(2f);
        var eye = cam.Transform.Position;
        static float Yaw(Vector3 d) => MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg;
        float apart = MathF.Abs(Mathf.DeltaAngle(Yaw(f.Wolf.Transform.Position - eye), Yaw(foe.Transform.Position - eye)));
        // straight behind, the foe hides behind the wolf on the line of sight
        if (swings) Assert.True(apart > 12f, $"the foe is {apart:F1} degrees from the wolf in the view");
        else Assert.True(apart < 1f && MathF.Abs(eye.X) < 0.05f, $"the camera swung {eye.X:F2} aside for a foe far off");
    }

    [Fact]
    public void Comes_closer_to_a_smaller_wolf()
    {
        var (f, cam) = Rig();
        f.Wolf.Transform.LocalScale = new Vector3(0.5f);
        f.Frames(5);
        Assert.InRange(cam.Transform.Position.Z, -3.1f, -2.9f);
        Assert.InRange(cam.Transform.Position.Y, 1.2f, 1.4f);
    }

    [Fact]
    public void Catches_up_smoothly_when_the_wolf_turns_round()
    {
        var (f, cam) = Rig();
        f.Frames(5);
        var before = cam.Transform.Position;
        f.Wolf.Transform.Rotation = Rotation.Euler(0, 180, 0);
        var head = f.Wolf.Transform.Position + new Vector3(0, 1.5f, 0);
        f.Frames(1);
        // a step of the swing, not a jump to the far side
        Assert.InRange(Vector3.Distance(before, cam.Transform.Position), 0.1f, 6f);
        for (int i = 0; i < 30; i++)
        {
            // round the wolf, never across it
            Assert.InRange(Vector3.Distance(cam.Transform.Position, head), 5.5f, 6.5f);
            f.Frames(1);
        }
        f.Seconds(2f);
        Assert.InRange(cam.Transform.Position.Z, 5.8f, 6.2f);
    }

    [Fact]
    public void Stays_in_front_of_a_rock_behind_the_wolf()
    {
        BoxCollider rock = null!;
        var (f, cam) = Rig(scene =>
        {
            var go = scene.Create("Rock", new Vector3(0, 0, -4));
            rock = go.Add<BoxCollider>(b => { b.Size = new Vector3(6, 8, 2); b.Center = new Vector3(0, 4, 0); });
        });
        f.Frames(5);
        var p = cam.Transform.Position;
        Assert.NotEqual(p, rock!.ClosestPoint(p));         // not inside
        Assert.True(p.Z > -3f);                           // on the wolf's side of it
    }

    [Theory]
    // what stands behind the wolf, drawn only (no collider): a tree's crown round the camera, another body between
    [InlineData(3f, 9f, -5f)]
    [InlineData(1.2f, 2.4f, -4.5f)]
    [InlineData(1.2f, 1.5f, -2.5f)]   // low and near: under the line to the head, over the line to the body
    public void What_is_drawn_between_the_camera_and_the_wolf_fades_and_the_camera_keeps_its_distance(float width, float height, float z)
    {
        Model thing = null!;
        var (f, cam) = Rig(scene => thing = scene.Create("Thing", new Vector3(0, 0, z)).Add<Model>(m => m.Size = new Vector3(width, height, width)));
        f.Seconds(1f);
        Assert.InRange(cam.Transform.Position.Z, -6.1f, -5.9f);
        Assert.InRange(thing.Fade, 0.2f, 0.35f);
        Assert.Equal(1f, f.Wolf.GetComponent<Model>()?.Fade ?? 1f);

        // out of the way again, it comes back solid and is let go
        thing.Transform.Position = new Vector3(20, 0, z);
        f.Seconds(1f);
        Assert.Equal(1f, thing.Fade);
    }

    [Theory]
    // thin and flat: a barrier's arm across the view fades; the same on the ground (paint, a rug) is passed
    [InlineData(1.6f, true)]
    [InlineData(0f, false)]
    public void A_thin_bar_across_the_view_fades_but_paint_on_the_ground_does_not(float y, bool fades)
    {
        Model bar = null!;
        var (f, _) = Rig(scene => bar = scene.Create("Bar", new Vector3(0, y, -3f)).Add<Model>(m => m.Size = new Vector3(3f, 0.18f, 0.18f)));
        f.Seconds(1f);
        Assert.Equal(fades, bar.Fade < 0.5f);
    }

    [Fact]
    public void A_short_turn_of_the_wolf_is_followed_within_a_few_frames()
    {
        var (f, cam) = Rig();
        f.Frames(5);
        // a quick tap: 30 degrees in a quarter of a second, then a tenth of a second more
        for (int i = 1; i <= 15; i++) { f.Wolf.Transform.Rotation = Rotation.Euler(0, i * 2f, 0); f.Frames(1); }
        f.Frames(6);
        var back = cam.Transform.Position - f.Wolf.Transform.Position;
        float bearing = MathF.Atan2(-back.X, -back.Z) * 180f / MathF.PI;
        Assert.InRange(bearing, 27f, 31f);
    }

    [Fact]
    public void Backing_against_a_wall_it_comes_nearer_and_rises_smoothly_never_inside_it()
    {
        BoxCollider wall = null!;
        var (f, cam) = Rig(scene =>
        {
            var go = scene.Create("Crag", new Vector3(0, 0, -2));
            go.Add<Model>(m => m.Size = new Vector3(10, 7, 2));
            wall = go.Add<BoxCollider>(b => { b.Size = new Vector3(10, 7, 2); b.Center = new Vector3(0, 3.5f, 0); });
        });
        f.Wolf.Transform.Position = new Vector3(0, 0, 10);
        f.Frames(5);
        var last = cam.Transform.Position;
        // the wolf backs up to the wall at a run's pace
        for (int i = 0; i < 90; i++)
        {
            f.Wolf.Transform.Position -= new Vector3(0, 0, 7f / 60f * (f.Wolf.Transform.Position.Z > 0.6f ? 1f : 0f));
            f.Frames(1);
            var p = cam.Transform.Position;
            Assert.True(p != wall.ClosestPoint(p), $"frame {i}: camera at {p}, wolf at {f.Wolf.Transform.Position}");
            Assert.True(Vector3.Distance(p, last) < 0.5f, $"the camera jumped from {last} to {p}");
            last = p;
        }
        Assert.True(last.Z > -1f && last.Z - f.Wolf.Transform.Position.Z > -2.5f, $"camera at {last}");
        Assert.True(last.Y > 2.8f, $"camera at {last}");
    }

    [Fact]
    public void Never_sinks_into_rising_ground()
    {
        var (f, cam) = Rig();
        // Ground climbing steeply behind the wolf, which stands at its foot.
        var terrain = f.World.Terrain;
        terrain!.Generate((x, z) => z < 0 ? -z * 1.2f : 0f);
        f.Frames(5);
        var p = cam.Transform.Position;
        Assert.True(p.Y >= terrain.SampleHeight(p) + 0.5f);
    }
}
