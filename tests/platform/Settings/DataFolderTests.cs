/*
 * Checks how the data folder is chosen: the option first, then the program's own variable, then
 * XDG_DATA_HOME, then HOME. Empty values count as unset, and only the last two get the folder name
 * appended.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests;

public class DataFolderTests
{
    static readonly DataFolder Folder = new("trail", "TRAIL_DATA");

    [Theory]
    // option, TRAIL_DATA, XDG_DATA_HOME, HOME, expected
    [InlineData("/opt/run1", "/env/dir", "/xdg", "/home/u", "/opt/run1")]
    [InlineData(null, "/env/dir", "/xdg", "/home/u", "/env/dir")]
    [InlineData("", "/env/dir", "/xdg", "/home/u", "/env/dir")]
    [InlineData(null, null, "/xdg", "/home/u", "/xdg/trail")]
    [InlineData(null, "", "/xdg", "/home/u", "/xdg/trail")]
    [InlineData(null, null, "relative/xdg", "/home/u", "/home/u/.local/share/trail")]
    [InlineData(null, null, null, "/home/u", "/home/u/.local/share/trail")]
    public void The_folder_is_chosen_in_order(string? option, string? env, string? xdg, string home, string expected)
    {
        // Variables come from this table through a lookup, so the machine's real environment plays
        // no part.
        var vars = new Dictionary<string, string?> { ["TRAIL_DATA"] = env, ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, Folder.Resolve(option, k => vars.GetValueOrDefault(k)));
    }

    [Fact]
    public void A_relative_option_is_made_absolute()
    {
        // The lookup finds nothing, so the option alone must be enough.
        var got = Folder.Resolve("save", _ => null);
        Assert.True(Path.IsPathRooted(got));
        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "save"), got);
    }

    /// <summary>
    /// An empty name, a step up and a nested path are refused on construction, before any path is
    /// built.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("a/b")]
    public void A_name_that_is_not_one_folder_is_refused(string name)
    {
        Assert.Throws<ArgumentException>(() => new DataFolder(name, "TRAIL_DATA"));
    }
}
