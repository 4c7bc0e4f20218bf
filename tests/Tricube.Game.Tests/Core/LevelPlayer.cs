using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Core;

/// <summary>
/// Plays the open level to its end through taps, as a player would: three alike from the block first, then
/// with container cubes, and the watch when no three alike are in sight.
/// </summary>
internal sealed class LevelPlayer(HeadlessHost host)
{
    private const int MaxMoves = 2_000;

    public int BlockCubesTaken { get; private set; }

    public int ContainerCubesTaken { get; private set; }

    public int WatchPresses { get; private set; }

    /// <summary>Plays until the game leaves play; false when the level failed or the moves ran out.</summary>
    public bool PlayToTheEnd()
    {
        for (var move = 0; move < MaxMoves && GameLoop.gameState == GameStates.Play; move++)
        {
            var triple = FindTriple();
            if (triple is null)
            {
                WatchPresses++;
                host.Tap(host.Find(GameSceneContainers.WatchName)!);
                host.Step();
                continue;
            }

            foreach (var cube in triple)
            {
                if (Slot.isCubeInTheSlot(cube))
                {
                    ContainerCubesTaken++;
                }
                else
                {
                    BlockCubesTaken++;
                }

                host.Tap(cube);
            }
        }

        return GameLoop.gameState == GameStates.Paused && GameLoop.inGameMenuState != MenuStates.Failed;
    }

    // Block cubes come first in each group, so that a triple takes as few container cubes as it can.
    private List<GameObject>? FindTriple()
    {
        var candidates = host.BlockCubes();
        candidates.AddRange(Slot.slots.Where(c => c is { IsAlive: true })!);
        return candidates.GroupBy(c => c.Name).Select(g => g.Take(3).ToList()).FirstOrDefault(g => g.Count == 3);
    }
}
