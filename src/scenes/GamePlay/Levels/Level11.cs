namespace PackTrail.Scenes;

/// <summary>Level 11: Town checkpoint, at the road through the small town. Its mission is still to be built.</summary>
sealed class Level11() : LevelDefinition(11, new("town", 195, 165, 50), new(0, -35, 0), countdown: 100, missionBonus: 2000,
    objective: "Sniff out the stranger at the checkpoint and catch him before he gets away or time runs out.");
