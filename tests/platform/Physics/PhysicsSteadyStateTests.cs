/*
 * Checks that a warmed-up physics scene runs its frames without allocating on the test's thread.
 * Two Busy behaviours, one on the trigger zone and one on the crate, drive the same sweeper and
 * walker from Update and count what they hear. The test runs 240 frames to warm up, notes the byte
 * count, runs 240 more and compares.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Physics;

public class PhysicsSteadyStateTests
{
    // Sweeps through a trigger, walks a character into a wall and casts a ray, every frame.
    sealed class Busy : Behaviour
    {
        /// <summary>
        /// Set in the Add callbacks when the scene is built, before the first Update reads them.
        /// </summary>
        public GameObject Sweeper = null!;
        public CharacterController Walker = null!;
        public int Hits, Heard;
        float phase;
        protected override void Update()
        {
            phase += Time.DeltaTime * 3f;
            // The swing runs from x -4 to 4 while the zone spans -1 to 1, so the sweeper keeps
            // entering and leaving.
            Sweeper.Transform.Position = new Vector3(MathF.Sin(phase) * 4f, 1, 0);
            Walker.Move(new Vector3(0.1f, -0.05f, 0.02f * MathF.Sin(phase)));
            if (Physics.Raycast(new Ray(new Vector3(0, 5, -10), new Vector3(0, -0.3f, 1)), out var hit, 50f)) Hits++;
        }
        protected override void OnTriggerEnter(Collider other) => Heard++;
        protected override void OnTriggerExit(Collider other) => Heard++;
        protected override void OnCollisionStay(Collision collision) => Heard++;
    }

    [Fact]
    public void Frames_with_contacts_moves_and_ray_casts_allocate_nothing_once_warm()
    {
        Busy busy = null!;
        var f = new Fixture(s =>
        {
            s.Create("floor", new Vector3(0, -0.5f, 0)).Add<BoxCollider>(b => b.Size = new Vector3(40, 1, 40));
            s.Create("wall", new Vector3(6, 1, 0)).Add<BoxCollider>(b => b.Size = new Vector3(1, 2, 10));
            var zone = s.Create("zone", new Vector3(0, 1, 0));
            zone.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(2, 2, 2); });
            var crate = s.Create("crate", new Vector3(-3, 2, 3));
            crate.Add<BoxCollider>();
            crate.Add<Rigidbody>();
            var sweeper = s.Create("sweeper");
            sweeper.Add<SphereCollider>();
            sweeper.Add<Rigidbody>(r => r.IsKinematic = true);
            var wolf = s.Create("wolf", new Vector3(0, 1.2f, 3));
            var cc = wolf.Add<CharacterController>(c => { c.Radius = 0.4f; c.Height = 2f; });
            // Only the zone's Busy is kept for the asserts; the crate's has its own counters,
            // which go unread.
            busy = zone.Add<Busy>(b => { b.Sweeper = sweeper; b.Walker = cc; });
            crate.Add<Busy>(b => { b.Sweeper = sweeper; b.Walker = cc; });
        });
        f.Frames(240);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int heard = busy!.Heard;
        f.Frames(240);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an idle pass: a scene where nothing touched would allocate nothing too.
        Assert.True(busy.Heard > heard && busy.Hits > 0);
    }
}
