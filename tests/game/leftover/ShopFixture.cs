using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game.Tests.Leftover;

/// <summary>Tells which source a sound came from by its volume: each source of the fixture has its own.</summary>
public sealed class VolumeAudio : IAudioOutput
{
    public readonly List<(string clip, float volume)> Played = new();
    int next;
    public int Play(AudioClip clip, float volume, bool loop) { Played.Add((clip.Name, volume)); return ++next; }
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
}

/// <summary>
/// A 3D shop screen in a small world: a camera looking at the buttons, the coin wallet, the sound controller with
/// two sources, and clicks that land on a button's centre the way a pointer would.
/// </summary>
public sealed class ShopFixture
{
    public static readonly AudioClip Click = new("click", 0.2f);
    public const float FirstVolume = 0.5f, SecondVolume = 0.25f;

    public readonly Fixture F;
    public readonly VolumeAudio Audio = new();
    public Camera Cam = null!;
    public TotalCoins Wallet = null!;
    public SoundController Sound = null!;
    int slot;

    public ShopFixture(Action<Scene, ShopFixture> build, int coins = 0, bool developerMode = false)
    {
        var settings = new MemorySettings();
        settings.SetInt(StoredKeys.TotalCoins, coins);
        F = new Fixture(s =>
        {
            s.World.Audio.Output = Audio;
            var cam = s.Create("uiCamera", new Vector3(0, 0, -10));
            Cam = cam.Add<Camera>();
            Wallet = s.Create("Wallet").Add<TotalCoins>(w => w.coinsTxt = s.Create("coinsTxt").Add<Text3D>());
            var sources = s.Create("Sounds");
            var a = s.Create("source1", sources).Add<AudioSource>(x => x.Volume = FirstVolume);
            var b = s.Create("source2", sources).Add<AudioSource>(x => x.Volume = SecondVolume);
            Sound = sources.Add<SoundController>(c => { c.clickSound = Click; c.audioSources = new[] { a, b }; });
            build(s, this);
        }, settings, developerMode);
        F.Frames(1);
    }

    public World World => F.World;
    public ISettingsStore Settings => F.Settings;
    public int Coins => Settings.GetInt(StoredKeys.TotalCoins, 0);

    /// <summary>A screen: one object shown or hidden.</summary>
    public static GameObject Screen(Scene s, string name, bool active = false) => s.Create(name, null, active);

    /// <summary>A button on <paramref name="screen"/>: a box with a model, each in its own place before the camera.</summary>
    public GameObject Button(Scene s, GameObject screen, string name)
    {
        int n = slot++;
        var b = s.Create(name, new Vector3(-8.25f + n % 12 * 1.5f, 3.75f - n / 12 * 1.5f, 0), screen);
        b.Add<BoxCollider>();
        b.Add<Model>(m => m.Material = "normal");
        return b;
    }

    public static Text3D Text(Scene s, GameObject screen, string name) => s.Create(name, screen).Add<Text3D>();

    /// <summary>Where a button's centre is on screen, in pointer pixels (origin top-left).</summary>
    public Vector2 At(string button)
    {
        var o = World.Find(button) ?? throw new InvalidOperationException($"no active button {button}");
        var p = Cam.WorldToScreenPoint(o.GetComponent<Collider>()!.Bounds.Center);
        return new Vector2(p.X, World.Input.ScreenHeight - p.Y);
    }

    public static readonly Vector2 Nowhere = new(3, 3);

    public void Press(string button) { var p = At(button); F.Input.PointerDown(p.X, p.Y); F.Frames(1); }
    public void Release(string button) { var p = At(button); F.Input.PointerUp(p.X, p.Y); F.Frames(1); }
    public void Release(Vector2 p) { F.Input.PointerUp(p.X, p.Y); F.Frames(1); }
    public void ClickAt(Vector2 p) { F.Input.PointerDown(p.X, p.Y); F.Frames(1); F.Input.PointerUp(p.X, p.Y); F.Frames(1); }

    /// <summary>Press and release on the button's centre, a frame each.</summary>
    public void Tap(string button) => ClickAt(At(button));

    public void Key(KeyCode key) { F.Input.KeyDown(key); F.Frames(1); F.Input.KeyUp(key); F.Frames(1); }

    public bool Active(string name) => World.Scene!.FindAny(name)?.ActiveInHierarchy ?? false;
}
