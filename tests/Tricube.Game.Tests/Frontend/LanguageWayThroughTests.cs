using Tricube.Engine.Hosting;
using Tricube.Engine.Storage;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Frontend;

public class LanguageWayThroughTests
{
    [Fact]
    public void A_first_run_goes_from_a_flag_through_a_new_game_with_no_question_to_the_help_screen_in_that_language_and_on_to_level_select()
    {
        using var host = GameHost.Create(store: new MemoryKeyValueStore());
        host.Start();
        host.Step();

        ClickOn(host, "Flag_HU");
        host.Step(2);
        Assert.Equal(SceneNames.MainMenu, host.Runtime.SceneName);

        // A first run has no saved game to erase, so new game goes straight to the difficulty choice.
        foreach (var button in new[] { nameof(NewGameButton), nameof(DifficultyHardButton) })
        {
            ClickOn(host, button);
            host.Step(60);
        }

        Assert.Equal(SceneNames.Help, host.Runtime.SceneName);
        Assert.Equal("Tovább", host.Find("HelpLoop")!.GetComponent<HelpLoop>()!.helpContinueGUI!.Text);
        Assert.Equal("Hard", host.Store.GetString(StoreKeys.Difficulty));

        ClickOn(host, "Continue");
        Assert.Equal(SceneNames.LevelSelect, host.Store.GetString(StoreKeys.Scene));
        Assert.True(host.Find("Soundtrack")!.GetComponent<Engine.Audio.SoundSource>()!.IsPlaying);
    }

    /// <summary>A click where the object shows on screen, so that it must be in view and on top to be hit.</summary>
    private static void ClickOn(HeadlessHost host, string name) => host.ClickAt(host.ScreenPointOf(host.Find(name)!)!.Value);
}
