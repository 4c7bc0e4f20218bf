/*
 * Drives the game loop through starting, finishing, failing and re-entering a level, and checks
 * the score label. The tests write GameLoop's static fields or destroy the block's cubes directly,
 * then call host.Step(), since the loop reacts to such changes during a frame. The results are
 * read back from the same static fields, from the block and from the host's store, where unlocked
 * levels and best scores are kept.
 */
using Tricube.Engine.Hosting;
using Tricube.Game.Core;

namespace Tricube.Game.Tests.Core;

public class GameLoopTests
{
    [Fact]
    public void The_scene_starts_in_play_with_the_main_menu_state_and_tables_filled()
    {
        using var host = GameHost.InGame(level: 7);

        Assert.Equal("GAMEPLAY", GameLoop.gameState);
        Assert.Equal("MAIN", GameLoop.inGameMenuState);
        Assert.Equal(10800, GameLoop.levels.Length);
        // Twenty text keys in seven languages: 20 * 7 = 140.
        Assert.Equal(140, GameLoop.localizedText.Length);
        Assert.Equal(50, GameLoop.numLevels);
        Assert.Equal(7, GameLoop.curLevel);
        Assert.NotNull(GameLoop.cubeSelectSound);
        Assert.NotNull(GameLoop.cubeRemoveSound);
        Assert.NotNull(GameLoop.failedSound);
        Assert.Same(host.Find("MainObject"), host.Loop().mainObject);
    }

    [Fact]
    public void Finishing_level_43_builds_level_44_behind_the_success_panel_in_the_same_frame()
    {
        using var host = GameHost.InGame(level: 43);
        // A selection is left pending so that the check for 0 below proves a reset.
        GameLoop.nextSelectedTile = 1;

        EmptyTheBlock(host);
        host.Step();

        Assert.Equal("GAMEPAUSED", GameLoop.gameState);
        Assert.Equal("SUCCESS", GameLoop.inGameMenuState);
        Assert.Equal(44, GameLoop.curLevel);
        Assert.Equal(0, GameLoop.nextSelectedTile);
        // The block already holds cubes again after a single step, so level 44 was built in the
        // frame that found level 43 empty.
        Assert.Equal(136, host.Block().LiveChildCount);
        Assert.Equal(44, host.Store.GetInt("SelectedLevel"));
        Assert.Equal(44, host.Store.GetInt("UnlockedLevel"));
    }

    [Fact]
    public void Finishing_level_44_shows_the_last_level_panel_and_builds_nothing()
    {
        // Level 44 is the last one played, although numLevels is 50; the current and the stored
        // level both stay at 44.
        using var host = GameHost.InGame(level: 44);

        EmptyTheBlock(host);
        host.Step();

        Assert.Equal("GAMEPAUSED", GameLoop.gameState);
        Assert.Equal("LASTLEVELDONE", GameLoop.inGameMenuState);
        Assert.Equal(44, GameLoop.curLevel);
        Assert.Equal(0, host.Block().LiveChildCount);
        Assert.Equal(44, host.Store.GetInt("SelectedLevel"));
    }

    [Fact]
    public void A_failed_level_comes_back_with_the_same_cells_new_pictures_and_its_starting_score()
    {
        using var host = GameHost.InGame(level: 44, seed: 5);
        var block = host.Block();
        var before = host.BlockCubes();
        // Positions are taken in the block's own space, so a turn of the block doesn't matter.
        // ToList reads them now; a lazy query would run only after the step has destroyed these
        // cubes.
        var cells = before.Select(c => block.InverseTransformPoint(c.Transform.Position)).ToList();
        var pictures = before.Select(GameHost.Picture).ToList();
        GameLoop.score = GameLoop.startScore + 700;
        GameLoop.nextSelectedTile = 2;

        // Failure is requested by state alone. The next frame handles it and moves on to
        // GAMEPAUSED with the FAILED panel.
        GameLoop.gameState = "GAMEFAILED";
        host.Step();

        Assert.Equal("GAMEPAUSED", GameLoop.gameState);
        Assert.Equal("FAILED", GameLoop.inGameMenuState);
        Assert.Equal(GameLoop.startScore, GameLoop.score);
        Assert.Equal(0, GameLoop.nextSelectedTile);
        Assert.All(before, c => Assert.False(c.IsAlive));
        var after = host.BlockCubes();
        // Compares cell by cell in order, so the rebuilt block must also create its cubes in the
        // same sequence.
        Assert.Equal(cells, after.Select(c => block.InverseTransformPoint(c.Transform.Position)), new NearVectors());
        Assert.NotEqual(pictures, after.Select(GameHost.Picture));
        Assert.Equal(44, GameLoop.curLevel);
    }

    [Fact]
    public void A_retried_level_counts_its_points_in_full_toward_its_best_score()
    {
        using var host = GameHost.InGame(difficulty: "Normal", level: 2);
        // The best score of level 0 is what level 2 starts from. It is stored after InGame has
        // already loaded the scene, so the scene is loaded again to pick it up.
        host.Store.SetInt("LevelHSNormal0", 1000);
        host.LoadScene("Game");
        host.Step();
        Assert.Equal(1000, GameLoop.startScore);
        GameLoop.score = 1300;
        GameLoop.gameState = "GAMEFAILED";
        host.Step();
        // Returns to play by hand, without pressing the panel's button.
        GameLoop.gameState = "GAMEPLAY";
        GameLoop.inGameMenuState = "MAIN";

        GameLoop.score += 800;
        EmptyTheBlock(host);
        host.Step();

        // The failure took the score from 1300 back to 1000, and 800 more makes 1800. The level is
        // credited with 1800 - 1000 = 800, and the total is the 1000 of level 0 plus those 800.
        Assert.Equal(800, host.Store.GetInt("LevelHSNormal2"));
        Assert.Equal(1800, host.Store.GetInt("HighScoreNormal"));
    }

    [Fact]
    public void Coming_back_into_the_scene_starts_with_no_cube_selected_and_in_play()
    {
        using var host = GameHost.InGame(level: 0);
        // These fields are static and outlive the scene, so loading has to reset them; otherwise
        // the new level would open paused with a cube still selected.
        GameLoop.nextSelectedTile = 2;
        GameLoop.gameState = "GAMEPAUSED";
        GameLoop.inGameMenuState = "QUIT";
        GameLoop.score = 900;

        host.LoadScene("Game");
        host.Step();

        Assert.Equal(0, GameLoop.nextSelectedTile);
        Assert.Equal("GAMEPLAY", GameLoop.gameState);
        Assert.Equal("MAIN", GameLoop.inGameMenuState);
        Assert.Equal(0, GameLoop.score);
    }

    /// <summary>
    /// Shorter scores are padded with zeros on the left. The largest int has exactly ten digits, so
    /// it fills the label without padding.
    /// </summary>
    [Theory]
    [InlineData(0, "0000000000")]
    [InlineData(4200, "0000004200")]
    [InlineData(123456789, "0123456789")]
    [InlineData(1234567890, "1234567890")]
    [InlineData(int.MaxValue, "2147483647")]
    public void The_score_label_shows_at_least_ten_digits_and_never_cuts(int score, string shown)
    {
        using var host = GameHost.InGame(level: 0);

        GameLoop.score = score;
        host.Step();

        Assert.Equal(shown, host.Loop().scoreGUI!.Text);
    }

    [Fact]
    public void The_score_text_is_made_again_only_when_the_score_changes()
    {
        var text = new ScoreText();

        var first = text.Of(300);

        // Same compares references: an unchanged score must return the very same string, so that
        // no new one is made each frame.
        Assert.Same(first, text.Of(300));
        Assert.Equal("0000000400", text.Of(400));
    }

    /// <summary>
    /// Clears the block without any matching, so no points are added. The level counts as finished
    /// only at the next Step, which the caller has to make.
    /// </summary>
    private static void EmptyTheBlock(HeadlessHost host)
    {
        foreach (var cube in host.BlockCubes())
        {
            cube.Destroy();
        }
    }
}
