using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tricube.Engine.Services;

namespace Tricube.Desktop.Platform;

/// <summary>Sends raylib's own log lines through the game's log: warnings and errors, or everything with --verbose.</summary>
internal static unsafe class RaylibLog
{
    private static ILog target = new TextLog(TextWriter.Null, LogLevel.Error);
    private static bool warningsHeld;

    public static void Install(ILog log, bool verbose)
    {
        target = log;
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLine);
    }

    /// <summary>Runs <paramref name="action"/> with raylib's warnings left out, for a failure our own log line reports.</summary>
    public static void WithoutWarnings(Action action)
    {
        warningsHeld = true;
        try
        {
            action();
        }
        finally
        {
            warningsHeld = false;
        }
    }

    internal static LogLevel LevelOf(int raylibLevel) => (TraceLogLevel)raylibLevel switch
    {
        TraceLogLevel.Trace or TraceLogLevel.Debug => LogLevel.Debug,
        TraceLogLevel.Info => LogLevel.Info,
        TraceLogLevel.Warning => LogLevel.Warning,
        _ => LogLevel.Error,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* text, sbyte* args)
    {
        if (warningsHeld && (TraceLogLevel)level == TraceLogLevel.Warning)
        {
            return;
        }

        try
        {
            target.Write(LevelOf(level), "raylib: " + Logging.GetLogMessage((IntPtr)text, (IntPtr)args));
        }
        catch (Exception e)
        {
            // An exception must not unwind into raylib's C frames.
            Console.Error.WriteLine($"[error] raylib log line lost: {e.Message}");
        }
    }
}
