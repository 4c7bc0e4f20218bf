using Tricube.Game.Ads;

namespace Tricube.Game;

/// <summary>What the game takes from its surroundings rather than from the store: the ad key, the ad consent, the more-games link, whether progress is kept and the anti-aliasing that suits the machine.</summary>
public sealed record GameSettings
{
    /// <summary>The advertising SDK's application key; a secret that prints redacted.</summary>
    public AdAppKey AdAppKey { get; init; }

    public bool AdConsent { get; init; } = true;

    /// <summary>Where the more-games button leads; empty when not set.</summary>
    public string MoreGamesLink { get; init; } = "";

    /// <summary>False when the run starts on a save it cannot write, or on a store in memory for want of a save file; the front end then says so.</summary>
    public bool ProgressKept { get; init; } = true;

    /// <summary>Samples a pixel when the player has chosen none: what suits the machine the desktop found (1 is off).</summary>
    public int AntiAliasingDefault { get; init; } = 1;
}
