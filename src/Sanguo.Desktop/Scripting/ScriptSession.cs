using Sanguo.Engine.Scripting;

namespace Sanguo.Desktop.Scripting;

/// <summary>
/// Loads a script file (refusing it whole when any line is bad) and runs it for a host through the engine's
/// script runner; the window host takes the screenshots it asks for.
/// </summary>
public sealed class ScriptSession
{
    private readonly List<string> _screenshots = new();

    private ScriptSession(string file, IReadOnlyList<ScriptCommand> commands, bool canScreenshot)
    {
        File = file;
        Runner = new ScriptRunner(commands, file, canScreenshot ? (path, _) => _screenshots.Add(path) : null);
    }

    /// <summary>The script file.</summary>
    public string File { get; }

    /// <summary>The runner to advance before every engine frame.</summary>
    public ScriptRunner Runner { get; }

    /// <summary>Screenshots asked for during the frame just run (taken and cleared by the host).</summary>
    public List<string> PendingScreenshots => _screenshots;

    /// <summary>Reads and checks a script; errors are "file:line: reason" lines.</summary>
    public static (IReadOnlyList<ScriptCommand>? Commands, IReadOnlyList<string> Errors) Load(string path)
    {
        string text;
        try
        {
            text = System.IO.File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, new[] { $"{path}: 无法读取脚本：{e.Message}" });
        }

        var (commands, errors) = ScriptParser.Parse(path, text);
        return errors.Count > 0 ? (null, errors.ConvertAll(e => e.ToString())) : (commands, Array.Empty<string>());
    }

    /// <summary>Creates a session over checked commands; without screenshots, a screenshot line is logged and skipped.</summary>
    public static ScriptSession Create(string file, IReadOnlyList<ScriptCommand> commands, bool canScreenshot) =>
        new(file, commands, canScreenshot);
}
