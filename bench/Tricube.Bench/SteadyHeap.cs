/*
 * Collects heap bytes per frame for each visit in SceneVisit.Steady. The game scene takes its
 * figures from GameSceneRunner; any other scene gets its own host, stepped first and then metered.
 */
using Tricube.Engine.Hosting;
using Tricube.Game.Scenes;

namespace Tricube.Bench;

/// <summary>Heap bytes per frame on each screen once it has settled, headless; the game scene between container drops.</summary>
internal static class SteadyHeap
{
    public static IReadOnlyList<(SceneVisit Visit, double BytesPerFrame, int Frames)> Measure(bool quick)
    {
        var results = new List<(SceneVisit, double, int)>();
        foreach (var visit in SceneVisit.Steady)
        {
            if (visit.Scene == SceneNames.Game)
            {
                var play = GameSceneRunner.Measure(visit.Level!.Value, quick);
                results.Add((visit, play.BytesBetweenDrops, play.QuietFrames));
                continue;
            }

            using var host = visit.Open(new HostOptions { Seed = 7 });
            // Stepped outside the meter, so allocations from opening the scene stay out of the
            // figure: 300 frames before 300 measured when quick, else 1,200 before 1,000.
            host.Step(quick ? 300 : 1_200);
            var frames = quick ? 300 : 1_000;
            results.Add((visit, AllocationMeter.BytesPerRun(() => host.Step(), frames), frames));
        }

        return results;
    }
}
