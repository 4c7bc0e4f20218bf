using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Visuals;
using Tricube.Game;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Desktop.Tests.Rendering;

/// <summary>The rules are drawn on the help card and keep clear of its edges in the widest languages, at 16:9 and 4:3.</summary>
public sealed class HelpScreenshotTests
{
    private const double Band = 0.035;

    [Theory]
    [InlineData(Languages.English, 1280, 720)]
    [InlineData(Languages.Japanese, 1024, 768)]
    [InlineData(Languages.Hungarian, 1024, 768)]
    public void The_rules_stay_inside_the_card(int language, int width, int height)
    {
        using var data = new TempFolder();
        var path = data.File("help.png");
        var run = ProgramRunner.Run(
            "--data-dir", data.Path, "--scene", HelpScene.Name, "--language", language.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--window", $"{width}x{height}", "--frames", "10", "--screenshot", path);
        Assert.Equal(0, run.ExitCode);

        var image = PngImage.Load(path);
        var card = CardBox(image.Width, image.Height).Inset(0.015);
        var edgeRows = (int)((card.Bottom - card.Top) * Band);
        PixelBox[] edges =
        [
            card.Columns(0, Band), card.Columns(1 - Band, 1),
            card with { Bottom = card.Top + edgeRows }, card with { Top = card.Bottom - edgeRows },
        ];

        Assert.True(Share(image, card) > 0.003, $"{Share(image, card):P1} of the card {card} is text white");
        foreach (var edge in edges)
        {
            Assert.Equal(0d, Share(image, edge));
        }
    }

    private static double Share(PngImage image, PixelBox box)
    {
        var pixels = box.Pixels(image.Width, image.Height).Select(p => image[p.X, p.Y]).ToList();
        return pixels.Count(IsTextWhite) / (double)pixels.Count;
    }

    /// <summary>Where the help card lands in a window of that size, in pixels from the top-left corner.</summary>
    private static PixelBox CardBox(int width, int height)
    {
        using var host = new HeadlessHost(TricubeGame.Module, new HostOptions { ScreenSize = new Vector2(width, height) });
        host.LoadScene(HelpScene.Name);
        host.Step();
        var card = host.Find("HelpCard")!;
        return ObjectPixels.Box(host, card, card.GetComponent<Panel>()!.Size, height);
    }

    private static bool IsTextWhite(Rgba c) => c.R > 220 && c.G > 220 && c.B > 220;
}
