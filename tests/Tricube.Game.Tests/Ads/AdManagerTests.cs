/*
 * Checks which ad SDK calls the game makes, with which arguments and in what order. A
 * RecordingAdSdk takes the place of the real one in TricubeGame.Ads, and tests compare its log
 * with literal lines such as Show(3). The static OAM methods reach that SDK without a manager
 * object, so their tests need no host, while the start-up, focus and level-end tests step one.
 * Where there is a host it is created first, because the recording SDK must be installed after the
 * game's statics are reset.
 */
using Tricube.Engine.Hosting;
using Tricube.Engine.Services;
using Tricube.Game.Ads;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Ads;

public class AdManagerTests
{
    /// <summary>
    /// The sixteen lowercase hex digits three times over, which makes the 48 characters the key
    /// check accepts.
    /// </summary>
    private const string WellFormedKey = "0123456789abcdef0123456789abcdef0123456789abcdef";

    [Theory]
    [InlineData("", true)]
    [InlineData(WellFormedKey, false)]
    public void Creation_asks_for_permissions_and_the_first_frame_sets_the_sdk_up_once_in_order_with_the_settings(string key, bool consent)
    {
        using var host = GameHost.Create();
        var sdk = RecordingAdSdk.Install();
        TricubeGame.Settings = new GameSettings { AdAppKey = new AdAppKey(key), AdConsent = consent };

        var oam = AdsManagerObject.Add(host.Runtime);
        Assert.Equal(["RequestPermissions(OAM)"], sdk.Calls);

        // The rest of the set-up waits for this first frame. The scene change and three more
        // frames must add nothing to the log, which shows that set-up runs once and that the
        // manager outlives its scene.
        host.Step();
        host.LoadScene(LoadingScene.Name);
        host.Step(3);

        Assert.Equal(StartUpCalls(key, consent), sdk.Calls);
        Assert.All(sdk.Listeners.Values, listener => Assert.Same(oam, listener));
        Assert.True(oam.GameObject.IsAlive);
    }

    [Fact]
    public void A_run_sets_the_sdk_up_in_the_language_scene_before_the_main_menu_asks_for_its_banner()
    {
        using var host = GameHost.Create();
        var sdk = RecordingAdSdk.Install();
        TricubeGame.Settings = new GameSettings { AdAppKey = new AdAppKey(WellFormedKey) };
        host.Start();
        host.Step();

        host.Tap(host.Find(LanguageFlags.Names[0])!);
        host.Step(5);

        Assert.Equal(SceneNames.MainMenu, host.Runtime.SceneName);
        // The fresh SDK reports nothing as loaded, so the menu's banner request ends with the
        // question and no Show follows.
        Assert.Equal([.. StartUpCalls(WellFormedKey, true), "IsLoaded(16)"], sdk.Calls);
    }

    public static TheoryData<bool, bool, string[]> InterstitialCases => new()
    {
        { false, false, ["Cache(3)"] },
        { false, true, ["Cache(3)"] },
        { true, true, ["Cache(3)"] },
        { true, false, ["Show(3)"] },
    };

    [Theory]
    [MemberData(nameof(InterstitialCases))]
    public void ViewInterstitial_shows_only_a_loaded_advert_that_is_not_precached_and_otherwise_asks_for_one(bool loaded, bool precached, string[] requests)
    {
        var sdk = Answering(AdMasks.Interstitial, loaded, precached);

        OAM.ViewInterstitial();

        // Requests leaves out the IsLoaded and IsPrecache questions, so the test fixes the outcome
        // and not the order in which they are asked.
        Assert.Equal(requests, sdk.Requests());
    }

    [Theory]
    [InlineData(true, new[] { "IsLoaded(16)", "Show(16)" })]
    [InlineData(false, new[] { "IsLoaded(16)" })]
    public void ViewBanner_shows_a_loaded_banner_and_asks_for_nothing_otherwise(bool loaded, string[] calls)
    {
        var sdk = Answering(AdMasks.Banner, loaded, precached: false);

        OAM.ViewBanner();

        Assert.Equal(calls, sdk.Calls);
    }

    [Fact]
    public void HideBanner_hides_mask_four()
    {
        var sdk = Answering(AdMasks.Banner, loaded: true, precached: false);

        OAM.HideBanner();

        Assert.Equal(["Hide(4)"], sdk.Calls);
    }

    [Fact]
    public void Losing_focus_does_nothing_and_regaining_it_resumes_the_banner_once()
    {
        using var host = StartedManager(out var sdk);

        // StartedManager has emptied the log, so start-up calls cannot appear here. Several frames
        // follow each change of focus, so a resume repeated on later frames would be caught.
        host.SetFocus(false);
        host.Step(3);
        Assert.Empty(sdk.Calls);

        host.SetFocus(true);
        host.Step(3);
        Assert.Equal(["OnResume(16)"], sdk.Calls);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData(WellFormedKey, false)]
    [InlineData("0123456789abcdef", true)]
    [InlineData(WellFormedKey + "0", true)]
    [InlineData("0123456789ABCDEF0123456789abcdef0123456789abcdef", true)]
    [InlineData("0123456789abcdeg0123456789abcdef0123456789abcdef", true)]
    [InlineData(" 123456789abcdef0123456789abcdef0123456789abcdef", true)]
    public void A_set_key_that_is_not_48_lowercase_hex_characters_is_reported_once_by_its_length_only(string key, bool reported)
    {
        using var host = GameHost.Create();
        RecordingAdSdk.Install();
        TricubeGame.Settings = new GameSettings { AdAppKey = new AdAppKey(key) };
        AdsManagerObject.Add(host.Runtime);
        host.Step(3);

        var loud = ((MemoryLog)host.Log).Entries.Where(e => e.Level > LogLevel.Info).ToList();
        if (!reported)
        {
            Assert.Empty(loud);
            return;
        }

        var line = Assert.Single(loud).Message;
        Assert.Contains($"{key.Length} characters", line);
        // Trim matters for the key with a leading space: it is 48 characters long and fails on the
        // space alone, and the message must not hold the other 47 either.
        Assert.DoesNotContain(key.Trim(), line);
    }

    [Theory]
    [InlineData(false, false, "Cache(3)")]
    [InlineData(false, true, "Show(3)")]
    [InlineData(true, false, "Cache(3)")]
    [InlineData(true, true, "Show(3)")]
    public void A_level_end_in_the_game_scene_offers_exactly_one_interstitial(bool failed, bool loaded, string request)
    {
        using var host = GameHost.InGame();
        // Installed once the game scene is running, so calls made on the way there are not in this
        // log.
        var sdk = Answering(AdMasks.Interstitial, loaded, precached: false);

        if (failed)
        {
            GameLoop.gameState = GameStates.Failed;
        }
        else
        {
            foreach (var cube in host.BlockCubes())
            {
                host.Runtime.Destroy(cube);
            }
        }

        // Five frames pass after the level's end, and the list of one entry below fails if a later
        // frame asks again.
        host.Step(5);

        Assert.Equal([request], sdk.Requests());
    }

    /// <summary>
    /// The full log of one start-up, in order. Listeners are recorded by type name, hence OAM. 19
    /// is 3 + 16, the interstitial and banner masks together, while the caching calls name 3 alone.
    /// </summary>
    private static string[] StartUpCalls(string key, bool consent) =>
    [
        "RequestPermissions(OAM)",
        "SetTriggerOnLoadedOnPrecache(3, True)",
        "SetSmartBanners(True)",
        "SetBannerAnimation(True)",
        "SetTabletBanners(False)",
        "SetBannerBackground(False)",
        "SetChildDirectedTreatment(False)",
        "MuteVideosIfCallsMuted(True)",
        "SetAutoCache(3, False)",
        $"Initialize({key}, 19, {consent})",
        "SetBannerListener(OAM)",
        "SetInterstitialListener(OAM)",
    ];

    /// <summary>
    /// Sets the answers for one mask; a mask left out of a set gets false for that question.
    /// </summary>
    private static RecordingAdSdk Answering(int mask, bool loaded, bool precached)
    {
        var sdk = RecordingAdSdk.Install();
        if (loaded)
        {
            sdk.Loaded.Add(mask);
        }

        if (precached)
        {
            sdk.Precached.Add(mask);
        }

        return sdk;
    }

    /// <summary>
    /// The step runs the set-up and Clear then drops its calls, so a test sees only what happens
    /// afterwards. The caller disposes the host.
    /// </summary>
    private static HeadlessHost StartedManager(out RecordingAdSdk sdk)
    {
        var host = GameHost.Create();
        sdk = RecordingAdSdk.Install();
        AdsManagerObject.Add(host.Runtime);
        host.Step();
        sdk.Clear();
        return host;
    }
}
