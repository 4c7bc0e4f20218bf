using Tricube.Engine.Input;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Frontend;

public class ScreenBackKeyTests
{
    /// <summary>
    /// The back key on each front-end screen goes exactly one step, however long it is held: the language screen
    /// quits, the help screen goes on to level select, level select goes back to the main menu.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Language, SceneNames.Language, true)]
    [InlineData(SceneNames.Help, SceneNames.LevelSelect, false)]
    [InlineData(SceneNames.LevelSelect, SceneNames.MainMenu, false)]
    public void The_back_key_goes_one_step_from_each_screen(string scene, string sceneAfter, bool quits)
    {
        using var host = GameHost.Create();
        ProgressSeed.Apply(host.Store, DifficultyKeys.Normal.Name, 1, Languages.English);
        host.LoadScene(scene);
        host.Step();

        host.HoldKey(Key.Escape, true);
        host.Step(30);

        Assert.Equal((sceneAfter, quits), (host.Runtime.SceneName, host.App.QuitRequested));
    }

    [Fact]
    public void The_level_select_back_button_leads_to_the_main_menu()
    {
        using var host = GameHost.Create();
        ProgressSeed.Apply(host.Store, DifficultyKeys.Normal.Name, 1, Languages.German);
        host.LoadScene(SceneNames.LevelSelect);
        host.Step();
        var button = host.Find("BackToMenuButton")!;
        Assert.Equal("HAUPTMENÜ", button.Transform.GetChild(0).GameObject.GetComponent<Engine.Visuals.TextLabel>()!.Text);

        host.ClickAt(host.ScreenPointOf(button)!.Value);
        host.Step(2);

        Assert.Equal(SceneNames.MainMenu, host.Runtime.SceneName);
    }
}
