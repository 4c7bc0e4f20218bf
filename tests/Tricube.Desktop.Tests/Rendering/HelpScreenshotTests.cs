using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Visuals;
using Tricube.Game;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Desktop.Tests.Rendering;

/// <summary>
/// The rules are drawn on the help card and keep clear of its edges in the widest languages, at 16:9 and 4:3,
/// and the lesson card beside it shows the game's cubes where its block stands.
/// </summary>
public sealed class HelpScreenshotTests
{
    private const double Band = 0.035;

    [Theory]
    [InlineData(Languages.English, 1280, 720)]
    [InlineData(Languages.Japanese, 1024, 768)]
    [InlineData(Languages.Hungarian, 1024, 768)]
    [InlineData(Languages.German, 1024, 768)]
    [InlineData(Languages.Italian, 1280, 720)]
    public void The_rules_stay_inside_the_card(int language, int width, int height)
    {
        var image = Shot(language, width, height);
        var card = Box(image, "HelpCard", null).Inset(0.015);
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

    [Theory]
    [InlineData(Languages.English, 1280, 720)]
    [InlineData(Languages.Japanese, 1024, 768)]
    public void The_lesson_card_draws_its_block_of_cubes(int language, int width, int height)
    {
        var image = Shot(language, width, height);
        var block = Box(image, $"{HelpSceneDemo.CardName}/{HelpSceneDemo.BlockName}", new Vector2(2.4f, 2.4f));
        var card = Box(image, HelpSceneDemo.CardName, null);
        var belowBlock = card.Inset(0.05) with { Top = block.Bottom + ((block.Bottom - block.Top) / 2) };

        Assert.True(Share(image, block, IsCubeFace) > 0.3, $"{Share(image, block, IsCubeFace):P1} of the block at {block} shows cube faces");
        Assert.True(Share(image, belowBlock, IsCubeFace) < 0.01, $"{Share(image, belowBlock, IsCubeFace):P1} of the empty card below the block at {belowBlock} shows cube faces");
    }

    private static PngImage Shot(int language, int width, int height)
    {
        using var data = new TempFolder();
        var path = data.File("help.png");
        var run = ProgramRunner.Run(
            "--data-dir", data.Path, "--scene", HelpScene.Name, "--language", language.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--window", $"{width}x{height}", "--frames", "10", "--screenshot", path);
        Assert.Equal(0, run.ExitCode);
        return PngImage.Load(path);
    }

    private static double Share(PngImage image, PixelBox box, Func<Rgba, bool>? kind = null)
    {
        var pixels = box.Pixels(image.Width, image.Height).Select(p => image[p.X, p.Y]).ToList();
        return pixels.Count(kind ?? IsTextWhite) / (double)pixels.Count;
    }

    /// <summary>Where an object lands in a window of the image's size, in pixels from the top-left corner: a card by its own size, anything else by the size given.</summary>
    private static PixelBox Box(PngImage image, string path, Vector2? size)
    {
        using var host = new HeadlessHost(TricubeGame.Module, new HostOptions { ScreenSize = new Vector2(image.Width, image.Height) });
        host.LoadScene(HelpScene.Name);
        host.Step();
        var target = host.Find(path)!;
        return ObjectPixels.Box(host, target, size ?? target.GetComponent<Panel>()!.Size, image.Height);
    }

    private static bool IsTextWhite(Rgba c) => c.R > 220 && c.G > 220 && c.B > 220;

    /// <summary>The ivory of a cube's face, lit or shaded, against the dark card.</summary>
    private static bool IsCubeFace(Rgba c) => c.R > 120 && c.G > 115 && c.B > 100 && c.R + 10 >= c.B;
}
