/*
 * Checks the captions of the Game scene in seven languages: their text, whether they fit their
 * cards, and their font, scale and on/off wording. Each test opens its own headless host, gets the
 * running GameLoop through host.Loop() and looks labels up by GameCaption. Expected texts come
 * from the static GameLoop.localizedText, so a host with the scene loaded has to exist before they
 * are read. The fit test relies on the two helpers at the end: CardOf finds the surface behind a
 * label and EstimatedSize guesses the size of its text from character counts.
 */
using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Core;

public class CaptionTests
{
    /// <summary>
    /// Column numbers of the text table: it holds seven entries per key, so a language outside 0 to
    /// 6 would read from another key's row.
    /// </summary>
    public static TheoryData<int> AllLanguages { get; } = [0, 1, 2, 3, 4, 5, 6];

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Every_caption_shows_its_row_in_the_language_and_fits_its_card(int language)
    {
        using var host = GameHost.InGame(language: language);
        var loop = host.Loop();

        foreach (var caption in GameCaptionText.All)
        {
            var label = loop.Caption(caption)!;
            // The key depends on the music and sound settings because the two toggle captions
            // change rows with them. Key 4 in language 3, for example, is entry 4 * 7 + 3 = 31.
            Assert.Equal(GameLoop.localizedText[(GameCaptionText.Key(caption, GameLoop.music, GameLoop.sounds) * 7) + language], label.Text);
            var card = CardOf(label.GameObject);
            var (width, height) = EstimatedSize(label);
            Assert.True(width <= card.X * 0.92f, $"{caption} in language {language}: '{label.Text}' is {width:F2} wide on a card {card.X:F2} wide.");
            Assert.True(height <= card.Y * 0.9f, $"{caption} in language {language}: '{label.Text}' is {height:F2} high on a card {card.Y:F2} high.");
            // Only the y scale counts here, since it alone sets the line height. This bound stops
            // a long text from being made to fit by shrinking it until it can't be read.
            Assert.True(label.CharacterSize * label.Transform.LocalScale.Y >= MinimumLineHeight, $"{caption} in language {language} is smaller than 18 pixels at 720.");
        }
    }

    [Fact]
    public void Japanese_switches_the_font_and_material_of_every_caption_but_the_score()
    {
        using var host = GameHost.InGame(language: 1);
        var loop = host.Loop();

        Assert.All(GameCaptionText.All, c => Assert.Equal(("japanese", "japanese"), (loop.Caption(c)!.FontId, loop.Caption(c)!.MaterialId)));
        Assert.Equal(TextLabel.DefaultFont, loop.scoreGUI!.FontId);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void English_and_Japanese_keep_the_scene_scales_and_the_default_font_stays_in_English(int language)
    {
        using var host = GameHost.InGame(language: language);
        var loop = host.Loop();

        Assert.All(GameCaptionText.All, c => Assert.Equal(Widgets.CaptionScale, loop.Caption(c)!.Transform.LocalScale));
        // Japanese is left out because its captions use the "japanese" font, although they keep
        // the same scale.
        if (language == 0)
        {
            Assert.All(GameCaptionText.All, c => Assert.Equal(TextLabel.DefaultFont, loop.Caption(c)!.FontId));
        }
    }

    /// <summary>
    /// The x scales are negative and z is 0. The comparison is exact, so a changed scale has to be
    /// changed here as well.
    /// </summary>
    [Theory]
    [InlineData(2, GameCaption.OptionsBack, -0.15f, 0.2f)]
    [InlineData(2, GameCaption.QuitRUSure, -0.25f, 0.25f)]
    [InlineData(2, GameCaption.FailedQuit, -0.2f, 0.3f)]
    [InlineData(2, GameCaption.Success, -0.2f, 0.3f)]
    [InlineData(3, GameCaption.QuitGame, -0.15f, 0.2f)]
    [InlineData(3, GameCaption.OptionsMusic, -0.2f, 0.3f)]
    [InlineData(4, GameCaption.SuccessQuit, -0.15f, 0.3f)]
    [InlineData(4, GameCaption.LastLevel, -0.25f, 0.3f)]
    [InlineData(5, GameCaption.SuccessNextLevel, -0.17f, 0.3f)]
    [InlineData(5, GameCaption.QuitRUSure, -0.26f, 0.25f)]
    [InlineData(6, GameCaption.Options, -0.15f, 0.3f)]
    [InlineData(6, GameCaption.LastLevelQuit, -0.2f, 0.3f)]
    public void A_language_sets_its_listed_scales_and_leaves_the_others(int language, GameCaption caption, float x, float y)
    {
        using var host = GameHost.InGame(language: language);

        Assert.Equal(new Vector3(x, y, 0), host.Loop().Caption(caption)!.Transform.LocalScale);
    }

    [Theory]
    [InlineData(1, 1, "MUSIC ON", "SOUNDS ON")]
    [InlineData(0, 0, "MUSIC OFF", "SOUNDS OFF")]
    [InlineData(1, 0, "MUSIC ON", "SOUNDS OFF")]
    public void The_toggle_captions_name_the_settings_in_force(int music, int sounds, string musicText, string soundsText)
    {
        // Create is used instead of InGame so that both settings are in the store before the scene
        // loads and reads them.
        using var host = GameHost.Create();
        host.Store.SetInt("Music", music);
        host.Store.SetInt("Sounds", sounds);
        host.LoadScene("Game");
        host.Step();

        Assert.Equal((musicText, soundsText), (host.Loop().optionsMusicGUI!.Text, host.Loop().optionsSoundsGUI!.Text));
    }

    // 18 pixels of a 720-pixel-high window, in world units at the panels' depth.
    private static readonly float MinimumLineHeight = 18f / 720f * 2f * GameScene.CameraPosition.Z * MathF.Tan(GameScene.FieldOfView * MathF.PI / 360f);

    /// <summary>
    /// Climbs from the label's parent and stops at the nearest Panel. A button has a Panel of its
    /// own, so its caption is measured against the button and not against the larger card around
    /// it. A label with no Panel above it throws, which fails the test with its name.
    /// </summary>
    private static Vector2 CardOf(GameObject caption)
    {
        for (var t = caption.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Panel>() is { } panel)
            {
                return panel.Size;
            }
        }

        throw new InvalidOperationException($"'{caption.Name}' is on no card.");
    }

    // Glyph advance: about 0.6 of the character size for Latin capitals, a full one for Japanese.
    private static (float Width, float Height) EstimatedSize(TextLabel label)
    {
        var lines = label.Text.Split('\n');
        // The widest line decides. From U+3000 upwards a character counts in full, which covers
        // kana and full-width punctuation; "MENU" gives 4 * 0.6 = 2.4.
        var advance = lines.Max(line => line.Sum(c => c >= '\u3000' ? 1f : 0.6f));
        var scale = label.Transform.LocalScale;
        // Caption scales can be negative in x. Without Abs the width would be negative and pass
        // under every limit.
        return (advance * label.CharacterSize * MathF.Abs(scale.X), lines.Length * label.CharacterSize * label.LineSpacing * scale.Y);
    }
}
