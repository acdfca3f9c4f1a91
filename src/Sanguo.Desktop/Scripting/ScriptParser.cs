/*
 * Turns script text into typed commands, collecting a reason for each refused line instead of
 * stopping at the first. Parse cuts the text into lines and sends each through Tokenize and then
 * ParseCommand, which checks argument counts and leaves waits to ParseWait and coordinates to
 * Point. Problems come back as reason strings, and Parse adds the file and line number. Both lists
 * can be filled by one call, so a caller must look at the errors before running the commands, as
 * ScriptSession.Load does. No state is kept between calls.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Sanguo.Engine;

namespace Sanguo.Desktop.Scripting;

/// <summary>A refused script line.</summary>
public sealed record ScriptError(string File, int Line, string Reason)
{
    /// <inheritdoc />
    public override string ToString() => $"{File}:{Line}: {Reason}";
}

/// <summary>
/// Reads input scripts: one command per line, '#' starts a comment, arguments separated by blanks,
/// double quotes around an argument that holds blanks or slashes.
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
        // A CRLF file leaves '\r' at the end of each line; outside quotes Tokenize skips it as
        // white space.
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

            // Blank and comment-only lines give no tokens. They still count in the line number,
            // which comes from the loop index.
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
                // ParseCommand returns either a command or a reason, so the reason is set here.
                errors.Add(new ScriptError(file, number, reason!));
            }
        }

        return (commands, errors);
    }

    private static (ScriptCommand? Command, string? Reason) ParseCommand(int line, List<(string Text, bool Quoted)> t)
    {
        string verb = t[0].Text.ToLowerInvariant();
        int args = t.Count - 1;
        switch (verb)
        {
            case "wait":
                if (args != 1)
                {
                    return (null, "wait 需要一个参数：帧数（wait 30）或秒数（wait 1.5s）");
                }

                return ParseWait(line, t[1].Text);
            case "move":
                return args == 2 && Point(t[1].Text, t[2].Text, out var m)
                    ? (new MoveCommand(line, m), null)
                    : (null, "move 需要两个坐标：move X Y");
            case "click":
                // The quotes tell a node path from a mistyped coordinate: click "Menu" is
                // accepted, click Menu is refused, and so is an empty path. The runner uses the
                // point only when NodePath is null.
                if (args == 1 && t[1].Quoted && t[1].Text.Length > 0)
                {
                    return (new ClickCommand(line, default, t[1].Text), null);
                }

                return args == 2 && Point(t[1].Text, t[2].Text, out var c)
                    ? (new ClickCommand(line, c, null), null)
                    : (null, "click 需要两个坐标（click X Y）或带引号的界面节点路径（click \"A/B\"）");
            case "drag":
                // The count is tested first, so the indexes up to t[4] exist when they are read.
                if ((args == 4 || args == 5) && Point(t[1].Text, t[2].Text, out var from) && Point(t[3].Text, t[4].Text, out var to))
                {
                    int frames = DefaultDragFrames;
                    // NumberStyles.None admits digits only. At least one frame is needed because
                    // the runner moves the pointer only on steps up to Frames; with 0 it would
                    // release at the start point.
                    if (args == 5 && (!int.TryParse(t[5].Text, NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames < 1 || frames > 100_000))
                    {
                        return (null, "drag 的帧数必须是正整数");
                    }

                    return (new DragCommand(line, from, to, frames), null);
                }

                return (null, "drag 需要四个坐标和可选的帧数：drag X1 Y1 X2 Y2 [帧数]");
            case "screenshot":
                return args == 1 && t[1].Text.Length > 0
                    ? (new ScreenshotCommand(line, t[1].Text), null)
                    : (null, "screenshot 需要一个文件路径");
            case "key":
                if (args != 1)
                {
                    return (null, "key 需要一个按键名");
                }

                // Normalize indexes the dictionary and throws on an unknown name, so IsKnown has
                // to come first. Aliases are stored under the engine's name, so "esc" and "Escape"
                // give the same command.
                return ScriptKeys.IsKnown(t[1].Text)
                    ? (new KeyCommand(line, ScriptKeys.Normalize(t[1].Text)), null)
                    : (null, $"未知按键 \"{MessageText.Clip(t[1].Text)}\"（可用：{ScriptKeys.Listing}）");
            case "quit":
                return args == 0 ? (new QuitCommand(line), null) : (null, "quit 不带参数");
            default:
                return (null, $"未知命令 \"{MessageText.Clip(t[0].Text)}\"");
        }
    }

    private static (ScriptCommand? Command, string? Reason) ParseWait(int line, string text)
    {
        const string reason = "wait 的参数必须是正整数帧数或以 s 结尾的正秒数";
        // Only a lower-case s marks seconds; "2S" falls through to the frame count and is refused.
        if (text.EndsWith('s'))
        {
            if (double.TryParse(text.AsSpan(0, text.Length - 1), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double s) &&
                double.IsFinite(s) && s > 0 && s <= 100_000)
            {
                // Converts at 60 frames a second and rounds up: 1.5s gives 90 frames, 0.02s gives
                // 1.2 and so 2. Subtracting 1e-9 stops a product a hair above a whole number from
                // costing an extra frame, and Max keeps a tiny wait from becoming 0.
                return (new WaitCommand(line, Math.Max(1, (int)Math.Ceiling(s * 60.0 - 1e-9))), null);
            }

            return (null, reason);
        }

        // The ceiling equals the longest wait in seconds: 100,000 × 60 frames.
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 && n <= 6_000_000
            ? (new WaitCommand(line, n), null)
            : (null, reason);
    }

    private static bool Point(string x, string y, out Vector2 point)
    {
        const NumberStyles style = NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingSign;
        // The single & makes both parses run, so px and py are both assigned before the vector is
        // built.
        bool ok = float.TryParse(x, style, CultureInfo.InvariantCulture, out float px) &
                  float.TryParse(y, style, CultureInfo.InvariantCulture, out float py);
        point = new Vector2(px, py);
        // The edges are inclusive, so 0 0 and 1920 1080 both pass. A sign is parsed, but a value
        // below zero is refused here.
        return ok && float.IsFinite(px) && float.IsFinite(py) && px >= 0 && py >= 0 && px <= 1920 && py <= 1080;
    }

    /// <summary>
    /// Splits a line into words, noting which were quoted. When an error is returned the tokens are
    /// incomplete, and Parse ignores them.
    /// </summary>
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
                    // Only \" and \\ are escapes; any other backslash is kept as it stands. This
                    // test must precede the closing-quote test, or an escaped quote would end the
                    // argument.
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

                // An empty pair of quotes still counts as an argument, and no blank is needed
                // after the closing quote: "a"b gives two tokens.
                tokens.Add((sb.ToString(), true));
                continue;
            }

            int start = i;
            // A '#' ends a bare word too, so wait 30#x reads as wait 30. A quote inside a bare
            // word is an ordinary character.
            while (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '#')
            {
                i++;
            }

            tokens.Add((line[start..i], false));
        }

        return (tokens, null);
    }
}
