namespace PackTrail.Scenes;

/// <summary>Level 6: Lion attack on the pack, at the forest edge. Its mission is still to be built.</summary>
sealed class Level6() : LevelDefinition(6, new("hills", 185, -100, 45), new(0, -20, 0), countdown: 75, missionBonus: 2000,
    objective: "A lion is attacking the pack. Fight it off before it wears you down.");
