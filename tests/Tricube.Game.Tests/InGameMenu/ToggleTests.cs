/*
 * Checks the music and sounds toggles on the options panel: each tap must change the flag, the
 * stored value and the caption together, and the music toggle must also stop or start the
 * soundtrack. Some tests open the scene without a soundtrack, while the rest use a host where the
 * music is already playing. The caption is compared with the localized text table and not with
 * fixed words.
 */
using Tricube.Engine.Hosting;
using Tricube.Engine.Storage;
using Tricube.Engine.Visuals;
using Tricube.Game.Assets;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.InGameMenu;

public class ToggleTests
{
    /// <summary>A tap on a toggle names the new setting in the language, flips the flag and stores it, soundtrack or not.</summary>
    [Theory]
    [InlineData("inGameMenuOptionsMusic", "Music", 1, 0, 8)]
    [InlineData("inGameMenuOptionsMusic", "Music", 0, 3, 7)]
    [InlineData("inGameMenuOptionsMusic", "Music", 1, 1, 8)]
    [InlineData("inGameMenuOptionsSounds", "Sounds", 1, 2, 10)]
    [InlineData("inGameMenuOptionsSounds", "Sounds", 0, 5, 9)]
    public void A_tap_flips_the_setting_its_caption_and_its_stored_value(string toggle, string key, int stored, int language, int captionKey)
    {
        var store = new MemoryKeyValueStore();
        // The setting must be in the store before the scene opens, because the game reads its
        // flags from there.
        store.SetInt(key, stored);
        using var host = GameHost.InGame(language: language, store: store);
        MenuHost.SetStates(GameStates.Paused, MenuStates.Options);

        host.TapButton(toggle);

        Assert.Equal(1 - stored, host.Store.GetInt(key));
        // The flag ends up on exactly when it was stored as 0.
        Assert.Equal(stored == 0, key == "Music" ? GameLoop.music : GameLoop.sounds);
        // The table holds one run of Languages.Count texts per caption, with the language as the
        // offset in it. Captions 7 and 8 name music on and off, 9 and 10 sounds on and off, so a
        // stored 1 for music leads to 8.
        Assert.Equal(GameLoop.localizedText[(captionKey * Languages.Count) + language], Caption(host, toggle).Text);
    }

    [Fact]
    public void The_music_toggle_stops_and_starts_the_soundtrack_on_release_only()
    {
        using var host = InGameWithMusic();
        var toggle = host.Find("inGameMenuOptionsMusic")!;

        host.PressOn(toggle);
        // Holding the pointer down for several frames must change nothing yet; the toggle acts
        // when it is released.
        host.Step(5);
        Assert.True(host.RecordedAudio.IsClipPlaying(AssetIds.MusicClip));
        Assert.True(GameLoop.music);

        host.ReleasePointer();
        Assert.False(host.RecordedAudio.IsClipPlaying(AssetIds.MusicClip));
        Assert.Equal(0, host.Store.GetInt(StoreKeys.Music));

        host.Tap(toggle);
        Assert.True(host.RecordedAudio.IsClipPlaying(AssetIds.MusicClip));
    }

    [Theory]
    [InlineData("inGameMenuOptionsMusic", 0, 7)]
    [InlineData("inGameMenuOptionsMusic", 3, 7)]
    [InlineData("inGameMenuOptionsSounds", 6, 9)]
    public void Two_taps_leave_everything_as_it_was(string toggle, int language, int captionKey)
    {
        using var host = InGameWithMusic(language);
        // The label is kept, not just its text, so the same object can be read again after both
        // taps.
        var caption = Caption(host, toggle);
        var before = caption.Text;

        host.TapButton(toggle);
        host.TapButton(toggle);

        Assert.Equal(GameLoop.localizedText[(captionKey * Languages.Count) + language], before);
        Assert.Equal(before, caption.Text);
        Assert.True(GameLoop.music && GameLoop.sounds);
        Assert.Equal((1, 1), (host.Store.GetInt(StoreKeys.Music), host.Store.GetInt(StoreKeys.Sounds)));
        Assert.True(host.RecordedAudio.IsClipPlaying(AssetIds.MusicClip));
    }

    /// <summary>The game scene opened after the music object has started playing, with music and sounds on.</summary>
    private static HeadlessHost InGameWithMusic(int language = 0)
    {
        var host = GameHost.Create();
        ProgressSeed.Apply(host.Store, "Normal", 1, language);
        // The soundtrack has to be playing before the game scene loads, so that the scene meets
        // music already under way. The caller owns the returned host and disposes of it.
        SoundtrackObject.Add(host.Runtime).Play();
        host.Step();
        host.LoadScene(GameScene.Name);
        host.Step();
        MenuHost.SetStates(GameStates.Paused, MenuStates.Options);
        // Runs a frame so that the options panel comes forward before its toggles are tapped.
        host.Step();
        return host;
    }

    /// <summary>
    /// Relies on the caption being the toggle's first child; another child placed before it would
    /// break the lookup.
    /// </summary>
    private static TextLabel Caption(HeadlessHost host, string toggle) =>
        host.Find(toggle)!.Transform.GetChild(0).GameObject.GetComponent<TextLabel>()!;
}
