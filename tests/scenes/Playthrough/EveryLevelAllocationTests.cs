using PackTrail.Game;
using PackTrail.Run;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>
/// Every level in play allocates nothing frame to frame while the wolf runs and turns on its stick through it: the
/// HUD, the cameras, the animals and the physics all work on what they made at the start. The one allowance is a
/// frame where a behaviour starts a routine (a rival's attack, a pause at a waypoint), whose iterator is new by
/// nature, or schedules a delayed call that needs a new binding or call record (made once, then reused). Play ends with the
/// mission (won or lost), and so does the count: the end panels are made as they open.
/// </summary>
[Collection("statics")]
public class EveryLevelAllocationTests
{
    [Theory]
    [MemberData(nameof(EveryLevel.Indexes), MemberType = typeof(EveryLevel))]
    public void A_level_in_play_allocates_nothing_frame_to_frame(int level)
    {
        // The same play once before, so code first reached late in it (a type set up on first use) is ready.
        Play(level, measure: false);
        Play(level, measure: true);
    }

    static void Play(int level, bool measure)
    {
        var g = LionLevelsAllocationTests.Started(level);
        g.Play("stick 0.3 1\nframes 120");
        if (!measure) { g.World.Run(240); return; }
        int frame = 0;
        for (; frame < 240; frame++)
        {
            long started = g.World.Routines.Started, made = g.World.Invokes.Made;
            long bytes = LionLevelsAllocationTests.Allocated(() => g.World.Run(1));
            if (GuiController.gameOver || GuiController.missionComplete) break;
            bool allowed = g.World.Routines.Started > started || g.World.Invokes.Made > made;
            Assert.True(bytes == 0 || allowed, $"frame {frame} of play allocated {bytes} bytes");
        }
        Assert.True(frame >= 120, $"play lasted only {frame} frames");
    }
}
