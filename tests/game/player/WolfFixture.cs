/*
 * Builds a small world for tests of the wolf: flat ground, the wolf with its components, and a
 * joystick that drives its controller. The constructor resets the game's statics, creates the
 * world with scripted input and a recording audio output, and then runs the scene's setup. Tests
 * change the scene through the callback, steer through Stick or Input, and advance time with
 * Frames or Seconds.
 */
using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game.Tests;

/// <summary>Records which clips were played, for checking sounds.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    public readonly List<string> Played = new();
    int next;
    /// <summary>
    /// Voice numbers start at 1 and rise with each call, so no two sounds share one.
    /// </summary>
    public int Play(AudioClip clip, float volume, bool loop) { Played.Add(clip.Name); return ++next; }
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
}

/// <summary>A flat ground, a wolf like the game's (controller, clips, sound, animation and attack) and a joystick driving it.</summary>
public sealed class WolfFixture
{
    public static readonly AudioClip Bark = new("bark", 0.6f);

    public readonly World World;
    public readonly ScriptedInput Input = new();
    public readonly RecordingAudio Audio = new();
    public GameObject Wolf = null!;
    public ClipAnimation Anim = null!;
    public CharacterController Cc = null!;
    public OnScreenJoystick Stick = null!;

    public WolfFixture(Action<Scene, WolfFixture>? more = null, bool withAnimation = true, int leapLayer = 1)
    {
        // Statics outlive a single test, so they are reset before anything here can read what an
        // earlier test left.
        GameStatics.Reset();
        World = new World(new DebugLog { Level = LogLevel.Debug }, new MemorySettings(), Input) { RethrowBehaviourErrors = true };
        World.Audio.Output = Audio;
        World.Scenes.Run("Fixture", scene =>
        {
            // The terrain is 200 on a side and starts at -100, so the wolf at the origin stands in
            // its middle at height 0.
            var ground = scene.Create("Ground", new Vector3(-100, 0, -100));
            ground.Add<Terrain>(t => { t.Resolution = 33; t.SizeX = t.SizeZ = 200; t.Generate((x, z) => 0f); });
            ground.Add<TerrainCollider>();

            Wolf = scene.Create("Player", Vector3.Zero);
            Wolf.Tag = "Player";
            // The centre is half the height, which puts the capsule's bottom at the wolf's own
            // position, its feet.
            Cc = Wolf.Add<CharacterController>(c => { c.Radius = 0.45f; c.Height = 1.3f; c.Center = new Vector3(0, 0.65f, 0); });
            Anim = Wolf.Add<ClipAnimation>(a => a.AddClip("Idled", 2f).AddClip("Run", 0.6f).AddClip("Attack Jump", 0.9f, WrapMode.Once, leapLayer));   // over the run, as on the real wolf
            Wolf.Add<AudioSource>();
            if (withAnimation) Wolf.Add<CharacterAnimation>();
            Wolf.Add<attack>(a => a.dogbark = Bark);

            var hud = scene.Create("Joystick");
            Stick = hud.Add<OnScreenJoystick>(j => j.Target = Cc);
            // Runs last, so the callback finds Wolf, Cc, Anim and Stick already set.
            more?.Invoke(scene, this);
        });
    }

    public attack Attack => Wolf.GetComponent<attack>()!;
    public void Frames(int n) => World.Run(n);
    /// <summary>
    /// Counts 60 frames to a second. Rounding keeps a product that lands just under a whole number
    /// from losing a frame.
    /// </summary>
    public void Seconds(float s) => World.Run((int)MathF.Round(s * 60f));
}
