using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests;

public class DataFolderTests
{
    [Theory]
    // option, PACKTRAIL_DATA_DIR, XDG_DATA_HOME, HOME, expected
    [InlineData("/opt/run1", "/env/dir", "/xdg", "/home/u", "/opt/run1")]
    [InlineData(null, "/env/dir", "/xdg", "/home/u", "/env/dir")]
    [InlineData("", "/env/dir", "/xdg", "/home/u", "/env/dir")]
    [InlineData(null, null, "/xdg", "/home/u", "/xdg/packtrail")]
    [InlineData(null, "", "/xdg", "/home/u", "/xdg/packtrail")]
    [InlineData(null, null, "relative/xdg", "/home/u", "/home/u/.local/share/packtrail")]
    [InlineData(null, null, null, "/home/u", "/home/u/.local/share/packtrail")]
    public void The_folder_is_chosen_in_order(string option, string env, string xdg, string home, string expected)
    {
        var vars = new Dictionary<string, string> { ["PACKTRAIL_DATA_DIR"] = env, ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Resolve(option, k => vars.GetValueOrDefault(k)));
    }

    [Fact]
    public void A_relative_option_is_made_absolute()
    {
        var got = DataFolder.Resolve("save", _ => null);
        Assert.True(Path.IsPathRooted(got));
        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "save"), got);
    }
}
