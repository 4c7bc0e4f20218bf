using System.Diagnostics;
using Raylib_cs;
using Tricube.Desktop.Window;

namespace Tricube.Bench;

/// <summary>
/// Times programs from their start to the first presented frame, side by side: the built program as today's build
/// runs it (dotnet and its JIT), the native release build when ./release has made one, and a bare Raylib window
/// opened with the game's flags. Each run prints the milliseconds since its own process start once its first frame is
/// on screen, and its peak resident memory when it closes; the runs take turns, and the medians are kept.
/// </summary>
internal static class StartupRunner
{
    public const int Runs = 7;
    public const int Frames = 30;
    public const double FirstFrameGoal = 1.3;
    public const double MemoryGoalMegabytes = 40;

    private const string FirstFramePrefix = "first-frame-ms ";
    private const string PeakMemoryPrefix = "peak-memory-kb ";

    public static int Run()
    {
        var figures = Measure();
        if (figures is null)
        {
            return 1;
        }

        foreach (var row in figures.Rows)
        {
            Console.WriteLine($"{row.Label}: first frame median {row.FirstFrameMs:F0} ms (min {row.FastestMs:F0}, max {row.SlowestMs:F0}), peak memory median {row.PeakMegabytes:F0} MB over {Runs} starts");
        }

        if (figures.Release is { } release)
        {
            Console.WriteLine($"release build against the bare window: first frame {release.FirstFrameMs / figures.Bare.FirstFrameMs:F2} times (goal: at most {FirstFrameGoal:F1}), peak memory {release.PeakMegabytes - figures.Bare.PeakMegabytes:F0} MB more (goal: at most {MemoryGoalMegabytes:F0} MB)");
        }
        else
        {
            Console.WriteLine($"no release build at {ReleaseProgram()}: ./release makes one");
        }

        return 0;
    }

    /// <summary>The medians of each program, or null without a display.</summary>
    public static StartupFigures? Measure()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("startup needs a display: run it in a desktop session or under xvfb-run -a.");
            return null;
        }

        var data = Directory.CreateTempSubdirectory("tricube-startup-").FullName;
        try
        {
            string[] gameArguments = ["--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--report-first-frame", "--report-peak-memory", "--data-dir", data];
            var programs = new List<(string Label, string Program, string[] Arguments)>
            {
                ("a bare Raylib window, the game's flags", "dotnet", [typeof(StartupRunner).Assembly.Location, "startup-floor"]),
                ("today's build (dotnet tricube.dll, Release)", "dotnet", [Path.Combine(AppContext.BaseDirectory, "tricube.dll"), .. gameArguments]),
            };
            var release = ReleaseProgram();
            if (File.Exists(release))
            {
                programs.Add(("the native release build", release, gameArguments));
            }

            // The first start makes the save file and warms the disk cache; a player's later starts are like the rest.
            var samples = programs.Select(_ => new List<double[]>()).ToArray();
            for (var run = -1; run < Runs; run++)
            {
                for (var p = 0; p < programs.Count; p++)
                {
                    var figures = ReportingProcess.Read("its first frame and peak memory", [FirstFramePrefix, PeakMemoryPrefix], programs[p].Program, programs[p].Arguments);
                    if (run >= 0)
                    {
                        samples[p].Add(figures);
                    }
                }
            }

            var rows = programs.Select((program, p) => StartupRow.Of(program.Label, samples[p])).ToArray();
            return new StartupFigures(rows[0], rows[1], rows.Length > 2 ? rows[2] : null);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The floor's process: a window opened with the game's flags and size, cleared for as many frames.</summary>
    public static int RunFloor()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(WindowHost.WindowFlags(autoplay: false));
        Raylib.InitWindow(1280, 720, "Tricube startup floor");
        try
        {
            Raylib.SetTargetFPS(60);
            for (var frame = 1; frame <= Frames; frame++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.DarkBlue);
                Raylib.EndDrawing();
                if (frame == 1)
                {
                    Console.WriteLine(FirstFramePrefix + (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds.ToString("F0", System.Globalization.CultureInfo.InvariantCulture));
                }
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }

        Console.WriteLine(PeakMemoryPrefix + (Process.GetCurrentProcess().PeakWorkingSet64 / 1024));
        return 0;
    }

    /// <summary>Where ./release leaves the native executable in the repository this runs in.</summary>
    public static string ReleaseProgram()
    {
        var repository = ReportRunner.FindRepository() ?? Environment.CurrentDirectory;
        var release = Path.Combine(repository, "artifacts", "release");
        var staged = Directory.Exists(release) ? Directory.EnumerateDirectories(release, "tricube-*-linux-x64").Order(StringComparer.Ordinal).LastOrDefault() : null;
        return Path.Combine(staged ?? Path.Combine(release, "tricube-VERSION-linux-x64"), "lib", "tricube", "tricube");
    }
}

/// <summary>Medians of one program's starts.</summary>
internal sealed record StartupRow(string Label, double FirstFrameMs, double FastestMs, double SlowestMs, double PeakMegabytes)
{
    /// <summary>From samples of (first frame in ms, peak memory in kB).</summary>
    public static StartupRow Of(string label, IReadOnlyList<double[]> samples)
    {
        var times = samples.Select(static s => s[0]).Order().ToArray();
        var peaks = samples.Select(static s => s[1] / 1024).Order().ToArray();
        return new StartupRow(label, times[times.Length / 2], times[0], times[^1], peaks[peaks.Length / 2]);
    }
}

/// <summary>The bare window's row, today's build's and the release build's when there is one.</summary>
internal sealed record StartupFigures(StartupRow Bare, StartupRow Today, StartupRow? Release)
{
    public IEnumerable<StartupRow> Rows => Release is null ? [Bare, Today] : [Bare, Today, Release];
}
