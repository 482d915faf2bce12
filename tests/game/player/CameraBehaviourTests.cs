/*
 * Checks the scripts that aim and shake cameras, the noise source, and the script that seats a
 * character. Each test builds a small scene in the fixture's callback, steps whole frames, then
 * reads the script's public fields or its transform. The target tests share a ring of objects
 * switched on and off between frames, because the choice of target is made as frames run and the
 * result has to be read after one.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class CameraBehaviourTests
{
    /// <summary>A camera at the origin and 20 targets on a circle round it, entry i at 18 × i degrees.</summary>
    static (Fixture f, LookatScript look, GameObject[] targets) Targets(params int[] active)
    {
        // The callback fills these in while the fixture is being constructed, so they are set by
        // the time the tuple is returned.
        LookatScript look = null!;
        var targets = new GameObject[20];
        var f = new Fixture(s =>
        {
            for (int i = 0; i < 20; i++)
            {
                // Entry 5, for example, is at 90 degrees, so it lands at (10, 0, 0).
                float a = 18f * i * Mathf.Deg2Rad;
                targets[i] = s.Create($"Target{i}", new Vector3(MathF.Sin(a) * 10, 0, MathF.Cos(a) * 10));
                targets[i].SetActive(active.Contains(i));
            }
            look = s.Create("IntroCamera").Add<LookatScript>(l => l.target = targets.Select(t => t.Transform).ToArray());
        });
        return (f, look, targets);
    }

    /// <summary>
    /// Neighbouring targets are 18 degrees apart seen from the origin, so this tolerance cannot
    /// mistake one for the next.
    /// </summary>
    static void LooksAt(LookatScript look, GameObject target)
        => Assert.True(Rotation.Angle(look.Transform.Forward, Vector3.Normalize(target.Transform.Position - look.Transform.Position)) < 0.1f);

    [Fact]
    public void Stays_on_its_target_while_active_even_when_an_earlier_one_comes_on()
    {
        var (f, look, t) = Targets(3);
        f.Frames(1);
        Assert.Equal(3, look.index);
        LooksAt(look, t[3]);
        t[1].SetActive(true);
        f.Frames(2);
        Assert.Equal(3, look.index);
        // With the current entry off the search runs again, and entry 1, passed over until now,
        // wins.
        t[3].SetActive(false);
        f.Frames(1);
        Assert.Equal(1, look.index);
        LooksAt(look, t[1]);
    }

    [Theory]
    // the entries active after the current one goes off, and the entry looked at in that same frame
    [InlineData(new[] { 0 }, 0)]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0, 7, 12 }, 7)]
    [InlineData(new[] { 19 }, 19)]
    public void Moves_on_to_the_first_active_of_one_to_nineteen_else_entry_zero(int[] stillActive, int next)
    {
        // Entry 5 starts active and current, so the first frame must keep it. With 0, 7 and 12
        // left on, 7 is chosen although 0 is on too; with none left, 0 is looked at even though it
        // is off.
        var (f, look, t) = Targets(stillActive.Append(5).ToArray());
        look.index = 5;
        f.Frames(1);
        Assert.Equal(5, look.index);
        t[5].SetActive(false);
        f.Frames(1);
        Assert.Equal(next, look.index);
        LooksAt(look, t[next]);
    }

    [Fact]
    public void Empty_entries_count_as_switched_off()
    {
        var (f, look, t) = Targets(4);
        look.target[1] = null;
        look.target[0] = null;
        f.Frames(1);
        Assert.Equal(4, look.index);
        t[4].SetActive(false);
        f.Frames(1);
        // Entry 0 is the fallback even when it is null, so only the index can be checked.
        Assert.Equal(0, look.index);
    }

    [Fact]
    public void The_shake_drifts_round_its_start_across_the_view_only_and_overrides_other_movers()
    {
        CameraShake shake = null!;
        var f = new Fixture(s =>
        {
            var cam = s.Create("ShakeCamera", new Vector3(5, 10, -20));
            shake = cam.Add<CameraShake>();
        });
        f.Frames(1);
        f.World.Tweens.Move(shake!.GameObject, TweenAxis.Z, 50f, 2f);     // another mover pulling the camera away
        float minX = float.MaxValue, maxX = float.MinValue;
        for (int i = 0; i < 600; i++)
        {
            // Added up over 600 frames these pushes would come to 300 units an axis; the bounds
            // below hold only if the position is set afresh from the start each frame.
            shake.Transform.Position += new Vector3(0.5f, 0.5f, 0.5f);
            f.Frames(1);
            var p = shake.Transform.Position;
            Assert.Equal(-20f, p.Z);
            Assert.InRange(p.X, 5f - 3.5f, 5f + 3.5f);
            Assert.InRange(p.Y, 10f - 3.5f, 10f + 3.5f);
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
        }
        Assert.True(maxX - minX > 0.3f);               // it does move
        Assert.Equal(new Vector3(5, 10, -20), shake.initPos);
    }

    [Fact]
    public void Noise_advances_with_game_time_and_stays_within_one()
    {
        Noise noise = null!;
        var f = new Fixture(s => { });
        noise = new Noise(2f, f.World);
        Assert.InRange(noise.seed.X, 0f, 1f);
        Assert.InRange(noise.seed.Y, 0f, 1f);
        Assert.NotEqual(noise.seed.X, noise.seed.Y);
        f.Frames(1);
        var before = noise.seed;
        float v = noise.Sample();
        Assert.InRange(v, -1f, 1f);
        // Speed 2 over a frame of 1/60 s moves both parts of the seed by about 0.033. At time
        // scale 0 the same call adds nothing.
        Assert.Equal(before + new Vector2(2f / 60f), noise.seed);
        f.World.Time.TimeScale = 0f;
        f.Frames(1);
        before = noise.seed;
        noise.Sample();
        Assert.Equal(before, noise.seed);
    }

    [Fact]
    public void The_sitting_character_sits_from_the_start()
    {
        Animator anim = null!;
        var f = new Fixture(s =>
        {
            var person = s.Create("StairSitter");
            anim = person.Add<Animator>();
            person.Add<AnimatorControllers>();
        });
        Assert.False(anim!.GetBool("sit on stair"));
        f.Frames(1);
        Assert.True(anim.GetBool("sit on stair"));
    }
}
