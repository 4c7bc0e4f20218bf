/*
 * Follows the buttons on the result and quit panels through to what they lead to: the next level,
 * another attempt or the main menu. The tests reach a result by really finishing or failing a
 * level, or plant the state directly when only the way out matters. Scores are checked against
 * both the running game and the store.
 */
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.InGameMenu;

public class ResultButtonTests
{
    [Fact]
    public void Next_level_plays_the_saved_next_level_with_the_stored_score()
    {
        using var host = GameHost.InGame(level: 2);
        // The best score of level index 0 becomes the start score of level 2, so 400 + 250 gives
        // the 650 expected below.
        host.Store.SetInt(DifficultyKeys.Normal.BestScoreKey(0), 400);
        GameLoop.loadGame(host.Store, host.Log);
        GameLoop.score = GameLoop.startScore + 250;
        foreach (var cube in host.BlockCubes())
        {
            cube.Destroy();
        }

        host.Step(2);
        Assert.Equal((GameStates.Paused, MenuStates.Success), MenuHost.States);
        // A wrong running score shows that the next level takes its score from the store and not
        // from this field.
        GameLoop.score = 99;

        host.TapButton("SuccessNextLevel");

        Assert.Equal((GameStates.Play, MenuStates.Main), MenuHost.States);
        Assert.Equal(3, GameLoop.curLevel);
        Assert.Equal(650, GameLoop.score);
        Assert.Equal(650, GameLoop.startScore);
        Assert.Equal(30, host.Depth(3));
    }

    [Fact]
    public void Retry_plays_on_with_the_score_the_failure_restored()
    {
        using var host = GameHost.InGame(level: 4);
        host.Store.SetInt(DifficultyKeys.Normal.BestScoreKey(1), 300);
        GameLoop.loadGame(host.Store, host.Log);
        GameLoop.score = GameLoop.startScore + 120;
        GameLoop.gameState = GameStates.Failed;
        // Within two frames the short-lived failed state becomes the paused one with its panel,
        // and the score falls from 420 back to 300.
        host.Step(2);
        Assert.Equal((GameStates.Paused, MenuStates.Failed), MenuHost.States);

        host.TapButton("FailedTryAgain");

        Assert.Equal((GameStates.Play, MenuStates.Main), MenuHost.States);
        Assert.Equal(4, GameLoop.curLevel);
        Assert.Equal(300, GameLoop.score);
    }

    /// <summary>Each way out goes through "Loading" with "MainMenu" stored, and on into the main menu.</summary>
    [Theory]
    [InlineData("QUIT", "InGameMenuQuitQuit")]
    [InlineData("SUCCESS", "SuccessQuit")]
    [InlineData("LASTLEVELDONE", "LastLevelQuit")]
    [InlineData("FAILED", "FailedQuit")]
    public void Every_quit_leaves_for_the_main_menu_through_loading(string menuState, string button)
    {
        using var host = GameHost.InGame();
        MenuHost.SetStates(GameStates.Paused, menuState);
        host.Step();

        host.PressOn(host.Find(button)!);
        // The press alone opens the loading scene; the frames after it carry the game on into the
        // main menu.
        Assert.Equal(SceneNames.Loading, host.Runtime.SceneName);
        host.ReleasePointer();
        host.Step(5);

        Assert.Equal(SceneNames.MainMenu, host.Store.GetString(StoreKeys.Scene));
        Assert.Equal(SceneNames.MainMenu, host.Runtime.SceneName);
    }
}
