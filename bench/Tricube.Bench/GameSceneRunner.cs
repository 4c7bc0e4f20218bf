using System.Diagnostics;
using Tricube.Engine.Hosting;
using Tricube.Game;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Bench;

/// <summary>Steps the game scene headless at its last level while the containers fill.</summary>
internal static class GameSceneRunner
{
    private const int LastLevel = GameLoop.LastPlayedLevel + 1;

    public static int Run(bool quick)
    {
        AllocationMeter.ProveItself();

        TricubeGame.ResetStatics();
        using var host = new HeadlessHost(TricubeGame.Catalog, new HostOptions { Seed = 7 });
        ProgressSeed.Apply(host.Store, "Easy", LastLevel, 0);
        host.LoadScene(GameScene.Name);
        host.Step(quick ? 1_000 : 3_000);
        RequirePlay("the warm-up");

        var dropFrames = (int)Math.Ceiling((1.1f - (GameLoop.curLevel / 200f)) * GameLoop.diffDeltaTime * 60f);
        var sawDrop = StepUntilDrop(host, dropFrames * 2);
        var quietFrames = dropFrames * 3 / 4;
        var bytesBetweenDrops = AllocationMeter.BytesPerRun(() => host.Step(), quietFrames);
        RequirePlay("the quiet frames");
        ClearContainers();
        var bytesOverCycle = AllocationMeter.BytesPerRun(() => host.Step(), dropFrames * 2);

        var batches = quick ? 10 : 100;
        const int batchFrames = 2_000;
        var timed = TimeSpan.Zero;
        for (var i = 0; i < batches; i++)
        {
            ClearContainers();
            var clock = Stopwatch.StartNew();
            host.Step(batchFrames);
            clock.Stop();
            timed += clock.Elapsed;
            RequirePlay("the timed frames");
        }

        var framesPerSecond = batches * batchFrames / timed.TotalSeconds;
        Console.WriteLine($"scene: Game, level index {GameLoop.curLevel}, {host.Find("MainObject")!.Transform.LiveChildCount} cubes on the block, {host.Runtime.Objects.Count} objects, headless");
        Console.WriteLine($"frames per second: {framesPerSecond:F0} (goal: at least 20,000)");
        Console.WriteLine($"heap bytes per frame in steady play: {bytesBetweenDrops:F1} over {quietFrames} frames between container drops (goal: 0){(sawDrop ? "" : "; no container drop was seen")}");
        Console.WriteLine($"heap bytes per frame with drops: {bytesOverCycle:F1} over {dropFrames * 2} frames (two drops, each a new cube)");
        return 0;
    }

    private static bool StepUntilDrop(HeadlessHost host, int limit)
    {
        var before = ContainerCubes();
        for (var i = 0; i < limit; i++)
        {
            host.Step();
            if (ContainerCubes() > before)
            {
                return true;
            }
        }

        return false;
    }

    private static int ContainerCubes() => Slot.slots.Count(static c => c is { IsAlive: true });

    // What a player's triples would do: keeps the level in play for as long as the benchmark runs.
    private static void ClearContainers()
    {
        foreach (var cube in Slot.slots)
        {
            if (cube is { IsAlive: true })
            {
                cube.Destroy();
            }
        }
    }

    private static void RequirePlay(string when)
    {
        if (GameLoop.gameState != GameStates.Play)
        {
            throw new InvalidOperationException($"The game left play during {when}: state {GameLoop.gameState}, menu {GameLoop.inGameMenuState}.");
        }
    }
}
