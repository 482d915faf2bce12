using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Kept for the mission voice-overs we may add; it reads the level and does nothing yet.</summary>
public class MissionVoices : Behaviour
{
    public GameObject policeLevel01;

    protected override void Start() => Settings.GetInt(StoredKeys.SelectLevel, 0);
}
