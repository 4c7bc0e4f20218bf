using System.Diagnostics;

namespace Tricube.Desktop.Window;

/// <summary>
/// For the benchmarks: the time between presented frames after the first, and the processor time the whole process
/// used meanwhile, printed when the window closes.
/// </summary>
internal sealed class FrameReport
{
    public const double SlowFrameMilliseconds = 20;

    private long last;
    private long firstShown;
    private TimeSpan processorAtFirst;
    private double slowest;
    private int slow;
    private int frames;

    /// <summary>Call after each presented frame.</summary>
    public void FrameShown()
    {
        var now = Stopwatch.GetTimestamp();
        if (last == 0)
        {
            firstShown = now;
            processorAtFirst = Process.GetCurrentProcess().TotalProcessorTime;
        }
        else
        {
            var milliseconds = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            slowest = Math.Max(slowest, milliseconds);
            slow += milliseconds > SlowFrameMilliseconds ? 1 : 0;
            frames++;
        }

        last = now;
    }

    public void Print(TextWriter output)
    {
        var wall = Stopwatch.GetElapsedTime(firstShown, last).TotalSeconds;
        var processor = (Process.GetCurrentProcess().TotalProcessorTime - processorAtFirst).TotalSeconds;
        output.WriteLine($"frames-after-first {frames}");
        output.WriteLine($"slowest-frame-ms {slowest:F1}");
        output.WriteLine($"frames-over-20-ms {slow}");
        output.WriteLine($"cpu-percent {(wall > 0 ? 100 * processor / wall : 0):F0}");
    }
}
