using System.Reflection;
using PackTrail.Game;

namespace PackTrail.Scenes;

/// <summary>The levels in index order, read by the scene builders, the menus and the mission behaviours.</summary>
public sealed class LevelTable : ILevelTable
{
    readonly LevelDefinition[] levels;

    /// <summary>A table of the given levels; their indices must run 0, 1, 2, ... without a gap or a repeat.</summary>
    public LevelTable(IEnumerable<LevelDefinition> definitions)
    {
        levels = definitions.OrderBy(l => l.Index).ToArray();
        for (int i = 0; i < levels.Length; i++)
            if (levels[i].Index != i)
                throw new InvalidOperationException(
                    $"level {levels[i].GetType().Name} has index {levels[i].Index} where level {i} belongs: indices must run from 0 without a gap or a repeat");
    }

    /// <summary>A table of every level class in the given assemblies.</summary>
    public static LevelTable Discover(params Assembly[] assemblies)
    {
        var found = new List<LevelDefinition>();
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes())
                if (type.IsSubclassOf(typeof(LevelDefinition)) && !type.IsAbstract)
                    found.Add((LevelDefinition)Activator.CreateInstance(type, nonPublic: true)!);
        return new LevelTable(found);
    }

    public int Count => levels.Length;
    public LevelDefinition this[int level] => levels[level];
    public IReadOnlyList<LevelDefinition> All => levels;

    public float Countdown(int level) => levels[level].Countdown;
    public int MissionBonus(int level) => levels[level].MissionBonus;

    /// <summary>Each level's objective text, by level index.</summary>
    public string[] Objectives()
    {
        var texts = new string[levels.Length];
        for (int i = 0; i < texts.Length; i++) texts[i] = levels[i].Objective;
        return texts;
    }
}

/// <summary>The game's levels: every level class of this project.</summary>
public static class Levels
{
    public static readonly LevelTable Table = LevelTable.Discover(typeof(Levels).Assembly);

    /// <summary>How many levels the game has; level indices run from 0 to Count - 1.</summary>
    public static int Count => Table.Count;
}
