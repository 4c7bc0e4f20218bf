using Tricube.Engine.Objects;

namespace Tricube.Game.Ads;

/// <summary>The ad manager: the only class that talks to the advertising SDK.</summary>
public sealed class OAM : Behaviour
{
    public static void ViewInterstitial()
    {
    }

    public static void ViewBanner()
    {
    }

    public static void HideBanner()
    {
    }
}
