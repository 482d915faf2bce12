/*
 * Checks that a frame using many parts of the platform at once allocates no managed memory after
 * warming up. Busy keeps a coroutine, repeating and delayed calls, a tween, animation, sound,
 * logging and GUI going, and the scene adds a camera, a character, a joystick, a collider and a
 * moving agent. After the warm-up, allocated bytes are measured over windows of 120 frames, and
 * one window must come out at zero.
 */
using System.Collections;
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Core;

public class SteadyStateTests
{
    sealed class Busy : Behaviour
    {
        /// <summary>
        /// One wait object is reused on each pass. Creating it inside Loop would allocate and fail
        /// the test.
        /// </summary>
        static readonly WaitForSeconds Half = new(0.5f);
        public ClipAnimation Anim = null!;
        public AudioSource Sound = null!;
        public AudioClip Clip = null!;
        float angle;
        protected override void Start()
        {
            StartCoroutine(Loop());
            InvokeRepeating(nameof(Blink), 0.1f, 0.1f);
            Tweens.Move(GameObject, TweenAxis.Y, 2f, 1f).SetPingPong();
        }
        /// <summary>
        /// Alternates a one-frame wait with a timed one, so both kinds are resumed during the
        /// measurement.
        /// </summary>
        IEnumerator Loop() { while (true) { yield return null; yield return Half; } }
        void Blink() => Sound.PlayOneShot(Clip);
        int flashes;
        void Flash() => flashes++;
        protected override void Update()
        {
            Anim.CrossFade(Input.GetAxis("Vertical") > 0 ? "Run" : "Idle");
            angle += Time.DeltaTime;
            Invoke(nameof(Flash), 0.05f);   // a light that blinks by scheduling itself anew every frame
            // The test sets the level to Info, so this line is not logged. The text must not be
            // built either, as a new string each frame would count as allocation.
            Log.Debug($"angle {angle}");
        }
        protected override void OnGUI()
        {
            Gui.Label(new Rect(10, 10, 100, 30), "Score");
            Gui.RotateAroundPivot(angle, new Vector2(50, 50));
            Gui.DrawTexture(new Rect(0, 0, 100, 100), "needle");
            Gui.Button(new Rect(10, 50, 100, 30), "Play");
        }
    }

    [Fact]
    public void A_busy_frame_allocates_nothing_once_warm()
    {
        var f = new Fixture(s =>
        {
            s.Create("Main Camera", new Vector3(0, 2, -10)).Add<Camera>();
            var wolf = s.Create("wolf");
            wolf.Add<Model>(m => m.KindId = 1);
            var anim = wolf.Add<ClipAnimation>(a => a.AddClip("Idle", 1f).AddClip("Run", 0.7f));
            var src = wolf.Add<AudioSource>();
            wolf.Add<Busy>(b => { b.Anim = anim; b.Sound = src; b.Clip = new AudioClip("step", 0.2f); });
            var cc = s.Create("Player").Add<CharacterController>();
            s.Create("Joystick").Add<OnScreenJoystick>(j => j.Target = cc);
            s.Create("Play").Add<UiButton>(b => b.OnClick = _ => { });
            s.Create("rock", new Vector3(0, 1, 5)).Add<BoxCollider>(b => b.Size = new Vector3(4, 2, 1));
            s.Create("lion").Add<NavAgent>(n => n.SetDestination(new Vector3(0, 0, 40)));
        });
        f.World.Log.Level = LogLevel.Info;
        f.Input.KeyDown(KeyCode.W);
        // Warm-up, not measured: first-time compiling and the growth of lists and buffers happen
        // here.
        f.Frames(120);
        // Steady state: a frame that allocates does so in every window. One window can still see the runtime
        // settle (the JIT tiering up a method on a loaded machine), so the quietest of three windows counts.
        long quietest = long.MaxValue;
        for (int window = 0; window < 3 && quietest != 0; window++)
        {
            // Counts the bytes allocated by this thread alone, so the frames must run on it, and
            // work on other threads does not disturb the figure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            f.Frames(120);
            // With windows of, say, 480 and then 0 bytes, quietest goes to 480 and then 0, and the
            // loop ends without a third.
            quietest = System.Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, quietest);
    }
}
