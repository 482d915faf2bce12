/*
 * Checks the path from a clip's name to the pose drawn for it, without opening a window.
 * MotionNames.Classify turns a name into a Motion, Poser.Of turns a Motion with its time and
 * progress into a pose, and Poser.FromClips and Poser.StrongestFlag choose or blend poses from a
 * live ClipAnimation or Animator. Further tests run a pose through Rig.Solve and look at the
 * models, their joints, colours and far detail. Tests that need a live component build a small
 * world of their own and step it by hand.
 */
using PackTrail.Desktop.Models;
using PackTrail.Desktop.Render;
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Desktop.Tests;

public sealed class PoseTests
{
    /// <summary>
    /// Many names hold more than one clue, and these cases fix which one wins: "IDleWalk" is a walk
    /// although it starts with idle, "Attack Jump" is a leap and no lunge, "Fight Idle" has a
    /// motion of its own, and "stop runing" counts as standing still. Case and trailing digits make
    /// no difference here, as in "idle1" and "Attack2".
    /// </summary>
    [Theory]
    [InlineData("Idled", Motion.Idle)]
    [InlineData("idle1", Motion.Idle)]
    [InlineData("Walk", Motion.Walk)]
    [InlineData("IDleWalk", Motion.Walk)]
    [InlineData("Run", Motion.Run)]
    [InlineData("IDleRun", Motion.Run)]
    [InlineData("stop runing", Motion.Idle)]
    [InlineData("Attack Jump", Motion.Leap)]
    [InlineData("Hit Up", Motion.Leap)]
    [InlineData("Attack", Motion.Lunge)]
    [InlineData("Attack2", Motion.Lunge)]
    [InlineData("TuskComboAttack", Motion.Lunge)]
    [InlineData("Death01", Motion.Fall)]
    [InlineData("IDleDie", Motion.Fall)]
    [InlineData("Eating01", Motion.HeadDown)]
    [InlineData("idleEat", Motion.HeadDown)]
    [InlineData("Smell", Motion.HeadDown)]
    [InlineData("Barking", Motion.Call)]
    [InlineData("roar", Motion.Call)]
    [InlineData("help", Motion.Call)]
    [InlineData("sit on stair", Motion.Sit)]
    [InlineData("Fight Idle", Motion.FightIdle)]
    [InlineData("IDleTyping", Motion.Work)]
    [InlineData("BombFixing", Motion.Work)]
    public void Clip_names_map_to_their_motion(string clip, Motion expected)
        => Assert.Equal(expected, MotionNames.Classify(clip));

    /// <summary>
    /// Finds the widest swing by sampling two seconds in steps of 0.01, about 200 poses. The sign
    /// is dropped, so a swing forward and one back count alike.
    /// </summary>
    static float MaxLegSwing(Motion m)
    {
        float max = 0;
        for (float t = 0; t < 2f; t += 0.01f) max = MathF.Max(max, MathF.Abs(Poser.Of(m, t, 0).LegFL));
        return max;
    }

    [Fact]
    public void Running_swings_the_legs_wider_and_faster_than_walking()
    {
        Assert.True(MaxLegSwing(Motion.Run) > MaxLegSwing(Motion.Walk));
        Assert.True(MaxLegSwing(Motion.Walk) > 10f);
        // more swings per second: count sign changes over two seconds
        int Flips(Motion m) { int n = 0; float last = 0; for (float t = 0; t < 2f; t += 0.005f) { float v = Poser.Of(m, t, 0).LegFL; if (v * last < 0) n++; last = v; } return n; }
        // Flips counts a change when a sample times the one before it is negative. Its last starts
        // at 0, so the first sample cannot count.
        Assert.True(Flips(Motion.Run) > Flips(Motion.Walk));
    }

    [Fact]
    public void Clip_poses_show_what_the_clip_does()
    {
        // The second argument is the time in seconds and the third the progress through the clip
        // from 0 to 1. Leap, fall and lunge are checked at a chosen progress, here the middle of
        // the leap.
        Assert.True(Poser.Of(Motion.Leap, 0, 0.5f).Lift > 0.8f, "a leap leaves the ground");
        Assert.True(Poser.Of(Motion.Fall, 0, 1f).Roll > 80f, "a death ends on the side");
        Assert.Equal(1f, Poser.Of(Motion.HeadDown, 0, 0).Reach);   // eating brings the muzzle to the ground
        Assert.True(Poser.Of(Motion.Call, 0, 0).HeadPitch < -30f, "barking and roaring lift the head");
        Assert.True(Poser.Of(Motion.Lunge, 0, 0.3f).Forward > 0.3f, "an attack lunges forward");
        Assert.Equal(1f, Poser.Of(Motion.Sit, 0, 0).Sit);
    }

    [Fact]
    public void A_leap_is_drawn_over_the_body_that_leaps()
    {
        // the drawing leans a fifth of a unit ahead of its solid at most and lands where it stands, so a foe at biting
        // reach (0.3 from the body) is never drawn inside it
        for (float n = 0f; n <= 1f; n += 0.05f)
            Assert.True(Poser.Of(Motion.Leap, 0, n).Forward < 0.2f, $"the leap is drawn {Poser.Of(Motion.Leap, 0, n).Forward} ahead at {n}");
        Assert.Equal(0f, Poser.Of(Motion.Leap, 0, 1f).Forward, 3);
    }

    [Fact]
    public void A_cross_fade_blends_the_two_clips_by_weight()
    {
        var world = new World();
        // Nothing calls Play: the clip added first is expected to start by itself, and the step
        // below gives it a frame before the fade begins.
        world.Scenes.Run("t", s => s.Create("wolf").Add<ClipAnimation>(a => { a.AddClip("Idled", 1f); a.AddClip("Eating", 1f); }));
        var anim = world.Scene!.FindAny("wolf")!.GetComponent<ClipAnimation>();
        world.Step(1f / 60f);
        anim!.CrossFade("Eating", 1f);
        world.Run(30);   // half way through the fade
        var p = Poser.FromClips(anim, 0);
        // Eating alone has a Reach of 1, so half its weight gives about 0.5. The wide range leaves
        // room for a fade that does not run in a straight line.
        Assert.InRange(p.Reach, 0.3f, 0.75f);
    }

    [Fact]
    public void A_leap_on_the_layer_above_shows_over_the_run_it_leaves_playing()
    {
        var world = new World();
        world.Scenes.Run("t", s => s.Create("wolf").Add<ClipAnimation>(a =>
        {
            a.AddClip("Run", 0.6f);
            // Run is on the default layer and the leap on layer 1, so playing the leap does not
            // stop the run. WrapMode.Once lets it end after its one second.
            a.AddClip("Attack Jump", 1f, WrapMode.Once, layer: 1);
        }));
        var anim = world.Scene!.FindAny("wolf")!.GetComponent<ClipAnimation>()!;
        world.Step(1f / 60f);
        anim.Play("Attack Jump");
        world.Run(30);   // half way through the leap, running on below it
        Assert.True(anim.IsPlaying("Run"));
        Assert.Equal(Motion.Leap, Poser.Lead(anim));
        // The lift must equal that of a pure leap at the clip's own time and progress: the run
        // below adds no share to it, unlike in a cross fade.
        Assert.Equal(Poser.Of(Motion.Leap, anim["Attack Jump"]!.Time, anim["Attack Jump"]!.NormalizedTime).Lift, Poser.FromClips(anim, 0).Lift, 3);
        // 30 and 40 steps make 70, about 1.17 seconds at 60 a second, which is past the end of the
        // one-second leap.
        world.Run(40);   // the leap is over: the run shows again
        Assert.Equal(Motion.Run, Poser.Lead(anim));
    }

    [Fact]
    public void A_sitting_person_rests_on_the_ground_upright_with_the_legs_out_in_front()
    {
        var def = ModelLibrary.Get(ModelKind.Human);
        // One matrix for each joint, indexed by the Joint value; Rig.Solve fills the array that it
        // is given.
        var joints = new System.Numerics.Matrix4x4[(int)Joint.Count];
        Rig.Solve(def, Poser.Of(Motion.Sit, 0, 0), joints);
        // The hip is the leg's pivot carried by the body's matrix, so the leg's own turn cannot
        // move it. The foot below goes through the leg's matrix instead, because it must follow
        // that turn.
        var hip = System.Numerics.Vector3.Transform(def.Pivots[(int)Joint.LegBL], joints[(int)Joint.Body]);
        var head = System.Numerics.Vector3.Transform(def.Pivots[(int)Joint.Head], joints[(int)Joint.Head]);
        var foot = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(-0.1f, 0.05f, 0), joints[(int)Joint.LegBL]);
        Assert.InRange(hip.Y, 0f, 0.2f);                       // the seat on the ground, not in the air
        Assert.True(head.Y - hip.Y > 0.55f, $"head {head.Y:0.00} over the hips {hip.Y:0.00}: lying back");
        Assert.InRange(foot.Z, 0.6f, 1f);                      // the feet in front, not under her
        Assert.InRange(foot.Y, -0.05f, 0.35f);
    }

    [Fact]
    public void The_strongest_animator_flag_wins()
    {
        var world = new World();
        world.Scenes.Run("t", s => s.Create("man").Add<Animator>());
        var a = world.Scene!.FindAny("man")!.GetComponent<Animator>();
        a!.SetBool("IDleTyping", true);
        a.SetBool("IDleDie", true);
        // Both flags are up and dying beats typing. Once it is lowered the typing flag decides
        // again, so the answer follows the flags as they stand now.
        Assert.Equal(Motion.Fall, Poser.StrongestFlag(a));
        a.SetBool("IDleDie", false);
        Assert.Equal(Motion.Work, Poser.StrongestFlag(a));
    }

    [Fact]
    public void Every_model_kind_has_a_model_whose_parts_hang_from_placed_joints()
    {
        // Goes through the enum itself, so a newly added kind is tested at once and fails here
        // until it has a model.
        foreach (var kind in Enum.GetValues<ModelKind>())
        {
            var def = ModelLibrary.Get(kind);
            Assert.True(def != null && def.Parts.Length > 0, $"{kind} has no model");
            // A pivot left at the zero vector counts as not placed. Parts on Root, Body or Spin
            // are exempt and may keep a zero pivot.
            foreach (var part in def.Parts)
                if (part.Joint is not (Joint.Root or Joint.Body or Joint.Spin))
                    Assert.True(def.Pivots[(int)part.Joint] != default, $"{kind}: {part.Joint} has no pivot");
        }
    }

    [Fact]
    public void The_three_wolves_on_sale_have_different_fur()
    {
        var skins = new[] { "Leo", "Dommy", "Max", "" }.Select(m => ModelPaints.WolfSkin(m).main).ToArray();
        // Two equal main colours would shrink the distinct count below the number of skins.
        Assert.Equal(skins.Length, skins.Distinct().Count());
    }

    [Fact]
    public void The_wolves_on_the_selection_screen_are_told_apart_at_a_glance()
    {
        var world = PackTrail.Run.GameSetup.CreateWorld(new PackTrail.Run.GameOptions(), settings: new MemorySettings());
        world.Scenes.LoadNow(PackTrail.Scenes.SceneNames.MainMenu);
        // The colours are read from the Model components in the loaded menu after one step, so the
        // test sees what the scene really sets up.
        world.Run(1);
        var coats = new[] { "Leo", "Dommy", "Max" }.Select(name =>
        {
            var model = world.Scene!.FindAny("ShowWolf" + name)!.GetComponent<Model>()!;
            var c = ModelColors.For(ModelLibrary.Get(ModelKind.Wolf), model);
            return (coat: c.Main, marking: c.Accent);
        }).ToArray();
        // Straight-line distance between colours whose channels run from 0 to 1. A gap of 0.2 in
        // all three gives about 0.346, just too little for the 0.35 asked between two coats.
        static float Apart(Color a, Color b) => MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
        for (int i = 0; i < 3; i++)
        {
            Assert.True(Apart(coats[i].coat, coats[i].marking) > 0.2f, $"wolf {i} has no marking to see");
            for (int j = i + 1; j < 3; j++)
                Assert.True(Apart(coats[i].coat, coats[j].coat) > 0.35f, $"wolves {i} and {j} look alike");
        }
    }
}

/// <summary>
/// Detail is read by part index: false keeps a part at a distance, true lets it go. The test relies
/// on the order of the tree's parts, so reordering them means changing these indexes too.
/// </summary>
public sealed class SceneryDetailTests
{
    [Fact]
    public void Far_trees_lose_their_tip_but_keep_the_trunk_they_stand_on()
    {
        var tree = ModelLibrary.Get(ModelKind.Tree);
        Assert.False(tree.Detail[0], "the trunk holds the tree on the ground");
        Assert.False(tree.Detail[1], "the big lower cone is the tree's shape");
        Assert.True(tree.Detail[3], "the small tip can go");
    }
}
