/*
 * Checks the language screen: the keys written on a first run, the music, the flags that choose a
 * language and the glow under the pointer. Started creates a host on a given store, starts the
 * game and runs one frame, so whatever a test puts in the store beforehand decides whether the
 * start counts as a first run. The version key marks a store as set up. Tests of writes use
 * LanguageRecordingStore, while the others need only the final values.
 */
using System.Numerics;
using Tricube.Engine.Audio;
using Tricube.Engine.Hosting;
using Tricube.Engine.Physics;
using Tricube.Engine.Storage;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Frontend;

public class LanguageSceneTests
{
    public static TheoryData<string, int> Flags => new()
    {
        { "Flag_UKUS", 0 }, { "Flag_JP", 1 }, { "Flag_ES", 2 }, { "Flag_DE", 3 }, { "Flag_HU", 4 }, { "Flag_FR", 5 }, { "Flag_IT", 6 },
    };

    [Fact]
    public void A_fresh_store_gets_the_first_run_keys_in_order_the_screen_stays_awake_and_the_music_plays()
    {
        var store = new LanguageRecordingStore();
        using var host = Started(store);

        // The whole list is compared, so an extra, missing or reordered write fails.
        Assert.Equal(FirstRunWrites(), store.Writes);
        Assert.Equal(0, host.App.ScreenSleepTimeout);
        Assert.True(Music(host).IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_store_with_a_version_gets_no_writes_even_with_every_other_key_missing(bool secondStart)
    {
        var store = new LanguageRecordingStore();
        // A version can come from a real first run or be set alone; in the second case the other
        // keys are missing and must stay so.
        if (secondStart)
        {
            Started(store).Dispose();
        }
        else
        {
            store.SetString(StoreKeys.Version, "1.0");
        }

        // Empties the log but not the store, so the version is still there for the next start.
        store.Writes.Clear();
        using var host = Started(store);

        Assert.Empty(store.Writes);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(null, false)]
    public void A_set_up_store_plays_the_music_only_when_it_is_on(int? music, bool plays)
    {
        var store = new MemoryKeyValueStore();
        store.SetString(StoreKeys.Version, "1.0");
        if (music is { } value)
        {
            store.SetInt(StoreKeys.Music, value);
        }

        using var host = Started(store);

        Assert.Equal(plays, Music(host).IsPlaying);
        // IsPlaying tells only of this moment; the recorded events also catch a sound that was
        // started and then stopped.
        Assert.Equal(plays, host.RecordedAudio.Events.Any(e => e.Kind == AudioEventKind.Play));
    }

    [Theory]
    [MemberData(nameof(Flags))]
    public void Clicking_a_flag_on_release_stores_its_language_and_hops_to_the_main_menu(string flag, int language)
    {
        using var host = Started(new MemoryKeyValueStore());
        // No flag stands for 9, so even the flag for language 0 has to make a visible change.
        host.Store.SetInt(StoreKeys.Language, 9);
        var point = host.ScreenPointOf(host.Find(flag)!)!.Value;

        host.PressAt(point);
        Assert.Equal((9, SceneNames.Language), (host.Store.GetInt(StoreKeys.Language), host.Runtime.SceneName));

        host.ReleasePointer();
        Assert.Equal(language, host.Store.GetInt(StoreKeys.Language));
        Assert.Equal(SceneNames.MainMenu, host.Store.GetString(StoreKeys.Scene));
        // The store already names the main menu as the target while the loading scene is the one
        // running.
        Assert.Equal(SceneNames.Loading, host.Runtime.SceneName);
        Assert.Single(host.Runtime.Objects, o => o.IsAlive && o.Name == "Soundtrack");
        Assert.Single(host.Runtime.Objects, o => o.IsAlive && o.Name == "AdsManager");
    }

    [Theory]
    [InlineData("Flag_uk")]
    [InlineData("Flag_JP(Clone)")]
    [InlineData("")]
    public void A_flag_button_with_any_other_name_still_hops_and_keeps_the_language(string name)
    {
        using var host = Started(new MemoryKeyValueStore());
        // The names are near misses of real flags, so 3 must survive the tap even though the hop
        // still happens.
        host.Store.SetInt(StoreKeys.Language, 3);
        var stray = host.Runtime.CreateObject(name);
        stray.AddComponent<BoxCollider>();
        stray.AddComponent<OnClick>();

        host.Tap(stray);

        Assert.Equal(3, host.Store.GetInt(StoreKeys.Language));
        Assert.Equal(SceneNames.MainMenu, host.Store.GetString(StoreKeys.Scene));
        Assert.Equal(SceneNames.Loading, host.Runtime.SceneName);
    }

    [Fact]
    public void The_glow_comes_under_the_flag_the_pointer_is_on_and_fades_once_it_leaves()
    {
        using var host = Started(new MemoryKeyValueStore());
        var glow = host.Find("FlagGlow")!;
        var flag = host.Find("Flag_DE")!;

        host.MovePointer(host.ScreenPointOf(flag)!.Value);
        // Thirty frames give the glow time to reach the flag and take on its full colour, and
        // later to fade to nothing.
        host.Step(30);
        Assert.Equal(new Vector2(flag.Transform.Position.X, flag.Transform.Position.Y), new Vector2(glow.Transform.Position.X, glow.Transform.Position.Y));
        Assert.True(glow.Transform.Position.Z < flag.Transform.Position.Z);
        Assert.Equal(glow.GetComponent<FlagGlow>()!.color, glow.GetComponent<Panel>()!.Fill);

        host.MovePointer(Vector2.One);
        host.Step(30);
        Assert.Equal(0, glow.GetComponent<Panel>()!.Fill.A);
    }

    private static HeadlessHost Started(IKeyValueStore store)
    {
        var host = GameHost.Create(store: store);
        host.Start();
        host.Step();
        return host;
    }

    private static SoundSource Music(HeadlessHost host) => host.Find("Soundtrack")!.GetComponent<SoundSource>()!;

    /// <summary>
    /// Lists the expected writes in order: 9 single keys, then 200 level scores for each of 3
    /// difficulties, 609 in all. Keys are spelled out here, so a changed key name in the game shows
    /// up as a failure.
    /// </summary>
    private static List<(string, StoredValue)> FirstRunWrites()
    {
        List<(string, StoredValue)> writes =
        [
            ("Version", StoredValue.Of("1.0")), ("Difficulty", StoredValue.Of("")),
            ("HighScoreEasy", StoredValue.Of(0)), ("HighScoreNormal", StoredValue.Of(0)), ("HighScoreHard", StoredValue.Of(0)),
            ("SelectedLevel", StoredValue.Of(0)), ("UnlockedLevel", StoredValue.Of(0)),
            ("Music", StoredValue.Of(1)), ("Sounds", StoredValue.Of(1)),
        ];
        // One difficulty is finished before the next begins: LevelHSEasy0 to LevelHSEasy199, then
        // LevelHSNormal0.
        foreach (var prefix in new[] { "LevelHSEasy", "LevelHSNormal", "LevelHSHard" })
        {
            for (var n = 0; n < 200; n++)
            {
                writes.Add((prefix + n, StoredValue.Of(0)));
            }
        }

        return writes;
    }
}
