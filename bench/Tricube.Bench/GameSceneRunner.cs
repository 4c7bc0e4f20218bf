/*
 * Plays the game scene headless at a chosen level and measures heap bytes between container drops,
 * heap bytes across drops, and frames per second. Run prints the figures for the last level;
 * Measure does the work. Progress is held in static state, GameLoop and Slot.slots, which the
 * measuring code reads directly, so the steps depend on their order: seed progress, load the
 * scene, warm up, wait for a drop, then meter. Containers are emptied between phases, and
 * RequirePlay stops the run if the game has left play.
 */
using System.Diagnostics;
using Tricube.Engine.Hosting;
using Tricube.Game;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Bench;

/// <summary>Steps the game scene headless at its last level while the containers fill.</summary>
internal static class GameSceneRunner
{
    /// <summary>
    /// Measure takes a 1-based level, hence the + 1 on the zero-based last played level.
    /// </summary>
    private const int LastLevel = GameLoop.LastPlayedLevel + 1;

    public static int Run(bool quick)
    {
        AllocationMeter.ProveItself();
        var play = Measure(LastLevel, quick);
        Console.WriteLine($"scene: Game, level index {play.LevelIndex}, {play.BlockCubes} cubes on the block, {play.Objects} objects, headless");
        Console.WriteLine($"frames per second: {play.FramesPerSecond:F0} (goal: at least 20,000)");
        Console.WriteLine($"heap bytes per frame in steady play: {play.BytesBetweenDrops:F1} over {play.QuietFrames} frames between container drops (goal: 0){(play.SawDrop ? "" : "; no container drop was seen")}");
        Console.WriteLine($"heap bytes per frame with drops: {play.BytesOverCycle:F1} over {play.CycleFrames} frames (two drops, each a new cube)");
        return 0;
    }

    /// <summary>Plays the game scene on Easy at a level (1-based) headless, keeping the containers from filling.</summary>
    public static GamePlayFigures Measure(int level, bool quick)
    {
        using var host = new HeadlessHost(TricubeGame.Module, new HostOptions { Seed = 7 });
        // Progress goes into the store before the scene loads, so that the scene starts at this
        // difficulty and level.
        ProgressSeed.Apply(host.Store, "Easy", level, 0);
        host.LoadScene(GameScene.Name);
        host.Step(quick ? 1_000 : 3_000);
        RequirePlay("the warm-up");

        // Frames between drops, from the interval in seconds at 60 frames a second, rounded up.
        // With curLevel 44 and diffDeltaTime 1 that is (1.1 - 0.22) * 60 = 52.8, so 53 frames. It
        // is read after the warm-up, once the scene is in play.
        var dropFrames = (int)Math.Ceiling((1.1f - (GameLoop.curLevel / 200f)) * GameLoop.diffDeltaTime * 60f);
        var sawDrop = StepUntilDrop(host, dropFrames * 2);
        // Metering starts just after a drop and covers three quarters of the interval, so it ends
        // before the next one: 39 of 53 frames, plus the meter's one unmetered call.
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
            // Emptying the containers and checking the state stay outside the stopwatch, so only
            // stepping counts towards the speed. Without the clearing, drops would pile up over
            // the batches.
            ClearContainers();
            var clock = Stopwatch.StartNew();
            host.Step(batchFrames);
            clock.Stop();
            timed += clock.Elapsed;
            RequirePlay("the timed frames");
        }

        var framesPerSecond = batches * batchFrames / timed.TotalSeconds;
        return new GamePlayFigures(
            GameLoop.curLevel, host.Find("MainObject")!.Transform.LiveChildCount, host.Runtime.Objects.Count, framesPerSecond,
            bytesBetweenDrops, quietFrames, sawDrop, bytesOverCycle, dropFrames * 2);
    }

    private static bool StepUntilDrop(HeadlessHost host, int limit)
    {
        var before = ContainerCubes();
        for (var i = 0; i < limit; i++)
        {
            host.Step();
            // Compares with the count on entry, so the first net gain of a live cube counts as a
            // drop. Returns false if none comes within the limit, and the caller then reports
            // that.
            if (ContainerCubes() > before)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Skips both empty slots and destroyed cubes that a slot still refers to.
    /// </summary>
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

internal sealed record GamePlayFigures(
    int LevelIndex,
    int BlockCubes,
    int Objects,
    double FramesPerSecond,
    double BytesBetweenDrops,
    int QuietFrames,
    bool SawDrop,
    double BytesOverCycle,
    int CycleFrames);
