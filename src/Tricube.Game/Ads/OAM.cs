/*
 * Sets up the advertising SDK from the component's callbacks and gives the game static calls to
 * show and hide adverts. OnCreated asks for permissions, OnStart configures and initializes the
 * SDK, and regained focus resumes the banner. The static calls share no state with the component:
 * they read the SDK's own loading state through TricubeGame.Ads.
 */
using Tricube.Engine.Objects;
using Tricube.Engine.Services;

namespace Tricube.Game.Ads;

/// <summary>
/// The ad manager: the only class that talks to the advertising SDK. It sets the SDK up once per run
/// and then offers banners and interstitials; it does not react to any SDK notification.
/// </summary>
public sealed class OAM : Behaviour, IPermissionListener, IInterstitialAdListener, IBannerAdListener
{
    private static IAdSdk Sdk => TricubeGame.Ads;

    public static void ViewInterstitial()
    {
        // A pre-cached interstitial counts as not ready. This call then only requests a load,
        // since auto-caching is off for this mask, and an advert can appear only on a later call.
        if (!Sdk.IsLoaded(AdMasks.Interstitial) || Sdk.IsPrecache(AdMasks.Interstitial))
        {
            Sdk.Cache(AdMasks.Interstitial);
            return;
        }

        Sdk.Show(AdMasks.Interstitial);
    }

    public static void ViewBanner()
    {
        // No request is queued when nothing is loaded; the caller has to ask again.
        if (Sdk.IsLoaded(AdMasks.Banner))
        {
            Sdk.Show(AdMasks.Banner);
        }
    }

    public static void HideBanner() => Sdk.Hide(AdMasks.BannerHidden);

    public void WriteExternalStorageResponse(int result)
    {
    }

    public void AccessCoarseLocationResponse(int result)
    {
    }

    public void OnInterstitialLoaded(bool isPrecache)
    {
    }

    public void OnInterstitialFailedToLoad()
    {
    }

    public void OnInterstitialShown()
    {
    }

    public void OnInterstitialClosed()
    {
    }

    public void OnInterstitialClicked()
    {
    }

    public void OnInterstitialExpired()
    {
    }

    public void OnBannerLoaded(bool isPrecache)
    {
    }

    public void OnBannerFailedToLoad()
    {
    }

    public void OnBannerShown()
    {
    }

    public void OnBannerClicked()
    {
    }

    public void OnBannerExpired()
    {
    }

    protected override void OnCreated()
    {
        // The SDK receives this component as its listener, so its object has to outlive the scene
        // that created it.
        GameObject.KeepAcrossSceneLoads();
        Sdk.RequestPermissions(this);
    }

    protected override void OnStart()
    {
        var settings = TricubeGame.Settings;
        // A malformed key only causes a warning; set-up carries on with it.
        if (AdAppKeyCheck.Problem(settings.AdAppKey) is { } problem)
        {
            Log.Warn(problem);
        }

        var sdk = Sdk;
        sdk.SetTriggerOnLoadedOnPrecache(AdMasks.Interstitial, true);
        sdk.SetSmartBanners(true);
        sdk.SetBannerAnimation(true);
        sdk.SetTabletBanners(false);
        sdk.SetBannerBackground(false);
        sdk.SetChildDirectedTreatment(false);
        sdk.MuteVideosIfCallsMuted(true);
        sdk.SetAutoCache(AdMasks.Interstitial, false);
        sdk.Initialize(settings.AdAppKey.Reveal(), AdMasks.Initialized, settings.AdConsent);
        sdk.SetBannerListener(this);
        sdk.SetInterstitialListener(this);
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
        {
            Sdk.OnResume(AdMasks.Banner);
        }
    }
}
