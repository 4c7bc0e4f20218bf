/*
 * Plays the same number of levels at three difficulties through SoakRun.Play, prints a summary and
 * the first problems of each, and folds the results into one exit code. A difficulty that ends
 * badly does not stop the loop, so the later ones are still reported.
 */
using System.Diagnostics;
using Tricube.Game.Autoplay;
using Tricube.Game.Core;

namespace Tricube.Bench;

/// <summary>
/// The bot plays every level at each difficulty, seeded and headless, with the play checks after every frame:
/// by pointer, or with --keyboard by keyboard alone; with --relaxed in relaxed mode.
/// </summary>
internal static class SoakRunner
{
    private const ulong Seed = 1;
    private const int QuickLevels = 2;
    private const long FramesPerLevel = 200_000;
    private static readonly string[] Difficulties = ["Easy", "Normal", "Hard"];

    public static int Run(string[] options)
    {
        var quick = options.Contains("--quick");
        var soak = new SoakOptions(KeyboardOnly: options.Contains("--keyboard"), Relaxed: options.Contains("--relaxed"));
        var levels = quick ? QuickLevels : GameLoop.LastPlayedLevel + 1;
        var clean = true;
        var clock = Stopwatch.StartNew();
        foreach (var difficulty in Difficulties)
        {
            var started = clock.Elapsed;
            // The frame budget grows with the number of levels: a quick run passes 2 x 200,000 =
            // 400,000 for each difficulty.
            var result = SoakRun.Play(difficulty, Seed, levels, levels * FramesPerLevel, soak);
            Console.WriteLine(
                $"{difficulty}: {result.Won} levels won, {result.Failed} failed and retried, running score {result.RunningScore}, {result.Frames} frames, " +
                $"{result.ProblemCount} problems, {(clock.Elapsed - started).TotalSeconds:F1} s{(result.Completed ? "" : ", did not get through")}" +
                (soak.KeyboardOnly ? $", {result.PointerPresses} pointer presses" : ""));
            foreach (var problem in result.FirstProblems)
            {
                Console.WriteLine($"  {problem}");
            }

            // One bad difficulty makes the whole run unclean. Levels failed and retried do not
            // count against it, and pointer presses do so only with --keyboard.
            clean &= result.Completed && result.ProblemCount == 0 && (!soak.KeyboardOnly || result.PointerPresses == 0);
        }

        Console.WriteLine($"soak ({soak}): {levels} levels at each of {Difficulties.Length} difficulties, seed {Seed}, {clock.Elapsed.TotalSeconds:F1} s, {(clean ? "clean" : "NOT CLEAN")}");
        return clean ? 0 : 1;
    }
}
