using System.Numerics;
using System.Text;
using Sanguo.Engine;

namespace Sanguo.Desktop.Scripting;

/// <summary>
/// Loads a script file (refusing it whole when any line is bad) and serves it to a host: maps reference
/// coordinates to the window, finds UI nodes and queues screenshot requests.
/// </summary>
public sealed class ScriptSession : IScriptHost
{
    private readonly Func<Vector2> _screenSize;
    private readonly Func<string, Vector2?> _findNode;
    private readonly bool _canScreenshot;
    private readonly List<string> _screenshots = new();

    private ScriptSession(string file, IReadOnlyList<ScriptCommand> commands, Func<Vector2> screenSize, Func<string, Vector2?> findNode, bool canScreenshot)
    {
        File = file;
        _screenSize = screenSize;
        _findNode = findNode;
        _canScreenshot = canScreenshot;
        Runner = new ScriptRunner(commands, file, this);
    }

    /// <summary>The script file.</summary>
    public string File { get; }

    /// <summary>The runner to advance every engine frame.</summary>
    public ScriptRunner Runner { get; }

    /// <summary>Screenshots asked for during the frame just run (taken and cleared by the host).</summary>
    public List<string> PendingScreenshots => _screenshots;

    /// <summary>Largest script file read.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>Errors of a refused script listed one by one; the rest are counted.</summary>
    public const int MaxListedErrors = 20;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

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

        var listed = errors.Take(MaxListedErrors).Select(e => e.ToString()).ToList();
        if (errors.Count > MaxListedErrors)
        {
            listed.Add($"{path}: ……另有 {errors.Count - MaxListedErrors} 处错误未列出（共 {errors.Count} 处）");
        }

        return (null, listed);
    }

    /// <summary>Creates a session over checked commands.</summary>
    public static ScriptSession Create(string file, IReadOnlyList<ScriptCommand> commands, Func<Vector2> screenSize, Func<string, Vector2?> findNode, bool canScreenshot) =>
        new(file, commands, screenSize, findNode, canScreenshot);

    /// <inheritdoc />
    public Vector2 ReferenceToScreen(Vector2 reference)
    {
        var size = _screenSize();
        return new Vector2(reference.X * size.X / 1920f, reference.Y * size.Y / 1080f);
    }

    /// <inheritdoc />
    public Vector2? FindNodeCentre(string path) => _findNode(path);

    /// <inheritdoc />
    public void RequestScreenshot(string path, int line)
    {
        if (_canScreenshot)
        {
            _screenshots.Add(path);
        }
        else
        {
            Log.Info($"脚本 {File}:{line}: 无窗口模式不截图（{path}）");
        }
    }

    /// <inheritdoc />
    public void Quit() => Application.Quit();
}
