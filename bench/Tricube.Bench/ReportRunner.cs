/*
 * Gathers the figures of the bench's runners one after another and turns them into a single
 * Markdown page. Run checks that it stands in the repository, takes the measures, hands them all
 * to Write and prints the text, and only a full run saves it. Write does no measuring: it formats
 * the figures it is given, adding the time and the description from Machine. FindRepository also
 * serves StartupRunner, which looks for the release build under the same folder.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Tricube.Desktop.Window;
using Tricube.Game.Core;

namespace Tricube.Bench;

/// <summary>
/// Runs every measure and prints them, each beside its goal; a full run also writes them to docs/performance.md of the
/// repository it runs in.
/// </summary>
internal static class ReportRunner
{
    /// <summary>
    /// Copied word for word into the report, so a change to the bench's path or command name has to
    /// be made here too.
    /// </summary>
    private const string Regenerate = "xvfb-run -a -s \"-screen 0 1920x1080x24\" dotnet run -c Release --project bench/Tricube.Bench -- report";

    public static int Run(bool quick)
    {
        var clock = Stopwatch.StartNew();
        // Looked up before the measures, so that a run in the wrong folder ends at once instead of
        // after all the work. A quick run needs the repository as well, though it writes nothing
        // there.
        var repository = FindRepository();
        if (repository is null)
        {
            Console.Error.WriteLine("report writes docs/performance.md: run it inside the Tricube repository.");
            return 1;
        }

        // Both the exit code and the figures are checked, since Write reads the render figures
        // without a null check. A failure here ends the report before any other measure starts.
        if (RenderRunner.Run(quick, out var render) != 0 || render is null)
        {
            return 1;
        }

        // Measure returns null when neither DISPLAY nor WAYLAND_DISPLAY is set, and Write uses the
        // result unchecked, so this step relies on a display being there.
        var startup = StartupRunner.Measure()!;
        var heap = SteadyHeap.Measure(quick);
        // Called without a draw action, so these hops only step the game; the window's hops are
        // measured separately and put beside them in the table.
        var hops = SceneHops.Measure();
        var windowHops = WindowHops.Measure()!;
        var play = WindowPlay.Measure(quick);
        // The level is counted from one here, as in SceneVisit.Steady, where level 1 is level
        // index 0; adding one to the last index gives the last level.
        var headless = GameSceneRunner.Measure(GameLoop.LastPlayedLevel + 1, quick);
        var peak = PeakMemoryRunner.Measure();

        // The whole page is built before anything is printed or saved, so an exception in a
        // measure or in the formatting leaves the saved report untouched.
        var text = Write(quick, render, startup, heap, hops, windowHops, play, headless, peak);
        Console.Write(text);
        // A quick run takes fewer frames, so its figures are shown but do not replace those of a
        // full run.
        if (quick)
        {
            Console.WriteLine($"quick run in {clock.Elapsed.TotalSeconds:F0} s; docs/performance.md is left as it is");
            return 0;
        }

        var path = Path.Combine(repository, "docs", "performance.md");
        // Does nothing when docs is already there; without the folder, the write below would
        // throw.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Replaces the whole file, so text edited by hand in it is lost at the next full run;
        // lasting changes to the wording belong in Write.
        File.WriteAllText(path, text);
        Console.WriteLine($"wrote {path} in {clock.Elapsed.TotalSeconds:F0} s");
        return 0;
    }

    private static string Write(
        bool quick,
        RenderFigures render,
        StartupFigures startup,
        IReadOnlyList<(SceneVisit Visit, double BytesPerFrame, int Frames)> heap,
        IReadOnlyList<Hop> hops,
        IReadOnlyList<Hop> windowHops,
        (IReadOnlyList<CapFigures> Cpu, CapFigures Steady) play,
        GamePlayFigures headless,
        PeakMemory peak)
    {
        // Given to AppendLine, it formats the values interpolated in that call the same way in
        // every locale: 1234.5 under F2 is 1234.50, never 1234,50.
        var c = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        s.AppendLine(c, $"# Performance");
        s.AppendLine();
        s.AppendLine(c, $"Measured {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC on {Machine()}, {RuntimeInformation.FrameworkDescription}, Release build, under Xvfb (1920x1080x24){(quick ? ", quick run (fewer frames)" : "")}.");
        s.AppendLine();
        s.AppendLine("Regenerate from the repository root (`report --quick` prints a shorter run without writing this file):");
        s.AppendLine();
        // The four leading spaces make the command a code block in Markdown.
        s.AppendLine(c, $"    {Regenerate}");
        s.AppendLine();

        s.AppendLine("## Render frame time: game screens against a bare Raylib loop");
        s.AppendLine();
        s.AppendLine(c, $"One window with the game's flags (resizable, vsync off, {render.Samples} sample a pixel, this machine's default), each screen settled for a few seconds and then drawn as it stands. Ours: the renderer walks the scene every frame, lays out the captions and places the cubes, cards, snow and text into one vertex array, uploaded once and drawn in one call per texture. Bare: the very quads ours drew for that screen (the same sky, the cubes in one atlas batch, the same cards, snow and captions), recorded once and sent every frame the plain Raylib way, one rlgl call per vertex attribute into Raylib's own batch. Submit is the main thread's time in the draw call, before the frame is presented; our build is that time less the time inside the driver's calls for our batch and the sky (the software renderer transforms and bins the vertices there, on the main thread, and the frame's first draw call pays for its start of a new frame; a graphics card does that work itself). Medians of {render.Rounds} alternating rounds of {render.FramesPerRound} frames.");
        s.AppendLine();
        s.AppendLine("| Screen | Size | Our frame | Bare frame | Ratio | Our submit | Our build | Bare submit | Quads | Heap bytes per frame | Goal |");
        s.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var screen in render.Screens)
        {
            // The ratio and build goals belong to the one screen whose label matches the third
            // entry of RenderRunner.Screens; the others only have the heap goal. Reordering that
            // array moves the goals to another screen.
            var goal = screen.Screen == RenderRunner.Screens[2].Label
                ? $"ratio at most {RenderRunner.RatioGoal:F2}, build at most {RenderRunner.SubmitGoalMilliseconds:F1} ms, 0 B"
                : "0 B";
            // Eleven cells, in the order of the header above; a column added to one has to be
            // added to the header and its separator row too.
            s.AppendLine(c, $"| {screen.Screen} | {screen.Width}x{screen.Height} | {screen.OurFrame:F3} ms | {screen.BareFrame:F3} ms | {screen.Ratio:F2} | {screen.OurSubmit:F3} ms | {screen.OurBuild:F3} ms | {screen.BareSubmit:F3} ms | {screen.Quads:N0} | {screen.BytesPerFrame:F1} B | {goal} |");
        }

        s.AppendLine();
        s.AppendLine(c, $"The old yardstick, kept for comparison: at 1280x720, {RenderScene.BlockCubes} block cubes, {RenderScene.ContainerCubes} container cubes and {RenderScene.Captions} captions drawn by our renderer, against the cubes alone drawn with one `DrawMesh` each and a texture per picture, on a plain clear.");
        s.AppendLine();
        s.AppendLine("| Measure | Figure | Goal |");
        s.AppendLine("|---|---|---|");
        s.AppendLine(c, $"| our frame, median | {render.DrawMesh.OurMedian:F3} ms | |");
        s.AppendLine(c, $"| DrawMesh loop frame, median | {render.DrawMesh.BareMedian:F3} ms | |");
        s.AppendLine(c, $"| ratio of medians | {render.DrawMesh.Ratio:F2} | at most {RenderRunner.DrawMeshRatioGoal:F2} |");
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
        // The counts come from StartupRunner's constants, so the text follows them. The start left
        // out of the medians is its round -1, and with 7 kept samples the median is the fourth in
        // order.
        s.AppendLine(c, $"Each program started {StartupRunner.Runs} times, taking turns (after one start each that makes the save file): it prints the time from its process start to its first presented frame, and its peak resident memory when it closes after {StartupRunner.Frames} frames. Medians. The bare window is a Raylib window opened with the game's flags and size (run by dotnet, as the bench is); the release build is the native executable that `./release` makes{(startup.Release is null ? " (none was made before this run)" : "")}.");
        s.AppendLine();
        s.AppendLine("| Program | First frame, median | Fastest, slowest | Peak memory, median |");
        s.AppendLine("|---|---|---|---|");
        // Two rows, or three when a release build was found.
        foreach (var row in startup.Rows)
        {
            s.AppendLine(c, $"| {row.Label} | {row.FirstFrameMs:F0} ms | {row.FastestMs:F0} ms, {row.SlowestMs:F0} ms | {row.PeakMegabytes:F0} MB |");
        }

        s.AppendLine();
        // The goal table needs the release build's row for its comparisons, so without one the
        // whole table is left out, including the row for today's build.
        if (startup.Release is { } release)
        {
            s.AppendLine("| Measure | Figure | Goal |");
            s.AppendLine("|---|---|---|");
            // First-frame time is compared as a ratio and memory as a difference: 360 ms against
            // 300 ms gives 1.20, and 150 MB against 120 MB gives 30 MB.
            s.AppendLine(c, $"| release build's first frame, times the bare window's | {release.FirstFrameMs / startup.Bare.FirstFrameMs:F2} | at most {StartupRunner.FirstFrameGoal:F1} |");
            s.AppendLine(c, $"| release build's peak memory above the bare window's | {release.PeakMegabytes - startup.Bare.PeakMegabytes:F0} MB | at most {StartupRunner.MemoryGoalMegabytes:F0} MB |");
            s.AppendLine(c, $"| today's build's first frame | {startup.Today.FirstFrameMs:F0} ms | under 1000 ms |");
            s.AppendLine();
        }

        s.AppendLine("## Scene hops");
        s.AppendLine();
        s.AppendLine(c, $"A player's taps through the screens, headless and in a {WindowHops.Width}x{WindowHops.Height} window with every frame drawn and presented (vsync off): the frames from the one whose press asks for the hop up to the new scene's first (every hop passes through \"Loading\"), their time, the slowest of them in the window, and the refreshes of a 60 Hz display they take there.");
        s.AppendLine();
        s.AppendLine("| Hop | Frames | Time headless | Time in the window | Slowest frame in the window | Refreshes at 60 Hz | Goal |");
        s.AppendLine("|---|---|---|---|---|---|---|");
        // Pairs the two lists by position, not by name, and stops at the shorter one, so both have
        // to follow the same hops in the same order.
        foreach (var (hop, window) in hops.Zip(windowHops))
        {
            // Names and frame count come from the headless hop, the slowest frame and the
            // refreshes from the window's. Refreshes are rounded up frame by frame: frames of 5 ms
            // and 20 ms take 1 + 2 = 3 at 16.7 ms each, although their sum would fit in two.
            s.AppendLine(c, $"| {hop.From} → {hop.To} | {hop.Frames} | {hop.Milliseconds:F2} ms | {window.Milliseconds:F2} ms | {window.Slowest:F2} ms | {window.Refreshes} | at most 2 frames, at most {WindowHops.RefreshesGoal} refreshes |");
        }

        s.AppendLine();
        s.AppendLine("## The window at its frame cap");
        s.AppendLine();
        s.AppendLine(c, $"The built program in its own 1280x720 window at its frame cap (the display's rate; 60 frames a second under Xvfb), with anti-aliasing off and at 4x: the processor time the whole process used after its first frame, in percent of one core (the software renderer draws on every core). Then {play.Steady.Frames} frames of play at level 45 with anti-aliasing at this machine's default: the slowest time between two presented frames after the first.");
        s.AppendLine();
        s.AppendLine("| Screen | Anti-aliasing | Processor at the cap | Frames |");
        s.AppendLine("|---|---|---|---|");
        foreach (var row in play.Cpu)
        {
            s.AppendLine(c, $"| {row.Screen} | {row.Msaa} | {row.CpuPercent:F0} % | {row.Frames} |");
        }

        s.AppendLine();
        s.AppendLine("| Measure | Figure | Goal |");
        s.AppendLine("|---|---|---|");
        s.AppendLine(c, $"| slowest frame of steady play at level 45 | {play.Steady.SlowestMilliseconds:F1} ms | at most {FrameReport.SlowFrameMilliseconds:F0} ms |");
        // The limit is the same FrameReport constant as in the row above, so the two rows stay in
        // step when it changes.
        s.AppendLine(c, $"| frames over {FrameReport.SlowFrameMilliseconds:F0} ms | {play.Steady.SlowFrames} of {play.Steady.Frames} | 0 |");
        s.AppendLine();

        s.AppendLine("## Headless frames per second, game scene");
        s.AppendLine();
        s.AppendLine("| Measure | Figure | Goal |");
        s.AppendLine("|---|---|---|");
        s.AppendLine(c, $"| level index {headless.LevelIndex}, {headless.BlockCubes} cubes on the block, {headless.Objects} objects | {headless.FramesPerSecond:N0} frames/s | at least 20,000 |");
        s.AppendLine(c, $"| heap bytes per frame including container drops | {headless.BytesOverCycle:F1} B over {headless.CycleFrames} frames | |");
        s.AppendLine();

        s.AppendLine("## Peak memory");
        s.AppendLine();
        s.AppendLine(c, $"The built program in a 1280x720 window, the bot playing from the language screen through the menus into the first level for {PeakMemoryRunner.Frames} frames; its high-water resident size (VmHWM) when it closes. The floor is a bare Raylib window with the same flags drawing the last level's cubes for as many frames: under Xvfb, the software GL driver (Mesa llvmpipe with its LLVM) keeps every texture, framebuffer and compiled shader in the process, where a graphics card would keep them in its own memory.");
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
        // Takes the first "model name" line and keeps what follows its first colon; the limit of
        // two parts preserves any later colons in the name. The result is null when the file or
        // the line is missing.
        var cpu = File.Exists("/proc/cpuinfo")
            ? File.ReadLines("/proc/cpuinfo").FirstOrDefault(static l => l.StartsWith("model name", StringComparison.Ordinal))?.Split(':', 2)[1].Trim()
            : null;
        // Without a processor name, the architecture stands in for it, for instance Arm64.
        return $"{cpu ?? RuntimeInformation.ProcessArchitecture.ToString()}, {Environment.ProcessorCount} logical processors, {RuntimeInformation.OSDescription}";
    }

    /// <summary>
    /// Climbs from the current directory, not from the program's own folder, and returns the
    /// nearest folder that holds Tricube.sln. Started in bench/Tricube.Bench, it finds the root two
    /// levels up.
    /// </summary>
    public static string? FindRepository()
    {
        for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tricube.sln")))
            {
                return folder.FullName;
            }
        }

        // The root of the file system has no parent, so the climb ends there; Run then reports an
        // error, while StartupRunner falls back to the current directory.
        return null;
    }
}
