using Tricube.Engine.Services;
using Tricube.Game;
using Tricube.Game.Ads;

namespace Tricube.Desktop.Startup;

/// <summary>
/// The game's settings from environment variables rather than options, since process lists show a
/// program's options and the ad app key is a secret: it is never logged, shown or stored.
/// </summary>
internal static class EnvironmentSettings
{
    public const string AdAppKeyVariable = "TRICUBE_AD_APP_KEY";
    public const string AdConsentVariable = "TRICUBE_AD_CONSENT";
    public const string MoreGamesUrlVariable = "TRICUBE_MORE_GAMES_URL";

    private static readonly string[] ConsentRefused = ["0", "false", "no"];
    private static readonly string[] ConsentGiven = ["1", "true", "yes"];

    public static GameSettings Read(Func<string, string?> variable, ILog log)
    {
        var consent = variable(AdConsentVariable);
        var given = ParseConsent(consent);
        if (given is null)
        {
            log.Warn($"{AdConsentVariable}={LogText.Quoted(consent ?? "")} is none of 1, true, yes, 0, false, no; ad consent stays given.");
        }

        return new GameSettings
        {
            AdAppKey = new AdAppKey(variable(AdAppKeyVariable) ?? ""),
            AdConsent = given ?? true,
            MoreGamesLink = variable(MoreGamesUrlVariable) ?? "",
        };
    }

    /// <summary>Whether the consent value gives consent: unset or empty gives it; null when the value can't be read.</summary>
    public static bool? ParseConsent(string? value)
    {
        var word = value?.Trim() ?? "";
        if (word.Length == 0 || Matches(ConsentGiven, word))
        {
            return true;
        }

        return Matches(ConsentRefused, word) ? false : null;
    }

    private static bool Matches(string[] words, string word) =>
        Array.Exists(words, w => string.Equals(w, word, StringComparison.OrdinalIgnoreCase));
}
