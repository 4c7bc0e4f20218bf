/*
 * Checks the music and sounds toggles on the options panel: caption, static flag in MenuLoop,
 * stored value and whether the music clip plays must change together. OnOptions opens the main
 * menu with given settings and taps through to the panel; the tests then tap or hold a toggle and
 * read all of these back. One test leaves the panel out and checks that opening the menu does not
 * touch the music.
 */
using Tricube.Engine.Hosting;
using Tricube.Game.Assets;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Frontend;

public class MenuToggleTests
{
    /// <summary>A tap names the new setting in the language, flips the flag and stores it, with or without a soundtrack to stop.</summary>
    [Theory]
    [InlineData("OptionsMusicButton", "Music", 1, Languages.English, true, "MUSIC OFF")]
    [InlineData("OptionsMusicButton", "Music", 0, Languages.German, true, "MUSIK AN")]
    [InlineData("OptionsMusicButton", "Music", 1, Languages.Japanese, false, "ミュージック\u3000オフ")]
    [InlineData("OptionsMusicButton", "Music", 0, Languages.French, false, "AVEC MUSIQUE")]
    [InlineData("OptionsSoundsButton", "Sounds", 1, Languages.Spanish, false, "SONIDO DESACTIVADO")]
    [InlineData("OptionsSoundsButton", "Sounds", 0, Languages.Italian, false, "SUONI ACCESI")]
    public void A_tap_flips_the_setting_its_caption_and_its_stored_value(string toggle, string key, int stored, int language, bool soundtrack, string caption)
    {
        // Only the setting under test takes the stored value and the other starts at 1: a Music
        // row with 0 opens with music 0 and sounds 1.
        using var host = OnOptions(language, key == StoreKeys.Music ? stored : 1, key == StoreKeys.Sounds ? stored : 1, soundtrack);

        host.TapAll(toggle);

        Assert.Equal(caption, host.ButtonCaption(toggle).Text);
        Assert.Equal(1 - stored, host.Store.GetInt(key));
        // The flag must be the opposite of what was stored, so it is true exactly when stored was
        // 0.
        Assert.Equal(stored == 0, key == StoreKeys.Music ? MenuLoop.music : MenuLoop.sounds);
    }

    [Fact]
    public void The_music_toggle_stops_and_starts_the_soundtrack_on_release_only()
    {
        using var host = OnOptions(Languages.English, music: 1, sounds: 1, soundtrack: true);
        var toggle = host.Find(nameof(OptionsMusicButton))!;

        host.PressOn(toggle);
        // Held for three frames, the toggle must have changed neither the music nor the store.
        host.Step(3);
        Assert.True(host.RecordedAudio.IsClipPlaying(AssetIds.MusicClip));
        Assert.Equal(1, host.Store.GetInt(StoreKeys.Music));

        host.ReleasePointer();
        // No frame is stepped after the release, so the clip must have stopped by the time
        // ReleasePointer returns.
        Assert.False(host.RecordedAudio.IsClipPlaying(AssetIds.MusicClip));

        host.Tap(toggle);
        Assert.True(host.RecordedAudio.IsClipPlaying(AssetIds.MusicClip));
    }

    /// <summary>Opening the main menu leaves the music object as it was, whatever the stored setting says.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void The_main_menu_neither_starts_nor_stops_the_music(int music, bool playing)
    {
        using var host = GameHost.Create();
        host.Store.SetInt(StoreKeys.Music, music);
        // The soundtrack is added before the menu loads and played only if the row says so. Two
        // rows set it against the stored value, such as music 0 with the clip playing, so a menu
        // that applied the setting would fail.
        var soundtrack = SoundtrackObject.Add(host.Runtime);
        if (playing)
        {
            soundtrack.Play();
        }

        host.Step();
        host.LoadScene(MainMenuScene.Name);
        host.Step(5);

        Assert.Equal(playing, host.RecordedAudio.IsClipPlaying(AssetIds.MusicClip));
    }

    /// <summary>Two taps leave flag, caption, stored value and music as they were.</summary>
    [Theory]
    [InlineData("OptionsMusicButton", Languages.English, "MUSIC ON")]
    [InlineData("OptionsMusicButton", Languages.Hungarian, "ZENE BE")]
    [InlineData("OptionsSoundsButton", Languages.English, "SOUNDS ON")]
    [InlineData("OptionsSoundsButton", Languages.Japanese, "サウンド\u3000オン")]
    public void Two_taps_leave_everything_as_it_was(string toggle, int language, string caption)
    {
        using var host = OnOptions(language, music: 1, sounds: 1, soundtrack: true);

        host.TapAll(toggle, toggle);

        Assert.Equal(caption, host.ButtonCaption(toggle).Text);
        Assert.True(MenuLoop.music && MenuLoop.sounds);
        // Both settings are compared, so a tap that also changed the other one is caught.
        Assert.Equal((1, 1), (host.Store.GetInt(StoreKeys.Music), host.Store.GetInt(StoreKeys.Sounds)));
        Assert.True(host.RecordedAudio.IsClipPlaying(AssetIds.MusicClip));
    }

    /// <summary>
    /// The toggles sit on the options panel, out of reach until OptionsButton is tapped. The caller
    /// disposes the host.
    /// </summary>
    private static HeadlessHost OnOptions(int language, int music, int sounds, bool soundtrack)
    {
        var host = MainMenuHost.Open(language, music, sounds, soundtrack: soundtrack);
        host.TapAll(nameof(OptionsButton));
        return host;
    }
}
