/*
 * Tests the dogs around the missions: pacing, random idles, barking, and the dog and camera that
 * take over when a mission is won. The Dog helper gives a dog its clips and an audio source, and
 * each test adds the one behaviour it studies. Much of the checking is about timing, so frames are
 * stepped at 60 per second and the expected moments are worked out from that.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class DogsTests
{
    /// <summary>
    /// The order matters: the behaviour's rand is used as an index into this list to find the clip
    /// it chose.
    /// </summary>
    static readonly string[] Idles = { "idle1", "Traping", "Eating01", "Fight Idle" };

    static GameObject Dog(Scene s, Vector3 at)
    {
        var dog = s.Create("Dog", at);
        dog.Add<ClipAnimation>(a => { foreach (var c in Idles) a.AddClip(c, 2f); a.AddClip("Idled").AddClip("walk").AddClip("Barking"); });
        dog.Add<AudioSource>();
        return dog;
    }

    [Fact]
    public void Paces_back_and_forth_between_its_two_points()
    {
        DogMoveAround walk = null!;
        var f = new Fixture(s =>
        {
            var a = s.Create("target1", new Vector3(0, 0, 0));
            var b = s.Create("target2", new Vector3(0, 0, 10));
            walk = Dog(s, new Vector3(0, 0, 0.5f)).Add<DogMoveAround>(d => { d.target1 = a.Transform; d.target2 = b.Transform; });
        });
        f.Frames(1);
        Assert.Equal(2f, walk!.number);                 // already at the first point: off to the second
        float far = 0f;
        // Six seconds is enough to reach the far end and turn, and the largest Z seen records
        // where that happened.
        for (int i = 0; i < 60 * 6; i++) { f.Frames(1); far = MathF.Max(far, walk.Transform.Position.Z); }
        // The dog turns about one unit short of the point at Z = 10, and number goes back to 1,
        // the first point.
        Assert.InRange(far, 9f, 9.2f);
        Assert.Equal(1f, walk.number);
        f.Seconds(3f);
        Assert.True(walk.Transform.Position.Z < 5f);
    }

    [Fact]
    public void Changes_idle_clip_every_three_seconds_with_a_one_second_fade()
    {
        DogAnimations idle = null!;
        var f = new Fixture(s => idle = Dog(s, Vector3.Zero).Add<DogAnimations>());
        var anim = idle!.GetComponent<ClipAnimation>();
        for (int round = 0; round < 4; round++)
        {
            // The first choice falls at 0.1 s, so 0.6 s is halfway through the one-second fade.
            // Steps of 3 s then land on the same spot in each later period.
            f.Seconds(round == 0 ? 0.6f : 3f);          // half a second into the fade
            var clip = anim![Idles[idle.rand]];
            Assert.True(clip!.Enabled);
            // Full weight means the same idle was picked again and nothing faded, so there is no
            // halfway value to check.
            if (clip.Weight < 1f) Assert.InRange(clip.Weight, 0.4f, 0.6f);
            Assert.InRange(idle.rand, 0, 3);
        }
    }

    [Fact]
    public void Every_new_idle_starts_its_fade_at_a_tenth_of_a_second_and_each_three_seconds_after()
    {
        DogAnimations idle = null!;
        var f = new Fixture(s => idle = Dog(s, Vector3.Zero).Add<DogAnimations>());
        var anim = idle.GetComponent<ClipAnimation>()!;
        var weight = new float[Idles.Length];
        var rising = new bool[Idles.Length];
        var starts = new List<int>();
        for (int frame = 1; frame <= 20 * 60; frame++)
        {
            f.Frames(1);
            for (int i = 0; i < Idles.Length; i++)
            {
                var clip = anim[Idles[i]]!;
                float w = clip.Enabled ? clip.Weight : 0f;
                bool up = w > weight[i];
                // Only the frame where a weight turns from not rising to rising counts, so one
                // fade gives one entry, not one per frame.
                if (up && !rising[i]) starts.Add(frame);   // a fade in begins: the idle was just chosen
                weight[i] = w;
                rising[i] = up;
            }
        }
        // A picked idle that is already playing fades nothing, so a few changes may pass unseen; the rest keep time.
        Assert.True(starts.Count >= 4, $"{starts.Count} fades in 20 s");
        foreach (int frame in starts)
        {
            // Example: a fade seen at frame 187 is at 3.117 s, less 0.1 gives 3.017, and the
            // remainder is 0.017, in time. The second bound below accepts a frame that falls just
            // before the period ends, where the remainder is close to 3.
            float since = (frame / 60f - 0.1f) % 3f;
            Assert.True(since < 0.05f || since > 2.98f, $"a fade began {since:0.00} s into a 3 s period (frame {frame})");
        }
    }

    [Fact]
    public void Barks_every_five_seconds_with_only_the_first_two_barks()
    {
        var audio = new RecordingAudio();
        var f = new Fixture(s => Dog(s, Vector3.Zero).Add<DogBarkingSound>(b =>
            b.barking = new[] { new AudioClip("bark0", 0.5f), new AudioClip("bark1", 0.5f), new AudioClip("bark2", 0.5f) }));
        f.World.Audio.Output = audio;
        f.Seconds(11.5f);
        Assert.Equal(3, audio.Played.Count);
        // About twenty more barks, enough for both allowed clips to turn up and for the third to
        // show itself if it could be picked.
        f.Seconds(100f);
        Assert.DoesNotContain("bark2", audio.Played);
        Assert.Contains("bark0", audio.Played);
        Assert.Contains("bark1", audio.Played);
    }

    [Fact]
    public void The_game_over_dog_finds_the_follow_point_late_lets_it_go_and_idles()
    {
        GameOverDogMovemet dog = null!;
        GameObject wolf = null!, point = null!;
        var f = new Fixture(s =>
        {
            wolf = s.Create("Player", Vector3.Zero);
            point = s.Create("followPoint", wolf);
            point.Tag = "followPoint";
            point.Transform.LocalPosition = new Vector3(0, 0, 2);
            // The point is the wolf's child, so it is inactive too and cannot be found until the
            // wolf is shown; the dog must keep looking, not search once.
            wolf.SetActive(false);                      // hidden while the level opens
            dog = Dog(s, new Vector3(5, 0, 0)).Add<GameOverDogMovemet>();
        });
        f.Seconds(2f);
        Assert.Null(dog!.target);
        wolf!.SetActive(true);
        f.Seconds(1.1f);
        Assert.Same(point, dog.target);

        wolf.Transform.Position = new Vector3(10, 0, 0);
        GuiController.missionComplete = true;
        f.Frames(1);
        Assert.Null(point!.Transform.Parent);
        // Moving the wolf again proves the release: the point keeps its world place at 10 + 0 and
        // Z = 2 rather than following to 30.
        wolf.Transform.Position = new Vector3(30, 0, 0);
        Assert.Equal(new Vector3(10, 0, 2), point.Transform.Position);

        var anim = dog.GetComponent<ClipAnimation>();
        anim!.Play("Barking");
        // The dog leaves its current clip alone at half a second after the win. By 1.1 s
        // waitToMove is set, and from then on a different clip is replaced by the idle on the next
        // frame.
        f.Seconds(0.5f);
        Assert.False(dog.waitToMove);
        Assert.True(anim.IsPlaying("Barking"));
        f.Seconds(0.6f);
        Assert.True(dog.waitToMove);
        anim.Play("Barking");
        f.Frames(1);
        Assert.True(anim.IsPlaying("Idled"));
    }

    [Fact]
    public void The_after_mission_walk_walks_between_its_points()
    {
        GameOverDogMovemet dog = null!;
        var f = new Fixture(s =>
        {
            var a = s.Create("a", new Vector3(0, 0, 10));
            var b = s.Create("b", new Vector3(0, 0, -10));
            dog = Dog(s, Vector3.Zero).Add<GameOverDogMovemet>(d => { d.target1 = a.Transform; d.target2 = b.Transform; });
        });
        f.Frames(1);
        // The walk method is called by hand once per frame. Sixty calls cover about 2 units
        // towards target1, so the speed is 2 units per second.
        for (int i = 0; i < 60; i++) { dog!.DogMoveAfterGameOver(); f.Frames(1); }
        Assert.InRange(dog!.Transform.Position.Z, 1.9f, 2.1f);
        Assert.True(dog.GetComponent<ClipAnimation>()!.IsPlaying("walk"));
    }

    [Fact]
    public void The_follow_camera_stays_where_it_is_once_the_mission_is_won()
    {
        GameObject wolf = null!, cam = null!;
        CameraDogIdle hold = null!;
        var f = new Fixture(s =>
        {
            wolf = s.Create("Player", Vector3.Zero);
            cam = s.Create("DogCamera", wolf);
            cam.Transform.LocalPosition = new Vector3(0, 2.6f, -6);
            // Hidden at first, so the rig has to cope with a camera that it can only find later.
            wolf.SetActive(false);
            hold = s.Create("Rig").Add<CameraDogIdle>();
        });
        f.Frames(2);
        wolf!.SetActive(true);
        wolf.Transform.Position = new Vector3(4, 0, 0);
        f.Frames(2);
        Assert.Same(wolf.Transform, cam!.Transform.Parent);

        GuiController.missionComplete = true;
        f.Frames(1);
        wolf.Transform.Position = new Vector3(40, 0, 0);
        f.Frames(1);
        Assert.Null(cam.Transform.Parent);
        // The wolf's last place before the win, (4, 0, 0), plus the camera's local offset.
        Assert.Equal(new Vector3(4, 2.6f, -6), cam.Transform.Position);
    }
}
