using PackTrail.Run;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>Every level index, 0 to the last, for tests that hold for each level.</summary>
public static class EveryLevel
{
    public static TheoryData<int> Indexes()
    {
        var levels = new TheoryData<int>();
        for (int i = 0; i < GameOptions.LevelCount; i++) levels.Add(i);
        return levels;
    }
}
