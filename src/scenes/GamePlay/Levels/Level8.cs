namespace PackTrail.Scenes;

/// <summary>Level 8: Rescue in the dark forest and its cave; the level starts dark. Its mission is still to be built.</summary>
sealed class Level8() : LevelDefinition(8, new("night", -110, 95, 45), new(-15, -25, 30), countdown: 50, missionBonus: 2000,
    objective: "Find the survivors in the dark forest and lead them all out of the cave before time runs out.");
