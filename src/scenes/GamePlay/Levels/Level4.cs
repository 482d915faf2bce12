namespace PackTrail.Scenes;

/// <summary>Level 4: Rival wolf, in the hills. Its mission is still to be built.</summary>
sealed class Level4() : LevelDefinition(4, new("hills", 150, -225, 40), new(0, -20, 0), countdown: 50, missionBonus: 2000,
    objective: "A rival wolf wants your ground. Bite until it gives up, and keep your own strength up.");
