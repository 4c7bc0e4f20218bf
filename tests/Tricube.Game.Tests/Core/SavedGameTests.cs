/*
 * Checks how GameLoop.loadGame turns stored values into the running game and how
 * saveGameFinishedLevel writes a finished level back. Loading sets startScore to the sum of the
 * best scores of the other levels at that difficulty, so an attempt's own points are score less
 * startScore. Saving updates the level's best, the high score, and the selected and unlocked
 * levels. The loaded values sit in static GameLoop fields, so a test that edits the store by hand
 * must load again before they count.
 */
using Tricube.Engine.Hosting;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Game.Core;

namespace Tricube.Game.Tests.Core;

public class SavedGameTests
{
    [Fact]
    public void The_worked_example_at_Easy_from_a_new_game()
    {
        using var host = GameHost.InGame(difficulty: "Easy", level: 0);
        var store = host.Store;
        var loop = host.Loop();

        Finish(loop, points: 1500);
        Assert.Equal((1500, 1500, 1, 1), Progress(store));

        Reload(host);
        Assert.Equal((1500, 1500, 1), (GameLoop.score, GameLoop.startScore, GameLoop.curLevel));
        // Level 1 starts from level 0's 1500, so 1200 points bring the high score to 2700.
        Finish(loop, points: 1200);
        Assert.Equal(1200, store.GetInt("LevelHSEasy1"));
        Assert.Equal(2700, store.GetInt("HighScoreEasy"));

        // Back at level 0, its own best of 1500 is left out and the score starts at 1200. The
        // replay's 1800 therefore replaces the 1500 instead of adding to it, giving 3000, and the
        // unlocked level stays at 2.
        store.SetInt("SelectedLevel", 0);
        Reload(host);
        Assert.Equal((1200, 1200), (GameLoop.score, GameLoop.startScore));
        Finish(loop, points: 1800);
        Assert.Equal((1800, 3000, 1, 2), Progress(store));
    }

    /// <summary>
    /// Finishing level 3 with 10 unlocked moves only the selection. Index 44 is the last level, so
    /// finishing it leaves both values at 44.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 4, 10)]
    [InlineData(0, 0, 1, 1)]
    [InlineData(43, 43, 44, 44)]
    [InlineData(44, 44, 44, 44)]
    public void A_finished_level_selects_the_next_and_unlocks_it_only_from_the_highest(int level, int unlocked, int selectedAfter, int unlockedAfter)
    {
        using var host = GameHost.InGame(difficulty: "Hard", level: level);
        host.Store.SetInt("UnlockedLevel", unlocked);

        host.Loop().saveGameFinishedLevel();

        Assert.Equal(selectedAfter, host.Store.GetInt("SelectedLevel"));
        Assert.Equal(unlockedAfter, host.Store.GetInt("UnlockedLevel"));
    }

    /// <summary>
    /// The result is the larger of the stored value and the finished level plus one: 1 becomes 3
    /// after level 2, while 99 stays. Text in place of a number does not hold the unlock back, and
    /// the largest int is kept without adding to it.
    /// </summary>
    public static TheoryData<StoredValue, int, int> HandEditedUnlocks => new()
    {
        // the stored "UnlockedLevel", the level finished, and the unlocked level after it
        { StoredValue.Of(-1), 2, 3 },
        { StoredValue.Of(-1000), 2, 3 },
        { StoredValue.Of(int.MinValue), 0, 1 },
        { StoredValue.Of("UnlockedLevel"), 2, 3 },
        { StoredValue.Of(1), 2, 3 },
        { StoredValue.Of(99), 2, 99 },
        { StoredValue.Of(int.MaxValue), 43, int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(HandEditedUnlocks))]
    public void A_finished_level_at_or_above_a_hand_edited_unlocked_level_unlocks_the_next(StoredValue stored, int level, int unlockedAfter)
    {
        using var host = GameHost.InGame(difficulty: "Easy", level: level);
        Write(host.Store, StoreKeys.UnlockedLevel, stored);

        host.Loop().saveGameFinishedLevel();

        Assert.Equal(level + 1, host.Store.GetInt(StoreKeys.SelectedLevel));
        Assert.Equal(unlockedAfter, host.Store.GetInt(StoreKeys.UnlockedLevel));
    }

    /// <summary>
    /// The score is level 0's best of 100 plus level 5's best, held between 0 and MostLevelPoints;
    /// the high score is held between 0 and MostRunningScore. Each value that had to be moved gives
    /// one warning, so the last row gives two, and a best of exactly MostLevelPoints gives none.
    /// </summary>
    public static TheoryData<int, int, int, int, int> HandEditedScores => new()
    {
        // the stored best score of level index 5 and the high score, the running score and high score the game reads, and the warnings
        { 400, 1234, 500, 1234, 0 },
        { StoredScores.MostLevelPoints, 0, 100 + StoredScores.MostLevelPoints, 0, 0 },
        { int.MaxValue, 1234, 100 + StoredScores.MostLevelPoints, 1234, 1 },
        { StoredScores.MostLevelPoints + 1, 1234, 100 + StoredScores.MostLevelPoints, 1234, 1 },
        { int.MinValue, 1234, 100, 1234, 1 },
        { -2_000_000_000, 1234, 100, 1234, 1 },
        { 400, int.MaxValue, 500, StoredScores.MostRunningScore, 1 },
        { 400, -5, 500, 0, 1 },
        { -1, int.MinValue, 100, 0, 2 },
    };

    [Theory]
    [MemberData(nameof(HandEditedScores))]
    public void A_stored_score_beyond_what_play_can_reach_counts_as_the_nearest_one_it_can_and_says_so_once(int best5, int high, int score, int highScore, int warnings)
    {
        var store = new MemoryKeyValueStore();
        store.SetString("Difficulty", "Normal");
        store.SetInt("SelectedLevel", 1);
        store.SetInt("LevelHSNormal0", 100);
        store.SetInt("LevelHSNormal5", best5);
        store.SetInt("HighScoreNormal", high);
        var log = new MemoryLog();
        using var freshGame = GameHost.Create();

        GameLoop.loadGame(store, log);

        Assert.Equal((score, score, highScore), (GameLoop.score, GameLoop.startScore, GameLoop.highScore));
        Assert.Equal(warnings, log.CountContaining("Stored", LogLevel.Warning));
        // The limits apply only to what the game reads; the store keeps the values as they were.
        Assert.Equal((best5, high), (store.GetInt("LevelHSNormal5"), store.GetInt("HighScoreNormal")));
    }

    [Fact]
    public void Every_best_score_at_the_largest_int_adds_up_without_overflow_and_a_win_keeps_the_score_positive()
    {
        using var host = GameHost.InGame(difficulty: "Hard", level: 3);
        foreach (var key in DifficultyKeys.Hard.BestScoreKeys)
        {
            host.Store.SetInt(key, int.MaxValue);
        }

        Reload(host);
        GameLoop.score += 300;
        host.Loop().saveGameFinishedLevel();

        // Level 3's own best is left out of the start score, so one key fewer than the full count
        // is summed, each at MostLevelPoints.
        var others = (StoreKeys.BestScoreKeyCount - 1) * StoredScores.MostLevelPoints;
        Assert.Equal((others, others + 300), (GameLoop.startScore, GameLoop.score));
        Assert.Equal(1, ((MemoryLog)host.Log).CountContaining("\"LevelHSHard0\" is 2147483647", LogLevel.Warning));
        Assert.Equal(others + 300, host.Store.GetInt(DifficultyKeys.Hard.HighScoreKey));
    }

    [Fact]
    public void Fewer_points_than_the_best_keep_the_best_and_the_high_score_follows_the_running_score()
    {
        using var host = GameHost.InGame(difficulty: "Normal", level: 1);
        host.Store.SetInt("LevelHSNormal1", 900);
        host.Store.SetInt("LevelHSNormal0", 2000);
        host.Store.SetInt("HighScoreNormal", 2500);
        // The start score has to be read again after the edits above; it becomes 2000, the best of
        // level 0.
        Reload(host);

        // The 600 points fall short of the best of 900, yet 2000 + 600 passes the stored high
        // score of 2500. The high score follows the score actually reached, not the sum of the
        // bests.
        GameLoop.score = GameLoop.startScore + 600;
        host.Loop().saveGameFinishedLevel();

        Assert.Equal(900, host.Store.GetInt("LevelHSNormal1"));
        Assert.Equal(2600, host.Store.GetInt("HighScoreNormal"));
    }

    [Fact]
    public void The_running_score_starts_from_the_best_scores_of_every_other_level()
    {
        var store = new MemoryKeyValueStore();
        store.SetString("Difficulty", "Normal");
        store.SetInt("SelectedLevel", 5);
        store.SetInt("LevelHSNormal0", 100);
        store.SetInt("LevelHSNormal5", 400);
        store.SetInt("LevelHSNormal199", 7);
        store.SetInt("LevelHSEasy1", 5000);
        store.SetInt("HighScoreNormal", 1234);
        store.SetInt("Music", 1);
        store.SetInt("Language", 3);
        using var freshGame = GameHost.Create();

        GameLoop.loadGame(store, new MemoryLog());

        // 107 is 100 + 7: level 5 is the one being played, and the 5000 belongs to Easy. The key
        // for index 199 counts although the last playable index is 44.
        Assert.Equal((107, 107, 1234, 4), (GameLoop.score, GameLoop.startScore, GameLoop.highScore, GameLoop.diffDeltaTime));
        Assert.Equal((5, 3, true, false), (GameLoop.curLevel, GameLoop.language, GameLoop.music, GameLoop.sounds));
    }

    [Fact]
    public void An_unknown_difficulty_keeps_the_scores_and_saves_none_but_moves_the_levels()
    {
        using var host = GameHost.InGame(difficulty: "Normal", level: 2);
        host.Store.SetString("Difficulty", "Medium");
        // These values are set by hand so that the asserts can tell that loading an unknown
        // difficulty leaves them alone.
        GameLoop.startScore = 77;
        GameLoop.highScore = 88;
        GameLoop.diffDeltaTime = 4;
        GameLoop.score = 0;

        GameLoop.loadGame(host.Store, host.Log);
        GameLoop.score = 5000;
        host.Loop().saveGameFinishedLevel();

        Assert.Equal((77, 88, 4), (GameLoop.startScore, GameLoop.highScore, GameLoop.diffDeltaTime));
        Assert.DoesNotContain(host.Store.Entries(), e => e.Key.StartsWith("LevelHS", StringComparison.Ordinal) || e.Key.StartsWith("HighScore", StringComparison.Ordinal));
        Assert.Equal(3, host.Store.GetInt("SelectedLevel"));
    }

    /// <summary>
    /// Index 45 is one past the last level. Both settings fall back to 0 with a single warning, and
    /// the bad value stays in the store.
    /// </summary>
    [Theory]
    [InlineData("Language", 9, "Language")]
    [InlineData("Language", -1, "Language")]
    [InlineData("SelectedLevel", 45, "SelectedLevel")]
    [InlineData("SelectedLevel", -3, "SelectedLevel")]
    public void A_stored_value_out_of_range_opens_the_first_one_and_says_so(string key, int value, string named)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(key, value);
        var log = new MemoryLog();
        using var freshGame = GameHost.Create();

        GameLoop.loadGame(store, log);

        Assert.Equal((0, 0), (GameLoop.language, GameLoop.curLevel));
        Assert.Equal(1, log.CountContaining(named, LogLevel.Warning));
        Assert.Equal(value, store.GetInt(key));
    }

    private static void Write(IKeyValueStore store, string key, StoredValue value)
    {
        if (value.Kind == StoredKind.Int)
        {
            store.SetInt(key, value.Int);
        }
        else
        {
            store.SetString(key, value.Text);
        }
    }

    /// <summary>
    /// Needs a loaded game, since the points are counted from the startScore of the latest load.
    /// </summary>
    private static void Finish(GameLoop loop, int points)
    {
        GameLoop.score = GameLoop.startScore + points;
        loop.saveGameFinishedLevel();
    }

    private static void Reload(HeadlessHost host)
    {
        // Cleared first, so that a score seen afterwards comes from the load and not from the
        // previous attempt.
        GameLoop.score = 0;
        GameLoop.loadGame(host.Store, host.Log);
    }

    /// <summary>
    /// Reads the Easy keys only, and the best of level 0 whichever level was just finished.
    /// </summary>
    private static (int Best0, int High, int Selected, int Unlocked) Progress(IKeyValueStore store) =>
        (store.GetInt("LevelHSEasy0"), store.GetInt("HighScoreEasy"), store.GetInt("SelectedLevel"), store.GetInt("UnlockedLevel"));
}
