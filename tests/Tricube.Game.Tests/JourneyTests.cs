/*
 * Walks one player from the first start through a finished level, the start of the next, the
 * in-game menu and back to level select. Taps go through Journey and the level itself is played by
 * LevelPlayer, while the assertions read both the store and the static state of MenuLoop and
 * GameLoop. Every step depends on the one before it, and the points earned in the first level are
 * carried through all later snapshots.
 */
using System.Globalization;
using Tricube.Engine.Storage;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.InGameMenu;
using Tricube.Game.LevelSelect;
using Tricube.Game.Scenes;
using Tricube.Game.Tests.Core;

namespace Tricube.Game.Tests;

public class JourneyTests
{
    private const string Difficulty = "Normal";

    [Fact]
    public void A_first_run_goes_from_the_language_screen_through_a_new_game_two_levels_and_back_to_level_select_from_the_menu()
    {
        var store = new MemoryKeyValueStore();
        using var host = GameHost.Create(store: store);
        var journey = new Journey(host);
        host.Start();
        host.Step();

        Assert.Equal(SceneNames.Language, journey.Scene);
        // Nothing is chosen yet, so the difficulty and the scene read as empty texts.
        Assert.Equal(new StoredKeys("1.0", "", 1, 1, 0, 0, 0, 0, 0, 0, ""), Keys(store));
        Assert.All(new[] { "Language", "Score", "Scene" }, key => Assert.False(store.HasKey(key), $"{key} is written on the first start."));

        journey.TapUntilScene("Flag_UKUS", SceneNames.MainMenu);
        Assert.Equal(new StoredKeys("1.0", "", 1, 1, 0, 0, 0, 0, 0, 0, "MainMenu"), Keys(store));
        Assert.True(store.HasKey("Language"));

        journey.Tap(nameof(NewGameButton));
        // The tap changes only the menu's state, not the scene, so the static state is checked
        // before the difficulty button is used.
        Assert.Equal(MainMenuStates.Difficulty, MenuLoop.mainMenuState);
        journey.TapUntilScene(nameof(DifficultyNormalButton), SceneNames.Help);
        Assert.Equal(new StoredKeys("1.0", Difficulty, 1, 1, 0, 0, 0, 0, 0, 0, "Help"), Keys(store));
        Assert.True(store.HasKey("Score"));

        journey.TapUntilScene("Continue", SceneNames.LevelSelect);
        Assert.Equal(new StoredKeys("1.0", Difficulty, 1, 1, 0, 0, 0, 0, 0, 0, "LevelSelect"), Keys(store));

        journey.TapUntilScene(nameof(StartGame), SceneNames.Game);
        Assert.Equal(new StoredKeys("1.0", Difficulty, 1, 1, 0, 0, 0, 0, 0, 0, "Game"), Keys(store));
        // Levels count from 0 in the code: curLevel 0 is the level that messages call "Level 1".
        Assert.Equal((0, GameStates.Play), (GameLoop.curLevel, GameLoop.gameState));

        Assert.True(new LevelPlayer(host).PlayToTheEnd(), $"Level 1 ended in {GameLoop.gameState} / {GameLoop.inGameMenuState}.");
        Assert.Equal(MenuStates.Success, GameLoop.inGameMenuState);
        // The score depends on how the level was played, so it is read back from the store instead
        // of being fixed, and later snapshots must repeat it.
        var points = store.GetInt("LevelHSNormal0");
        Assert.True(points > 0, "Level 1 was finished with no points.");
        // Finishing the level turns two values from 0 to 1 and puts its points in two places,
        // while the saved scene stays "Game".
        Assert.Equal(new StoredKeys("1.0", Difficulty, 1, 1, 0, 0, 1, 1, points, points, "Game"), Keys(store));

        journey.Tap(nameof(SuccessNextLevel));
        Assert.Equal((1, GameStates.Play), (GameLoop.curLevel, GameLoop.gameState));
        // Starting the second level writes none of these values: the snapshot equals the one taken
        // before the tap.
        Assert.Equal(new StoredKeys("1.0", Difficulty, 1, 1, 0, 0, 1, 1, points, points, "Game"), Keys(store));

        journey.Tap("InGameMenuButton");
        Assert.Equal((GameStates.Paused, MenuStates.Main), (GameLoop.gameState, GameLoop.inGameMenuState));
        journey.Tap(nameof(InGameMenuQuit));
        journey.TapUntilScene(nameof(InGameMenuQuitQuit), SceneNames.MainMenu);
        Assert.Equal(new StoredKeys("1.0", Difficulty, 1, 1, 0, 0, 1, 1, points, points, "MainMenu"), Keys(store));

        journey.TapUntilScene(nameof(ResumeButton), SceneNames.LevelSelect);
        Assert.Equal(new StoredKeys("1.0", Difficulty, 1, 1, 0, 0, 1, 1, points, points, "LevelSelect"), Keys(store));
        var levelSelect = journey.Component<LevelSelectLoop>(nameof(LevelSelectLoop));
        Assert.Equal(points.ToString(CultureInfo.InvariantCulture), levelSelect.slot1HSGUI!.Text);
        // Scans the whole store, so a key that no snapshot covers is caught too. "LevelHSNormal0"
        // passes by its prefix, while a key such as "RelaxedLevelHSHard1" would fail, since the
        // prefix must stand at the start.
        Assert.All(store.Entries(), entry => Assert.True(IsRulesKey(entry.Key), $"\"{entry.Key}\" was written though no option was touched."));
    }

    /// <summary>The keys the rules list; the settings of our own features are written only once the player changes them.</summary>
    private static bool IsRulesKey(string key) =>
        key is "Version" or "Language" or "Difficulty" or "Music" or "Sounds" or "SelectedLevel" or "UnlockedLevel" or "Score" or "Scene"
        || key.StartsWith("HighScore", StringComparison.Ordinal)
        || key.StartsWith("LevelHS", StringComparison.Ordinal);

    private static StoredKeys Keys(IKeyValueStore store) => StoredKeys.Read(store, Difficulty);
}
