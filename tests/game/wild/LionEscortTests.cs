/*
 * Checks the lion escort mission from meeting to win. The lionfollow component starts a
 * conversation when the wolf enters the lion's trigger, takes the controls away, and raises the
 * static isFollow when the last line ends. From then on lionFollowWolf idles, walks or runs after
 * the wolf, but near the elephant it heads there instead and completes the mission on arrival.
 * Build makes the whole scene and Meet brings the wolf into the trigger. Tests of movement alone
 * disable the wolf's CharacterController so that no conversation starts, and one sets isFollow by
 * hand.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

/// <summary>
/// The tests read lionfollow.isFollow, lionfollow.alreadyFollow and GuiController.missionComplete,
/// which are static, and expect them to start out false; the shared collection keeps them from
/// running in parallel.
/// </summary>
[Collection("statics")]
public class LionEscortTests
{
    static readonly AudioClip RoarSound = new("roar", 2f);

    sealed class Escort
    {
        public WolfFixture F = null!;
        public GameObject Lion = null!, Elephant1 = null!, Elephant = null!, Cam = null!, Panel = null!, Control = null!, Jump = null!;
        public GameObject[] Lines = null!;
        public lionfollow Meeting = null!;
        public lionFollowWolf Follow = null!;
        public ClipAnimation LionAnim => Lion.GetComponent<ClipAnimation>()!;
        public Vector3 Wolf { get => F.Wolf.Transform.Position; set => F.Wolf.Transform.Position = value; }
        public float LionToWolf => Vector3.Distance(Lion.Transform.Position, Wolf);
    }

    /// <summary>
    /// The wolf at the origin, the lion facing south at <paramref name="lionAt"/> with a meeting volume 2 across, and
    /// the elephants far to the east unless the test puts ELEPHANT1 elsewhere.
    /// </summary>
    static Escort Build(Vector3 lionAt, Vector3? elephantAt = null, bool wolfShown = true)
    {
        var e = new Escort();
        e.F = new WolfFixture((s, w) =>
        {
            w.Stick.Target = null;
            if (!wolfShown) w.Wolf.SetActive(false);
            e.Control = w.Stick.GameObject;
            e.Jump = s.Create("jump");
            e.Panel = s.Create("ConPanel", active: false);
            e.Lines = new GameObject[4];
            for (int i = 0; i < 4; i++) e.Lines[i] = s.Create("ConDialog" + i, e.Panel);
            e.Cam = s.Create("cam", new Vector3(0, 5, -10), active: false);
            // The default of 80 to the east keeps the elephants out of play, since within fifteen
            // the lion would leave the wolf and head for them.
            e.Elephant1 = Elephant(s, "ELEPHANT1", elephantAt ?? new Vector3(80, 0, 0));
            e.Elephant = Elephant(s, "ELEPHANT", (elephantAt ?? new Vector3(80, 0, 0)) + new Vector3(5, 0, 0));

            e.Lion = s.Create("Lion", lionAt);
            e.Lion.Tag = "Lion";
            e.Lion.Transform.Rotation = Rotation.Euler(0, 180, 0);
            e.Lion.Add<ClipAnimation>(a => a.AddClip("roar", 2f, WrapMode.Once).AddClip("walk", 1.2f).AddClip("Run", 0.6f).AddClip("Idled", 2f));
            e.Lion.Add<AudioSource>();
            e.Lion.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 1f; c.Center = new Vector3(0, 0.6f, 0); });
            e.Meeting = e.Lion.Add<lionfollow>(m =>
            {
                m.Lion = e.Lion; m.control = e.Control; m.jumpBtn = e.Jump; m.ConPanel = e.Panel; m.ConDialog = e.Lines;
            });
            e.Follow = e.Lion.Add<lionFollowWolf>(f =>
            {
                f.Player = w.Wolf; f.elephant1 = e.Elephant1; f.elephant = e.Elephant; f.cam = e.Cam; f.audio = RoarSound;
            });
        }, withAnimation: false);
        return e;
    }

    static GameObject Elephant(Scene s, string name, Vector3 at)
    {
        var go = s.Create(name, at);
        go.Add<ClipAnimation>(a => a.AddClip("TuskComboAttack", 1.5f).AddClip("idleEat", 2f).AddClip("walk", 1.5f));
        // The sound loops from the start, so finding it silent after the win shows that something
        // stopped it.
        go.Add<AudioSource>(a => { a.Clip = new AudioClip("elephant", 2f); a.Loop = true; a.PlayOnAwake = true; });
        return go;
    }

    static void Meet(Escort e)
    {
        // The wolf's centre stops 1.1 from the lion, just outside the trigger's radius of 1, so
        // the width of its controller makes the contact. With that controller disabled there is no
        // meeting.
        e.Wolf = e.Lion.Transform.Position + new Vector3(0, 0, -1.1f);
        e.F.Frames(2);
    }

    [Fact]
    public void Meeting_the_lion_takes_the_controls_for_four_lines_of_two_seconds_then_the_lion_follows()
    {
        var e = Build(new Vector3(0, 0, 30));
        e.F.Seconds(1f);
        // Running beforehand makes the later check for Idled show that the meeting itself stopped
        // the wolf.
        e.F.Anim.Play("Run");
        Assert.False(e.Panel.ActiveSelf);

        Meet(e);
        Assert.True(e.Panel.ActiveSelf);
        Assert.False(e.Control.ActiveSelf);
        Assert.False(e.Jump.ActiveSelf);
        Assert.True(e.F.Anim.IsPlaying("Idled"));
        Assert.True(lionfollow.alreadyFollow);
        Assert.False(e.Meeting.isTrigger);
        Assert.True(e.F.World.Log.Contains("col Player"));

        // Each pass expects exactly one line showing and the lion not yet following, then waits
        // out that line's two seconds. After the fourth, eight seconds in, the lion follows and
        // the controls are back.
        for (int line = 0; line < 4; line++)
        {
            for (int i = 0; i < 4; i++) Assert.Equal(i == line, e.Lines[i].ActiveSelf);
            Assert.False(lionfollow.isFollow);
            e.F.Seconds(2f);
        }
        Assert.True(lionfollow.isFollow);
        Assert.False(e.Panel.ActiveSelf);
        Assert.True(e.Control.ActiveSelf);
        Assert.True(e.Jump.ActiveSelf);
        // The end of the conversation also moves the tags on: the lion loses its own and ELEPHANT1
        // becomes an Enemy.
        Assert.Equal("Untagged", e.Lion.Tag);
        Assert.Equal("Enemy", e.Elephant1.Tag);
    }

    [Fact]
    public void A_meeting_started_while_the_wolf_was_hidden_at_the_start_still_holds_the_wolf()
    {
        var e = Build(new Vector3(0, 0, 30), wolfShown: false);
        e.F.Seconds(0.5f);
        // A hidden wolf is not found at the start, so Player must be filled in later, by the time
        // of the meeting, for the wolf to be stopped.
        Assert.Null(e.Meeting.Player);
        e.F.Wolf.SetActive(true);
        e.F.Anim.Play("Run");
        Meet(e);
        Assert.Same(e.F.Wolf, e.Meeting.Player);
        Assert.True(e.F.Anim.IsPlaying("Idled"));
        Assert.True(e.Panel.ActiveSelf);
    }

    [Fact]
    public void A_second_entry_and_bodies_that_are_not_the_wolf_start_nothing()
    {
        var e = Build(new Vector3(0, 0, 30));
        // Standing 1 from the lion with a radius of 0.4, the boar does overlap the trigger. The
        // log line proves that the entry was noticed and turned down, not missed.
        var stranger = e.F.World.Scene!.Create("Boar", new Vector3(0, 0, 29f));
        stranger.Tag = "Enemy";
        stranger.Add<CharacterController>(c => { c.Radius = 0.4f; c.Height = 1f; c.Center = new Vector3(0, 0.5f, 0); });
        e.F.Seconds(1f);
        Assert.True(e.F.World.Log.Contains("col Enemy"));
        Assert.False(e.Panel.ActiveSelf);
        Assert.False(lionfollow.alreadyFollow);
        stranger.SetActive(false);

        Meet(e);
        // Just past the four lines of two seconds, so the conversation is over.
        e.F.Seconds(8.2f);
        Assert.True(lionfollow.isFollow);
        // The wolf has to leave the trigger for the next contact to count as a new entry. The lion
        // is following by now and has moved, which is why Meet works from its current position.
        e.Wolf = new Vector3(0, 0, 10);
        e.F.Frames(3);
        Meet(e);
        e.F.Seconds(1f);
        Assert.False(e.Panel.ActiveSelf);
        Assert.True(e.Control.ActiveSelf);
    }

    [Theory]
    // where the wolf stands before the conversation has ended: the lion never leaves its place
    [InlineData(2f, "Idled")]
    [InlineData(6f, "roar")]
    [InlineData(25f, "roar")]
    public void Before_the_conversation_ends_the_lion_only_turns_to_the_wolf(float wolfAway, string clip)
    {
        var e = Build(new Vector3(0, 0, 0));
        // With the controller off, the wolf can stand at any distance without setting off the
        // conversation.
        e.F.Wolf.GetComponent<CharacterController>()!.Enabled = false;   // standing off the meeting volume
        e.Wolf = new Vector3(wolfAway, 0, 0);
        e.F.Seconds(1.5f);
        Assert.Equal(0f, e.Lion.Transform.Position.X);
        Assert.Equal(0f, e.Lion.Transform.Position.Z);
        Assert.True(e.LionAnim.IsPlaying(clip));
        float heading = e.Lion.Transform.EulerAngles.Y;
        // South is 180 and east is 90. At 2 and 6 away the lion has turned to the wolf within 1.5
        // seconds; at 25 it roars but keeps its heading.
        if (wolfAway < 10f) Assert.InRange(heading, 80f, 100f);   // turned from south to face the wolf in the east
        else Assert.Equal(180f, heading, 1f);
    }

    [Theory]
    // the lion's distance to the following wolf: within 3 it idles where it is; beyond, it walks; from 10, it runs
    [InlineData(3f, "Idled", 0f)]
    [InlineData(5f, "walk", 3f)]
    [InlineData(15f, "Run", 10f)]
    public void Following_the_lion_idles_within_three_walks_beyond_and_runs_from_ten(float away, string clip, float speed)
    {
        var e = Build(new Vector3(0, 0, 0));
        e.Lion.Transform.Rotation = Rotation.Euler(0, 90, 0);   // already facing the wolf in the east
        e.F.Wolf.GetComponent<CharacterController>()!.Enabled = false;
        e.Wolf = new Vector3(away, 0, 0);
        // This frame lets the components start while isFollow is still down, so the lion has not
        // moved when the measured frame begins.
        e.F.Frames(1);
        lionfollow.isFollow = true;
        e.F.Frames(1);
        Assert.True(e.LionAnim.IsPlaying(clip));
        // One frame at 60 a second: walking covers 3 / 60 = 0.05 and running 10 / 60 = 0.1667.
        Assert.Equal(speed / 60f, e.Lion.Transform.Position.X, 4);
        // The distance still equals the starting gap after the lion has stepped, so it is measured
        // before the move; measured afterwards, 5 would read 4.95.
        Assert.Equal(away, e.Follow.distance, 4);
    }

    [Theory]
    [InlineData(2f)]     // the wolf beside the lion
    [InlineData(40f)]    // the wolf far behind
    public void The_mission_is_won_in_the_first_frame_the_lion_is_nearer_than_ten_to_the_elephant(float wolfAway)
    {
        // The first frame measures 10.03, which is not yet a win, and the lion's step in that
        // frame must cover more than 0.03 for the second to measure under 10.
        var e = Build(new Vector3(0, 0, 0), elephantAt: new Vector3(10.03f, 0, 0));
        e.Lion.Transform.Rotation = Rotation.Euler(0, 90, 0);
        e.F.Wolf.GetComponent<CharacterController>()!.Enabled = false;
        e.Wolf = new Vector3(-wolfAway, 0, 0.5f);
        e.F.Frames(1);
        Assert.True(e.Follow.dist >= 10f);
        Assert.False(GuiController.missionComplete);
        // The camera is already on because the lion started within fifteen of the elephant.
        Assert.True(e.Cam.ActiveSelf);

        e.F.Frames(1);
        Assert.True(e.Follow.dist < 10f);
        Assert.True(GuiController.missionComplete);
        Assert.False(e.Follow.isLionReached);
        Assert.True(e.LionAnim.IsPlaying("roar"));
        Assert.Contains("roar", e.F.Audio.Played);
        Assert.False(e.Cam.ActiveSelf);
        foreach (var elephant in new[] { e.Elephant, e.Elephant1 })
        {
            Assert.True(elephant.GetComponent<ClipAnimation>()!.IsPlaying("idleEat"));
            Assert.False(elephant.GetComponent<AudioSource>()!.IsPlaying);
        }

        // the roar is once; the camera comes back while the lion stays by the elephant
        e.F.Seconds(1f);
        Assert.Single(e.F.Audio.Played, n => n == "roar");
        Assert.True(e.Cam.ActiveSelf);
    }

    [Fact]
    public void A_lion_placed_within_fifteen_of_the_elephant_heads_for_it_from_the_first_frame()
    {
        var e = Build(new Vector3(0, 0, 0), elephantAt: new Vector3(0, 0, 14f));
        e.F.Wolf.GetComponent<CharacterController>()!.Enabled = false;
        // The wolf is within reach and isFollow is down, yet neither keeps the lion from setting
        // off for the elephant.
        e.Wolf = new Vector3(4f, 0, 0);   // near, and the conversation not yet held
        e.F.Frames(1);
        // This flag reads false although the lion is already walking to the elephant, so it cannot
        // be used to tell whether it is on its way.
        Assert.False(e.Follow.isMoveToElephant);
        Assert.True(e.Cam.ActiveSelf);
        Assert.True(e.LionAnim.IsPlaying("walk"));
        e.F.Seconds(1f);
        // From 14 away, this allows between 0.9 and 2.1 covered in the second, slower than the 3
        // of walking after the wolf.
        Assert.InRange(e.Follow.dist, 11.9f, 13.1f);
        Assert.False(GuiController.missionComplete);
    }
}
