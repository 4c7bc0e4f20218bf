using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tricube.Desktop.Window;
using Tricube.Engine.Hosting;

namespace Tricube.Bench;

/// <summary>
/// Peak memory of the game's window: the built program, with the bot playing from the first screen, prints its
/// high-water resident size when it closes. Beside it the floor: a bare Raylib window with the game's flags and size
/// drawing the last level's cubes, which is what the window system and the GL driver take before the game has any.
/// </summary>
internal static class PeakMemoryRunner
{
    public const double GoalMegabytes = 200;
    public const int Frames = 1200;
    private const string ReportPrefix = "peak-memory-kb ";

    public static int Run()
    {
        if (!DisplayFound("memory"))
        {
            return 1;
        }

        var peak = Measure();
        Console.WriteLine($"peak resident memory of the window: {peak.GameMegabytes:F0} MB (goal: under {GoalMegabytes:F0} MB)");
        Console.WriteLine($"a bare Raylib window with the same flags and cubes: {peak.FloorMegabytes:F0} MB; the game's own share: {peak.OwnMegabytes:F0} MB");
        return 0;
    }

    /// <summary>Both figures, each from a fresh process.</summary>
    public static PeakMemory Measure()
    {
        var data = Directory.CreateTempSubdirectory("tricube-memory-").FullName;
        try
        {
            var game = ReportingProcess.Run(
                "its peak memory", ReportPrefix, Path.Combine(AppContext.BaseDirectory, "tricube.dll"),
                "--autoplay", "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--report-peak-memory", "--data-dir", data);
            var floor = ReportingProcess.Run("the bare window's peak memory", ReportPrefix, typeof(PeakMemoryRunner).Assembly.Location, "memory-floor");
            return new PeakMemory(game / 1024, floor / 1024);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The floor's process: the bare loop in a window opened as the game opens its own.</summary>
    public static int RunFloor()
    {
        if (!DisplayFound("memory-floor"))
        {
            return 1;
        }

        using var host = SceneVisit.Steady[^1].Open(new HostOptions { ScreenSize = new Vector2(1280, 720), Seed = 7 });
        host.Step();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(WindowHost.WindowFlags(autoplay: true));
        Raylib.InitWindow(1280, 720, "Tricube memory floor");
        try
        {
            using var bare = new BareCubeLoop(host.Runtime);
            for (var i = 0; i < Frames; i++)
            {
                Raylib.BeginDrawing();
                bare.Draw();
                Raylib.EndDrawing();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }

        Console.WriteLine(ReportPrefix + (Process.GetCurrentProcess().PeakWorkingSet64 / 1024));
        return 0;
    }

    private static bool DisplayFound(string command)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return true;
        }

        Console.Error.WriteLine($"{command} needs a display: run it in a desktop session or under xvfb-run -a.");
        return false;
    }
}

/// <summary>Peak resident megabytes of the game's window and of a bare Raylib window like it.</summary>
internal readonly record struct PeakMemory(double GameMegabytes, double FloorMegabytes)
{
    public double OwnMegabytes => GameMegabytes - FloorMegabytes;
}
