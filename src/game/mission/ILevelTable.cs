namespace PackTrail.Game;

/// <summary>
/// What the mission behaviours need to know about the levels: how many there are, each one's countdown and its
/// mission bonus. The gameplay scene fills it from its level table; level indices run from 0 to Count - 1.
/// </summary>
public interface ILevelTable
{
    int Count { get; }

    /// <summary>Seconds on the level countdown when the level starts.</summary>
    float Countdown(int level);

    /// <summary>Coins paid for completing the level.</summary>
    int MissionBonus(int level);
}
