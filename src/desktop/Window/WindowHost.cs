using System.Diagnostics.CodeAnalysis;
using PackTrail.Desktop.Audio;
using PackTrail.Desktop.Input;
using PackTrail.Desktop.Links;
using PackTrail.Desktop.Render;
using PackTrail.Desktop.Ui;
using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Run;
using PackTrail.Scenes;
using Raylib_cs;

namespace PackTrail.Desktop.Window;

/// <summary>The native window: real input, drawing and sound around the world's frames.</summary>
public sealed class WindowHost : IFrameHost, IWindowControl, IDisposable
{
    readonly World world;
    readonly WindowSettings settings;
    readonly DeviceInput input;
    readonly IInputSource previousInput;
    readonly IAudioOutput previousAudio;
    readonly IWindowControl previousWindow;
    WorldRenderer scene;
    UiRenderer ui;
    NoticeRenderer notices;
    RaylibAudio? audio;
    bool open, disposed, exitShotSaved;

    public WindowHost(World world, WindowSettings settings)
    {
        this.world = world;
        this.settings = settings ?? new WindowSettings();
        previousInput = world.Input.Source;
        previousAudio = world.Audio.Output;
        previousWindow = world.App.Window;
        // The world's own scripted input stays the one a script presses: merged here with the real devices.
        input = new DeviceInput(world.Input.Source as ScriptedInput);
        Open();
    }

    public bool Closed { get; private set; }

    /// <summary>Scripts press keys, move the pointer and touch here; it is merged with the real devices.</summary>
    public ScriptedInput ScriptInput => input.Script;

    /// <summary>The input source the window gave the world.</summary>
    public DeviceInput Input => input;

    public bool HasSound => audio != null;

    /// <summary>Models' parts drawn merged and still models batched (<see cref="WindowSettings.MergeParts"/>), switched
    /// while the window is open to measure both in one run.</summary>
    public bool MergeParts { get => scene.MergeParts; set => scene.MergeParts = value; }

    /// <summary>What the world's drawing did last frame: models posed, the draws and triangles their parts took, scenery
    /// draws and draws of batched still models; and the batches built since the window opened.</summary>
    public (int models, int draws, int triangles, int scenery, int batches, int batchBuilds) DrawCounts =>
        (scene.ModelsPosed, scene.PartDraws, scene.PartTriangles, scene.SceneryDraws, scene.BatchDraws, scene.BatchBuilds);

    [MemberNotNull(nameof(scene), nameof(ui), nameof(notices))]
    void Open()
    {
        var flags = ConfigFlags.ResizableWindow;
        if (settings.VSync) flags |= ConfigFlags.VSyncHint;
        // When the window system fails it, raylib's InitWindow goes on regardless and draws through the GL of the
        // window before (or none): the process dies. So the display is asked first and the refusal is ours, and
        // the question stays connected until the window is up, so a virtual server cannot reset in between.
        using (var display = DisplayCheck.Hold(Environment.GetEnvironmentVariable("DISPLAY"), out var problem))
        {
            if (display == null && problem != null) throw new InvalidOperationException($"the window could not be opened: {problem}");
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(Math.Max(320, settings.Width), Math.Max(240, settings.Height), "Pack Trail");
        }
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (is there a display?)");
        open = true;
        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetExitKey(KeyboardKey.Null);   // Escape belongs to the game
        MousePressHook.Install();
        if (!MousePressHook.Installed) Warn("mouse presses are read once a frame: a very short click may be missed");
        Raylib.SetTargetFPS(settings.TargetFps);
        if (settings.Fullscreen) ToggleFullscreen();
        Rlgl.DisableBackfaceCulling();
        scene = new WorldRenderer { MergeParts = settings.MergeParts };
        ui = new UiRenderer(Warn);
        world.Log.Info($"UI font: {ui.Fonts.RegularPath ?? "built-in"}");
        notices = new NoticeRenderer(ui.Fonts);
        LimitToGpu();
        world.Input.Source = input;
        world.App.UrlOpener = new XdgUrlOpener(Warn, failed: world.App.NoteLinkNotOpened);
        if (settings.Sound) audio = RaylibAudio.TryOpen(SoundBank.All, Warn);
        else Warn("sound is off: the game runs silently");
        if (audio != null) world.Audio.Output = audio;
        world.App.Window = this;
        if (settings.FollowStoredSettings) Apply(PlayerSettings.Window(world.Settings));
    }

    /// <summary>The player's window settings, at once; what the command line gave stays as it is for this run.</summary>
    public void Apply(WindowMode mode)
    {
        if (!open || disposed || !settings.FollowStoredSettings) return;
        if (!settings.FullscreenGiven && mode.Fullscreen != IsFullscreen) ToggleFullscreen();
        if (!settings.SizeGiven && !IsFullscreen)
        {
            int monitor = Raylib.GetCurrentMonitor();
            int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
            int w = mw > 0 ? Math.Min(mode.Width, mw) : mode.Width, h = mh > 0 ? Math.Min(mode.Height, mh) : mode.Height;
            if (w != Raylib.GetScreenWidth() || h != Raylib.GetScreenHeight()) Raylib.SetWindowSize(w, h);
        }
        // A --max-fps on the command line sets both the cap and the vsync that goes with it for this run.
        if (!settings.FrameCapGiven)
        {
            Raylib.SetTargetFPS(mode.FrameCap);
            if (mode.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        world.Log.Info($"window: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, fullscreen {IsFullscreen}, frame cap {mode.FrameCap}, vsync {mode.VSync}");
    }

    void Warn(string text) => world.Log.Warning(text);

    /// <summary>The largest frame the graphics driver can draw; 0 when it cannot be asked.</summary>
    public int GpuLimit { get; private set; }

    // A window larger than the driver can draw into is shrunk to what it can, and the log says so.
    void LimitToGpu()
    {
        GpuLimit = GpuLimits.MaxFrameSize();
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        world.Log.Info($"graphics: frames up to {GpuLimit}x{GpuLimit}, the window is {w}x{h}");
        if (GpuLimit <= 0 || (w <= GpuLimit && h <= GpuLimit)) return;
        Warn($"the window of {w}x{h} is larger than the graphics driver can draw ({GpuLimit}x{GpuLimit}); it is made smaller");
        Raylib.SetWindowSize(Math.Min(w, GpuLimit), Math.Min(h, GpuLimit));
    }

    public void StepFrame()
    {
        if (Closed || disposed) return;
        if (Raylib.WindowShouldClose()) { Closed = true; return; }
        float dt = settings.FixedFrameTime > 0f ? settings.FixedFrameTime : Raylib.GetFrameTime();
        if (dt <= 0f) dt = 1f / 60f;
        world.Step(dt);
        HandleWindowKeys();
        audio?.Update();
        Raylib.BeginDrawing();
        Draw();
        Raylib.EndDrawing();
        SettleAfterLoad();
    }

    Platform.Scene? settledScene;

    /// <summary>
    /// Once a scene has drawn its first frame, what building it (and the scene before) left behind is collected and
    /// the memory it took given back to the system: a level load's garbage would otherwise keep the heap it grew to
    /// for the whole level, as nothing is allocated in play to reuse it.
    /// </summary>
    void SettleAfterLoad()
    {
        var now = world.Scene;
        if (now == null || now == settledScene) return;
        settledScene = now;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    void Draw()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        scene.Draw(world, w, h);
        ui.Draw(world, w, h, scene);
        notices.Draw(world.App.Notices, w, h, world.Ui.Scale);
        // At the left edge below the banner's strip and the HUD's pause button, where no screen puts anything.
        if (world.App.ShowFrameRate) Raylib.DrawFPS(12, (int)(world.Ui.ContentRect.Y + 132 * world.Ui.Scale));
    }

    // Read through the world's input, so a script can press them too.
    void HandleWindowKeys()
    {
        var keys = world.Input;
        bool alt = keys.GetKey(KeyCode.LeftAlt) || keys.GetKey(KeyCode.RightAlt);
        if (keys.GetKeyDown(KeyCode.F11) || (alt && keys.GetKeyDown(KeyCode.Enter))) ToggleFullscreen();
        if (keys.GetKeyDown(KeyCode.F12)) SaveF12();
    }

    /// <summary>Between a window and the whole screen (borderless, at the desktop's resolution).</summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    void SaveF12()
    {
        var folder = Path.Combine(settings.DataFolder ?? world.App.DataFolder ?? Environment.CurrentDirectory, "screenshots");
        var path = Path.Combine(folder, $"packtrail-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
        world.Log.Info(Screenshot(path) ? $"screenshot saved to {path}" : $"screenshot could not be saved to {path}");
    }

    /// <summary>Draws the current state of the world again and saves that picture as PNG.</summary>
    public bool Screenshot(string path)
    {
        if (!open || disposed || string.IsNullOrEmpty(path)) return false;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            world.Log.Warning($"screenshot folder could not be made: {e.Message}");
            return false;
        }
        Raylib.BeginDrawing();
        Draw();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        bool ok = Raylib.ExportImage(image, Path.GetFullPath(path));
        Raylib.UnloadImage(image);
        return ok;
    }

    public bool HasPicture => open && !disposed;

    /// <summary>The picture asked for on exit could not be saved.</summary>
    public bool ExitScreenshotFailed { get; private set; }

    /// <summary>Play until the window closes, the game quits or a signal stops the run.</summary>
    public void RunInteractive()
    {
        while (!Closed && !world.App.QuitRequested && settings.Stop is not { Requested: true }) StepFrame();
        SaveExitScreenshot();
    }

    // Once, when the run ends: after an interactive run, or when a script's run lets go of the window.
    void SaveExitScreenshot()
    {
        if (exitShotSaved || string.IsNullOrEmpty(settings.ScreenshotOnExit)) return;
        exitShotSaved = true;
        if (Screenshot(settings.ScreenshotOnExit)) return;
        ExitScreenshotFailed = true;
        world.Log.Warning($"screenshot could not be saved to {settings.ScreenshotOnExit}");
    }

    public void Dispose()
    {
        if (disposed) return;
        if (open) SaveExitScreenshot();
        disposed = true;
        world.Input.Source = previousInput;
        world.Audio.Output = previousAudio;
        world.App.Window = previousWindow;
        if (!open) return;
        ui?.Dispose();
        scene?.Dispose();
        audio?.Dispose();
        Raylib.CloseWindow();
        open = false;
        Closed = true;
    }
}
