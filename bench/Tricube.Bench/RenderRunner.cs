using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tricube.Desktop.Rendering;
using Tricube.Engine.Hosting;
using Tricube.Engine.Services;
using Tricube.Game;
using Tricube.Game.Scenes;

namespace Tricube.Bench;

/// <summary>Times our renderer against a bare Raylib loop drawing the same textured cubes.</summary>
internal static class RenderRunner
{
    private const int Width = 1280;
    private const int Height = 720;
    public const double RatioGoal = 1.25;

    public static int Run(bool quick)
    {
        var code = Run(quick, out var figures);
        if (figures is not null)
        {
            Console.WriteLine($"window {Width}x{Height}, vsync off; {RenderScene.BlockCubes} block cubes, {RenderScene.ContainerCubes} container cubes, {RenderScene.Captions} captions ({figures.BareCubes} cubes in the bare loop)");
            Console.WriteLine($"frame time: ours {figures.OurMedian:F3} ms, bare Raylib DrawMesh loop {figures.BareMedian:F3} ms (medians of {figures.Rounds} alternating rounds of {figures.FramesPerRun} frames)");
            Console.WriteLine($"ratio of medians: {figures.Ratio:F2} (goal: at most {RatioGoal:F2})");
            Console.WriteLine($"heap bytes per rendered frame: {figures.DrawBytes:F1} in Draw, {figures.FrameBytes:F1} for the whole frame (goal: 0)");
            Console.WriteLine($"heap bytes per rendered frame of the Showcase scene (panels, particles, screen text): {figures.ShowcaseBytes:F1} (goal: 0)");
            foreach (var warning in figures.Warnings)
            {
                Console.WriteLine($"log: {warning}");
            }
        }

        return code;
    }

    public static int Run(bool quick, out RenderFigures? figures)
    {
        figures = null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("render needs a display: run it in a desktop session or under xvfb-run -a.");
            return 1;
        }

        AllocationMeter.ProveItself();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Tricube render bench");
        Raylib.SetTargetFPS(0);
        try
        {
            figures = Measure(quick);
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static RenderFigures Measure(bool quick)
    {
        var log = new MemoryLog();
        using var host = new HeadlessHost(RenderScene.Module(), new HostOptions { ScreenSize = new Vector2(Width, Height), Log = log });
        host.Start();
        host.Step();
        using var renderer = RaylibRenderer.Create(new RendererOptions(), log);
        using var bare = new BareCubeLoop(host.Runtime);
        var draw = () => renderer.Draw(host.Runtime);
        var ours = Frame(draw);
        var yardstick = Frame(bare.Draw);

        var framesPerRun = quick ? 60 : 300;
        var rounds = quick ? 3 : 9;
        ours();
        yardstick();
        var ourTimes = new List<double>();
        var bareTimes = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            ourTimes.AddRange(Time(ours, framesPerRun));
            bareTimes.AddRange(Time(yardstick, framesPerRun));
        }

        var ourMedian = Median(ourTimes);
        var bareMedian = Median(bareTimes);
        var drawBytes = AllocationMeter.BytesPerRun(draw, framesPerRun);
        var frameBytes = AllocationMeter.BytesPerRun(ours, framesPerRun);

        var showcaseBytes = ShowcaseBytesPerFrame(renderer, framesPerRun);
        var warnings = log.Entries.Where(static e => e.Level >= LogLevel.Warning).Select(static e => e.Message).ToArray();
        return new RenderFigures(ourMedian, bareMedian, rounds, framesPerRun, bare.CubeCount, drawBytes, frameBytes, showcaseBytes, warnings);
    }

    /// <summary>
    /// Steps and draws the Showcase scene, whose effects keep emitting, and meters the drawing alone once
    /// the first frames have uploaded its images.
    /// </summary>
    private static double ShowcaseBytesPerFrame(RaylibRenderer renderer, int frames)
    {
        using var host = new HeadlessHost(TricubeGame.Module, new HostOptions { ScreenSize = new Vector2(Width, Height) });
        host.LoadScene(ShowcaseScene.Name);
        var bytes = 0L;
        for (var i = -60; i < frames; i++)
        {
            host.Step();
            Raylib.BeginDrawing();
            var before = GC.GetAllocatedBytesForCurrentThread();
            renderer.Draw(host.Runtime);
            bytes += i >= 0 ? GC.GetAllocatedBytesForCurrentThread() - before : 0;
            Raylib.EndDrawing();
        }

        return bytes / (double)frames;
    }

    /// <summary>One presented frame around a draw, made once so that timing it allocates nothing.</summary>
    private static Action Frame(Action draw) => () =>
    {
        Raylib.BeginDrawing();
        draw();
        Raylib.EndDrawing();
    };

    private static IEnumerable<double> Time(Action frame, int frames)
    {
        var times = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return times;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}

internal sealed record RenderFigures(
    double OurMedian,
    double BareMedian,
    int Rounds,
    int FramesPerRun,
    int BareCubes,
    double DrawBytes,
    double FrameBytes,
    double ShowcaseBytes,
    IReadOnlyList<string> Warnings)
{
    public double Ratio => OurMedian / BareMedian;
}
