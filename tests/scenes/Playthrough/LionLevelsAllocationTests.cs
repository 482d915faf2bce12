using PackTrail.Game;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>
/// The lion levels allocate nothing frame to frame while their animals move: the escort and the stalk; nor does the
/// night hunt while its rabbits run their loops and its pointer leads to them.
/// </summary>
[Collection("statics")]
public class LionLevelsAllocationTests
{
    // Play begun, the objective typed out a letter a frame before Start (typing builds strings), so what is measured
    // is the level's own first moments whatever the objective's length.
    internal static ScriptedGame Started(int level)
    {
        var g = new ScriptedGame(level);
        var gui = g.Behaviour<GuiController>();
        gui.letterPause = 0f;
        g.Play("frames 2");
        for (int i = 0; i < 20 * 60 && gui.currentWord.Length < Levels.Table[level].Objective.Length; i++) g.World.Run(1);
        g.Play("""
            click Start
            until active Player timeout 5
            """);
        g.World.Run(2);
        return g;
    }

    internal static long Allocated(Action run)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        run();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Leading_the_lion_allocates_nothing_frame_to_frame()
    {
        var g = Started(5);
        g.Play("goto Lion within 3 timeout 40");
        Assert.True(lionfollow.isFollow);
        var wolf = g.World.Find("Player")!;
        var elephant = g.World.Find("ELEPHANT1")!;
        Func<bool> never = () => false;
        JoystickSteering.Follow(g.World, wolf, elephant, 6f, never, 2f);
        Assert.Equal(0, Allocated(() => JoystickSteering.Follow(g.World, wolf, elephant, 6f, never, 1f)));
        Assert.True(g.Behaviour<lionFollowWolf>().distance > 3f);   // the lion was walking or running after the wolf
    }

    [Fact]
    public void The_night_hunt_allocates_nothing_frame_to_frame()
    {
        var g = Started(7);
        g.World.Run(60);
        Assert.Equal(0, Allocated(() => g.World.Run(60)));
        Assert.True(g.World.Find("PreyPointer")!.ActiveSelf);   // the pointer was at work
    }

    [Fact]
    public void The_lions_stalk_allocates_nothing_frame_to_frame()
    {
        var g = Started(6);
        Assert.Equal(0, Allocated(() => g.World.Run(60)));
        Assert.True(g.World.Find("LION")!.GetComponent<LionAttack>()!.Enabled);   // still stalking
    }
}
