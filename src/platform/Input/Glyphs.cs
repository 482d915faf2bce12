/*
 * Looks up on-screen labels by enum value in two tables built once; None, Count and values out of
 * range give an empty string.
 */
namespace PackTrail.Platform;

/// <summary>The short names of keys and pad buttons shown on screen beside what they press; fixed strings.</summary>
public static class Glyphs
{
    static readonly string[] keys = BuildKeys();
    /// <summary>
    /// Indexed by PadButton, so the order must follow that enum: West is 2 and gives "X".
    /// </summary>
    static readonly string[] pad = { "A", "B", "X", "Y", "Start", "Back", "LT/RT" };

    public static string Key(KeyCode k) => k > KeyCode.None && k < KeyCode.Count ? keys[(int)k] : "";

    public static string Pad(PadButton b) => b >= 0 && b < PadButton.Count ? pad[(int)b] : "";

    static string[] BuildKeys()
    {
        var names = new string[(int)KeyCode.Count];
        for (var k = KeyCode.None + 1; k < KeyCode.Count; k++) names[(int)k] = k.ToString();
        // Replaces enum names such as "Alpha7" with "7"; this needs Alpha0 to Alpha9 to stay
        // consecutive.
        for (int i = 0; i < 10; i++) names[(int)KeyCode.Alpha0 + i] = i.ToString();
        names[(int)KeyCode.Escape] = "Esc";
        names[(int)KeyCode.UpArrow] = "Up";
        names[(int)KeyCode.DownArrow] = "Down";
        names[(int)KeyCode.LeftArrow] = "Left";
        names[(int)KeyCode.RightArrow] = "Right";
        return names;
    }
}
