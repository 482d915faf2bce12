/*
 * Checks elephantFinght on two elephants that walk towards each other: when one stops to fight,
 * and how close they end up. Each component holds the other animal, but a fight starts only where
 * a body named "ELEPHANT1" touches, which sets isTrigger and plays the attack. Build fixes the
 * geometry and the tests then just let time pass, so the expected distances follow from both
 * walking at 1 unit a second.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class ElephantFightTests
{
    sealed class Pair
    {
        public Fixture F = null!;
        public GameObject A = null!, B = null!;
        public elephantFinght FightA = null!, FightB = null!;
        public float Apart => Vector3.Distance(A.Transform.Position, B.Transform.Position);
        public bool Plays(GameObject e, string clip) => e.GetComponent<ClipAnimation>()!.IsPlaying(clip);
    }

    /// <summary>
    /// Two elephants 12 apart walking up to each other. "ELEPHANT" has a trigger volume of <paramref name="reach"/>;
    /// the other, named <paramref name="otherName"/>, a kinematic body with a solid sphere of 1.
    /// </summary>
    static Pair Build(string otherName, float reach)
    {
        var p = new Pair();
        p.F = new Fixture(s =>
        {
            p.A = s.Create("ELEPHANT", new Vector3(0, 0, 0));
            p.B = s.Create(otherName, new Vector3(0, 0, 12));
            p.B.Transform.Rotation = Rotation.Euler(0, 180, 0);
            foreach (var e in new[] { p.A, p.B })
                e.Add<ClipAnimation>(a => a.AddClip("walk", 1.5f).AddClip("TuskComboAttack", 1.5f).AddClip("idleEat", 2f));
            // The trigger radius is one less than reach because the other's solid sphere adds 1,
            // so with a reach of 6 they touch at 6 apart. Both centres are at height 1.5, which
            // keeps this a distance along the ground.
            p.A.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = reach - 1f; c.Center = new Vector3(0, 1.5f, 0); });
            p.B.Add<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
            p.B.Add<SphereCollider>(c => { c.Radius = 1f; c.Center = new Vector3(0, 1.5f, 0); });
            p.FightA = p.A.Add<elephantFinght>(f => f.otherElephant = p.B);
            p.FightB = p.B.Add<elephantFinght>(f => f.otherElephant = p.A);
        });
        return p;
    }

    [Fact]
    public void They_walk_up_to_each_other_at_one_and_fight_when_elephant_one_touches()
    {
        var p = Build("ELEPHANT1", reach: 6f);
        p.F.Seconds(1f);
        Assert.Equal(10f, p.Apart, 1);
        Assert.True(p.Plays(p.A, "walk") && p.Plays(p.B, "walk"));

        // The gap of 12 shrinks by 2 a second, so they touch at about 3 s. By 3.5 s only the
        // second has walked on, leaving about 5.5.
        p.F.Seconds(2.5f);
        Assert.True(p.FightA.isTrigger);
        Assert.True(p.Plays(p.A, "TuskComboAttack"));
        Assert.InRange(p.Apart, 5f, 6.1f);
        Assert.False(p.FightB.isTrigger);   // only "ELEPHANT1" touching starts a fight
        var at = p.A.Transform.Position;
        p.F.Seconds(2f);
        Assert.Equal(at, p.A.Transform.Position);
        Assert.InRange(p.Apart, 4.9f, 5f);   // the other walks on until they stand 5 apart
    }

    [Fact]
    public void An_elephant_of_another_name_never_starts_the_fight_and_they_stop_five_apart()
    {
        var p = Build("ELEPHANT2", reach: 6f);
        // With no fight the gap is down to 12 - 2 * 3.5 = 5 after 3.5 s, so the rest of the time
        // shows that they stay there.
        p.F.Seconds(6f);
        Assert.False(p.FightA.isTrigger);
        Assert.InRange(p.Apart, 4.9f, 5f);
        Assert.False(p.Plays(p.A, "TuskComboAttack"));
    }
}
