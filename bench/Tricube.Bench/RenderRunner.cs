/*
 * Opens a window at each size, draws each chosen screen with the game's renderer and with a
 * recorded copy of the same quads, and reports median times and heap bytes per frame. One Run
 * overload returns the figures and the other prints them. Measure owns the window and the
 * renderer; MeasureScreen settles a scene, records it and passes both draws to Alternate, which
 * collects the times in two Timings. The comparison with BareCubeLoop and the Showcase metering
 * run once, at the first size. GPU objects are disposed before their window closes.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tricube.Desktop.Rendering;
using Tricube.Desktop.Window;
using Tricube.Engine.Hosting;
using Tricube.Engine.Services;
using Tricube.Game;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Bench;

/// <summary>
/// Times our renderer on real game screens against a bare Raylib loop drawing the same quads, alternating rounds in
/// one window at each size; beside it the old yardstick, the play screen's cubes drawn with one DrawMesh each.
/// </summary>
internal static class RenderRunner
{
    /// <summary>
    /// Ratios are our frame time over the bare loop's, so 1.10 stands for a frame ten percent
    /// longer.
    /// </summary>
    public const double RatioGoal = 1.10;
    public const double SubmitGoalMilliseconds = 0.5;
    public const double DrawMeshRatioGoal = 1.25;

    public static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080)];

    /// <summary>
    /// A quick run takes only Screens[2..3], so the last level must stay at index 2 when entries
    /// are added or moved.
    /// </summary>
    public static readonly SceneVisit[] Screens =
    [
        new("Game, level 1", SceneNames.Game, 1),
        new("Game, level 23", SceneNames.Game, 23),
        new(LastLevelLabel, SceneNames.Game, GameLoop.LastPlayedLevel + 1),
        new(SceneNames.MainMenu, SceneNames.MainMenu),
        new(SceneNames.LevelSelect, SceneNames.LevelSelect),
    ];

    private const string LastLevelLabel = "Game, level 45";
    /// <summary>
    /// Frames stepped and drawn before recording, so that the scene has had time to settle and
    /// first-use work, such as uploads, stays out of the timings.
    /// </summary>
    private const int SettleFrames = 180;

    public static int Run(bool quick)
    {
        var code = Run(quick, out var figures);
        // Null figures mean that nothing was measured, and the code then carries the failure.
        if (figures is null)
        {
            return code;
        }

        Console.WriteLine($"vsync off, {figures.Samples} sample(s) a pixel; medians of {figures.Rounds} alternating rounds of {figures.FramesPerRound} frames");
        foreach (var s in figures.Screens)
        {
            Console.WriteLine($"{s.Screen} at {s.Width}x{s.Height}: frame ours {s.OurFrame:F3} ms, bare {s.BareFrame:F3} ms, ratio {s.Ratio:F2}; submit ours {s.OurSubmit:F3} ms (building {s.OurBuild:F3} ms, the rest in the driver), bare {s.BareSubmit:F3} ms; {s.Quads} quads; {s.BytesPerFrame:F1} B a frame");
        }

        var old = figures.DrawMesh;
        Console.WriteLine($"old yardstick, {RenderScene.BlockCubes + RenderScene.ContainerCubes} cubes and {RenderScene.Captions} captions against one DrawMesh a cube: ours {old.OurMedian:F3} ms, DrawMesh {old.BareMedian:F3} ms, ratio {old.Ratio:F2}");
        Console.WriteLine($"heap bytes per drawn frame of the Showcase scene (panels, particles, screen text): {figures.ShowcaseBytes:F1} (goal: 0)");
        foreach (var warning in figures.Warnings)
        {
            Console.WriteLine($"log: {warning}");
        }

        return code;
    }

    /// <summary>
    /// Measures without printing the results, for callers that want the figures themselves. Returns
    /// 1 with null figures when DISPLAY is unset or empty, and 0 with figures otherwise; a failed
    /// measurement throws.
    /// </summary>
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
        figures = Measure(quick);
        return 0;
    }

    /// <summary>A window of its own for each size, as the game opens one, with the renderer made for it.</summary>
    private static RenderFigures Measure(bool quick)
    {
        var log = new MemoryLog();
        var framesPerRound = quick ? 20 : 80;
        var rounds = quick ? 2 : 5;
        var screens = new List<ScreenFigures>();
        DrawMeshFigures? old = null;
        var showcaseBytes = 0.0;
        foreach (var (width, height) in Sizes)
        {
            Raylib.SetConfigFlags(WindowHost.WindowFlags(autoplay: true));
            Raylib.InitWindow(width, height, "Tricube render bench");
            // Zero removes Raylib's frame cap, whose waiting would otherwise be counted in the
            // frame times of both sides.
            Raylib.SetTargetFPS(0);
            try
            {
                // A window system may grant a smaller window than was asked for, and times taken
                // at that size would be filed under the wrong one.
                if (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height)
                {
                    throw new InvalidOperationException($"The window is {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, not {width}x{height}: run under a screen at least that big (xvfb-run -s \"-screen 0 1920x1080x24\").");
                }

                // Declared inside the try, so it is disposed before the finally block closes the
                // window and takes the GL context with it.
                using var renderer = RaylibRenderer.Create(new RendererOptions(), log);
                foreach (var visit in quick ? Screens[2..3] : Screens)
                {
                    screens.Add(MeasureScreen(renderer, visit, width, height, rounds, framesPerRound));
                }

                // True only at the first size, so these two measures are taken at 1280x720 alone.
                if (old is null)
                {
                    old = MeasureDrawMesh(renderer, log, width, height, rounds, framesPerRound);
                    showcaseBytes = ShowcaseBytesPerFrame(renderer, width, height, framesPerRound);
                }
            }
            finally
            {
                Raylib.CloseWindow();
            }
        }

        var warnings = log.Entries.Where(static e => e.Level >= LogLevel.Warning).Select(static e => e.Message).ToArray();
        return new RenderFigures(screens, old!, showcaseBytes, rounds, framesPerRound, 1, warnings);
    }

    private static ScreenFigures MeasureScreen(RaylibRenderer renderer, SceneVisit visit, int width, int height, int rounds, int framesPerRound)
    {
        using var host = visit.Open(new HostOptions { ScreenSize = new Vector2(width, height), Seed = 7 });
        for (var i = 0; i < SettleFrames; i++)
        {
            host.Step();
            // Each settling step is also presented, so the renderer meets the scene's content
            // before it is timed.
            Frame(() => renderer.Draw(host.Runtime))();
        }

        var draw = () => renderer.Draw(host.Runtime);
        Raylib.BeginDrawing();
        // Recording runs a real draw, so it needs an open frame around it. The host is not stepped
        // again after this, which keeps our renderer on the same scene state that the bare loop
        // replays.
        var bare = BareSceneLoop.Record(draw, renderer.Sky, host.Runtime.MainCamera!);
        Raylib.EndDrawing();
        var (ours, bareTimes) = Alternate(draw, bare.Draw, rounds, framesPerRound);
        // Metered apart from the timing, because Timings adds to lists that may grow and allocate.
        // The figure covers the whole presented frame, not the draw alone.
        var bytes = AllocationMeter.BytesPerRun(Frame(draw), framesPerRound);
        return new ScreenFigures(
            visit.Label, width, height, Median(ours.Frames), Median(bareTimes.Frames), Median(ours.Submits), Median(ours.Builds), Median(bareTimes.Submits), bytes, bare.Quads);
    }

    private static DrawMeshFigures MeasureDrawMesh(RaylibRenderer renderer, MemoryLog log, int width, int height, int rounds, int framesPerRound)
    {
        using var host = new HeadlessHost(RenderScene.Module(), new HostOptions { ScreenSize = new Vector2(width, height), Log = log });
        host.Start();
        // One step before BareCubeLoop copies the cubes, and none afterwards, so both sides draw
        // the same poses.
        host.Step();
        using var bare = new BareCubeLoop(host.Runtime);
        var (ours, meshes) = Alternate(() => renderer.Draw(host.Runtime), bare.Draw, rounds, framesPerRound);
        return new DrawMeshFigures(Median(ours.Frames), Median(meshes.Frames));
    }

    /// <summary>Rounds of each side in turn, so that whatever else loads the machine weighs on both alike.</summary>
    private static (Timings Ours, Timings Bare) Alternate(Action ours, Action bare, int rounds, int framesPerRound)
    {
        var ourTimes = new Timings();
        var bareTimes = new Timings();
        // One untimed frame of each side keeps first-call costs out of the first round.
        Frame(ours)();
        Frame(bare)();
        for (var round = 0; round < rounds; round++)
        {
            ourTimes.Add(ours, framesPerRound);
            bareTimes.Add(bare, framesPerRound);
        }

        return (ourTimes, bareTimes);
    }

    /// <summary>
    /// Steps and draws the Showcase scene, whose effects keep emitting, and meters the drawing alone once
    /// the first frames have uploaded its images.
    /// </summary>
    private static double ShowcaseBytesPerFrame(RaylibRenderer renderer, int width, int height, int frames)
    {
        using var host = new HeadlessHost(TricubeGame.Module, new HostOptions { ScreenSize = new Vector2(width, height) });
        host.LoadScene(ShowcaseScene.Name);
        var bytes = 0L;
        // The 60 frames below zero warm up: they are stepped and drawn, but add nothing to the
        // sum. With frames at 80 the loop runs 140 times and the total is divided by 80.
        for (var i = -60; i < frames; i++)
        {
            host.Step();
            Raylib.BeginDrawing();
            // Read after the step and BeginDrawing, and again before EndDrawing, so that only the
            // renderer's own allocations are counted.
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

    /// <summary>
    /// Sorts the caller's list in place, so the order of the frames is lost. An even count gives
    /// the upper of the two middle values: 5 rounds of 80 frames make 400 values, and index 200 is
    /// the 201st smallest. An empty list throws.
    /// </summary>
    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>Each frame's whole time, and the time of its draw call alone: what the main thread spends submitting.</summary>
    private sealed class Timings
    {
        public List<double> Frames { get; } = [];

        public List<double> Submits { get; } = [];

        /// <summary>The submission less the time in the driver's calls of our batch and of the sky: what building the frame costs.</summary>
        public List<double> Builds { get; } = [];

        /// <summary>
        /// Appends to the lists, so successive rounds pool their frames and the median is taken
        /// over all of them rather than per round.
        /// </summary>
        public void Add(Action draw, int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                var submit = Stopwatch.GetTimestamp();
                // DriverTicks is a running total, so its value before the draw is subtracted
                // afterwards to get this draw's share.
                var driver = QuadBatch.DriverTicks;
                draw();
                var submitted = Stopwatch.GetElapsedTime(submit).TotalMilliseconds;
                Submits.Add(submitted);
                // Converts stopwatch ticks to milliseconds before subtracting. At 1,000,000,000
                // ticks a second, 500,000 driver ticks are 0.5 ms, so a submission of 0.8 ms
                // leaves 0.3 ms of building.
                Builds.Add(submitted - ((QuadBatch.DriverTicks - driver) * 1000.0 / Stopwatch.Frequency));
                Raylib.EndDrawing();
                // Taken after EndDrawing, so the whole frame includes flushing Raylib's batch and
                // swapping buffers, which the submission time leaves out.
                Frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
    }
}

/// <summary>One screen at one size: medians of the whole frame and of the submission, ours and the bare loop's.</summary>
internal sealed record ScreenFigures(
    string Screen, int Width, int Height, double OurFrame, double BareFrame, double OurSubmit, double OurBuild, double BareSubmit, double BytesPerFrame, int Quads)
{
    /// <summary>
    /// Divides two medians rather than taking the median of per-frame ratios; above 1 means our
    /// frame took longer.
    /// </summary>
    public double Ratio => OurFrame / BareFrame;
}

/// <summary>
/// Median whole-frame times in milliseconds for the renderer and for BareCubeLoop on the same
/// cubes; the captions are drawn by the renderer only.
/// </summary>
internal sealed record DrawMeshFigures(double OurMedian, double BareMedian)
{
    public double Ratio => OurMedian / BareMedian;
}

/// <summary>
/// Everything one run measured. Rounds and FramesPerRound describe the timed frames behind each
/// median, and Warnings holds the messages logged at warning level or above by the renderer and the
/// DrawMesh scene's host.
/// </summary>
internal sealed record RenderFigures(
    IReadOnlyList<ScreenFigures> Screens,
    DrawMeshFigures DrawMesh,
    double ShowcaseBytes,
    int Rounds,
    int FramesPerRound,
    int Samples,
    IReadOnlyList<string> Warnings);
