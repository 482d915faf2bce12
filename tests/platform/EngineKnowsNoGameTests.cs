/*
 * Scans the C# sources under src/platform for the game's own words and fails with the place and
 * text of each hit.
 */
using System.Text.RegularExpressions;
using Xunit;

namespace PackTrail.Platform.Tests;

/// <summary>The engine is shared code: the game's animals, names and texts are handed to it from above.</summary>
public class EngineKnowsNoGameTests
{
    /// <summary>
    /// Only stag needs a word boundary after it, which lets "stage" pass; the other words also
    /// match inside longer ones.
    /// </summary>
    static readonly Regex GameWords = new(@"wolf|wolves|pack\s*trail|packtrail|rabbit|stag\b|lion|elephant",
        RegexOptions.IgnoreCase);

    [Fact]
    public void No_engine_source_names_the_game_or_its_animals()
    {
        // Climbs from the test's output folder to the one holding the solution file; past the root
        // dir is null and the assert below fails.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "PackTrail.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var engine = Path.Combine(dir!.FullName, "src", "platform");
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(engine, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            int n = 0;
            foreach (var line in File.ReadLines(file))
            {
                n++;
                // The engine's own namespace contains a forbidden word, so it is cut out before
                // matching.
                var text = line.Replace("PackTrail.Platform", "");
                if (GameWords.IsMatch(text)) found.Add($"{Path.GetRelativePath(engine, file)}:{n}: {line.Trim()}");
            }
        }
        Assert.Empty(found);
    }
}
