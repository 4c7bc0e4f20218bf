using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Tricube.Game.Core;

namespace Tricube.Bench;

/// <summary>
/// Runs every measure and prints them, each beside its goal; a full run also writes them to docs/performance.md of the
/// repository it runs in.
/// </summary>
internal static class ReportRunner
{
    private const string Regenerate = "xvfb-run -a -s \"-screen 0 1920x1080x24\" dotnet run -c Release --project bench/Tricube.Bench -- report";

    public static int Run(bool quick)
    {
        var clock = Stopwatch.StartNew();
        var repository = FindRepository();
        if (repository is null)
        {
            Console.Error.WriteLine("report writes docs/performance.md: run it inside the Tricube repository.");
            return 1;
        }

        if (RenderRunner.Run(quick, out var render) != 0 || render is null)
        {
            return 1;
        }

        var startup = StartupRunner.Measure()!;
        var heap = SteadyHeap.Measure(quick);
        var hops = SceneHops.Measure();
        var play = GameSceneRunner.Measure(GameLoop.LastPlayedLevel + 1, quick);
        var peak = PeakMemoryRunner.Measure();

        var text = Write(quick, render, startup, heap, hops, play, peak);
        Console.Write(text);
        if (quick)
        {
            Console.WriteLine($"quick run in {clock.Elapsed.TotalSeconds:F0} s; docs/performance.md is left as it is");
            return 0;
        }

        var path = Path.Combine(repository, "docs", "performance.md");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        Console.WriteLine($"wrote {path} in {clock.Elapsed.TotalSeconds:F0} s");
        return 0;
    }

    private static string Write(
        bool quick,
        RenderFigures render,
        StartupFigures startup,
        IReadOnlyList<(SceneVisit Visit, double BytesPerFrame, int Frames)> heap,
        IReadOnlyList<(string From, string To, int Frames, double Milliseconds)> hops,
        GamePlayFigures play,
        PeakMemory peak)
    {
        var c = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        s.AppendLine(c, $"# Performance");
        s.AppendLine();
        s.AppendLine(c, $"Measured {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC on {Machine()}, {RuntimeInformation.FrameworkDescription}, Release build, under Xvfb (1920x1080x24){(quick ? ", quick run (fewer frames)" : "")}.");
        s.AppendLine();
        s.AppendLine("Regenerate from the repository root (`report --quick` prints a shorter run without writing this file):");
        s.AppendLine();
        s.AppendLine(c, $"    {Regenerate}");
        s.AppendLine();

        s.AppendLine("## Render frame time against a bare Raylib loop");
        s.AppendLine();
        s.AppendLine(c, $"A 1280x720 window, vsync off: {RenderScene.BlockCubes} block cubes, {RenderScene.ContainerCubes} container cubes and {RenderScene.Captions} captions drawn by our renderer, against the same {render.BareCubes} cubes drawn with one `DrawMesh` each. Medians of {render.Rounds} alternating rounds of {render.FramesPerRun} frames.");
        s.AppendLine();
        s.AppendLine("| Measure | Figure | Goal |");
        s.AppendLine("|---|---|---|");
        s.AppendLine(c, $"| our frame, median | {render.OurMedian:F3} ms | |");
        s.AppendLine(c, $"| bare Raylib frame, median | {render.BareMedian:F3} ms | |");
        s.AppendLine(c, $"| ratio of medians | {render.Ratio:F2} | at most {RenderRunner.RatioGoal:F2} |");
        s.AppendLine(c, $"| heap bytes per drawn frame | {render.FrameBytes:F1} B | 0 B |");
        s.AppendLine(c, $"| heap bytes per drawn frame, Showcase scene (panels, particles, screen text) | {render.ShowcaseBytes:F1} B | 0 B |");
        s.AppendLine();

        s.AppendLine("## Heap bytes per frame in steady play");
        s.AppendLine();
        s.AppendLine("Headless, each screen settled first; the game scene on Easy between two container drops (a drop makes a new cube). \"Loading\" lasts one frame and is left out.");
        s.AppendLine();
        s.AppendLine("| Screen | Bytes per frame | Frames metered | Goal |");
        s.AppendLine("|---|---|---|---|");
        foreach (var (visit, bytes, frames) in heap)
        {
            s.AppendLine(c, $"| {visit.Label} | {bytes:F1} B | {frames} | 0 B |");
        }

        s.AppendLine();
        s.AppendLine("## Time to the first frame");
        s.AppendLine();
        s.AppendLine(c, $"Each program started {StartupRunner.Runs} times, taking turns (after one start each that makes the save file): it prints the time from its process start to its first presented frame, and its peak resident memory when it closes after {StartupRunner.Frames} frames. Medians. The bare window is a Raylib window opened with the game's flags and size (run by dotnet, as the bench is); the release build is the native executable that `./release` makes{(startup.Release is null ? " (none was made before this run)" : "")}.");
        s.AppendLine();
        s.AppendLine("| Program | First frame, median | Fastest, slowest | Peak memory, median |");
        s.AppendLine("|---|---|---|---|");
        foreach (var row in startup.Rows)
        {
            s.AppendLine(c, $"| {row.Label} | {row.FirstFrameMs:F0} ms | {row.FastestMs:F0} ms, {row.SlowestMs:F0} ms | {row.PeakMegabytes:F0} MB |");
        }

        s.AppendLine();
        if (startup.Release is { } release)
        {
            s.AppendLine("| Measure | Figure | Goal |");
            s.AppendLine("|---|---|---|");
            s.AppendLine(c, $"| release build's first frame, times the bare window's | {release.FirstFrameMs / startup.Bare.FirstFrameMs:F2} | at most {StartupRunner.FirstFrameGoal:F1} |");
            s.AppendLine(c, $"| release build's peak memory above the bare window's | {release.PeakMegabytes - startup.Bare.PeakMegabytes:F0} MB | at most {StartupRunner.MemoryGoalMegabytes:F0} MB |");
            s.AppendLine(c, $"| today's build's first frame | {startup.Today.FirstFrameMs:F0} ms | under 1000 ms |");
            s.AppendLine();
        }

        s.AppendLine("## Scene hops");
        s.AppendLine();
        s.AppendLine("Headless, a player's taps through the screens: frames and time from the frame whose press asks for the hop to the new scene's first update (every hop passes through \"Loading\").");
        s.AppendLine();
        s.AppendLine("| Hop | Frames | Time | Goal |");
        s.AppendLine("|---|---|---|---|");
        foreach (var (from, to, frames, milliseconds) in hops)
        {
            s.AppendLine(c, $"| {from} → {to} | {frames} | {milliseconds:F2} ms | at most 2 frames |");
        }

        s.AppendLine();
        s.AppendLine("## Headless frames per second, game scene");
        s.AppendLine();
        s.AppendLine("| Measure | Figure | Goal |");
        s.AppendLine("|---|---|---|");
        s.AppendLine(c, $"| level index {play.LevelIndex}, {play.BlockCubes} cubes on the block, {play.Objects} objects | {play.FramesPerSecond:N0} frames/s | at least 20,000 |");
        s.AppendLine(c, $"| heap bytes per frame including container drops | {play.BytesOverCycle:F1} B over {play.CycleFrames} frames | |");
        s.AppendLine();

        s.AppendLine("## Peak memory");
        s.AppendLine();
        s.AppendLine(c, $"The built program in a 1280x720 window, the bot playing from the language screen through the menus into the first level for {PeakMemoryRunner.Frames} frames; its high-water resident size (VmHWM) when it closes. The floor is a bare Raylib window with the same flags (4x multisampling) drawing the last level's cubes for as many frames: under Xvfb, the software GL driver (Mesa llvmpipe with its LLVM) keeps every texture, framebuffer and compiled shader in the process, where a graphics card would keep them in its own memory.");
        s.AppendLine();
        s.AppendLine("| Measure | Figure | Goal |");
        s.AppendLine("|---|---|---|");
        s.AppendLine(c, $"| peak resident memory of the game's window | {peak.GameMegabytes:F0} MB | under {PeakMemoryRunner.GoalMegabytes:F0} MB |");
        s.AppendLine(c, $"| the floor: a bare Raylib window like it | {peak.FloorMegabytes:F0} MB | |");
        s.AppendLine(c, $"| the game's own share | {peak.OwnMegabytes:F0} MB | |");
        return s.ToString();
    }

    private static string Machine()
    {
        var cpu = File.Exists("/proc/cpuinfo")
            ? File.ReadLines("/proc/cpuinfo").FirstOrDefault(static l => l.StartsWith("model name", StringComparison.Ordinal))?.Split(':', 2)[1].Trim()
            : null;
        return $"{cpu ?? RuntimeInformation.ProcessArchitecture.ToString()}, {Environment.ProcessorCount} logical processors, {RuntimeInformation.OSDescription}";
    }

    public static string? FindRepository()
    {
        for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tricube.sln")))
            {
                return folder.FullName;
            }
        }

        return null;
    }
}
