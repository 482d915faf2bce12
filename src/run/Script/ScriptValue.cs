/*
 * Parses the values and operators of a script and compares them with values read from the game.
 * TryParse turns a token into a value whose Kind then steers everything else. CheckAgainst tests
 * that value and an operator against a field's type and returns the reason when they do not fit.
 * Matches does the comparison and reports a misfit only as false, so the explanation has to come
 * from CheckAgainst beforehand.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace PackTrail.Run;

public enum ValueKind { Number, Bool, Text }

public enum CompareOp { Equal, NotEqual, Less, LessOrEqual, Greater, GreaterOrEqual, Contains }

/// <summary>A value written in a script: a number, true/false or a quoted text.</summary>
public sealed class ScriptValue
{
    /// <summary>Floats count as equal within this.</summary>
    public const double Tolerance = 1e-4;

    /// <summary>
    /// Tells which one of Number, Bool and Text holds the value; the other two keep their defaults.
    /// The private setters leave the Of overloads to keep them in step.
    /// </summary>
    public ValueKind Kind { get; private init; }
    public double Number { get; private init; }
    public bool Bool { get; private init; }
    public string Text { get; private init; } = "";

    public static ScriptValue Of(double n) => new() { Kind = ValueKind.Number, Number = n };
    public static ScriptValue Of(bool b) => new() { Kind = ValueKind.Bool, Bool = b };
    public static ScriptValue Of(string s) => new() { Kind = ValueKind.Text, Text = s ?? "" };

    public static bool TryParse(ScriptToken t, [NotNullWhen(true)] out ScriptValue? value)
    {
        value = null;
        // Quoting is tested first, so "true" and "5" in quotes stay texts, while the bare words
        // become a bool and a number. Other bare words are rejected.
        if (t.Quoted) { value = Of(t.Text); return true; }
        if (t.Text == "true") { value = Of(true); return true; }
        if (t.Text == "false") { value = Of(false); return true; }
        if (ScriptToken.TryNumber(t, out var n)) { value = Of(n); return true; }
        return false;
    }

    public static bool TryParseOp(string s, out CompareOp op)
    {
        switch (s)
        {
            case "==": op = CompareOp.Equal; return true;
            case "!=": op = CompareOp.NotEqual; return true;
            case "<": op = CompareOp.Less; return true;
            case "<=": op = CompareOp.LessOrEqual; return true;
            case ">": op = CompareOp.Greater; return true;
            case ">=": op = CompareOp.GreaterOrEqual; return true;
            case "contains": op = CompareOp.Contains; return true;
            // The default is Equal, so op means nothing unless the result is true.
            default: op = default; return false;
        }
    }

    public static string OpText(CompareOp op) => op switch
    {
        CompareOp.Equal => "==",
        CompareOp.NotEqual => "!=",
        CompareOp.Less => "<",
        CompareOp.LessOrEqual => "<=",
        CompareOp.Greater => ">",
        CompareOp.GreaterOrEqual => ">=",
        _ => "contains",
    };

    public override string ToString() => Kind switch
    {
        ValueKind.Number => Number.ToString("R", CultureInfo.InvariantCulture),
        ValueKind.Bool => Bool ? "true" : "false",
        _ => $"\"{Text}\"",
    };

    /// <summary>What kind of script value a field of this type compares with; null when it compares with none.</summary>
    public static ValueKind? KindFor(Type t)
    {
        if (t == typeof(bool)) return ValueKind.Bool;
        if (t == typeof(string)) return ValueKind.Text;
        if (t.IsEnum || IsNumeric(t)) return ValueKind.Number;
        // Nullable types end here too: int? is neither an enum nor equal to typeof(int).
        return null;
    }

    static bool IsNumeric(Type t) => t == typeof(int) || t == typeof(float) || t == typeof(double) || t == typeof(long)
        || t == typeof(short) || t == typeof(byte) || t == typeof(uint) || t == typeof(ulong) || t == typeof(ushort)
        || t == typeof(sbyte) || t == typeof(decimal);

    /// <summary>Why this value and operator cannot be used on a field of type <paramref name="t"/>, or null when they can.</summary>
    public string? CheckAgainst(Type t, CompareOp op)
    {
        // Must come before KindFor, which answers Number for an enum and would get the member's
        // name rejected as the wrong kind.
        if (t.IsEnum && Kind == ValueKind.Text)
            return op is CompareOp.Equal or CompareOp.NotEqual ? null : $"only == and != compare a {t.Name} with a name";
        var want = KindFor(t);
        if (want == null) return $"a {t.Name} cannot be compared";
        if (want != Kind) return $"a {t.Name} compares with {Describe(want.Value)}, not {this}";
        // The kinds agree by now, so this stops a number or a bool from being used with contains.
        if (op == CompareOp.Contains && Kind != ValueKind.Text) return "contains works on texts only";
        if (Kind == ValueKind.Bool && op is not (CompareOp.Equal or CompareOp.NotEqual)) return "only == and != compare true/false";
        return null;
    }

    static string Describe(ValueKind k) => k switch { ValueKind.Number => "a number", ValueKind.Bool => "true or false", _ => "a quoted text" };

    /// <summary>Compares a value read from the game (left) with this one (right).</summary>
    public bool Matches(object? actual, CompareOp op)
    {
        switch (Kind)
        {
            case ValueKind.Text:
                // An enum is compared by its member name and null as an empty text, so a null
                // string equals "".
                string s = actual is Enum e ? e.ToString() : actual as string ?? (actual == null ? "" : Convert.ToString(actual, CultureInfo.InvariantCulture) ?? "");
                // Comparison is ordinal: case matters, and "B" sorts before "a" (0x42 against
                // 0x61).
                return op switch
                {
                    CompareOp.Equal => s == Text,
                    CompareOp.NotEqual => s != Text,
                    CompareOp.Contains => s.Contains(Text, StringComparison.Ordinal),
                    CompareOp.Less => string.CompareOrdinal(s, Text) < 0,
                    CompareOp.LessOrEqual => string.CompareOrdinal(s, Text) <= 0,
                    CompareOp.Greater => string.CompareOrdinal(s, Text) > 0,
                    _ => string.CompareOrdinal(s, Text) >= 0,
                };
            case ValueKind.Bool:
                if (actual is not bool b) return false;
                // Any operator but != acts as == here; CheckAgainst turns the ordering ones away
                // for bools.
                return op == CompareOp.NotEqual ? b != Bool : b == Bool;
            default:
                // A value that is not a number, null included, fails under every operator, even
                // !=.
                if (!TryAsNumber(actual, out var a, out bool isFloat)) return false;
                // Whole numbers compare exactly. A float field holding 0.1f widens to about
                // 0.1000000015, which still equals a script's 0.1 within the tolerance.
                double tol = isFloat ? Tolerance : 0;
                double x = Number;
                // The tolerance widens ==, <= and >= and narrows < and >, so that near-equal
                // values count as equal throughout: against 5, a float of 4.99995 is == and >= but
                // not <. NaN fails all of them, != included.
                return op switch
                {
                    CompareOp.Equal => Math.Abs(a - x) <= tol,
                    CompareOp.NotEqual => Math.Abs(a - x) > tol,
                    CompareOp.Less => a < x - tol,
                    CompareOp.LessOrEqual => a <= x + tol,
                    CompareOp.Greater => a > x + tol,
                    CompareOp.GreaterOrEqual => a >= x - tol,
                    _ => false,
                };
        }
    }

    static bool TryAsNumber(object? v, out double n, out bool isFloat)
    {
        isFloat = v is float or double or decimal;
        switch (v)
        {
            case null: n = 0; return false;
            // Both types implement IConvertible, so without this case true would pass as 1 and the
            // string "5" as 5.
            case bool: case string: n = 0; return false;
            // Goes through the underlying integer type, so a member with value 2 compares equal to
            // a script's 2.
            case Enum e: n = Convert.ToDouble(Convert.ChangeType(e, Enum.GetUnderlyingType(e.GetType()), CultureInfo.InvariantCulture), CultureInfo.InvariantCulture); return true;
            case IConvertible c: n = c.ToDouble(CultureInfo.InvariantCulture); return true;
            default: n = 0; return false;
        }
    }

    /// <summary>A game value as a script would write it.</summary>
    public static string Show(object? v) => v switch
    {
        null => "nothing",
        string s => $"\"{s}\"",
        bool b => b ? "true" : "false",
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => v.ToString() ?? "",
    };
}
