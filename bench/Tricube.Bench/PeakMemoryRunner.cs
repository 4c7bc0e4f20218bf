using System.Numerics;
using Raylib_cs;
using Tricube.Desktop;
using Tricube.Engine.Hosting;
using Tricube.Engine.Services;

namespace Tricube.Bench;

/// <summary>
/// Peak memory of a window process: a fresh process opens a window and steps and draws every steady screen in turn,
/// then prints its high-water resident size.
/// </summary>
internal static class PeakMemoryRunner
{
    public const double GoalMegabytes = 200;
    private const int FramesPerScene = 80;
    private const string ReportPrefix = "peak-memory-kb ";

    /// <summary>The command run in the fresh process.</summary>
    public static int Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("memory needs a display: run it in a desktop session or under xvfb-run -a.");
            return 1;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Tricube memory bench");
        try
        {
            using var renderer = RaylibRenderer.Create(new RendererOptions(), new MemoryLog());
            foreach (var visit in SceneVisit.Steady)
            {
                using var host = visit.Open(new HostOptions { Seed = 7, ScreenSize = new Vector2(1280, 720) });
                for (var i = 0; i < FramesPerScene; i++)
                {
                    host.Step();
                    Raylib.BeginDrawing();
                    renderer.Draw(host.Runtime);
                    Raylib.EndDrawing();
                }
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }

        var line = File.ReadLines("/proc/self/status").First(static l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
        Console.WriteLine(ReportPrefix + line["VmHWM:".Length..].Trim().Split(' ')[0]);
        Console.WriteLine($"frames: {FramesPerScene} in each of {SceneVisit.Steady.Length} screens");
        return 0;
    }

    /// <summary>Starts the command in a fresh process and returns its peak resident megabytes.</summary>
    public static double MeasureMegabytes() =>
        ReportingProcess.Run("its peak memory", ReportPrefix, typeof(PeakMemoryRunner).Assembly.Location, "memory") / 1024;

    public static int FramesRun => FramesPerScene * SceneVisit.Steady.Length;
}
