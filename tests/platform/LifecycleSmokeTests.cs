/*
 * Records the callbacks of one Behaviour to pin their order: Awake, OnEnable and Start run once
 * each before the first Update.
 */
using PackTrail.Engine;
using Xunit;

namespace PackTrail.Platform.Tests;

public class LifecycleSmokeTests
{
    sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();
        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        /// <summary>
        /// The cap keeps the list short on longer runs; two frames give five entries, so it does
        /// not cut in here.
        /// </summary>
        protected override void Update() { if (Calls.Count < 6) Calls.Add("Update"); }
    }

    [Fact]
    public void Awake_enable_start_then_update()
    {
        Recorder r = null;
        var f = new Fixture(s => r = s.Create("a").Add<Recorder>());
        f.Frames(2);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "Update" }, r.Calls);
    }
}
