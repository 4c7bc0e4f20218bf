/*
 * Checks that the ad key held by the game settings never reaches printed text, while the settings
 * still carry it and compare by it. One test runs each way of printing over settings with a known
 * key. The other pins the marker shown for a set or unset key, and equality.
 */
using System.Globalization;
using System.Text.Json;
using Tricube.Game.Ads;

namespace Tricube.Game.Tests;

public class GameSettingsTests
{
    private const string Key = "0123456789abcdef0123456789abcdef0123456789abcdef";

    /// <summary>
    /// Each row pairs a name for the failure message with one route to text, including the key
    /// printed alone and JSON, which does not go through ToString.
    /// </summary>
    public static TheoryData<string, Func<GameSettings, string>> Printings => new()
    {
        { "ToString", settings => settings.ToString() },
        { "interpolated", settings => $"settings {settings}" },
        { "formatted", settings => string.Format(CultureInfo.InvariantCulture, "{0}", settings) },
        { "key alone", settings => $"key {settings.AdAppKey}" },
        { "as JSON", settings => JsonSerializer.Serialize(settings) },
    };

    [Theory]
    [MemberData(nameof(Printings))]
    public void No_printing_of_the_settings_shows_the_ad_key(string printing, Func<GameSettings, string> print)
    {
        var settings = new GameSettings { AdAppKey = new AdAppKey(Key), MoreGamesLink = "https://example.org/games" };

        var printed = print(settings);

        // Looking for just the first eight characters, 01234567, also catches a shortened key.
        Assert.False(printed.Contains(Key[..8], StringComparison.Ordinal), $"{printing}: {printed}");
        // Reveal must still give the whole key.
        Assert.Equal(Key, settings.AdAppKey.Reveal());
    }

    [Fact]
    public void The_printed_settings_say_whether_a_key_is_set_and_keys_compare_by_their_text()
    {
        var set = new GameSettings { AdAppKey = new AdAppKey(Key) };

        Assert.Contains("AdAppKey = (redacted)", set.ToString(), StringComparison.Ordinal);
        Assert.Contains("AdAppKey = (unset)", new GameSettings().ToString(), StringComparison.Ordinal);
        Assert.Equal(new GameSettings { AdAppKey = new AdAppKey(Key) }, set);
        Assert.NotEqual(new GameSettings { AdAppKey = new AdAppKey(Key + "0") }, set);
        Assert.Equal(new GameSettings(), new GameSettings { AdAppKey = new AdAppKey("") });
    }
}
