/*
 * Starts the real program on the game scene, sends Escape to its window and checks the screenshot
 * written when the program ends. The picture alone does not say where the pills are, so a headless
 * host of the same size is paused by setting the game state, and its objects give the box to
 * search for each pill. Each box must hold enough of the pill's fill colour and enough caption
 * white.
 */
using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Game;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Desktop.Tests.Rendering;

/// <summary>Escape in the real window pauses the game, and the pause panel's three pills are drawn with their captions.</summary>
public sealed class PausePanelScreenshotTests
{
    private static readonly string[] PauseButtons = ["InGameMenuResumeGame", "InGameMenuOptions", "InGameMenuQuit"];

    [Fact]
    public void Escape_shows_the_pause_panel_with_a_caption_in_each_pill()
    {
        using var data = new TempFolder();
        var path = data.File("paused.png");
        using (var program = ProgramRunner.Start(
            "--data-dir", data.Path, "--scene", GameScene.Name, "--difficulty", "Normal", "--level", "1", "--language", "0",
            "--frames", "240", "--screenshot", path, "--report-first-frame"))
        {
            // The key goes out only once the program has reported its first frame, so that there
            // is a window to find and a scene to pause.
            program.WaitForLine("first-frame-ms");
            XDoTool.FindWindow("Tricube");
            XDoTool.PressKeys("Escape");
            Assert.Equal(0, program.WaitForExit().ExitCode);
        }

        var image = PngImage.Load(path);
        using var host = PausedGameScene(image.Width, image.Height);
        foreach (var name in PauseButtons)
        {
            // A tenth is cut from each side, which keeps the pill's rim and what lies around it
            // out of both shares.
            var pill = ObjectPixels.PillBox(host, name, image.Height).Inset(0.1);
            var pixels = pill.Pixels(image.Width, image.Height).Select(p => image[p.X, p.Y]).ToList();
            var fill = pixels.Count(ObjectPixels.IsPillFill) / (double)pixels.Count;
            var text = pixels.Count(ObjectPixels.IsCaptionWhite) / (double)pixels.Count;
            Assert.True(fill > 0.4, $"{name}: {fill:P0} of {pill} is the pill's fill");
            Assert.True(text > 0.03, $"{name}: {text:P1} of {pill} is caption white");
        }
    }

    /// <summary>The game scene stepped headless at the window's size with the pause panel shown, to say where its buttons land.</summary>
    private static HeadlessHost PausedGameScene(int width, int height)
    {
        var host = new HeadlessHost(TricubeGame.Module, new HostOptions { ScreenSize = new Vector2(width, height) });
        ProgressSeed.Apply(host.Store, "Normal", 1, 0);
        host.LoadScene(GameScene.Name);
        host.Step();
        // The state is static, so it is set after the first step has run the loaded scene; the
        // second step lets the scene act on it before positions are read.
        GameLoop.gameState = GameStates.Paused;
        host.Step();
        return host;
    }
}
