/*
 * Implements the advertising SDK with methods that do nothing and keep no state. Since IsLoaded is
 * false for every mask, OAM.ViewInterstitial ends in the empty Cache and ViewBanner never reaches
 * Show.
 */
namespace Tricube.Game.Ads;

/// <summary>The built-in SDK: nothing is ever loaded or shown, and nothing goes over the network.</summary>
public sealed class OfflineAdSdk : IAdSdk
{
    /// <summary>
    /// The listener gets no answer, so nothing may wait for a permission response.
    /// </summary>
    public void RequestPermissions(IPermissionListener listener)
    {
    }

    public void SetTriggerOnLoadedOnPrecache(int adTypes, bool enabled)
    {
    }

    public void SetSmartBanners(bool enabled)
    {
    }

    public void SetBannerAnimation(bool enabled)
    {
    }

    public void SetTabletBanners(bool enabled)
    {
    }

    public void SetBannerBackground(bool enabled)
    {
    }

    public void SetChildDirectedTreatment(bool enabled)
    {
    }

    public void MuteVideosIfCallsMuted(bool enabled)
    {
    }

    public void SetAutoCache(int adTypes, bool enabled)
    {
    }

    public void Initialize(string appKey, int adTypes, bool consent)
    {
    }

    public bool IsLoaded(int adTypes) => false;

    /// <summary>
    /// ViewInterstitial does not get this far, because its || stops once IsLoaded is false.
    /// </summary>
    public bool IsPrecache(int adTypes) => false;

    public void Cache(int adTypes)
    {
    }

    public void Show(int adTypes)
    {
    }

    public void Hide(int adTypes)
    {
    }

    public void OnResume(int adTypes)
    {
    }

    public void SetBannerListener(IBannerAdListener listener)
    {
    }

    /// <summary>
    /// The listener is not kept, so no interstitial notification ever arrives.
    /// </summary>
    public void SetInterstitialListener(IInterstitialAdListener listener)
    {
    }
}
