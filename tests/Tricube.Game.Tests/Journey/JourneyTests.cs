/*
 * Plays the opening screens of a fresh game headlessly and checks, after each important tap, which
 * scene is reached and what was saved. One in-memory store is shared by the game and the
 * assertions, so each StoredKeys comparison shows exactly what the taps so far have written. The
 * taps must run in this order, because each button belongs to the screen that the previous tap
 * opened.
 */
using Tricube.Engine.Storage;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Journey;

public class JourneyTests
{
    private const string Difficulty = "Normal";

    [Fact]
    public void A_first_run_goes_from_the_language_screen_through_a_new_game_and_the_help_screen_to_level_select()
    {
        var store = new MemoryKeyValueStore();
        using var host = GameHost.Create(store: store);
        var journey = new Journey(host);
        host.Start();
        host.Step();

        Assert.Equal(SceneNames.Language, journey.Scene);
        Assert.Equal(new StoredKeys("1.0", "", 1, 1, 0, 0, 0, 0, 0, 0, ""), Keys(store));
        // HasKey is asked separately because the snapshot above shows an absent "Scene" only as an
        // empty text.
        Assert.All(new[] { "Language", "Score", "Scene" }, key => Assert.False(store.HasKey(key), $"{key} is written on the first start."));

        journey.TapUntilScene("Flag_UKUS", SceneNames.MainMenu);
        Assert.Equal(new StoredKeys("1.0", "", 1, 1, 0, 0, 0, 0, 0, 0, "MainMenu"), Keys(store));
        Assert.True(store.HasKey("Language"));

        journey.Tap(nameof(NewGameButton));
        journey.Tap(nameof(NewGameYesButton));
        journey.TapUntilScene(nameof(DifficultyNormalButton), SceneNames.Help);
        Assert.Equal(new StoredKeys("1.0", Difficulty, 1, 1, 0, 0, 0, 0, 0, 0, "Help"), Keys(store));
        Assert.True(store.HasKey("Score"));

        journey.Tap("Continue");
        Assert.Equal(new StoredKeys("1.0", Difficulty, 1, 1, 0, 0, 0, 0, 0, 0, "LevelSelect"), Keys(store));
    }

    private static StoredKeys Keys(IKeyValueStore store) => StoredKeys.Read(store, Difficulty);
}
