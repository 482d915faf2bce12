/*
 * Holds the mission briefings as a fixed table with no logic; an entry's position is all that ties
 * it to its level.
 */
namespace PackTrail.Scenes;

/// <summary>What the objective panel types at the start of each level, by level index.</summary>
public static class Objectives
{
    /// <summary>
    /// Indexes start at 0, so Text[3] is the stag hunt and the twelfth and last entry is Text[11];
    /// index 12 throws. Inserting or removing a line shifts the words of every later level.
    /// Readonly fixes the array reference only, so its elements can still be overwritten.
    /// </summary>
    public static readonly string[] Text =
    {
        "Follow the Alpha through the den and stay close. At the end of the walk, attack beside him. Wander too far and you are lost.",
        "Hunt the rabbits for your family and bring them to the den before time runs out.",
        "The omega has strayed. Walk with him back to the heart of the den before time runs out.",
        "Hunt the stag. Jump on it before it reaches its refuge.",
        "A rival wolf wants your ground. Bite until it gives up, and keep your own strength up.",
        "Lead the lion to the elephants before time runs out.",
        "A lion is attacking the pack. Fight it off before it wears you down.",
        "Night hunt: catch every rabbit and bring them to the den before time runs out.",
        "Find the survivors in the dark forest and lead them all out of the cave before time runs out.",
        "Hunt the goat with the pups. Stay close to them: run too far ahead and you fail.",
        "The rival pack is here. Beat their alpha before they beat you.",
        "Sniff out the stranger at the checkpoint and catch him before he gets away or time runs out.",
    };
}
