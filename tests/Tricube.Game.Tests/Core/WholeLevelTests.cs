/*
 * Plays whole levels from first tap to result panel with a LevelPlayer, then compares the panel,
 * the score, the stored progress and the block. One test takes the first level, which leads on to
 * the next, and the other the last, which leads nowhere.
 */
using Tricube.Game.Core;

namespace Tricube.Game.Tests.Core;

public class WholeLevelTests
{
    [Fact]
    public void The_first_level_played_by_taps_shows_success_and_stores_its_points_and_the_next_level()
    {
        using var host = GameHost.InGame(difficulty: "Normal", level: 0);
        var player = new LevelPlayer(host);

        Assert.True(player.PlayToTheEnd(), $"The level ended in {GameLoop.gameState} / {GameLoop.inGameMenuState}.");

        Assert.Equal("SUCCESS", GameLoop.inGameMenuState);
        Assert.Equal(15, player.BlockCubesTaken);
        var points = host.Store.GetInt("LevelHSNormal0");
        // Fifteen block cubes at 100 points make 1500 at most, less 10 for each container cube
        // used.
        Assert.InRange(points, 1, 1500 - (10 * player.ContainerCubesTaken));
        Assert.Equal(GameLoop.score, points);
        Assert.Equal(points, host.Store.GetInt("HighScoreNormal"));
        Assert.Equal((1, 1), (host.Store.GetInt("SelectedLevel"), host.Store.GetInt("UnlockedLevel")));
        Assert.Equal(1, GameLoop.curLevel);
        // The block already holds the 22 cubes of the next level while the success panel shows.
        Assert.Equal(22, host.Block().LiveChildCount);
    }

    [Fact]
    public void The_last_level_played_by_taps_shows_the_last_level_panel_and_moves_no_level()
    {
        using var host = GameHost.InGame(difficulty: "Easy", level: 44);
        // Unlocked progress starts at the last index, so a step to 45 would be seen below.
        host.Store.SetInt("UnlockedLevel", 44);
        var player = new LevelPlayer(host);

        Assert.True(player.PlayToTheEnd(), $"The level ended in {GameLoop.gameState} / {GameLoop.inGameMenuState}.");

        Assert.Equal("LASTLEVELDONE", GameLoop.inGameMenuState);
        Assert.Equal(136, player.BlockCubesTaken);
        Assert.Equal(44, GameLoop.curLevel);
        Assert.Equal(0, host.Block().LiveChildCount);
        Assert.InRange(GameLoop.score, 1, 13600 - (10 * player.ContainerCubesTaken));
        Assert.Equal(GameLoop.score, host.Store.GetInt("LevelHSEasy44"));
        Assert.Equal((44, 44), (host.Store.GetInt("SelectedLevel"), host.Store.GetInt("UnlockedLevel")));
    }
}
