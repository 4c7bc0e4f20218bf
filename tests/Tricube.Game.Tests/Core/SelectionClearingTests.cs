/*
 * Checks that GameLoop lets go of its selected cubes when they are removed as a triple and when a
 * level is lost. Two tests read the static selection fields directly, and the last replays a fixed
 * fuzz stream and expects no findings.
 */
using Tricube.Game.Core;
using Tricube.Game.Diagnostics;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Core;

/// <summary>A selection never outlives its cubes: the fuzz found a retried board still naming a destroyed cube.</summary>
public class SelectionClearingTests
{
    [Fact]
    public void A_removed_triple_leaves_nothing_selected()
    {
        using var table = MatchTable.Open([1, 1, 1, 2]);
        table.Tap(table.BlockCubes[0], table.BlockCubes[1], table.BlockCubes[2]);

        Assert.Null(GameLoop.selectedTile1);
        Assert.Null(GameLoop.selectedTile2);
        Assert.Equal(0, GameLoop.nextSelectedTile);
    }

    [Fact]
    public void A_level_lost_with_a_cube_selected_starts_again_with_nothing_selected()
    {
        using var host = GameHost.InGame("Hard", level: 44);
        host.Tap(host.BlockCubes()[0]);
        Assert.NotNull(GameLoop.selectedTile1);

        // Nothing is matched here, so the drops go on until the level fails. The frame limit only
        // keeps a level that never fails from looping forever.
        for (var frame = 0; frame < 10_000 && GameLoop.inGameMenuState != MenuStates.Failed; frame++)
        {
            host.Step();
        }

        Assert.Equal(MenuStates.Failed, GameLoop.inGameMenuState);
        Assert.Null(GameLoop.selectedTile1);
    }

    [Fact]
    public void The_first_fuzz_stream_that_found_it_now_runs_clean()
    {
        var report = FuzzSession.Run(new FuzzStart(SceneNames.Game, "Hard", 45, 6), 1, new FuzzStream(1).Moves(), 1_400);
        Assert.Empty(report.Findings);
    }
}
