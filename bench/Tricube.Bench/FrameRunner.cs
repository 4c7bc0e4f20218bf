/*
 * Checks the allocation meter, warms a headless BusyScene, then takes heap bytes and speed in two
 * separate passes, so that metering does not sit inside the timed frames. A wrong meter or a
 * skipped behaviour update throws; missing a printed goal does not change the exit code of 0.
 */
using System.Diagnostics;
using Tricube.Engine.Hosting;

namespace Tricube.Bench;

/// <summary>Steps the busy scene headless and prints frames per second and heap bytes per frame.</summary>
public static class FrameRunner
{
    public static int Run(bool quick)
    {
        AllocationMeter.ProveItself();

        using var host = new HeadlessHost(BusyScene.Module());
        host.Start();
        var probe = host.Find("MainObject")!.Transform.GetChild(0).GameObject.GetComponent<EaseTowardPose>()!;

        var warmup = quick ? 2_000 : 20_000;
        host.Step(warmup);

        const int measured = 1_000;
        var stepsBefore = probe.Steps;
        var bytesPerFrame = AllocationMeter.BytesPerRun(() => host.Step(), measured);
        var framesRan = probe.Steps - stepsBefore;
        // BytesPerRun calls the action once before it starts metering, so 1,000 measured frames
        // advance the probe by 1,001 steps. Any other count means the bytes describe frames whose
        // behaviours did not run once each.
        if (framesRan != measured + 1)
        {
            throw new InvalidOperationException($"Only {framesRan} of {measured + 1} frames ran their behaviours.");
        }

        var timedFrames = quick ? 20_000 : 200_000;
        var clock = Stopwatch.StartNew();
        host.Step(timedFrames);
        clock.Stop();
        var framesPerSecond = timedFrames / clock.Elapsed.TotalSeconds;

        Console.WriteLine($"scene: {BusyScene.ObjectCount} objects, {BusyScene.ObjectCount * 2} behaviours, headless");
        Console.WriteLine($"frames per second: {framesPerSecond:F0} (goal: at least 20,000)");
        Console.WriteLine($"heap bytes per frame: {bytesPerFrame:F1} over {measured} frames (goal: 0)");
        return 0;
    }
}
