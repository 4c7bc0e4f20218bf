/*
 * Checks the texts, fonts and scales that the level select screen gives its labels for each stored
 * language. Each test seeds a store through LevelSelectHost.Open, which also runs the first frame,
 * and then reads the labels from the LevelSelectLoop. Languages are the numbers 0 to 6, and any
 * other number falls back to English with a warning. Font and scale are checked along with the
 * text because they change with the language too.
 */
using System.Numerics;
using Tricube.Engine.Services;
using Tricube.Engine.Visuals;
using Tricube.Game.LevelSelect;
using Tricube.Game.Scenes;
using Tricube.Game.Text;

namespace Tricube.Game.Tests.LevelSelect;

public class CaptionTests
{
    /// <summary>
    /// English is expected to keep the scene's own scales, so these come from LevelSelectScene, and
    /// the rows below spell out a scale only where a language departs from them.
    /// </summary>
    private static readonly Vector3 EnglishButton = LevelSelectScene.ButtonCaptionScale;
    private static readonly Vector3 EnglishLocked = LevelSelectScene.LockedScale;

    /// <summary>
    /// Each row holds the language, six texts, the scale of the three button captions and the scale
    /// of the locked labels. The texts are in the order previous page, start, next page, locked,
    /// score and high score, which the test relies on when it builds its own array and when it
    /// takes texts[3] as the locked text.
    /// </summary>
    public static TheoryData<int, string[], Vector3, Vector3> ByLanguage => new()
    {
        { 0, ["PREV. PAGE", "START GAME", "NEXT PAGE", "LOCKED", "SCORE:\n", "HIGHSCORE:\n"], EnglishButton, EnglishLocked },
        { 1, ["前のページ", "ゲームをはじめる", "次のページ", "ロックされています", "得点", "最高得点"], EnglishButton, new(-0.025f, 0.06f, 0) },
        { 2, ["PÁGINA ANTERIOR", "COMENZAR JUEGO", "PRÓXIMA PÁGINA", "BLOQUEADO", "PUNTUACIONES", "PUNTUACIÓN\nMÁS ALTA"], new(-0.03f, 0.04f, 0), new(-0.02f, 0.04f, 0) },
        { 3, ["VORHERIGE SEITE", "SPIEL STARTEN", "NÄCHSTE SEITE", "GESPERRT", "PUNKTZAHL", "HÖCHSTPUNKTZAHL"], new(-0.035f, 0.05f, 0), new(-0.03f, 0.04f, 0) },
        { 4, ["ELŐZŐ OLDAL", "JÁTÉK INDÍTÁSA", "KÖVET. OLDAL", "ZÁROLVA", "PONTSZÁM:\n", "LEGJOBB PONTSZÁM:\n"], new(-0.035f, 0.05f, 0), new(-0.03f, 0.04f, 0) },
        { 5, ["PAGE PRÉCÉDENTE", "COMMENCER LE JEU", "PROCHAINE PAGE", "VERROUILLÉ", "SCORE", "MEILLEUR SCORE"], new(-0.03f, 0.04f, 0), new(-0.03f, 0.04f, 0) },
        { 6, ["PAGINA PRECEDENTE", "INIZIA PARTITA", "PROSSIMA PAGINA", "BLOCCATO", "PUNTEGGIO", "PUNTEGGIO ALTO"], new(-0.025f, 0.05f, 0), new(-0.03f, 0.04f, 0) },
    };

    [Theory]
    [MemberData(nameof(ByLanguage))]
    public void Captions_fonts_and_scales_follow_the_stored_language(int language, string[] texts, Vector3 buttonScale, Vector3 lockedScale)
    {
        using var host = LevelSelectHost.Open(selected: 9, unlocked: 9, language: language);
        var loop = host.LevelSelect();
        TextLabel[] buttons = [loop.pagePreviousGUI!, loop.startGameGUI!, loop.pageNextGUI!];
        var locked = Enumerable.Range(1, 9).Select(slot => loop.LockedLabel(slot)!).ToArray();

        Assert.Equal((language, 42), (loop.language, loop.localizedText.Length));
        // Slot 5 stands in for the locked text here; the next assertion covers all nine slots.
        Assert.Equal(texts, (string[])[.. buttons.Select(label => label.Text), loop.slot5LockedGUI!.Text, loop.scoreGUI!.Text, loop.highScoreGUI!.Text]);
        Assert.All(locked, label => Assert.Equal((texts[3], lockedScale), (label.Text, label.Transform.LocalScale)));
        Assert.All(buttons, label => Assert.Equal(buttonScale, label.Transform.LocalScale));

        // Only language 1 needs the Japanese font. Font and material are compared as a pair
        // because a label must switch both together.
        var font = language == 1 ? LocalizedCaption.JapaneseFont : TextLabel.DefaultFont;
        var levelNumbers = Enumerable.Range(1, 9).Select(slot => loop.LevelNumLabel(slot)!);
        Assert.All([.. buttons, .. locked, .. levelNumbers, loop.scoreGUI, loop.highScoreGUI], label => Assert.Equal((font, font), (label.FontId, label.MaterialId)));
        // The labels that hold only digits keep the default font in every language, Japanese
        // included.
        Assert.All(SceneFontLabels(loop), label => Assert.Equal((TextLabel.DefaultFont, TextLabel.DefaultFont), (label.FontId, label.MaterialId)));
    }

    [Theory]
    [InlineData(0, "Level 10", "Level 18")]
    [InlineData(1, "レベル 10", "レベル 18")]
    [InlineData(2, "Nivel 10", "Nivel 18")]
    [InlineData(3, "Level 10", "Level 18")]
    [InlineData(4, "10. pálya", "18. pálya")]
    [InlineData(5, "Niveau 10", "Niveau 18")]
    [InlineData(6, "Livello 10", "Livello 18")]
    public void Level_numbers_are_named_in_the_stored_language(int language, string first, string last)
    {
        // Level 9, counted from 0, is the first on the second page, so slots 1 and 9 show levels
        // 10 and 18. Two-digit numbers also prove the word order, as in "10. pálya", where the
        // number comes first.
        using var host = LevelSelectHost.Open(selected: 9, unlocked: 9, language: language);
        var loop = host.LevelSelect();

        Assert.Equal((first, last), (loop.LevelNumLabel(1)!.Text, loop.LevelNumLabel(9)!.Text));
    }

    [Fact]
    public void Japanese_without_a_difficulty_still_switches_the_font_of_the_two_sum_captions()
    {
        // With no difficulty stored the score caption gets no text, yet its font must still follow
        // the language, so the font change cannot depend on the text being set.
        using var host = LevelSelectHost.Open(difficulty: null, language: 1);
        var loop = host.LevelSelect();

        Assert.Equal(("", LocalizedCaption.JapaneseFont), (loop.scoreGUI!.Text, loop.scoreGUI.FontId));
        Assert.Equal(LocalizedCaption.JapaneseFont, loop.highScoreGUI!.MaterialId);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(100)]
    public void A_language_outside_the_seven_shows_english_and_says_so_once(int language)
    {
        using var host = LevelSelectHost.Open(language: language);
        // More frames run after the opening one, so a warning repeated per frame would push the
        // count above 1.
        host.Step(5);
        var loop = host.LevelSelect();

        Assert.Equal(("PREV. PAGE", "LOCKED", TextLabel.DefaultFont), (loop.pagePreviousGUI!.Text, loop.slot9LockedGUI!.Text, loop.slot9LockedGUI.FontId));
        Assert.Equal(EnglishButton, loop.startGameGUI!.Transform.LocalScale);
        Assert.Equal(1, ((MemoryLog)host.Log).CountContaining($"\"Language\" is {language}", LogLevel.Warning));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    public void The_named_slot_fields_are_the_labels_of_their_slot_objects(int slot)
    {
        using var host = LevelSelectHost.Open();
        var loop = host.LevelSelect();
        // The last arm serves slot 9, the only other slot among the rows.
        TextLabel?[] named = slot switch
        {
            1 => [loop.slot1LockedGUI, loop.slot1LevelNumText, loop.slot1HSGUI],
            5 => [loop.slot5LockedGUI, loop.slot5LevelNumText, loop.slot5HSGUI],
            _ => [loop.slot9LockedGUI, loop.slot9LevelNumText, loop.slot9HSGUI],
        };

        // Comparing parent and label names shows that each field points into its own slot. For
        // slot 5 the paths are "Slot5/Slot5LockedText", "Slot5/Slot5LevelNumText" and
        // "Slot5/HighScore5".
        Assert.Equal(
            [$"Slot{slot}/Slot{slot}LockedText", $"Slot{slot}/Slot{slot}LevelNumText", $"Slot{slot}/HighScore{slot}"],
            named.Select(label => $"{label!.Transform.Parent!.GameObject.Name}/{label.GameObject.Name}"));
    }

    /// <summary>
    /// The nine best scores and the two sums: labels whose font is expected to stay the same in all
    /// languages.
    /// </summary>
    private static IEnumerable<TextLabel> SceneFontLabels(LevelSelectLoop loop) =>
        Enumerable.Range(1, 9).Select(slot => loop.HighScoreLabel(slot)!)
            .Append(loop.scoreNumGUI!).Append(loop.highScoreNumGUI!);
}
