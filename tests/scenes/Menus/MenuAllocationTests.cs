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
        foreach (var c in clicks.Split(' ', StringSplitOptions.RemoveEmptyEntries)) m.Click(c);
        m.Seconds(2f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        m.Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
