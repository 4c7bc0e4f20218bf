/*
 * Routes the level shortcuts through Write, the one method a log must implement.
 */
namespace Tricube.Engine.Services;

/// <summary>
/// Order matters: TextLog drops levels that compare below its minimum, so values must rise with
/// severity.
/// </summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

public interface ILog
{
    void Write(LogLevel level, string message);
}

public static class LogExtensions
{
    public static void Debug(this ILog log, string message) => log.Write(LogLevel.Debug, message);

    public static void Info(this ILog log, string message) => log.Write(LogLevel.Info, message);

    public static void Warn(this ILog log, string message) => log.Write(LogLevel.Warning, message);

    public static void Error(this ILog log, string message) => log.Write(LogLevel.Error, message);
}
