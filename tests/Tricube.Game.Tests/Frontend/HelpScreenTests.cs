/*
 * Checks the help screen's texts in the seven languages: wording, fonts, size on screen, fallback
 * to English, and the button that leads on to level select. Tests of the shown screen go through
 * HelpOpen, which stores a language, loads the scene and runs a frame, and then read the labels
 * held by HelpLoop. Tests of content alone read the text tables directly and need no host.
 * Language numbers index those tables, with 1 as Japanese, the one language with its own font and
 * rules size.
 */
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
    /// <summary>
    /// Columns are the language, the opening of the rules, the whole continue caption, the openings
    /// of the keyboard and gamepad notes, and the font. Openings are matched as prefixes, so later
    /// wording can change without touching these rows.
    /// </summary>
    public static TheoryData<int, string, string, string, string, string> ByLanguage => new()
    {
        { 0, "Choose three cubes", "Continue", "Click a cube to pick it", "Gamepad: stick/d-pad choose", TextLabel.DefaultFont },
        { 1, "中央にあるキューブ群", "コンティニュー", "クリックで選択", "パッド：スティック", LocalizedCaption.JapaneseFont },
        { 2, "Elige tres cubos", "Continuar", "Clic para elegir", "Mando: stick/cruceta", TextLabel.DefaultFont },
        { 3, "Wähle drei gleiche", "Fortfahren", "Klicken wählt", "Gamepad: Stick/Steuerkreuz", TextLabel.DefaultFont },
        { 4, "Válasszon ki három", "Tovább", "Kattintás választ", "Kontroller: kar/iránygomb", TextLabel.DefaultFont },
        { 5, "Choisissez trois", "Continuer", "Clic choisit", "Manette : stick/croix", TextLabel.DefaultFont },
        { 6, "Seleziona tre cubi", "Continua", "Clic sceglie", "Gamepad: levetta/croce", TextLabel.DefaultFont },
    };

    [Theory]
    [MemberData(nameof(ByLanguage))]
    public void The_rules_the_controls_and_the_continue_caption_are_in_the_stored_language(int language, string opening, string continueCaption, string controls, string padControls, string font)
    {
        using var host = HelpOpen(language);
        var loop = host.Find("HelpLoop")!.GetComponent<HelpLoop>()!;
        var rules = loop.helpGUI!;
        var caption = loop.helpContinueGUI!;
        var keys = loop.helpControlsGUI!;
        var pad = loop.helpPadControlsGUI!;

        Assert.Equal((language, 14), (loop.language, loop.localizedText.Length));
        Assert.StartsWith(opening, rules.Text, StringComparison.Ordinal);
        Assert.StartsWith(controls, keys.Text, StringComparison.Ordinal);
        Assert.StartsWith(padControls, pad.Text, StringComparison.Ordinal);
        Assert.Equal(continueCaption, caption.Text);
        // Font and material are set separately on a label, so both must name the language's font
        // on all four labels.
        Assert.All([rules, caption, keys, pad], label => Assert.Equal((font, font), (label.FontId, label.MaterialId)));
        // Japanese has its own scale and character size for the rules; the other six languages
        // share one pair.
        var (scale, size) = language == Languages.Japanese ? (new Vector3(-0.03f, 0.05f, 0), HelpScene.JapaneseRulesSize) : (HelpScene.RulesScale, HelpScene.RulesSize);
        Assert.Equal((scale, size), (rules.GameObject.Transform.LocalScale, rules.CharacterSize));
    }

    /// <summary>
    /// Each language's notes name every key and gamepad button the game answers to, by the name printed on it: a
    /// button's letter stands alone, not inside a word.
    /// </summary>
    [Theory]
    [InlineData(0, "Enter", "Esc", "Ctrl")]
    [InlineData(1, "Enter", "Esc", "Ctrl")]
    [InlineData(2, "Enter", "Esc", "Ctrl")]
    [InlineData(3, "Enter", "Esc", "Strg")]
    [InlineData(4, "Enter", "Esc", "Ctrl")]
    [InlineData(5, "Entrée", "Échap", "Ctrl")]
    [InlineData(6, "Invio", "Esc", "Ctrl")]
    public void The_notes_name_every_key_and_button(int language, string enter, string escape, string control)
    {
        // Only the names of Enter, Escape and Control vary by language, so German looks for
        // "Strg+Z" where English looks for "Ctrl+Z".
        string[] keys = ["Tab/WASD", enter, escape, $"{control}+Z", "H", "R"];
        string[] buttons = ["A", "B", "X", "Y", "Start", "Select"];

        Assert.All(keys, key => Assert.Matches(Standalone(key), HelpControlsTexts.KeysAndMouse[language]));
        Assert.All(buttons, button => Assert.Matches(Standalone(button), HelpControlsTexts.Gamepad[language]));
    }

    /// <summary>Every language tells the same five things: picking, clearing, turning, zooming and the watch.</summary>
    [Theory]
    [InlineData(0, "zoom")]
    [InlineData(1, "拡大")]
    [InlineData(2, "acercar")]
    [InlineData(3, "vergrößern")]
    [InlineData(4, "nagyítani")]
    [InlineData(5, "agrandir")]
    [InlineData(6, "ingrandire")]
    public void The_rules_have_five_paragraphs_with_the_one_on_zooming_fourth(int language, string zoomWord)
    {
        // A blank line separates paragraphs, so index 3 below is the fourth. An added or dropped
        // blank line in a translation changes the count.
        var paragraphs = TextTables.Entry(HelpTexts.LocalizedText, HelpTexts.Rules, language).Split("\n\n");

        Assert.Equal(5, paragraphs.Length);
        Assert.Contains(zoomWord, paragraphs[3], StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Every line of the help screen reads at 18 pixels or more on a window 720 pixels high, in every language.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Every_caption_is_at_least_18_pixels_a_line_at_720_pixels_high(int language)
    {
        using var host = HelpOpen(language, new Vector2(1280, 720));
        var camera = host.Runtime.MainCamera!;
        // Objects without a label give null, which OfType drops; labels with empty text have no
        // line to measure.
        var labels = host.Runtime.Objects.Select(thing => thing.GetComponent<TextLabel>()).OfType<TextLabel>().Where(label => label.Text.Length > 0).ToList();

        Assert.NotEmpty(labels);
        Assert.All(labels, label =>
        {
            // Projects the label's origin and a point one CharacterSize above it in the label's
            // own space, so the scale of the object and the camera's view both count. The gap
            // between the two screen heights is the line height: 400 and 419 would give 19 pixels
            // and pass.
            var low = camera.WorldToScreenPoint(label.Transform.TransformPoint(Vector3.Zero), host.ScreenSize);
            var high = camera.WorldToScreenPoint(label.Transform.TransformPoint(new Vector3(0, label.CharacterSize, 0)), host.ScreenSize);
            Assert.True(MathF.Abs(high.Y - low.Y) >= 18f, $"{label.GameObject.Name} \"{label.Text}\" is {MathF.Abs(high.Y - low.Y):F1} px a line");
        });
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_language_outside_the_seven_shows_english_and_says_so_once(int language)
    {
        using var host = HelpOpen(language);
        // The extra frames give a warning repeated on each frame the chance to show up in the
        // count below, which must be exactly 1.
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

        // The click goes to the button's projected screen position, so the button has to be within
        // reach on both the 16:9 and the 4:3 window.
        host.ClickAt(host.ScreenPointOf(host.Find("Continue")!)!.Value);

        Assert.Equal(SceneNames.LevelSelect, host.Store.GetString(StoreKeys.Scene));
        Assert.Equal(SceneNames.LevelSelect, host.Runtime.SceneName);
    }

    /// <summary>
    /// Only the letters A to Z count as neighbours, so "B" is found in "B:" or right beside
    /// Japanese text but not in "Back". Escaping keeps the plus in "Ctrl+Z" from acting as a regex
    /// operator.
    /// </summary>
    private static string Standalone(string name) => $"(?<![A-Za-z]){System.Text.RegularExpressions.Regex.Escape(name)}(?![A-Za-z])";

    /// <summary>
    /// The language is stored as given, with no range check, so that 7 and -1 reach the scene; it
    /// must be stored before the scene loads.
    /// </summary>
    private static HeadlessHost HelpOpen(int language, Vector2? screen = null)
    {
        var host = GameHost.Create(screen: screen);
        host.Store.SetInt(StoreKeys.Language, language);
        host.LoadScene(SceneNames.Help);
        host.Step();
        return host;
    }
}
