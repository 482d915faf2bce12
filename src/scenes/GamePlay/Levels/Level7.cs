namespace PackTrail.Scenes;

/// <summary>Level 7: Night rabbit hunt, in the night forest. Its mission is still to be built.</summary>
sealed class Level7() : LevelDefinition(7, new("night", -215, 45, 45), new(0, -20, 0), countdown: 90, missionBonus: 2000,
    objective: "Night hunt: catch every rabbit and bring them to the den before time runs out.");
