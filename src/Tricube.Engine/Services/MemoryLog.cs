namespace Tricube.Engine.Services;

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>Keeps every line, for tests and tools that read the log back.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<LogEntry> entries = [];

    public IReadOnlyList<LogEntry> Entries => entries;

    public void Write(LogLevel level, string message) => entries.Add(new LogEntry(level, message));

    public int CountContaining(string fragment, LogLevel? level = null) =>
        entries.Count(e => e.Message.Contains(fragment, StringComparison.Ordinal) && (level is null || e.Level == level));
}
