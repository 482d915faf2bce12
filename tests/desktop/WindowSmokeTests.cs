/*
 * Drives the real window frame by frame and judges what comes out, mostly from saved pictures. A
 * typical test calls Require on the shared display, builds a world, loads or runs a scene, and
 * lets a WindowHost step a fixed number of frames before taking a screenshot. The host is then
 * disposed and a Shot reads the PNG back to count colours, compare regions or measure brightness.
 * The world outlives the host, so models, camera and layout can still be asked where something
 * should appear in the picture.
 */
using System.Numerics;
using PackTrail.Desktop.Window;
using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Run;
using PackTrail.Scenes;
using Xunit;
using Xunit.Abstractions;

namespace PackTrail.Desktop.Tests;

/// <summary>
/// xUnit builds one VirtualDisplay for the whole collection and disposes it after the last test,
/// and tests within a collection do not run in parallel. The name has to match the Collection
/// attribute on the test classes, or their constructor would get no display.
/// </summary>
[CollectionDefinition("window")]
public sealed class WindowCollection : ICollectionFixture<VirtualDisplay> { }

/// <summary>Opens the real window on a (virtual) display, draws the scenes and looks at the pictures.</summary>
[Collection("window")]
public sealed class WindowSmokeTests
{
    readonly VirtualDisplay display;
    readonly ITestOutputHelper output;
    /// <summary>
    /// Pictures land beside the test binaries and stay there after the run, so the one behind a
    /// failed check can be opened.
    /// </summary>
    public static readonly string ShotDir = Path.Combine(AppContext.BaseDirectory, "shots");

    public WindowSmokeTests(VirtualDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    /// <summary>
    /// The fixed frame time ties game time to the frame count: 60 steps are one second of game time
    /// on a slow machine and a fast one alike. Each call returns a new object, so a test may change
    /// its settings without touching another's.
    /// </summary>
    static WindowSettings Fast(int w = 1280, int h = 720) => new()
    {
        Width = w, Height = h, TargetFps = 0, VSync = false, FixedFrameTime = 1f / 60f, Sound = false,
    };


    /// <summary>
    /// The underscore matters: a method called Path would hide System.IO.Path inside this class,
    /// and Path.Combine would no longer compile.
    /// </summary>
    string Path_(string name) => Path.Combine(ShotDir, name);

    [WindowFact]
    public void Gallery_shows_every_model_kind_and_they_differ()
    {
        display.Require();
        var world = GameSetup.CreateWorld(new GameOptions());
        world.Scenes.LoadNow("Gallery");
        using (var host = new WindowHost(world, Fast()))
        {
            for (int i = 0; i < 60; i++) host.StepFrame();
            Assert.True(host.Screenshot(Path_("gallery.png")));
        }
        var cam = world.Visibility.MainCamera;
        using var shot = new Shot(Path_("gallery.png"));
        Assert.Equal(1280, shot.Width);
        Assert.True(shot.Colours(0, 0, shot.Width, shot.Height) > 300, "the gallery picture is nearly flat");

        // A crop around each model; every pair of different kinds must look different.
        var crops = new Dictionary<ModelKind, (int x, int y)>();
        // The first model of a kind that fits the picture supplies its crop. One that falls partly
        // outside is passed over without claiming the kind, so a later model of the same kind can
        // still do so.
        foreach (var m in world.Visibility.Models)
        {
            if (crops.ContainsKey(m.Kind) || m.Material is "Dommy" or "Max") continue;
            // Aims 0.8 above the model's origin, so that the crop is centred above the point it
            // stands on.
            var s = cam!.WorldToScreenPoint(m.Transform.Position + new Vector3(0, 0.8f, 0));
            // Screen points count Y from the bottom and the picture counts rows from the top,
            // hence the flip; 40 less centres the 80-pixel crop. In a 720-high picture the point
            // (640, 300) gives x = 600 and y = 720 - 300 - 40 = 380.
            int x = (int)s.X - 40, y = shot.Height - (int)s.Y - 40;
            if (x < 0 || y < 0 || x + 80 > shot.Width || y + 80 > shot.Height) continue;
            crops[m.Kind] = (x, y);
        }
        // Guards the comparison against a nearly empty view. A kind named below that got no crop
        // still ends the test, with a KeyNotFoundException from the lookup.
        Assert.True(crops.Count >= 20, $"only {crops.Count} model kinds in view");
        foreach (var (a, b) in new[] { (ModelKind.Wolf, ModelKind.Rabbit), (ModelKind.Stag, ModelKind.Goat), (ModelKind.Lion, ModelKind.Elephant),
                     (ModelKind.Tree, ModelKind.Rock), (ModelKind.Car, ModelKind.House), (ModelKind.Human, ModelKind.Wolf), (ModelKind.Portal, ModelKind.Barrier), (ModelKind.Cube, ModelKind.Sphere) })
        {
            double d = shot.Difference(crops[a].x, crops[a].y, crops[b].x, crops[b].y, 80, 80);
            output.WriteLine($"{a} vs {b}: {d:F1}");
            Assert.True(d > 8, $"{a} and {b} look alike ({d:F1})");
        }
    }

    [WindowTheory]
    [InlineData("Splash")]
    [InlineData("MainMenu")]
    [InlineData("GamePlay")]
    public void Game_scenes_draw(string name)
    {
        display.Require();
        var world = GameSetup.CreateWorld(new GameOptions());
        world.Scenes.LoadNow(name);
        using (var host = new WindowHost(world, Fast()))
        {
            for (int i = 0; i < 40; i++) host.StepFrame();
            Assert.True(host.Screenshot(Path_($"scene-{name}.png")));
        }
        // A scene with no models, UI or terrain may rightly be blank; it then only has to run its
        // 40 frames and save a picture.
        bool hasContent = world.Visibility.Models.Count > 0 || world.Ui.Ordered.Count > 0 || world.Terrain != null;
        using var shot = new Shot(Path_($"scene-{name}.png"));
        output.WriteLine($"{name}: {shot.Colours(0, 0, shot.Width, shot.Height)} colours, content {hasContent}");
        if (hasContent) Assert.True(shot.Colours(0, 0, shot.Width, shot.Height) > 20, $"{name} drew a blank picture");
    }

    [WindowFact]
    public void Night_is_darker_than_day_and_a_torch_lights_the_dark()
    {
        display.Require();
        // Builds a new world for each mood, so no lighting carries over, and returns the whole
        // picture's brightness. The two out values are local averages: one around the torch, one
        // near the right edge.
        double Shoot(ForestLook.Mood mood, out double nearTorch, out double far)
        {
            var world = GameSetup.CreateWorld(new GameOptions());
            world.Scenes.Run("Forest", s => ForestLook.Build(s, mood));
            var file = Path_($"forest-{mood}.png");
            Vector3 screen;
            using (var host = new WindowHost(world, Fast()))
            {
                for (int i = 0; i < 30; i++) host.StepFrame();
                Assert.True(host.Screenshot(file));
                // Projects a point 1.4 below the light, since the check is about the surroundings
                // it lights and not the light itself.
                screen = world.Visibility.MainCamera!.WorldToScreenPoint(world.Scene!.FindAny("Torch Light")!.Transform.Position - new Vector3(0, 1.4f, 0));
            }
            using var shot = new Shot(file);
            int tx = (int)screen.X, ty = shot.Height - (int)screen.Y;
            nearTorch = Region(shot, tx - 60, ty - 20, 120, 60);
            // Uses the same rows as the torch region, so both are sampled at the same height in
            // the picture; at 1280 wide it covers columns 1080 to 1199.
            far = Region(shot, shot.Width - 200, ty - 20, 120, 60);
            return shot.Brightness();
        }
        double day = Shoot(ForestLook.Mood.Day, out _, out _);
        double night = Shoot(ForestLook.Mood.Night, out _, out _);
        double off = Shoot(ForestLook.Mood.SunOff, out var torch, out var far);
        output.WriteLine($"day {day:F0}, night {night:F0}, sun off {off:F0} (by the torch {torch:F0}, away {far:F0})");
        Assert.True(day > night + 30, "night should be much darker than day");
        // Only the order counts here, while the other two checks ask for a clear margin.
        Assert.True(off < night, "with the sun off the scene is darker still");
        Assert.True(torch > far + 10, "the torch should light the ground around it");
    }

    /// <summary>
    /// Averages (R + G + B) / 3 over every second pixel in both directions, after clipping the
    /// rectangle to the picture. A 120 by 60 region wholly inside gives 60 * 30 = 1800 samples. One
    /// wholly outside gives 0, so a torch out of view fails its check instead of throwing.
    /// </summary>
    static double Region(Shot s, int x, int y, int w, int h)
    {
        double sum = 0; int n = 0;
        for (int j = Math.Max(0, y); j < Math.Min(s.Height, y + h); j += 2)
            for (int i = Math.Max(0, x); i < Math.Min(s.Width, x + w); i += 2) { var c = s[i, j]; sum += (c.R + c.G + c.B) / 3.0; n++; }
        return n == 0 ? 0 : sum / n;
    }

    [WindowTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_ui_scales_with_the_window_and_nothing_is_cut_off(int w, int h)
    {
        display.Require();
        var world = GameSetup.CreateWorld(new GameOptions());
        world.Scenes.Run("Hud", UiFixture.Build);
        var file = Path_($"ui-{w}x{h}.png");
        using (var host = new WindowHost(world, Fast(w, h)))
        {
            for (int i = 0; i < 10; i++) host.StepFrame();
            Assert.Equal(w, world.Input.ScreenWidth);
            Assert.Equal(h, world.Input.ScreenHeight);
            Assert.True(host.Screenshot(file));
        }
        // The layout is resolved in window pixels, and touching an edge is allowed: XMax may equal
        // the width.
        foreach (var e in world.Ui.Ordered)
        {
            var r = world.Ui.ResolveRect(e);
            Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= w && r.YMax <= h, $"{e.GameObject.Name} is cut off at {w}x{h}: {r}");
        }
        using var shot = new Shot(file);
        Assert.Equal(w, shot.Width);
        // the attack button is drawn where the layout puts it, and its label shows on it
        var attack = world.Ui.ResolveRect(world.Ui.FindButton("Attack")!);
        // Layout rectangles count Y from the top as the picture does, so no flip is needed. The
        // sample sits 80% of the way down: a button at Y 600 with height 100 is read at row 680.
        var c = shot[(int)attack.Center.X, (int)(attack.Y + attack.Height * 0.8f)];
        Assert.True(c.R > 150 && c.G < 120, $"attack button colour {c.R},{c.G},{c.B}");
        Assert.True(shot.Colours((int)attack.X, (int)attack.Y, (int)attack.Width, (int)attack.Height) > 8, "the attack button has no label or icon");
        var text = world.Ui.ResolveRect(world.Scene!.FindAny("Objective")!.GetComponent<UiText>()!);
        Assert.True(shot.Colours((int)text.X, (int)text.Y, (int)text.Width, (int)text.Height) > 10, "the objective text is missing");
    }

    [WindowFact]
    public void Without_a_sound_device_the_game_runs_silently_and_says_so_once()
    {
        display.Require();
        var world = GameSetup.CreateWorld(new GameOptions());
        world.Scenes.Run("Sound", s => s.Create("dog").Add<AudioSource>(a => { a.Clip = SoundBank.Bark; a.Loop = true; a.PlayOnAwake = true; }));
        var settings = Fast();
        settings.Sound = true;
        using (var host = new WindowHost(world, settings))
        {
            for (int i = 0; i < 20; i++) host.StepFrame();
            output.WriteLine(host.HasSound ? "a sound device is present" : "no sound device");
            // Exactly one such line may appear over the 20 frames, although the looping source
            // keeps wanting to play. With a device present, the test only shows that the frames
            // run.
            if (!host.HasSound) Assert.Single(world.Log.Lines, l => l.Contains("silently"));
        }
    }

    [WindowFact]
    public void Drawing_a_frame_allocates_nothing_in_steady_state()
    {
        display.Require();
        var world = GameSetup.CreateWorld(new GameOptions());
        world.Scenes.Run("Hud", s => { ForestLook.Build(s, ForestLook.Mood.Night); UiFixture.Build(s); });
        using var host = new WindowHost(world, Fast());
        // Warms up for 120 frames so that first-use allocations fall outside the measurement.
        for (int i = 0; i < 120; i++) host.StepFrame();
        // Counts this thread's allocations only. The limit of 2048 bytes over 60 frames is about
        // 34 a frame, so a 40-byte object made each frame (2400 in all) would fail.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++) host.StepFrame();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        output.WriteLine($"{bytes} bytes in 60 frames");
        Assert.True(bytes < 2048, $"{bytes} bytes allocated in 60 frames");
    }

    [WindowFact]
    public void F12_saves_a_screenshot_into_the_data_folder_and_F11_goes_fullscreen()
    {
        display.Require();
        // A fresh folder, so the single picture found later can only come from this run's key
        // press.
        var data = Directory.CreateTempSubdirectory("packtrail-f12").FullName;
        var world = GameSetup.CreateWorld(new GameOptions());
        world.Scenes.LoadNow("Gallery");
        var settings = Fast();
        settings.DataFolder = data;
        using var host = new WindowHost(world, settings);
        host.StepFrame();
        host.ScriptInput.Tap(KeyCode.F12);
        host.StepFrame();
        host.StepFrame();
        var saved = Directory.GetFiles(Path.Combine(data, "screenshots"), "*.png");
        Assert.Single(saved);
        // Compared with the state before the tap, not with a fixed value, so the test holds
        // whichever mode the window starts in.
        bool before = host.IsFullscreen;
        host.ScriptInput.Tap(KeyCode.F11);
        host.StepFrame();
        host.StepFrame();
        Assert.NotEqual(before, host.IsFullscreen);
        Directory.Delete(data, true);
    }

    [WindowFact]
    public void Quitting_ends_the_interactive_run_and_saves_the_exit_screenshot()
    {
        display.Require();
        var file = Path_("exit.png");
        // Removes the picture of an earlier run, which would otherwise satisfy the File.Exists
        // check at the end.
        File.Delete(file);
        var world = GameSetup.CreateWorld(new GameOptions());
        world.Scenes.Run("Quit", s => { UiFixture.Build(s); s.Create("quitter").Add<QuitAfter>(); });
        var settings = Fast();
        settings.ScreenshotOnExit = file;
        // No frame count bounds this call; the run is ended from inside by QuitAfter's request.
        // The host is disposed before the file is looked for.
        using (var host = new WindowHost(world, settings)) host.RunInteractive();
        Assert.True(world.App.QuitRequested);
        Assert.True(File.Exists(file));
    }
}

/// <summary>
/// Asks the app to quit on its tenth Update. The test for equality makes the request once, even if
/// more updates follow.
/// </summary>
public sealed class QuitAfter : Behaviour
{
    int frames;
    protected override void Update() { if (++frames == 10) App.Quit(); }
}
