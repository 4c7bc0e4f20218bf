/*
 * Checks how the program's settings are read from environment variables: consent to ads, the ad
 * key and the link to more games. Read takes the lookup as a function, so each test answers from a
 * dictionary and leaves the real environment of the test process alone. Problems go to a log,
 * which the tests read back either as entries or as written text.
 */
using Tricube.Desktop.Startup;
using Tricube.Engine.Services;

namespace Tricube.Desktop.Tests.Startup;

public class EnvironmentSettingsTests
{
    /// <summary>
    /// Case and surrounding spaces do not matter, so "TRUE" and " yes " are read without a
    /// complaint. Only a clear no turns consent off: "2" and "nope" keep it on and are logged.
    /// </summary>
    [Theory]
    [InlineData(null, true, false)]
    [InlineData("", true, false)]
    [InlineData("1", true, false)]
    [InlineData("TRUE", true, false)]
    [InlineData(" yes ", true, false)]
    [InlineData("0", false, false)]
    [InlineData("False", false, false)]
    [InlineData("no", false, false)]
    [InlineData("nope", true, true)]
    [InlineData("2", true, true)]
    public void Consent_is_given_unless_turned_off_and_an_unreadable_value_keeps_it_with_one_log_line(string? value, bool consent, bool logged)
    {
        var log = new MemoryLog();
        var variables = new Dictionary<string, string?> { [EnvironmentSettings.AdConsentVariable] = value };

        var settings = EnvironmentSettings.Read(name => variables.GetValueOrDefault(name), log);

        Assert.Equal(consent, settings.AdConsent);
        // The part of the message before '=' is the variable's name, so this compares both the
        // number of log entries and what they are about.
        Assert.Equal(logged ? [EnvironmentSettings.AdConsentVariable] : [], log.Entries.Select(e => e.Message.Split('=')[0]));
    }

    /// <summary>
    /// A line break in the value must show as the two characters \n, or the text after it would
    /// look like a log entry of its own.
    /// </summary>
    [Theory]
    [InlineData("nope\n[error] The save file is damaged", "\"nope\\n[error] The save file is damaged\"")]
    [InlineData("x\r\n[warning] forged", "\"x\\r\\n[warning] forged\"")]
    [InlineData("\"quoted\" \u001b[2J", "\"\\\"quoted\\\" \\u001b[2J\"")]
    public void An_unreadable_consent_is_logged_quoted_and_escaped_on_one_line(string value, string quoted)
    {
        using var text = new StringWriter();
        var log = new TextLog(text, LogLevel.Debug);
        var variables = new Dictionary<string, string?> { [EnvironmentSettings.AdConsentVariable] = value };

        EnvironmentSettings.Read(name => variables.GetValueOrDefault(name), log);

        // Single fails when a line break of the value gets into the log as a real one and splits
        // the entry.
        var line = Assert.Single(text.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"[warning] {EnvironmentSettings.AdConsentVariable}={quoted} is none of", line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_key_and_the_link_come_unchanged_and_unset_ones_are_empty()
    {
        // The spaces at both ends are part of the check: the key must not be trimmed.
        var key = " 0123456789ABCDEF ";
        var variables = new Dictionary<string, string?>
        {
            [EnvironmentSettings.AdAppKeyVariable] = key,
            [EnvironmentSettings.MoreGamesUrlVariable] = "https://example.org/games",
        };

        var set = EnvironmentSettings.Read(name => variables.GetValueOrDefault(name), new MemoryLog());
        var unset = EnvironmentSettings.Read(_ => null, new MemoryLog());

        Assert.Equal((key, "https://example.org/games"), (set.AdAppKey.Reveal(), set.MoreGamesLink));
        Assert.Equal(("", ""), (unset.AdAppKey.Reveal(), unset.MoreGamesLink));
    }
}
