/*
 * Puts one out-of-range or wrongly typed value into a store that is otherwise a normal save, then
 * walks the screens from the start scene to a running level. The scenes leave their results in
 * static fields of MenuLoop, LevelSelectLoop and GameLoop, so each field is checked after its
 * scene has loaded. The walk has to end in play with a known language, a positive drop interval
 * and no logged error.
 */
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.LevelSelect;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests;

/// <summary>A save file edited by hand with values the game never writes, played through every screen.</summary>
public class HandEditedStoreTests
{
    /// <summary>
    /// The seeded save selects level index 2, so an edit of another key must leave 2 in both
    /// columns. A SelectedLevel of -3 or 500 gives index 0, the first level.
    /// </summary>
    public static TheoryData<string, StoredValue, int, int> Edits => new()
    {
        // key, value, then the level the level select screen chooses and the level the game plays
        { "Language", StoredValue.Of(9), 2, 2 },
        { "Language", StoredValue.Of(-1), 2, 2 },
        { "SelectedLevel", StoredValue.Of(-3), 0, 0 },
        { "SelectedLevel", StoredValue.Of(500), 0, 0 },
        { "Difficulty", StoredValue.Of("hard"), 2, 2 },
        { "UnlockedLevel", StoredValue.Of(99), 2, 2 },
        { "UnlockedLevel", StoredValue.Of(-1000), 2, 2 },
        { "UnlockedLevel", StoredValue.Of("UnlockedLevel"), 2, 2 },
        { "LevelHSNormal5", StoredValue.Of(int.MaxValue), 2, 2 },
        { "HighScoreNormal", StoredValue.Of(int.MinValue), 2, 2 },
        { "Music", StoredValue.Of(7), 2, 2 },
        { "Language", StoredValue.Of("German"), 2, 2 },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void Every_screen_reads_the_edited_value_soundly_and_the_level_plays(string key, StoredValue value, int chosenLevel, int playedLevel)
    {
        var store = PlayedStore();
        // The kind of the row's value picks the setter, so text can land under a key that normally
        // holds a number, as with Language and "German".
        if (value.Kind == StoredKind.Int)
        {
            store.SetInt(key, value.Int);
        }
        else
        {
            store.SetString(key, value.Text);
        }

        using var host = GameHost.Create(store: store);
        var journey = new Journey(host);
        host.Start();
        host.Step();
        // The game opens on the language screen even though the store names the main menu as its
        // scene.
        Assert.Equal(SceneNames.Language, journey.Scene);

        foreach (var scene in new[] { SceneNames.MainMenu, SceneNames.Help, SceneNames.LevelSelect })
        {
            host.LoadScene(scene);
            host.Step(30);
            Assert.Equal(scene, journey.Scene);
        }

        Assert.True(Languages.IsKnown(MenuLoop.language), $"The main menu shows language {MenuLoop.language}.");
        Assert.Equal(chosenLevel, LevelSelectLoop.selectedLevel);

        journey.TapUntilScene(nameof(StartGame), SceneNames.Game);
        // At 60 frames a second this is ten seconds of play, after which the level must still be
        // running.
        host.Step(600);

        Assert.Equal((playedLevel, GameStates.Play), (GameLoop.curLevel, GameLoop.gameState));
        Assert.True(Languages.IsKnown(GameLoop.language), $"The game shows language {GameLoop.language}.");
        Assert.True(GameLoop.diffDeltaTime > 0, $"Cubes drop every {GameLoop.diffDeltaTime} s.");
        Assert.DoesNotContain(host.Log is MemoryLog log ? log.Entries : [], entry => entry.Level == LogLevel.Error);
    }

    /// <summary>A store two levels into a Normal game, in English.</summary>
    private static MemoryKeyValueStore PlayedStore()
    {
        var store = new MemoryKeyValueStore();
        // Defaults go in first, and the calls below then set the values of the played game over
        // them.
        FirstRunDefaults.WriteIfMissing(store);
        store.SetInt(StoreKeys.Language, Languages.English);
        store.SetString(StoreKeys.Difficulty, DifficultyKeys.Normal.Name);
        // Levels count from zero: indexes 0 and 1 have best scores, and 2 is the one selected.
        store.SetInt(StoreKeys.SelectedLevel, 2);
        store.SetInt(StoreKeys.UnlockedLevel, 2);
        store.SetInt(DifficultyKeys.Normal.BestScoreKey(0), 40);
        store.SetInt(DifficultyKeys.Normal.BestScoreKey(1), 30);
        store.SetString(StoreKeys.Scene, SceneNames.MainMenu);
        return store;
    }
}
