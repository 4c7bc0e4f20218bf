/*
 * Checks the table of localized texts directly, without a host or scene. The table is one flat
 * list with seven languages per key, and both tests read it through the Text helper.
 */
using Tricube.Game.Text;

namespace Tricube.Game.Tests.Core;

public class GameTextsTests
{
    /// <summary>
    /// Key 19 in language 6 is 19 * 7 + 6 = 139, the last of the 140 entries.
    /// </summary>
    private static string Text(int key, int language) => GameTexts.LocalizedText[(key * 7) + language];

    [Fact]
    public void The_table_has_twenty_keys_in_seven_languages_and_no_empty_entry()
    {
        Assert.Equal(140, GameTexts.LocalizedText.Count);
        Assert.All(GameTexts.LocalizedText, t => Assert.False(string.IsNullOrWhiteSpace(t)));
        Assert.Equal(("MENU", "MENÙ"), (Text(0, 0), Text(0, 6)));
        Assert.Equal(("QUIT", "TERMINA"), (Text(19, 0), Text(19, 6)));
    }

    /// <summary>
    /// Ideographic spaces, full-width marks, the one-character ellipsis and the curly apostrophe
    /// are written as escapes because they are easily mistaken for plain ones. Key 17 uses U+2026
    /// in languages 2, 3 and 5 but three dots in the others.
    /// </summary>
    [Theory]
    [InlineData(7, 1, "ミュージック\u3000オン")]
    [InlineData(8, 1, "ミュージック\u3000オフ")]
    [InlineData(9, 1, "サウンド\u3000オン")]
    [InlineData(10, 1, "サウンド\u3000オフ")]
    [InlineData(4, 1, "本当に中止してもよろしいですか\uFF1F")]
    [InlineData(12, 1, "おめでとうございます\uFF01\nあなたはこのレベルをクリアーしました。")]
    [InlineData(15, 1, "おめでとうございます\uFF01\nあなたはすべてのレベルをクリアーしました。")]
    [InlineData(17, 0, "OH, NO... TRY IT AGAIN!")]
    [InlineData(17, 2, "OH, NO\u2026 INTÉNTALO DE NUEVO")]
    [InlineData(17, 3, "OH, NEIN\u2026 VERSUCHE\u2019S NOCH EINMAL")]
    [InlineData(17, 4, "ÓH, NEM... PRÓBÁLJA ÚJRA!")]
    [InlineData(17, 5, "OH, NON\u2026 ESSAYEZ DE NOUVEAU")]
    [InlineData(17, 6, "OH, NO... RIPROVACI")]
    [InlineData(4, 3, "BIST DU SICHER, DASS DU\nDAS SPIEL BEENDEN MÖCHTEST?")]
    [InlineData(5, 4, "KILÉP")]
    [InlineData(14, 4, "KILÉPÉS")]
    [InlineData(16, 4, "KILÉPÉS")]
    [InlineData(19, 4, "KILÉPÉS")]
    public void Entries_keep_their_exact_characters(int key, int language, string expected) =>
        Assert.Equal(expected, Text(key, language));
}
