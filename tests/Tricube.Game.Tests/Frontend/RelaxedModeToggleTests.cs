using Tricube.Engine.Hosting;
using Tricube.Engine.Storage;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.InGameMenu;
using Tricube.Game.Scenes;
using Tricube.Game.Tests.InGameMenu;

namespace Tricube.Game.Tests.Frontend;

public class RelaxedModeToggleTests
{
    /// <summary>
    /// Each options panel names the setting in force in the language and stores nothing until tapped; each tap flips the
    /// stored setting and the caption, and the in-game one the level's play.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.MainMenu, nameof(RelaxedModeToggle), Languages.English, "RELAXED OFF", "RELAXED ON")]
    [InlineData(SceneNames.MainMenu, nameof(RelaxedModeToggle), Languages.Japanese, "リラックス\u3000オフ", "リラックス\u3000オン")]
    [InlineData(SceneNames.Game, nameof(InGameRelaxedModeToggle), Languages.German, "ENTSPANNT AUS", "ENTSPANNT AN")]
    [InlineData(SceneNames.Game, nameof(InGameRelaxedModeToggle), Languages.French, "MODE ZEN DÉSACTIVÉ", "MODE ZEN ACTIVÉ")]
    public void A_tap_flips_the_stored_setting_and_its_caption(string scene, string toggle, int language, string off, string on)
    {
        using var host = OnOptions(scene, language);
        var caption = host.Find(toggle)!.Transform.GetChild(0).GameObject.GetComponent<TextLabel>()!;
        Assert.Equal(off, caption.Text);
        Assert.False(host.Store.HasKey(StoreKeys.RelaxedMode));

        foreach (var (stored, shown) in new[] { (1, on), (0, off), (1, on) })
        {
            host.TapButton(toggle);

            Assert.Equal(stored, host.Store.GetInt(StoreKeys.RelaxedMode));
            Assert.Equal(shown, caption.Text);
            Assert.Equal(scene == SceneNames.Game && stored == 1, GameLoop.relaxed);
        }
    }

    /// <summary>Relaxed play chosen on the main menu is the play of the next game scene.</summary>
    [Fact]
    public void The_main_menus_choice_holds_in_the_game()
    {
        using var host = OnOptions(SceneNames.MainMenu, Languages.English);
        host.TapButton(nameof(RelaxedModeToggle));

        host.LoadScene(SceneNames.Game);
        host.Step();

        Assert.True(GameLoop.relaxed && GameLoop.relaxedAttempt);
        Assert.Equal("RELAXED ON", host.Find(nameof(InGameRelaxedModeToggle))!.Transform.GetChild(0).GameObject.GetComponent<TextLabel>()!.Text);
    }

    private static HeadlessHost OnOptions(string scene, int language) =>
        OptionsPanelHost.Open(scene, new MemoryKeyValueStore(), language);
}
