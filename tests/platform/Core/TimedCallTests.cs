/*
 * Checks coroutines and calls scheduled by name: when they run, what stops them and what is left
 * behind. Timer counts and logs its own calls, and One() puts it on an object named marker in a
 * fresh fixture. Both kinds follow game time, so they stand still at time scale zero. They differ
 * when the object goes inactive: coroutines end for good, while scheduled calls go on until they
 * are cancelled or the object is destroyed.
 */
using System.Collections;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Core;

public class TimedCallTests
{
    public sealed class Timer : Behaviour
    {
        /// <summary>
        /// Hides the Log inherited from Behaviour, so entries written here go to this list and not
        /// to the world's log.
        /// </summary>
        public new readonly List<string> Log = new();
        public int Ticks, Steps;
        public bool ScheduleInUpdate;
        void Tick() { Ticks++; Log.Add($"Tick@{Time.FrameCount}"); }
        /// <summary>
        /// Adds to the same counter as Tick, so Ticks gives the sum of both and only Log can tell
        /// them apart.
        /// </summary>
        void Blink() => Ticks++;
        /// <summary>
        /// Steps goes up before the wait, so it reads 1 as soon as the routine is started.
        /// </summary>
        public IEnumerator Walk() { while (true) { Steps++; yield return new WaitForSeconds(1f); } }
        public IEnumerator EveryFrame() { while (true) { Steps++; yield return null; } }
        protected override void Update()
        {
            Log.Add($"Update@{Time.FrameCount}");
            // The flag is cleared first so that a single call is scheduled, not one per frame.
            if (ScheduleInUpdate) { ScheduleInUpdate = false; Invoke(nameof(Tick), 0f); }
        }
        protected override void LateUpdate() => Log.Add($"Late@{Time.FrameCount}");
    }

    static Fixture One(out Timer t) => Fixture.With("marker", out t);

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_then_in_game_time()
    {
        var f = One(out var t);
        t.StartCoroutine(nameof(Timer.Walk));
        Assert.Equal(1, t.Steps);
        f.Seconds(0.9f);
        Assert.Equal(1, t.Steps);
        f.Seconds(0.2f);
        // The wait is 1 second: 0.9 is short of it, and 1.1 in all is past it.
        Assert.Equal(2, t.Steps);
    }

    [Fact]
    public void Routines_and_delayed_calls_stand_still_at_time_scale_zero()
    {
        var f = One(out var t);
        t.StartCoroutine(t.Walk());
        t.Invoke("Tick", 0.5f);
        t.InvokeRepeating("Blink", 0.1f, 0.1f);
        f.World.Time.TimeScale = 0f;
        f.Seconds(5);
        Assert.Equal(1, t.Steps);
        Assert.Equal(0, t.Ticks);
        f.World.Time.TimeScale = 1f;
        f.Seconds(1.05f);
        Assert.Equal(2, t.Steps);
        // Blink is due at 0.1, 0.2 and so on to 1.0, ten times, which makes 11 with Tick. The
        // range leaves one either way for rounding of frame times.
        Assert.InRange(t.Ticks, 10, 12); // Tick once, Blink about ten times
    }

    [Fact]
    public void Routines_stop_when_the_object_goes_inactive_but_not_when_only_the_behaviour_is_disabled()
    {
        var f = One(out var t);
        t.StartCoroutine(nameof(Timer.EveryFrame));
        t.Enabled = false;
        f.Frames(3);
        // One step at the start and one in each of three frames, although the behaviour is
        // disabled.
        Assert.Equal(4, t.Steps);
        t.GameObject.SetActive(false);
        // Switched off and on with no frame between. The routine is gone and not just paused, so
        // Steps stays at 4.
        t.GameObject.SetActive(true);
        f.Frames(3);
        Assert.Equal(4, t.Steps);
    }

    [Fact]
    public void Routines_stop_on_destroy_and_by_name()
    {
        var f = One(out var t);
        t.StartCoroutine(nameof(Timer.EveryFrame));
        f.Frames(2);
        t.StopCoroutine(nameof(Timer.EveryFrame));
        f.Frames(2);
        // One step at the start and two resumed. The two frames after the stop add none.
        Assert.Equal(3, t.Steps);
        t.StartCoroutine(nameof(Timer.EveryFrame));
        f.World.Destroy(t.GameObject);
        f.Frames(3);
        Assert.Equal(5, t.Steps); // its first step at the start, one resume in the frame it was destroyed
        Assert.Equal(0, f.World.Routines.Count);
    }

    [Fact]
    public void Delayed_and_repeating_calls_keep_running_on_an_inactive_object_and_stop_on_destroy()
    {
        var f = One(out var t);
        t.InvokeRepeating("Blink", 0f, 0.25f);
        t.GameObject.SetActive(false);
        f.Seconds(1.01f);
        int whileHidden = t.Ticks;
        // Due at 0, 0.25, 0.5, 0.75 and 1.0 seconds, so five calls, or four if the last falls just
        // outside the time run.
        Assert.InRange(whileHidden, 4, 5);
        f.World.Destroy(t.GameObject);
        f.Frames(1);
        // Read after the frame that carries out the destruction, because a call may still come
        // during that frame.
        int atDestroy = t.Ticks;
        f.Seconds(1);
        Assert.Equal(atDestroy, t.Ticks);
        Assert.Equal(0, f.World.Invokes.Count);
    }

    [Fact]
    public void A_zero_delay_runs_after_update_in_the_same_frame()
    {
        var f = One(out var t);
        // Gets frame 1 and its log entries out of the way, so the next frame is number 2 and
        // stands alone in the list.
        f.Frames(1);
        t.Log.Clear();
        t.ScheduleInUpdate = true;
        f.Frames(1);
        Assert.Equal(new[] { "Update@2", "Tick@2", "Late@2" }, t.Log);
    }

    [Fact]
    public void Each_call_scheduled_is_its_own_and_cancel_stops_them()
    {
        var f = One(out var t);
        t.Invoke("Blink", 0.1f);
        t.Invoke("Blink", 0.1f);
        t.Invoke("Tick", 0.1f);
        Assert.True(t.IsInvoking("Blink"));
        t.CancelInvoke("Tick");
        f.Seconds(0.5f);
        // Cancelling by name takes away Tick only. The two Blinks count separately, which gives 2
        // and not 1 or 3.
        Assert.Equal(2, t.Ticks);
        t.InvokeRepeating("Blink", 0f, 0.1f);
        // Without a name it drops whatever is scheduled, even a repeat with zero delay, since no
        // frame has run yet.
        t.CancelInvoke();
        f.Seconds(0.5f);
        Assert.Equal(2, t.Ticks);
        Assert.False(t.IsInvoking("Blink"));
    }

    [Theory]
    [InlineData("Invoke")]
    [InlineData("InvokeRepeating")]
    [InlineData("StartCoroutine")]
    public void An_unknown_name_is_caught_when_scheduled(string how)
    {
        One(out var t);
        // No frame is run: the name is checked in the call itself, where the caller can still be
        // seen in the stack trace.
        var e = Assert.Throws<ArgumentException>(() =>
        {
            if (how == "Invoke") t.Invoke("Tock", 1f);
            else if (how == "InvokeRepeating") t.InvokeRepeating("Tock", 1f, 1f);
            else t.StartCoroutine("Tock");
        });
        // The message has to give the type, the object and the missing name, so the faulty call
        // can be found from the log alone.
        Assert.Contains("Timer", e.Message);
        Assert.Contains("marker", e.Message);
        Assert.Contains("Tock", e.Message);
    }

    [Fact]
    public void Real_frame_time_is_capped()
    {
        var f = One(out _);
        f.World.Step(3f);
        // A step of 3 seconds is cut to 0.1. Below the cap, 0.05 at half speed gives 0.025 of game
        // time, while the unscaled time stays 0.05.
        Assert.Equal(0.1f, f.World.Time.DeltaTime, 5);
        f.World.Time.TimeScale = 0.5f;
        f.World.Step(0.05f);
        Assert.Equal(0.025f, f.World.Time.DeltaTime, 5);
        Assert.Equal(0.05f, f.World.Time.UnscaledDeltaTime, 5);
    }

    // The engine keeps nothing of a destroyed behaviour that had delayed and repeating calls (a level's worth of
    // them, loaded again and again, must not add up).
    [Fact]
    public void A_destroyed_behaviour_with_delayed_calls_is_let_go()
    {
        var f = new Fixture(_ => { });
        var gone = ScheduleAndDestroy(f);
        f.Frames(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what became unreachable only after the finalizers had run.
        GC.Collect();
        Assert.False(gone.IsAlive);
    }

    /// <summary>
    /// Must not be inlined: the strong local t would then live in the test's own stack frame and
    /// could keep the behaviour alive through the collection.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference ScheduleAndDestroy(Fixture f)
    {
        var t = f.Scene.Create("marker").Add<Timer>();
        // Still pending when the object is destroyed, as only three frames run. Its entry must be
        // dropped then, not held until it falls due.
        t.Invoke("Tick", 5f);
        t.InvokeRepeating("Blink", 0f, 0.1f);
        f.Frames(3);
        Assert.True(t.Ticks > 0);
        f.World.Destroy(t.GameObject);
        return new WeakReference(t);
    }
}
