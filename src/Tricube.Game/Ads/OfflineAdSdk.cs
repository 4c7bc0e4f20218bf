namespace Tricube.Game.Ads;

/// <summary>The built-in SDK: nothing is ever loaded or shown, and nothing goes over the network.</summary>
public sealed class OfflineAdSdk : IAdSdk
{
}
