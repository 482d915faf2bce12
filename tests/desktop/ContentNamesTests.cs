using System.Reflection;
using PackTrail.Desktop.Audio;
using PackTrail.Desktop.Models;
using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Run;
using PackTrail.Scenes;
using Xunit;

namespace PackTrail.Desktop.Tests;

/// <summary>
/// Sounds and wolf coats are found by name, and a name nobody made falls back to a plain blip or a grey coat
/// without a word. Every scene the game builds is walked for the names it uses, so a misspelt one fails here.
/// </summary>
public sealed class ContentNamesTests
{
    static readonly string[] Scenes = { SceneNames.Splash, SceneNames.MainMenu, SceneNames.GamePlay, SceneNames.Showroom, SceneNames.Game, SceneNames.Gallery };

    [Fact]
    public void Every_sound_the_content_plays_is_made_by_the_synthesiser_and_loaded_by_the_window()
    {
        var loaded = new HashSet<string>(SoundBank.All.Select(c => c.Name), StringComparer.Ordinal);
        var missing = new List<string>();
        var used = new HashSet<string>(StringComparer.Ordinal);
        void Check(AudioClip clip, string where)
        {
            used.Add(clip.Name);
            if (!SoundSynth.Knows(clip.Name)) missing.Add($"'{clip.Name}' ({where}) has no sound of its own");
            else if (!loaded.Contains(clip.Name)) missing.Add($"'{clip.Name}' ({where}) is not in the sound bank the window loads");
        }
        foreach (var clip in SoundBank.All) Check(clip, "the sound bank");
        foreach (var world in BuiltScenes())
        {
            if (world.Ui.ClickSound is { } click) Check(click, "the button click");
            foreach (var (o, c) in Components(world))
                foreach (var clip in ClipsOf(c)) Check(clip, $"{world.Scene!.Name}: {o.Name}.{c.GetType().Name}");
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing.Distinct()));
        // the walk reached the levels' own sounds, not just the bank
        Assert.Contains(SoundBank.Yelp.Name, used);
        Assert.Contains(SoundBank.Alarm.Name, used);
    }

    [Fact]
    public void Every_wolf_wears_a_coat_of_its_own()
    {
        var missing = new List<string>();
        int wolves = 0;
        void Check(string? skin, string where)
        {
            if (skin == null || !ModelPaints.KnowsWolfSkin(skin)) missing.Add($"'{skin ?? "(none)"}' ({where}) is no wolf coat");
        }
        foreach (var world in BuiltScenes())
            foreach (var (o, c) in Components(world))
            {
                var where = $"{world.Scene!.Name}: {o.Name}";
                if (c is Model { Kind: ModelKind.Wolf } m) { wolves++; Check(m.Material, where); }
                // the player's wolf is dressed at play in the coat of the wolf chosen in the menu
                if (c is gamePlaySelecctedWolf dressed)
                    foreach (var skin in dressed.mesh) Check(skin, where + " (chosen)");
            }
        Assert.True(missing.Count == 0, string.Join("\n", missing.Distinct()));
        Assert.True(wolves > 20, $"only {wolves} wolves found: the walk missed the levels");
    }

    [Theory]
    [InlineData("yelp", true)]
    [InlineData("Yelp", false)]
    [InlineData("yelpp", false)]
    [InlineData("", false)]
    public void The_synthesiser_knows_only_the_names_it_makes(string name, bool known) => Assert.Equal(known, SoundSynth.Knows(name));

    // Each scene built as the game builds it and run for a frame, on settings that live only in memory.
    static IEnumerable<World> BuiltScenes()
    {
        foreach (var name in Scenes)
        {
            GameStatics.Reset();
            var world = GameSetup.CreateWorld(new GameOptions(), settings: new MemorySettings(), log: new DebugLog { Capture = false });
            world.Scenes.LoadNow(name);
            world.Run(1);
            yield return world;
        }
    }

    // Every component of every object, shown or hidden, in the scene and among the kept objects.
    static IEnumerable<(GameObject, Component)> Components(World world)
    {
        foreach (var scene in new[] { world.Scene!, world.Persistent })
            foreach (var o in scene.Objects)
                foreach (var c in o.Components)
                    yield return (o, c);
    }

    // The clips a component holds in its fields: a source's clip, a behaviour's sounds, lists of them.
    static IEnumerable<AudioClip> ClipsOf(Component c)
    {
        for (var t = c.GetType(); t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var value = f.GetValue(c);
                if (value is AudioClip clip) yield return clip;
                else if (value is IEnumerable<AudioClip> clips)
                    foreach (var each in clips)
                        if (each != null) yield return each;
            }
    }
}
