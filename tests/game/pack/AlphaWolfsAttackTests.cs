/*
 * Tests the rival wolf's fight: when it lunges, how often, how it turns, and when a bite costs it
 * power. Build places the player's wolf at the origin and the rival at a chosen distance along +X,
 * so each test picks its situation by that one number, then steps time and reads the rival's state
 * and clips.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class AlphaWolfsAttackTests
{
    /// <summary>The wolf at the origin, the rival to the east of it facing away, with a trigger 3 units across.</summary>
    static (WolfFixture f, AlphaWolfsAttack rival, ClipAnimation anim) Build(float distance)
    {
        AlphaWolfsAttack rival = null!;
        var f = new WolfFixture((scene, w) =>
        {
            w.Stick.Target = null;
            var o = scene.Create("RivalWolf", new Vector3(distance, 0, 0));
            // Facing +X is facing directly away, so a turn towards the wolf starts from 180
            // degrees.
            o.Transform.Rotation = Rotation.LookRotation(Vector3.UnitX);
            o.Add<ClipAnimation>(a => a.AddClip("Idled").AddClip("Attack", 0.8f, WrapMode.Once).AddClip("Attack Jump", 0.9f, WrapMode.Once));
            o.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(3, 2, 3); b.Center = new Vector3(0, 1, 0); });
            rival = o.Add<AlphaWolfsAttack>();
        });
        return (f, rival, rival.GetComponent<ClipAnimation>()!);
    }

    [Theory]
    [InlineData(4.9f, true)]
    [InlineData(5f, false)]
    public void Lunges_at_a_wolf_closer_than_five_units(float distance, bool attacks)
    {
        var (f, rival, anim) = Build(distance);
        f.Frames(2);
        Assert.Equal(attacks, rival.isAttack);
        // Either attack clip is accepted, because the test does not fix which one is chosen.
        Assert.Equal(attacks, anim.IsPlaying("Attack") || anim.IsPlaying("Attack Jump"));
    }

    [Fact]
    public void Attacks_come_two_seconds_apart_with_an_idle_between()
    {
        var (f, rival, anim) = Build(4f);
        f.Frames(1);
        // The attack clips last 0.8 and 0.9 s and play once, so by now the idle is back; the very
        // next frame starts the second attack.
        f.Seconds(2f);
        Assert.True(anim.IsPlaying("Idled"));
        Assert.False(rival.isAttack);
        f.Frames(1);
        Assert.True(rival.isAttack);
    }

    [Fact]
    public void Turns_smoothly_to_face_the_wolf()
    {
        var (f, rival, _) = Build(12f);
        f.Frames(1);
        float early = Rotation.Angle(rival.Transform.Forward, -Vector3.UnitX);
        // After one frame the turn has begun but has not snapped round.
        Assert.InRange(early, 150f, 179.9f);
        f.Seconds(3f);
        Assert.True(Rotation.Angle(rival.Transform.Forward, -Vector3.UnitX) < 2f);
    }

    [Theory]
    [InlineData(true, 95)]
    [InlineData(false, 100)]
    public void Counts_a_bite_when_the_wolf_jumps_in(bool biting, int power)
    {
        var (f, rival, _) = Build(12f);
        f.Frames(1);
        if (biting) f.Anim.Play("Attack Jump");
        // The rival stands at x = 12 with a trigger 3 wide, reaching from 10.5 to 13.5, so 11 is
        // inside. Only a wolf playing its bite clip costs power, and half a second inside costs 5
        // once, not per frame.
        f.Wolf.Transform.Position = new Vector3(11, 0, 0);
        f.Seconds(0.5f);
        Assert.Equal(power, rival.power);
        Assert.False(GuiController.missionComplete || GuiController.gameOver);
    }
}
