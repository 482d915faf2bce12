using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>The names of this game's data folder and the environment variable that can move it.</summary>
public static class GameFolder
{
    public static readonly DataFolder Data = new("packtrail", "PACKTRAIL_DATA_DIR");
}
