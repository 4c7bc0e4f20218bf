namespace Tricube.Game.Ads;

/// <summary>The advertising SDK as the ad manager uses it.</summary>
public interface IAdSdk
{
}
