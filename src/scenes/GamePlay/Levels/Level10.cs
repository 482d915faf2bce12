namespace PackTrail.Scenes;

/// <summary>Level 10: The rival pack, on its rocky ground. Its mission is still to be built.</summary>
sealed class Level10() : LevelDefinition(10, new("rocky", 55, 175, 45), new(0, -22, 0), countdown: 100, missionBonus: 2000,
    objective: "The rival pack is here. Beat their alpha before they beat you.");
