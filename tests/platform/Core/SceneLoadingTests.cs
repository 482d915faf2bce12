/*
 * Checks how the current scene is replaced, refused or outlived. TwoScenes registers a Splash and
 * a MainMenu scene and starts the first, then tests ask for another scene by name, second name or
 * build position and run frames. A request only takes hold when a frame has ended, so tests look
 * at the scene both before and after Run. Markers in each scene show whether its objects were
 * destroyed.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Core;

public class SceneLoadingTests
{
    sealed class Marker : Behaviour
    {
        /// <summary>
        /// Static, so it belongs to the type and not to a scene's object. A scene change must not
        /// reset it.
        /// </summary>
        public static int Survives;
        public bool Destroyed;
        protected override void OnDestroy() => Destroyed = true;
    }

    /// <summary>
    /// Registration order gives the build positions, Splash 0 and MainMenu 1, and "Menu" is a
    /// second name for the latter. The list grows as scenes are built: made[0] is there on return,
    /// made[1] only once MainMenu has loaded.
    /// </summary>
    static World TwoScenes(out List<Marker> made)
    {
        // A lambda can't capture an out parameter, so the scene builders fill this local and made
        // is pointed at it afterwards.
        var list = new List<Marker>();
        var w = new World(new DebugLog(), new MemorySettings(), new ScriptedInput()) { RethrowBehaviourErrors = true };
        w.Scenes.Register("Splash", s => list.Add(s.Create("logo").Add<Marker>()));
        w.Scenes.Register("MainMenu", s => list.Add(s.Create("menu").Add<Marker>()), "Menu");
        w.Scenes.LoadNow("Splash");
        made = list;
        return w;
    }

    [Fact]
    public void A_scene_counts_only_the_whole_frames_it_ran_as_the_current_scene()
    {
        var w = TwoScenes(out _);
        // Kept in a local because w.Scene leads to the new scene after the hand-over, while the
        // old one's final count is still to be read.
        var splash = w.Scene;
        Assert.Equal(0, splash!.FramesRun);
        w.Run(2);
        Assert.True(w.Scenes.Load("Menu"));
        w.Run(1); // the frame that hands over still counts for the splash
        Assert.Equal(3, splash.FramesRun);
        Assert.Equal(0, w.Scene!.FramesRun);
        w.Run(1);
        Assert.Equal(1, w.Scene.FramesRun);
    }

    [Theory]
    [InlineData("Level99")]
    [InlineData(null)]
    [InlineData("")]
    public void An_unknown_scene_is_refused_with_a_log_line_and_the_scene_stays(string? name)
    {
        var w = TwoScenes(out var made);
        Assert.False(w.Scenes.Load(name!));
        Assert.Null(w.Scenes.LoadAsync(name!));
        // Runs frames after the refusals, so a request that was queued all the same would show as
        // a changed scene.
        w.Run(3);
        Assert.Equal("Splash", w.Scene!.Name);
        Assert.False(made[0].Destroyed);
        Assert.True(w.Log.Contains("not in the build list"));
    }

    [Fact]
    public void An_unknown_build_position_is_refused()
    {
        var w = TwoScenes(out _);
        // Only 0 and 1 are registered: 7 lies past the end and -1 before the start.
        Assert.False(w.Scenes.Load(7));
        Assert.False(w.Scenes.Load(-1));
        w.Run(2);
        Assert.Equal("Splash", w.Scene!.Name);
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("Menu")]
    public void Loading_by_name_replaces_the_scene_at_the_end_of_the_frame(string name)
    {
        var w = TwoScenes(out var made);
        Marker.Survives = 42;
        Assert.True(w.Scenes.Load(name));
        Assert.Equal("Splash", w.Scene!.Name);
        w.Run(1);
        Assert.Equal("MainMenu", w.Scene.Name);
        Assert.Equal(1, w.Scene.BuildIndex);
        Assert.True(made[0].Destroyed);
        Assert.True(made[0].GameObject.IsDestroyed);
        Assert.Null(w.Find("logo"));
        Assert.NotNull(w.Find("menu"));
        Assert.Equal(42, Marker.Survives);
    }

    [Fact]
    public void Loading_asynchronously_by_build_position_is_done_within_two_frames()
    {
        var w = TwoScenes(out var made);
        var load = w.Scenes.LoadAsync(1);
        Assert.NotNull(load);
        Assert.False(load.IsDone);
        w.Run(2);
        Assert.True(load.IsDone);
        Assert.Equal("MainMenu", w.Scene!.Name);
        Assert.True(made[0].Destroyed);
        // made[1] exists only if MainMenu was really built, so this also shows that its builder
        // ran.
        Assert.False(made[1].Destroyed);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_with_their_delayed_calls()
    {
        var w = TwoScenes(out _);
        var keeper = w.Scene!.Create("ads");
        var m = keeper.Add<Marker>();
        w.DontDestroyOnLoad(keeper);
        // Scheduled before the load, so the delay has to be carried over with the object. At 60
        // frames a second, the 360 frames below make six seconds, enough for the five to run out.
        w.Destroy(keeper, 5f);
        w.Scenes.Load("Menu");
        w.Run(1);
        Assert.False(m.Destroyed);
        Assert.NotNull(w.Find("ads"));
        w.Run(60 * 6);
        Assert.True(m.Destroyed);
    }

    sealed class Jumper : Behaviour
    {
        public string? To;
        /// <summary>
        /// LoadNow returns with the old scene still current, so To is cleared here to keep the
        /// request from being made twice.
        /// </summary>
        protected override void Update() { if (To != null) { Scenes.LoadNow(To); To = null; } }
    }

    [Fact]
    public void Load_now_from_inside_a_frame_waits_for_the_frame_to_end()
    {
        var w = TwoScenes(out var made);
        w.Scene!.Create("jumper").Add<Jumper>(j => j.To = "MainMenu");
        // More behaviours for the frame to visit around the jump. They have no target and do
        // nothing, but swapping scenes halfway through the visit would disturb them.
        for (int i = 0; i < 5; i++) w.Scene.Create("extra" + i).Add<Jumper>();
        w.Run(1);
        Assert.Equal("MainMenu", w.Scene.Name);
        Assert.True(made[0].Destroyed);
        // No assertion is needed: errors are rethrown, so a fault left behind by the change of
        // scene would fail the test here.
        w.Run(2);
    }
}
