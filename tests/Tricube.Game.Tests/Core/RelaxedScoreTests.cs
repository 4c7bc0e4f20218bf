using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.InGameMenu;
using Tricube.Game.Tests.InGameMenu;

namespace Tricube.Game.Tests.Core;

public class RelaxedScoreTests
{
    /// <summary>
    /// A store of a game played both ways at Normal: timed bests of levels 0 and 1, relaxed bests of levels 0 and 2,
    /// the timed and the relaxed high score, three levels unlocked.
    /// </summary>
    private static MemoryKeyValueStore PlayedBothWays(bool relaxed)
    {
        var store = new MemoryKeyValueStore();
        store.SetString("Difficulty", "Normal");
        store.SetInt("LevelHSNormal0", 1000);
        store.SetInt("LevelHSNormal1", 700);
        store.SetInt("HighScoreNormal", 1700);
        store.SetInt("RelaxedLevelHSNormal0", 300);
        store.SetInt("RelaxedLevelHSNormal2", 50);
        store.SetInt("RelaxedHighScoreNormal", 350);
        store.SetInt("UnlockedLevel", 2);
        store.SetInt("SelectedLevel", 1);
        if (relaxed)
        {
            store.SetInt(StoreKeys.RelaxedMode, 1);
        }

        return store;
    }

    /// <summary>The running score sums the bests of the mode in force, less the level's own, and the high score is the mode's.</summary>
    [Theory]
    [InlineData(false, 1000, 1700)]
    [InlineData(true, 350, 350)]
    public void The_running_score_counts_from_the_bests_of_the_mode(bool relaxed, int startScore, int highScore)
    {
        using var freshGame = GameHost.Create();

        GameLoop.loadGame(PlayedBothWays(relaxed), new MemoryLog());

        Assert.Equal((startScore, startScore, highScore), (GameLoop.score, GameLoop.startScore, GameLoop.highScore));
        Assert.Equal((relaxed, relaxed), (GameLoop.relaxed, GameLoop.relaxedAttempt));
    }

    /// <summary>A relaxed finish stores its best and its high score under the relaxed keys, leaves every timed one as it was, and unlocks as a timed finish would.</summary>
    [Fact]
    public void A_relaxed_finish_saves_apart_and_unlocks()
    {
        var store = PlayedBothWays(relaxed: true);
        store.SetInt("SelectedLevel", 2);
        using var host = GameHost.InGame("Normal", 2, store: store);
        var timed = TimedScores(store);

        GameLoop.score = GameLoop.startScore + 900;
        host.Loop().saveGameFinishedLevel();

        Assert.Equal(900, store.GetInt("RelaxedLevelHSNormal2"));
        Assert.Equal(300 + 900, store.GetInt("RelaxedHighScoreNormal"));
        Assert.Equal(timed, TimedScores(store));
        Assert.Equal((3, 3), (store.GetInt("SelectedLevel"), store.GetInt("UnlockedLevel")));
    }

    /// <summary>The success panel's tally reads the best of the mode: the relaxed best, not the higher timed one.</summary>
    [Fact]
    public void The_tally_shows_the_relaxed_best()
    {
        var store = PlayedBothWays(relaxed: true);
        store.SetInt("SelectedLevel", 0);
        using var host = GameHost.InGame("Normal", 0, store: store);

        GameLoop.score = GameLoop.startScore + 200;
        foreach (var cube in host.BlockCubes())
        {
            cube.Destroy();
        }

        host.Step(2);

        Assert.Equal(MenuStates.Success, GameLoop.inGameMenuState);
        Assert.Equal((200, 300, false), (GameLoop.FinishedTally!.Total, GameLoop.FinishedTally.Best, GameLoop.FinishedTally.IsNewBest));
        Assert.Equal(1000, store.GetInt("LevelHSNormal0"));
    }

    /// <summary>
    /// Relaxed play switched on mid-level counts the attempt with the relaxed scores at once, its points so far kept;
    /// switched off again before the end, the attempt still saves as relaxed, so no timed best comes without the timer.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void An_attempt_once_relaxed_saves_as_relaxed(int taps)
    {
        var store = PlayedBothWays(relaxed: false);
        using var host = GameHost.InGame("Normal", 1, store: store);
        GameLoop.score += 400;
        MenuHost.SetStates(GameStates.Paused, MenuStates.Options);

        for (var tap = 0; tap < taps; tap++)
        {
            host.TapButton(nameof(InGameRelaxedModeToggle));
        }

        Assert.Equal((350, 350 + 400, 350), (GameLoop.startScore, GameLoop.score, GameLoop.highScore));
        host.Loop().saveGameFinishedLevel();
        Assert.Equal((400, 700), (store.GetInt("RelaxedLevelHSNormal1"), store.GetInt("LevelHSNormal1")));
    }

    /// <summary>A retry after relaxed play was switched off is a timed attempt again, counted from the timed bests.</summary>
    [Fact]
    public void A_retry_is_an_attempt_of_the_mode_in_force()
    {
        var store = PlayedBothWays(relaxed: false);
        using var host = GameHost.InGame("Normal", 1, store: store);
        MenuHost.SetStates(GameStates.Paused, MenuStates.Options);
        host.TapButton(nameof(InGameRelaxedModeToggle));
        host.TapButton(nameof(InGameRelaxedModeToggle));
        Assert.True(GameLoop.relaxedAttempt);

        MenuHost.SetStates(GameStates.Failed, MenuStates.Main);
        host.Step(2);

        Assert.False(GameLoop.relaxedAttempt);
        Assert.Equal((1000, 1000, 1700), (GameLoop.score, GameLoop.startScore, GameLoop.highScore));
    }

    /// <summary>A new game starts the relaxed bests of its difficulty over too, writing only the keys that relaxed play has written.</summary>
    [Fact]
    public void A_new_game_sets_back_only_the_relaxed_bests_that_exist()
    {
        var store = PlayedBothWays(relaxed: true);
        store.SetInt("RelaxedLevelHSEasy4", 80);
        using var host = GameHost.Create(store: store);
        host.LoadScene("MainMenu");
        host.Step();

        host.PressOn(host.Find(nameof(DifficultyNormalButton))!);

        Assert.Equal((0, 0, 80), (store.GetInt("RelaxedLevelHSNormal0"), store.GetInt("RelaxedLevelHSNormal2"), store.GetInt("RelaxedLevelHSEasy4")));
        Assert.False(store.HasKey("RelaxedLevelHSNormal1"));
        Assert.Equal(350, store.GetInt("RelaxedHighScoreNormal"));
    }

    /// <summary>A game whose first level was only ever finished relaxed can be resumed.</summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(500, 0, true)]
    [InlineData(0, 500, true)]
    public void A_saved_game_exists_once_the_first_level_has_a_best_either_way(int timedBest, int relaxedBest, bool exists)
    {
        var store = new MemoryKeyValueStore();
        store.SetString("Difficulty", "Hard");
        store.SetInt("LevelHSHard0", timedBest);
        store.SetInt("RelaxedLevelHSHard0", relaxedBest);

        Assert.Equal(exists, SavedGame.Exists(store));
    }

    private static (int, int, int) TimedScores(IKeyValueStore store) =>
        (store.GetInt("LevelHSNormal0"), store.GetInt("LevelHSNormal2"), store.GetInt("HighScoreNormal"));
}
