using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game.Tests.Rescue;

/// <summary>
/// The town checkpoint in small: the wolf (with the clips the town plays on it, and no joystick drive, so it stands
/// where a test puts it), a sniff zone, the hidden enemy with its escape route and destination, and the countdown.
/// Physics steps are stepped one frame each (<see cref="Steps"/>) so tests can count them.
/// </summary>
public sealed class TownFixture
{
    public static readonly AudioClip Alert = new("alert", 1f), Found = new("found", 1f), Hurry = new("hurry", 1f), Scream = new("scream", 1f);
    public static readonly Vector3 ZoneAt = new(0, 0, 0), EnemyAt = new(10, 0, 10), DestinationAt = new(10, 0, 40);
    public static readonly Vector3 Away = new(-40, 0, -40);

    public readonly WolfFixture W;
    public GameObject Zone = null!, Enemy = null!, Destination = null!;
    public SniffingDetection Sniffing = null!;
    public CollisionDetection Catch = null!;
    public UiText Countdown = null!;

    /// <param name="withEnemy">place the enemy (with its patrol) at all</param>
    /// <param name="zoneSources">how many audio sources the sniff zone has</param>
    public TownFixture(bool withEnemy = true, int zoneSources = 2, Action<Scene, TownFixture>? more = null)
    {
        W = new WolfFixture((s, w) =>
        {
            w.Stick.Target = null;
            w.Wolf.Transform.Position = Away;
            w.Anim.AddClip("Barking").AddClip("Smell", 2f).AddClip("idle1", 2f).AddClip("Eating01", 2f).AddClip("Attack2", 0.8f, WrapMode.Once);

            Zone = s.Create("SniffZone", ZoneAt);
            Zone.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(4, 3, 4); });
            var clips = new[] { Found, Hurry, Alert };
            for (int i = 0; i < zoneSources; i++)
            {
                var clip = clips[Math.Max(0, clips.Length - zoneSources + i)];
                Zone.Add<AudioSource>(a => { a.Clip = clip; a.PlayOnAwake = true; a.Enabled = false; });
            }
            Sniffing = Zone.Add<SniffingDetection>();

            if (withEnemy)
            {
                Destination = s.Create("Destination", DestinationAt);
                Destination.Tag = "Destination";
                Destination.Add<BoxCollider>(b => b.Size = new Vector3(4, 3, 4));

                Enemy = s.Create("Model_Badguy", EnemyAt);
                Enemy.Tag = "Enemy";
                Enemy.Add<NavAgent>(a => a.Speed = 5f);
                Enemy.Add<ClipAnimation>(a => a.AddClip("walk").AddClip("idle1"));
                Enemy.Add<Animator>().SetBool("IDleTyping", true);
                Enemy.Add<AudioSource>();
                Enemy.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 1.5f; c.Center = new Vector3(0, 1, 0); });
                var route = new[] { s.Create("route0", new Vector3(10, 0, 25)), s.Create("route1", DestinationAt) };
                Enemy.Add<EnemyAI>(e => { e.target = route; e.Enabled = false; });
                Catch = Enemy.Add<CollisionDetection>(c => c.enemyDeathSound = Scream);
            }

            var timer = s.Create("Countdown");
            timer.Add<AudioSource>();
            Countdown = timer.Add<UiText>(t => t.Text = "--");
            timer.Add<BombDisposeTimer>(b => { b.countdownTotalText = Countdown; b.sound = new AudioClip("tick", 0.2f); });
            more?.Invoke(s, this);
        }, withAnimation: false);
        BombDisposeTimer.activationTime = 100f;   // the town's budget, as the level start-up would set it
    }

    public World World => W.World;
    public GameObject Wolf => W.Wolf;
    public ClipAnimation WolfClips => W.Anim;
    public EnemyAI Patrol => Enemy.GetComponent<EnemyAI>()!;

    /// <summary>Progress one physics step of sniffing adds.</summary>
    public static float StepProgress => Sniff.Progress(GameTime.FixedStep);

    /// <summary>Frames of exactly one physics step each.</summary>
    public void Steps(int n) { for (int i = 0; i < n; i++) World.Step(GameTime.FixedStep); }
    public void StepSeconds(float s) => Steps((int)MathF.Round(s / GameTime.FixedStep));

    public void WolfAt(Vector3 p) => Wolf.Transform.Position = p;

    /// <summary>A progress just below <paramref name="threshold"/> that one more step takes to exactly the threshold.</summary>
    public static float OneStepShortOf(float threshold)
    {
        float p = StepProgress, c = threshold - p;
        while (c + p > threshold) c = MathF.BitDecrement(c);
        while (c + p < threshold) c = MathF.BitIncrement(c);
        if (c + p != threshold) throw new InvalidOperationException($"no float reaches {threshold} in one step");
        return c;
    }
}
