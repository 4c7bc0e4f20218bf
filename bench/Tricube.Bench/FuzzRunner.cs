using Tricube.Game;
using Tricube.Game.Diagnostics;

namespace Tricube.Bench;

/// <summary>Long fuzz runs: seeded random input over every scene, with the play checks after every frame.</summary>
internal static class FuzzRunner
{
    private static readonly FuzzStart[] Starts = BuildStarts();

    public static int Run(bool quick)
    {
        var seeds = quick ? 2 : 12;
        var frames = quick ? 3_000 : 60_000;
        var totalFrames = 0L;
        var problems = 0;
        foreach (var start in Starts)
        {
            for (var seed = 1UL; seed <= (ulong)seeds; seed++)
            {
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

    private static FuzzStart[] BuildStarts()
    {
        var starts = new List<FuzzStart> { new(null) };
        foreach (var scene in TricubeGame.Catalog.Names)
        {
            starts.Add(new FuzzStart(scene, "Normal", 12, 3));
        }

        starts.Add(new FuzzStart("Game", "Easy", 1, 0));
        starts.Add(new FuzzStart("Game", "Hard", 45, 6));
        return [.. starts];
    }
}
