/*
 * Checks what ProgressSeed.Apply writes into a key-value store, either by reading the keys back or
 * by loading the game from them. Apply counts levels from one while the store counts from zero, so
 * expected levels are one lower than those passed in. A null argument means that nothing was asked
 * for that setting.
 */
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Game.Core;

namespace Tricube.Game.Tests.Core;

public class ProgressSeedTests
{
    [Fact]
    public void A_fresh_store_opens_the_game_at_the_seeded_difficulty_level_and_language()
    {
        var store = new MemoryKeyValueStore();

        ProgressSeed.Apply(store, "Hard", 6, 3);
        using var freshGame = GameHost.Create();
        GameLoop.loadGame(store, new MemoryLog());

        // Level 6 is stored and loaded as index 5, and Hard loads with a diffDeltaTime of 2.
        Assert.Equal(("Hard", 5, 3, 2), (GameLoop.difficulty, GameLoop.curLevel, GameLoop.language, GameLoop.diffDeltaTime));
        Assert.Equal(5, store.GetInt("UnlockedLevel"));
        Assert.True(GameLoop.music && GameLoop.sounds);
    }

    /// <summary>
    /// Level 3 is selected as index 2, but the unlocked level stays at 20 because seeding does not
    /// lower it.
    /// </summary>
    [Fact]
    public void Seeding_a_lower_level_keeps_what_is_unlocked_and_the_stored_settings()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("UnlockedLevel", 20);
        store.SetInt("Music", 0);
        store.SetString("Difficulty", "Easy");

        ProgressSeed.Apply(store, difficulty: null, level: 3, language: null);

        Assert.Equal((2, 20, 0, "Easy"), (store.GetInt("SelectedLevel"), store.GetInt("UnlockedLevel"), store.GetInt("Music"), store.GetString("Difficulty")));
    }

    [Fact]
    public void A_store_without_a_difficulty_is_seeded_at_Normal_so_that_the_level_can_be_played()
    {
        var store = new MemoryKeyValueStore();

        ProgressSeed.Apply(store, difficulty: null, level: null, language: 4);

        Assert.Equal(("Normal", 4), (store.GetString("Difficulty"), store.GetInt("Language")));
    }

    /// <summary>
    /// Levels 0 and 46 lie just outside 1 to 45. Each row has one bad value beside good ones, so
    /// the empty store shows that all three are checked before the first write.
    /// </summary>
    [Theory]
    [InlineData("Medium", 1, 0, "Medium")]
    [InlineData("Easy", 0, 0, "Level 0")]
    [InlineData("Easy", 46, 0, "Level 46")]
    [InlineData("Easy", 1, 7, "Language 7")]
    public void A_bad_value_is_named_and_nothing_is_written(string difficulty, int level, int language, string named)
    {
        var store = new MemoryKeyValueStore();

        var error = Assert.Throws<ArgumentException>(() => ProgressSeed.Apply(store, difficulty, level, language));

        Assert.Contains(named, error.Message, StringComparison.Ordinal);
        Assert.Empty(store.Entries());
    }
}
