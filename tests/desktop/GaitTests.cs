using System.Reflection;
using PackTrail.Desktop.Models;
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Desktop.Tests;

public sealed class GaitTests
{
    // When in the stride (0..1) each leg sets its foot down: the moment its swing is furthest forward.
    static float[] Footfalls(float gait)
    {
        var best = new float[4];
        var low = new float[] { float.MaxValue, float.MaxValue, float.MaxValue, float.MaxValue };
        for (int i = 0; i < 1000; i++)
        {
            float phase = i / 1000f;
            var p = Poser.Of(Motion.Run, 0, 0, new Stride(phase, gait));
            float[] legs = { p.LegFL, p.LegFR, p.LegBL, p.LegBR };
            for (int l = 0; l < 4; l++) if (legs[l] < low[l]) { low[l] = legs[l]; best[l] = phase; }
        }
        return best;
    }

    // How far after the hind left's footfall each leg comes down, in parts of a stride.
    static float After(float[] f, int leg) { float d = f[leg] - f[2]; return d - MathF.Floor(d + 0.001f); }

    const int FL = 0, FR = 1, BL = 2, BR = 3;

    [Fact]
    public void A_walk_sets_the_feet_down_hind_left_fore_left_hind_right_fore_right_a_quarter_apart()
    {
        var f = Footfalls(Gait.Walk);
        Assert.Equal(0.25f, After(f, FL), 2);
        Assert.Equal(0.5f, After(f, BR), 2);
        Assert.Equal(0.75f, After(f, FR), 2);
    }

    [Fact]
    public void A_trot_moves_the_legs_in_diagonal_pairs()
    {
        var f = Footfalls(Gait.Trot);
        Assert.True(After(f, FR) < 0.01f || After(f, FR) > 0.99f, "fore right lands with hind left");
        Assert.Equal(0.5f, After(f, FL), 2);
        Assert.Equal(0.5f, After(f, BR), 2);
    }

    [Fact]
    public void A_gallop_lands_the_hind_pair_close_together_then_the_fore_pair()
    {
        var f = Footfalls(Gait.Gallop);
        float br = After(f, BR), fl = After(f, FL), fr = After(f, FR);
        Assert.InRange(br, 0.05f, 0.2f);
        Assert.True(fl > br && fr > fl, $"order hind right {br}, fore left {fl}, fore right {fr}");
        Assert.InRange(fr - fl, 0.05f, 0.2f);
    }

    [Theory]
    [InlineData(0.8f, 0.6f, Gait.Walk)]     // a wolf at a stroll
    [InlineData(2.4f, 0.6f, Gait.Trot)]     // a wolf at a jog
    [InlineData(7f, 0.6f, Gait.Gallop)]     // the player's wolf at full speed
    [InlineData(4f, 1.35f, Gait.Trot)]      // the same speed is only a trot on long legs
    public void The_gait_follows_the_speed_for_the_size_of_the_legs(float speed, float hip, float expected)
        => Assert.Equal(expected, Gait.FromSpeed(speed, hip), 1);

    [Fact]
    public void An_animal_that_only_walks_never_breaks_into_a_trot()
        => Assert.Equal(0f, Gait.FromSpeed(9f, ModelLibrary.Get(ModelKind.Elephant).Hip, ModelLibrary.Get(ModelKind.Elephant).FastestGait), 2);

    [Fact]
    public void Speeding_up_from_a_walk_to_a_gallop_moves_no_leg_by_a_jump()
    {
        // a second and a half of speeding up, frame by frame, the stride advancing at the gait's own rate
        float phase = 0f, worst = 0f;
        var last = Poser.Of(Motion.Run, 0, 0, new Stride(0, 0));
        for (int i = 1; i <= 90; i++)
        {
            float gait = Gait.Gallop * i / 90f;
            phase += Gait.Frequency(gait, 0.6f) / 60f;
            var p = Poser.Of(Motion.Run, 0, 0, new Stride(phase - MathF.Floor(phase), gait));
            worst = MathF.Max(worst, MaxChange(last, p));
            last = p;
        }
        Assert.True(worst < 12f, $"a leg moved {worst} degrees in one frame");
    }

    static readonly FieldInfo[] poseFields = typeof(Pose).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>The biggest change of any angle between two poses, with offsets (model units) counted a hundred to the degree.</summary>
    static float MaxChange(Pose a, Pose b)
    {
        float worst = 0f;
        foreach (var f in poseFields)
        {
            float d = MathF.Abs((float)f.GetValue(a)! - (float)f.GetValue(b)!);
            if (f.Name is nameof(Pose.Lift) or nameof(Pose.Forward) or nameof(Pose.Jaw) or nameof(Pose.Breath) or nameof(Pose.Sit)) d *= 100f;
            worst = MathF.Max(worst, d);
        }
        return worst;
    }

    [Theory]
    [InlineData("Run", "Eating", false)]
    [InlineData("Run", "Death01", false)]
    [InlineData("Idled", "Attack", false)]
    [InlineData("Fight Idle", "Rest", true)]
    public void A_clip_change_blends_the_pose_without_a_jump(string first, string second, bool crossFade)
    {
        var world = new World();
        world.Scenes.Run("t", s =>
        {
            var o = s.Create("wolf");
            o.Add<Model>(m => m.Kind = ModelKind.Wolf);
            o.Add<ClipAnimation>(a => { a.AddClip(first, 1f); a.AddClip(second, 1.2f, WrapMode.ClampForever); });
        });
        var wolf = world.Scene!.FindAny("wolf")!;
        var model = wolf.GetComponent<Model>()!;
        var clips = wolf.GetComponent<ClipAnimation>()!;
        var def = ModelLibrary.Get(ModelKind.Wolf);
        var track = new PoseTrack();
        clips.Play(first);
        Pose last = default, raw = default;
        float worst = 0f, worstRaw = 0f;
        for (int i = 0; i < 90; i++)
        {
            // the second clip starts part way into a stride, as a game's call would
            if (i == 37) { if (crossFade) clips.CrossFade(second, 0f); else clips.Play(second); }
            world.Step(1f / 60f);
            var p = track.Next(model, def, i / 60f, 1f / 60f);
            var r = Poser.FromClips(clips, i / 60f);
            if (i > 0) { worst = MathF.Max(worst, MaxChange(last, p)); worstRaw = MathF.Max(worstRaw, MaxChange(raw, r)); }
            last = p; raw = r;
        }
        Assert.True(worstRaw > 20f, $"the fixture's change is a snap of {worstRaw} without blending");
        Assert.True(worst < 14f, $"the pose jumped by {worst} in one frame");
        Assert.Equal(MotionNames.Classify(second), track.Lead);
    }

    [Fact]
    public void A_model_seen_moving_fast_gallops_though_its_clip_is_a_walk()
    {
        var world = new World();
        world.Scenes.Run("t", s =>
        {
            var o = s.Create("wolf");
            o.Add<Model>(m => m.Kind = ModelKind.Wolf);
            o.Add<ClipAnimation>(a => a.AddClip("walk", 1f));
        });
        var wolf = world.Scene!.FindAny("wolf")!;
        var track = new PoseTrack();
        for (int i = 0; i < 60; i++)
        {
            wolf.Transform.Position += new System.Numerics.Vector3(0, 0, 7f / 60f);
            world.Step(1f / 60f);
            track.Next(wolf.GetComponent<Model>()!, ModelLibrary.Get(ModelKind.Wolf), i / 60f, 1f / 60f);
        }
        Assert.InRange(track.Speed, 6f, 7.5f);
        Assert.Equal(Gait.Gallop, track.Gait, 1);
    }
    [Theory]
    // degrees a second the wolf turns (110 with a key held, to the left below 0), and where its head then looks
    [InlineData(110f, 20f, 35f)]
    [InlineData(-110f, -35f, -20f)]
    [InlineData(0f, -1f, 1f)]
    public void A_turning_wolf_leads_with_its_head_and_straightens_when_the_turn_ends(float rate, float least, float most)
    {
        var world = new World();
        world.Scenes.Run("t", s =>
        {
            var o = s.Create("wolf");
            o.Add<Model>(m => m.Kind = ModelKind.Wolf);
            o.Add<ClipAnimation>(a => a.AddClip("Run", 0.6f));
        });
        var wolf = world.Scene!.FindAny("wolf")!;
        var model = wolf.GetComponent<Model>()!;
        var def = ModelLibrary.Get(ModelKind.Wolf);
        var track = new PoseTrack();
        Pose Frame(float turn, int i)
        {
            wolf.Transform.Rotate(System.Numerics.Vector3.UnitY, turn / 60f, Space.World);
            world.Step(1f / 60f);
            return track.Next(model, def, i / 60f, 1f / 60f);
        }
        // a tap of a third of a second: the head is turned by the end of it
        Pose p = default;
        for (int i = 0; i < 20; i++) p = Frame(rate, i);
        Assert.InRange(p.HeadYaw, least - 6f, most + 6f);   // the run's own sway of a few degrees either side
        Assert.InRange(MathF.Abs(track.Turn - rate), 0f, 11f);
        // and a fifth of a second after it, the head is straight again
        for (int i = 20; i < 32; i++) p = Frame(0f, i);
        Assert.InRange(MathF.Abs(track.Turn), 0f, 10f);
    }
}

public sealed class ReachTests
{
    // The tip of the muzzle: the head's part furthest forward.
    static System.Numerics.Vector3 Nose(ModelKind kind, Pose pose)
    {
        var def = ModelLibrary.Get(kind);
        var joints = new System.Numerics.Matrix4x4[(int)Joint.Count];
        Rig.Solve(def, pose, joints);
        int best = -1;
        for (int i = 0; i < def.Parts.Length; i++)
            if (def.Parts[i].Joint == Joint.Head && (best < 0 || def.Parts[i].Position.Z > def.Parts[best].Position.Z)) best = i;
        var part = def.Parts[best];
        return System.Numerics.Vector3.Transform(part.Position, joints[(int)part.Joint]);
    }

    [Theory]
    [InlineData(ModelKind.Wolf)]
    [InlineData(ModelKind.Lion)]
    [InlineData(ModelKind.Stag)]
    [InlineData(ModelKind.Goat)]
    public void Eating_brings_the_muzzle_down_to_the_catch_on_the_ground(ModelKind kind)
    {
        float lowest = float.MaxValue;
        for (float t = 0; t < 2f; t += 0.05f) lowest = MathF.Min(lowest, Nose(kind, Poser.Of(Motion.HeadDown, t, 0)).Y);
        float hip = ModelLibrary.Get(kind).Hip;
        Assert.True(lowest < 0.35f * hip, $"{kind}'s muzzle stays {lowest} above the ground (hips {hip})");
    }

    [Fact]
    public void A_bite_thrusts_the_muzzle_well_past_where_it_stands()
    {
        var rest = Nose(ModelKind.Wolf, default);
        float furthest = 0f;
        for (float n = 0; n <= 1f; n += 0.02f) furthest = MathF.Max(furthest, Nose(ModelKind.Wolf, Poser.Of(Motion.Lunge, 0, n)).Z - rest.Z);
        Assert.True(furthest > 0.45f, $"the bite reaches only {furthest} past the muzzle at rest");
    }
}
