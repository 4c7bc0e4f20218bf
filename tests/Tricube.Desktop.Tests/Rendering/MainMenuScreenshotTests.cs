using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Game;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Desktop.Tests.Rendering;

/// <summary>
/// The real window's main menu on a first run: every main button's pill is drawn with its caption inside it, in the
/// widest languages, at 16:9 and 4:3; resume, with nothing to resume, is drawn dimmed, its caption grey.
/// </summary>
public sealed class MainMenuScreenshotTests
{
    private static readonly string[] MainButtons = ["NewGameButton", "OptionsButton", "CreditsButton"];

    [Theory]
    [InlineData(Languages.Japanese, 1280, 720)]
    [InlineData(Languages.Hungarian, 1024, 768)]
    [InlineData(Languages.German, 1024, 768)]
    public void Every_main_caption_is_drawn_inside_its_pill(int language, int width, int height)
    {
        using var data = new TempFolder();
        var path = data.File("menu.png");
        var run = ProgramRunner.Run(
            "--data-dir", data.Path, "--scene", MainMenuScene.Name, "--language", $"{language}", "--window", $"{width}x{height}", "--frames", "20", "--screenshot", path);
        Assert.True(File.Exists(path), run.ToString());

        var image = PngImage.Load(path);
        using var host = MainMenu(image.Width, image.Height);
        foreach (var name in MainButtons)
        {
            var pill = ObjectPixels.PillBox(host, name, image.Height);
            var inside = pill.Inset(0.1).Pixels(image.Width, image.Height).Select(p => image[p.X, p.Y]).ToList();
            var fill = inside.Count(ObjectPixels.IsPillFill) / (double)inside.Count;
            var text = inside.Count(ObjectPixels.IsCaptionWhite) / (double)inside.Count;
            Assert.True(fill > 0.4, $"{name}: {fill:P0} of {pill} is the pill's fill");
            // The short Japanese credits caption covers about 3 %, and the glyph atlas's packing moves that by a tenth of a point.
            Assert.True(text > 0.025, $"{name}: {text:P1} of {pill} is caption white");

            var beside = new[] { pill with { Right = pill.Left, Left = pill.Left - 40 }, pill with { Left = pill.Right, Right = pill.Right + 40 } };
            Assert.All(beside, strip => Assert.DoesNotContain(strip.Pixels(image.Width, image.Height), p => ObjectPixels.IsCaptionWhite(image[p.X, p.Y])));
        }

        var resume = ObjectPixels.PillBox(host, "ResumeButton", image.Height).Inset(0.1).Pixels(image.Width, image.Height).Select(p => image[p.X, p.Y]).ToList();
        Assert.True(resume.Count(ObjectPixels.IsPillFill) < 0.05 * resume.Count, "The resume pill is drawn in the fill of a button that acts.");
        Assert.DoesNotContain(resume, ObjectPixels.IsCaptionWhite);
        Assert.True(resume.Count(IsDimmedCaption) > 0.02 * resume.Count, "The resume caption does not show, dimmed.");
    }

    private static bool IsDimmedCaption(Rgba c) => c.R is > 90 and < 170 && Math.Abs(c.R - c.G) < 15 && c.B > c.R;

    /// <summary>The main menu stepped headless at the window's size, to say where its buttons land.</summary>
    private static HeadlessHost MainMenu(int width, int height)
    {
        var host = new HeadlessHost(TricubeGame.Module, new HostOptions { ScreenSize = new Vector2(width, height) });
        host.LoadScene(MainMenuScene.Name);
        host.Step();
        return host;
    }
}
