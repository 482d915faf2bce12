/*
 * Serves countdowns and bonuses from two parallel arrays indexed by level from 0, which it keeps
 * without copying; Count follows the countdowns, so the bonus array must be at least as long.
 */
namespace PackTrail.Game.Tests;

/// <summary>A level table for fixture scenes: the game's twelve countdowns and mission bonuses.</summary>
public sealed class FixtureLevels : ILevelTable
{
    /// <summary>
    /// Level 0 gives 35 and 500, level 11 gives 100 and 2000.
    /// </summary>
    public static readonly FixtureLevels Twelve = new(
        new float[] { 35, 130, 50, 60, 50, 60, 75, 90, 50, 100, 100, 100 },
        new[] { 500, 1000, 1500, 2000, 2000, 2000, 2000, 2000, 2000, 2000, 2000, 2000 });

    readonly float[] countdowns;
    readonly int[] bonuses;

    public FixtureLevels(float[] countdowns, int[] bonuses)
    {
        this.countdowns = countdowns;
        this.bonuses = bonuses;
    }

    public int Count => countdowns.Length;
    public float Countdown(int level) => countdowns[level];
    public int MissionBonus(int level) => bonuses[level];
}
