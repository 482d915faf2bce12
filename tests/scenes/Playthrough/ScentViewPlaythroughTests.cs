/*
 * Holds the scent view open in loaded levels by key or pad trigger and reads its effect from the
 * world's visibility: Muted is 1 while the view is fully on and 0 once it is gone, and models and
 * trails carry their own shine. ScriptedGame loads the level and runs the scripts, and the tests
 * look at the world between them. The input goes down only once the player is active, and half a
 * second passes after most changes so that the view has settled before exact values are compared.
 */
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>The scent view held and let go in real levels: what the mission cares about shines, nothing else does.</summary>
[Collection("statics")]
public class ScentViewPlaythroughTests
{
    // the shining models by the name of the scent they belong to (a hiker's lamp is the hiker's), or by their own
    static SortedSet<string> Shining(World world)
    {
        // Names are kept once each, so several rabbits count as one "Rabbit". Ordinal order puts
        // capitals before small letters, and the expected lists must be written that way: "STAG"
        // before "myTransform".
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var m in world.Visibility.Models)
            if (m.IsActiveAndEnabled && m.Scent > 0f) names.Add((m.GameObject.GetComponentInParent<Scent>()?.GameObject ?? m.GameObject).Name);
        return names;
    }

    [Theory]
    [InlineData(1, "Alpha,Rabbit")]
    [InlineData(3, "STAG,myTransform")]
    [InlineData(8, "Hiker1,Hiker2,Hiker3,omega")]
    [InlineData(11, "Model_Badguy")]
    public void Holding_Q_lights_the_missions_scents_alone_and_letting_go_puts_the_world_back(int level, string scents)
    {
        var g = new ScriptedGame(level);
        // The view is checked to be off before Q goes down, so that finding it on afterwards is
        // the key's doing.
        g.Play("""
            until active ObjectivePanel timeout 10
            click Start
            until active Player timeout 10
            wait 2
            expect inactive ScentView
            key down Q
            wait 0.5
            expect active ScentView
            """);
        Assert.Equal(1f, g.World.Visibility.Muted);
        Assert.Equal(scents.Split(','), Shining(g.World));
        g.Play("""
            key up Q
            wait 0.5
            expect inactive ScentView
            """);
        Assert.Equal(0f, g.World.Visibility.Muted);
        Assert.Empty(Shining(g.World));
        // Shining looks at models only, so the trails need a check of their own.
        foreach (var t in g.World.Visibility.Trails) Assert.Equal(0f, t.Shine);
    }

    [Fact]
    public void A_pad_trigger_holds_the_scent_view_as_Q_does()
    {
        var g = new ScriptedGame(3);
        g.Play("""
            until active ObjectivePanel timeout 10
            click Start
            until active Player timeout 10
            pad down Trigger
            wait 0.5
            expect active ScentView
            pad up Trigger
            wait 0.5
            expect inactive ScentView
            """);
        Assert.Equal(0f, g.World.Visibility.Muted);
    }

    [Fact]
    public void A_running_rabbit_leaves_a_trail_and_shines_less_the_further_it_is()
    {
        var g = new ScriptedGame(1);
        // The 4 seconds let the rabbits run far enough to lay down their trails before the view is
        // opened.
        g.Play("""
            until active ObjectivePanel timeout 10
            click Start
            until active Player timeout 10
            wait 4
            key down Q
            wait 0.5
            """);
        var wolf = g.World.Find("Player")!.Transform.Position;
        Scent? nearest = null, furthest = null;
        foreach (var t in g.World.Visibility.Trails)
        {
            var s = t.GetComponent<Scent>()!;
            // Other scents, such as the Alpha's, may shine by their own measure, so only rabbits
            // are compared.
            if (t.GameObject.Name != "Rabbit") continue;
            Assert.True(t.Count > 3, "a running rabbit's trail has more than a few points");
            float d = System.Numerics.Vector3.Distance(wolf, t.Transform.Position);
            if (nearest == null || d < System.Numerics.Vector3.Distance(wolf, nearest.Transform.Position)) nearest = s;
            if (furthest == null || d > System.Numerics.Vector3.Distance(wolf, furthest.Transform.Position)) furthest = s;
        }
        // The comparison is strict, so it takes at least two rabbits at different distances: with
        // one, nearest and furthest would be the same scent.
        Assert.True(nearest!.Shown > furthest!.Shown, $"near {nearest.Shown} far {furthest.Shown}");
    }

    [Fact]
    public void The_scent_view_allocates_nothing_frame_to_frame_while_the_rabbits_run()
    {
        var g = new ScriptedGame(1);
        var gui = g.Behaviour<GuiController>();
        gui.letterPause = 0f;   // the objective typed out (typing builds strings) before anything is measured
        g.Play("""
            frames 2
            click Start
            until active Player timeout 5
            key down Q
            """);
        // Runs up to 1200 frames, 20 seconds, until the typed text is as long as the objective.
        // The 60 frames after it let first-time work finish before the count begins.
        for (int i = 0; i < 20 * 60 && gui.currentWord.Length < Levels.Table[1].Objective.Length; i++) g.World.Run(1);
        g.World.Run(60);
        // Counts this thread's allocations only, so other threads can't disturb the result, and
        // the frames have to run on this same thread to be counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        g.World.Run(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Q was never let go, and this proves the measured frames ended with the view fully on;
        // with it off, the zero would say nothing.
        Assert.Equal(1f, g.World.Visibility.Muted);
    }
}
