using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Visuals;
using Tricube.Game;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Desktop.Tests.Rendering;

/// <summary>The real window resized mid-level: its screenshots show the container frames where the new shape puts them, each cube in its well.</summary>
public sealed class ContainerResizeScreenshotTests
{
    private const int Attempts = 12;
    private const int EdgeReach = 5;

    private static readonly (int Width, int Height) Wide = (1280, 720);
    private static readonly (int Width, int Height) FourByThree = (1440, 1080);

    /// <summary>
    /// A watch click drops a cube at 16:9, the window turns 4:3, a second click drops another. Each screenshot shows
    /// both frames at the 4:3 place; once the cubes have slid in, both stand in the top two wells of the left frame.
    /// </summary>
    [Fact]
    public void After_a_resize_mid_level_the_frames_stand_at_the_new_shape_and_each_cube_in_its_well()
    {
        using var data = new TempFolder();
        using var program = ProgramRunner.Start(
            "--data-dir", data.Path, "--difficulty", "Easy", "--level", "1", "--language", "0", "--seed", "1",
            "--window", $"{Wide.Width}x{Wide.Height}", "--report-first-frame");
        program.WaitForLine("first-frame-ms");
        var window = XDoTool.FindWindow("Tricube");
        ClickTheWatch(window, Wide);

        XDoTool.ResizeWindow(window, FourByThree.Width, FourByThree.Height);
        Assert.Equal(FourByThree, XDoTool.WindowSizeOnceItIs(window, FourByThree));
        ClickTheWatch(window, FourByThree);

        var layout = Layout.At(FourByThree);
        var shown = 0;
        for (var shot = 1; shot <= Attempts && shown < 2; shot++)
        {
            XDoTool.PressKeys("F12");
            program.WaitForLine($"screenshot-{shot}.png");
            var image = PngImage.Load(data.File($"screenshot-{shot}.png"));
            Assert.Equal(FourByThree, (image.Width, image.Height));
            foreach (var card in layout.Cards)
            {
                Assert.True(HasBorderAlong(image, card.Left, card), $"Screenshot {shot}: no frame edge at x {card.Left} of {card}.");
                Assert.True(HasBorderAlong(image, card.Right - 1, card), $"Screenshot {shot}: no frame edge at x {card.Right - 1} of {card}.");
            }

            shown = layout.Wells.Count(well => IvoryShare(image, well) > 0.3);
        }

        Assert.Equal(2, shown);
        WindowClose.Request(window);
        Assert.Equal(0, program.WaitForExit().ExitCode);
    }

    private static void ClickTheWatch(string window, (int Width, int Height) size)
    {
        using var host = GameAt(size);
        var point = host.ScreenPointOf(host.Find(GameSceneContainers.WatchName)!)!.Value;
        XDoTool.ClickAt(window, (int)point.X, size.Height - (int)point.Y);
    }

    /// <summary>Half the rows of the card's height hold a frame border pixel within a few pixels of the column; cubes sliding in hide the rest.</summary>
    private static bool HasBorderAlong(PngImage image, int x, PixelBox card)
    {
        var rows = card.Inset(0.1);
        var band = new PixelBox(x - EdgeReach, rows.Top, x + EdgeReach + 1, rows.Bottom);
        var found = band.Pixels(image.Width, image.Height).Where(p => IsFrameBorder(image[p.X, p.Y])).Select(static p => p.Y).Distinct().Count();
        return found > 0.5 * (rows.Bottom - rows.Top);
    }

    private static double IvoryShare(PngImage image, PixelBox well)
    {
        var pixels = well.Pixels(image.Width, image.Height).Select(p => image[p.X, p.Y]).ToList();
        return pixels.Count(IsIvory) / (double)pixels.Count;
    }

    private static bool IsFrameBorder(Rgba c) => c.B > 170 && c.R is > 110 and < 235 && c.B > c.R + 20;

    private static bool IsIvory(Rgba c) => c.R > 180 && c.G > 170 && c.B > 140 && c.R + 5 >= c.B;

    private static HeadlessHost GameAt((int Width, int Height) size)
    {
        var host = new HeadlessHost(TricubeGame.Module, new HostOptions { ScreenSize = new Vector2(size.Width, size.Height) });
        ProgressSeed.Apply(host.Store, "Easy", 1, 0);
        host.LoadScene(GameScene.Name);
        host.Step();
        return host;
    }

    /// <summary>Where the two frame cards and the left frame's top two wells land in a window of that size, in pixels from the top-left corner.</summary>
    private sealed record Layout(PixelBox[] Cards, PixelBox[] Wells)
    {
        public static Layout At((int Width, int Height) size)
        {
            using var host = GameAt(size);
            var cards = new[] { GameSceneContainers.LeftSlotName, GameSceneContainers.RightSlotName }
                .Select(frame => host.Find($"{frame}/{frame}Card")!)
                .Select(card => ObjectPixels.Box(host, card, card.GetComponent<Panel>()!.Size, size.Height))
                .ToArray();
            var frameName = GameSceneContainers.LeftSlotName;
            var wells = Enumerable.Range(0, 2)
                .Select(row => host.Find($"{frameName}/{frameName}Card/{frameName}Cell{row}")!)
                .Select(cell => ObjectPixels.Box(host, cell, cell.GetComponent<Panel>()!.Size, size.Height).Inset(0.25))
                .ToArray();
            return new Layout(cards, wells);
        }
    }
}
