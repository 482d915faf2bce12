/*
 * Checks PlayerArrowLookAt, which looks for an object tagged "servivor" every tenth of a second
 * and turns the arrow towards it a little each frame. Build places the arrow above the wolf with
 * the survivors a test asks for, and tests retag or destroy them to stand for rescue or removal.
 * Searching and turning are separate: a failed search leaves the old target in place, and turning
 * goes on as long as that target exists.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Wild;

[Collection("statics")]
public class PointerArrowTests
{
    static readonly Vector3 ArrowAt = new(0, 2, 0);

    /// <summary>The arrow over a wolf at the origin, facing +z, and the survivors given (name, tag, place).</summary>
    static (Fixture f, GameObject arrow, PlayerArrowLookAt look, GameObject[] others) Build(params (string name, string tag, Vector3 at)[] survivors)
    {
        GameObject arrow = null!;
        PlayerArrowLookAt look = null!;
        var others = new GameObject[survivors.Length];
        var f = new Fixture(s =>
        {
            var wolf = s.Create("Player", Vector3.Zero);
            wolf.Tag = "Player";
            arrow = s.Create("Arrow", ArrowAt, wolf);
            look = arrow.Add<PlayerArrowLookAt>();
            for (int i = 0; i < survivors.Length; i++)
            {
                others[i] = s.Create(survivors[i].name, survivors[i].at);
                others[i].Tag = survivors[i].tag;
            }
        });
        return (f, arrow, look, others);
    }

    static Vector3 Towards(GameObject arrow, GameObject target) => Vector3.Normalize(target.Transform.Position - arrow.Transform.Position);

    [Fact]
    public void The_arrow_turns_to_face_the_survivor_in_three_dimensions()
    {
        var (f, arrow, look, s) = Build(("Hiker", "servivor", new Vector3(20, -3, 0)));
        f.Frames(1);
        Assert.Same(s[0], look.target);
        f.Frames(1);
        var first = arrow.Transform.Forward;
        // The survivor is 90 degrees to the side and a frame turns 3 / 60 = 5% of what remains,
        // about 4.5 degrees. Even two such turns keep X under 0.2, while a snap would give about
        // 0.97.
        Assert.True(first.X > 0 && first.X < 0.2f);   // a slerp by 3 × frame time, not a snap

        f.Seconds(3f);
        var want = Towards(arrow, s[0]);
        // After 180 frames only 0.95 to the power 180, about 0.01%, of the turn is left.
        Assert.True(Vector3.Dot(arrow.Transform.Forward, want) > 0.999f);
        Assert.True(arrow.Transform.Forward.Y < -0.1f);
    }

    [Fact]
    public void A_rescued_survivor_hands_the_arrow_to_the_next_one_within_a_tenth_of_a_second()
    {
        // Both stand 20 away on opposite sides, so distance does not separate them and the arrow
        // must swing right round for the second.
        var (f, arrow, look, s) = Build(("First", "servivor", new Vector3(20, 2, 0)), ("Second", "servivor", new Vector3(-20, 2, 0)));
        f.Seconds(0.5f);
        Assert.Same(s[0], look.target);

        s[0].Tag = "served";
        // One search interval of 0.1 seconds plus a frame of slack.
        f.Seconds(0.12f);
        Assert.Same(s[1], look.target);
        f.Seconds(4f);
        Assert.True(Vector3.Dot(arrow.Transform.Forward, Towards(arrow, s[1])) > 0.999f);
    }

    [Fact]
    public void With_no_survivor_the_arrow_never_turns_and_says_so_every_tenth_of_a_second()
    {
        var (f, arrow, look, _) = Build(("Hiker", "served", new Vector3(20, 2, 0)));
        f.Seconds(1f);
        Assert.Null(look.target);
        Assert.Equal(Quaternion.Identity, arrow.Transform.Rotation);
        // Ten searches fit in a second, or eleven if one falls at the very start.
        Assert.InRange(f.Log.Lines.Count(l => l.Contains("servivor")), 10, 11);
    }

    [Fact]
    public void When_none_is_left_the_arrow_keeps_its_last_target_until_that_is_gone()
    {
        var (f, arrow, look, s) = Build(("Hiker", "servivor", new Vector3(20, 2, 0)));
        f.Seconds(0.2f);
        s[0].Tag = "served";
        float before = Vector3.Dot(arrow.Transform.Forward, Towards(arrow, s[0]));
        f.Seconds(0.2f);
        Assert.Same(s[0], look.target);
        // The dot product must keep rising, which shows that the arrow is still turning to the
        // retagged target and not merely remembering it.
        Assert.True(Vector3.Dot(arrow.Transform.Forward, Towards(arrow, s[0])) > before + 0.05f);

        // Gone mid-turn: the arrow stops where it is.
        f.World.Destroy(s[0]);
        f.Frames(1);
        // The rotation is sampled a frame after the removal, so the check is that nothing turns
        // from then on.
        var held = arrow.Transform.Rotation;
        f.Seconds(1f);
        Assert.Equal(held, arrow.Transform.Rotation);
    }
}
