/*
 * Turns the text of an input script into a list of ScriptCommand records, plus one ScriptError for
 * each line it refuses. Parse takes the lines in order: Tokenize cuts a line into words that
 * remember whether they were quoted, and ParseCommand picks the rule for the first word, handing
 * longer forms to ParseWait, ParseDrag and ParseScroll. Positions go through Place, which moves a
 * shared cursor over the words so that callers can tell what is left over. Nothing is kept between
 * calls, and node paths are only recorded here, not looked up.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Sanguo.Engine;

namespace Sanguo.Engine.Scripting;

/// <summary>A refused script line.</summary>
public sealed record ScriptError(string File, int Line, string Reason)
{
    /// <inheritdoc />
    public override string ToString() => $"{File}:{Line}: {Reason}";
}

/// <summary>
/// Reads input scripts: one command per line, '#' starts a comment, arguments separated by blanks,
/// double quotes around an argument that holds blanks or slashes. A place is two coordinates of the
/// 1920x1080 reference space or a quoted node path (a UI node, or a world object such as a cell or a unit).
/// </summary>
public static class ScriptParser
{
    /// <summary>Default number of frames a drag takes.</summary>
    public const int DefaultDragFrames = 20;

    /// <summary>Parses a whole script; every bad line is reported.</summary>
    public static (List<ScriptCommand> Commands, List<ScriptError> Errors) Parse(string file, string text)
    {
        var commands = new List<ScriptCommand>();
        var errors = new List<ScriptError>();
        // Splitting on '\n' alone also copes with "\r\n" endings: outside quotes, Tokenize skips
        // the leftover '\r' as white space. Empty text gives one empty line, so both lists come
        // back empty.
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int number = i + 1;
            var (tokens, tokenError) = Tokenize(lines[i]);
            if (tokenError is not null)
            {
                errors.Add(new ScriptError(file, number, tokenError));
                continue;
            }

            // Blank and comment-only lines give no tokens. Skipping them here also guarantees
            // ParseCommand a first token to read.
            if (tokens.Count == 0)
            {
                continue;
            }

            var (command, reason) = ParseCommand(number, tokens);
            if (command is not null)
            {
                commands.Add(command);
            }
            else
            {
                // ParseCommand returns either a command or a reason, never neither, which is what
                // makes the "!" hold. A new verb must keep to that.
                errors.Add(new ScriptError(file, number, reason!));
            }
        }

        return (commands, errors);
    }

    private static (ScriptCommand? Command, string? Reason) ParseCommand(int line, List<(string Text, bool Quoted)> t)
    {
        // Lowering the verb lets "Click" and "CLICK" match the cases below whatever the machine's
        // culture.
        string verb = t[0].Text.ToLowerInvariant();
        int args = t.Count - 1;
        int at = 1;
        switch (verb)
        {
            case "wait":
                if (args != 1)
                {
                    return (null, "wait 需要一个参数：帧数（wait 30）或秒数（wait 1.5s）");
                }

                return ParseWait(line, t[1].Text);
            case "move":
                // Place leaves the cursor after the last token it used, so the comparison with
                // t.Count refuses extra words: "move 10 20 30" stops at 3 of 4 tokens and fails.
                return Place(t, ref at, out var m) && at == t.Count
                    ? (new MoveCommand(line, m), null)
                    : (null, "move 需要两个坐标（move X Y）或带引号的节点路径（move \"A/B\"）");
            case "click":
                return Place(t, ref at, out var c) && at == t.Count
                    ? (new ClickCommand(line, c), null)
                    : (null, "click 需要两个坐标（click X Y）或带引号的节点路径（click \"A/B\"）");
            case "press":
                return Place(t, ref at, out var p) && at == t.Count
                    ? (new PressCommand(line, p), null)
                    : (null, "press 需要两个坐标（press X Y）或带引号的节点路径（press \"A/B\"）");
            case "release":
                if (args == 0)
                {
                    return (new ReleaseCommand(line, null), null);
                }

                return Place(t, ref at, out var r) && at == t.Count
                    ? (new ReleaseCommand(line, r), null)
                    : (null, "release 不带参数，或带两个坐标（release X Y）或带引号的节点路径");
            case "drag":
                return ParseDrag(line, t);
            case "scroll":
                return ParseScroll(line, t);
            case "screenshot":
                // The length check matters only for a quoted "", since unquoted tokens hold at
                // least one character.
                return args == 1 && t[1].Text.Length > 0
                    ? (new ScreenshotCommand(line, t[1].Text), null)
                    : (null, "screenshot 需要一个文件路径");
            case "key":
                if (args != 1)
                {
                    return (null, "key 需要一个按键名");
                }

                return ScriptKeys.TryParse(t[1].Text, out var key)
                    ? (new KeyCommand(line, key), null)
                    : (null, $"未知按键 \"{MessageText.Clip(t[1].Text)}\"（可用：{ScriptKeys.Listing}）");
            case "quit":
                return args == 0 ? (new QuitCommand(line), null) : (null, "quit 不带参数");
            default:
                return (null, $"未知命令 \"{MessageText.Clip(t[0].Text)}\"");
        }
    }

    private static (ScriptCommand? Command, string? Reason) ParseDrag(int line, List<(string Text, bool Quoted)> t)
    {
        const string usage = "drag 需要起点和终点（各为两个坐标或带引号的节点路径）和可选的帧数：drag X1 Y1 X2 Y2 [帧数]";
        int at = 1;
        // The second Place starts where the first stopped, so the two forms can be mixed: in drag
        // "A" 10 20 5 the cursor goes 1, 2, 4, and the 5 is left as the frame count.
        if (!Place(t, ref at, out var from) || !Place(t, ref at, out var to))
        {
            return (null, usage);
        }

        int frames = DefaultDragFrames;
        if (at < t.Count)
        {
            if (at != t.Count - 1)
            {
                return (null, usage);
            }

            // NumberStyles.None admits digits only, so a sign or decimal point is refused, and a
            // number too large for int fails to parse.
            if (!int.TryParse(t[at].Text, NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames < 1 || frames > 100_000)
            {
                return (null, "drag 的帧数必须是正整数");
            }
        }

        return (new DragCommand(line, from, to, frames), null);
    }

    private static (ScriptCommand? Command, string? Reason) ParseScroll(int line, List<(string Text, bool Quoted)> t)
    {
        int at = 1;
        // The cursor test must come before t[at] is read: with "scroll 10 20" the cursor equals
        // t.Count, and indexing there would throw.
        if (Place(t, ref at, out var place) && at == t.Count - 1 && !t[at].Quoted &&
            float.TryParse(t[at].Text, NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out float notches) &&
            float.IsFinite(notches) && notches != 0 && MathF.Abs(notches) <= 100)
        {
            return (new ScrollCommand(line, place, notches), null);
        }

        return (null, "scroll 需要位置（两个坐标或带引号的节点路径）和滚动格数（非零，-100 到 100；正数向上）：scroll X Y 3");
    }

    // A place is a quoted node path or two reference coordinates; advances past what it read.
    private static bool Place(List<(string Text, bool Quoted)> t, ref int at, out PointerTarget target)
    {
        target = default;
        // Quoting alone decides that a token is a path, so "5" in quotes is a node named 5 and not
        // a coordinate. The cursor moves only on success.
        if (at < t.Count && t[at].Quoted)
        {
            if (t[at].Text.Length == 0)
            {
                return false;
            }

            target = PointerTarget.Node(t[at].Text);
            at++;
            return true;
        }

        if (at + 1 < t.Count && !t[at + 1].Quoted && Point(t[at].Text, t[at + 1].Text, out var point))
        {
            target = PointerTarget.Reference(point);
            at += 2;
            return true;
        }

        return false;
    }

    private static (ScriptCommand? Command, string? Reason) ParseWait(int line, string text)
    {
        const string reason = "wait 的参数必须是正整数帧数或以 s 结尾的正秒数";
        // The suffix is case-sensitive: "2s" is seconds, "2S" falls through to the frame count and
        // is refused. A bare "s" leaves an empty number, which does not parse.
        if (text.EndsWith('s'))
        {
            if (double.TryParse(text.AsSpan(0, text.Length - 1), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double s) &&
                double.IsFinite(s) && s > 0 && s <= 100_000)
            {
                // Seconds become frames at 60 per second, rounded up: 1.5s gives 90, and 1.51s
                // gives 90.6, hence 91. The small subtraction stops floating-point excess just
                // above a whole number from costing an extra frame, and Max keeps the tiniest
                // waits at one. The limit of 100,000 s equals the 6,000,000 frames allowed below.
                return (new WaitCommand(line, Math.Max(1, (int)Math.Ceiling(s * 60.0 - 1e-9))), null);
            }

            return (null, reason);
        }

        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 && n <= 6_000_000
            ? (new WaitCommand(line, n), null)
            : (null, reason);
    }

    private static bool Point(string x, string y, out Vector2 point)
    {
        const NumberStyles style = NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingSign;
        // The single "&" runs both parses even if the first fails, because px and py must both be
        // assigned before the vector is built.
        bool ok = float.TryParse(x, style, CultureInfo.InvariantCulture, out float px) &
                  float.TryParse(y, style, CultureInfo.InvariantCulture, out float py);
        point = new Vector2(px, py);
        // Both far edges are accepted, so 1920 1080 is a valid point. A signed number parses, but
        // a value below zero is refused here.
        return ok && float.IsFinite(px) && float.IsFinite(py) && px >= 0 && py >= 0 && px <= 1920 && py <= 1080;
    }

    private static (List<(string Text, bool Quoted)> Tokens, string? Error) Tokenize(string line)
    {
        var tokens = new List<(string, bool)>();
        int i = 0;
        while (i < line.Length)
        {
            char ch = line[i];
            if (char.IsWhiteSpace(ch))
            {
                i++;
                continue;
            }

            if (ch == '#')
            {
                break;
            }

            if (ch == '"')
            {
                var sb = new StringBuilder();
                i++;
                bool closed = false;
                while (i < line.Length)
                {
                    // Only \" and \\ are escapes; a backslash before anything else stays in the
                    // text as written. A '#' inside quotes is likewise plain text.
                    if (line[i] == '\\' && i + 1 < line.Length && (line[i + 1] == '"' || line[i + 1] == '\\'))
                    {
                        sb.Append(line[i + 1]);
                        i += 2;
                        continue;
                    }

                    if (line[i] == '"')
                    {
                        closed = true;
                        i++;
                        break;
                    }

                    sb.Append(line[i++]);
                }

                if (!closed)
                {
                    return (tokens, "引号没有闭合");
                }

                // An empty pair of quotes still adds a token, so the commands can refuse it
                // themselves instead of seeing a missing argument.
                tokens.Add((sb.ToString(), true));
                continue;
            }

            int start = i;
            // A bare word ends at white space or '#', so "wait 30#x" yields 30. A quote in
            // mid-word does not end it and stays part of the word.
            while (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '#')
            {
                i++;
            }

            tokens.Add((line[start..i], false));
        }

        return (tokens, null);
    }
}
