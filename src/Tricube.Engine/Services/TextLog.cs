namespace Tricube.Engine.Services;

/// <summary>Writes lines at or above a level to a text writer (standard error for the programs).</summary>
public sealed class TextLog(TextWriter writer, LogLevel minimumLevel) : ILog
{
    public LogLevel MinimumLevel { get; set; } = minimumLevel;

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        writer.WriteLine($"[{Label(level)}] {message}");
        writer.Flush();
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}
