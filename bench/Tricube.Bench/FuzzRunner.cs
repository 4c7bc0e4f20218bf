/*
 * Runs a fuzz session for every pairing of a start and a seed, prints up to five findings for
 * each, and sums frames and problems. The public Run only parses options and hands over to the
 * private one. The exit code is 0 with no problems, 1 with any, and 2 for a bad --seeds value.
 */
using System.Globalization;
using Tricube.Game;
using Tricube.Game.Diagnostics;

namespace Tricube.Bench;

/// <summary>Long fuzz runs: seeded random input over every scene, with the play checks after every frame.</summary>
internal static class FuzzRunner
{
    private static readonly FuzzStart[] Starts = BuildStarts();

    /// <summary>The command's options: --quick for a short run, --seeds N for seeds 1 to N (default 12, or 2 when quick).</summary>
    public static int Run(string[] options)
    {
        var quick = options.Contains("--quick");
        var at = Array.IndexOf(options, "--seeds");
        if (at < 0)
        {
            return Run(quick, quick ? 2 : 12);
        }

        // NumberStyles.None accepts digits only, so "-5", "+5" and " 5" fail to parse, as does a
        // number too big for an int. Those, a 0 and a missing value all fall through to the error
        // below.
        if (at + 1 < options.Length && int.TryParse(options[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var seeds) && seeds > 0)
        {
            return Run(quick, seeds);
        }

        Console.Error.WriteLine("--seeds needs a whole number of at least 1, such as --seeds 100.");
        return 2;
    }

    private static int Run(bool quick, int seeds)
    {
        var frames = quick ? 3_000 : 60_000;
        // A long, because at 60,000 frames a session an int would overflow after 35,791 sessions.
        var totalFrames = 0L;
        var problems = 0;
        foreach (var start in Starts)
        {
            for (var seed = 1UL; seed <= (ulong)seeds; seed++)
            {
                // The stream is built afresh from the seed for each session, so one start and seed
                // can be rerun without the others.
                var report = FuzzSession.Run(start, seed, new FuzzStream(seed).Moves(), frames);
                totalFrames += report.Frames;
                problems += report.Findings.Count;
                Console.WriteLine($"{start}, seed {seed}: {report.Frames} frames, {report.Findings.Count} problems");
                foreach (var finding in report.Findings.Take(5))
                {
                    Console.WriteLine($"  frame {finding.Frame} in {finding.Scene} after {finding.Move}: {finding.Problem}");
                }
            }
        }

        Console.WriteLine($"fuzz: {Starts.Length} starts x {seeds} seeds, {totalFrames} frames, {problems} problems");
        return problems == 0 ? 0 : 1;
    }

    /// <summary>
    /// Gives one start with a null scene, one for each scene name in the module, and two more for
    /// Game at other difficulties and levels: n scenes make n + 3 starts.
    /// </summary>
    private static FuzzStart[] BuildStarts()
    {
        var starts = new List<FuzzStart> { new(null) };
        foreach (var scene in TricubeGame.Module.Scenes.Names)
        {
            starts.Add(new FuzzStart(scene, "Normal", 12, 3));
        }

        starts.Add(new FuzzStart("Game", "Easy", 1, 0));
        starts.Add(new FuzzStart("Game", "Hard", 45, 6));
        return [.. starts];
    }
}
