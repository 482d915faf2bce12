namespace PackTrail.Scenes;

/// <summary>Level 9: Goat hunt with the pups, on the high meadow by the lake. Its mission is still to be built.</summary>
sealed class Level9() : LevelDefinition(9, new("meadow", -175, 215, 45), new(0, -20, 0), countdown: 100, missionBonus: 2000,
    objective: "Hunt the goat with the pups. Stay close to them: run too far ahead and you fail.");
