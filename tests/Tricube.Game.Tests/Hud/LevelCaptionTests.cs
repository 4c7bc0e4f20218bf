/*
 * Checks the caption that names level, difficulty and relaxed play in the game scene. Most tests
 * open the scene through GameHost.InGame and read the label of the LevelCaption component; one
 * asks HudTexts for the text directly. Changes made to the game's static state are followed by a
 * step before the label is read again, since the caption is brought up to date by the running
 * frames.
 */
using Tricube.Engine.Hosting;
using Tricube.Engine.Storage;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Scenes;
using Tricube.Game.Text;

namespace Tricube.Game.Tests.Hud;

public class LevelCaptionTests
{
    /// <summary>
    /// Rows hold difficulty, zero-based level index, language number and caption, so index 29 reads
    /// as level 30. Word order and separators belong to the language: Hungarian puts the number
    /// first, and Japanese uses its own dot without spaces.
    /// </summary>
    public static TheoryData<string, int, int, string> Captions { get; } = new()
    {
        { "Normal", 0, 0, "LEVEL 1 · NORMAL" },
        { "Hard", 29, 0, "LEVEL 30 · HARD" },
        { "Easy", 44, 0, "LEVEL 45 · EASY" },
        { "Normal", 0, 1, "レベル 1・普通" },
        { "Hard", 29, 1, "レベル 30・難しい" },
        { "Easy", 12, 2, "NIVEL 13 · FÁCIL" },
        { "Hard", 29, 3, "LEVEL 30 · SCHWER" },
        { "Easy", 8, 4, "9. PÁLYA · KÖNNYŰ" },
        { "Normal", 20, 5, "NIVEAU 21 · NORMAL" },
        { "Hard", 44, 6, "LIVELLO 45 · DIFFICILE" },
    };

    /// <summary>The level as the player counts it, from 1, and the difficulty, in the game's language and, for Japanese, its font.</summary>
    [Theory]
    [MemberData(nameof(Captions))]
    public void The_caption_names_the_level_and_the_difficulty(string difficulty, int level, int language, string expected)
    {
        using var host = GameHost.InGame(difficulty, level, language);

        var label = LevelLabel(host);

        Assert.Equal(expected, label.Text);
        Assert.Equal(language == Languages.Japanese ? LocalizedCaption.JapaneseFont : TextLabel.DefaultFont, label.FontId);
    }

    /// <summary>
    /// A finished level builds the next one within the scene: the caption behind the success panel already names it,
    /// so it is hidden while the panel is open, as under every panel, and shows again in play.
    /// </summary>
    [Fact]
    public void The_caption_follows_the_game_to_the_next_level_and_hides_under_the_panels()
    {
        using var host = GameHost.InGame("Hard", level: 4);
        // BlockCubes returns a new list, so destroying cubes does not disturb this loop. With the
        // block empty, the next step finishes index 4 and builds index 5, shown as LEVEL 6.
        foreach (var cube in host.BlockCubes())
        {
            cube.Destroy();
        }

        host.Step();

        Assert.Equal(MenuStates.Success, GameLoop.inGameMenuState);
        Assert.Equal("LEVEL 6 · HARD", LevelLabel(host).Text);
        Assert.False(LevelLabel(host).RendererEnabled);

        // The test changes the game state alone and leaves the menu state as it is; the caption
        // shows after one more frame.
        GameLoop.gameState = GameStates.Play;
        host.Step();
        Assert.True(LevelLabel(host).RendererEnabled);
    }

    [Theory]
    [InlineData(0, "LEVEL 30 · HARD · RELAXED")]
    [InlineData(1, "レベル 30・難しい・リラックス")]
    [InlineData(3, "LEVEL 30 · SCHWER · ENTSPANNT")]
    public void Relaxed_play_is_named_after_the_difficulty_from_the_start_and_when_switched(int language, string relaxedCaption)
    {
        // Relaxed mode is stored before the host opens the scene, so the first caption already has
        // to include it.
        var store = new MemoryKeyValueStore();
        store.SetInt(StoreKeys.RelaxedMode, 1);
        using var host = GameHost.InGame("Hard", level: 29, language, store: store);
        Assert.Equal(relaxedCaption, LevelLabel(host).Text);

        GameLoop.SetRelaxed(false, host.Store, host.Log);
        host.Step();
        // The plain caption comes from HudTexts here; its wording for level 30 on Hard in these
        // three languages is pinned by the rows of Captions.
        Assert.Equal(HudTexts.Caption(29, "Hard", language), LevelLabel(host).Text);

        GameLoop.SetRelaxed(true, host.Store, host.Log);
        host.Step();
        Assert.Equal(relaxedCaption, LevelLabel(host).Text);
    }

    /// <summary>
    /// An unknown difficulty drops its name and the separator too, so index 2 in language 5 gives
    /// only "NIVEAU 3".
    /// </summary>
    [Fact]
    public void A_difficulty_other_than_the_three_leaves_the_level_alone() =>
        Assert.Equal("NIVEAU 3", HudTexts.Caption(2, "Extreme", 5));

    private static TextLabel LevelLabel(HeadlessHost host) =>
        host.Find(GameSceneHud.LevelCaptionName)!.GetComponent<LevelCaption>()!.label!;
}
