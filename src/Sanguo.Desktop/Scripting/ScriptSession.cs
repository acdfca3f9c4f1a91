using System.Text;
using Sanguo.Engine;
using Sanguo.Engine.Scripting;

namespace Sanguo.Desktop.Scripting;

/// <summary>
/// Loads a script file (refusing it whole when any line is bad) and runs it for a host through the engine's
/// script runner; the window host takes the screenshots it asks for.
/// </summary>
public sealed class ScriptSession
{
    /// <summary>Largest script file read.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>Errors of a refused script listed one by one; the rest are counted.</summary>
    public const int MaxListedErrors = 20;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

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

    /// <summary>
    /// Reads and checks a script: a regular UTF-8 text file of at most <see cref="MaxFileBytes"/>. Errors are
    /// "file:line: reason" lines, at most <see cref="MaxListedErrors"/> of them and then a count of the rest.
    /// </summary>
    public static (IReadOnlyList<ScriptCommand>? Commands, IReadOnlyList<string> Errors) Load(string path)
    {
        var bytes = SmallFile.Read(path, MaxFileBytes, out var problem);
        if (bytes is null)
        {
            return (null, new[] { $"{path}: 无法读取脚本：{problem}" });
        }

        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return (null, new[] { $"{path}: 无法读取脚本：不是有效的 UTF-8 文本" });
        }

        var (commands, errors) = ScriptParser.Parse(path, text.TrimStart('\uFEFF'));
        if (errors.Count == 0)
        {
            return (commands, Array.Empty<string>());
        }

        var listed = new List<string>(MaxListedErrors + 1);
        for (int i = 0; i < errors.Count && i < MaxListedErrors; i++)
        {
            listed.Add(errors[i].ToString());
        }

        if (errors.Count > MaxListedErrors)
        {
            listed.Add($"{path}: ……另有 {errors.Count - MaxListedErrors} 处错误未列出（共 {errors.Count} 处）");
        }

        return (null, listed);
    }

    /// <summary>Creates a session over checked commands; without screenshots, a screenshot line is logged and skipped.</summary>
    public static ScriptSession Create(string file, IReadOnlyList<ScriptCommand> commands, bool canScreenshot) =>
        new(file, commands, canScreenshot);
}
