using Tricube.Game.Ads;

namespace Tricube.Game.Tests.Ads;

/// <summary>An ad SDK that writes down every call with its arguments, in order, and answers the loaded and pre-cached questions per mask as told.</summary>
internal sealed class RecordingAdSdk : IAdSdk
{
    private readonly List<string> calls = [];

    public IReadOnlyList<string> Calls => calls;

    /// <summary>Masks for which an advert counts as loaded.</summary>
    public HashSet<int> Loaded { get; } = [];

    /// <summary>Masks whose loaded advert counts as a pre-cached one.</summary>
    public HashSet<int> Precached { get; } = [];

    /// <summary>Every listener handed over, by the call that handed it.</summary>
    public Dictionary<string, object> Listeners { get; } = [];

    /// <summary>The host's SDK swapped for a fresh recording one; call after the game's statics are reset.</summary>
    public static RecordingAdSdk Install()
    {
        var sdk = new RecordingAdSdk();
        TricubeGame.Ads = sdk;
        return sdk;
    }

    public void Clear() => calls.Clear();

    public void RequestPermissions(IPermissionListener listener) => Hand(nameof(RequestPermissions), listener);

    public void SetTriggerOnLoadedOnPrecache(int adTypes, bool enabled) => Record(nameof(SetTriggerOnLoadedOnPrecache), adTypes, enabled);

    public void SetSmartBanners(bool enabled) => Record(nameof(SetSmartBanners), enabled);

    public void SetBannerAnimation(bool enabled) => Record(nameof(SetBannerAnimation), enabled);

    public void SetTabletBanners(bool enabled) => Record(nameof(SetTabletBanners), enabled);

    public void SetBannerBackground(bool enabled) => Record(nameof(SetBannerBackground), enabled);

    public void SetChildDirectedTreatment(bool enabled) => Record(nameof(SetChildDirectedTreatment), enabled);

    public void MuteVideosIfCallsMuted(bool enabled) => Record(nameof(MuteVideosIfCallsMuted), enabled);

    public void SetAutoCache(int adTypes, bool enabled) => Record(nameof(SetAutoCache), adTypes, enabled);

    public void Initialize(string appKey, int adTypes, bool consent) => Record(nameof(Initialize), appKey, adTypes, consent);

    public bool IsLoaded(int adTypes)
    {
        Record(nameof(IsLoaded), adTypes);
        return Loaded.Contains(adTypes);
    }

    public bool IsPrecache(int adTypes)
    {
        Record(nameof(IsPrecache), adTypes);
        return Precached.Contains(adTypes);
    }

    public void Cache(int adTypes) => Record(nameof(Cache), adTypes);

    public void Show(int adTypes) => Record(nameof(Show), adTypes);

    public void Hide(int adTypes) => Record(nameof(Hide), adTypes);

    public void OnResume(int adTypes) => Record(nameof(OnResume), adTypes);

    public void SetBannerListener(IBannerAdListener listener) => Hand(nameof(SetBannerListener), listener);

    public void SetInterstitialListener(IInterstitialAdListener listener) => Hand(nameof(SetInterstitialListener), listener);

    /// <summary>The recorded calls that ask for something to happen, leaving out the questions.</summary>
    public List<string> Requests() => calls.FindAll(IsRequest);

    private static bool IsRequest(string call) => !call.StartsWith(nameof(IsLoaded), StringComparison.Ordinal) && !call.StartsWith(nameof(IsPrecache), StringComparison.Ordinal);

    private void Hand(string name, object listener)
    {
        Listeners[name] = listener;
        Record(name, listener.GetType().Name);
    }

    private void Record(string name, params object[] args) => calls.Add($"{name}({string.Join(", ", args)})");
}
