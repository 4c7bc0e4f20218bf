namespace Tricube.Game.Ads;

/// <summary>The advertising SDK as the ad manager uses it; ad types are the SDK's own bit masks (see <see cref="AdMasks"/>).</summary>
public interface IAdSdk
{
    void RequestPermissions(IPermissionListener listener);

    /// <summary>Whether the loaded notification also comes for pre-cached adverts of these types.</summary>
    void SetTriggerOnLoadedOnPrecache(int adTypes, bool enabled);

    void SetSmartBanners(bool enabled);

    void SetBannerAnimation(bool enabled);

    void SetTabletBanners(bool enabled);

    void SetBannerBackground(bool enabled);

    void SetChildDirectedTreatment(bool enabled);

    void MuteVideosIfCallsMuted(bool enabled);

    void SetAutoCache(int adTypes, bool enabled);

    void Initialize(string appKey, int adTypes, bool consent);

    bool IsLoaded(int adTypes);

    bool IsPrecache(int adTypes);

    void Cache(int adTypes);

    void Show(int adTypes);

    void Hide(int adTypes);

    void OnResume(int adTypes);

    void SetBannerListener(IBannerAdListener listener);

    void SetInterstitialListener(IInterstitialAdListener listener);
}

/// <summary>The answers to the SDK's platform permission requests.</summary>
public interface IPermissionListener
{
    void WriteExternalStorageResponse(int result);

    void AccessCoarseLocationResponse(int result);
}

public interface IInterstitialAdListener
{
    void OnInterstitialLoaded(bool isPrecache);

    void OnInterstitialFailedToLoad();

    void OnInterstitialShown();

    void OnInterstitialClosed();

    void OnInterstitialClicked();

    void OnInterstitialExpired();
}

public interface IBannerAdListener
{
    void OnBannerLoaded(bool isPrecache);

    void OnBannerFailedToLoad();

    void OnBannerShown();

    void OnBannerClicked();

    void OnBannerExpired();
}
