using Tricube.Engine.Audio;
using Tricube.Engine.Hosting;
using Tricube.Engine.Storage;
using Tricube.Engine.Visuals;
using Tricube.Game.Assets;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.InGameMenu;
using Tricube.Game.Scenes;
using Tricube.Game.Tests.InGameMenu;

namespace Tricube.Game.Tests.Frontend;

public class VolumeTests
{
    private const float MusicAtFull = SoundtrackObject.MusicVolume;

    /// <summary>
    /// Taps on − and + move the setting in steps of ten and stop at 0 and 100; the bar lights a step for each ten and
    /// the mark of a button at its stop fades. A tap that changes nothing writes nothing, so a setting never changed
    /// stays absent.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.MainMenu, StoreKeys.MusicVolume, null, "+", 100, false)]
    [InlineData(SceneNames.MainMenu, StoreKeys.MusicVolume, null, "-", 90, true)]
    [InlineData(SceneNames.Game, StoreKeys.SoundsVolume, null, "+++-", 90, true)]
    [InlineData(SceneNames.Game, StoreKeys.SoundsVolume, 10, "---", 0, true)]
    [InlineData(SceneNames.MainMenu, StoreKeys.SoundsVolume, 0, "+", 10, true)]
    [InlineData(SceneNames.Game, StoreKeys.MusicVolume, 90, "++", 100, true)]
    [InlineData(SceneNames.MainMenu, StoreKeys.MusicVolume, 0, "-", 0, true)]
    public void Steps_of_ten_stop_at_the_ends_and_only_a_change_is_stored(string scene, string key, int? stored, string taps, int percent, bool written)
    {
        var store = new MemoryKeyValueStore();
        if (stored is { } value)
        {
            store.SetInt(key, value);
        }

        using var host = OnOptions(scene, store);
        foreach (var tap in taps)
        {
            host.TapButton(key + (tap == '+' ? "Louder" : "Softer"));
        }

        Assert.Equal(written, store.HasKey(key));
        Assert.Equal(percent, StoredVolume.Read(store, key));
        var row = host.Find(key + "Row")!.GetComponent<VolumeRow>()!;
        Assert.Equal(percent / 10, row.steps.Count(step => step!.Fill == row.lit));
        Assert.Equal(percent == 0, Faded(row.softer!));
        Assert.Equal(percent == 100, Faded(row.louder!));
    }

    /// <summary>The music that plays changes volume at the tap, in both panels, and a later start of it plays at the setting.</summary>
    [Theory]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.Game)]
    public void The_playing_music_follows_the_setting_at_once(string scene)
    {
        using var host = OnOptions(scene, new MemoryKeyValueStore());
        Assert.Equal(MusicAtFull, host.RecordedAudio.PlayingVolume(AssetIds.MusicClip));

        host.TapButton(StoreKeys.MusicVolume + "Softer");
        host.TapButton(StoreKeys.MusicVolume + "Softer");
        host.TapButton(StoreKeys.MusicVolume + "Softer");

        Assert.Equal(MusicAtFull * 0.7f, host.RecordedAudio.PlayingVolume(AssetIds.MusicClip)!.Value, 4);
        Assert.Contains(host.RecordedAudio.Events, e => e.Kind == AudioEventKind.Volume && e.ClipId == AssetIds.MusicClip);
    }

    /// <summary>
    /// The toggles still mute: off stops the music whatever its volume, on starts it at the setting. At 0 % the music
    /// plays silent with its toggle on.
    /// </summary>
    [Theory]
    [InlineData(50, 2, false, 0.5f)]
    [InlineData(0, 2, false, 0f)]
    [InlineData(30, 1, true, null)]
    [InlineData(0, 0, false, 0f)]
    public void The_toggle_mutes_and_the_volume_plays_at_the_setting(int percent, int toggleTaps, bool musicOffAfter, float? share)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(StoreKeys.MusicVolume, percent);
        using var host = OnOptions(SceneNames.Game, store);

        for (var tap = 0; tap < toggleTaps; tap++)
        {
            host.TapButton(nameof(inGameMenuOptionsMusic));
        }

        Assert.Equal(musicOffAfter, store.GetInt(StoreKeys.Music) == 0);
        Assert.Equal(share * MusicAtFull, host.RecordedAudio.PlayingVolume(AssetIds.MusicClip));
        Assert.Equal(GameCaptionText.Current(GameCaption.OptionsMusic), host.Find(nameof(inGameMenuOptionsMusic))!.Transform.GetChild(0).GameObject.GetComponent<TextLabel>()!.Text);
    }

    /// <summary>A run's music starts at the stored setting.</summary>
    [Fact]
    public void The_music_of_a_new_run_starts_at_the_stored_volume()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(StoreKeys.MusicVolume, 40);
        using var host = GameHost.Create(store: store);

        host.Start();
        host.Step();

        Assert.Equal(MusicAtFull * 0.4f, host.RecordedAudio.PlayingVolume(AssetIds.MusicClip)!.Value, 4);
    }

    /// <summary>The game's effects play at the stored setting, and at a new one from the next effect on.</summary>
    [Fact]
    public void The_effects_play_at_the_setting()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(StoreKeys.SoundsVolume, 30);
        using var host = OnOptions(SceneNames.Game, store);
        var cubes = host.BlockCubes();

        MenuHost.SetStates(GameStates.Play, MenuStates.Main);
        host.Tap(cubes[0]);
        Assert.Equal(0.3f, LastPlayOf(host, AssetIds.CubeSelectClip), 4);

        MenuHost.SetStates(GameStates.Paused, MenuStates.Options);
        host.TapButton(StoreKeys.SoundsVolume + "Louder");
        host.TapButton(StoreKeys.SoundsVolume + "Louder");
        MenuHost.SetStates(GameStates.Play, MenuStates.Main);
        host.Tap(cubes[1]);

        Assert.Equal(0.5f, LastPlayOf(host, AssetIds.CubeSelectClip), 4);
        Assert.All((SoundSource?[])[GameLoop.cubeRemoveSound, GameLoop.failedSound], source => Assert.Equal(0.5f, source!.Volume, 4));
    }

    private static float LastPlayOf(HeadlessHost host, string clip) =>
        host.RecordedAudio.Events.Last(e => e.Kind == AudioEventKind.Play && e.ClipId == clip).Volume;

    private static bool Faded(VolumeButton button) => button.marks.All(mark => mark!.Tint == button.stopTint);

    /// <summary>A scene's options panel open, the soundtrack playing from an earlier scene, with music and sounds on.</summary>
    private static HeadlessHost OnOptions(string scene, IKeyValueStore store) =>
        OptionsPanelHost.Open(scene, store, withMusic: true);
}
