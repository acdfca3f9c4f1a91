/*
 * Turns the command line into one run of the game and maps the outcome to an exit code. Main
 * refuses a bad command line, script or stage file with code 2 before the log sinks are attached,
 * and reports later setup and run failures with code 1. A requested flag feature then gets the
 * first chance to run and receives RunGame as a callback, so it can start the game with its own
 * frame input. When no feature returns a code, Main calls RunGame itself, which picks the headless
 * runner or the window.
 */
using Sanguo.Desktop.Cli;
using Sanguo.Desktop.Features;
using Sanguo.Desktop.Hosting;
using Sanguo.Desktop.Logging;
using Sanguo.Desktop.Scripting;
using Sanguo.Desktop.Text;
using Sanguo.Engine;
using Sanguo.Engine.Scripting;

namespace Sanguo.Desktop;

/// <summary>Entry point of the desktop game.</summary>
public static class Program
{
    /// <summary>Exit code of a refused command line or script.</summary>
    public const int UsageExitCode = 2;

    /// <summary>Parses the command line and runs the game; returns the process exit code.</summary>
    public static int Main(string[] args)
    {
        var parsed = CommandLineParser.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine("错误: " + parsed.Error);
            Console.Error.WriteLine();
            Console.Error.WriteLine(Usage.Text);
            return UsageExitCode;
        }

        var options = parsed.Options!;
        if (options.Help)
        {
            Console.WriteLine(Usage.Text);
            return 0;
        }

        IReadOnlyList<ScriptCommand>? script = null;
        if (options.ScriptPath is not null)
        {
            var (commands, errors) = ScriptSession.Load(options.ScriptPath);
            if (commands is null)
            {
                foreach (var e in errors)
                {
                    Console.Error.WriteLine(e);
                }

                return UsageExitCode;
            }

            script = commands;
        }

        if (options.StagePath is not null && !StageFile.Load(options.StagePath))
        {
            return UsageExitCode;
        }

        // DataDirectory.Prepare runs only when the autoplay profile returned null; a non-null
        // result from either is an error text that ends the run.
        if ((Autoplay.AutoplayProfile.Apply(options) ?? DataDirectory.Prepare(options.DataDirectory)) is { } folderError)
        {
            Console.Error.WriteLine(folderError);
            return 1;
        }

        // Disposed when Main returns, after the catch blocks below, so the exception logged there
        // still reaches the sinks.
        using var sinks = LogSinks.Attach(Application.DataDirectory);
        Application.UrlOpener = WebOpener.Open;
        try
        {
            return FlagFeatures.RunRequested(options, input => RunGame(options, script, input)) ?? RunGame(options, script, null);
        }
        catch (StartupFailedException e)
        {
            Console.Error.WriteLine(e.Message + "（详见日志 " + Path.Combine(Application.DataDirectory, LogSinks.FileName) + "）");
            return 1;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            Console.Error.WriteLine("运行失败: " + e.Message);
            return 1;
        }
    }

    /// <summary>A seed for a run that was given none.</summary>
    public static long FreshSeed() => Environment.TickCount64 ^ ((long)Environment.ProcessId << 20);

    private static int RunGame(DesktopOptions options, IReadOnlyList<ScriptCommand>? script, IFrameInput? input)
    {
        long seed = options.Seed ?? FreshSeed();
        if (options.Headless)
        {
            // Returns ahead of the font and display checks, so a headless run needs neither.
            return HeadlessRunner.Run(options, script, seed, input);
        }

        var (font, error) = FontLocator.Locate(options.FontPath);
        if (font is null)
        {
            Console.Error.WriteLine(error);
            return 1;
        }

        var (fontData, fontError) = GlyphAtlas.Read(font);
        if (fontData is null)
        {
            Console.Error.WriteLine(fontError);
            return 1;
        }

        // Checked, like the font, before WindowHost is created, so a failure is a console message
        // and exit code 1 with no window opened.
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return 1;
        }

        return new WindowHost(options, script, input).Run(font, fontData, seed);
    }
}
