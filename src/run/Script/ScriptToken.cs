using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace PackTrail.Run;

/// <summary>A word of a script line; quoted words keep their spaces and may be empty.</summary>
public readonly record struct ScriptToken(string Text, bool Quoted)
{
    public override string ToString() => Quoted ? $"\"{Text}\"" : Text;

    /// <summary>
    /// Splits a line into words. '#' outside quotes ends the line, except where it begins a word and a letter
    /// follows it: that is a tag ("#servivor"). \" and \\ escape inside quotes.
    /// </summary>
    public static bool TrySplit(string line, List<ScriptToken> into, [NotNullWhen(false)] out string? error)
    {
        into.Clear();
        error = null;
        int i = 0;
        while (i < line.Length)
        {
            char c = line[i];
            if (char.IsWhiteSpace(c)) { i++; continue; }
            if (c == '#' && !BeginsTag(line, i)) break;
            if (c == '"')
            {
                var sb = new StringBuilder();
                i++;
                bool closed = false;
                while (i < line.Length)
                {
                    char q = line[i++];
                    if (q == '\\' && i < line.Length && (line[i] == '"' || line[i] == '\\')) { sb.Append(line[i++]); continue; }
                    if (q == '"') { closed = true; break; }
                    sb.Append(q);
                }
                if (!closed) { error = "a quoted text is not closed"; return false; }
                into.Add(new ScriptToken(sb.ToString(), true));
                continue;
            }
            int start = i++;
            while (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '"' && line[i] != '#') i++;
            into.Add(new ScriptToken(line.Substring(start, i - start), false));
        }
        return true;
    }

    static bool BeginsTag(string line, int i)
        => (i == 0 || char.IsWhiteSpace(line[i - 1])) && i + 1 < line.Length && char.IsAsciiLetter(line[i + 1]);

    /// <summary>A finite number written plainly (invariant culture).</summary>
    public static bool TryNumber(ScriptToken t, out double value)
    {
        value = 0;
        if (t.Quoted || t.Text.Length == 0) return false;
        if (!double.TryParse(t.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)) return false;
        return double.IsFinite(value);
    }
}
