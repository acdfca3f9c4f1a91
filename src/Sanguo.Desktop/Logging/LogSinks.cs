using System.Text;
using Sanguo.Engine;

namespace Sanguo.Desktop.Logging;

/// <summary>
/// Writes every log entry to the console as it happens ("[Info] text", one line each) and to
/// sanguo.log in the data directory; the previous run's file is kept as sanguo.log.1.
/// </summary>
public sealed class LogSinks : IDisposable
{
    /// <summary>File name of the log in the data directory.</summary>
    public const string FileName = "sanguo.log";

    private readonly StreamWriter? _file;
    private readonly TextWriter _console;

    private LogSinks(TextWriter console, StreamWriter? file)
    {
        _console = console;
        _file = file;
        Log.MessageReceived += OnMessage;
    }

    /// <summary>Attaches the console and, when it can be opened, the log file in a folder.</summary>
    public static LogSinks Attach(string dataDirectory)
    {
        StreamWriter? file = null;
        string path = Path.Combine(dataDirectory, FileName);
        try
        {
            if (File.Exists(path))
            {
                File.Move(path, path + ".1", overwrite: true);
            }

            file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
            {
                AutoFlush = true,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] 无法写入日志文件 {path}: {e.Message}");
        }

        return new LogSinks(Console.Out, file);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Log.MessageReceived -= OnMessage;
        _file?.Dispose();
    }

    private void OnMessage(string text, string stack, LogKind kind)
    {
        // One entry, one line: embedded line breaks would split an entry for readers of the log.
        string line = "[" + KindName(kind) + "] " + OneLine(text);
        _console.WriteLine(line);
        if (_file is null)
        {
            return;
        }

        try
        {
            _file.WriteLine(line);
            if (kind == LogKind.Error && stack.Length > 0)
            {
                foreach (var frame in stack.Split('\n'))
                {
                    _file.WriteLine("    " + frame.TrimEnd());
                }
            }
        }
        catch (IOException)
        {
            // A full disk must not take the game down; the console still has the entry.
        }
    }

    private static string KindName(LogKind kind) => kind switch
    {
        LogKind.Info => "Info",
        LogKind.Warning => "Warning",
        _ => "Error",
    };

    private static string OneLine(string text) =>
        text.Contains('\n') || text.Contains('\r') ? text.Replace("\r\n", " ⏎ ").Replace('\n', ' ').Replace('\r', ' ') : text;
}
