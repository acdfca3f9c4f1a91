using System.Numerics;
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
