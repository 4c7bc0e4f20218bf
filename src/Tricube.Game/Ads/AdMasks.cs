namespace Tricube.Game.Ads;

/// <summary>The SDK's ad-type masks the game uses; they reach the SDK unchanged.</summary>
public static class AdMasks
{
    public const int Interstitial = 3;

    /// <summary>The banner the game shows, and the one resumed after focus comes back.</summary>
    public const int Banner = 16;

    /// <summary>The banner mask passed when hiding.</summary>
    public const int BannerHidden = 4;

    /// <summary>Banners of mask 16 and interstitials, as initialized.</summary>
    public const int Initialized = Banner | Interstitial;
}
