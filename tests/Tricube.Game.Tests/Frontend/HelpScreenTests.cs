using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Services;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;
using Tricube.Game.Text;

namespace Tricube.Game.Tests.Frontend;

public class HelpScreenTests
{
    public static TheoryData<int, string, string, string, int> ByLanguage => new()
    {
        { 0, "Choose three cubes", "Continue", TextLabel.DefaultFont, 5 },
        { 1, "中央にあるキューブ群", "コンティニュー", LocalizedCaption.JapaneseFont, 4 },
        { 2, "Elige tres cubos", "Continuar", TextLabel.DefaultFont, 4 },
        { 3, "Wähle drei gleiche", "Fortfahren", TextLabel.DefaultFont, 4 },
        { 4, "Válasszon ki három", "Tovább", TextLabel.DefaultFont, 5 },
        { 5, "Choisissez trois", "Continuer", TextLabel.DefaultFont, 4 },
        { 6, "Seleziona tre cubi", "Continua", TextLabel.DefaultFont, 4 },
    };

    [Theory]
    [MemberData(nameof(ByLanguage))]
    public void The_rules_and_the_continue_caption_are_in_the_stored_language(int language, string opening, string continueCaption, string font, int paragraphs)
    {
        using var host = HelpOpen(language);
        var loop = host.Find("HelpLoop")!.GetComponent<HelpLoop>()!;
        var rules = loop.helpGUI!;
        var caption = loop.helpContinueGUI!;

        Assert.Equal((language, 14), (loop.language, loop.localizedText.Length));
        Assert.StartsWith(opening, rules.Text, StringComparison.Ordinal);
        Assert.Equal(paragraphs, rules.Text.Split("\n\n").Length);
        Assert.Equal(continueCaption, caption.Text);
        Assert.Equal((font, font), (rules.FontId, rules.MaterialId));
        Assert.Equal((font, font), (caption.FontId, caption.MaterialId));
        var scale = language == Languages.Japanese ? new Vector3(-0.03f, 0.05f, 0) : HelpScene.RulesScale;
        Assert.Equal(scale, rules.GameObject.Transform.LocalScale);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_language_outside_the_seven_shows_english_and_says_so_once(int language)
    {
        using var host = HelpOpen(language);
        host.Step(10);
        var loop = host.Find("HelpLoop")!.GetComponent<HelpLoop>()!;

        Assert.Equal(("Continue", TextLabel.DefaultFont), (loop.helpContinueGUI!.Text, loop.helpGUI!.FontId));
        Assert.StartsWith("Choose three cubes", loop.helpGUI.Text, StringComparison.Ordinal);
        Assert.Equal(1, ((MemoryLog)host.Log).CountContaining($"\"Language\" is {language}", LogLevel.Warning));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Clicking_continue_hops_to_the_level_select_screen(int width, int height)
    {
        using var host = HelpOpen(Languages.German, new Vector2(width, height));

        host.ClickAt(host.ScreenPointOf(host.Find("Continue")!)!.Value);

        Assert.Equal(SceneNames.LevelSelect, host.Store.GetString(StoreKeys.Scene));
        Assert.Equal(SceneNames.LevelSelect, host.Runtime.SceneName);
    }

    private static HeadlessHost HelpOpen(int language, Vector2? screen = null)
    {
        var host = GameHost.Create(screen: screen);
        host.Store.SetInt(StoreKeys.Language, language);
        host.LoadScene(SceneNames.Help);
        host.Step();
        return host;
    }
}
