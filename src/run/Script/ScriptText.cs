/*
 * Turns text into a form a terminal shows rather than obeys: Printable scans until NeedsEscape
 * flags a character, then builds a new string in which each flagged character is written as an
 * ASCII escape.
 */
using System.Globalization;
using System.Text;

namespace PackTrail.Run;

/// <summary>
/// Makes text from a script safe to print on a terminal: control characters (escape sequences among them),
/// direction overrides and broken surrogates are shown escaped (\x1b, \u202e), never sent raw.
/// </summary>
public static class ScriptText
{
    public static string Printable(string text)
    {
        if (text == null) return "";
        int i = 0;
        while (i < text.Length && !NeedsEscape(text, i)) i++;
        // Text with nothing to escape comes back as the same instance; otherwise i marks the first
        // character to escape, and the part before it is copied whole.
        if (i == text.Length) return text;
        var sb = new StringBuilder(text.Length + 16);
        sb.Append(text, 0, i);
        for (; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { sb.Append(c).Append(text[++i]); continue; }
            if (!NeedsEscape(text, i)) { sb.Append(c); continue; }
            switch (c)
            {
                case '\t': sb.Append("\\t"); break;
                case '\r': sb.Append("\\r"); break;
                case '\n': sb.Append("\\n"); break;
                default:
                    // Two hex digits reach 0xff, so U+009B becomes \x9b; U+202E or a lone
                    // surrogate such as U+D83D needs four.
                    if (c <= 0xff) sb.Append("\\x").Append(((int)c).ToString("x2", CultureInfo.InvariantCulture));
                    else sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        return sb.ToString();
    }

    static bool NeedsEscape(string s, int i)
    {
        char c = s[i];
        if (c < 0x20 || (c >= 0x7f && c <= 0x9f)) return true;
        if (c is '\u200e' or '\u200f' or (>= '\u202a' and <= '\u202e') or (>= '\u2066' and <= '\u2069')) return true;
        if (char.IsHighSurrogate(c)) return i + 1 >= s.Length || !char.IsLowSurrogate(s[i + 1]);
        // A low half counts as paired only directly after a high half, so one at index 0 is
        // escaped.
        if (char.IsLowSurrogate(c)) return i == 0 || !char.IsHighSurrogate(s[i - 1]);
        return false;
    }
}
