/*
 * Checks what a world's App lets out to the system and what it records. Each test builds its own
 * World; for addresses, an Opener that only notes what it is given takes the place of the system's
 * opener, so a test can see whether an address got through.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.App;

public class ApplicationTests
{
    sealed class Opener : IUrlOpener { public readonly List<string> Opened = new(); public void Open(string url) => Opened.Add(url); }

    [Theory]
    [InlineData("https://example.org/packtrail", true)]
    [InlineData("http://example.org/store?id=3&x=1", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("https://example.org/a b", false)]
    [InlineData("https://example.org/\"; rm -rf ~", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_reach_the_system_opener(string? url, bool opened)
    {
        var w = new World();
        var o = new Opener();
        w.App.UrlOpener = o;
        Assert.Equal(opened, w.App.OpenUrl(url!));
        // The count shows what the return value can't: a refused address was not handed on, and an
        // accepted one was handed on once.
        Assert.Equal(opened ? 1 : 0, o.Opened.Count);
        if (!opened) Assert.True(w.Log.Contains("refused to open"));
    }

    [Fact]
    public void Quit_and_the_busy_indicator_are_recorded()
    {
        var w = new World();
        w.App.StartBusyIndicator();
        Assert.True(w.App.BusyIndicator);
        w.App.StopBusyIndicator();
        w.App.StartBusyIndicator(BusyIndicatorStyle.Large);
        // The style is read between start and stop, while the indicator is on.
        Assert.Equal(BusyIndicatorStyle.Large, w.App.BusyIndicatorStyle);
        w.App.StopBusyIndicator();
        w.App.Quit();
        Assert.False(w.App.BusyIndicator);
        Assert.True(w.App.QuitRequested);
    }
}
