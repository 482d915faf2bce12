namespace PackTrail.Scenes;

/// <summary>Level 5: Lead the lion to the elephants, in the valley. Its mission is still to be built.</summary>
sealed class Level5() : LevelDefinition(5, new("hills", 60, -85, 50), new(-15, -25, 20), countdown: 60, missionBonus: 2000,
    objective: "Lead the lion to the elephants before time runs out.");
