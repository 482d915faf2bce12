using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The player's settings, as the settings screen lists them: sound, window, controls and the frame rate shown. Each is
/// an integer in the settings store under its key, with a sane default; <see cref="Apply"/> hands them to the audio
/// model, the input and the window at once.
/// </summary>
public static class PlayerSettings
{
    /// <summary>The window sizes offered, by index.</summary>
    public static readonly (int Width, int Height)[] WindowSizes = { (960, 540), (1280, 720), (1600, 900), (1920, 1080) };
    /// <summary>The frame caps offered, by index; 0 is none.</summary>
    public static readonly int[] FrameCaps = { 30, 60, 120, WindowMode.Uncapped };

    static string Percent(int v) => v + "%";
    static string OnOff(int v) => v != 0 ? "On" : "Off";

    public static readonly PlayerSetting MasterVolume = new("MasterVolume", "Master volume", 0, 100, 100, 10, Percent);
    public static readonly PlayerSetting MusicVolume = new("MusicVolume", "Music volume", 0, 100, 70, 10, Percent);
    public static readonly PlayerSetting EffectsVolume = new("EffectsVolume", "Effects volume", 0, 100, 100, 10, Percent);
    public static readonly PlayerSetting CameraSensitivity = new("CameraSensitivity", "Camera speed", 20, 200, 100, 10, Percent);
    public static readonly PlayerSetting StickSensitivity = new("StickSensitivity", "Stick sensitivity", 50, 200, 100, 10, Percent);
    public static readonly PlayerSetting InvertLook = new("InvertLook", "Invert look", 0, 1, 0, 1, OnOff);
    public static readonly PlayerSetting WindowSize = new("WindowSize", "Window size", 0, 3, 1, 1,
        v => WindowSizes[v].Width + " x " + WindowSizes[v].Height)
    { Wraps = true };
    public static readonly PlayerSetting Fullscreen = new("Fullscreen", "Fullscreen", 0, 1, 0, 1, OnOff);
    public static readonly PlayerSetting FrameCap = new("FrameCap", "Frame-rate cap", 0, 3, 1, 1,
        v => FrameCaps[v] == WindowMode.Uncapped ? "None" : FrameCaps[v].ToString())
    { Wraps = true };
    public static readonly PlayerSetting VSync = new("VSync", "Vsync", 0, 1, 1, 1, OnOff);
    public static readonly PlayerSetting ShowFrameRate = new("ShowFrameRate", "Show frame rate", 0, 1, 0, 1, OnOff);

    /// <summary>Sound and controls (the screen's left column).</summary>
    public static readonly PlayerSetting[] SoundAndControls = { MasterVolume, MusicVolume, EffectsVolume, CameraSensitivity, StickSensitivity, InvertLook };
    /// <summary>The window and frames (the right column).</summary>
    public static readonly PlayerSetting[] Display = { WindowSize, Fullscreen, FrameCap, VSync, ShowFrameRate };

    public static readonly PlayerSetting[] All =
        { MasterVolume, MusicVolume, EffectsVolume, CameraSensitivity, StickSensitivity, InvertLook, WindowSize, Fullscreen, FrameCap, VSync, ShowFrameRate };

    /// <summary>What the settings say of the window.</summary>
    public static WindowMode Window(ISettingsStore store)
    {
        var size = WindowSizes[WindowSize.Read(store)];
        return new WindowMode(size.Width, size.Height, Fullscreen.Read(store) != 0, FrameCaps[FrameCap.Read(store)], VSync.Read(store) != 0);
    }

    /// <summary>Hands every setting to where it works: the audio model, the input, the frame rate shown, the window.</summary>
    public static void Apply(World world)
    {
        var store = world.Settings;
        world.Audio.MasterVolume = MasterVolume.Read(store) / 100f;
        world.Audio.MusicVolume = MusicVolume.Read(store) / 100f;
        world.Audio.EffectsVolume = EffectsVolume.Read(store) / 100f;
        world.Input.LookSensitivity = CameraSensitivity.Read(store) / 100f;
        world.Input.StickSensitivity = StickSensitivity.Read(store) / 100f;
        world.Input.InvertLook = InvertLook.Read(store) != 0;
        world.App.ShowFrameRate = ShowFrameRate.Read(store) != 0;
        world.App.Window.Apply(Window(store));
    }
}
