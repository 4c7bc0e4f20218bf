using Tricube.Engine.Objects;

namespace Tricube.Game.Ads;

/// <summary>The ad manager as the game scene calls it.</summary>
public sealed class OAM : Behaviour
{
    // The ad manager itself comes later; until then a level's end offers no advert.
    public static void ViewInterstitial()
    {
    }
}
