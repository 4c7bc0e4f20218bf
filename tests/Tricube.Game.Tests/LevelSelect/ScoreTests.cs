/*
 * Checks the scores on the level select screen: the best score in each slot, the sum of best
 * scores and the high score of the stored difficulty. SeedScores fills the store for all
 * difficulties with different numbers, so reading the wrong one gives a wrong result. Out-of-range
 * scores must be corrected before they are shown or added, and without a known difficulty the
 * score labels must stay as the scene made them.
 */
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Game.Core;
using Tricube.Game.LevelSelect;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.LevelSelect;

public class ScoreTests
{
    [Theory]
    [InlineData("Easy")]
    [InlineData("Normal")]
    [InlineData("Hard")]
    public void The_sum_takes_all_200_best_scores_of_the_stored_difficulty_and_its_high_score(string difficulty)
    {
        using var host = LevelSelectHost.Open(difficulty: difficulty, seed: store => SeedScores(store, difficulty));
        var loop = host.LevelSelect();

        Assert.Equal(("SCORE:\n", "HIGHSCORE:\n"), (loop.scoreGUI!.Text, loop.highScoreGUI!.Text));
        // The sum is 1000 + 600 + 20 + 2 + 1 = 1623. It includes keys 45 and 199, which lie above
        // the last level, but not the 5000 under key 200. The high score has a key of its own and
        // is not computed from the others.
        Assert.Equal(("1623", "4321"), (loop.scoreNumGUI!.Text, loop.highScoreNumGUI!.Text));
        Assert.Equal(["1000", "0", "0", "0", "0", "0", "0", "0", "0"], host.BestScores());
    }

    [Fact]
    public void Each_slot_shows_the_best_score_of_its_level_also_when_locked()
    {
        using var host = LevelSelectHost.Open(selected: 0, unlocked: 10, difficulty: "Normal", seed: store => SeedScores(store, "Normal"));

        host.Click(nameof(NextPage));

        // Page 1 starts at level 9, so level 10 is in slot 2 and level 17 in slot 9. Slot 9 is
        // locked and still shows its 20.
        Assert.Equal(["0", "600", "0", "0", "0", "0", "0", "0", "20"], host.BestScores());
        Assert.Equal("3 4 5 6 7 8 9", host.LockedSlots());
    }

    [Fact]
    public void Hand_edited_scores_show_as_the_nearest_ones_play_can_reach_with_one_warning_each()
    {
        using var host = LevelSelectHost.Open(difficulty: "Normal", seed: store =>
        {
            store.SetInt(DifficultyKeys.Normal.BestScoreKey(0), int.MaxValue);
            store.SetInt(DifficultyKeys.Normal.BestScoreKey(1), int.MinValue);
            store.SetInt(DifficultyKeys.Normal.BestScoreKey(2), 700);
            store.SetInt(DifficultyKeys.Normal.BestScoreKey(150), int.MaxValue);
            store.SetInt(DifficultyKeys.Normal.HighScoreKey, -40);
        });
        var loop = host.LevelSelect();
        host.Step(5);

        var most = StoredScores.MostLevelPoints;
        Assert.Equal([$"{most}", "0", "700", "0", "0", "0", "0", "0", "0"], host.BestScores());
        // The sum uses the corrected values: the limit for keys 0 and 150, 0 for key 1 and 700 for
        // key 2. Key 150 has no slot, so it shows up only here and in the warning.
        Assert.Equal(($"{(2 * most) + 700}", "0"), (loop.scoreNumGUI!.Text, loop.highScoreNumGUI!.Text));
        var log = (MemoryLog)host.Log;
        // The three bad best scores share one warning that lists them in key order; the high score
        // gets a second one, and nothing else may be logged.
        Assert.Equal(1, log.CountContaining("\"LevelHSNormal0\" is 2147483647, \"LevelHSNormal1\" is -2147483648, \"LevelHSNormal150\" is 2147483647", LogLevel.Warning));
        Assert.Equal(1, log.CountContaining("\"HighScoreNormal\" is -40", LogLevel.Warning));
        Assert.Equal(2, log.Entries.Count);
    }

    /// <summary>
    /// Missing, empty, differently cased or padded names all count as unknown: the difficulty must
    /// match exactly.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("easy")]
    [InlineData("HARD")]
    [InlineData("Normal ")]
    public void Without_a_known_difficulty_the_score_labels_keep_the_scene_texts_and_the_page_is_still_drawn(string? difficulty)
    {
        using var host = GameHost.Create();
        if (difficulty is not null)
        {
            host.Store.SetString(StoreKeys.Difficulty, difficulty);
        }

        SeedScores(host.Store, "Easy");
        host.Store.SetInt(StoreKeys.UnlockedLevel, 2);
        host.LoadScene(SceneNames.LevelSelect);
        var loop = host.LevelSelect();
        // Taken between loading the scene and its first frame, so it holds the untouched texts.
        // This is why the test does not use LevelSelectHost.Open, which steps before it returns.
        TextLabelTexts scene = new(loop);

        host.Step();
        host.Click(nameof(NextPage));
        host.Click(nameof(PreviousPage));

        Assert.Equal(scene, new TextLabelTexts(loop));
        Assert.Equal("4 5 6 7 8 9", host.LockedSlots());
        Assert.Equal("Level 1", host.LevelNumbers()[0]);
    }

    /// <summary>Best scores under the difficulty (with keys above the last level) and others under the two other difficulties.</summary>
    private static void SeedScores(IKeyValueStore store, string difficulty)
    {
        foreach (var keys in DifficultyKeys.All)
        {
            // The chosen difficulty gets distinct numbers, so a missing or extra term shows in the
            // sum; the others get small non-zero ones, so a mix-up shows as well.
            var mine = keys.Name == difficulty;
            store.SetInt(keys.BestScoreKey(0), mine ? 1000 : 5);
            store.SetInt(keys.BestScoreKey(10), mine ? 600 : 5);
            store.SetInt(keys.BestScoreKey(17), mine ? 20 : 5);
            store.SetInt(keys.BestScoreKey(45), mine ? 2 : 5);
            store.SetInt(keys.BestScoreKey(199), mine ? 1 : 5);
            store.SetInt(keys.BestScoreKey(200), 5000);
            store.SetInt(keys.HighScoreKey, mine ? 4321 : 7);
        }
    }

    /// <summary>The texts of the four sum labels and the nine best-score labels.</summary>
    private sealed record TextLabelTexts(string Score, string ScoreNum, string HighScore, string HighScoreNum, string BestScores)
    {
        /// <summary>
        /// Reads the labels into strings, so two snapshots compare by value. The nine best scores
        /// are joined into one text because an array in a record would compare by reference.
        /// </summary>
        public TextLabelTexts(LevelSelectLoop loop)
            : this(loop.scoreGUI!.Text, loop.scoreNumGUI!.Text, loop.highScoreGUI!.Text, loop.highScoreNumGUI!.Text, string.Join('|', Enumerable.Range(1, 9).Select(slot => loop.HighScoreLabel(slot)!.Text)))
        {
        }
    }
}
