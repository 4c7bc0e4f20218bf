namespace Tricube.Engine.Services;

/// <summary>
/// Writes lines at or above a level to a text writer (standard error for the programs). A message's own line breaks
/// become indented continuation lines, so nothing a message carries (a path, an exception's text) can start a line
/// that passes for another entry.
/// </summary>
public sealed class TextLog(TextWriter writer, LogLevel minimumLevel) : ILog
{
    public LogLevel MinimumLevel { get; set; } = minimumLevel;

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        writer.WriteLine($"[{Label(level)}] {Continued(message)}");
        writer.Flush();
    }

    private static string Continued(string message) =>
        message.ReplaceLineEndings("\n").Replace("\n", "\n    ", StringComparison.Ordinal);

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}
