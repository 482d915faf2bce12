/*
 * Pins down the order and timing of behaviour callbacks, of destruction and of object lookups.
 * Recorder writes down each callback it gets, and the tests compare that list after running a set
 * number of frames. Its OnUpdate hook lets a test create, destroy or throw in the middle of a
 * frame, where timing matters most. In outline, Awake and OnEnable come as soon as an object is
 * live, Start waits for the next frame, and destruction waits for the end of the current one.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Core;

public class LifecycleTests
{
    public sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Runs inside Update, after the call is noted. Tests that want it once set it back to null
        /// from within, which is harmless because the delegate is already running.
        /// </summary>
        public Action? OnUpdate;
        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected override void Update() { Calls.Add("Update"); OnUpdate?.Invoke(); }
        protected override void LateUpdate() => Calls.Add("LateUpdate");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
        public int Count(string call) => Calls.Count(c => c == call);
    }

    [Fact]
    public void Awake_enable_and_start_come_before_the_first_update()
    {
        Recorder r = null!;
        var f = new Fixture(s => r = s.Create("a").Add<Recorder>());
        f.Frames(2);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate" }, r!.Calls);
    }

    [Fact]
    public void A_disabled_behaviour_wakes_but_starts_only_once_enabled()
    {
        Recorder r = null!;
        // The callback sets Enabled before the behaviour wakes, so there is no OnEnable to undo,
        // only Awake.
        var f = new Fixture(s => r = s.Create("a").Add<Recorder>(b => b.Enabled = false));
        f.Frames(3);
        Assert.Equal(new[] { "Awake" }, r!.Calls);
        r.Enabled = true;
        // OnEnable comes at once, inside the setter. Start is held back until a frame runs.
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);
        f.Frames(1);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, r.Calls);
    }

    [Fact]
    public void An_inactive_object_wakes_when_first_activated_and_only_once()
    {
        Recorder r = null!;
        GameObject parent = null!;
        var f = new Fixture(s =>
        {
            parent = s.Create("parent", active: false);
            // The child is itself active and is held back only by its parent, which is enough to
            // keep even Awake from running.
            r = s.Create("child", parent).Add<Recorder>();
        });
        f.Frames(2);
        Assert.Empty(r!.Calls);
        parent!.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable", "OnEnable" }, r.Calls);
        f.Frames(1);
        // The object was enabled twice before any frame could start it, yet Start is owed only
        // once.
        Assert.Equal(1, r.Count("Start"));
    }

    [Fact]
    public void A_behaviour_born_during_update_starts_at_the_next_frame()
    {
        Recorder spawner = null!, born = null!;
        var f = new Fixture(s => spawner = s.Create("spawner").Add<Recorder>());
        f.Frames(1);
        spawner!.OnUpdate = () => { born = f.Scene.Create("born").Add<Recorder>(); spawner.OnUpdate = null; };
        f.Frames(1);
        // Add wakes the newcomer on the spot, in the middle of the spawner's Update, but the rest
        // of that frame passes it by: no Start, Update or LateUpdate.
        Assert.Equal(new[] { "Awake", "OnEnable" }, born!.Calls);
        f.Frames(1);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, born.Calls);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        Recorder victim = null!, killer = null!;
        var f = new Fixture(s =>
        {
            killer = s.Create("killer").Add<Recorder>();
            victim = s.Create("victim").Add<Recorder>();
        });
        f.Frames(1);
        killer!.OnUpdate = () => { f.World.Destroy(victim!.GameObject); killer.OnUpdate = null; };
        victim!.Calls.Clear();
        f.Frames(1);
        // Destroy was called during Update, and the victim still gets its LateUpdate before
        // OnDisable and OnDestroy close the frame.
        Assert.Equal(new[] { "Update", "LateUpdate", "OnDisable", "OnDestroy" }, victim.Calls);
        Assert.True(victim.GameObject.IsDestroyed);
        Assert.False(GameObject.Alive(victim.GameObject));
        Assert.Null(f.World.Find("victim"));
        f.Frames(1);
        // Four calls as before: one more frame brings neither another Update nor a second
        // OnDestroy.
        Assert.Equal(4, victim.Calls.Count);
    }

    [Fact]
    public void Destroy_with_a_delay_waits_in_game_time()
    {
        Recorder r = null!;
        var f = new Fixture(s => r = s.Create("a").Add<Recorder>());
        f.World.Destroy(r!.GameObject, 0.5f);
        // Two seconds at scale 0 use up none of the 0.5 second delay. After that 0.45 is still
        // short of it, and 0.55 in all is past it.
        f.World.Time.TimeScale = 0f;
        f.Seconds(2);
        Assert.False(r.GameObject.IsDestroyed);
        f.World.Time.TimeScale = 1f;
        f.Seconds(0.45f);
        Assert.False(r.GameObject.IsDestroyed);
        f.Seconds(0.1f);
        Assert.True(r.GameObject.IsDestroyed);
    }

    [Fact]
    public void Destroying_a_parent_takes_its_children()
    {
        Recorder child = null!;
        GameObject parent = null!;
        var f = new Fixture(s => { parent = s.Create("p"); child = s.Create("c", parent).Add<Recorder>(); });
        f.World.Destroy(parent);
        f.Frames(1);
        Assert.True(child!.GameObject.IsDestroyed);
        Assert.Equal("OnDestroy", child.Calls[^1]);
    }

    sealed class Seeker : Behaviour
    {
        public Recorder? ByType;
        public GameObject? ByName;
        /// <summary>
        /// Runs after the whole scene has been built, which is why an object created after the
        /// seeker can be found here.
        /// </summary>
        protected override void Awake() { ByType = FindObjectOfType<Recorder>()!; ByName = Find("later")!; }
    }

    [Fact]
    public void A_lookup_in_awake_sees_objects_made_after_the_caller_by_type_as_by_name()
    {
        Seeker seeker = null!;
        Recorder later = null!;
        var f = new Fixture(s =>
        {
            seeker = s.Create("seeker").Add<Seeker>();
            later = s.Create("later").Add<Recorder>();
        });
        Assert.Same(later!.GameObject, seeker!.ByName);
        Assert.Same(later, seeker.ByType);
        f.World.Destroy(later.GameObject);
        // No frame has run since Destroy, so lookups must leave out an object as soon as it is
        // marked, before its OnDestroy comes.
        Assert.Null(f.World.Find("later"));
        Assert.Null(f.World.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void Lookups_see_active_objects_only()
    {
        GameObject a = null!, b = null!;
        var f = new Fixture(s =>
        {
            a = s.Create("dog"); a.Tag = "Enemy";
            var hidden = s.Create("hidden", active: false);
            // This dog is active itself but sits under an inactive parent, so lookups pass over it
            // and one Enemy is found, not two.
            b = s.Create("dog", hidden); b.Tag = "Enemy";
        });
        Assert.Same(a, f.World.Find("dog"));
        Assert.Single(f.World.FindAllWithTag("Enemy"));
        a!.SetActive(false);
        Assert.Null(f.World.Find("dog"));
        Assert.Null(f.World.FindWithTag("Enemy"));
        Assert.Empty(f.World.FindAllWithTag("Enemy"));
        Assert.Null(f.World.Find("nobody"));
        // Both dogs are out of play by now. FindAny still finds one because it does not ask
        // whether an object is active.
        Assert.NotNull(f.Scene.FindAny("dog"));
    }

    [Fact]
    public void A_fault_in_one_behaviour_is_logged_and_play_goes_on()
    {
        Recorder other = null!;
        var f = new Fixture(s =>
        {
            s.Create("broken").Add<Recorder>(r => r.OnUpdate = () => throw new InvalidOperationException("boom"));
            other = s.Create("fine").Add<Recorder>();
        });
        // Must be off before the first frame, since the broken behaviour throws in each Update.
        // The error then goes to the log and does not come out of Frames.
        f.World.RethrowBehaviourErrors = false;
        f.Frames(2);
        Assert.Equal(2, other!.Count("Update"));
        Assert.True(f.World.Log.Contains("boom"));
    }
}
