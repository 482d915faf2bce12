/*
 * Checks what AttackRabbit does to the wolf's prey, from the first touch to the mission won, by
 * stepping a small scene and asserting close to the step where something changes. Build makes the
 * scene, adds the component to the wolf, sets the stored level and the static play flag, and runs
 * one frame; tests then bring about contact by setting positions. Contact steps add up in the
 * component's counter, and the 61st starts two seconds of eating. EatAll does this for the whole
 * list of rabbits, as the drop-off requires, and the win is read from GuiController.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Wild;

/// <summary>
/// Classes in one xunit collection do not run in parallel. GuiController's flags are static, so a
/// class running beside this one could change findkutta or missionComplete in the middle of a test.
/// </summary>
[Collection("statics")]
public class AttackRabbitTests
{
    sealed class Hunt
    {
        public WolfFixture F = null!;
        public AttackRabbit Kills = null!;
        public GameObject CamFront = null!, Carried = null!, Cube = null!, Alpha = null!;
        public GameObject[] Dead = null!;
        public readonly List<EnemyAI> Rabbits = new();

        /// <summary>Puts the prey on the wolf, held there, as a wolf standing on its catch.</summary>
        public void Touch(GameObject prey) => prey.Transform.Position = F.Wolf.Transform.Position + new Vector3(0, 0, 0.5f);
        public void Away(GameObject prey) => prey.Transform.Position = new Vector3(60, 0, 60);
        /// <summary>
        /// Step counts turn into seconds at 50 to the second: 100 steps are 2 s and 150 are 3 s.
        /// </summary>
        public void Steps(int n) => F.World.Run(n, 0.02f);   // one physics step a frame
    }

    /// <summary>The wolf at the origin, rabbits patrolling to the east, the drop-off zone hidden to the west.</summary>
    static Hunt Build(int level = 1, int rabbits = 2, Action<Scene, Hunt>? more = null)
    {
        var h = new Hunt();
        h.F = new WolfFixture((scene, w) =>
        {
            w.Stick.Target = null;
            w.Anim.AddClip("Hit Up", 0.5f, WrapMode.Once).AddClip("Eating");
            h.CamFront = scene.Create("camFront", w.Wolf, active: false);
            h.Carried = scene.Create("rabit", w.Wolf, active: false);
            h.Cube = scene.Create("Cube", new Vector3(-20, 0, 0), active: false);
            // The drop-off has the same tag the badger gets in a later test, so the tag alone
            // cannot tell a place to deliver from an animal to bite.
            h.Cube.Tag = "Enemy";
            h.Cube.Add<BoxCollider>(b => { b.Size = new Vector3(4, 3, 4); b.IsTrigger = true; });
            h.Dead = new[] { scene.Create("deadRabbit0", h.Cube), scene.Create("deadRabbit1", h.Cube) };
            h.Alpha = scene.Create("Alpha", new Vector3(-25, 0, 0));
            h.Alpha.Add<ClipAnimation>(a => a.AddClip("Idled").AddClip("start & End Eating"));
            for (int i = 0; i < rabbits; i++)
            {
                var at = new Vector3(20 + 10 * i, 0, 0);
                var ai = Animals.Patrol(scene, "Rabbit", at, new[] { at + new Vector3(0, 0, 5), at + new Vector3(0, 0, -5) });
                ai.GameObject.Add<SphereCollider>(s => { s.Radius = 0.8f; s.IsTrigger = true; });
                ai.GameObject.Add<AudioSource>(a => { a.Enabled = false; a.PlayOnAwake = true; a.Clip = new AudioClip("squeak", 0.5f); });
                h.Rabbits.Add(ai);
            }
            // Extra animals enter the scene before AttackRabbit is added, so they are there the
            // first time the component runs.
            more?.Invoke(scene, h);
            h.Kills = w.Wolf.Add<AttackRabbit>(k => { k.camFront = h.CamFront; k.rabit = h.Carried; k.cube = h.Cube; k.deadRabbit = h.Dead; });
        });
        h.F.World.Settings.SetInt(StoredKeys.SelectLevel, level);
        GuiController.findkutta = true;
        h.F.Frames(1);
        return h;
    }

    static ClipAnimation Clips(GameObject o) => o.GetComponent<ClipAnimation>()!;

    /// <summary>Stands on each rabbit until it is eaten, then waits for the eating's last routines to end.</summary>
    static void EatAll(Hunt h)
    {
        foreach (var r in h.Rabbits)
        {
            h.Touch(r.GameObject);
            // A rabbit takes about 161 steps, 61 of contact and 100 for the two seconds after. The
            // cap of 600 turns one that is never eaten into a failed assertion instead of an
            // endless loop.
            for (int i = 0; i < 600 && r.GameObject.ActiveSelf; i++) h.Steps(1);
            Assert.False(r.GameObject.ActiveSelf);
            h.Steps(105);
        }
    }

    [Fact]
    public void A_touched_rabbit_dies_and_is_eaten_while_the_wolf_stays_on_it()
    {
        var h = Build();
        var rabbit = h.Rabbits[0];
        h.Touch(rabbit.GameObject);
        h.Steps(1);

        Assert.True(Clips(rabbit.GameObject).IsPlaying("death"));
        Assert.False(rabbit.Enabled);
        Assert.False(rabbit.agent.Enabled);
        Assert.True(rabbit.GetComponent<AudioSource>()!.IsPlaying);
        Assert.True(h.F.Anim.IsPlaying("Eating"));
        Assert.True(h.CamFront.ActiveSelf);

        // One step has already run, so the checks fall after steps 158 and 163, on either side of
        // the expected end at 61 + 100 = 161.
        h.Steps(60 + 97);                         // the 61st contact step starts the eating's last two seconds
        Assert.True(rabbit.GameObject.ActiveSelf);
        Assert.False(h.Carried.ActiveSelf);
        h.Steps(5);
        Assert.False(rabbit.GameObject.ActiveSelf);
        Assert.True(h.Carried.ActiveSelf);
        Assert.False(h.CamFront.ActiveSelf);
        Assert.Equal(0f, h.Kills.counter);
    }

    [Theory]
    // where the wolf (facing east) touched it: at its side, behind it, before it
    [InlineData(0f, -0.8f)]
    [InlineData(-0.7f, 0f)]
    [InlineData(1.1f, 0f)]
    public void A_rabbit_being_eaten_lies_before_the_jaws_wherever_it_was_touched(float x, float z)
    {
        var h = Build(rabbits: 1);
        h.F.Wolf.Transform.Rotation = Rotation.Euler(0, 90, 0);   // facing east
        var rabbit = h.Rabbits[0].GameObject;
        rabbit.Transform.Position = h.F.Wolf.Transform.Position + new Vector3(x, 0, z);
        h.Steps(3);
        Assert.True(h.CamFront.ActiveSelf);
        // Facing east, one unit ahead of the wolf is +X, so the three different touches must all
        // end at the same offset.
        Assert.Equal(new Vector3(1f, 0f, 0f), rabbit.Transform.Position - h.F.Wolf.Transform.Position, new Vec3Tolerance(0.05f));
        h.Steps(30);
        Assert.Equal(new Vector3(1f, 0f, 0f), rabbit.Transform.Position - h.F.Wolf.Transform.Position, new Vec3Tolerance(0.05f));
    }

    [Fact]
    public void A_rabbit_killed_during_its_pause_stays_dead()
    {
        var h = Build(rabbits: 1);
        var rabbit = h.Rabbits[0];
        for (int i = 0; i < 200 && !rabbit.isStop; i++) h.Steps(1);
        Assert.True(rabbit.isStop);
        h.Touch(rabbit.GameObject);
        h.Steps(2);
        // Leaving after two contact steps keeps the meal from finishing, so the body stays in the
        // scene. The pause it was killed in runs out meanwhile, and its end must not set the
        // rabbit running again.
        h.F.Wolf.Transform.Position = new Vector3(0, 0, -30);
        h.Steps(200);                              // longer than the pause
        Assert.True(Clips(rabbit.GameObject).IsPlaying("death"));
        Assert.False(Clips(rabbit.GameObject).IsPlaying("run"));
    }

    [Theory]
    // level, whether the drop-off shows, whether the alpha eats with the family
    [InlineData(1, true, true)]
    [InlineData(7, true, false)]
    [InlineData(3, false, false)]
    public void Once_every_rabbit_is_eaten_the_drop_off_shows_and_walking_in_wins(int level, bool dropOff, bool alphaEats)
    {
        var h = Build(level);
        EatAll(h);
        h.Steps(1);
        Assert.Equal(dropOff, h.Cube.ActiveSelf);
        if (!dropOff) return;

        h.F.Wolf.Transform.Position = h.Cube.Transform.Position;
        h.Steps(1);
        Assert.False(h.Carried.ActiveSelf);
        Assert.All(h.Dead, d => Assert.True(d.ActiveSelf));
        Assert.Equal(alphaEats, Clips(h.Alpha).IsPlaying("start & End Eating"));

        // With the step above this makes 148 steps, or 2.96 s, and the next five bring it to 3.06
        // s, so the win is pinned to about 3 s.
        h.Steps(147);
        Assert.False(GuiController.missionComplete);
        h.Steps(5);                                // 3 s after the drop-off
        Assert.True(GuiController.missionComplete);
        Assert.All(h.Dead, d => Assert.False(d.ActiveSelf));
    }

    [Fact]
    public void The_drop_off_is_refused_while_a_rabbit_lives()
    {
        var h = Build(rabbits: 2);
        h.Touch(h.Rabbits[0].GameObject);
        h.Steps(61 + 100 + 5);
        Assert.False(h.Rabbits[0].GameObject.ActiveSelf);
        Assert.False(h.Cube.ActiveSelf);

        // Showing the cube by hand gives the wolf a trigger to walk into, so the refusal must come
        // from the living rabbit and not from the cube being hidden. The 250 steps are 5 s, well
        // past the 3 s a win takes.
        h.Cube.SetActive(true);
        h.F.Wolf.Transform.Position = h.Cube.Transform.Position;
        h.Steps(250);
        Assert.False(GuiController.missionComplete);
        Assert.True(h.Carried.ActiveSelf);
        Assert.All(h.Dead, d => Assert.False(d.ActiveSelf));
    }

    [Fact]
    public void Contact_with_other_enemies_counts_towards_the_next_rabbits_eating()
    {
        GameObject badger = null!;
        var h = Build(rabbits: 1, more: (scene, hunt) =>
        {
            badger = scene.Create("Badger", new Vector3(0, 0, 30));
            badger.Tag = "Enemy";
            badger.Add<SphereCollider>(s => { s.Radius = 0.8f; s.IsTrigger = true; });
        });
        h.Touch(badger!);
        h.Steps(50);
        h.Away(badger);
        h.Steps(1);
        // The count outlives the contact: it is still 50 a step after the badger has gone.
        Assert.Equal(50f, h.Kills.counter);
        Assert.False(h.CamFront.ActiveSelf);

        h.Touch(h.Rabbits[0].GameObject);
        // The 50 carried over leave 11 contact steps to reach 61, then 100 steps follow, 111 in
        // all. The 114 run here would be too few for a fresh rabbit, which needs 161.
        h.Steps(11 + 103);
        Assert.False(h.Rabbits[0].GameObject.ActiveSelf);   // a fresh rabbit takes 61 contact steps and 2 s
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_stag_dies_only_to_a_jump_attack(bool jumping)
    {
        EnemyAI stag = null!;
        var h = Build(level: 3, rabbits: 0, more: (scene, hunt) =>
        {
            var refuge = scene.Create("Refuge", new Vector3(0, 0, 80));
            stag = Animals.Patrol(scene, "STAG", new Vector3(0, 0, 40), new[] { new Vector3(5, 0, 40) });
            stag.GameObject.Add<SphereCollider>(s => { s.Radius = 1.2f; s.IsTrigger = true; });
            stag.GameObject.Add<AudioSource>(a => { a.Enabled = false; a.PlayOnAwake = true; a.Clip = new AudioClip("bellow", 1f); });
            stag.GameObject.Add<destinationPoint>(d => { d.destination = refuge; d.speed = 5f; });
        });
        var flight = stag!.GetComponent<destinationPoint>();
        if (jumping) h.F.Anim.Play("Attack Jump");
        h.Touch(stag.GameObject);
        h.Steps(1);

        Assert.Contains("stop runing", h.F.World.Log.Lines);
        Assert.Equal(jumping, h.F.World.Log.Lines.Contains("wolf attack....."));
        Assert.Equal(jumping, Clips(stag.GameObject).IsPlaying("death"));
        Assert.Equal(!jumping, flight!.Enabled);
        Assert.Equal(jumping, h.F.Anim.IsPlaying("Eating"));
        if (!jumping) return;

        // One step has run, so this is step 146 (2.92 s) and the next check step 156 (3.12 s). The
        // win is checked at 196 (3.92 s) and 206 (4.12 s), on either side of 4 s.
        h.Steps(145);
        Assert.True(stag.GameObject.ActiveSelf);
        h.Steps(10);                               // 3 s: the stag is gone
        Assert.False(stag.GameObject.ActiveSelf);
        Assert.False(GuiController.missionComplete);
        h.Steps(40);
        Assert.False(GuiController.missionComplete);
        h.Steps(10);                               // a second later the hunt is won
        Assert.True(GuiController.missionComplete);
    }
}
