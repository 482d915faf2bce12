using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// On the mission complete panel: each time the panel is shown it pays the mission bonus and the time bonus into
/// the coin balance and unlocks the next level, all in one write: a kill in the middle keeps all of it or none.
/// </summary>
public partial class MissionComplete : Behaviour
{
    /// <summary>The levels' mission bonuses and how many levels there are.</summary>
    public ILevelTable levels;

    protected override void OnEnable()
    {
        missionCompleteBonus = 0;
        float t = BombDisposeTimer.activationTime;
        int level = Settings.GetInt(StoredKeys.SelectLevel, 0);
        if (level >= levels.Count) return;
        int next = level + 1;
        if (level >= 0)
        {
            missionCompleteBonus = levels.MissionBonus(level);
            int coins = StoredProgress.Plus(Settings, StoredKeys.TotalCoins, missionCompleteBonus + 10 * (int)t);
            Settings.SetInts((StoredKeys.TotalCoins, coins), (StoredKeys.SelectLevel, next), (StoredKeys.Level(next + 1), 1));
        }
        else Settings.SetInts((StoredKeys.SelectLevel, next), (StoredKeys.Level(next + 1), 1));
    }
}
