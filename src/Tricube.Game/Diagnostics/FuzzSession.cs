using Tricube.Engine.Hosting;
using Tricube.Game.Core;

namespace Tricube.Game.Diagnostics;

/// <summary>Where a fuzz run starts: a scene opened on a seeded store, or the first scene when <see cref="Scene"/> is null.</summary>
public sealed record FuzzStart(string? Scene, string Difficulty = "Normal", int Level = 1, int Language = 0)
{
    public override string ToString() => Scene is null ? "from the first scene" : $"{Scene} ({Difficulty}, level {Level}, language {Language})";
}

/// <summary>One fuzz run: a fresh headless game, the moves played until they end or the game quits.</summary>
public static class FuzzSession
{
    public static FuzzReport Run(FuzzStart start, ulong seed, IEnumerable<FuzzMove> moves, long maxFrames = long.MaxValue)
    {
        using var host = new HeadlessHost(TricubeGame.Module, new HostOptions { Seed = seed });
        var player = new FuzzPlayer(host, new PlayChecks(host.Runtime));
        player.ConnectPad();
        if (start.Scene is null)
        {
            host.Start();
        }
        else
        {
            ProgressSeed.Apply(host.Store, start.Difficulty, start.Level, start.Language);
            host.LoadScene(start.Scene);
        }

        foreach (var move in moves)
        {
            if (!player.Running || host.FramesRun >= maxFrames)
            {
                break;
            }

            player.Play(move);
        }

        return new FuzzReport(host.FramesRun, player.Findings.ToArray());
    }
}

public sealed record FuzzReport(long Frames, IReadOnlyList<FuzzFinding> Findings);
