/*
 * Turns script text into commands, collecting faults as ScriptErrors and going on to the next line
 * after each. Parse splits the text into lines and tokens, and the first word picks the parser,
 * which reads its operands through small helpers that check count, range and quoting. A helper
 * that rejects a token throws BadLine, which Parse catches for that line alone. Classes, fields
 * and flags are looked up by reflection while parsing, so a misspelt one is a bad line and not a
 * surprise during the run. Open repeat blocks wait on a stack while their bodies are gathered.
 */
using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Run;

/// <summary>
/// Reads a script: one command a line, '#' comments, blank lines skipped. Every bad line is reported, with its
/// number, before anything runs; the parser never throws on what it is given.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Carries a message from the helper that found the fault to the catch in Parse. Throw it only
    /// from code called inside that try, or it would escape to the caller.
    /// </summary>
    sealed class BadLine : Exception { public BadLine(string m) : base(m) { } }

    /// <summary>A "repeat" whose "end" has not come yet, and the lines it holds so far.</summary>
    sealed class OpenBlock
    {
        /// <summary>
        /// Where the repeat stands, used for the finished command and for the report of a missing
        /// end.
        /// </summary>
        public int Line;
        /// <summary>
        /// Stays null when the header could not be read; the body is then still parsed for its
        /// errors, but no command is built from it.
        /// </summary>
        public RepeatCommand? Header;
        /// <summary>
        /// The list that was being filled when the block opened, and that is filled again after its
        /// end.
        /// </summary>
        public List<ScriptCommand> Outer = new();
        public List<ScriptCommand> Body = new();
    }

    /// <summary>The most lines a script may have, and the longest line.</summary>
    public const int MaxLines = 50_000, MaxLineLength = 1000;
    /// <summary>The largest time, distance and pixel position a line may give; messages name these numbers.</summary>
    public const int MaxSeconds = 1_000_000, MaxDistance = 1_000_000, MaxPixel = 100_000;

    /// <summary>
    /// Returns a script even when there are errors, holding the commands that could be read, so a
    /// caller must look at errors before running it. A null text counts as empty.
    /// </summary>
    public static Script Parse(string text, out List<ScriptError> errors)
    {
        errors = new List<ScriptError>();
        var top = new List<ScriptCommand>();
        // The list being filled now: top itself, or the body of the innermost open repeat.
        var commands = top;
        var open = new Stack<OpenBlock>();
        // One list serves all lines, so a parser that takes words off works on a copy from
        // GetRange.
        var tokens = new List<ScriptToken>();
        var lines = (text ?? "").Split('\n');
        if (lines.Length > MaxLines)
        {
            // Reported at the first line past the limit, 50001, and no line is parsed.
            errors.Add(new ScriptError(MaxLines + 1, $"the script has {lines.Length} lines; a script may have at most {MaxLines}"));
            return new Script();
        }
        for (int i = 0; i < lines.Length; i++)
        {
            int line = i + 1;
            // Splitting at the line feed leaves the carriage return of a Windows line end, which
            // would count towards the length limit.
            var raw = lines[i].TrimEnd('\r');
            if (raw.Length > MaxLineLength)
            {
                errors.Add(new ScriptError(line, $"the line is {raw.Length} characters long; a line may have at most {MaxLineLength}"));
                continue;
            }
            if (!ScriptToken.TrySplit(raw, tokens, out var splitError)) { errors.Add(new ScriptError(line, splitError)); continue; }
            if (tokens.Count == 0) continue;
            try
            {
                if (Is(tokens[0], "end"))
                {
                    if (open.Count == 0) throw new BadLine("end without a repeat to close");
                    var block = open.Pop();
                    // The body is complete only now, so the header's settings are copied into a
                    // new command that carries the line of the repeat, not of the end.
                    if (block.Header != null)
                        block.Outer.Add(new RepeatCommand { Line = block.Line, Times = block.Header.Times, Until = block.Header.Until, Timeout = block.Header.Timeout, Body = block.Body });
                    commands = block.Outer;
                    // Checked last, after the block is closed and the outer list restored, so an
                    // end with extra words gives one error and the lines after it still land in
                    // the right list.
                    if (tokens.Count != 1) throw new BadLine($"unexpected {tokens[1]} after end");
                }
                else if (Is(tokens[0], "repeat"))
                {
                    // A bad header still opens its block, so its "end" is not reported as well.
                    var block = new OpenBlock { Line = line, Outer = commands };
                    open.Push(block);
                    commands = block.Body;
                    // Must come after the push and the switch to the body, because it may throw.
                    block.Header = ParseRepeat(tokens);
                }
                else commands.Add(ParseCommand(tokens, line));
            }
            catch (BadLine e) { errors.Add(new ScriptError(line, e.Message)); }
        }
        // A block still open was never added to its outer list, so its commands are missing from
        // the result. Reverse turns the stack's innermost-first order into outermost first.
        foreach (var block in open.Reverse()) errors.Add(new ScriptError(block.Line, "repeat is not closed by end"));
        // Unclosed repeats are added last but carry earlier line numbers, hence the sort. OrderBy
        // is stable, so two errors on one line keep their order.
        errors = errors.OrderBy(e => e.Line).ToList();
        return new Script { Commands = top };
    }

    /// <summary>"repeat N" or "repeat until CONDITION [timeout T]"; the body comes later.</summary>
    static RepeatCommand ParseRepeat(List<ScriptToken> t)
    {
        // A bare "repeat" fails the count test and goes on to Count below, which reports the
        // usage.
        if (t.Count >= 2 && Is(t[1], "until"))
        {
            var rest = t.GetRange(2, t.Count - 2);
            // The timeout comes off the end first, so that exactly the condition's words are left
            // for ParseCondition.
            double timeout = TakeTimeout(rest);
            return new RepeatCommand { Until = ParseCondition(rest), Timeout = timeout };
        }
        Count(t, 2, "repeat N or repeat until CONDITION [timeout T]");
        return new RepeatCommand { Times = WholeNumber(t[1], "number of rounds") };
    }

    /// <summary>
    /// Builds the command for one line from its first word, matched with its case. Each form checks
    /// its word count before it indexes the operands, so a short line gives a usage message and not
    /// an index error.
    /// </summary>
    static ScriptCommand ParseCommand(List<ScriptToken> t, int line)
    {
        var word = t[0];
        if (word.Quoted) throw new BadLine($"expected a command but found {word}");
        switch (word.Text)
        {
            case "frames":
                Count(t, 2, "frames N");
                return new FramesCommand { Line = line, Count = WholeNumber(t[1], "frame count") };
            case "wait":
                Count(t, 2, "wait SECONDS");
                return new WaitCommand { Line = line, Seconds = Seconds(t[1]) };
            case "until":
            {
                var rest = t.GetRange(1, t.Count - 1);
                double timeout = TakeTimeout(rest);
                return new UntilCommand { Line = line, Condition = ParseCondition(rest), Timeout = timeout };
            }
            case "expect":
                // No timeout is taken off, since expect tests only once; a trailing one is left to
                // ParseCondition, which has no form for it.
                return new ExpectCommand { Line = line, Condition = ParseCondition(t.GetRange(1, t.Count - 1)) };
            case "click":
                Count(t, 2, "click NAME");
                return new ClickCommand { Line = line, Name = Name(t[1]) };
            case "key":
            {
                Count(t, 3, "key down|up|tap KEY");
                var action = Plain(t[1]) switch
                {
                    "down" => KeyAction.Down,
                    "up" => KeyAction.Up,
                    "tap" => KeyAction.Tap,
                    _ => throw new BadLine($"expected down, up or tap after key but found {t[1]}"),
                };
                return new KeyCommand { Line = line, Action = action, Key = Key(t[2]) };
            }
            case "pad":
                return ParsePad(t, line);
            case "pointer":
            {
                Count(t, 4, "pointer down|up|move X Y");
                var action = Plain(t[1]) switch
                {
                    "down" => PointerAction.Down,
                    "up" => PointerAction.Up,
                    "move" => PointerAction.Move,
                    _ => throw new BadLine($"expected down, up or move after pointer but found {t[1]}"),
                };
                return new PointerCommand { Line = line, Action = action, X = Pixel(t[2]), Y = Pixel(t[3]) };
            }
            case "touch":
            {
                Count(t, 5, "touch ID began|moved|ended X Y");
                long id = WholeNumber(t[1], "touch id");
                // WholeNumber has already refused negatives, so only the upper bound is left to
                // check.
                if (id > 100) throw new BadLine($"a touch id is 0..100, not {id}");
                var action = Plain(t[2]) switch
                {
                    "began" => PointerAction.Began,
                    "moved" => PointerAction.Moved,
                    "ended" => PointerAction.Ended,
                    _ => throw new BadLine($"expected began, moved or ended after the touch id but found {t[2]}"),
                };
                return new PointerCommand { Line = line, Action = action, Id = (int)id, X = Pixel(t[3]), Y = Pixel(t[4]) };
            }
            case "stick":
                Count(t, 3, "stick H V");
                return new StickCommand { Line = line, Axes = new Vector2(Axis(t[1]), Axis(t[2])) };
            case "goto":
                return ParseGoto(t, line, follow: false);
            case "follow":
                return ParseGoto(t, line, follow: true);
            case "set":
            {
                Count(t, 3, "set KEY VALUE");
                // Unlike WholeNumber this allows negatives. The range test keeps the cast to int
                // exact: -3 passes, 1.5 fails the Floor test and 3000000000 the upper bound.
                if (!ScriptToken.TryNumber(t[2], out var v) || v != Math.Floor(v) || v < int.MinValue || v > int.MaxValue)
                    throw new BadLine($"expected a whole number to store (from {int.MinValue} to {int.MaxValue}) but found {t[2]}");
                return new SetCommand { Line = line, Key = Name(t[1]), Value = (int)v };
            }
            case "screenshot":
                Count(t, 2, "screenshot FILE");
                return new ScreenshotCommand { Line = line, Path = Name(t[1]) };
            default:
                throw new BadLine($"unknown command '{word.Text}'");
        }
    }

    /// <summary>
    /// Reads goto and follow by taking words off in turn: the target, a timeout from the end,
    /// within from the front, then the until condition, or nothing more for goto. "follow TARGET
    /// within 3 until scene Den timeout 20" gives a radius of 3, 20 seconds and the condition
    /// "scene Den".
    /// </summary>
    static ScriptCommand ParseGoto(List<ScriptToken> t, int line, bool follow)
    {
        string usage = follow ? "follow TARGET [within R] until CONDITION [timeout T]" : "goto TARGET [within R] [timeout T]";
        if (t.Count < 2) throw new BadLine($"expected {usage}");
        if (!ScriptTarget.TryParse(t[1], out var target, out var why)) throw new BadLine(why);
        var rest = t.GetRange(2, t.Count - 2);
        double timeout = TakeTimeout(rest);
        // Always passed to the command, so for a parsed script this default applies and not the
        // one in GotoCommand.
        float within = 2f;
        if (rest.Count >= 1 && Is(rest[0], "within"))
        {
            if (rest.Count < 2) throw new BadLine("expected a distance after within");
            within = (float)Distance(rest[1]);
            rest.RemoveRange(0, 2);
        }
        // Stays null for goto, which is how GotoCommand tells the two apart.
        Condition? until = null;
        if (follow)
        {
            if (rest.Count == 0 || !Is(rest[0], "until")) throw new BadLine($"expected {usage}");
            until = ParseCondition(rest.GetRange(1, rest.Count - 1));
        }
        else if (rest.Count > 0) throw new BadLine($"unexpected {rest[0]}; expected {usage}");
        return new GotoCommand { Line = line, Target = target, Within = within, Timeout = timeout, Until = until };
    }

    /// <summary>Takes a trailing "timeout T" off the words; 60 s when there is none.</summary>
    static double TakeTimeout(List<ScriptToken> rest)
    {
        int n = rest.Count;
        if (n >= 2 && Is(rest[n - 2], "timeout"))
        {
            double s = Seconds(rest[n - 1]);
            // Shortens the caller's list in place, so the condition parsed next does not see these
            // words.
            rest.RemoveRange(n - 2, 2);
            return s;
        }
        // A last word of timeout has no number after it. A quoted "timeout" does not count, so an
        // object of that name can still be given.
        if (n >= 1 && Is(rest[n - 1], "timeout")) throw new BadLine("expected seconds after timeout");
        return 60;
    }

    /// <summary>
    /// Builds a condition from all the words it is given. The counts are exact, so a leftover word
    /// is an error and not ignored.
    /// </summary>
    static Condition ParseCondition(List<ScriptToken> c)
    {
        if (c.Count == 0) throw new BadLine("expected a condition");
        var kind = c[0];
        if (kind.Quoted) throw new BadLine($"expected a condition but found {kind}");
        switch (kind.Text)
        {
            case "flag": return ParseFlag(c);
            case "static":
            {
                Count(c, 4, "static Class.field OP VALUE");
                var (type, fieldName) = ClassDotField(c[1]);
                // A const is reported as missing too, since StaticField returns null for literals.
                // The field's type then decides which values and operators are accepted.
                var f = ScriptLookup.StaticField(type, fieldName) ?? throw new BadLine($"{type.Name} has no static field '{fieldName}'");
                var (op, value) = OpValue(c[2], c[3], f.FieldType, $"{type.Name}.{fieldName}");
                return new StaticCondition { Field = f, Op = op, Value = value, Label = $"static {type.Name}.{fieldName}" };
            }
            case "field":
            {
                Count(c, 4, "field Class.field OP VALUE");
                var (type, fieldName) = ClassDotField(c[1]);
                // FieldCondition finds its object through a component of this class, so a class
                // that is not a Component could never match.
                if (!typeof(Component).IsAssignableFrom(type)) throw new BadLine($"{type.Name} is not a behaviour");
                var f = ScriptLookup.InstanceField(type, fieldName) ?? throw new BadLine($"{type.Name} has no field '{fieldName}'");
                var (op, value) = OpValue(c[2], c[3], f.FieldType, $"{type.Name}.{fieldName}");
                return new FieldCondition { Behaviour = type, Field = f, Op = op, Value = value };
            }
            case "setting":
            {
                Count(c, 4, "setting KEY OP VALUE");
                // Settings are read with GetInt, so the value is checked against int whatever the
                // key.
                var (op, value) = OpValue(c[2], c[3], typeof(int), "a setting");
                return new SettingCondition { Key = Name(c[1]), Op = op, Value = value };
            }
            case "focus":
                Count(c, 2, "focus NAME");
                return new FocusCondition { Name = Name(c[1]) };
            case "active":
            case "inactive":
                Count(c, 2, $"{kind.Text} NAME");
                return new ActiveCondition { Name = Name(c[1]), Active = kind.Text == "active" };
            case "text":
            {
                Count(c, 4, "text NAME OP \"VALUE\"");
                var op = Plain(c[2]) switch
                {
                    "==" => CompareOp.Equal,
                    "!=" => CompareOp.NotEqual,
                    "contains" => CompareOp.Contains,
                    _ => throw new BadLine($"expected ==, != or contains but found {c[2]}"),
                };
                // The wanted text must be in quotes, but it may be empty, as the check in Name is
                // not applied to it.
                if (!c[3].Quoted) throw new BadLine($"expected a quoted text but found {c[3]}");
                return new TextCondition { Name = Name(c[1]), Op = op, Value = c[3].Text };
            }
            case "scene":
                Count(c, 2, "scene NAME");
                return new SceneCondition { Name = Name(c[1]) };
            case "log":
                Count(c, 2, "log \"TEXT\"");
                if (!c[1].Quoted) throw new BadLine($"expected a quoted text but found {c[1]}");
                return new LogCondition { Text = c[1].Text };
            case "near":
            {
                Count(c, 3, "near TARGET R");
                if (!ScriptTarget.TryParse(c[1], out var target, out var why)) throw new BadLine(why);
                return new NearCondition { Target = target, Radius = (float)Distance(c[2]) };
            }
            case "count":
            {
                Count(c, 4, "count TARGET OP N");
                if (!ScriptTarget.TryParse(c[1], out var target, out var why)) throw new BadLine(why);
                var (op, value) = OpValue(c[2], c[3], typeof(int), "a count");
                return new CountCondition { Target = target, Op = op, Value = value };
            }
            default:
                throw new BadLine($"unknown condition '{kind.Text}'");
        }
    }

    /// <summary>"flag NAME", "flag NAME VALUE" or "flag NAME OP VALUE".</summary>
    static Condition ParseFlag(List<ScriptToken> c)
    {
        if (c.Count < 2 || c.Count > 4) throw new BadLine("expected flag NAME [true|false]");
        string name = Plain(c[1]);
        // Flags are the static fields that GuiController itself declares; the lookup does not see
        // inherited ones or constants.
        var f = ScriptLookup.StaticField(typeof(GuiController), name) ?? throw new BadLine($"no mission flag '{name}'");
        CompareOp op = CompareOp.Equal;
        ScriptValue value;
        if (c.Count == 2)
        {
            // A bare name means "is true", which only a bool field can answer.
            if (f.FieldType != typeof(bool)) throw new BadLine($"flag {name} is not true/false; give the value to compare with");
            value = ScriptValue.Of(true);
        }
        else if (c.Count == 3)
        {
            if (!ScriptValue.TryParse(c[2], out var given)) throw new BadLine($"expected a value but found {c[2]}");
            value = given;
            // The short form skips OpValue, so it makes the same type check itself, with the
            // operator fixed at Equal.
            var why = value.CheckAgainst(f.FieldType, op);
            if (why != null) throw new BadLine($"flag {name}: {why}");
        }
        else (op, value) = OpValue(c[2], c[3], f.FieldType, $"flag {name}");
        return new StaticCondition { Field = f, Op = op, Value = value, Label = $"flag {name}" };
    }

    /// <summary>
    /// Reads an operator and a value and checks them against the type they will be compared with,
    /// so a mismatch is reported with its line and not met during the run. The last argument names
    /// the left side in that message.
    /// </summary>
    static (CompareOp, ScriptValue) OpValue(ScriptToken opToken, ScriptToken valueToken, Type fieldType, string what)
    {
        // Contains is refused even if TryParseOp yields it, because only text conditions take it.
        if (opToken.Quoted || !ScriptValue.TryParseOp(opToken.Text, out var op) || op == CompareOp.Contains)
            throw new BadLine($"expected ==, !=, <, <=, > or >= but found {opToken}");
        if (!ScriptValue.TryParse(valueToken, out var value)) throw new BadLine($"expected a number, true/false or a quoted text but found {valueToken}");
        var why = value.CheckAgainst(fieldType, op);
        if (why != null) throw new BadLine($"{what}: {why}");
        return (op, value);
    }

    static (Type, string) ClassDotField(ScriptToken t)
    {
        var s = Plain(t);
        int dot = s.LastIndexOf('.');
        // The last dot divides class from field. The first test catches a missing dot (-1) and an
        // empty class name, the second an empty field: "GuiController." has its dot at 13 and a
        // length of 14.
        if (dot <= 0 || dot == s.Length - 1) throw new BadLine($"expected Class.field but found {t}");
        var type = ScriptLookup.Find(s.Substring(0, dot)) ?? throw new BadLine($"no class '{s.Substring(0, dot)}' in the game");
        return (type, s.Substring(dot + 1));
    }

    static PadCommand ParsePad(List<ScriptToken> t, int line)
    {
        // For a bare "pad" this is empty and goes on to the second Count, whose usage lists all
        // the forms.
        var what = t.Count > 1 ? Plain(t[1]) : "";
        // Stick and look take two axes and the others one button, so the word must be known before
        // the count can be checked.
        if (what is "stick" or "look")
        {
            Count(t, 4, $"pad {what} H V");
            return new PadCommand { Line = line, Action = what == "stick" ? PadAction.Stick : PadAction.Look, Axes = new Vector2(Axis(t[2]), Axis(t[3])) };
        }
        Count(t, 3, "pad down|up|tap A|B|X|Y|Start|Back|Trigger, or pad stick|look H V");
        var action = what switch
        {
            "down" => PadAction.Down,
            "up" => PadAction.Up,
            "tap" => PadAction.Tap,
            _ => throw new BadLine($"expected down, up, tap, stick or look after pad but found {t[1]}"),
        };
        // Button names ignore case, unlike the action word before them.
        var button = Plain(t[2]).ToLowerInvariant() switch
        {
            "a" => PadButton.South,
            "b" => PadButton.East,
            "x" => PadButton.West,
            "y" => PadButton.North,
            "start" => PadButton.Start,
            "back" => PadButton.Back,
            "trigger" => PadButton.Trigger,
            _ => throw new BadLine($"unknown pad button '{Plain(t[2])}': A, B, X, Y, Start, Back or Trigger"),
        };
        return new PadCommand { Line = line, Action = action, Button = button };
    }

    static KeyCode Key(ScriptToken t)
    {
        var s = Plain(t);
        // Digits are found by offset from Alpha0: '7' - '0' is 7, giving Alpha0 + 7. This relies
        // on the ten Alpha members being consecutive.
        if (s.Length == 1 && char.IsAsciiDigit(s[0])) return KeyCode.Alpha0 + (s[0] - '0');
        switch (s.ToLowerInvariant())
        {
            case "up": return KeyCode.UpArrow;
            case "down": return KeyCode.DownArrow;
            case "left": return KeyCode.LeftArrow;
            case "right": return KeyCode.RightArrow;
            case "esc": return KeyCode.Escape;
            case "return": return KeyCode.Enter;
        }
        // Enum.TryParse also accepts numbers and comma-separated lists, such as "65" or "A,B", so
        // the word must start with a letter and hold only letters and digits. None and Count are
        // members of the enum but are refused as keys.
        if (s.Length == 0 || !char.IsAsciiLetter(s[0]) || !s.All(char.IsAsciiLetterOrDigit) || !Enum.TryParse<KeyCode>(s, ignoreCase: true, out var k) || k is KeyCode.None or KeyCode.Count)
            throw new BadLine($"unknown key '{s}'");
        return k;
    }

    /// <summary>
    /// The number includes the command or condition word itself, so "wait SECONDS" is 2.
    /// </summary>
    static void Count(List<ScriptToken> t, int n, string usage)
    {
        if (t.Count != n) throw new BadLine($"expected {usage}");
    }

    /// <summary>
    /// A quoted word is never a keyword, so a name that looks like one can be given in quotes.
    /// </summary>
    static bool Is(ScriptToken t, string word) => !t.Quoted && t.Text == word;

    /// <summary>
    /// For words that must stand bare, such as actions, keys, classes and flags.
    /// </summary>
    static string Plain(ScriptToken t) => t.Quoted ? throw new BadLine($"unexpected quoted text {t}") : t.Text;

    /// <summary>
    /// Takes a quoted or a bare word; only an empty one is refused.
    /// </summary>
    static string Name(ScriptToken t) => t.Text.Length > 0 ? t.Text : throw new BadLine("expected a name but found \"\"");

    static long WholeNumber(ScriptToken t, string what)
    {
        // The Floor test keeps out fractions: 3 passes and 3.5 does not. The bound at int.MaxValue
        // makes the cast to long exact and lets a caller narrow the result to int.
        if (!ScriptToken.TryNumber(t, out var v) || v != Math.Floor(v) || v < 0 || v > int.MaxValue)
            throw new BadLine($"expected a {what} (a whole number from 0 to {int.MaxValue}) but found {t}");
        return (long)v;
    }

    static double Seconds(ScriptToken t)
    {
        // Zero is allowed: a wait then runs no frame and an until tests its condition once.
        if (!ScriptToken.TryNumber(t, out var v) || v < 0 || v > MaxSeconds) throw new BadLine($"expected seconds (a number from 0 to {MaxSeconds}) but found {t}");
        return v;
    }

    static double Distance(ScriptToken t)
    {
        // Zero is allowed too, and then asks for wolf and target at the same ground position.
        if (!ScriptToken.TryNumber(t, out var v) || v < 0 || v > MaxDistance) throw new BadLine($"expected a distance (a number from 0 to {MaxDistance}) but found {t}");
        return v;
    }

    static float Pixel(ScriptToken t)
    {
        // Only the size is bounded, so a position left of or above the top-left corner can be
        // given.
        if (!ScriptToken.TryNumber(t, out var v) || Math.Abs(v) > MaxPixel) throw new BadLine($"expected a pixel position (from -{MaxPixel} to {MaxPixel}) but found {t}");
        return (float)v;
    }

    static float Axis(ScriptToken t)
    {
        // A value out of range is an error and is not clamped; -1 and 1 themselves pass. Each axis
        // is checked by itself, not the length of the pair.
        if (!ScriptToken.TryNumber(t, out var v) || v < -1 || v > 1) throw new BadLine($"expected an axis value from -1 to 1 but found {t}");
        return (float)v;
    }
}
