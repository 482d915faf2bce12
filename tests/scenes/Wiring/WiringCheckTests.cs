/*
 * Runs WiringCheck.Gaps on small scenes built in code and compares the whole list of messages, so
 * an extra gap fails a test as surely as a missing one. GapsOf does the shared work: it resets the
 * statics, builds the scene, destroys one object if asked, then collects the gaps.
 */
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests.Wiring;

/// <summary>The check itself: what it counts as empty, and that it looks at hidden objects too.</summary>
[Collection("statics")]
public class WiringCheckTests
{
    /// <summary>
    /// The destroy argument is an object's name, looked up after the scene has been built and run.
    /// </summary>
    static List<string> GapsOf(Action<Scene> build, string? destroy = null)
    {
        GameStatics.Reset();
        var world = new World(new DebugLog(), new MemorySettings()) { RethrowBehaviourErrors = true };
        var scene = world.Scenes.Run("Fixture", build);
        if (destroy != null)
        {
            world.Destroy(scene.FindAny(destroy));
            // One frame runs after the destroy and before the fields are read.
            world.Run(1);
        }
        return WiringCheck.Gaps(scene);
    }

    [Fact]
    public void Reports_empty_fields_with_class_object_path_and_scene()
    {
        var gaps = GapsOf(s =>
        {
            var hud = s.Create("Hud");
            // The inactive child shows that hidden objects are searched, and its parent puts
            // "Hud/" in the reported path.
            var timer = s.Create("Timer", hud, active: false);
            timer.Add<BombDisposeTimer>(t => t.sound = new AudioClip("tick", 0.2f));
        });
        Assert.Equal(["BombDisposeTimer.countdownTotalText on 'Hud/Timer' in scene Fixture"], gaps);
    }

    [Fact]
    public void Fully_wired_behaviour_and_behaviours_outside_the_list_pass()
    {
        var gaps = GapsOf(s =>
        {
            var text = s.Create("Count").Add<UiText>();
            s.Create("Timer").Add<BombDisposeTimer>(t => { t.countdownTotalText = text; t.sound = new AudioClip("tick", 0.2f); });
            // SceneFadeInOut has no entry in ByClass, so it adds no gaps.
            s.Create("Fade").Add<SceneFadeInOut>();
        });
        Assert.Empty(gaps);
    }

    [Theory]
    [InlineData("empty", " (empty)")]
    [InlineData("hole", " (no element at 1)")]
    [InlineData("destroyed", " (no element at 0)")]
    [InlineData("short", " (2 elements, needs 12)")]
    public void Lists_must_be_full(string kind, string expected)
    {
        var gaps = GapsOf(s =>
        {
            var a = s.Create("A");
            var b = s.Create("B");
            // The default arm is the "destroyed" case: A followed by 11 B's makes the 12 needed,
            // so losing A leaves a hole at 0 as the one fault. "hole" has 3 elements, yet reports
            // just index 1, because holes are looked for before length.
            var buttons = kind switch
            {
                "empty" => new GameObject?[0],
                "hole" => [a, null, b],
                "short" => [a, b],
                _ => new[] { a }.Concat(Enumerable.Repeat(b, 11)).ToArray(),
            };
            s.Create("Levels").Add<LevelSelection_Script>(l =>
            {
                l.UnLockedButton = buttons;
                // The other listed fields are filled properly, so the one gap expected is in
                // UnLockedButton.
                l.LockedButton = Enumerable.Repeat(b, 12).ToArray();
                l.loading = b;
                l.Menu = b;
            });
        }, destroy: kind == "destroyed" ? "A" : null);
        Assert.Equal([$"LevelSelection_Script.UnLockedButton on 'Levels' in scene Fixture{expected}"], gaps);
    }
}
