/*
 * Turns the argument list into a DesktopOptions, or into the message for the first problem met.
 * Parse walks the arguments once, and the local functions Value and Switch share its index, inline
 * value and error slot, so reading a separate value also moves the walk forward. Converters such
 * as PositiveInt and PathValue report failure through that same error slot, and whatever they
 * return is then dropped along with the half-filled options. Conflicts between options are checked
 * only after the walk, so the order of flags does not matter.
 */
using System.Globalization;
using Sanguo.Engine;

namespace Sanguo.Desktop.Cli;

/// <summary>The outcome of parsing: options, or the reason they were refused.</summary>
public sealed record ParseResult(DesktopOptions? Options, string? Error)
{
    /// <summary>Whether the command line was accepted.</summary>
    public bool Ok => Options is not null;
}

/// <summary>
/// Parses the command line. Flags take their value as the next argument or after '=' ("--frames=60").
/// Anything unknown, a missing or malformed value, or a contradiction is refused with a reason.
/// </summary>
public static class CommandLineParser
{
    /// <summary>
    /// Bounds --frames only; the time options stop at 1e6 seconds, which is 60,000,000 frames and
    /// still fits an int.
    /// </summary>
    private const int MaxFrames = 100_000_000;

    /// <summary>Parses the arguments.</summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        // A repeated option overwrites its earlier value, so the last one wins.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string flag = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Only the first '=' splits: "--script=a=b" yields the value "a=b", and "--frames="
            // yields an empty value, not a missing one. "--=x" has its '=' at index 2, stays whole
            // and ends as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                flag = arg[..eq];
                inline = arg[(eq + 1)..];
            }

            string? error = null;
            string Value()
            {
                if (inline is not null)
                {
                    return inline;
                }

                // A following "--name" counts as a flag, so a value that starts this way must use
                // the '=' form. A single dash passes, which lets "--seed -5" work.
                if (i + 1 >= args.Count || (args[i + 1].StartsWith("--", StringComparison.Ordinal) && args[i + 1].Length > 2))
                {
                    error = $"选项 {flag} 缺少参数值";
                    return string.Empty;
                }

                return args[++i];
            }

            bool Switch()
            {
                if (inline is not null)
                {
                    error = $"选项 {flag} 不接受参数值";
                }

                return true;
            }

            switch (flag)
            {
                case "--headless": o.Headless = Switch(); break;
                case "--autoplay": o.Autoplay = Switch(); break;
                case "--bench": o.Bench = Switch(); break;
                case "--help" or "-h": o.Help = Switch(); break;
                // Value() runs before the converter's body, so a missing value has already set
                // error; the converter then returns early and keeps that message.
                case "--frames": o.Frames = PositiveInt(flag, Value(), ref error); break;
                case "--seconds": o.Seconds = Seconds(flag, Value(), ref error); break;
                case "--monkey": o.MonkeySeconds = Seconds(flag, Value(), ref error); break;
                case "--speed": o.Speed = PositiveNumber(flag, Value(), 64, ref error); break;
                case "--seed": o.Seed = Long(flag, Value(), ref error); break;
                case "--screenshot": o.ScreenshotPath = PathValue(flag, Value(), ref error); break;
                case "--data-dir": o.DataDirectory = PathValue(flag, Value(), ref error); break;
                case "--script": o.ScriptPath = PathValue(flag, Value(), ref error); break;
                case "--stage": o.StagePath = PathValue(flag, Value(), ref error); break;
                case "--gallery": o.GalleryPath = PathValue(flag, Value(), ref error); break;
                case "--export-audio": o.ExportAudioDirectory = PathValue(flag, Value(), ref error); break;
                case "--font": o.FontPath = PathValue(flag, Value(), ref error); break;
                default:
                    error = arg.StartsWith('-') ? $"未知选项 {MessageText.Clip(arg)}" : $"多余的参数 {MessageText.Clip(arg)}";
                    break;
            }

            if (error is not null)
            {
                return new ParseResult(null, error);
            }
        }

        if (o.Headless && o.ScreenshotPath is not null)
        {
            return new ParseResult(null, "--screenshot 需要窗口，不能与 --headless 同用");
        }

        // Checked with Autoplay first in the message, so --autoplay is named when a script is
        // given too.
        if (o.MonkeySeconds is not null && (o.ScriptPath is not null || o.Autoplay))
        {
            return new ParseResult(null, $"--monkey 与 {(o.Autoplay ? "--autoplay" : "--script")} 都要掌控鼠标和键盘，不能同用");
        }

        return new ParseResult(o, null);
    }

    private static int PositiveInt(string flag, string text, ref string? error)
    {
        if (error is not null)
        {
            return 0;
        }

        // NumberStyles.None accepts digits alone: "+5", " 5" and "1,000" are refused.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int v) || v < 1 || v > MaxFrames)
        {
            error = $"选项 {flag} 需要 1 到 {MaxFrames} 之间的整数，得到 \"{MessageText.Clip(text)}\"";
        }

        return v;
    }

    private static double PositiveNumber(string flag, string text, double max, ref string? error)
    {
        if (error is not null)
        {
            return 0;
        }

        // Signs and exponents are refused, so "1e3" fails while ".5" passes. "NaN" can still parse
        // and would slip through both range comparisons, hence the IsFinite test.
        if (!double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double v) ||
            !double.IsFinite(v) || v <= 0 || v > max)
        {
            error = $"选项 {flag} 需要大于 0、不超过 {max.ToString(CultureInfo.InvariantCulture)} 的数，得到 \"{MessageText.Clip(text)}\"";
            return 0;
        }

        return v;
    }

    // Fewer seconds than one engine frame would run no frame at all.
    private static double Seconds(string flag, string text, ref string? error)
    {
        double seconds = PositiveNumber(flag, text, 1e6, ref error);
        // The tolerance absorbs rounding in values typed for 1/60: 0.0167 gives 1.002 frames and
        // passes, 0.01 gives 0.6 and is refused.
        if (error is null && seconds * 60.0 < 1.0 - 1e-9)
        {
            error = $"选项 {flag} 至少要一帧的时间（1/60 秒，约 0.0167），得到 \"{MessageText.Clip(text)}\"";
        }

        return seconds;
    }

    private static long Long(string flag, string text, ref string? error)
    {
        if (error is not null)
        {
            return 0;
        }

        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long v))
        {
            error = $"选项 {flag} 需要整数，得到 \"{MessageText.Clip(text)}\"";
        }

        return v;
    }

    /// <summary>
    /// Refuses only blank text; whether the path exists is not checked here.
    /// </summary>
    private static string? PathValue(string flag, string text, ref string? error)
    {
        if (error is null && string.IsNullOrWhiteSpace(text))
        {
            error = $"选项 {flag} 需要一个路径";
        }

        return text;
    }
}
