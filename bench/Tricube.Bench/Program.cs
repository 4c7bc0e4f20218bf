/*
 * Picks a benchmark from the first argument and returns its exit code as the process's own. Most
 * runners receive only a --quick flag, while soak, fuzz and bdn receive the remaining arguments to
 * parse themselves. An unknown command prints the usage to the error stream and returns 2; asking
 * for help prints it to standard output and returns 0.
 */
using BenchmarkDotNet.Running;
using Tricube.Bench;

// The closing quotes set how much indentation is stripped, so each line of text must be indented
// at least as far as they are.
const string usage = """
    Tricube benchmarks
      frames [--quick]   step a 200-object scene headless: frames per second and heap bytes per frame
      game [--quick]     step the game scene at its last level headless: frames per second and heap bytes per frame
      render [--quick]   our renderer on the game's screens against a bare Raylib loop drawing the same quads, at 1280x720 and 1920x1080 (needs a 1920x1080 display)
      hops               a player's hops through the screens in a window, every frame drawn: milliseconds, frames and 60 Hz refreshes (needs a display)
      play [--quick]     the program at its frame cap: processor use per screen with anti-aliasing off and 4x, and the slowest frames of steady play (needs a display)
      soak [--quick] [--keyboard] [--relaxed]
                         the bot plays every level (2 with --quick) at each difficulty with the play checks after every frame,
                         by keyboard alone with --keyboard, in relaxed mode with --relaxed
      startup            time from process start to the first presented frame and peak memory: today's build, the release build
                         (after ./release) and a bare Raylib window (needs a display)
      memory             peak resident memory of the game's window with the bot playing, beside a bare Raylib window's (needs a display)
      report [--quick]   every measure above beside its goal, written to docs/performance.md (--quick only prints; needs a display)
      fuzz [--quick] [--seeds N]   random input over every scene with the play checks after every frame (seeds 1 to N, default 12)
      bdn [args]         the BenchmarkDotNet suite (pass BenchmarkDotNet's own options after it)
    """;

// With no arguments the frames benchmark runs. A lone --quick is taken as the command itself and
// ends in the default case, so the command must come first.
var command = args.Length > 0 ? args[0] : "frames";
switch (command)
{
    case "frames":
        return FrameRunner.Run(quick: args.Contains("--quick"));
    case "game":
        return GameSceneRunner.Run(quick: args.Contains("--quick"));
    case "render":
        return RenderRunner.Run(quick: args.Contains("--quick"));
    case "hops":
        return WindowHops.Run();
    case "play":
        return WindowPlay.Run(quick: args.Contains("--quick"));
    case "soak":
        // The slice cannot fail here: with no arguments the command is "frames", so reaching this
        // case means args has at least one element.
        return SoakRunner.Run(args[1..]);
    case "startup":
        return StartupRunner.Run();
    case "startup-floor":
        return StartupRunner.RunFloor();
    case "memory":
        return PeakMemoryRunner.Run();
    // PeakMemoryRunner.Measure starts this command in a process of its own, so that the peak it
    // reports holds nothing from the game or from other benchmarks. The usage text leaves it out,
    // but renaming it would break the memory command.
    case "memory-floor":
        return PeakMemoryRunner.RunFloor();
    case "report":
        return ReportRunner.Run(quick: args.Contains("--quick"));
    case "fuzz":
        return FuzzRunner.Run(args[1..]);
    case "bdn":
        // The switcher's results are not turned into an exit code: once it returns, the command
        // reports 0.
        BenchmarkSwitcher.FromAssembly(typeof(FrameBenchmarks).Assembly).Run(args[1..]);
        return 0;
    case "--help" or "-h":
        Console.WriteLine(usage);
        return 0;
    default:
        Console.Error.WriteLine($"Unknown command '{command}'.");
        Console.Error.WriteLine(usage);
        return 2;
}
