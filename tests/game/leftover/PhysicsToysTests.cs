/*
 * Runs small physics scripts in a fixture world: objects that replace themselves after a touch, a
 * ball that returns to its start, a hit counter and a star that flashes a cube. Most tests park a
 * floating body far away and use Touch to bring it into contact and take it out again, then
 * advance time to just before and just after a delay should end. Results are read from the scene,
 * the captured log, the audio output and the GUI commands.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Leftover;

[Collection("statics")]
public class PhysicsToysTests
{
    /// <summary>A player body that floats (no gravity) and is moved by hand, far from everything.</summary>
    static GameObject Player(Scene s, string tag = "Player")
    {
        var p = s.Create("Player", new Vector3(0, 0, -20));
        p.Tag = tag;
        p.Add<Rigidbody>(r => r.UseGravity = false);
        p.Add<BoxCollider>();
        return p;
    }

    /// <summary>
    /// Places the body by hand, lets two frames register the contact, then parks it for two more so
    /// that the contact ends. Without the retreat a second Touch would not be a new contact. Each
    /// call uses four frames, which count towards the delays under test.
    /// </summary>
    static void Touch(Fixture f, GameObject body, Vector3 at)
    {
        body.Transform.Position = at;
        body.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        f.Frames(2);
        body.Transform.Position = new Vector3(0, 0, -20);
        f.Frames(2);
    }

    [Fact]
    public void A_barrel_touched_twice_respawns_once_upright_at_its_start_seven_seconds_after_the_first_touch()
    {
        GameObject player = null!, barrel = null!;
        var f = new Fixture(s =>
        {
            player = Player(s);
            barrel = s.Create("Barrel", new Vector3(5, 0, 0));
            barrel.Add<BoxCollider>(c => c.IsTrigger = true);
            barrel.Add<InstantiateBarrel>();
        });
        f.Frames(1);
        // Tilted so that the upright check on the copy proves the rotation comes from the start
        // and not from the barrel as it lay.
        barrel!.Transform.Rotation = Rotation.Euler(0, 0, 90);   // knocked over
        Touch(f, player!, new Vector3(5, 0, 0));
        f.Seconds(1f);
        Touch(f, player, new Vector3(5, 0, 0));

        // The first touch is now 6.8 seconds and a few frames old, and the next step takes it past
        // 7. Had the second touch restarted the delay, the barrel would still be standing at that
        // point.
        f.Seconds(5.8f);
        Assert.False(barrel.IsDestroyed);
        Assert.Equal(1, Barrels(f, activeOnly: true));
        f.Seconds(0.3f);
        Assert.True(barrel.IsDestroyed);
        Assert.Equal(1, Barrels(f, activeOnly: false));
        var copy = f.World.Find("Barrel");
        Assert.Equal(new Vector3(5, 0, 0), copy!.Transform.Position);
        Assert.Equal(Quaternion.Identity, copy.Transform.Rotation);

        // The copy comes back in its turn.
        Touch(f, player, new Vector3(5, 0, 0));
        f.Seconds(7.1f);
        Assert.True(copy.IsDestroyed);
        Assert.Equal(1, Barrels(f, activeOnly: false));
    }

    /// <summary>
    /// Destroyed barrels are left out, so the count covers the living ones. With activeOnly false
    /// it also includes inactive copies, which shows that no spare is left behind.
    /// </summary>
    static int Barrels(Fixture f, bool activeOnly) =>
        f.World.Scene!.Objects.Count(o => o.Name == "Barrel" && !o.IsDestroyed && (!activeOnly || o.ActiveInHierarchy));

    [Fact]
    public void A_barrel_ignores_what_is_not_the_player()
    {
        GameObject other = null!;
        var f = new Fixture(s =>
        {
            other = Player(s, tag: "Untagged");
            var barrel = s.Create("Barrel", new Vector3(5, 0, 0));
            barrel.Add<BoxCollider>(c => c.IsTrigger = true);
            barrel.Add<InstantiateBarrel>();
        });
        f.Frames(1);
        Touch(f, other!, new Vector3(5, 0, 0));
        // Longer than the seven-second delay, so a respawn wrongly started by this body would have
        // happened by now.
        f.Seconds(8f);
        Assert.Equal(1, Barrels(f, activeOnly: false));
        Assert.True(f.World.Find("Barrel")!.GetComponent<InstantiateBarrel>()!.objectcreated);
    }

    [Fact]
    public void An_object_bumped_by_the_player_is_replaced_by_one_fresh_copy_at_its_start_five_seconds_later()
    {
        GameObject player = null!, crate = null!;
        var f = new Fixture(s =>
        {
            player = Player(s);
            crate = s.Create("Crate", new Vector3(5, 0, 0));
            crate.Add<BoxCollider>();
            crate.Add<LoadObject>();
        });
        f.Frames(1);
        // The move happens after the first frame, so a copy found at x = 5 shows that the start
        // position was remembered, not the position at the bump.
        crate!.Transform.Position = new Vector3(6, 0, 0);   // pushed away before the bumps
        Touch(f, player!, new Vector3(6, 0, 0));
        Touch(f, player, new Vector3(6, 0, 0));              // a second bump in the same cycle
        f.Seconds(5.2f);
        Assert.True(crate.IsDestroyed);
        // Two bumps that each made a copy would leave two living crates here.
        var crates = f.World.Scene!.Objects.Where(o => o.Name == "Crate" && !o.IsDestroyed).ToList();
        Assert.Single(crates);
        Assert.Equal(new Vector3(5, 0, 0), crates[0].Transform.Position);
        Assert.True(f.Log.Contains("collider"));

        // The copy is replaced in its turn.
        Touch(f, player, new Vector3(5, 0, 0));
        f.Seconds(5.2f);
        Assert.True(crates[0].IsDestroyed);
        Assert.Single(f.World.Scene.Objects, o => o.Name == "Crate" && !o.IsDestroyed);
    }

    /// <summary>
    /// The tag decides the outcome. Box10 guards against matching by prefix, since it begins with
    /// "Box" just as Box3 does.
    /// </summary>
    [Theory]
    [InlineData("Box3", true)]
    [InlineData("Player", true)]
    [InlineData("Box10", false)]
    [InlineData("Untagged", false)]
    public void A_ball_that_hits_the_player_or_a_box_stops_at_once_and_is_back_at_its_start_five_seconds_later(string tag, bool resets)
    {
        GameObject ball = null!;
        var f = new Fixture(s =>
        {
            var box = s.Create("Thing", new Vector3(3, 0, 0));
            box.Tag = tag;
            box.Add<BoxCollider>();
            ball = s.Create("Ball", Vector3.Zero);
            ball.Add<SphereCollider>(c => c.Radius = 0.5f);
            ball.Add<Rigidbody>(r => { r.UseGravity = false; r.Velocity = new Vector3(4, 0, 0); });
            ball.Add<ResetPosition_Script>();
        });
        // At 4 units a second the ball could cover 4 units in this time, enough to meet the thing
        // at x = 3.
        f.Seconds(1f);
        var body = ball.GetComponent<Rigidbody>();
        Assert.True(f.Log.Contains("Initial Position :"));
        Assert.True(ball.Transform.Position.X > 1.5f);   // it has reached the thing in its way
        if (!resets)
        {
            // Something else in its way is no reason to go home: no stop is called and it is never put back.
            Assert.False(f.Log.Contains("function called"));
            f.Seconds(5f);
            Assert.True(ball.Transform.Position.X > 1.5f, $"{ball.Transform.Position}");
            Assert.False(f.Log.Contains("Initial Position After :"));
            return;
        }
        Assert.Equal(Vector3.Zero, body!.Velocity);
        // Five seconds have now passed since the start but fewer than five since the hit, so the
        // ball must still be away. The next 0.6 seconds bring the total to 5.6, which covers a hit
        // about half a second in.
        f.Seconds(4f);
        Assert.NotEqual(Vector3.Zero, ball.Transform.Position);
        f.Seconds(0.6f);
        Assert.Equal(Vector3.Zero, ball.Transform.Position);
        Assert.True(f.Log.Contains("Initial Position After :"));
    }

    [Fact]
    public void The_counter_counts_box_hits_with_a_sound_each_and_shows_the_count()
    {
        GameObject player = null!, box = null!;
        var audio = new VolumeAudio();
        var f = new Fixture(s =>
        {
            s.World.Audio.Output = audio;
            // The touching body carries the tag that counts here. The second one has another tag
            // and is renamed, because the helper calls its bodies "Player".
            player = Player(s, tag: "Box");
            box = Player(s, tag: "Crate");
            box.Name = "Crate";
            var counter = s.Create("Counter", new Vector3(5, 0, 0));
            counter.Add<BoxCollider>();
            counter.Add<AudioSource>();
            counter.Add<objectcounts>(c => { c.soundtest = ShopFixture.Click; c.textstyle = new GuiStyle(); });
        });
        f.Frames(1);
        Touch(f, player!, new Vector3(5, 0, 0));
        Touch(f, box!, new Vector3(5, 0, 0));
        Touch(f, player, new Vector3(5, 0, 0));
        Assert.Equal(2, f.World.Find("Counter")!.GetComponent<objectcounts>()!.count);
        Assert.Equal(2, audio.Played.Count);
        // All three contacts are logged, but only the two from the body tagged "Box" raise the
        // count and play a sound.
        Assert.Equal(3, f.Log.Lines.Count(l => l == "collider enter"));
        var label = f.World.Gui.Commands.Single(c => c.Kind == GuiCommandKind.Label);
        Assert.Equal("Collision Counts : 2", label.Text);
        Assert.Equal(new Rect(20, 20, 400, 120), label.Rect);
    }

    [Fact]
    public void Two_hits_a_second_apart_hide_the_stars_cube_two_seconds_after_the_first()
    {
        GameObject player = null!, cube = null!;
        var f = new Fixture(s =>
        {
            player = Player(s, tag: "Untagged");   // any body flashes it
            cube = s.Create("cube");
            var st = s.Create("Star", new Vector3(5, 0, 0));
            st.Add<BoxCollider>();
            st.Add<star>(x => x.cube = cube);
        });
        f.Frames(1);
        // The cube was created active, so the star has hidden it by the end of the first frame.
        Assert.False(cube!.ActiveSelf);
        Touch(f, player!, new Vector3(5, 0, 0));   // about 4 frames
        Assert.True(cube.ActiveSelf);
        f.Seconds(1f);
        Touch(f, player, new Vector3(5, 0, 0));
        // Together with the one second and the eight frames of the two touches, this stays just
        // under 2 seconds from the first hit. The following 0.2 seconds cross that mark, while a
        // delay restarted by the second hit would run to about 3.
        f.Seconds(0.8f);
        Assert.True(cube.ActiveSelf);
        f.Seconds(0.2f);
        Assert.False(cube.ActiveSelf);              // 2 s after the first hit, though the second came later
    }
}
