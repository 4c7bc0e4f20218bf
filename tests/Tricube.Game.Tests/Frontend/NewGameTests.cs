/*
 * Drives the main menu on a headless host and checks what a difficulty button and the resume
 * button write to the key-value store and which scene they lead to. Each test fills a memory
 * store, opens the menu on it, presses one button and reads the same store back, so the store is
 * both the input and the result. The new-game test starts from PlayedStore, and BestScore and
 * HighScore supply the numbers both for filling that store and for the later comparison.
 */
using Tricube.Engine.Storage;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Frontend;

public class NewGameTests
{
    /// <summary>
    /// A new game erases the chosen difficulty's 200 best scores and nothing else of the other difficulties, resets
    /// score and levels, keeps the settings and high scores, and hops to "Help" through "Loading".
    /// </summary>
    [Theory]
    [InlineData("DifficultyEasyButton", "Easy")]
    [InlineData("DifficultyNormalButton", "Normal")]
    [InlineData("DifficultyHardButton", "Hard")]
    public void A_new_game_erases_only_its_difficultys_best_scores_and_hops_to_help(string button, string difficulty)
    {
        var store = PlayedStore();
        // Music 0 and sounds 1 differ, so a new game that reset or swapped the two settings would
        // fail the last assertion.
        using var host = MainMenuHost.Open(language: Languages.Hungarian, music: 0, sounds: 1, store: store);
        host.TapAll("NewGameButton", "NewGameYesButton");

        host.PressOn(host.Find(button)!);

        // No step follows the press, so the run is still on Loading while the Scene key already
        // names the screen that comes next.
        Assert.Equal(SceneNames.Loading, host.Runtime.SceneName);
        Assert.Equal(SceneNames.Help, store.GetString(StoreKeys.Scene));
        Assert.Equal(difficulty, store.GetString(StoreKeys.Difficulty));
        Assert.Equal((0, 0, 0), (store.GetInt(StoreKeys.Score), store.GetInt(StoreKeys.SelectedLevel), store.GetInt(StoreKeys.UnlockedLevel)));
        foreach (var keys in DifficultyKeys.All)
        {
            for (var level = 0; level < StoreKeys.BestScoreKeyCount; level++)
            {
                // Scores were seeded through BestScoreKey(level) and are read here as prefix plus
                // number, so the two ways of building a key have to agree.
                Assert.Equal(keys.Name == difficulty ? 0 : BestScore(keys, level), store.GetInt(keys.BestScorePrefix + level));
            }

            Assert.Equal(HighScore(keys), store.GetInt(keys.HighScoreKey));
        }

        Assert.Equal(
            (Languages.Hungarian, 0, 1, StoreKeys.FirstRunVersion),
            (store.GetInt(StoreKeys.Language), store.GetInt(StoreKeys.Music), store.GetInt(StoreKeys.Sounds), store.GetString(StoreKeys.Version)));
    }

    /// <summary>Resume hops to the level select screen only when level 0 has a best score at exactly the stored difficulty.</summary>
    [Theory]
    [InlineData("", "LevelHSNormal0", 300, false)]
    [InlineData("Normal", "LevelHSNormal0", 0, false)]
    [InlineData("Hard", "LevelHSEasy0", 300, false)]
    [InlineData("hard", "LevelHSHard0", 300, false)]
    [InlineData("Normal", "LevelHSNormal1", 300, false)]
    [InlineData("Normal", "LevelHSNormal0", 300, true)]
    [InlineData("Easy", "LevelHSEasy0", 1, true)]
    [InlineData("Hard", "LevelHSHard0", 45, true)]
    public void Resume_hops_once_the_first_level_has_a_best_score(string difficulty, string bestScoreKey, int bestScore, bool hops)
    {
        var store = new MemoryKeyValueStore();
        store.SetString(StoreKeys.Difficulty, difficulty);
        store.SetInt(bestScoreKey, bestScore);
        // Gives the Scene key a known value, so that a refused resume can be seen to leave it
        // alone.
        store.SetString(StoreKeys.Scene, SceneNames.MainMenu);
        using var host = MainMenuHost.Open(store: store);

        host.PressOn(host.Find(nameof(ResumeButton))!);

        Assert.Equal(hops ? SceneNames.Loading : SceneNames.MainMenu, host.Runtime.SceneName);
        Assert.Equal(hops ? SceneNames.LevelSelect : SceneNames.MainMenu, store.GetString(StoreKeys.Scene));
        Assert.Equal(MainMenuStates.Idle, MenuLoop.mainMenuState);
    }

    /// <summary>
    /// The added 1 keeps level 0 from looking erased. With an IntervalBase of 2, level 5 gets 2006.
    /// </summary>
    private static int BestScore(DifficultyKeys keys, int level) => ((keys.IntervalBase * 1000) + level) + 1;

    private static int HighScore(DifficultyKeys keys) => keys.IntervalBase * 777;

    /// <summary>A store after some play at every difficulty: every best score and high score non-zero and different.</summary>
    private static MemoryKeyValueStore PlayedStore()
    {
        var store = new MemoryKeyValueStore();
        foreach (var keys in DifficultyKeys.All)
        {
            for (var level = 0; level < StoreKeys.BestScoreKeyCount; level++)
            {
                store.SetInt(keys.BestScoreKey(level), BestScore(keys, level));
            }

            store.SetInt(keys.HighScoreKey, HighScore(keys));
        }

        // The Normal and Hard rows therefore also prove that the press replaces the stored
        // difficulty.
        store.SetString(StoreKeys.Difficulty, "Easy");
        // Score and both levels start above zero, since otherwise their reset to 0 would not show.
        store.SetInt(StoreKeys.Score, 4200);
        store.SetInt(StoreKeys.SelectedLevel, 7);
        store.SetInt(StoreKeys.UnlockedLevel, 9);
        store.SetString(StoreKeys.Version, StoreKeys.FirstRunVersion);
        return store;
    }
}
