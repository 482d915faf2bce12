/*
 * Checks how the chase of a flushed-out enemy ends: caught by the wolf's second attack, or escaped
 * on reaching its destination. Flushed brings the town to the point where the enemy is running;
 * the tests then place the wolf by hand, since it does not follow by itself, and step the world.
 * Outcomes are read from GuiController's static flags and from what is switched off on the enemy.
 * Clearing a flag and stepping on shows that an ending does not happen twice.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Rescue;

[Collection("statics")]
public class CollisionDetectionTests
{
    /// <summary>The enemy flushed out and on its way; the wolf is far off.</summary>
    static TownFixture Flushed()
    {
        var t = new TownFixture();
        t.Steps(2);
        // 40 itself is not enough, but the next step in the zone passes it, which saves about nine
        // seconds of sniffing.
        t.Sniffing.counter = 40f;
        t.WolfAt(TownFixture.ZoneAt);
        t.Steps(1);
        t.WolfAt(TownFixture.Away);
        t.Steps(1);
        return t;
    }

    /// <summary>
    /// The enemy keeps moving, so this has to be called again before a step that needs the wolf in
    /// contact.
    /// </summary>
    static void CatchUp(TownFixture t) => t.WolfAt(t.Enemy.Transform.Position + new Vector3(1f, 0, 0));

    [Fact]
    public void Touching_the_enemy_without_the_second_attack_catches_nothing()
    {
        var t = Flushed();
        for (int i = 0; i < 50; i++) { CatchUp(t); t.Steps(1); }
        Assert.False(GuiController.missionComplete);
        Assert.False(t.Catch.death);
        Assert.True(t.Patrol.Enabled);
        // Contact during the leap must not count either; only the "Attack2" clip makes a catch.
        t.WolfClips.Play("Attack Jump");
        CatchUp(t);
        t.Steps(2);
        Assert.False(GuiController.missionComplete);
    }

    [Fact]
    public void The_second_attack_inside_the_enemys_volume_catches_it_once()
    {
        var t = Flushed();
        var audio = t.W.Audio;
        CatchUp(t);
        t.Steps(1);
        t.WolfClips.Play("Attack2");
        CatchUp(t);
        t.Steps(1);

        Assert.True(GuiController.missionComplete);
        Assert.True(t.Catch.death);
        var anim = t.Enemy.GetComponent<Animator>();
        // The other three poses must be cleared along with raising the fall, so that just one of
        // the four flags is left set.
        Assert.False(anim!.GetBool("IDleTyping"));
        Assert.False(anim.GetBool("BombFixing"));
        Assert.False(anim.GetBool("IDleRun"));
        Assert.True(anim.GetBool("IDleDie"));
        Assert.False(t.Patrol.Enabled);
        Assert.False(t.Enemy.GetComponent<NavAgent>()!.Enabled);
        Assert.False(t.Catch.Enabled);

        Assert.DoesNotContain("scream", audio.Played);
        // The scream comes about half a second after the catch: still silent after 0.46 s, and
        // played exactly once by 0.52 s.
        t.StepSeconds(0.46f);
        Assert.DoesNotContain("scream", audio.Played);
        t.StepSeconds(0.06f);
        Assert.Single(audio.Played, "scream");

        // Caught for good: nothing more comes of a second attack.
        GuiController.missionComplete = false;
        t.WolfClips.Play("Attack2");
        CatchUp(t);
        t.Steps(3);
        Assert.False(GuiController.missionComplete);
        // With patrol and agent both disabled, nothing may move the caught enemy during the next
        // second.
        var at = t.Enemy.Transform.Position;
        t.StepSeconds(1f);
        Assert.Equal(at, t.Enemy.Transform.Position);
    }

    [Fact]
    public void The_enemy_running_its_route_to_the_destination_escapes_once_even_with_the_wolf_on_its_heels()
    {
        var t = Flushed();
        GuiController.strGameOverReason = "";
        // The limit of 1800 steps makes an enemy that never arrives fail at the assertion below
        // instead of looping forever.
        for (int i = 0; i < 60 * 30 && !GuiController.gameOver; i++)
        {
            // The wolf stays 1.2 behind without playing an attack, so its closeness alone must
            // neither stop the escape nor turn it into a catch.
            t.WolfAt(t.Enemy.Transform.Position - t.Enemy.Transform.Forward * 1.2f);
            t.Steps(1);
        }
        Assert.True(GuiController.gameOver);
        Assert.Equal("Enemy escaped !", GuiController.strGameOverReason);
        Assert.True(t.World.Log.Contains("Enemy escaped"));
        // The enemy's collider is off after the escape, so it can't meet the destination again
        // while it stands there.
        Assert.False(t.Enemy.GetComponent<Collider>()!.Enabled);
        Assert.True(Vector3.Distance(t.Enemy.Transform.Position, TownFixture.DestinationAt) < 5f, $"{t.Enemy.Transform.Position}");

        // The flag is cleared by hand; if the escape fired again within two seconds, it would be
        // set once more and a second line logged.
        GuiController.gameOver = false;
        t.StepSeconds(2f);
        Assert.False(GuiController.gameOver);
        Assert.Single(t.World.Log.Lines, l => l == "Enemy escaped");
    }

    [Fact]
    public void A_hidden_enemy_never_meets_its_destination()
    {
        // Before the detection it has no body, so standing on its destination is no escape.
        var t = new TownFixture();
        t.Steps(2);
        t.Enemy.Transform.Position = TownFixture.DestinationAt;
        t.StepSeconds(1f);
        Assert.False(GuiController.gameOver);
    }

    [Fact]
    public void The_enemy_looks_busy_until_flushed_out_then_runs_and_falls_when_caught()
    {
        // EnemyRunFlag is added only in this test, which follows the animator's flags and the clip
        // player through work, run, pause and fall.
        var t = new TownFixture(more: (s, town) => town.Enemy.Add<EnemyRunFlag>());
        var anim = t.Enemy.GetComponent<Animator>()!;
        var clips = t.Enemy.GetComponent<ClipAnimation>()!;
        t.Steps(5);
        Assert.True(anim!.GetBool("IDleTyping"));
        Assert.False(anim.GetBool("IDleRun"));
        Assert.False(clips.Enabled);   // at work the animator shows
        t.Sniffing.counter = 40f;
        t.WolfAt(TownFixture.ZoneAt);
        t.Steps(10);
        Assert.False(anim.GetBool("IDleTyping"));
        Assert.True(anim.GetBool("IDleRun"));
        Assert.True(clips.Enabled);
        Assert.True(clips.IsPlaying("walk"));
        t.StepSeconds(4f);   // to his first waypoint, and the pause there
        Assert.True(clips.IsPlaying("idle1"));
        t.WolfClips.Play("Attack2");
        CatchUp(t);
        t.Steps(2);
        Assert.True(anim.GetBool("IDleDie"));
        Assert.False(anim.GetBool("IDleRun"));
        Assert.False(clips.Enabled);   // so the fall shows, not the walk
    }
}
