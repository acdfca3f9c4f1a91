namespace Sanguo.Engine;

/// <summary>Severity of a log entry.</summary>
public enum LogKind
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine log. Every entry is raised through <see cref="MessageReceived"/>; hosts attach the console
/// and the log file, tests attach a capture.
/// </summary>
public static class Log
{
    /// <summary>Raised for every entry: text, stack trace (empty for information lines), kind.</summary>
    public static event Action<string, string, LogKind>? MessageReceived;

    /// <summary>Logs an information line.</summary>
    public static void Info(string text) => Write(text, LogKind.Info);

    /// <summary>Logs a warning.</summary>
    public static void Warning(string text) => Write(text, LogKind.Warning);

    /// <summary>Logs an error.</summary>
    public static void Error(string text) => Write(text, LogKind.Error);

    /// <summary>Logs an exception as an error with its own stack trace.</summary>
    public static void Exception(Exception exception)
    {
        MessageReceived?.Invoke(exception.GetType().Name + ": " + exception.Message, exception.StackTrace ?? string.Empty, LogKind.Error);
    }

    private static void Write(string text, LogKind kind)
    {
        var handlers = MessageReceived;
        if (handlers is null)
        {
            return;
        }

        // Stack traces are costly; only problems carry one.
        var stack = kind == LogKind.Info ? string.Empty : System.Environment.StackTrace;
        handlers(text, stack, kind);
    }
}
