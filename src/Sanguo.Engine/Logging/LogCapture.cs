namespace Sanguo.Engine;

/// <summary>One captured log entry.</summary>
public readonly record struct LogEntry(string Text, LogKind Kind);

/// <summary>Collects log entries while alive; used by tests and by the on-screen log.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = new();

    /// <summary>Starts capturing.</summary>
    public LogCapture()
    {
        Log.MessageReceived += OnMessage;
    }

    /// <summary>The entries captured so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries => _entries;

    /// <summary>Texts of the captured entries, optionally of one kind only.</summary>
    public IEnumerable<string> Texts(LogKind? kind = null) =>
        _entries.Where(e => kind is null || e.Kind == kind).Select(e => e.Text);

    /// <summary>Forgets what was captured.</summary>
    public void Clear() => _entries.Clear();

    /// <inheritdoc />
    public void Dispose() => Log.MessageReceived -= OnMessage;

    private void OnMessage(string text, string stack, LogKind kind) => _entries.Add(new LogEntry(text, kind));
}
