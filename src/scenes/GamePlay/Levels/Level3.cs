namespace PackTrail.Scenes;

/// <summary>Level 3: Stag hunt, in the open hills. Its mission is still to be built.</summary>
sealed class Level3() : LevelDefinition(3, new("hills", 30, -200, 50), new(-20, -25, 30), countdown: 60, missionBonus: 2000,
    objective: "Hunt the stag. Jump on it before it reaches its refuge.");
