/*
 * Checks the text, font and scale of the main menu captions in each language. Each test opens a
 * headless main menu with a language number and reads the labels back through host.Loop(), so what
 * is compared is what the menu shows. The scale test also needs the scene's own scales, which
 * SceneScales reads from a second host with no language chosen. The expected captions are
 * literals, while the font, the list of captions and the credits of other languages come from the
 * game's own tables.
 */
using System.Numerics;
using Tricube.Engine.Services;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;
using Tricube.Game.Text;

namespace Tricube.Game.Tests.Frontend;

public class MenuCaptionTests
{
    /// <summary>
    /// Written out by hand, while the credits test counts with Languages.Count, so a language added
    /// to the game needs its number here too.
    /// </summary>
    public static TheoryData<int> AllLanguages => [0, 1, 2, 3, 4, 5, 6];

    /// <summary>Captions in the stored language, music on and sounds off as stored; an unknown language shows English and says so once.</summary>
    [Theory]
    [InlineData(Languages.English, MenuCaption.NewGame, "NEW GAME")]
    [InlineData(Languages.English, MenuCaption.OptionsMusic, "MUSIC ON")]
    [InlineData(Languages.English, MenuCaption.OptionsSounds, "SOUNDS OFF")]
    [InlineData(Languages.Japanese, MenuCaption.OptionsMusic, "ミュージック\u3000オン")]
    [InlineData(Languages.Japanese, MenuCaption.NewGameRUSure, "現在プレー中のゲームに関するデータは消去されます。\nほんとうに新しくゲームをはじめてよろしいですか\uFF1F")]
    [InlineData(Languages.Spanish, MenuCaption.OptionsSounds, "SONIDO DESACTIVADO")]
    [InlineData(Languages.German, MenuCaption.NewGameRUSure, "BIST DU SICHER, DASS DU EIN NEUES\nSPIEL STARTEN MÖCHTEST?\nDIES WIRD DEINEN ALTEN SPIELSTAND ÜBERSCHREIBEN!")]
    [InlineData(Languages.Hungarian, MenuCaption.Credits, "KÉSZÍTŐK")]
    [InlineData(Languages.French, MenuCaption.NewGame, "NOUVEAU JEU")]
    [InlineData(Languages.Italian, MenuCaption.DifficultyCancel, "ANNULLA")]
    [InlineData(Languages.Italian, MenuCaption.CreditsBack, "INDIETRO")]
    [InlineData(9, MenuCaption.DifficultyHard, "HARD")]
    public void Captions_show_the_stored_language(int language, MenuCaption caption, string text)
    {
        using var host = MainMenuHost.Open(language, music: 1, sounds: 0);

        Assert.Equal(text, host.Loop().Caption(caption)!.Text);
        // Languages.IsKnown picks the expected count: for language 9 exactly one log entry holds
        // "Language" is 9, and for a known language none does.
        Assert.Equal(Languages.IsKnown(language) ? 0 : 1, ((MemoryLog)host.Log).CountContaining("\"Language\" is " + language));
    }

    /// <summary>Japanese puts the font pair on all 17 captions; every other language leaves the fonts alone.</summary>
    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void The_Japanese_font_pair_is_on_every_caption_in_Japanese_only(int language)
    {
        using var host = MainMenuHost.Open(language);
        // One value serves as both font id and material id, so a caption with only half of the
        // pair changed fails.
        var expected = language == Languages.Japanese ? LocalizedCaption.JapaneseFont : TextLabel.DefaultFont;

        Assert.All(MenuCaptionText.All, caption =>
        {
            var label = host.Loop().Caption(caption)!;
            Assert.Equal((expected, expected), (label.FontId, label.MaterialId));
        });
    }

    /// <summary>Each language narrows exactly the captions its row names; English and Japanese keep every scene scale.</summary>
    [Theory]
    [InlineData(Languages.English, "", 0, 0)]
    [InlineData(Languages.Japanese, "", 0, 0)]
    [InlineData(Languages.Spanish, "NewGame ResumeGame Options Credits", -0.85f, 0.85f)]
    [InlineData(Languages.Spanish, "NewGameRUSure", -0.04f, 0.045f)]
    [InlineData(Languages.Spanish, "NewGameYes NewGameNo OptionsSounds OptionsMusic OptionsBack CreditsBack", -0.035f, 0.05f)]
    [InlineData(Languages.Spanish, "CreditsText", -0.033f, 0.035f)]
    [InlineData(Languages.German, "NewGame ResumeGame Options Credits", -0.85f, 0.85f)]
    [InlineData(Languages.German, "CreditsText", -0.032f, 0.03f)]
    [InlineData(Languages.Hungarian, "NewGame ResumeGame Options Credits", -0.8f, 0.85f)]
    [InlineData(Languages.Hungarian, "CreditsText", -0.034f, 0.031f)]
    [InlineData(Languages.French, "NewGame ResumeGame Options Credits", -0.8f, 0.85f)]
    [InlineData(Languages.French, "OptionsSounds OptionsMusic OptionsBack", -0.04f, 0.05f)]
    [InlineData(Languages.French, "CreditsText", -0.035f, 0.032f)]
    [InlineData(Languages.Italian, "NewGame ResumeGame Options Credits", -0.8f, 0.85f)]
    [InlineData(Languages.Italian, "OptionsSounds OptionsMusic OptionsBack", -0.04f, 0.06f)]
    [InlineData(Languages.Italian, "CreditsText", -0.035f, 0.032f)]
    public void A_language_narrows_the_captions_of_its_rows(int language, string captions, float x, float y)
    {
        // RemoveEmptyEntries turns the empty list of English and Japanese into an empty set;
        // without it Enum.Parse would get an empty string and throw.
        var listed = captions.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<MenuCaption>).ToHashSet();
        // Read before the language host opens; SceneScales disposes its own host on return, so the
        // two are not open together.
        var sceneScales = SceneScales();
        using var host = MainMenuHost.Open(language);

        foreach (var caption in MenuCaptionText.All)
        {
            var scale = host.Loop().Caption(caption)!.Transform.LocalScale;
            if (listed.Contains(caption))
            {
                // The comparison is exact, with a Z scale of 0.
                Assert.Equal(new Vector3(x, y, 0), scale);
            }
            else if (!MenuCaptionScales.TryGet(language, caption, out _))
            {
                // Reached only by captions with no entry in the scale table. In the Spanish
                // CreditsText row, NewGame is not listed but has an entry, so it is passed over
                // here and checked by its own row.
                Assert.Equal(sceneScales[caption], scale);
            }
        }
    }

    /// <summary>The credits in every language: a heading and names, empty lines between the groups, and the rights notice last.</summary>
    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void The_credits_text_has_its_lines_in_every_language(int language)
    {
        using var host = MainMenuHost.Open(language);
        var lines = host.Loop().creditsTextGUI!.Text.Split('\n');

        Assert.True(lines.Length >= 8, $"{lines.Length} lines");
        Assert.Equal("", lines[2]);
        Assert.Contains("", lines[3..^1]);
        Assert.StartsWith("©", lines[^1]);
        Assert.All(lines[..2], line => Assert.NotEqual("", line));
        var others = Enumerable.Range(0, Languages.Count).Where(other => other != language);
        // The table is flat, with the languages of one text side by side: with seven languages,
        // text 4 in language 2 is entry 30. The credits must differ from that entry for each other
        // language, so a fallback to another language's credits fails.
        Assert.All(others, other => Assert.NotEqual(MenuTexts.LocalizedText[(4 * Languages.Count) + other], host.Loop().creditsTextGUI!.Text));
    }

    /// <summary>The scales the scene gives the captions before any language touches them.</summary>
    private static Dictionary<MenuCaption, Vector3> SceneScales()
    {
        // Nothing is stored and no frame is stepped between loading the scene and reading the
        // scales.
        using var host = GameHost.Create();
        host.LoadScene(MainMenuScene.Name);
        var loop = host.Loop();
        return MenuCaptionText.All.ToDictionary(caption => caption, caption => loop.Caption(caption)!.Transform.LocalScale);
    }
}
