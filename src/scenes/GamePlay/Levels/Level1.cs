namespace PackTrail.Scenes;

/// <summary>Level 1: Rabbit hunt for the family, in the den. Its mission is still to be built.</summary>
sealed class Level1() : LevelDefinition(1, new("den", -140, -245, 36), new(0, -18, 0), countdown: 130, missionBonus: 1000,
    objective: "Hunt the rabbits for your family and bring them to the den before time runs out.");
