/*
 * Checks that StoredLanguage.Read returns a known language index from the store and English for a
 * missing or unknown one. A log is optional: it receives a warning for an unknown value, while a
 * missing value stays silent.
 */
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Game.Core;

namespace Tricube.Game.Tests.Core;

public class StoredLanguageTests
{
    /// <summary>A known language is shown as stored and silently; any other value shows English, and the warning names the screen once.</summary>
    [Theory]
    [InlineData(Languages.English, Languages.English)]
    [InlineData(Languages.Japanese, Languages.Japanese)]
    [InlineData(Languages.Italian, Languages.Italian)]
    [InlineData(Languages.Count, Languages.English)]
    [InlineData(100, Languages.English)]
    [InlineData(-1, Languages.English)]
    [InlineData(int.MinValue, Languages.English)]
    public void The_stored_language_or_english_and_a_warning_for_any_other_value(int stored, int shown)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(StoreKeys.Language, stored);
        var log = new MemoryLog();

        Assert.Equal(shown, StoredLanguage.Read(store));
        // Both ways of reading must agree on the language. Only this call is given the log, so an
        // unknown value such as -1 leaves exactly one entry. The row with Languages.Count tests
        // the first index past the last language.
        Assert.Equal(shown, StoredLanguage.Read(store, log, "the test screen"));

        var warned = Languages.IsKnown(stored) ? 0 : 1;
        Assert.Equal(warned, log.Entries.Count);
        Assert.Equal(warned, log.CountContaining($"\"Language\" is {stored}, not a language index 0 to 6; the test screen shows English.", LogLevel.Warning));
    }

    [Fact]
    public void A_store_without_a_language_shows_english_silently()
    {
        var log = new MemoryLog();

        Assert.Equal(Languages.English, StoredLanguage.Read(new MemoryKeyValueStore(), log, "the test screen"));
        Assert.Empty(log.Entries);
    }
}
