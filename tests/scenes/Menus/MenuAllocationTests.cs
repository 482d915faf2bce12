/*
 * Makes the clicks listed in each data row, lets the menu settle, then requires that 120 further
 * frames leave the current thread's allocated byte count unchanged.
 */
using Xunit;

namespace PackTrail.Scenes.Tests.Menus;

[Collection("statics")]
public class MenuAllocationTests
{
    [Theory]
    [InlineData("")]
    [InlineData("Play")]
    [InlineData("Play Next Watch")]
    [InlineData("Play Play")]
    public void The_menu_screens_run_without_allocating_once_settled(string clicks)
    {
        var m = new MenuWorld();
        // The empty row yields no clicks, so the main menu itself is measured.
        foreach (var c in clicks.Split(' ', StringSplitOptions.RemoveEmptyEntries)) m.Click(c);
        // settled: past what a press set going, a rewarded video's whole length among them
        m.Seconds(PackTrail.Platform.LocalAdService.RewardedSeconds + 1f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        m.Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
