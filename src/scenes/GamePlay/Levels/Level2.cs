namespace PackTrail.Scenes;

/// <summary>Level 2: Bring back the omega, in the den. Its mission is still to be built.</summary>
sealed class Level2() : LevelDefinition(2, new("den", -235, -110, 36), new(10, -20, -20), countdown: 50, missionBonus: 1500,
    objective: "The omega has strayed. Walk with him back to the heart of the den before time runs out.");
