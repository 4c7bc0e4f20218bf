using System.Collections.Concurrent;
using System.Numerics;
using Tricube.Desktop.Rendering;
using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;
using Tricube.Engine.Services;
using Tricube.Engine.Visuals;
using Tricube.Game;
using Tricube.Game.Scenes;
using Tricube.Game.Text;

namespace Tricube.Desktop.Tests.Rendering;

/// <summary>
/// The real program's screenshot of the Showcase scene at one window size, beside the same scene stepped
/// headless at that size, whose camera says where each thing should land. One run per size.
/// </summary>
internal sealed class ShowcaseShot
{
    private static readonly ConcurrentDictionary<(int, int), Lazy<ShowcaseShot>> Shots = new();

    /// <summary>The faces the program draws with, to know where a caption's text ends.</summary>
    private static readonly Lazy<GlyphAtlasImage> Fonts = new(() => GlyphAtlasBuilder.Build(FontFiles.Find(null, new MemoryLog()), TextTables.All, new MemoryLog())!);

    private readonly HeadlessHost host;

    private ShowcaseShot(int width, int height)
    {
        using var data = new TempFolder();
        var path = data.File("showcase.png");
        Run = ProgramRunner.Run("--data-dir", data.Path, "--scene", ShowcaseScene.Name, "--window", $"{width}x{height}", "--frames", "20", "--screenshot", path);
        Image = File.Exists(path) ? PngImage.Load(path) : throw new InvalidOperationException($"No screenshot was written: {Run}");

        host = new HeadlessHost(TricubeGame.Module, new HostOptions { ScreenSize = new Vector2(width, height) });
        host.LoadScene(ShowcaseScene.Name);
        host.Step();
    }

    public ProgramResult Run { get; }

    public PngImage Image { get; }

    public static ShowcaseShot At(int width, int height) =>
        Shots.GetOrAdd((width, height), static size => new Lazy<ShowcaseShot>(() => new ShowcaseShot(size.Item1, size.Item2))).Value;

    public Transform Find(string path) => host.Find(path)?.Transform ?? throw new InvalidOperationException($"The Showcase scene has no '{path}'.");

    /// <summary>The pixel (top-left origin, as the PNG counts) where the scene's camera puts a world point.</summary>
    public Vector2 Pixel(Vector3 world)
    {
        var screen = host.Runtime.MainCamera!.WorldToScreenPoint(world, host.ScreenSize);
        return new Vector2(screen.X, Image.Height - screen.Y);
    }

    /// <summary>The pixel box that a flat-facing cube's front face covers.</summary>
    public PixelBox FrontFace(Transform cube)
    {
        var half = cube.LossyScale / 2f;
        var corners = new[] { new Vector3(-1, -1, 1), new Vector3(1, -1, 1), new Vector3(-1, 1, 1), new Vector3(1, 1, 1) };
        return PixelBox.Around(corners.Select(corner => Pixel(cube.Position + (corner * half))));
    }

    /// <summary>The pixel box of a world rectangle of that half size around a point, in the x-y plane.</summary>
    public PixelBox Around(Vector3 centre, Vector2 half) => PixelBox.Around(
        [Pixel(centre + new Vector3(half.X, half.Y, 0)), Pixel(centre - new Vector3(half.X, half.Y, 0))]);

    /// <summary>
    /// The pixel box of a caption's text as the layout places it, and a box as wide as one line height
    /// just past the text's end along its reading direction.
    /// </summary>
    public (PixelBox Text, PixelBox Beyond) CaptionBoxes(Transform caption)
    {
        var label = caption.GameObject.GetComponent<TextLabel>()!;
        var layout = new TextLayout(label.Text, TextFonts.Pick(label.FontId, Fonts.Value.Latin, Fonts.Value.Japanese), label.Anchor, label.Alignment, label.LineSpacing);
        var (left, top) = layout.Origin;
        var size = label.CharacterSize;
        PixelBox Box(float x0, float x1, float y0, float y1) => PixelBox.Around(
            new[] { (x0, y0), (x1, y0), (x0, y1), (x1, y1) }.Select(p => Pixel(caption.TransformPoint(new Vector3(p.Item1 * size, p.Item2 * size, 0)))));
        var right = left + layout.Width;
        return (Box(left, right, top - layout.Height, top), Box(right + 0.3f, right + 1.3f, top - layout.Height, top));
    }

    /// <summary>The share of the box's pixels that pass the test.</summary>
    public double Share(PixelBox box, Func<Rgba, bool> test)
    {
        var (hits, all) = (0, 0);
        foreach (var (x, y) in box.Pixels(Image.Width, Image.Height))
        {
            all++;
            hits += test(Image[x, y]) ? 1 : 0;
        }

        return all == 0 ? 0 : hits / (double)all;
    }

    public int Count(PixelBox box, Func<Rgba, bool> test) => box.Pixels(Image.Width, Image.Height).Count(p => test(Image[p.X, p.Y]));
}

/// <summary>A rectangle of whole pixels, left and top included, right and bottom excluded.</summary>
internal readonly record struct PixelBox(int Left, int Top, int Right, int Bottom)
{
    public int Width => Right - Left;

    public static PixelBox Around(IEnumerable<Vector2> points)
    {
        var list = points.ToList();
        return new PixelBox(
            (int)MathF.Floor(list.Min(p => p.X)),
            (int)MathF.Floor(list.Min(p => p.Y)),
            (int)MathF.Ceiling(list.Max(p => p.X)),
            (int)MathF.Ceiling(list.Max(p => p.Y)));
    }

    /// <summary>The box narrowed by a share of its size on every side.</summary>
    public PixelBox Inset(double share)
    {
        var dx = (int)((Right - Left) * share);
        var dy = (int)((Bottom - Top) * share);
        return new PixelBox(Left + dx, Top + dy, Right - dx, Bottom - dy);
    }

    /// <summary>The part of the box from one share of its width to another, 0 its left edge, 1 its right.</summary>
    public PixelBox Columns(double from, double to) =>
        this with { Left = Left + (int)(Width * from), Right = Left + (int)(Width * to) };

    public PixelBox Shifted(int dx, int dy) => new(Left + dx, Top + dy, Right + dx, Bottom + dy);

    public IEnumerable<(int X, int Y)> Pixels(int imageWidth, int imageHeight)
    {
        for (var y = Math.Max(Top, 0); y < Math.Min(Bottom, imageHeight); y++)
        {
            for (var x = Math.Max(Left, 0); x < Math.Min(Right, imageWidth); x++)
            {
                yield return (x, y);
            }
        }
    }
}
