/*
 * Checks that the anti-aliasing button in the options panels names the setting in force, and that
 * a tap stores and names the next one. Each test gets its host from Opened, which fixes the
 * machine's default and an optional stored choice before the scene loads, then brings up the
 * options of the main menu or of the paused game. The tests read the caption for what the player
 * sees and the store for what was kept. The default sits in the static TricubeGame.Settings, so
 * Opened sets it afresh for each host.
 */
using Tricube.Engine.Hosting;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Frontend;

public class AntiAliasingToggleTests
{
    private const string Toggle = nameof(AntiAliasingToggle);

    /// <summary>Opening an options panel names the setting in force, the machine's default while none is chosen, and stores nothing.</summary>
    [Theory]
    [InlineData(SceneNames.MainMenu, 1, Languages.English, "AA OFF")]
    [InlineData(SceneNames.MainMenu, 4, Languages.Japanese, "AA\u30004X")]
    [InlineData(SceneNames.Game, 4, Languages.German, "AA 4X")]
    [InlineData(SceneNames.Game, 1, Languages.Hungarian, "AA KI")]
    public void An_options_panel_names_the_default_and_stores_nothing(string scene, int machineDefault, int language, string caption)
    {
        using var host = Opened(scene, language, machineDefault, stored: null);

        Assert.Equal(caption, Caption(host).Text);
        // The caption reads the same for a default and a stored choice, so only the missing key
        // shows that nothing was written.
        Assert.False(host.Store.HasKey(StoreKeys.AntiAliasing));
    }

    /// <summary>A tap moves on from the setting in force (off, 2x, 4x, off), stores it and names it.</summary>
    [Theory]
    [InlineData(SceneNames.MainMenu, 1, null, Languages.English, 2, "AA 2X")]
    [InlineData(SceneNames.MainMenu, 4, null, Languages.Spanish, 1, "SIN AA")]
    [InlineData(SceneNames.MainMenu, 4, 2, Languages.French, 4, "AA 4X")]
    [InlineData(SceneNames.Game, 1, 4, Languages.Italian, 1, "AA SPENTO")]
    [InlineData(SceneNames.Game, 4, 3, Languages.English, 1, "AA OFF")]
    public void A_tap_stores_and_names_the_next_setting(string scene, int machineDefault, int? stored, int language, int next, string caption)
    {
        using var host = Opened(scene, language, machineDefault, stored);

        // The step starts from the stored value when there is one: 2 over a default of 4 gives 4.
        // A stored 3, which is not one of the steps, goes to 1.
        host.Tap(host.Find(Toggle)!);

        Assert.Equal(next, host.Store.GetInt(StoreKeys.AntiAliasing));
        Assert.Equal(caption, Caption(host).Text);
    }

    /// <summary>The desktop learns the machine's default once its window is open, which can be after the panel's scene has started.</summary>
    [Fact]
    public void A_default_that_arrives_later_shows_on_the_caption_at_the_next_frame()
    {
        using var host = Opened(SceneNames.MainMenu, Languages.English, machineDefault: 1, stored: null);

        TricubeGame.Settings = TricubeGame.Settings with { AntiAliasingDefault = 4 };
        host.Step();

        Assert.Equal("AA 4X", Caption(host).Text);
        Assert.False(host.Store.HasKey(StoreKeys.AntiAliasing));
    }

    private static HeadlessHost Opened(string scene, int language, int machineDefault, int? stored)
    {
        var host = GameHost.Create();
        TricubeGame.Settings = new GameSettings { AntiAliasingDefault = machineDefault };
        ProgressSeed.Apply(host.Store, "Normal", 1, language);
        // A null leaves the key absent, which is how the tests say that no choice has been made.
        if (stored is { } value)
        {
            host.Store.SetInt(StoreKeys.AntiAliasing, value);
        }

        host.LoadScene(scene);
        host.Step();
        if (scene == SceneNames.Game)
        {
            // The game scene's options are reached by setting the static loop state directly, then
            // running 120 frames before the panel is read.
            GameLoop.gameState = GameStates.Paused;
            GameLoop.inGameMenuState = MenuStates.Options;
            host.Step(120);
        }
        else
        {
            host.Tap(host.Find(nameof(OptionsButton))!);
        }

        return host;
    }

    private static TextLabel Caption(HeadlessHost host) => host.Find(Toggle)!.Transform.GetChild(0).GameObject.GetComponent<TextLabel>()!;
}
