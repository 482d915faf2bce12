/*
 * Translates between the engine's key codes and raylib's keys through one table, built once when
 * the class is first used. Reading the table by key code gives the raylib key; CodeOf searches the
 * same table for the way back, so one entry in Build serves both directions.
 */
using PackTrail.Platform;
using Raylib_cs;

namespace PackTrail.Desktop.Input;

/// <summary>The engine's keys as raylib's keyboard keys.</summary>
static class KeyMap
{
    public static readonly KeyboardKey[] Keys = Build();

    /// <summary>The engine's key for a raylib key, or 0 for one the game does not use.</summary>
    public static int CodeOf(KeyboardKey key)
    {
        // Starts at 1 because index 0 doubles as the "not used" answer.
        for (int i = 1; i < Keys.Length; i++) if (Keys[i] == key) return i;
        return 0;
    }

    static KeyboardKey[] Build()
    {
        // Slots left unassigned below keep the enum's zero value.
        var map = new KeyboardKey[(int)KeyCode.Count];
        // Relies on both enums numbering the letters consecutively: i = 25 pairs A + 25 with
        // raylib's Z.
        for (int i = 0; i < 26; i++) map[(int)KeyCode.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++) map[(int)KeyCode.Alpha0 + i] = KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++) map[(int)KeyCode.F1 + i] = KeyboardKey.F1 + i;
        map[(int)KeyCode.Space] = KeyboardKey.Space;
        map[(int)KeyCode.Escape] = KeyboardKey.Escape;
        map[(int)KeyCode.Enter] = KeyboardKey.Enter;
        map[(int)KeyCode.Tab] = KeyboardKey.Tab;
        map[(int)KeyCode.Backspace] = KeyboardKey.Backspace;
        map[(int)KeyCode.UpArrow] = KeyboardKey.Up;
        map[(int)KeyCode.DownArrow] = KeyboardKey.Down;
        map[(int)KeyCode.LeftArrow] = KeyboardKey.Left;
        map[(int)KeyCode.RightArrow] = KeyboardKey.Right;
        map[(int)KeyCode.LeftShift] = KeyboardKey.LeftShift;
        map[(int)KeyCode.RightShift] = KeyboardKey.RightShift;
        map[(int)KeyCode.LeftControl] = KeyboardKey.LeftControl;
        map[(int)KeyCode.RightControl] = KeyboardKey.RightControl;
        map[(int)KeyCode.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)KeyCode.RightAlt] = KeyboardKey.RightAlt;
        return map;
    }
}
