/*
 * Loads the game's scenes one at a time in a new world and fails with the full list of gaps
 * WiringCheck finds. Load builds the world and AssertWired judges the scene; GamePlay is loaded
 * once per level, the others once. Two further tests guard the check itself, one comparing the
 * registered scenes with CheckedScenes and one testing the SceneWiredFields tables against the
 * real classes.
 */
using System.Reflection;
using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Run;
using Xunit;

namespace PackTrail.Scenes.Tests.Wiring;

/// <summary>Every scene of the game fills the fields its behaviours rely on.</summary>
[Collection("statics")]
public class SceneWiringTests
{
    /// <summary>
    /// Kept in registration order, because the comparison is by position. The theories don't read
    /// this list, so a scene added here also needs its own test case.
    /// </summary>
    static readonly string[] CheckedScenes =
        [SceneNames.Splash, SceneNames.MainMenu, SceneNames.GamePlay, SceneNames.Showroom, SceneNames.Game, SceneNames.Gallery];

    static Scene Load(string scene, int? level = null)
    {
        // Static state outlives a world, so it is reset before the new one is built.
        GameStatics.Reset();
        var world = GameSetup.CreateWorld(new GameOptions { Level = level }, new ScriptedInput(), new MemorySettings(), new DebugLog());
        world.RethrowBehaviourErrors = true;
        return world.Scenes.LoadNow(scene)!;
    }

    static void AssertWired(Scene scene)
    {
        var gaps = WiringCheck.Gaps(scene);
        // Joins the gaps into one message, so a single run shows them all.
        Assert.True(gaps.Count == 0, $"{gaps.Count} fields left empty:\n" + string.Join("\n", gaps));
    }

    [Theory]
    [InlineData("Splash")]
    [InlineData("MainMenu")]
    [InlineData("Showroom")]
    [InlineData("Game")]
    [InlineData("Gallery")]
    public void Scene_leaves_no_wired_field_empty(string scene) => AssertWired(Load(scene));

    [Theory]
    [MemberData(nameof(EveryLevel.Indexes), MemberType = typeof(EveryLevel))]
    public void Gameplay_scene_leaves_no_wired_field_empty_in_any_level(int level) => AssertWired(Load(SceneNames.GamePlay, level));

    [Fact]
    public void Every_registered_scene_is_checked()
    {
        var world = new World(new DebugLog(), new MemorySettings());
        GameScenes.Register(world.Scenes);
        var registered = new List<string>();
        for (int i = 0; i < world.Scenes.SceneCount; i++) registered.Add(world.Scenes.NameAt(i)!);
        Assert.Equal(CheckedScenes, registered);
    }

    [Fact]
    public void Listed_fields_are_public_references_a_scene_can_fill()
    {
        foreach (var (type, fields) in SceneWiredFields.ByClass)
        {
            Assert.True(typeof(Behaviour).IsAssignableFrom(type), $"{type.Name} is not a behaviour");
            foreach (var name in fields)
            {
                // The same binding flags as WiringCheck.Gaps, which would throw on a field this
                // lookup can't find.
                var f = type.GetField(name, BindingFlags.Public | BindingFlags.Instance);
                Assert.True(f != null, $"{type.Name}.{name} is not a public instance field");
                var t = f.FieldType;
                // Arrays pass whatever their element type; a number, flag or string fails.
                Assert.True(t == typeof(GameObject) || typeof(Component).IsAssignableFrom(t) || t == typeof(AudioClip) || t.IsArray || t.IsInterface,
                    $"{type.Name}.{name} is a {t.Name}, which a scene wires as a value, not a reference");
            }
        }
        // Gaps looks up a minimum just for fields named in ByClass, so one missing there would
        // have no effect.
        foreach (var ((type, name), _) in SceneWiredFields.MinLength)
            Assert.Contains(name, SceneWiredFields.ByClass[type]);
    }
}
