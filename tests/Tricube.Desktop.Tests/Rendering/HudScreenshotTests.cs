using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Game;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Desktop.Tests.Rendering;

/// <summary>The real window in play draws the level caption under the score and the watch's ring, at 16:9, at 4:3 and in the narrowest window.</summary>
public sealed class HudScreenshotTests
{
    // The caption's line, a little narrower than its shortest text, in world units; the middle line of the watch's ring in its own units.
    private static readonly Vector2 CaptionLine = new(2.6f, 0.3f);
    private const float RingMiddle = 0.985f;
    private const int RingSamples = 72;

    [Theory]
    [InlineData(1280, 720, 0, 45)]
    [InlineData(1024, 768, 1, 30)]
    [InlineData(800, 450, 3, 1)]
    public void The_level_caption_and_the_watch_ring_are_drawn(int width, int height, int language, int level)
    {
        using var data = new TempFolder();
        var path = data.File("hud.png");
        var result = ProgramRunner.Run(
            "--data-dir", data.Path, "--scene", GameScene.Name, "--difficulty", "Easy", "--level", $"{level}", "--language", $"{language}",
            "--window", $"{width}x{height}", "--frames", "90", "--screenshot", path);
        Assert.True(result.ExitCode == 0, result.ToString());

        var image = PngImage.Load(path);
        Assert.Equal((width, height), (image.Width, image.Height));
        using var host = InPlay(width, height, language, level);

        var caption = ObjectPixels.Box(host, host.Find(GameSceneHud.LevelCaptionName)!, CaptionLine, height);
        var pixels = caption.Pixels(width, height).Select(p => image[p.X, p.Y]).ToList();
        var text = pixels.Count(IsCaptionInk) / (double)pixels.Count;
        Assert.True(text > 0.05, $"{text:P1} of {caption} is the caption's ink");

        var watch = host.Find(GameSceneContainers.WatchName)!.Transform;
        var camera = host.Runtime.MainCamera!;
        var lit = 0;
        for (var i = 0; i < RingSamples; i++)
        {
            var (sin, cos) = MathF.SinCos(2 * MathF.PI * i / RingSamples);
            var point = camera.WorldToScreenPoint(watch.TransformPoint(new Vector3(sin * RingMiddle, cos * RingMiddle, 0)), host.ScreenSize);
            if (IsRingFill(image[(int)point.X, height - 1 - (int)point.Y]))
            {
                lit++;
            }
        }

        Assert.True(lit > RingSamples / 5, $"{lit} of {RingSamples} points round the watch show the ring's time left");
    }

    // The caption's pale lavender, its edges blended with the outline.
    private static bool IsCaptionInk(Rgba c) => c.B > 220 && c.R > 190 && c.G > 190;

    private static bool IsRingFill(Rgba c) => c.R > 200 && c.G > 140 && c.B < 150;

    private static HeadlessHost InPlay(int width, int height, int language, int level)
    {
        var host = new HeadlessHost(TricubeGame.Module, new HostOptions { ScreenSize = new Vector2(width, height) });
        ProgressSeed.Apply(host.Store, "Easy", level, language);
        host.LoadScene(GameScene.Name);
        host.Step();
        return host;
    }
}
