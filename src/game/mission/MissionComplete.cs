using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// On the mission complete panel: each time the panel is shown it pays the mission bonus and the time bonus into
/// the coin balance and unlocks the next level.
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
        if (level >= 0 && level < levels.Count)
        {
            missionCompleteBonus = levels.MissionBonus(level);
            StoredProgress.Add(Settings, StoredKeys.TotalCoins, missionCompleteBonus + 10 * (int)t);
        }
        if (level < levels.Count)
        {
            int next = level + 1;
            Settings.SetInt(StoredKeys.SelectLevel, next);
            Settings.SetInt(StoredKeys.Level(next + 1), 1);
        }
    }
}
