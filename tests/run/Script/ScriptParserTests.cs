/*
 * Checks what ScriptParser.Parse makes of script text: commands in order, each with the line it
 * came from, and a list of errors handed back through the out parameter. Nothing is run here; a
 * script is only read. The parser looks up keys, flags, game classes and fields while reading, so
 * rows that name GuiController or Loading depend on the members those classes have. One theory
 * pairs single faults with their messages, another separates tags from comments, and a seeded
 * stream of random lines checks that bad input ends as errors and not as exceptions.
 */
using PackTrail.Run;
using Xunit;

namespace PackTrail.Run.Tests.Script;

public class ScriptParserTests
{
    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_commands_keep_their_line_numbers()
    {
        // Counting from 1, the lines are a comment, a blank, frames, wait and click, so frames
        // must report 3. The text mixes \n with one \r\n and ends in a newline, and neither may
        // add a command or an error.
        var script = ScriptParser.Parse("# a demo\n\nframes 2   # two frames\r\n  wait 0.5\nclick \"Play Now\"\n", out var errors);
        Assert.Empty(errors);
        Assert.Collection(script.Commands,
            c => Assert.Equal(3, Assert.IsType<FramesCommand>(c).Line),
            c => Assert.Equal(0.5, Assert.IsType<WaitCommand>(c).Seconds),
            c => Assert.Equal("Play Now", Assert.IsType<ClickCommand>(c).Name));
    }

    [Fact]
    public void Every_bad_line_is_reported_with_its_number()
    {
        ScriptParser.Parse("frames 1\nfly away\nframes x\nexpect flag nosuchflag\nwait 1\nkey tap Q7", out var errors);
        Assert.Equal(new[] { 2, 3, 4, 6 }, errors.Select(e => e.Line));
        Assert.StartsWith("script:2: unknown command 'fly'", errors[0].ToString());
    }

    /// <summary>
    /// Each row pairs a faulty script with a piece of the message it must give. Some numbers are
    /// well formed but out of range: 3000000000 is over the largest int and 1e7 is over 1000000.
    /// NaN would parse as a double, yet it is refused as a number of seconds. In the row with #note
    /// the hash starts a word and a letter follows, so it counts as a surplus argument, not as a
    /// comment.
    /// </summary>
    [Theory]
    [InlineData("frames -1", "frame count")]
    [InlineData("frames 1.5", "frame count")]
    [InlineData("wait soon", "seconds")]
    [InlineData("wait NaN", "seconds")]
    [InlineData("until", "expected a condition")]
    [InlineData("until scene Menu timeout", "seconds after timeout")]
    [InlineData("until weather sunny", "unknown condition 'weather'")]
    [InlineData("click", "click NAME")]
    [InlineData("click Play Button", "click NAME")]
    [InlineData("key press A", "down, up or tap")]
    [InlineData("key tap Banana", "unknown key 'Banana'")]
    [InlineData("key down 42", "unknown key '42'")]
    [InlineData("pointer down 10", "pointer down|up|move X Y")]
    [InlineData("touch 1 wiggle 3 4", "began, moved or ended")]
    [InlineData("stick 2 0", "-1 to 1")]
    [InlineData("pad tap Z", "unknown pad button 'Z'")]
    [InlineData("pad wiggle A", "down, up, tap, stick or look")]
    [InlineData("pad stick 0", "pad stick H V")]
    [InlineData("pad look 0 3", "-1 to 1")]
    [InlineData("expect focus", "focus NAME")]
    [InlineData("goto", "goto TARGET")]
    [InlineData("goto Den within", "distance after within")]
    [InlineData("goto Den fast", "unexpected fast")]
    [InlineData("goto @NoSuchBehaviour", "no behaviour class 'NoSuchBehaviour'")]
    [InlineData("follow Den within 2", "follow TARGET")]
    [InlineData("set TotalCoins lots", "whole number")]
    [InlineData("expect flag strGameOverReason", "give the value")]
    [InlineData("expect flag pause maybe", "expected a value")]
    [InlineData("expect flag pause 3", "true or false")]
    [InlineData("expect static GuiController.nope == 1", "no static field 'nope'")]
    [InlineData("expect static Nobody.x == 1", "no class 'Nobody'")]
    [InlineData("expect static GuiController.pause < true", "only == and !=")]
    [InlineData("expect static BombDisposeTimer.activationTime == \"soon\"", "compares with a number")]
    [InlineData("expect static BombDisposeTimer.activationTime ~ 3", "expected ==, !=")]
    [InlineData("expect field StoredKeys.x == 1", "not a behaviour")]
    [InlineData("expect field Loading.nothing == 1", "no field 'nothing'")]
    [InlineData("expect setting TotalCoins >= many", "expected a number")]
    [InlineData("expect text Score is \"x\"", "==, != or contains")]
    [InlineData("expect text Score == x", "quoted text")]
    [InlineData("expect log hello", "quoted text")]
    [InlineData("expect near Den", "near TARGET R")]
    [InlineData("expect scene \"Menu", "not closed")]
    [InlineData("expect count #servivor", "count TARGET OP N")]
    [InlineData("expect count Den == many", "expected a number")]
    [InlineData("expect count Den contains 2", "expected ==, !=")]
    [InlineData("repeat\nend", "repeat N")]
    [InlineData("repeat twice\nend", "number of rounds")]
    [InlineData("repeat until\nend", "expected a condition")]
    [InlineData("repeat 2", "repeat is not closed by end")]
    [InlineData("end", "end without a repeat")]
    [InlineData("frames 1 #note", "expected frames N")]
    [InlineData("until scene Menu timeout 9999999", "expected seconds (a number from 0 to 1000000) but found 9999999")]
    [InlineData("wait 1e7", "from 0 to 1000000")]
    [InlineData("goto Den within 2000000", "expected a distance (a number from 0 to 1000000)")]
    [InlineData("frames 3000000000", "expected a frame count (a whole number from 0 to 2147483647)")]
    [InlineData("pointer move 200000 5", "expected a pixel position (from -100000 to 100000)")]
    [InlineData("set TotalCoins 3000000000", "from -2147483648 to 2147483647")]
    public void A_bad_line_says_what_is_wrong(string line, string message)
    {
        ScriptParser.Parse(line, out var errors);
        // Exactly one error is allowed, which matters for the repeat rows: after a faulty repeat
        // line its end must not be reported too, so the parser has to treat the block as opened
        // all the same.
        var e = Assert.Single(errors);
        Assert.Equal(1, e.Line);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Random_garbage_never_makes_the_parser_throw()
    {
        // The fixed seed gives the same lines on each run, so a failure can be repeated.
        var rng = new Random(20261223);
        string[] words = { "frames", "wait", "until", "click", "key", "down", "tap", "pointer", "touch", "began", "stick", "goto",
            "follow", "within", "timeout", "set", "screenshot", "expect", "flag", "static", "field", "setting", "active", "text",
            "scene", "log", "near", "==", "<=", "contains", "@Loading", "@", "GuiController.pause", ".", "Loading.", "\"", "\\\"",
            "#", "1e309", "-0", "NaN", "9999999999999", "0.5", "true", "\"\"", "\t", "\u0000", "é" };
        // Neither list holds a \n, so each generated string stays one line when they are joined
        // below. A lone \r can turn up anywhere and must not push the line count up.
        const string chars = "ab# \"\\.@=<>!-0123456789\t\r";
        var lines = new List<string>();
        for (int i = 0; i < 400; i++)
        {
            var sb = new System.Text.StringBuilder();
            // This gives 0 to 6 pieces, so empty lines are tried as well.
            int n = rng.Next(0, 7);
            for (int k = 0; k < n; k++)
            {
                if (rng.Next(3) == 0) sb.Append(chars[rng.Next(chars.Length)]);
                else sb.Append(words[rng.Next(words.Length)]);
                // One time in four the space is left out, which glues pieces together into words
                // such as key==.
                if (rng.Next(4) != 0) sb.Append(' ');
            }
            lines.Add(sb.ToString());
        }
        foreach (var line in lines)
        {
            // The exception is caught as a value so that the assertion can print the line that
            // caused it.
            var ex = Record.Exception(() => ScriptParser.Parse(line, out _));
            Assert.True(ex == null, $"'{line}' threw {ex}");
        }
        ScriptParser.Parse(string.Join("\n", lines), out var all);
        // The joined text has 400 lines, so an error numbered 0 or 401 would show that the
        // counting had slipped.
        Assert.All(all, e => Assert.InRange(e.Line, 1, lines.Count));
    }

    /// <summary>
    /// A hash is a tag only if it starts a word and a letter follows it. In "#servivor # the
    /// nearest one" the second hash is followed by a space, and in "Den#servivor" the hash stands
    /// inside a word, so both of those begin comments.
    /// </summary>
    [Theory]
    [InlineData("goto #servivor", "#servivor")]
    [InlineData("goto #servivor # the nearest one", "#servivor")]
    [InlineData("goto Den # servivor", "'Den'")]
    [InlineData("goto Den#servivor", "'Den'")]
    [InlineData("goto @Loading", "@Loading")]
    public void A_hash_before_a_letter_at_the_start_of_a_word_is_a_tag_and_otherwise_a_comment(string line, string target)
    {
        var script = ScriptParser.Parse(line, out var errors);
        Assert.Empty(errors);
        // A target prints a plain name in single quotes but a tag or behaviour bare, with its # or
        // @, so the text also shows which kind was parsed.
        Assert.Equal(target, Assert.IsType<GotoCommand>(Assert.Single(script.Commands)).Target.ToString());
    }

    [Fact]
    public void Repeat_blocks_nest_and_hold_their_lines()
    {
        var script = ScriptParser.Parse("repeat 2\n  repeat until flag pause timeout 3\n    frames 1\n  end\n  click Play\nend\nframes 4", out var errors);
        Assert.Empty(errors);
        Assert.Collection(script.Commands,
            c =>
            {
                var outer = Assert.IsType<RepeatCommand>(c);
                Assert.Equal((1, 2L), (outer.Line, outer.Times));
                Assert.Collection(outer.Body,
                    i =>
                    {
                        var inner = Assert.IsType<RepeatCommand>(i);
                        Assert.Equal((2, 3.0), (inner.Line, inner.Timeout));
                        Assert.NotNull(inner.Until);
                        Assert.Equal(3, Assert.Single(inner.Body).Line);
                    },
                    i => Assert.Equal(5, Assert.IsType<ClickCommand>(i).Line));
            },
            c => Assert.Equal(7, Assert.IsType<FramesCommand>(c).Line));
    }
}
