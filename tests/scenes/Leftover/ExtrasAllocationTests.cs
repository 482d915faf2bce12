/*
 * Checks that the extras' shop screens, reached by clicking the named buttons in turn, allocate no
 * managed memory per frame.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests.Leftover;

[Collection("statics")]
public class ExtrasAllocationTests
{
    [Theory]
    [InlineData("")]
    [InlineData("Vehicles")]
    [InlineData("Guns")]
    [InlineData("PowerUps")]
    [InlineData("Vehicles play")]
    public void The_shop_screens_run_without_allocating_once_settled(string clicks)
    {
        var run = new ExtrasRun(SceneNames.Showroom, log: LogLevel.Info);
        foreach (var c in clicks.Split(' ', StringSplitOptions.RemoveEmptyEntries)) run.Play("click " + c);
        // Lets one-off work finish, so only the next 120 frames are measured, on this thread.
        run.World.Run(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        run.World.Run(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
